/*
 * Lays out a side-on street map, 52 units wide and 12 high, as a tree of nodes under a root.
 * Register hands Build to the template kit under the map's path. Build gets the map controller
 * first, since every later step hangs something on it, then makes the arrival point, exit and save
 * point before walls, pictures and usable things. The level comes last because it holds the exit
 * and is in turn bound to it. Collision and pictures are laid out separately and agree only
 * through the shared edge constants and matching coordinates.
 */
using Engine.Physics;
using Engine.Rendering;

/// <summary>The street: the melon stall, the breakfast shop and the meteor crater that cuts the road.</summary>
public static class Map102Template
{
    public const string Path = "Maps/Map_102";

    /// <summary>
    /// Heights stack from north to south: shop fronts from 3 down to -1, pavement to -2.2, road to
    /// -8.5, then the south pavement to -9.
    /// </summary>
    private const float Left = -26f, Right = 26f, Top = 3f, Bottom = -9f;
    private const float FrontLine = -1f, KerbTop = -2.2f, RoadBottom = -8.5f;
    /// <summary>
    /// Paint draws the crater picture at these same numbers written out, so a move has to change
    /// both places.
    /// </summary>
    private static readonly Vector2 CraterArt = new(8.7f, -8.8f);

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var gate = new Vector2(-23f, -5f);
        MapTemplateKit.Arrival(map, "小区门口", gate);
        // The exit zone spans the full 7.5 units from the road's bottom to the shop fronts, so the
        // boy can't walk past it to the east edge.
        var exit = MapTemplateKit.Exit(map, "街东口", new Vector2(22f, -5f), new Vector2Int(103, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, RoadBottom, MapTemplateKit.ExitDepth, FrontLine - RoadBottom));
        MapTemplateKit.SavePoint(map, gate);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        Furnish(map, art);
        var level = MapTemplateKit.Level<Level1_2_西瓜与陨石坑>(map, l => l._C_传送区域_下一关传送门 = exit);
        MapTemplateKit.BindExit(exit, level.F_出门检测);
    }

    // The shops, the crater that closes the road, the three talks along the way and the trees.
    private static void Furnish(MapController map, MapArt art)
    {
        var props = map._List_Tsf_Enemy.Node;
        ShopTemplates.Breakfast(props, new Vector2(-16f, -1.2f));
        // The stall is kept because 刘Borvik's setup takes it, so it has to be built first.
        var stall = ShopTemplates.MelonStall(props, new Vector2(-4f, -2f));
        ShopTemplates.LiuBorvik(props, new Vector2(-10f, -6f), stall);
        PropTemplates.Crater(map, art, CraterArt);
        // The strips run west to east without overlapping, and the last ends at 8.5, just short of
        // the crater picture's left edge at 8.7.
        foreach (var (id, x0, x1) in (ReadOnlySpan<(Enum_对话, float, float)>)[
            (Enum_对话._2_早餐店, -19f, -13f), (Enum_对话._2_瓜摊, -8f, -1f), (Enum_对话._2_陨石坑, 5f, 8.5f)])
            Talk(props, id, x0, x1);
        foreach (var x in (ReadOnlySpan<float>)[-13.5f, 2.5f, 18f])
            Tree(map, props, art, x);
    }

    // A strip across the street that plays its dialogue the first time the boy walks in.
    private static void Talk(Node props, Enum_对话 id, float x0, float x1)
    {
        var node = props.AddChild("C_对话_" + (int)id);
        // The box is centred on its node, so the node goes to the middle of the strip: -19 to -13
        // gives x -16, y -4.75 and a box 6 by 7.5. That height covers road and pavement, leaving
        // no way round.
        node.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, (FrontLine + RoadBottom) / 2f, 0f);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(x1 - x0, FrontLine - RoadBottom);
            c.IsTrigger = true;
        });
        node.Add<C_对话>(d => d._Enum_对话类型 = id);
    }

    // A street tree on the south pavement: its trunk stops the boy, its crown lets him show through.
    private static void Tree(MapController map, Node props, MapArt art, float x)
    {
        var node = props.AddChild("树");
        node.Transform.LocalPosition = new Vector3(x, RoadBottom + 0.1f, 0f);
        var crown = MapTemplateKit.Place(node, "画", RideArt.Tree(art), -1.3f, -0.6f, SortingLayers.Foreground, 0);
        node.Add<BoxCollider2D>(c =>
        {
            // With the node at y -8.4, the trigger covers -7.9 to -5.3, the area behind the crown
            // and above the trunk's wall, which ends at -8.1.
            c.Size = new Vector2(2.4f, 2.6f);
            c.Offset = new Vector2(0f, 1.8f);
            c.IsTrigger = true;
        });
        node.Add<C_场景_玩家在下面就_多个半透明>(t => t._List_SR = [crown]);
        MapTemplateKit.Wall(map, "树干", x - 0.25f, RoadBottom, x + 0.25f, RoadBottom + 0.4f);
    }

    // The shop fronts and the south kerb close the street; the crater closes the road itself.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        // Between this wall and the south kerb's, the boy can walk from y -8.4 up to -1.
        MapTemplateKit.Wall(map, "楼前", Left, FrontLine, Right, Top);
        MapTemplateKit.Wall(map, "南路沿", Left, Bottom, Right, RoadBottom + 0.1f);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background;
        MapTemplateKit.Tile(at, "路面", FacadeArt.Asphalt(art), Left, RoadBottom, Right, KerbTop, bg, 0);
        // Dashes 1.6 long start every 3.6 units, which leaves gaps of 2.
        for (var x = Left + 0.5f; x < Right; x += 3.6f)
            MapTemplateKit.Band(at, art, "车道线", x, -5.42f, x + 1.6f, -5.27f, Palette.LanePaint, bg, 1);
        // The pavement picture is made for the strip's own depth, here 1.2 units, so it follows if
        // either edge moves.
        MapTemplateKit.Tile(at, "人行道", FacadeArt.Pavement(art, FrontLine - KerbTop), Left, KerbTop, Right, FrontLine, bg, 2);
        MapTemplateKit.Band(at, art, "南人行道", Left, Bottom, Right, RoadBottom, Palette.Pavement, bg, 2);
        // Straddles the road's bottom edge, from -8.54 to -8.38, to cover the seam between asphalt
        // and pavement.
        MapTemplateKit.Band(at, art, "南路沿", Left, RoadBottom - 0.04f, Right, RoadBottom + 0.12f, FacadeArt.Kerb, bg, 3);
        MapTemplateKit.Band(at, art, "南路沿线", Left, RoadBottom + 0.12f, Right, RoadBottom + 0.16f, Palette.Ink.WithAlpha(0.6f), bg, 3);

        // The crossing leads from the breakfast shop, clear of 刘Borvik's lamp.
        for (var y = RoadBottom + 0.35f; y < KerbTop - 0.3f; y += 0.8f)
            MapTemplateKit.Band(at, art, "斑马线", -16.5f, y, -14.5f, y + 0.4f, Palette.LanePaint, bg, 1);
        MapTemplateKit.Place(at, "井盖1", FacadeArt.Manhole(art), -1.5f, -7.4f, bg, 1);
        MapTemplateKit.Place(at, "井盖2", FacadeArt.Manhole(art), 17f, -3.7f, bg, 1);
        MapTemplateKit.Place(at, "陨石坑", StreetArt.Crater(art), 8.7f, -8.8f, bg, 5);
        MapTemplateKit.Shadow(at, art, -4f, -2.2f, 3.8f, 0.9f, bg, 6);

        // Each width must match the step to the next front placed below, as x is a picture's left
        // edge: sand at -12 is 5 wide and meets peach at -7, which is 6 wide and meets sage at -1.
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

        // Pole and canopy are separate pictures so that the pole can stay on the ground layer
        // while the canopy goes in the foreground.
        MapTemplateKit.Place(at, "伞杆", StreetArt.UmbrellaPole(art), -4.1f, -2.1f, SortingLayers.Ground, 0);
        // The canopy hangs over whoever stands at the stall.
        MapTemplateKit.Place(at, "瓜摊伞", StreetArt.UmbrellaCanopy(art), -6.2f, -1.3f, SortingLayers.Foreground, 0);
    }
}
