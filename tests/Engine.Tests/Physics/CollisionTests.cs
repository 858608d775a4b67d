/*
 * Drives a headless engine through solid contacts between box colliders and checks which hooks
 * arrive, with what data, and how the bodies move. A test builds its scene on the shared rig,
 * attaches recorders to the nodes it watches, steps the world and then reads the recorded calls.
 * Colliders, layers and ignored pairs have to be set up before the first step, because contacts
 * are found while stepping. A step is 0.02 seconds, so 50 steps are one second of simulated time.
 * Unless a test sets gravity to zero, bodies fall.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Core;
using static Engine.Tests.Physics.ContactRecorder;

namespace Engine.Tests.Physics;

public sealed class CollisionTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new();

    /// <summary>
    /// The rig is disposed first, so the log capture is still there while the engine shuts down.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    public enum Filter
    {
        None,
        LayerMatrix,
        IgnoredPair,
    }

    public enum MidDelivery
    {
        DestroyOwnNode,
        DestroyOtherNode,
        DisableOtherCollider,
        MakeOtherKinematic,
    }

    /// <summary>
    /// The box starts with its bottom at 1.5 and the ground's top is at 0, so it falls 1.5 units.
    /// Under gravity of about 9.81 it would land at roughly 5.4 units per second after about 28
    /// steps, which leaves the rest of the 60 steps for stay hooks.
    /// </summary>
    [Fact]
    public void A_box_landing_on_the_ground_reports_the_touch_to_both_sides_with_normal_bodies_and_points()
    {
        var ground = _rig.Wall("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        ground.Node.Tag = "地面";
        var onGround = ground.Node.Add<ContactRecorder>();
        var box = _rig.BoxBody("box", new Vector2(0f, 2f));
        var onBox = box.Node.Add<ContactRecorder>();

        _rig.Steps(60);

        // One enter comes first and only stays follow, so the box may not bounce off and touch
        // again. The equal call counts show that both sides are told equally often.
        Assert.Equal(CollisionEnter + ":ground", onBox.Calls[0]);
        Assert.All(onBox.Calls.Skip(1), c => Assert.Equal(CollisionStay + ":ground", c));
        Assert.Equal(onBox.Calls.Count, onGround.Calls.Count);
        var landing = onBox.Collisions[0];
        Assert.Equal("地面", landing.Node.Tag);
        Assert.Same(ground, landing.Collider);
        Assert.Same(box.Node.Get<BoxCollider2D>(), landing.OwnCollider);
        // The ground is a collider without a body, so the box sees no rigidbody on the other side.
        Assert.Null(landing.Rigidbody);
        // The normal points from the other collider towards the receiver: up for the box and down
        // for the ground.
        Assert.Equal(new Vector2(0f, 1f), landing.Normal, new Vector2Comparer(1e-4f));
        Assert.True(landing.RelativeVelocity.Y < -5f, $"relative velocity {landing.RelativeVelocity}");
        Assert.Equal(2, landing.ContactCount);
        Assert.Equal(0f, landing.GetContact(0).Y, 0.02f);
        var seenByGround = onGround.Collisions[0];
        Assert.Same(box, seenByGround.Rigidbody);
        Assert.Equal(new Vector2(0f, -1f), seenByGround.Normal, new Vector2Comparer(1e-4f));
        // Relative velocity is the receiver's own velocity minus the other's. The falling box
        // reads a negative Y, and the ground reads the same vector with its sign turned.
        Assert.Equal(-landing.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    [Fact]
    public void Lifting_a_box_off_the_ground_ends_the_collision_without_contact_points()
    {
        _rig.Wall("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = _rig.BoxBody("box", new Vector2(0f, 0.6f));
        var onBox = box.Node.Add<ContactRecorder>();
        _rig.Steps(20);

        // Moving the body by hand separates the pair, but the exit is only delivered by the step
        // that follows.
        box.Position = new Vector2(0f, 5f);
        _rig.Steps();

        Assert.Equal(CollisionExit, onBox.Hooks.Last());
        Assert.Equal(0, onBox.Collisions[^1].ContactCount);
        // A single enter over the whole run shows that the contact held while the box settled from
        // its 0.1 gap.
        Assert.Equal(1, onBox.Count(CollisionEnter));
    }

    /// <summary>
    /// The facing sides start 4 units apart, from 4.5 to 0.5. At 4 units per second the coil
    /// arrives after about 50 of the 60 steps, and the last steps show the boy being pushed along.
    /// </summary>
    [Fact]
    public void A_rolling_kinematic_body_reports_running_into_a_dynamic_one_on_both_sides()
    {
        _rig.World.Gravity = Vector2.Zero;
        var coil = _rig.BoxBody("coil", new Vector2(5f, 0f), type: RigidbodyType2D.Kinematic,
            init: b => b.Velocity = new Vector2(-4f, 0f));
        var onCoil = coil.Node.Add<ContactRecorder>();
        var boy = _rig.BoxBody("boy", Vector2.Zero);
        boy.Node.Tag = "Player";
        var onBoy = boy.Node.Add<ContactRecorder>();

        _rig.Steps(60);

        Assert.Equal(CollisionEnter + ":boy", onCoil.Calls[0]);
        Assert.Equal("Player", onCoil.Collisions[0].Node.Tag);
        Assert.Equal(new Vector2(1f, 0f), onCoil.Collisions[0].Normal, new Vector2Comparer(1e-3f));
        Assert.Equal(CollisionEnter + ":coil", onBoy.Calls[0]);
        Assert.Same(coil, onBoy.Collisions[0].Rigidbody);
        Assert.True(boy.Velocity.X < -3f, $"boy velocity {boy.Velocity}");
    }

    /// <summary>
    /// The box falls from 1 for one second. Only an unfiltered solid ground can hold it, at a
    /// centre height of about 0.5; in the other five cases it ends below -1.
    /// </summary>
    [Theory]
    [InlineData(Filter.None, false)]
    [InlineData(Filter.LayerMatrix, false)]
    [InlineData(Filter.IgnoredPair, false)]
    [InlineData(Filter.None, true)]
    [InlineData(Filter.LayerMatrix, true)]
    [InlineData(Filter.IgnoredPair, true)]
    public void The_layer_matrix_and_ignored_pairs_keep_two_colliders_from_touching(Filter filter, bool groundIsTrigger)
    {
        var ground = _rig.Wall("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f), layer: 6, trigger: groundIsTrigger);
        var onGround = ground.Node.Add<ContactRecorder>();
        var box = _rig.BoxBody("box", new Vector2(0f, 1f));
        // The layer is changed after the collider was created but before the first step, and the
        // filter has to use the new value.
        box.Node.Layer = 3;
        if (filter == Filter.LayerMatrix)
            _rig.World.SetLayerCollision(3, 6, false);
        if (filter == Filter.IgnoredPair)
            _rig.World.IgnoreCollision(box.Node.Get<BoxCollider2D>()!, ground);

        _rig.Steps(50);

        // The recorder writes trigger and collision hooks into the same list, so one check on its
        // count covers both kinds of ground.
        var touched = filter == Filter.None;
        Assert.Equal(touched, onGround.Calls.Count > 0);
        // A trigger reports the touch without blocking, so the box falls through it even when no
        // filter applies.
        var fellThrough = groundIsTrigger || !touched;
        Assert.Equal(fellThrough, box.Node.Transform.Position.Y < -1f);
    }

    [Fact]
    public void The_layer_matrix_is_symmetric_and_leaves_other_pairs_alone()
    {
        // The pair is set as (6, 3) and read both ways round. The pairs (3, 3) and (6, 0) share a
        // layer with it and must stay enabled.
        _rig.World.SetLayerCollision(6, 3, false);

        Assert.False(_rig.World.GetLayerCollision(3, 6));
        Assert.False(_rig.World.GetLayerCollision(6, 3));
        Assert.True(_rig.World.GetLayerCollision(3, 3));
        Assert.True(_rig.World.GetLayerCollision(6, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.World.SetLayerCollision(32, 0, false));
    }

    /// <summary>
    /// The magnet reaches to x = 1 and the boy's left side is at 0.3, so they overlap by 0.7 from
    /// the start.
    /// </summary>
    [Fact]
    public void Ending_an_ignore_while_the_two_overlap_makes_them_collide_again()
    {
        _rig.World.Gravity = Vector2.Zero;
        var magnet = _rig.Wall("magnet", Vector2.Zero, new Vector2(2f, 2f));
        var boy = _rig.BoxBody("boy", new Vector2(0.8f, 0f));
        var onBoy = boy.Node.Add<ContactRecorder>();
        _rig.World.IgnoreCollision(magnet, boy.Node.Get<BoxCollider2D>()!);
        _rig.Steps(10);
        Assert.Empty(onBoy.Calls);
        // The comparison is exact: an ignored overlap may not push the boy at all.
        Assert.Equal(0.8f, boy.Node.Transform.Position.X);

        _rig.World.IgnoreCollision(magnet, boy.Node.Get<BoxCollider2D>()!, false);
        _rig.Steps(30);

        Assert.Equal(CollisionEnter + ":magnet", onBoy.Calls[0]);
        // Full separation would put the boy's centre at 1.5. The limit of 1.2 only asks that he
        // has clearly been pushed out from 0.8.
        Assert.True(boy.Node.Transform.Position.X > 1.2f, $"boy at {boy.Node.Transform.Position.X}");
    }

    [Fact]
    public void An_ignored_pair_is_forgotten_when_one_of_them_is_destroyed()
    {
        var a = _rig.Wall("a", Vector2.Zero, Vector2.One);
        var b = _rig.Wall("b", Vector2.One, Vector2.One);
        var c = _rig.Wall("c", -Vector2.One, Vector2.One);
        _rig.World.IgnoreCollision(a, b);
        _rig.World.IgnoreCollision(a, c);

        b.Node.Destroy();
        // The step lets the destruction take effect before the pairs are read.
        _rig.Steps();

        Assert.False(_rig.World.IsIgnoringCollision(a, b));
        // The pair was stored as (a, c) and is read as (c, a), so the order of the arguments must
        // not matter. It also has to survive the removal of the other pair that includes a.
        Assert.True(_rig.World.IsIgnoringCollision(c, a));
    }

    [Theory]
    [InlineData(MidDelivery.DestroyOwnNode)]
    [InlineData(MidDelivery.DestroyOtherNode)]
    [InlineData(MidDelivery.DisableOtherCollider)]
    [InlineData(MidDelivery.MakeOtherKinematic)]
    public void A_hook_may_destroy_or_change_either_object_while_contacts_are_delivered(MidDelivery action)
    {
        // The melon falls into the crater; the crater's hook acts on the first touch.
        var crater = _rig.Wall("crater", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        var craterHooks = crater.Node.Add<ContactRecorder>(r => r.Then = (self, hook, other) =>
        {
            // Only the enter acts. Later hooks, such as the exit that the action itself brings
            // about, are just written down.
            if (hook != CollisionEnter)
                return;
            switch (action)
            {
                case MidDelivery.DestroyOwnNode:
                    self.Node.Destroy();
                    break;
                case MidDelivery.DestroyOtherNode:
                    other.Node.Destroy();
                    break;
                case MidDelivery.DisableOtherCollider:
                    other.Enabled = false;
                    break;
                case MidDelivery.MakeOtherKinematic:
                    other.AttachedRigidbody!.BodyType = RigidbodyType2D.Kinematic;
                    // A kinematic body keeps moving at its velocity, so without this the melon
                    // would go on sinking into the crater.
                    other.AttachedRigidbody.Velocity = Vector2.Zero;
                    break;
            }
        });
        var melon = _rig.BoxBody("melon", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var melonHooks = melon.Node.Add<ContactRecorder>();

        _rig.Steps(40);

        // Both sides hear the enter exactly once, even when the crater's hook destroys one of them
        // during delivery.
        Assert.Equal(1, craterHooks.Count(CollisionEnter));
        Assert.Equal(1, melonHooks.Count(CollisionEnter));
        switch (action)
        {
            case MidDelivery.DestroyOwnNode:
                // The surviving melon hears an exit with no stay in between, while the recorder on
                // the destroyed node hears nothing after its enter.
                Assert.Equal([CollisionEnter, CollisionExit], melonHooks.Hooks);
                Assert.Equal([CollisionEnter], craterHooks.Hooks);
                break;
            case MidDelivery.DestroyOtherNode:
                Assert.True(melon.IsDestroyed);
                Assert.Equal([CollisionEnter, CollisionExit], craterHooks.Hooks);
                break;
            case MidDelivery.DisableOtherCollider:
                Assert.Equal([CollisionEnter, CollisionExit], craterHooks.Hooks);
                // The melon keeps its dynamic body but has lost its collider, so it falls past the
                // surface at 0 where its centre would have rested at 0.25.
                Assert.True(melon.Node.Transform.Position.Y < 0f, $"melon at {melon.Node.Transform.Position.Y}");
                break;
            case MidDelivery.MakeOtherKinematic:
                // Kinematic and static bodies never collide: the touch ends where the melon stopped.
                Assert.Equal([CollisionEnter, CollisionExit], craterHooks.Hooks);
                // Half of the melon's 0.5 height puts its centre at 0.25 when it touches the
                // surface.
                Assert.InRange(melon.Node.Transform.Position.Y, 0.2f, 0.3f);
                break;
        }
    }
}
