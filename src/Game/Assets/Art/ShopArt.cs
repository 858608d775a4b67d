/*
 * Paints street props and goods from simple shapes. A public method hands art.Piece a name, a size
 * in units and a painter callback, and returns the sprite that comes back. Coordinates start at
 * the bottom left with y going up, and later calls cover earlier ones, so the order of the drawing
 * calls is part of the picture. The counters share the private Counter painter and the cart
 * repeats Melon; both draw straight onto the caller's canvas. The class keeps no state beyond
 * constant sizes and colours.
 */
using Engine.Rendering;

/// <summary>The shops' own props, painted when a shop or its goods are first built: the melon cart,
/// the breakfast counter with its steamers, a street counter, the cash machine, and the goods that
/// fly out of them (the braised duck and the banknote bundle).</summary>
public static class ShopArt
{
    /// <summary>
    /// The cart and the cash machine are drawn with literal coordinates, so a new size here changes
    /// the piece's extent but does not rescale the picture. The counters do build on CounterWidth
    /// and CounterHeight, though the x positions of their goods are fixed numbers.
    /// </summary>
    public const float CartWidth = 3.2f, CartHeight = 1.5f;
    public const float CounterWidth = 2.6f, CounterHeight = 1.2f;
    public const float AtmWidth = 1.2f, AtmHeight = 2f;
    public static readonly Vector2 DuckBox = new(0.8f, 0.5f);
    public static readonly Vector2 BundleBox = new(0.7f, 0.4f);

    private static readonly Color Plank = Color.FromHex("#B07A47");
    private static readonly Color PlankShade = Color.FromHex("#8A5A32");
    private static readonly Color Bamboo = Color.FromHex("#E3C48A");
    private static readonly Color Steam = Color.FromHex("#FFFFFF");
    private static readonly Color Screen = Color.FromHex("#6FC3A8");
    private static readonly Color Banknote = Color.FromHex("#5FAF6E");
    private static readonly Color DuckGloss = Color.FromHex("#C0673A");

    /// <summary>A plank cart on two wheels, heaped with striped melons, one cut open, and a chalk board.</summary>
    public static Sprite MelonCart(MapArt art) => art.Piece("shop melon cart", CartWidth, CartHeight, c =>
    {
        // The wheels go down first so that the planks cover their tops: radius 0.25 around y =
        // 0.25 touches the ground and reaches 0.5, while the bed starts at 0.35.
        foreach (var x in (ReadOnlySpan<float>)[0.6f, 2.6f])
        {
            c.Circle(x, 0.25f, 0.25f, Palette.Ink);
            c.Circle(x, 0.25f, 0.1f, Palette.SteelDark);
        }
        c.Rect(0.1f, 0.35f, 3f, 0.5f, Plank);
        // Seams fall at 0.1, 0.7, 1.3, 1.9 and 2.5. The bound sits just under the bed's right edge
        // at 3.1, so rounding in the running sum cannot add a seam there.
        for (var x = 0.1f; x < 3.05f; x += 0.6f)
            c.Line(x, 0.37f, x, 0.83f, 0.03f, PlankShade);
        c.StrokeRoundRect(0.1f, 0.35f, 3f, 0.5f, 0.02f, MapArt.PropLine, Palette.Ink);
        c.Line(3.1f, 0.7f, 3.2f, 0.55f, 0.06f, PlankShade);
        // The lower four come before the upper three so that the upper row overlaps them. The
        // lower melons reach down to about 0.77, below the bed's top edge at 0.85, which leaves no
        // gap under the heap.
        ReadOnlySpan<(float X, float Y, float R)> melons = [(0.55f, 1.05f, 0.27f), (1.1f, 1.02f, 0.26f), (1.65f, 1.05f, 0.28f),
            (2.2f, 1.02f, 0.25f), (0.85f, 1.35f, 0.25f), (1.4f, 1.37f, 0.26f), (1.95f, 1.33f, 0.24f)];
        foreach (var (x, y, r) in melons)
            Melon(c, x, y, r);
        // Half a melon showing its red flesh, and the board with a melon on it.
        c.Ellipse(2.7f, 1.0f, 0.26f, 0.17f, Palette.MelonRind);
        // The flesh is smaller than the rind and raised by 0.03, so the rind shows as a thick rim
        // below (0.83 to 0.90) and a thin one above (1.16 to 1.17).
        c.Ellipse(2.7f, 1.03f, 0.22f, 0.13f, Palette.MelonFlesh);
        for (var i = -1; i <= 1; i++)
            c.Circle(2.7f + i * 0.08f, 1.04f, 0.015f, Palette.Ink);
        c.StrokeEllipse(2.7f, 1.0f, 0.26f, 0.17f, MapArt.PropLine, Palette.Ink);
    });

    /// <summary>A counter with a tower of bamboo steamers letting off steam, and a tray of buns.</summary>
    public static Sprite BreakfastCounter(MapArt art) => art.Piece("shop breakfast counter", CounterWidth, CounterHeight + 0.6f, c =>
    {
        // The counter is painted before its goods, which stand on its top edge at y =
        // CounterHeight.
        Counter(c, Palette.Paper, Palette.RedPen);
        for (var i = 0; i < 3; i++)
        {
            // Baskets start at 1.20, 1.36 and 1.52. They are 0.17 high on a step of 0.16, so
            // neighbours overlap by 0.01 and no background shows between them.
            var y = CounterHeight + i * 0.16f;
            c.RoundRect(0.35f, y, 0.9f, 0.17f, 0.04f, Bamboo);
            c.StrokeRoundRect(0.35f, y, 0.9f, 0.17f, 0.04f, 0.025f, Palette.Ink);
        }
        // The lid is centred at 1.70, just over the last basket's top at 1.69, and its half-width
        // of 0.46 lets it stick out 0.01 past the baskets on both sides.
        c.Ellipse(0.8f, CounterHeight + 0.5f, 0.46f, 0.07f, MapArt.Shade(Bamboo, 0.15f));
        foreach (var x in (ReadOnlySpan<float>)[0.6f, 0.85f, 1.05f])
            c.Polyline(0.05f, Steam.WithAlpha(0.7f), new(x, CounterHeight + 0.6f), new(x - 0.05f, CounterHeight + 0.72f), new(x + 0.03f, CounterHeight + 0.84f));
        c.RoundRect(1.45f, CounterHeight, 0.9f, 0.08f, 0.03f, Palette.SteelLight);
        foreach (var x in (ReadOnlySpan<float>)[1.6f, 1.9f, 2.2f])
        {
            // A bun's lowest point is 0.05 above the counter while the tray is 0.08 thick, so the
            // buns sink slightly into the tray instead of floating.
            c.Ellipse(x, CounterHeight + 0.15f, 0.13f, 0.1f, Palette.Paper);
            c.StrokeEllipse(x, CounterHeight + 0.15f, 0.13f, 0.1f, 0.025f, Palette.Ink);
        }
    });

    /// <summary>A street counter in the shop's colours with what it sells set out on top.</summary>
    public static Sprite StreetCounter(MapArt art, string name, Color top, Color stripe, Wares wares) =>
        art.Piece("shop counter " + name, CounterWidth, CounterHeight + 0.5f, c =>
        {
            // Only `name` goes into the piece's name, not the colours or the wares, so counters
            // that differ in look need different names to be told apart.
            Counter(c, top, stripe);
            for (var i = 0; i < 3; i++)
            {
                // Three places at x 0.55, 1.30 and 2.05. A duck is 0.56 wide, so the step of 0.75
                // leaves 0.19 between neighbours.
                var x = 0.55f + i * 0.75f;
                switch (wares)
                {
                    case Wares.Ducks:
                        c.Ellipse(x, CounterHeight + 0.12f, 0.28f, 0.14f, Palette.Duck);
                        c.Ellipse(x - 0.05f, CounterHeight + 0.17f, 0.13f, 0.04f, DuckGloss);
                        c.StrokeEllipse(x, CounterHeight + 0.12f, 0.28f, 0.14f, 0.025f, Palette.Ink);
                        break;
                    // Tea and Ice share this cup and differ only in colour. A value added to Wares
                    // without its own case would land here and get the Ice colours.
                    default:
                        var cup = wares == Wares.Tea ? Palette.RedPen : Palette.Paper;
                        c.Poly(cup, new(x - 0.13f, CounterHeight + 0.4f), new(x + 0.13f, CounterHeight + 0.4f),
                            new(x + 0.1f, CounterHeight), new(x - 0.1f, CounterHeight));
                        // The band is 0.1 wide either side of x. The cup tapers from 0.13 at the
                        // rim to 0.1 at the foot and is about 0.109 at the band's lower edge, so
                        // the band stays within the cup's sides.
                        c.Rect(x - 0.1f, CounterHeight + 0.12f, 0.2f, 0.08f, wares == Wares.Tea ? Palette.MelonRind : Palette.Glass);
                        c.StrokePoly(0.025f, Palette.Ink, new(x - 0.13f, CounterHeight + 0.4f), new(x + 0.13f, CounterHeight + 0.4f),
                            new(x + 0.1f, CounterHeight), new(x - 0.1f, CounterHeight));
                        // The straw starts on the rim and ends at CounterHeight + 0.5, which is
                        // the height given to the piece; a taller straw needs a taller piece.
                        c.Line(x + 0.03f, CounterHeight + 0.4f, x + 0.09f, CounterHeight + 0.5f, 0.03f, Palette.Ink);
                        break;
                }
            }
        });

    /// <summary>What a street counter shows on top.</summary>
    public enum Wares { Ducks, Tea, Ice }

    /// <summary>A cash machine: a steel cabinet with a lit screen, a keypad, a card slot and a ¥ sign.</summary>
    public static Sprite Atm(MapArt art) => art.Piece("shop atm", AtmWidth, AtmHeight, c =>
    {
        c.RoundRect(0.05f, 0f, 1.1f, 1.95f, 0.08f, c.Horizontal(0f, 1.2f, Palette.SteelDark, Palette.SteelLight));
        c.RoundRect(0.05f, 1.65f, 1.1f, 0.3f, 0.08f, Palette.RedPen);
        // The emblem is a disc with twelve rays from SignArt, centred on the red header, which
        // spans y 1.65 to 1.95.
        SignArt.Sun(c, 0.6f, 1.8f, 0.09f, Palette.Hazard);
        c.RoundRect(0.2f, 1.05f, 0.8f, 0.5f, 0.04f, Palette.Ink);
        // The screen is inset by 0.05 on all four sides, so the dark rectangle under it shows as a
        // bezel. Its gradient runs from the top edge at 1.5 down to 1.1.
        c.RoundRect(0.25f, 1.1f, 0.7f, 0.4f, 0.03f, c.Vertical(1.5f, 1.1f, Screen, MapArt.Shade(Screen, 0.3f)));
        c.Line(0.33f, 1.38f, 0.62f, 1.38f, 0.03f, Palette.Paper);
        c.Line(0.33f, 1.26f, 0.8f, 1.26f, 0.03f, Palette.Paper.WithAlpha(0.6f));
        for (var row = 0; row < 3; row++)
        {
            // Columns start at x 0.30, 0.47 and 0.64, so the pad ends at 0.77, clear of the slot
            // at 0.85. Rows start at y 0.55, 0.68 and 0.81 and end at 0.90, below the bezel at
            // 1.05.
            for (var col = 0; col < 3; col++)
                c.RoundRect(0.3f + col * 0.17f, 0.55f + row * 0.13f, 0.13f, 0.09f, 0.02f, Palette.Paper);
        }
        c.Rect(0.85f, 0.6f, 0.2f, 0.05f, Palette.Ink);
        c.Rect(0.25f, 0.25f, 0.7f, 0.1f, Palette.Ink);
        // The cabinet's outline is stroked last, with the same rectangle as its fill, so the red
        // header cannot cover it.
        c.StrokeRoundRect(0.05f, 0f, 1.1f, 1.95f, 0.08f, MapArt.PropLine, Palette.Ink);
    });

    /// <summary>A street lamp for 刘Borvik to lean on: a dark pole on a foot, a curved arm and a lantern.</summary>
    public static Sprite Lamp(MapArt art) => art.Piece("shop lamp", 1f, 3.3f, c =>
    {
        c.RoundRect(0.3f, 0f, 0.4f, 0.22f, 0.05f, Palette.Suit);
        c.Rect(0.44f, 0.1f, 0.12f, 2.9f, Palette.Suit);
        // The arm begins inside the pole, which spans x 0.44 to 0.56, so the joint is hidden. It
        // ends at (0.82, 3.1), the middle of the lantern hood's top edge.
        c.Polyline(0.09f, Palette.Suit, new(0.5f, 2.95f), new(0.55f, 3.15f), new(0.72f, 3.2f), new(0.82f, 3.1f));
        c.Poly(Palette.Suit, new(0.68f, 3.1f), new(0.96f, 3.1f), new(0.9f, 2.98f), new(0.74f, 2.98f));
        // The light spans y 2.85 to 2.99 and so overlaps the hood's lower edge at 2.98 by 0.01,
        // which keeps the two joined.
        c.Ellipse(0.82f, 2.92f, 0.09f, 0.07f, Palette.Hazard);
        c.StrokePoly(MapArt.PropLine, Palette.Ink, new(0.44f, 0.1f), new(0.56f, 0.1f), new(0.56f, 3f), new(0.44f, 3f));
        c.StrokeRoundRect(0.3f, 0f, 0.4f, 0.22f, 0.05f, MapArt.PropLine, Palette.Ink);
    });

    /// <summary>The braised duck: a glossy brown teardrop with a highlight and a tied leg.</summary>
    public static Sprite Duck(MapArt art) => art.Piece("goods duck", DuckBox.X, DuckBox.Y, c =>
    {
        // The same eight points are used for the fill here and for the stroke below; move a point
        // in both lists or the outline will leave the body.
        c.Poly(Palette.Duck, new(0.05f, 0.22f), new(0.2f, 0.42f), new(0.5f, 0.47f), new(0.72f, 0.35f), new(0.76f, 0.18f),
            new(0.6f, 0.04f), new(0.3f, 0.03f), new(0.1f, 0.1f));
        c.Ellipse(0.4f, 0.33f, 0.2f, 0.07f, DuckGloss, rotation: 8f);
        c.Circle(0.3f, 0.36f, 0.03f, Palette.Paper.WithAlpha(0.8f));
        c.StrokePoly(MapArt.PropLine, Palette.Ink, new(0.05f, 0.22f), new(0.2f, 0.42f), new(0.5f, 0.47f), new(0.72f, 0.35f),
            new(0.76f, 0.18f), new(0.6f, 0.04f), new(0.3f, 0.03f), new(0.1f, 0.1f));
        // The leg starts at the body's first point, (0.05, 0.22), and is painted after the outline
        // so that it lies over it. The red tie then crosses the leg.
        c.Line(0.05f, 0.22f, 0.0f, 0.3f, 0.05f, Palette.Duck);
        c.Line(0.02f, 0.24f, 0.08f, 0.28f, 0.03f, Palette.RedPen);
    });

    /// <summary>The banknote bundle: a green stack held by a paper band.</summary>
    public static Sprite Bundle(MapArt art) => art.Piece("goods bundle", BundleBox.X, BundleBox.Y, c =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Layers start at 0.02, 0.12 and 0.22 and are 0.14 high, so one covers the top 0.04 of
            // the one beneath. The shade amount falls from 0.24 through 0.12 to 0, leaving the top
            // layer in the plain colour.
            var y = 0.02f + i * 0.1f;
            c.RoundRect(0.02f, y, 0.66f, 0.14f, 0.03f, MapArt.Shade(Banknote, 0.12f * (2 - i)));
            c.StrokeRoundRect(0.02f, y, 0.66f, 0.14f, 0.03f, 0.02f, Palette.Ink);
        }
        c.Circle(0.17f, 0.3f, 0.04f, MapArt.Shade(Banknote, 0.35f));
        c.Circle(0.53f, 0.3f, 0.04f, MapArt.Shade(Banknote, 0.35f));
        // The band is centred on the stack at x = 0.35 and runs from 0 to 0.38, which is 0.02 past
        // the stack at both ends, so it reads as wrapped around it.
        c.Rect(0.28f, 0.0f, 0.14f, 0.38f, Palette.Paper);
        c.StrokeRoundRect(0.28f, 0.0f, 0.14f, 0.38f, 0f, 0.02f, Palette.Ink);
    });

    private static void Melon(ArtCanvas c, float x, float y, float r)
    {
        c.Circle(x, y, r, Palette.MelonRind);
        // A stripe is k * 0.35r off centre at its ends and k * 0.45r in the middle, so the outer
        // ones bulge and the one for k = 0 stays straight. With r = 0.28 and k = 1 that is 0.098
        // and 0.126.
        for (var k = -2; k <= 2; k++)
            c.Polyline(0.045f, Palette.MelonStripe, new(x + k * r * 0.35f, y + r * 0.92f), new(x + k * r * 0.45f, y), new(x + k * r * 0.35f, y - r * 0.92f));
        c.Circle(x - r * 0.35f, y + r * 0.4f, r * 0.15f, Color.White.WithAlpha(0.35f));
        c.StrokeCircle(x, y, r, MapArt.PropLine, Palette.Ink);
    }

    private static void Counter(ArtCanvas c, Color top, Color stripe)
    {
        c.Rect(0.05f, 0f, CounterWidth - 0.1f, CounterHeight - 0.1f, top);
        // Stripes start at 0.05, 0.55, 1.05, 1.55 and 2.05, as wide as the gaps between them. The
        // next would start at 2.55, the body's right edge, and the bound of 2.5 stops it.
        for (var x = 0.05f; x < CounterWidth - 0.1f; x += 0.5f)
            c.Rect(x, 0.3f, 0.25f, 0.35f, stripe);
        // The slab's top is exactly CounterHeight, the level the goods are placed from. It
        // overlaps the body by 0.04 and juts out 0.05 on both sides.
        c.RoundRect(0f, CounterHeight - 0.14f, CounterWidth, 0.14f, 0.04f, MapArt.Shade(top, 0.15f));
        c.StrokeRoundRect(0.05f, 0f, CounterWidth - 0.1f, CounterHeight - 0.1f, 0.02f, MapArt.PropLine, Palette.Ink);
        c.StrokeRoundRect(0f, CounterHeight - 0.14f, CounterWidth, 0.14f, 0.04f, MapArt.PropLine, Palette.Ink);
    }
}
