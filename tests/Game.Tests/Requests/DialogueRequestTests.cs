/*
 * Covers a dialogue request from its start to its end: the request closes both gates and freezes
 * time and sound, and the end opens them, marks the dialogue done in the save and then runs the
 * caller's action. RequestRig drives the game, and its TapUntil carries the dialogue forward until
 * a condition set by the test holds. Several tests interrupt this path with a pause, a resume, a
 * failing action or a second request. The last one calls the end handler directly, without playing
 * a dialogue.
 */
using Engine.Core;

namespace Game.Tests.Requests;

public sealed class DialogueRequestTests : IDisposable
{
    private readonly RequestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private bool Done(Enum_对话 id) => _rig.Save._List_对话类型_ID_已完成.Contains((int)id);

    [Fact]
    public void A_dialogue_freezes_time_sound_and_the_player_while_it_runs()
    {
        _rig.Game.F_触发对话(Enum_对话._1_时钟, null);
        _rig.H.Step(3);

        Assert.True(Mgr_Game._暂停游戏);
        Assert.False(Mgr_Game._CanPlay);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
        Assert.True(_rig.H.Host.Audio.ListenerPaused);
        Assert.True(Mgr_UI.Instance.F_GetUIPanel<UI_对话>()._可见性);
    }

    [Fact]
    public void At_its_end_the_gates_open_then_the_dialogue_is_marked_done_then_the_action_runs()
    {
        var seen = new List<(bool Paused, bool CanPlay, float Scale, bool Listener, bool Done)>();
        // The state is captured inside the action, because that is the one moment that shows the
        // gates already open and the dialogue already marked done.
        _rig.Game.F_触发对话(Enum_对话._1_时钟, () => seen.Add((Mgr_Game._暂停游戏, Mgr_Game._CanPlay,
            _rig.H.Host.Time.TimeScale, _rig.H.Host.Audio.ListenerPaused, Done(Enum_对话._1_时钟))));
        Assert.False(Done(Enum_对话._1_时钟));

        _rig.TapUntil(() => seen.Count > 0);

        Assert.Equal([(false, true, 1f, false, true)], seen);
    }

    [Fact]
    public void A_dialogue_started_over_the_pause_panel_ends_with_the_game_running()
    {
        _rig.Game.F_暂停游戏();
        // Both gates are shut before the dialogue starts. Its end must open them, not bring back
        // the state it found.
        Mgr_Game._CanPlay = false;
        var ended = false;

        _rig.Game.F_触发对话(Enum_对话._1_时钟, () => ended = true);
        _rig.TapUntil(() => ended);

        Assert.False(Mgr_Game._暂停游戏);
        Assert.True(Mgr_Game._CanPlay);
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
    }

    [Fact]
    public void An_action_that_opens_another_request_closes_the_gates_again()
    {
        _rig.Game.F_触发对话(Enum_对话._1_时钟, () => _rig.Game.F_打开试卷(Enum_题目.时钟));
        // The gates open before the action runs, so the sheet's own pause comes last and stays in
        // force.
        _rig.TapUntil(() => Mgr_UI.Instance.F_GetUIPanel<UI_试卷>()._可见性);

        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(0f, _rig.H.Host.Time.TimeScale);
    }

    [Fact]
    public void An_action_that_throws_still_leaves_the_gates_open_and_the_dialogue_done()
    {
        var reached = false;
        _rig.Game.F_触发对话(Enum_对话._1_时钟, () =>
        {
            reached = true;
            throw new InvalidOperationException("坏掉的回调");
        });

        _rig.TapUntil(() => reached);
        // The extra frames show that the exception does not upset the game later on. It ends up in
        // the log and does not escape through the step.
        _rig.H.Step(5);

        Assert.False(Mgr_Game._暂停游戏);
        Assert.True(Mgr_Game._CanPlay);
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
        Assert.False(_rig.H.Host.Audio.ListenerPaused);
        Assert.True(Done(Enum_对话._1_时钟));
        Assert.Contains(_rig.Log.Lines, l => l.Message.Contains("坏掉的回调", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_dialogue_plays_the_first_one_and_marks_that_one_done()
    {
        // The fallback is the first entry in the dialogue table's own order, so the expected id is
        // read from the data.
        var first = Mgr_Data.Instance._SOData_对话._Dict_对话内容.Values.First()._对话ID;
        var ended = false;

        _rig.Game.F_触发对话((Enum_对话)987654, () => ended = true);
        _rig.TapUntil(() => ended);

        Assert.Contains(first, _rig.Save._List_对话类型_ID_已完成);
        Assert.DoesNotContain(987654, _rig.Save._List_对话类型_ID_已完成);
        Assert.Contains($"触发对话>>987654>>{(Enum_对话)first}", _rig.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Resuming_while_a_dialogue_types_unfreezes_time_and_its_end_opens_both_gates()
    {
        var ended = false;
        _rig.Game.F_触发对话(Enum_对话._1_时钟, () => ended = true);
        _rig.H.Step(2);

        _rig.Game.F_继续游戏();
        // Resuming restores the time scale but not the player's control, which stays off until the
        // dialogue ends.
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
        Assert.False(Mgr_Game._CanPlay);

        _rig.TapUntil(() => ended);
        Assert.True(Mgr_Game._CanPlay);
        Assert.False(Mgr_Game._暂停游戏);
    }

    [Fact]
    public void A_dialogue_requested_while_the_last_one_fades_out_ends_fully_shown()
    {
        var panel = Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
        var first = false;
        _rig.Game.F_触发对话(Enum_对话._1_时钟, () => first = true);
        _rig.TapUntil(() => first);
        // Two frames after the end the panel is still fading out. The new request has to win over
        // that fade, which sixty frames leave time to prove.
        _rig.H.Step(2);

        _rig.Game.F_触发对话(Enum_对话._1_床, null);
        _rig.H.Step(60);

        Assert.True(panel._可见性);
        Assert.Equal(1f, panel._CG.Alpha, 3);
    }

    [Theory]
    [InlineData(Enum_对话回调事件.对话回调1, "对话回调1>>4544却6文56秦王阿q")]
    [InlineData(Enum_对话回调事件.对话回调2, "对话回调2>>我嘞个豆")]
    public void A_callback_id_only_leaves_its_trace(Enum_对话回调事件 callback, string trace)
    {
        var ran = 0;

        // A callback id adds a trace line at error level. It neither replaces the action nor keeps
        // the dialogue from being marked done.
        _rig.Game.F_对话结束回调((int)Enum_对话._1_床, (int)callback, () => ran++);

        Assert.Contains(trace, _rig.Log.Messages(LogLevel.Error));
        Assert.Equal(1, ran);
        Assert.True(Done(Enum_对话._1_床));
    }
}
