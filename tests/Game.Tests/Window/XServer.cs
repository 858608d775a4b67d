using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>A private Xvfb for one window check. Xvfb picks a free display itself (-displayfd), so
/// checks running side by side never share or lose a server, which xvfb-run -a cannot promise.</summary>
internal sealed class XServer : IDisposable
{
    private readonly Process _server;

    public XServer()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(a);
        _server = Process.Start(info) ?? throw new InvalidOperationException("could not start Xvfb");
        _server.BeginErrorReadLine();
        // It writes the display number once it accepts clients.
        var number = _server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "Xvfb did not say its display");
        Display = ":" + number.Trim();
    }

    /// <summary>The value for DISPLAY, ":N".</summary>
    public string Display { get; }

    public void Dispose()
    {
        // Waited for, so the next check cannot be handed this display while it still dies.
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }
}
