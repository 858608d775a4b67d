/*
 * Drives the HUD clock frame by frame through HudRig and checks the stored minutes, the text
 * shown, or both. xUnit builds a new instance for each case, so each starts from a fresh rig at
 * 7:00 with the HUD not yet shown. A test that steps the clock has to call F_显示 first, because
 * time counts only while the HUD is shown.
 */
namespace Game.Tests.UI.InGame;

public sealed class GameClockTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1f, 299, 0f)]     // 4.98 s: not yet
    [InlineData(1f, 301, 1f)]     // just past 5 s
    [InlineData(1f, 905, 3f)]     // 15 s: one minute every 5 s
    [InlineData(0f, 1800, 0f)]    // paused: scaled time stands still
    [InlineData(2f, 151, 1f)]     // double speed: 5 scaled seconds in 2.5 real ones
    public void The_clock_adds_a_minute_every_five_scaled_seconds(float timeScale, int frames, float minutes)
    {
        _rig.Hud.F_显示();
        _rig.H.Host.Time.TimeScale = timeScale;

        _rig.H.Step(frames);

        Assert.Equal(minutes, _rig.Minutes);
        Assert.Equal($"7:{minutes:00}", _rig.Hud._Text_时间.Content);
    }

    [Theory]
    [InlineData(9f, 5f, "9:05")]
    [InlineData(7f, 0f, "7:00")]
    [InlineData(10f, 30f, "10:30")]
    public void The_clock_shows_minutes_with_two_digits(float hour, float minute, string shown)
    {
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_时, hour);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, minute);

        _rig.Hud.F_显示();

        Assert.Equal(shown, _rig.Hud._Text_时间.Content);
    }

    /// <summary>
    /// Values outside a day are formatted, not wrapped: 24 and 60 stay as they are, 7.6 rounds to
    /// 8, and negative zero keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(8f, 5f, "8:05")]
    [InlineData(23f, 59f, "23:59")]
    [InlineData(24f, 0f, "24:00")]
    [InlineData(7f, 60f, "7:60")]
    [InlineData(7.6f, 2f, "8:02")]
    [InlineData(-0f, 3f, "-0:03")]
    [InlineData(-1f, 3f, "-1:03")]
    [InlineData(float.NaN, 1f, "NaN:01")]
    public void The_clock_text_reads_the_same_inside_and_outside_a_days_table(float hours, float minutes, string expected) =>
        Assert.Equal(expected, UI_InGame.F_时间文本(hours, minutes));

    [Fact]
    public void A_clock_face_of_the_day_is_the_same_string_every_time()
    {
        // Same compares references, so two separate strings with equal text would fail.
        Assert.Same(UI_InGame.F_时间文本(8f, 30f), UI_InGame.F_时间文本(8f, 30f));
    }

    [Fact]
    public void The_minute_after_seven_fifty_nine_shows_eight_o_clock()
    {
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 59f);
        _rig.Hud.F_显示();
        Assert.Equal("7:59", _rig.Hud._Text_时间.Content);

        _rig.H.Step(301);

        Assert.Equal("8:00", _rig.Hud._Text_时间.Content);
    }

    [Fact]
    public void With_the_carry_switched_off_the_minutes_grow_past_fifty_nine()
    {
        _rig.Data._关闭分进时 = true;
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 59f);
        _rig.Hud.F_显示();

        _rig.H.Step(301);

        Assert.Equal("7:60", _rig.Hud._Text_时间.Content);
        Assert.Equal(7f, _rig.Data.F_Get_修改的数值类型(Enum_修改属性.时间_时));
    }

    [Fact]
    public void A_frame_longer_than_a_minute_adds_one_minute_and_leaves_the_rest_for_the_next_frames()
    {
        _rig.Hud.F_显示();
        var seen = new List<float>();

        // The engine caps a frame at 0.1 s of real time; the time scale makes it 12 scaled seconds.
        _rig.H.Delta = 0.1f;
        _rig.H.Host.Time.TimeScale = 120f;
        // 12 scaled seconds hold two whole minutes, but this step may add only one, which leaves 7
        // s pending.
        _rig.H.Step();
        seen.Add(_rig.Minutes);
        _rig.H.Host.Time.TimeScale = 1f;
        _rig.H.Delta = 0.01f;
        // The pending 7 s already exceed 5 s, so this short frame adds the second minute. About 2
        // s remain, too little for the third step to add another.
        _rig.H.Step();
        seen.Add(_rig.Minutes);
        _rig.H.Step();
        seen.Add(_rig.Minutes);

        Assert.Equal([1f, 2f, 2f], seen);
    }

    [Fact]
    public void The_clock_stands_still_while_the_hud_is_hidden_and_restarts_its_count_when_shown()
    {
        _rig.Hud.F_显示();
        _rig.H.Step(240);      // 4 s toward the first minute
        _rig.Hud.F_隐藏();

        _rig.H.Step(600);
        Assert.Equal(0f, _rig.Minutes);

        _rig.Hud.F_显示();
        _rig.H.Step(240);      // the 4 s from before are gone
        Assert.Equal(0f, _rig.Minutes);
        // 240 + 61 = 301 frames since the second showing. Had the earlier 4 s been kept, the
        // minute would have come about 60 frames into that showing.
        _rig.H.Step(61);
        Assert.Equal(1f, _rig.Minutes);
    }

    [Fact]
    public void The_clock_follows_the_live_save_after_a_new_game_replaced_it()
    {
        _rig.Hud.F_显示();
        // Data looks up the current save on each read, so the old record has to be held before
        // F_重置存档 replaces it.
        var old = _rig.Data;
        Mgr_Data.Instance.F_重置存档();
        var fresh = _rig.Data;
        fresh.F_Set_修改的数值类型(Enum_修改属性.时间_分, 30f);

        _rig.Hud.F_显示();
        _rig.H.Step(301);

        Assert.Equal(31f, fresh.F_Get_修改的数值类型(Enum_修改属性.时间_分));
        Assert.Equal(0f, old.F_Get_修改的数值类型(Enum_修改属性.时间_分));
        // The test sets no hour on the new save, so only the minutes are compared.
        Assert.EndsWith(":31", _rig.Hud._Text_时间.Content);
    }
}
