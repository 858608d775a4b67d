using Engine.Physics;
using Engine.Rendering;

/// <summary>The bedroom: the boy wakes by his bed, and the door on the east wall leads to the street.</summary>
public static class Map101Template
{
    public const string Path = "Maps/Map_101";

    private const float Left = -11f, Right = 11f, Top = 3f, Bottom = -7f;
    private const float WallBase = 0f;
    private const float SideWall = 0.35f, EastWall = 0.8f;
    private const float DoorBottom = -4.4f, DoorTop = -0.8f;
    // The strip along the bottom edge the boy's feet keep clear of, so all of him stays in view.
    private const float SouthMargin = 0.3f;
    private static readonly Vector2 Zone = new(2f, 1.5f);

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var bedside = new Vector2(-6f, -3f);
        MapTemplateKit.Arrival(map, "床边", bedside);
        var door = MapTemplateKit.Exit(map, "房门", new Vector2(7f, -3f), new Vector2Int(102, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, Bottom, MapTemplateKit.ExitDepth, WallBase - Bottom));
        MapTemplateKit.SavePoint(map, bedside);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        Furnish(map, art);
        var level = MapTemplateKit.Level<Level1_1_紧急起床>(map, l => l._C_传送区域_下一关传送门 = door);
        MapTemplateKit.BindExit(door, level.F_出门检测);
    }

    // The things to use. Each zone reaches out in front of its furniture, where the boy can stand.
    private static void Furnish(MapController map, MapArt art)
    {
        var props = map._List_Tsf_Enemy.Node;
        ItemKit.Item<C_交互物品_触发简单对话>(props, "床", new Vector2(-8.2f, -2.5f), new Vector2(4f, 1.6f), "床", paper: false,
            b => b._Enum_对话 = Enum_对话._1_床, zoneOffset: new Vector2(0.2f, -1.3f));
        var wallet = ItemKit.Item<C_交互物品_钱包>(props, "钱包", new Vector2(-5.5f, -0.5f), Zone, "钱包", paper: true,
            zoneOffset: new Vector2(0f, -1.1f));
        // Things lying on the furniture draw over it whatever the feet say.
        MapTemplateKit.Place(wallet.Node, "画", BedroomPropsArt.Wallet(art), -0.3f, 0.3f, SortingLayers.Default, 0);
        var clock = ItemKit.Item<C_交互物品_时钟>(props, "闹钟", new Vector2(-1f, -0.5f), Zone, "闹钟", paper: true,
            zoneOffset: new Vector2(0f, -1.6f));
        MapTemplateKit.Place(clock.Node, "画", BedroomPropsArt.AlarmClock(art), -0.35f, 0.25f, SortingLayers.Default, 0);
        ItemKit.Item<C_交互物品_身高体重秤>(props, "体重秤", new Vector2(3f, -4.5f), Zone, "体重秤", paper: true);

        // The plant by the door: the boy can walk behind its leaves, which then let him show through.
        var plant = props.AddChild("绿植");
        plant.Transform.LocalPosition = new Vector3(6f, -6.3f, 0f);
        var leaves = MapTemplateKit.Place(plant, "画", BedroomPropsArt.Plant(art), -0.7f, -0.4f, SortingLayers.Foreground, 0);
        plant.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(1.4f, 2f);
            c.Offset = new Vector2(0f, 0.6f);
            c.IsTrigger = true;
        });
        plant.Add<C_场景_玩家在下面就半透明>(t => t._SR = leaves);
        MapTemplateKit.Wall(map, "花盆", 5.6f, Bottom, 6.4f, -6.1f);

        // Two clouds drift across the window's upper panes, a little behind the camera's moves.
        var sky = MapTemplateKit.Art(map).AddChild("窗外云");
        var parallax = sky.Add<C_背景视差>();
        foreach (var (i, x, y, speed) in (ReadOnlySpan<(int, float, float, float)>)[(0, -4.2f, 2.05f, 0.06f), (1, -2.9f, 2.25f, 0.04f)])
        {
            var layer = sky.AddChild("云" + i);
            layer.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
            MapTemplateKit.Place(layer, "画", BedroomPropsArt.WindowCloud(art, i), x, y, SortingLayers.Background, 16);
            parallax._List_背景视差.Add(new C_Item_背景视差 { _Tsf = layer.Transform, _自身速度 = speed, _视差值 = 0.08f, _复位值 = 1.1f });
        }
    }

    // The room's walls and the furniture that stands on the floor. The desk stops him only at its
    // front legs, so he can step behind it; the bed reaches the west wall, so he never gets onto it.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        MapTemplateKit.Wall(map, "北墙", Left, WallBase, Right, Top);
        MapTemplateKit.Wall(map, "西墙", Left, Bottom, Left + SideWall, WallBase);
        MapTemplateKit.Wall(map, "南墙", Left, Bottom, Right, Bottom + SouthMargin);
        MapTemplateKit.Wall(map, "东墙下", Right - EastWall, Bottom, Right, DoorBottom);
        MapTemplateKit.Wall(map, "东墙上", Right - EastWall, DoorTop, Right, WallBase);
        MapTemplateKit.Wall(map, "床", Left + SideWall, -3.6f, -6.5f, WallBase);
        MapTemplateKit.Wall(map, "床头柜", -6.15f, -0.95f, -4.85f, WallBase);
        MapTemplateKit.Wall(map, "书桌", -2.8f, -1.9f, 0.8f, -1.55f);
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
