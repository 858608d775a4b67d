/*
 * Checks that the three YZK_Log methods pass messages to the engine log at matching levels, with
 * null shown as "null", and write nothing while switched off.
 */
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_LogTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // The switch is static, so it is turned back on for later tests.
        YZK_Log._IsEnbled = true;
        _log.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Messages_reach_the_engine_log_at_their_level_only_while_the_switch_is_on(bool enabled)
    {
        YZK_Log._IsEnbled = enabled;

        YZK_Log.Log("info");
        YZK_Log.LogWarning(42);
        YZK_Log.LogError(null);

        (LogLevel, string)[] expected = enabled ? [(LogLevel.Info, "info"), (LogLevel.Warning, "42"), (LogLevel.Error, "null")] : [];
        Assert.Equal(expected, _log.Lines);
    }
}
