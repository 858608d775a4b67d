using System.Collections;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

/// <summary>The rider of the bicycle ride: rolls right at a constant speed, jumps on Q while jumps are
/// left, gets them all back on landing, and flashes and shakes the view when he hits a hazard. The
/// level script sets his three values from the save each time the ride is shown.</summary>
public sealed class Player_超绝自行车小游戏 : Component
{
    public const string GroundTag = "地面";
    // The jump's vertical speed is the square root of g_y x this x the jump height: 2.5 u of apex per
    // level at the rider's gravity scale of 8.
    private const float JumpFactor = -40f;
    // The shadow shrinks as he rises, down to this share of its size.
    private const float ShadowSmallest = 0.35f;
    private const float ShadowFadeHeight = 6f;

    public Rigidbody2D _Rb2D = null!;
    public Transform _Tsf_影子 = null!;
    public Transform _Tsf_Model = null!;
    public Skeleton? _SkelAni;
    public float _闪白持续时间 = 0.1f;
    public Color _闪白 = new(1f, 0.45f, 0.45f, 1f);

    private Routine? _闪白协程;
    private float _m影子Y;
    private float _m地面Y;
    private Vector3 _m影子大小 = Vector3.One;

    public float _自行车移动速度 { get; set; } = 10f;
    public float _自行车跳跃高度 { get; set; } = 2f;
    public int _自行车连跳次数 { get; set; } = 2;
    public int _Curr自行车连跳次数 { get; set; } = 2;

    /// <summary>True while the hit flash is showing.</summary>
    public bool _闪白中 => _闪白协程 is { IsDone: false };

    protected override void OnCreate()
    {
        _m影子Y = _Tsf_影子.Position.Y;
        _m影子大小 = _Tsf_影子.LocalScale;
        _m地面Y = Transform.Position.Y;
    }

    protected override void OnEnable() => _SkelAni?.State.SetAnimation(0, RiderRig.移动, loop: true);

    protected override void OnPhysicsStep()
    {
        var speed = float.IsFinite(_自行车移动速度) ? _自行车移动速度 : 0f;
        _Rb2D.Velocity = _Rb2D.Velocity with { X = speed };
    }

    protected override void OnUpdate()
    {
        _Tsf_影子.Position = new Vector3(_Tsf_Model.Position.X, _m影子Y, 0f);
        var rise = Math.Clamp((Transform.Position.Y - _m地面Y) / ShadowFadeHeight, 0f, 1f);
        var size = 1f - (1f - ShadowSmallest) * rise;
        _Tsf_影子.LocalScale = new Vector3(_m影子大小.X * size, _m影子大小.Y * size, 1f);
    }

    /// <summary>Q: jumps if a jump is left and the game may be played (not paused, no dialogue, no
    /// result). A height of zero or below spends the jump with no upward speed.</summary>
    public void F_跳跃()
    {
        if (Mgr_Game._暂停游戏 || !Mgr_Game._CanPlay || IsDestroyed || !Node.ActiveInHierarchy)
            return;
        if (_Curr自行车连跳次数 < 1)
            return;
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.自行车_跳跃);
        _Curr自行车连跳次数--;
        _Rb2D.Velocity = _Rb2D.Velocity with { Y = F_起跳速度(Host.Physics.Gravity.Y, _自行车跳跃高度) };
    }

    /// <summary>The take-off speed; a negative or broken height (or gravity) gives 0, never NaN.</summary>
    public static float F_起跳速度(float gravityY, float height)
    {
        var square = gravityY * JumpFactor * height;
        return float.IsFinite(square) && square > 0f ? MathF.Sqrt(square) : 0f;
    }

    /// <summary>The hit flash: the rig lit by <see cref="_闪白"/> for <see cref="_闪白持续时间"/> seconds of
    /// game time; a new hit starts it over.</summary>
    public void F_开始闪白()
    {
        StopRoutine(_闪白协程);
        _闪白协程 = StartRoutine(F_闪白());
    }

    /// <summary>Back to the start of a ride: every jump, standing still, no flash.</summary>
    public void F_重置()
    {
        StopRoutine(_闪白协程);
        _闪白协程 = null;
        _Curr自行车连跳次数 = _自行车连跳次数;
        _Rb2D.Velocity = Vector2.Zero;
        if (_SkelAni is { } skeleton)
        {
            skeleton.Tint = Color.White;
            skeleton.Flash = Color.Clear;
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (collision.Node.Tag != GroundTag || _Curr自行车连跳次数 == _自行车连跳次数)
            return;
        _Curr自行车连跳次数 = _自行车连跳次数;
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.自行车_落地);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag != Enemy_超绝自行车小游戏_障碍.Tag)
            return;
        Mgr_Audio.Instance.F_Play_SFX(Enum_音效.自行车_被撞击);
        Mgr_Camera.Instance.F_屏幕震动(0.5f, 0.1f, 10, true);
        if (_SkelAni is { } skeleton)
        {
            skeleton.State.SetAnimation(0, RiderRig.打击, loop: false);
            skeleton.State.AddAnimation(0, RiderRig.移动, loop: true);
        }
        F_开始闪白();
    }

    private IEnumerator F_闪白()
    {
        if (_SkelAni is { } skeleton)
        {
            skeleton.Flash = _闪白;
            yield return Wait.Seconds(_闪白持续时间);
            skeleton.Flash = Color.Clear;
            skeleton.Tint = Color.White;
        }
        _闪白协程 = null;
    }
}
