/// <summary>Staggering after a hit: pushed away from the attacker, turned to face him, back to
/// standing when the stagger time runs out. A new hit re-enters and restarts the time.</summary>
public sealed class Player_State_僵直 : Player_StateBase
{
    private const string 眩晕 = "小明眩晕";
    private const float 受击阻尼 = 5f;
    private const float 最短受击时长 = 0.05f;

    public override void OnEnter()
    {
        base.OnEnter();
        var mono = _Mono;
        F_播放动画(眩晕);
        mono._Rb2D.LinearDamping = 受击阻尼;
        mono._Rb2D.Velocity = mono.F_远离攻击者方向() * PlayerController.F_有效数值(mono._BeAttack_击退力度);
        mono.F_玩家转向(mono._BeAttack_Pos.X - mono.Transform.Position.X);
        if (_Data._本次受击时长 <= 最短受击时长)
            _Data._本次受击时长 = _Data._默认受击时长;
        _Timer = _Data._本次受击时长;
        _NextState = Player_StateName_Type.站立和移动;
    }
}
