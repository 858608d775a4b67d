/*
 * Checks how keys and stick become velocity, stored direction and facing. PlayerWorld takes a
 * frame length: with 50 ms frames one step reaches the target velocity, which makes exact values
 * testable, while the default frames show the gradual approach. Input is held first and takes
 * effect on the next Step. Facing is read both from the data and from the mirrored scale, and
 * closed gates in Mgr_Game must stop walking and turning alike.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.Player;

public sealed class PlayerMovementTests
{
    // One frame of 50 ms moves the body straight to its target velocity.
    private const float LongFrame = 0.05f;

    [Theory]
    [InlineData("D", 1f, 0f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("W", 0f, 0.66f)]                     // walking north is slowed on the ground plane
    [InlineData("S", 0f, -0.66f)]
    [InlineData("W D", 0.70710677f, 0.46669048f)]    // the diagonal is not normalised again after the slow-down
    [InlineData("", 0f, 0f)]
    public void Keys_set_the_velocity_to_the_axes_times_the_walking_speed_with_north_south_slowed(string keys, float x, float y)
    {
        using var w = new PlayerWorld(LongFrame);
        // Removing empty entries turns the empty string into no keys at all, which is the row for
        // standing still.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            w.Hold(Enum.Parse<Key>(key));

        w.H.Step();

        var speed = w.Player._Data._移动速度;
        Assert.Equal(10f, speed);
        // For W and D the axes are 0.7071 each and Y is cut by 0.66 to 0.4667, so the body moves
        // at about 7.07 and 4.67.
        Assert.Equal(x * speed, w.Body.Velocity.X, precision: 3);
        Assert.Equal(y * speed, w.Body.Velocity.Y, precision: 3);
    }

    [Fact]
    public void A_stick_at_0_6_0_8_walks_at_0_6_and_0_528_times_the_speed()
    {
        using var w = new PlayerWorld(LongFrame);
        w.Stick(new Vector2(0.6f, 0.8f));

        w.H.Step();

        Assert.Equal(6f, w.Body.Velocity.X, precision: 3);
        // 0.8 × 0.66 × 10 = 5.28; X is not slowed and stays at 0.6 × 10.
        Assert.Equal(5.28f, w.Body.Velocity.Y, precision: 3);
        var dir = w.Player._Data._Dir;
        // The stored direction is normalised after the slow-down: its length is 1, but its slope
        // is 0.528 / 0.6 and not the stick's 0.8 / 0.6.
        Assert.Equal(1f, dir.Length(), precision: 5);
        Assert.Equal(0.528f / 0.6f, dir.Y / dir.X, precision: 5);
    }

    [Fact]
    public void At_sixty_frames_a_second_the_velocity_closes_a_third_of_the_gap_each_frame()
    {
        using var w = new PlayerWorld();
        w.Hold(Key.D);
        w.H.Step();
        // A default frame is a third of the 50 ms one, so it covers a third of the way from 0 to
        // 10.
        Assert.Equal(10f / 3f, w.Body.Velocity.X, precision: 2);

        w.H.StepSeconds(1f);
        Assert.InRange(w.Body.Velocity.X, 8f, 10f);   // the body's damping keeps it a little below

        w.ReleaseAll();
        w.H.StepSeconds(0.5f);
        // Thirty frames that each keep two thirds of the speed leave practically nothing.
        Assert.InRange(w.Body.Velocity.X, 0f, 0.05f);
        Assert.True(w.Player.Transform.Position.X > 5f);
    }

    [Fact]
    public void The_ice_drink_adds_its_extra_speed_once_the_speed_is_refreshed()
    {
        using var w = new PlayerWorld(LongFrame);
        Mgr_Data.Instance._Data_SL._购买过蜜雪冰城 = true;
        // Setting the purchase flag does not change the speed by itself; this call works it out
        // again, from 10 to 14.
        w.Player.F_更新移动速度();
        w.Hold(Key.D);

        w.H.Step();

        Assert.Equal(14f, w.Body.Velocity.X, precision: 3);
    }

    [Fact]
    public void The_boy_turns_on_the_first_frame_of_a_new_direction_and_keeps_his_facing_when_released()
    {
        using var w = new PlayerWorld();
        Assert.Equal(1f, w.FacingScale);

        w.Hold(Key.A);
        w.H.Step();
        Assert.Equal(-1f, w.FacingScale);
        Assert.False(w.Player._Data._朝向右边);

        // Releasing gives a direction of 0, which must not turn him back to the right.
        w.ReleaseAll();
        w.H.StepSeconds(0.5f);
        Assert.Equal(-1f, w.FacingScale);

        w.Hold(Key.D);
        w.H.Step();
        Assert.Equal(1f, w.FacingScale);
        // Only the root is mirrored: the body anchor keeps the height and weight.
        Assert.Equal(Vector3.One, w.Player._Tsf_锚点.LocalScale);
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, true)]       // no direction keeps the facing
    [InlineData(true, -0.1f, false)]
    [InlineData(false, 0f, false)]
    [InlineData(false, 2f, true)]
    public void Turning_follows_the_sign_and_zero_keeps_the_facing(bool startRight, float x, bool right)
    {
        using var w = new PlayerWorld();
        w.Player.F_玩家转向_强制(startRight ? 1f : -1f);

        w.Player.F_玩家转向(x);

        Assert.Equal(right, w.Player._Data._朝向右边);
        Assert.Equal(right ? 1f : -1f, w.FacingScale);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]            // the forced turn faces left for zero
    [InlineData(-3f, false)]
    public void The_forced_turn_faces_right_only_for_positive_x(float x, bool right)
    {
        using var w = new PlayerWorld();
        w.Player.F_玩家转向(-1f);
        // Turning left first means this forced turn really has to act before the tested one is
        // made.
        w.Player.F_玩家转向_强制(1f);

        w.Player.F_玩家转向_强制(x);

        Assert.Equal(right, w.Player._Data._朝向右边);
        Assert.Equal(right ? 1f : -1f, w.FacingScale);
    }

    [Fact]
    public void Letting_go_stores_a_zero_direction_not_a_broken_one()
    {
        using var w = new PlayerWorld(LongFrame);
        w.Hold(Key.W);
        w.H.Step();
        // W alone is slowed to 0.66 in the velocity, yet the stored direction has length 1.
        Assert.Equal(Vector2.UnitY, w.Player._Data._Dir);

        w.ReleaseAll();
        w.H.Step();

        // Normalising a zero vector would give NaN, so the released input has to be handled
        // separately.
        Assert.Equal(Vector2.Zero, w.Player._Data._Dir);
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
    }

    [Theory]
    [InlineData(false, false)]   // a dialogue holds the player
    [InlineData(true, true)]     // the pause panel
    [InlineData(false, true)]
    public void Closed_gates_stop_walking_and_turning_and_leave_the_body_coasting(bool canPlay, bool paused)
    {
        using var w = new PlayerWorld(LongFrame);
        w.Hold(Key.D);
        // One long frame brings the body to walking speed to the right before the gates close.
        w.H.Step();
        Mgr_Game._CanPlay = canPlay;
        Mgr_Game._暂停游戏 = paused;
        w.ReleaseAll();
        w.Hold(Key.A);

        w.H.Step();

        Assert.Equal(1f, w.FacingScale);
        // The direct call reports false too, so the move itself checks the gates and not just its
        // caller.
        Assert.False(w.Player.F_PlayerMove(10f, true, true));
        // Never pulled back towards the keys: only the physics damping slows it while time runs.
        Assert.True(w.Body.Velocity.X >= 0f);
    }
}
