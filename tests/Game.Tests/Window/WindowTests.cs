namespace Game.Tests.Window;

public sealed class WindowTests
{
    [Fact]
    public void The_game_opens_a_1280x720_window_draws_and_closes_cleanly()
    {
        // Start-up takes a little over a second before the main menu shows.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 150, captureFrame: 130);

        Assert.True(exitCode == 0, output);
        Assert.Contains("frames 150", output);
        Assert.Equal(1280, capture.Width);
        Assert.Equal(720, capture.Height);
        // The menu's ruled sheet leaves a rim of the ink backdrop; the start button is red pen on it.
        Assert.Equal((43, 34, 51), Rgb(capture.Pixel(5, 5)));
        Assert.Equal((255, 248, 231), Rgb(capture.Pixel(700, 240)));
        Assert.Equal((216, 52, 58), Rgb(capture.Pixel(820, 250)));
    }

    private static (int, int, int) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);
}
