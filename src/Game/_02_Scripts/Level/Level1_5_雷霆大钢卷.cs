/// <summary>The steel yard. Late at nine; the exit opens only once the magnet has stopped the coil, and
/// the foreman has his say on the first attempt of each showing.</summary>
public sealed class Level1_5_雷霆大钢卷 : LevelBase
{
    public C_交互物品_磁铁 _C_交互物品_磁铁 = null!;
    public C_交互物品_钢卷 _C_交互物品_钢卷 = null!;
    public C_传送区域 _C_传送区域_下一关传送门 = null!;
    public bool _已触发钢卷未停下就进入传送门对话;

    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.BOSS战_BGM);
        _C_交互物品_磁铁.F_重置();
        _C_交互物品_钢卷.F_显示();
        _已触发钢卷未停下就进入传送门对话 = false;
        Host.Physics.IgnoreCollision(_C_交互物品_磁铁._Co2D_碰撞, _C_交互物品_钢卷._Co2D_碰撞, true);
        F_开始对话(Enum_对话._5_雷霆大钢卷关卡_开始对话);
    }

    public override void F_隐藏()
    {
        _C_交互物品_钢卷.F_隐藏();
        base.F_隐藏();
    }

    public override void F_监听事件() => F_绑定小时(F_监听时间变化, bind: true);

    public override void F_注销事件() => F_绑定小时(F_监听时间变化, bind: false);

    public void F_监听时间变化(float val) => F_迟到检测();

    /// <summary>The door event. Refused while the coil rolls. The first attempt of a showing opens the
    /// foreman's line; when the coil has already stopped, the boy is saved through and leaves once the
    /// line is read, so the dialogue is never cut off by the teleport.</summary>
    public void F_出门检测()
    {
        var portal = _C_传送区域_下一关传送门;
        var rolling = _C_交互物品_钢卷._滚动中;
        portal._禁止传送 = rolling;
        if (!_已触发钢卷未停下就进入传送门对话)
        {
            var showing = F_当前显示();
            if (!rolling)
            {
                portal._禁止传送 = true;
                F_保存目的地(portal);
            }
            Mgr_Game.Instance.F_触发对话(Enum_对话._5_钢卷没停止触碰传送门, () =>
            {
                _已触发钢卷未停下就进入传送门对话 = true;
                if (!rolling && F_仍在显示(showing))
                    portal.F_触发传送();
            });
            return;
        }
        if (_C_交互物品_钢卷._滚动中)
            return;
        F_保存目的地(portal);
    }
}
