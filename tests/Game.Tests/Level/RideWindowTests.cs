using Game.Tests.Window;

namespace Game.Tests.Level;

public sealed class RideWindowTests
{
    [Fact]
    public void The_ride_frozen_at_the_top_of_a_jump_shows_the_lime_bike_high_above_the_road()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 420, captureFrame: 400, scenario: "ride", argument: "jump");

        Assert.True(exitCode == 0, output);
        Assert.Contains("ride frozen", output);
        // The camera follows the rider along x: the frame sits in the middle column. The road's top is
        // in the lower fifth, so lime in the upper half is the bike in the air.
        int high = 0, low = 0;
        for (var x = capture.Width / 3; x < capture.Width * 2 / 3; x += 2)
        {
            for (var y = 0; y < capture.Height; y += 2)
            {
                var p = capture.Pixel(x, y);
                if (Math.Abs(p.R - 0x7B) > 24 || Math.Abs(p.G - 0xD6) > 24 || Math.Abs(p.B - 0x3A) > 30)
                    continue;
                if (y < capture.Height / 2)
                    high++;
                else
                    low++;
            }
        }
        Assert.True(high > 40, $"{high} lime samples above the middle, {low} below");
        Assert.True(high > low * 4, $"{high} lime samples above the middle, {low} below");
    }
}
