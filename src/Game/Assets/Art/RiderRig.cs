using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Rendering;

/// <summary>小明 on the bicycle, seen from the side and riding right: ink wheels with six spokes, the
/// lime frame, the boy's own parts (head, jacket, scarf, backpack) bent over the bars. The wheels touch
/// the node's origin. Two animations: pedalling, and the jolt of a hit.</summary>
public static class RiderRig
{
    public const string 移动 = "小明自行车移动";
    public const string 打击 = "小明自行车打击";

    /// <summary>How far the wheel hubs stand above the ground (the wheels' radius).</summary>
    public const float WheelRadius = 0.34f;

    private const float PedalLength = 0.48f;
    private const float HitLength = 0.45f;
    private const float BackAxle = -0.52f, FrontAxle = 0.52f;
    private static readonly Vector2 CrankAt = new(0f, WheelRadius);
    private static readonly Vector2 Seat = new(-0.2f, 0.86f);
    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    private static readonly SkeletonAnimation[] Animations = [Pedal(), Hit()];

    /// <summary>Makes the rig on a new child "小明自行车" of <paramref name="parent"/> and starts it pedalling.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var host = parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the rider for");
        var boy = XiaoMingArt.For(host);
        var bike = BikeArt.For(host);
        var s = parent.AddChild("小明自行车").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("bike", "root", Vector2.Zero);
        s.AddBone("wheelBack", "bike", new(BackAxle, WheelRadius));
        s.AddBone("wheelFront", "bike", new(FrontAxle, WheelRadius));
        s.AddBone("crank", "bike", CrankAt);
        s.AddBone("hips", "bike", Seat + new Vector2(0.02f, 0.04f));
        s.AddBone("legFar", "hips", Vector2.Zero, rotation: 40f);
        s.AddBone("legNear", "hips", Vector2.Zero, rotation: 15f);
        s.AddBone("torso", "hips", Vector2.Zero, rotation: -22f);
        s.AddBone("backpack", "torso", new(-0.2f, 0.24f));
        s.AddBone("armFar", "torso", new(-0.02f, 0.38f), rotation: 62f);
        s.AddBone("armNear", "torso", new(0.06f, 0.38f), rotation: 58f);
        s.AddBone("scarf", "torso", new(0f, 0.46f));
        s.AddBone("scarfTail", "scarf", new(-0.16f, 0f), rotation: -70f);
        s.AddBone("head", "torso", new(0.02f, 0.47f), rotation: 18f);
        s.AddBone("cowlick", "head", new(-0.03f, 0.635f));

        s.SetPartColor(s.Attach("wheelBack", "wheelBack", bike.Wheel, 0), Color.White);
        s.SetPartColor(s.Attach("armFar", "armFar", boy.Arm, 1), FarSide);
        s.SetPartColor(s.Attach("legFar", "legFar", boy.Leg, 2), FarSide);
        s.Attach("crank", "crank", bike.Crank, 3);
        s.Attach("bike", "frame", bike.Frame, 4);
        s.Attach("wheelFront", "wheelFront", bike.Wheel, 5);
        s.Attach("backpack", "backpack", boy.Backpack, 6);
        s.Attach("scarfTail", "scarfTail", boy.ScarfTail, 7);
        s.Attach("legNear", "legNear", boy.Leg, 8);
        s.Attach("torso", "torso", boy.Torso, 9);
        s.Attach("scarf", "scarf", boy.Scarf, 10);
        s.Attach("cowlick", "cowlick", boy.Cowlick, 11);
        s.Attach("head", "head", boy.Head, 12);
        s.Attach("head", "eyes", boy.Eyes, 13);
        s.Attach("head", "eyesDizzy", boy.DizzyEyes, 13, visible: false);
        s.Attach("head", "mouth", boy.Mouth, 13);
        s.Attach("head", "mouthDizzy", boy.DizzyMouth, 13, visible: false);
        s.Attach("armNear", "armNear", boy.Arm, 14);
        foreach (var a in Animations)
            s.RegisterAnimation(a);
        s.State.SetAnimation(0, 移动, loop: true);
        return s;
    }

    // One turn of the cranks a cycle; the wheels turn clockwise as they roll right, the legs push the
    // pedals round, the body bobs with each stroke and the scarf flutters behind.
    private static SkeletonAnimation Pedal() =>
        SkeletonAnimation.Create(移动, PedalLength)
            .Rotate("wheelBack", Curve.Linear, (0f, 0f), (PedalLength, -360f))
            .Rotate("wheelFront", Curve.Linear, (0f, 0f), (PedalLength, -360f))
            .Rotate("crank", Curve.Linear, (0f, 0f), (PedalLength, -360f))
            .Rotate("legNear", Curve.Smooth, (0f, 0f), (PedalLength / 2f, 32f), (PedalLength, 0f))
            .Rotate("legFar", Curve.Smooth, (0f, 0f), (PedalLength / 2f, -32f), (PedalLength, 0f))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (PedalLength / 4f, new Vector2(0f, -0.02f)), (PedalLength / 2f, Vector2.Zero),
                (PedalLength * 0.75f, new Vector2(0f, -0.02f)), (PedalLength, Vector2.Zero))
            .Rotate("scarfTail", Curve.Smooth, (0f, 0f), (PedalLength / 2f, 14f), (PedalLength, 0f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (PedalLength / 2f, -3f), (PedalLength, 0f))
            .Build();

    // The hit: the bike rears, he is thrown upright with dizzy eyes and flailing arms, then settles.
    private static SkeletonAnimation Hit() =>
        SkeletonAnimation.Create(打击, HitLength)
            // The front rears up; the lift keeps the back wheel on the road as the bike turns about its middle.
            .Rotate("bike", Curve.Smooth, (0f, 0f), (0.08f, 12f), (0.2f, 4f), (0.32f, 1f), (HitLength, 0f))
            .Translate("bike", Curve.Smooth, (0f, Vector2.Zero), (0.08f, new Vector2(-0.06f, 0.14f)), (0.2f, new Vector2(0f, 0.05f)),
                (0.32f, new Vector2(0f, 0.02f)), (HitLength, Vector2.Zero))
            .Rotate("torso", Curve.Smooth, (0f, 0f), (0.1f, 30f), (0.3f, 10f), (HitLength, 0f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (0.1f, 12f), (0.25f, -8f), (HitLength, 0f))
            .Rotate("armNear", Curve.Smooth, (0f, 0f), (0.1f, 80f), (0.22f, 40f), (0.32f, 90f), (HitLength, 0f))
            .Rotate("armFar", Curve.Smooth, (0f, 0f), (0.1f, 100f), (0.25f, 60f), (HitLength, 0f))
            .Rotate("scarfTail", Curve.Smooth, (0f, 0f), (0.12f, 40f), (HitLength, 0f))
            .Show("eyes", (0f, false), (0.38f, true))
            .Show("eyesDizzy", (0f, true), (0.38f, false))
            .Show("mouth", (0f, false), (0.38f, true))
            .Show("mouthDizzy", (0f, true), (0.38f, false))
            .Build();

    /// <summary>The bicycle's own parts, painted once per engine into its atlas.</summary>
    private sealed class BikeArt
    {
        private const float Tube = 0.045f;
        private static readonly ConditionalWeakTable<GameHost, BikeArt> Cache = new();

        private BikeArt(SpriteAtlas atlas)
        {
            Wheel = PartPainter.Paint("自行车_车轮", new(-WheelRadius, -WheelRadius), new(WheelRadius, WheelRadius), atlas, PaintWheel);
            Frame = PartPainter.Paint("自行车_车架", new(-0.5f, 0.25f), new(0.55f, 1.1f), atlas, PaintFrame);
            Crank = PartPainter.Paint("自行车_曲柄", new(-0.2f, -0.2f), new(0.2f, 0.2f), atlas, PaintCrank);
        }

        public Sprite Wheel { get; }
        public Sprite Frame { get; }
        public Sprite Crank { get; }

        public static BikeArt For(GameHost host) => Cache.GetValue(host, h => new BikeArt(h.Rendering.Atlas));

        // An ink tyre, a pale rim, six spokes and the hub.
        private static void PaintWheel(PartPainter p)
        {
            p.Ring(Vector2.Zero, WheelRadius - 0.04f, 0.08f, Palette.Ink);
            p.Ring(Vector2.Zero, WheelRadius - 0.095f, 0.03f, Palette.SteelLight);
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (WheelRadius - 0.08f);
                p.Line(Vector2.Zero, tip, 0.022f, Palette.Ink);
            }
            p.Circle(Vector2.Zero, 0.05f, Palette.SteelDark);
        }

        // The lime diamond frame with its fork, the bars and the saddle; a paper plate on the down tube
        // carries the red flash of the "super" bike.
        private static void PaintFrame(PartPainter p)
        {
            var bb = CrankAt;
            var back = new Vector2(BackAxle, WheelRadius);
            var front = new Vector2(FrontAxle, WheelRadius);
            var seatTop = Seat + new Vector2(0.02f, -0.04f);
            var head = new Vector2(0.36f, 0.78f);
            var headLow = new Vector2(0.4f, 0.64f);
            p.Line(back, bb, Tube, Palette.BikeFrame);
            p.Line(back, seatTop, Tube, Palette.BikeFrame);
            p.Line(bb, seatTop, Tube * 1.2f, Palette.BikeFrame);
            p.Line(seatTop, head, Tube * 1.2f, Palette.BikeFrame);
            p.Line(bb, headLow, Tube * 1.4f, Palette.BikeFrame);
            p.Line(head, front, Tube, MapArt.Shade(Palette.BikeFrame, 0.2f));
            p.Line(head, new Vector2(0.33f, 0.95f), 0.035f, Palette.Ink);
            p.Line(new Vector2(0.33f, 0.95f), new Vector2(0.45f, 0.97f), 0.04f, Palette.Ink);
            p.Ellipse(Seat + new Vector2(0f, 0.02f), new Vector2(0.13f, 0.045f), Palette.Ink, -4f);
            // The plate: tilted along the down tube, a red bar and two strokes standing in for its name.
            var mid = (bb + headLow) / 2f;
            p.Ellipse(mid, new Vector2(0.15f, 0.06f), Palette.Paper, 35f);
            p.Line(mid + new Vector2(-0.07f, -0.05f), mid + new Vector2(0.07f, 0.05f), 0.03f, Palette.RedPen);
            p.Circle(back, 0.05f, Palette.SteelDark);
            p.Circle(front, 0.05f, Palette.SteelDark);
        }

        // The chainring with one pedal arm.
        private static void PaintCrank(PartPainter p)
        {
            p.Circle(Vector2.Zero, 0.1f, Palette.SteelDark);
            p.Circle(Vector2.Zero, 0.04f, Palette.Ink);
            p.Line(Vector2.Zero, new Vector2(0f, -0.16f), 0.035f, Palette.Suit);
            p.Box(new Vector2(-0.05f, -0.19f), new Vector2(0.05f, -0.15f), 0.01f, Palette.Ink);
        }
    }
}
