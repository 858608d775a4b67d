/*
 * Builds the steel yard in code: walls, scenery, a coil in the corridor, a hanging magnet and the
 * balcony controls that work it. Build makes the coil and the magnet first, since the button and
 * levers hold a reference to that magnet and the level component holds both. The exit is bound
 * last, because its handler is a method of the level. Walls and pictures are laid out separately
 * from the same bounds, so moving a shape usually means changing both Walls and Paint.
 */
using Engine.Physics;
using Engine.Rendering;

/// <summary>The steel yard: a corridor where the coil rolls, the balcony with the crane controls above it.</summary>
public static class Map105Template
{
    public const string Path = "Maps/Map_105";

    private const float Left = -24f, Right = 24f, Top = 3f, Bottom = -9f;
    private const float CorridorTop = -1f, CorridorBottom = -7.2f;
    private const float BalconyLeft = -20f, BalconyRight = -4f, CabinBottom = 2f;
    /// <summary>
    /// The legs are drawn outside x -11 and 11, so the magnet's x limits of -10 and 10 keep its
    /// node between them.
    /// </summary>
    private const float GantryHalf = 11f;
    // The magnet hangs over the hatch at x 0; at its lowest height its footprint lies on the hatch.
    private static readonly Vector2 MagnetAt = new(0f, -4f);
    /// <summary>
    /// Paint places the hatch picture at this same y as a plain number, so the two must change
    /// together or the lowered magnet misses the hatch.
    /// </summary>
    private const float HatchBottom = -7.1f;
    /// <summary>
    /// Gives 2.1, the underside of the beam Paint draws, and is passed to the magnet's view as its
    /// hanging point.
    /// </summary>
    private const float BeamY = Top - 0.9f;
    private static readonly Vector2 ControlZone = new(2f, 1.6f);

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var westGate = new Vector2(-22.5f, -4f);
        MapTemplateKit.Arrival(map, "西门", westGate);
        // The zone fills the corridor's full 6.2 units of height at the east edge, so it cannot be
        // walked round inside the corridor.
        var exit = MapTemplateKit.Exit(map, "东门", new Vector2(20.5f, -4f), new Vector2Int(106, 0),
            new Rect(Right - MapTemplateKit.ExitDepth, CorridorBottom, MapTemplateKit.ExitDepth, CorridorTop - CorridorBottom));
        MapTemplateKit.SavePoint(map, westGate);
        Walls(map);
        Paint(MapTemplateKit.Art(map), art);
        var props = map._List_Tsf_Enemy.Node;
        var coil = Coil(props, art);
        var magnet = Magnet(props, art);
        Controls(props, art, magnet);
        var level = MapTemplateKit.Level<Level1_5_雷霆大钢卷>(map, l =>
        {
            l._C_交互物品_磁铁 = magnet;
            l._C_交互物品_钢卷 = coil;
            l._C_传送区域_下一关传送门 = exit;
        });
        MapTemplateKit.BindExit(exit, level.F_出门检测);
    }

    private static C_交互物品_钢卷 Coil(Node props, MapArt art)
    {
        var node = props.AddChild("钢卷");
        // The east end of the upper lane, which is the high end of the x range and the first value
        // of the y range set below.
        node.Transform.LocalPosition = new Vector3(18f, -2.5f, 0f);
        var coil = SteelCoilTemplate.Build(node, art);
        coil._活动范围X = new Vector2(-18f, 18f);
        // These are the two lane lines, upper first, rather than a minimum and maximum. They match
        // the y values of the lanes in Paint, so the coil and its painted lanes must be moved
        // together.
        coil._活动范围Y = new Vector2(-2.5f, -5.5f);
        return coil;
    }

    // The magnet's node stands on the middle of the hatch; its trigger and its solid body both cover
    // the hatch across the corridor. The model hangs under a node that puts it on the hatch at the
    // lowest height, and is drawn above everything while it is up.
    private static C_交互物品_磁铁 Magnet(Node props, MapArt art)
    {
        var node = props.AddChild("磁铁");
        node.Transform.LocalPosition = new Vector3(MagnetAt, 0f);
        var footprint = new Vector2(CraneArt.MagnetWidth, CraneArt.MagnetDepth);
        // This box only detects overlap; the one on the child node below has the same footprint
        // but is solid, and is handed to the magnet component separately.
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = footprint;
            c.IsTrigger = true;
        });
        var solid = node.AddChild("_Co2D_碰撞");
        var body = solid.Add<BoxCollider2D>(c => c.Size = footprint);

        const float lowest = 2f;
        var hang = node.AddChild("吊点");
        // Works out to -7.1 + 4 - 2 = -5.1 below the node. A model at height 2 then lies at -3.1,
        // world y -7.1, exactly on the hatch's bottom edge.
        hang.Transform.LocalPosition = new Vector3(0f, HatchBottom - MagnetAt.Y - lowest, 0f);
        var model = hang.AddChild("_Tsf_Model");
        // Starts at 7, the same as the maximum height given to the magnet, so it begins fully
        // raised, at world y -2.1.
        model.Transform.LocalPosition = new Vector3(-CraneArt.MagnetWidth / 2f, 7f, 0f);
        var group = model.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);
        MapTemplateKit.Place(model, "磁铁", CraneArt.Magnet(art), 0f, 0f, SortingLayers.Foreground, 10);
        var cable = MapTemplateKit.Place(node, "缆绳", CraneArt.Cable(art), -0.08f, 0f, SortingLayers.Foreground, 9);
        // Starts fully transparent on the hatch's bottom edge; the view component receives the
        // renderer to change it.
        var shade = MapTemplateKit.Place(node, "影子", CraneArt.Shade(art), -CraneArt.MagnetWidth / 2f, HatchBottom - MagnetAt.Y,
            SortingLayers.Background, 4, tint: Color.White.WithAlpha(0f));
        var magnet = node.Add<C_交互物品_磁铁>(m =>
        {
            // Must stay the value used for the hanging node's offset above, or the lowered model
            // no longer meets the hatch.
            m._最低高度 = lowest;
            m._最大高度 = 7f;
            m._Tsf_Model = model.Transform;
            m._Co2D_碰撞 = body;
            m._SG_锚点 = group;
            m._位置X限制 = new Vector2(-10f, 10f);
        });
        // Added after the magnet component because it takes a reference to it; both are given the
        // same model transform.
        node.Add<C_磁铁画面>(v =>
        {
            v._C_交互物品_磁铁 = magnet;
            v._Tsf_Model = model.Transform;
            v._Tsf_缆绳 = cable.Transform;
            v._SR_影子 = shade;
            v._吊点Y = BeamY;
            v._模型高度 = CraneArt.MagnetDepth;
        });
        return magnet;
    }

    // The button between the two levers on the balcony.
    private static void Controls(Node props, MapArt art, C_交互物品_磁铁 magnet)
    {
        var button = ItemKit.Item<C_交互物品_磁铁按钮>(props, "磁铁按钮", new Vector2(-12f, 0.3f), ControlZone, "按钮", paper: true,
            b => b._C_交互物品_磁铁 = magnet);
        Pedestal(button.Node, art, CraneArt.Button(art));
        // The levers differ only in position, picture and direction flag, and drive the same
        // magnet. Controls stand 3 apart and their zones are 2 wide, so a gap of 1 keeps
        // neighbours from overlapping.
        foreach (var (name, x, left) in (ReadOnlySpan<(string, float, bool)>)[("左摇杆", -15f, true), ("右摇杆", -9f, false)])
        {
            var lever = ItemKit.Item<C_交互物品_磁铁遥感>(props, name, new Vector2(x, 0.3f), ControlZone, "摇杆", paper: true, l =>
            {
                l._是向左 = left;
                l._C_交互物品_磁铁 = magnet;
            });
            Pedestal(lever.Node, art, CraneArt.Lever(art, left));
        }
    }

    /// <summary>
    /// Shared by the button and both levers; the shadow has the lower order in the same layer, so
    /// the picture covers it.
    /// </summary>
    private static void Pedestal(Node at, MapArt art, Sprite sprite)
    {
        MapTemplateKit.Shadow(at, art, 0f, 0f, 1f, 0.3f, SortingLayers.Ground, 0);
        MapTemplateKit.Place(at, "画", sprite, -0.45f, 0f, SortingLayers.Ground, 1);
    }

    // The corridor between the south wall and the machinery; the balcony above it is reached only by
    // the west stair, and its railing keeps the boy off the lanes.
    private static void Walls(MapController map)
    {
        MapTemplateKit.Enclose(map, Left, Right, Top, Bottom);
        MapTemplateKit.Wall(map, "南墙", Left, Bottom, Right, CorridorBottom);
        // Closes everything north of the corridor from x -4 to the east edge, which also ends the
        // balcony on that side.
        MapTemplateKit.Wall(map, "机器", BalconyRight, CorridorTop, Right, Top);
        MapTemplateKit.Wall(map, "操作室", Left, CabinBottom, BalconyRight, Top);
        // Begins at x -20 while the map begins at -24, and that gap of 4 is where the stair leads
        // up. Widening the railing to Left would cut off the controls.
        MapTemplateKit.Wall(map, "栏杆", BalconyLeft, CorridorTop - 0.2f, BalconyRight, CorridorTop + 0.1f);
    }

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background, ground = SortingLayers.Ground;
        MapTemplateKit.Tile(at, "地面", SteelYardArt.Concrete(art), Left, CorridorBottom, Right, CorridorTop, bg, 0);
        var chevron = SteelYardArt.Chevron(art);
        // The upper lane's arrows point west and the lower lane's east; the flag selects the
        // mirrored drawing.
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
        // Dashes 1 long with gaps of 1, centred on y -4, halfway between the lanes at -2.5 and
        // -5.5.
        for (var x = Left + 0.5f; x < Right; x += 2f)
            MapTemplateKit.Band(at, art, "中线", x, -4.06f, x + 1f, -3.94f, Palette.Hazard, bg, 2);
        MapTemplateKit.Place(at, "磁铁地板", SteelYardArt.Hatch(art), -1.2f, -7.1f, bg, 3);

        MapTemplateKit.Band(at, art, "南墙", Left, Bottom, Right, CorridorBottom, MapArt.Shade(Palette.Concrete, 0.3f), bg, 4);
        MapTemplateKit.Tile(at, "南墙警示", SteelYardArt.HazardEdge(art), Left, CorridorBottom - 0.25f, Right, CorridorBottom, bg, 5);

        MapTemplateKit.Place(at, "楼梯", SteelYardArt.Stair(art), Left, CorridorTop, bg, 10);
        MapTemplateKit.Tile(at, "阳台", SteelYardArt.Deck(art), BalconyLeft, CorridorTop, BalconyRight, CabinBottom, bg, 10);
        MapTemplateKit.Tile(at, "操作室", SteelYardArt.CabinWall(art), BalconyLeft, CabinBottom, BalconyRight, Top, bg, 11);
        // Four steps of 7 cover the 28 units from x -4 to the east edge at 24, alternating between
        // two pictures.
        for (var i = 0; i < 4; i++)
            MapTemplateKit.Place(at, "机器" + i, SteelYardArt.Machinery(art, i % 2), BalconyRight + i * 7f, CorridorTop, bg, 10);
        MapTemplateKit.Band(at, art, "阳台边", BalconyLeft, CorridorTop - 0.45f, BalconyRight, CorridorTop, MapArt.Shade(Palette.Suit, -0.1f), bg, 12);
        MapTemplateKit.Band(at, art, "阳台边线", BalconyLeft, CorridorTop - 0.03f, BalconyRight, CorridorTop + 0.02f, Palette.Ink, bg, 12);
        // In the Ground layer, unlike the deck and cabin behind it, so it can cover things
        // standing there.
        MapTemplateKit.Tile(at, "栏杆", SteelYardArt.Railing(art), BalconyLeft, CorridorTop - 0.1f, BalconyRight, CorridorTop + 1f, ground, 5);

        // The gantry stands over the corridor: its beam runs across the top of the view.
        MapTemplateKit.Tile(at, "龙门架", SteelYardArt.GantryBeam(art), -GantryHalf, Top - 0.9f, GantryHalf, Top, bg, 20);
        // One order above the beam, so the tops of the legs overlap it.
        MapTemplateKit.Place(at, "龙门架西腿", SteelYardArt.GantryLeg(art), -GantryHalf - 0.7f, CorridorTop - 0.3f, bg, 21);
        MapTemplateKit.Place(at, "龙门架东腿", SteelYardArt.GantryLeg(art), GantryHalf, CorridorTop - 0.3f, bg, 21);

        var post = SteelYardArt.GatePost(art);
        MapTemplateKit.Place(at, "西门北柱", post, Left + 0.1f, CorridorTop - 0.4f, ground, 0);
        MapTemplateKit.Place(at, "西门南柱", post, Left + 0.1f, CorridorBottom, ground, 0);
        MapTemplateKit.Place(at, "东门北柱", post, Right - 0.6f, CorridorTop - 0.4f, ground, 0);
        MapTemplateKit.Place(at, "东门南柱", post, Right - 0.6f, CorridorBottom, ground, 0);
    }
}
