/*
 * Checks the result card on a headless rig: which page, reason, music, time and money it shows,
 * how it enters and fades, and what its buttons set going. xUnit builds a new instance for each
 * test case, so the constructor gives each one a fresh rig, fetches the card and then enters a
 * level, and Dispose tears the rig down. Tests open the card through Open, which also freezes the
 * game, so whatever still moves afterwards has to run on real time. They then step the rig's host
 * and read the card, the recorded mask requests and the click count.
 */
using Game.Tests.UI.Pause;

namespace Game.Tests.UI.Result;

public sealed class ResultPanelTests : IDisposable
{
    /// <summary>
    /// One frame at 60 per second, in seconds. It sets the tolerances of the restart test, where a
    /// change is only noticed at a frame's end.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    private readonly PanelRig _rig = new();
    private readonly UI_游戏结束 _card;

    public ResultPanelTests()
    {
        _card = _rig.Panel<UI_游戏结束>();
        _rig.EnterLevel();
    }

    public void Dispose() => _rig.Dispose();

    // What the game-over request does: the card first, then the freeze.
    private void Open(Enum_游戏结束 result)
    {
        _card.F_显示游戏通关(result);
        // From here TimeScale is 0, so an entrance or fade driven by scaled time would stand still
        // in these tests.
        Mgr_Game._暂停游戏 = true;
    }

    /// <summary>
    /// Looked up again on each use because a restart puts a new object in Mgr_Data; a kept
    /// reference would still point at the old data.
    /// </summary>
    private PlayerGameData Data => Mgr_Data.Instance._Data_SL;

    private string? Music => _rig.Audio._AudioS_BGM.LastPlayed;

    private (bool Late, bool Caught, bool Crushed) Reasons =>
        (_card._GO_迟到.ActiveSelf, _card._GO_被校长抓住.ActiveSelf, _card._GO_被压扁.ActiveSelf);

    [Theory]
    [InlineData(200, true, false, false)]
    [InlineData(201, false, true, false)]
    [InlineData(202, false, false, true)]
    [InlineData(203, true, false, false)]
    [InlineData(999, true, false, false)]
    public void A_loss_shows_the_lose_page_with_one_reason_and_the_losing_music(int code, bool late, bool caught, bool crushed)
    {
        // Start from a different reason, as after an earlier loss.
        _card._GO_迟到.SetActive(!late);
        _card._GO_被校长抓住.SetActive(!caught);
        _card._GO_被压扁.SetActive(!crushed);

        // The cast lets codes outside 200 to 202 through: 203 and 999 both have to fall back to
        // the late reason.
        Open((Enum_游戏结束)code);

        Assert.True(_card._可见性);
        Assert.False(_card._GO_胜利.ActiveSelf);
        Assert.True(_card._GO_失败.ActiveSelf);
        Assert.Equal((late, caught, crushed), Reasons);
        Assert.Equal(nameof(Enum_音效.失败_BGM), Music);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    [InlineData(199)]
    public void Below_200_shows_only_the_win_page_with_the_winning_music_and_leaves_the_reasons_alone(int code)
    {
        // A loss first leaves the caught reason switched on, so the win that follows has something
        // it could wrongly clear.
        Open(Enum_游戏结束.失败_被校长抓住);
        _card.F_隐藏();

        Open((Enum_游戏结束)code);

        Assert.True(_card._GO_胜利.ActiveSelf);
        Assert.False(_card._GO_失败.ActiveSelf);
        Assert.Equal((false, true, false), Reasons);
        Assert.Equal(nameof(Enum_音效.通关_BGM), Music);
    }

    [Theory]
    [InlineData(8f, 5f, 12.5f, "现在是8:05", "拥有资金:12.5元")]
    [InlineData(7f, 59.4f, 0f, "现在是7:59", "拥有资金:0元")]
    [InlineData(9f, 0f, 5000f, "现在是9:00", "拥有资金:5000元")]
    [InlineData(9f, 5f, 1f, "现在是9:05", "拥有资金:1元")]
    [InlineData(10.6f, 7.5f, -3f, "现在是11:08", "拥有资金:-3元")]
    public void Both_pages_show_the_live_time_rounded_with_two_digit_minutes_and_the_money(float hour, float minute, float money, string time, string cash)
    {
        // The values are set before the card opens. Hour and minute are rounded separately, with
        // nothing carried between them: 10.6 and 7.5 read 11:08, and 59.4 minutes stay 59.
        Data.F_Set_修改的数值类型(Enum_修改属性.时间_时, hour);
        Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, minute);
        Data.F_Set_修改的数值类型(Enum_修改属性.金钱, money);

        Open(Enum_游戏结束.失败_迟到);

        // Just the lose page is up, yet the win page's texts must be filled as well.
        Assert.Equal([time, time], new[] { _card._Text_时间_1.Content, _card._Text_时间_2.Content });
        Assert.Equal([cash, cash], new[] { _card._Text_金钱_1.Content, _card._Text_金钱_2.Content });
    }

    [Fact]
    public void Every_show_plays_the_entrance_from_its_start_on_real_time()
    {
        Open(Enum_游戏结束.胜利_恭喜通关);
        _rig.H.StepSeconds(0.3f);
        Assert.Equal("游戏结束", _card._Ani.CurrentState);
        // Proves that the entrance had really moved on, so the 0 read after the second show means
        // a restart and not an animation that never ran.
        Assert.True(_card._Ani.StateTime > 0.2f);

        _card.F_隐藏();
        Open(Enum_游戏结束.失败_迟到);

        Assert.Equal("游戏结束", _card._Ani.CurrentState);
        // Read before any frame is stepped, so the rewind has to happen inside the show call
        // itself.
        Assert.Equal(0f, _card._Ani.StateTime);
        _rig.H.StepSeconds(1f);
        Assert.True(_card._Ani.IsFinished);
    }

    [Fact]
    public void Hiding_is_deaf_at_once_and_fades_out_over_a_fifth_of_a_second_of_real_time()
    {
        Open(Enum_游戏结束.失败_迟到);

        _card.F_隐藏();

        Assert.False(_card._可见性);
        Assert.False(_card._CG.Interactable);
        Assert.False(_card._CG.BlocksRaycasts);
        // No frame has passed since the hide: input is already cut while the card still looks
        // solid.
        Assert.Equal(1f, _card._CG.Alpha, 0.01f);
        _rig.H.StepSeconds(0.1f);
        // Halfway through the 0.2 s fade; the wide range leaves room for different easing curves.
        Assert.InRange(_card._CG.Alpha, 0.2f, 0.8f);
        _rig.H.StepSeconds(0.15f);
        // 0.1 + 0.15 s is past the 0.2 s fade, so the alpha must be exactly 0.
        Assert.Equal(0f, _card._CG.Alpha);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
    }

    [Fact]
    public void Shown_again_in_the_middle_of_its_fade_the_card_stays_up()
    {
        Open(Enum_游戏结束.失败_迟到);
        _card.F_隐藏();
        _rig.H.StepSeconds(0.1f);

        Open(Enum_游戏结束.失败_被压扁);
        // Longer than the rest of the old fade, which would have brought the alpha to 0 by now had
        // it not been cancelled.
        _rig.H.StepSeconds(0.5f);

        Assert.True(_card._可见性);
        Assert.Equal(1f, _card._CG.Alpha);
        Assert.True(_card._CG.Interactable);
    }

    [Fact]
    public void Restart_clicks_covers_hides_waits_100_ms_of_real_time_then_reloads_the_save()
    {
        Open(Enum_游戏结束.失败_迟到);
        // Kept to recognise the reload by identity: the save counts as reloaded once Mgr_Data
        // holds a different object.
        var live = Data;

        _rig.Click(_card._Btn_重新开始本关卡);

        var cover = Assert.Single(_rig.Masks);
        // One click sound had already been counted when the cover was requested, which fixes the
        // order of the two.
        Assert.Equal(1, cover.ClicksBefore);
        Assert.Equal(Enum_过度类型.圆形遮罩, cover.Request._Enum_过度类型);
        Assert.Equal(0.5f, cover.Request._time);
        Assert.True(cover.Request._是遮盖屏幕);
        Assert.False(cover.Request._圆形遮罩_是往外扩);
        Assert.True(_card._可见性);

        double? hidden = null, reloaded = null;
        // Gives up after 120 frames, about 2 s, where roughly 0.6 s is expected; hidden or
        // reloaded then stays null and fails below.
        for (var i = 0; i < 120 && reloaded is null; i++)
        {
            _rig.H.Step();
            if (hidden is null && !_card._可见性)
                hidden = _rig.Now;
            if (!ReferenceEquals(live, Mgr_Data.Instance._Data_SL))
                reloaded = _rig.Now;
        }

        Assert.NotNull(hidden);
        Assert.NotNull(reloaded);
        Assert.InRange(hidden!.Value - cover.At, 0.5 - 2 * Frame, 0.5 + 2 * Frame);
        // Allows about 0.092 to 0.133 s: half a frame early for rounding, two frames late for the
        // steps at which the changes are seen.
        Assert.InRange(reloaded!.Value - hidden.Value, 0.1 - Frame / 2, 0.1 + 2 * Frame);
        Assert.Equal(1, _rig.Clicks);
    }

    [Fact]
    public void Once_restart_is_pressed_the_cover_takes_further_presses()
    {
        Open(Enum_游戏结束.失败_迟到);

        _rig.Click(_card._Btn_重新开始本关卡);
        // Half of the 0.5 s cover, so the card is still visible and only the mask keeps the next
        // presses from its buttons.
        _rig.H.StepSeconds(0.25f);
        _rig.Click(_card._Btn_重新开始本关卡);
        _rig.Click(_card._Btn_返回主页_2);

        Assert.Single(_rig.Masks);
        Assert.Equal(1, _rig.Clicks);
    }

    [Theory]
    [InlineData(Enum_游戏结束.胜利_恭喜通关)]
    [InlineData(Enum_游戏结束.失败_被压扁)]
    public void The_back_button_of_either_page_clicks_then_goes_back_to_the_menu(Enum_游戏结束 result)
    {
        Open(result);
        // Each page has its own back button, so the one on the page being shown must be pressed.
        var back = result == Enum_游戏结束.胜利_恭喜通关 ? _card._Btn_返回主页_1 : _card._Btn_返回主页_2;

        _rig.Click(back);

        var cover = Assert.Single(_rig.Masks);
        Assert.Equal(1, cover.ClicksBefore);
        Assert.True(cover.Request._是遮盖屏幕);
        Assert.True(_rig.H.RunUntil(() => _rig.Panel<UI_MainMenu>()._可见性, 120));
        // Leaves the card's 0.2 s fade time to run out after the menu appears, so the alpha can be
        // compared with exactly 0.
        _rig.H.StepSeconds(0.5f);
        Assert.False(_card._可见性);
        Assert.Equal(0f, _card._CG.Alpha);
    }
}
