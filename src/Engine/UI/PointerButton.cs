namespace Engine.UI;

/// <summary>Which button a pointer press is. Touches always report <see cref="Left"/>.</summary>
public enum PointerButton
{
    /// <summary>The primary button, and every touch.</summary>
    Left,
    /// <summary>The secondary mouse button.</summary>
    Right,
    /// <summary>The middle mouse button.</summary>
    Middle,
}
