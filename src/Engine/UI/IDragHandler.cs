namespace Engine.UI;

/// <summary>A component told when the pointer that went down on it moves while held.</summary>
public interface IDragHandler
{
    /// <summary>Called on the main thread during the frame's input step.</summary>
    void OnDrag(PointerEvent e);
}
