/*
 * Drives the HUD's on-screen buttons, stick and boss bar with simulated mouse input, direct values
 * or events, and reads the outcome from Mgr_Input, the pause panel or the bar itself. The
 * constructor subscribes handlers that append to _raised and then shows the HUD. Tap puts a "|"
 * into the same list between press and release, so the order of entries tells which half of the
 * click raised what.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.UI.InGame;

public sealed class HudControlsTests : IDisposable
{
    private readonly HudRig _rig = new();
    private readonly List<string> _raised = [];

    public HudControlsTests()
    {
        var input = Mgr_Input.Instance;
        input._Key_Down_Q += () => _raised.Add("Q down");
        input._Key_Up_Q += () => _raised.Add("Q up");
        input._Key_Down_F += () => _raised.Add("F down");
        input._Key_Up_F += () => _raised.Add("F up");
        input.F_更新交互事件(() => _raised.Add("interact"));
        _rig.Hud.F_显示();
    }

    public void Dispose()
    {
        // The flag is static and outlives the rig, so a test that paused would otherwise leave the
        // next one paused.
        Mgr_Game._暂停游戏 = false;
        _rig.Dispose();
    }

    private void Tap(Component target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        var mouse = _rig.H.Host.Input.Mouse;
        // The pointer rests on the target for a frame before the press, and press and release get
        // a frame each, so the UI sees them as separate changes.
        mouse.SetPosition(at);
        _rig.H.Step();
        mouse.SetDown(MouseButton.Left, true);
        _rig.H.Step();
        _raised.Add("|");
        mouse.SetDown(MouseButton.Left, false);
        _rig.H.Step();
    }

    [Fact]
    public void Tapping_the_on_screen_q_raises_q_down_and_runs_the_interact_handler_and_releasing_raises_nothing()
    {
        Tap(_rig.Hud._Btn_Q);

        // "Q up" is subscribed too, so its absence after the marker shows that the release raises
        // nothing.
        Assert.Equal(["Q down", "interact", "|"], _raised);
    }

    [Fact]
    public void Tapping_the_on_screen_f_raises_f_down_only()
    {
        Tap(_rig.Hud._Btn_F);

        Assert.Equal(["F down", "|"], _raised);
    }

    [Fact]
    public void The_pause_button_clicks_then_opens_the_pause_panel_and_stops_time()
    {
        // Cleared first so that the true checked below can only come from the tap.
        Mgr_Game._暂停游戏 = false;

        Tap(_rig.Hud._Btn_暂停);

        Assert.True(Mgr_UI.Instance.F_GetUIPanel<UI_Pause>()._可见性);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.Equal(nameof(Enum_音效.UI_点击), Mgr_Audio.Instance._AudioS_UISFX.LastPlayed);
    }

    [Fact]
    public void The_on_screen_stick_feeds_the_movement_axes_and_hiding_recentres_it()
    {
        _rig.Hud._自由遥感.InputVector = new Vector2(0f, -1f);
        _rig.H.Step();
        Assert.Equal((0f, -1f), (Mgr_Input.Horizontal, Mgr_Input.Vertical));

        _rig.Hud.F_隐藏();
        _rig.H.Step();

        Assert.Equal((0f, 0f), (Mgr_Input.Horizontal, Mgr_Input.Vertical));
    }

    [Fact]
    public void Dragging_the_on_screen_stick_walks_the_boy_and_letting_go_stops_him()
    {
        var centre = _rig.Hud._自由遥感.GetComponent<RectTransform>()!.ScreenRect.Center;
        var mouse = _rig.H.Host.Input.Mouse;
        mouse.SetPosition(centre);
        _rig.H.Step();
        mouse.SetDown(MouseButton.Left, true);
        _rig.H.Step();
        mouse.SetPosition(centre + new Vector2(150f, 0f));
        _rig.H.Step(2);
        Assert.Equal(1f, Mgr_Input.Horizontal, precision: 3);

        mouse.SetDown(MouseButton.Left, false);
        _rig.H.Step(2);

        Assert.Equal(0f, Mgr_Input.Horizontal);
    }

    [Fact]
    public void Showing_recentres_a_stick_left_deflected()
    {
        _rig.Hud._自由遥感.InputVector = new Vector2(1f, 0f);

        // The constructor has already shown the HUD, so this is a second showing without a hide
        // between, and it must still recentre the stick.
        _rig.Hud.F_显示();
        _rig.H.Step();

        Assert.Equal(0f, Mgr_Input.Horizontal);
    }

    [Theory]
    [InlineData(80f, 100f, 0.8f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(150f, 100f, 1f)]     // drawn full, as the image clamps
    public void A_shown_boss_bar_fills_to_current_over_maximum(float current, float max, float fill)
    {
        // The fill is the second argument over the fourth: 80 of 100 gives 0.8. The -5 has no part
        // in it.
        Event_Boss生命_Change.Trigger(true, current, -5f, max);

        Assert.Equal(1f, _rig.Hud._CG_Boss血条.Alpha);
        Assert.Equal(fill, _rig.Hud._Item_Boss血条._Img_实.FillAmount, precision: 4);
    }

    [Fact]
    public void The_boss_bar_starts_hidden_and_a_hide_event_keeps_its_fill()
    {
        Assert.Equal(0f, _rig.Hud._CG_Boss血条.Alpha);
        Event_Boss生命_Change.Trigger(true, 30f, -5f, 100f);

        // The hide event carries 0 of 0. The fill must stay at the 0.3 from 30 of 100 and not be
        // worked out anew from those zeros.
        Event_Boss生命_Change.Trigger(false, 0f, 0f, 0f);

        Assert.Equal(0f, _rig.Hud._CG_Boss血条.Alpha);
        Assert.Equal(0.3f, _rig.Hud._Item_Boss血条._Img_实.FillAmount, precision: 4);
    }
}
