/// <summary>Carrying an object over the head; Q throws it the way the boy faces. Leaving any other
/// way (a hit, death, a reset) puts the object down where it is.</summary>
public sealed class Player_State_举起物体 : Player_StateBase
{
    private const string 待机 = "小明举道具待机";
    private const string 移动 = "小明举起试卷移动";

    public override void OnEnter()
    {
        base.OnEnter();
        var mono = _Mono;
        if (mono._Curr可举起物品 is null)
        {
            ChangeState(Player_StateName_Type.站立和移动);
            return;
        }
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.小明_举起);
        F_播放动画(待机);
        F_设置显示();
        mono._Curr可举起物品.F_被举起(mono.Transform, mono._Tsf_手);
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.举起物体);
    }

    public override void OnUpdate() => F_播放动画(F_走路() ? 移动 : 待机);

    public override void OnExit()
    {
        var mono = _Mono;
        if (mono._Curr可举起物品 is { } item)
        {
            mono._Curr可举起物品 = null;
            item.F_重置();
        }
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.空手);
    }

    public override void F_Key_Down_Q()
    {
        var mono = _Mono;
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.小明_投掷);
        if (mono._Curr可举起物品 is { } item)
        {
            var dir = mono.Transform.LocalScale.X > 0f ? Vector2.UnitX : -Vector2.UnitX;
            mono._Curr可举起物品 = null;
            item.F_被丢下(dir);
        }
        ChangeState(Player_StateName_Type.站立和移动);
    }
}
