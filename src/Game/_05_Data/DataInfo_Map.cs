/// <summary>One map: its id (chapter × 100 + index), its name and the object template that builds it.</summary>
public sealed class DataInfo_Map
{
    public int _MapID;
    public string _MapName = "";
    public string _Path_MapC_Prefab = "";
    public string _MapController_Prefab = "";
}
