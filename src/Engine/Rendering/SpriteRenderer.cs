using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its node: the sprite's pixels per unit give its world size, the node's
/// world transform places, turns and scales it (a negative scale mirrors it), the pivot sits on the
/// node's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>What to draw; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left-right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top-bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    internal override bool Render(RenderQueue queue, in CameraView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
            return false;
        var (tl, tr, br, bl) = Corners(sprite, Transform.WorldMatrix);
        var min = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        var max = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        if (!view.Overlaps(min, max))
            return false;
        sprite.EnsurePainted();
        var t = sprite.Texture;
        var r = sprite.Region;
        var uv = new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
        queue.DrawQuad(t, view.ToScreen(tl), view.ToScreen(tr), view.ToScreen(br), view.ToScreen(bl), uv, Color, Material);
        return true;
    }

    private (Vector2, Vector2, Vector2, Vector2) Corners(Sprite sprite, Matrix3x2 world)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        // Flipping mirrors the art about the pivot, exactly like a negative scale would.
        if (FlipX)
            (left, right) = (-left, -right);
        if (FlipY)
            (bottom, top) = (-bottom, -top);
        return (Vector2.Transform(new Vector2(left, top), world), Vector2.Transform(new Vector2(right, top), world),
            Vector2.Transform(new Vector2(right, bottom), world), Vector2.Transform(new Vector2(left, bottom), world));
    }
}
