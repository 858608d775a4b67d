using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Rendering;

/// <summary>The fox hurt on the road at the bike rack: the street fox's own parts sitting on the ground,
/// a bandage round its head and one round its front paw; it sits still but for a drooping tail and a
/// sorry nod.</summary>
public static class InjuredFoxRig
{
    public const string 待机 = "受伤的狐狸待机";

    private const float IdleLength = 3f;
    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);
    private static readonly SkeletonAnimation[] Animations = [Idle()];
    private static readonly ConditionalWeakTable<GameHost, Bandages> Cache = new();

    /// <summary>The fox on a new child "受伤的狐狸" of <paramref name="parent"/>, its paws on the node's origin.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var host = parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the fox for");
        var art = FoxArt.For(host);
        var bandage = Cache.GetValue(host, h => new Bandages(h.Rendering.Atlas));
        var s = parent.AddChild("受伤的狐狸").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("body", "root", new(0f, 0.06f));
        s.AddBone("legFar", "body", new(0.05f, 0.22f));
        s.AddBone("legNear", "body", new(0.14f, 0.2f));
        s.AddBone("tail", "body", new(-0.2f, 0.12f), rotation: 20f);
        s.AddBone("head", "body", new(0.06f, 0.52f), rotation: -8f);

        s.Attach(null, "shadow", art.Shadow, -20);
        s.Attach("tail", "tail", art.Tail, 0);
        s.SetPartColor(s.Attach("legFar", "legFar", art.Leg, 1), FarSide);
        s.Attach("body", "body", art.Body, 2);
        s.Attach("legNear", "legNear", art.Leg, 3);
        s.Attach("legNear", "pawBandage", bandage.Paw, 4);
        s.Attach("head", "head", art.Head, 5);
        s.Attach("head", "headBandage", bandage.Head, 6);
        foreach (var a in Animations)
            s.RegisterAnimation(a);
        s.State.SetAnimation(0, 待机, loop: true);
        return s;
    }

    // The tail lifts a little and sinks again; the head nods low once a cycle.
    private static SkeletonAnimation Idle() =>
        SkeletonAnimation.Create(待机, IdleLength)
            .Rotate("tail", Curve.Smooth, (0f, 0f), (1.2f, -10f), (IdleLength, 0f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (1.5f, 0f), (2f, -10f), (2.5f, 0f), (IdleLength, 0f))
            .Scale("body", Curve.Smooth, (0f, Vector2.One), (1.5f, new Vector2(1.02f, 0.98f)), (IdleLength, Vector2.One))
            .Build();

    private sealed class Bandages(SpriteAtlas atlas)
    {
        // Across the brow between the ears, a red cross on the side.
        public Sprite Head { get; } = PartPainter.Paint("受伤的狐狸_头绷带", new(-0.24f, 0.19f), new(0.24f, 0.36f), atlas, p =>
        {
            p.Polygon(Palette.Paper, new(-0.23f, 0.25f), new(0.22f, 0.21f), new(0.22f, 0.3f), new(-0.23f, 0.35f));
            p.Line(new(-0.12f, 0.26f), new(-0.12f, 0.33f), 0.025f, Palette.RedPen);
            p.Line(new(-0.155f, 0.295f), new(-0.085f, 0.295f), 0.025f, Palette.RedPen);
        });

        // Wound round the front paw above the foot.
        public Sprite Paw { get; } = PartPainter.Paint("受伤的狐狸_腿绷带", new(-0.08f, -0.22f), new(0.1f, -0.08f), atlas, p =>
        {
            p.Box(new(-0.075f, -0.21f), new(0.095f, -0.09f), 0.03f, Palette.Paper);
            p.Line(new(-0.07f, -0.15f), new(0.09f, -0.15f), 0.015f, Palette.SteelDark);
        });
    }
}
