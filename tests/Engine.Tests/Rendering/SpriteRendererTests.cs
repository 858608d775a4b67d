/*
 * Checks where sprite renderers put their quads in the draw queue, and which quads get there at
 * all. Each test builds a headless host, adds at least one camera and some renderers through
 * TestArt, steps a single frame and then reads the queue that frame left behind. Expected
 * positions are screen pixels: 72 to a world unit, with the world origin at (640, 360) for a
 * camera standing there, and y growing downward on screen but upward in the world. Corners are
 * named after the art rather than the screen, so a turned or mirrored sprite can have its top-left
 * corner anywhere.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    /// <summary>
    /// Measured in screen pixels. Floats near 1000 are about 0.00006 apart, so this leaves room for
    /// rounding in the transforms while still catching any visible shift.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit builds a new instance for each test case, so captures are not shared. The hosts are
    /// locals with using, so they are disposed before this is, and the capture is still open during
    /// their teardown.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static void AssertNear(Vector2 expected, Vector2 actual, string what = "") =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Runs one frame and returns its only quad. The scene must hold exactly one visible sprite,
    /// since both an empty queue and a second quad fail here.
    /// </summary>
    private static DrawnQuad DrawOne(HeadlessHost h)
    {
        h.Step();
        return Assert.Single(DrawnQuad.All(h.Host.Rendering.Queue));
    }

    [Fact]
    public void A_sprite_is_as_large_as_its_pixels_per_unit_say_with_its_pivot_on_the_node()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // 144 x 72 pixels at 36 a unit: 4 x 2 units, 288 x 144 screen pixels; pivot at the bottom-left.
        var r = TestArt.Renderer(h.Host, "s", init: s => s.Sprite = TestArt.Sprite(144, 72, 0f, 0f, 36f));
        r.Transform.LocalPosition = new Vector3(1f, 1f, 0f);

        var q = DrawOne(h);

        // The pivot is the sprite's bottom-left corner, and the node at (1, 1) puts it at x 640 +
        // 72 = 712, y 360 - 72 = 288. The art extends 288 pixels right to 1000 and 144 up to 144.
        AssertNear(new Vector2(712f, 144f), q.TopLeft, "top-left");
        AssertNear(new Vector2(1000f, 144f), q.TopRight, "top-right");
        AssertNear(new Vector2(1000f, 288f), q.BottomRight, "bottom-right");
        AssertNear(new Vector2(712f, 288f), q.BottomLeft, "bottom-left");
    }

    [Fact]
    public void The_nodes_rotation_and_scale_turn_and_stretch_the_quad()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var parent = h.Host.Spawn("parent");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var r = TestArt.Renderer(h.Host, "s", parent);
        // A quarter turn counter-clockwise: the art's top edge now faces left.
        r.Transform.LocalRotation = 90f;

        var q = DrawOne(h);

        // The one-unit sprite turned first, then stretched 2x along world x: its top edge runs
        // down the left side, two units wide overall.
        AssertNear(new Vector2(640f - 72f, 360f + 36f), q.TopLeft, "top-left");
        AssertNear(new Vector2(640f - 72f, 360f - 36f), q.TopRight, "top-right");
        AssertNear(new Vector2(640f + 72f, 360f - 36f), q.BottomRight, "bottom-right");
    }

    [Theory]
    [InlineData(true, false, -1f, 1f)]
    [InlineData(false, true, 1f, -1f)]
    [InlineData(true, true, -1f, -1f)]
    public void Flipping_mirrors_the_quad_about_the_pivot_exactly_like_a_negative_scale(bool flipX, bool flipY, float sx, float sy)
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // An off-centre pivot shows which point the art turns over.
        var flipped = TestArt.Renderer(h.Host, "flipped", init: r =>
        {
            r.Sprite = TestArt.Sprite(144, 72, 0.25f, 0f);
            r.FlipX = flipX;
            r.FlipY = flipY;
        });
        var scaled = TestArt.Renderer(h.Host, "scaled", init: r => r.Sprite = TestArt.Sprite(144, 72, 0.25f, 0f));
        scaled.Transform.LocalScale = new Vector3(sx, sy, 1f);
        var plain = TestArt.Renderer(h.Host, "plain", init: r => r.Sprite = TestArt.Sprite(144, 72, 0.25f, 0f));
        h.Step();

        // The indexes below rely on the quads coming out in the order the renderers were spawned:
        // flipped, scaled, plain.
        var quads = DrawnQuad.All(h.Host.Rendering.Queue);
        var (f, s, p) = (quads[0], quads[1], quads[2]);
        AssertNear(s.TopLeft, f.TopLeft, "top-left");
        AssertNear(s.BottomRight, f.BottomRight, "bottom-right");
        // The art's left edge lands where the plain sprite's right edge is, mirrored through the pivot at x 640.
        var mirroredX = 640f - (p.TopLeft.X - 640f);
        // The plain sprite is 2 units wide with a quarter of it left of the pivot, so its left
        // edge is at 640 - 36 = 604. Flipped, that edge lands at 676. In y the top edge moves from
        // 288 to 432, because the pivot lies on the bottom edge at 360.
        Assert.Equal(flipX ? mirroredX : p.TopLeft.X, f.TopLeft.X, precision: 2);
        Assert.Equal(flipY ? 360f + (360f - p.TopLeft.Y) : p.TopLeft.Y, f.TopLeft.Y, precision: 2);
    }

    /// <summary>
    /// The parent's -1 scale and the child's FlipX are two mirrorings along the same axis, so they
    /// must cancel. Comparing named corners matters here: a centred square covers the same pixels
    /// even when it is mirrored.
    /// </summary>
    [Fact]
    public void A_flip_under_a_mirrored_parent_turns_the_art_back()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var parent = h.Host.Spawn("facing-left");
        parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var twice = TestArt.Renderer(h.Host, "twice", parent, r => r.FlipX = true);
        var plain = TestArt.Renderer(h.Host, "plain");
        h.Step();

        var quads = DrawnQuad.All(h.Host.Rendering.Queue);
        AssertNear(quads[1].TopLeft, quads[0].TopLeft, "top-left");
        AssertNear(quads[1].BottomRight, quads[0].BottomRight, "bottom-right");
    }

    /// <summary>
    /// The view reaches 640 / 72 = 8.89 units sideways and 5 units up and down, and the default
    /// sprite reaches 0.5 from its node. At x 9.3 its left edge is at 8.8 and still shows; at 9.5
    /// it is at 9.0 and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.3f, 0f, true)]       // the sprite's left half pokes into the view's right edge (8.89)
    [InlineData(9.5f, 0f, false)]      // wholly past it
    [InlineData(0f, -5.6f, false)]     // wholly below the bottom edge
    [InlineData(-9.3f, 5.4f, true)]    // just overlapping the top-left corner
    public void Sprites_outside_the_view_are_not_queued(float x, float y, bool drawn)
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var r = TestArt.Renderer(h.Host, "s");
        r.Transform.LocalPosition = new Vector3(x, y, 0f);
        h.Step();

        Assert.Equal(drawn ? 1 : 0, DrawnQuad.All(h.Host.Rendering.Queue).Count);
    }

    [Fact]
    public void A_long_sprite_turned_into_the_view_is_not_culled()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // 10 units long, its centre 13 units right of the view: only its turned end reaches in.
        var r = TestArt.Renderer(h.Host, "beam", init: s => s.Sprite = TestArt.Sprite(720, 36, 0f, 0.5f));
        // The pivot is at the art's left end, so unturned it would cover x 13 to 23, wholly
        // outside. The half turn makes it run back from 13 to 3, well inside the 8.89 limit, so
        // culling has to use the turned bounds.
        r.Transform.LocalPosition = new Vector3(13f, 0f, 0f);
        r.Transform.LocalRotation = 180f;
        h.Step();

        Assert.Single(DrawnQuad.All(h.Host.Rendering.Queue));
    }

    [Fact]
    public void Each_camera_culls_and_draws_for_itself()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // The greater depth makes this camera draw second, which fixes the order of the quads read
        // below.
        var far = TestArt.Camera(h.Host, c => c.Depth = 1f);
        far.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        TestArt.Renderer(h.Host, "here");
        var there = TestArt.Renderer(h.Host, "there");
        there.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        h.Step();

        var quads = DrawnQuad.All(h.Host.Rendering.Queue);
        // Two cameras and two sprites could give four quads. Only two remain because the sprites
        // are 100 units apart, so each is culled from the other camera's view, and each lies at
        // the centre of its own.
        Assert.Equal(2, quads.Count);
        AssertNear(new Vector2(640f, 360f), quads[0].Center, "first camera");
        AssertNear(new Vector2(640f, 360f), quads[1].Center, "second camera");
    }

    [Fact]
    public void The_tint_and_material_go_with_the_quad_and_same_looking_quads_share_one_command()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // One sprite is shared by all four renderers, so they have the same texture and a split
        // between commands cannot come from that.
        var sprite = TestArt.Sprite();
        var glow = new Material("glow", "void main() {}");
        var tint = Engine.Rendering.Color.FromHex("#D8343A").WithAlpha(0.5f);
        for (var i = 0; i < 3; i++)
            TestArt.Renderer(h.Host, "same" + i, init: r => { r.Sprite = sprite; r.Material = glow; r.Color = tint; });
        TestArt.Renderer(h.Host, "plain", init: r => r.Sprite = sprite);
        h.Step();

        var triangles = h.Host.Rendering.Queue.Commands.Where(c => c.Kind == DrawCommandKind.Triangles).ToList();
        Assert.Equal(2, triangles.Count);
        Assert.Same(glow, triangles[0].Material);
        // Three quads of two triangles each, at 3 vertices a triangle: 3 x 6 = 18.
        Assert.Equal(18, triangles[0].VertexCount);
        Assert.Null(triangles[1].Material);
        Assert.Equal(tint, DrawnQuad.All(h.Host.Rendering.Queue)[0].Color);
    }

    [Fact]
    public void A_region_of_a_shared_texture_maps_to_its_own_texture_coordinates()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var texture = Texture.FromImage(new PixelImage(256, 128));
        var sprite = new Sprite(texture, new Rect(64, 32, 128, 64), new Vector2(0.5f, 0.5f));
        TestArt.Renderer(h.Host, "s", init: r => r.Sprite = sprite);
        h.Step();

        var v = h.Host.Rendering.Queue.Vertices;
        // Top-left corner of the art first, then bottom-left, bottom-right.
        Assert.Equal(new Vector2(0.25f, 0.25f), v[0].Uv);
        Assert.Equal(new Vector2(0.25f, 0.75f), v[1].Uv);
        Assert.Equal(new Vector2(0.75f, 0.75f), v[2].Uv);
    }
}
