using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A push button. Its click fires when a primary press that began on it is released over
/// it; pointer down and up fire for every press. Under a resting mouse its target graphic is drawn
/// 7 % darker, while held 15 % darker. A button that is not interactable ignores the pointer
/// (and shows no hover) but still stops its ray.</summary>
public sealed class Button : UiControl, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IHoverTarget
{
    private const float PressedShade = 0.85f;
    private const float HoveredShade = 0.93f;

    private readonly List<int> _holding = [];
    private Graphic? _target;

    /// <summary>Runs on each click, in the order the callbacks were added.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Runs when a pointer goes down on the button.</summary>
    public UiEvent<PointerEvent> OnPointerDown { get; } = new();

    /// <summary>Runs when a pointer that went down on the button comes up, wherever it is.</summary>
    public UiEvent<PointerEvent> OnPointerUp { get; } = new();

    /// <summary>The graphic that shows the pressed look; by default the first one on the button's node.</summary>
    public Graphic? TargetGraphic
    {
        get => _target is { IsDestroyed: false } ? _target : _target = Node?.Get<Graphic>();
        set
        {
            if (_target is not null)
                _target.StateTint = Color.White;
            _target = value;
            UpdateLook();
        }
    }

    /// <summary>True while at least one pointer holds the button down.</summary>
    public bool IsPressed => _holding.Count > 0;

    /// <summary>True while the mouse rests over the button (not blocked by anything drawn above it).</summary>
    public bool IsHovered { get; private set; }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _holding.Clear();
        IsHovered = false;
        UpdateLook();
    }

    void IHoverTarget.SetHovered(bool hovered)
    {
        IsHovered = hovered;
        UpdateLook();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsEffectivelyInteractable)
            return;
        _holding.Add(e.PointerId);
        UpdateLook();
        OnPointerDown.Invoke(e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (!_holding.Remove(e.PointerId))
            return;
        UpdateLook();
        OnPointerUp.Invoke(e);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left && IsEffectivelyInteractable)
            OnClick.Invoke();
    }

    private void UpdateLook()
    {
        if (TargetGraphic is not { } target)
            return;
        var shade = IsPressed ? PressedShade : IsHovered && IsEffectivelyInteractable ? HoveredShade : 1f;
        target.StateTint = new Color(shade, shade, shade);
    }
}
