/*
 * Builds the side-view ride map in code: the road, its hazards, the rider, the scenery and the
 * exit at the arch. Build calls helpers that add nodes under the map, then hands the rider, his
 * anchor, the exit, the start point and the road to the level component. The road must be painted
 * before the level is made, because Build looks it up by name for the level, and the exit is bound
 * last because it needs a method of the finished level. Positions are measured from the shared
 * bounds and from GroundTop, the line against which rider, hazards and scenery are placed.
 */
using Engine.Physics;
using Engine.Rendering;

/// <summary>The ride, seen from the side: 21 pieces of road from the start to the arch at x 180.</summary>
public static class Map104Template
{
    public const string Path = "Maps/Map_104";

    private const float Left = -10f, Right = 200f, Top = 5f, Bottom = -5f;
    private const float GroundTop = -3f;
    private const int RoadPieces = 21;
    private const float RiderGravityScale = 8f;
    /// <summary>
    /// Half the height, 0.8, below the start's y of -2.2 gives -3, which is GroundTop, so the rider
    /// begins with his feet on the road. A new height needs a new start y as well.
    /// </summary>
    private static readonly Vector2 RiderSize = new(1f, 1.6f);
    private static readonly Color HitFlash = new(1f, 0.45f, 0.45f, 1f);

    // The hazards along the road: where each stands (x of its middle) and what it is.
    private enum Hazard { Cone, DoubleCone, Puddle, Barrier, Manhole }

    /// <summary>
    /// Width is read only for puddles and manholes; cones and barriers take theirs from the art
    /// constants and carry 0 here. Node names come from X rounded to a whole number, so keep those
    /// distinct.
    /// </summary>
    private static readonly (float X, Hazard Kind, float Width)[] Hazards =
    [
        (20f, Hazard.Cone, 0f), (34f, Hazard.DoubleCone, 0f), (50f, Hazard.Puddle, 4.4f), (68f, Hazard.Barrier, 0f),
        (86f, Hazard.Cone, 0f), (100f, Hazard.Manhole, 4f), (118f, Hazard.Barrier, 0f), (135f, Hazard.Puddle, 5f),
        (150f, Hazard.Cone, 0f), (156f, Hazard.Barrier, 0f), (168f, Hazard.Cone, 0f),
    ];

    public static void Register(GameHost host) => MapTemplateKit.Register(host, Path, Build);

    private static void Build(Node root, MapArt art)
    {
        var map = MapTemplateKit.Begin(root, Left, Right, Top, Bottom);
        var start = new Vector2(0f, -2.2f);
        MapTemplateKit.Arrival(map, "起点", start);
        // The zone is centred on x 180 and reaches from the road at -3 to the map's top at 5, so a
        // rider above the road is still inside it.
        var exit = MapTemplateKit.Exit(map, "终点拱门", new Vector2(180f, -2.2f), new Vector2Int(105, 0),
            new Rect(180f - MapTemplateKit.ExitDepth / 2f, GroundTop, MapTemplateKit.ExitDepth, Top - GroundTop), codeOnly: true);
        MapTemplateKit.SavePoint(map, start);
        Ground(map);
        var paint = MapTemplateKit.Art(map);
        Paint(paint, art);
        // Stands where the rider starts but under the map's node, so it keeps marking the start
        // when the rider moves.
        var startPoint = map.Node.AddChild("_Tsf_Start");
        startPoint.Transform.LocalPosition = new Vector3(start, 0f);
        var props = map._List_Tsf_Enemy.Node;
        foreach (var (x, kind, width) in Hazards)
            AddHazard(props, art, x, kind, width);
        var (rider, anchor) = Rider(map.Node, art, start);
        var level = MapTemplateKit.Level<Level1_4_超绝自行车_小游戏>(map, l =>
        {
            l._Player_超绝自行车小游戏 = rider;
            l._C_传送区域_下一关传送门 = exit;
            l._Tsf_Start = startPoint.Transform;
            l._Tsf_自行车锚点 = anchor;
            // The lookup works only because Paint has already added this node under the same name;
            // renaming it there breaks this line.
            l._Tsf_道路 = paint.Find("_Tsf_道路")!.Transform;
            // The index is the road kind that Paint uses, 0 plain, 1 zebra and 2 cover, so both
            // places must keep the same order.
            l._Sprite_道路图片 = [RideArt.Road(art, 0), RideArt.Road(art, 1), RideArt.Road(art, 2)];
        });
        MapTemplateKit.BindExit(exit, level.F_完成小游戏进入下一关);
    }

    // The road the bike rolls on, its top at the ground line, reaching past both ends of the map; the
    // far ends are closed so nothing rolls out.
    private static void Ground(MapController map)
    {
        // Spans x -12 to 202 and y -7 to -3. Only this wall gets the ground tag, so the two end
        // walls do not pass for road.
        var ground = MapTemplateKit.Wall(map, "地面", Left - 2f, Bottom - 2f, Right + 2f, GroundTop);
        ground.Node.Tag = Player_超绝自行车小游戏.GroundTag;
        ground.Node.Layer = 0;
        // The end walls lie outside the playable width, inner faces on Left and Right, and rise to
        // y 9, four units above the map's top.
        MapTemplateKit.Wall(map, "西边", Left - 2f, GroundTop, Left, Top + 4f).Node.Layer = 0;
        MapTemplateKit.Wall(map, "东边", Right, GroundTop, Right + 2f, Top + 4f).Node.Layer = 0;
    }

    // The rider: a capsule body falling at eight times gravity, the picture under the anchor that height
    // and weight scale (its feet on the capsule's bottom), and the shadow lying on the road.
    private static (Player_超绝自行车小游戏, Transform) Rider(Node mapNode, MapArt art, Vector2 start)
    {
        var node = mapNode.AddChild("Player_超绝自行车小游戏");
        node.Tag = PlayerTemplate.PlayerTag;
        node.Layer = 3;
        node.Transform.LocalPosition = new Vector3(start, 0f);
        var body = node.Add<Rigidbody2D>(b =>
        {
            b.GravityScale = RiderGravityScale;
            // Keeps the capsule upright, since contacts would otherwise be able to tip it over.
            b.FreezeRotation = true;
        });
        node.Add<CapsuleCollider2D>(c =>
        {
            c.Size = RiderSize;
            // Without friction the capsule is not slowed by rubbing along the road.
            c.Friction = 0f;
        });
        var anchor = node.AddChild("_Tsf_自行车锚点");
        // At -0.8 the anchor sits at the capsule's bottom, so scaling it leaves the feet in place;
        // scaling about the body's centre would lift or sink them.
        anchor.Transform.LocalPosition = new Vector3(0f, -RiderSize.Y / 2f, 0f);
        var model = anchor.AddChild("_Tsf_Model");
        model.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Foreground);
        var skeleton = RiderRig.Build(model);
        // The shadow's node is its middle, so it follows the rider's x and shrinks about its centre.
        var shadow = mapNode.AddChild("_Tsf_影子");
        // A child of the map, not of the rider, so a jump does not carry the shadow up; the player
        // component gets its transform instead.
        shadow.Transform.LocalPosition = new Vector3(start.X, GroundTop - 0.1f, 0f);
        MapTemplateKit.Shadow(shadow, art, 0f, 0f, 1.5f, 0.2f, SortingLayers.Background, 40);
        var rider = node.Add<Player_超绝自行车小游戏>(r =>
        {
            r._Rb2D = body;
            r._Tsf_影子 = shadow.Transform;
            r._Tsf_Model = model.Transform;
            r._SkelAni = skeleton;
            r._闪白 = HitFlash;
        });
        return (rider, anchor.Transform);
    }

    /// <summary>
    /// The node stands at the hazard's middle on the road line. Pictures reach right from their own
    /// position, so they start at a negative x offset.
    /// </summary>
    private static void AddHazard(Node props, MapArt art, float x, Hazard kind, float width)
    {
        var node = props.AddChild($"障碍_{x:0}");
        node.Tag = Enemy_超绝自行车小游戏_障碍.Tag;
        node.Transform.LocalPosition = new Vector3(x, GroundTop, 0f);
        node.Add<Enemy_超绝自行车小游戏_障碍>();
        const int layer = SortingLayers.Background, order = 30;
        switch (kind)
        {
            case Hazard.Cone:
                // The box is 0.7 of the cone's width, so brushing the outer edge of the picture
                // does not touch it.
                Trigger(node, new Vector2(RideHazardArt.ConeWidth * 0.7f, RideHazardArt.ConeHeight));
                MapTemplateKit.Place(node, "锥桶", RideHazardArt.Cone(art), -RideHazardArt.ConeWidth / 2f, 0f, layer, order);
                break;
            case Hazard.DoubleCone:
                // Two cones side by side are two widths across; the box covers 1.7 of them, 0.15
                // of a width short at each end.
                Trigger(node, new Vector2(RideHazardArt.ConeWidth * 1.7f, RideHazardArt.ConeHeight));
                MapTemplateKit.Place(node, "锥桶1", RideHazardArt.Cone(art), -RideHazardArt.ConeWidth, 0f, layer, order);
                MapTemplateKit.Place(node, "锥桶2", RideHazardArt.Cone(art), 0f, 0f, layer, order);
                break;
            case Hazard.Puddle:
                // The listed width sets both box and picture: 4.4 at x 50 makes a trigger from
                // 47.8 to 52.2.
                Trigger(node, new Vector2(width, RideHazardArt.PuddleDepth));
                MapTemplateKit.Place(node, "水坑", RideHazardArt.Puddle(art, width), -width / 2f, -0.12f, layer, order);
                break;
            case Hazard.Barrier:
                Trigger(node, new Vector2(RideHazardArt.BarrierWidth, RideHazardArt.BarrierHeight));
                MapTemplateKit.Place(node, "路障", RideHazardArt.Barrier(art), -RideHazardArt.BarrierWidth / 2f, 0f, layer, order);
                break;
            // Handles the manhole, and would also catch any kind added to the enum without a case
            // of its own.
            default:
                Trigger(node, new Vector2(width, RideHazardArt.ManholeDepth));
                MapTemplateKit.Place(node, "井口", RideHazardArt.Manhole(art, width + 0.8f), -width / 2f, -0.16f, layer, order);
                break;
        }
    }

    // A trigger box standing on the ground, as tall as the hazard.
    private static void Trigger(Node node, Vector2 size) => node.Add<BoxCollider2D>(c =>
    {
        c.Size = size;
        // Raising the centre by half the height keeps the box's bottom on the road whatever the
        // size.
        c.Offset = new Vector2(0f, size.Y / 2f);
        c.IsTrigger = true;
    });

    private static void Paint(Node at, MapArt art)
    {
        const int bg = SortingLayers.Background;
        var width = Right - Left;
        MapTemplateKit.Place(at, "天空", RideArt.Sky(art), Left, GroundTop, bg, 0, new Vector2(width, 1f));
        MapTemplateKit.Place(at, "太阳", RideArt.Sun(art), 14f, 1.8f, bg, 1);
        for (var i = 0; i < 16; i++)
        {
            var x = Left + 4f + i * 13.5f;
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving heights 1.6, 2.5, 3.4, 2.05 and
            // 2.95, so neighbouring clouds never line up.
            var y = 1.6f + (i * 7 % 5) * 0.45f;
            MapTemplateKit.Place(at, "云" + i, RideArt.Cloud(art), x, y, bg, 2);
        }
        MapTemplateKit.Tile(at, "城市", RideArt.Skyline(art), Left, GroundTop + 0.5f, Right, GroundTop + 1f, bg, 3);
        MapTemplateKit.Tile(at, "草坪", RideArt.Verge(art), Left, GroundTop, Right, GroundTop + 0.5f, bg, 4);
        var tree = RideArt.Tree(art);
        var lamp = RideArt.Lamp(art);
        // Trees stand 14 apart from x -7 with a lamp midway; the last pair is at 189 and 196,
        // still inside Right.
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
        // Order 20 draws the arch over the road pieces at 10 and behind the hazards at 30.
        MapTemplateKit.Place(at, "终点拱门", RideArt.Arch(art), 176.5f, GroundTop - 0.1f, bg, 20);
    }
}
