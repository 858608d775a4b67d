using Engine.Physics;
using Engine.Rendering;

/// <summary>How the shop builders lay out an interactable the way an editor would: the item's root at
/// its spot, a solid footprint on the obstacle layer, the art with its bottom centre on the root, the
/// interaction zone on a child in front of it wired to the hand-state listener on the root, and the
/// launch anchor and random area of the shops that throw their goods.</summary>
internal static class ShopLayout
{
    /// <summary>Walls, counters and furniture: throws land in front of them.</summary>
    public const int ObstacleLayer = 6;

    /// <summary>The default zone: about 2 by 1.5 units, just in front of (south of) the footprint.</summary>
    public static readonly Vector2 ZoneSize = new(2.2f, 1.5f);

    /// <summary>The item's root at its spot; with <paramref name="group"/> its pictures sort as one unit
    /// on the ground layer by the root's y, which is the front of the footprint.</summary>
    public static Node Root(Node parent, string name, Vector2 at, bool group = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        root.Transform.LocalPosition = new Vector3(at, 0f);
        if (group)
            root.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);
        return root;
    }

    /// <summary>A static box on the obstacle layer centred <paramref name="offset"/> from the root.</summary>
    public static BoxCollider2D Solid(Node root, Vector2 size, Vector2 offset = default)
    {
        var node = root.AddChild("_Co2D");
        node.Layer = ObstacleLayer;
        node.Transform.LocalPosition = new Vector3(offset, 0f);
        return node.Add<BoxCollider2D>(c => c.Size = size);
    }

    /// <summary>A sprite with its box's bottom centre at <paramref name="foot"/> (from the root), on the
    /// ground layer, where the boy stands.</summary>
    public static SpriteRenderer Picture(Node root, string name, Sprite sprite, Vector2 foot, int order = 0)
    {
        var node = root.AddChild(name);
        node.Transform.LocalPosition = new Vector3(foot.X - sprite.WorldSize.X / 2f, foot.Y, 0f);
        return node.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayer = SortingLayers.Ground;
            r.SortingOrder = order;
        });
    }

    /// <summary>The listener on the root and the zone on a child of <paramref name="zoneParent"/> (the
    /// root by default), its trigger centred at <paramref name="centre"/> and its prompt
    /// <paramref name="promptHeight"/> above the root.</summary>
    public static C_交互区域 Zone(Node root, string caption, bool paper, Vector2 centre, float promptHeight, Vector2? size = null, Node? zoneParent = null)
    {
        var zoneNode = (zoneParent ?? root).AddChild("_GO_交互范围");
        zoneNode.Transform.LocalPosition = new Vector3(centre, 0f);
        zoneNode.Add<BoxCollider2D>(c =>
        {
            c.Size = size ?? ZoneSize;
            c.IsTrigger = true;
        });
        var uiPoint = zoneNode.AddChild("_Tsf_UI");
        uiPoint.Transform.LocalPosition = new Vector3(-centre.X, promptHeight - centre.Y, 0f);
        var listener = root.Add<C_监听玩家交互状态>(l =>
        {
            l._开启试卷交互 = paper;
            l._GO_交互范围 = zoneNode;
        });
        return zoneNode.Add<C_交互区域>(z =>
        {
            z._Tsf_UI = uiPoint.Transform;
            z._Text_交互 = caption;
            z._Event_交互事件.Add(listener.F_触发交互事件);
        });
    }

    /// <summary>A bare marker transform under the root.</summary>
    public static Transform Marker(Node root, string name, Vector2 at, Vector2? scale = null)
    {
        var node = root.AddChild(name);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        if (scale is { } s)
            node.Transform.LocalScale = new Vector3(s, 1f);
        return node.Transform;
    }
}
