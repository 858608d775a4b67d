using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the
/// slider's rectangle. The fill rectangle's anchors cover the part up to the value and the handle
/// is anchored at the value, so both follow without any layout of their own.</summary>
public sealed class Slider : UiControl, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _fill;
    private RectTransform? _handle;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    /// <summary>Runs with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the start edge. Setting it above the maximum moves the maximum too.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            if (!float.IsFinite(value))
                return;
            _min = value;
            _max = MathF.Max(_max, value);
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the end edge. Setting it below the minimum moves the minimum too.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            if (!float.IsFinite(value))
                return;
            _max = value;
            _min = MathF.Min(_min, value);
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept within min..max; NaN is ignored.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start edge to the value (a filled bar).</summary>
    public RectTransform? FillRect
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The knob, anchored at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/> (loading a setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    protected override void OnCreate() => UpdateVisuals();

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => Follow(e);

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e);

    private void Follow(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !IsEffectivelyInteractable)
            return;
        var rect = Node.Get<RectTransform>();
        if (rect?.ScreenToLocalPoint(e.Position) is not { } local)
            return;
        var box = rect.LocalRect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - box.X) / box.Width,
            SliderDirection.RightToLeft => 1f - (local.X - box.X) / box.Width,
            SliderDirection.BottomToTop => (local.Y - box.Y) / box.Height,
            _ => 1f - (local.Y - box.Y) / box.Height,
        };
        if (float.IsFinite(t))
            NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
            return;
        var v = Math.Clamp(value, _min, _max);
        if (WholeNumbers)
            v = Math.Clamp(MathF.Round(v), _min, _max);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { } fill)
        {
            var from = reversed ? 1f - t : 0f;
            var to = reversed ? 1f : t;
            fill.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            fill.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (HandleRect is { } handle)
        {
            var at = reversed ? 1f - t : t;
            handle.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handle.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
