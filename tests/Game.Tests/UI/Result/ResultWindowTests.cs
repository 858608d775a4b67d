/*
 * Runs the window probe's "result" scenario, captures one frame and compares single pixels with
 * the expected colours, once for each result page and once for the pause sheet.
 */
using Game.Tests.UI.Dialogue;
using Game.Tests.Window;

namespace Game.Tests.UI.Result;

public sealed class ResultWindowTests
{
    // The sky under 60 % ink.
    private static readonly (int, int, int) DimmedSky = (89, 105, 127);
    private static readonly (int, int, int) Paper = (255, 248, 231);
    private static readonly (int, int, int) Red = (216, 52, 58);

    [Theory]
    [InlineData("100")]
    [InlineData("202")]
    public void In_the_window_the_result_card_stands_on_paper_over_a_dimmed_world(string page)
    {
        // The page is passed as the numeric result code: 100 opens the win page and 202 the loss
        // by crushing.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 44, captureFrame: 40, "result", page);

        // Checked before the pixels, so a failed probe reports its own output and not a puzzling
        // colour mismatch.
        Assert.True(exitCode == 0, output);
        DialogueWindowTests.AssertNear(DimmedSky, capture.Pixel(20, 20));
        DialogueWindowTests.AssertNear(Paper, capture.Pixel(640, 325));
    }

    [Fact]
    public void In_the_window_the_pause_sheet_shows_its_volumes_and_the_red_close_button()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 14, captureFrame: 10, "result", "pause");

        Assert.True(exitCode == 0, output);
        // A corner point, clear of the sheet, so it shows the world behind under its dimming.
        DialogueWindowTests.AssertNear(DimmedSky, capture.Pixel(20, 20));
        DialogueWindowTests.AssertNear(Paper, capture.Pixel(640, 350));
        // The music slider at 0.7 is red up to there and pale after.
        DialogueWindowTests.AssertNear(Red, capture.Pixel(600, 240));
        DialogueWindowTests.AssertNear(Red, capture.Pixel(560, 400));
    }
}
