/*
 * Starts the dialogue box with missing or unusable data and checks that it reports the trouble in
 * the log, puts something in its place and plays on. The rig counts frames from the start, so each
 * test can name the frame in which the text is whole or the end action runs.
 */
using Engine.Core;

namespace Game.Tests.UI.Dialogue;

// Whoever starts a dialogue has frozen the game and only the end action thaws it, so every odd
// input still has to reach the end.
public sealed class DialogueFaultTests : IDisposable
{
    private readonly DialogueRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_missing_dialogue_is_said_and_ends_on_the_next_frame()
    {
        _rig.Start(null, _rig.Record("end"));

        // The error is logged within the call, yet the end action waits for frame 1, as it does
        // for a dialogue without lines.
        Assert.Contains("开始对话>>对话为空", _rig.Log.Messages(LogLevel.Error));
        Assert.False(_rig.Panel._可见性);
        _rig.StepTo(1);
        Assert.Equal(["end"], _rig.Ran);
    }

    [Fact]
    public void A_dialogue_without_an_end_action_still_plays_out_and_hides()
    {
        _rig.Start(DialogueRig.Lines("一"), (Action?)null);

        // One character is whole in frame 12 at the rig's 0.2 s, so this press turns the last
        // page.
        _rig.TapAt(13);
        _rig.StepTo(60);

        Assert.False(_rig.Panel._可见性);
        Assert.Null(_rig.Panel._Cor_对话);
        Assert.Contains("开始对话>>结束回调为空", _rig.Log.Messages(LogLevel.Warning));
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Area == "routine");
    }

    [Fact]
    public void A_speaker_missing_from_the_table_speaks_as_the_first_one()
    {
        _rig.Start(DialogueRig.Lines((99, "谁在说话")));
        _rig.StepTo(1);

        Assert.Equal("小明:", _rig.Name);
        Assert.Same(Portraits.Get("portrait_小明"), _rig.Panel._Img_对话框.Sprite);
        Assert.Contains("没有名称为<<99>>的话框!", _rig.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_empty_speaker_table_leaves_the_line_nameless_and_the_dialogue_still_ends()
    {
        // Swapped in after the rig has loaded the real table, so there is no first speaker to fall
        // back on and only the colon is left of the name.
        Mgr_Data.Instance._SOData_对话 = new SOData_对话();
        _rig.Start(DialogueRig.Lines("一"));

        _rig.StepTo(12);
        Assert.Equal((":", "一"), (_rig.Name, _rig.Text));
        _rig.TapAt(13);
        _rig.StepTo(14);

        Assert.Equal(["end"], _rig.Ran);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Area == "routine");
    }

    [Theory]
    [InlineData(float.NaN, 5, true)]                 // falls back to 0.05: three frames a step
    [InlineData(float.PositiveInfinity, 5, true)]
    [InlineData(0f, 1, false)]                       // no wait at all is a valid setting
    [InlineData(-1f, 1, false)]
    public void A_typing_step_that_could_never_end_falls_back_to_the_game_interval(float interval, int wholeAt, bool warned)
    {
        _rig.Panel._打字间隔 = interval;
        _rig.Start(DialogueRig.Lines("一二"));

        // At 0.05 s the two steps of this line end in frames 3 and 5. Without a wait both end in
        // frame 1, and StepTo(0) runs nothing.
        _rig.StepTo(wholeAt - 1);
        Assert.NotEqual("一二", _rig.Text);
        _rig.StepTo(wholeAt);
        Assert.Equal("一二", _rig.Text);
        Assert.Equal(warned ? 1 : 0, _rig.Log.Messages(LogLevel.Warning).Count(m => m.StartsWith("打字间隔", StringComparison.Ordinal)));
    }
}
