/*
 * Checks how RectTransform turns anchors, pivot, position, size, scale and rotation into
 * rectangles, and how it maps to and from screen points. Each test places elements on a canvas
 * through UiRig.Element and compares the computed geometry without stepping a frame. Rect is in
 * canvas units with y up from the bottom left, while ScreenRect and screen points are in pixels
 * with y down from the top left. Tests that need another window size set it before they create the
 * canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The anchors cut a box out of the parent, the size delta is added to its size, and the pivot
    /// places the result. In the third row the box is 1280x720, so the size is 1240x700; the pivot
    /// point is (640, 360), and the corner is 640 - 620 = 20 and 360 - 350 = 10. In the seventh row
    /// the anchors span 320..960, and a left pivot moved by 5 starts the rect at 325.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> rect in the 1280x720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 120f, 96f, 1150f, 614f, 120f, 96f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 28f, 0f, 692f, 1280f, 28f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0.5f, 5f, 0f, 0f, 0f, 325f, 0f, 640f, 720f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 0f, 0f, 0f, 200f, 100f, 440f, 360f, 200f, 100f)]
    public void Rect_follows_anchors_pivot_and_size_delta(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var canvas = _rig.Canvas("canvas");
        var rect = UiRig.Element(canvas.Node, "e", new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY),
            new Vector2(posX, posY), new Vector2(sizeX, sizeY));

        AssertRect(new Rect(x, y, w, h), rect.Rect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_shrink_with_its_scale_about_its_pivot()
    {
        var canvas = _rig.Canvas("canvas");
        var panel = UiRig.Element(canvas.Node, "panel", size: new Vector2(400f, 200f));
        var margin = UiRig.Element(panel.Node, "inner", Vector2.Zero, Vector2.One, size: new Vector2(-20f, -20f));

        // The panel spans 440..840 by 260..460. A delta of -20 on stretched anchors takes 10 units
        // off each side.
        AssertRect(new Rect(450f, 270f, 380f, 180f), margin.Rect);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The panel's pivot is the screen centre (640, 360); everything below halves around it.
        AssertRect(new Rect(545f, 315f, 190f, 90f), margin.Rect);
        // Size is in the element's own units, so the parent's scale changes Rect but not Size.
        Assert.Equal(new Vector2(380f, 180f), margin.Size);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1024x768 that is 0.8, so the
    /// box is 120 * 0.8 = 96 pixels wide, and its left edge is 1024 - (40 + 120) * 0.8 = 896.
    /// </summary>
    [Theory]
    // screen size -> where a 120x120 box, 40 units in from the bottom-right corner, lands on screen
    [InlineData(1280, 720, 1120f, 560f, 120f, 120f)]
    [InlineData(1920, 1080, 1680f, 840f, 180f, 180f)]
    [InlineData(960, 540, 840f, 420f, 90f, 90f)]
    [InlineData(1024, 768, 896f, 640f, 96f, 96f)]     // 4:3: the width limits, the canvas grows taller
    [InlineData(2560, 720, 2400f, 560f, 120f, 120f)]  // ultrawide: the height limits, the canvas grows wider
    public void A_root_canvas_scales_the_reference_layout_to_the_window(int width, int height, float x, float y, float w, float h)
    {
        _rig.Host.Rendering.SetScreenSize(width, height);
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.Element(canvas.Node, "q", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(120f, 120f));

        AssertRect(new Rect(x, y, w, h), button.ScreenRect);
        // The whole reference rectangle fits: one side matches it, the other has room to spare.
        var size = canvas.CanvasSize;
        Assert.True(size.X >= 1279.99f && size.Y >= 719.99f, $"canvas {size}");
        Assert.True(MathF.Abs(size.X - 1280f) < 0.01f || MathF.Abs(size.Y - 720f) < 0.01f, $"canvas {size}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1280, 720)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1f, 1280, 720)]
    [InlineData(0f, 1f, 1f, 1f, 1f, 0f, 1f, 1920, 1080)]
    [InlineData(0.2f, 0.1f, 0.9f, 0.6f, 0.3f, 0.8f, 0.5f, 960, 540)]
    [InlineData(1f, 0f, 1f, 0f, 0.5f, 0.5f, 2f, 1024, 768)]
    public void SetScreenPosition_puts_the_pivot_on_the_screen_point(float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float parentScale, int width, int height)
    {
        _rig.Host.Rendering.SetScreenSize(width, height);
        var canvas = _rig.Canvas("hud");
        // An off-centre, stretched and shifted parent makes sure that the conversion goes through
        // the parent's own rect and not just the canvas.
        var parent = UiRig.Element(canvas.Node, "tips", new Vector2(0.1f, 0.2f), new Vector2(0.6f, 0.9f), position: new Vector2(30f, -15f));
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var item = UiRig.Element(parent.Node, "item", new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY),
            size: new Vector2(140f, 48f));
        // The target scales with the window, for example (384, 504) at 1280x720, so it is on
        // screen in every row.
        var target = new Vector2(width * 0.3f, height * 0.7f);

        item.SetScreenPosition(target);

        // Local zero is the pivot, so mapping it back to the screen must return the target
        // whatever the anchors and the parent's scale.
        var pivotOnScreen = item.LocalToScreenPoint(Vector2.Zero);
        Assert.Equal(target.X, pivotOnScreen.X, 2);
        Assert.Equal(target.Y, pivotOnScreen.Y, 2);
    }

    /// <summary>
    /// Unturned, the bar covers 540..740 by 350..370; at 90 degrees it covers 630..650 by 260..460.
    /// At -8 degrees a point 95 units along the bar sits about 13 pixels below the centre line,
    /// more than the half height of 10, so a test that ignored rotation would miss (735, 373).
    /// </summary>
    [Theory]
    // a 200x20 bar at the centre, turned by some degrees: which screen points it covers
    [InlineData(0f, 730f, 360f, true)]
    [InlineData(0f, 640f, 300f, false)]
    [InlineData(90f, 730f, 360f, false)]
    [InlineData(90f, 640f, 300f, true)]
    [InlineData(-8f, 735f, 373f, true)]   // turned clockwise, the right end dips down the screen
    [InlineData(-8f, 735f, 347f, false)]
    public void ContainsScreenPoint_follows_the_rotation(float degrees, float sx, float sy, bool inside)
    {
        var canvas = _rig.Canvas("canvas");
        var bar = UiRig.Element(canvas.Node, "bar", size: new Vector2(200f, 20f));
        bar.Transform.LocalRotation = degrees;

        Assert.Equal(inside, bar.ContainsScreenPoint(new Vector2(sx, sy)));
    }

    [Fact]
    public void Non_finite_values_are_refused_and_the_layout_keeps_its_last_good_state()
    {
        var canvas = _rig.Canvas("canvas");
        var rect = UiRig.Element(canvas.Node, "e", size: new Vector2(50f, 50f));

        rect.AnchoredPosition = new Vector2(float.NaN, 0f);
        // One bad component rejects the whole vector: the finite height of 1 is not taken either,
        // as the rect below is still 50 high.
        rect.SizeDelta = new Vector2(float.PositiveInfinity, 1f);
        rect.SetScreenPosition(new Vector2(float.NaN, float.NaN));

        AssertRect(new Rect(615f, 335f, 50f, 50f), rect.Rect);
    }

    /// <summary>
    /// Compares to two decimals, because the anchor and scale arithmetic leaves small float errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
