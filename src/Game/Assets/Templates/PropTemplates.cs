using Engine.Physics;
using Engine.Rendering;

/// <summary>The melon template and the builders that put the crater and the yard's props into a map.</summary>
public static class PropTemplates
{
    public const string MelonPath = "Props/瓜";

    /// <summary>The crater's solid box, centred on its object.</summary>
    public static readonly Vector2 CraterSolid = new(4f, 7.5f);

    private static readonly Vector2 MelonGround = new(0.8f, 0.4f);

    /// <summary>Registers the templates; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(MelonPath, root => BuildMelon(root, MapArt.Of(host)));
    }

    private static void BuildMelon(Node root, MapArt art)
    {
        var carry = CarryKit.Build(root, PropArt.Melon(art), PropArt.MelonBox, art.Shadow, MelonGround, "捡起");
        root.Add<C_交互物品_瓜>(m =>
        {
            m._C_可举起物品 = carry;
            m._Tsf_锚点 = carry._Tsf_锚点!;
        });
    }

    /// <summary>The crater in <paramref name="map"/>, its sprites laid over the crater art whose box
    /// starts at <paramref name="artOrigin"/>. One object holds the component, the tag, layer 6 and the
    /// solid box, and is its own blocker; the fill sprites live in the map's art, so they stay when it opens.</summary>
    public static C_陨石坑 Crater(MapController map, MapArt art, Vector2 artOrigin, int layer = SortingLayers.Background, int order = 6)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(art);
        var at = MapTemplateKit.Art(map);
        var scorch = MapTemplateKit.Place(at, "陨石坑_焦痕", PropArt.CraterScorch(art), artOrigin.X, artOrigin.Y, layer, order);
        var melons = MapTemplateKit.Place(at, "陨石坑_西瓜", PropArt.CraterMelons(art), artOrigin.X, artOrigin.Y, layer, order + 1);
        var node = map._List_Tsf_Enemy.Node.AddChild("陨石坑");
        node.Tag = C_交互物品_瓜.CraterTag;
        node.Layer = C_可举起物品.ObstacleLayer;
        node.Transform.LocalPosition = new Vector3(artOrigin + PropArt.CraterBox / 2f, 0f);
        node.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        node.Add<BoxCollider2D>(c => c.Size = CraterSolid);
        return node.Add<C_陨石坑>(c =>
        {
            c._GO_碰撞 = node;
            c._SR_Model_1 = scorch;
            c._SR_Model_2 = melons;
        });
    }

    /// <summary>A weapon prop of the yard at <paramref name="at"/> (map coordinates), placed under the
    /// map's enemy node so the map shows, hides and brings it back. Its hit detector sits on its root.</summary>
    public static C_交互区域_攻击道具 WeaponProp(MapController map, MapArt art, Enum_攻击道具 kind, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(art);
        var node = map._List_Tsf_Enemy.Node.AddChild("攻击道具_" + kind);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        var box = PropArt.YardBox(kind);
        return BuildWeapon(node, PropArt.Yard(art, kind), box, art.Shadow, new Vector2(box.X * 0.9f, 0.35f));
    }

    /// <summary>The weapon parts on a root: the carry layout, the hit detector and the prop itself.
    /// The banknote bundle is built the same way from its own picture.</summary>
    public static C_交互区域_攻击道具 BuildWeapon(Node root, Sprite picture, Vector2 box, Sprite shadow, Vector2 ground)
    {
        ArgumentNullException.ThrowIfNull(root);
        var carry = CarryKit.Build(root, picture, box, shadow, ground, "捡起");
        var detector = root.Add<C_交互区域_攻击道具碰撞检测>();
        return root.Add<C_交互区域_攻击道具>(p =>
        {
            p._C_可举起物品 = carry;
            p._Tsf_锚点 = carry._Tsf_锚点;
            p._C_交互区域_攻击道具碰撞检测 = detector;
        });
    }
}
