using Engine.Rendering;

/// <summary>The school gate map's pieces: the school wall with the grounds behind it, the gate with
/// its brick pillars, bars and name plaque (a sun on red in place of lettering), and the plaza paving.</summary>
public static class SchoolArt
{
    public const float Height = 4f;

    private static readonly Color Cream = Color.FromHex("#F4EAD2");
    private static readonly Color CapTile = Color.FromHex("#8E3B30");
    private static readonly Color Plaza = Color.FromHex("#E6D9BF");
    private static readonly Color Bars = Color.FromHex("#3B4150");
    private static readonly Color Gold = Color.FromHex("#E9C462");

    public static Sprite Wall(MapArt art) => art.Piece("107 wall", 4f, Height, c =>
    {
        Grounds(c, 0f, 4f);
        c.Rect(0f, 0f, 4f, 0.8f, Palette.Brick);
        Bricks(c, 0f, 0f, 4f, 0.8f);
        c.Rect(0f, 0.8f, 4f, 1.4f, Cream);
        c.RoundRect(0.5f, 1.05f, 3f, 0.9f, 0.05f, MapArt.Shade(Cream, 0.06f));
        c.StrokeRoundRect(0.5f, 1.05f, 3f, 0.9f, 0.05f, 0.03f, MapArt.Shade(Cream, 0.3f));
        c.Rect(0f, 2.2f, 4f, 0.25f, CapTile);
        c.Rect(0f, 2.2f, 4f, 0.04f, Palette.Ink);
        c.Rect(0f, 2.42f, 4f, 0.04f, Palette.Ink);
        c.Rect(0f, 0.78f, 4f, 0.04f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(0f, 0f, 0.035f, 2.45f, Palette.Ink.WithAlpha(0.5f));
    }, tile: true);

    public static Sprite Gate(MapArt art) => art.Piece("107 gate", 6.4f, Height, c =>
    {
        Grounds(c, 0f, 6.4f);
        c.Rect(1f, 0f, 4.4f, 0.5f, Palette.Pavement);
        for (var x = 1.15f; x < 5.4f; x += 0.28f)
            c.Rect(x, 0.05f, 0.09f, 2.3f, Bars);
        c.Rect(1f, 0.25f, 4.4f, 0.1f, Bars);
        c.Rect(1f, 2.0f, 4.4f, 0.1f, Bars);
        for (var x = 1.15f; x < 5.4f; x += 0.28f)
            c.Poly(Bars, new(x - 0.03f, 2.35f), new(x + 0.12f, 2.35f), new(x + 0.045f, 2.5f));
        foreach (var x in (ReadOnlySpan<float>)[0f, 5.4f])
        {
            c.Rect(x, 0f, 1f, 3.3f, Palette.Brick);
            Bricks(c, x, 0f, 1f, 3.3f);
            c.Rect(x - 0.1f, 3.3f, 1.2f, 0.3f, CapTile);
            c.StrokeRoundRect(x - 0.1f, 3.3f, 1.2f, 0.3f, 0f, 0.04f, Palette.Ink);
            c.StrokeRoundRect(x, 0f, 1f, 3.3f, 0f, 0.05f, Palette.Ink);
            c.Circle(x + 0.5f, 3.75f, 0.18f, Cream);
            c.StrokeCircle(x + 0.5f, 3.75f, 0.18f, 0.04f, Palette.Ink);
        }
        // The school's name plaque over the gate.
        c.RoundRect(1.3f, 2.6f, 3.8f, 0.75f, 0.08f, Palette.RedPen);
        c.StrokeRoundRect(1.42f, 2.72f, 3.56f, 0.51f, 0.05f, 0.05f, Gold);
        c.StrokeRoundRect(1.3f, 2.6f, 3.8f, 0.75f, 0.08f, 0.05f, Palette.Ink);
        SignArt.Sun(c, 3.2f, 2.975f, 0.13f, Gold);
        c.Line(1.9f, 2.975f, 2.6f, 2.975f, 0.06f, Gold);
        c.Line(3.8f, 2.975f, 4.5f, 2.975f, 0.06f, Gold);
    });

    public static Sprite PlazaTile(MapArt art) => art.Piece("107 plaza", 3f, 3f, c =>
    {
        c.Rect(0f, 0f, 3f, 3f, Plaza);
        for (var i = 0; i < 3; i++)
        {
            c.Rect(0f, i, 3f, 0.035f, MapArt.Shade(Plaza, 0.2f));
            c.Rect(i, 0f, 0.035f, 3f, MapArt.Shade(Plaza, 0.2f));
        }
        c.Rect(1.1f, 1.1f, 0.8f, 0.8f, MapArt.Shade(Plaza, 0.08f));
        c.StrokeRoundRect(1.1f, 1.1f, 0.8f, 0.8f, 0f, 0.03f, MapArt.Shade(Plaza, 0.2f));
    }, tile: true);

    public static Sprite PathTile(MapArt art) => art.Piece("107 path", 2f, 1f, c =>
    {
        var brick = MapArt.Shade(Palette.Brick, -0.25f);
        c.Rect(0f, 0f, 2f, 1f, brick);
        for (var row = 0; row < 4; row++)
        {
            c.Rect(0f, row * 0.25f, 2f, 0.03f, MapArt.Shade(brick, 0.25f));
            for (var x = row % 2 == 0 ? 0f : 0.25f; x < 2f; x += 0.5f)
                c.Rect(x, row * 0.25f, 0.03f, 0.25f, MapArt.Shade(brick, 0.25f));
        }
    }, tile: true);

    // The school grounds seen over the wall: sky, a teaching block, a row of trees.
    private static void Grounds(ArtCanvas c, float x, float w)
    {
        c.Rect(x, 0f, w, Height, c.Vertical(Height, 2f, Palette.SkyTop, Palette.SkyBottom));
        c.Rect(x, 2.4f, w, 1.2f, Cream);
        for (var wx = x + 0.3f; wx < x + w - 0.4f; wx += 0.8f)
            c.Rect(wx, 3.0f, 0.45f, 0.4f, Palette.Glass);
        c.Rect(x, 3.55f, w, 0.08f, MapArt.Shade(Cream, 0.3f));
        for (var tx = x + 0.4f; tx < x + w; tx += 1.1f)
            c.Circle(tx, 2.55f, 0.45f, MapArt.Shade(Palette.MelonRind, (tx * 13 % 3) * 0.06f - 0.06f));
    }

    private static void Bricks(ArtCanvas c, float x, float y, float w, float h)
    {
        var joint = MapArt.Shade(Palette.Brick, 0.3f);
        var row = 0;
        for (var by = y; by < y + h; by += 0.2f, row++)
        {
            c.Rect(x, by, w, 0.025f, joint);
            for (var bx = x + (row % 2 == 0 ? 0f : 0.2f); bx < x + w; bx += 0.4f)
                c.Rect(bx, by, 0.025f, MathF.Min(0.2f, y + h - by), joint);
        }
    }
}
