using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Flow;

/// <summary>One player's morning through the real boot, driven by clicks and keys: the menu, the first
/// map, walking, the pause panel, a restart, a teleport, going home and entering again. Each step checks
/// the gates, the time scale, the shown map, the player object and the panels the flows promise.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void A_morning_from_boot_to_home_and_back_keeps_gates_maps_player_and_panels_in_step()
    {
        using var game = new BootedGame();
        var h = game.H;

        // Boot: the main menu over the game scene, paused, no player, nothing of the world shown.
        game.ToMenu();
        AssertGates(canPlay: false, paused: true, timeScale: 0f);
        Assert.True(game.Menu._可见性);
        Assert.Null(game.Player);
        Assert.Throws<InvalidOperationException>(() => Mgr_Map.Instance.F_得到当前地图());

        // Start: the menu's button covers, enters map 101 at area 0 and opens the gates after the reveal.
        Click(game, game.Menu._Btn_开始游戏);
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        AssertGates(canPlay: true, paused: false, timeScale: 1f);
        Assert.Equal(101, game.ShownMap);
        Assert.False(game.Menu._可见性);
        Assert.True(game.Hud._可见性);
        var boy = game.Player!;
        var arrival = Mgr_Map.Instance.F_得到当前地图()._List_传送区域[0].F_GetPlayerPos();
        Assert.Equal(arrival, boy.Transform.Position2D);
        Assert.Same(boy.Transform, Mgr_Camera.Instance._Tsf_跟随目标);
        // The level's start dialogue takes the controls first; reading it gives them back.
        game.ReadStartDialogue();
        AssertGates(canPlay: true, paused: false, timeScale: 1f);

        // Walk: D for half a second moves him right and keeps him facing right.
        game.Host.Input.Keyboard.SetDown(Key.D, true);
        h.Step(30);
        game.Host.Input.Keyboard.SetDown(Key.D, false);
        h.Step(30);
        Assert.True(boy.Transform.Position2D.X > arrival.X + 1f, $"he did not walk: {boy.Transform.Position2D}");
        Assert.True(boy._Data._朝向右边);

        // Pause from the HUD: the world freezes under the pause panel.
        Click(game, game.Hud._Btn_暂停);
        var pause = Mgr_UI.Instance.F_GetUIPanel<UI_Pause>();
        Assert.True(pause._可见性);
        AssertGates(canPlay: true, paused: true, timeScale: 0f);
        var frozenAt = boy.Transform.Position2D;
        h.Step(30);
        Assert.Equal(frozenAt, boy.Transform.Position2D);

        // Restart from the pause panel: the last save is reloaded and the boy is back at area 0.
        Click(game, pause._Btn_重新开始本关卡);
        Assert.True(h.RunUntil(() => !pause._可见性 && game.Mask._可见性, 120), "the restart never covered the screen");
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        AssertGates(canPlay: true, paused: false, timeScale: 1f);
        Assert.Equal(101, game.ShownMap);
        Assert.Equal(arrival, game.Player!.Transform.Position2D);

        // Teleport to the street and back: the gates close for the cover and open again before the reveal.
        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 0), Enum_矩形运动方向.右);
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        Assert.Equal(102, game.ShownMap);
        Assert.Equal(Mgr_Map.Instance.F_得到当前地图()._List_传送区域[0].F_GetPlayerPos(), game.Player!.Transform.Position2D);
        game.ReadStartDialogue();
        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(101, 0), Enum_矩形运动方向.左);
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        Assert.Equal(101, game.ShownMap);
        Assert.False(game.Player!._Data._朝向右边);
        game.ReadStartDialogue();

        // Home from the pause panel: the menu, no player, no map, gates closed, time frozen.
        Click(game, game.Hud._Btn_暂停);
        Click(game, pause._Btn_返回主页);
        Assert.True(h.RunUntil(() => game.Menu._可见性, 240), "the menu never came back");
        game.RunUntilMaskHidden();
        h.Step(5);
        Assert.Null(game.Player);
        Assert.Throws<InvalidOperationException>(() => Mgr_Map.Instance.F_得到当前地图());
        Assert.False(game.Hud._可见性);
        AssertGates(canPlay: false, paused: true, timeScale: 0f);

        // Enter again: nothing was saved on the way, so the morning starts over in map 101.
        Click(game, game.Menu._Btn_开始游戏);
        game.RunUntilPlaying();
        game.RunUntilMaskHidden();
        Assert.Equal(101, game.ShownMap);
        Assert.NotNull(game.Player);
        AssertGates(canPlay: true, paused: false, timeScale: 1f);
    }

    private static void AssertGates(bool canPlay, bool paused, float timeScale)
    {
        Assert.Equal(canPlay, Mgr_Game._CanPlay);
        Assert.Equal(paused, Mgr_Game._暂停游戏);
        Assert.Equal(timeScale, GameHost.Current!.Time.TimeScale);
    }

    // A real click: the mouse moves onto the button, presses for a frame and releases over it.
    private static void Click(BootedGame game, Button button)
    {
        var mouse = game.Host.Input.Mouse;
        mouse.SetPosition(button.Node.Get<RectTransform>()!.ScreenRect.Center);
        game.H.Step();
        mouse.SetDown(MouseButton.Left, true);
        game.H.Step();
        mouse.SetDown(MouseButton.Left, false);
        game.H.Step();
    }
}
