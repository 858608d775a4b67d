using YZK;

/// <summary>The maps by id and the chapter names, indexed by map id / 100.</summary>
public sealed class SOData_Map
{
    public YZK_Dictionary<int, DataInfo_Map> _List_Map_Info = new();
    public List<string> _List_章节地图Name = [];

    public string F_Map_ID_Get_Name(int mapID) =>
        _List_Map_Info.TryGetValue(mapID, out var map) ? map._MapName
            : throw new KeyNotFoundException($"没找到该ID对应的地图<<{mapID}");

    public string F_Get地图Path(int mapID) =>
        _List_Map_Info.TryGetValue(mapID, out var map) ? map._Path_MapC_Prefab
            : throw new KeyNotFoundException($"没找到该ID对应的地图<<{mapID}");
}
