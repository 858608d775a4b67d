using Engine.Rendering;

/// <summary>The street: the melon stall, the breakfast shop and the meteor crater that cuts the road.</summary>
public static class Map102Template
{
    public const string Path = "Maps/Map_102";

    private const float Left = -26f, Right = 26f, Top = 3f, Bottom = -9f;
    private const float FrontLine = -1f, KerbTop = -2.2f, RoadBottom = -8.5f;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var gate = new Vector2(-23f, -5f);
        MapTemplateKit.Arrival(map, "小区门口", gate);
        MapTemplateKit.Exit(map, "街东口", new Vector2(22f, -5f), new Vector2Int(103, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, RoadBottom, MapTemplateKit.ExitDepth, FrontLine - RoadBottom));
        MapTemplateKit.SavePoint(map, gate);
        Paint(MapTemplateKit.Art(map), art);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background;
        MapTemplateKit.Tile(at, "路面", FacadeArt.Asphalt(art), Left, RoadBottom, Right, KerbTop, bg, 0);
        for (var x = Left + 0.5f; x < Right; x += 3.6f)
            MapTemplateKit.Band(at, art, "车道线", x, -5.42f, x + 1.6f, -5.27f, Palette.LanePaint, bg, 1);
        MapTemplateKit.Tile(at, "人行道", FacadeArt.Pavement(art, FrontLine - KerbTop), Left, KerbTop, Right, FrontLine, bg, 2);
        MapTemplateKit.Band(at, art, "南人行道", Left, Bottom, Right, RoadBottom, Palette.Pavement, bg, 2);
        MapTemplateKit.Band(at, art, "南路沿", Left, RoadBottom - 0.04f, Right, RoadBottom + 0.12f, FacadeArt.Kerb, bg, 3);
        MapTemplateKit.Band(at, art, "南路沿线", Left, RoadBottom + 0.12f, Right, RoadBottom + 0.16f, Palette.Ink.WithAlpha(0.6f), bg, 3);

        for (var y = RoadBottom + 0.35f; y < KerbTop - 0.3f; y += 0.8f)
            MapTemplateKit.Band(at, art, "斑马线", -11f, y, -9f, y + 0.4f, Palette.LanePaint, bg, 1);
        MapTemplateKit.Place(at, "井盖1", FacadeArt.Manhole(art), -1.5f, -7.4f, bg, 1);
        MapTemplateKit.Place(at, "井盖2", FacadeArt.Manhole(art), 17f, -3.7f, bg, 1);
        MapTemplateKit.Place(at, "陨石坑", StreetArt.Crater(art), 8.7f, -8.8f, bg, 5);
        MapTemplateKit.Shadow(at, art, -4f, -2.2f, 3.8f, 0.9f, bg, 6);

        var sage = FacadeArt.Building(art, "bldg sage 5", 5f, Palette.WallSage, 1);
        var peach = FacadeArt.Building(art, "bldg peach 6", 6f, Palette.WallPeach, 2);
        var sand = FacadeArt.Building(art, "bldg sand 5", 5f, Palette.WallSand, 3);
        MapTemplateKit.Place(at, "小区门", StreetArt.EstateGate(art), -26f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "早餐店", StreetArt.Breakfast(art), -20f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼1", sand, -12f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼2", peach, -7f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼3", sage, -1f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼4", sand, 4f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "被砸的楼", StreetArt.TornFront(art), 9f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼5", peach, 13f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "街东口", StreetArt.StreetEnd(art), 19f, FrontLine, bg, 10);

        MapTemplateKit.Place(at, "伞杆", StreetArt.UmbrellaPole(art), -4.1f, -2.1f, SortingLayers.Ground, 0);
        // The canopy hangs over whoever stands at the stall.
        MapTemplateKit.Place(at, "瓜摊伞", StreetArt.UmbrellaCanopy(art), -6.2f, -1.3f, SortingLayers.Foreground, 0);
    }
}
