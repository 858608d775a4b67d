using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>Starts the window probe (the real game in a real window) and returns its capture. Without a
/// display it runs the probe under Xvfb, which the CI script installs.</summary>
internal static class WindowProbeRunner
{
    /// <param name="scenario">Optional probe scenario ("wipe-circle", "wipe-rect"); null boots the bare game.</param>
    /// <param name="argument">What the scenario works on, when it takes something (the "map" scenario's map id).</param>
    public static (int ExitCode, string Output, Png Capture) Run(int frames, int captureFrame, string? scenario = null, string? argument = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "xm-window", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var png = Path.Combine(folder, "frame.png");
        var prefs = Path.Combine(folder, "prefs.json");
        var probe = FindProbe();
        var args = new List<string> { probe, frames.ToString(), captureFrame.ToString(), png, prefs };
        if (scenario is not null)
            args.Add(scenario);
        if (argument is not null)
            args.Add(argument);
        string file;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            file = "xvfb-run";
            args.InsertRange(0, ["-a", "-s", "-screen 0 1280x720x24", "dotnet"]);
        }
        else
        {
            file = "dotnet";
        }
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the window probe did not finish in 120 s");
        }
        var output = stdout.Result + stderr.Result;
        Assert.True(File.Exists(png), $"no capture was written; probe said:\n{output}");
        var capture = Png.Load(png);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        return (process.ExitCode, output, capture);
    }

    public static string FindProbe()
    {
        // Classic layout: tests/Game.Tests/bin/<cfg>/<tfm>/ -> tests/WindowProbe/bin/<cfg>/<tfm>/.
        // Artifacts layout (--artifacts-path): <root>/bin/Game.Tests/<cfg>/ -> <root>/bin/WindowProbe/<cfg>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var candidates = new List<string>();
        if (here.Parent?.Parent?.Parent?.Parent is { } tests)
            candidates.Add(Path.Combine(tests.FullName, "WindowProbe", "bin", here.Parent.Name, here.Name, "WindowProbe.dll"));
        if (here.Parent?.Parent is { } bin)
            candidates.Add(Path.Combine(bin.FullName, "WindowProbe", here.Name, "WindowProbe.dll"));
        var probe = candidates.FirstOrDefault(File.Exists);
        Assert.True(probe is not null, "window probe not built at any of: " + string.Join(", ", candidates));
        return probe!;
    }
}
