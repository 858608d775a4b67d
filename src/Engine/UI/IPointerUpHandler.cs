namespace Engine.UI;

/// <summary>A component told when the pointer that went down on it comes up, wherever it is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called on the main thread during the frame's input step.</summary>
    void OnPointerUp(PointerEvent e);
}
