/*
 * Checks how a camera maps points between the world and the screen, how its aspect follows the
 * screen, viewport or target texture, and which draw commands it queues. Each test builds its own
 * HeadlessHost and adds cameras through TestArt.Camera, whose callback sets them up. Mapping and
 * aspect are read straight from the camera, while drawing tests call Step first, because the
 * commands are read from Rendering.Queue after a frame. Tests that set no screen size count on the
 * host starting at 1280 x 720.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// In pixels for screen points and in world units for world points. It absorbs the rounding of
    /// row values such as 8.888889.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the capture covers one case
    /// and Dispose ends it.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// A NaN in the actual point fails too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // screen w, h, camera x, y, size, world x, y -> screen x, y (y down from the top-left)
    [InlineData(1280, 720, 0f, 0f, 5f, 0f, 0f, 640f, 360f)]                // the view is centred on the camera
    [InlineData(1280, 720, 0f, 0f, 5f, -8.888889f, 5f, 0f, 0f)]            // top-left corner: half width is size x 16/9
    [InlineData(1280, 720, 0f, 0f, 5f, 8.888889f, -5f, 1280f, 720f)]       // bottom-right corner
    [InlineData(1280, 720, 0f, 0f, 5f, 1f, 1f, 712f, 288f)]                // 72 pixels a unit, world y up is screen y down
    [InlineData(1280, 720, 3f, -2f, 5f, 3f, -2f, 640f, 360f)]              // a moved camera looks at its own position
    [InlineData(1280, 720, 0f, 0f, 10f, 1f, 0f, 676f, 360f)]               // twice the size, half the pixels a unit
    [InlineData(1024, 768, 0f, 0f, 5f, -6.666667f, 5f, 0f, 0f)]            // 4:3 screen: half width is size x 4/3
    [InlineData(1024, 768, 0f, 0f, 5f, 1f, -1f, 588.8f, 460.8f)]
    public void World_points_land_where_the_view_puts_them_and_map_back(
        int width, int height, float cx, float cy, float size, float wx, float wy, float sx, float sy)
    {
        using var h = HeadlessHost.Create();
        // Pixels a unit come from the screen height over twice the camera size. At 1024 x 768 and
        // size 5 that is 768 / 10 = 76.8, so world (1, -1) lands at (512 + 76.8, 384 + 76.8) =
        // (588.8, 460.8).
        h.Host.Rendering.SetScreenSize(width, height);
        var camera = TestArt.Camera(h.Host, c => c.OrthographicSize = size);
        // The points lie at z 0, in front of the camera. The expected numbers leave the depth out,
        // since an orthographic view does not scale with distance.
        camera.Transform.LocalPosition = new Vector3(cx, cy, -15f);

        AssertNear(new Vector2(sx, sy), camera.WorldToScreenPoint(new Vector3(wx, wy, 0f)));
        // The same row is run backwards, so a sign or scale changed in only one of the two
        // directions fails here.
        AssertNear(new Vector2(wx, wy), camera.ScreenToWorldPoint(new Vector2(sx, sy)));
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f, 16f / 9f)]
    [InlineData(1024, 768, 0f, 0f, 1f, 1f, 4f / 3f)]
    [InlineData(1280, 720, 0f, 0f, 0.5f, 1f, 8f / 9f)]       // the left half of a 16:9 screen
    [InlineData(1280, 720, 0f, 0.5f, 1f, 0.5f, 32f / 9f)]    // the top half
    [InlineData(1280, 720, 0.5f, 0f, 1f, 1f, 8f / 9f)]       // a viewport running off the screen is clamped to it
    public void The_aspect_is_that_of_the_viewport_in_pixels(int width, int height, float vx, float vy, float vw, float vh, float aspect)
    {
        using var h = HeadlessHost.Create();
        h.Host.Rendering.SetScreenSize(width, height);
        // The expected value is the viewport's width over its height in pixels. For x 0.5 and
        // width 1 on 1280 x 720, only 640 columns are left on the screen, and 640 / 720 = 8/9.
        var camera = TestArt.Camera(h.Host, c => c.Viewport = new Rect(vx, vy, vw, vh));

        Assert.Equal(aspect, camera.Aspect, precision: 4);
    }

    [Fact]
    public void The_aspect_follows_the_window_when_it_is_resized()
    {
        using var h = HeadlessHost.Create();
        var camera = TestArt.Camera(h.Host);
        Assert.Equal(16f / 9f, camera.Aspect, precision: 4);

        // The camera itself is not touched after its creation, so a value stored at that time
        // would still read 16:9 here.
        h.Host.Rendering.SetScreenSize(1000, 1000);
        Assert.Equal(1f, camera.Aspect, precision: 4);

        // A minimised window reports no size; the last real one stays.
        h.Host.Rendering.SetScreenSize(0, 0);
        Assert.Equal(1f, camera.Aspect, precision: 4);
    }

    [Fact]
    public void A_viewport_maps_the_view_into_its_own_part_of_the_screen()
    {
        using var h = HeadlessHost.Create();
        // The top-right quarter: normalised y runs up, so y 0.5..1 is the upper half.
        var camera = TestArt.Camera(h.Host, c => c.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f));

        // PixelRect counts y down from the top, so the normalised upper half becomes rows 0 to
        // 360. Its middle is (640 + 320, 180), where the world origin lands below.
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), camera.PixelRect);
        AssertNear(new Vector2(960f, 180f), camera.WorldToScreenPoint(Vector3.Zero));
        // Still 5 units above and below the centre: 36 pixels a unit now.
        AssertNear(new Vector2(960f, 0f), camera.WorldToScreenPoint(new Vector3(0f, 5f, 0f)));
    }

    [Fact]
    public void A_camera_with_a_target_texture_projects_into_the_texture()
    {
        using var h = HeadlessHost.Create();
        // The texture replaces the screen as the measure: 100 pixels for 10 units of height is 10
        // pixels a unit, so a point 5 units up lands on row 0.
        var camera = TestArt.Camera(h.Host, c => c.TargetTexture = Texture.CreateRenderTarget(200, 100));

        Assert.Equal(2f, camera.Aspect, precision: 4);
        AssertNear(new Vector2(100f, 50f), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector2(100f, 0f), camera.WorldToScreenPoint(new Vector3(0f, 5f, 0f)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_size_tweened_through_zero_keeps_the_projection_finite(float size)
    {
        using var h = HeadlessHost.Create();
        var camera = TestArt.Camera(h.Host);
        // The setter has to take these values without throwing, and a usable size must be left
        // behind.
        camera.OrthographicSize = size;

        // A screen corner is used because its distance from the view's centre scales with the
        // size, so a NaN size would show in the result.
        var p = camera.ScreenToWorldPoint(new Vector2(0f, 0f));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"got {p}");
        // This rejects NaN as well as zero and negative sizes, since NaN > 0 is false.
        Assert.True(camera.OrthographicSize > 0f);
    }

    [Fact]
    public void A_camera_clears_its_viewport_and_clips_to_it_when_it_covers_part_of_the_screen()
    {
        using var h = HeadlessHost.Create();
        var sky = Engine.Rendering.Color.FromHex("#9FD3F0");
        TestArt.Camera(h.Host, c =>
        {
            c.BackgroundColor = sky;
            c.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        });
        h.Step();

        var kinds = h.Host.Rendering.Queue.Commands.Select(c => c.Kind).ToList();
        // The order matters: the clip has to be in force before the clear, or the background would
        // spill over the right half, and it has to be popped so later drawing is not cut.
        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.ClearTarget, DrawCommandKind.PopClip }, kinds);
        Assert.Equal(new Rect(0f, 0f, 640f, 720f), h.Host.Rendering.Queue.Commands[0].Rect);
        Assert.Equal(sky, h.Host.Rendering.Queue.Commands[1].Color);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_cameras_feeding_textures_draw_before_the_screen()
    {
        using var h = HeadlessHost.Create();
        // The three colours serve as labels: each clear command carries its camera's background,
        // which tells whose clear it was.
        var late = Engine.Rendering.Color.FromHex("#000001");
        var early = Engine.Rendering.Color.FromHex("#000002");
        var feed = Engine.Rendering.Color.FromHex("#000003");
        TestArt.Camera(h.Host, c => { c.Depth = 5f; c.BackgroundColor = late; });
        TestArt.Camera(h.Host, c => { c.Depth = -1f; c.BackgroundColor = early; });
        var target = Texture.CreateRenderTarget(64, 64);
        // The texture camera has the greatest depth, so sorting by depth alone would draw it last.
        // It must come first for its texture to be ready when the screen is drawn.
        TestArt.Camera(h.Host, c => { c.Depth = 10f; c.BackgroundColor = feed; c.TargetTexture = target; });
        h.Step();

        var commands = h.Host.Rendering.Queue.Commands;
        Assert.Equal(DrawCommandKind.BeginTarget, commands[0].Kind);
        Assert.Same(target, commands[0].Texture);
        var clears = commands.Where(c => c.Kind == DrawCommandKind.ClearTarget).Select(c => c.Color).ToList();
        // The screen cameras follow by rising depth, -1 before 5, although they were created the
        // other way round.
        Assert.Equal(new[] { feed, early, late }, clears);
    }

    [Fact]
    public void Render_once_draws_into_the_texture_in_the_next_frame_only_even_while_disabled()
    {
        using var h = HeadlessHost.Create();
        var camera = TestArt.Camera(h.Host);
        // With the camera disabled, only the RenderOnce request can cause drawing.
        camera.Enabled = false;
        var target = Texture.CreateRenderTarget(32, 32);

        camera.RenderOnce(target);
        h.Step();
        // The kinds are copied into a list now, because the next Step changes what the queue
        // holds.
        var first = h.Host.Rendering.Queue.Commands.Select(c => c.Kind).ToList();
        h.Step();

        Assert.Equal(new[] { DrawCommandKind.BeginTarget, DrawCommandKind.ClearTarget, DrawCommandKind.EndTarget }, first);
        Assert.Empty(h.Host.Rendering.Queue.Commands);
    }

    [Fact]
    public void Misusing_targets_throws_at_the_call()
    {
        using var h = HeadlessHost.Create();
        var camera = TestArt.Camera(h.Host);
        var painted = Texture.FromImage(new PixelImage(4, 4));

        // This camera was given no target texture, and Render needs one. Assert.Throws accepts the
        // exact exception type only, so a derived exception would fail these checks.
        Assert.Throws<InvalidOperationException>(camera.Render);
        // The texture comes from an image and not from CreateRenderTarget, so both ways of naming
        // a target must refuse it.
        Assert.Throws<ArgumentException>(() => camera.TargetTexture = painted);
        Assert.Throws<ArgumentException>(() => camera.RenderOnce(painted));
    }

    [Fact]
    public void A_disabled_or_destroyed_camera_stops_drawing()
    {
        using var h = HeadlessHost.Create();
        var camera = TestArt.Camera(h.Host);
        h.Step();
        // Shows that the camera was listed to begin with; without this the empty lists below would
        // prove little.
        Assert.Single(h.Host.Rendering.Cameras);

        camera.Enabled = false;
        h.Step();
        Assert.Empty(h.Host.Rendering.Cameras);
        Assert.Empty(h.Host.Rendering.Queue.Commands);

        // Enabled again first, so that it is the destruction and not the flag that keeps the
        // camera off the list.
        camera.Enabled = true;
        camera.Node.Destroy();
        h.Step(2);
        Assert.Empty(h.Host.Rendering.Cameras);
    }
}
