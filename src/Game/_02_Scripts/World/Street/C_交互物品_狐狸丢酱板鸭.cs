using System.Collections;
using YZK;

/// <summary>The fox on a red kite over the school gate, there only when the boy fed the street fox.
/// Each time the principal starts his chase it crosses the square from <see cref="_PosA"/> to
/// <see cref="_PosB"/> and drops a duck every half second of the way, ammunition for the boy.</summary>
public sealed class C_交互物品_狐狸丢酱板鸭 : C_交互物品
{
    private const string Area = "World";
    // A duck falls at every half-second mark of the crossing.
    private const float DropEvery = 0.5f;

    public string _C_可举起物品 = GoodsTemplates.DuckPath;
    public Transform _Tsf_发射锚点 = null!;
    public Transform _Tsf_随机区域 = null!;
    public Vector2Int _随机数量 = new(8, 18);
    public Vector2 _随机间隔 = new(3f, 6f);
    public Vector2 _弹出速度 = new(5f, 8f);
    public Vector2 _PosA = new(-18f, 0f);
    public Vector2 _PosB = new(18f, -6f);
    public float _AToBTImer = 8f;
    public Transform _Tsf_Model = null!;

    private Action? _m开始追击;
    private Routine? _m空袭;
    // The bus it listens on; leaving must not make a new one while the world is torn down.
    private YZK_EventManager? _m总线;

    /// <summary>True while a crossing runs.</summary>
    public bool _空袭中 => _m空袭 is not null;

    protected override void OnCreate() => _m开始追击 = F_Event_南山校长开始追击;

    protected override void OnEnable()
    {
        Transform.Position = new Vector3(_PosA, 0f);
        _m总线 = YZK_EventManager.Instance;
        _m总线.AddListener<Event_南山校长开始追击>(_m开始追击!);
    }

    protected override void OnDisable()
    {
        _m空袭 = null;
        _m总线?.RemoveListener<Event_南山校长开始追击>(_m开始追击!);
        _m总线 = null;
    }

    public override void F_正常交互() => Mgr_Game.Instance.F_触发对话(Enum_对话._6_狐狸, null);

    public override void F_试卷交互() => Log.Info(Area, "狐狸丢酱板鸭_试卷交互");

    public void F_Event_南山校长开始追击() => F_开始投掷酱板鸭();

    /// <summary>Starts a crossing from wherever the fox is; a crossing already under way gives way to it.</summary>
    public void F_开始投掷酱板鸭()
    {
        if (!Node.ActiveInHierarchy)
            return;
        if (_m空袭 is { } running)
            StopRoutine(running);
        _m空袭 = StartRoutine(Cor_空袭酱板鸭());
    }

    /// <summary>Drops one duck from the fox's height at a random point of the drop area, flying away from the anchor.</summary>
    public void F_丢出酱板鸭()
    {
        if (!ShopKit.F_有模板(_C_可举起物品, "狐狸丢酱板鸭"))
            return;
        var p = F_获取随机范围();
        var node = Host.Templates.Instantiate(_C_可举起物品, new Vector3(p, 0f));
        var dir = Vector2.Normalize(p - _Tsf_发射锚点.Position2D);
        var speed = _弹出速度.GetRanVal();
        if (node.Get<C_可举起物品>() is { } carry)
            carry.F_被丢下(dir, speed, _Tsf_Model.LocalPosition.Y);
        else
            Log.Error(Area, $"\"{_C_可举起物品}\" 上没有 C_可举起物品，只能放着");
    }

    /// <summary>A uniform point of the drop area: its position plus up to its local scale either way.</summary>
    public Vector2 F_获取随机范围()
    {
        var c = _Tsf_随机区域.Position2D;
        var s = _Tsf_随机区域.LocalScale;
        return new Vector2(c.X + Host.Random.Range(-s.X, s.X), c.Y + Host.Random.Range(-s.Y, s.Y));
    }

    /// <summary>The crossing, one step a frame: at most one duck a frame, so a long frame's lag is made
    /// up over the frames after it; the frame that reaches the end drops none.</summary>
    public IEnumerator Cor_空袭酱板鸭()
    {
        var t = 0f;
        var d = 0f;
        var time = float.IsFinite(_AToBTImer) ? _AToBTImer : 0f;
        while (true)
        {
            var dt = Host.Time.DeltaTime;
            t += dt;
            d += dt;
            var k = time > 0f ? Math.Clamp(t / time, 0f, 1f) : 1f;
            Transform.Position = new Vector3(_PosA + (_PosB - _PosA) * k, 0f);
            if (t >= time)
                break;
            if (d >= DropEvery)
            {
                d -= DropEvery;
                F_丢出酱板鸭();
            }
            yield return null;
        }
        _m空袭 = null;
    }

    /// <summary>Ducks at random intervals, a random number of them; nothing in the game starts it.</summary>
    public IEnumerator Cor_每一段时间丢出一个酱板鸭()
    {
        var n = _随机数量.GetRanVal();
        for (var i = 0; i < n; i++)
        {
            yield return Wait.Seconds(_随机间隔.GetRanVal());
            F_丢出酱板鸭();
        }
    }
}
