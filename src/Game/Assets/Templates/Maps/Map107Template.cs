using Engine.Rendering;

/// <summary>The school gate, where the principal waits; the level has no exit.</summary>
public static class Map107Template
{
    public const string Path = "Maps/Map_107";

    private const float Left = -20f, Right = 20f, Top = 4f, Bottom = -10f;
    private const float WallBase = 0f, GateHalf = 3.2f;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var square = new Vector2(-17f, -5f);
        MapTemplateKit.Arrival(map, "校门广场", square);
        MapTemplateKit.SavePoint(map, square);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        // The duck-throwing fox comes with the principal's level.
        MapTemplateKit.Level<Level1_6_查岗的校长>(map);
        StreetTemplates.KiteFox(map);
    }

    // The school wall and its closed gate close the square's north side.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        MapTemplateKit.Wall(map, "围墙", Left, WallBase, Right, Top);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background;
        MapTemplateKit.Tile(at, "广场", SchoolArt.PlazaTile(art), Left, Bottom, Right, WallBase, bg, 0);
        MapTemplateKit.Tile(at, "校门路", SchoolArt.PathTile(art), -2f, Bottom, 2f, WallBase, bg, 1);
        MapTemplateKit.Band(at, art, "墙脚阴影", Left, WallBase - 0.35f, Right, WallBase, Palette.Ink.WithAlpha(0.1f), bg, 2);
        MapTemplateKit.Tile(at, "西围墙", SchoolArt.Wall(art), Left, WallBase, -GateHalf, Top, bg, 10);
        MapTemplateKit.Tile(at, "东围墙", SchoolArt.Wall(art), GateHalf, WallBase, Right, Top, bg, 10);
        MapTemplateKit.Place(at, "校门", SchoolArt.Gate(art), -GateHalf, WallBase, bg, 11);
    }
}
