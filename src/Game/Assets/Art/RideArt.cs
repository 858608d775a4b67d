using Engine.Rendering;

/// <summary>The ride's side view: the sky, a pale skyline, street trees and lamps behind the road, the
/// road pieces in three kinds (plain, zebra, manhole) and the finish arch.</summary>
public static class RideArt
{
    /// <summary>Each road piece is ten units long and two deep, its top the ground the bike rolls on.</summary>
    public const float PieceLength = 10f, PieceDepth = 2f;

    private const float TopBand = 0.3f, KerbBand = 0.5f;

    private static readonly Color Earth = Color.FromHex("#8B5A3C");
    private static readonly Color Grass = Color.FromHex("#8CC063");
    private static readonly Color FarCity = Color.FromHex("#B9D3E3");
    private static readonly Color NearCity = Color.FromHex("#A3C1D6");
    private static readonly Color Trunk = Color.FromHex("#7A4A2E");

    public static Sprite Sky(MapArt art) => art.Piece("104 sky", 1f, 8f, c =>
        c.Rect(0f, 0f, 1f, 8f, c.Vertical(8f, 0f, Palette.SkyTop, Palette.SkyBottom)), ppu: 16f, tile: true);

    public static Sprite Sun(MapArt art) => art.Piece("104 sun", 2.4f, 2.4f, c =>
    {
        c.Circle(1.2f, 1.2f, 1.2f, c.Radial(1.2f, 1.2f, 1.2f, Color.FromHex("#FFF1B8"), Color.FromHex("#FFF1B8").WithAlpha(0f)));
        c.Circle(1.2f, 1.2f, 0.6f, Color.FromHex("#FFF1B8"));
    }, ppu: 36f);

    public static Sprite Skyline(MapArt art) => art.Piece("104 skyline", 20f, 3.5f, c =>
    {
        float[] far = [0f, 2.2f, 1.6f, 2.9f, 2.4f, 1.8f, 3.2f, 2.0f, 2.6f, 1.5f];
        for (var i = 0; i < far.Length; i++)
            c.Rect(i * 2f, 0f, 2f, far[i], FarCity);
        float[] near = [1.4f, 2.0f, 1.1f, 2.5f, 1.6f, 1.2f, 2.2f, 1.5f];
        for (var i = 0; i < near.Length; i++)
        {
            var x = 0.6f + i * 2.5f;
            c.Rect(x, 0f, 1.7f, near[i], NearCity);
            for (var y = 0.35f; y < near[i] - 0.3f; y += 0.5f)
            {
                for (var wx = x + 0.25f; wx < x + 1.5f; wx += 0.45f)
                    c.Rect(wx, y, 0.2f, 0.25f, Color.White.WithAlpha(0.35f));
            }
        }
    }, ppu: 36f, tile: true);

    public static Sprite Verge(MapArt art) => art.Piece("104 verge", 4f, 0.9f, c =>
    {
        c.Rect(0f, 0f, 4f, 0.5f, Grass);
        for (var x = 0.25f; x < 4f; x += 0.5f)
        {
            c.Rect(x - 0.05f, 0.1f, 0.1f, 0.75f, Palette.Paper);
            c.Poly(Palette.Paper, new(x - 0.05f, 0.85f), new(x + 0.05f, 0.85f), new(x, 0.9f));
        }
        c.Rect(0f, 0.55f, 4f, 0.08f, Palette.Paper);
        c.Rect(0f, 0.3f, 4f, 0.08f, Palette.Paper);
        c.Rect(0f, 0f, 4f, 0.2f, MapArt.Shade(Grass, 0.15f));
    }, tile: true);

    public static Sprite Tree(MapArt art) => art.Piece("104 tree", 2.6f, 3.6f, c =>
    {
        c.Rect(1.15f, 0f, 0.3f, 1.8f, Trunk);
        c.Circle(1.3f, 2.4f, 1.0f, Palette.MelonRind);
        c.Circle(0.75f, 2.0f, 0.7f, MapArt.Shade(Palette.MelonRind, 0.12f));
        c.Circle(1.85f, 2.1f, 0.72f, MapArt.Shade(Palette.MelonRind, 0.06f));
        c.Circle(1.5f, 2.85f, 0.55f, MapArt.Shade(Palette.MelonRind, -0.15f));
        c.Outline(0.05f, Palette.Ink);
    });

    public static Sprite Lamp(MapArt art) => art.Piece("104 lamp", 1.2f, 3.8f, c =>
    {
        c.Rect(0.25f, 0f, 0.12f, 3.5f, Palette.Suit);
        c.Polyline(0.12f, Palette.Suit, new(0.31f, 3.45f), new(0.5f, 3.7f), new(0.95f, 3.65f));
        c.RoundRect(0.7f, 3.35f, 0.45f, 0.25f, 0.08f, Palette.Suit);
        c.Ellipse(0.92f, 3.33f, 0.16f, 0.06f, Color.FromHex("#FFF1B8"));
        c.RoundRect(0.16f, 0f, 0.3f, 0.3f, 0.05f, Palette.Suit);
        c.Outline(MapArt.PropLine, Palette.Ink);
    });

    public static Sprite Cloud(MapArt art) => art.Piece("104 cloud", 3f, 1.3f, c =>
    {
        c.Capsule(0.5f, 0.36f, 2.5f, 0.36f, 0.36f, MapArt.Shade(Palette.Glass, -0.4f));
        c.Capsule(0.5f, 0.44f, 2.5f, 0.44f, 0.36f, Color.White);
        c.Circle(1.1f, 0.75f, 0.5f, Color.White);
        c.Circle(1.85f, 0.8f, 0.42f, Color.White);
    }, ppu: 36f);

    /// <summary>A road piece: asphalt on top, the kerb's face, then earth. Kind 0 plain, 1 zebra, 2 manhole.</summary>
    public static Sprite Road(MapArt art, int kind) => art.Piece($"104 road {kind}", PieceLength, PieceDepth, c =>
    {
        var top = PieceDepth - TopBand;
        c.Rect(0f, 0f, PieceLength, PieceDepth - TopBand - KerbBand, Earth);
        c.Speckle(0f, 0.1f, PieceLength, 1f, 36, 0.06f, MapArt.Shade(Earth, 0.25f), 104 + kind);
        c.Speckle(0f, 0.1f, PieceLength, 1f, 24, 0.05f, MapArt.Shade(Earth, -0.2f), 204 + kind);
        c.Rect(0f, top - KerbBand, PieceLength, KerbBand, Palette.Pavement);
        for (var x = 1f; x < PieceLength; x += 1.25f)
            c.Rect(x, top - KerbBand, 0.04f, KerbBand, MapArt.Shade(Palette.Pavement, 0.25f));
        c.Rect(0f, top - KerbBand, PieceLength, 0.05f, Palette.Ink.WithAlpha(0.5f));
        c.Rect(0f, top, PieceLength, TopBand, Palette.Asphalt);
        c.Rect(0f, PieceDepth - 0.05f, PieceLength, 0.05f, MapArt.Shade(Palette.Asphalt, -0.3f));
        if (kind == 1)
        {
            for (var x = 2f; x < 8f; x += 0.6f)
                c.Rect(x, top + 0.04f, 0.3f, TopBand - 0.09f, Palette.LanePaint);
        }
        else if (kind == 2)
        {
            c.Ellipse(5f, top + TopBand * 0.55f, 0.7f, 0.09f, MapArt.Shade(Palette.Asphalt, 0.35f));
            c.StrokeEllipse(5f, top + TopBand * 0.55f, 0.7f, 0.09f, 0.03f, Palette.Ink);
        }
        c.Rect(0f, top, PieceLength, 0.035f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(0f, 0f, 0.03f, PieceDepth, Palette.Ink.WithAlpha(0.25f));
    }, tile: true);

    /// <summary>The finish arch, its pillars standing on the ground, the checked banner on top.</summary>
    public static Sprite Arch(MapArt art) => art.Piece("104 arch", 7f, 6.6f, c =>
    {
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 5.9f])
        {
            c.RoundRect(x, 0f, 0.8f, 5.6f, 0.3f, Palette.RedPen);
            for (var y = 0.6f; y < 5f; y += 1.1f)
                c.Rect(x, y, 0.8f, 0.25f, Palette.Paper);
            c.StrokeRoundRect(x, 0f, 0.8f, 5.6f, 0.3f, 0.05f, Palette.Ink);
        }
        c.RoundRect(0f, 4.6f, 7f, 1.3f, 0.5f, Palette.RedPen);
        const float cell = 0.3f;
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 18; col++)
            {
                var color = (row + col) % 2 == 0 ? Palette.Ink : Palette.Paper;
                c.Rect(0.8f + col * cell, 4.95f + row * cell, cell, cell, color);
            }
        }
        c.StrokeRoundRect(0f, 4.6f, 7f, 1.3f, 0.5f, 0.05f, Palette.Ink);
        foreach (var x in (ReadOnlySpan<float>)[0.7f, 6.3f])
        {
            c.Line(x, 5.9f, x, 6.55f, 0.05f, Palette.Ink);
            c.Poly(Palette.Hazard, new(x, 6.55f), new(x + 0.45f, 6.4f), new(x, 6.25f));
        }
    });
}
