namespace Game.Tests.Window;

public sealed class PeripheryWindowTests
{
    private static readonly (int, int, int) Backdrop = (43, 34, 51), Sky = (159, 211, 240);

    private static (int, int, int) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);

    [Fact]
    public void A_developer_build_shows_the_level_select_at_the_top_and_the_frame_rate_at_the_bottom()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 260, captureFrame: 250, scenario: "devtools");

        Assert.True(exitCode == 0, output);
        // The note's glue strip, its paper between the rows, and the ink backing of the rate.
        Assert.Equal((233, 196, 98), Rgb(capture.Pixel(640, 20)));
        Assert.Equal((243, 211, 122), Rgb(capture.Pixel(400, 160)));
        // The backing is translucent over whatever the map shows below it: it darkens the floor.
        var (r, g, b) = Rgb(capture.Pixel(600, 705));
        var (r0, g0, b0) = Rgb(capture.Pixel(580, 705));
        Assert.True(r + g + b < 0.7 * (r0 + g0 + b0), $"({r},{g},{b}) inside the backing, ({r0},{g0},{b0}) beside it");
    }

    [Theory]
    [InlineData(null, "viewport 0.3418 0.0000 0.3164 1.0000", 200, 360, 640, 100)]   // 9:16 in 16:9: bars left and right
    [InlineData("21:9", "viewport 0.0000 0.1190 1.0000 0.7619", 640, 40, 640, 200)]  // 21:9 in 16:9: bars above and below
    public void The_aspect_keeper_letterboxes_or_pillarboxes_the_window(string? ratio, string viewport, int barX, int barY, int viewX, int viewY)
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 30, captureFrame: 20, scenario: "aspect", argument: ratio);

        Assert.True(exitCode == 0, output);
        Assert.Contains(viewport, output);
        Assert.Equal(Backdrop, Rgb(capture.Pixel(barX, barY)));
        Assert.Equal(Sky, Rgb(capture.Pixel(viewX, viewY)));
    }

    [Fact]
    public void The_beam_draws_its_core_across_the_stage_at_full_width()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 100, captureFrame: 90, scenario: "beam");

        Assert.True(exitCode == 0, output);
        Assert.Contains("beam width 1.000", output);
        // Sparks fly across the core, so one clear pixel near the middle of its line is enough.
        var core = (255, 253, 242);
        Assert.Contains(core, from x in new[] { 600, 620, 640, 660, 680 } from y in Enumerable.Range(334, 9) select Rgb(capture.Pixel(x, y)));
        Assert.Equal((27, 31, 46), Rgb(capture.Pixel(640, 600)));
    }
}
