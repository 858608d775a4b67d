using Engine.Rendering;

/// <summary>Things the boy lifts and throws, and what they leave in the crater: the melon (a striped
/// circle), the two crater fills (scorch glow, then melon rind) and the principal's yard props.</summary>
public static class PropArt
{
    /// <summary>The melon's box in world units; its bottom centre stands on the ground.</summary>
    public static readonly Vector2 MelonBox = new(0.9f, 0.78f);

    /// <summary>The crater fills' box: the same as the crater piece, laid over it.</summary>
    public static readonly Vector2 CraterBox = new(4.6f, 8f);

    private static readonly Color Scorch = Color.FromHex("#3B3037");
    private static readonly Color Ember = Color.FromHex("#FF9A3C");

    public static Sprite Melon(MapArt art) => art.Piece("prop melon", MelonBox.X, MelonBox.Y, c =>
    {
        c.Ellipse(0.45f, 0.39f, 0.45f, 0.39f, Palette.MelonRind);
        // Stripes bow with the rind, from stem to base.
        for (var i = -2; i <= 2; i++)
        {
            var x = 0.45f + i * 0.16f;
            var bow = i * 0.05f;
            c.Polyline(0.06f, Palette.MelonStripe, new(x - bow, 0.06f), new(x + bow * 0.6f, 0.39f), new(x - bow, 0.72f));
        }
        c.Ellipse(0.3f, 0.55f, 0.13f, 0.07f, Color.White.WithAlpha(0.35f), -0.5f);
        c.Line(0.45f, 0.76f, 0.5f, 0.78f, 0.04f, Palette.MelonStripe);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>Sprite 1 of the crater: the scorch glow that rises as the first melons land.</summary>
    public static Sprite CraterScorch(MapArt art) => art.Piece("102 crater scorch", CraterBox.X, CraterBox.Y, c =>
    {
        c.Ellipse(2.3f, 3.9f, 1.9f, 3.6f, c.Radial(2.3f, 3.9f, 3.6f, Scorch.WithAlpha(0f), Scorch.WithAlpha(0.55f)));
        c.Ellipse(2.3f, 3.6f, 1.1f, 2.0f, c.Radial(2.3f, 3.6f, 2.0f, Ember.WithAlpha(0.7f), Ember.WithAlpha(0f)));
    });

    /// <summary>Sprite 2 of the crater: the pit heaped with melons, level with the road when full.</summary>
    public static Sprite CraterMelons(MapArt art) => art.Piece("102 crater melons", CraterBox.X, CraterBox.Y, c =>
    {
        c.Ellipse(2.3f, 3.95f, 1.75f, 3.4f, Palette.MelonStripe);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[
            (1.5f, 1.6f, 0.5f), (2.6f, 1.2f, 0.45f), (3.2f, 2.3f, 0.5f), (1.3f, 2.9f, 0.48f), (2.3f, 2.6f, 0.55f),
            (3.3f, 3.6f, 0.5f), (1.4f, 4.3f, 0.5f), (2.4f, 4.0f, 0.55f), (3.1f, 4.9f, 0.48f), (1.6f, 5.6f, 0.46f),
            (2.5f, 5.5f, 0.5f), (2.2f, 6.6f, 0.45f), (3.0f, 6.2f, 0.38f)])
        {
            c.Circle(x, y, r, Palette.MelonRind);
            c.Line(x - r * 0.5f, y - r * 0.6f, x - r * 0.3f, y + r * 0.6f, 0.05f, Palette.MelonStripe);
            c.Line(x + r * 0.1f, y - r * 0.8f, x + r * 0.2f, y + r * 0.8f, 0.05f, Palette.MelonStripe);
            c.StrokeCircle(x, y, r, MapArt.PropLine, Palette.Ink);
        }
        // One split melon shows its flesh on top.
        c.Ellipse(2.45f, 3.2f, 0.4f, 0.25f, Palette.MelonFlesh);
        c.Speckle(2.15f, 3.05f, 0.6f, 0.3f, 6, 0.03f, Palette.Ink, 7);
    });
}
