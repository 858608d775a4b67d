namespace Game.Tests.Window;

public sealed class WindowTests
{
    [Fact]
    public void The_game_opens_a_1280x720_window_draws_and_closes_cleanly()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 30, captureFrame: 20);

        Assert.True(exitCode == 0, output);
        Assert.Contains("frames 30", output);
        Assert.Equal(1280, capture.Width);
        Assert.Equal(720, capture.Height);
        // An empty scene shows the ink backdrop everywhere.
        Assert.Equal((43, 34, 51), Rgb(capture.Pixel(640, 360)));
        Assert.Equal((43, 34, 51), Rgb(capture.Pixel(5, 5)));
    }

    private static (int, int, int) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);
}
