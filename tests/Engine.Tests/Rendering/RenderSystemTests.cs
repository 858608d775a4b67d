/*
 * Checks how the render system builds a frame from cameras, sprite renderers and overlays. Tests
 * step a headless host, or call BuildFrame directly, and then read the quads left in the render
 * queue. Marker gives an overlay a colour of its own, and Markers reads the colours back in
 * drawing order, so a list of colours shows which overlays drew and when.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

public sealed class RenderSystemTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The colour is parsed once, outside the returned delegate, so drawing does no parsing. Keep
    /// the delegate to remove the overlay later: removal is by the same delegate that was added.
    /// </summary>
    private static Action<RenderQueue> Marker(string hex)
    {
        var color = Color.FromHex(hex);
        return q => q.DrawRect(new Rect(0, 0, 1, 1), color);
    }

    private static List<Color> Markers(RenderQueue queue) => DrawnQuad.All(queue).Select(q => q.Color).ToList();

    [Fact]
    public void Overlays_draw_after_the_cameras_by_order_and_ties_in_the_order_added()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        TestArt.Renderer(h.Host, "world", init: r => r.Color = Color.FromHex("#000009"));
        var rendering = h.Host.Rendering;
        // Added as 10, -5, 10, 0 and expected as -5, 0, 10, 10, with A before C because A was
        // added first.
        rendering.AddOverlay(10, Marker("#00000A"));
        rendering.AddOverlay(-5, Marker("#00000B"));
        rendering.AddOverlay(10, Marker("#00000C"));
        rendering.AddOverlay(0, Marker("#00000D"));
        h.Step();

        var expected = new[] { "#000009", "#00000B", "#00000D", "#00000A", "#00000C" }.Select(Color.FromHex);
        Assert.Equal(expected, Markers(rendering.Queue));
    }

    [Fact]
    public void A_removed_overlay_stops_drawing()
    {
        using var h = HeadlessHost.Create();
        var hud = Marker("#00000A");
        h.Host.Rendering.AddOverlay(0, hud);
        h.Host.Rendering.AddOverlay(1, Marker("#00000B"));

        Assert.True(h.Host.Rendering.RemoveOverlay(hud));
        // A second removal finds nothing and reports false instead of throwing.
        Assert.False(h.Host.Rendering.RemoveOverlay(hud));
        h.Step();

        Assert.Equal(new[] { Color.FromHex("#00000B") }, Markers(h.Host.Rendering.Queue));
    }

    [Fact]
    public void A_throwing_overlay_is_reported_once_and_the_rest_still_draw()
    {
        using var h = HeadlessHost.Create();
        h.Host.Rendering.AddOverlay(0, _ => throw new InvalidOperationException("broken panel"));
        h.Host.Rendering.AddOverlay(1, Marker("#00000B"));
        // Three frames, so an error logged per frame would show up as three. The queue still holds
        // one marker, since it keeps the latest frame alone.
        h.Step(3);

        Assert.Equal(new[] { Color.FromHex("#00000B") }, Markers(h.Host.Rendering.Queue));
        var errors = _log.TakeErrors();
        Assert.Single(errors);
        Assert.Contains("broken panel", errors[0].Message);
    }

    [Fact]
    public void A_node_destroyed_this_frame_is_no_longer_drawn()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var r = TestArt.Renderer(h.Host, "s");
        h.Step(3);
        Assert.Single(DrawnQuad.All(h.Host.Rendering.Queue));

        r.Node.Destroy();
        h.Step();
        Assert.Empty(DrawnQuad.All(h.Host.Rendering.Queue));
    }

    [Fact]
    public void Building_a_frame_allocates_nothing_once_warmed_up()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // A second camera in a corner of the screen, so each of the 50 renderers is drawn twice
        // and the count below is 100.
        var mini = TestArt.Camera(h.Host, c => c.Viewport = new Rect(0.7f, 0.7f, 0.3f, 0.3f));
        var group = h.Host.Spawn("group");
        group.Add<SortingGroup>();
        for (var i = 0; i < 50; i++)
        {
            var r = TestArt.Renderer(h.Host, "s" + i, i % 2 == 0 ? group : null, s => s.SortingOrder = i % 5);
            // Integer division lays the sprites out in five rows of ten, x from -5 to 4 and y from
            // -2 to 2.
            r.Transform.LocalPosition = new Vector3(i % 10 - 5f, i / 10 - 2f, 0f);
        }
        // Only this engine's own work is measured, not other systems' overlays.
        foreach (var pass in h.Host.Rendering.OverlayPasses.ToList())
            h.Host.Rendering.RemoveOverlay(pass);
        h.Host.Rendering.AddOverlay(0, Marker("#00000A"));
        // Lets buffers grow to their working size before the measurement.
        h.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls BuildFrame alone, so what updating the nodes may allocate is not counted.
        for (var i = 0; i < 10; i++)
            h.Host.Rendering.BuildFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, h.Host.Rendering.DrawnRendererCount);
    }
}
