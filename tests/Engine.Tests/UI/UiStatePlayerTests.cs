/*
 * Checks how a UiStatePlayer runs named keyframe states: first values, following the keys, holding
 * or looping, pausing, restarting, unknown names, the default state, failing tracks and the frame
 * in which a state starts. The constructor puts one player on a canvas element with a one-shot
 * "pop" and a looping "bob", whose tracks write into the shared _scale and _alpha. A test plays a
 * state, steps the headless host and compares those fields with values worked out from the keys.
 * Tests that need a default state or a set component order build their own player on a "menu"
 * canvas.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiStatePlayerTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly UiStatePlayer _player;
    /// <summary>
    /// NaN until a track writes here, so an assertion cannot pass on a value nobody applied.
    /// </summary>
    private float _scale = float.NaN;
    private float _alpha = float.NaN;

    public UiStatePlayerTests()
    {
        var node = UiRig.Element(_rig.Canvas("hud").Node, "prompt").Node;
        _player = node.Add<UiStatePlayer>();
        _player.AddState(new UiState("pop", 1f)
            .Track(v => _scale = v, new UiKeyframe(0f, 0f), new UiKeyframe(0.5f, 1.2f), new UiKeyframe(1f, 1f))
            .Track(v => _alpha = v, new UiKeyframe(0f, 0f), new UiKeyframe(0.25f, 1f)));
        _player.AddState(new UiState("bob", 1f, loop: true)
            .Track(v => _scale = v, new UiKeyframe(0f, 1f), new UiKeyframe(0.5f, 1.1f), new UiKeyframe(1f, 1f)));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Play_applies_the_first_values_at_once_and_then_follows_the_keys()
    {
        _player.Play("pop");
        Assert.Equal((0f, 0f), (_scale, _alpha));

        // At 0.25 s the scale is halfway from 0 to 1.2 (key at 0.5 s), so 0.6, while the alpha has
        // just reached its last key.
        _rig.Headless.StepSeconds(0.25f);

        Assert.Equal(0.6f, _scale, 2);
        Assert.Equal(1f, _alpha, 3);
        Assert.Equal("pop", _player.CurrentState);
    }

    [Theory]
    [InlineData("pop", 1.75f, 1f, true)]    // a one-shot holds its last values
    [InlineData("bob", 1.75f, 1.05f, false)] // a loop is three quarters into its second round
    public void At_the_end_a_state_holds_or_starts_over(string state, float seconds, float scale, bool finished)
    {
        var finishes = new List<string>();
        _player.OnStateFinished.AddListener(finishes.Add);
        _player.Play(state);

        // For "bob", 1.75 s is 0.75 s into the second round, halfway between 1.1 and 1, so 1.05.
        _rig.Headless.StepSeconds(seconds);

        Assert.Equal(scale, _scale, 2);
        Assert.Equal(finished, _player.IsFinished);
        Assert.Equal(finished ? [state] : [], finishes);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.6f)]
    public void A_paused_game_freezes_a_scaled_player_but_not_an_unscaled_one(bool unscaled, float scale)
    {
        _player.Unscaled = unscaled;
        _rig.Host.Time.TimeScale = 0f;
        _player.Play("pop");

        _rig.Headless.StepSeconds(0.25f);

        Assert.Equal(scale, _scale, 2);
    }

    [Fact]
    public void Playing_a_state_again_starts_it_from_the_beginning()
    {
        _player.Play("pop");
        _rig.Step();
        // Moves well past the first key, so the zeros below can only come from the restart.
        _rig.Headless.StepSeconds(0.5f);

        _player.Play("pop");

        Assert.Equal(0f, _scale);
        Assert.Equal(0f, _player.StateTime);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_the_current_one_plays_on()
    {
        _player.Play("bob");
        _rig.Step(10);

        _player.Play("bounce");
        _rig.Step();

        Assert.Equal("bob", _player.CurrentState);
        // Eleven frames of 1/60 s give about 0.18 s; had the failed Play restarted "bob", only one
        // frame would have counted.
        Assert.True(_player.StateTime > 0.15f);
        var warning = Assert.Single(_rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Area == "ui");
        Assert.Contains("bounce", warning.Message);
    }

    [Fact]
    public void The_default_state_plays_when_the_player_starts()
    {
        var node = UiRig.Element(_rig.Canvas("menu").Node, "title").Node;
        var seen = float.NaN;
        var player = node.Add<UiStatePlayer>(p =>
        {
            p.AddState(new UiState("idle", 2f, loop: true).Track(v => seen = v, new UiKeyframe(0f, 3f), new UiKeyframe(2f, 5f)));
            p.DefaultState = "idle";
        });

        _rig.Step();

        Assert.Equal("idle", player.CurrentState);
        // Exactly the first key: the frame that starts the state must not advance it.
        Assert.Equal(3f, seen);
    }

    [Fact]
    public void A_track_that_throws_stops_its_state_and_is_reported_once()
    {
        _player.AddState(new UiState("broken", 1f).Track(_ => throw new InvalidOperationException("gone"), new UiKeyframe(0f, 1f)));

        _player.Play("broken");
        // Thirty frames are only half of the one-second state, so it finishes because of the
        // exception, and a track still running would log again and again.
        _rig.Step(30);

        Assert.True(_player.IsFinished);
        var error = Assert.Single(_rig.Log.TakeErrors());
        Assert.Contains("gone", error.Message);
    }

    [Fact]
    public void A_state_played_during_a_frame_starts_advancing_on_the_next_one()
    {
        // The hook's frame runs before the player's, so the player sees the new state in the same frame.
        var node = UiRig.Element(_rig.Canvas("menu").Node, "badge").Node;
        var hook = node.Add<FrameHook>();
        var value = float.NaN;
        var player = node.Add<UiStatePlayer>(p =>
            p.AddState(new UiState("fade", 1f).Track(v => value = v, new UiKeyframe(0f, 0f), new UiKeyframe(1f, 60f))));
        hook.Action = () => player.Play("fade");
        _rig.Step();
        // Left in place, the hook would restart the state each frame and the value would stay at
        // 0.
        hook.Action = null;
        Assert.Equal(0f, value);

        _rig.Step(3);

        // The value climbs 60 a second, so 1 a frame; a 4 here would mean the starting frame had
        // advanced it too.
        Assert.Equal(3f, value, 3);
    }

    private sealed class FrameHook : Component
    {
        public Action? Action { get; set; }

        protected override void OnUpdate() => Action?.Invoke();
    }
}
