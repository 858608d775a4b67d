using Engine.Rendering;
using Engine.Animation;

/// <summary>Builds the shops under a map's node with one call each, the way an editor would lay them
/// out: art, solid footprint, interaction zone, item. Positions are the spot the shop stands on (the
/// bottom centre of its counter) in the parent's space.</summary>
public static class ShopTemplates
{
    // The melon stall's random area, from the stall: south-west of the cart, where the melons land.
    private static readonly Vector2 StallArea = new(-1.5f, -2.5f);
    private static readonly Vector2 StallAreaScale = new(1.2f, 0.6f);
    private static readonly Vector2 CounterFoot = new(ShopArt.CounterWidth - 0.2f, 0.7f);
    // The street shops throw their goods to just south of their counters.
    private static readonly Vector2 CounterArea = new(0f, -2.2f);
    private static readonly Vector2 CounterAreaScale = new(1f, 0.4f);
    private static readonly Vector2 OwnerSpot = new(ShopArt.CartWidth / 2f + 0.75f, 0.1f);
    private const float ChaseSeconds = 2.5f;

    /// <summary>The breakfast counter with its steamers.</summary>
    public static C_交互物品_早餐店 Breakfast(Node parent, Vector2 at)
    {
        var art = MapArt.Of(HostOf(parent));
        var root = ShopLayout.Root(parent, "C_交互物品_早餐店", at);
        ShopLayout.Picture(root, "柜台", ShopArt.BreakfastCounter(art), Vector2.Zero);
        ShopLayout.Solid(root, CounterFoot, new Vector2(0f, 0.35f));
        var shop = root.Add<C_交互物品_早餐店>();
        ShopLayout.Zone(root, "早餐", paper: false, new Vector2(0f, -0.6f), ShopArt.CounterHeight + 0.9f);
        return shop;
    }

    /// <summary>The melon cart with its owner behind it; it sells the template at <paramref name="melon"/>.</summary>
    public static C_交互物品_瓜摊 MelonStall(Node parent, Vector2 at, string melon = PropTemplates.MelonPath)
    {
        var art = MapArt.Of(HostOf(parent));
        var root = ShopLayout.Root(parent, "C_交互物品_瓜摊", at);
        var owner = StallOwnerRig.Build(root);
        // Beside the cart's east end, clear of the umbrella above it, eyeing the street.
        owner.Transform.LocalPosition = new Vector3(OwnerSpot, 0f);
        owner.Node.Get<SortingGroup>()!.SortingLayer = SortingLayers.Ground;
        ShopLayout.Picture(root, "瓜车", ShopArt.MelonCart(art), Vector2.Zero);
        var body = ShopLayout.Solid(root, new Vector2(ShopArt.CartWidth, 0.9f), new Vector2(0f, 0.45f));
        var anchor = ShopLayout.Marker(root, "_Tsf_发射锚点", new Vector2(0f, 0.5f));
        var area = ShopLayout.Marker(root, "_Tsf_随机区域", StallArea, StallAreaScale);
        var stall = root.Add<C_交互物品_瓜摊>(s =>
        {
            s._SkelAni = owner;
            s._瓜_Prefab = melon;
            s._Tsf_发射锚点 = anchor;
            s._Tsf_随机区域 = area;
            s._Co2D = body;
        });
        ShopLayout.Zone(root, "瓜摊", paper: true, new Vector2(0f, -0.6f), ShopArt.CartHeight + 0.9f, new Vector2(3.2f, 1.5f));
        return stall;
    }

    /// <summary>刘Borvik by his lamp, with the chase that sends <paramref name="stall"/>'s owner running:
    /// he charges to the front of the cart while the owner bolts east and is gone after 2.5 s.</summary>
    public static C_交互物品_刘Borvik LiuBorvik(Node parent, Vector2 at, C_交互物品_瓜摊 stall)
    {
        ArgumentNullException.ThrowIfNull(stall);
        // No group on his root: his rig sorts by where it runs to.
        var root = ShopLayout.Root(parent, "C_交互物品_刘Borvik", at, group: false);
        // His lamp stands just behind him: its foot is higher, so he is drawn in front of it.
        ShopLayout.Picture(root, "路灯", ShopArt.Lamp(MapArt.Of(HostOf(parent))), new Vector2(-0.6f, 0.2f));
        var rig = LiuBorvikRig.Build(root);
        // He stands among the street's things: sorted by his feet wherever the chase takes him.
        rig.Node.Get<SortingGroup>()!.SortingLayer = SortingLayers.Ground;
        var zoneHolder = root.AddChild("_GO_交互区域");
        var owner = stall._SkelAni!;
        var ownerStart = owner.Transform.LocalPosition;
        var ownerAt = new Vector2(ownerStart.X, ownerStart.Y);
        // Where he ends up, in his own space: just in front of the cart's west end.
        var stallFromHim = stall.Node.Parent == root.Parent
            ? new Vector2(stall.Transform.LocalPosition.X, stall.Transform.LocalPosition.Y) - at
            : stall.Transform.Position2D - root.Transform.Position2D;
        var guard = stallFromHim + new Vector2(-ShopArt.CartWidth / 2f - 0.2f, -0.5f);
        var chase = new Cutscene("刘Borvik追瓜摊老板", ChaseSeconds)
            .Animate(rig, 0, (0.2f, LiuBorvikRig.追, true), (1.7f, LiuBorvikRig.待机, true))
            .Move(rig.Transform, Curve.EaseIn, (0f, Vector2.Zero), (0.2f, Vector2.Zero), (1.7f, guard))
            .Animate(owner, 0, (0.5f, StallOwnerRig.逃跑, true))
            .Move(owner.Transform, Curve.EaseIn, (0f, ownerAt), (0.5f, ownerAt), (2.4f, ownerAt + new Vector2(9f, 0.3f)))
            .Show(owner.Node, (0f, true), (2.4f, false));
        var player = root.Add<CutscenePlayer>(p => p.Cutscene = chase);
        var liu = root.Add<C_交互物品_刘Borvik>(l =>
        {
            l._GO_交互区域 = zoneHolder;
            l._SkelAni = rig;
            l._C_交互物品_瓜摊 = stall;
            l._PD_刘Borvik追瓜摊老板 = player;
        });
        ShopLayout.Zone(root, "搭话", paper: false, new Vector2(0f, 0.2f), 2.4f, zoneParent: zoneHolder);
        return liu;
    }

    /// <summary>The 哪吒仙饮 counter.</summary>
    public static C_交互物品_哪吒仙饮 DrinkShop(Node parent, Vector2 at)
    {
        var root = CounterShop(parent, "C_交互物品_哪吒仙饮", at, Palette.WallSage, Palette.RedPen, ShopArt.Wares.Tea);
        var shop = root.Add<C_交互物品_哪吒仙饮>();
        ShopLayout.Zone(root, "哪吒仙饮", paper: true, new Vector2(0f, -0.6f), ShopArt.CounterHeight + 0.9f);
        return shop;
    }

    /// <summary>The 雪山冰城 counter.</summary>
    public static C_交互物品_雪山冰城 IceShop(Node parent, Vector2 at)
    {
        var root = CounterShop(parent, "C_交互物品_雪山冰城", at, Palette.Paper, Palette.RedPen, ShopArt.Wares.Ice);
        var shop = root.Add<C_交互物品_雪山冰城>();
        ShopLayout.Zone(root, "雪山冰城", paper: true, new Vector2(0f, -0.6f), ShopArt.CounterHeight + 0.9f);
        return shop;
    }

    /// <summary>The braised-duck counter; it throws the duck template out to the street.</summary>
    public static C_交互物品_酱板鸭店 DuckShop(Node parent, Vector2 at, string duck = GoodsTemplates.DuckPath)
    {
        var root = CounterShop(parent, "C_交互物品_酱板鸭店", at, MapArt.Shade(Palette.Brick, -0.15f), Palette.Duck, ShopArt.Wares.Ducks);
        var anchor = ShopLayout.Marker(root, "_Tsf_发射锚点", new Vector2(0f, 0.4f));
        var area = ShopLayout.Marker(root, "_Tsf_随机区域", CounterArea, CounterAreaScale);
        var shop = root.Add<C_交互物品_酱板鸭店>(s =>
        {
            s._C_可举起物品_酱板鸭 = duck;
            s._Tsf_发射锚点 = anchor;
            s._Tsf_随机区域 = area;
            s._Co2D = root.Find("_Co2D")!.Get<Engine.Physics.Collider2D>();
        });
        ShopLayout.Zone(root, "酱板鸭", paper: true, new Vector2(0f, -0.6f), ShopArt.CounterHeight + 0.9f);
        return shop;
    }

    /// <summary>The cash machine; it throws banknote bundles out in front of it.</summary>
    public static C_交互物品_ATM机 Atm(Node parent, Vector2 at, string bundle = GoodsTemplates.BundlePath)
    {
        var art = MapArt.Of(HostOf(parent));
        var root = ShopLayout.Root(parent, "C_交互物品_ATM机", at);
        ShopLayout.Picture(root, "ATM", ShopArt.Atm(art), Vector2.Zero);
        ShopLayout.Solid(root, new Vector2(ShopArt.AtmWidth, 0.6f), new Vector2(0f, 0.3f));
        var anchor = ShopLayout.Marker(root, "_Tsf_发射锚点", new Vector2(0f, 0.5f));
        var area = ShopLayout.Marker(root, "_Tsf_随机区域", new Vector2(0f, -1.8f), new Vector2(0.8f, 0.4f));
        var atm = root.Add<C_交互物品_ATM机>(a =>
        {
            a._攻击钞票_Prefab = bundle;
            a._Tsf_发射锚点 = anchor;
            a._Tsf_随机区域 = area;
        });
        ShopLayout.Zone(root, "ATM", paper: true, new Vector2(0f, -0.6f), ShopArt.AtmHeight + 0.5f, new Vector2(1.8f, 1.5f));
        return atm;
    }

    private static Node CounterShop(Node parent, string name, Vector2 at, Color top, Color stripe, ShopArt.Wares wares)
    {
        var art = MapArt.Of(HostOf(parent));
        var root = ShopLayout.Root(parent, name, at);
        ShopLayout.Picture(root, "柜台", ShopArt.StreetCounter(art, name, top, stripe, wares), Vector2.Zero);
        ShopLayout.Solid(root, CounterFoot, new Vector2(0f, 0.35f));
        return root;
    }

    private static GameHost HostOf(Node node) =>
        node.Host ?? GameHost.Current ?? throw new InvalidOperationException($"'{node.Path}': no engine instance to paint the shop for");
}
