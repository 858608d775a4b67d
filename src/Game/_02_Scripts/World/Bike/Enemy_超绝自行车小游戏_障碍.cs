using Engine.Physics;

/// <summary>A hazard on the ride: every new touch by the rider costs minutes on the clock. It stays
/// where it is; the map shows it again with each ride.</summary>
public sealed class Enemy_超绝自行车小游戏_障碍 : Component, IEnemy
{
    public const string Tag = "障碍";

    public int _碰撞障碍惩罚时间 = 5;

    public void F_显示() => Node.SetActive(true);

    public void F_隐藏()
    {
    }

    public void F_重置()
    {
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag != C_交互区域.PlayerTag)
            return;
        var data = Mgr_Data.Instance._Data_SL;
        var minutes = data.F_Get_修改的数值类型(Enum_修改属性.时间_分);
        data.F_Set_修改的数值类型_时间_分(minutes + _碰撞障碍惩罚时间);
    }
}
