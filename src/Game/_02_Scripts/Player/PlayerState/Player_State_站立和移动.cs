/// <summary>Standing and walking; F raises the exam paper.</summary>
public sealed class Player_State_站立和移动 : Player_StateBase
{
    private const string 待机 = "小明待机";
    private const string 移动 = "小明移动";

    public override void OnEnter()
    {
        base.OnEnter();
        F_播放动画(待机);
        F_设置显示();
        // Needed on creation too, when no paper state has exited to hide it.
        _Mono._GO_试卷.SetActive(false);
    }

    /// <summary>
    /// Leaves out the base update, whose one-second timer would request this state again.
    /// </summary>
    public override void OnUpdate() => F_播放动画(F_走路() ? 移动 : 待机);

    public override void F_Key_Down_F() => ChangeState(Player_StateName_Type.举起试卷);
}
