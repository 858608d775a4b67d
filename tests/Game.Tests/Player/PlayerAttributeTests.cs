/*
 * Sends hits, heals, resets and stamina spending through a real player controller and checks the
 * resulting health, stamina and state. A test builds a PlayerWorld, passes a hit from
 * PlayerWorld.Hit to BeAttack, then reads the player's data or the world's records of published
 * changes. Those records pile up until ClearRecords, so a test about a later phase clears them
 * first. Hits in a row need simulated time between them, because a hit that is taken starts a
 * short protection. The last two tests cover how the data object is tied to its controller.
 */
using Engine.Core;

namespace Game.Tests.Player;

public sealed class PlayerAttributeTests
{
    [Fact]
    public void A_hit_of_30_on_full_health_leaves_70_and_staggers_then_85_more_kills()
    {
        using var w = new PlayerWorld();

        w.Player.BeAttack(PlayerWorld.Hit(30f, 3f));

        // The fields are the new value, the change and the maximum: 100 - 30 gives 70 with a
        // change of -30.
        Assert.Equal(new[] { (70f, -30f, 100f) }, w.Health);
        Assert.Equal(new[] { false }, w.Low);
        Assert.Equal(Player_StateName_Type.僵直, w.State);

        // The wait outlasts the protection left by the first hit; without it the 85 would be
        // refused.
        w.H.StepSeconds(0.4f);
        w.ClearRecords();
        w.Player.BeAttack(PlayerWorld.Hit(85f, 3f));

        // 70 - 85 would be -15, but a lethal result is held at -0.01, so the published change is
        // -0.01 - 70 = -70.01.
        Assert.Equal(-0.01f, w.Player._Data._Curr生命);
        var (now, change, max) = Assert.Single(w.Health);
        Assert.Equal(-0.01f, now);
        Assert.Equal(-70.01f, change, precision: 4);
        Assert.Equal(100f, max);
        Assert.Equal(new[] { true }, w.Low);
        Assert.Equal(Player_StateName_Type.死亡, w.State);
    }

    [Theory]
    [InlineData(70f, false)]   // 30 left
    [InlineData(80f, false)]   // 20 is exactly a fifth: not below it
    [InlineData(81f, true)]    // 19 is low
    public void Health_below_a_fifth_of_the_maximum_is_low(float damage, bool low)
    {
        using var w = new PlayerWorld();

        w.Player.BeAttack(PlayerWorld.Hit(damage, 3f));

        Assert.Equal(new[] { low }, w.Low);
    }

    [Fact]
    public void A_hit_without_stagger_takes_health_and_leaves_the_current_state_running()
    {
        using var w = new PlayerWorld();
        w.Player.ChangeState(Player_StateName_Type.举起试卷);
        var hit = PlayerWorld.Hit(30f, 3f);
        // This flag alone decides about the stagger; the damage is still subtracted.
        hit.atk_有僵直 = false;

        w.Player.BeAttack(hit);

        Assert.Equal(70f, w.Player._Data._Curr生命);
        Assert.Equal(Player_StateName_Type.举起试卷, w.State);
    }

    [Theory]
    [InlineData(true, true, 70f)]    // a forced hit gets through even when the boy cannot be hit
    [InlineData(false, true, 100f)]  // otherwise nothing happens, yet the hit counts as taken
    [InlineData(false, false, 70f)]
    public void A_forced_hit_is_taken_even_when_the_boy_cannot_be_hit(bool forced, bool cannotBeHit, float health)
    {
        using var w = new PlayerWorld();
        w.Player._Data._可以受击 = !cannotBeHit;
        var hit = PlayerWorld.Hit(30f, 3f);
        hit.atk_强制受击 = forced;

        // The result tells whether the hit counted as taken, not whether it hurt: the second row
        // returns true with health still at 100.
        Assert.True(w.Player.BeAttack(hit));

        Assert.Equal(health, w.Player._Data._Curr生命);
    }

    [Theory]
    [InlineData(30f, Player_StateName_Type.站立和移动)]
    [InlineData(120f, Player_StateName_Type.死亡)]
    public void While_releasing_a_charge_hits_take_health_without_stagger(float damage, Player_StateName_Type state)
    {
        using var w = new PlayerWorld();
        w.Player._Data._释放蓄力状态 = true;

        w.Player.BeAttack(PlayerWorld.Hit(damage, 3f));

        Assert.Equal(state, w.State);
        // 30 leaves 70, while 120 would give -20 and is held at -0.01, which still means death in
        // this mode.
        Assert.Equal(Math.Max(-0.01f, 100f - damage), w.Player._Data._Curr生命);
    }

    [Fact]
    public void A_negative_damage_heals_up_to_the_maximum_only()
    {
        using var w = new PlayerWorld();
        var hit = PlayerWorld.Hit(30f, 3f);
        hit.atk_有僵直 = false;
        w.Player.BeAttack(hit);
        // A heal travels through BeAttack like a hit, so it too must wait until the protection is
        // over.
        w.H.StepSeconds(0.3f);

        var heal = PlayerWorld.Hit(-50f, 3f);
        heal.atk_有僵直 = false;
        w.Player.BeAttack(heal);

        // 70 + 50 would be 120; the maximum cuts it to 100.
        Assert.Equal(100f, w.Player._Data._Curr生命);
    }

    [Fact]
    public void A_broken_damage_value_leaves_the_health_as_it_was_and_says_so_once()
    {
        using var w = new PlayerWorld();

        w.Player.BeAttack(PlayerWorld.Hit(float.NaN, 3f));
        // With the protection over, a refusal of the second NaN hit cannot explain why there is
        // just one warning.
        w.H.StepSeconds(0.3f);
        w.Player.BeAttack(PlayerWorld.Hit(float.NaN, 3f));

        Assert.Equal(100f, w.Player._Data._Curr生命);
        Assert.Empty(w.Health);
        Assert.Single(w.Log.Messages(LogLevel.Warning), m => m.Contains("NaN"));
        // The boy is neither stuck between alive and dead nor unable to be hit afterwards.
        w.H.StepSeconds(0.3f);
        w.Player.BeAttack(PlayerWorld.Hit(30f, 3f));
        Assert.Equal(70f, w.Player._Data._Curr生命);
    }

    [Fact]
    public void The_log_names_the_damage_of_every_hit_that_gets_through()
    {
        using var w = new PlayerWorld();

        w.Player.BeAttack(PlayerWorld.Hit(12.5f, 3f));

        Assert.Contains("玩家被攻击了！val：12.5", w.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_full_reset_refills_everything_and_publishes_health_stamina_and_the_low_state()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(90f, 3f));
        // Drops the records of the 90 damage, so that what follows comes from the reset.
        w.ClearRecords();

        w.Player.F_重置状态();

        // The change is published as 1 although health rose from 10 to 100, so a listener cannot
        // add up changes to get the value.
        Assert.Equal(new[] { (100f, 1f, 100f) }, w.Health);
        Assert.Equal(new[] { (100f, 1f, 100f) }, w.Stamina);
        Assert.Equal(new[] { false }, w.Low);
        Assert.Equal(10f, w.Player._Data._移动速度);
    }

    [Fact]
    public void Full_stamina_regenerates_silently()
    {
        using var w = new PlayerWorld();

        w.H.StepSeconds(1f);

        Assert.Empty(w.Stamina);
    }

    [Fact]
    public void Spent_stamina_waits_0_66_s_then_comes_back_at_66_a_second()
    {
        using var w = new PlayerWorld();

        // Assigning the property is enough to publish the change; no further call is needed.
        w.Player._Data._Curr气力 = 50f;
        Assert.Equal(new[] { (50f, -50f, 100f) }, w.Stamina);

        w.H.StepSeconds(0.6f);
        Assert.Equal(50f, w.Player._Data._Curr气力);
        // 1.16 s after the spending, 0.5 s of regeneration has passed: 50 + 0.5 × 66 = 83. The
        // range leaves room for whole frames.
        w.H.StepSeconds(0.56f);
        Assert.InRange(w.Player._Data._Curr气力, 78f, 86f);
        w.H.StepSeconds(1f);
        Assert.Equal(100f, w.Player._Data._Curr气力);
        // The skipped first record is the spending itself. Regeneration reports a change of 1
        // whatever amount a frame added.
        Assert.All(w.Stamina.Skip(1), e => Assert.Equal(1f, e.Change));
    }

    [Fact]
    public void A_data_object_without_its_controller_says_so()
    {
        // A missing controller is accepted here and reported when _Mono is read.
        var data = new Player_StateData(null);

        var e = Assert.Throws<InvalidOperationException>(() => data._Mono);
        Assert.Equal("_mMono为空！", e.Message);
    }

    [Fact]
    public void The_first_use_of_the_data_replaces_a_stored_copy_by_one_bound_to_the_controller()
    {
        using var w = new PlayerWorld();
        var stored = new Player_StateData(null);
        w.Player._mStateData = stored;
        // The flag makes the next read of _Data build a new object; the last assertion shows that
        // later reads keep that one.
        w.Player._需要重新生成PlayerStateData = true;

        var data = w.Player._Data;

        Assert.NotSame(stored, data);
        Assert.Same(w.Player, data._Mono);
        Assert.Same(data, w.Player._Data);
    }
}
