/*
 * Runs particle systems in a headless host and checks how many particles live, where they are
 * drawn and how they change with age. The constructor adds a camera, which the tests that read
 * drawn quads rely on. A test then configures a system through System, advances the host with
 * StepSeconds, and reads either ParticleCount or the quads in the render queue. xUnit builds a new
 * instance for each test case, so the host and the log capture are not shared between cases.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Used both as a distance in world units and as a fraction of the edge's length.
    /// </summary>
    private const float Tolerance = 1e-3f;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public ParticleSystemTests() => TestArt.Camera(_h.Host);

    /// <summary>
    /// The host goes first, so the log capture is still in place while the host shuts down.
    /// </summary>
    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    private ParticleSystem System(Action<ParticleSystem>? init = null, Node? parent = null) =>
        _h.Host.Spawn("particles", parent).Add<ParticleSystem>(init);

    [Fact]
    public void It_emits_at_its_rate_in_scaled_time_and_a_stop_lets_the_live_ones_finish()
    {
        var system = System(p =>
        {
            p.RateOverTime = 20f;
            p.Lifetime = 2f;
        });

        _h.StepSeconds(1f);
        // 20 a second for 1 s gives 20, and none has reached its 2 s lifetime. The range leaves
        // room for one birth falling just past the last frame.
        Assert.InRange(system.ParticleCount, 19, 20);
        // At scale 0 a further second of steps must neither add nor expire particles.
        _h.Host.Time.TimeScale = 0f;
        _h.StepSeconds(1f);
        Assert.InRange(system.ParticleCount, 19, 20);

        _h.Host.Time.TimeScale = 1f;
        system.Stop();
        // Half a second of births at 20 a second is about 10 survivors, hence the range of 8 to
        // 12.
        _h.StepSeconds(1.5f);
        // Those born in the last half second before the stop are still alive.
        Assert.InRange(system.ParticleCount, 8, 12);
        // Now 2.5 s after the stop, longer than the 2 s lifetime, so even the last one born is
        // gone.
        _h.StepSeconds(1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    /// <summary>
    /// The edge reaches ShapeRadius to both sides of ShapePosition, so unturned it runs from (0, 0)
    /// to (4, 0). Turning the node swings the offset (2, 0) as well; turning the shape leaves its
    /// centre at (2, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 4f, 0f)]     // from the node 4 units right
    [InlineData(90f, 0f, 0f, 0f, 0f, 4f)]    // the node turned: from the node 4 units up
    [InlineData(0f, 90f, 2f, -2f, 2f, 2f)]   // the shape turned about its own centre
    public void Edge_particles_are_born_on_the_edge_wherever_the_node_and_shape_turn_it(float nodeTurn, float shapeTurn,
        float fromX, float fromY, float toX, float toY)
    {
        var system = System(p =>
        {
            p.Shape = ParticleShape.Edge;
            p.ShapeRadius = 2f;
            p.ShapePosition = new Vector2(2f, 0f);
            p.ShapeRotation = shapeTurn;
            // Without speed a particle stays where it was born, so its drawn place is its birth
            // place.
            p.StartSpeed = 0f;
            p.RateOverTime = 600f;
            p.Lifetime = 10f;
        });
        system.Transform.LocalRotation = nodeTurn;

        _h.StepSeconds(0.5f);

        // Pixels: 72 a unit around (640, 360), y down.
        var world = DrawnQuad.All(_h.Host.Rendering.Queue).Select(q => new Vector2((q.Center.X - 640f) / 72f, (360f - q.Center.Y) / 72f)).ToList();
        Assert.InRange(world.Count, 250, 300);
        var from = new Vector2(fromX, fromY);
        var along = new Vector2(toX, toY) - from;
        // Projects each point onto the edge: 0 is the start and 1 the end. In the first row (1, 0)
        // gives 4 / 16 = 0.25. The distance to the point at that fraction is then how far the
        // particle lies off the line.
        var places = world.Select(p => Vector2.Dot(p - from, along) / along.LengthSquared()).ToList();
        Assert.All(world.Zip(places), pair => Assert.True(Vector2.Distance(pair.First, from + along * pair.Second) < Tolerance, $"{pair.First} is off the edge"));
        Assert.InRange(places.Min(), -Tolerance, 0.02f);
        Assert.InRange(places.Max(), 0.98f, 1f + Tolerance);
    }

    [Fact]
    public void A_particle_grows_and_fades_along_its_curves_and_moves_at_its_speed()
    {
        var system = System(p =>
        {
            // One particle in the first three frames, then the stop.
            p.RateOverTime = 25f;
            p.Lifetime = 1f;
            p.StartSize = 1f;
            p.StartSpeed = 2f;
            p.SizeOverLifetime = KeyCurve.Linear(1f, 0f);
            p.ColorOverLifetime = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f));
        });
        _h.StepSeconds(3f * HeadlessHost.DefaultDelta);
        system.Stop();
        _h.StepSeconds(0.5f);

        var quad = Assert.Single(DrawnQuad.All(_h.Host.Rendering.Queue));
        // The particle was born during the three frames before the stop, so it may be slightly
        // older; the tolerances absorb that. Expected are a width of 36 pixels, an alpha of 0.5
        // and a path of 72 pixels.
        var age = 0.5f;
        Assert.Equal(72f * (1f - age), quad.TopRight.X - quad.TopLeft.X, 1f);
        Assert.Equal(1f - age, quad.Color.A, 0.05f);
        Assert.Equal(72f * 2f * age, Vector2.Distance(quad.Center, new Vector2(640f, 360f)), 3f);
    }

    [Fact]
    public void The_pool_caps_the_count_and_stop_with_clear_empties_children_too()
    {
        var parent = System(p =>
        {
            p.MaxParticles = 5;
            p.RateOverTime = 100f;
        });
        var child = System(p => p.RateOverTime = 100f, parent.Node);

        _h.StepSeconds(0.5f);
        Assert.Equal(5, parent.ParticleCount);
        Assert.True(child.ParticleCount > 5);

        parent.Stop(withChildren: true, clear: true);
        // Counts cannot be negative, so a sum of 0 means both are empty.
        Assert.Equal(0, parent.ParticleCount + child.ParticleCount);
        parent.Play();
        _h.StepSeconds(0.1f);
        Assert.True(child.IsPlaying);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void A_settled_frame_of_lines_and_particles_allocates_nothing()
    {
        System(p =>
        {
            p.RateOverTime = 200f;
            p.Lifetime = 0.5f;
            p.Shape = ParticleShape.Edge;
        });
        var line = _h.Host.Spawn("line").Add<LineRenderer>();
        line.SetPositions([new Vector3(-3f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(3f, 0f, 0f)]);
        // Twice the lifetime, so births and deaths balance at about 100 particles before measuring
        // starts.
        _h.StepSeconds(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _h.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
