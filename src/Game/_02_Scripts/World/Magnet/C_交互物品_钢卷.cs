using Engine.Animation;
using Engine.Physics;

/// <summary>The steel coil: it rolls west along one lane and east along the other, in a loop, and
/// crushes the boy it runs into. Only the magnet stops it; stopped, it takes the exam paper and can be
/// lifted when light enough. Its size follows its weight (value 115) through a change callback. Its
/// level shows and hides it; it counts as a thing of its map, so hiding the map keeps it.</summary>
public sealed class C_交互物品_钢卷 : C_交互物品, IEnemy
{
    private const float SizeExponent = 0.2f;
    // Weight 0 leaves a speck rather than a coil of no size at all.
    private const float MinScale = 0.05f;

    public C_可举起物品? _C_可举起物品;
    public Transform _Tsf_锚点 = null!;
    public Collider2D _Co2D_碰撞 = null!;
    private float _移动速度;
    private bool _m滚动中;
    private bool _m向右滚动;
    public Skeleton? _SkelAni;
    public Rigidbody2D _Rb2D = null!;
    public Vector2 _活动范围X = new(-18f, 18f);
    public Vector2 _活动范围Y = new(-2.5f, -5.5f);
    private Transform? _Tsf_父集;
    private PlayerGameData? _Data_SL;
    private float _重量 = 10f;

    /// <summary>Rolling: the rolling animation plays at speed 1, else it stands at 0.</summary>
    public bool _滚动中
    {
        get => _m滚动中;
        set
        {
            _m滚动中 = value;
            if (_SkelAni is not null)
                _SkelAni.State.TimeScale = value ? 1f : 0f;
        }
    }

    /// <summary>Rolling east: the coil jumps to that direction's lane and its picture faces that way.</summary>
    public bool _向右滚动
    {
        get => _m向右滚动;
        set
        {
            _m向右滚动 = value;
            var laneY = value ? _活动范围Y.Y : _活动范围Y.X;
            F_移到(new Vector2(Transform.Position.X, laneY));
            var scale = _Tsf_锚点.LocalScale;
            var x = MathF.Abs(scale.X);
            _Tsf_锚点.LocalScale = scale with { X = value ? -x : x };
        }
    }

    /// <summary>The weight the coil counts for lifting and its size.</summary>
    public float _Weight => _重量;

    protected override void OnCreate() => _Tsf_父集 = Transform.Parent;

    // The level script does the showing and hiding, in its own order.
    void IEnemy.F_显示()
    {
    }

    void IEnemy.F_隐藏()
    {
    }

    void IEnemy.F_重置()
    {
    }

    protected override void OnPhysicsStep()
    {
        if (!_m滚动中)
            return;
        var x = _Rb2D.Position.X;
        if (_m向右滚动)
        {
            _Rb2D.Velocity = _Rb2D.Velocity with { X = _移动速度 };
            if (x > _活动范围X.Y)
                _向右滚动 = false;
        }
        else
        {
            _Rb2D.Velocity = _Rb2D.Velocity with { X = -_移动速度 };
            if (x < _活动范围X.X)
                _向右滚动 = true;
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (_m滚动中 && collision.Node.Tag == PlayerTemplate.PlayerTag)
            Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被压扁);
    }

    /// <summary>Sizes the coil by (weight / default)^0.2 on every axis, keeping the side it faces. The
    /// size stays finite and positive: a weight of 0 gives a speck, one that gives no number the default size.</summary>
    public void F_初始化重量(float 重量, float 默认重量)
    {
        var r = MathF.Pow(重量 / 默认重量, SizeExponent);
        if (!float.IsFinite(r))
            r = 1f;
        r = MathF.Max(r, MinScale);
        var sign = _Tsf_锚点.LocalScale.X < 0f ? -1f : 1f;
        _Tsf_锚点.LocalScale = new Vector3(sign * r, r, r);
        _重量 = 重量;
    }

    /// <summary>The change callback of value 115.</summary>
    public void F_更新_钢卷重量(float 钢卷重量) =>
        F_初始化重量(钢卷重量, Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)Enum_修改属性.钢卷重量));

    /// <summary>The magnet's catch: the coil stops where it is.</summary>
    public void F_磁铁吸住钢卷()
    {
        _滚动中 = false;
        _Rb2D.Velocity = Vector2.Zero;
    }

    /// <summary>Each showing of the level: the default weight and size, rolling west from the east end.</summary>
    public void F_显示()
    {
        _Data_SL = Mgr_Data.Instance._Data_SL;
        _Data_SL.F_绑定事件_修改的数值类型(Enum_修改属性.钢卷重量, F_更新_钢卷重量);
        _滚动中 = false;
        _移动速度 = Mgr_Data.Instance._SOData_试卷._钢卷移动速度;
        _C_可举起物品?.F_重置();
        _Rb2D.BodyType = RigidbodyType2D.Kinematic;
        _Rb2D.Velocity = Vector2.Zero;
        F_移到(new Vector2(_活动范围X.Y, _活动范围Y.X));
        F_更新_钢卷重量(Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)Enum_修改属性.钢卷重量));
        _滚动中 = true;
        _向右滚动 = false;
    }

    /// <summary>The level's map is hidden: back under its own parent, the weight callback unbound.</summary>
    public void F_隐藏()
    {
        if (_Tsf_父集 is not null && Transform.Parent != _Tsf_父集)
            Node.SetParent(_Tsf_父集.Node);
        _Data_SL?.F_注销事件_修改的数值类型(Enum_修改属性.钢卷重量, F_更新_钢卷重量);
    }

    public override void F_正常交互()
    {
        if (_m滚动中 || _重量 > Mgr_Data.Instance._SOData_试卷._小明臂力)
            return;
        Log.Info("Magnet", "这是一个 > 钢卷 > 正常交互");
        if (_C_可举起物品 is not null)
            Mgr_Game.Instance.F_GetPlayer()?.F_举起物品(_C_可举起物品);
    }

    public override void F_试卷交互()
    {
        if (_m滚动中)
            return;
        Mgr_Game.Instance.F_打开试卷(Enum_题目.钢卷);
    }

    // The body and the node move together, so the next physics step starts from the new place.
    private void F_移到(Vector2 position)
    {
        Transform.Position = new Vector3(position, 0f);
        if (_Rb2D is not null)
            _Rb2D.Position = position;
    }
}
