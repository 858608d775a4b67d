/// <summary>The crane's button: lowers and raises the magnet; with the paper up it opens the magnet's
/// pull and the boy's height.</summary>
public sealed class C_交互物品_磁铁按钮 : C_交互物品
{
    public C_交互物品_磁铁? _C_交互物品_磁铁;

    public override void F_正常交互()
    {
        Log.Info("Magnet", "这是一个 > 磁铁按钮 > 正常交互");
        _C_交互物品_磁铁?.F_触发升降();
    }

    public override void F_试卷交互()
    {
        Log.Info("Magnet", "这是一个 > 磁铁按钮 > 试卷交互");
        Mgr_Game.Instance.F_打开试卷(Enum_题目.磁铁按钮);
    }
}
