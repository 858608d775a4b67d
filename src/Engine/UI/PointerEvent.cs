using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>What a pointer handler is told: which pointer, which button, where it is now and how far
/// it moved since the last event (screen pixels, y down), where it went down, and the node its ray hit.</summary>
/// <param name="PointerId">-1 for the mouse, 0.. for touches.</param>
/// <param name="Button">The mouse button; Left for touches.</param>
/// <param name="Position">The pointer's screen position now.</param>
/// <param name="Delta">Movement since the previous event of this press.</param>
/// <param name="PressPosition">Where the press began.</param>
/// <param name="Hit">The node of the graphic the ray stopped at, if any.</param>
public readonly record struct PointerEvent(int PointerId, PointerButton Button, Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit)
{
    /// <summary>The primary press: the left mouse button or the first touch.</summary>
    public bool IsPrimary => Button == PointerButton.Left && (PointerId == PointerSample.MouseId || PointerId == 0);
}
