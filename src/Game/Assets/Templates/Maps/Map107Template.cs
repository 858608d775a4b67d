using Engine.Rendering;

/// <summary>The school gate, where the principal waits before the closed gate; the cash machine by the
/// wall, the school things lying about the plaza to throw at him, and trees along the south edge. The
/// level has no exit.</summary>
public static class Map107Template
{
    public const string Path = "Maps/Map_107";

    private const float Left = -20f, Right = 20f, Top = 4f, Bottom = -10f;
    private const float WallBase = 0f, GateHalf = 3.2f;
    private const float TreeLine = Bottom + 0.6f;
    private static readonly Vector2 PrincipalAt = new(0f, -1f);
    private static readonly Vector2 AtmAt = new(13f, 0.05f);
    // Where his dashes may end: the plaza in front of the wall, clear of the edges.
    private static readonly Rect Plaza = new(Left + 0.8f, Bottom + 0.8f, Right - Left - 1.6f, WallBase - 0.4f - (Bottom + 0.8f));

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var square = new Vector2(-17f, -5f);
        MapTemplateKit.Arrival(map, "校门广场", square);
        MapTemplateKit.SavePoint(map, square);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        Furnish(map, art);
        // The duck-throwing fox comes with the principal's level.
        MapTemplateKit.Level<Level1_6_查岗的校长>(map);
        StreetTemplates.KiteFox(map);
    }

    // The principal, the ATM, the five props and the trees, before the level script.
    private static void Furnish(MapController map, MapArt art)
    {
        var props = map._List_Tsf_Enemy.Node;
        PrincipalTemplate.Build(props, PrincipalAt, Plaza);
        ShopTemplates.Atm(props, AtmAt);
        foreach (var (kind, x, y) in (ReadOnlySpan<(Enum_攻击道具, float, float)>)[
            (Enum_攻击道具.粉笔盒, -10f, -3f), (Enum_攻击道具.书包, -13f, -7f), (Enum_攻击道具.皮球, -6f, -8f),
            (Enum_攻击道具.扫帚, 8f, -7f), (Enum_攻击道具.课本, 15f, -5f)])
            PropTemplates.WeaponProp(map, art, kind, new Vector2(x, y));
        foreach (var x in (ReadOnlySpan<float>)[-8.5f, 4.5f, 17.5f])
            Tree(map, props, art, x);
    }

    // A plaza tree on the south edge: its trunk stops the boy, its crown lets him show through.
    private static void Tree(MapController map, Node props, MapArt art, float x)
    {
        var node = props.AddChild("树");
        node.Transform.LocalPosition = new Vector3(x, TreeLine, 0f);
        var crown = MapTemplateKit.Place(node, "画", RideArt.Tree(art), -1.3f, -0.6f, SortingLayers.Foreground, 0);
        node.Add<Engine.Physics.BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2.4f, 2.6f);
            c.Offset = new Vector2(0f, 1.8f);
            c.IsTrigger = true;
        });
        node.Add<C_场景_玩家在下面就_多个半透明>(t => t._List_SR = [crown]);
        MapTemplateKit.Wall(map, "树干", x - 0.25f, TreeLine, x + 0.25f, TreeLine + 0.4f);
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
