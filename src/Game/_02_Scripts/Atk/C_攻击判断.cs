using Engine.Physics;

/// <summary>A hit box on a trigger collider: hits every hittable object of another faction that
/// enters, once per activation. A target is hit again only after it left, or when the box is
/// enabled anew; a refused hit counts as done.</summary>
public sealed class C_攻击判断 : Component
{
    private const string Area = "Atk";
    private static readonly Action<float> Nothing = _ => { };

    public int _阵营;
    public float _伤害 = 10f;
    public float _僵直伤害 = 10f;
    public float _击退力度 = 5f;
    public bool _是地面伤害;
    public bool _可以被闪避 = true;
    public bool _是强破坏力;
    public bool _是蓄力攻击;
    public bool _强制受击;
    public bool _开启僵直效果 = true;
    private Action<float>? _m攻击命中回调 = Nothing;
    public readonly HashSet<IBeAttack> _Hsah_本次受击人员 = [];

    /// <summary>Raised after each taken hit with the damage.</summary>
    public event Action<float> _攻击命中回调
    {
        add => _m攻击命中回调 += value;
        remove => _m攻击命中回调 -= value;
    }

    /// <summary>The attack's reference point; this object's own transform unless set before creation.</summary>
    public Transform? _Tsf_攻击位置 { get; set; }

    protected override void OnCreate() => _Tsf_攻击位置 ??= Transform;

    protected override void OnEnable() => F_清空_本次受击人员();

    protected override void OnTriggerEnter(Collider2D other)
    {
        Log.Error(Area, other.Node.Name);
        if (F_找受击者(other) is not { } target)
            return;
        if (target._阵营 == _阵营 || !_Hsah_本次受击人员.Add(target))
            return;
        if (F_对角色造成伤害(target))
            _m攻击命中回调?.Invoke(_伤害);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (F_找受击者(other) is { } target)
            _Hsah_本次受击人员.Remove(target);
    }

    public void F_清空回调() => _m攻击命中回调 = Nothing;

    public void F_清空_本次受击人员() => _Hsah_本次受击人员.Clear();

    public bool F_对角色造成伤害(IBeAttack Character)
    {
        ArgumentNullException.ThrowIfNull(Character);
        var from = Transform.Parent ?? Transform;
        var pos = from.Position;
        var message = new AttackInfo
        {
            atk_生命 = _伤害,
            atk_僵直 = _僵直伤害,
            atk_击退力度 = _击退力度,
            atk_Pos = new Vector2(pos.X, pos.Y),
            atk_Is远程 = false,
            atk_Is地面 = _是地面伤害,
            atk_强破坏力 = _是强破坏力,
            atk_有僵直 = _开启僵直效果,
            atk_可以被闪避 = _可以被闪避,
            atk_强制受击 = _强制受击,
            atk_是蓄力攻击 = _是蓄力攻击,
        };
        return Character.BeAttack(message);
    }

    public void F_对范围人员造成伤害()
    {
        // A copy: a target's hit may make it leave the box.
        foreach (var target in _Hsah_本次受击人员.ToArray())
            F_对角色造成伤害(target);
    }

    // The hittable thing may sit above the collider it was touched by (a limb of a body): look up
    // through the parents, but not past the body the collider belongs to.
    private static IBeAttack? F_找受击者(Collider2D other)
    {
        var top = other.AttachedRigidbody?.Node;
        for (var node = other.Node; node is not null; node = node.Parent)
        {
            if (node.Get<IBeAttack>() is { } found)
                return found;
            if (top is null || node == top)
                break;
        }
        return null;
    }
}
