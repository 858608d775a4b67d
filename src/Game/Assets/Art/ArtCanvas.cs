using Engine.Rendering;

/// <summary>A painter that speaks world units with y up, for the maps' art: (0, 0) is the bottom-left
/// corner of the piece's box, which is also where the finished sprite's pivot sits, so a piece placed
/// at a world point covers the box from there. A padded piece keeps a transparent border for its
/// outline; a tile has none, so copies laid side by side meet without a seam.</summary>
public sealed class ArtCanvas
{
    private readonly Painter _painter;
    private readonly float _ppu;
    private readonly float _pad;

    private ArtCanvas(Painter painter, float width, float height, float ppu, float pad)
    {
        _painter = painter;
        Width = width;
        Height = height;
        _ppu = ppu;
        _pad = pad;
    }

    /// <summary>Width of the box in units.</summary>
    public float Width { get; }

    /// <summary>Height of the box in units.</summary>
    public float Height { get; }

    /// <summary>Paints a piece of <paramref name="width"/> by <paramref name="height"/> units and returns the
    /// image with its pivot (the box's bottom-left corner, normalised).</summary>
    public static (PixelImage Image, Vector2 Pivot) Paint(float width, float height, float ppu, float pad, Action<ArtCanvas> paint)
    {
        var (w, h, pivot) = Measure(width, height, ppu, pad);
        var image = new PixelImage(w, h);
        var painter = new Painter(image);
        paint(new ArtCanvas(painter, width, height, ppu, pad));
        painter.BleedEdges();
        return (image, pivot);
    }

    /// <summary>The pixel size and pivot a piece will have, without painting it.</summary>
    public static (int Width, int Height, Vector2 Pivot) Measure(float width, float height, float ppu, float pad)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(width * ppu + 2f * pad - 1e-3f));
        var h = Math.Max(1, (int)MathF.Ceiling(height * ppu + 2f * pad - 1e-3f));
        var bottom = h - pad - height * ppu;
        return (w, h, new Vector2(pad / w, bottom / h));
    }

    /// <summary>A point in units as image pixels.</summary>
    public Vector2 Px(float x, float y) => new(_pad + x * _ppu, _pad + (Height - y) * _ppu);

    /// <summary>A length in units as pixels.</summary>
    public float Len(float units) => units * _ppu;

    public void Rect(float x, float y, float w, float h, Brush brush) =>
        _painter.FillRect(Box(x, y, w, h), brush);

    public void RoundRect(float x, float y, float w, float h, float radius, Brush brush) =>
        _painter.FillRoundedRect(Box(x, y, w, h), Len(radius), brush);

    public void StrokeRoundRect(float x, float y, float w, float h, float radius, float width, Color color) =>
        _painter.StrokeRoundedRect(Box(x, y, w, h), Len(radius), Len(width), color);

    public void Circle(float cx, float cy, float r, Brush brush) => _painter.FillCircle(Px(cx, cy), Len(r), brush);

    public void StrokeCircle(float cx, float cy, float r, float width, Color color) =>
        _painter.StrokeCircle(Px(cx, cy), Len(r), Len(width), color);

    public void Ellipse(float cx, float cy, float rx, float ry, Brush brush, float rotation = 0f) =>
        _painter.FillEllipse(Px(cx, cy), new Vector2(Len(rx), Len(ry)), brush, rotation);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float width, Color color) =>
        _painter.StrokeEllipse(Px(cx, cy), new Vector2(Len(rx), Len(ry)), Len(width), color);

    public void Line(float x0, float y0, float x1, float y1, float width, Color color, bool roundCaps = true) =>
        _painter.DrawLine(Px(x0, y0), Px(x1, y1), Len(width), color, roundCaps);

    public void Capsule(float x0, float y0, float x1, float y1, float r, Brush brush) =>
        _painter.FillCapsule(Px(x0, y0), Px(x1, y1), Len(r), brush);

    public void Poly(Brush brush, params ReadOnlySpan<Vector2> points) => _painter.FillPolygon(ToPixels(points), brush);

    public void StrokePoly(float width, Color color, params ReadOnlySpan<Vector2> points) =>
        _painter.StrokePolygon(ToPixels(points), Len(width), color);

    public void Polyline(float width, Color color, params ReadOnlySpan<Vector2> points) =>
        _painter.DrawPolyline(ToPixels(points), Len(width), color);

    public void Speckle(float x, float y, float w, float h, int count, float radius, Color color, int seed) =>
        _painter.Speckle(Box(x, y, w, h), count, Len(radius), color, seed);

    /// <summary>An ink outline behind everything painted so far.</summary>
    public void Outline(float width, Color color) => _painter.Outline(Len(width), color);

    /// <summary>Top-to-bottom gradient between two heights in units.</summary>
    public Brush Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Brush.Vertical(Px(0f, top).Y, Px(0f, bottom).Y, topColor, bottomColor);

    /// <summary>Left-to-right gradient between two x in units.</summary>
    public Brush Horizontal(float left, float right, Color leftColor, Color rightColor) =>
        Brush.Linear(Px(left, 0f), Px(right, 0f), leftColor, rightColor);

    public Brush Radial(float cx, float cy, float r, Color inner, Color outer) => Brush.Radial(Px(cx, cy), Len(r), inner, outer);

    /// <summary>Diagonal warning stripes over a rectangle: <paramref name="a"/> and <paramref name="b"/>
    /// alternate every <paramref name="stripe"/> units.</summary>
    public void Hazard(float x, float y, float w, float h, float stripe, Color a, Color b)
    {
        Rect(x, y, w, h, a);
        // Bands leaning 45 degrees, clipped to the rectangle.
        for (var s = x - h; s < x + w; s += 2f * stripe)
        {
            ReadOnlySpan<Vector2> band = [new(s, y), new(s + stripe, y), new(s + stripe + h, y + h), new(s + h, y + h)];
            var clipped = ClipToBox(band, x, y, x + w, y + h);
            if (clipped.Length >= 3)
                Poly(b, clipped);
        }
    }

    private Engine.Core.Rect Box(float x, float y, float w, float h)
    {
        var topLeft = Px(x, y + h);
        return new Engine.Core.Rect(topLeft.X, topLeft.Y, Len(w), Len(h));
    }

    private Vector2[] ToPixels(ReadOnlySpan<Vector2> points)
    {
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            pixels[i] = Px(points[i].X, points[i].Y);
        return pixels;
    }

    // Sutherland-Hodgman against the four sides of an axis-aligned box.
    private static Vector2[] ClipToBox(ReadOnlySpan<Vector2> polygon, float x0, float y0, float x1, float y1)
    {
        var points = polygon.ToArray();
        points = ClipSide(points, p => p.X - x0, (a, b) => Cut(a, b, (x0 - a.X) / (b.X - a.X)));
        points = ClipSide(points, p => x1 - p.X, (a, b) => Cut(a, b, (x1 - a.X) / (b.X - a.X)));
        points = ClipSide(points, p => p.Y - y0, (a, b) => Cut(a, b, (y0 - a.Y) / (b.Y - a.Y)));
        return ClipSide(points, p => y1 - p.Y, (a, b) => Cut(a, b, (y1 - a.Y) / (b.Y - a.Y)));
    }

    private static Vector2 Cut(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private static Vector2[] ClipSide(Vector2[] points, Func<Vector2, float> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var result = new List<Vector2>(points.Length + 2);
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var ina = inside(a) >= 0f;
            var inb = inside(b) >= 0f;
            if (ina)
                result.Add(a);
            if (ina != inb)
                result.Add(cross(a, b));
        }
        return [.. result];
    }
}
