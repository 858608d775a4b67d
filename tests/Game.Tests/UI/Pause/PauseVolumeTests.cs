/*
 * Follows the two volumes between the preferences file, the sliders of UI_Pause and the audio
 * sources. Most tests build a PanelRig with stored values; its constructor steps one frame, in
 * which the panel starts and passes the stored volumes on. The tests then move sliders, hide the
 * panel or quit, and open the file again as a new Preferences to see what reached the disk. Tests
 * about the time before the panel starts build the host themselves.
 */
using Engine.Data;

namespace Game.Tests.UI.Pause;

public sealed class PauseVolumeTests
{
    private const string MusicKey = "_Slider_音乐";
    private const string EffectsKey = "_Slider_音效";

    /// <summary>
    /// Builds the action that PanelRig runs on the preferences before the UI exists. A null volume
    /// leaves its key unset, as on a first start.
    /// </summary>
    private static Action<Preferences>? Stored(float? music, float? effects) => prefs =>
    {
        if (music is { } m)
            prefs.SetFloat(MusicKey, m);
        if (effects is { } e)
            prefs.SetFloat(EffectsKey, e);
    };

    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0.25f, 0.6f, 0.25f, 0.6f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(null, 0.3f, 1f, 0.3f)]
    // A hand-edited file with numbers out of range.
    [InlineData(5f, -2f, 1f, 0f)]
    public void The_stored_volumes_reach_the_sliders_and_the_sources_at_start(float? music, float? effects, float expectedMusic, float expectedEffects)
    {
        // A missing key gives full volume, and stored numbers are held to 0 to 1: 5 becomes 1 and
        // -2 becomes 0, on the sliders as well as on the sources.
        using var rig = new PanelRig(Stored(music, effects));
        var pause = rig.Panel<UI_Pause>();

        Assert.Equal(expectedMusic, pause._Slider_音乐.Value);
        Assert.Equal(expectedEffects, pause._Slider_音效.Value);
        Assert.Equal(expectedMusic, rig.Audio._AudioS_BGM.Volume);
        Assert.Equal(expectedEffects, rig.Audio._AudioS_UISFX.Volume);
        Assert.Equal(expectedEffects, rig.Audio._AudioS_SFX.Volume);
    }

    [Fact]
    public void The_music_slider_moves_only_the_music_and_the_effects_slider_moves_both_effect_sources()
    {
        using var rig = new PanelRig();
        var pause = rig.Panel<UI_Pause>();

        pause._Slider_音乐.Value = 0.4f;
        Assert.Equal((0.4f, 1f, 1f), (rig.Audio._AudioS_BGM.Volume, rig.Audio._AudioS_UISFX.Volume, rig.Audio._AudioS_SFX.Volume));

        // Zero for the effects leaves the music at 0.4, so neither slider reaches into the other's
        // sources.
        pause._Slider_音效.Value = 0f;
        Assert.Equal((0.4f, 0f, 0f), (rig.Audio._AudioS_BGM.Volume, rig.Audio._AudioS_UISFX.Volume, rig.Audio._AudioS_SFX.Volume));
    }

    [Fact]
    public void A_moved_slider_is_stored_only_when_the_panel_hides_and_then_is_on_disk()
    {
        using var rig = new PanelRig(Stored(0.5f, 0.5f));
        var pause = rig.Panel<UI_Pause>();
        var prefs = rig.H.Host.Preferences;
        pause.F_显示();

        pause._Slider_音乐.Value = 0.2f;
        pause._Slider_音效.Value = 0.9f;
        // Still the old values: moving a slider changes the sound at once but not the preferences.
        Assert.Equal(0.5f, prefs.GetFloat(MusicKey));
        Assert.Equal(0.5f, prefs.GetFloat(EffectsKey));

        pause.F_隐藏();
        // A second Preferences on the same path reads the file itself, so values held only in
        // memory would not pass.
        var reopened = new Preferences(prefs.FilePath);
        Assert.Equal(0.2f, reopened.GetFloat(MusicKey));
        Assert.Equal(0.9f, reopened.GetFloat(EffectsKey));
    }

    [Theory]
    [InlineData("panel open")]
    [InlineData("restart wipe covering")]
    [InlineData("after the restart, panel hidden")]
    public void Closing_the_game_keeps_a_volume_just_set_whatever_is_on_screen(string moment)
    {
        using var rig = new PanelRig(Stored(0.5f, 0.5f));
        rig.EnterLevel();
        var pause = rig.Panel<UI_Pause>();
        pause.F_显示();
        pause._Slider_音乐.Value = 0.2f;
        pause._Slider_音效.Value = 0.7f;
        if (moment != "panel open")
        {
            pause.F_Btn_重新开始本关卡();
            // 0.2 s falls inside the 0.5 s wipe, with the panel still up; 2 s is past the restart,
            // with the panel hidden.
            rig.H.StepSeconds(moment == "restart wipe covering" ? 0.2f : 2f);
        }
        // Something set later than the panel's last store, as a drag after a hide would.
        pause._Slider_音乐.Value = 0.3f;

        // No hide follows the last change, so quitting itself has to store 0.3. The effects volume
        // was not touched again and must still be 0.7.
        rig.H.Quit();

        var reopened = new Preferences(rig.H.Host.Preferences.FilePath);
        Assert.Equal(0.3f, reopened.GetFloat(MusicKey));
        Assert.Equal(0.7f, reopened.GetFloat(EffectsKey));
    }

    [Fact]
    public void On_a_first_start_the_next_hide_stores_full_volume_for_both()
    {
        using var rig = new PanelRig();
        var pause = rig.Panel<UI_Pause>();
        var prefs = rig.H.Host.Preferences;
        Assert.False(prefs.HasKey(MusicKey));

        pause.F_显示();
        pause.F_隐藏();

        var reopened = new Preferences(prefs.FilePath);
        // The fallback of -1 tells a stored 1 from a missing key.
        Assert.Equal(1f, reopened.GetFloat(MusicKey, -1f));
        Assert.Equal(1f, reopened.GetFloat(EffectsKey, -1f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_slider_set_to_a_non_number_keeps_the_volumes_and_what_gets_stored_sane(float bad)
    {
        using var rig = new PanelRig(Stored(0.7f, 0.3f));
        var pause = rig.Panel<UI_Pause>();

        pause._Slider_音乐.Value = bad;
        pause._Slider_音效.Value = bad;
        pause.F_隐藏();

        // The test doesn't fix which volume results, just that it is finite and within 0 to 1.
        foreach (var volume in new[] { rig.Audio._AudioS_BGM.Volume, rig.Audio._AudioS_SFX.Volume, pause._Slider_音乐.Value })
            Assert.True(float.IsFinite(volume) && volume is >= 0f and <= 1f, $"volume {volume}");
        var reopened = new Preferences(rig.H.Host.Preferences.FilePath);
        // With NaN as the fallback, a key that was never stored fails the check as well.
        Assert.True(float.IsFinite(reopened.GetFloat(MusicKey, float.NaN)));
        Assert.True(float.IsFinite(reopened.GetFloat(EffectsKey, float.NaN)));
    }

    [Fact]
    public void A_hide_before_the_panel_has_started_keeps_the_stored_volumes()
    {
        // PanelRig can't be used here, because its constructor steps a frame and the panel would
        // have started.
        using var h = Engine.Backends.HeadlessHost.Create();
        GameBoot.RegisterContent(h.Host);
        h.Host.Preferences.SetFloat(MusicKey, 0.3f);
        h.Host.Preferences.SetFloat(EffectsKey, 0.6f);
        _ = Mgr_Audio.Instance;
        var pause = Mgr_UI.Instance.F_GetUIPanel<UI_Pause>();
        Assert.False(pause.IsStarted);

        // The sliders haven't taken over the stored values yet, so a hide that wrote them out now
        // would replace 0.3 and 0.6.
        pause.F_隐藏();

        Assert.Equal(0.3f, h.Host.Preferences.GetFloat(MusicKey));
        Assert.Equal(0.6f, h.Host.Preferences.GetFloat(EffectsKey));
        Assert.Equal(0.3f, Mgr_Audio.Instance._AudioS_BGM.Volume);
    }

    [Fact]
    public void Sources_that_start_at_another_volume_still_get_the_stored_one_even_when_it_is_the_slider_s_own()
    {
        using var h = Engine.Backends.HeadlessHost.Create();
        GameBoot.RegisterContent(h.Host);
        var audio = Mgr_Audio.Instance;
        // Nothing is stored, so the volume to apply is 1, the value the slider already has.
        // Setting it changes nothing on the slider, so the sources must be given it even without a
        // change; otherwise they would stay at 0.2.
        audio._AudioS_BGM.Volume = 0.2f;
        audio._AudioS_SFX.Volume = 0.2f;
        // Creates the UI after the sources were turned down; the step below then starts the panel.
        _ = Mgr_UI.Instance;

        h.Step();

        Assert.Equal(1f, audio._AudioS_BGM.Volume);
        Assert.Equal(1f, audio._AudioS_SFX.Volume);
    }
}
