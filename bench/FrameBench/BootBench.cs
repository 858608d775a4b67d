using System.Diagnostics;
using System.Globalization;
using Engine.Backends;
using Engine.Core;

namespace FrameBench;

/// <summary>Boot to an interactive main menu in a cold process (run as a child of the benchmark), split
/// into its phases, beside the waits the start-up itself prescribes.</summary>
internal static class BootBench
{
    /// <summary>The start-up's own waits: 0.1 s, then the bar's 0.5 s fill inside two 0.5 s waits.</summary>
    public const double PrescribedMs = (0.1 + 0.5 + 0.5) * 1000;

    public static bool MenuReady(GameHost host) =>
        host.FindAny<UI_MainMenu>() is { _可见性: true } menu && menu._CG.Interactable;

    /// <summary>The child's side: boots once and prints its phases as key=value lines.</summary>
    public static void RunChild()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var mainMs = (DateTime.UtcNow - started).TotalMilliseconds;
        var clock = Stopwatch.StartNew();
        using var prefs = new TempFolder();
        double hostMs = -1, windowMs = -1, firstFrameMs = -1, loadedMs = -1, menuMs = -1;
        var loadingFirst = false;
        var texts = new List<string>();
        var stamps = new List<long>();
        using (var host = GameBoot.CreateHost(preferencesPath: prefs.File("prefs.json")))
        {
            GameBoot.Boot(host);
            hostMs = clock.Elapsed.TotalMilliseconds;
            host.BeforePhysics += () =>
            {
                stamps.Add(Stopwatch.GetTimestamp());
                if (windowMs >= 0)
                    return;
                windowMs = clock.Elapsed.TotalMilliseconds;
                // Added after the window's own handler, so it runs once the first frame is presented.
                host.Draw += () =>
                {
                    var launcher = host.FindAny<Launcher>();
                    if (firstFrameMs < 0)
                    {
                        firstFrameMs = clock.Elapsed.TotalMilliseconds;
                        loadingFirst = launcher?._Text_进度 is { Content.Length: > 0 };
                    }
                    if (launcher?._Text_进度 is { } text && (texts.Count == 0 || texts[^1] != text.Content))
                        texts.Add(text.Content);
                    if (loadedMs < 0 && launcher?._Slider_进度 is { Value: > 0f })
                        loadedMs = clock.Elapsed.TotalMilliseconds;
                    if (menuMs < 0 && MenuReady(host))
                    {
                        menuMs = clock.Elapsed.TotalMilliseconds;
                        host.Platform.Quit();
                    }
                };
            };
            RaylibBackend.Run(host, "FrameBench boot", new RunOptions { MaxFrames = 3000 });
        }
        var worst = FrameStats.FromStamps(stamps.ToArray()).Max;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"main={mainMs:F0}"));
        Console.WriteLine(string.Create(inv, $"host={mainMs + hostMs:F0}"));
        Console.WriteLine(string.Create(inv, $"window={mainMs + windowMs:F0}"));
        Console.WriteLine(string.Create(inv, $"first={mainMs + firstFrameMs:F0}"));
        Console.WriteLine(string.Create(inv, $"loaded={mainMs + loadedMs:F0}"));
        Console.WriteLine(string.Create(inv, $"menu={mainMs + menuMs:F0}"));
        Console.WriteLine(string.Create(inv, $"worst={worst:F1}"));
        Console.WriteLine($"loadingfirst={loadingFirst}");
        Console.WriteLine($"texts={string.Join(" | ", texts.Select(t => t.Replace("搭建场景中... ", "", StringComparison.Ordinal)))}");
    }
}
