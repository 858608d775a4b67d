/*
 * Paints four small bedroom sprites through MapArt.Piece, each in a callback that works in units
 * from the bottom left of its box. The methods are independent of one another. Within a piece,
 * parts that should look tucked behind are painted first, and Outline closes the piece with one
 * ink edge round the whole shape.
 */
using Engine.Rendering;

/// <summary>The bedroom's small things: the alarm clock on the desk (showing ten to nine), the wallet
/// on the nightstand, the potted plant by the door and the clouds that drift past the window.</summary>
public static class BedroomPropsArt
{
    private static readonly Color Leaf = Color.FromHex("#5DAA52");
    private static readonly Color LeafDark = Color.FromHex("#3C7F3B");
    private static readonly Color Pot = Color.FromHex("#C7673F");

    public static Sprite AlarmClock(MapArt art) => art.Piece("101 alarm clock", 0.7f, 0.75f, c =>
    {
        // The bells are centred 0.3 from the middle of the body, right on its rim, so the body
        // painted later hides their inner halves. It covers the tops of the feet too.
        c.Circle(0.17f, 0.62f, 0.11f, Palette.Hazard);
        c.Circle(0.53f, 0.62f, 0.11f, Palette.Hazard);
        c.Line(0.15f, 0.05f, 0.22f, 0.15f, 0.05f, Palette.Ink);
        c.Line(0.55f, 0.05f, 0.48f, 0.15f, 0.05f, Palette.Ink);
        c.Circle(0.35f, 0.38f, 0.3f, Palette.RedPen);
        c.Circle(0.35f, 0.38f, 0.23f, Palette.Paper);
        // Ten to nine: the hour hand just short of nine, the minute hand on ten.
        c.Line(0.35f, 0.38f, 0.2f, 0.4f, 0.04f, Palette.Ink);
        // Points 0.18 left and 0.09 up, about 27 degrees above level, where ten lies at 30. It is
        // longer than the hour hand, 0.20 against 0.15, and thinner, which tells the two apart.
        c.Line(0.35f, 0.38f, 0.17f, 0.47f, 0.025f, Palette.Ink);
        c.Circle(0.35f, 0.38f, 0.03f, Palette.Ink);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Wallet(MapArt art) => art.Piece("101 wallet", 0.6f, 0.4f, c =>
    {
        c.RoundRect(0f, 0f, 0.6f, 0.36f, 0.06f, Palette.Duck);
        c.RoundRect(0.3f, 0.1f, 0.3f, 0.17f, 0.05f, MapArt.Shade(Palette.Duck, -0.25f));
        c.Circle(0.42f, 0.185f, 0.035f, Palette.Hazard);
        // Ends at 0.38, so 0.02 of it peeps out above the wallet's body, which stops at 0.36.
        c.Rect(0.05f, 0.3f, 0.3f, 0.08f, MapArt.Shade(Palette.MelonRind, -0.3f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Plant(MapArt art) => art.Piece("101 plant", 1.4f, 2.4f, c =>
    {
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(0.4f, 1.5f, 0.38f), (1.0f, 1.55f, 0.36f), (0.7f, 2.0f, 0.38f),
            (0.35f, 1.05f, 0.3f), (1.05f, 1.05f, 0.3f), (0.7f, 1.35f, 0.42f)])
            c.Ellipse(x, y, r, r * 1.2f, Leaf);
        c.Line(0.7f, 0.6f, 0.7f, 1.9f, 0.05f, LeafDark);
        c.Line(0.7f, 1.2f, 0.4f, 1.5f, 0.04f, LeafDark);
        c.Line(0.7f, 1.3f, 1.0f, 1.55f, 0.04f, LeafDark);
        // The pot and its rim come after the stem to hide its foot, which starts at 0.6.
        c.Poly(Pot, new(0.3f, 0.7f), new(1.1f, 0.7f), new(1.0f, 0f), new(0.4f, 0f));
        c.Rect(0.25f, 0.6f, 0.9f, 0.15f, MapArt.Shade(Pot, 0.2f));
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite WindowCloud(MapArt art, int variant) => art.Piece($"101 cloud {variant}", 0.9f, 0.35f, c =>
    {
        c.Ellipse(0.3f, 0.15f, 0.25f, 0.13f, Color.White);
        c.Ellipse(0.55f, 0.2f, 0.3f, 0.15f, Color.White);
        // Variant 0 has a third puff on top. Any other value gives the same two puffs, though
        // under its own name.
        if (variant == 0)
            c.Ellipse(0.45f, 0.26f, 0.18f, 0.09f, Color.White);
        c.Outline(0.02f, Palette.Ink.WithAlpha(0.5f));
    });
}
