using Engine.Rendering;

/// <summary>The bedroom: the boy wakes by his bed, and the door on the east wall leads to the street.</summary>
public static class Map101Template
{
    public const string Path = "Maps/Map_101";

    private const float Left = -11f, Right = 11f, Top = 3f, Bottom = -7f;
    private const float WallBase = 0f;
    private const float SideWall = 0.35f, EastWall = 0.8f;
    private const float DoorBottom = -4.4f, DoorTop = -0.8f;

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var bedside = new Vector2(-6f, -3f);
        MapTemplateKit.Arrival(map, "床边", bedside);
        MapTemplateKit.Exit(map, "房门", new Vector2(7f, -3f), new Vector2Int(102, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, Bottom, MapTemplateKit.ExitDepth, WallBase - Bottom));
        MapTemplateKit.SavePoint(map, bedside);
        Paint(MapTemplateKit.Art(map), art);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background, ground = SortingLayers.Ground;
        MapTemplateKit.Tile(at, "地板", BedroomArt.Floorboards(art), Left, Bottom, Right, WallBase, bg, 0);
        // The floor darkens a little where it meets the wall.
        MapTemplateKit.Band(at, art, "墙角阴影", Left, WallBase - 0.45f, Right, WallBase, Palette.Ink.WithAlpha(0.1f), bg, 1);
        MapTemplateKit.Place(at, "地毯", BedroomArt.Rug(art), -4.1f, -5.6f, bg, 2);
        MapTemplateKit.Place(at, "门垫", BedroomArt.Doormat(art), 8.7f, -3.55f, bg, 2);

        MapTemplateKit.Tile(at, "墙纸", BedroomArt.Wallpaper(art), Left, WallBase, Right, Top, bg, 10);
        MapTemplateKit.Band(at, art, "踢脚线", Left, WallBase, Right, WallBase + 0.22f, Palette.Paper, bg, 11);
        MapTemplateKit.Band(at, art, "踢脚线描边", Left, WallBase + 0.2f, Right, WallBase + 0.24f, Palette.Ink, bg, 11);
        MapTemplateKit.Band(at, art, "顶线", Left, Top - 0.14f, Right, Top, MapArt.Shade(BedroomArt.Wall, 0.35f), bg, 11);
        MapTemplateKit.Place(at, "窗户", BedroomArt.Window(art), -4.6f, 0.3f, bg, 15);
        MapTemplateKit.Place(at, "海报", BedroomArt.Poster(art), 3.6f, 0.75f, bg, 15);
        MapTemplateKit.Place(at, "书架", BedroomArt.Shelf(art), 5.9f, 1.25f, bg, 15);

        // The side walls seen edge-on; the east one opens onto the hall.
        var side = MapArt.Shade(BedroomArt.Wall, 0.3f);
        MapTemplateKit.Band(at, art, "西墙", Left, Bottom, Left + SideWall, Top, side, bg, 12);
        MapTemplateKit.Band(at, art, "走廊", Right - EastWall, DoorBottom, Right, DoorTop, BedroomArt.Hall, bg, 12);
        MapTemplateKit.Band(at, art, "东墙下", Right - EastWall, Bottom, Right, DoorBottom, side, bg, 12);
        MapTemplateKit.Band(at, art, "东墙上", Right - EastWall, DoorTop, Right, Top, side, bg, 12);
        MapTemplateKit.Band(at, art, "门框下", Right - EastWall - 0.1f, DoorBottom - 0.15f, Right, DoorBottom, BedroomArt.WoodDark, bg, 13);
        MapTemplateKit.Band(at, art, "门框上", Right - EastWall - 0.1f, DoorTop, Right, DoorTop + 0.15f, BedroomArt.WoodDark, bg, 13);
        MapTemplateKit.Band(at, art, "西墙线", Left + SideWall, Bottom, Left + SideWall + 0.04f, Top, Palette.Ink, bg, 13);
        MapTemplateKit.Band(at, art, "东墙线", Right - EastWall - 0.04f, Bottom, Right - EastWall, DoorBottom, Palette.Ink, bg, 13);
        MapTemplateKit.Band(at, art, "东墙线上", Right - EastWall - 0.04f, DoorTop, Right - EastWall, Top, Palette.Ink, bg, 13);

        MapTemplateKit.Shadow(at, art, -8.2f, -3.6f, 3.8f, 0.7f, ground, 0);
        MapTemplateKit.Place(at, "床", BedroomArt.Bed(art), -9.9f, -3.6f, ground, 10);
        MapTemplateKit.Shadow(at, art, -5.5f, -0.95f, 1.5f, 0.4f, ground, 0);
        MapTemplateKit.Place(at, "床头柜", BedroomArt.Nightstand(art), -6.15f, -0.95f, ground, 10);
        MapTemplateKit.Shadow(at, art, -1f, -1.9f, 3.9f, 0.5f, ground, 0);
        MapTemplateKit.Place(at, "书桌", BedroomArt.Desk(art), -2.8f, -1.9f, ground, 10);
        MapTemplateKit.Shadow(at, art, 3f, -5f, 1.3f, 0.4f, ground, 0);
        MapTemplateKit.Place(at, "房门", BedroomArt.Door(art), Right - EastWall - 1.4f, DoorTop - 0.05f, ground, 5);
        MapTemplateKit.Place(at, "体重秤", BedroomArt.Scale(art), 2.45f, -5.05f, ground, 10);
    }
}
