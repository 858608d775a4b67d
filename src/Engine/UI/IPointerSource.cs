namespace Engine.UI;

/// <summary>Where the UI reads pointers from: the window's mouse and touch screen, or a test script.</summary>
public interface IPointerSource
{
    /// <summary>Adds every pointer that is down, went down or came up since the last frame.</summary>
    void GetPointers(List<PointerSample> pointers);
}
