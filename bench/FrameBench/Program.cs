using System.Diagnostics;
using Engine.Backends;
using Engine.Core;
using FrameBench;

// Frame cost of the engine against a bare Raylib-cs loop drawing the same primitives.
// Usage: FrameBench [headless|engine|bare|player|map|boot|all] [frames] [capture.png]. The window modes need a display
// (xvfb-run); with a PNG path the engine's window saves its first measured frame there.
var mode = args.Length > 0 ? args[0] : "all";
var frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 600;
var capture = args.Length > 2 ? args[2] : null;
const int Warmup = 60;

var results = new List<(string Name, double Ms)>();
var startup = Stopwatch.StartNew();
using (var boot = HeadlessHost.Create(seed: 1))
{
    GameBoot.RegisterContent(boot.Host);
    boot.Step();
}
var startupMs = startup.Elapsed.TotalMilliseconds;

if (mode is "headless" or "all")
    results.Add(("engine, headless update + queue", Headless(frames, BenchScene.Build)));
if (mode is "engine" or "all")
    results.Add(("engine, Raylib window", EngineWindow(frames, capture, BenchScene.Build)));
if (mode is "bare" or "all")
    results.Add(("bare Raylib-cs loop", BareLoop.Run(frames, Warmup)));
if (mode is "player" or "all")
{
    results.Add(("player + 150 bodies, headless", Headless(frames, PlayerScene.Build)));
    results.Add(("player + 150 bodies, Raylib window", EngineWindow(frames, mode == "player" ? capture : null, PlayerScene.Build)));
}

if (mode is "map" or "all")
{
    results.Add(($"map {MapScene.MapID} played, headless", Headless(frames, MapScene.Build)));
    results.Add(($"map {MapScene.MapID} played, Raylib window", EngineWindow(frames, mode == "map" ? capture : null, MapScene.Build)));
}

if (mode is "boot" or "all")
{
    // The window boot runs first, in a cold process, as a player's would; the headless one is warm.
    var windowMs = BootBench.Window();
    var (bootMs, bootFrames) = BootBench.Headless();
    Console.WriteLine($"boot to an interactive menu: prescribed waits {BootBench.PrescribedSeconds * 1000:F0} ms; "
        + $"in the window (cold process) {windowMs:F0} ms wall; headless (warm) {bootMs:F0} ms CPU over {bootFrames} frames");
}
Console.WriteLine($"scene: {BenchScene.SpriteCount} sprites, {BenchScene.Lines.Length} lines of text, one circle wipe; {frames} frames after {Warmup} warm-up");
Console.WriteLine($"engine start-up (host, content, first frame): {startupMs:F1} ms");
foreach (var (name, ms) in results)
    Console.WriteLine($"{name,-40} {ms,8:F3} ms/frame");
var engine = results.FirstOrDefault(r => r.Name == "engine, Raylib window").Ms;
var bare = results.FirstOrDefault(r => r.Name.Contains("bare")).Ms;
if (engine > 0 && bare > 0)
    Console.WriteLine($"engine / bare: {engine / bare:F2}");
return 0;

static double Headless(int frames, Action<GameHost> build)
{
    using var h = HeadlessHost.Create(seed: 1);
    build(h.Host);
    h.Step(Warmup);
    var sw = Stopwatch.StartNew();
    h.Step(frames);
    return sw.Elapsed.TotalMilliseconds / frames;
}

static double EngineWindow(int frames, string? capture, Action<GameHost> build)
{
    var prefs = Path.Combine(Path.GetTempPath(), "framebench", Guid.NewGuid().ToString("N"), "prefs.json");
    using var host = new GameHost(HostOptions.Default("XiaoMing") with { PreferencesPath = prefs, Seed = 1 });
    host.Time.TargetFrameRate = 0;
    build(host);
    var sw = new Stopwatch();
    var count = 0;
    host.Draw += () =>
    {
        count++;
        if (count == Warmup)
            sw.Start();
    };
    RaylibBackend.Run(host, "FrameBench", new RunOptions { MaxFrames = Warmup + frames, CaptureFrame = capture is null ? 0 : Warmup, CapturePath = capture });
    sw.Stop();
    return sw.Elapsed.TotalMilliseconds / frames;
}
