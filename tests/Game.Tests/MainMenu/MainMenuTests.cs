/*
 * Boots the whole game for each test, brings it to the main menu and presses buttons, either by
 * calling the handler or by invoking the button's click event. Results are read from the menu, the
 * log, the stored preferences and the platform object. The managers are reached through their
 * static Instance, so a test must boot its game before it touches them.
 */
using Engine.Core;
using Game.Tests.Flow;

namespace Game.Tests.MainMenu;

public sealed class MainMenuTests
{
    [Fact]
    public void A_second_press_during_the_cover_does_not_start_a_second_entry()
    {
        using var game = new BootedGame();
        game.ToMenu();

        game.Menu.F_Btn_开始游戏();
        Assert.False(game.Menu._CG.Interactable);
        game.H.Step(3);
        // The second press comes on the other start button, three steps into the cover, so the
        // guard has to hold across both buttons.
        game.Menu._Btn_重新开始.OnClick.Invoke();
        game.RunUntilPlaying();

        Assert.False(game.Menu._CG.IsEffectivelyInteractable && game.Menu._可见性);
        Assert.Empty(game.Lines(LogLevel.Warning, "Flow"));
        // The entry logs this line when it makes the player, at Error level though nothing is
        // wrong. Exactly one occurrence means one entry.
        Assert.Single(game.Lines(LogLevel.Error, "Flow"), "实例化Player");
    }

    [Fact]
    public void New_game_stores_a_fresh_save_before_the_wipe_begins()
    {
        using var game = new BootedGame();
        game.ToMenu();
        var data = Mgr_Data.Instance;
        // An old save with progress is stored first, so the checks below can tell a fresh save
        // from one left untouched.
        data._Data_SL._存档地图ID = new Vector2Int(105, 0);
        data._Data_SL._购买过早餐 = true;
        data.F_保存数据();

        game.Menu.F_Btn_重新开始();
        // Read with no step after the press, so the write has to happen inside the handler itself
        // and not later in the wipe.
        var stored = game.Host.Preferences.GetString(Mgr_Data._PlayerData_Key, "");

        // A fresh save holds the address (-1, -1), which is no map; entering play from it leads to
        // map 101.
        Assert.Contains("\"_存档地图ID\":{\"x\":-1,\"y\":-1}", stored, StringComparison.Ordinal);
        Assert.Contains("\"_购买过早餐\":false", stored, StringComparison.Ordinal);
        game.RunUntilPlaying();
        Assert.Equal(101, game.ShownMap);
        Assert.False(Mgr_Data.Instance._Data_SL._购买过早餐);
    }

    [Fact]
    public void Quit_asks_the_platform_to_close_and_saves_nothing()
    {
        using var game = new BootedGame();
        game.ToMenu();
        var stored = game.Host.Preferences.GetString(Mgr_Data._PlayerData_Key, "");
        // The live save is changed after the snapshot, so any save made on quitting would alter
        // the stored text and fail the comparison.
        Mgr_Data.Instance._Data_SL._购买过早餐 = true;

        game.Menu._Btn_退出游戏.OnClick.Invoke();

        Assert.True(game.Host.Platform.QuitRequested);
        Assert.Equal(stored, game.Host.Preferences.GetString(Mgr_Data._PlayerData_Key, ""));
        Assert.Empty(Mgr_Audio.Instance._AudioS_UISFX.PlayLog);
    }

    [Fact]
    public void Settings_opens_the_pause_panel_over_the_menu()
    {
        using var game = new BootedGame();
        game.ToMenu();

        game.Menu._Btn_游戏设置.OnClick.Invoke();

        Assert.True(Mgr_UI.Instance.F_GetUIPanel<UI_Pause>()._可见性);
        Assert.True(game.Menu._可见性);
        Assert.Equal(0f, game.TimeScale);
        Assert.Equal(Enum_音效.UI_点击.ToString(), Mgr_Audio.Instance._AudioS_UISFX.LastPlayed);
    }

    [Theory]
    [InlineData("https://example.com/channel", true)]
    [InlineData("http://example.com/channel?x=1&y=2", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com/channel", false)]
    [InlineData("https://example.com/ & rm -rf ~", true)]
    [InlineData("", false)]
    public void The_channel_button_opens_only_web_addresses(string address, bool opened)
    {
        using var game = new BootedGame();
        game.ToMenu();
        var widget = game.Host.FindAny<UI_MainMenu_一键三连>()!;
        widget._频道网址 = address;

        widget._Btn_收藏.OnClick.Invoke();

        // The platform used here records addresses in a list. An accepted one must arrive exactly
        // as written, capitals and trailing text included; one with no scheme, such as
        // example.com/channel, is refused.
        var urls = ((NullPlatform)game.Host.Platform).OpenedUrls;
        if (opened)
            Assert.Equal([address], urls);
        else
            Assert.Empty(urls);
    }

    [Fact]
    public void Like_fills_the_icons_on_the_frozen_menu_and_then_shows_the_thanks()
    {
        using var game = new BootedGame();
        game.ToMenu();
        var widget = game.Host.FindAny<UI_MainMenu_一键三连>()!;

        widget._Btn_点赞.OnClick.Invoke();
        game.H.StepSeconds(1.7f);

        foreach (var button in new[] { widget._Btn_点赞, widget._Btn_投币, widget._Btn_收藏 })
        {
            var icon = button.Transform.GetChild(0).Node.Get<Engine.UI.Image>()!;
            // Full and transparent together mark the end of the animation: each icon has filled
            // and then faded out.
            Assert.Equal(1f, icon.FillAmount);
            Assert.Equal(0f, icon.Color.A);
        }
        Assert.Equal(1f, widget._CG_三连成功文本提示.Alpha);
    }
}
