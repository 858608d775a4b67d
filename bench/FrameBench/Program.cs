/*
 * Runs the benchmark from the command line and turns its figures into an exit code. The mode picks
 * the parts: Scene times the engine and the bare loop in this process, while Boot and Game start
 * this same program again through Child with a "-child" mode and read the key=value lines it
 * prints. Check prints each target as met or not and collects the misses in failures, which decide
 * the final line and whether the process returns 0 or 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Reflection.PortableExecutable;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using FrameBench;

// The benchmark: the bench scene in the engine against a bare Raylib-cs loop (alternating trials),
// boot in cold processes, and the real game in the window. Usage: FrameBench [all|scene|boot|game] [frames].
// The window parts need a display (xvfb-run). The game's log stays silent; temp files are removed.
var mode = args.Length > 0 ? args[0] : "all";
// A missing or unreadable count falls back to 600. Child passes on the mode alone, so the child
// processes use that default too.
var frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var f) ? f : 600;
const int Warmup = 60;
const int Rounds = 3;
// The longest a single frame may take when entering the game or switching maps; the check texts
// spell out 33 ms themselves and must be changed along with it.
const double FrameBudgetMs = 33.0;
Log.SetSink((_, _, _) => { });
Log.IsEnabled = false;
var inv = CultureInfo.InvariantCulture;

// Child modes return before the report starts, so their standard output carries the lines the
// parent parses and not the banner or the checks.
switch (mode)
{
    case "boot-child":
        BootBench.RunChild();
        return 0;
    case "bare-child":
        // The frame times are dropped here: this mode exists for the memory peak the loop leaves
        // behind.
        BareLoop.Run(oneAtlas: true, frames, Warmup);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory={GameBench.PeakResidentMb():F0}"));
        return 0;
    case "game-child":
        GameBench.RunChild();
        return 0;
}

var failures = new List<string>();
// A missed target is noted and the run goes on, so one report shows all the misses.
void Check(bool met, string what)
{
    Console.WriteLine($"    {(met ? "met" : "NOT MET")}: {what}");
    if (!met)
        failures.Add(what);
}

Console.WriteLine($"FrameBench: {Environment.ProcessorCount} cores, .NET {Environment.Version}, {(Debugger.IsAttached ? "debugger" : "no debugger")}, "
    + $"game built {GameBuild()}");
if (mode is "all" or "scene")
    Scene();
if (mode is "all" or "boot")
    Boot();
if (mode is "all" or "game")
    Game();
Console.WriteLine(failures.Count == 0 ? "all figures met" : $"{failures.Count} figure(s) not met");
return failures.Count == 0 ? 0 : 1;

// The figures depend on how the game's code was built: say it, so a JIT-only build is not mistaken
// for the player's.
static string GameBuild()
{
    var assembly = typeof(GameBoot).Assembly;
    var configuration = assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "?";
    try
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        // A ReadyToRun image has a non-empty managed native header, a JIT-only one has none.
        // Without a CLR header the comparison with null is false, which reads as JIT only.
        var aheadOfTime = pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        return $"{configuration}, {(aheadOfTime ? "compiled ahead of time (ReadyToRun), as the player's build" : "JIT only (publish it for the player's build)")}";
    }
    catch (IOException)
    {
        return configuration;
    }
}

void Scene()
{
    Console.WriteLine($"bench scene: {BenchScene.SpriteCount} sprites, {BenchScene.Lines.Length} lines of text at {BenchScene.TextSize} px, one circle wipe; "
        + $"{frames} frames a trial after {Warmup} warm-up; engine (A) and bare (B) alternate, {Rounds} rounds");
    foreach (var oneAtlas in new[] { true, false })
    {
        var label = oneAtlas ? "one atlas page" : "three textures";
        var ratios = new List<double>();
        // Engine and bare trials take turns within a round, so slow drift such as the machine
        // warming up falls on both sides of a ratio. The ratios are printed but not held to a
        // target.
        for (var round = 1; round <= Rounds; round++)
        {
            var engine = EngineScene(oneAtlas);
            var bare = BareLoop.Run(oneAtlas, frames, Warmup);
            ratios.Add(engine.Median / bare.Median);
            Console.WriteLine(string.Create(inv, $"  {label}, round {round}: engine {engine}; bare {bare}; ratio of medians {engine.Median / bare.Median:F2}"));
        }
        Console.WriteLine(string.Create(inv, $"  {label}: engine/bare ratio of medians {string.Join(", ", ratios.Select(r => r.ToString("F2", inv)))}"));
    }
}

// The engine's counterpart to BareLoop.Run: same scene, same warm-up, same n + 1 stamps. The inner
// using disposes the host before the preferences folder is deleted.
FrameStats EngineScene(bool oneAtlas)
{
    using var prefs = new TempFolder();
    var stamps = new long[Warmup + frames + 1];
    var count = 0;
    using (var host = new GameHost(HostOptions.Default("XiaoMing") with { PreferencesPath = prefs.File("prefs.json"), Seed = 1 }))
    {
        // Zero lifts the frame cap, as SetTargetFPS(0) does in the bare loop.
        host.Time.TargetFrameRate = 0;
        BenchScene.Build(host, oneAtlas);
        host.BeforePhysics += () =>
        {
            if (count < stamps.Length)
                stamps[count++] = Stopwatch.GetTimestamp();
        };
        // The last stamp opens one more frame that is not counted; teardown comes after it.
        RaylibBackend.Run(host, "FrameBench engine", new RunOptions { MaxFrames = stamps.Length });
    }
    // Counts only the stamps really taken, as the window may close early: 661 stamps give 600
    // frames after the warm-up, 100 stamps give 39.
    return FrameStats.FromStamps(stamps.AsSpan(Warmup, count - Warmup));
}

void Boot()
{
    Console.WriteLine($"boot to an interactive menu, {Rounds} cold processes (ms since process start; the start-up's own waits are {BootBench.PrescribedMs:F0} ms):");
    for (var round = 1; round <= Rounds; round++)
    {
        var r = Child("boot-child");
        // A key the child did not print reads as -1, which the "greater than 0" test on the menu
        // time rejects.
        double V(string k) => double.Parse(r.GetValueOrDefault(k, "-1"), inv);
        var window = V("window");
        Console.WriteLine(string.Create(inv,
            $"  run {round}: runtime up {V("main"):F0}, engine built {V("host"):F0}, window open {window:F0}, first frame {V("first"):F0} (+{V("first") - window:F0}), "
            + $"bar starts filling {V("loaded"):F0}, menu interactive {V("menu"):F0} (+{V("menu") - window:F0} after the window opened); worst boot frame {V("worst"):F1} ms"));
        Console.WriteLine($"    loading text: {r.GetValueOrDefault("texts", "?")}");
        // The child prints a bool, hence the comparison with "True" and its capital letter.
        Check(r.GetValueOrDefault("loadingfirst") == "True" && V("first") - window <= 300, "the first frame is the loading screen, within 300 ms of the window opening");
        // 1100 ms of prescribed waits plus 200 ms of allowance make the 1300 ms named in the text.
        Check(V("menu") - window <= BootBench.PrescribedMs + 200, "menu interactive within 1300 ms of the window opening");
        Check(V("menu") is > 0 and <= 1600, "menu interactive within 1600 ms of process start");
    }
}

void Game()
{
    Console.WriteLine("the game in the window (frames uncapped after the menu shows):");
    var r = Child("game-child");
    // A stuck run ends before printing all its results, so this has to return before the lookups
    // below, which throw on a missing key.
    if (r.TryGetValue("stuck", out var stuck))
    {
        Console.WriteLine($"  the game run stuck in phase {stuck} (a level waiting on the player?)");
        failures.Add("game run");
        return;
    }
    double D(string v) => double.Parse(v, inv);
    Console.WriteLine($"  art jobs still waiting for a worker when start was pressed: {r.GetValueOrDefault("pending", "?")}");
    var enter = D(r["enter"]);
    Console.WriteLine(string.Create(inv, $"  entering the game: worst frame {enter:F1} ms"));
    Check(enter <= FrameBudgetMs, "entering the game: no frame over 33 ms");
    // Dropping the seven characters of "switch " leaves the map number: "switch 102" becomes
    // "102".
    foreach (var (key, value) in r.Where(p => p.Key.StartsWith("switch ", StringComparison.Ordinal)))
        Console.WriteLine(string.Create(inv, $"  {key[7..]}'s first showing (map switch): worst frame {D(value):F1} ms"));
    var worstSwitch = r.Where(p => p.Key.StartsWith("switch ", StringComparison.Ordinal)).Max(p => D(p.Value));
    Check(worstSwitch <= FrameBudgetMs, "map switches and first showings: no frame over 33 ms");
    // The fields are positional and must match the order GameBench prints: map, sprites drawn,
    // then median, p95 and max. The capped line holds just the last three.
    var b = r["busiest"].Split(' ');
    var c = r["capped"].Split(' ');
    var (median, p95, max) = (D(c[0]), D(c[1]), D(c[2]));
    Console.WriteLine(string.Create(inv, $"  busiest map {b[0]} ({b[1]} sprites drawn), 600 settled frames as the game runs (60 a second): "
        + $"median {median:F2}  p95 {p95:F2}  max {max:F2} ms; p95/median {p95 / median:F2}"));
    // At a median of 16.67 ms this allows a p95 of about 20 ms.
    Check(p95 <= 1.2 * median, "p95 within 1.2 x median");
    Console.WriteLine(string.Create(inv, $"    the same map uncapped (the frames' own cost): median {D(b[2]):F2}  p95 {D(b[3]):F2}  max {D(b[4]):F2} ms; p95/median {D(b[3]) / D(b[2]):F2}"));
    var a = r["alloc"].Split(' ');
    Console.WriteLine(string.Create(inv, $"  allocations on the main thread over the 660 uncapped frames: {D(a[0]):F1} bytes a frame, {a[1]} gen-0 collections"));
    // The child rounds its average to one decimal, so a total under 33 bytes over the 660 frames
    // still reads as 0.
    Check(D(a[0]) == 0, "a settled map allocates nothing per frame");
    var m = r["memory"].Split(' ');
    Console.WriteLine($"  memory: peak resident {r.GetValueOrDefault("menumemory", "?")} MB at the menu; after 30 s in a map peak {m[0]} MB "
        + $"(now {m[1]} MB, managed heap {m[2]} MB, {r.GetValueOrDefault("pages", "?")} atlas pages)");
    var split = r.GetValueOrDefault("split", "? ? ? ? ?").Split(' ');
    var gl = r.GetValueOrDefault("atlasgl", "? ?").Split(' ');
    Console.WriteLine($"    resident now: {split[0]} MB anonymous (the GL driver's copies of every texture, the C heap, the managed heap), "
        + $"{split[1]} MB mapped files (code of the runtime, the GL driver and the game), {split[2]} MB shared (the runtime's compiled code, X shared memory); "
        + $"the managed heap holds {split[3]} MB, {split[4]} MB of it large objects; {gl[0]} atlas pages are on the GPU, {gl[1]} MB of GL memory (the art every map shares and the shown map's own; a hidden map's pages are let go)");
    // Judged on the peak, the first field, and not on what is resident at the end.
    Check(D(m[0]) <= 200, "peak memory at most 200 MB");
    // Measured in its own process because a peak never falls: in this one it would include
    // whatever ran before.
    Console.WriteLine($"    for scale: a bare Raylib-cs loop drawing the bench scene from one atlas page peaks at {Child("bare-child").GetValueOrDefault("memory", "?")} MB");
}

// Runs a part in a fresh process and reads its key=value lines.
static Dictionary<string, string> Child(string mode)
{
    // Under `dotnet FrameBench.dll` the host needs the assembly again; the app host does not.
    var host = Environment.ProcessPath!;
    string[] arguments = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(BenchScene).Assembly.Location, mode] : [mode];
    var start = new ProcessStartInfo(host, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };
    using var process = Process.Start(start)!;
    // Drained in the background while standard output is read below; otherwise a child that filled
    // the error pipe would block and both processes would wait for ever.
    var stderr = process.StandardError.ReadToEndAsync();
    var lines = new Dictionary<string, string>();
    // Reads until the child closes its output. The first "=" splits a line, so a value may contain
    // more of them; lines without a key are skipped, and a repeated key keeps its last value.
    while (process.StandardOutput.ReadLine() is { } line)
    {
        var eq = line.IndexOf('=', StringComparison.Ordinal);
        if (eq > 0)
            lines[line[..eq]] = line[(eq + 1)..];
    }
    process.WaitForExit();
    // Waits for the drain to finish; the error text itself is discarded.
    _ = stderr.Result;
    return lines;
}
