using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>Shows one map the way a load does (size back to the default, the map shown, the camera
/// following a stand-in at area 0's arrival, the boy standing there) and prints what a frame costs:
/// the mean wall time of the frames after the capture, the renderers drawn and the textures used.</summary>
internal static class MapScenario
{
    public const string Name = "map";

    /// <param name="address">"101", "101:1" for another arrival than area 0, "101@3,-2" to stand
    /// the boy at a point of the map instead.</param>
    public static void Stage(GameHost host, string? address, int captureFrame)
    {
        var at = (address ?? "101").Split('@');
        Vector2? spot = null;
        if (at.Length > 1 && at[1].Split(',') is [var sx, var sy]
            && float.TryParse(sx, CultureInfo.InvariantCulture, out var x) && float.TryParse(sy, CultureInfo.InvariantCulture, out var y))
            spot = new Vector2(x, y);
        var parts = at[0].Split(':');
        var mapID = int.TryParse(parts[0], out var id) ? id : 101;
        var area = parts.Length > 1 && int.TryParse(parts[1], out var a) ? a : 0;
        // Uncapped, so the measured time is the frame's own work.
        host.Time.TargetFrameRate = 0;
        var clock = new Stopwatch();
        var measured = 0;
        host.BeforePhysics += () =>
        {
            // The rig listens for map switches from its start step, which runs in its first frame.
            if (host.Time.FrameCount == 1)
                _ = Mgr_Camera.Instance;
            else if (host.Time.FrameCount == 2)
                Show(host, new Vector2Int(mapID, area), spot);
            if (host.Time.FrameCount == captureFrame + 1)
                clock.Start();
            else if (clock.IsRunning)
                measured++;
        };
        host.Draw += () =>
        {
            if (host.Time.FrameCount != captureFrame)
                return;
            var commands = host.Rendering.Queue.Commands;
            var textures = commands.Where(c => c.Texture is not null).Select(c => c.Texture).Distinct().Count();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"map {mapID}: {host.Rendering.DrawnRendererCount} renderers drawn, {commands.Count} draw commands, {textures} textures"));
        };
        host.AfterLateUpdate += () =>
        {
            if (measured == 10 || (measured > 0 && measured % 60 == 0))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"map {mapID}: {clock.Elapsed.TotalMilliseconds / measured:F2} ms per frame over {measured} frames"));
        };
    }

    private static void Show(GameHost host, Vector2Int address, Vector2? at)
    {
        var camera = Mgr_Camera.Instance;
        var maps = Mgr_Map.Instance;
        Event_切换地图_开始.Trigger();
        var arrival = at ?? maps.F_加载地图_To_传送点(address, false);
        if (at is not null)
            maps.F_显示地图(maps.F_Get地图(address.X), false);
        // A still picture of the map: its level's start dialogue stays closed.
        maps.F_Get地图(address.X).Node.GetInChildren<LevelBase>()?.F_隐藏();
        var spot = host.Spawn("Player");
        spot.Transform.Position = new Vector3(arrival, 0f);
        camera._Tsf_跟随目标 = spot.Transform;
        var shadow = spot.AddChild("影子");
        shadow.Transform.LocalPosition = new Vector3(-0.45f, -0.12f, 0f);
        shadow.Transform.LocalScale = new Vector3(0.9f, 0.5f, 1f);
        shadow.Add<SpriteRenderer>(r => r.Sprite = MapArt.Of(host).Shadow);
        var skeleton = XiaoMingRig.Build(spot);
        skeleton.State.SetAnimation(0, XiaoMingRig.待机, loop: true);
    }
}
