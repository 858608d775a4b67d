namespace Game.Tests.Window;

public sealed class JourneyWindowTests
{
    [Fact]
    public void The_morning_from_menu_to_home_and_back_runs_in_the_real_window()
    {
        // The journey takes about 8 s of real time; at 60 fps that is under 500 frames.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 700, captureFrame: 680, scenario: "journey");

        Assert.True(exitCode == 0, output);
        Assert.Contains("journey ok", output);
        Assert.DoesNotContain("journey stuck", output);
        // It ends in map 101 under the HUD: the red Q button bottom-right, the paper clock top-left.
        var q = capture.Pixel(1170, 600);
        Assert.True(q.R > 180 && q.G < 90 && q.B < 90, $"Q button pixel {q}");
        var clock = capture.Pixel(30, 60);
        Assert.True(clock.R > 220 && clock.G > 220 && clock.B > 200, $"clock pixel {clock}");
    }
}
