using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>Where a sprite's painted pixels land in the world: the box round the centres of its solid
/// pixels (alpha above a half), through its renderer's world transform. Transparent margins and the
/// soft shadow do not count.</summary>
internal static class PaintedBounds
{
    public static (Vector2 Min, Vector2 Max) Of(IEnumerable<SpriteRenderer> renderers)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            if (!r.Node.ActiveInHierarchy || r.Sprite is not { } sprite)
                continue;
            var image = sprite.Texture.Image!;
            var region = sprite.Region;
            var size = sprite.WorldSize;
            var world = r.Transform.WorldMatrix;
            for (var y = (int)region.Y; y < (int)(region.Y + region.Height); y++)
            {
                for (var x = (int)region.X; x < (int)(region.X + region.Width); x++)
                {
                    if (image.GetPixel(x, y).A <= 0.5f)
                        continue;
                    var local = new Vector2(
                        (x + 0.5f - region.X) / sprite.PixelsPerUnit - sprite.Pivot.X * size.X,
                        size.Y - (y + 0.5f - region.Y) / sprite.PixelsPerUnit - sprite.Pivot.Y * size.Y);
                    var p = Vector2.Transform(local, world);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
        }
        return (min, max);
    }
}
