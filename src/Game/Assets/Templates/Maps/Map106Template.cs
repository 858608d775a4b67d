/*
 * Builds the shopping street in code: shops on the north side, a planter dividing part of the
 * street into two lanes, a crowd, a fox and the exit to the east. Build lays walls and pictures
 * first, then adds the interactive pieces, and hands the exit and the fox to the level component,
 * whose method is bound to the exit at the end. The shared edges of the front line, planter and
 * street bottom keep walls, triggers and pictures aligned.
 */
using Engine.Physics;
using Engine.Rendering;

/// <summary>The shopping street: shop counters along the north side, a planter splitting the street in two lanes.</summary>
public static class Map106Template
{
    public const string Path = "Maps/Map_106";

    private const float Left = -30f, Right = 30f, Top = 3f, Bottom = -10f;
    private const float FrontLine = -1f, StreetBottom = -9.5f;
    private const float PlanterLeft = -1f, PlanterRight = 13f, PlanterBottom = -5.6f, PlanterDepth = 0.7f, PlanterStep = 3.5f;
    /// <summary>
    /// Comes to -4.9, which leaves 3.9 units to the shop fronts, the same depth as the south lane
    /// below the planter.
    /// </summary>
    private const float PlanterTop = PlanterBottom + PlanterDepth;
    /// <summary>
    /// 0.2 south of the shop-front wall, so the counters lie on the side the boy can walk.
    /// </summary>
    private const float CounterLine = -1.2f;
    private const float CrowdFirstRow = 3f;
    private static readonly Vector2 FoxAt = new(6f, -7.5f);

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var westEnd = new Vector2(-27f, -5f);
        MapTemplateKit.Arrival(map, "西口", westEnd);
        // Covers the street's whole 8.5 units of height at the east edge, past the planter's end,
        // so both lanes lead into it.
        var exit = MapTemplateKit.Exit(map, "校门路", new Vector2(25f, -5f), new Vector2Int(107, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, StreetBottom, MapTemplateKit.ExitDepth, FrontLine - StreetBottom));
        MapTemplateKit.SavePoint(map, westEnd);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        var props = map._List_Tsf_Enemy.Node;
        // The counters' x values belong to the shop pictures Paint starts at -24, -16 and -10;
        // moving a shop means changing both.
        ShopTemplates.DuckShop(props, new Vector2(-20f, CounterLine));
        ShopTemplates.DrinkShop(props, new Vector2(-13f, CounterLine));
        ShopTemplates.IceShop(props, new Vector2(-7f, CounterLine));
        Talk(props, Enum_对话._6_人群, -2f, 0f);
        // Receives the north lane's two edges, while the fox below gets the south lane's.
        StreetTemplates.Crowd(props, CrowdFirstRow, FrontLine, PlanterTop);
        var fox = StreetTemplates.StreetFox(props, FoxAt, PlanterBottom, StreetBottom);
        var level = MapTemplateKit.Level<Level1_6_商业街>(map, l =>
        {
            l._C_传送区域_下一关传送门 = exit;
            l._C_交互物品_狐狸 = fox;
        });
        MapTemplateKit.BindExit(exit, level.F_出门检测);
    }

    // A strip across the north lane, west of the queue: a passer-by speaks the first time the boy walks in.
    private static void Talk(Node props, Enum_对话 id, float x0, float x1)
    {
        var node = props.AddChild("C_对话_" + (int)id);
        // With x from -2 to 0 the centre is (-1, -2.95) and the box 2 by 3.9, filling the lane
        // from planter to shop fronts, so nobody passes along it without touching the strip.
        node.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, (FrontLine + PlanterTop) / 2f, 0f);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(x1 - x0, FrontLine - PlanterTop);
            c.IsTrigger = true;
        });
        node.Add<C_对话>(d => d._Enum_对话类型 = id);
    }

    // The shop fronts and the south edge close the street; the planter splits its two lanes.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        MapTemplateKit.Wall(map, "店前", Left, FrontLine, Right, Top);
        MapTemplateKit.Wall(map, "南边", Left, Bottom, Right, StreetBottom);
        // Spans x -1 to 13 only, so the lanes join again at both ends and either one can be taken.
        MapTemplateKit.Wall(map, "花坛", PlanterLeft, PlanterBottom, PlanterRight, PlanterBottom + PlanterDepth);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background, ground = SortingLayers.Ground;
        MapTemplateKit.Tile(at, "街面", ShoppingArt.Paving(art), Left, Bottom, Right, FrontLine, bg, 0);
        MapTemplateKit.Band(at, art, "台阶", Left, FrontLine - 0.3f, Right, FrontLine, FacadeArt.Kerb, bg, 1);
        MapTemplateKit.Band(at, art, "台阶线", Left, FrontLine - 0.33f, Right, FrontLine - 0.29f, Palette.Ink.WithAlpha(0.5f), bg, 1);

        MapTemplateKit.Place(at, "西口", ShoppingArt.StreetGate(art), -30f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "酱板鸭", ShoppingArt.DuckShop(art), -24f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "哪吒仙饮", ShoppingArt.DrinkShop(art), -16f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "雪山冰城", ShoppingArt.IceShop(art), -10f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "小巷", ShoppingArt.AlleyWall(art), -4f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "家是本", ShoppingArt.BookShop(art), 1f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼1", FacadeArt.Building(art, "bldg peach 6", 6f, Palette.WallPeach, 2), 11f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "楼2", FacadeArt.Building(art, "bldg sage 6", 6f, Palette.WallSage, 4), 17f, FrontLine, bg, 10);
        MapTemplateKit.Place(at, "校门路", StreetArt.StreetEnd(art), 23f, FrontLine, bg, 10);

        // The planter splits the street into its north and south lanes.
        var planter = ShoppingArt.Planter(art);
        // Centred on x 6, the planter's middle, and 14.6 wide against its 14, so it shows 0.3 past
        // each end.
        MapTemplateKit.Shadow(at, art, 6f, -5.55f, 14.6f, 0.5f, ground, 0);
        // Places pieces at -1, 2.5, 6 and 9.5. The margin of 0.1 keeps rounding in the running x
        // from adding a fifth piece at 13, outside the wall.
        for (var x = PlanterLeft; x < PlanterRight - 0.1f; x += PlanterStep)
            MapTemplateKit.Place(at, "花坛", planter, x, PlanterBottom, ground, 10);
    }
}
