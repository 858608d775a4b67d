using Game.Tests.Window;

namespace Game.Tests.Level;

/// <summary>The principal's two endings in the real window: run into by his chase, the caught card with
/// his grey sleeve at the boy's collar; the bribe paid, the win card with the open gate's brick pillars.
/// Both cards stay up, so the capture does not depend on how fast the frames come.</summary>
public sealed class PrincipalWindowTests
{
    private static readonly (byte, byte, byte) Suit = (0x4A, 0x4E, 0x5A);
    private static readonly (byte, byte, byte) Brick = (0xB5, 0x48, 0x3B);

    [Theory]
    [InlineData("caught", true)]
    [InlineData("bribe", false)]
    public void His_chase_ends_on_the_caught_card_and_his_bribe_on_the_win_card(string moment, bool caught)
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 400, captureFrame: 390, scenario: "action", argument: moment);

        Assert.True(exitCode == 0, output);
        // Inside the result card, which covers the middle of the screen.
        var sleeve = Count(capture, Suit);
        var pillars = Count(capture, Brick);
        Assert.True(caught ? sleeve > 1500 : pillars > 1500, $"sleeve {sleeve} px, pillars {pillars} px");
        Assert.True(caught ? pillars < 300 : sleeve < 300, $"sleeve {sleeve} px, pillars {pillars} px");
    }

    // The result card's part of the screen.
    private static int Count(Png capture, (byte R, byte G, byte B) colour) =>
        capture.CountNear(colour, capture.Width * 3 / 8, capture.Height * 3 / 16, capture.Width * 13 / 16, capture.Height * 13 / 16);
}
