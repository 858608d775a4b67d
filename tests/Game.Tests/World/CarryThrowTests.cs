/*
 * Exercises the life of a liftable object in a WorldRig: lifted, thrown, landing, caught in flight
 * or put down. Most tests begin with Carried, which leaves an object in the hands of a player at
 * the origin, and then press Q or call the object directly. An active _GO_碰撞 serves as the sign
 * that a flight has ended.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.World;

public sealed class CarryThrowTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The object spawns at (5, 5), off the line of the throw, and is lifted by a direct call, so
    /// no walking or prompt is involved. The player is turned towards +X, where Q then throws.
    /// </summary>
    private C_可举起物品 Carried()
    {
        _rig.PutPlayerAt(0f, 0f);
        _rig.Player.F_玩家转向_强制(1f);
        var thing = _rig.Thing(new Vector2(5f, 5f));
        _rig.H.Step();
        _rig.Player.F_举起物品(thing);
        return thing;
    }

    [Theory]
    // A wall 3 units ahead: 3/25 s of flight, re-aimed to launch at 2.7 and peak 0.081 high.
    [InlineData(3f, 0.12f, 0.081f, 3f)]
    // Nothing in the way: 24/45 s, 13.3 units, 1.6 high.
    [InlineData(float.NaN, 0.5333f, 1.6f, 13.33f)]
    public void Q_throws_an_arc_that_lands_in_front_of_the_first_obstacle(float wallAt, float flight, float peak, float distance)
    {
        // NaN marks the case without a wall. A wall has to stand before Q is pressed, because the
        // flight time is fixed at launch.
        if (float.IsFinite(wallAt))
            _rig.Wall(wallAt);
        var thing = Carried();

        _rig.Host.Input.Keyboard.SetDown(Key.Q, true);
        _rig.H.Step();
        _rig.Host.Input.Keyboard.SetDown(Key.Q, false);

        // With a speed of 25 and gravity of 45, 3 units take 3 / 25 = 0.12 s; rising for half of
        // that needs 45 * 0.06 = 2.7 upwards, which peaks at 2.7² / 90 = 0.081.
        Assert.Equal(flight, thing._CurrTween!.Duration, 3);
        Assert.Null(thing.Node.Parent?.Get<PlayerController>());
        Assert.False(thing._GO_碰撞.ActiveSelf);
        Assert.False(thing._C_交互区域!._可交互);
        var highest = 0f;
        Assert.True(_rig.H.RunUntil(() =>
        {
            highest = MathF.Max(highest, _rig.Height(thing));
            return thing._GO_碰撞.ActiveSelf;
        }, 120));
        // Height is sampled once per poll and can miss the exact top, hence the 5 % margin: 0.08
        // for a peak of 1.6.
        Assert.Equal(peak, highest, peak * 0.05f);
        Assert.Equal(0f, _rig.Height(thing));
        Assert.Equal(distance, thing.Transform.Position.X, 0.6f);
        Assert.True(_rig.Resting(thing));
    }

    [Fact]
    public void Landing_opens_the_larger_collider_for_two_physics_steps_then_stops_the_object()
    {
        var thing = Carried();
        _rig.Tap(Key.Q);

        Assert.True(_rig.H.RunUntil(() => thing._GO_碰撞.ActiveSelf, 120));
        Assert.True(thing._GO_落地时更大碰撞!.ActiveSelf);
        // A moving object here gives the zero velocity after the wait its meaning.
        Assert.NotEqual(Vector2.Zero, thing._Rb2D!.Velocity);

        _rig.H.StepSeconds(0.05f);

        Assert.False(thing._GO_落地时更大碰撞.ActiveSelf);
        Assert.Equal(Vector2.Zero, thing._Rb2D.Velocity);
    }

    [Fact]
    public void A_new_throw_during_the_landing_wait_keeps_its_speed()
    {
        var thing = Carried();
        _rig.Tap(Key.Q);
        Assert.True(_rig.H.RunUntil(() => thing._GO_碰撞.ActiveSelf, 120));

        // Thrown the opposite way while the first landing is still waiting to stop the object. If
        // that stop still ran, the velocity would be zero instead of -10.
        thing.F_被丢下(-Vector2.UnitX, 10f);
        _rig.H.StepSeconds(0.1f);

        Assert.True(thing._飞行中);
        Assert.Equal(-10f, thing._Rb2D!.Velocity.X, 2);
    }

    [Fact]
    public void Lifting_an_object_in_flight_stops_the_flight_and_its_landing_never_runs()
    {
        var thing = Carried();
        _rig.Tap(Key.Q);
        _rig.H.Step(3);
        Assert.True(thing._飞行中);

        _rig.Player.F_举起物品(thing);
        // The extra steps give the abandoned flight time to land if it were still running, which
        // would switch the collider back on.
        _rig.H.Step(60);

        Assert.Same(_rig.Player._Tsf_手, thing._Tsf_SRModel.Parent);
        Assert.Same(_rig.Player.Transform, thing.Transform.Parent);
        Assert.False(thing._飞行中);
        Assert.False(thing._GO_碰撞.ActiveSelf);
        Assert.False(thing._C_交互区域!._可交互);
    }

    /// <summary>
    /// Each row spoils one input of an otherwise valid throw (speed 25, gravity 45, direction (1,
    /// 0), start 0) with a zero, negative or non-finite value.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f, 1f, 0f, 0f)]
    [InlineData(25f, 0f, 1f, 0f, 0f)]
    [InlineData(25f, -45f, 1f, 0f, 0f)]
    [InlineData(25f, 45f, 0f, 0f, 0f)]
    [InlineData(25f, 45f, 1f, 0f, -2f)]
    [InlineData(float.NaN, 45f, 1f, 0f, 0f)]
    [InlineData(25f, 45f, float.PositiveInfinity, 0f, 0f)]
    [InlineData(-25f, 45f, 1f, 0f, 0f)]
    public void A_throw_that_cannot_fly_lands_at_once_where_it_is(float speed, float gravity, float dirX, float dirY, float start)
    {
        var thing = _rig.Thing(new Vector2(2f, 1f));
        thing._重力 = gravity;
        _rig.H.Step();

        thing.F_被丢下(new Vector2(dirX, dirY), speed, start);
        _rig.H.Step(4);

        Assert.True(_rig.Resting(thing));
        Assert.Equal(0f, _rig.Height(thing));
        Assert.Equal(new Vector2(2f, 1f), thing.Transform.Position2D);
    }

    [Fact]
    public void Putting_down_returns_the_model_to_the_ground_and_the_object_to_rest_where_it_is()
    {
        var thing = Carried();
        // Moved while carrying, so the object has to follow him from the origin and be put down at
        // (4, -2).
        _rig.PutPlayerAt(4f, -2f);
        _rig.H.Step();

        // Changing to the standing state is itself what puts the object down; no separate drop
        // call is made.
        _rig.Player.ChangeState(Player_StateName_Type.站立和移动);

        Assert.Null(thing.Node.Parent);
        Assert.Equal(new Vector2(4f, -2f), thing.Transform.Position2D);
        Assert.Same(thing._Tsf_Model, thing._Tsf_SRModel.Parent);
        Assert.Equal(0f, _rig.Height(thing));
        Assert.True(_rig.Resting(thing));
    }
}
