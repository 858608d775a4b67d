using Game.Tests.UI.Dialogue;
using Game.Tests.Window;

namespace Game.Tests.UI.InGame;

public sealed class HudWindowTests
{
    [Fact]
    public void In_the_window_the_hud_sits_in_its_corners_over_the_bedroom()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 40, captureFrame: 30, "hud");

        Assert.True(exitCode == 0, output);
        DialogueWindowTests.AssertNear((255, 248, 231), capture.Pixel(30, 72));     // the clock's paper, top-left
        DialogueWindowTests.AssertNear((216, 52, 58), capture.Pixel(400, 69));      // the principal's bar, two-thirds red
        DialogueWindowTests.AssertNear((255, 248, 231), capture.Pixel(850, 69));    // and paper past his life
        DialogueWindowTests.AssertNear((43, 34, 51), capture.Pixel(1219, 52));      // the pause bars, top-right
        DialogueWindowTests.AssertNear((60, 111, 209), capture.Pixel(160, 570));    // the stick's knob, bottom-left
        DialogueWindowTests.AssertNear((216, 52, 58), capture.Pixel(1170, 640));    // Q, bottom-right
    }
}
