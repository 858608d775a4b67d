using System.Numerics;

namespace Engine.UI;

/// <summary>The frame a rectangle lays its children out in: where its pivot sits in the canvas,
/// its size and pivot, and how canvas units map to screen pixels.</summary>
internal readonly record struct UiSpace(Matrix3x2 ToCanvas, Vector2 Size, Vector2 Pivot, Matrix3x2 CanvasToScreen)
{
    /// <summary>No canvas above: a point at the origin, one unit a pixel.</summary>
    public static UiSpace Empty => new(Matrix3x2.Identity, Vector2.Zero, Vector2.Zero, Matrix3x2.Identity);

    public Matrix3x2 ToScreen => ToCanvas * CanvasToScreen;

    /// <summary>The own rectangle relative to the pivot, y up.</summary>
    public Core.Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);
}
