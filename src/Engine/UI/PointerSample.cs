using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer as a source saw it this frame. The mouse is pointer id -1 (one sample per
/// button), touches are ids 0 and up; positions are screen pixels with y down. A tap that began
/// and ended within the frame has both edges set and is not down.</summary>
/// <param name="Id">-1 for the mouse, 0.. for touches.</param>
/// <param name="Button">The mouse button; Left for touches.</param>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="IsDown">Held at the end of the frame.</param>
/// <param name="WasPressed">Went down during the frame.</param>
/// <param name="WasReleased">Came up during the frame.</param>
public readonly record struct PointerSample(int Id, PointerButton Button, Vector2 Position, bool IsDown, bool WasPressed, bool WasReleased)
{
    /// <summary>The mouse's pointer id.</summary>
    public const int MouseId = -1;
}
