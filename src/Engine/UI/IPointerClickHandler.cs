namespace Engine.UI;

/// <summary>A component told when a pointer that went down on it comes up over it again.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called on the main thread during the frame's input step.</summary>
    void OnPointerClick(PointerEvent e);
}
