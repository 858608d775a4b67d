using System.Diagnostics;
using Engine.Backends;
using Engine.Core;

namespace FrameBench;

/// <summary>Boot to an interactive main menu: headless (the CPU cost of every frame up to the menu)
/// and in the real window (wall time from creating the engine to the first frame the menu takes
/// clicks), beside the waits the start-up itself prescribes.</summary>
internal static class BootBench
{
    /// <summary>The start-up's own waits: 0.1 s, then the bar's 0.5 s fill inside two 0.5 s waits.</summary>
    public const double PrescribedSeconds = 0.1 + 0.5 + 0.5;

    public static bool MenuReady() =>
        GameHost.Current?.FindAny<UI_MainMenu>() is { _可见性: true } menu && menu._CG.Interactable;

    /// <summary>Returns (CPU ms of the headless boot, frames it took).</summary>
    public static (double Ms, long Frames) Headless()
    {
        var sw = Stopwatch.StartNew();
        using var h = HeadlessHost.Create(seed: 1);
        GameBoot.RegisterContent(h.Host);
        GameBoot.Boot(h.Host);
        if (!h.RunUntil(MenuReady, 2000))
            throw new InvalidOperationException("the menu never became interactive");
        return (sw.Elapsed.TotalMilliseconds, h.Host.Time.FrameCount);
    }

    /// <summary>Wall ms from creating the engine to the first interactive menu frame in the window.</summary>
    public static double Window()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "framebench", Guid.NewGuid().ToString("N"), "prefs.json");
        var sw = Stopwatch.StartNew();
        using var host = GameBoot.CreateHost(preferencesPath: prefs);
        GameBoot.Boot(host);
        var readyMs = -1.0;
        host.Draw += () =>
        {
            if (readyMs >= 0 || !MenuReady())
                return;
            readyMs = sw.Elapsed.TotalMilliseconds;
            host.Platform.Quit();
        };
        RaylibBackend.Run(host, "FrameBench boot", new RunOptions { MaxFrames = 3000 });
        return readyMs;
    }
}
