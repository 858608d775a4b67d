using Game.Tests.Window;

namespace Game.Tests.UI.Dialogue;

public sealed class DialogueWindowTests
{
    [Fact]
    public void In_the_window_the_box_is_paper_at_the_bottom_and_leaves_the_world_above_it_clear()
    {
        // The dialogue starts at frame 2; its 0.3 s fade is long over by frame 30.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 34, captureFrame: 30, "dialogue");

        Assert.True(exitCode == 0, output);
        Assert.Contains("妈妈:小明！都八点五十了！还不起床！", output);
        AssertNear((255, 248, 231), capture.Pixel(1000, 610));   // paper between the rules
        AssertNear((43, 34, 51), capture.Pixel(640, 506));       // the ink outline along the top
        AssertNear((201, 183, 156), capture.Pixel(640, 420));    // the pavement above, not dimmed
    }

    internal static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B, byte A) pixel) =>
        Assert.True(Math.Abs(pixel.R - expected.R) <= 4 && Math.Abs(pixel.G - expected.G) <= 4 && Math.Abs(pixel.B - expected.B) <= 4,
            $"expected {expected}, got ({pixel.R}, {pixel.G}, {pixel.B})");
}
