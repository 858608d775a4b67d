/*
 * Checks the two static gates of Mgr_Game, the pause flag and the can-play flag, and how the pause
 * flag drives the engine's time scale. Paused means scale 0 and running means 1, while the
 * can-play flag is independent of the pause. Since the flags are static, the constructor puts both
 * into a known closed state before it creates the host.
 */
using Engine.Backends;

namespace Game.Tests.Data;

public sealed class PlayGateTests : IDisposable
{
    private readonly HeadlessHost _h;

    public PlayGateTests()
    {
        // The gates are class-level and outlive a test. No engine runs yet, so this only sets the flags.
        Mgr_Game._暂停游戏 = true;
        Mgr_Game._CanPlay = false;
        // Must come after the two writes. With a host running, the pause would set the scale to 0,
        // and the first test expects 1.
        _h = HeadlessHost.Create();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_gate_closed_before_the_engine_started_leaves_its_time_scale_at_one()
    {
        Assert.True(Mgr_Game._暂停游戏);
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(new[] { true }, 0f)]
    [InlineData(new[] { false }, 1f)]
    [InlineData(new[] { true, true }, 0f)]
    [InlineData(new[] { false, false }, 1f)]
    [InlineData(new[] { false, true }, 0f)]
    public void Every_write_of_the_pause_gate_sets_the_time_scale(bool[] writes, float expected)
    {
        // The repeated cases check that writing an unchanged flag still acts: for true, true the
        // scale goes 0, then 0.5, then 0 again.
        foreach (var paused in writes)
        {
            // Something else changed the scale in between; the gate must set it again.
            _h.Host.Time.TimeScale = 0.5f;
            Mgr_Game._暂停游戏 = paused;
        }

        Assert.Equal(writes[^1], Mgr_Game._暂停游戏);
        Assert.Equal(expected, _h.Host.Time.TimeScale);
    }

    [Fact]
    public void Resuming_clears_the_pause_and_leaves_can_play_as_it_was()
    {
        Mgr_Game._暂停游戏 = true;

        Mgr_Game.Instance.F_继续游戏();

        Assert.False(Mgr_Game._暂停游戏);
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
    }

    [Fact]
    public void Resuming_when_nothing_is_paused_still_restores_the_time_scale()
    {
        Mgr_Game._暂停游戏 = false;
        // Sets the scale to 0 behind the gate's back, so resuming must write 1 although the flag
        // is already false.
        _h.Host.Time.TimeScale = 0f;

        Mgr_Game.Instance.F_继续游戏();

        Assert.Equal(1f, _h.Host.Time.TimeScale);
    }

    [Fact]
    public void Can_play_may_open_while_the_game_is_still_paused()
    {
        Mgr_Game._暂停游戏 = true;

        Mgr_Game._CanPlay = true;

        Assert.True(Mgr_Game._CanPlay);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(0f, _h.Host.Time.TimeScale);
    }

    [Fact]
    public void A_paused_game_runs_no_physics_step_until_resumed()
    {
        Mgr_Game._暂停游戏 = true;
        var steps = _h.Host.Time.PhysicsStepCount;
        _h.StepSeconds(0.5f);
        Assert.Equal(steps, _h.Host.Time.PhysicsStepCount);

        Mgr_Game.Instance.F_继续游戏();
        _h.StepSeconds(0.5f);

        // Half a second gives about 25 physics steps. The range allows one step either way for
        // rounding at the ends.
        Assert.InRange(_h.Host.Time.PhysicsStepCount - steps, 24, 26);
    }

    [Fact]
    public void Without_an_engine_the_pause_gate_only_stores_its_flag()
    {
        // Ends the engine early. The class's own Dispose runs later as well, so disposing the host
        // twice has to work.
        _h.Dispose();

        // The constructor left the flag true, so it is cleared first; otherwise the final check
        // would pass even if writes were ignored.
        Mgr_Game._暂停游戏 = false;
        Mgr_Game._暂停游戏 = true;

        Assert.True(Mgr_Game._暂停游戏);
        Assert.Null(Engine.Core.GameHost.Current);
    }
}
