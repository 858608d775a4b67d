/*
 * Opens the confirm box in the real window by way of the probe runner and compares four pixels of
 * the captured frame with expected colours.
 */
using Game.Tests.UI.Dialogue;
using Game.Tests.Window;

namespace Game.Tests.UI.Confirm;

public sealed class ConfirmWindowTests
{
    [Fact]
    public void In_the_window_the_note_and_its_buttons_stand_out_over_a_dimmed_world()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 14, captureFrame: 10, "confirm");

        // Checked first, so that a failed run shows its own output instead of a wrong colour.
        Assert.True(exitCode == 0, output);
        DialogueWindowTests.AssertNear((113, 140, 164), capture.Pixel(20, 20));   // the sky under 40 % ink
        DialogueWindowTests.AssertNear((243, 211, 122), capture.Pixel(640, 380)); // the note
        DialogueWindowTests.AssertNear((216, 52, 58), capture.Pixel(680, 430));   // confirm, red
        DialogueWindowTests.AssertNear((255, 248, 231), capture.Pixel(430, 430)); // cancel, paper
    }
}
