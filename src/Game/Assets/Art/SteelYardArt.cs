/*
 * Builds the yard's sprites by handing MapArt.Piece a name, a size and a painter lambda that draws
 * on a canvas with y rising from the bottom edge. The painters keep no state and read only fixed
 * colours, so the methods can be called in any order. Within a painter order does matter: later
 * shapes cover earlier ones, so base fills come first and ink lines near the end. Several pieces
 * that stand side by side draw an edge line on one side only and leave the other side to their
 * neighbour.
 */
using Engine.Rendering;

/// <summary>The steel yard's pieces: concrete slabs and lane marks, the magnet's floor hatch, the
/// balcony's deck, cabin and railing, the stair up to it, the machinery and the hazard-striped gantry.</summary>
public static class SteelYardArt
{
    private static readonly Color Lane = Color.FromHex("#74767C");
    /// <summary>
    /// Shared by CabinWall and the band at the top of Stair, so the stair head matches the wall; a
    /// change here recolours both.
    /// </summary>
    private static readonly Color Cabin = Color.FromHex("#6E7482");
    private static readonly Color Machine = Color.FromHex("#5D6673");
    private static readonly Color Pipe = Color.FromHex("#B0563D");

    public static Color LaneColor => Lane;

    public static Sprite Concrete(MapArt art) => art.Piece("105 concrete", 4f, 2f, c =>
    {
        c.Rect(0f, 0f, 4f, 2f, Palette.Concrete);
        c.Speckle(0f, 0f, 4f, 2f, 30, 0.03f, MapArt.Shade(Palette.Concrete, 0.15f), 105);
        c.Speckle(0f, 0f, 4f, 2f, 20, 0.025f, MapArt.Shade(Palette.Concrete, -0.12f), 106);
        // The joint is drawn along the bottom and left only. The next slab's own lines close the
        // top and right, where a full frame would double every joint.
        c.Rect(0f, 0f, 4f, 0.035f, MapArt.Shade(Palette.Concrete, 0.3f));
        c.Rect(0f, 0f, 0.035f, 2f, MapArt.Shade(Palette.Concrete, 0.3f));
    }, tile: true);

    /// <summary>An arrow painted on a lane, pointing east; mirror it for the westbound lane.</summary>
    public static Sprite Chevron(MapArt art) => art.Piece("105 chevron", 0.9f, 0.9f, c =>
    {
        // The arm stays 0.35 wide all the way: from 0 to 0.35 at the ends, and from the notch at
        // 0.55 to the tip at 0.9 in the middle. It is symmetric about y = 0.45, so mirroring it
        // changes nothing but its direction.
        c.Poly(Palette.LanePaint.WithAlpha(0.85f), new(0f, 0f), new(0.35f, 0f), new(0.9f, 0.45f), new(0.35f, 0.9f), new(0f, 0.9f), new(0.55f, 0.45f));
    }, tile: true);

    public static Sprite Hatch(MapArt art) => art.Piece("105 hatch", 2.4f, 6.2f, c =>
    {
        c.Hazard(0f, 0f, 2.4f, 6.2f, 0.3f, Palette.Hazard, Palette.Ink);
        // Leaves 0.3 of the striped layer showing on all four sides: 0.3 + 1.8 + 0.3 = 2.4 across
        // and 0.3 + 5.6 + 0.3 = 6.2 up.
        c.Rect(0.3f, 0.3f, 1.8f, 5.6f, MapArt.Shade(Palette.Hazard, 0.1f));
        // Nine ribs, from 0.9 to 5.7, all inside the inner panel, which ends at 5.9.
        for (var y = 0.9f; y < 5.8f; y += 0.6f)
            c.Rect(0.3f, y, 1.8f, 0.04f, MapArt.Shade(Palette.Hazard, 0.35f));
        // The seam between the two leaves: 0.04 wide from 1.18, so it is centred on 1.2, half the
        // hatch's width.
        c.Rect(1.18f, 0.3f, 0.04f, 5.6f, MapArt.Shade(Palette.Hazard, 0.35f));
        c.StrokeRoundRect(0f, 0f, 2.4f, 6.2f, 0f, 0.05f, Palette.Ink);
        c.StrokeRoundRect(0.3f, 0.3f, 1.8f, 5.6f, 0f, 0.04f, Palette.Ink);
    });

    public static Sprite Deck(MapArt art) => art.Piece("105 deck", 2f, 3f, c =>
    {
        var plate = MapArt.Shade(Palette.SteelLight, 0.12f);
        c.Rect(0f, 0f, 2f, 3f, plate);
        for (var y = 0.15f; y < 3f; y += 0.3f)
        {
            // Odd rows start half a step later, which staggers the tread: row 0 at x = 0.15, row 1
            // at 0.30. Since y sits half a step into its row, y / 0.3 is about 0.5, 1.5, 2.5 and
            // so on, well away from the whole numbers where rounding could flip the cast. Ten
            // rows, an even count, let the stagger carry on into the tile above.
            for (var x = 0.15f + ((int)(y / 0.3f) % 2) * 0.15f; x < 2f; x += 0.3f)
                c.Line(x - 0.06f, y - 0.03f, x + 0.06f, y + 0.03f, 0.035f, MapArt.Shade(plate, 0.18f));
        }
        c.Rect(0f, 0f, 2f, 0.03f, MapArt.Shade(plate, 0.35f));
        // A second seam halfway up splits the tile into two plates of 2 by 1.5.
        c.Rect(0f, 1.5f, 2f, 0.03f, MapArt.Shade(plate, 0.35f));
        c.Rect(0f, 0f, 0.03f, 3f, MapArt.Shade(plate, 0.35f));
    }, tile: true);

    public static Sprite CabinWall(MapArt art) => art.Piece("105 cabin", 4f, 1f, c =>
    {
        c.Rect(0f, 0f, 4f, 1f, Cabin);
        c.Rect(0.3f, 0.2f, 1.4f, 0.65f, Palette.Glass);
        // Both windows sit 0.3 into their own half of the tile, so the spacing stays 2 across a
        // join: 0.3, 2.3, then 4.3 in the next tile. The glints and frames use the same shift and
        // must move with the glass.
        c.Rect(2.3f, 0.2f, 1.4f, 0.65f, Palette.Glass);
        c.Line(0.6f, 0.75f, 0.9f, 0.3f, 0.05f, Color.White.WithAlpha(0.6f));
        c.Line(2.6f, 0.75f, 2.9f, 0.3f, 0.05f, Color.White.WithAlpha(0.6f));
        c.StrokeRoundRect(0.3f, 0.2f, 1.4f, 0.65f, 0f, 0.035f, Palette.Ink);
        c.StrokeRoundRect(2.3f, 0.2f, 1.4f, 0.65f, 0f, 0.035f, Palette.Ink);
        c.Rect(0f, 0f, 4f, 0.05f, Palette.Ink);
    }, tile: true);

    public static Sprite Railing(MapArt art) => art.Piece("105 railing", 2f, 1.1f, c =>
    {
        c.Rect(0f, 0.95f, 2f, 0.12f, Palette.Hazard);
        c.Rect(0f, 0.5f, 2f, 0.08f, Palette.Hazard);
        c.Rect(0.05f, 0f, 0.12f, 1.05f, Palette.Hazard);
        // Posts stand 1 apart, and the next tile's first one falls at 2.05, so the rhythm holds
        // along the whole rail.
        c.Rect(1.05f, 0f, 0.12f, 1.05f, Palette.Hazard);
        // The ink is laid as open strips, because a closed outline round each rail would put a
        // vertical line at every tile join.
        c.Rect(0f, 1.02f, 2f, 0.03f, Palette.Ink);
        c.Rect(0f, 0.92f, 2f, 0.03f, Palette.Ink);
        c.Rect(0f, 0.48f, 2f, 0.025f, Palette.Ink);
        c.Rect(0f, 0.56f, 2f, 0.025f, Palette.Ink);
        c.Rect(0.05f, 0f, 0.025f, 1.05f, Palette.Ink);
        c.Rect(1.05f, 0f, 0.025f, 1.05f, Palette.Ink);
    }, tile: true);

    public static Sprite Stair(MapArt art) => art.Piece("105 stair", 4.5f, 4f, c =>
    {
        c.Rect(0f, 0f, 4.5f, 4f, MapArt.Shade(Palette.Concrete, 0.25f));
        c.Rect(0f, 3f, 4.5f, 1f, Cabin);
        // Each step goes 0.45 right and 0.38 up, and with a height of 0.36 leaves a 0.02 gap below
        // the next. The last one starts at (3.65, 2.76) and its top, 3.12, reaches into the wall
        // band that begins at 3. The last two run past the right edge at 4.5, as if the flight
        // carried on beyond it.
        for (var i = 0; i < 8; i++)
        {
            var x = 0.5f + i * 0.45f;
            var y = 0.1f + i * 0.38f;
            c.Rect(x, y, 1.6f, 0.36f, Palette.SteelLight);
            c.Rect(x, y, 1.6f, 0.08f, MapArt.Shade(Palette.SteelDark, 0.15f));
            c.StrokeRoundRect(x, y, 1.6f, 0.36f, 0f, 0.03f, Palette.Ink);
        }
        c.Line(0.4f, 1.0f, 3.9f, 4.0f, 0.08f, Palette.Hazard);
        c.Line(2.1f, 1.0f, 4.5f, 3.4f, 0.08f, Palette.Hazard);
        // Upright posts at 0.4 and 2.1 meet the lower ends of the sloping rails at y = 1, and
        // stand on either side of the first step, which spans 0.5 to 2.1.
        c.Line(0.4f, 0f, 0.4f, 1.0f, 0.07f, Palette.Hazard);
        c.Line(2.1f, 0f, 2.1f, 1.0f, 0.07f, Palette.Hazard);
        c.Rect(4.46f, 0f, 0.04f, 4f, Palette.Ink);
    });

    /// <summary>A bay of the rolling mill's machinery; two variants alternate along the wall.</summary>
    public static Sprite Machinery(MapArt art, int variant) => art.Piece($"105 machinery {variant}", 7f, FacadeArt.Height, c =>
    {
        c.Rect(0f, 0f, 7f, 4f, Machine);
        c.Rect(0f, 0f, 7f, 0.4f, MapArt.Shade(Machine, 0.3f));
        if (variant == 0)
        {
            c.RoundRect(0.5f, 0.4f, 2.4f, 2.9f, 0.15f, MapArt.Shade(Palette.SteelDark, 0.1f));
            // The gradient is centred up and to the left of the wheel's own centre, at (1.5, 2.1)
            // against (1.7, 1.9), which puts the highlight off-centre and makes the disc look
            // round.
            c.Circle(1.7f, 1.9f, 0.8f, c.Radial(1.5f, 2.1f, 0.9f, Palette.SteelLight, Palette.SteelDark));
            c.StrokeCircle(1.7f, 1.9f, 0.8f, 0.05f, Palette.Ink);
            c.Circle(1.7f, 1.9f, 0.2f, Machine);
            c.StrokeRoundRect(0.5f, 0.4f, 2.4f, 2.9f, 0.15f, 0.05f, Palette.Ink);
            c.RoundRect(3.6f, 0.4f, 2.8f, 1.8f, 0.1f, Palette.Hazard);
            c.Hazard(3.6f, 0.4f, 2.8f, 0.35f, 0.25f, Palette.Hazard, Palette.Ink);
            c.Circle(4.3f, 1.5f, 0.28f, Palette.Paper);
            c.Line(4.3f, 1.5f, 4.45f, 1.68f, 0.04f, Palette.RedPen);
            c.Circle(5.4f, 1.5f, 0.12f, Palette.RedPen);
            c.Circle(5.8f, 1.5f, 0.12f, Palette.MelonRind);
            c.StrokeRoundRect(3.6f, 0.4f, 2.8f, 1.8f, 0.1f, 0.05f, Palette.Ink);
        }
        else
        {
            // Three tanks, at 0.6, 2.6 and 4.6; the next would start at 6.6 and fail the test. The
            // corner radius of 0.75 is half the width, which rounds the ends fully, and the
            // gradient is built from x so that all three are shaded alike.
            for (var x = 0.6f; x < 6.5f; x += 2f)
            {
                c.RoundRect(x, 0.4f, 1.5f, 2.5f, 0.75f, c.Horizontal(x, x + 1.5f, Palette.SteelDark, Palette.SteelLight));
                c.StrokeRoundRect(x, 0.4f, 1.5f, 2.5f, 0.75f, 0.05f, Palette.Ink);
                c.Rect(x + 0.1f, 1.4f, 1.3f, 0.12f, MapArt.Shade(Palette.SteelDark, 0.3f));
            }
        }
        // Pipes along the top, running into the next bay.
        c.Rect(0f, 3.35f, 7f, 0.28f, Pipe);
        c.Rect(0f, 3.75f, 7f, 0.18f, MapArt.Shade(Pipe, -0.2f));
        c.Rect(0f, 3.35f, 7f, 0.03f, Palette.Ink);
        c.Rect(0f, 3.6f, 7f, 0.03f, Palette.Ink);
        // The branch pipe drops from the main one to whatever stands below: over the flywheel's
        // housing in variant 0, or onto the third tank, whose top is at 2.9.
        c.Rect(variant == 0 ? 2.6f : 5.2f, 2.9f, 0.25f, 0.75f, Pipe);
        c.StrokeRoundRect(variant == 0 ? 2.6f : 5.2f, 2.9f, 0.25f, 0.75f, 0f, 0.03f, Palette.Ink);
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite GantryBeam(MapArt art) => art.Piece("105 gantry beam", 2f, 0.9f, c =>
    {
        c.Hazard(0f, 0.15f, 2f, 0.6f, 0.25f, Palette.Hazard, Palette.Ink);
        c.Rect(0f, 0f, 2f, 0.15f, MapArt.Shade(Palette.Hazard, 0.3f));
        c.Rect(0f, 0.75f, 2f, 0.15f, MapArt.Shade(Palette.Hazard, -0.2f));
        // Only lengthwise lines here: the beam repeats end to end, and ink on its sides would cut
        // it into segments.
        c.Rect(0f, 0f, 2f, 0.04f, Palette.Ink);
        c.Rect(0f, 0.86f, 2f, 0.04f, Palette.Ink);
        c.Rect(0f, 0.73f, 2f, 0.03f, Palette.Ink);
        c.Rect(0f, 0.14f, 2f, 0.03f, Palette.Ink);
    }, tile: true);

    public static Sprite GantryLeg(MapArt art) => art.Piece("105 gantry leg", 0.7f, 4.3f, c =>
    {
        c.Hazard(0.05f, 0.3f, 0.6f, 4f, 0.25f, Palette.Hazard, Palette.Ink);
        // The foot overlaps the leg by 0.05, from 0.3 to 0.35, so no gap shows between them. The
        // outline comes after both and takes them as one shape.
        c.RoundRect(0f, 0f, 0.7f, 0.35f, 0.05f, Palette.SteelDark);
        c.Outline(0.05f, Palette.Ink);
    });

    public static Sprite HazardEdge(MapArt art) => art.Piece("105 hazard edge", 2f, 0.25f, c =>
    {
        c.Hazard(0f, 0f, 2f, 0.25f, 0.25f, Palette.Hazard, Palette.Ink);
        c.Rect(0f, 0.22f, 2f, 0.03f, Palette.Ink);
    }, tile: true);

    public static Sprite GatePost(MapArt art) => art.Piece("105 gate post", 0.5f, 1.6f, c =>
    {
        c.Rect(0.05f, 0f, 0.4f, 1.5f, Palette.Suit);
        c.Hazard(0.05f, 1.0f, 0.4f, 0.5f, 0.15f, Palette.Hazard, Palette.Ink);
        // Centred on the post's top edge at 1.5, so half of the lamp stands above it.
        c.Circle(0.25f, 1.5f, 0.12f, Palette.RedPen);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });
}
