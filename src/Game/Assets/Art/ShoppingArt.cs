/*
 * Builds the pieces of one shopping street. The four shops are thin calls that give FacadeArt.Shop
 * a name, a number, three colours and a SignArt method, which it takes as a callback for the
 * pictogram. The gate, alley wall, paving and planter are instead painted here through art.Piece,
 * from back to front, with y going up from the ground. The class holds only colours, so the
 * methods can be called in any order.
 */
using Engine.Rendering;

/// <summary>The shopping street's pieces: the street gate at the west end, the four shops with their
/// pictogram boards, the alley wall, the paving and the planter that splits the street.</summary>
public static class ShoppingArt
{
    private static readonly Color Lacquer = Color.FromHex("#C0392B");
    private static readonly Color Roof = Color.FromHex("#3E7D5A");
    private static readonly Color Gold = Color.FromHex("#E9C462");
    private static readonly Color Teal = Color.FromHex("#4FA3A5");
    private static readonly Color Soil = Color.FromHex("#6B4A32");

    /// <summary>
    /// SignArt.Duck is passed as a method, not called here. A pictogram must take a canvas and a
    /// centre point to fit this slot; SignArt.Sun also wants a radius and a colour, so the gate
    /// calls it directly.
    /// </summary>
    public static Sprite DuckShop(MapArt art) =>
        FacadeArt.Shop(art, "106 duck shop", 8f, MapArt.Shade(Palette.Brick, -0.15f), Palette.Duck, Palette.Hazard, SignArt.Duck);

    public static Sprite DrinkShop(MapArt art) =>
        FacadeArt.Shop(art, "106 drink shop", 6f, Palette.WallSage, Palette.RedPen, Teal, SignArt.Drink);

    public static Sprite IceShop(MapArt art) =>
        FacadeArt.Shop(art, "106 ice shop", 6f, Palette.Paper, Palette.RedPen, Palette.RedPen, SignArt.IceCream);

    public static Sprite BookShop(MapArt art) =>
        FacadeArt.Shop(art, "106 book shop", 10f, Palette.WallSand, Palette.MelonRind, MapArt.Shade(Palette.MelonRind, 0.2f), SignArt.Book);

    public static Sprite StreetGate(MapArt art) => art.Piece("106 street gate", 6f, FacadeArt.Height, c =>
    {
        // The sky, distant wall and pavement go first because the gate is open: they are what
        // shows between the pillars.
        c.Rect(0f, 0f, 6f, 4f, c.Vertical(4f, 0.5f, Palette.SkyTop, Palette.SkyBottom));
        c.Rect(0.6f, 0.3f, 4.8f, 1.6f, Color.Lerp(Palette.WallPeach, Palette.SkyBottom, 0.4f));
        c.Rect(0f, 0f, 6f, 0.35f, Palette.Pavement);
        // The pillars cover x 0.5 to 1.0 and 5.0 to 5.5, mirrored about the middle at x = 3. They
        // end at 3.1, and the roof painted later from 3.0 hides their tops.
        foreach (var x in (ReadOnlySpan<float>)[0.5f, 5.0f])
        {
            c.Rect(x, 0f, 0.5f, 3.1f, Lacquer);
            c.Rect(x - 0.1f, 0f, 0.7f, 0.3f, Palette.Concrete);
            c.StrokeRoundRect(x, 0f, 0.5f, 3.1f, 0f, 0.04f, Palette.Ink);
        }
        c.Rect(0.3f, 2.5f, 5.4f, 0.35f, Lacquer);
        c.StrokeRoundRect(0.3f, 2.5f, 5.4f, 0.35f, 0f, 0.04f, Palette.Ink);
        c.RoundRect(2.1f, 2.3f, 1.8f, 0.75f, 0.05f, Gold);
        c.StrokeRoundRect(2.1f, 2.3f, 1.8f, 0.75f, 0.05f, 0.04f, Palette.Ink);
        // The sun sits at the board's centre: 2.1 + 1.8 / 2 = 3 and 2.3 + 0.75 / 2 = 2.675. Move
        // it along with the board.
        SignArt.Sun(c, 3f, 2.675f, 0.16f, Lacquer);
        // A green tiled roof with upturned eaves.
        c.Poly(Roof, new(-0.1f, 3.0f), new(6.1f, 3.0f), new(5.5f, 3.55f), new(0.5f, 3.55f));
        // The two eave tips mirror each other about x = 3 (-0.2 against 6.2, 0.4 against 5.6), so
        // a change to one needs the matching change in the other.
        c.Poly(Roof, new(-0.2f, 3.2f), new(0.4f, 2.95f), new(0.4f, 3.1f));
        c.Poly(Roof, new(6.2f, 3.2f), new(5.6f, 2.95f), new(5.6f, 3.1f));
        // The tile lines lean right by 0.05. The last starts at 5.5 and ends at 5.55 for y = 3.5,
        // where the roof's sloping edge is also at about 5.55, so it stays on the roof.
        for (var x = 0.6f; x < 5.6f; x += 0.35f)
            c.Line(x, 3.05f, x + 0.05f, 3.5f, 0.03f, MapArt.Shade(Roof, 0.3f));
        c.StrokePoly(0.04f, Palette.Ink, new(-0.1f, 3.0f), new(6.1f, 3.0f), new(5.5f, 3.55f), new(0.5f, 3.55f));
        c.Circle(1.2f, 2.2f, 0.22f, Palette.RedPen);
        c.Circle(4.8f, 2.2f, 0.22f, Palette.RedPen);
        // The cords run from the beam's underside at 2.5 to the lanterns' tops, 2.2 + 0.22 = 2.42.
        c.Line(1.2f, 2.5f, 1.2f, 2.42f, 0.03f, Palette.Ink);
        c.Line(4.8f, 2.5f, 4.8f, 2.42f, 0.03f, Palette.Ink);
    });

    public static Sprite AlleyWall(MapArt art) => art.Piece("106 alley", 5f, FacadeArt.Height, c =>
    {
        c.Rect(0f, 0f, 5f, 4f, MapArt.Shade(Palette.WallPeach, -0.12f));
        c.Rect(0f, 0f, 5f, 0.35f, MapArt.Shade(Palette.WallPeach, 0.2f));
        FacadeArt.Window(c, 0.6f, 2.9f, 0.9f, 0.9f);
        FacadeArt.Window(c, 3.4f, 2.9f, 0.9f, 0.9f);
        Color[] posters = [Palette.Uniform, Palette.Hazard, Palette.MelonRind];
        for (var i = 0; i < posters.Length; i++)
        {
            // Posters start at 0.5, 1.95 and 3.4, and the last ends at 4.5, leaving 0.5 of wall at
            // both ends. A fourth colour in the array would start at 4.85 and run past the 5-unit
            // wall.
            var x = 0.5f + i * 1.45f;
            c.Rect(x, 0.9f, 1.1f, 1.4f, posters[i]);
            c.Circle(x + 0.55f, 1.75f, 0.3f, Palette.Paper.WithAlpha(0.85f));
            c.Rect(x + 0.15f, 1.05f, 0.8f, 0.12f, Palette.Paper.WithAlpha(0.85f));
            c.StrokeRoundRect(x, 0.9f, 1.1f, 1.4f, 0f, 0.04f, Palette.Ink);
        }
        c.Rect(0f, 0f, 0.04f, 4f, Palette.Ink);
        c.Rect(4.96f, 0f, 0.04f, 4f, Palette.Ink);
    });

    public static Sprite Paving(MapArt art) => art.Piece("106 paving", 3f, 3f, c =>
    {
        c.Rect(0f, 0f, 3f, 3f, Palette.Pavement);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // A fixed pattern stands in for randomness, so the paving comes out the same on
                // each paint. The remainders are 0 3 2, then 1 0 3, then 2 1 0 by row.
                // Neighbouring slabs differ, even across the seam where the tile repeats.
                var shade = ((row * 5 + col * 3) % 4) switch { 0 => 0.04f, 1 => -0.05f, 2 => 0f, _ => -0.02f };
                // The 0.03 inset on all sides leaves joints 0.06 wide in the base colour,
                // including the joint formed where two copies of the tile meet.
                c.Rect(col + 0.03f, row + 0.03f, 0.94f, 0.94f, MapArt.Shade(Palette.Pavement, shade));
            }
        }
    }, tile: true);

    public static Sprite Planter(MapArt art) => art.Piece("106 planter", 3.5f, 1.6f, c =>
    {
        c.Rect(0f, 0f, 3.5f, 0.6f, Palette.Brick);
        for (var x = 0.35f; x < 3.5f; x += 0.7f)
            c.Rect(x, 0.3f, 0.03f, 0.3f, MapArt.Shade(Palette.Brick, 0.3f));
        // The lower course starts at 0 and the upper at 0.35, half of the 0.7 brick length, which
        // gives the staggered bond.
        for (var x = 0f; x < 3.5f; x += 0.7f)
            c.Rect(x, 0f, 0.03f, 0.3f, MapArt.Shade(Palette.Brick, 0.3f));
        c.Rect(0f, 0.28f, 3.5f, 0.03f, MapArt.Shade(Palette.Brick, 0.3f));
        c.Rect(0f, 0.55f, 3.5f, 0.2f, Palette.Pavement);
        c.Rect(0.1f, 0.7f, 3.3f, 0.12f, Soil);
        foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(0.45f, 0.4f), (1.2f, 0.5f), (2.05f, 0.42f), (2.9f, 0.48f)])
        {
            // Centring a shrub 0.8r above the soil's top at 0.82 buries its lowest fifth of a
            // radius. For r = 0.5 the centre is at 1.22 and the bottom at 0.72, still within the
            // soil, which begins at 0.70.
            c.Circle(x, 0.82f + r * 0.8f, r, Palette.MelonRind);
            c.Circle(x - r * 0.3f, 0.82f + r * 1.1f, r * 0.45f, MapArt.Shade(Palette.MelonRind, -0.15f));
        }
        foreach (var (x, y, color) in (ReadOnlySpan<(float, float, Color)>)[(0.6f, 1.35f, Palette.RedPen), (1.5f, 1.55f, Palette.Hazard),
            (2.3f, 1.3f, Palette.Paper), (3.1f, 1.45f, Palette.RedPen)])
            c.Circle(x, y, 0.07f, color);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });
}
