/*
 * Checks how PlayerModel drives the skeleton: choosing, restarting and queueing animations,
 * setting their speed and turning step events into sounds. Tests call the model directly and then
 * look at track 0 of the animation state. They compare track entries by identity, because a
 * restarted animation has the same name but a new entry. Footsteps are tested both by really
 * walking and by handing an event to the handler.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Player;

public sealed class PlayerModelTests
{
    /// <summary>
    /// Needs a model that has a skeleton; the bare model in the speed test has none.
    /// </summary>
    private static AnimationState StateOf(PlayerWorld w) => w.Player._PlayerModel._SkelAni!.State;

    [Fact]
    public void Playing_the_animation_that_already_plays_leaves_it_running_and_another_name_switches_at_once()
    {
        using var w = new PlayerWorld();
        var model = w.Player._PlayerModel;
        // Gives the idle entry some track time, so that a restart would be visible.
        w.H.StepSeconds(0.5f);
        var idle = StateOf(w).GetCurrent(0)!;

        model.F_播放动画(0, XiaoMingRig.待机, true);
        Assert.Same(idle, StateOf(w).GetCurrent(0));
        Assert.True(idle.TrackTime >= 0.5f);

        model.F_播放动画(0, XiaoMingRig.眩晕, true);
        Assert.Equal(XiaoMingRig.眩晕, StateOf(w).GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Without_a_crossfade_the_animation_that_plays_restarts_from_its_first_frame()
    {
        using var w = new PlayerWorld();
        var model = w.Player._PlayerModel;
        w.H.StepSeconds(0.5f);

        // Turning 有过度 off forces a restart even for the name already playing, with no mixing time.
        // With it on, the same request leaves the entry alone.
        model.F_播放动画(0, XiaoMingRig.待机, true, 有过度: false);

        var entry = StateOf(w).GetCurrent(0)!;
        Assert.Equal(XiaoMingRig.待机, entry.Animation.Name);
        Assert.Equal(0f, entry.TrackTime);
        Assert.Equal(0f, entry.MixDuration);

        var before = StateOf(w).GetCurrent(0);
        model.F_播放动画(0, XiaoMingRig.待机, true, 有过度: true);
        Assert.Same(before, StateOf(w).GetCurrent(0));
    }

    [Fact]
    public void A_queued_animation_waits_for_the_current_one()
    {
        using var w = new PlayerWorld();
        var model = w.Player._PlayerModel;
        model.F_播放动画(0, XiaoMingRig.眩晕, false, 有过度: false);

        model.F_添加动画列表(0, XiaoMingRig.待机, true);

        Assert.Equal(XiaoMingRig.眩晕, StateOf(w).GetCurrent(0)!.Animation.Name);
        // One second is enough for the stun, started without looping, to finish and hand over to
        // the queued idle.
        w.H.StepSeconds(1f);
        Assert.Equal(XiaoMingRig.待机, StateOf(w).GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_speed_is_applied_to_the_skeleton_and_without_one_only_stored()
    {
        using var w = new PlayerWorld();
        w.Player._PlayerModel._AniSpeed = 0.5f;
        Assert.Equal(0.5f, StateOf(w).TimeScale);

        // A detached node has no skeleton, so setting the speed must cope with that and merely
        // remember the value.
        var bare = Node.CreateDetached("模型").Add<PlayerModel>();
        bare._AniSpeed = 2f;
        Assert.Equal(2f, bare._AniSpeed);
    }

    [Fact]
    public void Walking_plays_the_footstep_sound_and_standing_does_not()
    {
        using var w = new PlayerWorld();
        // Standing this long lets the idle animation run, so a step event in it would have been
        // heard.
        w.H.StepSeconds(1.5f);
        Assert.DoesNotContain("小明_移动", w.Sfx);

        w.Hold(Key.D);
        w.H.StepSeconds(1f);

        Assert.Contains("小明_移动", w.Sfx);
    }

    [Theory]
    [InlineData("event_走路", Enum_音效.小明_移动, "小明_移动")]
    [InlineData("event_走路", Enum_音效.南山校长_脚步, "南山校长_脚步")]   // a model can be given another step sound
    [InlineData("event_走路 ", Enum_音效.小明_移动, null)]                  // only the exact name
    [InlineData("event_跑步", Enum_音效.小明_移动, null)]
    public void Only_the_step_event_plays_the_model_s_step_sound(string eventName, Enum_音效 stepSound, string? played)
    {
        using var w = new PlayerWorld();
        var model = w.Player._PlayerModel;
        model._走路音效 = stepSound;

        // Calls the handler directly, so the event name and the model's sound are the only inputs
        // that vary.
        model.AnimationState_Event(StateOf(w).GetCurrent(0)!, new AnimationEvent(eventName, 0f));

        // A null in the row means that no sound may be played.
        Assert.Equal(played is null ? [] : new[] { played }, w.Sfx);
    }
}
