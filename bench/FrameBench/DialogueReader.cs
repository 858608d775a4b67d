using System.Diagnostics;
using System.Globalization;

namespace FrameBench;

/// <summary>Reads the levels' dialogues in the window as a player does: real space-key presses sent to
/// the benchmark's own window (xdotool), one at a time from a worker so the main thread never waits,
/// and no more often than a player would tap.</summary>
internal sealed class DialogueReader : IDisposable
{
    private static readonly TimeSpan Gap = TimeSpan.FromMilliseconds(150);

    private readonly Stopwatch _sinceLast = Stopwatch.StartNew();
    private Task? _press;

    /// <summary>Sends one press unless one is still on its way or the last was too recent.</summary>
    public void Press()
    {
        if (_press is { IsCompleted: false } || _sinceLast.Elapsed < Gap)
            return;
        _sinceLast.Restart();
        _press = Task.Run(Send);
    }

    public void Dispose() => _press?.Wait(TimeSpan.FromSeconds(2));

    private string? _window;

    private void Send()
    {
        _window ??= Run("search", "--onlyvisible", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        if (_window is null)
            return;
        Run("windowfocus", "--sync", _window);
        Run("key", "space");
    }

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return "";
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Without xdotool the dialogue stays open and the run reports where it stuck.
            return "";
        }
    }
}
