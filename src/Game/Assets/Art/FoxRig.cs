using Engine.Animation;
using Engine.Rendering;

/// <summary>The foxes as skeletal rigs, facing right. The street fox sits on its box (the rig's node is
/// on the ground under it): it idles with a swaying tail, and leaves by hopping down and running off
/// east with the duck in its mouth. The kite fox lies on a red kite and flutters with it.</summary>
public static class FoxRig
{
    public const string 待机 = C_交互物品_狐狸.待机;
    public const string 离开 = C_交互物品_狐狸.离开;

    /// <summary>How high the box is: the street fox's rig stands on it.</summary>
    public const float BoxHeight = 0.6f;

    private const float IdleLength = 2.4f;
    private const float LeaveLength = 1.4f;
    private const float HopEnd = 0.45f;
    private const float RunAway = 6f;
    private const float FlutterLength = 1.6f;

    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    private static readonly SkeletonAnimation[] StreetAnimations = [Idle(), Leave()];
    private static readonly SkeletonAnimation[] KiteAnimations = [Flutter()];

    /// <summary>The street fox on a new child "狐狸" of <paramref name="parent"/>, idling.</summary>
    public static Skeleton Street(Node parent)
    {
        var art = ArtOf(parent);
        var s = parent.AddChild("狐狸").Add<Skeleton>();
        s.AddBone("root", null, new(0f, BoxHeight));
        s.AddBone("body", "root", Vector2.Zero);
        s.AddBone("legFar", "body", new(0.05f, 0.22f));
        s.AddBone("legNear", "body", new(0.14f, 0.2f));
        s.AddBone("tail", "body", new(-0.2f, 0.12f));
        s.AddBone("head", "body", new(0.06f, 0.52f));

        s.Attach("root", "shadow", art.Shadow, -20, new(0f, -BoxHeight), visible: false);
        s.Attach("tail", "tail", art.Tail, 0);
        s.SetPartColor(s.Attach("legFar", "legFar", art.Leg, 1), FarSide);
        s.Attach("body", "body", art.Body, 2);
        s.Attach("legNear", "legNear", art.Leg, 3);
        s.Attach("head", "duck", art.Duck, 4, new(0.22f, -0.02f), visible: false);
        s.Attach("head", "head", art.Head, 5);
        foreach (var a in StreetAnimations)
            s.RegisterAnimation(a);
        s.State.SetAnimation(0, 待机, loop: true);
        return s;
    }

    /// <summary>The kite fox on a new child "空中狐狸" of <paramref name="parent"/>, fluttering.</summary>
    public static Skeleton Kite(Node parent)
    {
        var art = ArtOf(parent);
        var s = parent.AddChild("空中狐狸").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("kite", "root", Vector2.Zero);
        s.AddBone("kiteTail", "kite", new(0f, -0.68f));
        s.AddBone("body", "kite", new(0f, 0.12f));
        s.AddBone("tail", "body", new(-0.36f, 0.02f));
        s.AddBone("head", "body", new(0.3f, 0.08f));

        s.Attach("kiteTail", "kiteTail", art.KiteTail, 0);
        s.Attach("kite", "kite", art.Kite, 1);
        s.Attach("tail", "tail", art.Tail, 2, rotation: -20f);
        s.Attach("body", "body", art.LyingBody, 3);
        s.Attach("head", "head", art.Head, 4, new(0f, -0.06f));
        foreach (var a in KiteAnimations)
            s.RegisterAnimation(a);
        s.State.SetAnimation(0, 待机, loop: true);
        return s;
    }

    private static FoxArt ArtOf(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return FoxArt.For(parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the fox for"));
    }

    // Sitting on the box, watching the street: the tail sways, the head tilts, an ear twitches.
    private static SkeletonAnimation Idle() =>
        SkeletonAnimation.Create(待机, IdleLength)
            .Rotate("tail", Curve.Smooth, (0f, 0f), (0.8f, 14f), (1.6f, -6f), (IdleLength, 0f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (0.9f, 0f), (1.2f, 9f), (1.7f, 9f), (2f, 0f), (IdleLength, 0f))
            .Scale("body", Curve.Smooth, (0f, Vector2.One), (1.2f, new Vector2(1.03f, 1.02f)), (IdleLength, Vector2.One))
            .Build();

    // A crouch, a hop off the box, then off east at a run with the duck in its mouth.
    private static SkeletonAnimation Leave() =>
        SkeletonAnimation.Create(离开, LeaveLength)
            .Show("duck", (0f, true))
            .Show("shadow", (0f, false), (HopEnd, true))
            .Scale("body", Curve.Smooth, (0f, Vector2.One), (0.15f, new Vector2(1.08f, 0.86f)), (0.3f, new Vector2(0.95f, 1.06f)), (HopEnd, Vector2.One))
            .Translate("root", Curve.Smooth, (0f, Vector2.Zero), (0.15f, Vector2.Zero), (0.3f, new Vector2(0.6f, 0.35f)),
                (HopEnd, new Vector2(1.1f, -BoxHeight)), (LeaveLength, new Vector2(1.1f + RunAway, -BoxHeight)))
            .Rotate("body", Curve.Smooth, (0f, 0f), (HopEnd, 0f), (0.55f, -18f), (LeaveLength, -18f))
            .Rotate("legNear", Curve.Smooth, (0f, 0f), (HopEnd, 0f), (0.6f, 45f), (0.75f, -40f), (0.9f, 45f), (1.05f, -40f), (1.2f, 45f), (LeaveLength, -40f))
            .Rotate("legFar", Curve.Smooth, (0f, 0f), (HopEnd, 0f), (0.6f, -40f), (0.75f, 45f), (0.9f, -40f), (1.05f, 45f), (1.2f, -40f), (LeaveLength, 45f))
            .Rotate("tail", Curve.Smooth, (0f, 0f), (HopEnd, -30f), (LeaveLength, -40f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (HopEnd, 10f), (LeaveLength, 14f))
            .Build();

    // The kite rocks in the wind, its tail swings and the fox keeps its head up.
    private static SkeletonAnimation Flutter() =>
        SkeletonAnimation.Create(待机, FlutterLength)
            .Rotate("kite", Curve.Smooth, (0f, -5f), (0.8f, 5f), (FlutterLength, -5f))
            .Translate("kite", Curve.Smooth, (0f, Vector2.Zero), (0.8f, new Vector2(0f, 0.12f)), (FlutterLength, Vector2.Zero))
            .Rotate("kiteTail", Curve.Smooth, (0f, 12f), (0.8f, -12f), (FlutterLength, 12f))
            .Rotate("tail", Curve.Smooth, (0f, -8f), (0.8f, 10f), (FlutterLength, -8f))
            .Rotate("head", Curve.Smooth, (0f, 4f), (0.8f, -4f), (FlutterLength, 4f))
            .Build();
}
