using Engine.Rendering;

/// <summary>The bike rack by the bus stop; a hoarding closes the way east, so the bike is the only way on.</summary>
public static class Map103Template
{
    public const string Path = "Maps/Map_103";

    private const float Left = -18f, Right = 18f, Top = 3f, Bottom = -7f;
    private const float FrontLine = -1f, KerbTop = -2.2f, Hoarding = 14f;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var corner = new Vector2(-15f, -4f);
        MapTemplateKit.Arrival(map, "路口", corner);
        // Only the bike rides through: walking into it must not start the ride without a rider.
        var ride = MapTemplateKit.Exit(map, "单车出发", new Vector2(9f, -3.5f), new Vector2Int(104, 0), new Rect(7f, -4.25f, 2f, 1.5f), codeOnly: true);
        MapTemplateKit.SavePoint(map, corner);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        var props = map._List_Tsf_Enemy.Node;
        Bike(map, props, art, ride);
        Fox(map, props);
        MapTemplateKit.Level<Level1_3_超绝自行车>(map);
    }

    // The bike stands at the kerb in front of the rack; its zone reaches round it.
    private static void Bike(MapController map, Node props, MapArt art, C_传送区域 ride)
    {
        var at = new Vector2(8f, -3.5f);
        var bike = ItemKit.Item<C_交互物品_自行车>(props, "自行车", at, new Vector2(2.6f, 1.6f), "单车", paper: true,
            b => b._C_传送区域 = ride);
        MapTemplateKit.Shadow(bike.Node, art, 0f, 0f, 1.9f, 0.3f, SortingLayers.Ground, 0);
        MapTemplateKit.Place(bike.Node, "画", BikeRackArt.Bike(art), -0.95f, 0f, SortingLayers.Ground, 1);
        MapTemplateKit.Wall(map, "自行车", at.X - 0.8f, at.Y - 0.12f, at.X + 0.8f, at.Y + 0.12f);
    }

    // The fox hurt on the road sits by the kerb of the cycle lane; it talks, the paper only traces.
    private static void Fox(MapController map, Node props)
    {
        var at = new Vector2(-3f, -6f);
        var fox = ItemKit.Item<C_交互物品_受伤的狐狸>(props, "受伤的狐狸", at, new Vector2(2f, 1.5f), "狐狸", paper: false);
        InjuredFoxRig.Build(fox.Node).Node.Get<SortingGroup>()!.SortingLayer = SortingLayers.Ground;
        MapTemplateKit.Wall(map, "受伤的狐狸", at.X - 0.5f, at.Y - 0.1f, at.X + 0.5f, at.Y + 0.15f);
    }

    // The fronts, the kerb and the hoarding close the corner: the bike is the only way on.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        MapTemplateKit.Wall(map, "楼前", Left, FrontLine, Right, Top);
        MapTemplateKit.Wall(map, "南路沿", Left, Bottom, Right, Bottom + 0.2f);
        MapTemplateKit.Wall(map, "施工围挡", Hoarding - 0.3f, Bottom, Right, FrontLine);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background, ground = SortingLayers.Ground;
        MapTemplateKit.Tile(at, "路面", FacadeArt.Asphalt(art), Left, Bottom, Hoarding, KerbTop, bg, 0);
        MapTemplateKit.Band(at, art, "自行车道", Left, -6.5f, Hoarding, -5.7f, BikeRackArt.BikeLane, bg, 1);
        MapTemplateKit.Band(at, art, "自行车道线", Left, -5.72f, Hoarding, -5.64f, Palette.LanePaint, bg, 1);
        for (var x = Left + 0.5f; x < Hoarding; x += 3.6f)
            MapTemplateKit.Band(at, art, "车道线", x, -4.1f, x + 1.6f, -3.95f, Palette.LanePaint, bg, 1);
        MapTemplateKit.Place(at, "井盖", FacadeArt.Manhole(art), -8f, -3.3f, bg, 1);
        MapTemplateKit.Tile(at, "人行道", FacadeArt.Pavement(art, FrontLine - KerbTop), Left, KerbTop, Hoarding, FrontLine, bg, 2);

        // The building site east of the hoarding: no way through on foot.
        MapTemplateKit.Band(at, art, "工地", Hoarding, Bottom, Right, FrontLine, BikeRackArt.Dirt, bg, 3);
        MapTemplateKit.Place(at, "工地杂物", BikeRackArt.SiteClutter(art), Hoarding + 0.5f, -5.4f, bg, 4);
        MapTemplateKit.Tile(at, "围挡侧面", BikeRackArt.HoardingSide(art), Hoarding - 0.3f, Bottom, Hoarding + 0.3f, FrontLine, bg, 5);
        MapTemplateKit.Band(at, art, "南路沿", Left, Bottom, Hoarding - 0.3f, Bottom + 0.2f, FacadeArt.Kerb, bg, 2);
        MapTemplateKit.Band(at, art, "南路沿线", Left, Bottom + 0.2f, Hoarding - 0.3f, Bottom + 0.24f, Palette.Ink.WithAlpha(0.6f), bg, 2);

        MapTemplateKit.Place(at, "公交站", BikeRackArt.BusShelter(art), -18f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼1", FacadeArt.Building(art, "bldg peach 6", 6f, Palette.WallPeach, 2), -10f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼2", FacadeArt.Building(art, "bldg sage 5", 5f, Palette.WallSage, 1), -4f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼3", FacadeArt.Building(art, "bldg sand 5", 5f, Palette.WallSand, 3), 1f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "单车桩", BikeRackArt.BikePark(art), 6f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "施工围挡", BikeRackArt.HoardingFront(art), Hoarding, FrontLine, bg, 10);

        var dock = BikeRackArt.Dock(art);
        for (var x = 6.4f; x < 13.4f; x += 0.9f)
            MapTemplateKit.Place(at, "车桩", dock, x, -1.75f, ground, 0);
        var cone = BikeRackArt.Cone(art);
        MapTemplateKit.Place(at, "锥桶1", cone, Hoarding - 1f, -2.9f, ground, 0);
        MapTemplateKit.Place(at, "锥桶2", cone, Hoarding - 0.9f, -6.4f, ground, 0);
        MapTemplateKit.Place(at, "警示牌", BikeRackArt.WarningSign(art), Hoarding - 0.4f, -4.4f, ground, 1);
    }
}
