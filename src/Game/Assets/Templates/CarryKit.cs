using Engine.Physics;
using Engine.Rendering;

/// <summary>Builds the parts every carryable object shares, the way an editor would lay them out:
/// a ground body on the root, the model root with the sprite model (whose local y is the height),
/// a shadow, the ground collider, the larger landing collider, and the pick-up zone on a child with
/// the hand-state listener on the root. The item component (what interacting does) is the caller's.</summary>
public static class CarryKit
{
    /// <summary>How far the pick-up zone reaches beyond the ground collider on each side.</summary>
    public const float ZoneMargin = 0.6f;

    private const float LandingGrowth = 1.6f;
    private const float Damping = 8f;

    /// <summary>Lays out the carry parts on <paramref name="root"/>. <paramref name="ground"/> is the
    /// footprint in world units, centred on the root; <paramref name="model"/> is a map-art piece whose
    /// box (<paramref name="modelBox"/>, world units) is drawn with its bottom centre on the root; <paramref name="shadow"/> is the maps' shared shadow (one unit by
    /// half a unit, centred). <paramref name="paper"/> lets the item take the exam paper.</summary>
    public static C_可举起物品 Build(Node root, Sprite model, Vector2 modelBox, Sprite shadow, Vector2 ground, string caption = "举起", bool paper = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(shadow);
        var body = root.Add<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Dynamic;
            b.GravityScale = 0f;
            b.LinearDamping = Damping;
            b.FreezeRotation = true;
        });
        root.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);

        // Centred on the root, so that shrinking it while the thing is high keeps it underneath.
        var shade = root.AddChild("_Tsf_影子");
        shade.Transform.LocalScale = new Vector3(ground.X, ground.Y * 2f, 1f);
        var blot = shade.AddChild("影");
        blot.Transform.LocalPosition = new Vector3(-0.5f, -0.25f, 0f);
        blot.Add<SpriteRenderer>(r => r.Sprite = shadow);
        var modelRoot = root.AddChild("_Tsf_Model");
        // The anchor sits under the sprite model so that a size given to it goes into the hand too.
        var sr = modelRoot.AddChild("_Tsf_SRModel");
        // Its own unit, so that in the hand it sorts among the carrier's parts as one piece.
        sr.Add<SortingGroup>(g => g.SortingOrder = 1);
        var anchor = sr.AddChild("_Tsf_锚点");
        var picture = anchor.AddChild("画");
        picture.Transform.LocalPosition = new Vector3(-modelBox.X / 2f, 0f, 0f);
        picture.Add<SpriteRenderer>(r => r.Sprite = model);

        var collider = root.AddChild("_GO_碰撞");
        collider.Add<BoxCollider2D>(c => c.Size = ground);
        var big = root.AddChild("_GO_落地时更大碰撞");
        big.Add<BoxCollider2D>(c => c.Size = ground * LandingGrowth);
        big.SetActive(false);

        var zoneNode = root.AddChild("_GO_交互范围");
        zoneNode.Add<BoxCollider2D>(c =>
        {
            c.Size = ground + new Vector2(ZoneMargin * 2f);
            c.IsTrigger = true;
        });
        var uiPoint = zoneNode.AddChild("_Tsf_UI");
        uiPoint.Transform.LocalPosition = new Vector3(0f, modelBox.Y + 0.3f, 0f);
        var listener = root.Add<C_监听玩家交互状态>(l =>
        {
            l._开启试卷交互 = paper;
            l._GO_交互范围 = zoneNode;
        });
        var zone = zoneNode.Add<C_交互区域>(z =>
        {
            z._Tsf_UI = uiPoint.Transform;
            z._Text_交互 = caption;
            z._Event_交互事件.Add(listener.F_触发交互事件);
        });
        return root.Add<C_可举起物品>(c =>
        {
            c._Rb2D = body;
            c._Tsf_锚点 = anchor.Transform;
            c._Tsf_Model = modelRoot.Transform;
            c._Tsf_影子 = shade.Transform;
            c._Tsf_SRModel = sr.Transform;
            c._C_交互区域 = zone;
            c._GO_碰撞 = collider;
            c._GO_落地时更大碰撞 = big;
        });
    }
}
