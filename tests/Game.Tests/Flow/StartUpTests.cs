/*
 * Covers the launcher, from the progress texts and the first save to the settings it applies and
 * the main menu it ends on. Tests of the whole start-up use BootedGame, whose ToMenu runs frames
 * until the launcher is gone and the menu shows. Tests of a single launcher setting spawn a
 * Launcher on a bare headless host and read the result without stepping a frame. The percentage
 * conversion is a static method and needs no host.
 */
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void Booting_from_the_start_up_scene_ends_on_the_main_menu_paused_with_the_gates_closed()
    {
        // The expected percentages are sevenths, one per manager: 2/7 rounds to 29, 3/7 to 43 and
        // 6/7 to 86. The fixture notes a text when it differs from the last one.
        using var game = new BootedGame();
        game.ToMenu();

        // The load builds the seven managers, one a frame (the first in the frame that shows 0%), and waits at 0.9.
        Assert.Equal(["搭建场景中... 0%", "搭建场景中... 29%", "搭建场景中... 43%", "搭建场景中... 57%", "搭建场景中... 71%",
            "搭建场景中... 86%"], game.ProgressTexts);
        Assert.Equal(Launcher.GameScene, game.Host.Scenes.Active.Name);
        Assert.True(game.Menu._可见性);
        Assert.False(game.Hud._可见性);
        Assert.False(Mgr_Game._CanPlay);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(0f, game.TimeScale);
        Assert.True(Mgr_UI.Instance._CG.Interactable);
        Assert.Equal(Enum_音效.主界面_BGM.ToString(), Mgr_Audio.Instance._AudioS_BGM.LastPlayed);
        // No level yet.
        Assert.Null(game.Player);
        Assert.Throws<InvalidOperationException>(() => Mgr_Map.Instance.F_得到当前地图());
    }

    [Fact]
    public void The_launcher_applies_the_engine_settings_and_stores_a_first_save_before_loading()
    {
        var storedBeforeLoad = false;
        // This callback is registered before the boot and runs when the game scene loads, so it
        // sees whether the save key was already stored by then.
        using var game = new BootedGame(host => host.Scenes.Register(Launcher.GameScene, _ =>
            storedBeforeLoad = host.Preferences.HasKey(Mgr_Data._PlayerData_Key)));
        game.ToMenu();

        Assert.True(storedBeforeLoad);
        Assert.False(game.Host.Physics.QueriesHitTriggers);
        Assert.True(game.LogWasOffAfterBoot);
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
        Assert.True(game.Host.Time.VSync);
    }

    [Fact]
    public void The_menu_only_appears_after_the_bar_has_had_its_second_of_filling()
    {
        using var game = new BootedGame();
        // Negative means "not seen yet". The handler notes the first frame in which the bar leaves
        // zero and the first in which the menu is visible.
        double held = -1, shown = -1;
        game.Host.AfterLateUpdate += () =>
        {
            if (held < 0 && game.Host.FindAny<Launcher>() is { _Slider_进度: { } bar } && bar.Value > 0f)
                held = game.Now;
            if (shown < 0 && game.Host.FindAny<UI_MainMenu>() is { _可见性: true })
                shown = game.Now;
        };
        game.ToMenu();

        Assert.True(held > 0, "the bar never moved");
        Assert.InRange(shown - held, 0.95, 1.1);
    }

    /// <summary>
    /// The result is the option or the earlier state: the last row has the option off and the sync
    /// already on, and it stays on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void Vertical_sync_is_only_ever_switched_on(bool 开启垂直同步, bool before, bool after)
    {
        using var log = new LogRecorder();
        using var h = HeadlessHost.Create();
        h.Host.Time.VSync = before;
        // Starts away from 60, so the last assertion proves that the launcher wrote the value.
        h.Host.Time.TargetFrameRate = 144;

        h.Host.Spawn(nameof(Launcher)).Add<Launcher>(l => l.开启垂直同步 = 开启垂直同步);

        Assert.Equal(after, h.Host.Time.VSync);
        Assert.Equal(60, h.Host.Time.TargetFrameRate);
    }

    [Fact]
    public void The_level_select_switch_is_copied_for_the_whole_run()
    {
        using var log = new LogRecorder();
        using var h = HeadlessHost.Create();
        // The copy is static and outlives the host, so it is reset even when the assertion fails;
        // otherwise later tests would run with the switch on.
        try
        {
            h.Host.Spawn(nameof(Launcher)).Add<Launcher>(l => l._m开启歪瓜 = true);
            Assert.True(Launcher._开启歪瓜);
        }
        finally
        {
            Launcher._开启歪瓜 = false;
        }
    }

    /// <summary>
    /// 0.9 counts as full: 0.3 / 0.9 gives 33 and 0.6 / 0.9 gives 67. Larger values stop at 100,
    /// while negative ones and NaN give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 33)]
    [InlineData(0.45f, 50)]
    [InlineData(0.6f, 67)]
    [InlineData(0.9f, 100)]
    [InlineData(1.5f, 100)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    public void The_progress_number_is_the_share_of_the_held_point(float progress, int shown)
    {
        Assert.Equal(shown, Launcher.F_进度百分比(progress));
    }
}
