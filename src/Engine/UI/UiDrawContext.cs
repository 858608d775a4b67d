using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic needs to draw itself: the queue, its frame on screen and the opacity
/// the canvas groups above it leave.</summary>
internal readonly record struct UiDrawContext(RenderQueue Queue, UiSpace Space, Matrix3x2 ToScreen, float Alpha, double Time)
{
    /// <summary>Screen pixels per own unit along y: the font scale.</summary>
    public float PixelScale => Vector2.TransformNormal(Vector2.UnitY, ToScreen).Length();
}
