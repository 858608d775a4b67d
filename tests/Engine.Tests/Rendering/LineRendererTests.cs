/*
 * Checks the quads a LineRenderer puts in the render queue, and how it keeps its list of points.
 * Each test gets its own host with one camera, made by the field initialiser and the constructor.
 * Line adds a renderer with the given points, the test then changes its settings, and Draw runs
 * one frame and reads the quads back. Settings must be made before Draw, since the quads are those
 * of the frame it steps.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class LineRendererTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private static readonly Color Red = new(1f, 0f, 0f), Blue = new(0f, 0f, 1f);

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists. The pixel positions in
    /// the tests rest on this camera's view of 72 pixels a unit.
    /// </summary>
    public LineRendererTests() => TestArt.Camera(_h.Host);

    public void Dispose()
    {
        // The host goes first, while the log capture is still in place.
        _h.Dispose();
        _log.Dispose();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what = "") =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");

    private LineRenderer Line(params Vector3[] points)
    {
        var line = _h.Host.Spawn("line").Add<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    private List<DrawnQuad> Draw()
    {
        _h.Step();
        return DrawnQuad.All(_h.Host.Rendering.Queue);
    }

    [Fact]
    public void A_segment_is_a_strip_as_wide_as_the_curve_times_the_multiplier_coloured_along_its_length()
    {
        var line = Line(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f));
        line.WidthMultiplier = 2f;
        line.WidthCurve = KeyCurve.Linear(0.5f, 0f);
        line.ColorGradient = ColorGradient.Linear(Red, Blue);

        var quad = Assert.Single(Draw());

        // 72 pixels a unit around (640, 360): the start is 1 unit wide, the end comes to a point.
        // A strip quad runs from the start's sides (top-left, bottom-left) to the end's.
        var start = new[] { quad.TopLeft, quad.BottomLeft }.OrderBy(p => p.Y).ToArray();
        // The start is at x 640 - 2 x 72 = 496. Its width is 0.5 x 2 = 1 unit, so its sides lie 36
        // pixels above and below 360.
        AssertNear(new Vector2(496f, 324f), start[0], "start, upper side");
        AssertNear(new Vector2(496f, 396f), start[1], "start, lower side");
        AssertNear(new Vector2(784f, 360f), quad.BottomRight, "end");
        AssertNear(new Vector2(784f, 360f), quad.TopRight, "end");
        var queue = _h.Host.Rendering.Queue;
        // Vertices 0 and 2 are the quad's top-left and bottom-right, so they take one colour from
        // each end of the line.
        Assert.Equal(Red, queue.Vertices[0].Color);
        Assert.Equal(Blue, queue.Vertices[2].Color);
    }

    [Fact]
    public void Local_points_follow_the_node_and_a_corner_leaves_no_gap()
    {
        var line = Line(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f));
        line.UseWorldSpace = false;
        // The node moves after the points are set, so they have to be transformed when drawn: (0,
        // 0), (1, 0), (1, 1) become (-1, -1), (0, -1), (0, 0).
        line.Transform.LocalPosition = new Vector3(-1f, -1f, 0f);

        var quads = Draw();

        Assert.Equal(2, quads.Count);
        // The first segment ends on the edge the second begins with.
        AssertNear(quads[0].TopRight, quads[1].TopLeft);
        AssertNear(quads[0].BottomRight, quads[1].BottomLeft);
        // The shared corner sits on the node's (0, -1), i.e. pixel (640, 432), half a unit each way
        // along the diagonal.
        AssertNear(new Vector2(640f, 432f), (quads[0].TopRight + quads[0].BottomRight) / 2f, "corner");
        // The joint is as wide as the line, 72 pixels. A full mitre at a right angle would be 72 x
        // 1.41, about 102.
        Assert.Equal(72f, Vector2.Distance(quads[0].TopRight, quads[0].BottomRight), 0.01f);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0f)]
    [InlineData(2, -1f)]
    [InlineData(2, float.NaN)]
    public void A_line_of_one_point_or_no_width_draws_nothing(int points, float multiplier)
    {
        var line = Line(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f));
        // A count of 1 drops the second point; a count of 2 leaves the line as it is, so those
        // rows test the width alone.
        line.PositionCount = points;
        line.WidthMultiplier = multiplier;

        Assert.Empty(Draw());
    }

    [Fact]
    public void Growing_the_line_keeps_its_points_and_starts_the_new_ones_at_the_origin()
    {
        var line = Line(new Vector3(1f, 2f, 0f), new Vector3(3f, 4f, 0f));
        // Cutting the line drops (3, 4, 0). After growing again, index 1 must read zero and not
        // that old point.
        line.PositionCount = 1;
        line.PositionCount = 3;

        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        // With three points the last index is 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }
}
