using Engine.Physics;
using Engine.Rendering;

/// <summary>The street's blockers and the fox that comes to the school gate, one call each, laid out the
/// way an editor would: the street fox on its box in a barricade of crates across its lane, the crowd at
/// 家是本 in rows with a barrier each, and the kite fox with its drop area.</summary>
public static class StreetTemplates
{
    private const int Obstacle = MapTemplateKit.ObstacleLayer;
    private static readonly Vector2 FoxFoot = new(0.8f, 0.4f);
    private static readonly Vector2 BoxFoot = new(1.2f, 0.6f);
    private const float BarricadeWidth = 0.6f;
    private const float CrateStep = 0.6f;
    private const float CrateScale = 0.55f;

    // A row of the queue: people in a column across the lane, a barrier from the kerb to the planter.
    private const float RowWidth = 1.5f;
    private const float RowSpacing = 2f;
    private const float PersonStep = 0.8f;

    // The kite fox's model height and the drop area under it.
    private const float KiteHeight = 4f;
    private static readonly Vector2 DropArea = new(0f, -2f);
    private static readonly Vector2 DropAreaScale = new(2f, 1f);

    /// <summary>The street fox sitting on its box at <paramref name="at"/>, facing east, in a barricade of
    /// crates that closes the lane from <paramref name="laneTop"/> down to <paramref name="laneBottom"/>.</summary>
    public static C_交互物品_狐狸 StreetFox(Node parent, Vector2 at, float laneTop, float laneBottom)
    {
        var fox = ItemKit.Item<C_交互物品_狐狸>(parent, "C_交互物品_狐狸", at, new Vector2(2.4f, 1.6f), "狐狸", paper: false,
            zoneOffset: new Vector2(-1.4f, 0f));
        var root = fox.Node;
        root.Layer = Obstacle;
        // One static body, so a duck against the box or the barricade reaches the fox as well.
        root.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        root.Add<BoxCollider2D>(c =>
        {
            c.Size = FoxFoot;
            c.Offset = new Vector2(0f, FoxFoot.Y / 2f);
        });

        var art = FoxArt.For(HostOf(parent));
        var box = root.AddChild("箱子");
        box.Layer = Obstacle;
        // A hair behind the fox, so the fox sorts in front of its own box.
        box.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        box.Add<BoxCollider2D>(c =>
        {
            c.Size = BoxFoot;
            c.Offset = new Vector2(0f, BoxFoot.Y / 2f - 0.02f);
        });
        MapTemplateKit.Place(box, "影子", art.Shadow, 0f, 0f, SortingLayers.Floor, 0);
        MapTemplateKit.Place(box, "箱子", art.Box, 0f, 0f, SortingLayers.Ground, 0);

        // The barricade of crates the fox keeps across the lane, its own box in the middle.
        var barricade = root.AddChild("箱子路障");
        barricade.Layer = Obstacle;
        var top = laneTop - at.Y;
        var bottom = laneBottom - at.Y;
        barricade.Transform.LocalPosition = new Vector3(0f, (top + bottom) / 2f, 0f);
        barricade.Add<BoxCollider2D>(c => c.Size = new Vector2(BarricadeWidth, top - bottom));
        var crate = 0;
        for (var y = bottom + 0.05f; y < -BoxFoot.Y - 0.05f; y += CrateStep)
            Crate(barricade, art, y - (top + bottom) / 2f, crate++);
        Crate(barricade, art, top - CrateStep - (top + bottom) / 2f, crate);

        var rig = FoxRig.Street(root);
        rig.Node.Get<SortingGroup>()!.SortingLayer = SortingLayers.Ground;
        fox._SkelAni = rig;
        fox._List_优先隐藏 = [box, barricade];
        return fox;
    }

    /// <summary>The queue in front of 家是本: four rows across the lane from <paramref name="firstRowX"/>
    /// eastward, between <paramref name="laneTop"/> and <paramref name="laneBottom"/>, filled in the order
    /// 1, 3, 4, 2; the zone where the paper is raised stands west of the first row.</summary>
    public static C_交互物品_家是本 Crowd(Node parent, float firstRowX, float laneTop, float laneBottom)
    {
        var middle = (laneTop + laneBottom) / 2f;
        var lane = laneTop - laneBottom;
        var crowd = ItemKit.Item<C_交互物品_家是本>(parent, "C_交互物品_家是本", new Vector2(firstRowX, middle), new Vector2(2f, lane - 0.2f), "人群",
            paper: true, zoneOffset: new Vector2(-1.3f, 0f));
        var art = CrowdArt.For(HostOf(parent));
        var rows = new Node[4];
        // Row names in the order they stand, west to east.
        string[] names = ["_GO_1", "_GO_3", "_GO_4", "_GO_2"];
        for (var r = 0; r < rows.Length; r++)
            rows[r] = Row(crowd.Node, art, names[r], r * RowSpacing, laneTop - middle, laneBottom - middle, r);
        crowd._GO_1 = rows[0];
        crowd._GO_3 = rows[1];
        crowd._GO_4 = rows[2];
        crowd._GO_2 = rows[3];
        return crowd;
    }

    /// <summary>Places the kite fox in the school-gate map, hidden from play unless the level shows it;
    /// it is handed to the level script, so call it after the script is laid out.</summary>
    public static C_交互物品_狐狸丢酱板鸭 KiteFox(MapController map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var enemies = map._List_Tsf_Enemy.Node;
        var level = map.Node.GetInChildren<Level1_6_查岗的校长>(includeInactive: true);
        var fox = ItemKit.Item<C_交互物品_狐狸丢酱板鸭>(enemies, "C_交互物品_狐狸丢酱板鸭", new Vector2(-18f, 0f), new Vector2(2f, 1.5f), "狐狸",
            paper: false);
        var root = fox.Node;
        // Props come before the level script among the enemies.
        if (level is not null && level.Node.Parent == enemies)
            root.SiblingIndex = level.Node.SiblingIndex;
        var art = FoxArt.For(HostOf(enemies));
        MapTemplateKit.Place(root, "影子", art.Shadow, 0f, 0f, SortingLayers.Floor, 0, new Vector2(0.8f, 0.8f));
        var model = root.AddChild("_Tsf_Model");
        model.Transform.LocalPosition = new Vector3(0f, KiteHeight, 0f);
        var rig = FoxRig.Kite(model);
        // High over everything in the square.
        rig.Node.Get<SortingGroup>()!.SortingLayer = SortingLayers.Foreground;
        var anchor = root.AddChild("_Tsf_发射锚点").Transform;
        var area = root.AddChild("_Tsf_随机区域");
        area.Transform.LocalPosition = new Vector3(DropArea, 0f);
        area.Transform.LocalScale = new Vector3(DropAreaScale, 1f);
        fox._Tsf_Model = model.Transform;
        fox._Tsf_发射锚点 = anchor;
        fox._Tsf_随机区域 = area.Transform;
        if (level is not null)
            level._GO_狐狸 = root;
        else
            Log.Error("World", $"'{map.Node.Path}' 没有 Level1_6_查岗的校长：狐狸丢酱板鸭 不受送鸭标记控制");
        return fox;
    }

    // A small crate of the barricade, drawn with its foot at y (from the barricade's middle).
    private static void Crate(Node barricade, FoxArt art, float y, int index)
    {
        var node = barricade.AddChild("箱子" + index);
        node.Transform.LocalPosition = new Vector3(index % 2 == 0 ? -0.04f : 0.04f, y, 0f);
        node.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);
        MapTemplateKit.Place(node, "影子", art.Shadow, 0f, 0f, SortingLayers.Floor, 0, new Vector2(CrateScale, 1f));
        MapTemplateKit.Place(node, "箱子", art.Box, 0f, 0f, SortingLayers.Ground, 0, new Vector2(CrateScale, 1f));
    }

    private static Node Row(Node crowd, CrowdArt art, string name, float x, float top, float bottom, int index)
    {
        var row = crowd.AddChild(name);
        row.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var barrier = row.AddChild("挡路");
        barrier.Layer = Obstacle;
        barrier.Transform.LocalPosition = new Vector3(0f, (top + bottom) / 2f, 0f);
        barrier.Add<BoxCollider2D>(c => c.Size = new Vector2(RowWidth, top - bottom));
        var i = 0;
        for (var y = top - 0.5f; y > bottom + 0.2f; y -= PersonStep, i++)
            Person(row, art, new Vector2((i % 2 == 0 ? -0.15f : 0.15f), y), index * 5 + i);
        return row;
    }

    private static void Person(Node row, CrowdArt art, Vector2 at, int look)
    {
        var node = row.AddChild("C_交互物品_家是本单个人");
        node.Transform.LocalPosition = new Vector3(at, 0f);
        node.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);
        MapTemplateKit.Place(node, "影子", art.Shadow, 0f, 0f, SortingLayers.Floor, 0);
        var man = node.AddChild("_GO_男");
        man.Add<SpriteRenderer>(r =>
        {
            r.Sprite = art.Man(look);
            r.SortingLayer = SortingLayers.Ground;
        });
        var woman = node.AddChild("_GO_女");
        woman.Add<SpriteRenderer>(r =>
        {
            r.Sprite = art.Woman(look + 2);
            r.SortingLayer = SortingLayers.Ground;
        });
        node.Add<C_交互物品_家是本单个人>(p =>
        {
            p._GO_男 = man;
            p._GO_女 = woman;
        });
    }

    private static GameHost HostOf(Node node) =>
        node.Host ?? GameHost.Current ?? throw new InvalidOperationException($"'{node.Path}': no engine instance to paint for");
}
