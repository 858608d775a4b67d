using System.Globalization;
using YZK;

/// <summary>Builds every map of the map table once, as a hidden child of itself, and afterwards only
/// hides and shows them, one at a time. Showing a map is what starts its level.</summary>
public sealed class Mgr_Map : YZK_MonoSingleton<Mgr_Map>
{
    private const string Area = "Map";
    private const string NoMapText = "地图ID {0} 不存在";
    // Map addresses that point nowhere (a new save's (-1, -1)) land on the first map.
    private const int FallbackMapID = 101;

    private SOData_Map? _mData_Map;
    private Dictionary<int, MapController>? _mDict_ID_Map;
    private MapController? _Last_MapC;

    /// <summary>The map table, taken from the data manager on first use.</summary>
    public SOData_Map _Data_Map => _mData_Map ??= Mgr_Data.Instance._SOData_Map;

    /// <summary>The built maps by id. The first use builds them all, each hidden at once.</summary>
    public Dictionary<int, MapController> _Dict_ID_Map => _mDict_ID_Map ??= F_创建地图();

    // Every map is built during start-up, before the game scene loads.
    protected override void OnStart() => _ = _Dict_ID_Map;

    /// <summary>The map with that id; an unknown id falls back to the first map. Throws when the first
    /// map is missing too: the game's content is broken then.</summary>
    public MapController F_Get地图(int mapID)
    {
        var maps = _Dict_ID_Map;
        if (maps.TryGetValue(mapID, out var map))
            return map;
        Log.Error(Area, F_文本(NoMapText, mapID));
        return maps.TryGetValue(FallbackMapID, out map) ? map
            : throw new KeyNotFoundException(F_文本(NoMapText, FallbackMapID));
    }

    /// <summary>Has the map's own art painted ahead, for a map about to be shown (behind a wipe): its
    /// art is not kept while the map is hidden. An address that points nowhere means the first map.</summary>
    public void F_预备地图(Vector2Int address) => MapArt.Of(Host).PaintAhead(F_地图ID(address));

    /// <summary>True once the map's own art is on the GPU, so showing it costs no long frame.</summary>
    public bool F_地图已画好(Vector2Int address) => MapArt.Of(Host).IsReady(F_地图ID(address));

    private int F_地图ID(Vector2Int address) => _Dict_ID_Map.ContainsKey(address.X) ? address.X : FallbackMapID;

    /// <summary>Hides the map shown before and shows this one; showing the shown map again hides and
    /// shows it. The flag is not used.</summary>
    public void F_显示地图(MapController mapC, bool Is重置)
    {
        ArgumentNullException.ThrowIfNull(mapC);
        F_隐藏上一个地图();
        var art = MapArt.Of(Host);
        art.PaintAhead(mapC._MapID);
        // Maps painted ahead and then not entered (a refused teleport, a new game instead of the
        // save's map) let their art go too.
        foreach (var id in _Dict_ID_Map.Keys)
        {
            if (id != mapC._MapID)
                art.LetGo(id);
        }
        _Last_MapC = mapC;
        mapC.F_显示(false);
    }

    /// <summary>Hides the shown map, if any, and leaves none shown.</summary>
    public void F_隐藏上一个地图()
    {
        if (_Last_MapC is null)
            return;
        _Last_MapC.F_隐藏();
        MapArt.Of(Host).LetGo(_Last_MapC._MapID);
        _Last_MapC = null;
    }

    /// <summary>Shows map x of the address and returns where the boy arrives at its area y. A fallback
    /// to the first map keeps the requested y.</summary>
    public Vector2 F_加载地图_To_传送点(Vector2Int 传送点地图, bool Is重置)
    {
        var map = F_Get地图(传送点地图.X);
        F_显示地图(map, Is重置);
        return map.F_Get_传送点(传送点地图.Y);
    }

    /// <summary>Shows map x of the address and returns a point of its save point.</summary>
    public Vector2 F_加载地图_To_存档点(Vector2Int 存档点地图)
    {
        var map = F_Get地图(存档点地图.X);
        F_显示地图(map, true);
        return map.F_Get_存档点(0);
    }

    /// <summary>The map shown now; throws when none is.</summary>
    public MapController F_得到当前地图() => _Last_MapC ?? throw new InvalidOperationException("当前没有地图");

    /// <summary>Resets every built map, in registry order.</summary>
    public void F_重置()
    {
        foreach (var map in _Dict_ID_Map.Values)
            map.F_重置();
    }

    /// <summary>The chapter's name (by map id / 100) and the map's own name.</summary>
    public void F_传入地图ID获得大小地图名字(int mapID, out string 大地图名字, out string 小地图名字)
    {
        大地图名字 = _Data_Map._List_章节地图Name[mapID / 100];
        小地图名字 = _Data_Map.F_Map_ID_Get_Name(mapID);
    }

    private Dictionary<int, MapController> F_创建地图()
    {
        var maps = new Dictionary<int, MapController>();
        var templates = Host.Templates;
        foreach (var info in _Data_Map._List_Map_Info.Values)
        {
            // One broken record costs its own map, not the start-up of all the others.
            if (info is null || !templates.Has(info._MapController_Prefab))
            {
                Log.Error(Area, $"地图 {info?._MapID} 的模板 {info?._MapController_Prefab} 没有注册，跳过这张地图");
                continue;
            }
            var node = templates.Instantiate(info._MapController_Prefab, Node);
            if (node.Get<MapController>() is not { } map)
            {
                Log.Error(Area, $"地图模板 {info._MapController_Prefab} 的根上没有 MapController，跳过这张地图");
                node.Destroy();
                continue;
            }
            map.Init(info._MapID);
            map.F_隐藏();
            maps.Add(info._MapID, map);
        }
        return maps;
    }

    private static string F_文本(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
