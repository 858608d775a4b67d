/// <summary>The exam paper held over the head while walking; F puts it down. Every exit puts it down
/// and says the hands are empty again.</summary>
public sealed class Player_State_举起试卷 : Player_StateBase
{
    private const string 待机 = "小明举道具待机";
    private const string 移动 = "小明举起试卷移动";

    public override void OnEnter()
    {
        base.OnEnter();
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.小明_举起试卷);
        F_播放动画(待机);
        F_设置显示();
        _Mono._GO_试卷.SetActive(true);
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.举起试卷);
    }

    public override void OnUpdate() => F_播放动画(F_走路() ? 移动 : 待机);

    public override void OnExit()
    {
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.小明_举起试卷);
        _Mono._GO_试卷.SetActive(false);
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.空手);
    }

    public override void F_Key_Down_F() => ChangeState(Player_StateName_Type.站立和移动);
}
