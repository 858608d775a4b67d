/*
 * Drives the confirm box on a headless host with simulated mouse clicks and checks the order a
 * button works in: sound, action, resume, close. Open brings the box up with a question and two
 * optional actions, Click presses and releases the mouse over a button, and the asserts then read
 * the panel, the time scale and the click sounds logged. Actions add their names to _ran, so an
 * empty list means that none of them ran.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI.Confirm;

// The box is opened the way the game opens it: shown, then its content, then the game paused.
public sealed class ConfirmDialogTests : IDisposable
{
    private const string Question = "花十块钱买一份包子豆浆？";

    /// <summary>
    /// Made before the host and disposed after it, so that it is recording for the whole of the
    /// host's life.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly UI_确认界面 _box;
    private readonly List<string> _ran = [];

    public ConfirmDialogTests()
    {
        GameBoot.RegisterContent(_h.Host);
        // Reading Instance is enough to bring a manager up, hence the discards; input and audio
        // are there before the UI is initialised.
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        Mgr_UI.Instance.F_Init();
        _h.Step();
        _box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    private void Open(string question, Action? confirm, Action? cancel)
    {
        // Showing has to come before the content, because it drops the actions the box holds; a
        // later test sets them the other way round and finds neither run. Null stands for a button
        // without an action.
        _box.F_显示();
        _box.F_设置确认内容(question, confirm, cancel);
        Mgr_Game._暂停游戏 = true;
    }

    // Click sounds on the interface source.
    private static int Clicks => Mgr_Audio.Instance._AudioS_UISFX.PlayLog.Count(n => n == nameof(Enum_音效.UI_点击));

    private Button ButtonOf(bool confirm) => confirm ? _box._Btn_确认 : _box._Btn_取消;

    // A real click: down and up at the middle of the button as drawn on the screen.
    private void Click(Button button)
    {
        var mouse = _h.Host.Input.Mouse;
        mouse.SetPosition(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        // Press and release get a frame each, so the interface sees the button go down and then
        // come up. The click has been fully handled when the second step returns.
        mouse.SetDown(MouseButton.Left, true);
        _h.Step();
        mouse.SetDown(MouseButton.Left, false);
        _h.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_clicks_then_runs_its_action_then_resumes_then_closes(bool confirm)
    {
        var inside = new List<(int Clicks, float TimeScale, bool Visible)>();
        // Wraps a name into an action that also notes the state it finds while it runs, since
        // after the click only the final state can be seen.
        Action record(string name) => () =>
        {
            _ran.Add(name);
            inside.Add((Clicks, _h.Host.Time.TimeScale, _box._可见性));
        };
        Open(Question, record("确认"), record("取消"));

        Click(ButtonOf(confirm));

        Assert.Equal([confirm ? "确认" : "取消"], _ran);
        // Seen from inside the action, one click sound has played, time still stands at 0 and the
        // box is still up. The sound therefore comes first, and the resume and the close come
        // after the action.
        Assert.Equal([(1, 0f, true)], inside);
        Assert.Equal(1, Clicks);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
        Assert.False(Mgr_Game._暂停游戏);
        Assert.False(_box._可见性);
        // Both actions are let go, not just the one that ran.
        Assert.Null(_box._Action_确认);
        Assert.Null(_box._Action_取消);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Content_set_before_the_box_shows_leaves_the_buttons_only_clicking_and_closing(bool confirm)
    {
        // These two actions are lost when the box is shown on the next line, so the click below
        // has nothing to run and only makes its sound, resumes the game and closes.
        _box.F_设置确认内容(Question, () => _ran.Add("确认"), () => _ran.Add("取消"));
        _box.F_显示();
        Mgr_Game._暂停游戏 = true;

        Click(ButtonOf(confirm));

        Assert.Empty(_ran);
        Assert.Equal(1, Clicks);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
        Assert.False(_box._可见性);
    }

    [Fact]
    public void A_box_without_a_cancel_action_closes_on_cancel()
    {
        Open(Question, () => _ran.Add("确认"), null);

        Click(_box._Btn_取消);

        Assert.Empty(_ran);
        Assert.False(_box._可见性);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
    }

    [Fact]
    public void An_action_that_opens_the_box_again_ends_with_it_closed_and_the_game_running()
    {
        // The inner Open runs in the middle of the outer click, and shows and pauses again. The
        // resume and close of that same click still follow, so they undo it; only the second
        // question's text is left as proof that it opened.
        Open(Question, () => Open("再买一份？", () => _ran.Add("again"), () => _ran.Add("again")), null);

        Click(_box._Btn_确认);

        Assert.False(_box._可见性);
        Assert.Null(_box._Action_确认);
        Assert.Null(_box._Action_取消);
        Assert.False(Mgr_Game._暂停游戏);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
        Assert.Equal("再买一份？", _box._Text_确认内容.Content);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_game_still_resumes_and_the_box_closes()
    {
        Open(Question, () => throw new InvalidOperationException("货架空了"), null);

        Click(_box._Btn_确认);

        // The exception stops inside the click: its message reaches the error log and the steps
        // after the action still run.
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("货架空了", StringComparison.Ordinal));
        Assert.False(_box._可见性);
        Assert.Equal(1f, _h.Host.Time.TimeScale);
        Assert.False(Mgr_Game._暂停游戏);
    }

    [Fact]
    public void The_question_stays_in_the_box_until_the_next_one_replaces_it()
    {
        Open(Question, null, null);
        Click(_box._Btn_取消);

        // Neither hiding nor showing clears the text, unlike the actions.
        Assert.Equal(Question, _box._Text_确认内容.Content);
        _box.F_显示();
        Assert.Equal(Question, _box._Text_确认内容.Content);
    }

    [Fact]
    public void While_open_the_box_takes_every_click_and_only_its_buttons_close_it()
    {
        var corner = new Vector2(20f, 20f);
        // Nothing is hit here before the box opens, so a hit at the same point later must come
        // from the box.
        Assert.Null(_h.Host.UI.Raycast(corner));
        Open(Question, () => _ran.Add("确认"), () => _ran.Add("取消"));

        var mouse = _h.Host.Input.Mouse;
        mouse.SetPosition(corner);
        mouse.SetDown(MouseButton.Left, true);
        _h.Step();
        mouse.SetDown(MouseButton.Left, false);
        _h.Step();

        Assert.NotNull(_h.Host.UI.Raycast(corner)?.GetComponentInParent<UI_确认界面>());
        Assert.True(_box._可见性);
        Assert.Empty(_ran);
        Assert.Equal(0, Clicks);

        _box.F_隐藏();
        // No frame runs between the hide and this check: the box stops catching the pointer within
        // the call.
        Assert.Null(_h.Host.UI.Raycast(corner));
    }

    [Fact]
    public void A_hidden_box_ignores_clicks_on_where_its_buttons_were()
    {
        Open(Question, () => _ran.Add("确认"), null);
        _box.F_隐藏();

        // The hidden button still has its rectangle, so the click lands where it used to be drawn.
        Click(_box._Btn_确认);

        Assert.Empty(_ran);
        Assert.Equal(0, Clicks);
    }
}
