using Engine.Core;

namespace Engine.UI;

/// <summary>A UI element the player operates (button, slider, field, stick). It reacts only while
/// it is interactable itself and no canvas group above it turns interaction off; either way it
/// still stops the pointer ray.</summary>
public abstract class UiControl : Component
{
    private protected UiControl() { }

    /// <summary>The control's own switch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when it would react now: its own switch, its canvas groups, active and enabled.</summary>
    public bool IsEffectivelyInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractableAt(Node);
}
