using Engine.Physics;

/// <summary>Turns a prop's collision with the chasing principal into a hit. It sits on the prop's
/// root, so every collider of the prop counts, the one at rest included.</summary>
public sealed class C_交互区域_攻击道具碰撞检测 : Component
{
    public const string PrincipalTag = "南山校长";

    private const string Area = "World";

    private float _m攻击力;
    // Two colliders of the prop may touch him in the same physics step: that is one hit.
    private Node? _m上次命中;
    private long _m上次命中步 = -1;

    /// <summary>The health damage of one hit.</summary>
    public float _攻击力
    {
        get => _m攻击力;
        set => _m攻击力 = value;
    }

    /// <summary>Raised after a hit on the principal (whether or not he could take it).</summary>
    public event Action? _攻击命中回调;

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.Node;
        Log.Error(Area, "发生碰撞:" + Node.Name + "+" + other.Name);
        var target = collision.Rigidbody?.Node ?? other;
        if (other.Tag != PrincipalTag && target.Tag != PrincipalTag)
            return;
        var step = Time.PhysicsStepCount;
        if (target == _m上次命中 && step == _m上次命中步)
            return;
        _m上次命中 = target;
        _m上次命中步 = step;
        if (other.GetInParent<IBeAttack>() is { } victim)
            victim.BeAttack(new AttackInfo { atk_生命 = _攻击力 });
        _攻击命中回调?.Invoke();
    }
}
