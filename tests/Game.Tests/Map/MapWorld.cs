using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Map;

/// <summary>A headless game with a map table of its own and small hand-made map templates, so each
/// test shows exactly the shape of map it is about. Records every log line.</summary>
internal sealed class MapWorld : IDisposable
{
    public const string MapTable = "SOData/SOData_Map";

    private readonly HeadlessHost _h;
    private readonly LogRecorder _log = new();

    public MapWorld()
    {
        _h = HeadlessHost.Create();
        GameBoot.RegisterContent(_h.Host);
        Table._List_章节地图Name = ["序章", "第一章 上学路上"];
        _h.Host.Templates.SetTable(MapTable, Table);
    }

    public HeadlessHost H => _h;

    public SOData_Map Table { get; } = new();

    public List<string> Journal { get; } = [];

    public List<string> MapErrors =>
        _log.Lines.Where(l => l.Level == LogLevel.Error && l.Area == "Map").Select(l => l.Message).ToList();

    public List<string> MapInfos =>
        _log.Lines.Where(l => l.Level == LogLevel.Info && l.Area == "Map").Select(l => l.Message).ToList();

    /// <summary>A record in the table pointing at a template path.</summary>
    public void Record(int mapID, string path, int? key = null) =>
        Table._List_Map_Info.Add(key ?? mapID, new DataInfo_Map { _MapID = mapID, _MapName = "图" + mapID, _MapController_Prefab = path });

    /// <summary>A map template laid out by the real kit (markers, lists) and then filled by the test.</summary>
    public void Template(string path, Action<MapController> fill, float left = -11f, float right = 11f, float top = 3f, float bottom = -7f) =>
        _h.Host.Templates.Register(path, root => fill(MapTemplateKit.Begin(root, left, right, top, bottom)));

    /// <summary>A map with one recorder on the enemy node and the given arrivals as areas.</summary>
    public void SimpleMap(int mapID, params Vector2[] arrivals)
    {
        var path = "Test/Map_" + mapID;
        Template(path, map =>
        {
            for (var i = 0; i < arrivals.Length; i++)
                MapTemplateKit.Arrival(map, "区域" + i, arrivals[i]);
            Enemy(map._List_Tsf_Enemy.Node, mapID.ToString());
        });
        Record(mapID, path);
    }

    /// <summary>A child of <paramref name="parent"/> carrying a recorder.</summary>
    public Node Enemy(Node parent, string label)
    {
        var node = parent.AddChild(label);
        node.Add<EnemyRecorder>(e =>
        {
            e.Journal = Journal;
            e.Label = label;
        });
        return node;
    }

    /// <summary>The manager after its start step has built every map.</summary>
    public Mgr_Map Started()
    {
        var maps = Mgr_Map.Instance;
        _h.Step();
        return maps;
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }
}
