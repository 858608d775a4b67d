/*
 * Paints sprites with ProceduralSprites and checks the size, pivot and single pixels of the
 * resulting images. The tests share just the two colours below and need no host, because the
 * pixels can be read straight from the sprite's texture.
 */
using System.Numerics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

public sealed class ProceduralSpritesTests
{
    private static readonly Color Ink = Color.FromHex("#2B2233");
    private static readonly Color Melon = Color.FromHex("#3FA34D");

    [Fact]
    public void A_painted_circle_is_its_size_in_units_plus_its_outline_and_margin()
    {
        // 72 + 2 * 1.8 + 2 * 2 = 79.6, which becomes 80 whole pixels. The centre is then at 40 and
        // the circle's edge 36 above it, at row 4, in the middle of the outline.
        var sprite = ProceduralSprites.Circle(0.5f, Melon, 0.05f, Ink);

        // 72 pixels across, the outline's outer half (1.8) and the margin (2) on each side.
        Assert.Equal(80, sprite.Texture.Width);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        var image = sprite.Texture.Image!;
        Assert.Equal(Melon, image.GetPixel(40, 40));
        Assert.Equal(Ink, image.GetPixel(40, 4));
        Assert.Equal(0, image.GetPixel(0, 0).ToBytes().A);
    }

    [Fact]
    public void A_polygons_pivot_is_the_point_its_coordinates_start_from()
    {
        // A triangle standing on the origin: the pivot must be at the middle of its base.
        var sprite = ProceduralSprites.Polygon([new(-0.5f, 0f), new(0.5f, 0f), new(0f, 1f)], Melon);

        var image = sprite.Texture.Image!;
        // The pivot is a fraction measured from the bottom, while image rows count from the top,
        // so y is flipped.
        var pivotPixel = new Vector2(sprite.Pivot.X * image.Width, (1f - sprite.Pivot.Y) * image.Height);
        Assert.Equal(image.Width / 2f, pivotPixel.X, precision: 3);
        Assert.Equal(image.Height - ProceduralSprites.Margin, pivotPixel.Y, precision: 3);
        // The apex is up: the top-middle is painted, the bottom corners are the base's ends.
        Assert.True(image.GetPixel(image.Width / 2, ProceduralSprites.Margin + 4).A > 0.9f);
        // Four pixels in from the base's left end the side has already risen 8 pixels, so a spot
        // just above the base is inside.
        Assert.True(image.GetPixel(ProceduralSprites.Margin + 4, image.Height - ProceduralSprites.Margin - 2).A > 0.5f);
    }

    [Fact]
    public void The_same_recipe_paints_the_same_pixels()
    {
        var a = ProceduralSprites.Capsule(new Vector2(0.6f, 1.4f), Melon, 0.05f, Ink);
        var b = ProceduralSprites.Capsule(new Vector2(0.6f, 1.4f), Melon, 0.05f, Ink);

        Assert.Equal(a.Texture.Image!.Pixels, b.Texture.Image!.Pixels);
        // Equal recipes still get a texture each.
        Assert.NotSame(a.Texture, b.Texture);
    }

    [Fact]
    public void A_gradient_sprite_has_hard_edges_and_runs_top_to_bottom()
    {
        // 2 by 1 units at 10 pixels a unit is 20 by 10, with no margin added.
        var sky = ProceduralSprites.VerticalGradient(new Vector2(2f, 1f), Color.FromHex("#9FD3F0"), Color.FromHex("#FFD9A0"), 10f);

        var image = sky.Texture.Image!;
        Assert.Equal((20, 10), (image.Width, image.Height));
        Assert.Equal(1f, image.GetPixel(0, 0).A);
        // The top colour has more blue (F0) than the bottom one (A0), so this fails if the
        // gradient is upside down.
        Assert.True(image.GetPixel(10, 0).B > image.GetPixel(10, 9).B);
    }
}
