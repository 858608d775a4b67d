using Engine.Rendering;

/// <summary>The steel yard: a corridor where the coil rolls, the balcony with the crane controls above it.</summary>
public static class Map105Template
{
    public const string Path = "Maps/Map_105";

    private const float Left = -24f, Right = 24f, Top = 3f, Bottom = -9f;
    private const float CorridorTop = -1f, CorridorBottom = -7.2f;
    private const float BalconyLeft = -20f, BalconyRight = -4f, CabinBottom = 2f;
    private const float GantryHalf = 11f;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var westGate = new Vector2(-22.5f, -4f);
        MapTemplateKit.Arrival(map, "西门", westGate);
        MapTemplateKit.Exit(map, "东门", new Vector2(20.5f, -4f), new Vector2Int(106, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, CorridorBottom, MapTemplateKit.ExitDepth, CorridorTop - CorridorBottom));
        MapTemplateKit.SavePoint(map, westGate);
        Paint(MapTemplateKit.Art(map), art);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background, ground = SortingLayers.Ground;
        MapTemplateKit.Tile(at, "地面", SteelYardArt.Concrete(art), Left, CorridorBottom, Right, CorridorTop, bg, 0);
        var chevron = SteelYardArt.Chevron(art);
        foreach (var (name, y, east) in (ReadOnlySpan<(string, float, bool)>)[("A道", -2.5f, false), ("B道", -5.5f, true)])
        {
            MapTemplateKit.Band(at, art, name, Left, y - 0.7f, Right, y + 0.7f, SteelYardArt.LaneColor, bg, 1);
            for (var x = Left + 2f; x < Right - 1f; x += 3f)
            {
                // A mirrored arrow reaches left of its node, so it starts one arrow further right.
                MapTemplateKit.Place(at, name + "箭头", chevron, east ? x : x + 0.9f, y - 0.45f, bg, 2,
                    new Vector2(east ? 1f : -1f, 1f));
            }
        }
        for (var x = Left + 0.5f; x < Right; x += 2f)
            MapTemplateKit.Band(at, art, "中线", x, -4.06f, x + 1f, -3.94f, Palette.Hazard, bg, 2);
        MapTemplateKit.Place(at, "磁铁地板", SteelYardArt.Hatch(art), -1.2f, -7.1f, bg, 3);

        MapTemplateKit.Band(at, art, "南墙", Left, Bottom, Right, CorridorBottom, MapArt.Shade(Palette.Concrete, 0.3f), bg, 4);
        MapTemplateKit.Tile(at, "南墙警示", SteelYardArt.HazardEdge(art), Left, CorridorBottom - 0.25f, Right, CorridorBottom, bg, 5);

        MapTemplateKit.Place(at, "楼梯", SteelYardArt.Stair(art), Left, CorridorTop, bg, 10);
        MapTemplateKit.Tile(at, "阳台", SteelYardArt.Deck(art), BalconyLeft, CorridorTop, BalconyRight, CabinBottom, bg, 10);
        MapTemplateKit.Tile(at, "操作室", SteelYardArt.CabinWall(art), BalconyLeft, CabinBottom, BalconyRight, Top, bg, 11);
        for (var i = 0; i < 4; i++)
            MapTemplateKit.Place(at, "机器" + i, SteelYardArt.Machinery(art, i % 2), BalconyRight + i * 7f, CorridorTop, bg, 10);
        MapTemplateKit.Band(at, art, "阳台边", BalconyLeft, CorridorTop - 0.45f, BalconyRight, CorridorTop, MapArt.Shade(Palette.Suit, -0.1f), bg, 12);
        MapTemplateKit.Band(at, art, "阳台边线", BalconyLeft, CorridorTop - 0.03f, BalconyRight, CorridorTop + 0.02f, Palette.Ink, bg, 12);
        MapTemplateKit.Tile(at, "栏杆", SteelYardArt.Railing(art), BalconyLeft, CorridorTop - 0.1f, BalconyRight, CorridorTop + 1f, ground, 5);

        // The gantry stands over the corridor: its beam runs across the top of the view.
        MapTemplateKit.Tile(at, "龙门架", SteelYardArt.GantryBeam(art), -GantryHalf, Top - 0.9f, GantryHalf, Top, bg, 20);
        MapTemplateKit.Place(at, "龙门架西腿", SteelYardArt.GantryLeg(art), -GantryHalf - 0.7f, CorridorTop - 0.3f, bg, 21);
        MapTemplateKit.Place(at, "龙门架东腿", SteelYardArt.GantryLeg(art), GantryHalf, CorridorTop - 0.3f, bg, 21);

        var post = SteelYardArt.GatePost(art);
        MapTemplateKit.Place(at, "西门北柱", post, Left + 0.1f, CorridorTop - 0.4f, ground, 0);
        MapTemplateKit.Place(at, "西门南柱", post, Left + 0.1f, CorridorBottom, ground, 0);
        MapTemplateKit.Place(at, "东门北柱", post, Right - 0.6f, CorridorTop - 0.4f, ground, 0);
        MapTemplateKit.Place(at, "东门南柱", post, Right - 0.6f, CorridorBottom, ground, 0);
    }
}
