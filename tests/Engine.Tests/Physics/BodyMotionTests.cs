/*
 * Checks how rigid bodies move and how they stay in line with their scene nodes: gravity, damping,
 * body types, direct moves, forces, mass and pausing. Tests build a small scene with PhysicsRig,
 * run it with Steps and compare node or body state with hand-computed motion. A step lasts 0.02 s,
 * so 50 steps are one second, and Steps without an argument runs one. Many tests set the world's
 * gravity to zero first, to leave only the effect being tested.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

public sealed class BodyMotionTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly PhysicsRig _rig = new();

    public void Dispose()
    {
        _rig.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, 4f)]    // a heavier body falls just as fast
    [InlineData(3f, 0.25f)] // the extra pull must scale with the mass
    public void A_dynamic_body_falls_half_g_t_squared_times_its_gravity_scale_in_one_second(float scale, float density)
    {
        var node = _rig.Spawn("stone", new Vector2(0f, 100f));
        node.Add<CircleCollider2D>(c => c.Density = density);
        var body = node.Add<Rigidbody2D>(b => b.GravityScale = scale);

        _rig.Steps(50);

        // Stepped integration overshoots the continuous 4.905 m by about 2 %.
        var expected = scale * 4.905f;
        // Abs keeps the range valid for the negative scale, where the body rises. At scale 1,
        // summing 50 steps gives about 5.00 m, which is 0.10 off and inside the tolerance of
        // 0.157.
        var tolerance = MathF.Abs(expected) * 0.03f + 0.01f;
        Assert.InRange(100f - node.Transform.Position.Y, expected - tolerance, expected + tolerance);
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.05f);
    }

    [Fact]
    public void Gravity_scale_zero_keeps_a_resting_body_exactly_where_it_is()
    {
        var body = _rig.BoxBody("player", new Vector2(3f, 4f), init: b => b.GravityScale = 0f);

        // Positions and velocity are compared without tolerance, so even a tiny drift over two
        // seconds would fail.
        _rig.Steps(100);

        Assert.Equal(new Vector2(3f, 4f), body.Node.Transform.Position2D);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    /// <summary>
    /// The ranges fit a factor of 1 - damping * 0.02 per step: 10 * 0.98^50 is about 3.64 and 10 *
    /// 0.9^50 about 0.052. The continuous result for damping 5, 10 * e^-5 or about 0.067, would lie
    /// outside the last range.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(1f, 3.6f, 3.8f)]
    [InlineData(5f, 0.045f, 0.06f)]
    public void Linear_damping_slows_a_gliding_body(float damping, float minSpeed, float maxSpeed)
    {
        _rig.World.Gravity = Vector2.Zero;
        var body = _rig.BoxBody("sled", Vector2.Zero, init: b =>
        {
            b.LinearDamping = damping;
            b.Velocity = new Vector2(10f, 0f);
        });

        _rig.Steps(50);

        Assert.InRange(body.Velocity.X, minSpeed, maxSpeed);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_pushes_a_dynamic_body_out_of_its_way()
    {
        _rig.World.Gravity = new Vector2(0f, -9.81f);
        var pusher = _rig.BoxBody("coil", new Vector2(0f, 0f), type: RigidbodyType2D.Kinematic,
            init: b => b.Velocity = new Vector2(4f, 0f));
        // Without its own gravity the crate stays level with the pusher. The unit boxes meet when
        // the pusher reaches x = 2, halfway through the run.
        var crate = _rig.BoxBody("crate", new Vector2(3f, 0f), init: b => b.GravityScale = 0f);

        _rig.Steps(50);

        Assert.Equal(0f, pusher.Node.Transform.Position.Y);
        Assert.Equal(4f, pusher.Node.Transform.Position.X, 0.01f);
        // A kinematic body is not slowed by what it pushes, so its velocity is exactly what was
        // set.
        Assert.Equal(new Vector2(4f, 0f), pusher.Velocity);
        // Pushed ahead of the pusher's front face, never through it.
        Assert.True(crate.Node.Transform.Position.X >= pusher.Node.Transform.Position.X + 0.98f,
            $"crate at {crate.Node.Transform.Position.X}, pusher at {pusher.Node.Transform.Position.X}");
    }

    [Fact]
    public void Switching_the_body_type_at_run_time_stops_and_restarts_the_fall()
    {
        var body = _rig.BoxBody("player", new Vector2(0f, 50f));
        _rig.Steps(25);
        // After half a second of falling this is about -4.9 m/s; the kinematic phase must carry it
        // on unchanged.
        var speed = body.Velocity;
        Assert.True(speed.Y < -4f);

        body.BodyType = RigidbodyType2D.Kinematic;
        _rig.Steps(25);
        Assert.Equal(speed, body.Velocity);

        body.BodyType = RigidbodyType2D.Static;
        // Read after the switch, as the body kept moving during the kinematic phase.
        var y = body.Node.Transform.Position.Y;
        _rig.Steps(25);
        Assert.Equal(y, body.Node.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.BodyType = RigidbodyType2D.Dynamic;
        _rig.Steps(25);
        // Starting again from zero velocity, half a second of fall covers about 1.27 m, so 1 m
        // leaves some margin.
        Assert.True(body.Node.Transform.Position.Y < y - 1f);
    }

    [Fact]
    public void A_dynamic_box_comes_to_rest_on_static_ground()
    {
        // The wall is 1 high and centred at -0.5, so its top is at y = 0 and a unit box rests with
        // its centre at 0.5.
        _rig.Wall("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var box = _rig.BoxBody("box", new Vector2(0f, 3f));

        _rig.Steps(150);

        Assert.Equal(0.5f, box.Node.Transform.Position.Y, 0.03f);
        Assert.Equal(0f, box.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void Moving_the_node_by_code_between_steps_moves_the_body_and_keeps_its_velocity()
    {
        _rig.World.Gravity = Vector2.Zero;
        var body = _rig.BoxBody("player", Vector2.Zero, init: b => b.Velocity = new Vector2(1f, 0f));
        _rig.Steps(10);

        // Writes the node, not the body; the next step has to carry the new position over without
        // treating the jump as motion.
        body.Node.Transform.Position = new Vector3(20f, 5f, 0f);
        _rig.Steps(10);

        // Ten steps at 1 m/s add 0.2 to the new x of 20.
        Assert.Equal(new Vector2(20.2f, 5f), body.Position, new Vector2Comparer(0.001f));
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
    }

    [Fact]
    public void A_body_below_a_moved_parent_follows_the_parent()
    {
        _rig.World.Gravity = Vector2.Zero;
        var player = _rig.Spawn("player", Vector2.Zero);
        var melon = _rig.Spawn("melon", new Vector2(0f, 1f), player);
        melon.Add<CircleCollider2D>();
        var body = melon.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        _rig.Steps();

        // Only the parent is moved. The child's local offset of (0, 1) stays, so its body must end
        // at (7, 1).
        player.Transform.Position = new Vector3(7f, 0f, 0f);
        _rig.Steps();

        Assert.Equal(new Vector2(7f, 1f), body.Position);
        Assert.Equal(new Vector2(7f, 1f), melon.Transform.Position2D);
    }

    [Fact]
    public void Move_position_carries_a_kinematic_body_there_in_one_step_and_pushes_what_it_meets()
    {
        _rig.World.Gravity = Vector2.Zero;
        var magnet = _rig.BoxBody("magnet", Vector2.Zero, type: RigidbodyType2D.Kinematic);
        // The unit boxes start 0.2 apart, so a move of 0.5 runs into the crate and must push it
        // instead of jumping past it.
        var crate = _rig.BoxBody("crate", new Vector2(1.2f, 0f));

        magnet.MovePosition(new Vector2(0.5f, 0f));
        _rig.Steps();

        Assert.Equal(new Vector2(0.5f, 0f), magnet.Position, new Vector2Comparer(1e-4f));
        // The motion used to reach the target must not remain as velocity, or the magnet would
        // drift during the five steps that follow.
        Assert.Equal(Vector2.Zero, magnet.Velocity);
        Assert.True(crate.Velocity.X > 0f, $"crate velocity {crate.Velocity}");
        _rig.Steps(5);
        Assert.Equal(new Vector2(0.5f, 0f), magnet.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Move_position_teleports_a_dynamic_body_in_the_next_step()
    {
        _rig.World.Gravity = Vector2.Zero;
        var body = _rig.BoxBody("melon", Vector2.Zero);
        _rig.Steps();

        body.MovePosition(new Vector2(-6f, 2f));
        // The request is only stored until the step; the body does not move within the call.
        Assert.Equal(Vector2.Zero, body.Position);
        _rig.Steps();

        Assert.Equal(new Vector2(-6f, 2f), body.Position);
        Assert.Equal(new Vector2(-6f, 2f), body.Node.Transform.Position2D);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero_and_motion_resumes_with_time()
    {
        var body = _rig.BoxBody("player", new Vector2(0f, 10f), init: b => b.Velocity = new Vector2(2f, 0f));
        // The rig still runs its steps; scaled time is what stops the simulation, and the body
        // keeps its velocity for later.
        _rig.Host.Time.TimeScale = 0f;

        _rig.Steps(30);
        Assert.Equal(new Vector2(0f, 10f), body.Node.Transform.Position2D);

        _rig.Host.Time.TimeScale = 1f;
        _rig.Steps(10);
        // Ten steps at 2 m/s give about 0.4, so 0.3 allows for a small delay on resuming.
        Assert.True(body.Node.Transform.Position.X > 0.3f);
    }

    [Fact]
    public void A_free_spinning_body_turns_its_node_and_a_frozen_one_does_not()
    {
        _rig.World.Gravity = Vector2.Zero;
        var free = _rig.BoxBody("free", Vector2.Zero, init: b =>
        {
            b.FreezeRotation = false;
            // Damping is removed so that 90 degrees per second for one second gives a full 90
            // degrees.
            b.AngularDamping = 0f;
            b.AngularVelocity = 90f;
        });
        var frozen = _rig.BoxBody("frozen", new Vector2(5f, 0f), init: b => b.AngularVelocity = 90f);

        _rig.Steps(50);

        Assert.Equal(90f, free.Node.Transform.Rotation, 0.5f);
        Assert.Equal(0f, frozen.Node.Transform.Rotation);
    }

    [Fact]
    public void Mass_comes_from_the_colliders_density_and_area_unless_set()
    {
        var node = _rig.Spawn("crate", Vector2.Zero);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2f, 1f);
            c.Density = 3f;
        });
        var body = node.Add<Rigidbody2D>();
        _rig.Steps();
        // Area 2 * 1 times density 3 gives 6.
        Assert.Equal(6f, body.Mass, 0.01f);

        body.Mass = 1.5f;
        // Adding a collider would change a mass computed from shapes, so this shows that a mass
        // set by hand survives.
        node.Add<CircleCollider2D>(c => c.Offset = new Vector2(3f, 0f));
        _rig.Steps();
        Assert.Equal(1.5f, body.Mass);
    }

    [Fact]
    public void Forces_and_impulses_change_a_dynamic_body_velocity_by_their_size_over_its_mass()
    {
        _rig.World.Gravity = Vector2.Zero;
        var body = _rig.BoxBody("crate", Vector2.Zero, new Vector2(2f, 1f));
        _rig.Steps();

        body.AddImpulse(new Vector2(4f, 0f));
        // The box has mass 2, so an impulse of 4 adds 2 m/s, and it does so at once, before any
        // step.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);

        // A force acts over the next step instead: 100 * 0.02 / 2 = 1 m/s upwards.
        body.AddForce(new Vector2(0f, 100f));
        _rig.Steps();
        Assert.Equal(new Vector2(2f, 1f), body.Velocity, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_disabled_body_keeps_its_velocity_and_carries_on_when_enabled_again()
    {
        _rig.World.Gravity = Vector2.Zero;
        var body = _rig.BoxBody("player", Vector2.Zero, init: b => b.Velocity = new Vector2(3f, 0f));
        _rig.Steps(10);

        body.Node.SetActive(false);
        _rig.Steps(10);
        // Read after the disabled steps, so 0.6 (ten steps at 3 m/s) also proves that the body
        // stood still meanwhile.
        var x = body.Node.Transform.Position.X;
        body.Node.SetActive(true);
        _rig.Steps(10);

        Assert.Equal(0.6f, x, 0.001f);
        Assert.Equal(1.2f, body.Node.Transform.Position.X, 0.001f);
    }
}
