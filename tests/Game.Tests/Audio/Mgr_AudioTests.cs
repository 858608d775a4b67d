/*
 * Plays sounds through Mgr_Audio on a headless host and checks which source they reach, what the
 * error log says and what the mix contains. xUnit builds a new instance for each test case, so the
 * constructor's order matters: recorder, host, template registration, then the manager. Tests
 * advance time with StepSeconds, read voices and play logs from the three sources, and pull
 * samples with MixInto when only the output can tell sound from silence.
 */
using Engine.Audio;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Audio;

public sealed class Mgr_AudioTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the recorder exists before the host starts and
    /// can catch messages from the start-up.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Audio _audio;

    public Mgr_AudioTests()
    {
        // The template has to be registered before Instance is first read, because that first read
        // builds the manager from it.
        Mgr_AudioTemplate.Register(_h.Host);
        _audio = Mgr_Audio.Instance;
    }

    public void Dispose()
    {
        // The host goes first, so anything it logs while shutting down still meets a live
        // recorder.
        _h.Dispose();
        _log.Dispose();
    }

    private AudioSource[] Sources => [_audio._AudioS_BGM, _audio._AudioS_UISFX, _audio._AudioS_SFX];

    /// <summary>
    /// Tests for exact zero, so the faintest remainder of a fade counts as sound. The call is not a
    /// pure query: mixing 2048 samples moves playing voices on by about 0.1 s, which later timing
    /// in a test has to allow for.
    /// </summary>
    private bool MixIsSilent()
    {
        var buffer = new float[2048];
        _h.Host.Audio.MixInto(buffer);
        return buffer.All(s => s == 0f);
    }

    /// <summary>
    /// Built from the enum itself, so a new member becomes a test case at once and fails until it
    /// has a record and a clip. NULL is left out because it has no record.
    /// </summary>
    public static TheoryData<Enum_音效> Sounds() => [.. Enum.GetValues<Enum_音效>().Where(id => id != Enum_音效.NULL)];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_has_a_record_and_a_clip_that_makes_a_noise(Enum_音效 id)
    {
        Assert.True(_audio._Dict_Name_AudioC.TryGetValue((int)id, out var item), $"no record for {id}");
        Assert.False(string.IsNullOrEmpty(item!._音效));

        // The record's text is the key into the clip library, so a typo in the table shows up here
        // and not as a silent game.
        Assert.True(_h.Host.Audio.Clips.TryGet(item._音效, out var clip), $"no clip '{item._音效}'");
        Assert.NotEmpty(clip.Samples.ToArray());
        Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.1f, Signal.PeakCeiling);
    }

    [Fact]
    public void Playing_the_music_that_already_plays_restarts_it_from_the_beginning()
    {
        var music = _audio._AudioS_BGM;
        _audio.F_Play_BGM(Enum_音效.主界面_BGM);
        _h.StepSeconds(1f);
        Assert.Equal(1f, music.PlaybackTime, precision: 2);

        _audio.F_Play_BGM(Enum_音效.主界面_BGM);

        // No step lies between the second play and this check, so the time is exactly zero and
        // needs no tolerance. One voice with two log entries means a restart, not a second copy on
        // top.
        Assert.Equal(0f, music.PlaybackTime);
        Assert.Equal(1, music.VoiceCount);
        Assert.Equal(new[] { "主界面_BGM", "主界面_BGM" }, music.PlayLog);
    }

    [Fact]
    public void Another_track_replaces_the_music()
    {
        _audio.F_Play_BGM(Enum_音效.主界面_BGM);
        _audio.F_Play_BGM(Enum_音效.都市_BGM);

        Assert.Equal("都市_BGM", _audio._AudioS_BGM.LastPlayed);
        // Counts voices over the whole host, so a first track left running on any source would
        // make this 2.
        Assert.Equal(1, _h.Host.Audio.VoiceCount);
    }

    [Theory]
    [InlineData(Enum_音效.主界面_BGM)]
    [InlineData(Enum_音效.都市_BGM)]
    public void Music_fades_in_from_silence_instead_of_starting_with_a_jump(Enum_音效 track)
    {
        // The fade length in samples is also the buffer length, so the mix covers exactly the
        // ramp. For a fade of 1000 samples, sample 0 may reach 0.001 and sample 499 may reach 0.5;
        // the extra 1e-6 absorbs float rounding.
        _audio.F_Play_BGM(track);
        var fade = (int)(_audio._AudioS_BGM.FadeSeconds * AudioClip.SampleRate);
        var mix = new float[fade];
        _h.Host.Audio.MixInto(mix);

        // The fade lasts at least 20 ms, and each sample stays under the ramp that rises over it.
        Assert.InRange(fade, AudioClip.SampleRate / 50, AudioClip.SampleRate / 2);
        for (var i = 0; i < fade; i++)
            Assert.True(MathF.Abs(mix[i]) <= (i + 1f) / fade + 1e-6f, $"sample {i}: {mix[i]}");
        // Silence would pass the ramp check too, so the second half must hold something audible.
        Assert.True(mix[(fade / 2)..].Max(MathF.Abs) > 0.01f);
    }

    [Theory]
    [InlineData(Enum_音效.自行车_BGM, 26f, true)]   // a 25.6 s loop goes round
    [InlineData(Enum_音效.通关_BGM, 10f, false)]    // the fanfare sounds once, then a minute of silence
    [InlineData(Enum_音效.失败_BGM, 10f, false)]
    public void Music_loops_except_the_win_and_loss_pieces_which_sound_once(Enum_音效 track, float after, bool sounding)
    {
        _audio.F_Play_BGM(track);

        _h.StepSeconds(after);

        // The source still reports playing during the silence after a fanfare, so IsPlaying cannot
        // tell the two cases apart and the mix has to decide. At 26 s the 25.6 s loop is 0.4 s
        // into its second round.
        Assert.True(_audio._AudioS_BGM.IsPlaying);
        Assert.Equal(sounding, !MixIsSilent());
    }

    /// <summary>
    /// An undefined enum value prints as its number, hence 99 and -3 in the messages, while NULL
    /// prints its name. Both effect methods share one wording; music has its own.
    /// </summary>
    public static TheoryData<string, Enum_音效, string> Missing() => new()
    {
        { nameof(Mgr_Audio.F_Play_BGM), Enum_音效.NULL, "没有BGM>>NULL" },
        { nameof(Mgr_Audio.F_Play_BGM), (Enum_音效)99, "没有BGM>>99" },
        { nameof(Mgr_Audio.F_Play_SFX), Enum_音效.NULL, "没有音效>>NULL" },
        { nameof(Mgr_Audio.F_Play_SFX), (Enum_音效)99, "没有音效>>99" },
        { nameof(Mgr_Audio.F_Play_UISFX), Enum_音效.NULL, "没有音效>>NULL" },
        { nameof(Mgr_Audio.F_Play_UISFX), (Enum_音效)(-3), "没有音效>>-3" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_value_without_a_record_plays_nothing_and_names_itself_in_the_error(string play, Enum_音效 id, string message)
    {
        // Music is started first so that a failed request can be seen to leave it alone: still one
        // entry in its log and one voice in the host.
        _audio.F_Play_BGM(Enum_音效.室内_BGM);

        Play(play, id);

        Assert.Equal(new[] { message }, _log.Messages(LogLevel.Error));
        Assert.Equal(new[] { "室内_BGM" }, _audio._AudioS_BGM.PlayLog);
        Assert.Equal(1, _h.Host.Audio.VoiceCount);
        Assert.Empty(_audio._AudioS_SFX.PlayLog);
        Assert.Empty(_audio._AudioS_UISFX.PlayLog);
    }

    [Theory]
    [InlineData(nameof(Mgr_Audio.F_Play_BGM), "没有BGM>>BOSS战_BGM")]
    [InlineData(nameof(Mgr_Audio.F_Play_SFX), "没有音效>>BOSS战_BGM")]
    public void A_record_taken_out_of_the_table_counts_as_missing(string play, string message)
    {
        // Here the id is a valid enum member and just the record is gone, which shows that the
        // lookup decides, not the enum.
        _audio._Dict_Name_AudioC.Remove((int)Enum_音效.BOSS战_BGM);

        Play(play, Enum_音效.BOSS战_BGM);

        Assert.Equal(new[] { message }, _log.Messages(LogLevel.Error));
        Assert.All(Sources, s => Assert.Empty(s.PlayLog));
    }

    [Fact]
    public void The_table_first_used_is_kept_even_if_the_data_manager_gets_another()
    {
        // This first play makes the manager take hold of its table. Replacing the data manager's
        // table afterwards must not affect the later lookup.
        _audio.F_Play_UISFX(Enum_音效.UI_点击);
        Mgr_Data.Instance._SOData_Audio = new SOData_Audio();

        _audio.F_Play_BGM(Enum_音效.BOSS战_BGM);

        Assert.Equal("BOSS战_BGM", _audio._AudioS_BGM.LastPlayed);
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(Enum_音效.小明_移动)]
    [InlineData(Enum_音效.南山校长_受击)]
    public void World_effects_overlap_on_the_world_source(Enum_音效 effect)
    {
        _audio.F_Play_SFX(effect);
        _audio.F_Play_SFX(effect);

        // Two voices at once, where the same pair of calls on the music source would leave one.
        Assert.Equal(2, _audio._AudioS_SFX.VoiceCount);
        Assert.Equal(new[] { effect.ToString(), effect.ToString() }, _audio._AudioS_SFX.PlayLog);
        Assert.Empty(_audio._AudioS_UISFX.PlayLog);
    }

    [Fact]
    public void Interface_sounds_play_on_the_interface_source()
    {
        _audio.F_Play_UISFX(Enum_音效.小明_试卷打开);

        Assert.Equal("小明_试卷打开", _audio._AudioS_UISFX.LastPlayed);
        Assert.Empty(_audio._AudioS_SFX.PlayLog);
        Assert.Empty(_audio._AudioS_BGM.PlayLog);
    }

    [Fact]
    public void During_the_listener_pause_music_and_interface_sounds_go_on_while_world_effects_wait()
    {
        // Music and effect both run 0.2 s before the pause. The music then goes on for another
        // second, giving 1.2 s, while the effect is held at 0.2 s.
        _audio.F_Play_BGM(Enum_音效.室内_BGM);
        _audio.F_Play_SFX(Enum_音效.南山校长_眩晕);
        _h.StepSeconds(0.2f);

        _h.Host.Audio.ListenerPaused = true;
        _audio.F_Play_UISFX(Enum_音效.小明_完成修改);
        _h.StepSeconds(1f);

        Assert.Equal(1.2f, _audio._AudioS_BGM.PlaybackTime, precision: 2);
        Assert.False(_audio._AudioS_UISFX.IsPlaying);   // 0.5 s long, heard through the pause
        Assert.True(_audio._AudioS_SFX.IsHeld);
        // Stop lets the music fade instead of cutting it, so the tail must be mixed away before
        // silence can be attributed to the held effect.
        _audio._AudioS_BGM.Stop();
        _h.Host.Audio.MixInto(new float[(int)(_audio._AudioS_BGM.FadeSeconds * AudioClip.SampleRate) + 2]);   // the music fades out
        Assert.True(MixIsSilent());

        // 0.6 s long: 0.2 s played before the pause, about 0.1 s in this mix.
        _h.Host.Audio.ListenerPaused = false;
        Assert.False(MixIsSilent());
        // About 0.3 s of the effect is used up by now. Adding 0.25 s gives 0.55 s, still inside
        // its 0.6 s; the next 0.1 s passes the end.
        _h.StepSeconds(0.25f);
        Assert.True(_audio._AudioS_SFX.IsPlaying);
        _h.StepSeconds(0.1f);
        Assert.False(_audio._AudioS_SFX.IsPlaying);
    }

    [Fact]
    public void Effects_volume_at_zero_silences_both_effect_sources_and_leaves_the_music()
    {
        _audio._AudioS_UISFX.Volume = 0f;
        _audio._AudioS_SFX.Volume = 0f;

        _audio.F_Play_SFX(Enum_音效.场景_汽车驶过);
        _audio.F_Play_UISFX(Enum_音效.小明_试卷打开);
        _h.StepSeconds(0.1f);

        // Both sources must still be playing, otherwise the silence could come from sounds that
        // had ended and not from the volume.
        Assert.True(_audio._AudioS_SFX.IsPlaying);
        Assert.True(_audio._AudioS_UISFX.IsPlaying);
        Assert.True(MixIsSilent());

        _audio.F_Play_BGM(Enum_音效.都市_BGM);
        Assert.False(MixIsSilent());
    }

    [Fact]
    public void The_manager_is_built_once_from_its_template_and_the_music_plays_on_across_a_scene_load()
    {
        _h.Host.Scenes.Register("Game", _ => { });
        _audio.F_Play_BGM(Enum_音效.BOSS战_BGM);

        _h.Host.Scenes.Load("Game");
        _h.StepSeconds(0.5f);

        // The same instance, a single one in the host and a playback time that kept counting
        // together rule out a rebuild during the load.
        Assert.Same(_audio, Mgr_Audio.Instance);
        Assert.Single(_h.Host.FindAll<Mgr_Audio>());
        Assert.Equal(0.5f, _audio._AudioS_BGM.PlaybackTime, precision: 2);
        Assert.Equal(3, Sources.Distinct().Count());
    }

    /// <summary>
    /// Turns a method name from the test data into a call on this test's manager. Any name other
    /// than the first two goes to F_Play_UISFX.
    /// </summary>
    private void Play(string play, Enum_音效 id)
    {
        Action<Enum_音效> call = play switch
        {
            nameof(Mgr_Audio.F_Play_BGM) => _audio.F_Play_BGM,
            nameof(Mgr_Audio.F_Play_SFX) => _audio.F_Play_SFX,
            _ => _audio.F_Play_UISFX,
        };
        call(id);
    }
}
