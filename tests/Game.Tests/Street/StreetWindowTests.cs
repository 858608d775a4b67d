using Game.Tests.Window;

namespace Game.Tests.Street;

/// <summary>The street in the real window: the queue drawn in its coats, and the fox that leaves for a duck.</summary>
public sealed class StreetWindowTests
{
    // Two of the queue's coat colours, which nothing else on the street uses.
    private static readonly (byte, byte, byte) PinkCoat = (0xF4, 0xA7, 0xB9);
    private static readonly (byte, byte, byte) LilacCoat = (0xB9, 0xB4, 0xEC);

    [Fact]
    public void The_full_queue_draws_at_家是本_in_front_of_the_boy()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 420, captureFrame: 400, scenario: "street", argument: "crowd");

        Assert.True(exitCode == 0, output);
        Assert.True(capture.CountNear(PinkCoat) > 300, $"pink coats show in {capture.CountNear(PinkCoat)} pixels");
        Assert.True(capture.CountNear(LilacCoat) > 300, $"lilac coats show in {capture.CountNear(LilacCoat)} pixels");
    }

    [Fact]
    public void A_duck_thrown_in_the_window_makes_the_fox_leave_and_go()
    {
        var (exitCode, output, _) = WindowProbeRunner.Run(frames: 520, captureFrame: 500, scenario: "street", argument: "fox");

        Assert.True(exitCode == 0, output);
        var states = output.Split('\n').Where(l => l.Contains(": fox ", StringComparison.Ordinal)).Select(l => l.Split(": fox ")[1].Trim()).ToList();
        Assert.Equal("待机", states[0]);
        Assert.Contains("离开", states);
        Assert.Equal("gone", states[^1]);
    }
}
