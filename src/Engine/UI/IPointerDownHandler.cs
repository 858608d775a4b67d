namespace Engine.UI;

/// <summary>A component told when a pointer goes down on it or on an element below it with no handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called on the main thread during the frame's input step.</summary>
    void OnPointerDown(PointerEvent e);
}
