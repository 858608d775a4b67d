/*
 * Runs the shops scenario in a window through WindowProbeRunner and looks for two telltale colours
 * in the captured picture. The pixel counts show that both figures were drawn, not where they
 * stand or how they look.
 */
using Game.Tests.Window;

namespace Game.Tests.Shops;

public sealed class ShopWindowTests
{
    // The owner's straw hat and 刘Borvik's gold chain: colours nothing else on the street uses.
    private static readonly (byte, byte, byte) Straw = (0xE8, 0xC8, 0x72);
    private static readonly (byte, byte, byte) Gold = (0xF4, 0xC5, 0x42);

    [Theory]
    [InlineData("102")]
    [InlineData("chase")]
    public void The_stall_owner_and_刘Borvik_draw_on_the_melon_street(string which)
    {
        // The capture is taken at frame 60 of 70, so the run goes on a little after it.
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 70, captureFrame: 60, scenario: "shops", argument: which);

        // The probe's output serves as the failure message, so a crash shows its own text.
        Assert.True(exitCode == 0, output);
        Assert.True(capture.CountNear(Straw) > 30, $"the straw hat shows in {capture.CountNear(Straw)} pixels");
        Assert.True(capture.CountNear(Gold) > 10, $"the gold chain shows in {capture.CountNear(Gold)} pixels");
    }
}
