using System.Diagnostics;
using System.Globalization;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;

namespace FrameBench;

/// <summary>The real game in the window (run as a child of the benchmark): boot, a second at the menu,
/// entering the game, a switch to every map and back (each map's first showing), the busiest map's
/// settled frames with their allocations, and the peak memory after 30 s in a map. Frames run
/// uncapped once the menu is up, so the times are the frames' own cost.</summary>
internal static class GameBench
{
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const double MenuSeconds = 1.0;
    private const double SecondsInMap = 30.0;
    private static readonly int[] Tour = [102, 103, 104, 105, 106, 107, 101];
    // A phase that takes longer than this is reported as stuck instead of running to the frame cap.
    private const double PhaseLimitSeconds = 60.0;

    private enum Phase { Boot, Menu, Enter, Switch, Busiest, Capped, Measure, Stay, Done }

    public static void RunChild()
    {
        using var prefs = new TempFolder();
        using var host = GameBoot.CreateHost(preferencesPath: prefs.File("prefs.json"));
        GameBoot.Boot(host);
        var lines = new List<string>();
        var inv = CultureInfo.InvariantCulture;
        var phase = Phase.Boot;
        var stamps = new List<long>(4096);
        var stop = Stopwatch.StartNew();
        double menuAt = 0, inMapSince = 0, phaseSince = 0;
        var tourIndex = -1;
        var busiest = (Map: 0, Renderers: 0);
        var settled = 0;
        long allocatedBefore = 0;
        var gcBefore = 0;
        var pendingAtClick = 0;
        int Map() => Mgr_Map.Instance.F_得到当前地图()._MapID;
        bool Mask() => Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>()._可见性;
        // The ride has a rider of its own and no walking boy.
        bool Playing() => Mgr_Game._CanPlay && !Mgr_Game._暂停游戏 && !Mask()
            && (host.FindAny<PlayerController>() is not null || host.FindAny<Player_超绝自行车小游戏>() is not null);

        void Begin(Phase next)
        {
            phase = next;
            phaseSince = stop.Elapsed.TotalSeconds;
            stamps.Clear();
            settled = 0;
        }

        // The worst frame of a flow, from its first frame to SettleFrames after it is playable.
        string Worst() => string.Create(inv, $"{FrameStats.FromStamps(stamps.ToArray()).Max:F1}");

        // Into the ride the way the bike goes: no walking boy arrives there.
        void Teleport(int map) => Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(map, 0), Enum_矩形运动方向.右, 不生成角色: map == 104);

        host.BeforePhysics += () => stamps.Add(Stopwatch.GetTimestamp());
        var dialogue = new DialogueReader();
        host.AfterLateUpdate += () =>
        {
            var now = stop.Elapsed.TotalSeconds;
            if (phase != Phase.Done && now - phaseSince > PhaseLimitSeconds)
            {
                lines.Add($"stuck={phase} in map {(phase == Phase.Boot ? 0 : Map())}");
                Begin(Phase.Done);
                host.Platform.Quit();
                return;
            }
            // A level's dialogues are read as a player reads them, with the space key.
            if (phase != Phase.Boot && Mgr_UI.Instance.F_GetUIPanel<UI_对话>()._可见性)
                dialogue.Press();
            switch (phase)
            {
                case Phase.Boot when BootBench.MenuReady(host):
                    host.Time.TargetFrameRate = 0;
                    menuAt = now;
                    Begin(Phase.Menu);
                    break;
                case Phase.Menu when now - menuAt >= MenuSeconds:
                    lines.Add(string.Create(inv, $"menumemory={PeakResidentMb():F0}"));
                    pendingAtClick = PaintAhead.Pending;
                    Begin(Phase.Enter);
                    host.FindAny<UI_MainMenu>()!.F_Btn_开始游戏();
                    break;
                case Phase.Enter or Phase.Switch when Playing() && (phase == Phase.Enter ? Map() == 101 : Map() == Tour[tourIndex]):
                    if (inMapSince == 0)
                    {
                        inMapSince = now;
                        // Seven o'clock: the tour and the half minute in a map end long before nine.
                        Mgr_Data.Instance._Data_SL.F_Set_修改的数值类型(Enum_修改属性.时间_时, 7f);
                    }
                    if (++settled < SettleFrames)
                        break;
                    var renderers = host.Rendering.DrawnRendererCount;
                    if (renderers > busiest.Renderers)
                        busiest = (Map(), renderers);
                    lines.Add(phase == Phase.Enter
                        ? $"enter={Worst()}"
                        : string.Create(inv, $"switch {Tour[tourIndex]}={Worst()}"));
                    if (++tourIndex < Tour.Length)
                    {
                        Begin(Phase.Switch);
                        Teleport(Tour[tourIndex]);
                    }
                    else
                    {
                        Begin(Phase.Busiest);
                        Teleport(busiest.Map);
                    }
                    break;
                case Phase.Busiest when Playing() && Map() == busiest.Map && ++settled >= SettleFrames:
                    // First as the game runs (60 frames a second), then uncapped for the frames' own cost.
                    host.Time.TargetFrameRate = 60;
                    Begin(Phase.Capped);
                    break;
                case Phase.Capped when stamps.Count > SettleFrames + MeasuredFrames:
                    var capped = FrameStats.FromStamps(stamps.ToArray().AsSpan(stamps.Count - MeasuredFrames - 1));
                    lines.Add(string.Create(inv, $"capped={capped.Median:F2} {capped.P95:F2} {capped.Max:F2}"));
                    host.Time.TargetFrameRate = 0;
                    Begin(Phase.Measure);
                    // Taken after this phase's own bookkeeping; the next lines allocate only once it ends.
                    gcBefore = GC.CollectionCount(0);
                    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                    break;
                case Phase.Measure when stamps.Count > SettleFrames + MeasuredFrames:
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                    var gcs = GC.CollectionCount(0) - gcBefore;
                    var s = FrameStats.FromStamps(stamps.ToArray().AsSpan(stamps.Count - MeasuredFrames - 1));
                    lines.Add(string.Create(inv, $"busiest={busiest.Map} {busiest.Renderers} {s.Median:F2} {s.P95:F2} {s.Max:F2}"));
                    lines.Add(string.Create(inv, $"alloc={(double)allocated / (MeasuredFrames + SettleFrames):F1} {gcs}"));
                    Begin(Phase.Stay);
                    break;
                case Phase.Stay when now - inMapSince >= SecondsInMap:
                    lines.Add(string.Create(inv, $"memory={PeakResidentMb():F0} {Environment.WorkingSet / 1048576.0:F0} {GC.GetTotalMemory(false) / 1048576.0:F0}"));
                    var gc = GC.GetGCMemoryInfo();
                    lines.Add(string.Create(inv, $"split={StatusMb("RssAnon:"):F0} {StatusMb("RssFile:"):F0} {StatusMb("RssShmem:"):F0} {gc.TotalCommittedBytes / 1048576.0:F0} {gc.GenerationInfo[3].SizeAfterBytes / 1048576.0:F0}"));
                    lines.Add($"pending={pendingAtClick}");
                    lines.Add($"pages={host.Rendering.Atlas.Pages.Count}");
                    // Pages with pieces handed over are on the GPU, as tall as their kept rows (64-row steps).
                    var held = host.Rendering.Atlas.Pages.Select(t => t.Page!).Where(p => p.Placed.Count > 0).ToList();
                    lines.Add(string.Create(inv, $"atlasgl={held.Count} {held.Sum(p => 4.0 * p.Width * Math.Min(p.Height, (p.Bottom + 63) / 64 * 64)) / 1048576.0:F1}"));
                    Begin(Phase.Done);
                    host.Platform.Quit();
                    break;
            }
            // Stamps are only kept for the phase at hand.
            if (phase is Phase.Boot or Phase.Menu or Phase.Stay)
                stamps.Clear();
        };
        RaylibBackend.Run(host, "FrameBench game", new RunOptions { MaxFrames = 200_000 });
        if (phase != Phase.Done)
            lines.Add($"stuck={phase}");
        dialogue.Dispose();
        foreach (var line in lines)
            Console.WriteLine(line);
    }

    // The high-water mark of the process's resident memory, as the kernel counts it.
    public static double PeakResidentMb()
    {
        var peak = StatusMb("VmHWM:");
        return peak >= 0 ? peak : Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
    }

    // A line of the kernel's account of this process in MB (-1 when it has none, off Linux).
    private static double StatusMb(string key)
    {
        if (!File.Exists("/proc/self/status"))
            return -1;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(key, StringComparison.Ordinal))
                return double.Parse(line.AsSpan(key.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        return -1;
    }
}
