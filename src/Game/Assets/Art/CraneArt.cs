using Engine.Rendering;

/// <summary>The steel yard's moving parts: the red magnet seen from above (it spans the corridor), its
/// cable and the shade it casts on the hatch, the coil's ringed disc, and the balcony's button and
/// levers on their yellow pedestals.</summary>
public static class CraneArt
{
    public const float MagnetWidth = 2.4f;
    public const float MagnetDepth = 6.2f;
    public const float CoilRadius = 0.9f;

    private static readonly Color CoilCoreColor = Color.FromHex("#3A3F4A");

    public static Sprite Magnet(MapArt art) => art.Piece("105 magnet", MagnetWidth, MagnetDepth, c =>
    {
        const float w = MagnetWidth, d = MagnetDepth;
        // The two poles run along the corridor; the red yoke joins them over the middle.
        c.RoundRect(0f, 0f, w, d, 0.3f, MapArt.Shade(Palette.RedPen, 0.25f));
        c.RoundRect(0.08f, 0.12f, w - 0.16f, d - 0.2f, 0.26f, Palette.RedPen);
        c.RoundRect(0.18f, 0.25f, 0.55f, d - 0.5f, 0.2f, c.Horizontal(0.18f, 0.73f, Palette.SteelLight, Palette.SteelDark));
        c.RoundRect(w - 0.73f, 0.25f, 0.55f, d - 0.5f, 0.2f, c.Horizontal(w - 0.73f, w - 0.18f, Palette.SteelDark, Palette.SteelLight));
        c.RoundRect(0.85f, 0.6f, w - 1.7f, d - 1.2f, 0.12f, Palette.RedPenShade);
        c.Hazard(0.85f, d / 2f - 0.35f, w - 1.7f, 0.7f, 0.18f, Palette.Hazard, Palette.Ink);
        c.Circle(w / 2f, d - 0.45f, 0.18f, Palette.SteelDark);
        c.StrokeCircle(w / 2f, d - 0.45f, 0.18f, 0.035f, Palette.Ink);
        c.Line(0.3f, d - 0.5f, 0.5f, 1.2f, 0.05f, Color.White.WithAlpha(0.5f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>A length of cable, one unit long; stretch it in y.</summary>
    public static Sprite Cable(MapArt art) => art.Piece("105 cable", 0.16f, 1f, c =>
    {
        c.Rect(0f, 0f, 0.16f, 1f, Palette.Ink);
        c.Rect(0.04f, 0f, 0.05f, 1f, Palette.InkShine);
    }, tile: true);

    /// <summary>The hatch's shade under the magnet: flat ink, its alpha set by the height.</summary>
    public static Sprite Shade(MapArt art) => art.Piece("105 magnet shade", MagnetWidth, MagnetDepth, c =>
        c.RoundRect(0f, 0f, MagnetWidth, MagnetDepth, 0.3f, Palette.Ink));

    /// <summary>The coil's still part: a steel disc with its ink rim.</summary>
    public static Sprite CoilRim(MapArt art) => art.Piece("105 coil rim", CoilRadius * 2f, CoilRadius * 2f, c =>
    {
        const float r = CoilRadius;
        c.Circle(r, r, r, c.Radial(r * 0.7f, r * 1.3f, r * 1.2f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeCircle(r, r, r - 0.03f, 0.05f, Palette.Ink);
    }, ppu: 96f);

    /// <summary>The coil's spinning part, the same size as the rim: rings of steel sheet, one bright band
    /// and a dark core with a yellow tick, so the spin shows.</summary>
    public static Sprite CoilCore(MapArt art) => art.Piece("105 coil core", CoilRadius * 2f, CoilRadius * 2f, c =>
    {
        const float r = CoilRadius;
        for (var ring = r * 0.85f; ring > r * 0.35f; ring -= 0.1f)
            c.StrokeCircle(r, r, ring, 0.025f, MapArt.Shade(Palette.SteelDark, 0.3f));
        c.Poly(Color.White.WithAlpha(0.55f), new(r, r), new(r - 0.2f, r * 2f - 0.1f), new(r + 0.2f, r * 2f - 0.1f));
        c.Circle(r, r, r * 0.3f, CoilCoreColor);
        c.StrokeCircle(r, r, r * 0.3f, 0.04f, Palette.Ink);
        c.Line(r, r * 0.75f, r, r * 0.92f, 0.06f, Palette.Hazard);
    }, ppu: 96f);

    /// <summary>The crane button: a yellow pedestal with a big red push button.</summary>
    public static Sprite Button(MapArt art) => art.Piece("105 button", 0.9f, 1.3f, c =>
    {
        c.RoundRect(0.1f, 0f, 0.7f, 0.95f, 0.08f, Palette.Hazard);
        c.Hazard(0.1f, 0f, 0.7f, 0.22f, 0.12f, Palette.Hazard, Palette.Ink);
        c.RoundRect(0f, 0.85f, 0.9f, 0.3f, 0.08f, Palette.Suit);
        c.Ellipse(0.45f, 1.08f, 0.28f, 0.16f, Palette.RedPenShade);
        c.Ellipse(0.45f, 1.13f, 0.25f, 0.14f, Palette.RedPen);
        c.Ellipse(0.38f, 1.17f, 0.08f, 0.04f, Color.White.WithAlpha(0.7f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    /// <summary>A lever on its pedestal, the knob leaning toward the side it moves the magnet.</summary>
    public static Sprite Lever(MapArt art, bool left) => art.Piece(left ? "105 lever left" : "105 lever right", 0.9f, 1.5f, c =>
    {
        var lean = left ? -0.22f : 0.22f;
        c.RoundRect(0.1f, 0f, 0.7f, 0.8f, 0.08f, Palette.Hazard);
        c.Hazard(0.1f, 0f, 0.7f, 0.22f, 0.12f, Palette.Hazard, Palette.Ink);
        c.RoundRect(0.05f, 0.7f, 0.8f, 0.22f, 0.06f, Palette.Suit);
        c.Line(0.45f, 0.85f, 0.45f + lean, 1.3f, 0.08f, Palette.SteelDark);
        c.Circle(0.45f + lean, 1.32f, 0.13f, left ? Palette.Uniform : Palette.MelonRind);
        c.Outline(MapArt.PropLine, Palette.Ink);
        c.Poly(Palette.Ink, left
            ? [new(0.28f, 0.45f), new(0.5f, 0.33f), new(0.5f, 0.57f)]
            : [new(0.62f, 0.45f), new(0.4f, 0.33f), new(0.4f, 0.57f)]);
    });
}
