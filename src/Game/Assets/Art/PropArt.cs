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

    /// <summary>A yard prop's box in world units.</summary>
    public static Vector2 YardBox(Enum_攻击道具 kind) => kind switch
    {
        Enum_攻击道具.粉笔盒 => new(0.6f, 0.4f),
        Enum_攻击道具.皮球 => new(0.6f, 0.6f),
        Enum_攻击道具.扫帚 => new(1.3f, 0.35f),
        Enum_攻击道具.书包 => new(0.7f, 0.7f),
        _ => new(0.7f, 0.3f),
    };

    public static Sprite Yard(MapArt art, Enum_攻击道具 kind)
    {
        var box = YardBox(kind);
        return art.Piece("107 prop " + kind, box.X, box.Y, c =>
        {
            switch (kind)
            {
                case Enum_攻击道具.粉笔盒:
                    c.RoundRect(0f, 0f, 0.6f, 0.4f, 0.04f, Palette.Paper);
                    c.Rect(0f, 0.24f, 0.6f, 0.08f, Palette.Uniform);
                    foreach (var (x, tint) in (ReadOnlySpan<(float, Color)>)[(0.12f, Palette.Paper), (0.26f, Palette.Blush), (0.4f, Palette.Hazard)])
                        c.RoundRect(x, 0.32f, 0.09f, 0.08f, 0.03f, tint);
                    break;
                case Enum_攻击道具.皮球:
                    c.Circle(0.3f, 0.3f, 0.3f, Palette.RedPen);
                    c.Polyline(0.05f, Palette.Paper, new(0.02f, 0.34f), new(0.3f, 0.24f), new(0.58f, 0.34f));
                    c.Ellipse(0.2f, 0.42f, 0.08f, 0.05f, Color.White.WithAlpha(0.45f));
                    break;
                case Enum_攻击道具.扫帚:
                    c.Line(0.05f, 0.17f, 0.85f, 0.17f, 0.07f, MapArt.Shade(Palette.WallSand, 0.3f));
                    c.Poly(Palette.Hazard, new(0.85f, 0.08f), new(0.85f, 0.26f), new(1.3f, 0.35f), new(1.3f, 0f));
                    c.Line(0.95f, 0.17f, 1.28f, 0.17f, 0.02f, Palette.HazardShade);
                    break;
                case Enum_攻击道具.书包:
                    c.RoundRect(0f, 0f, 0.7f, 0.62f, 0.14f, Palette.Hazard);
                    c.RoundRect(0.12f, 0.08f, 0.46f, 0.26f, 0.07f, Palette.HazardShade);
                    c.Capsule(0.2f, 0.62f, 0.5f, 0.62f, 0.05f, Palette.Ink);
                    break;
                default:
                    c.RoundRect(0f, 0f, 0.7f, 0.3f, 0.03f, Palette.Uniform);
                    c.Rect(0.05f, 0.05f, 0.6f, 0.08f, Palette.Paper);
                    c.Rect(0.1f, 0.18f, 0.3f, 0.05f, Palette.Paper);
                    break;
            }
            c.Outline(MapArt.PropLine, Palette.Ink);
        });
    }
}
