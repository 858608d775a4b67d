using Engine.Rendering;

/// <summary>The ride's hazards seen from the side, each standing on the road at its box's bottom edge:
/// the cone, a puddle, the striped barrier and an open manhole with its lid propped up.</summary>
public static class RideHazardArt
{
    public const float ConeWidth = 0.8f, ConeHeight = 1f;
    public const float BarrierWidth = 0.7f, BarrierHeight = 3.2f;
    public const float PuddleDepth = 0.3f;
    public const float ManholeDepth = 0.4f;

    private static readonly Color Water = Color.FromHex("#7FB8DA");
    private static readonly Color Pit = Color.FromHex("#1E1A24");

    public static Sprite Cone(MapArt art) => art.Piece("104 cone", ConeWidth, ConeHeight, c =>
    {
        c.RoundRect(0f, 0f, ConeWidth, 0.14f, 0.05f, Palette.FoxOrange);
        c.Poly(Palette.FoxOrange, new(0.15f, 0.12f), new(0.65f, 0.12f), new(0.44f, ConeHeight), new(0.36f, ConeHeight));
        c.Poly(Palette.Paper, new(0.25f, 0.46f), new(0.55f, 0.46f), new(0.51f, 0.62f), new(0.29f, 0.62f));
        c.Poly(Palette.Paper, new(0.31f, 0.76f), new(0.49f, 0.76f), new(0.47f, 0.84f), new(0.33f, 0.84f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>A puddle <paramref name="width"/> long lying on the road, with a splash of ripples.</summary>
    public static Sprite Puddle(MapArt art, float width) => art.Piece($"104 puddle {width:0.0}", width, PuddleDepth, c =>
    {
        c.Ellipse(width / 2f, 0.1f, width / 2f, 0.1f, MapArt.Shade(Water, 0.25f));
        c.Ellipse(width / 2f, 0.12f, width / 2f - 0.08f, 0.08f, Water);
        c.Ellipse(width * 0.35f, 0.13f, width * 0.12f, 0.025f, Color.White.WithAlpha(0.7f));
        c.Ellipse(width * 0.7f, 0.11f, width * 0.08f, 0.02f, Color.White.WithAlpha(0.6f));
        foreach (var x in (ReadOnlySpan<float>)[0.2f, 0.55f, 0.8f])
        {
            c.Circle(width * x, 0.22f, 0.035f, Water);
            c.StrokeCircle(width * x, 0.22f, 0.035f, 0.02f, Palette.Ink);
        }
        c.StrokeEllipse(width / 2f, 0.1f, width / 2f, 0.1f, MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Barrier(MapArt art) => art.Piece("104 barrier", BarrierWidth, BarrierHeight, c =>
    {
        c.RoundRect(0f, 0f, BarrierWidth, 0.2f, 0.06f, Palette.Suit);
        c.Rect(0.1f, 0.15f, BarrierWidth - 0.2f, BarrierHeight - 0.45f, Palette.Paper);
        c.Hazard(0.1f, 0.15f, BarrierWidth - 0.2f, BarrierHeight - 0.45f, 0.3f, Palette.RedPen, Palette.Paper);
        c.StrokeRoundRect(0.1f, 0.15f, BarrierWidth - 0.2f, BarrierHeight - 0.45f, 0f, 0.03f, Palette.Ink);
        c.Circle(BarrierWidth / 2f, BarrierHeight - 0.16f, 0.14f, Palette.Hazard);
        c.Circle(BarrierWidth / 2f, BarrierHeight - 0.16f, 0.07f, Color.FromHex("#FFF1B8"));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>An open manhole <paramref name="width"/> across: the dark shaft in the road, a rim, and
    /// the lid leaning against a little warning tripod at its far end.</summary>
    public static Sprite Manhole(MapArt art, float width) => art.Piece($"104 manhole {width:0.0}", width, 0.9f, c =>
    {
        c.RoundRect(0.1f, 0f, width - 0.9f, 0.16f, 0.06f, Pit);
        c.Rect(0.1f, 0.13f, width - 0.9f, 0.05f, Palette.SteelDark);
        c.StrokeRoundRect(0.1f, 0f, width - 0.9f, 0.18f, 0.06f, 0.03f, Palette.Ink);
        var lid = width - 0.55f;
        c.Ellipse(lid, 0.42f, 0.12f, 0.4f, MapArt.Shade(Palette.Asphalt, -0.35f), -12f);
        c.StrokeEllipse(lid, 0.42f, 0.12f, 0.4f, 0.03f, Palette.Ink);
        c.Line(width - 0.3f, 0f, width - 0.15f, 0.85f, 0.05f, Palette.Hazard);
        c.Line(width - 0.02f, 0f, width - 0.15f, 0.85f, 0.05f, Palette.Hazard);
        c.Poly(Palette.Hazard, new(width - 0.3f, 0.55f), new(width - 0.02f, 0.55f), new(width - 0.15f, 0.85f));
        c.StrokePoly(0.025f, Palette.Ink, new(width - 0.3f, 0.55f), new(width - 0.02f, 0.55f), new(width - 0.15f, 0.85f));
    });
}
