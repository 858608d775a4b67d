using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Sprites painted in code, when first drawn or ahead of that by a worker: each helper paints one shape (sizes in world units,
/// y up) with a transparent margin, so smooth sampling fades the edges, and returns a sprite whose
/// pivot sits at the shape's centre unless told otherwise. Given an atlas, the art is packed into it
/// (sprites sharing a texture draw in one batch); otherwise it gets a texture of its own.</summary>
public static class ProceduralSprites
{
    /// <summary>Transparent pixels left around every painted shape.</summary>
    public const int Margin = 2;

    /// <summary>Wraps an image of the given pixel size, painted when first needed, in a sprite. The painter's
    /// coordinates are image pixels (y down); <paramref name="pivot"/> is normalised with (0, 0) at
    /// the bottom-left.</summary>
    public static Sprite Paint(int width, int height, Action<Painter> paint, Vector2 pivot,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "", SpriteAtlas? atlas = null)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var job = new PaintJob(width, height, () =>
        {
            var image = new PixelImage(width, height);
            var painter = new Painter(image);
            paint(painter);
            painter.BleedEdges();
            return image;
        });
        return atlas is not null ? atlas.Add(job, pivot, pixelsPerUnit, name)
            : new Sprite(Texture.FromJob(job), new Rect(0, 0, width, height), pivot, pixelsPerUnit, name);
    }

    /// <summary>Paints like <see cref="Paint"/> at full size, then keeps only <paramref name="keep"/>
    /// pixels of each side and one middle column and row between them: a nine-patch for UI images,
    /// for art whose middle is the same along each axis. A side too short to shrink is kept whole.</summary>
    public static Sprite Sliced(int width, int height, SpriteSlices keep, Action<Painter> paint, Vector2 pivot,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(paint);
        var (left, right) = Keep(width, keep.Left, keep.Right);
        var (top, bottom) = Keep(height, keep.Top, keep.Bottom);
        var slices = new SpriteSlices(left, top, right, bottom);
        int w = left + 1 + right, h = top + 1 + bottom;
        var job = new PaintJob(w, h, () =>
        {
            var full = new PixelImage(width, height);
            var painter = new Painter(full);
            paint(painter);
            painter.BleedEdges();
            return Squeeze(full, slices);
        });
        return new Sprite(Texture.FromJob(job), new Rect(0, 0, w, h), slices, new Vector2(width, height), pivot, pixelsPerUnit, name);
    }

    // The sides kept of a length: as asked, or all of it as one side and the last pixel when the
    // middle would be empty.
    private static (int Start, int End) Keep(int length, int start, int end)
    {
        start = Math.Max(0, start);
        end = Math.Max(0, end);
        return start + 1 + end < length ? (start, end) : (length - 1, 0);
    }

    // The kept columns and rows of a painted image: the sides, and the middle column and row once.
    private static PixelImage Squeeze(PixelImage full, SpriteSlices s)
    {
        var image = new PixelImage(s.Left + 1 + s.Right, s.Top + 1 + s.Bottom);
        for (var y = 0; y < image.Height; y++)
        {
            var sy = y <= s.Top ? y : full.Height - (image.Height - y);
            var from = sy * full.Width * 4;
            var to = y * image.Width * 4;
            Array.Copy(full.Pixels, from, image.Pixels, to, (s.Left + 1) * 4);
            Array.Copy(full.Pixels, from + (full.Width - s.Right) * 4, image.Pixels, to + (s.Left + 1) * 4, s.Right * 4);
        }
        return image;
    }

    /// <summary>A disc of <paramref name="radius"/> units with an optional outline centred on its edge.</summary>
    public static Sprite Circle(float radius, Color fill, float outline = 0f, Color outlineColor = default,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "circle", SpriteAtlas? atlas = null) =>
        Ellipse(new Vector2(radius, radius), fill, outline, outlineColor, pixelsPerUnit, name, atlas);

    /// <summary>An ellipse with radii in units and an optional outline.</summary>
    public static Sprite Ellipse(Vector2 radii, Color fill, float outline = 0f, Color outlineColor = default,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "ellipse", SpriteAtlas? atlas = null)
    {
        var r = radii * pixelsPerUnit;
        var line = outline * pixelsPerUnit;
        var (w, h, _) = Canvas(r * 2f, line);
        return Paint(w, h, p =>
        {
            var c = new Vector2(w, h) / 2f;
            p.FillEllipse(c, r, fill);
            if (line > 0f)
                p.StrokeEllipse(c, r, line, outlineColor);
        }, new Vector2(0.5f, 0.5f), pixelsPerUnit, name, atlas);
    }

    /// <summary>A rectangle of <paramref name="size"/> units with rounded corners and an optional outline.
    /// <paramref name="sliced"/> makes it a nine-patch of its own (for UI images; no atlas).</summary>
    public static Sprite RoundedRect(Vector2 size, float cornerRadius, Color fill, float outline = 0f, Color outlineColor = default,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "rounded-rect", SpriteAtlas? atlas = null, bool sliced = false)
    {
        var s = size * pixelsPerUnit;
        var line = outline * pixelsPerUnit;
        var (w, h, offset) = Canvas(s, line);
        var area = new Rect((w - s.X) / 2f, (h - s.Y) / 2f, s.X, s.Y);
        void Draw(Painter p)
        {
            p.FillRoundedRect(area, cornerRadius * pixelsPerUnit, fill);
            if (line > 0f)
                p.StrokeRoundedRect(area, cornerRadius * pixelsPerUnit, line, outlineColor);
        }
        if (!sliced)
            return Paint(w, h, Draw, new Vector2(0.5f, 0.5f), pixelsPerUnit, name, atlas);
        // Past the corners every column and row is the same; two pixels more cover the smooth edge.
        var keep = (int)MathF.Ceiling(offset + MathF.Max(0f, cornerRadius * pixelsPerUnit) + line / 2f) + 2;
        return Sliced(w, h, new SpriteSlices(keep, keep, keep, keep), Draw, new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
    }

    /// <summary>A capsule filling <paramref name="size"/> units, rounded along its longer side.</summary>
    public static Sprite Capsule(Vector2 size, Color fill, float outline = 0f, Color outlineColor = default,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "capsule", SpriteAtlas? atlas = null)
    {
        var s = size * pixelsPerUnit;
        var line = outline * pixelsPerUnit;
        var (w, h, _) = Canvas(s, line);
        var c = new Vector2(w, h) / 2f;
        var radius = MathF.Min(s.X, s.Y) / 2f;
        var reach = (MathF.Max(s.X, s.Y) / 2f) - radius;
        var axis = s.X >= s.Y ? new Vector2(reach, 0f) : new Vector2(0f, reach);
        return Paint(w, h, p =>
        {
            p.FillCapsule(c - axis, c + axis, radius, fill);
            if (line > 0f)
                p.StrokeCapsule(c - axis, c + axis, radius, line, outlineColor);
        }, new Vector2(0.5f, 0.5f), pixelsPerUnit, name, atlas);
    }

    /// <summary>A polygon with points in units (y up) around the pivot, which is the point (0, 0).</summary>
    public static Sprite Polygon(ReadOnlySpan<Vector2> points, Color fill, float outline = 0f, Color outlineColor = default,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "polygon", SpriteAtlas? atlas = null)
    {
        if (points.Length < 3)
            throw new ArgumentException("a polygon needs at least three points", nameof(points));
        var min = points[0];
        var max = points[0];
        foreach (var q in points)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        var line = outline * pixelsPerUnit;
        var (w, h, o) = Canvas((max - min) * pixelsPerUnit, line);
        // Units (y up) to image pixels (y down), the shape's box starting at the margin.
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            pixels[i] = new Vector2(o + (points[i].X - min.X) * pixelsPerUnit, o + (max.Y - points[i].Y) * pixelsPerUnit);
        var pivot = new Vector2((o - min.X * pixelsPerUnit) / w, 1f - (o + max.Y * pixelsPerUnit) / h);
        return Paint(w, h, p =>
        {
            p.FillPolygon(pixels, fill);
            if (line > 0f)
                p.StrokePolygon(pixels, line, outlineColor);
        }, pivot, pixelsPerUnit, name, atlas);
    }

    /// <summary>The soft ink ellipse under a standing thing, <paramref name="size"/> units across.</summary>
    public static Sprite Shadow(Vector2 size, Color ink, float alpha = 0.25f, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit,
        SpriteAtlas? atlas = null) =>
        Ellipse(size / 2f, ink.WithAlpha(alpha), 0f, default, pixelsPerUnit, "shadow", atlas);

    /// <summary>A rectangle of <paramref name="size"/> units shaded from top to bottom (sky, metal).</summary>
    public static Sprite VerticalGradient(Vector2 size, Color top, Color bottom, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit,
        string name = "gradient", SpriteAtlas? atlas = null)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * pixelsPerUnit));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * pixelsPerUnit));
        // A flat gradient needs no margin: its edges are meant to be hard.
        return Paint(w, h, p => p.FillVerticalGradient(new Rect(0, 0, w, h), top, bottom), new Vector2(0.5f, 0.5f), pixelsPerUnit, name, atlas);
    }

    /// <summary>A plain white square one unit wide: tint and scale it into bars, boxes and flashes.</summary>
    public static Sprite WhiteSquare(float pixelsPerUnit = 8f, SpriteAtlas? atlas = null) =>
        Paint(Math.Max(1, (int)pixelsPerUnit), Math.Max(1, (int)pixelsPerUnit), p => p.Clear(Color.White), new Vector2(0.5f, 0.5f),
            pixelsPerUnit, "white", atlas);

    // Pixel size of a canvas for a shape of `shape` pixels with an outline of `line` pixels centred on
    // its edge, and the offset of the shape's box inside it.
    private static (int Width, int Height, float Offset) Canvas(Vector2 shape, float line)
    {
        var offset = line / 2f + Margin;
        var w = Math.Max(1, (int)MathF.Ceiling(shape.X + 2f * offset));
        var h = Math.Max(1, (int)MathF.Ceiling(shape.Y + 2f * offset));
        return (w, h, offset);
    }
}
