using System.Runtime.InteropServices;

namespace Engine.Backends;

/// <summary>Finds out, before a window is asked for, whether there is a display to open it on: the
/// window library crashes the process when there is none.</summary>
public static class DisplayCheck
{
    private const string Advice = "set DISPLAY or run under xvfb-run";

    // The check's connection stays open until the window has its own: an X server whose last client
    // leaves resets (xvfb-run's does), and a window asked for during that reset fails.
    private static nint _held;

    /// <summary>Null when a window can be opened, else one line for the player saying why not.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // A Wayland session may still serve the window; the window check after opening covers it.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"no display: {Advice}"
                : null;
        }
        return CanConnect(display) ? null : $"no display: cannot open DISPLAY={display}; {Advice}";
    }

    /// <summary>The line for a window that did not open although the check passed.</summary>
    internal static string WindowFailed => $"no display: the window could not be opened; {Advice}";

    /// <summary>Lets go of the check's connection once the window holds one.</summary>
    internal static void Release()
    {
        if (_held == 0)
            return;
        _ = XCloseDisplay(_held);
        _held = 0;
    }

    private static bool CanConnect(string display)
    {
        if (_held != 0)
            return true;
        try
        {
            _held = XOpenDisplay(display);
            return _held != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: let the window library try and report.
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
