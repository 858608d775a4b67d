using Engine.Rendering;

/// <summary>The painted pieces the panels are made of: ruled-paper boxes, the sticky note, rounded
/// buttons and small marks. Sizes are canvas pixels at 1280x720, so a sprite drawn at its own pixel
/// size lands exactly on the layout. The boxes are nine-patches: only their borders are kept. Each
/// piece is painted once per process and shared, since painting a panel-sized texture is not free and
/// every UI root asks for the same ones.</summary>
public static class UiArt
{
    /// <summary>The ink outline of panels and buttons.</summary>
    public const float Outline = 3f;

    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 12f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 10f;

    // Transparent pixels on each side of a piece around its box: half the outline and the painter's
    // margin, as the engine's own rounded boxes have. Drawn at its sprite's full pixel size, centred
    // on the box, a piece lands exactly where it was laid out.
    private const float Inset = Outline / 2f + ProceduralSprites.Margin;
    // How far the sticky note's corner curls up.
    private const float Fold = 36f;

    // The sticky note's glue strip and the back of its curled corner.
    private static readonly Color NoteGlue = Color.FromHex("#E9C462");
    private static readonly Color NoteFold = Color.FromHex("#D9B452");

    private static readonly Dictionary<string, Sprite> Cache = [];
    private static readonly Lock Gate = new();

    /// <summary>A ruled sheet: paper with blue rules every <paramref name="ruleGap"/> pixels from
    /// <paramref name="firstRule"/> down, a red margin line at <paramref name="marginX"/>, the ink
    /// outline and rounded corners.</summary>
    public static Sprite RuledPaper(int width, int height, float firstRule, float ruleGap, float marginX) =>
        Shared($"ruled {width}x{height} {firstRule} {ruleGap} {marginX}", () =>
        {
            var (w, h) = Padded(width, height);
            // Rules run across: only the columns from the margin lines to the right corner stretch.
            var keep = new SpriteSlices((int)MathF.Ceiling(Inset + marginX + 5f) + 3, h, (int)MathF.Ceiling(Inset + PanelRadius + Outline) + 2, 0);
            return ProceduralSprites.Sliced(w, h, keep, p =>
            {
                var box = new Rect(Inset, Inset, width, height);
                p.FillRoundedRect(box, PanelRadius, Palette.Paper);
                var margin = Palette.RedPen.WithAlpha(0.8f);
                for (var y = firstRule; y < height - PanelRadius; y += ruleGap)
                    p.DrawLine(new Vector2(box.X + Outline, box.Y + y), new Vector2(box.Max.X - Outline, box.Y + y), 2f, Palette.PaperRule, roundCaps: false);
                // A notebook's double margin line.
                foreach (var x in (ReadOnlySpan<float>)[marginX, marginX + 5f])
                    p.DrawLine(new Vector2(box.X + x, box.Y + Outline), new Vector2(box.X + x, box.Max.Y - Outline), 1.5f, margin, roundCaps: false);
                p.StrokeRoundedRect(box, PanelRadius, Outline, Palette.Ink);
            }, Center, 1f, "ruled-paper");
        });

    /// <summary>A yellow sticky note with a darker glue strip along the top and its bottom-right
    /// corner curled up.</summary>
    public static Sprite StickyNote(int width, int height) =>
        Shared($"note {width}x{height}", () =>
        {
            var (w, h) = Padded(width, height);
            // The glue strip at the top and the curl at the bottom-right corner stay whole.
            var corner = (int)MathF.Ceiling(Inset + PanelRadius + Outline) + 2;
            var curl = (int)MathF.Ceiling(Inset + Fold + Outline) + 4;
            var keep = new SpriteSlices(corner, (int)MathF.Ceiling(Inset + 36f) + 3, curl, curl);
            return ProceduralSprites.Sliced(w, h, keep, p =>
            {
                // Filled half the outline inside the box: the silhouette's outline then straddles the edge.
                var half = Outline / 2f;
                var box = new Rect(Inset + half, Inset + half, width - Outline, height - Outline);
                p.FillRoundedRect(box, PanelRadius, Palette.WallSand);
                p.FillRoundedRect(new Rect(box.X, box.Y, box.Width, 34f), PanelRadius, NoteGlue);
                p.FillRect(new Rect(box.X, box.Y + 20f, box.Width, 14f), NoteGlue);
                p.DrawLine(new Vector2(box.X, box.Y + 34f), new Vector2(box.X + box.Width, box.Y + 34f), 1.5f, NoteFold, roundCaps: false);
                var right = box.X + box.Width;
                var bottom = box.Y + box.Height;
                CutCorner(p.Image, right + bottom - Fold);
                p.Outline(Outline, Palette.Ink);
                // The curled-up back of the corner.
                ReadOnlySpan<Vector2> flap = [new(right - Fold, bottom), new(right, bottom - Fold), new(right - Fold + 6f, bottom - Fold + 6f)];
                p.FillPolygon(flap, NoteFold);
                p.StrokePolygon(flap, 2f, Palette.Ink);
            }, Center, 1f, "sticky-note");
        });

    /// <summary>A button face: a rounded box in <paramref name="fill"/> with the ink outline. The
    /// pressed look comes from the button itself (10 % darker).</summary>
    public static Sprite ButtonFace(int width, int height, Color fill) =>
        Shared($"button {width}x{height} {fill}", () =>
            ProceduralSprites.RoundedRect(new Vector2(width, height), ButtonRadius, fill, Outline, Palette.Ink, 1f, "button", sliced: true));

    /// <summary>A plain rounded box with no outline: shadows, tape.</summary>
    public static Sprite Flat(int width, int height, float radius) =>
        Shared($"flat {width}x{height} {radius}", () =>
            ProceduralSprites.RoundedRect(new Vector2(width, height), radius, Color.White, 0f, default, 1f, "flat", sliced: true));

    /// <summary>A small downward triangle with an ink outline: "there is more, press on".</summary>
    public static Sprite NextMark(float size, Color fill) =>
        Shared($"next {size} {fill}", () =>
        {
            var half = size / 2f;
            return ProceduralSprites.Polygon([new Vector2(-half, half * 0.6f), new Vector2(half, half * 0.6f), new Vector2(0f, -half * 0.8f)],
                fill, 2f, Palette.Ink, 1f, "next-mark");
        });

    private static (int Width, int Height) Padded(int width, int height) =>
        ((int)MathF.Ceiling(width + 2f * Inset), (int)MathF.Ceiling(height + 2f * Inset));

    private static Vector2 Center => new(0.5f, 0.5f);

    // Clears everything beyond the diagonal x + y = d, anti-aliased over one pixel.
    private static void CutCorner(PixelImage image, float d)
    {
        var px = image.Pixels;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var beyond = (x + 0.5f + y + 0.5f - d) / MathF.Sqrt(2f);
                var keep = Math.Clamp(0.5f - beyond, 0f, 1f);
                var i = (y * image.Width + x) * 4 + 3;
                px[i] = (byte)(px[i] * keep + 0.5f);
            }
        }
    }

    private static Sprite Shared(string key, Func<Sprite> paint)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var sprite))
                Cache[key] = sprite = paint();
            return sprite;
        }
    }
}
