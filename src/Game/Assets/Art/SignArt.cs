/*
 * Draws pictograms straight onto a canvas supplied by the caller, as offsets from a centre point
 * with y going up. Buns, Duck, Drink, IceCream and Book share one signature, so they can be handed
 * over as callbacks; their size is fixed. Sun takes a radius and a colour as well and scales with
 * them. The methods keep no state and do not depend on each other, but inside one the order of
 * calls decides what covers what.
 */
using Engine.Rendering;

/// <summary>Pictograms for the shop boards, painted around a centre point in units: the boards carry
/// these in place of lettering.</summary>
public static class SignArt
{
    public static void Buns(ArtCanvas c, float x, float y)
    {
        c.RoundRect(x - 0.75f, y - 0.3f, 1.5f, 0.22f, 0.08f, Color.FromHex("#C68A52"));
        foreach (var dx in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
        {
            // The buns reach down to y - 0.25 and are painted after the basket, whose top is at y
            // - 0.08, so they look set into it.
            c.Ellipse(x + dx, y - 0.05f, 0.24f, 0.2f, Palette.Paper);
            c.StrokeEllipse(x + dx, y - 0.05f, 0.24f, 0.2f, 0.03f, Palette.Ink);
            c.Line(x + dx - 0.06f, y + 0.06f, x + dx + 0.06f, y + 0.06f, 0.025f, Palette.Ink);
        }
        foreach (var dx in (ReadOnlySpan<float>)[-0.3f, 0.15f])
            c.Polyline(0.035f, Palette.Paper, new(x + dx, y + 0.2f), new(x + dx + 0.06f, y + 0.3f), new(x + dx, y + 0.38f));
    }

    public static void Duck(ArtCanvas c, float x, float y)
    {
        c.Ellipse(x, y - 0.03f, 0.5f, 0.27f, Palette.Duck, -8f);
        c.Circle(x + 0.42f, y + 0.13f, 0.15f, Palette.Duck);
        // The beak's base at x + 0.55 lies just inside the head, which reaches x + 0.57, so the
        // two join without a gap. Its tip at x + 0.75 is the pictogram's farthest point to the
        // right.
        c.Poly(Palette.Hazard, new(x + 0.55f, y + 0.14f), new(x + 0.75f, y + 0.1f), new(x + 0.55f, y + 0.05f));
        c.Ellipse(x - 0.12f, y + 0.07f, 0.22f, 0.07f, MapArt.Shade(Palette.Duck, -0.45f), -8f);
        c.StrokeEllipse(x, y - 0.03f, 0.5f, 0.27f, 0.035f, Palette.Ink);
        c.Circle(x + 0.45f, y + 0.17f, 0.025f, Palette.Ink);
    }

    public static void Drink(ArtCanvas c, float x, float y)
    {
        c.Poly(Palette.Paper, new(x - 0.22f, y + 0.22f), new(x + 0.22f, y + 0.22f), new(x + 0.16f, y - 0.33f), new(x - 0.16f, y - 0.33f));
        // The drink reuses the cup's two lower corners. At y + 0.02 the cup's half-width is 0.16 +
        // 0.06 * 0.35 / 0.55, about 0.198, so 0.2 meets the sides; the outline drawn afterwards
        // hides the tiny excess.
        c.Poly(Palette.MelonFlesh, new(x - 0.2f, y + 0.02f), new(x + 0.2f, y + 0.02f), new(x + 0.16f, y - 0.33f), new(x - 0.16f, y - 0.33f));
        foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-0.07f, -0.24f), (0.06f, -0.2f), (-0.02f, -0.11f)])
            c.Circle(x + dx, y + dy, 0.035f, Palette.Ink);
        c.StrokePoly(0.035f, Palette.Ink, new(x - 0.22f, y + 0.22f), new(x + 0.22f, y + 0.22f), new(x + 0.16f, y - 0.33f), new(x - 0.16f, y - 0.33f));
        c.Line(x + 0.05f, y + 0.22f, x + 0.14f, y + 0.4f, 0.05f, Palette.RedPen);
        // A lotus leaf on either side.
        c.Ellipse(x - 0.5f, y - 0.05f, 0.2f, 0.1f, Palette.MelonRind, 30f);
        c.Ellipse(x + 0.5f, y - 0.05f, 0.2f, 0.1f, Palette.MelonRind, -30f);
    }

    public static void IceCream(ArtCanvas c, float x, float y)
    {
        c.Poly(Palette.Hazard, new(x - 0.18f, y + 0.02f), new(x + 0.18f, y + 0.02f), new(x, y - 0.36f));
        c.StrokePoly(0.03f, Palette.Ink, new(x - 0.18f, y + 0.02f), new(x + 0.18f, y + 0.02f), new(x, y - 0.36f));
        // This scoop reaches down to y - 0.02, past the cone's upper edge at y + 0.02, so it
        // covers that part of the cone's outline and seems to rest in it.
        c.Circle(x - 0.08f, y + 0.12f, 0.14f, Palette.Paper);
        c.Circle(x + 0.09f, y + 0.14f, 0.13f, Palette.Paper);
        c.Circle(x, y + 0.27f, 0.12f, Palette.Paper);
        c.Circle(x + 0.02f, y + 0.4f, 0.04f, Palette.RedPen);
        // Two snow peaks beside it.
        foreach (var dx in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            c.Poly(Palette.Glass, new(x + dx - 0.22f, y - 0.3f), new(x + dx + 0.22f, y - 0.3f), new(x + dx, y + 0.12f));
            // The cap shares the peak's tip. At y - 0.05 the peak's half-width is 0.22 * 0.17 /
            // 0.42, about 0.089, hence the 0.09 that makes the cap follow the slopes.
            c.Poly(Palette.Paper, new(x + dx - 0.09f, y - 0.05f), new(x + dx + 0.09f, y - 0.05f), new(x + dx, y + 0.12f));
        }
    }

    public static void Book(ArtCanvas c, float x, float y)
    {
        c.Poly(Palette.Paper, new(x, y - 0.25f), new(x - 0.55f, y - 0.15f), new(x - 0.55f, y + 0.3f), new(x, y + 0.2f));
        c.Poly(Palette.Paper, new(x, y - 0.25f), new(x + 0.55f, y - 0.15f), new(x + 0.55f, y + 0.3f), new(x, y + 0.2f));
        c.StrokePoly(0.035f, Palette.Ink, new(x, y - 0.25f), new(x - 0.55f, y - 0.15f), new(x - 0.55f, y + 0.3f), new(x, y + 0.2f));
        c.StrokePoly(0.035f, Palette.Ink, new(x, y - 0.25f), new(x + 0.55f, y - 0.15f), new(x + 0.55f, y + 0.3f), new(x, y + 0.2f));
        for (var i = 0; i < 3; i++)
        {
            // Rows lie at dy -0.05, 0.05 and 0.15. The two lines of a row mirror each other about
            // the spine and rise 0.06 outwards, close to the slope of the pages, which rise 0.1
            // over 0.55.
            var dy = -0.05f + i * 0.1f;
            c.Line(x - 0.45f, y + dy - 0.04f, x - 0.1f, y + dy - 0.1f, 0.02f, Palette.PaperRule);
            c.Line(x + 0.1f, y + dy - 0.1f, x + 0.45f, y + dy - 0.04f, 0.02f, Palette.PaperRule);
        }
        c.Circle(x + 0.75f, y + 0.2f, 0.09f, Palette.RedPen);
    }

    public static void Sun(ArtCanvas c, float x, float y, float r, Color color)
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of PI / 6 make one full turn, a ray for every 30 degrees; i = 3 points
            // straight up. Lengths and widths are multiples of r: with r = 0.16 the rays run from
            // 0.208 to 0.28, so the sun needs 1.75r of room around its centre.
            var a = i * MathF.PI / 6f;
            var (s, co) = MathF.SinCos(a);
            c.Line(x + co * r * 1.3f, y + s * r * 1.3f, x + co * r * 1.75f, y + s * r * 1.75f, r * 0.22f, color);
        }
        c.Circle(x, y, r, color);
    }
}
