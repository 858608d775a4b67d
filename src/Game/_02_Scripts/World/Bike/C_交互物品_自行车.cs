/// <summary>The bicycle at the rack: empty-handed the boy rides off into the mini-game; with the paper
/// up its three values can be rewritten first.</summary>
public sealed class C_交互物品_自行车 : C_交互物品
{
    private const string Area = "World";

    /// <summary>The area that leads into the ride; the teleport is started from code only.</summary>
    public C_传送区域 _C_传送区域 = null!;

    public override void F_正常交互()
    {
        Log.Info(Area, "这是一个 > 自行车 > 正常交互");
        // No walking player may arrive in the ride. The switch is armed by the teleport itself once it
        // really starts: armed here, a refused teleport would leave the next load without a player.
        _C_传送区域.F_触发传送(不生成角色: true);
    }

    public override void F_试卷交互()
    {
        Log.Info(Area, "这是一个 > 自行车 > 试卷交互");
        Mgr_Game.Instance.F_打开试卷(Enum_题目.超绝自行车);
    }
}
