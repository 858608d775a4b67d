using System.Collections;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>Lets the boy lift, carry and throw an object. The root slides on the ground plane; height
/// is the sprite model's local y under <see cref="_Tsf_Model"/>. A throw flies a ballistic arc that a
/// ray against the obstacle layer shortens, so the object lands in front of walls.
/// Goods that lie loose in a map (bought, thrown, launched) are removed when that map is hidden;
/// the one in the boy's hands goes with him.</summary>
public sealed class C_可举起物品 : Component, I可举起物品
{
    /// <summary>The obstacle layer that stops throws.</summary>
    public const int ObstacleLayer = 6;

    /// <summary>The throw's raycast mask: the obstacle layer only.</summary>
    public const int ThrowMask = 1 << ObstacleLayer;

    private const string Area = "World";
    private const float MinFlight = 0.001f;
    private const int LandingSteps = 2;
    // How fast the shadow shrinks with height: half its size two units up.
    private const float ShadowShrink = 0.5f;
    // In the hand the model sorts like the raised paper: over the head, under the arms holding it.
    private const int HeldOrder = -5;

    public Rigidbody2D? _Rb2D;
    public Transform? _Tsf_锚点;
    public Transform _Tsf_Model = null!;
    public Transform? _Tsf_影子;
    public Transform _Tsf_SRModel = null!;
    public C_交互区域? _C_交互区域;
    public Node _GO_碰撞 = null!;
    public Node? _GO_落地时更大碰撞;
    public float _上升速度 = 12f;
    public float _重力 = 45f;
    public Tween? _CurrTween;
    public float _丢出去的速度 = 25f;

    // The flight's numbers, read by the cached height update: no closure per throw frame.
    private float _m已飞时间;
    private float _m起始高度;
    private float _m起飞速度;
    private Func<float>? _m读时间;
    private Action<float>? _m写时间;
    private Action? _m落地;
    private Routine? _m落地等待;
    private bool _m创建于地图;
    private MapController? _m所在地图;
    private float _m阻尼;
    private Vector3 _m影子大小 = Vector3.One;
    private SortingGroup? _m模型排序;
    private int _m模型层序;

    /// <summary>True for goods that belong to no map's own set of things: they are destroyed when the
    /// map they lie in is hidden. Placed things (inside a map at creation, brought back by the map
    /// through their own <see cref="IEnemy"/>) stay.</summary>
    public bool _随地图移除 => !(_m创建于地图 && GetComponent<IEnemy>() is not null);

    /// <summary>True while the object hangs from a carrier's hand.</summary>
    public bool _被举起中 { get; private set; }

    /// <summary>True while a throw's arc runs.</summary>
    public bool _飞行中 => _CurrTween is { IsActive: true };

    protected override void OnCreate()
    {
        _m读时间 = () => _m已飞时间;
        _m写时间 = t =>
        {
            _m已飞时间 = t;
            F_更新高度();
        };
        _m落地 = F_落地;
        if (_Tsf_影子 is { } shadow)
            _m影子大小 = shadow.LocalScale;
        _m模型排序 = _Tsf_SRModel?.Node.Get<SortingGroup>();
        _m模型层序 = _m模型排序?.SortingOrder ?? 0;
        _m所在地图 = Node.GetInParent<MapController>();
        _m创建于地图 = _m所在地图 is not null;
        if (_Rb2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Velocity = Vector2.Zero;
            _m阻尼 = body.LinearDamping;
        }
        _GO_碰撞?.SetActive(true);
        _GO_落地时更大碰撞?.SetActive(false);
    }

    protected override void OnDisable()
    {
        F_停止飞行();
        // A hidden map takes its loose goods with it; a carried one hangs from the boy, not the map.
        if (_随地图移除 && !_被举起中 && _m所在地图 is { } map && !map.Node.ActiveInHierarchy)
            Node.Destroy();
    }

    protected override void OnDestroy() => F_停止飞行();

    public void F_被举起(Transform tsf_角色, Transform tsf_手)
    {
        ArgumentNullException.ThrowIfNull(tsf_角色);
        ArgumentNullException.ThrowIfNull(tsf_手);
        F_停止飞行();
        if (_Rb2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
        }
        _被举起中 = true;
        // The carrier's own shadow is underneath now.
        _Tsf_影子?.Node.SetActive(false);
        Node.SetParent(tsf_角色.Node);
        Transform.LocalPosition = Vector3.Zero;
        _Tsf_SRModel.Node.SetParent(tsf_手.Node);
        if (_m模型排序 is { } held)
            held.SortingOrder = HeldOrder;
        _Tsf_SRModel.LocalPosition = Vector3.Zero;
        _Tsf_SRModel.LocalRotation = 0f;
        if (_C_交互区域 is { } zone)
            zone._可交互 = false;
        _GO_碰撞?.SetActive(false);
        _GO_落地时更大碰撞?.SetActive(false);
    }

    /// <summary>Thrown at the object's own throw speed.</summary>
    public void F_被丢下(Vector2 dir) => F_被丢下(dir, _丢出去的速度);

    /// <summary>Thrown from the model's current height (0 from the hand): how shops launch what they sell.</summary>
    public void F_被丢下(Vector2 dir, float 丢出去的速度) => F_被丢下(dir, 丢出去的速度, _Tsf_SRModel.LocalPosition.Y);

    /// <summary>The throw: slides along <paramref name="dir"/> at the speed while the model rises from
    /// <paramref name="起始高度"/> and falls back to the ground exactly where the ray says it must stop.
    /// A throw that cannot fly (no speed, no gravity, no direction, a start below the ground or a
    /// number that is not finite) lands at once where it is.</summary>
    public void F_被丢下(Vector2 dir, float 丢出去的速度, float 起始高度)
    {
        F_离手(起始高度);
        var u = _上升速度;
        var g = _重力;
        var length = dir.Length();
        if (!F_能飞(u, g, 丢出去的速度, 起始高度, length))
        {
            Log.Warning(Area, $"{Node.Name} 无法抛出（速度 {丢出去的速度}，重力 {g}，方向 {dir}，高度 {起始高度}），原地落下");
            F_开始飞行(0f, 起始高度 > 0f && float.IsFinite(起始高度) ? 起始高度 : 0f, u, Vector2.Zero);
            return;
        }
        var direction = dir / length;
        var time = (u + MathF.Sqrt(u * u + 2f * g * 起始高度)) / g;
        var distance = time * 丢出去的速度;
        if (Host.Physics.Raycast(Transform.Position2D, direction, distance, ThrowMask) is { } hit)
            distance = hit.Distance;
        var flight = distance / 丢出去的速度;
        var launch = flight > MinFlight ? (0.5f * g * flight * flight - 起始高度) / flight : u;
        F_开始飞行(flight, 起始高度, launch, direction * 丢出去的速度);
    }

    public void F_重置()
    {
        F_停止飞行();
        F_放回地图();
        _Tsf_SRModel.Node.SetParent(_Tsf_Model.Node);
        _Tsf_SRModel.LocalRotation = 0f;
        F_设置高度(0f);
        _GO_碰撞?.SetActive(true);
        _GO_落地时更大碰撞?.SetActive(false);
        if (_Rb2D is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.BodyType = RigidbodyType2D.Dynamic;
        }
        if (_C_交互区域 is { } zone)
            zone._可交互 = true;
    }

    /// <summary>An older throw with no obstacle ray; nothing calls it. The model keeps its height in
    /// the world and flies the whole arc.</summary>
    public void F_被丢下1(Vector2 dir, float 丢出去的速度)
    {
        F_离手(null);
        var h0 = _Tsf_SRModel.LocalPosition.Y;
        var u = _上升速度;
        var length = dir.Length();
        if (!F_能飞(u, _重力, 丢出去的速度, h0, length))
        {
            F_开始飞行(0f, 0f, u, Vector2.Zero);
            return;
        }
        var time = (u + MathF.Sqrt(u * u + 2f * _重力 * h0)) / _重力;
        F_开始飞行(time, h0, u, dir / length * 丢出去的速度);
    }

    private static bool F_能飞(float u, float g, float speed, float h0, float dirLength) =>
        float.IsFinite(u) && float.IsFinite(g) && g > 0f && float.IsFinite(speed) && speed > 0f
        && float.IsFinite(h0) && h0 >= 0f && float.IsFinite(dirLength) && dirLength > 0f
        && u * u + 2f * g * h0 >= 0f;

    // Steps 1 to 4 of every throw: out of the hand, colliders off, the model at the start height
    // (none: where it is in the world).
    private void F_离手(float? 起始高度)
    {
        if (_C_交互区域 is { } zone)
            zone._可交互 = false;
        _GO_碰撞?.SetActive(false);
        _GO_落地时更大碰撞?.SetActive(false);
        F_放回地图();
        _Tsf_SRModel.Node.SetParent(_Tsf_Model.Node, keepWorldPosition: true);
        _Tsf_SRModel.LocalRotation = 0f;
        if (起始高度 is { } h)
            F_设置高度(float.IsFinite(h) ? h : 0f);
        F_停止飞行();
    }

    private void F_开始飞行(float flight, float h0, float launch, Vector2 velocity)
    {
        _m已飞时间 = 0f;
        _m起始高度 = h0;
        _m起飞速度 = launch;
        if (_Rb2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            // The ground slide keeps its speed, so the object lands where the ray said; the template's
            // damping (that stops a pushed object) comes back with the rest.
            body.LinearDamping = 0f;
            body.Velocity = velocity;
        }
        _CurrTween = Host.Tweens.To(_m读时间!, _m写时间!, flight, flight).SetEase(Ease.Linear).SetTarget(this).OnComplete(_m落地!);
    }

    private void F_更新高度()
    {
        var t = _m已飞时间;
        var height = MathF.Max(0f, _m起始高度 + _m起飞速度 * t - 0.5f * _重力 * t * t);
        F_设置高度(float.IsFinite(height) ? height : 0f);
    }

    private void F_设置高度(float height)
    {
        if (_m模型排序 is { } model)
            model.SortingOrder = _m模型层序;
        _Tsf_SRModel.LocalPosition = new Vector3(0f, height, 0f);
        if (_Tsf_影子 is { } shadow)
        {
            shadow.Node.SetActive(true);
            shadow.LocalScale = _m影子大小 / (1f + ShadowShrink * height);
        }
    }

    private void F_落地()
    {
        _CurrTween = null;
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return;
        _m落地等待 = StartRoutine(Cor_落地());
    }

    private IEnumerator Cor_落地()
    {
        F_设置高度(0f);
        if (_C_交互区域 is { } zone)
            zone._可交互 = true;
        _GO_碰撞?.SetActive(true);
        _GO_落地时更大碰撞?.SetActive(true);
        yield return Wait.PhysicsSteps(LandingSteps);
        if (_GO_落地时更大碰撞 is { IsDestroyed: false } big)
            big.SetActive(false);
        if (_Rb2D is { IsDestroyed: false } body)
        {
            body.Velocity = Vector2.Zero;
            body.LinearDamping = _m阻尼;
        }
    }

    // Also ends a landing still waiting its two steps: a lift or a new throw must not be stopped by it.
    private void F_停止飞行()
    {
        _CurrTween?.Kill();
        _CurrTween = null;
        if (_m落地等待 is { } landing && !IsDestroyed)
            StopRoutine(landing);
        _m落地等待 = null;
        if (_Rb2D is { IsDestroyed: false } body)
            body.LinearDamping = _m阻尼;
    }

    // Out of the carrier and among the things of the map being played, where it is in the world, so
    // that hiding that map takes it along. A thing already lying inside a map stays where it is in
    // that map's hierarchy (a placed prop keeps its place); with no map shown it becomes a root.
    private void F_放回地图()
    {
        _被举起中 = false;
        if (Node.Parent?.GetInParent<MapController>() is { } home)
        {
            _m所在地图 = home;
            return;
        }
        var map = F_显示中的地图();
        if (map is not null)
            _m所在地图 = map;
        Node.SetParent(map?.Node, keepWorldPosition: true);
    }

    private MapController? F_显示中的地图() => Host.FindAny<MapController>();
}
