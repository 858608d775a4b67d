/*
 * Runs the booted game to test the level-choice panel UI_歪瓜: its developer switch, its V key, and
 * what a press on a map button does to the save, the screen and the level. A press is followed
 * from the stored map ID, through the covering wipe and the restart, to the level shown. Two
 * error-level log lines under "UI", "1" and "2", serve as marks for the covered screen and the
 * restart. Panel goes through the Mgr_UI singleton, so each test creates its BootedGame before
 * using it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Tests.Flow;

namespace Game.Tests.UI.LevelSelect;

public sealed class LevelSelectTests
{
    private static UI_歪瓜 Panel => Mgr_UI.Instance.F_GetUIPanel<UI_歪瓜>();

    /// <summary>
    /// Holds V down for one frame and leaves it up for the next, so that a second call is a new
    /// press and not one long hold.
    /// </summary>
    private static void PressV(BootedGame game)
    {
        game.Host.Input.Keyboard.SetDown(Key.V, true);
        game.H.Step();
        game.Host.Input.Keyboard.SetDown(Key.V, false);
        game.H.Step();
    }

    [Fact]
    public void With_the_switch_on_the_panel_shows_itself_after_start_up_and_V_toggles_it()
    {
        using var game = new BootedGame(developer: true);
        game.ToMenu();
        Assert.True(Panel._可见性);
        Assert.True(game.Menu._可见性);

        PressV(game);
        Assert.False(Panel._可见性);
        PressV(game);
        Assert.True(Panel._可见性);
    }

    [Fact]
    public void With_the_switch_off_the_panel_never_shows_and_V_does_nothing()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();

        PressV(game);
        game.H.Step(10);

        Assert.False(Launcher._开启歪瓜);
        Assert.False(Panel._可见性);
        Assert.Null(game.Host.FindAny<UI_帧率>());
    }

    [Theory]
    [InlineData(nameof(UI_歪瓜._Btn_紧急起床), 101)]
    [InlineData(nameof(UI_歪瓜._Btn_Borvik买瓜), 102)]
    [InlineData(nameof(UI_歪瓜._Btn_超绝自行车), 103)]
    [InlineData(nameof(UI_歪瓜._Btn_雷霆大钢卷), 105)]
    [InlineData(nameof(UI_歪瓜._Btn_商业街), 106)]
    [InlineData(nameof(UI_歪瓜._Btn_查岗的校长), 107)]
    public void Each_button_stores_its_map_at_once_and_restarts_there_with_the_panel_still_up(string buttonName, int map)
    {
        using var game = new BootedGame(developer: true);
        game.ToMenu();
        game.Enter();
        // Moves the player to a known spot, so that the position check after the restart can tell
        // a fresh arrival from a player left where he stood.
        game.Player!.Transform.Position = new Vector3(3f, 0f, 0f);
        var button = Panel._按钮与地图.Single(b => b.Button!.Node.Name == buttonName).Button!;
        // Y of the saved pair is the arrival index. It is read before the click because the press
        // must change X and leave Y alone.
        var arrival = Mgr_Data.Instance._Data_SL._存档地图ID.Y;

        button.OnClick.Invoke();

        // Stored before the wipe even starts: a quit now still lands on the chosen map.
        var onDisk = new Engine.Data.Preferences(game.Host.Options.PreferencesPath!).GetString(Mgr_Data._PlayerData_Key);
        Assert.Contains($"\"_存档地图ID\":{{\"x\":{map},\"y\":{arrival}}}", onDisk, StringComparison.Ordinal);
        Assert.Equal(0f, game.TimeScale);
        Assert.Equal(Enum_音效.UI_点击.ToString(), Mgr_Audio.Instance._AudioS_UISFX.LastPlayed);
        Assert.True(game.Mask._可见性);
        game.RunUntilPlaying();

        Assert.Equal(map, game.ShownMap);
        Assert.NotEqual(new Vector3(3f, 0f, 0f), game.Player!.Transform.Position);
        Assert.Equal(["1", "2"], game.Lines(LogLevel.Error, "UI"));
        Assert.True(Panel._可见性);
        Assert.True(game.Hud._可见性);
        Assert.Equal(Mgr_Data.Instance._SOData_Map.F_Map_ID_Get_Name(map), button.Node.GetInChildren<Engine.UI.Text>()!.Content);
        game.RunUntilMaskHidden();
    }

    [Fact]
    public void A_level_chosen_on_the_title_screen_keeps_the_arrival_index_and_leaves_the_menu()
    {
        using var game = new BootedGame(developer: true);
        game.ToMenu();
        // Starting from arrival index 1 and not 0 tells an index that was kept from one that was
        // reset to zero.
        Mgr_Data.Instance._Data_SL._存档地图ID = new Vector2Int(101, 1);
        // -1 means not seen yet, so the hook below keeps the first frame time at which each mark
        // is in the log.
        double coveredAt = -1, restartedAt = -1, pressedAt = game.Now;
        game.Host.AfterLateUpdate += () =>
        {
            var errors = game.Lines(LogLevel.Error, "UI");
            if (coveredAt < 0 && errors.Contains("1"))
                coveredAt = game.Now;
            if (restartedAt < 0 && errors.Contains("2"))
                restartedAt = game.Now;
        };

        Panel._Btn_Borvik买瓜!.OnClick.Invoke();
        game.RunUntilPlaying();

        Assert.Equal(new Vector2Int(102, 1), Mgr_Data.Instance._Data_SL._存档地图ID);
        Assert.Equal(Mgr_Map.Instance._Dict_ID_Map[102].F_Get_传送点(1), new Vector2(game.Player!.Transform.Position.X, game.Player.Transform.Position.Y));
        Assert.False(game.Menu._可见性);
        Assert.True(game.Hud._可见性);
        // Both times are taken at the end of a frame, hence a range around the half second that
        // the wipe needs to cover the screen.
        Assert.InRange(coveredAt - pressedAt, 0.45, 0.6);
        // Three physics-step lengths of real time between the covered screen and the restart.
        Assert.InRange(restartedAt - coveredAt, 0.06, 0.06 + 2.0 / 60);
    }

    [Theory]
    [InlineData(0, 106)]     // while the first choice's wipe closes
    [InlineData(32, 106)]    // between the covered screen and the restart
    [InlineData(36, 106)]    // while the restart loads
    [InlineData(45, 107)]    // once it reveals, a new choice is taken
    public void A_second_choice_while_the_first_is_under_way_is_ignored_and_the_save_matches_the_level(int framesBetween, int map)
    {
        using var game = new BootedGame(developer: true);
        game.ToMenu();
        game.Enter();

        Panel._Btn_商业街!.OnClick.Invoke();
        // At 60 frames a second 32 frames last about 0.53 s and 36 last 0.6 s, so these two rows
        // put the second press just before and just after the restart.
        game.H.Step(framesBetween);
        Panel._Btn_查岗的校长!.OnClick.Invoke();
        // Long enough for whichever choice was taken to finish, so the level and the save are
        // compared at rest.
        game.H.Step(240);

        Assert.Equal(map, game.ShownMap);
        Assert.Equal(map, Mgr_Data.Instance._Data_SL._存档地图ID.X);
        Assert.Contains($"\"_存档地图ID\":{{\"x\":{map},", game.Host.Preferences.GetString(Mgr_Data._PlayerData_Key), StringComparison.Ordinal);
        // A warning naming 107 must appear exactly when the second choice was dropped, which is
        // when the shown map stays 106.
        Assert.Equal(map == 106, game.Lines(LogLevel.Warning, "UI").Any(l => l.Contains("107", StringComparison.Ordinal)));
        // Both maps greet the boy with a dialogue; once it is read the world runs.
        game.ReadStartDialogue();
        Assert.True(Mgr_Game._CanPlay);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.Mask._可见性);
    }
}
