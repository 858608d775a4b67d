/*
 * Starts a dialogue with no input manager brought up beforehand: typing keeps its usual pace, and
 * a press in frame 13 still ends it.
 */
namespace Game.Tests.UI.Dialogue;

public sealed class DialogueStartupTests
{
    [Fact]
    public void A_dialogue_that_starts_before_the_input_manager_types_on_and_hears_keys_once_it_runs()
    {
        using var rig = new DialogueRig(withInput: false);
        rig.Start(DialogueRig.Lines("一"));

        rig.StepTo(12);
        Assert.Equal("一", rig.Text);
        rig.TapAt(13);
        rig.StepTo(14);

        Assert.Equal(["end"], rig.Ran);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Area == "routine");
    }
}
