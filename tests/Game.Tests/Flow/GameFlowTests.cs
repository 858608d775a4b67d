/*
 * Runs the booted game through the flows of Mgr_Game: start, pause, restart, teleport and return
 * to the menu. The usual path is to build a BootedGame, call ToMenu, start a flow, then step
 * frames until the gates open (_CanPlay true and _暂停游戏 false) or the mask hides. The managers are
 * reached through static instances and the gates are static fields, so a test must boot its own
 * game before it touches them. Expected positions are read from the loaded map data, and the log
 * lines of the "Flow" and "Map" areas show which branch a flow took.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Flow;

public sealed class GameFlowTests
{
    /// <summary>
    /// Asks the map itself for the arrival point, so the expectations follow the map data. The
    /// managers must already be up, hence the call only after ToMenu.
    /// </summary>
    private static Vector2 Arrival(int map, int area) => Mgr_Map.Instance._Dict_ID_Map[map].F_Get_传送点(area);

    /// <summary>
    /// Drops Z so a world position can be compared with the two-dimensional arrival point.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void Start_with_a_new_save_enters_map_101_at_area_0_facing_right_and_opens_the_gates_after_the_reveal()
    {
        using var game = new BootedGame();
        game.ToMenu();
        // Now reads unscaled time, which keeps running while the flow holds the time scale at 0.
        var pressedAt = game.Now;
        // Negative means "not open yet"; the handler below tests for it so that just the first
        // open frame is kept. The four waits add up to 1.2 s, inside the asserted 1.15 to 1.35.
        var openedAt = -1.0;
        var coveredWhileLoading = false;
        game.Host.AfterLateUpdate += () =>
        {
            if (openedAt < 0 && Mgr_Game._CanPlay)
                openedAt = game.Now;
        };

        game.Menu.F_Btn_开始游戏();
        // Stops in the first frame that has a player, while the cover is still up, so the next
        // line can sample the state in mid-load.
        Assert.True(game.H.RunUntil(() => game.Player is not null, 120));
        coveredWhileLoading = game.Mask._可见性 && !Mgr_Game._CanPlay && game.TimeScale == 0f;
        game.RunUntilPlaying();

        Assert.True(coveredWhileLoading);
        // 0.5 s cover, 100 ms in the menu, 100 ms in the flow, 0.5 s reveal.
        Assert.InRange(openedAt - pressedAt, 1.15, 1.35);
        Assert.Equal(101, game.ShownMap);
        Assert.Equal(Arrival(101, 0), Flat(game.Player!.Transform.Position));
        Assert.Equal(1f, game.Player.Transform.LocalScale.X);
        Assert.Same(game.Player.Transform, Mgr_Camera.Instance._Tsf_跟随目标);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.Menu._可见性);
        Assert.True(game.Hud._可见性);
        Assert.False(game.Mask._可见性);
    }

    [Fact]
    public void Pausing_in_the_level_freezes_the_world_until_it_resumes()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();
        // The start dialogue holds the world still, so it has to be read before the step count is
        // taken; otherwise the count would stand still without any pause.
        game.ReadStartDialogue();
        var steps = game.Host.Time.PhysicsStepCount;

        Mgr_Game.Instance.F_暂停游戏();
        game.H.Step(30);

        Assert.Equal(steps, game.Host.Time.PhysicsStepCount);
        Assert.Equal(0f, game.TimeScale);
        // Pausing leaves _CanPlay alone. The two gates are separate, and the pause acts on the
        // other one and on the time scale.
        Assert.True(Mgr_Game._CanPlay);
        Mgr_Game.Instance.F_继续游戏();
        game.H.Step(30);
        Assert.True(game.Host.Time.PhysicsStepCount > steps);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void A_save_pointing_at_a_map_that_does_not_exist_enters_the_first_map()
    {
        using var game = new BootedGame();
        game.ToMenu();
        // Changes the record in memory after the boot has loaded it, so entering finds an id that
        // no map has.
        Mgr_Data.Instance._Data_SL._存档地图ID = new Vector2Int(999, 0);

        game.Enter();

        Assert.Equal(101, game.ShownMap);
        Assert.Contains(game.Lines(LogLevel.Error, "Map"), m => m.Contains("999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_flow_asked_for_while_one_runs_is_ignored_with_a_warning()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Menu.F_Btn_开始游戏();
        Assert.True(game.H.RunUntil(() => game.Player is not null, 120));

        // The player exists but the gates are still closed, so the first flow is running. Both
        // requests are refused, which gives the two warnings counted below.
        Mgr_Game.Instance.F_返回主页();
        Mgr_Game.Instance.F_从主菜单进入游戏();
        game.RunUntilPlaying();
        game.ReadStartDialogue();
        game.H.Step(60);

        Assert.Equal(2, game.Lines(LogLevel.Warning, "Flow").Count);
        // This overload passes when exactly one entry equals the text, so the player was built
        // once despite the extra requests.
        Assert.Single(game.Lines(LogLevel.Error, "Flow"), "实例化Player");
        Assert.NotNull(game.Player);
        Assert.True(Mgr_Game._CanPlay);
    }

    [Fact]
    public void A_restart_whose_cover_replaces_a_teleport_cover_still_runs()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();

        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 0), Enum_矩形运动方向.右);
        // Three frames in, the teleport's cover is still under way, so the next cover takes its
        // place before the teleport can go on.
        game.H.Step(3);
        // What the pause panel's restart does: its own cover, then the restart.
        Event_请求LoadingMask.Trigger_圆形遮罩(0.5f, true, false, Mgr_Game.Instance.F_重新开始本关卡);
        game.RunUntilPlaying();

        Assert.Equal(101, game.ShownMap);
        // A warning here would mean the restart was refused because the abandoned teleport still
        // counted as running.
        Assert.Empty(game.Lines(LogLevel.Warning, "Flow"));
        game.RunUntilMaskHidden();
    }

    [Fact]
    public void A_flow_that_breaks_shows_the_screen_again_and_lets_time_run()
    {
        using var game = new BootedGame();
        game.ToMenu();
        // Replaces the player's template with one that throws, so the start flow fails when it
        // builds the player. It is registered after the boot, which leaves the way to the menu
        // intact.
        game.Host.Templates.Register(PlayerTemplate.Path, _ => throw new InvalidOperationException("broken template"));

        game.Menu.F_Btn_开始游戏();
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        game.ReadStartDialogue();

        Assert.Equal(1f, game.TimeScale);
        Assert.Contains(game.Log.Lines, l => l.Area == "Flow" && l.Message.Contains("broken template", StringComparison.Ordinal));
        // The next flow is not refused as if the broken one still ran.
        PlayerTemplate.Register(game.Host);
        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 0), Enum_矩形运动方向.右);
        game.RunUntilPlaying();
        Assert.Equal(102, game.ShownMap);
        Assert.NotNull(game.Player);
    }

    [Fact]
    public void Restart_brings_back_the_saved_record_and_its_map()
    {
        using var game = new BootedGame();
        game.ToMenu();
        var data = Mgr_Data.Instance;
        // Saves map 102, then changes the record in memory without saving. The restart must drop
        // both later changes: the breakfast flag goes back to false and map 103 gives way to 102.
        data._Data_SL._存档地图ID = new Vector2Int(102, 0);
        data.F_保存数据();
        game.Enter();
        data._Data_SL._购买过早餐 = true;
        data._Data_SL._存档地图ID = new Vector2Int(103, 0);
        // Puts the gates in the paused state by hand. Left open from Enter, they would let
        // RunUntilPlaying return at once, before the restart had done anything.
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;

        Mgr_Game.Instance.F_重新开始本关卡();
        game.RunUntilPlaying();

        Assert.False(Mgr_Data.Instance._Data_SL._购买过早餐);
        Assert.Equal(102, game.ShownMap);
        Assert.Equal(Arrival(102, 0), Flat(game.Player!.Transform.Position));
        Assert.Equal(1f, game.TimeScale);
    }

    /// <summary>
    /// Right alone gives a scale of 1; left, up and down all give -1.
    /// </summary>
    [Theory]
    [InlineData(Enum_矩形运动方向.右, 1f)]
    [InlineData(Enum_矩形运动方向.左, -1f)]
    [InlineData(Enum_矩形运动方向.上, -1f)]
    [InlineData(Enum_矩形运动方向.下, -1f)]
    public void A_teleport_moves_the_boy_to_the_other_map_and_faces_him_by_the_wipe(Enum_矩形运动方向 dir, float facing)
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();
        var before = game.Player;

        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 1), dir);

        // No frame has been stepped since the request, so the gates close and time stops inside
        // the call itself.
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(0f, game.TimeScale);
        game.RunUntilPlaying();
        // The world already runs while the reveal is still under way.
        Assert.True(game.Mask._可见性);
        Assert.Equal(1f, game.TimeScale);
        Assert.Equal(102, game.ShownMap);
        Assert.Same(before, game.Player);
        Assert.Equal(Arrival(102, 1), Flat(game.Player!.Transform.Position));
        Assert.Equal(facing, game.Player.Transform.LocalScale.X);
        game.RunUntilMaskHidden();
    }

    [Fact]
    public void Back_to_the_menu_leaves_no_player_no_map_and_the_gates_closed_and_entering_again_makes_a_new_boy()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();
        var first = game.Player;
        // Silences the music by hand, so that IsPlaying further down proves the way back to the
        // menu started it again.
        Mgr_Audio.Instance._AudioS_BGM.Stop();

        Mgr_Game.Instance.F_返回主页();
        Assert.True(game.H.RunUntil(() => game.Menu._可见性, 120));
        game.RunUntilMaskHidden();
        game.H.Step(5);

        Assert.Null(game.Player);
        Assert.Throws<InvalidOperationException>(() => Mgr_Map.Instance.F_得到当前地图());
        Assert.False(game.Hud._可见性);
        Assert.False(Mgr_Game._CanPlay);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.Menu._CG.Interactable);
        Assert.True(Mgr_Audio.Instance._AudioS_BGM.IsPlaying);

        game.Enter();

        Assert.NotNull(game.Player);
        Assert.NotSame(first, game.Player);
        // One line per entry into the level: the first boy and the one made after coming home.
        Assert.Equal(2, game.Lines(LogLevel.Error, "Flow").Count(m => m == "实例化Player"));
        Assert.Equal(101, game.ShownMap);
    }

    [Fact]
    public void The_one_shot_switch_withholds_the_player_once()
    {
        using var game = new BootedGame();
        game.ToMenu();
        var flows = Mgr_Game.Instance;
        // Setting the facing while nobody is there must not create a player as a side effect.
        flows.F_设置玩家朝向(1f);
        Assert.Null(game.Player);

        flows.F_禁用下一个场景生成角色();
        // F_GetPlayer makes the player on demand. The switch uses up the first call, which returns
        // null; the second call builds him and the third returns the same object.
        Assert.Null(flows.F_GetPlayer());
        var made = flows.F_GetPlayer();

        Assert.NotNull(made);
        Assert.Same(made, flows.F_GetPlayer());
        flows.F_清空玩家();
        game.H.Step();
        Assert.Null(game.Player);
    }

    [Fact]
    public void A_teleport_after_the_switch_shows_the_map_without_a_player_and_the_next_one_makes_him()
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();
        var flows = Mgr_Game.Instance;
        // A teleport keeps a player who already exists, so he has to be removed first for the
        // switch to have a visible effect.
        flows.F_清空玩家();
        flows.F_禁用下一个场景生成角色();

        flows.F_传送区域_触发传送(new Vector2Int(103, 0), Enum_矩形运动方向.右);
        game.RunUntilPlaying();
        game.H.Step();
        Assert.Equal(103, game.ShownMap);
        Assert.Null(game.Player);

        // Lets the first reveal finish, so the second teleport starts with no cover on the screen.
        game.RunUntilMaskHidden();
        flows.F_传送区域_触发传送(new Vector2Int(105, 0), Enum_矩形运动方向.右);
        game.RunUntilPlaying();
        Assert.Equal(Arrival(105, 0), Flat(game.Player!.Transform.Position));
    }
}
