using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The object template "Props/钢卷": the steel coil as a carryable object, its rim on the
/// carry model and its spinning core on a one-bone rig under the size anchor, its ground collider
/// tagged "钢卷" on a kinematic body while it rolls.</summary>
public static class SteelCoilTemplate
{
    public const string Path = "Props/钢卷";
    public const string CoilTag = "钢卷";
    public const string RollAnimation = "滚动";

    private const string CoreBone = "芯";
    // The coil's footprint on the ground while it rolls along x.
    private static readonly Vector2 Ground = new(1.6f, 0.8f);
    private const float RollSeconds = 1.1f;

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, root => Build(root, MapArt.Of(host)));
    }

    /// <summary>Lays the coil out on <paramref name="root"/>; the caller places it and sets its ranges.</summary>
    public static C_交互物品_钢卷 Build(Node root, MapArt art)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(art);
        var size = CraneArt.CoilRadius * 2f;
        var carry = CarryKit.Build(root, CraneArt.CoilRim(art), new Vector2(size, size), art.Shadow, Ground, "钢卷", paper: true);
        var anchor = carry._Tsf_锚点!;
        var collider = carry._GO_碰撞;
        collider.Tag = CoilTag;

        var rigNode = anchor.Node.AddChild("_SkelAni");
        rigNode.Transform.LocalPosition = new Vector3(0f, CraneArt.CoilRadius, 0f);
        var rig = rigNode.Add<Skeleton>();
        rig.AddBone(CoreBone, null, Vector2.Zero);
        rig.Attach(CoreBone, "卷芯", CraneArt.CoilCore(art), 2, new Vector2(-CraneArt.CoilRadius));
        rig.RegisterAnimation(SkeletonAnimation.Create(RollAnimation, RollSeconds)
            .Rotate(CoreBone, Curve.Linear, (0f, 0f), (RollSeconds / 2f, -180f), (RollSeconds, -360f))
            .Build());
        rig.State.SetAnimation(0, RollAnimation, loop: true);

        var body = carry._Rb2D!;
        return root.Add<C_交互物品_钢卷>(c =>
        {
            c._C_可举起物品 = carry;
            c._Tsf_锚点 = anchor;
            c._Co2D_碰撞 = collider.Get<Collider2D>()!;
            c._SkelAni = rig;
            c._Rb2D = body;
        });
    }
}
