/*
 * Follows the quiz sheet through its whole life: a question set is requested from the game, its
 * blanks are filled from the save, and submitting or cancelling resumes the game and fades the
 * sheet out. RequestRig supplies the game, the save and the headless host, and the panel under
 * test comes from the UI manager. Most tests go through Open, then edit the blanks' text directly
 * and press a button by calling its handler. Since fades take several frames, the tests step the
 * host before they check how the sheet looks.
 */
using Engine.Core;
using Game.Tests.Requests;

namespace Game.Tests.Quiz;

public sealed class QuizPanelTests : IDisposable
{
    private readonly RequestRig _rig = new();
    private readonly UI_试卷 _paper;

    public QuizPanelTests()
    {
        // The rig's field initializer has run by now, so the UI manager is asked for the panel
        // only after the rig exists.
        _paper = Mgr_UI.Instance.F_GetUIPanel<UI_试卷>();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up afresh at each use, because the current question changes with the open set and is
    /// null once the sheet has closed. Use it only while a question is showing.
    /// </summary>
    private List<UI_试卷_Item_题目_空位> Blanks => _paper._Curr当前题目!._List_空位;

    /// <summary>
    /// Twenty frames are enough for the opening fade to finish, so callers may check the final
    /// alpha and scale straight away.
    /// </summary>
    private void Open(Enum_题目 set)
    {
        _rig.Game.F_打开试卷(set);
        _rig.H.Step(20);
    }

    private int Plays(Enum_音效 sound) =>
        Mgr_Audio.Instance._AudioS_UISFX.PlayLog.Count(n => n == sound.ToString());

    [Fact]
    public void Every_question_set_has_its_question_and_all_start_hidden()
    {
        // Both sides are sorted, so the order in which the questions were registered does not
        // matter. A new enum value without a question fails here.
        Assert.Equal(Enum.GetValues<Enum_题目>().Where(e => e != Enum_题目.NULL).Order(), _paper._Dict_题目.Keys.Order());
        Assert.All(_paper._Dict_题目, pair => Assert.Equal(pair.Key, pair.Value._Enum_题目));
        Assert.All(_paper._Dict_题目.Values, q => Assert.False(q.Node.ActiveSelf));
        Assert.DoesNotContain(_rig.Log.Messages(LogLevel.Error), m => m.StartsWith("遗漏了", StringComparison.Ordinal));
        Assert.Equal(0f, _paper._Tsf_纸.LocalScale.X);
    }

    [Theory]
    [InlineData(Enum_题目.身高体重秤, new[] { Enum_修改属性.小明身高, Enum_修改属性.小明体重 })]
    [InlineData(Enum_题目.时钟, new[] { Enum_修改属性.时间_时, Enum_修改属性.时间_分 })]
    [InlineData(Enum_题目.瓜摊, new[] { Enum_修改属性.西瓜重量, Enum_修改属性.西瓜单价, Enum_修改属性.金钱 })]
    [InlineData(Enum_题目.超绝自行车, new[] { Enum_修改属性.自行车移动速度, Enum_修改属性.自行车跳跃高度, Enum_修改属性.自行车连跳次数 })]
    [InlineData(Enum_题目.ATM机, new[] { Enum_修改属性.金钱, Enum_修改属性.南山校长金钱 })]
    [InlineData(Enum_题目.磁铁按钮, new[] { Enum_修改属性.磁铁吸力, Enum_修改属性.小明身高 })]
    [InlineData(Enum_题目.家是本, new[] { Enum_修改属性.家是本音量, Enum_修改属性.家是本营业额 })]
    public void Opening_a_set_shows_its_blanks_filled_with_the_current_values(Enum_题目 set, Enum_修改属性[] values)
    {
        // Set before opening, because the blanks take their text at that moment. The fraction
        // shows that the text is the stored number with a plain point, not a rounded one.
        _rig.Save.F_Set_修改的数值类型(values[0], 1.5f);

        Open(set);

        Assert.Equal(values, Blanks.Select(b => b._Enum_修改属性));
        Assert.Equal("1.5", Blanks[0]._InputField.Text);
        Assert.Equal(values.Skip(1).Select(v => _rig.Value(v).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Blanks.Skip(1).Select(b => b._InputField.Text));
        Assert.True(_paper._Curr当前题目!.Node.ActiveInHierarchy);
        Assert.Equal(1, Plays(Enum_音效.小明_试卷打开));
        Assert.Equal(1f, _paper._CG.Alpha, 3);
        Assert.Equal(1f, _paper._Tsf_纸.LocalScale.Y, 3);
        Assert.True(_paper._CG.Interactable);
    }

    [Fact]
    public void Only_the_principals_balance_may_go_negative()
    {
        var negative = _paper._Dict_题目.Values.SelectMany(q => q._List_空位).Where(b => b._允许负数).ToList();

        Assert.Equal([Enum_修改属性.南山校长金钱], negative.Select(b => b._Enum_修改属性));
        // The list of blanks alone does not tell which sheet they sit on, so the owner is found by
        // walking up from the input field.
        Assert.Equal(Enum_题目.ATM机, negative[0]._InputField.Node.GetInParent<UI_试卷_Item_题目>()!._Enum_题目);
    }

    [Fact]
    public void Submitting_untouched_blanks_writes_every_value_back_as_it_was()
    {
        Open(Enum_题目.瓜摊);
        var heard = new List<Enum_修改属性>();
        // Bound after opening, so the list holds just the writes made by the submit, in the order
        // they happen.
        foreach (var id in new[] { Enum_修改属性.西瓜重量, Enum_修改属性.西瓜单价, Enum_修改属性.金钱 })
            _rig.Save.F_绑定事件_修改的数值类型(id, _ => heard.Add(id));
        // The list is built now: a lazy query would run after the submit, when there may be no
        // current question and the values have been rewritten.
        var before = Blanks.Select(b => _rig.Value(b._Enum_修改属性)).ToList();

        _paper.F_Btn_提交();

        Assert.Equal([Enum_修改属性.西瓜重量, Enum_修改属性.西瓜单价, Enum_修改属性.金钱], heard);
        Assert.Equal(before, new[] { Enum_修改属性.西瓜重量, Enum_修改属性.西瓜单价, Enum_修改属性.金钱 }.Select(_rig.Value));
    }

    [Fact]
    public void Submitting_resumes_first_then_writes_then_closes()
    {
        Open(Enum_题目.时钟);
        Blanks[0]._InputField.Text = "7";
        Blanks[1]._InputField.Text = "61";
        var seen = new List<(bool Paused, bool Visible)>();
        // Runs inside the write itself and so catches the order of steps: (false, true) means that
        // the game had already resumed while the sheet was still visible.
        _rig.Save.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, _ => seen.Add((Mgr_Game._暂停游戏, _paper._可见性)));
        // Kept because the panel drops its current question on closing, and the hidden question is
        // checked afterwards.
        var question = _paper._Curr当前题目!;

        _paper.F_Btn_提交();
        _rig.H.Step(20);

        Assert.Equal([(false, true)], seen);
        Assert.Equal(7f, _rig.Value(Enum_修改属性.时间_时));
        // The hour is 7 and the minute 61, which is past the carry at 60, so the hour stays 7, the
        // minute is kept as typed and the carry is switched off.
        Assert.Equal(61f, _rig.Value(Enum_修改属性.时间_分));
        Assert.True(_rig.Save._关闭分进时);
        Assert.Equal(1, Plays(Enum_音效.小明_完成修改));
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
        Assert.False(_paper._可见性);
        Assert.Equal(0f, _paper._CG.Alpha, 3);
        Assert.Equal(0f, _paper._Tsf_纸.LocalScale.X, 3);
        Assert.Null(_paper._Curr当前题目);
        Assert.False(question.Node.ActiveSelf);
        Assert.All(question._List_空位, b => Assert.Equal("", b._InputField.Text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("１２")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("-")]
    public void A_blank_that_holds_no_usable_number_is_skipped_and_the_save_still_writes(string typed)
    {
        Open(Enum_题目.钱包);
        var money = _rig.Value(Enum_修改属性.金钱);
        Blanks[0]._InputField.Text = typed;

        _paper.F_Btn_提交();

        Assert.Equal(money, _rig.Value(Enum_修改属性.金钱));
        Mgr_Data.Instance.F_保存数据();
        // Reading the stored text back proves that the record could still be serialized, which a
        // check of the value in memory would not show.
        var reread = Engine.Data.Json.Read<PlayerGameData>(_rig.H.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
        Assert.Equal(money, reread!.F_Get_修改的数值类型(Enum_修改属性.金钱));
    }

    [Fact]
    public void Cancelling_writes_nothing_and_resumes()
    {
        Open(Enum_题目.钱包);
        var heard = 0;
        _rig.Save.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, _ => heard++);
        Blanks[0]._InputField.Text = "99999";

        // Nothing is stepped after this call, so the resumed game and the lowered visible flag are
        // effects of the call itself and do not wait for the fade.
        _paper.F_Btn_取消();

        Assert.Equal(0, heard);
        Assert.NotEqual(99999f, _rig.Value(Enum_修改属性.金钱));
        Assert.False(Mgr_Game._暂停游戏);
        Assert.False(_paper._可见性);
        // Cancelling plays the same sound as submitting.
        Assert.Equal(1, Plays(Enum_音效.小明_完成修改));
    }

    [Fact]
    public void The_bicycle_opens_on_its_first_page_and_writes_its_hidden_pages_too()
    {
        Open(Enum_题目.超绝自行车);
        var pager = _paper._Curr当前题目!.GetComponent<Item_超绝自行车_切题>()!;
        Assert.Equal([true, false, false], pager._List_题目.Select(p => p.ActiveSelf));
        Blanks[0]._InputField.Text = "12";
        Blanks[1]._InputField.Text = "2";
        Blanks[2]._InputField.Text = "3";

        // The pages wrap round: two switches lead from the first to the third, one more returns to
        // the first, and the last leaves the second showing. The submit therefore runs with the
        // first and third pages hidden, yet all three values must be written.
        pager.F_切换();
        pager.F_切换();
        Assert.Equal([false, false, true], pager._List_题目.Select(p => p.ActiveSelf));
        pager.F_切换();
        Assert.Equal([true, false, false], pager._List_题目.Select(p => p.ActiveSelf));
        pager.F_切换();
        _paper.F_Btn_提交();
        _rig.H.Step(20);

        Assert.Equal([12f, 2f, 3f], new[] { Enum_修改属性.自行车移动速度, Enum_修改属性.自行车跳跃高度, Enum_修改属性.自行车连跳次数 }.Select(_rig.Value));
        Open(Enum_题目.超绝自行车);
        // The pager was left on its second page, so opening the set again has to reset it.
        Assert.Equal(0, pager._CurrI);
        Assert.Equal([true, false, false], pager._List_题目.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Shown_again_while_fading_out_the_sheet_ends_fully_shown()
    {
        Open(Enum_题目.时钟);
        _paper.F_Btn_取消();
        // Three frames leave the closing fade under way. The thirty frames after reopening give it
        // time to spoil the result if it were still running.
        _rig.H.Step(3);

        Open(Enum_题目.时钟);
        _rig.H.Step(30);

        Assert.True(_paper._可见性);
        Assert.Equal(1f, _paper._CG.Alpha, 3);
        Assert.Equal(1f, _paper._Tsf_纸.LocalScale.X, 3);
        Assert.True(_paper._Curr当前题目!.Node.ActiveSelf);
    }

    [Fact]
    public void Fades_run_while_the_game_is_frozen()
    {
        Open(Enum_题目.钢卷);

        // Time stands still here, so an alpha of 1 shows that the fade does not depend on scaled
        // time.
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.Equal(1f, _paper._CG.Alpha, 3);
    }

    [Fact]
    public void Setting_a_late_hour_leaves_whatever_froze_the_game_in_charge()
    {
        Open(Enum_题目.时钟);
        _rig.Save.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, v =>
        {
            // The submit resumes first and writes next, so this dialogue starts in the middle of
            // it and freezes the game again. The closing that follows must not resume a second
            // time, or the dialogue would run over a moving game.
            if (v >= 9f)
                _rig.Game.F_触发对话(Enum_对话._1_时钟, null);
        });
        Blanks[0]._InputField.Text = "9";

        _paper.F_Btn_提交();
        _rig.H.Step(30);

        Assert.True(Mgr_Game._暂停游戏);
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.False(_paper._可见性);
    }

    [Fact]
    public void A_second_request_while_the_sheet_is_open_replaces_the_question()
    {
        Open(Enum_题目.时钟);
        var clock = _paper._Curr当前题目!;

        Open(Enum_题目.钱包);

        Assert.False(clock.Node.ActiveSelf);
        // The replaced question is emptied as well as hidden, just as it is after a normal close.
        Assert.All(clock._List_空位, b => Assert.Equal("", b._InputField.Text));
        Assert.Equal([Enum_题目.钱包], _paper._Dict_题目.Values.Where(q => q.Node.ActiveSelf).Select(q => q._Enum_题目));
    }

    [Fact]
    public void A_set_without_a_question_shows_an_empty_sheet_that_still_closes()
    {
        // Taking the entry out makes the lookup fail. The sheet still opens and pauses the game,
        // so submitting has to work with no current question, or the player would be stuck.
        _paper._Dict_题目.Remove(Enum_题目.家是本);

        _rig.Game.F_打开试卷(Enum_题目.家是本);
        _rig.H.Step(20);

        Assert.True(_paper._可见性);
        Assert.Null(_paper._Curr当前题目);
        Assert.Contains("没有题目:家是本", _rig.Log.Messages(LogLevel.Error));
        _paper.F_Btn_提交();
        Assert.False(_paper._可见性);
        Assert.False(Mgr_Game._暂停游戏);
    }
}
