/*
 * Builds the bedroom's sprites, a method for each piece, by giving MapArt.Piece a name, a box size
 * in units and a callback that paints on an ArtCanvas. The methods share only colours and do not
 * call one another, so they can run in any order. Inside a callback the order matters: later
 * shapes cover earlier ones, and Outline inks round what is painted by then, so inner lines and
 * loose details come after it. The two tiles must also match at their edges, since copies are laid
 * side by side.
 */
using Engine.Rendering;

/// <summary>The bedroom's pieces: wallpaper and floorboards as tiles, the window, poster and shelf on
/// the wall, and the furniture the boy wakes up among.</summary>
public static class BedroomArt
{
    public static readonly Color Wall = Palette.WallSage;
    public static readonly Color Wood = Color.FromHex("#D9A46A");
    public static readonly Color WoodDark = Color.FromHex("#A8683F");
    public static readonly Color Hall = Color.FromHex("#C9B79C");

    private static readonly Color Plank = Color.FromHex("#DDAA70");
    private static readonly Color PlankLine = Color.FromHex("#B9824F");
    private static readonly Color Furniture = Color.FromHex("#C68A52");
    private static readonly Color Curtain = Color.FromHex("#E8A87C");
    private static readonly Color Night = Color.FromHex("#33406B");

    /// <summary>
    /// The centre stripe runs the full 3 units of height, so it carries on unbroken into a copy
    /// above or below. The dot columns at 0.25 and 1.75 are 0.5 apart across the side seam, since
    /// the next copy's first column falls at 2.25.
    /// </summary>
    public static Sprite Wallpaper(MapArt art) => art.Piece("101 wallpaper", 2f, 3f, c =>
    {
        c.Rect(0f, 0f, 2f, 3f, Wall);
        c.Rect(0.7f, 0f, 0.6f, 3f, MapArt.Shade(Wall, -0.12f));
        c.Rect(0.98f, 0f, 0.04f, 3f, MapArt.Shade(Wall, 0.1f));
        // Gives four rows, at 0.35, 1.05, 1.75 and 2.45. The right column sits half a step higher,
        // so its last dot is centred on 2.8 and ends at 2.85, whole inside the 3 unit box.
        for (var y = 0.35f; y < 3f; y += 0.7f)
        {
            c.Circle(0.25f, y, 0.05f, MapArt.Shade(Wall, -0.25f));
            c.Circle(1.75f, y + 0.35f, 0.05f, MapArt.Shade(Wall, -0.25f));
        }
    }, tile: true);

    /// <summary>
    /// Three rows of 0.5 fill the 1.5 height exactly. Each row inks its lower edge alone, because
    /// the row above, or the next copy of the tile, draws the line that closes its top.
    /// </summary>
    public static Sprite Floorboards(MapArt art) => art.Piece("101 floor", 3f, 1.5f, c =>
    {
        c.Rect(0f, 0f, 3f, 1.5f, Plank);
        for (var row = 0; row < 3; row++)
        {
            var y = row * 0.5f;
            c.Rect(0f, y + 0.3f, 3f, 0.12f, MapArt.Shade(Plank, -0.06f));
            c.Rect(0f, y, 3f, 0.035f, PlankLine);
            // One joint in each row makes the boards 3 units long once copies stand side by side.
            // The x differs from row to row so that the joints do not line up into one long crack.
            var joint = row switch { 0 => 0.9f, 1 => 2.3f, _ => 1.5f };
            c.Rect(joint, y, 0.035f, 0.5f, PlankLine);
            c.Circle(joint + 0.7f, y + 0.22f, 0.04f, PlankLine.WithAlpha(0.5f));
        }
    }, tile: true);

    public static Sprite Window(MapArt art) => art.Piece("101 window", 5.2f, 2.5f, c =>
    {
        // The frame spans 0.6 to 4.6 in a box 5.2 wide, which leaves 0.6 on either side for the
        // curtains and the ends of the sill.
        const float x = 0.6f, w = 4f;
        c.RoundRect(x, 0.25f, w, 2.2f, 0.08f, Palette.Paper);
        // The gradient takes heights in the piece's units, not offsets within the rectangle. Its
        // 2.3 and 0.4 are the pane's top and bottom (0.4 + 1.9), so they must change along with
        // the pane.
        c.Rect(x + 0.15f, 0.4f, w - 0.3f, 1.9f, c.Vertical(2.3f, 0.4f, Palette.SkyTop, Palette.SkyBottom));
        c.Circle(x + 3.1f, 1.75f, 0.32f, Color.FromHex("#FFF1B8"));
        // Rooftops across the road.
        c.Poly(MapArt.Shade(Palette.WallSage, -0.35f),
            new(x + 0.15f, 0.4f), new(x + 0.15f, 0.95f), new(x + 0.7f, 1.15f), new(x + 1.3f, 0.95f), new(x + 1.3f, 0.8f),
            new(x + 2.2f, 0.8f), new(x + 2.2f, 1.25f), new(x + 2.9f, 1.25f), new(x + 2.9f, 0.9f), new(x + 3.85f, 0.9f), new(x + 3.85f, 0.4f));
        // The glazing bars come after the sky, sun and roofs so that they cross in front of them.
        // The upright covers 2.55 to 2.65, centred on the frame's middle at 2.6.
        c.Rect(x + 1.95f, 0.4f, 0.1f, 1.9f, Palette.Paper);
        c.Rect(x + 0.15f, 1.3f, w - 0.3f, 0.08f, Palette.Paper);
        c.StrokeRoundRect(x, 0.25f, w, 2.2f, 0.08f, 0.05f, Palette.Ink);
        c.Rect(x + 0.15f, 0.4f, w - 0.3f, 0.035f, Palette.Ink.WithAlpha(0.35f));
        // Sill, then the curtains hanging over the frame.
        c.RoundRect(x - 0.2f, 0.08f, w + 0.4f, 0.22f, 0.05f, Palette.Paper);
        c.StrokeRoundRect(x - 0.2f, 0.08f, w + 0.4f, 0.22f, 0.05f, 0.04f, Palette.Ink);
        // Both curtains come from one set of offsets: dir mirrors them, and the two cx values add
        // up to the box width of 5.2. The left one spans 0.05 to 0.9 at the top and the right one
        // 5.15 to 4.3.
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var cx = left ? 0.45f : 4.75f;
            var dir = left ? 1f : -1f;
            c.Poly(Curtain, new(cx - 0.4f * dir, 2.5f), new(cx + 0.45f * dir, 2.5f), new(cx + 0.25f * dir, 1.2f), new(cx + 0.4f * dir, 0.35f),
                new(cx - 0.4f * dir, 0.35f));
            // Repeats the five points of the fill above, so a change to the curtain's shape has to
            // be made in both calls.
            c.StrokePoly(0.04f, Palette.Ink, new(cx - 0.4f * dir, 2.5f), new(cx + 0.45f * dir, 2.5f), new(cx + 0.25f * dir, 1.2f),
                new(cx + 0.4f * dir, 0.35f), new(cx - 0.4f * dir, 0.35f));
            c.Line(cx, 2.4f, cx - 0.05f * dir, 0.45f, 0.03f, MapArt.Shade(Curtain, 0.25f));
            c.Circle(cx + 0.22f * dir, 1.25f, 0.07f, Palette.RedPen);
        }
        // The rail goes on last to lie over the curtain tops, which reach 2.5.
        c.Rect(0.05f, 2.42f, 5.1f, 0.07f, WoodDark);
    });

    public static Sprite Poster(MapArt art) => art.Piece("101 poster", 1.6f, 1.9f, c =>
    {
        c.Rect(0f, 0f, 1.6f, 1.9f, Night);
        c.Speckle(0.1f, 0.1f, 1.4f, 1.7f, 14, 0.025f, Palette.Paper, 101);
        // A rocket leaving a trail.
        c.Ellipse(0.55f, 0.45f, 0.28f, 0.16f, Palette.Hazard.WithAlpha(0.9f), -40f);
        c.Poly(Palette.Paper, new(0.65f, 0.6f), new(1.05f, 1.0f), new(1.25f, 1.5f), new(0.75f, 1.3f), new(0.35f, 0.9f));
        // Reuses three corners of the body polygon, so the red part covers the body's upper end
        // exactly and leaves no sliver of paper colour along the edge.
        c.Poly(Palette.RedPen, new(1.05f, 1.0f), new(1.25f, 1.5f), new(0.75f, 1.3f));
        c.Circle(0.85f, 1.02f, 0.09f, Palette.Glass);
        c.StrokeCircle(0.85f, 1.02f, 0.09f, 0.03f, Palette.Ink);
        // Covers the specks that fall below 0.3 and trims the tilted flame, whose lower side
        // reaches down to about 0.23.
        c.Rect(0f, 0f, 1.6f, 0.3f, Palette.RedPen);
        c.Rect(0.2f, 0.12f, 1.2f, 0.06f, Palette.Paper.WithAlpha(0.8f));
        c.Outline(0.05f, Palette.Ink);
        // The tape strips follow the outline so that they get no ink edge. They stick out 0.05
        // past the box on either side and need the piece's transparent border to show in full.
        c.Rect(-0.05f, 1.72f, 0.3f, 0.12f, Palette.Paper.WithAlpha(0.75f));
        c.Rect(1.35f, 1.72f, 0.3f, 0.12f, Palette.Paper.WithAlpha(0.75f));
    });

    public static Sprite Shelf(MapArt art) => art.Piece("101 shelf", 2.4f, 1.1f, c =>
    {
        Color[] books = [Palette.RedPen, Palette.Uniform, Palette.Hazard, Palette.MelonRind, Palette.Paper, Palette.FoxOrange];
        var x = 0.15f;
        for (var i = 0; i < books.Length; i++)
        {
            // Gives uneven heights that are the same on each run. The factors for the six books
            // are 0, 2, 4, 1, 3 and 0, so the tallest is the third at 0.83, with its top at 1.03
            // under the box's 1.1.
            var h = 0.55f + (i * 37 % 5) * 0.07f;
            var w = 0.16f + (i % 2) * 0.05f;
            c.Rect(x, 0.2f, w, h, books[i]);
            c.Rect(x, 0.2f + h * 0.75f, w, 0.04f, Palette.Ink.WithAlpha(0.4f));
            // After six books x stands at 1.38, and the leaning book below is placed from there.
            // Another book would push it further behind the pot, which has a fixed place at 1.75.
            x += w + 0.02f;
        }
        c.Poly(MapArt.Shade(Palette.Uniform, -0.2f), new(x + 0.05f, 0.2f), new(x + 0.25f, 0.2f), new(x + 0.6f, 0.65f), new(x + 0.45f, 0.75f));
        c.RoundRect(1.75f, 0.2f, 0.4f, 0.32f, 0.06f, Palette.Brick);
        c.Ellipse(1.85f, 0.7f, 0.14f, 0.24f, Palette.MelonRind, -20f);
        c.Ellipse(2.05f, 0.68f, 0.13f, 0.22f, MapArt.Shade(Palette.MelonRind, 0.2f), 25f);
        // The board comes after the things standing on it and reaches 0.21, just over their feet
        // at 0.2, so no gap shows between them.
        c.Rect(0f, 0.05f, 2.4f, 0.16f, Furniture);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>
    /// Layers run from the headboard to the sheet, the pillow and then the blanket. The blanket
    /// starts at 0.4, over the top of the footboard, and its folded band at 2.0 to 2.38 hides its
    /// upper edge at 2.35.
    /// </summary>
    public static Sprite Bed(MapArt art) => art.Piece("101 bed", 3.4f, 4.5f, c =>
    {
        c.RoundRect(0f, 3.2f, 3.4f, 1.3f, 0.35f, WoodDark);
        c.RoundRect(0.2f, 3.4f, 3.0f, 0.75f, 0.25f, Furniture);
        c.Rect(0f, 0f, 3.4f, 0.5f, WoodDark);
        c.Rect(0f, 0.45f, 3.4f, 3.0f, Furniture);
        c.RoundRect(0.1f, 0.45f, 3.2f, 3.0f, 0.15f, Palette.Paper);
        c.RoundRect(0.45f, 2.55f, 2.5f, 0.75f, 0.3f, Color.White);
        c.Line(0.9f, 2.92f, 2.5f, 2.92f, 0.03f, Palette.PaperRule);
        c.RoundRect(0.05f, 0.4f, 3.3f, 1.95f, 0.2f, Palette.Uniform);
        c.Speckle(0.3f, 0.6f, 2.8f, 1.3f, 22, 0.05f, MapArt.Shade(Palette.Uniform, -0.35f), 7);
        c.RoundRect(0.05f, 2.0f, 3.3f, 0.38f, 0.15f, MapArt.Shade(Palette.Uniform, -0.3f));
        c.Line(0.2f, 1.05f, 3.2f, 1.15f, 0.04f, MapArt.Shade(Palette.Uniform, 0.25f));
        c.Outline(0.05f, Palette.Ink);
        // Outline follows the silhouette only, so the edge between footboard and blanket needs a
        // line of its own, drawn afterwards.
        c.Line(0.1f, 0.47f, 3.3f, 0.47f, 0.04f, Palette.Ink);
    });

    public static Sprite Nightstand(MapArt art) => art.Piece("101 stand", 1.3f, 1.45f, c =>
    {
        c.Rect(0f, 0f, 1.3f, 0.95f, Furniture);
        // The top surface is drawn above the front, as if seen from a little overhead, and
        // overlaps it by 0.1. That leaves 0.85 of front showing, which the bar at 0.42 splits into
        // two drawers.
        c.RoundRect(0f, 0.85f, 1.3f, 0.6f, 0.08f, MapArt.Shade(Furniture, -0.15f));
        c.Rect(0.12f, 0.42f, 1.06f, 0.04f, WoodDark);
        c.Circle(0.65f, 0.66f, 0.06f, Palette.Hazard);
        c.Circle(0.65f, 0.24f, 0.06f, Palette.Hazard);
        c.Outline(MapArt.PropLine, Palette.Ink);
        c.Line(0f, 0.87f, 1.3f, 0.87f, 0.035f, Palette.Ink);
    });

    public static Sprite Desk(MapArt art) => art.Piece("101 desk", 3.6f, 1.9f, c =>
    {
        // The legs run up to 0.5 while the front starts at 0.3, so the front painted next hides
        // their upper ends.
        c.Rect(0.1f, 0f, 0.2f, 0.5f, WoodDark);
        c.Rect(3.3f, 0f, 0.2f, 0.5f, WoodDark);
        c.Rect(0f, 0.3f, 3.6f, 0.9f, Furniture);
        c.Rect(2.1f, 0.3f, 0.04f, 0.9f, WoodDark);
        c.Rect(2.1f, 0.74f, 1.5f, 0.04f, WoodDark);
        // Both knobs sit at 2.85, the middle of the drawer block between 2.1 and 3.6.
        c.Circle(2.85f, 0.98f, 0.05f, Palette.Hazard);
        c.Circle(2.85f, 0.52f, 0.05f, Palette.Hazard);
        c.RoundRect(0f, 1.12f, 3.6f, 0.78f, 0.06f, MapArt.Shade(Furniture, -0.18f));
        // Books and a pencil cup at the ends; the clock stands in the middle.
        c.Rect(0.25f, 1.3f, 0.75f, 0.14f, Palette.RedPen);
        // Each book starts where the one below ends: 1.3 + 0.14 = 1.44, then 1.44 + 0.13 = 1.57.
        // The pile ends at x = 1.0 and the cup begins at 3.05, which keeps about two units free
        // for the clock.
        c.Rect(0.3f, 1.44f, 0.7f, 0.13f, Palette.Uniform);
        c.Rect(0.22f, 1.57f, 0.72f, 0.13f, Palette.Hazard);
        c.RoundRect(3.05f, 1.3f, 0.3f, 0.36f, 0.06f, Palette.MelonRind);
        c.Line(3.12f, 1.6f, 3.05f, 1.86f, 0.04f, Palette.RedPen);
        c.Line(3.25f, 1.6f, 3.33f, 1.84f, 0.04f, Palette.Uniform);
        c.Outline(MapArt.PropLine, Palette.Ink);
        c.Line(0f, 1.14f, 3.6f, 1.14f, 0.035f, Palette.Ink);
    });

    public static Sprite Scale(MapArt art) => art.Piece("101 scale", 1.1f, 1.1f, c =>
    {
        c.RoundRect(0f, 0f, 1.1f, 1.1f, 0.18f, MapArt.Shade(Palette.SteelDark, 0.1f));
        // Raised by 0.1 over the darker plate, whose lowest strip stays in view as the scale's
        // thickness.
        c.RoundRect(0f, 0.1f, 1.1f, 1.0f, 0.18f, Palette.SteelLight);
        c.RoundRect(0.3f, 0.7f, 0.5f, 0.24f, 0.05f, Palette.Paper);
        c.Line(0.55f, 0.74f, 0.63f, 0.9f, 0.03f, Palette.RedPen);
        c.Ellipse(0.33f, 0.4f, 0.14f, 0.2f, MapArt.Shade(Palette.SteelDark, -0.2f));
        c.Ellipse(0.77f, 0.4f, 0.14f, 0.2f, MapArt.Shade(Palette.SteelDark, -0.2f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Rug(MapArt art) => art.Piece("101 rug", 5.2f, 2.6f, c =>
    {
        // The rings are stacked ellipses, largest first. Each smaller one leaves a border of the
        // last in view, so the order cannot be changed.
        c.Ellipse(2.6f, 1.3f, 2.6f, 1.3f, Palette.WallPeach);
        c.Ellipse(2.6f, 1.3f, 2.25f, 1.05f, Palette.Paper);
        c.Ellipse(2.6f, 1.3f, 2.05f, 0.9f, MapArt.Shade(Palette.WallPeach, -0.2f));
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees on an ellipse of 1.45 by 0.6, flattened like the rug. For i = 1
            // the dot lands at about (3.63, 1.72).
            var a = i * MathF.PI / 4f;
            c.Circle(2.6f + MathF.Cos(a) * 1.45f, 1.3f + MathF.Sin(a) * 0.6f, 0.1f, Palette.Paper);
        }
        c.Ellipse(2.6f, 1.3f, 0.6f, 0.28f, Palette.RedPen.WithAlpha(0.8f));
        c.Outline(MapArt.PropLine, Palette.Ink.WithAlpha(0.8f));
    });

    /// <summary>The bedroom door, opened back against the room, its face toward the camera.</summary>
    public static Sprite Door(MapArt art) => art.Piece("101 door", 1.4f, 2.4f, c =>
    {
        c.Rect(0f, 0f, 1.4f, 2.4f, Furniture);
        c.StrokeRoundRect(0.15f, 1.3f, 1.1f, 0.9f, 0.04f, 0.035f, WoodDark);
        c.StrokeRoundRect(0.15f, 0.2f, 1.1f, 0.9f, 0.04f, 0.035f, WoodDark);
        c.Circle(0.2f, 1.15f, 0.07f, Palette.Hazard);
        // The door's thick edge, on the side away from the knob. It starts at 1.25, just where the
        // two panels end (0.15 + 1.1).
        c.Rect(1.25f, 0f, 0.15f, 2.4f, WoodDark);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Doormat(MapArt art) => art.Piece("101 mat", 1.3f, 1.9f, c =>
    {
        c.RoundRect(0f, 0f, 1.3f, 1.9f, 0.1f, Palette.Brick);
        // The border is inset by 0.12 on all four sides, so its size is the mat's less 0.24: 1.06
        // by 1.66.
        c.StrokeRoundRect(0.12f, 0.12f, 1.06f, 1.66f, 0.06f, 0.05f, Palette.Hazard);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });
}
