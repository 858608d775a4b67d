using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The two foxes' parts, painted once per engine into its atlas the first time a fox rig is
/// built: triangle ears, an ellipse body, a white-tipped tail; the street fox sits on a wooden box,
/// the other lies on a red kite. Each part is in units from its bone's joint, facing right.</summary>
internal sealed class FoxArt
{
    private static readonly Color Wood = Color.FromHex("#C08A52");
    private static readonly Color WoodShade = Color.FromHex("#8E5F34");
    private static readonly Color KiteRed = Color.FromHex("#E2453C");
    private static readonly Color KiteShade = Color.FromHex("#B12E2A");
    private static readonly Color Ribbon = Color.FromHex("#F4C542");
    private static readonly Color FoxShade = MapArt.Shade(Palette.FoxOrange, 0.18f);

    private static readonly ConditionalWeakTable<GameHost, FoxArt> Cache = new();

    private FoxArt(SpriteAtlas atlas)
    {
        Shadow = ProceduralSprites.Shadow(new Vector2(1.2f, 0.3f), Palette.Ink, 0.25f, PartPainter.PixelsPerUnit, atlas);
        Box = PartPainter.Paint("狐狸_箱子", new(-0.6f, 0f), new(0.6f, 0.62f), atlas, PaintBox);
        Body = PartPainter.Paint("狐狸_身体", new(-0.3f, -0.05f), new(0.3f, 0.62f), atlas, PaintBody);
        Head = PartPainter.Paint("狐狸_头", new(-0.26f, -0.12f), new(0.36f, 0.5f), atlas, PaintHead);
        Tail = PartPainter.Paint("狐狸_尾巴", new(-0.62f, -0.14f), new(0.05f, 0.42f), atlas, PaintTail);
        Leg = PartPainter.Paint("狐狸_腿", new(-0.06f, -0.3f), new(0.08f, 0.03f), atlas, PaintLeg);
        Duck = PartPainter.Paint("狐狸_叼着的鸭", new(-0.05f, -0.12f), new(0.4f, 0.12f), atlas, PaintDuck);
        Kite = PartPainter.Paint("狐狸_纸飞板", new(-0.95f, -0.75f), new(0.95f, 0.75f), atlas, PaintKite);
        KiteTail = PartPainter.Paint("狐狸_飘带", new(-0.08f, -1.3f), new(0.3f, 0.02f), atlas, PaintKiteTail, outline: false);
        LyingBody = PartPainter.Paint("狐狸_趴着", new(-0.42f, -0.16f), new(0.42f, 0.2f), atlas, PaintLyingBody);
    }

    public Sprite Shadow { get; }
    public Sprite Box { get; }
    public Sprite Body { get; }
    public Sprite Head { get; }
    public Sprite Tail { get; }
    public Sprite Leg { get; }
    public Sprite Duck { get; }
    public Sprite Kite { get; }
    public Sprite KiteTail { get; }
    public Sprite LyingBody { get; }

    public static FoxArt For(GameHost host) => Cache.GetValue(host, h => new FoxArt(h.Rendering.Atlas));

    // A wooden crate: planks, a dark gap between them, a stencilled duck on the side.
    private static void PaintBox(PartPainter p)
    {
        p.Box(new(-0.58f, 0f), new(0.58f, 0.6f), 0.04f, Wood);
        p.Line(new(-0.56f, 0.2f), new(0.56f, 0.2f), 0.025f, WoodShade);
        p.Line(new(-0.56f, 0.4f), new(0.56f, 0.4f), 0.025f, WoodShade);
        p.Line(new(-0.5f, 0.04f), new(0.5f, 0.56f), 0.06f, WoodShade);
        p.Ellipse(new(0.22f, 0.3f), new(0.14f, 0.07f), Palette.Duck.WithAlpha(0.75f));
    }

    // Sitting upright: a round belly with a cream chest.
    private static void PaintBody(PartPainter p)
    {
        p.Ellipse(new(0f, 0.27f), new(0.27f, 0.32f), Palette.FoxOrange);
        p.Ellipse(new(0.09f, 0.3f), new(0.13f, 0.22f), Palette.FoxCream);
        p.Ellipse(new(-0.12f, 0.05f), new(0.16f, 0.08f), FoxShade);
    }

    // A pointed snout to the right, triangle ears with dark insides, a cream cheek, a black nose.
    private static void PaintHead(PartPainter p)
    {
        p.Polygon(Palette.FoxOrange, new(-0.2f, 0.18f), new(-0.17f, 0.48f), new(0f, 0.26f));
        p.Polygon(Palette.FoxOrange, new(0.02f, 0.26f), new(0.12f, 0.49f), new(0.2f, 0.2f));
        p.Polygon(Palette.Ink, new(-0.15f, 0.25f), new(-0.15f, 0.4f), new(-0.06f, 0.28f));
        p.Polygon(Palette.Ink, new(0.07f, 0.27f), new(0.12f, 0.4f), new(0.15f, 0.24f));
        p.Ellipse(new(0f, 0.1f), new(0.22f, 0.19f), Palette.FoxOrange);
        p.Polygon(Palette.FoxCream, new(0.02f, 0.03f), new(0.34f, 0.02f), new(0.14f, -0.1f), new(-0.08f, -0.06f));
        p.Polygon(Palette.FoxOrange, new(0.08f, 0.17f), new(0.34f, 0.05f), new(0.1f, 0.0f));
        p.Circle(new(0.33f, 0.04f), 0.035f, Palette.Ink);
        p.Ellipse(new(0.08f, 0.14f), new(0.035f, 0.045f), Palette.Ink);
        p.Circle(new(0.09f, 0.155f), 0.012f, Palette.Paper);
    }

    // A big brush curling up behind, its tip white.
    private static void PaintTail(PartPainter p)
    {
        p.Polygon(Palette.FoxOrange, new(0f, 0.02f), new(-0.2f, -0.1f), new(-0.48f, -0.02f), new(-0.6f, 0.16f),
            new(-0.52f, 0.34f), new(-0.4f, 0.2f), new(-0.24f, 0.12f), new(-0.02f, 0.14f));
        p.Polygon(Palette.FoxCream, new(-0.6f, 0.16f), new(-0.52f, 0.4f), new(-0.42f, 0.3f), new(-0.46f, 0.16f));
    }

    private static void PaintLeg(PartPainter p)
    {
        p.Capsule(new(0f, 0f), new(0.01f, -0.24f), 0.055f, Palette.FoxOrange);
        p.Ellipse(new(0.03f, -0.26f), new(0.06f, 0.035f), Palette.Ink);
    }

    private static void PaintDuck(PartPainter p)
    {
        p.Ellipse(new(0.18f, 0f), new(0.2f, 0.1f), Palette.Duck);
        p.Ellipse(new(0.14f, 0.04f), new(0.09f, 0.025f), MapArt.Shade(Palette.Duck, -0.35f));
    }

    // A diamond kite of four red panels with its cross spars.
    private static void PaintKite(PartPainter p)
    {
        Vector2 top = new(0f, 0.72f), right = new(0.92f, 0.05f), bottom = new(0f, -0.72f), left = new(-0.92f, 0.05f), mid = new(0f, 0.05f);
        p.Polygon(KiteRed, top, right, mid);
        p.Polygon(KiteShade, right, bottom, mid);
        p.Polygon(KiteRed, bottom, left, mid);
        p.Polygon(KiteShade, left, top, mid);
        p.Line(top, bottom, 0.035f, Palette.Ink);
        p.Line(left, right, 0.035f, Palette.Ink);
    }

    // The kite's string tail with three ribbon bows.
    private static void PaintKiteTail(PartPainter p)
    {
        p.Polyline(0.025f, Palette.Ink, new(0f, 0f), new(0.08f, -0.4f), new(0.02f, -0.8f), new(0.14f, -1.25f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.07f, -0.35f), (0.03f, -0.75f), (0.13f, -1.15f)])
        {
            p.Polygon(Ribbon, new(x, y), new(x - 0.1f, y + 0.05f), new(x - 0.1f, y - 0.05f));
            p.Polygon(Ribbon, new(x, y), new(x + 0.1f, y + 0.05f), new(x + 0.1f, y - 0.05f));
        }
    }

    // Lying flat on its belly on the kite, paws forward.
    private static void PaintLyingBody(PartPainter p)
    {
        p.Ellipse(new(0f, 0f), new(0.4f, 0.17f), Palette.FoxOrange);
        p.Ellipse(new(0.1f, -0.06f), new(0.22f, 0.08f), Palette.FoxCream);
        p.Capsule(new(0.28f, -0.1f), new(0.42f, -0.12f), 0.05f, Palette.FoxOrange);
    }
}
