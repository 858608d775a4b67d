/*
 * Paints the street's sprites, most through a painter lambda given to MapArt.Piece, with the shop
 * front left to FacadeArt.Shop. Each scene is layered from back to front on a canvas whose y rises
 * from the ground, so moving a line can hide or uncover what was painted before it.
 * FacadeArt.Window adds the windows of the flats and the torn house. Nothing is kept between
 * calls; the methods share only the fixed colours.
 */
using Engine.Rendering;

/// <summary>The melon street's own pieces: the estate gate, the breakfast shop, the stall's umbrella,
/// the front the meteor tore, the crater itself and the open street to the east.</summary>
public static class StreetArt
{
    public static readonly Color Lawn = Color.FromHex("#8CC063");

    private static readonly Color PitRim = Color.FromHex("#8B5A3C");
    private static readonly Color Pit = Color.FromHex("#5C3A28");
    /// <summary>
    /// Used for the bottom of the crater and for the hole in TornFront, so both kinds of damage
    /// read as the same darkness.
    /// </summary>
    private static readonly Color PitDeep = Color.FromHex("#3A2419");
    private static readonly Color Glow = Color.FromHex("#FFD27A");
    private static readonly Color Scorch = Color.FromHex("#3B3037");

    public static Sprite Breakfast(MapArt art) =>
        FacadeArt.Shop(art, "102 breakfast", 8f, Palette.WallPeach, Palette.RedPen, Palette.RedPen, SignArt.Buns);

    public static Sprite EstateGate(MapArt art) => art.Piece("102 estate gate", 6f, FacadeArt.Height, c =>
    {
        // The estate behind the gate: lawn, a hedge and a block of flats.
        c.Rect(0f, 0f, 6f, 4f, c.Vertical(4f, 1.8f, Palette.SkyTop, Palette.SkyBottom));
        c.Rect(1.2f, 1.2f, 3.4f, 2.8f, MapArt.Shade(Palette.WallSand, -0.1f));
        // Four columns, at 1.5, 2.25, 3.0 and 3.75; the last ends at 4.2, inside the block's right
        // wall at 4.6.
        for (var x = 1.5f; x < 4.4f; x += 0.75f)
        {
            FacadeArt.Window(c, x, 2.0f, 0.45f, 0.5f);
            FacadeArt.Window(c, x, 3.1f, 0.45f, 0.5f);
        }
        c.StrokeRoundRect(1.2f, 1.2f, 3.4f, 3f, 0f, 0.04f, Palette.Ink);
        // Painted after the flats, so it hides their foot, which starts at 1.2.
        c.Rect(0f, 0f, 6f, 1.3f, Lawn);
        // The bushes are 0.64 across but only 0.55 apart, so neighbours overlap and the hedge has
        // no gaps.
        for (var x = 0.3f; x < 6f; x += 0.55f)
            c.Circle(x, 1.3f, 0.32f, MapArt.Shade(Palette.MelonRind, 0.05f));
        c.Rect(0f, 0f, 6f, 0.45f, Palette.Pavement);
        // Pillars, the beam with its board, and the barrier arm.
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 5.1f])
        {
            c.Rect(x, 0f, 0.6f, 3.1f, Palette.WallSand);
            c.Rect(x - 0.08f, 3.0f, 0.76f, 0.25f, MapArt.Shade(Palette.WallSand, 0.25f));
            c.StrokeRoundRect(x, 0f, 0.6f, 3.1f, 0f, 0.04f, Palette.Ink);
        }
        // Runs from the left pillar's outer side to the right one's, 0.3 to 5.7, and is painted
        // over both so that it seems to rest across their fronts.
        c.Rect(0.3f, 2.55f, 5.4f, 0.5f, MapArt.Shade(Palette.WallSand, 0.1f));
        c.RoundRect(1.8f, 2.6f, 2.4f, 0.4f, 0.05f, Palette.Brick);
        c.StrokeRoundRect(1.8f, 2.6f, 2.4f, 0.4f, 0.05f, 0.04f, Palette.Ink);
        c.Circle(3f, 2.8f, 0.12f, Palette.Hazard);
        c.StrokeRoundRect(0.3f, 2.55f, 5.4f, 0.5f, 0f, 0.04f, Palette.Ink);
        c.RoundRect(0.9f, 0.55f, 0.7f, 0.55f, 0.05f, Palette.SteelDark);
        // The arm fills the space between its motor box, which ends at 1.6, and the right pillar,
        // which starts at 5.1. Moving either end means changing the length of 3.5 here and in the
        // outline below.
        c.Hazard(1.6f, 0.7f, 3.5f, 0.16f, 0.25f, Palette.RedPen, Palette.Paper);
        c.StrokeRoundRect(1.6f, 0.7f, 3.5f, 0.16f, 0.05f, 0.035f, Palette.Ink);
    });

    public static Sprite UmbrellaCanopy(MapArt art) => art.Piece("102 umbrella", 4.4f, 2.2f, c =>
    {
        const float cx = 2.2f, cy = 1.25f, rx = 2.1f, ry = 0.95f;
        c.Ellipse(cx, cy, rx, ry, Palette.Paper);
        // The canopy has eight sectors of 45 degrees. Stepping by two paints four of them green
        // and leaves the paper ellipse showing as the other four.
        for (var i = 0; i < 8; i += 2)
        {
            var a0 = i * MathF.PI / 4f;
            var a1 = (i + 1) * MathF.PI / 4f;
            var wedge = new List<Vector2> { new(cx, cy) };
            // Seven rim points, 7.5 degrees apart, follow the curve of the ellipse. For i = 2 they
            // run from 90 to 135 degrees, starting at (2.2, 2.2), the top of the canopy. Scaling
            // cosine by rx and sine by ry keeps them on the rim; with fewer points the straight
            // edges would show paper outside the green.
            for (var k = 0; k <= 6; k++)
            {
                var a = a0 + (a1 - a0) * k / 6f;
                wedge.Add(new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry));
            }
            c.Poly(Palette.MelonRind, [.. wedge]);
        }
        c.Ellipse(cx, cy - 0.85f, rx * 0.9f, 0.22f, Palette.Ink.WithAlpha(0.12f));
        c.Circle(cx, cy, 0.12f, Palette.Hazard);
        c.Outline(0.05f, Palette.Ink);
    });

    public static Sprite UmbrellaPole(MapArt art) => art.Piece("102 umbrella pole", 0.2f, 1.8f, c =>
    {
        // Leaves 0.05 free on each side for the ink line.
        c.Rect(0.05f, 0f, 0.1f, 1.8f, Palette.SteelDark);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite TornFront(MapArt art) => art.Piece("102 torn front", 4f, FacadeArt.Height, c =>
    {
        c.Rect(0f, 0f, 4f, 4f, MapArt.Shade(Palette.WallSage, 0.1f));
        FacadeArt.Window(c, 0.4f, 2.05f, 0.9f, 0.95f);
        FacadeArt.Window(c, 2.7f, 3.35f, 0.9f, 0.95f);
        // The blast's mark: a scorched hole with broken bricks round it.
        c.Poly(Scorch, new(0.6f, 0f), new(0.9f, 1.4f), new(1.5f, 2.3f), new(2.2f, 2.9f), new(2.9f, 2.2f), new(3.5f, 1.2f), new(3.6f, 0f));
        // Lies inside the scorch and leaves a burnt border, 0.5 wide at the ground on either side.
        // Both shapes start at y = 0, so the hole is open down to the street.
        c.Poly(PitDeep, new(1.1f, 0f), new(1.4f, 1.1f), new(2f, 1.9f), new(2.6f, 1.5f), new(3.1f, 0f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.7f, 1.7f), (1.2f, 2.6f), (2.9f, 2.7f), (3.4f, 1.9f), (2.3f, 3.2f)])
        {
            c.Rect(x, y, 0.3f, 0.15f, Palette.Brick);
            c.StrokeRoundRect(x, y, 0.3f, 0.15f, 0f, 0.025f, Palette.Ink);
        }
        // Both cracks start at a corner of the scorched shape, (2.2, 2.9) and (0.9, 1.4). If those
        // corners move, the cracks must follow or they will float free of the hole.
        c.Polyline(0.04f, Palette.Ink, new(2.2f, 2.9f), new(2.4f, 3.4f), new(2.2f, 3.7f), new(2.5f, 4f));
        c.Polyline(0.04f, Palette.Ink, new(0.9f, 1.4f), new(0.5f, 1.9f), new(0.2f, 1.8f));
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
        c.Rect(3.96f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite StreetEnd(MapArt art) => art.Piece("102 street end", 7f, FacadeArt.Height, c =>
    {
        c.Rect(0f, 0f, 7f, 4f, c.Vertical(4f, 0.5f, Palette.SkyTop, Palette.SkyBottom));
        c.Circle(5.4f, 3.2f, 0.35f, Color.FromHex("#FFF1B8"));
        // Far blocks down the street, paler with distance.
        var far = Color.Lerp(Palette.WallSage, Palette.SkyBottom, 0.45f);
        c.Rect(0.3f, 0.3f, 1.6f, 2.6f, far);
        c.Rect(2.2f, 0.3f, 1.2f, 1.9f, Color.Lerp(Palette.WallPeach, Palette.SkyBottom, 0.45f));
        c.Rect(4.6f, 0.3f, 2f, 2.3f, Color.Lerp(Palette.WallSand, Palette.SkyBottom, 0.4f));
        for (var x = 0.5f; x < 6.5f; x += 0.5f)
            c.Rect(x, 1.2f + (x * 7 % 3) * 0.3f, 0.18f, 0.22f, Palette.Glass.WithAlpha(0.7f));
        c.Rect(0f, 0f, 7f, 0.35f, Palette.Pavement);
        // Street trees and a sign post pointing on.
        foreach (var x in (ReadOnlySpan<float>)[1.2f, 4.2f])
        {
            c.Rect(x - 0.08f, 0.2f, 0.16f, 1.1f, Color.FromHex("#7A4A2E"));
            // Reaches down to 1.0 and so covers the top of the trunk, which ends at 1.3.
            c.Circle(x, 1.6f, 0.6f, Palette.MelonRind);
            c.Circle(x - 0.35f, 1.35f, 0.4f, MapArt.Shade(Palette.MelonRind, 0.15f));
            c.Circle(x + 0.3f, 1.9f, 0.35f, MapArt.Shade(Palette.MelonRind, -0.15f));
        }
        c.Rect(6.1f, 0.2f, 0.1f, 2.2f, Palette.SteelDark);
        c.Poly(Palette.Uniform, new(5.5f, 2.0f), new(6.6f, 2.0f), new(6.9f, 2.25f), new(6.6f, 2.5f), new(5.5f, 2.5f));
        c.Poly(Palette.Paper, new(5.7f, 2.2f), new(6.3f, 2.2f), new(6.3f, 2.12f), new(6.55f, 2.25f), new(6.3f, 2.38f), new(6.3f, 2.3f), new(5.7f, 2.3f));
        // Repeats the board's five points, so the two lists must be changed together. It comes
        // after the arrow to keep the border on top.
        c.StrokePoly(0.04f, Palette.Ink, new(5.5f, 2.0f), new(6.6f, 2.0f), new(6.9f, 2.25f), new(6.6f, 2.5f), new(5.5f, 2.5f));
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite Crater(MapArt art) => art.Piece("102 crater", 4.6f, 8f, c =>
    {
        // One list serves both the fill and the ink line, so they can't drift apart.
        Vector2[] rim = [new(0.3f, 1.2f), new(0.1f, 3.2f), new(0.4f, 5.6f), new(1.1f, 7.4f), new(2.3f, 7.9f), new(3.5f, 7.5f), new(4.3f, 5.8f),
            new(4.5f, 3.6f), new(4.2f, 1.4f), new(3.3f, 0.2f), new(2.2f, 0f), new(1.1f, 0.3f)];
        c.Poly(PitRim, rim);
        c.StrokePoly(0.05f, Palette.Ink, rim);
        c.Ellipse(2.3f, 3.95f, 1.75f, 3.4f, Pit);
        // Sits lower than the ellipse round it, leaving 0.95 of the pit's wall in view at the top
        // but 0.45 at the bottom, which makes the hole look seen at a slant.
        c.Ellipse(2.3f, 3.7f, 1.25f, 2.7f, PitDeep);
        // Fades to the same colour at zero alpha, so the pit shows through more and more towards
        // the edge with no change of hue.
        c.Ellipse(2.3f, 3.6f, 1.3f, 2.2f, c.Radial(2.3f, 3.6f, 1.3f, Glow, Glow.WithAlpha(0f)));
        c.Ellipse(2.3f, 3.6f, 0.45f, 0.6f, c.Radial(2.3f, 3.6f, 0.6f, Color.White, Palette.FoxOrange));
        // Glowing cracks spread from (2.3, 3.6), the centre that the glow and the hot core also
        // use; all three have to move together.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(1.4f, 5.2f), (3.2f, 5.5f), (3.4f, 2.0f), (1.2f, 1.8f)])
            c.Line(2.3f, 3.6f, x, y, 0.05f, Palette.FoxOrange.WithAlpha(0.8f));
        // Chunks of road thrown up round the rim.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(0.6f, 6.2f, 0.22f), (3.9f, 6.4f, 0.18f), (4.1f, 2.4f, 0.25f), (0.5f, 2.2f, 0.2f), (2.6f, 0.5f, 0.2f)])
        {
            // Every offset is a multiple of r, so the chunks share one lopsided shape at different
            // sizes. The first, at (0.6, 6.2) with r = 0.22, spans 0.38 to 0.82 across and about
            // 6.0 to 6.38 up.
            Vector2[] chunk = [new(x - r, y - r * 0.5f), new(x - r * 0.3f, y + r * 0.8f), new(x + r * 0.9f, y + r * 0.5f), new(x + r, y - r * 0.6f),
                new(x + r * 0.1f, y - r * 0.9f)];
            c.Poly(Palette.Asphalt, chunk);
            c.Line(x - r * 0.6f, y - r * 0.2f, x - r * 0.1f, y + r * 0.5f, 0.03f, MapArt.Shade(Palette.Asphalt, -0.3f));
            c.StrokePoly(0.035f, Palette.Ink, chunk);
        }
    });
}
