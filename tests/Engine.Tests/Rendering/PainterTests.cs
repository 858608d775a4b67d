/*
 * Checks the Painter, which draws shapes, gradients, outlines and speckles into a PixelImage in
 * memory. Each test paints a small image and reads single pixels back, so no host is needed.
 * Coordinates run down from the top-left, and pixel (x, y) has its centre at (x + 0.5, y + 0.5),
 * which is what the distances in the tests are measured from. Exact colours are expected where a
 * pixel is fully covered, and ranges or rounded values where it is partly covered or blended.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

public sealed class PainterTests
{
    private static readonly Color Red = Color.FromHex("#D8343A");
    private static readonly Color Ink = Color.FromHex("#2B2233");

    /// <summary>
    /// The rows feed two theories, so a new shape must cover pixel (32, 34), leave the two tested
    /// corners clear and have at least 8 partly covered pixels. The rectangle runs from 12.5 to
    /// 51.5, which leaves its border pixels half covered; on whole numbers its edges would be
    /// sharp.
    /// </summary>
    public static TheoryData<string, Action<Painter>> Shapes => new()
    {
        // Each shape is about 40 pixels across and centred at (32, 32) of a 64 x 64 image.
        { "circle", p => p.FillCircle(new Vector2(32f, 32f), 20f, Red) },
        { "ellipse", p => p.FillEllipse(new Vector2(32f, 32f), new Vector2(20f, 12f), Red, 30f) },
        { "rounded rectangle", p => p.FillRoundedRect(new Rect(12f, 16f, 40f, 32f), 10f, Red) },
        { "capsule", p => p.FillCapsule(new Vector2(20f, 32f), new Vector2(44f, 32f), 10f, Red) },
        { "polygon", p => p.FillPolygon([new(32f, 10f), new(54f, 50f), new(10f, 50f)], Red) },
        { "line", p => p.DrawLine(new Vector2(10f, 32f), new Vector2(54f, 32f), 12f, Red) },
        { "rectangle", p => p.FillRect(new Rect(12.5f, 12.5f, 39f, 39f), Red) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_filled_shape_covers_its_middle_and_leaves_the_corners_clear(string shape, Action<Painter> paint)
    {
        var image = new PixelImage(64, 64);
        paint(new Painter(image));

        Assert.True(image.GetPixel(32, 34) == Red, $"{shape}: middle is {image.GetPixel(32, 34)}");
        Assert.Equal(0f, image.GetPixel(0, 0).A);
        Assert.Equal(0f, image.GetPixel(63, 63).A);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_edges_are_anti_aliased(string shape, Action<Painter> paint)
    {
        var image = new PixelImage(64, 64);
        paint(new Painter(image));

        var partial = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = image.GetPixel(x, y).A;
                // The margins of 0.05 keep pixels that are all but clear or all but full out of
                // the count.
                if (a > 0.05f && a < 0.95f)
                    partial++;
            }
        }
        Assert.True(partial >= 8, $"{shape}: only {partial} partly covered pixels");
    }

    [Theory]
    [InlineData(32, 32, 1f)]      // the centre
    [InlineData(32, 20, 1f)]      // well inside
    [InlineData(0, 0, 0f)]        // a corner
    [InlineData(52, 32, 0.5f)]    // the pixel whose centre is on the edge is half covered
    public void A_circle_covers_each_pixel_by_how_much_of_it_is_inside(int x, int y, float alpha)
    {
        var image = new PixelImage(64, 64);
        // Centre and radius on pixel boundaries: pixel (52, 32)'s centre (52.5, 32.5) lies about on the edge.
        new Painter(image).FillCircle(new Vector2(32.5f, 32.5f), 20f, Red);

        // Both values are rounded to one decimal, so a coverage slightly off one half still
        // passes.
        Assert.Equal(alpha, image.GetPixel(x, y).A, precision: 1);
    }

    [Fact]
    public void A_stroke_is_a_ring_centred_on_the_edge()
    {
        var image = new PixelImage(64, 64);
        // A width of 4 on radius 20 covers distances 18 to 22 from the middle.
        new Painter(image).StrokeCircle(new Vector2(32f, 32f), 20f, 4f, Ink);

        Assert.Equal(0f, image.GetPixel(32, 32).A);
        Assert.Equal(Ink, image.GetPixel(32, 12));          // on the circle: centre 12.5 is 19.5 from the middle
        Assert.Equal(Ink, image.GetPixel(11, 32));          // 20.5 from the middle: inside the ring's outer half
        Assert.Equal(0f, image.GetPixel(32, 6).A);          // 25.5 from the middle: outside
    }

    [Fact]
    public void Shapes_blend_over_what_is_already_painted()
    {
        var image = new PixelImage(8, 8);
        var painter = new Painter(image);
        // The white has to be there first, since the fill blends with what it finds. Half black
        // over white gives red 0.5, and alpha 0.5 + 1 x 0.5 = 1.
        painter.Clear(Color.White);
        painter.FillRect(new Rect(0, 0, 8, 8), Color.Black.WithAlpha(0.5f));

        var c = image.GetPixel(4, 4);
        Assert.Equal(1f, c.A, precision: 2);
        Assert.Equal(0.5f, c.R, precision: 1);
    }

    [Fact]
    public void A_vertical_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var top = Color.FromHex("#9FD3F0");
        var bottom = Color.FromHex("#FFD9A0");
        // With 101 rows, the centre of row 50 is 50.5 / 101, exactly half way. Colours are taken
        // at row centres, so even row 0 is slightly past the top colour.
        var image = new PixelImage(4, 101);
        new Painter(image).FillVerticalGradient(new Rect(0, 0, 4, 101), top, bottom);

        AssertClose(Color.Lerp(top, bottom, 0.5f / 101f), image.GetPixel(2, 0));
        AssertClose(Color.Lerp(top, bottom, 0.5f), image.GetPixel(2, 50));
        AssertClose(Color.Lerp(top, bottom, 100.5f / 101f), image.GetPixel(2, 100));
    }

    [Fact]
    public void A_radial_brush_fades_from_the_centre_outward()
    {
        var image = new PixelImage(64, 64);
        new Painter(image).FillCircle(new Vector2(32f, 32f), 30f, Brush.Radial(new Vector2(32f, 32f), 30f, Color.White, Color.Black));

        Assert.True(image.GetPixel(32, 32).R > 0.95f);
        // The centre of this pixel is about 14.5 from the middle, and 14.5 / 30 = 0.48 of the way
        // to black leaves red at about 0.52.
        Assert.True(image.GetPixel(32, 17).R is > 0.4f and < 0.6f);
        Assert.True(image.GetPixel(32, 3).R < 0.1f);
    }

    [Fact]
    public void The_outline_pass_rings_everything_painted_and_leaves_the_shape_alone()
    {
        var image = new PixelImage(64, 64);
        var painter = new Painter(image);
        // The top edge at y 15.5 cuts pixel row 15 in half.
        painter.FillCircle(new Vector2(32.5f, 32f), 16.5f, Red);
        // The outline is made from what is already painted, so it has to come after the shape.
        // Above the circle it reaches from the edge at y 15.5 up to y 11.5.
        painter.Outline(4f, Ink);

        Assert.Equal(Red, image.GetPixel(32, 32));
        // Half-covering red lies over full ink here, so alpha is 1 and the colour is a mix. An
        // outline that only began beside the shape would leave a see-through seam.
        var edge = image.GetPixel(32, 15);
        Assert.Equal(1f, edge.A);                          // the half-covered edge pixel sits on the outline
        Assert.True(edge.R > Ink.R && edge.R < Red.R, $"edge pixel {edge}");
        Assert.Equal(Ink, image.GetPixel(32, 13));         // 2 pixels outside the edge
        Assert.Equal(Ink, image.GetPixel(32, 12));         // 3 pixels outside
        Assert.Equal(0.5f, image.GetPixel(32, 11).A, precision: 1);   // 4 pixels out: the outline's own edge
        Assert.Equal(0f, image.GetPixel(32, 9).A);         // 6 pixels out: beyond it
        Assert.Equal(Ink, image.GetPixel(52, 32));         // to the right the edge is at x 49: 3.5 pixels out
        Assert.Equal(0f, image.GetPixel(54, 32).A);        // 5.5 pixels out
    }

    [Fact]
    public void Speckles_are_placed_by_their_seed()
    {
        // Each call paints a fresh image, so equal bytes can come only from the seed and not from
        // earlier painting.
        byte[] Paint(int seed)
        {
            var image = new PixelImage(32, 32);
            new Painter(image).Speckle(new Rect(0, 0, 32, 32), 20, 1.5f, Ink, seed);
            return image.Pixels;
        }

        // xUnit compares arrays by their contents, so two separate buffers can be equal.
        Assert.Equal(Paint(3), Paint(3));
        Assert.NotEqual(Paint(3), Paint(4));
    }

    [Fact]
    public void Bleeding_colours_the_transparent_pixels_next_to_a_shape_without_showing_them()
    {
        var image = new PixelImage(16, 16);
        var painter = new Painter(image);
        painter.FillRect(new Rect(4, 4, 8, 8), Red);
        // Linear texture filtering mixes in the colour of neighbouring pixels even where their
        // alpha is 0, so clear black around a shape can show as a dark rim. The bleed needs the
        // finished shape to take colours from.
        painter.BleedEdges();

        // Pixel (3, 8) is the first one left of the rectangle, which begins at x 4.
        var (r, g, b, a) = image.GetPixel(3, 8).ToBytes();
        // Alpha is set to 255 on the actual side so that this line compares colour only; the next
        // one checks that the pixel is still invisible.
        Assert.Equal(Red.ToBytes(), (r, g, b, (byte)255));
        Assert.Equal(0, a);
        // The corner is four pixels away from the shape both ways, and the bleed must not reach
        // it.
        Assert.Equal(Color.Clear, image.GetPixel(0, 0));
    }

    [Fact]
    public void Painting_past_the_image_edges_is_clipped()
    {
        var image = new PixelImage(16, 16);
        var painter = new Painter(image);
        // Only a quarter of this circle falls on the image. Pixel (15, 15) is about 22 from its
        // centre, well within the radius of 40.
        painter.FillCircle(new Vector2(0f, 0f), 40f, Red);
        // Both ends lie outside the image. The line covers y 6.5 to 9.5, so row 8 is fully ink,
        // painted over the red.
        painter.DrawLine(new Vector2(-50f, 8f), new Vector2(80f, 8f), 3f, Ink);

        Assert.Equal(Ink, image.GetPixel(15, 8));
        Assert.Equal(Red, image.GetPixel(15, 15));
    }

    /// <summary>
    /// Alpha is not compared. The limit of 0.01 is about 2.5 steps of a byte, enough for the
    /// rounding of stored pixels.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f
            && MathF.Abs(expected.B - actual.B) < 0.01f, $"expected {expected}, got {actual}");
    }
}
