using System.Numerics;

namespace Engine.UI;

/// <summary>Where the UI reads pointers from: the window's mouse and touch screen, or a test script.</summary>
public interface IPointerSource
{
    /// <summary>Adds every pointer that is down, went down or came up since the last frame.</summary>
    void GetPointers(List<PointerSample> pointers);

    /// <summary>Where a pointer rests without pressing (the mouse), for hover looks; null where
    /// nothing hovers (a touch screen, a script).</summary>
    Vector2? HoverPosition => null;
}
