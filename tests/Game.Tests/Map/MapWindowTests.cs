/*
 * Runs the "map" scenario in the window probe for 40 frames, takes frame 20 and counts how many
 * points of a 20-pixel grid show the bare backdrop.
 */
using Game.Tests.Window;

namespace Game.Tests.Map;

public sealed class MapWindowTests
{
    private static readonly (byte, byte, byte) Backdrop = (43, 34, 51);

    [Theory]
    [InlineData("101")]
    [InlineData("104:1")]
    public void A_shown_map_fills_the_whole_window_at_the_game_camera(string address)
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 40, captureFrame: 20, scenario: "map", argument: address);

        Assert.True(exitCode == 0, output);
        Assert.Contains("ms per frame", output);
        // Ink outlines share the backdrop's colour, so only a large share of it means a hole.
        var samples = 0;
        var backdrop = 0;
        for (var x = 10; x < capture.Width; x += 20)
        {
            for (var y = 10; y < capture.Height; y += 20)
            {
                var p = capture.Pixel(x, y);
                samples++;
                if ((p.R, p.G, p.B) == Backdrop)
                    backdrop++;
            }
        }
        // Under one sample in twenty may match. A 1280 by 720 capture gives 64 * 36 = 2304
        // samples, so 115 pass and 116 fail; no samples at all fails too.
        Assert.True(backdrop * 20 < samples, $"{backdrop} of {samples} samples show the backdrop");
    }
}
