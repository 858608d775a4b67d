using Engine.Animation;
using Engine.Rendering;

/// <summary>刘Borvik as a skeletal rig: broad and about 1.85 u tall, facing right, feet on the node's
/// origin. He stands by his lamp post, sizing up the street, and charges when his grudge gets the better of him.</summary>
public static class LiuBorvikRig
{
    public const string 待机 = "刘Borvik待机";
    public const string 追 = "刘Borvik追";

    private const float HipHeight = 0.6f;
    private const float IdleLength = 2f;
    private const float RunLength = 0.36f;

    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    private static readonly SkeletonAnimation[] Animations = [Idle(), Run()];

    /// <summary>Makes the rig on a new child "刘Borvik" of <paramref name="parent"/> and starts him idling.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var art = StallFigureArt.For(parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint 刘Borvik for"));
        var s = parent.AddChild("刘Borvik").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("hips", "root", new(0f, HipHeight));
        s.AddBone("legFar", "hips", new(-0.12f, 0f));
        s.AddBone("legNear", "hips", new(0.12f, 0f));
        s.AddBone("torso", "hips", Vector2.Zero);
        s.AddBone("armFar", "torso", new(-0.27f, 0.58f));
        s.AddBone("armNear", "torso", new(0.27f, 0.58f));
        s.AddBone("head", "torso", new(0.01f, 0.66f));

        s.Attach(null, "shadow", art.BigShadow, -20);
        s.SetPartColor(s.Attach("armFar", "armFar", art.LiuArm, 1), FarSide);
        s.SetPartColor(s.Attach("legFar", "legFar", art.LiuLeg, 2), FarSide);
        s.Attach("legNear", "legNear", art.LiuLeg, 3);
        s.Attach("torso", "torso", art.LiuBody, 4);
        s.Attach("head", "head", art.LiuHead, 5);
        s.Attach("armNear", "armNear", art.LiuArm, 6);
        foreach (var a in Animations)
            s.RegisterAnimation(a);
        s.State.SetAnimation(0, 待机, loop: true);
        return s;
    }

    // Arms held out from his bulk, a slow heavy breath and a nod now and then.
    private static SkeletonAnimation Idle() =>
        SkeletonAnimation.Create(待机, IdleLength)
            .Rotate("armNear", Curve.Smooth, (0f, 14f), (1f, 10f), (IdleLength, 14f))
            .Rotate("armFar", Curve.Smooth, (0f, -10f), (1f, -14f), (IdleLength, -10f))
            .Scale("torso", Curve.Smooth, (0f, Vector2.One), (1f, new Vector2(1.03f, 1.02f)), (IdleLength, Vector2.One))
            .Rotate("head", Curve.Smooth, (0f, 0f), (1.3f, 0f), (1.55f, -7f), (1.8f, 0f), (IdleLength, 0f))
            .Rotate("root", Curve.Linear, (0f, 3f))
            .Build();

    private static SkeletonAnimation Run() =>
        SkeletonAnimation.Create(追, RunLength)
            .Rotate("legNear", Curve.Smooth, (0f, 38f), (0.18f, -38f), (RunLength, 38f))
            .Rotate("legFar", Curve.Smooth, (0f, -38f), (0.18f, 38f), (RunLength, -38f))
            .Rotate("armNear", Curve.Smooth, (0f, -55f), (0.18f, 55f), (RunLength, -55f))
            .Rotate("armFar", Curve.Smooth, (0f, 55f), (0.18f, -55f), (RunLength, 55f))
            .Rotate("torso", Curve.Linear, (0f, -15f))
            .Rotate("head", Curve.Linear, (0f, 10f))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (0.09f, new Vector2(0f, 0.07f)), (0.18f, Vector2.Zero), (0.27f, new Vector2(0f, 0.07f)), (RunLength, Vector2.Zero))
            .Build();
}
