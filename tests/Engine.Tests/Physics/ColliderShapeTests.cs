/*
 * Checks where collider shapes end up in the world and what they touch, given their own settings
 * and their node's transform. Most tests place a collider through PhysicsRig and probe it with
 * OverlapPoint, which returns null where nothing is hit; others read the bounds, the warnings
 * logged or the contact hooks recorded. Transform changes on a body are followed by a step before
 * probing, whereas a changed radius shows in the next query.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

public sealed class ColliderShapeTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new(topDown: true);

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 4f, 0f, 6f, 2f)]
    [InlineData(2f, 1f, 0f, 8f, 0f, 12f, 2f)]     // the node's scale stretches the shape and its offset
    [InlineData(-1f, 1f, 0f, -6f, 0f, -4f, 2f)]   // a mirrored node mirrors the offset
    [InlineData(1f, 1f, 90f, -2f, 4f, 0f, 6f)]    // a turned node turns it about the node
    public void A_box_is_placed_by_its_offset_and_its_node_transform(float sx, float sy, float rotation,
        float minX, float minY, float maxX, float maxY)
    {
        // The unturned box spans x 4 to 6 and y 0 to 2. A quarter turn takes its centre from (5,
        // 1) to (-1, 5), giving x -2 to 0 and y 4 to 6.
        var node = _rig.Spawn("crate", Vector2.Zero);
        node.Transform.LocalScale = new Vector3(sx, sy, 1f);
        node.Transform.LocalRotation = rotation;
        var box = node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2f, 2f);
            c.Offset = new Vector2(5f, 1f);
        });

        var bounds = box.Bounds;

        // Polygons carry a 0.01 skin.
        Assert.Equal(minX, bounds.X, 0.02f);
        Assert.Equal(minY, bounds.Y, 0.02f);
        Assert.Equal(maxX, bounds.Max.X, 0.02f);
        Assert.Equal(maxY, bounds.Max.Y, 0.02f);
    }

    [Fact]
    public void A_collider_below_a_mirrored_body_moves_to_the_other_side_when_the_body_turns()
    {
        var player = _rig.Spawn("player", Vector2.Zero);
        player.Add<Rigidbody2D>();
        // The hand has a collider but no body of its own, so its shape belongs to the player's
        // body and must be rebuilt when the player's scale flips.
        var hand = _rig.Spawn("hand", new Vector2(1f, 0f), player);
        hand.Add<CircleCollider2D>(c => c.Radius = 0.25f);
        _rig.Steps();
        Assert.NotNull(_rig.World.OverlapPoint(new Vector2(1f, 0f)));

        player.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        _rig.Steps();

        // Checks the old place too, so a shape left behind there would be noticed.
        Assert.Null(_rig.World.OverlapPoint(new Vector2(1f, 0f)));
        Assert.NotNull(_rig.World.OverlapPoint(new Vector2(-1f, 0f)));
    }

    [Fact]
    public void Changing_a_size_at_run_time_reshapes_the_collider()
    {
        var circle = _rig.Spawn("coil", Vector2.Zero).Add<CircleCollider2D>();
        Assert.Null(_rig.World.OverlapPoint(new Vector2(0.8f, 0f)));

        // No step follows: the query below must already see the new radius, which now reaches past
        // 0.8.
        circle.Radius = 1f;

        Assert.NotNull(_rig.World.OverlapPoint(new Vector2(0.8f, 0f)));
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 0f, 0.9f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.45f, 0.9f, false)]  // the rounded corner is cut away
    [InlineData(CapsuleDirection2D.Vertical, 0.45f, 0f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 0.9f, 0f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 0.9f, 0.45f, false)]
    public void A_capsule_is_a_box_with_round_ends(CapsuleDirection2D direction, float x, float y, bool inside)
    {
        // The upright capsule has radius 0.5 and its upper arc is centred at (0, 0.5). Point
        // (0.45, 0.9) is about 0.60 from that centre, so it is outside, though a plain box would
        // contain it.
        _rig.Spawn("boy", Vector2.Zero).Add<CapsuleCollider2D>(c =>
        {
            c.Size = direction == CapsuleDirection2D.Vertical ? new Vector2(1f, 2f) : new Vector2(2f, 1f);
            c.Direction = direction;
        });

        Assert.Equal(inside, _rig.World.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]   // the notch of the L
    [InlineData(0.5f, 1.5f, true)]
    public void A_concave_polygon_keeps_its_notch(float x, float y, bool inside)
    {
        // The inner corner is (1, 1). Point (1.5, 1.5) lies on the line from (2, 1) to (1, 2),
        // which would be an edge if the shape were replaced by its convex hull.
        _rig.Spawn("l-wall", Vector2.Zero).Add<PolygonCollider2D>(c =>
            c.Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)]);

        Assert.Equal(inside, _rig.World.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void A_shape_without_area_touches_nothing_and_warns_once()
    {
        var flat = _rig.Spawn("flat", Vector2.Zero);
        // A zero scale on one axis flattens a box of normal size, whereas the circle below is
        // empty by its own radius. Both routes to a shape without area are covered.
        flat.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        flat.Add<BoxCollider2D>();
        _rig.Spawn("dot", new Vector2(3f, 0f)).Add<CircleCollider2D>(c => c.Radius = 0f);
        // Placed right on the flat box, so the steps run with a body where a contact could arise.
        _rig.BoxBody("visitor", Vector2.Zero);

        _rig.Steps(5);

        Assert.Null(_rig.World.OverlapPoint(new Vector2(3f, 0f)));
        var warnings = _log.Lines.Where(l => l.Level == LogLevel.Warning && l.Area == "physics").ToList();
        // One warning for each of the two empty shapes, despite five steps.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Message.Contains("flat"));
    }

    [Fact]
    public void Switching_a_collider_to_a_trigger_lets_a_body_pass_and_reports_an_overlap_instead()
    {
        // The wall's near face is at x = 2.5, so the unit box should stop near 1.5; unhindered it
        // would travel 3 m in 30 steps.
        var gate = _rig.Wall("gate", new Vector2(3f, 0f), Vector2.One);
        var onGate = gate.Node.Add<ContactRecorder>();
        var player = _rig.BoxBody("player", Vector2.Zero, init: b => b.Velocity = new Vector2(5f, 0f));
        _rig.Steps(30);
        Assert.True(player.Node.Transform.Position.X < 2.1f);
        Assert.Equal(ContactRecorder.CollisionEnter, onGate.Hooks.First());

        gate.IsTrigger = true;
        // The collision took the player's speed, so it is set again for the second run.
        player.Velocity = new Vector2(5f, 0f);
        _rig.Steps(30);

        Assert.True(player.Node.Transform.Position.X > 4f);
        // Turning the touched collider into a trigger has to end the collision as well as begin
        // the overlap, so listeners get a matching exit.
        Assert.Contains(ContactRecorder.CollisionExit, onGate.Hooks);
        Assert.Contains(ContactRecorder.TriggerEnter, onGate.Hooks);
    }
}
