using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The principal's parts, painted once per engine into its atlas the first time his rig is
/// built: a pear-shaped grey suit, a shining bald head with round glasses and a moustache, a maroon tie;
/// red cheeks and steam for the chase, stars and "¥" signs for his two stuns. He faces right, each part
/// in units from its bone's joint.</summary>
internal sealed class PrincipalArt
{
    private const float Seam = 0.022f;

    private static readonly Color Maroon = Color.FromHex("#7A2234");
    private static readonly Color SuitShade = MapArt.Shade(Palette.Suit, 0.22f);
    private static readonly Color Fringe = Color.FromHex("#B9B4BE");
    private static readonly Color Lens = Color.FromHex("#DCEFF8");
    private static readonly Color Steam = Color.FromHex("#F1EEF4");
    private static readonly Color Money = Color.FromHex("#3FA34D");

    private static readonly ConditionalWeakTable<GameHost, PrincipalArt> Cache = new();

    private PrincipalArt(SpriteAtlas atlas)
    {
        Leg = PartPainter.Paint("南山校长_腿", new(-0.13f, -0.5f), new(0.22f, 0.05f), atlas, PaintLeg);
        Body = PartPainter.Paint("南山校长_身体", new(-0.46f, -0.12f), new(0.46f, 0.98f), atlas, PaintBody);
        Arm = PartPainter.Paint("南山校长_手臂", new(-0.12f, -0.58f), new(0.12f, 0.1f), atlas, PaintArm);
        Head = PartPainter.Paint("南山校长_头", new(-0.3f, -0.06f), new(0.33f, 0.56f), atlas, PaintHead);
        Glasses = PartPainter.Paint("南山校长_眼镜", new(-0.1f, -0.09f), new(0.16f, 0.09f), atlas, PaintGlasses, outline: false);
        DizzyEyes = PartPainter.Paint("南山校长_晕眼", new(-0.1f, -0.09f), new(0.16f, 0.09f), atlas, PaintDizzyEyes, outline: false);
        AngryBrows = PartPainter.Paint("南山校长_怒眉", new(-0.1f, -0.05f), new(0.16f, 0.07f), atlas, PaintBrows, outline: false);
        Cheeks = PartPainter.Paint("南山校长_红脸", new(-0.14f, -0.06f), new(0.2f, 0.06f), atlas, PaintCheeks, outline: false);
        Puff = PartPainter.Paint("南山校长_蒸汽", new(-0.16f, -0.12f), new(0.16f, 0.14f), atlas, PaintPuff);
        Star = PartPainter.Paint("南山校长_星星", new(-0.1f, -0.1f), new(0.1f, 0.1f), atlas, PaintStar);
        Yen = PartPainter.Paint("南山校长_钱", new(-0.12f, -0.15f), new(0.12f, 0.15f), atlas, PaintYen);
    }

    public Sprite Leg { get; }
    public Sprite Body { get; }
    public Sprite Arm { get; }
    public Sprite Head { get; }
    public Sprite Glasses { get; }
    public Sprite DizzyEyes { get; }
    public Sprite AngryBrows { get; }
    public Sprite Cheeks { get; }
    public Sprite Puff { get; }
    public Sprite Star { get; }
    public Sprite Yen { get; }

    public static PrincipalArt For(GameHost host) => Cache.GetValue(host, h => new PrincipalArt(h.Rendering.Atlas));

    // Grey trousers from the hip to a polished black shoe.
    private static void PaintLeg(PartPainter p)
    {
        p.Capsule(new(0f, -0.02f), new(0f, -0.36f), 0.11f, SuitShade);
        p.Ellipse(new(0.06f, -0.43f), new(0.15f, 0.07f), Palette.Ink);
        p.Line(new(-0.03f, -0.41f), new(0.13f, -0.41f), Seam, Palette.InkShine);
    }

    // A pear: a broad belly under narrow shoulders, the jacket buttoned over a white shirt and the tie.
    private static void PaintBody(PartPainter p)
    {
        p.Ellipse(new(0f, 0.32f), new(0.44f, 0.42f), Palette.Suit);
        p.Ellipse(new(0.01f, 0.72f), new(0.3f, 0.25f), Palette.Suit);
        p.Polygon(Palette.Paper, new(0.02f, 0.95f), new(0.24f, 0.93f), new(0.16f, 0.5f));
        p.Polygon(Maroon, new(0.13f, 0.92f), new(0.19f, 0.92f), new(0.2f, 0.84f), new(0.23f, 0.52f), new(0.16f, 0.44f), new(0.12f, 0.53f), new(0.15f, 0.84f));
        p.Polyline(Seam * 1.4f, SuitShade, new(0.02f, 0.95f), new(0.16f, 0.5f), new(0.21f, 0.1f));
        p.Polyline(Seam * 1.4f, SuitShade, new(0.26f, 0.93f), new(0.17f, 0.5f));
        foreach (var y in (ReadOnlySpan<float>)[0.36f, 0.2f])
            p.Circle(new(0.2f, y), 0.028f, Palette.Ink);
        p.Box(new(0.26f, 0.55f), new(0.37f, 0.6f), 0.01f, SuitShade);
        p.Line(new(-0.36f, 0.02f), new(0.37f, 0.02f), Seam, SuitShade);
    }

    // From the shoulder: the suit sleeve with a shirt cuff and the hand.
    private static void PaintArm(PartPainter p)
    {
        p.Capsule(new(0f, 0f), new(0f, -0.4f), 0.1f, Palette.Suit);
        p.Box(new(-0.085f, -0.47f), new(0.085f, -0.4f), 0.02f, Palette.Paper);
        p.Circle(new(0f, -0.52f), 0.075f, Palette.Skin);
    }

    // A big bald head turned right, shining on top, a grey fringe round the back, a bulb of a nose and
    // a brush moustache.
    private static void PaintHead(PartPainter p)
    {
        var c = new Vector2(0f, 0.25f);
        p.Circle(c, 0.28f, Palette.Skin);
        p.Ellipse(new(-0.2f, 0.2f), new(0.07f, 0.1f), Fringe);
        p.Circle(new(-0.14f, 0.22f), 0.06f, Palette.SkinShade);
        p.Ellipse(new(-0.06f, 0.44f), new(0.1f, 0.05f), Palette.Paper.WithAlpha(0.85f), rotation: 20f);
        p.Circle(new(0.03f, 0.47f), 0.025f, Palette.Paper.WithAlpha(0.85f));
        p.Ellipse(new(0.28f, 0.2f), new(0.06f, 0.05f), Palette.SkinShade);
        p.Polygon(Palette.Ink, new(0.08f, 0.13f), new(0.3f, 0.14f), new(0.27f, 0.08f), new(0.17f, 0.07f), new(0.1f, 0.09f));
        p.Polyline(0.022f, Palette.Ink, new(0.15f, 0.03f), new(0.2f, 0.02f), new(0.24f, 0.035f));
    }

    // Two round lenses with a bridge and the eyes behind them.
    private static void PaintGlasses(PartPainter p)
    {
        p.Circle(new(0f, 0f), 0.075f, Lens);
        p.Circle(new(0.1f, 0.005f), 0.05f, Lens);
        p.Circle(new(0.01f, -0.005f), 0.022f, Palette.Ink);
        p.Circle(new(0.105f, 0f), 0.018f, Palette.Ink);
        p.Ring(new(0f, 0f), 0.075f, 0.02f, Palette.Ink);
        p.Ring(new(0.1f, 0.005f), 0.05f, 0.02f, Palette.Ink);
        p.Line(new(-0.075f, 0.01f), new(-0.09f, 0.03f), 0.02f, Palette.Ink);
    }

    // The same lenses with spirals: he is seeing stars.
    private static void PaintDizzyEyes(PartPainter p)
    {
        p.Circle(new(0f, 0f), 0.075f, Lens);
        p.Circle(new(0.1f, 0.005f), 0.05f, Lens);
        foreach (var (centre, r) in (ReadOnlySpan<(Vector2, float)>)[(new(0f, 0f), 0.055f), (new(0.1f, 0.005f), 0.036f)])
        {
            var spiral = new Vector2[14];
            for (var i = 0; i < spiral.Length; i++)
            {
                var a = i * 0.9f;
                spiral[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * i / (spiral.Length - 1);
            }
            p.Polyline(0.014f, Palette.Ink, spiral);
        }
        p.Ring(new(0f, 0f), 0.075f, 0.02f, Palette.Ink);
        p.Ring(new(0.1f, 0.005f), 0.05f, 0.02f, Palette.Ink);
    }

    private static void PaintBrows(PartPainter p)
    {
        p.Line(new(-0.07f, 0.05f), new(0.05f, 0f), 0.035f, Palette.Ink);
        p.Line(new(0.08f, 0f), new(0.14f, 0.04f), 0.03f, Palette.Ink);
    }

    private static void PaintCheeks(PartPainter p)
    {
        p.Ellipse(new(-0.06f, 0f), new(0.07f, 0.04f), Palette.RedPen.WithAlpha(0.55f));
        p.Ellipse(new(0.16f, 0f), new(0.035f, 0.03f), Palette.RedPen.WithAlpha(0.55f));
    }

    private static void PaintPuff(PartPainter p)
    {
        p.Circle(new(-0.06f, -0.03f), 0.08f, Steam);
        p.Circle(new(0.06f, -0.02f), 0.085f, Steam);
        p.Circle(new(0f, 0.05f), 0.08f, Steam);
    }

    private static void PaintStar(PartPainter p)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (90f + i * 36f) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 0.09f : 0.04f);
        }
        p.Polygon(Palette.Hazard, points);
    }

    // A green coin with a paper "¥" on it: his money flying off.
    private static void PaintYen(PartPainter p)
    {
        p.Circle(Vector2.Zero, 0.11f, Money);
        p.Line(new(-0.05f, 0.07f), new(0f, 0.01f), 0.025f, Palette.Paper);
        p.Line(new(0.05f, 0.07f), new(0f, 0.01f), 0.025f, Palette.Paper);
        p.Line(new(0f, 0.01f), new(0f, -0.08f), 0.025f, Palette.Paper);
        p.Line(new(-0.045f, -0.005f), new(0.045f, -0.005f), 0.02f, Palette.Paper);
        p.Line(new(-0.045f, -0.04f), new(0.045f, -0.04f), 0.02f, Palette.Paper);
    }
}
