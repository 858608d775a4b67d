using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The overhead magnet of the steel yard: the levers move it sideways, the button lowers and
/// raises it. Lowered onto the rolling coil it stops it for good when its pull is at least the coil's
/// weight; coming down on the boy below his head height it crushes him. It reads the pull, the weight
/// and the boy's height from the live save each time it tests them.</summary>
public sealed class C_交互物品_磁铁 : Component
{
    private const float MoveSeconds = 0.4f;
    private const float RiseDelay = 0.44f;
    private const float CatchReach = 0.1f;
    private const string CoilTag = "钢卷";

    public float _最低高度 = 2f;
    public float _最大高度 = 7f;
    public float _最大倾斜值 = 50f;
    public Transform? _Tsf_Model;
    public Collider2D _Co2D_碰撞 = null!;
    private float _m当前高度;
    private PlayerGameData? _Data_SL;
    private Collider2D? _Co2D_小明碰撞;
    public SortingGroup? _SG_锚点;
    private bool _已经吸住;
    public Vector2 _位置X限制 = new(-10f, 10f);
    private float _位置对应距离 = 5f;
    private Vector2 _StartPos;
    private float _m当前位置X;
    private Tween? _Tween_磁铁移动;
    private int _升降状态;
    private float _磁铁升降速度;
    private float _Timer_延迟上升;

    /// <summary>Lift state: 0 idle at the top, -1 descending (and waiting at the bottom), 1 rising, -2 holding the coil.</summary>
    public int _Lift => _升降状态;

    /// <summary>True once the coil has been caught in this showing.</summary>
    public bool _Caught => _已经吸住;

    /// <summary>The world x the magnet is moving to.</summary>
    public float _TargetX => _m当前位置X;

    /// <summary>The height, clamped to the lowest and highest; below the boy's head the magnet's body
    /// blocks him and its sorting group puts it among the things on the ground.</summary>
    public float _当前高度
    {
        get => _m当前高度;
        set
        {
            if (value < _最低高度)
                value = _最低高度;
            else if (value > _最大高度)
                value = _最大高度;
            _m当前高度 = value;
            ApplyTransform();
            var low = _m当前高度 < F_头顶高度();
            if (_SG_锚点 is not null)
                _SG_锚点.Enabled = low;
            if (_Co2D_碰撞 is not null && _Co2D_小明碰撞 is { IsDestroyed: false } boy)
                Host.Physics.IgnoreCollision(_Co2D_碰撞, boy, !low);
        }
    }

    protected override void OnCreate()
    {
        _StartPos = Transform.Position2D;
        _磁铁升降速度 = Mgr_Data.Instance._SOData_试卷._磁铁升降速度;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        switch (_升降状态)
        {
            case -1:
                _当前高度 = _m当前高度 - _磁铁升降速度 * dt;
                if (_m当前高度 <= _最低高度)
                {
                    // The wait counts only at the bottom.
                    _Timer_延迟上升 -= dt;
                    if (_Timer_延迟上升 <= 0f)
                        _升降状态 = 1;
                }
                break;
            case 1:
                _当前高度 = _m当前高度 + _磁铁升降速度 * dt;
                if (_m当前高度 >= _最大高度)
                    _升降状态 = 0;
                break;
        }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (other.Node.Tag == PlayerTemplate.PlayerTag && _升降状态 == -1 && _m当前高度 < F_头顶高度())
        {
            Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_被压扁);
            return;
        }
        F_检测吸住钢卷(other);
    }

    /// <summary>Starts a full cycle from the top or a rise, reverses a descent, lets go of the coil.</summary>
    public void F_触发升降()
    {
        switch (_升降状态)
        {
            case 0:
            case 1:
                _升降状态 = -1;
                _Timer_延迟上升 = RiseDelay;
                break;
            case -1:
            case -2:
                _升降状态 = 1;
                break;
        }
    }

    /// <summary>Moves the magnet sideways by a lever distance (5 per world unit), only while it rests at
    /// the top. A move still running is stopped where it is and the new one starts from there.</summary>
    public void F_移动磁铁(float 移动距离)
    {
        if (_升降状态 != 0)
            return;
        var x = _m当前位置X + 移动距离 / _位置对应距离;
        // The lower limit wins a tie; a distance that is not a number leaves the magnet where it was aimed.
        if (float.IsNaN(x))
            x = _m当前位置X;
        _m当前位置X = MathF.Max(_位置X限制.X, MathF.Min(x, _位置X限制.Y));
        _Tween_磁铁移动?.Kill();
        _Tween_磁铁移动 = Host.Tweens.To(() => Transform.Position.X, v => Transform.Position = Transform.Position with { X = v },
            _m当前位置X, MoveSeconds);
    }

    /// <summary>The catch test, run on every persisting contact of the magnet's trigger zone.</summary>
    public void F_检测吸住钢卷(Collider2D collision)
    {
        if (_已经吸住)
            return;
        if (_m当前高度 - CatchReach > _最低高度)
            return;
        if (collision.Node.Tag != CoilTag)
            return;
        var data = _Data_SL ?? Mgr_Data.Instance._Data_SL;
        if (data.F_Get_修改的数值类型(Enum_修改属性.磁铁吸力) < data.F_Get_修改的数值类型(Enum_修改属性.钢卷重量))
            return;
        Log.Error("Magnet", "吸住钢卷");
        if (collision.Node.GetInParent<C_交互物品_钢卷>() is not { } coil)
            return;
        Log.Error("Magnet", "成功吸住钢卷");
        coil.F_磁铁吸住钢卷();
        _已经吸住 = true;
        _升降状态 = -2;
    }

    /// <summary>Back to the top at the creation position, bound to the live save and the current boy.</summary>
    public void F_重置()
    {
        _Data_SL = Mgr_Data.Instance._Data_SL;
        _Co2D_小明碰撞 = Mgr_Game.Instance.F_GetPlayer()?._Co2D;
        _Tween_磁铁移动?.Kill();
        _Tween_磁铁移动 = null;
        _m当前位置X = 0f;
        _升降状态 = 0;
        Transform.Position = new Vector3(_StartPos, 0f);
        _当前高度 = _最大高度;
        _已经吸住 = false;
    }

    /// <summary>Puts the model at the current height with its tilt.</summary>
    public void ApplyTransform()
    {
        if (_Tsf_Model is null)
            return;
        _m当前高度 = Math.Clamp(_m当前高度, 0f, MathF.Max(0f, _最大高度));
        UpdateModel(_m当前高度, CalculateTilt(_m当前高度));
    }

    /// <summary>The model's tilt in degrees: none at the floor, the most at the highest position.</summary>
    public float CalculateTilt(float height) =>
        _最大高度 <= 0f ? 0f : Math.Clamp(height / _最大高度, 0f, 1f) * _最大倾斜值;

    /// <summary>Raises the model to the height and tips it toward the camera: seen from the front, a
    /// tilt about x shows as the model squashed by its cosine.</summary>
    public void UpdateModel(float height, float tilt)
    {
        var model = _Tsf_Model!;
        model.LocalPosition = model.LocalPosition with { Y = height };
        model.LocalScale = model.LocalScale with { Y = MathF.Cos(tilt * MathF.PI / 180f) };
    }

    // The height below which the magnet meets the boy's head: 2.1 for the default 160 cm.
    private float F_头顶高度()
    {
        var data = _Data_SL ?? Mgr_Data.Instance._Data_SL;
        return data.F_Get_修改的数值类型(Enum_修改属性.小明身高) / 100f * 1.5f - 0.3f;
    }
}
