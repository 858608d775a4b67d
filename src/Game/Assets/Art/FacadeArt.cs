using Engine.Rendering;

/// <summary>The street fronts shared by the town maps: plain buildings, shops with an awning and a
/// pictogram board, and the paving and asphalt tiles in front of them. A front is four units tall,
/// from the pavement line to the top of the view, so its upper floors run out of sight.</summary>
public static class FacadeArt
{
    public const float Height = 4f;

    public static readonly Color Kerb = Color.FromHex("#E3D6BF");

    private static readonly Color Door = Color.FromHex("#7A4A2E");
    private static readonly Color Sill = Palette.Paper;

    /// <summary>A plain building front, <paramref name="width"/> units wide.</summary>
    public static Sprite Building(MapArt art, string name, float width, Color wall, int seed) => art.Piece(name, width, Height, c =>
    {
        Body(c, width, wall);
        var columns = Math.Max(2, (int)(width / 1.6f));
        var step = width / columns;
        for (var i = 0; i < columns; i++)
        {
            var x = i * step + (step - 0.9f) / 2f;
            Window(c, x, 2.05f, 0.9f, 0.95f);
            Window(c, x, 3.35f, 0.9f, 0.95f);
            if ((i + seed) % 3 == 0)
            {
                // An outdoor unit under the window, a little plant on another.
                c.RoundRect(x + 0.15f, 1.62f, 0.6f, 0.32f, 0.05f, Palette.SteelLight);
                c.StrokeRoundRect(x + 0.15f, 1.62f, 0.6f, 0.32f, 0.05f, 0.03f, Palette.Ink);
                c.Circle(x + 0.45f, 1.78f, 0.1f, Palette.SteelDark);
            }
            else if ((i + seed) % 3 == 1)
            {
                c.Ellipse(x + 0.7f, 3.12f, 0.16f, 0.1f, Palette.MelonRind);
            }
        }
        GroundFloor(c, width, wall, seed);
        Edges(c, width);
    });

    /// <summary>A shop: the ground floor open behind a counter line, a striped awning, and a board
    /// above it that carries a pictogram instead of lettering.</summary>
    public static Sprite Shop(MapArt art, string name, float width, Color wall, Color stripe, Color board, Action<ArtCanvas, float, float> pictogram) =>
        art.Piece(name, width, Height, c =>
        {
            Body(c, width, wall);
            var columns = Math.Max(2, (int)(width / 1.6f));
            var step = width / columns;
            for (var i = 0; i < columns; i++)
                Window(c, i * step + (step - 0.9f) / 2f, 3.45f, 0.9f, 0.9f);
            // The shop's inside, lit, behind its glass.
            c.Rect(0.35f, 0.35f, width - 0.7f, 1.25f, Color.FromHex("#FFE9B8"));
            c.Rect(0.35f, 0.35f, width - 0.7f, 0.35f, MapArt.Shade(wall, 0.25f));
            // Goods on the shelves inside.
            Color[] goods = [Palette.Hazard, Palette.Paper, Palette.MelonRind, MapArt.Shade(board, -0.35f)];
            var n = 0;
            for (var x = 0.75f; x < width - 0.75f; x += 0.55f, n++)
            {
                c.RoundRect(x, 1.1f, 0.36f, 0.3f + (n % 3) * 0.05f, 0.08f, goods[n % goods.Length]);
                c.StrokeRoundRect(x, 1.1f, 0.36f, 0.3f + (n % 3) * 0.05f, 0.08f, 0.025f, Palette.Ink.WithAlpha(0.7f));
            }
            c.Rect(0.35f, 1.05f, width - 0.7f, 0.05f, MapArt.Shade(wall, 0.3f));
            c.StrokeRoundRect(0.35f, 0.35f, width - 0.7f, 1.25f, 0.02f, 0.04f, Palette.Ink);
            Awning(c, 0.15f, 1.55f, width - 0.3f, stripe);
            c.RoundRect(0.45f, 2.35f, width - 0.9f, 0.85f, 0.1f, board);
            c.StrokeRoundRect(0.45f, 2.35f, width - 0.9f, 0.85f, 0.1f, 0.05f, Palette.Ink);
            pictogram(c, width / 2f, 2.775f);
            Edges(c, width);
        });

    /// <summary>A striped awning over <paramref name="width"/> units, scalloped along its lower edge.</summary>
    public static void Awning(ArtCanvas c, float x, float y, float width, Color stripe)
    {
        const float depth = 0.55f, scallop = 0.5f;
        c.Poly(Palette.Paper, new(x, y + 0.05f), new(x + width, y + 0.05f), new(x + width - 0.1f, y + depth), new(x + 0.1f, y + depth));
        for (var s = x; s < x + width - 1e-3f; s += 2f * scallop)
        {
            var e = MathF.Min(s + scallop, x + width);
            c.Poly(stripe, new(s, y + 0.05f), new(e, y + 0.05f), new(e, y + depth), new(s, y + depth));
        }
        for (var s = x; s < x + width - 1e-3f; s += scallop)
            c.Circle(s + scallop / 2f, y + 0.06f, scallop / 2f, ((int)MathF.Round((s - x) / scallop) % 2 == 0) ? stripe : Palette.Paper);
        c.StrokePoly(0.04f, Palette.Ink, new(x, y), new(x + width, y), new(x + width - 0.1f, y + depth), new(x + 0.1f, y + depth));
    }

    /// <summary>A glazed window with a paper frame and sill.</summary>
    public static void Window(ArtCanvas c, float x, float y, float w, float h)
    {
        c.Rect(x, y, w, h, Palette.Paper);
        c.Rect(x + 0.08f, y + 0.08f, w - 0.16f, h - 0.16f, c.Vertical(y + h, y, Palette.Glass, MapArt.Shade(Palette.Glass, 0.15f)));
        c.Line(x + w * 0.3f, y + h * 0.75f, x + w * 0.55f, y + h * 0.35f, 0.05f, Color.White.WithAlpha(0.6f));
        c.Rect(x + w / 2f - 0.025f, y + 0.08f, 0.05f, h - 0.16f, Palette.Paper);
        c.StrokeRoundRect(x, y, w, h, 0.02f, 0.035f, Palette.Ink);
        c.Rect(x - 0.08f, y - 0.08f, w + 0.16f, 0.1f, Sill);
        c.StrokeRoundRect(x - 0.08f, y - 0.08f, w + 0.16f, 0.1f, 0.01f, 0.03f, Palette.Ink);
    }

    /// <summary>Paving slabs with a kerb along their lower edge: a tile three units wide.</summary>
    public static Sprite Pavement(MapArt art, float height) => art.Piece($"pavement {height}", 3f, height, c =>
    {
        c.Rect(0f, 0f, 3f, height, Palette.Pavement);
        for (var y = 0.2f + 0.6f; y < height; y += 0.6f)
            c.Rect(0f, y, 3f, 0.03f, MapArt.Shade(Palette.Pavement, 0.2f));
        var row = 0;
        for (var y = 0.2f; y < height; y += 0.6f, row++)
        {
            for (var x = row % 2 == 0 ? 0f : 0.75f; x < 3f; x += 1.5f)
                c.Rect(x, y, 0.03f, MathF.Min(0.6f, height - y), MapArt.Shade(Palette.Pavement, 0.2f));
        }
        c.Rect(0f, 0f, 3f, 0.2f, Kerb);
        c.Rect(0f, 0f, 3f, 0.035f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(0f, 0.2f, 3f, 0.03f, MapArt.Shade(Palette.Pavement, 0.3f));
    }, tile: true);

    /// <summary>Asphalt with a faint grain, a tile four units by two.</summary>
    public static Sprite Asphalt(MapArt art) => art.Piece("asphalt", 4f, 2f, c =>
    {
        c.Rect(0f, 0f, 4f, 2f, Palette.Asphalt);
        c.Speckle(0f, 0f, 4f, 2f, 40, 0.025f, MapArt.Shade(Palette.Asphalt, -0.15f), 11);
        c.Speckle(0f, 0f, 4f, 2f, 30, 0.02f, MapArt.Shade(Palette.Asphalt, 0.2f), 12);
    }, tile: true);

    /// <summary>A round manhole cover seen from above, one unit across.</summary>
    public static Sprite Manhole(MapArt art) => art.Piece("manhole", 1f, 0.7f, c =>
    {
        c.Ellipse(0.5f, 0.35f, 0.5f, 0.35f, MapArt.Shade(Palette.Asphalt, 0.3f));
        c.StrokeEllipse(0.5f, 0.35f, 0.38f, 0.26f, 0.04f, MapArt.Shade(Palette.Asphalt, -0.25f));
        for (var x = 0.3f; x < 0.75f; x += 0.13f)
            c.Line(x, 0.2f, x, 0.5f, 0.03f, MapArt.Shade(Palette.Asphalt, -0.2f));
        c.StrokeEllipse(0.5f, 0.35f, 0.5f, 0.35f, 0.035f, Palette.Ink);
    });

    private static void Body(ArtCanvas c, float width, Color wall)
    {
        c.Rect(0f, 0f, width, Height, wall);
        c.Rect(0f, 0f, width, 0.35f, MapArt.Shade(wall, 0.2f));
        c.Rect(0f, 1.75f, width, 0.08f, MapArt.Shade(wall, 0.15f));
        c.Rect(0f, 0.33f, width, 0.03f, Palette.Ink.WithAlpha(0.5f));
    }

    private static void GroundFloor(ArtCanvas c, float width, Color wall, int seed)
    {
        var door = seed % 2 == 0 ? width * 0.3f : width * 0.65f;
        c.Rect(door - 0.45f, 0.35f, 0.9f, 1.25f, Door);
        c.Rect(door - 0.32f, 0.75f, 0.64f, 0.7f, MapArt.Shade(Palette.Glass, 0.1f));
        c.Rect(door - 0.02f, 0.75f, 0.04f, 0.7f, Door);
        c.StrokeRoundRect(door - 0.45f, 0.35f, 0.9f, 1.25f, 0.02f, 0.04f, Palette.Ink);
        c.Rect(door - 0.6f, 1.6f, 1.2f, 0.1f, MapArt.Shade(wall, 0.3f));
        var window = seed % 2 == 0 ? width * 0.72f : width * 0.25f;
        Window(c, window - 0.6f, 0.65f, 1.2f, 0.8f);
    }

    private static void Edges(ArtCanvas c, float width)
    {
        c.Rect(0f, 0f, 0.04f, Height, Palette.Ink);
        c.Rect(width - 0.04f, 0f, 0.04f, Height, Palette.Ink);
    }
}
