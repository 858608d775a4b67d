/*
 * Checks the component that fits a camera's viewport to a target aspect ratio by centring it and
 * leaving bars. Tests set a screen size, put the component on a camera's node, step the host and
 * read the viewport as fractions of the screen. How often it recalculates is counted from its log
 * lines.
 */
using Engine.Backends;
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_Camera_Target_screenTests : IDisposable
{
    private const float Tolerance = 1e-5f;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Counts the recalculations so far, since the component writes this line for each one.
    /// </summary>
    private int Updates => _log.Of(LogLevel.Info).Count(l => l == "UpdateCameraRect");

    /// <summary>
    /// A screen narrower than the target loses height: 1080 / 2400 = 0.45, and 0.45 / 0.5625 = 0.8,
    /// leaving bars of 0.1 above and below. A wider one loses width: 1440 / 1920 = 0.75, and 0.5625
    /// / 0.75 = 0.75, leaving 0.125 on each side.
    /// </summary>
    [Theory]
    // Portrait phones against the default 9:16.
    [InlineData(1080, 1920, 0.5625f, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2400, 0.5625f, 0f, 0.1f, 1f, 0.8f)]
    [InlineData(1440, 1920, 0.5625f, 0.125f, 0f, 0.75f, 1f)]
    // Desktop windows of 4:3, 16:9 and 21:9: the default pillarboxes every one of them.
    [InlineData(1024, 768, 0.5625f, 0.2890625f, 0f, 0.421875f, 1f)]
    [InlineData(1280, 720, 0.5625f, 0.341796875f, 0f, 0.31640625f, 1f)]
    [InlineData(2520, 1080, 0.5625f, 0.37946428f, 0f, 0.24107143f, 1f)]
    // A 16:9 target letterboxes 4:3, leaves 16:9 alone and pillarboxes 21:9.
    [InlineData(1024, 768, 1.7777778f, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(1920, 1080, 1.7777778f, 0f, 0f, 1f, 1f)]
    [InlineData(2520, 1080, 1.7777778f, 0.11904762f, 0f, 0.7619048f, 1f)]
    public void The_viewport_keeps_the_target_aspect_with_bars_on_the_long_sides(int width, int height, float aspect,
        float x, float y, float w, float hgt)
    {
        _h.Host.Rendering.SetScreenSize(width, height);
        var camera = _h.Host.Spawn("cam").Add<Engine.Rendering.Camera>();
        camera.Node.Add<YZK_Camera_Target_screen>(k => k._宽高比 = aspect);

        _h.Step();

        var v = camera.Viewport;
        Assert.Equal(x, v.X, Tolerance);
        Assert.Equal(y, v.Y, Tolerance);
        Assert.Equal(w, v.Width, Tolerance);
        Assert.Equal(hgt, v.Height, Tolerance);
        var pixels = camera.PixelRect;
        // Where the viewport fills the screen the pixel ratio is the screen's own; elsewhere it
        // must match the target.
        Assert.Equal(w == 1f && hgt == 1f ? (float)width / height : aspect, pixels.Width / pixels.Height, 1e-3f);
    }

    [Fact]
    public void A_resize_is_noticed_once_in_the_frame_it_happens_even_when_both_sides_change()
    {
        var camera = _h.Host.Spawn("cam").Add<Engine.Rendering.Camera>();
        camera.Node.Add<YZK_Camera_Target_screen>();
        _h.Step(3);
        // Three frames at one size give a single recalculation.
        Assert.Equal(1, Updates);

        _h.Host.Rendering.SetScreenSize(1080, 2400);
        _h.Step(3);

        Assert.Equal(2, Updates);
        Assert.Equal(0.8f, camera.Viewport.Height, Tolerance);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check for "zero or less" alone would let it through
    /// into the viewport.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_target_aspect_with_no_shape_leaves_the_viewport_as_it_is(float aspect)
    {
        var camera = _h.Host.Spawn("cam").Add<Engine.Rendering.Camera>();
        camera.Node.Add<YZK_Camera_Target_screen>(k => k._宽高比 = aspect);

        _h.Step();

        Assert.Equal(new Engine.Core.Rect(0f, 0f, 1f, 1f), camera.Viewport);
    }

    [Fact]
    public void Without_a_camera_on_its_object_it_does_no_harm()
    {
        _h.Host.Spawn("no camera").Add<YZK_Camera_Target_screen>();
        _h.Host.Rendering.SetScreenSize(1000, 1000);

        _h.Step(2);

        // Both updates are still counted, so size changes are followed even with no camera to
        // write to.
        Assert.Equal(2, Updates);
    }
}
