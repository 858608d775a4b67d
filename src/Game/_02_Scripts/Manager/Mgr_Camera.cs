using Engine.Rendering;
using Engine.Tweening;
using YZK;

/// <summary>The 2D camera rig. After all frame updates the rig jumps to its target, clamped so the
/// orthographic view never leaves the shown map's rectangle; on top of that come a shake, a zoom
/// flash, an animated size, a camera offset inside the rig and a catch-up easing after a bound moved.
/// Every map switch puts the size back to the game's default.</summary>
public sealed class Mgr_Camera : YZK_MonoSingleton<Mgr_Camera>
{
    private const string Area = "Camera";
    private const float RigZ = -15f;
    private const float CatchUpMinTime = 0.1f;   // a bound moved over this or less snaps
    private const float CatchUpSpeed = 60f;
    private const float ShakeRandomness = 90f;
    private const float FallbackAspect = 16f / 9f;

    public Transform? _Tsf_跟随目标;
    public Transform _Tsf_Camera = null!;
    public Camera _Camera = null!;
    public bool _水平保持中间;
    public bool _垂直保持0;
    private float _CameraMaxX;
    private float _CameraMinX;
    private float _CameraMaxY;
    private float _CameraMinY;
    private float _mCurr镜头大小 = 9f;
    private Vector2 _镜头偏移 = new(0f, 3f);
    public float _左边界X;
    public float _右边界X;
    public float _上边界Y;
    public float _下边界Y;
    private bool _启动补间跟随;
    private float _启动补间跟随Time;
    private float _启动补间跟随Timer;
    public bool _由外部控制中;
    private float _补间跟随速度 = CatchUpSpeed;

    /// <summary>Raised by the follow step with the clamped rig x, only while x is not pinned.</summary>
    public event Action<float> _On_LateUpdate = delegate { };

    /// <summary>Built from the "Mgr_Camera" template the first time it is asked for.</summary>
    public static new Mgr_Camera Instance => InstanceFromTemplate(Mgr_CameraTemplate.Path);

    /// <summary>The orthographic size as the rig counts it; writing it resizes the camera at once.</summary>
    public float _Curr镜头大小
    {
        get => _mCurr镜头大小;
        set
        {
            _mCurr镜头大小 = value;
            if (HasCamera)
                _Camera.OrthographicSize = value;
        }
    }

    private bool HasCamera => _Camera is { IsDestroyed: false };

    // Only a rig built without its template lacks these; it then stands still instead of faulting every frame.
    private bool HasRig => _Tsf_Camera is { Node.IsDestroyed: false };

    protected override void OnStart()
    {
        YZK_EventManager.Instance.AddListener<Event_切换地图_开始>(F_EventArgs_切换地图_开始);
        F_刷新边界(-1f);
        F_重置镜头偏移();
    }

    protected override void OnLateUpdate()
    {
        if (_由外部控制中 || _Tsf_跟随目标 is null || _Tsf_跟随目标.Node.IsDestroyed || !HasRig)
            return;
        var target = _Tsf_跟随目标.Position;
        float x;
        if (_水平保持中间)
        {
            x = (_CameraMinX + _CameraMaxX) / 2f;
        }
        else
        {
            x = target.X < _CameraMinX ? _CameraMinX : target.X > _CameraMaxX ? _CameraMaxX : target.X;
            _On_LateUpdate(x);
        }
        var y = _垂直保持0 ? (_CameraMinY + _CameraMaxY) / 2f
            : target.Y < _CameraMinY ? _CameraMinY : target.Y > _CameraMaxY ? _CameraMaxY : target.Y;
        var goal = new Vector3(x, y, RigZ);
        if (!_启动补间跟随)
        {
            _Tsf_Camera.Position = goal;
            return;
        }
        var dt = Time.DeltaTime;
        _启动补间跟随Timer += dt;
        if (_启动补间跟随Timer >= _启动补间跟随Time)
            _启动补间跟随 = false;
        // Frame-rate dependent as built: at speed 60 and 60 fps the share equals the elapsed share.
        var t = Math.Clamp(_启动补间跟随Timer / _启动补间跟随Time * _补间跟随速度 * dt, 0f, 1f);
        var current = _Tsf_Camera.Position;
        _Tsf_Camera.Position = current + (goal - current) * t;
    }

    /// <summary>A map's bounds from its four markers: the left and right x, the top and bottom y.
    /// A negative size means the current one.</summary>
    public void F_刷新边界(Vector2 左边界X, Vector2 右边界X, Vector2 上边界Y, Vector2 下边界Y, float camera高度) =>
        F_刷新边界(左边界X.X, 右边界X.X, 上边界Y.Y, 下边界Y.Y, camera高度);

    /// <summary>A map's bounds as plain numbers.</summary>
    public void F_刷新边界(float 左边界X, float 右边界X, float 上边界Y, float 下边界Y, float camera高度)
    {
        _左边界X = 左边界X;
        _右边界X = 右边界X;
        _上边界Y = 上边界Y;
        _下边界Y = 下边界Y;
        F_刷新边界(camera高度);
    }

    /// <summary>Recomputes the rig's limits from the stored bounds. The size is used for the limits
    /// only; the camera keeps its own. Ends any catch-up and outside control.</summary>
    public void F_刷新边界(float camera高度) => F_刷新边界_附带水平偏移(0f, camera高度);

    /// <summary>As the size-only refresh, with both x limits lowered by <paramref name="水平偏移"/>.</summary>
    public void F_刷新边界_附带水平偏移(float 水平偏移, float camera高度)
    {
        Log.Info(Area, "F_刷新边界");
        var size = F_实际大小(camera高度);
        _CameraMaxY = _上边界Y - size - _镜头偏移.Y;
        _CameraMinY = _下边界Y + size - _镜头偏移.Y;
        var halfWidth = size * F_宽高比();
        _CameraMaxX = _右边界X - halfWidth - 水平偏移;
        _CameraMinX = _左边界X + halfWidth - 水平偏移;
        F_检测边界是否固定(size);
        _启动补间跟随 = false;
        _由外部控制中 = false;
    }

    /// <summary>Pins an axis whose range is empty (a range of exactly 0 counts) to the middle of its
    /// limits and moves the rig there; the vertical test runs first.</summary>
    public void F_检测边界是否固定(float camera高度)
    {
        _垂直保持0 = _CameraMaxY - _CameraMinY <= 0f;
        if (_垂直保持0 && HasRig)
        {
            var p = _Tsf_Camera.Position;
            _Tsf_Camera.Position = new Vector3(p.X, (_CameraMinY + _CameraMaxY) / 2f, RigZ);
        }
        _水平保持中间 = _CameraMaxX - _CameraMinX <= 0f;
        if (_水平保持中间 && HasRig)
        {
            var p = _Tsf_Camera.Position;
            _Tsf_Camera.Position = new Vector3((_CameraMinX + _CameraMaxX) / 2f, p.Y, RigZ);
        }
    }

    /// <summary>Moves the top bound; over more than 0.1 s the follow eases after it.</summary>
    public void F_更新上边界(float 上边界Y, float time, float camera高度)
    {
        var size = F_实际大小(camera高度);
        _上边界Y = 上边界Y;
        _CameraMaxY = _上边界Y - size - _镜头偏移.Y;
        F_检测边界是否固定(size);
        F_补间跟随(time);
    }

    /// <summary>Moves the bottom bound; over more than 0.1 s the follow eases after it.</summary>
    public void F_更新下边界(float 下边界Y, float time, float camera高度)
    {
        var size = F_实际大小(camera高度);
        _下边界Y = 下边界Y;
        _CameraMinY = _下边界Y + size - _镜头偏移.Y;
        F_检测边界是否固定(size);
        F_补间跟随(time);
    }

    /// <summary>Moves the left bound; over more than 0.1 s the follow eases after it.</summary>
    public void F_更新左边界(float 左边界X, float time, float camera高度)
    {
        Log.Error(Area, "F_更新左边界");
        var size = F_实际大小(camera高度);
        _左边界X = 左边界X;
        _CameraMinX = _左边界X + size * F_宽高比();
        F_检测边界是否固定(size);
        F_补间跟随(time);
    }

    /// <summary>Moves the right bound; over more than 0.1 s the follow eases after it.</summary>
    public void F_更新右边界(float 右边界X, float time, float camera高度)
    {
        Log.Error(Area, "F_更新右边界");
        var size = F_实际大小(camera高度);
        _右边界X = 右边界X;
        _CameraMaxX = _右边界X - size * F_宽高比();
        F_检测边界是否固定(size);
        F_补间跟随(time);
    }

    /// <summary>Moves the top and bottom bounds at the current size; no pin check, no catch-up.</summary>
    public void F_更新上下边界(float 上边界Y, float 下边界Y)
    {
        _上边界Y = 上边界Y;
        _下边界Y = 下边界Y;
        _CameraMaxY = _上边界Y - _mCurr镜头大小 - _镜头偏移.Y;
        _CameraMinY = _下边界Y + _mCurr镜头大小 - _镜头偏移.Y;
    }

    /// <summary>Starts a catch-up unless one runs. A duration that is not a positive number starts
    /// none, so the follow snaps (it would divide by zero while time stands still).</summary>
    public void F_设置补间跟随时间(float time, float 补间跟随速度)
    {
        if (_启动补间跟随 || !float.IsFinite(time) || time <= 0f || !float.IsFinite(补间跟随速度))
            return;
        _启动补间跟随 = true;
        _启动补间跟随Time = time;
        _启动补间跟随Timer = 0f;
        _补间跟随速度 = 补间跟随速度;
    }

    /// <summary>Animates the orthographic size with the tween defaults; the rig counts the final size
    /// at once, so a refresh meanwhile already uses it.</summary>
    public void F_Tween_设置镜头大小(float 大小, float time)
    {
        if (HasCamera)
            F_Tween_镜头大小(大小, time);
        _mCurr镜头大小 = 大小;
    }

    /// <summary>Every map switch: camera animations stop where they are and the size goes back to the default.</summary>
    public void F_EventArgs_切换地图_开始()
    {
        if (HasCamera)
            Host.Tweens.KillAll(_Camera);
        _Curr镜头大小 = Launcher._镜头默认大小;
    }

    /// <summary>Clears the offset's x and puts the camera back at the offset (also undoing a shake).</summary>
    public void F_重置镜头偏移()
    {
        _镜头偏移.X = 0f;
        if (HasCamera)
            _Camera.Transform.LocalPosition = new Vector3(0f, _镜头偏移.Y, 0f);
    }

    /// <summary>Sets the offset and moves the camera there; the limits take the new y at the next refresh.</summary>
    public void F_设置镜头偏移(Vector2 offset)
    {
        _镜头偏移 = offset;
        if (HasCamera)
            _Camera.Transform.LocalPosition = new Vector3(offset, 0f);
    }

    /// <summary>Glides the camera to the offset, replacing any move of its transform.</summary>
    public void F_Tween_设置镜头偏移(float time)
    {
        if (!HasCamera)
            return;
        Host.Tweens.KillAll(_Camera.Transform);
        _Camera.Transform.TweenMoveLocal(new Vector3(_镜头偏移, 0f), time);
    }

    /// <summary>Shakes the camera on the screen's axes; a new shake replaces a running one. Under
    /// outside control the camera is shaken from wherever it stands.</summary>
    public void F_屏幕震动(float 持续时间, float 震动幅度, int 震动频率, bool 淡入淡出)
    {
        if (!HasCamera)
            return;
        Host.Tweens.KillAll(_Camera);
        if (!_由外部控制中)
            _Camera.Transform.LocalPosition = new Vector3(_镜头偏移, 0f);
        // Targeted at the camera, so a map switch stops it along with the size animations.
        _Camera.Transform.ShakePosition(持续时间, 震动幅度, 震动频率, ShakeRandomness, 淡入淡出).SetTarget(_Camera);
    }

    /// <summary>Zooms in by <paramref name="缩放幅度"/> over half the time and back over the other half.</summary>
    public void F_屏幕缩放_闪一下(float 持续时间, float 缩放幅度)
    {
        if (_由外部控制中 || !HasCamera)
            return;
        var half = 持续时间 / 2f;
        F_Tween_镜头大小(_mCurr镜头大小 - 缩放幅度, half).OnComplete(() =>
        {
            if (HasCamera)
                F_Tween_镜头大小(_mCurr镜头大小, half);
        });
    }

    private ValueTween<float> F_Tween_镜头大小(float 大小, float time)
    {
        var camera = _Camera;
        return Host.Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, 大小, time).SetTarget(camera);
    }

    private void F_补间跟随(float time)
    {
        if (time > CatchUpMinTime && !_启动补间跟随)
            F_设置补间跟随时间(time, CatchUpSpeed);
    }

    private float F_实际大小(float camera高度) => camera高度 < 0f ? _mCurr镜头大小 : camera高度;

    private float F_宽高比() => HasCamera ? _Camera.Aspect : FallbackAspect;
}
