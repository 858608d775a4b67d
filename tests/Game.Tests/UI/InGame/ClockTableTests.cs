/*
 * Passes unusable seconds-per-minute values to HudRig and times the first clock minute to show
 * that five seconds is used instead.
 */
using Engine.Core;

namespace Game.Tests.UI.InGame;

public sealed class ClockTableTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_absurd_seconds_per_minute_in_the_table_falls_back_to_five(float secondsPerMinute)
    {
        using var rig = new HudRig(secondsPerMinute);
        rig.Hud.F_显示();

        // 299 frames are 4.98 s; two more make 5.02 s.
        rig.H.Step(299);
        Assert.Equal(0f, rig.Minutes);
        rig.H.Step(2);
        Assert.Equal(1f, rig.Minutes);
        Assert.Single(rig.Log.Messages(Engine.Core.LogLevel.Warning), m => m.Contains("分秒比"));
    }
}
