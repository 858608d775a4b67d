using YZK;

/// <summary>Base of the player's states: a timer that changes to <see cref="_NextState"/> when it runs
/// out, and the twelve key handlers, all empty here.</summary>
public abstract class Player_StateBase : YZK_State<Player_StateBase, Player_StateData>
{
    public float _Timer;
    public Player_StateName_Type _NextState;

    public PlayerController _Mono => _Data._Mono;

    public void ChangeState(Player_StateName_Type state) => _Mono.ChangeState(state);

    public override void OnEnter()
    {
        _Timer = 1f;
        _NextState = Player_StateName_Type.站立和移动;
    }

    public override void OnExit()
    {
    }

    public override void OnUpdate()
    {
        _Timer -= _Mono.Time.DeltaTime;
        if (_Timer <= 0f)
            ChangeState(_NextState);
    }

    public virtual void F_Key_Down_Q() { }
    public virtual void F_Key_Up_Q() { }
    public virtual void F_Key_Down_F() { }
    public virtual void F_Key_Up_F() { }
    public virtual void F_Key_Down_J() { }
    public virtual void F_Key_Up_J() { }
    public virtual void F_Key_Down_K() { }
    public virtual void F_Key_Up_K() { }
    public virtual void F_Key_Down_L() { }
    public virtual void F_Key_Up_L() { }
    public virtual void F_Key_Down_R() { }
    public virtual void F_Key_Up_R() { }

    /// <summary>Animation on track 0, looping, left running when it already plays.</summary>
    protected void F_播放动画(string aniName) => _Mono._PlayerModel.F_播放动画(0, aniName, true);

    /// <summary>What the standing, carrying and exam-paper states set on entry.</summary>
    protected void F_设置显示()
    {
        var mono = _Mono;
        mono._PlayerModel._AniSpeed = 1f;
        mono.Node.Layer = PlayerController.PlayerLayer;
        mono._SG.SortingOrder = 0;
    }

    /// <summary>One walking step; true while there is movement input.</summary>
    protected bool F_走路() => _Mono.F_PlayerMove(_Data._移动速度, true, true);
}
