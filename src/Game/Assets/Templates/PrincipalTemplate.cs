using Engine.Physics;
using Engine.Rendering;

/// <summary>Builds the principal under a map's node the way an editor would lay him out: a kinematic
/// body on the obstacle layer (throws land against him), his feet box, the model raised during a jump
/// with his rig and its animation wrapper, a shadow that stays on the ground, and the talk zone.</summary>
public static class PrincipalTemplate
{
    private static readonly Vector2 FootBox = new(1f, 0.5f);
    private static readonly Vector2 FootOffset = new(0f, 0.15f);
    private static readonly Vector2 ZoneSize = new(2.6f, 2.2f);
    private static readonly Vector2 ZoneOffset = new(0f, -0.2f);
    private const float PromptHeight = 2.5f;

    /// <summary>The principal at <paramref name="at"/> (local to <paramref name="parent"/>); his dashes
    /// end inside <paramref name="yard"/> (world units).</summary>
    public static C_交互物品_南山校长 Build(Node parent, Vector2 at, Rect yard, string bundle = GoodsTemplates.BundlePath)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var art = MapArt.Of(parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the principal for"));
        var root = ShopLayout.Root(parent, "C_交互物品_南山校长", at);
        root.Layer = ShopLayout.ObstacleLayer;
        var body = root.Add<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.GravityScale = 0f;
            b.FreezeRotation = true;
        });
        var feet = root.AddChild("_Co2D_碰撞");
        feet.Layer = ShopLayout.ObstacleLayer;
        feet.Transform.LocalPosition = new Vector3(FootOffset, 0f);
        var solid = feet.Add<BoxCollider2D>(c => c.Size = FootBox);

        var shadow = MapTemplateKit.Shadow(root, art, 0f, 0.02f, 1.3f, 0.34f, SortingLayers.Ground, 0);
        var model = root.AddChild("_Tsf_Model");
        var rig = PrincipalRig.Build(model);
        var wrapper = model.Add<PlayerModel>(m =>
        {
            m._SkelAni = rig;
            m._走路音效 = Enum_音效.南山校长_脚步;
        });

        var principal = root.Add<C_交互物品_南山校长>(p =>
        {
            p._PlayerModel = wrapper;
            p._Tsf_Model = model.Transform;
            p._Tsf_影子 = shadow.Transform;
            p._Rb2D = body;
            p._Co2D_碰撞 = solid;
            p._攻击钞票_Prefab = bundle;
            p._活动范围 = yard;
        });
        var zone = ShopLayout.Zone(root, "校长", paper: false, ZoneOffset, PromptHeight, ZoneSize);
        principal._Co2D_交互 = zone.Node.Get<Collider2D>();
        return principal;
    }
}
