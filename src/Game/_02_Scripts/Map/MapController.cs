using System.Globalization;

/// <summary>The root of a map template. It collects the map's teleport areas, save point and map-bound
/// objects from its own children once, then hides, shows and resets them with the map; showing hands
/// the four bound markers to the camera rig.</summary>
public sealed class MapController : Component
{
    private const string Area = "Map";
    private const string NoAreaText = "没有传送点<<{0}>>的传送区域";

    public Transform _Tsf_左边界 = null!;
    public Transform _Tsf_右边界 = null!;
    public Transform _Tsf_上边界 = null!;
    public Transform _Tsf_下边界 = null!;
    public Transform _List_Tsf_存档点 = null!;
    public Transform _List_Tsf_传送点 = null!;
    public Transform _List_Tsf_Enemy = null!;
    private int _mMapID = -1;
    private C_存档点? _C_存档点;
    public List<C_传送区域> _List_传送区域 = [];
    private List<IEnemy> _List_Enemy = [];
    private bool _已经进入初始化;

    /// <summary>The map's id, -1 until <see cref="Init"/>.</summary>
    public int _MapID => _mMapID;

    /// <summary>Collects the map's parts once; a second call changes nothing and returns null.</summary>
    public MapController? Init(int mapID)
    {
        if (_已经进入初始化)
        {
            Log.Info(Area, "MapController>>已经初始化！");
            return null;
        }
        _已经进入初始化 = true;
        _mMapID = mapID;
        _List_传送区域 = [];
        _List_Enemy = [];
        _C_存档点 = _List_Tsf_存档点?.Node.GetInChildren<C_存档点>();
        // Sibling order is the index a map address counts in; a child without an area takes no index.
        if (_List_Tsf_传送点 is not null)
        {
            foreach (var child in _List_Tsf_传送点.Node.Children)
            {
                if (child.Get<C_传送区域>() is { } area)
                    _List_传送区域.Add(area);
            }
        }
        // Only direct children: anything deeper belongs to its own parent object.
        if (_List_Tsf_Enemy is not null)
        {
            foreach (var child in _List_Tsf_Enemy.Node.Children)
            {
                if (child.Get<IEnemy>() is { } enemy)
                    _List_Enemy.Add(enemy);
            }
        }
        return this;
    }

    /// <summary>The map-bound objects hide while the map is still active, then the map goes.</summary>
    public MapController F_隐藏()
    {
        foreach (var enemy in _List_Enemy)
            enemy.F_隐藏();
        Node.SetActive(false);
        return this;
    }

    /// <summary>Activates the map, hands its bounds to the camera, unlocks its areas, then shows the
    /// map-bound objects. The flag is not used.</summary>
    public MapController F_显示(bool _Is重置)
    {
        Node.SetActive(true);
        F_更新边界();
        foreach (var area in _List_传送区域)
            area._已上锁 = false;
        foreach (var enemy in _List_Enemy)
            enemy.F_显示();
        return this;
    }

    /// <summary>Resets every map-bound object.</summary>
    public MapController F_重置()
    {
        foreach (var enemy in _List_Enemy)
            enemy.F_重置();
        return this;
    }

    /// <summary>Where the boy arrives through area <paramref name="存档点序号"/>; an index outside the
    /// list falls back to area 0, and a map without areas to the origin.</summary>
    public Vector2 F_Get_传送点(int 存档点序号)
    {
        if (F_是否存在传送点(存档点序号))
            return _List_传送区域[存档点序号].F_GetPlayerPos();
        Log.Error(Area, string.Format(CultureInfo.InvariantCulture, NoAreaText, 存档点序号));
        if (_List_传送区域.Count > 0)
            return _List_传送区域[0].F_GetPlayerPos();
        Log.Error(Area, string.Format(CultureInfo.InvariantCulture, NoAreaText, 0));
        return Vector2.Zero;
    }

    /// <summary>A random point of the save point, or area 0's arrival when the map has none. The
    /// argument is not used.</summary>
    public Vector2 F_Get_存档点(int 存档点序号) =>
        _C_存档点 is { IsDestroyed: false } savePoint ? savePoint.F_得到范围内随机点() : F_Get_传送点(0);

    /// <summary>True when the map has a teleport area at that index.</summary>
    public bool F_是否存在传送点(int 存档点序号) => 存档点序号 >= 0 && 存档点序号 < _List_传送区域.Count;

    /// <summary>Hands the four markers to the camera rig at its current size and recentres the camera.</summary>
    public void F_更新边界()
    {
        var camera = Mgr_Camera.Instance;
        camera.F_刷新边界(_Tsf_左边界.Position2D, _Tsf_右边界.Position2D, _Tsf_上边界.Position2D, _Tsf_下边界.Position2D, -1f);
        camera.F_重置镜头偏移();
    }
}
