using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.Window;

/// <summary>The window probe's "live" game on a private X server, driven from outside like a player
/// would: real key events (xdotool) and the close request a window manager sends.</summary>
internal sealed class LiveGame : IDisposable
{
    private const int StartTimeoutMs = 60_000;

    private readonly XServer _server = new();
    private readonly Process _game;
    private readonly BlockingCollection<string> _lines = [];
    private readonly List<string> _seen = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "xm-live", Guid.NewGuid().ToString("N"));
    private nuint _window;

    public LiveGame(string argument)
    {
        Directory.CreateDirectory(_folder);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { WindowProbeRunner.FindProbe(), "0", "0", Path.Combine(_folder, "unused.png"), PrefsPath, "live", argument })
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Display;
        _game = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        _game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                _lines.Add(line);
        };
        _game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                _lines.Add("stderr: " + line);
        };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    public string Display => _server.Display;

    public string PrefsPath => Path.Combine(_folder, "prefs.json");

    public bool HasExited => _game.HasExited;

    /// <summary>Waits for the game to print <paramref name="line"/>.</summary>
    public void WaitFor(string line)
    {
        var deadline = Environment.TickCount64 + StartTimeoutMs;
        while (Environment.TickCount64 < deadline)
        {
            if (_lines.TryTake(out var next, 200))
            {
                _seen.Add(next);
                if (next == line)
                    return;
            }
            Assert.False(_game.HasExited && _lines.Count == 0, $"the game ended before '{line}':\n{string.Join("\n", _seen)}");
        }
        Assert.Fail($"no '{line}' within {StartTimeoutMs} ms:\n{string.Join("\n", _seen)}");
    }

    /// <summary>Presses and releases a key in the game's window, as the keyboard would.</summary>
    public void Key(string key)
    {
        var window = Window().ToString();
        Run("xdotool", "windowfocus", "--sync", window);
        Run("xdotool", "key", "--delay", "120", key);
    }

    /// <summary>Moves the mouse to a point of the window (it opens at the screen's top-left) and clicks.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", "windowfocus", "--sync", Window().ToString());
        Run("xdotool", "mousemove", "--window", Window().ToString(), x.ToString(), y.ToString());
        Thread.Sleep(300);
        // Held over a few frames: a press and release inside one frame is not a click to the window.
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        Run("xdotool", "mouseup", "1");
    }

    /// <summary>Asks the window to close the way a window manager's close button does.</summary>
    public void RequestClose()
    {
        var display = XOpenDisplay(Display);
        Assert.NotEqual(0, display);
        try
        {
            // A ClientMessage XEvent of WM_PROTOCOLS carrying WM_DELETE_WINDOW (offsets of the 64-bit layout).
            var e = new byte[192];
            BitConverter.TryWriteBytes(e.AsSpan(0), 33);
            BitConverter.TryWriteBytes(e.AsSpan(32), (ulong)Window());
            BitConverter.TryWriteBytes(e.AsSpan(40), (ulong)XInternAtom(display, "WM_PROTOCOLS", 0));
            BitConverter.TryWriteBytes(e.AsSpan(48), 32);
            BitConverter.TryWriteBytes(e.AsSpan(56), (ulong)XInternAtom(display, "WM_DELETE_WINDOW", 0));
            Assert.NotEqual(0, XSendEvent(display, Window(), 0, 0, e));
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Sends the game SIGTERM, as a session ending does.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", _game.Id.ToString()]);
        kill.WaitForExit();
    }

    /// <summary>Waits for the game to end and returns its exit code and everything it printed.</summary>
    public (int ExitCode, string Output) WaitForExit(int timeoutMs = 20_000)
    {
        Assert.True(_game.WaitForExit(timeoutMs), "the game did not end");
        _game.WaitForExit();
        while (_lines.TryTake(out var line))
            _seen.Add(line);
        return (_game.ExitCode, string.Join("\n", _seen));
    }

    public void Dispose()
    {
        if (!_game.HasExited)
            _game.Kill(entireProcessTree: true);
        _game.WaitForExit(5000);
        _game.Dispose();
        _server.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private nuint Window()
    {
        if (_window != 0)
            return _window;
        var ids = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", _game.Id.ToString());
        _window = nuint.Parse(ids.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
        return _window;
    }

    private string Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(20_000), $"{file} did not finish");
        Assert.True(process.ExitCode == 0, $"{file} {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, byte[] e);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
