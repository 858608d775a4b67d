using Engine.Physics;
using Engine.Rendering;

/// <summary>What every map template lays out the same way: the map component on the root with its
/// four bound markers and its three lists (teleport areas, save point, map-bound objects), the areas
/// themselves, the save point, and the placing of the art under one node.</summary>
public static class MapTemplateKit
{
    /// <summary>How deep an exit strip reaches into the map from its edge.</summary>
    public const float ExitDepth = 1.5f;

    /// <summary>The save point's side: a square around the arrival of area 0.</summary>
    public const float SavePointSize = 2f;

    /// <summary>The layer of walls and furniture that stop the boy; throws land against it (mask 64).</summary>
    public const int ObstacleLayer = 6;

    /// <summary>The layer mask of <see cref="ObstacleLayer"/>.</summary>
    public const int ObstacleMask = 1 << ObstacleLayer;

    private const string ArtNode = "_Art";
    private const string WallNode = "_Walls";

    /// <summary>Registers the seven maps; the game's boot calls it once.</summary>
    public static void RegisterAll(GameHost host)
    {
        Map101Template.Register(host);
        Map102Template.Register(host);
        Map103Template.Register(host);
        Map104Template.Register(host);
        Map105Template.Register(host);
        Map106Template.Register(host);
        Map107Template.Register(host);
        // The steel yard's coil is also a template of its own, like the other carryable things.
        SteelCoilTemplate.Register(host);
    }

    /// <summary>Registers one map template whose builder paints from the engine's map art.</summary>
    public static void Register(GameHost host, string path, Action<Node, MapArt> build)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(path, root => build(root, MapArt.Of(host)));
    }

    /// <summary>The markers stand at the given x (left, right) and y (top, bottom), each centred on the
    /// other axis; the lists start empty; the map component goes on the root last, as an editor
    /// would fill its fields.</summary>
    public static MapController Begin(Node root, float left, float right, float top, float bottom)
    {
        ArgumentNullException.ThrowIfNull(root);
        var midX = (left + right) / 2f;
        var midY = (top + bottom) / 2f;
        var l = Marker(root, "_Tsf_左边界", left, midY);
        var r = Marker(root, "_Tsf_右边界", right, midY);
        var t = Marker(root, "_Tsf_上边界", midX, top);
        var b = Marker(root, "_Tsf_下边界", midX, bottom);
        var areas = root.AddChild("_List_Tsf_传送点").Transform;
        var savePoints = root.AddChild("_List_Tsf_存档点").Transform;
        var enemies = root.AddChild("_List_Tsf_Enemy").Transform;
        root.AddChild(ArtNode);
        return root.Add<MapController>(m =>
        {
            m._Tsf_左边界 = l;
            m._Tsf_右边界 = r;
            m._Tsf_上边界 = t;
            m._Tsf_下边界 = b;
            m._List_Tsf_传送点 = areas;
            m._List_Tsf_存档点 = savePoints;
            m._List_Tsf_Enemy = enemies;
        });
    }

    /// <summary>An area that is only an arrival (a door the boy came in by): it leads nowhere.</summary>
    public static C_传送区域 Arrival(MapController map, string name, Vector2 arrival) =>
        AddArea(map, name, arrival, arrival, new Vector2Int(-1, -1), codeOnly: false, trigger: null);

    /// <summary>An exit: a trigger box over <paramref name="strip"/> (world units) that leads to
    /// <paramref name="next"/>, with the arrival for teleports into this area.</summary>
    public static C_传送区域 Exit(MapController map, string name, Vector2 arrival, Vector2Int next, Rect strip, bool codeOnly = false) =>
        AddArea(map, name, strip.Center, arrival, next, codeOnly, strip.Size);

    /// <summary>The 2 x 2 save point around a point, under the map's save-point node.</summary>
    public static C_存档点 SavePoint(MapController map, Vector2 center)
    {
        var node = map._List_Tsf_存档点.Node.AddChild("C_存档点");
        node.Transform.LocalPosition = new Vector3(center, 0f);
        var half = new Vector2(SavePointSize / 2f);
        return node.Add<C_存档点>(s =>
        {
            s._Pos1 = center - half;
            s._Pos2 = center + half;
        });
    }

    /// <summary>A static solid box from (x0, y0) to (x1, y1) on the obstacle layer, under the map's wall
    /// node: walls, the room's edges and furniture the boy cannot walk through.</summary>
    public static BoxCollider2D Wall(MapController map, string name, float x0, float y0, float x1, float y1)
    {
        ArgumentNullException.ThrowIfNull(map);
        var walls = map.Node.Find(WallNode) ?? map.Node.AddChild(WallNode);
        var node = walls.AddChild(name);
        node.Layer = ObstacleLayer;
        node.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
        return node.Add<BoxCollider2D>(c => c.Size = new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)));
    }

    /// <summary>Closes the map on its four sides with boxes just outside its bounds, so nothing leaves
    /// it even past an exit strip; the map's inner walls come on top.</summary>
    public static void Enclose(MapController map, float left, float right, float top, float bottom)
    {
        const float thickness = 2f;
        Wall(map, "北边", left - thickness, top, right + thickness, top + thickness);
        Wall(map, "南边", left - thickness, bottom - thickness, right + thickness, bottom);
        Wall(map, "西边", left - thickness, bottom, left, top);
        Wall(map, "东边", right, bottom, right + thickness, top);
    }

    /// <summary>The map's level script, on the last child of its enemy node (props and obstacles come first).</summary>
    public static T Level<T>(MapController map, Action<T>? init = null) where T : LevelBase, new()
    {
        ArgumentNullException.ThrowIfNull(map);
        var node = map._List_Tsf_Enemy.Node.AddChild(typeof(T).Name);
        return node.Add(init);
    }

    /// <summary>Binds a level's exit check to the door event of its exit portal.</summary>
    public static void BindExit(C_传送区域 exit, Action check)
    {
        ArgumentNullException.ThrowIfNull(exit);
        exit._Event_进入门.Add(check);
    }

    /// <summary>The node the map's art hangs under.</summary>
    public static Node Art(MapController map) => map.Node.Find(ArtNode)!;

    /// <summary>A sprite whose box starts at (x, y), optionally stretched, tinted or mirrored.</summary>
    public static SpriteRenderer Place(Node parent, string name, Sprite sprite, float x, float y, int layer, int order,
        Vector2? scale = null, Color? tint = null)
    {
        var node = parent.AddChild(name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (scale is { } s)
            node.Transform.LocalScale = new Vector3(s, 1f);
        return node.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayer = layer;
            r.SortingOrder = order;
            if (tint is { } c)
                r.Color = c;
        });
    }

    /// <summary>A flat rectangle from (x0, y0) to (x1, y1): the white square tinted and stretched.</summary>
    public static SpriteRenderer Band(Node parent, MapArt art, string name, float x0, float y0, float x1, float y1, Color color,
        int layer, int order) =>
        Place(parent, name, art.White, x0, y0, layer, order, new Vector2(x1 - x0, y1 - y0), color);

    /// <summary>Copies of a tile side by side from <paramref name="x0"/> until <paramref name="x1"/> is
    /// covered, in rows from <paramref name="y0"/> until <paramref name="y1"/> is.</summary>
    public static void Tile(Node parent, string name, Sprite tile, float x0, float y0, float x1, float y1, int layer, int order)
    {
        var size = tile.WorldSize;
        var row = 0;
        for (var y = y0; y < y1 - 1e-3f; y += size.Y, row++)
        {
            var column = 0;
            for (var x = x0; x < x1 - 1e-3f; x += size.X, column++)
                Place(parent, $"{name}_{row}_{column}", tile, x, y, layer, order);
        }
    }

    /// <summary>The ink shadow under a standing thing, centred on (x, y). Asked for on the ground layer
    /// it lies on the floor layer instead, so that sorting by feet never lifts it over what casts it.</summary>
    public static SpriteRenderer Shadow(Node parent, MapArt art, float x, float y, float width, float height, int layer, int order)
    {
        if (layer == SortingLayers.Ground)
            layer = SortingLayers.Floor;
        // The shadow's box is one unit by half a unit.
        return Place(parent, "影子", art.Shadow, x - width / 2f, y - height / 2f, layer, order, new Vector2(width, height * 2f));
    }

    private static Transform Marker(Node root, string name, float x, float y)
    {
        var node = root.AddChild(name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        return node.Transform;
    }

    private static C_传送区域 AddArea(MapController map, string name, Vector2 at, Vector2 arrival, Vector2Int next, bool codeOnly, Vector2? trigger)
    {
        var node = map._List_Tsf_传送点.Node.AddChild(name);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        var playerPos = node.AddChild("_PlayerPos");
        playerPos.Transform.LocalPosition = new Vector3(arrival - at, 0f);
        if (trigger is { } size)
        {
            node.Add<BoxCollider2D>(c =>
            {
                c.Size = size;
                c.IsTrigger = true;
            });
        }
        return node.Add<C_传送区域>(a =>
        {
            a._PlayerPos = playerPos.Transform;
            a._NextMap = next;
            a._禁用触发器传送 = codeOnly;
        });
    }
}
