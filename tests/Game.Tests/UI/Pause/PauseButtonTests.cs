/*
 * Tests what the buttons of UI_Pause do on the title screen and inside a level, using a PanelRig
 * that starts in the title state and records transition requests. OpenInLevel puts the rig into a
 * level with the panel up and the game frozen; without it the panel acts as the settings sheet.
 * Buttons are pressed by real mouse clicks, and the tests then step frames and look at visibility,
 * time scale, click count, recorded covers and the stored data.
 */
using Engine.UI;

namespace Game.Tests.UI.Pause;

public sealed class PauseButtonTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly PanelRig _rig = new();
    private readonly UI_Pause _pause;

    public PauseButtonTests() => _pause = _rig.Panel<UI_Pause>();

    public void Dispose() => _rig.Dispose();

    private void OpenInLevel()
    {
        _rig.EnterLevel();
        // What the HUD's pause request does: show the panel and freeze the game.
        _pause.F_显示();
        Mgr_Game._暂停游戏 = true;
    }

    /// <summary>
    /// Names stand in for buttons because attribute arguments must be constants; any name but the
    /// first two gives the home button.
    /// </summary>
    private Button ButtonNamed(string name) => name switch
    {
        "关闭" => _pause._Btn_关闭,
        "重新开始" => _pause._Btn_重新开始本关卡,
        _ => _pause._Btn_返回主页,
    };

    [Theory]
    [InlineData(true, "暂停")]
    [InlineData(false, "设置")]
    public void The_restart_button_is_there_only_while_a_level_is_played(bool inLevel, string heading)
    {
        if (inLevel)
            _rig.EnterLevel();

        _pause.F_显示();

        Assert.True(_pause._可见性);
        Assert.Equal(inLevel, _pause._Btn_重新开始本关卡.Node.ActiveSelf);
        Assert.Equal(heading, _pause._Text_标题!.Content);
    }

    [Fact]
    public void Showing_on_the_title_after_a_level_hides_the_restart_button_again()
    {
        OpenInLevel();
        _rig.Click(_pause._Btn_关闭);
        // Closing has left _CanPlay on, so the hidden HUD is the one thing here that tells the
        // panel no level is being played.
        _rig.Panel<UI_InGame>().F_隐藏();

        _pause.F_显示();

        Assert.False(_pause._Btn_重新开始本关卡.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("关闭")]
    [InlineData("返回主页")]
    [InlineData("重新开始")]
    public void On_the_title_screen_every_button_clicks_and_only_closes_the_panel(string button)
    {
        _pause.F_显示();
        // The title screen has no restart button to press; its handler still only closes.
        _pause._Btn_重新开始本关卡.Node.SetActive(true);

        _rig.Click(ButtonNamed(button));
        // A second of frames gives a transition started by mistake time to show itself before the
        // checks below.
        _rig.H.StepSeconds(1f);

        Assert.False(_pause._可见性);
        Assert.Equal(1, _rig.Clicks);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Empty(_rig.Masks);
        Assert.False(Mgr_Game.Instance._流程进行中);
    }

    [Fact]
    public void Closing_in_a_level_resumes_the_game()
    {
        OpenInLevel();
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);

        _rig.Click(_pause._Btn_关闭);

        Assert.False(_pause._可见性);
        Assert.Equal(1, _rig.Clicks);
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
        Assert.False(Mgr_Game._暂停游戏);
    }

    [Fact]
    public void Home_in_a_level_starts_the_way_back_to_the_menu_which_hides_the_panel_and_stores_the_volumes()
    {
        OpenInLevel();
        // Changed before leaving, so the check at the end shows that hiding the panel on the way
        // home stores it.
        _pause._Slider_音乐.Value = 0.35f;

        _rig.Click(_pause._Btn_返回主页);

        Assert.Equal(1, _rig.Clicks);
        var cover = Assert.Single(_rig.Masks);
        Assert.True(cover.Request._是遮盖屏幕);
        Assert.Equal(1, cover.ClicksBefore);
        Assert.True(_rig.H.RunUntil(() => _rig.Panel<UI_MainMenu>()._可见性, 120));
        Assert.False(_pause._可见性);
        Assert.Equal(0.35f, _rig.H.Host.Preferences.GetFloat("_Slider_音乐"));
    }

    [Fact]
    public void Restart_in_a_level_clicks_covers_hides_waits_100_ms_of_real_time_then_reloads_the_save()
    {
        OpenInLevel();
        // Keeps the live save object: a reload puts a new one in its place, so a changed reference
        // marks the moment of reloading.
        var live = Mgr_Data.Instance._Data_SL;
        _pause._Slider_音效.Value = 0.45f;

        _rig.Click(_pause._Btn_重新开始本关卡);

        var cover = Assert.Single(_rig.Masks);
        Assert.Equal(1, cover.ClicksBefore);
        Assert.Equal(Enum_过度类型.圆形遮罩, cover.Request._Enum_过度类型);
        Assert.Equal(0.5f, cover.Request._time);
        Assert.True(cover.Request._是遮盖屏幕);
        Assert.False(cover.Request._圆形遮罩_是往外扩);
        // The panel stays up under the closing wipe and hides once the screen is covered.
        Assert.True(_pause._可见性);

        double? hidden = null, reloaded = null;
        // Steps one frame at a time to note the first frame of each event; the limit of 120
        // frames, two seconds, ends the loop if no reload comes.
        for (var i = 0; i < 120 && reloaded is null; i++)
        {
            _rig.H.Step();
            if (hidden is null && !_pause._可见性)
                hidden = _rig.Now;
            if (!ReferenceEquals(live, Mgr_Data.Instance._Data_SL))
                reloaded = _rig.Now;
        }

        Assert.NotNull(hidden);
        Assert.NotNull(reloaded);
        // The ranges allow for whole frames: hiding comes 0.467 to 0.533 s after the request, and
        // the reload 0.092 to 0.133 s after hiding.
        Assert.InRange(hidden!.Value - cover.At, 0.5 - 2 * Frame, 0.5 + 2 * Frame);
        Assert.InRange(reloaded!.Value - hidden.Value, 0.1 - Frame / 2, 0.1 + 2 * Frame);
        Assert.Equal(0.45f, _rig.H.Host.Preferences.GetFloat("_Slider_音效"));
        // Time stayed frozen: the waits ran on real time.
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.Equal(1, _rig.Clicks);
    }

    [Fact]
    public void Restart_undoes_changes_made_since_the_last_save()
    {
        // 20 is saved and 999 is set only in memory, so reading 20 after the restart proves that
        // the save was loaded again.
        Mgr_Data.Instance._Data_SL.F_Set_修改的数值类型(Enum_修改属性.金钱, 20f);
        Mgr_Data.Instance.F_保存数据();
        OpenInLevel();
        Mgr_Data.Instance._Data_SL.F_Set_修改的数值类型(Enum_修改属性.金钱, 999f);

        _rig.Click(_pause._Btn_重新开始本关卡);
        // 1.5 s outlasts the 0.5 s wipe and the 0.1 s wait, so the level is back by the time of
        // the checks.
        _rig.H.StepSeconds(1.5f);

        Assert.Equal(20f, Mgr_Data.Instance._Data_SL.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.True(_rig.Panel<UI_InGame>()._可见性);
        Assert.False(_pause._可见性);
    }
}
