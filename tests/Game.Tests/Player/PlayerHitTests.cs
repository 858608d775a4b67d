/*
 * Covers what a hit does besides taking health: stagger, push, facing, the protection against
 * further hits, and death. Hits enter through BeAttack, whose result says whether the hit was
 * taken, and StepSeconds then moves the world to either side of a time limit. The two gates in
 * Mgr_Game, _CanPlay and _暂停游戏, are static, so tests that change them affect what BeAttack accepts
 * straight away. Death runs as a timed routine held by its state object, and the reset tests
 * interrupt it at different stages.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Player;

public sealed class PlayerHitTests
{
    [Theory]
    [InlineData(3f, -1f)]     // attacker to the right: pushed left
    [InlineData(-3f, 1f)]
    [InlineData(0f, 0f)]      // same x: no push at all, and never a NaN
    public void A_stagger_pushes_the_boy_straight_away_from_the_attacker(float attackerX, float pushSign)
    {
        using var w = new PlayerWorld();
        // An upward speed beforehand shows that the push replaces the velocity instead of adding
        // to it: Y must be 0 afterwards.
        w.Body.Velocity = new Vector2(0f, 4f);

        w.Player.BeAttack(PlayerWorld.Hit(10f, attackerX, push: 6f));

        Assert.Equal(Player_StateName_Type.僵直, w.State);
        Assert.Equal("小明眩晕", w.Animation);
        // An attacker at 3 with a push of 6 gives (-6, 0); at the same x the sign is 0 and so is
        // the push.
        Assert.Equal(new Vector2(6f * pushSign, 0f), w.Body.Velocity);
        w.H.Step();
        // Checked before the sign, because MathF.Sign throws on NaN.
        Assert.True(float.IsFinite(w.Body.Velocity.X));
        Assert.Equal(pushSign, MathF.Sign(w.Body.Velocity.X));
    }

    [Theory]
    [InlineData(true, 3f, true)]      // already facing the attacker on the right
    [InlineData(false, 3f, true)]     // turns round to face him
    [InlineData(true, -3f, false)]
    [InlineData(false, 0f, false)]    // same x keeps the facing
    public void A_staggered_boy_faces_the_attacker(bool startRight, float attackerX, bool right)
    {
        using var w = new PlayerWorld();
        // Sets the starting side without relying on how the player was spawned.
        w.Player.F_玩家转向_强制(startRight ? 1f : -1f);

        w.Player.BeAttack(PlayerWorld.Hit(10f, attackerX));

        Assert.Equal(right ? 1f : -1f, w.FacingScale);
    }

    [Theory]
    [InlineData(-1f, 0.3f)]     // the hit brings no time of its own
    [InlineData(0.05f, 0.3f)]   // too short: the default is used
    [InlineData(0.06f, 0.06f)]
    [InlineData(0.5f, 0.5f)]
    public void The_stagger_lasts_the_hit_s_own_time_when_it_is_above_0_05_s(float hitTime, float expected)
    {
        using var w = new PlayerWorld();
        var hit = PlayerWorld.Hit(10f, 3f);
        hit.atk_受击时长 = hitTime;

        w.Player.BeAttack(hit);

        Assert.Equal(expected, w.Player._Data._本次受击时长);
        // Looks 0.02 s before and after the expected end. For 0.06 that means still staggering at
        // 0.04 and standing at 0.08.
        w.H.StepSeconds(expected - 0.02f);
        Assert.Equal(Player_StateName_Type.僵直, w.State);
        w.H.StepSeconds(0.04f);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
    }

    [Fact]
    public void A_new_hit_during_the_stagger_restarts_its_time()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));
        // 0.27 s lies between the end of the protection at 0.25 and the end of the stagger at 0.3,
        // the gap in which a second melee hit can land on a staggering boy.
        w.H.StepSeconds(0.27f);

        Assert.True(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));

        // 0.47 s after the first hit its own stagger would be over, so only a restarted time keeps
        // the state.
        w.H.StepSeconds(0.2f);
        Assert.Equal(Player_StateName_Type.僵直, w.State);
        w.H.StepSeconds(0.15f);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0.3f, true)]
    public void A_second_hit_inside_the_quarter_second_protection_is_refused(float after, bool taken)
    {
        using var w = new PlayerWorld();
        var noStagger = PlayerWorld.Hit(10f, 3f);
        // Without a stagger the protection is the only thing left that the first hit started.
        noStagger.atk_有僵直 = false;
        w.Player.BeAttack(noStagger);

        w.H.StepSeconds(after);
        var second = PlayerWorld.Hit(10f, 3f);

        Assert.Equal(taken, w.Player.BeAttack(second));
        Assert.Equal(taken ? 80f : 90f, w.Player._Data._Curr生命);
    }

    [Fact]
    public void A_ranged_hit_ignores_the_protection()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));

        var ranged = PlayerWorld.Hit(10f, 3f);
        ranged.atk_Is远程 = true;

        // No time has passed since the first hit, so a hit that is not ranged would be refused
        // here.
        Assert.True(w.Player.BeAttack(ranged));
        Assert.Equal(80f, w.Player._Data._Curr生命);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Hits_are_refused_while_the_gates_are_closed_and_start_no_protection(bool canPlay, bool paused)
    {
        using var w = new PlayerWorld();
        Mgr_Game._CanPlay = canPlay;
        Mgr_Game._暂停游戏 = paused;

        Assert.False(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));
        Assert.Equal(100f, w.Player._Data._Curr生命);

        // The gates reopen without a step in between, so a protection started by the refused hit
        // would still be running and would refuse this one.
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
        Assert.True(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));
    }

    [Fact]
    public void The_protection_stands_still_while_the_gates_are_closed()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));
        Mgr_Game._CanPlay = false;
        // A full second is far longer than the protection, yet none of it counts while _CanPlay is
        // false, so the next hit is still refused.
        w.H.StepSeconds(1f);
        Mgr_Game._CanPlay = true;

        Assert.False(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));
    }

    [Fact]
    public void After_a_full_reset_the_first_hit_is_always_taken()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));

        w.Player.F_重置状态();

        Assert.Equal(100f, w.Player._Data._Curr生命);
        // No time has passed since the hit before the reset, so the reset itself must have ended
        // the protection.
        Assert.True(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));
    }

    [Fact]
    public void A_hit_sets_the_body_damping_to_5_and_nothing_sets_it_back()
    {
        using var w = new PlayerWorld();
        // Starts from 0 so that the 5 can only come from the hit. Neither the end of the stagger
        // nor the reset restores the old value.
        w.Body.LinearDamping = 0f;

        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));
        w.H.StepSeconds(0.5f);
        w.Player.F_重置状态();

        Assert.Equal(5f, w.Body.LinearDamping);
    }

    [Fact]
    public void A_broken_knock_back_strength_pushes_nothing_instead_of_poisoning_the_body()
    {
        using var w = new PlayerWorld();
        // The body is moving beforehand, so the expected zero shows that the NaN push became a
        // stop rather than being skipped.
        w.Body.Velocity = new Vector2(4f, 0f);

        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f, push: float.NaN));

        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        // Runs the physics for a few frames, since a NaN velocity would show up in the position.
        w.H.StepSeconds(0.1f);
        Assert.True(float.IsFinite(w.Player.Transform.Position.X));
    }

    [Fact]
    public void Death_pushes_the_boy_away_for_half_a_second_then_freezes_the_body_until_the_routine_ends()
    {
        using var w = new PlayerWorld();
        // The state object is fetched to watch _Cor_死亡, which is set while the routine runs and
        // null once it is over.
        var death = (Player_State_死亡)w.Player._FSM.states[Player_StateName_Type.死亡];

        // Damage equal to the full health is already enough to kill.
        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: -2f));

        Assert.Equal(Player_StateName_Type.死亡, w.State);
        Assert.True(w.Player._Data._Is死亡);
        Assert.Equal(new Vector2(30f, 0f), w.Body.Velocity);
        Assert.Equal(-1f, w.FacingScale);   // faces the attacker on his left
        Assert.Contains(w.Log.Messages(Engine.Core.LogLevel.Info), m => m == "进入死亡状态");

        // Just short of half a second: the body is still dynamic and sliding.
        w.H.StepSeconds(0.48f);
        Assert.Equal(RigidbodyType2D.Dynamic, w.Body.BodyType);
        Assert.True(w.Body.Velocity.X > 0f);
        var x = w.Player.Transform.Position.X;
        Assert.True(x > 1f);

        // 0.52 s after the hit the push is over; the body turns kinematic and loses its speed.
        w.H.StepSeconds(0.04f);
        Assert.Equal(RigidbodyType2D.Kinematic, w.Body.BodyType);
        Assert.Equal(Vector2.Zero, w.Body.Velocity);

        // 0.48 + 0.04 + 0.68 puts this at 1.20 s, with the routine still running; 0.07 s later it
        // has ended. The state stays 死亡 because the routine's end does not leave it.
        w.H.StepSeconds(0.68f);
        Assert.NotNull(death._Cor_死亡);
        w.H.StepSeconds(0.07f);
        Assert.Null(death._Cor_死亡);
        Assert.Equal(Player_StateName_Type.死亡, w.State);
    }

    [Fact]
    public void A_death_by_an_attacker_at_the_same_x_pushes_nothing_and_faces_left()
    {
        using var w = new PlayerWorld();
        w.Body.Velocity = new Vector2(0f, 4f);

        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: 0f));
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        w.H.StepSeconds(0.2f);

        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        // Unlike a stagger, which keeps the facing at the same x, death turns the boy left.
        Assert.Equal(-1f, w.FacingScale);
    }

    [Fact]
    public void A_full_reset_during_the_death_push_stops_it_and_keeps_the_body_dynamic()
    {
        using var w = new PlayerWorld();
        var death = (Player_State_死亡)w.Player._FSM.states[Player_StateName_Type.死亡];
        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: -2f));
        w.H.StepSeconds(0.3f);

        w.Player.F_重置状态();
        // Runs well past the moment at which the push would have frozen the body, so a routine
        // that survived the reset would be noticed.
        w.H.StepSeconds(1.5f);

        Assert.Null(death._Cor_死亡);
        Assert.Equal(RigidbodyType2D.Dynamic, w.Body.BodyType);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.False(w.Player._Data._Is死亡);
        Assert.Equal(100f, w.Player._Data._Curr生命);
    }

    [Fact]
    public void A_full_reset_after_the_body_froze_makes_it_dynamic_again()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: -2f));
        w.H.StepSeconds(1.5f);
        // At 1.5 s the routine has ended as well, yet the body is still kinematic; it takes the
        // reset to make it dynamic.
        Assert.Equal(RigidbodyType2D.Kinematic, w.Body.BodyType);

        w.Player.F_重置状态();

        Assert.Equal(RigidbodyType2D.Dynamic, w.Body.BodyType);
    }

    [Fact]
    public void A_dead_boy_takes_no_hits_and_hears_no_keys_and_nothing_asks_for_a_game_over()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: -2f));
        // Waits out the protection, so that the refusal below comes from being dead.
        w.H.StepSeconds(0.3f);

        Assert.False(w.Player.BeAttack(PlayerWorld.Hit(10f, 3f)));
        w.Tap(Engine.Input.Key.F);
        w.H.StepSeconds(2f);

        Assert.Equal(Player_StateName_Type.死亡, w.State);
        Assert.Empty(w.HandStates);
        // Both gates stay as they were: death alone neither stops play nor pauses the game.
        Assert.True(Mgr_Game._CanPlay);
        Assert.False(Mgr_Game._暂停游戏);
    }

    [Fact]
    public void A_map_switch_without_a_revive_puts_a_dead_boy_back_into_death_the_next_frame()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(100f, attackerX: -2f));
        w.H.StepSeconds(0.2f);

        // Resets the state and the velocity but does not revive, so standing lasts only until the
        // next step checks the boy again.
        w.Player.F_切换地图_重置状态();

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Equal(Vector2.Zero, w.Body.Velocity);
        w.H.Step();
        Assert.Equal(Player_StateName_Type.死亡, w.State);
        w.H.StepSeconds(2f);
        Assert.Equal(Player_StateName_Type.死亡, w.State);
    }
}
