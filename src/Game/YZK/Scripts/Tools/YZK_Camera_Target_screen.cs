using Engine.Rendering;

namespace YZK;

/// <summary>Keeps the viewport of the camera on its object at a fixed width-to-height ratio: bars
/// above and below on a screen narrower than the target, left and right on a wider one. It looks
/// again whenever the screen size changes.</summary>
public sealed class YZK_Camera_Target_screen : Component
{
    private const string Area = "YZK";

    private Camera? _mCurr_Camera;

    /// <summary>Target width over height; 9:16 by default.</summary>
    public float _宽高比 = 0.5625f;

    private int _Curr_宽;
    private int _Curr_高;

    /// <summary>The camera on this object, found once; null when it carries none.</summary>
    public Camera? _Curr_Camera
    {
        get
        {
            if (_mCurr_Camera is null || _mCurr_Camera.IsDestroyed)
                _mCurr_Camera = GetComponent<Camera>();
            return _mCurr_Camera;
        }
    }

    protected override void OnCreate() => UpdateCameraRect();

    protected override void OnUpdate()
    {
        if (Host.Rendering.ScreenHeight != _Curr_高 || Host.Rendering.ScreenWidth != _Curr_宽)
            UpdateCameraRect();
    }

    /// <summary>Fits the viewport to the current screen.</summary>
    public void UpdateCameraRect()
    {
        Log.Info(Area, "UpdateCameraRect");
        _Curr_宽 = Host.Rendering.ScreenWidth;
        _Curr_高 = Host.Rendering.ScreenHeight;
        var a = _宽高比;
        var s = (float)_Curr_宽 / _Curr_高;
        // A zero-sized (minimised) window or a bad ratio has no shape to keep; wait for the next size.
        if (_Curr_Camera is not { } camera || !float.IsFinite(s) || s <= 0f || !float.IsFinite(a) || a <= 0f)
            return;
        if (a > s)
            camera.Viewport = new Rect(0f, (1f - s / a) / 2f, 1f, s / a);
        else if (a < s)
            camera.Viewport = new Rect((1f - a / s) / 2f, 0f, a / s, 1f);
    }
}
