using Engine.Rendering;

/// <summary>The ride, seen from the side: 21 pieces of road from the start to the arch at x 180.</summary>
public static class Map104Template
{
    public const string Path = "Maps/Map_104";

    private const float Left = -10f, Right = 200f, Top = 5f, Bottom = -5f;
    private const float GroundTop = -3f;
    private const int RoadPieces = 21;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var start = new Vector2(0f, -2.2f);
        MapTemplateKit.Arrival(map, "起点", start);
        MapTemplateKit.Exit(map, "终点拱门", new Vector2(180f, -2.2f), new Vector2Int(105, 0),
            new Rect(180f - MapTemplateKit.ExitDepth / 2f, GroundTop, MapTemplateKit.ExitDepth, Top - GroundTop), codeOnly: true);
        MapTemplateKit.SavePoint(map, start);
        Paint(MapTemplateKit.Art(map), art);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background;
        var width = Right - Left;
        MapTemplateKit.Place(at, "天空", RideArt.Sky(art), Left, GroundTop, bg, 0, new Vector2(width, 1f));
        MapTemplateKit.Place(at, "太阳", RideArt.Sun(art), 14f, 1.8f, bg, 1);
        for (var i = 0; i < 16; i++)
        {
            var x = Left + 4f + i * 13.5f;
            var y = 1.6f + (i * 7 % 5) * 0.45f;
            MapTemplateKit.Place(at, "云" + i, RideArt.Cloud(art), x, y, bg, 2);
        }
        MapTemplateKit.Tile(at, "城市", RideArt.Skyline(art), Left, GroundTop + 0.5f, Right, GroundTop + 1f, bg, 3);
        MapTemplateKit.Tile(at, "草坪", RideArt.Verge(art), Left, GroundTop, Right, GroundTop + 0.5f, bg, 4);
        var tree = RideArt.Tree(art);
        var lamp = RideArt.Lamp(art);
        for (var x = Left + 3f; x < Right; x += 14f)
        {
            MapTemplateKit.Place(at, "树", tree, x, GroundTop + 0.2f, bg, 5);
            MapTemplateKit.Place(at, "路灯", lamp, x + 7f, GroundTop + 0.2f, bg, 5);
        }

        // The pieces a level script can re-skin: plain, with a zebra at the start, the middle and the arch, and a few covers.
        var road = at.AddChild("_Tsf_道路");
        for (var i = 0; i < RoadPieces; i++)
        {
            var kind = i is 1 or 10 or 19 ? 1 : i is 5 or 13 or 16 ? 2 : 0;
            MapTemplateKit.Place(road, $"道路_{i:00}", RideArt.Road(art, kind), Left + i * RideArt.PieceLength, Bottom, bg, 10);
        }
        MapTemplateKit.Place(at, "终点拱门", RideArt.Arch(art), 176.5f, GroundTop - 0.1f, bg, 20);
    }
}
