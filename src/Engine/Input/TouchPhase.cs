namespace Engine.Input;

/// <summary>Where a touch is in its life, as seen in one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down since the previous frame.</summary>
    Began,
    /// <summary>Down, and moved since the previous frame.</summary>
    Moved,
    /// <summary>Down, and did not move since the previous frame.</summary>
    Stationary,
    /// <summary>Lifted since the previous frame; the touch is gone in the next one.</summary>
    Ended,
}
