using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A whole texture (or the part of it in <see cref="UvRect"/>) stretched over the element's
/// rectangle, for pictures that are not sprites: a camera's render target, a screenshot. Without a
/// texture it draws its colour.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>What to draw; null draws the colour alone.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (0..1, v down); all of it by default.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Draw(in UiDrawContext context)
    {
        var color = DrawColor(context);
        var rect = context.Space.LocalRect;
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        ImageMesh.Draw(context.Queue, Texture, null, rect, UvRect, context.ToScreen, color, 1f, FillMethod.Horizontal, FillOrigin.Left, true);
    }
}
