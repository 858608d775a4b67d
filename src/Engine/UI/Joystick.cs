using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The on-screen touch joystick: dragging its handle yields a direction of length at most 1.
/// A press on the background (or anything below it with no handler of its own) takes the stick; the
/// handle follows the pointer up to the background's radius and releasing recentres both. The handle
/// is expected to sit at the background's centre when its anchored position is zero.</summary>
public sealed class Joystick : UiControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _input;
    private float _deadZone;
    private float _handleRange = 1f;
    private int? _pointer;

    /// <summary>The raw input vector (length at most 1); settable so the game can recentre it.</summary>
    public Vector2 InputVector
    {
        get => _input;
        set => _input = ClampLength(value);
    }

    /// <summary>The direction the game reads: the input vector with the dead zone and any axis
    /// snapping applied, length at most 1.</summary>
    public Vector2 Direction
    {
        get
        {
            var v = _input;
            if (v.Length() < _deadZone)
                return Vector2.Zero;
            if (SnapX)
                v.X = Snap(v.X);
            if (SnapY)
                v.Y = Snap(v.Y);
            return ClampLength(v);
        }
    }

    /// <summary>The moving knob; its anchored position follows the drag.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The area whose radius (half its smaller side) is full deflection; the stick's own rectangle when null.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>Deflections shorter than this (0..1) read as no direction.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsNaN(value) ? _deadZone : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far the handle travels at full deflection, in background radii.</summary>
    public float HandleRange
    {
        get => _handleRange;
        set => _handleRange = float.IsFinite(value) && value >= 0f ? value : _handleRange;
    }

    /// <summary>Report the horizontal axis as -1, 0 or 1 (0 within the dead zone).</summary>
    public bool SnapX { get; set; }

    /// <summary>Report the vertical axis as -1, 0 or 1 (0 within the dead zone).</summary>
    public bool SnapY { get; set; }

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => _pointer is not null;

    /// <summary>Zero input, handle back at the centre, any hold dropped.</summary>
    public void Recenter()
    {
        _pointer = null;
        _input = Vector2.Zero;
        if (Handle is { IsDestroyed: false } handle)
            handle.AnchoredPosition = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Recenter();

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (_pointer is not null || e.Button != PointerButton.Left || !IsEffectivelyInteractable)
            return;
        _pointer = e.PointerId;
        Follow(e.Position);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (_pointer != e.PointerId)
            return;
        // A panel that goes deaf mid-drag lets go of the stick.
        if (!IsEffectivelyInteractable)
        {
            Recenter();
            return;
        }
        Follow(e.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (_pointer == e.PointerId)
            Recenter();
    }

    private void Follow(Vector2 screen)
    {
        var area = Background ?? Node.Get<RectTransform>();
        if (area?.ScreenToLocalPoint(screen) is not { } local)
            return;
        var box = area.LocalRect;
        var radius = MathF.Min(box.Width, box.Height) / 2f;
        if (radius <= 0f)
            return;
        _input = ClampLength((local - box.Center) / radius);
        if (Handle is { IsDestroyed: false } handle)
            handle.AnchoredPosition = _input * radius * _handleRange;
    }

    private float Snap(float axis) => MathF.Abs(axis) <= _deadZone || axis == 0f ? 0f : MathF.Sign(axis);

    private static Vector2 ClampLength(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            return Vector2.Zero;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
