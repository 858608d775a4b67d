using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The parts of the melon street's two grown-ups, painted once per engine into its atlas the
/// first time either rig is built: the stall owner (round, straw hat, vest, a cigarette) and 刘Borvik
/// (broad, black vest, gold chain). Both face right, each part in units from its bone's joint.</summary>
internal sealed class StallFigureArt
{
    private const float Seam = 0.02f;

    private static readonly Color Straw = Color.FromHex("#E8C872");
    private static readonly Color StrawShade = Color.FromHex("#C9A54E");
    private static readonly Color Vest = Color.FromHex("#6F7F45");
    private static readonly Color Khaki = Color.FromHex("#9C7B55");
    private static readonly Color BlackVest = Color.FromHex("#26232B");
    private static readonly Color Denim = Color.FromHex("#3E4C6E");
    private static readonly Color Gold = Color.FromHex("#F4C542");
    private static readonly Color Smoke = Color.FromHex("#E6E3EA");
    private static readonly Color Ember = Color.FromHex("#FF7A2E");

    private static readonly ConditionalWeakTable<GameHost, StallFigureArt> Cache = new();

    private StallFigureArt(SpriteAtlas atlas)
    {
        Shadow = ProceduralSprites.Shadow(new Vector2(0.9f, 0.22f), Palette.Ink, 0.25f, PartPainter.PixelsPerUnit, atlas);
        BigShadow = ProceduralSprites.Shadow(new Vector2(1.05f, 0.26f), Palette.Ink, 0.25f, PartPainter.PixelsPerUnit, atlas);

        OwnerLeg = PartPainter.Paint("瓜摊老板_腿", new(-0.11f, -0.4f), new(0.18f, 0.05f), atlas, p => Leg(p, Khaki, 0.085f, 0.27f));
        OwnerBody = PartPainter.Paint("瓜摊老板_身体", new(-0.33f, -0.1f), new(0.35f, 0.55f), atlas, PaintOwnerBody);
        OwnerArm = PartPainter.Paint("瓜摊老板_手臂", new(-0.09f, -0.4f), new(0.09f, 0.08f), atlas, p => Arm(p, Palette.Paper, 0.075f));
        OwnerHead = PartPainter.Paint("瓜摊老板_头", new(-0.26f, -0.03f), new(0.27f, 0.48f), atlas, PaintOwnerHead);
        OwnerHat = PartPainter.Paint("瓜摊老板_草帽", new(-0.42f, -0.06f), new(0.42f, 0.22f), atlas, PaintHat);
        Cigarette = PartPainter.Paint("瓜摊老板_烟", new(-0.02f, -0.03f), new(0.2f, 0.03f), atlas, PaintCigarette);
        Puff = PartPainter.Paint("瓜摊老板_烟雾", new(-0.13f, -0.1f), new(0.13f, 0.12f), atlas, PaintPuff, outline: false);

        LiuLeg = PartPainter.Paint("刘Borvik_腿", new(-0.12f, -0.55f), new(0.2f, 0.06f), atlas, p => Leg(p, Denim, 0.1f, 0.4f));
        LiuBody = PartPainter.Paint("刘Borvik_身体", new(-0.37f, -0.1f), new(0.37f, 0.7f), atlas, PaintLiuBody);
        LiuArm = PartPainter.Paint("刘Borvik_手臂", new(-0.11f, -0.55f), new(0.11f, 0.1f), atlas, p => Arm(p, Palette.Skin, 0.1f));
        LiuHead = PartPainter.Paint("刘Borvik_头", new(-0.25f, -0.03f), new(0.27f, 0.5f), atlas, PaintLiuHead);
    }

    public Sprite Shadow { get; }
    public Sprite BigShadow { get; }
    public Sprite OwnerLeg { get; }
    public Sprite OwnerBody { get; }
    public Sprite OwnerArm { get; }
    public Sprite OwnerHead { get; }
    public Sprite OwnerHat { get; }
    public Sprite Cigarette { get; }
    public Sprite Puff { get; }
    public Sprite LiuLeg { get; }
    public Sprite LiuBody { get; }
    public Sprite LiuArm { get; }
    public Sprite LiuHead { get; }

    public static StallFigureArt For(GameHost host) => Cache.GetValue(host, h => new StallFigureArt(h.Rendering.Atlas));

    // From the hip down to a dark shoe whose sole ends `length` + the shoe below the joint.
    private static void Leg(PartPainter p, Color trousers, float radius, float length)
    {
        p.Capsule(new(0f, -0.02f), new(0f, -length), radius, trousers);
        p.Ellipse(new(0.05f, -length - 0.06f), new(radius + 0.045f, 0.06f), Palette.Ink);
        p.Line(new(-0.04f, -length - 0.03f), new(0.1f, -length - 0.03f), Seam, Palette.InkShine);
    }

    // From the shoulder: a short sleeve over a bare forearm and the hand.
    private static void Arm(PartPainter p, Color sleeve, float radius)
    {
        var hand = -0.31f * (radius / 0.075f);
        p.Capsule(new(0f, -0.1f), new(0f, hand + 0.05f), radius * 0.85f, Palette.Skin);
        p.Circle(new(0f, hand), radius * 0.95f, Palette.Skin);
        p.Capsule(new(0f, 0f), new(0f, -0.1f), radius * 1.05f, sleeve);
    }

    // A round belly in a white vest-shirt under an open green waistcoat with a pocket, over khaki.
    private static void PaintOwnerBody(PartPainter p)
    {
        p.Box(new(-0.26f, -0.09f), new(0.28f, 0.12f), 0.08f, Khaki);
        p.Ellipse(new(0.02f, 0.25f), new(0.31f, 0.29f), Palette.Paper);
        p.Polygon(Vest, new(-0.28f, 0.1f), new(-0.2f, 0.47f), new(-0.04f, 0.52f), new(-0.1f, 0.2f), new(-0.12f, -0.01f), new(-0.26f, 0.04f));
        p.Polygon(Vest, new(0.31f, 0.12f), new(0.22f, 0.47f), new(0.1f, 0.52f), new(0.15f, 0.2f), new(0.16f, -0.01f), new(0.29f, 0.05f));
        p.Box(new(0.17f, 0.18f), new(0.27f, 0.27f), 0.02f, MapArt.Shade(Vest, 0.2f));
        p.Line(new(-0.2f, -0.03f), new(0.24f, -0.03f), Seam, MapArt.Shade(Khaki, 0.3f));
    }

    // A round, weathered face turned right: stubble, a squint, a grumpy mouth.
    private static void PaintOwnerHead(PartPainter p)
    {
        var c = new Vector2(0f, 0.22f);
        p.Circle(c, 0.24f, Palette.Skin);
        p.Circle(new(-0.15f, 0.2f), 0.055f, Palette.SkinShade);
        p.Ellipse(new(0.06f, 0.08f), new(0.17f, 0.09f), MapArt.Shade(Palette.Skin, 0.18f));
        p.Line(new(0.09f, 0.27f), new(0.15f, 0.26f), 0.03f, Palette.Ink);
        p.Line(new(0.17f, 0.25f), new(0.21f, 0.245f), 0.026f, Palette.Ink);
        p.Line(new(0.07f, 0.32f), new(0.16f, 0.33f), 0.022f, Palette.Ink);
        p.Polyline(0.022f, Palette.Ink, new(0.1f, 0.12f), new(0.15f, 0.135f), new(0.2f, 0.12f));
        p.Ellipse(new(0.23f, 0.2f), new(0.04f, 0.035f), Palette.SkinShade);
    }

    // A wide straw brim with a low crown and a red band, centred on the crown's base.
    private static void PaintHat(PartPainter p)
    {
        p.Ellipse(new(0f, 0f), new(0.41f, 0.06f), Straw);
        p.Box(new(-0.2f, 0f), new(0.2f, 0.21f), 0.09f, Straw);
        p.Line(new(-0.2f, 0.05f), new(0.2f, 0.05f), 0.045f, Palette.RedPen);
        for (var x = -0.32f; x < 0.33f; x += 0.08f)
            p.Line(new(x, -0.03f), new(x + 0.03f, 0.03f), 0.012f, StrawShade);
    }

    private static void PaintCigarette(PartPainter p)
    {
        p.Line(new(0f, 0f), new(0.17f, 0f), 0.035f, Palette.Paper);
        p.Line(new(0f, 0f), new(0.05f, 0f), 0.037f, Palette.HazardShade);
        p.Circle(new(0.175f, 0f), 0.022f, Ember);
    }

    private static void PaintPuff(PartPainter p)
    {
        p.Circle(new(-0.05f, -0.03f), 0.07f, Smoke.WithAlpha(0.85f));
        p.Circle(new(0.05f, 0.02f), 0.08f, Smoke.WithAlpha(0.85f));
        p.Circle(new(-0.01f, 0.06f), 0.055f, Smoke.WithAlpha(0.85f));
    }

    // Broad shoulders in a black vest over a white tee, a gold chain on the chest, a belt.
    private static void PaintLiuBody(PartPainter p)
    {
        p.Box(new(-0.3f, -0.09f), new(0.3f, 0.12f), 0.06f, Denim);
        p.Polygon(Palette.Paper, new(-0.3f, 0.05f), new(-0.36f, 0.62f), new(0.36f, 0.62f), new(0.3f, 0.05f));
        p.Polygon(BlackVest, new(-0.31f, 0.04f), new(-0.37f, 0.64f), new(-0.1f, 0.68f), new(-0.02f, 0.2f), new(0f, 0.03f));
        p.Polygon(BlackVest, new(0.31f, 0.04f), new(0.37f, 0.64f), new(0.14f, 0.68f), new(0.06f, 0.2f), new(0.04f, 0.03f));
        var chain = new Vector2[9];
        for (var i = 0; i < chain.Length; i++)
        {
            var a = MathF.PI * (1.1f + 0.8f * i / (chain.Length - 1));
            chain[i] = new Vector2(0.02f + MathF.Cos(a) * 0.19f, 0.66f + MathF.Sin(a) * 0.24f);
        }
        p.Polyline(0.035f, Gold, chain);
        p.Circle(new(0.02f, 0.42f), 0.045f, Gold);
        p.Line(new(-0.3f, 0.02f), new(0.3f, 0.02f), 0.05f, Palette.Ink);
        p.Box(new(-0.04f, -0.01f), new(0.08f, 0.05f), 0.01f, Gold);
    }

    // A square jaw, a flat-top buzz cut, a scar of an eyebrow and a smirk.
    private static void PaintLiuHead(PartPainter p)
    {
        p.Box(new(-0.2f, 0f), new(0.23f, 0.43f), 0.12f, Palette.Skin);
        p.Box(new(-0.21f, 0.3f), new(0.23f, 0.48f), 0.06f, Palette.Ink);
        p.Circle(new(-0.14f, 0.22f), 0.055f, Palette.SkinShade);
        p.Line(new(0.06f, 0.31f), new(0.2f, 0.28f), 0.04f, Palette.Ink);
        p.Circle(new(0.15f, 0.235f), 0.025f, Palette.Ink);
        p.Polyline(0.024f, Palette.Ink, new(0.08f, 0.1f), new(0.16f, 0.095f), new(0.21f, 0.125f));
        p.Ellipse(new(0.22f, 0.19f), new(0.035f, 0.04f), Palette.SkinShade);
    }
}
