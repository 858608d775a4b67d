/*
 * Checks host shutdown: a quit hook that throws does not stop the hook after it, a second Quit
 * runs nothing again, and a value set inside a hook still reaches the preferences file.
 */
using Engine.Backends;
using Engine.Data;

namespace Engine.Tests.Core;

public sealed class QuittingTests
{
    [Fact]
    public void Quitting_runs_its_hooks_once_while_nodes_live_and_then_writes_unsaved_preferences()
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("settings");
        var calls = new List<bool>();
        h.Host.Quitting += () => throw new InvalidOperationException("a broken hook");
        h.Host.Quitting += () =>
        {
            // True only while the node lives, so one true proves both the order and the single
            // run.
            calls.Add(!node.IsDestroyed);
            h.Host.Preferences.SetFloat("volume", 0.3f);
        };

        h.Quit();
        h.Quit();

        Assert.Equal([true], calls);
        Assert.False(h.Host.Preferences.HasUnsavedChanges);
        Assert.Equal(0.3f, new Preferences(h.Host.Preferences.FilePath).GetFloat("volume"));
    }
}
