/*
 * Checks how sources start, hold, end and mix their voices, reading both the state a source
 * reports and the samples the mixer writes. Source puts a source on a new node of a headless host,
 * StepSeconds moves game time so clips run on, and Mix pulls a block straight from the audio
 * system. Levels are mostly compared with another mix from the same test, so a constant gain in
 * the mixer would cancel out. After a stop or a lifted pause, Settle has to run before a level is
 * read, or the ramp is still in the block.
 */
using Engine.Audio;
using Engine.Backends;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every InlineData row gets its own capture
    /// and host. Fields initialise in the order written, so the capture is in place before the host
    /// starts.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose()
    {
        // The host goes first, so the capture still exists for whatever is logged while it shuts
        // down.
        _h.Dispose();
        _log.Dispose();
    }

    private AudioSystem Audio => _h.Host.Audio;

    private AudioSource Source(string name = "source", Action<AudioSource>? init = null) => _h.Host.Spawn(name).Add(init);

    /// <summary>
    /// The clips used here hold one constant level, so sample 0 of the block already shows the sum
    /// of the voices. Tests read a whole block where silence, clamping or evenness has to hold
    /// throughout.
    /// </summary>
    private float[] Mix(int samples = 64)
    {
        var buffer = new float[samples];
        Audio.MixInto(buffer);
        return buffer;
    }

    // Mixes past the short ramp that takes stopped voices out and brings resumed ones in.
    private void Settle() => Mix(Signal.ToSamples(AudioSystem.DeclickSeconds) + 1);

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var source = Source(init: s => s.Clip = TestClips.Constant("song", 0.1f));
        source.Play();
        var songAlone = Mix()[0];

        var hit = TestClips.Constant("hit", 0.2f);
        source.PlayOneShot(hit);
        source.PlayOneShot(hit);

        // The same clip played twice makes two voices. The sum is 0.1 + 0.2 + 0.2 = 0.5, five
        // times the song alone.
        Assert.Equal(3, source.VoiceCount);
        Assert.Equal(5f * songAlone, Mix()[0], precision: 5);
    }

    [Fact]
    public void Play_restarts_the_main_clip_from_the_beginning_even_when_it_already_plays()
    {
        // The clip is 3 s long, so after 0.5 s the position can return to 0 only through a
        // restart, not because the clip ran out.
        var source = Source(init: s => s.Clip = TestClips.Constant("song", 0.1f, seconds: 3f));
        source.Play();
        _h.StepSeconds(0.5f);
        Assert.Equal(0.5f, source.PlaybackTime, precision: 2);

        source.Play();

        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(1, source.VoiceCount);
        Assert.Equal(new[] { "song", "song" }, source.PlayLog);
    }

    /// <summary>
    /// The clip lasts 0.5 s. Unlooped, 0.75 s is past its end, so it has stopped and its position
    /// reads 0. Looped, 0.75 s is one round plus 0.25 s, and 1.75 s is three rounds plus 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, false, 0f)]
    [InlineData(true, 0.75f, true, 0.25f)]
    [InlineData(true, 1.75f, true, 0.25f)]
    public void A_main_clip_ends_after_its_length_unless_it_loops(bool loop, float after, bool playing, float position)
    {
        var source = Source(init: s =>
        {
            s.Clip = TestClips.Constant("half", 0.1f, seconds: 0.5f);
            s.Loop = loop;
        });
        source.Play();

        _h.StepSeconds(after);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(position, source.PlaybackTime, precision: 2);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_and_never_loops()
    {
        // Loop is on to show that it governs the main clip only.
        var source = Source(init: s => s.Loop = true);
        source.PlayOneShot(TestClips.Constant("blip", 0.1f, seconds: 0.5f));

        // The end is caught between two readings: 0.45 s is short of the 0.5 s clip, and 0.45 +
        // 0.1 = 0.55 s is past it.
        _h.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        _h.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Trailing_silence_keeps_a_clip_playing_but_adds_nothing_to_the_mix()
    {
        // The voice lasts 0.25 s of samples plus 60 s of silence, so at 1 s it is past its last
        // sample and still 59.25 s from its end.
        var source = Source(init: s => s.Clip = TestClips.Constant("fanfare", 0.5f, seconds: 0.25f, trailingSilence: 60f));
        source.Play();

        _h.StepSeconds(1f);

        Assert.True(source.IsPlaying);
        Assert.All(Mix(), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_listener_pause_holds_a_source_unless_it_ignores_the_pause_and_resumes_where_it_was(bool ignoresPause)
    {
        var source = Source(init: s =>
        {
            s.Clip = TestClips.Constant("song", 0.1f, seconds: 3f);
            s.IgnoreListenerPause = ignoresPause;
        });
        source.Play();
        _h.StepSeconds(0.5f);

        // Both rows enter the pause at 0.5 s. A held source stays there and reaches 0.75 s a
        // quarter second after the pause lifts; one that ignores the pause runs on to 1 s and then
        // 1.25 s.
        Audio.ListenerPaused = true;
        _h.StepSeconds(0.5f);

        Assert.Equal(!ignoresPause, source.IsHeld);
        Assert.Equal(ignoresPause ? 1f : 0.5f, source.PlaybackTime, precision: 2);

        Audio.ListenerPaused = false;
        _h.StepSeconds(0.25f);

        Assert.False(source.IsHeld);
        Assert.Equal(ignoresPause ? 1.25f : 0.75f, source.PlaybackTime, precision: 2);
    }

    [Fact]
    public void A_one_shot_asked_for_during_the_listener_pause_waits_for_it_to_lift()
    {
        var world = Source("world");
        var ui = Source("ui", s => s.IgnoreListenerPause = true);
        Audio.ListenerPaused = true;

        world.PlayOneShot(TestClips.Constant("step", 0.3f, seconds: 0.2f));
        ui.PlayOneShot(TestClips.Constant("click", 0.1f, seconds: 2f));
        // Only the click sounds now, at 0.1, which makes it the unit for the level measured after
        // the pause.
        var heard = Mix()[0];
        // This is five times the length of the step clip, so that voice can still be alive only
        // because its time stands still.
        _h.StepSeconds(1f);

        Assert.True(world.IsPlaying);
        // The log records a one-shot when it is asked for, even though it has not been heard yet.
        Assert.Equal(new[] { "step" }, world.PlayLog);

        Audio.ListenerPaused = false;
        // The step comes in over the ramp, so its full level can be read only afterwards: 0.3 +
        // 0.1 is four times the click alone.
        Settle();
        var both = Mix()[0];
        _h.StepSeconds(0.3f);

        Assert.Equal(4f * heard, both, precision: 5);
        Assert.False(world.IsPlaying);
        Assert.True(ui.IsPlaying);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0.6f)]   // not a number: the volume stays what it was
    public void The_volume_stays_between_silence_and_full(float asked, float kept)
    {
        var source = Source();
        // 0.6 is neither limit nor the result expected in another row, so the NaN row can tell a
        // kept volume from a clamped one.
        source.Volume = 0.6f;

        source.Volume = asked;

        Assert.Equal(kept, source.Volume);
    }

    [Fact]
    public void The_mixer_sums_the_voices_each_at_its_sources_volume()
    {
        // Expected levels are 0.2 at full volume for a, and 0.3 x 0.5 = 0.15 for b, which is where
        // the ratio of 0.75 comes from.
        var a = Source("a", s => s.Clip = TestClips.Constant("a", 0.2f));
        var b = Source("b", s =>
        {
            s.Clip = TestClips.Constant("b", 0.3f);
            s.Volume = 0.5f;
        });
        a.Play();
        b.Play();

        var both = Mix();
        // No step or Settle follows a volume change here, so the new volume has to apply from the
        // first sample of the next block.
        b.Volume = 0f;
        var aAlone = Mix();
        a.Volume = 0f;
        b.Volume = 0.5f;
        var bAlone = Mix();

        // Without this a silent mixer would pass the rest, since 0 is 0.75 times 0.
        Assert.True(aAlone[0] > 0f);
        Assert.Equal(0.75f * aAlone[0], bAlone[0], precision: 5);
        for (var i = 0; i < both.Length; i++)
            Assert.Equal(aAlone[i] + bAlone[i], both[i], precision: 5);
    }

    [Fact]
    public void A_loud_mix_is_clamped_to_full_scale()
    {
        var source = Source();
        var loud = TestClips.Constant("loud", 0.9f);
        // Five voices of 0.9 add up to 4.5, far over full scale, and each sample has to come out
        // as exactly 1.
        for (var i = 0; i < 5; i++)
            source.PlayOneShot(loud);

        Assert.All(Mix(), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_one_shot_is_never_louder_than_its_source()
    {
        var source = Source();
        var hit = TestClips.Constant("hit", 0.1f);
        source.PlayOneShot(hit, volumeScale: 1f);
        var full = Mix()[0];
        // Without the Settle after it, the fading rest of this hit would add to the level of the
        // next one.
        source.Stop();
        Settle();

        source.PlayOneShot(hit, volumeScale: 3f);
        // Compared exactly: a scale of 3 is cut to 1, so it must give the very same sample as the
        // first hit.
        Assert.Equal(full, Mix()[0]);
        source.Stop();
        Settle();

        source.PlayOneShot(hit, volumeScale: 0.5f);
        Assert.Equal(full / 2f, Mix()[0], precision: 5);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("disabled")]
    [InlineData("node deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("destroyed")]
    [InlineData("node destroyed")]
    public void Every_voice_of_a_source_stops_when_it_stops_running(string way)
    {
        var parent = _h.Host.Spawn("parent");
        // The source sits on a child node so that one row can switch off the parent instead.
        // Looping keeps the main clip from ending by itself, which would hide a stop that did not
        // work.
        var source = _h.Host.Spawn("source", parent).Add<AudioSource>(s =>
        {
            s.Clip = TestClips.Constant("song", 0.1f);
            s.Loop = true;
        });
        source.Play();
        source.PlayOneShot(TestClips.Constant("hit", 0.1f));

        Action stop = way switch
        {
            "stopped" => source.Stop,
            "disabled" => () => source.Enabled = false,
            "node deactivated" => () => source.Node.SetActive(false),
            "parent deactivated" => () => parent.SetActive(false),
            "destroyed" => source.Destroy,
            _ => source.Node.Destroy,
        };
        stop();
        // The count is read only after one frame, so each way of stopping has until then to take
        // effect.
        _h.Step();

        Assert.Equal(0, Audio.VoiceCount);
        // A count of zero does not yet mean silence, because stopped voices are still ramped out.
        // Once that is mixed away, each sample must be exactly 0.
        Settle();
        Assert.All(Mix(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Another_clip_stops_the_main_clip_but_leaves_the_one_shots()
    {
        var source = Source(init: s => s.Clip = TestClips.Constant("day", 0.1f));
        source.Play();
        source.PlayOneShot(TestClips.Constant("hit", 0.1f));

        // Assigning a clip ends the main voice without starting the new clip: the one voice left
        // is the hit, and the position reads 0.
        source.Clip = TestClips.Constant("night", 0.1f);

        Assert.Equal(1, source.VoiceCount);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void The_play_log_keeps_what_was_played_in_order_and_forgets_the_oldest_past_its_limit()
    {
        var source = Source(init: s => s.Clip = TestClips.Constant("song", 0.1f));
        Assert.Null(source.LastPlayed);

        source.Play();
        source.PlayOneShot(TestClips.Constant("hit", 0.1f));
        source.Play();
        Assert.Equal(new[] { "song", "hit", "song" }, source.PlayLog);
        Assert.Equal("song", source.LastPlayed);

        var blip = TestClips.Constant("blip", 0.1f, seconds: 0.01f);
        // As many blips as the log holds push out all three earlier entries; one entry too many
        // kept would show as a wrong count or as a name other than blip.
        for (var i = 0; i < AudioSource.PlayLogLimit; i++)
            source.PlayOneShot(blip);
        Assert.Equal(AudioSource.PlayLogLimit, source.PlayLog.Count);
        Assert.All(source.PlayLog, name => Assert.Equal("blip", name));
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_says_so()
    {
        var source = Source(init: s => s.Clip = TestClips.Constant("song", 0.1f));
        source.Node.SetActive(false);

        // Playing on an inactive node does not throw. Each of the two calls is dropped, leaves no
        // entry in the play log and writes one warning.
        source.Play();
        source.PlayOneShot(TestClips.Constant("hit", 0.1f));

        Assert.Equal(0, Audio.VoiceCount);
        Assert.Empty(source.PlayLog);
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Area == "audio"));
    }

    [Fact]
    public void Asking_for_a_sound_that_is_not_there_is_a_fault_of_the_caller()
    {
        var source = Source();

        // No clip was set, so Play fails on the state of the source, while PlayOneShot fails on
        // its arguments. A negative scale is refused, unlike one above 1, which is cut down to 1.
        Assert.Throws<InvalidOperationException>(source.Play);
        Assert.Throws<ArgumentNullException>(() => source.PlayOneShot(null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.PlayOneShot(TestClips.Constant("hit", 0.1f), -1f));
    }

    [Fact]
    public void Past_the_voice_limit_the_oldest_one_shot_makes_way_and_the_music_stays()
    {
        var music = Source("music", s => s.Clip = TestClips.Constant("song", 0.1f));
        var effects = Source("effects");
        music.Play();
        var first = TestClips.Constant("first", 0.1f);
        var later = TestClips.Constant("later", 0.1f);
        effects.PlayOneShot(first);
        // With the song and the first hit this asks for MaxVoices + 2 voices, so two one-shots
        // have to go. The song is the oldest voice of all and must still stay, which shows that
        // age alone does not decide.
        for (var i = 0; i < AudioSystem.MaxVoices; i++)
            effects.PlayOneShot(later);

        Assert.Equal(AudioSystem.MaxVoices, Audio.VoiceCount);
        Assert.Equal(1, music.VoiceCount);
        Assert.Equal(AudioSystem.MaxVoices - 1, effects.VoiceCount);
    }

    [Fact]
    public void Each_play_of_a_varied_clip_runs_at_its_own_speed_and_leaves_the_games_random_numbers_alone()
    {
        var source = Source();
        // The samples are all zero because only the length matters: half a second at normal speed.
        var step = new AudioClip("step", new float[AudioClip.SampleRate / 2], pitchVariation: 0.1f);
        for (var i = 0; i < 20; i++)
            source.PlayOneShot(step);

        // At +-10 % a half-second clip lasts between 0.4545 s and 0.5556 s.
        _h.StepSeconds(0.44f);
        Assert.Equal(20, source.VoiceCount);
        // At 0.50 s the plays that run fast have ended and the slow ones go on. Had all 20 shared
        // one speed, the count would be 0 or 20.
        _h.StepSeconds(0.06f);
        Assert.InRange(source.VoiceCount, 1, 19);
        _h.StepSeconds(0.07f);
        Assert.Equal(0, source.VoiceCount);

        // The host's generator must still give the first value of a fresh one with seed 1, so the
        // pitch draws cannot have come from it. A draw added to host start-up would break this
        // line too.
        Assert.Equal(new Rng(1).Value, _h.Host.Random.Value);
    }
}
