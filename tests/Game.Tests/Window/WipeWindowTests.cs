namespace Game.Tests.Window;

public sealed class WipeWindowTests
{
    private static readonly (int R, int G, int B) Ink = (43, 34, 51);
    private static readonly (int R, int G, int B) Paper = (255, 248, 231);

    [Theory]
    // A strip from the left edge toward the right: ink at the left, the bright world at the right.
    [InlineData("wipe-rect", new[] { 8, 8, 8, 360, 8, 712, 300, 360 }, new[] { 1272, 8, 1272, 360, 1272, 712 })]
    // The opening closes on the centre: ink in the corners, the world in the middle.
    [InlineData("wipe-circle", new[] { 8, 8, 1272, 8, 8, 712, 1272, 712 }, new[] { 640, 360, 600, 330, 680, 390 })]
    public void Half_way_through_a_cover_the_ink_reaches_only_part_of_the_bright_scene(string scenario, int[] inkPoints, int[] clearPoints)
    {
        // The cover is asked for at frame 2 and lasts 1 s; frame 28 is about half-way at 60 fps.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 32, captureFrame: 28, scenario);

        Assert.True(exitCode == 0, output);
        Assert.Contains("wipe at ", output);
        for (var i = 0; i < inkPoints.Length; i += 2)
            Assert.True(Near(capture.Pixel(inkPoints[i], inkPoints[i + 1]), Ink), $"({inkPoints[i]}, {inkPoints[i + 1]}) is not ink; {output}");
        for (var i = 0; i < clearPoints.Length; i += 2)
            Assert.True(Near(capture.Pixel(clearPoints[i], clearPoints[i + 1]), Paper), $"({clearPoints[i]}, {clearPoints[i + 1]}) is not the world; {output}");
    }

    private static bool Near((byte R, byte G, byte B, byte A) p, (int R, int G, int B) c) =>
        Math.Abs(p.R - c.R) <= 3 && Math.Abs(p.G - c.G) <= 3 && Math.Abs(p.B - c.B) <= 3;
}
