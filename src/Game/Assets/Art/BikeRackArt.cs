/*
 * Paints the bike rack map's sprites: two facades 8 units wide, the hoarding and the building
 * site's clutter, and the small props that stand in front. Each method passes a callback to
 * MapArt.Piece and paints from back to front. The facades fill their box with an opaque wall and
 * so ink each part with strokes, while simple props such as the dock and the cone finish with one
 * Outline. Panels is the shared painter for the hoarding's front, and the facades take their
 * windows from FacadeArt.
 */
using Engine.Rendering;

/// <summary>The bike rack map's pieces: the bus shelter, the bike park with its docks, the hoarding
/// round the building site and the cones and signs in front of it.</summary>
public static class BikeRackArt
{
    public static readonly Color Dirt = Color.FromHex("#A47A52");
    public static readonly Color BikeLane = Color.FromHex("#5E8F6A");

    /// <summary>
    /// Used by both the front and the side of the hoarding, so the two stay the same blue where
    /// they meet.
    /// </summary>
    private static readonly Color Panel = Color.FromHex("#2F6FB0");
    private static readonly Color Wood = Color.FromHex("#C68A52");

    public static Sprite BusShelter(MapArt art) => art.Piece("103 bus shelter", 8f, FacadeArt.Height, c =>
    {
        // The wall is painted to a height of 4, while the box takes its height from
        // FacadeArt.Height, so the two have to agree.
        c.Rect(0f, 0f, 8f, 4f, Palette.WallSand);
        c.Rect(0f, 0f, 8f, 0.35f, MapArt.Shade(Palette.WallSand, 0.2f));
        // Places five windows, at x = 0.45, 2.05, 3.65, 5.25 and 6.85. The next step, 8.45, is
        // past the limit.
        for (var x = 0.45f; x < 7.5f; x += 1.6f)
            FacadeArt.Window(c, x, 3.35f, 0.9f, 0.95f);
        // Glass back, bench, the advert panel, posts and roof.
        c.Rect(0.5f, 0.35f, 6f, 1.85f, Palette.Glass.WithAlpha(0.55f));
        // The wall behind is opaque and fills the piece, so Outline would ink only the outer edge.
        // Parts in front of it are stroked one by one instead.
        c.StrokeRoundRect(0.5f, 0.35f, 6f, 1.85f, 0f, 0.035f, Palette.Ink.WithAlpha(0.7f));
        c.Line(2.5f, 0.35f, 2.5f, 2.2f, 0.04f, Palette.SteelDark);
        c.RoundRect(4.6f, 0.55f, 1.7f, 1.45f, 0.05f, Palette.Paper);
        // The gradient's 1.55 and 0.65 are the top and bottom of the picture (0.65 + 0.9) and must
        // move with it.
        c.Rect(4.7f, 0.65f, 1.5f, 0.9f, c.Vertical(1.55f, 0.65f, Palette.SkyTop, Palette.SkyBottom));
        c.Circle(5.45f, 1.05f, 0.28f, Palette.MelonRind);
        // Corners lie 0.25 from the circle's centre, inside its radius of 0.28, so a thin rim
        // stays visible round them.
        c.Poly(Palette.MelonFlesh, new(5.2f, 1.05f), new(5.7f, 1.05f), new(5.45f, 0.8f));
        c.Rect(4.75f, 1.65f, 1.4f, 0.12f, Palette.RedPen);
        c.StrokeRoundRect(4.6f, 0.55f, 1.7f, 1.45f, 0.05f, 0.04f, Palette.Ink);
        c.RoundRect(0.8f, 0.55f, 3.4f, 0.22f, 0.05f, Wood);
        c.StrokeRoundRect(0.8f, 0.55f, 3.4f, 0.22f, 0.05f, 0.035f, Palette.Ink);
        c.Rect(1.0f, 0.35f, 0.1f, 0.2f, Palette.SteelDark);
        c.Rect(3.9f, 0.35f, 0.1f, 0.2f, Palette.SteelDark);
        // The posts stand over the two side edges of the glass, at 0.5 and 6.5. They rise to 2.3,
        // and the roof painted next starts at 2.2 and hides their tops.
        foreach (var x in (ReadOnlySpan<float>)[0.45f, 6.45f])
        {
            c.Rect(x, 0f, 0.12f, 2.3f, Palette.SteelDark);
            c.StrokeRoundRect(x, 0f, 0.12f, 2.3f, 0f, 0.03f, Palette.Ink);
        }
        c.RoundRect(0.2f, 2.2f, 6.6f, 0.35f, 0.08f, Palette.Uniform);
        c.Rect(0.3f, 2.2f, 6.4f, 0.08f, MapArt.Shade(Palette.Uniform, 0.3f));
        c.StrokeRoundRect(0.2f, 2.2f, 6.6f, 0.35f, 0.08f, 0.04f, Palette.Ink);
        // The stop's pole and plate with a little bus on it.
        c.Rect(7.3f, 0f, 0.1f, 3.0f, Palette.SteelDark);
        c.StrokeRoundRect(7.3f, 0f, 0.1f, 3.0f, 0f, 0.03f, Palette.Ink);
        // Centred on the pole, 7.3 plus half of 0.1, and painted after it to cover its upper end.
        c.Circle(7.35f, 3.05f, 0.42f, Palette.Paper);
        c.StrokeCircle(7.35f, 3.05f, 0.42f, 0.08f, Palette.RedPen);
        c.RoundRect(7.1f, 2.92f, 0.5f, 0.3f, 0.06f, Palette.Uniform);
        // The wheels are centred just under the bus's lower edge at 2.92, so they show half below
        // it.
        c.Circle(7.2f, 2.9f, 0.05f, Palette.Ink);
        c.Circle(7.5f, 2.9f, 0.05f, Palette.Ink);
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
        c.Rect(7.96f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite BikePark(MapArt art) => art.Piece("103 bike park", 8f, FacadeArt.Height, c =>
    {
        c.Rect(0f, 0f, 8f, 4f, MapArt.Shade(Palette.WallSage, -0.1f));
        c.Rect(0f, 0f, 8f, 0.35f, MapArt.Shade(Palette.WallSage, 0.2f));
        for (var x = 0.45f; x < 7.5f; x += 1.6f)
        {
            // Each pass places one window in the lower row and one in the upper, which keeps the
            // five columns in line.
            FacadeArt.Window(c, x, 2.25f, 0.9f, 0.8f);
            FacadeArt.Window(c, x, 3.4f, 0.9f, 0.8f);
        }
        // A lime canopy over the docks and the park's map board.
        c.Poly(Palette.BikeFrame, new(0.2f, 1.35f), new(7.8f, 1.35f), new(7.6f, 1.85f), new(0.4f, 1.85f));
        c.Rect(0.2f, 1.35f, 7.6f, 0.08f, MapArt.Shade(Palette.BikeFrame, 0.3f));
        // Has the same four corners as the canopy's fill, so both calls must change together.
        c.StrokePoly(0.04f, Palette.Ink, new(0.2f, 1.35f), new(7.8f, 1.35f), new(7.6f, 1.85f), new(0.4f, 1.85f));
        c.RoundRect(5.9f, 0.4f, 1.4f, 0.85f, 0.05f, Palette.Paper);
        c.Line(6.05f, 0.6f, 7.1f, 1.05f, 0.04f, Palette.RedPen);
        c.Line(6.05f, 0.95f, 7.15f, 0.55f, 0.04f, Palette.Uniform);
        c.Circle(6.6f, 0.8f, 0.07f, Palette.BikeFrame);
        c.StrokeRoundRect(5.9f, 0.4f, 1.4f, 0.85f, 0.05f, 0.04f, Palette.Ink);
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
        c.Rect(7.96f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite Dock(MapArt art) => art.Piece("103 dock", 0.36f, 0.9f, c =>
    {
        c.RoundRect(0.05f, 0f, 0.26f, 0.8f, 0.08f, Palette.SteelLight);
        // The head starts at 0.6 and overlaps the post, which ends at 0.8, so that the two read as
        // one solid piece.
        c.RoundRect(0f, 0.6f, 0.36f, 0.3f, 0.1f, Palette.BikeFrame);
        c.Circle(0.18f, 0.75f, 0.05f, Palette.Ink);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>The hoarding's front and, beyond it, the site with its crane.</summary>
    public static Sprite HoardingFront(MapArt art) => art.Piece("103 hoarding front", 4f, FacadeArt.Height, c =>
    {
        // The sky fills the whole box, but the panels later cover it up to 2.5, so only the upper
        // part of the gradient is seen.
        c.Rect(0f, 0f, 4f, 4f, c.Vertical(4f, 1f, Palette.SkyTop, Palette.SkyBottom));
        c.Rect(0.9f, 1.5f, 0.16f, 2.5f, Palette.Hazard);
        c.Rect(0.9f, 3.5f, 3.1f, 0.14f, Palette.Hazard);
        // Each brace climbs the full 0.14 of the jib's depth, from 3.5 to 3.64, while moving 0.3
        // to the right. Together they make the lattice.
        for (var x = 1.1f; x < 4f; x += 0.35f)
            c.Line(x, 3.5f, x + 0.3f, 3.64f, 0.03f, MapArt.Shade(Palette.Hazard, 0.4f));
        c.Line(3.2f, 3.5f, 3.2f, 2.6f, 0.03f, Palette.Ink);
        c.RoundRect(3.05f, 2.4f, 0.3f, 0.2f, 0.04f, Palette.Concrete);
        // Comes last so that the fence stands in front of the crane. It hides the mast's foot,
        // which starts at 1.5, and the lowest 0.1 of the hanging block.
        Panels(c, 0f, 0f, 4f, 2.5f);
    });

    /// <summary>One unit of the hoarding's west side, seen edge-on: a tile to stack down the map.</summary>
    public static Sprite HoardingSide(MapArt art) => art.Piece("103 hoarding side", 0.6f, 1f, c =>
    {
        c.Rect(0f, 0f, 0.6f, 1f, Panel);
        c.Rect(0.2f, 0f, 0.2f, 1f, Palette.Paper);
        // Only the bottom edge gets a cross line. In a stack, the tile above supplies the line at
        // this one's top, so the joint is not inked twice.
        c.Rect(0f, 0f, 0.6f, 0.03f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(0f, 0f, 0.04f, 1f, Palette.Ink);
        c.Rect(0.56f, 0f, 0.04f, 1f, Palette.Ink);
    }, tile: true);

    /// <summary>What lies about the site: a sand heap, stacked pipes and a pallet of bricks.</summary>
    public static Sprite SiteClutter(MapArt art) => art.Piece("103 site clutter", 3.4f, 3.6f, c =>
    {
        c.Poly(MapArt.Shade(Dirt, -0.25f), new(0.1f, 2.3f), new(0.9f, 3.5f), new(1.4f, 3.6f), new(2.4f, 2.3f));
        c.StrokePoly(0.04f, Palette.Ink, new(0.1f, 2.3f), new(0.9f, 3.5f), new(1.4f, 3.6f), new(2.4f, 2.3f));
        // Three pipes with two resting in the gaps between them. Neighbours are 0.7 apart in a row
        // and about 0.695 across rows, just over the 0.66 diameter, so they nearly touch without
        // overlapping.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.35f), (1.2f, 0.35f), (1.9f, 0.35f), (0.85f, 0.95f), (1.55f, 0.95f)])
        {
            c.Circle(x, y, 0.33f, Palette.SteelLight);
            c.Circle(x, y, 0.18f, MapArt.Shade(Palette.SteelDark, 0.3f));
            c.StrokeCircle(x, y, 0.33f, 0.04f, Palette.Ink);
        }
        c.Rect(2.4f, 0f, 0.9f, 0.2f, Color.FromHex("#C68A52"));
        c.Rect(2.45f, 0.2f, 0.8f, 0.6f, Palette.Brick);
        for (var y = 0.35f; y < 0.8f; y += 0.15f)
            c.Rect(2.45f, y, 0.8f, 0.025f, MapArt.Shade(Palette.Brick, 0.3f));
        c.StrokeRoundRect(2.4f, 0f, 0.9f, 0.8f, 0f, 0.04f, Palette.Ink);
    });

    public static Sprite Cone(MapArt art) => art.Piece("cone", 0.6f, 0.75f, c =>
    {
        c.RoundRect(0f, 0f, 0.6f, 0.12f, 0.04f, Palette.FoxOrange);
        c.Poly(Palette.FoxOrange, new(0.12f, 0.1f), new(0.48f, 0.1f), new(0.33f, 0.75f), new(0.27f, 0.75f));
        // The band's corners follow the cone's slope. At heights 0.38 and 0.5 the left side lies
        // at about 0.185 and 0.212, and the band starts at 0.19 and 0.22.
        c.Poly(Palette.Paper, new(0.19f, 0.38f), new(0.41f, 0.38f), new(0.38f, 0.5f), new(0.22f, 0.5f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite WarningSign(MapArt art) => art.Piece("warning sign", 0.8f, 0.7f, c =>
    {
        c.Poly(Palette.Hazard, new(0f, 0f), new(0.8f, 0f), new(0.4f, 0.7f));
        c.StrokePoly(0.05f, Palette.Ink, new(0f, 0f), new(0.8f, 0f), new(0.4f, 0.7f));
        c.Line(0.4f, 0.45f, 0.4f, 0.25f, 0.07f, Palette.Ink);
        c.Circle(0.4f, 0.13f, 0.04f, Palette.Ink);
    });

    /// <summary>The super bike on its stand, side on: ink wheels with six spokes and the lime frame.</summary>
    public static Sprite Bike(MapArt art) => art.Piece("103 bike", 1.9f, 1.2f, c =>
    {
        // Serves as both the wheel's radius and the height of its axle, so the tyres rest on the
        // bottom of the box.
        const float r = 0.36f;
        foreach (var x in (ReadOnlySpan<float>)[0.4f, 1.5f])
        {
            c.StrokeCircle(x, r, r - 0.04f, 0.08f, Palette.Ink);
            c.StrokeCircle(x, r, r - 0.1f, 0.03f, Palette.SteelLight);
            for (var i = 0; i < 6; i++)
            {
                // Spokes are 60 degrees apart and 0.28 long. For i = 1 the back wheel's spoke ends
                // near (0.54, 0.60). The hub drawn after the loop covers the point where they
                // meet.
                var a = i * MathF.PI / 3f;
                c.Line(x, r, x + MathF.Cos(a) * (r - 0.08f), r + MathF.Sin(a) * (r - 0.08f), 0.022f, Palette.Ink);
            }
            c.Circle(x, r, 0.05f, Palette.SteelDark);
        }
        // The frame's joints, shared by the tubes below, so moving one point moves each tube that
        // meets there. The x of back and front must match the wheel positions 0.4 and 1.5 in the
        // loop above.
        Vector2 back = new(0.4f, r), front = new(1.5f, r), crank = new(0.92f, r), seat = new(0.74f, 0.86f), head = new(1.3f, 0.84f);
        c.Line(back.X, back.Y, crank.X, crank.Y, 0.05f, Palette.BikeFrame);
        c.Line(back.X, back.Y, seat.X, seat.Y, 0.05f, Palette.BikeFrame);
        c.Line(crank.X, crank.Y, seat.X, seat.Y, 0.06f, Palette.BikeFrame);
        c.Line(seat.X, seat.Y, head.X, head.Y, 0.06f, Palette.BikeFrame);
        // Meets the fork a little below the head instead of at it. The offset point (1.34, 0.70)
        // lies within 0.02 of the fork's line.
        c.Line(crank.X, crank.Y, head.X + 0.04f, head.Y - 0.14f, 0.07f, Palette.BikeFrame);
        c.Line(head.X, head.Y, front.X, front.Y, 0.05f, MapArt.Shade(Palette.BikeFrame, 0.2f));
        c.Line(head.X, head.Y, head.X - 0.04f, 1.05f, 0.04f, Palette.Ink);
        c.Line(head.X - 0.04f, 1.05f, head.X + 0.12f, 1.08f, 0.05f, Palette.Ink);
        c.Ellipse(seat.X - 0.02f, seat.Y + 0.05f, 0.15f, 0.05f, Palette.Ink);
        c.Circle(crank.X, crank.Y, 0.1f, Palette.SteelDark);
        c.Ellipse(1.1f, 0.6f, 0.14f, 0.055f, Palette.Paper, 20f);
        c.Line(1.03f, 0.57f, 1.17f, 0.63f, 0.03f, Palette.RedPen);
        c.Line(0.2f, 0.02f, 0.55f, 0.3f, 0.04f, Palette.Suit);
    });

    /// <summary>
    /// Draws a run of fence in the given box. The paper band scales with the height, while the
    /// hazard strip and the cap keep fixed sizes. With y = 0 and h = 2.5 the band runs from 1.375
    /// to 1.825.
    /// </summary>
    private static void Panels(ArtCanvas c, float x, float y, float w, float h)
    {
        c.Rect(x, y, w, h, Panel);
        c.Rect(x, y + h * 0.55f, w, h * 0.18f, Palette.Paper);
        c.Hazard(x, y, w, 0.3f, 0.22f, Palette.Hazard, Palette.Ink);
        // Seams fall one unit apart, and the strict limit leaves out the far edge: a width of 4
        // gives them at 1, 2 and 3.
        for (var px = x + 1f; px < x + w; px += 1f)
            c.Rect(px - 0.02f, y, 0.04f, h, Palette.Ink.WithAlpha(0.6f));
        // The cap is painted last to cover the upper ends of the seams.
        c.Rect(x, y + h - 0.06f, w, 0.06f, Palette.Ink);
    }
}
