using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A push button. Its click fires when a primary press that began on it is released over
/// it; pointer down and up fire for every press. While held its target graphic is drawn 10 %
/// darker. A button that is not interactable ignores the pointer but still stops its ray.</summary>
public sealed class Button : UiControl, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedShade = 0.9f;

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

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _holding.Clear();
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
        if (TargetGraphic is { } target)
            target.StateTint = IsPressed ? new Color(PressedShade, PressedShade, PressedShade) : Color.White;
    }
}
