/*
 * Checks the physics world's raycasts, circle casts and overlap queries against a fixed row of
 * colliders. The constructor builds that row for each test, with gravity off, and most tests query
 * it without running a step. Expected distances follow from the unit-sized boxes, whose near sides
 * lie half a unit before their centres. Tests that must look past the trigger zone switch off
 * QueriesHitTriggers on the world first, since that setting applies to its queries rather than to
 * a single call.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// A layer mask has one bit per layer, so this selects layer 6, which holds both the wall and
    /// the trigger zone.
    /// </summary>
    private const int Walls = 1 << 6;

    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new(topDown: true);

    public QueryTests()
    {
        // Along the x axis: a trigger zone at 2, a prop on layer 0 at 4, a wall on layer 6 at 6.
        _rig.Wall("zone", new Vector2(2f, 0f), Vector2.One, layer: 6, trigger: true);
        _rig.Wall("prop", new Vector2(4f, 0f), Vector2.One, layer: 0);
        _rig.Wall("wall", new Vector2(6f, 0f), Vector2.One, layer: 6);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The zone shares layer 6 with the wall, so the wall mask finds the zone at 1.5 while triggers
    /// count and the wall at 5.5 when they don't. Nothing is on layer 3, so that mask gives null.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "zone", 1.5f)]
    [InlineData(PhysicsWorld.AllLayers, false, "prop", 3.5f)]
    [InlineData(Walls, true, "zone", 1.5f)]
    [InlineData(Walls, false, "wall", 5.5f)]
    [InlineData(1 << 0, true, "prop", 3.5f)]
    [InlineData(1 << 3, true, null, 0f)]
    public void A_raycast_hits_the_nearest_collider_on_the_masked_layers(int mask, bool hitTriggers, string? expected, float distance)
    {
        _rig.World.QueriesHitTriggers = hitTriggers;

        var hit = _rig.World.Raycast(Vector2.Zero, new Vector2(1f, 0f), 20f, mask);

        Assert.Equal(expected, hit?.Collider.Node.Name);
        if (hit is { } h)
        {
            Assert.Equal(distance, h.Distance, 0.02f);
            Assert.Equal(new Vector2(distance, 0f), h.Point, new Vector2Comparer(0.02f));
            Assert.Equal(new Vector2(-1f, 0f), h.Normal, new Vector2Comparer(1e-4f));
        }
    }

    /// <summary>
    /// The wall's near side is at 5.5: a reach of 3 falls short and 5.6 just gets there. Infinity
    /// is allowed, while zero and negative distances hit nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, null)]
    [InlineData(5.6f, "wall")]
    [InlineData(float.PositiveInfinity, "wall")]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    public void A_raycast_reaches_no_further_than_its_distance(float distance, string? expected)
    {
        // The zone is on the same layer at 1.5 and would otherwise be hit before the wall.
        _rig.World.QueriesHitTriggers = false;

        var hit = _rig.World.Raycast(Vector2.Zero, new Vector2(1f, 0f), distance, Walls);

        Assert.Equal(expected, hit?.Collider.Node.Name);
    }

    /// <summary>
    /// A zero vector and one with a NaN part can't be normalised. The queries answer with null or
    /// an empty list instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_raycast_with_no_usable_direction_hits_nothing(float x, float y)
    {
        Assert.Null(_rig.World.Raycast(Vector2.Zero, new Vector2(x, y)));
        Assert.Empty(_rig.World.RaycastAll(Vector2.Zero, new Vector2(x, y)));
        Assert.Null(_rig.World.CircleCast(Vector2.Zero, 0.5f, new Vector2(x, y)));
    }

    /// <summary>
    /// The start lies inside the prop, so there is no surface to take a normal from. The hit
    /// reports the reversed unit direction instead: a ray along (0, 2) gives (0, -1).
    /// </summary>
    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_distance_zero()
    {
        var hit = _rig.World.Raycast(new Vector2(4.2f, 0.1f), new Vector2(0f, 2f), 10f);

        Assert.Equal("prop", hit?.Collider.Node.Name);
        Assert.Equal(0f, hit!.Value.Distance);
        Assert.Equal(new Vector2(0f, -1f), hit.Value.Normal);
    }

    [Fact]
    public void Raycast_all_lists_every_collider_once_nearest_first()
    {
        var hits = _rig.World.RaycastAll(new Vector2(-1f, 0f), new Vector2(1f, 0f), 20f);

        Assert.Equal(["zone", "prop", "wall"], hits.Select(h => h.Collider.Node.Name));
        // Starting at -1 adds one unit to each near side: 1.5, 3.5 and 5.5 become 2.5, 4.5 and
        // 6.5.
        Assert.Equal([2.5f, 4.5f, 6.5f], hits.Select(h => MathF.Round(h.Distance, 1)));
    }

    [Fact]
    public void A_raycast_sees_a_collider_where_its_moved_node_is_now_without_waiting_for_a_step()
    {
        var crate = _rig.Wall("crate", new Vector2(0f, 5f), Vector2.One);
        Assert.Equal("crate", _rig.World.Raycast(new Vector2(0f, 3f), Vector2.UnitY, 5f)?.Collider.Node.Name);

        crate.Node.Transform.Position = new Vector3(-5f, 5f, 0f);

        // No step runs after the move, so the query itself has to pick up the new node position.
        Assert.Null(_rig.World.Raycast(new Vector2(0f, 3f), Vector2.UnitY, 5f));
    }

    [Fact]
    public void A_raycast_reports_the_body_of_the_collider_it_hit()
    {
        var body = _rig.BoxBody("coil", new Vector2(0f, 5f), type: RigidbodyType2D.Kinematic);

        var hit = _rig.World.Raycast(new Vector2(0f, 3f), Vector2.UnitY, 5f);

        Assert.Same(body, hit?.Rigidbody);
        // The first collider along the x axis is the zone, which has no body.
        Assert.Null(_rig.World.Raycast(Vector2.Zero, Vector2.UnitX)?.Rigidbody);
    }

    /// <summary>
    /// Distance is how far the centre travels, and the cast stops about 0.01 before touching: 3.5 -
    /// 0.5 gives 3.0, and 2.99 is expected. For the corner at (3.5, 0.5), a circle of 0.61 stops
    /// with its centre 0.62 away, at x = 3.133. A radius of 0.45 is less than the height of 0.5
    /// above the corner, so it passes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, "prop", 2.99f, -1f, 0f)]
    [InlineData(0f, 0f, 0.25f, "prop", 3.24f, -1f, 0f)]
    // Passing above the prop's corner: a ray there misses, a wide enough circle clips it.
    [InlineData(0f, 1f, 0.61f, "prop", 3.133f, -0.592f, 0.806f)]
    [InlineData(0f, 1f, 0.45f, null, 0f, 0f, 0f)]
    // Already overlapping the prop where it starts.
    [InlineData(3.2f, 0.4f, 1f, "prop", 0f, 0f, 0f)]
    public void A_circle_cast_stops_where_the_circle_first_touches(float x, float y, float radius, string? expected,
        float distance, float nx, float ny)
    {
        _rig.World.QueriesHitTriggers = false;

        var hit = _rig.World.CircleCast(new Vector2(x, y), radius, new Vector2(1f, 0f), 4f);

        Assert.Equal(expected, hit?.Collider.Node.Name);
        if (hit is { } h)
        {
            // When the circle already overlaps at the start the distance is zero, and the normal
            // is left unchecked.
            Assert.Equal(distance, h.Distance, 0.01f);
            if (distance > 0f)
                Assert.Equal(new Vector2(nx, ny), h.Normal, new Vector2Comparer(0.01f));
        }
    }

    [Fact]
    public void Circle_cast_all_reports_the_collider_it_starts_in_and_everything_further_on_nearest_first()
    {
        // A body that casts from where it stands overlaps itself first.
        var body = _rig.BoxBody("boss", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);

        var hits = _rig.World.CircleCastAll(new Vector2(0.5f, 0f), 0.3f, new Vector2(1f, 0f), 10f);

        Assert.Equal(["boss", "zone", "prop", "wall"], hits.Select(h => h.Collider.Node.Name));
        Assert.Same(body, hits[0].Rigidbody);
        Assert.Equal(0f, hits[0].Distance);
        // The prop's side at 3.5, less the start at 0.5 and the radius of 0.3, gives 2.7, again
        // reduced by about 0.01.
        Assert.Equal(2.69f, hits[2].Distance, 0.01f);
    }

    /// <summary>
    /// The prop begins at 3.5. From x = 3 a radius of 0.6 reaches 3.6, but 0.4 only 3.4. A box 1.2
    /// wide also reaches 3.6, until a turn of 90 degrees leaves just half its 0.2 height on that
    /// axis.
    /// </summary>
    [Theory]
    [InlineData("point", 4.3f, 0f, 0f, 0f, "prop")]
    [InlineData("point", 3f, 0f, 0f, 0f, null)]
    [InlineData("circle", 3f, 0f, 0.6f, 0f, "prop")]
    [InlineData("circle", 3f, 0f, 0.4f, 0f, null)]
    [InlineData("box", 3f, 0f, 1.2f, 0f, "prop")]
    [InlineData("box", 3f, 0f, 1.2f, 90f, null)]
    public void Overlap_queries_find_a_collider_touching_the_shape(string shape, float x, float y, float size,
        float angle, string? expected)
    {
        // The zone ends at 2.5, so the larger shapes around x = 3 would touch it too.
        _rig.World.QueriesHitTriggers = false;
        var at = new Vector2(x, y);

        // The size is a radius for the circle but a full width for the box, and the point ignores
        // it.
        var found = shape switch
        {
            "point" => _rig.World.OverlapPoint(at),
            "circle" => _rig.World.OverlapCircle(at, size),
            _ => _rig.World.OverlapBox(at, new Vector2(size, 0.2f), angle),
        };

        Assert.Equal(expected, found?.Node.Name);
    }
}
