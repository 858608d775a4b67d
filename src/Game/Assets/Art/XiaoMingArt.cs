using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The boy's parts, painted once per engine instance into its shared atlas so the whole boy
/// draws in one batch. Every part is drawn facing right in units from its bone's joint.</summary>
internal sealed class XiaoMingArt
{
    private const float LegRadius = 0.075f;
    private const float ArmRadius = 0.066f;
    private const float HandRadius = 0.064f;
    private const float Seam = 0.02f;

    private static readonly ConditionalWeakTable<GameHost, XiaoMingArt> Cache = new();

    private XiaoMingArt(SpriteAtlas atlas)
    {
        Shadow = ProceduralSprites.Shadow(new Vector2(0.66f, 0.18f), Palette.Ink, 0.25f, PartPainter.PixelsPerUnit, atlas);
        Leg = PartPainter.Paint("小明_腿", new(-0.1f, -0.43f), new(0.17f, 0.06f), atlas, PaintLeg);
        Torso = PartPainter.Paint("小明_身体", new(-0.21f, -0.08f), new(0.21f, 0.48f), atlas, PaintTorso);
        Backpack = PartPainter.Paint("小明_书包", new(-0.13f, -0.2f), new(0.13f, 0.2f), atlas, PaintBackpack);
        Arm = PartPainter.Paint("小明_手臂", new(-0.08f, -0.43f), new(0.08f, 0.08f), atlas, PaintArm);
        ArmUpNear = PartPainter.Paint("小明_举手_近", new(-0.08f, -0.08f), new(0.41f, 0.88f), atlas, p => PaintRaisedArm(p, 1f));
        ArmUpFar = PartPainter.Paint("小明_举手_远", new(-0.41f, -0.08f), new(0.08f, 0.88f), atlas, p => PaintRaisedArm(p, -1f));
        Head = PartPainter.Paint("小明_头", new(-0.37f, -0.03f), new(0.37f, 0.7f), atlas, PaintHead);
        Eyes = PartPainter.Paint("小明_眼睛", new(0.02f, 0.26f), new(0.24f, 0.38f), atlas, PaintEyes, outline: false);
        DizzyEyes = PartPainter.Paint("小明_晕眼", new(0f, 0.25f), new(0.26f, 0.39f), atlas, PaintDizzyEyes, outline: false);
        Mouth = PartPainter.Paint("小明_嘴", new(0.1f, 0.17f), new(0.21f, 0.22f), atlas, PaintMouth, outline: false);
        DizzyMouth = PartPainter.Paint("小明_晕嘴", new(0.1f, 0.17f), new(0.21f, 0.23f), atlas, PaintDizzyMouth, outline: false);
        Cowlick = PartPainter.Paint("小明_呆毛", new(-0.05f, -0.03f), new(0.1f, 0.16f), atlas, PaintCowlick);
        Scarf = PartPainter.Paint("小明_围巾", new(-0.19f, -0.08f), new(0.19f, 0.07f), atlas, PaintScarf);
        ScarfTail = PartPainter.Paint("小明_围巾尾", new(-0.1f, -0.28f), new(0.07f, 0.04f), atlas, PaintScarfTail);
        Star = PartPainter.Paint("小明_星星", new(-0.08f, -0.08f), new(0.08f, 0.08f), atlas, PaintStar);
        Paper = PartPainter.Paint("小明_试卷", new(-0.45f, -0.3f), new(0.45f, 0.3f), atlas, PaintPaper);
    }

    public Sprite Shadow { get; }
    public Sprite Leg { get; }
    public Sprite Torso { get; }
    public Sprite Backpack { get; }
    public Sprite Arm { get; }
    public Sprite ArmUpNear { get; }
    public Sprite ArmUpFar { get; }
    public Sprite Head { get; }
    public Sprite Eyes { get; }
    public Sprite DizzyEyes { get; }
    public Sprite Mouth { get; }
    public Sprite DizzyMouth { get; }
    public Sprite Cowlick { get; }
    public Sprite Scarf { get; }
    public Sprite ScarfTail { get; }
    public Sprite Star { get; }
    public Sprite Paper { get; }

    public static XiaoMingArt For(GameHost host) => Cache.GetValue(host, h => new XiaoMingArt(h.Rendering.Atlas));

    // From the hip joint down: a navy leg in a white sneaker with a red stripe. The sole's outline
    // ends at the hip height below the joint, so he stands on his node's origin.
    private static void PaintLeg(PartPainter p)
    {
        p.Capsule(new(0f, -0.02f), new(0f, -0.29f), LegRadius, Palette.Navy);
        p.Ellipse(new(0.045f, -0.36f), new(0.118f, 0.066f), Palette.Paper);
        p.Line(new(-0.035f, -0.35f), new(0.06f, -0.325f), 0.026f, Palette.RedPen);
        p.Line(new(-0.07f, -0.4f), new(0.15f, -0.4f), Seam, Palette.SteelLight);
    }

    // From the hip joint up: the blue jacket with its zip, a pocket and the backpack's strap.
    private static void PaintTorso(PartPainter p)
    {
        p.Box(new(-0.2f, -0.07f), new(0.2f, 0.47f), 0.13f, Palette.Uniform);
        p.Line(new(0.075f, 0.42f), new(0.075f, -0.05f), Seam, Palette.UniformShade);
        p.Line(new(0.11f, 0.1f), new(0.17f, 0.1f), Seam, Palette.UniformShade);
        p.Line(new(-0.19f, -0.01f), new(0.19f, -0.01f), Seam, Palette.UniformShade);
        p.Polygon(Palette.HazardShade, new(-0.13f, 0.46f), new(-0.06f, 0.46f), new(-0.08f, 0.02f), new(-0.14f, 0.03f));
    }

    // Centred on the back: a yellow pack with a darker flap and a buckle.
    private static void PaintBackpack(PartPainter p)
    {
        p.Box(new(-0.12f, -0.19f), new(0.12f, 0.19f), 0.07f, Palette.Hazard);
        p.Box(new(-0.12f, 0.01f), new(0.12f, 0.19f), 0.07f, Palette.HazardShade);
        p.Box(new(-0.085f, -0.01f), new(-0.035f, 0.05f), 0.012f, Palette.Ink);
        p.Line(new(-0.1f, -0.1f), new(0f, -0.1f), Seam, Palette.HazardShade);
    }

    // From the shoulder down: a sleeve and the hand below its cuff.
    private static void PaintArm(PartPainter p)
    {
        p.Circle(new(0f, -0.35f), HandRadius, Palette.Skin);
        p.Capsule(new(0f, 0f), new(0f, -0.25f), ArmRadius, Palette.Uniform);
        p.Line(new(-0.05f, -0.29f), new(0.05f, -0.29f), Seam, Palette.UniformShade);
    }

    // Raised from the shoulder with the elbow out beside the head, the hand up where the paper's lower
    // corner is; side -1 is the far arm.
    private static void PaintRaisedArm(PartPainter p, float side)
    {
        var elbow = new Vector2(0.33f * side, 0.3f);
        var cuff = new Vector2(0.32f * side, 0.68f);
        p.Circle(new(0.31f * side, 0.8f), HandRadius, Palette.Skin);
        p.Capsule(Vector2.Zero, elbow, ArmRadius, Palette.Uniform);
        p.Capsule(elbow, cuff, ArmRadius, Palette.Uniform);
        p.Line(cuff + new Vector2(-0.05f, 0f), cuff + new Vector2(0.05f, 0f), Seam, Palette.UniformShade);
    }

    // From the neck: a big round face turned a little to the right, ink hair with bangs, an ear.
    private static void PaintHead(PartPainter p)
    {
        var center = new Vector2(0f, 0.33f);
        const float radius = 0.31f;
        p.Circle(center, radius, Palette.Skin);
        // The ear goes in before the hair, which hides its back; an ink rim shows it against the cheek.
        var ear = new Vector2(-0.16f, 0.25f);
        p.Circle(ear, 0.064f, Palette.Ink);
        p.Circle(ear, 0.046f, Palette.Skin);
        p.Polyline(Seam, Palette.SkinShade, ear + new Vector2(-0.005f, 0.025f), ear + new Vector2(0.018f, 0f), ear + new Vector2(0f, -0.022f));
        // The hair: an arc a little outside the face from the nape over the crown to the brow,
        // then the bangs back along the forehead and down in front of the ear.
        var hair = new List<Vector2>();
        var crown = new Vector2(-0.015f, 0.34f);
        for (var a = 215f; a >= 5f; a -= 15f)
        {
            var rad = a * MathF.PI / 180f;
            hair.Add(crown + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 0.325f);
        }
        hair.AddRange([
            new(0.27f, 0.43f), new(0.235f, 0.37f), new(0.19f, 0.45f), new(0.135f, 0.38f), new(0.08f, 0.465f),
            new(0.02f, 0.395f), new(-0.04f, 0.455f), new(-0.09f, 0.37f), new(-0.14f, 0.33f), new(-0.162f, 0.28f),
            new(-0.168f, 0.2f), new(-0.19f, 0.15f),
        ]);
        p.Polygon(Palette.Ink, [.. hair]);
        p.Polyline(0.025f, Palette.InkShine, new(-0.2f, 0.5f), new(-0.13f, 0.565f), new(-0.04f, 0.6f));
        p.Ellipse(new(0.205f, 0.245f), new(0.05f, 0.028f), Palette.Blush.WithAlpha(0.85f));
    }

    private static void PaintMouth(PartPainter p) =>
        p.Polyline(0.022f, Palette.Ink, new(0.125f, 0.205f), new(0.155f, 0.185f), new(0.19f, 0.2f));

    private static void PaintDizzyMouth(PartPainter p) =>
        p.Polyline(0.02f, Palette.Ink, new(0.115f, 0.195f), new(0.135f, 0.21f), new(0.155f, 0.19f), new(0.175f, 0.21f), new(0.195f, 0.195f));

    private static void PaintEyes(PartPainter p)
    {
        p.Ellipse(new(0.2f, 0.32f), new(0.031f, 0.048f), Palette.Ink);
        p.Ellipse(new(0.065f, 0.32f), new(0.027f, 0.045f), Palette.Ink);
        p.Circle(new(0.21f, 0.338f), 0.012f, Palette.Paper);
        p.Circle(new(0.073f, 0.336f), 0.01f, Palette.Paper);
    }

    private static void PaintDizzyEyes(PartPainter p)
    {
        Spiral(p, new(0.2f, 0.32f), 0.055f);
        Spiral(p, new(0.065f, 0.32f), 0.048f);
    }

    private static void Spiral(PartPainter p, Vector2 center, float radius)
    {
        const int Steps = 28;
        var points = new Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var a = t * 4f * MathF.PI;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.006f + radius * t);
        }
        p.Polyline(0.016f, Palette.Ink, points);
    }

    // From the crown: one curl of hair that will not lie flat.
    private static void PaintCowlick(PartPainter p) =>
        p.Polygon(Palette.Ink, new(-0.035f, -0.02f), new(-0.045f, 0.05f), new(-0.02f, 0.105f), new(0.03f, 0.145f),
            new(0.09f, 0.15f), new(0.05f, 0.118f), new(0.022f, 0.07f), new(0.035f, -0.02f));

    private static void PaintScarf(PartPainter p)
    {
        p.Box(new(-0.18f, -0.07f), new(0.18f, 0.06f), 0.06f, Palette.RedPen);
        p.Line(new(-0.16f, -0.005f), new(0.16f, -0.005f), Seam, Palette.RedPenShade);
    }

    // From the knot at the back of the neck, hanging down.
    private static void PaintScarfTail(PartPainter p)
    {
        p.Polygon(Palette.RedPen, new(-0.045f, 0.03f), new(0.05f, 0.02f), new(0.03f, -0.25f), new(-0.07f, -0.235f));
        p.Line(new(-0.07f, -0.19f), new(0.045f, -0.205f), Seam, Palette.RedPenShade);
    }

    private static void PaintStar(PartPainter p)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (90f + i * 36f) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 0.075f : 0.034f);
        }
        p.Polygon(Palette.Hazard, points);
    }

    // The exam paper: a ruled sheet with a red margin, a name line, scribbled answers and a red ring.
    private static void PaintPaper(PartPainter p)
    {
        p.Box(new(-0.45f, -0.3f), new(0.45f, 0.3f), 0.03f, Palette.Paper);
        for (var y = 0.14f; y > -0.28f; y -= 0.09f)
            p.Line(new(-0.43f, y), new(0.43f, y), 0.014f, Palette.PaperRule);
        p.Line(new(-0.32f, 0.28f), new(-0.32f, -0.28f), 0.016f, Palette.RedPen);
        p.Line(new(-0.26f, 0.215f), new(0.06f, 0.215f), 0.022f, Palette.Ink);
        Scribble(p, new(-0.27f, 0.07f), 0.42f);
        Scribble(p, new(-0.27f, -0.02f), 0.3f);
        Scribble(p, new(-0.27f, -0.11f), 0.48f);
        Scribble(p, new(-0.27f, -0.2f), 0.22f);
        p.Ring(new(0.31f, 0.18f), 0.07f, 0.018f, Palette.RedPen);
    }

    private static void Scribble(PartPainter p, Vector2 start, float length)
    {
        const float Step = 0.03f;
        var count = (int)(length / Step) + 1;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
            points[i] = start + new Vector2(i * Step, (i % 2 == 0 ? 0.012f : -0.006f) + 0.02f);
        p.Polyline(0.012f, Palette.UniformShade, points);
    }
}
