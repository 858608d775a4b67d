using System.Globalization;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using YZK;

/// <summary>The full-screen overlay of screen transitions. It listens for <see cref="Event_请求LoadingMask"/>,
/// runs a circle iris or a rectangle wipe for the request's time and, at the end, optionally hides
/// and then runs the request's action, exactly once. A new request replaces a running one, whose
/// hide and action then never run. While shown it swallows every click.</summary>
public sealed class UI_LoadingMask : UIPanelBase
{
    private const string Area = "UI";

    private static readonly Vector2 Zero = new(0f, 0f);
    private static readonly Vector2 One = new(1f, 1f);
    private static readonly Vector2Int Right = new(1, 0);
    private static readonly Vector2Int Up = new(0, 1);
    private static readonly Vector2Int Left = new(-1, 0);
    private static readonly Vector2Int Down = new(0, -1);

    public Image _Img_SDF_圆形遮罩 = null!;
    public RectTransform _Rect_矩形锚点 = null!;
    private Tween? _CurrTween;
    private Material _Mat_圆形遮罩 = null!;
    private readonly string _SID_半径 = "_Radius";
    private readonly string _SID_描边厚度 = "_OutLineThickness";
    public bool _无视时间缩放 = true;

    protected override void OnStart()
    {
        YZK_EventManager.Instance.AddListener<Event_请求LoadingMask>(F_Event_请求LoadingMask);
        _Mat_圆形遮罩 = _Img_SDF_圆形遮罩.Material ??= new Material("SDF_圆形遮罩", Shaders.CircleMask);
        _Mat_圆形遮罩.SetFloat(_SID_半径, 1f);
        _Mat_圆形遮罩.SetFloat(_SID_描边厚度, 1f);
    }

    /// <summary>Runs one transition request (the bus listener).</summary>
    public void F_Event_请求LoadingMask(Event_请求LoadingMask e)
    {
        if (e is null)
        {
            Log.Error(Area, "LoadingMask 请求为空");
            return;
        }
        F_直接显示();
        _Img_SDF_圆形遮罩.Node.SetActive(e._Enum_过度类型 == Enum_过度类型.圆形遮罩);
        _Rect_矩形锚点.Node.SetActive(e._Enum_过度类型 == Enum_过度类型.矩形遮罩);
        // Callers rely on this: the replaced request's hide and action never run.
        _CurrTween?.Kill();
        _CurrTween = null;
        var time = F_时长(e._time);
        Sequence tween;
        switch (e._Enum_过度类型)
        {
            case Enum_过度类型.矩形遮罩:
                tween = F_矩形动画(e._是遮盖屏幕, e._dir_矩形运动方向, time);
                break;
            case Enum_过度类型.圆形遮罩:
                tween = F_圆形动画(e._是遮盖屏幕, e._圆形遮罩_是往外扩, time);
                break;
            default:
                Log.Error(Area, string.Format(CultureInfo.InvariantCulture, "未知的过度类型{0}", e._Enum_过度类型));
                F_直接隐藏();
                return;
        }
        tween.SetUnscaled(_无视时间缩放).SetTarget(this);
        _CurrTween = tween;
        // The request is read at the end, not now: hide first, then the caller's work.
        tween.OnComplete(() =>
        {
            if (_CurrTween == tween)
                _CurrTween = null;
            if (e._结束后隐藏)
                F_隐藏();
            e._action?.Invoke();
        });
    }

    private Sequence F_矩形动画(bool 是遮盖屏幕, Vector2Int dir, float time)
    {
        var (startMin, startMax, endMin, endMax) = F_矩形锚点(是遮盖屏幕, dir);
        var rect = _Rect_矩形锚点;
        rect.AnchorMin = startMin;
        rect.AnchorMax = startMax;
        return Host.Tweens.CreateSequence()
            .Append(rect.TweenAnchorMin(endMin, time).From(startMin).SetEase(Ease.InOutSine))
            .Join(rect.TweenAnchorMax(endMax, time).From(startMax).SetEase(Ease.InOutSine));
    }

    private Sequence F_圆形动画(bool 是遮盖屏幕, bool 是往外扩, float time)
    {
        var startT = 是遮盖屏幕 && 是往外扩 ? 0f : 1f;
        var startR = 是遮盖屏幕 && !是往外扩 ? 1f : 0f;
        var endT = 是遮盖屏幕 || 是往外扩 ? 1f : 0f;
        var endR = !是遮盖屏幕 && 是往外扩 ? 1f : 0f;
        _Mat_圆形遮罩.SetFloat(_SID_描边厚度, startT);
        _Mat_圆形遮罩.SetFloat(_SID_半径, startR);
        return Host.Tweens.CreateSequence()
            .Append(Host.TweenFloat(_Mat_圆形遮罩, _SID_描边厚度, endT, time).From(startT).SetEase(Ease.InOutSine))
            .Join(Host.TweenFloat(_Mat_圆形遮罩, _SID_半径, endR, time).From(startR).SetEase(Ease.InOutSine));
    }

    // Covers grow from an edge to the full screen; reveals shrink from the full screen toward the far
    // edge. Directions are tried right, up, left, down; anything else takes the last row.
    private static (Vector2 StartMin, Vector2 StartMax, Vector2 EndMin, Vector2 EndMax) F_矩形锚点(bool 是遮盖屏幕, Vector2Int dir)
    {
        if (是遮盖屏幕)
        {
            var (min, max) = dir == Right ? (Zero, new Vector2(0f, 1f))
                : dir == Up ? (Zero, new Vector2(1f, 0f))
                : dir == Left ? (new Vector2(1f, 0f), One)
                : dir == Down ? (new Vector2(0f, 1f), One)
                : (Zero, Zero);
            return (min, max, Zero, One);
        }
        var (endMin, endMax) = dir == Right ? (new Vector2(1f, 0f), One)
            : dir == Up ? (new Vector2(0f, 1f), One)
            : dir == Left ? (Zero, new Vector2(0f, 1f))
            : dir == Down ? (Zero, new Vector2(1f, 0f))
            : (Zero, One);
        return (Zero, One, endMin, endMax);
    }

    // A time of zero, a negative one or no number at all finishes on the next frame instead of
    // throwing, which would leave the screen covered and deaf for good.
    private static float F_时长(float time)
    {
        if (float.IsFinite(time) && time >= 0f)
            return time;
        Log.Warning(Area, string.Format(CultureInfo.InvariantCulture, "LoadingMask 时长 {0} 无效，立即完成", time));
        return 0f;
    }
}
