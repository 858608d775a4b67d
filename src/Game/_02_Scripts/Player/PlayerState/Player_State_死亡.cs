using System.Collections;
using Engine.Physics;
using Engine.Rendering;

/// <summary>Death: closes the player's gate, pushes him away from the attacker, then freezes the body.
/// It never leaves by itself and asks for no game over; only the full reset brings the boy back.</summary>
public sealed class Player_State_死亡 : Player_StateBase
{
    private const float 击飞速度 = 30f;
    private const float 击飞时间 = 0.5f;
    private const float 倒地时间 = 0.75f;

    public Color _color_影子 = Color.Black.WithAlpha(0.25f);
    public Routine? _Cor_死亡;

    public override void OnEnter()
    {
        base.OnEnter();
        Log.Info("Player", "进入死亡状态");
        _Data._Is死亡 = true;
        _Cor_死亡 = _Mono.StartRoutine(Cor_死亡());
    }

    // Nothing per frame: the base timer would otherwise take the boy back to standing.
    public override void OnUpdate()
    {
    }

    public override void OnExit()
    {
        var mono = _Mono;
        if (_Cor_死亡 is not null)
            mono.StopRoutine(_Cor_死亡);
        _Cor_死亡 = null;
        mono._Rb2D.BodyType = RigidbodyType2D.Dynamic;
    }

    private IEnumerator Cor_死亡()
    {
        var mono = _Mono;
        mono._Rb2D.Velocity = mono.F_远离攻击者方向() * 击飞速度;
        mono.F_玩家转向_强制(mono._BeAttack_Pos.X - mono.Transform.Position.X);
        yield return Wait.Seconds(击飞时间);
        mono._Rb2D.BodyType = RigidbodyType2D.Kinematic;
        mono._Rb2D.Velocity = Vector2.Zero;
        yield return Wait.Seconds(倒地时间);
        _Cor_死亡 = null;
    }
}
