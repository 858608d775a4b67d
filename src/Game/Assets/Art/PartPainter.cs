using Engine.Rendering;

/// <summary>Paints one part of a character in world units around its pivot (y up, like the rig), so the
/// numbers read like the rig's own; the finished part gets the characters' ink outline.</summary>
internal sealed class PartPainter
{
    /// <summary>Texture pixels per unit of character art: the screen's own density at 1280x720.</summary>
    public const float PixelsPerUnit = 72f;

    /// <summary>The ink line around every character part.</summary>
    public const float OutlineWidth = 0.05f;

    // Parts are painted this many times finer and filtered down, so edges and outlines come out smooth.
    private const int Supersample = 2;
    private const float PaintDensity = PixelsPerUnit * Supersample;

    private readonly Painter _painter;
    private readonly Vector2 _origin;

    private PartPainter(Painter painter, Vector2 origin)
    {
        _painter = painter;
        _origin = origin;
    }

    /// <summary>A part, painted when first needed, whose shapes lie between <paramref name="min"/> and <paramref name="max"/>
    /// (units from the pivot), outlined in ink unless told otherwise.</summary>
    public static Sprite Paint(string name, Vector2 min, Vector2 max, SpriteAtlas? atlas, Action<PartPainter> paint, bool outline = true)
    {
        var pad = (outline ? OutlineWidth * PixelsPerUnit : 0f) + ProceduralSprites.Margin + 1f;
        var w = (int)MathF.Ceiling((max.X - min.X) * PixelsPerUnit + 2f * pad);
        var h = (int)MathF.Ceiling((max.Y - min.Y) * PixelsPerUnit + 2f * pad);
        var origin = new Vector2(pad - min.X * PixelsPerUnit, pad + max.Y * PixelsPerUnit);
        var job = new PaintJob(w, h, () =>
        {
            var fine = new PixelImage(w * Supersample, h * Supersample);
            var painter = new Painter(fine);
            paint(new PartPainter(painter, origin * Supersample));
            if (outline)
                painter.Outline(OutlineWidth * PaintDensity, Palette.Ink);
            var image = Downsample(fine, w, h);
            new Painter(image).BleedEdges();
            return image;
        });
        var pivot = new Vector2(origin.X / w, 1f - origin.Y / h);
        return atlas is not null ? atlas.Add(job, pivot, PixelsPerUnit, name)
            : new Sprite(Texture.FromJob(job), new Rect(0, 0, w, h), pivot, PixelsPerUnit, name);
    }

    public void Circle(Vector2 center, float radius, Color color) => _painter.FillCircle(Px(center), radius * PaintDensity, color);

    /// <summary>An ellipse turned <paramref name="rotation"/> degrees counter-clockwise.</summary>
    public void Ellipse(Vector2 center, Vector2 radii, Color color, float rotation = 0f) =>
        _painter.FillEllipse(Px(center), radii * PaintDensity, color, -rotation);

    public void Ring(Vector2 center, float radius, float width, Color color) =>
        _painter.StrokeCircle(Px(center), radius * PaintDensity, width * PaintDensity, color);

    public void Capsule(Vector2 a, Vector2 b, float radius, Color color) => _painter.FillCapsule(Px(a), Px(b), radius * PaintDensity, color);

    public void Box(Vector2 min, Vector2 max, float radius, Color color)
    {
        var topLeft = Px(new Vector2(min.X, max.Y));
        _painter.FillRoundedRect(new Rect(topLeft.X, topLeft.Y, (max.X - min.X) * PaintDensity, (max.Y - min.Y) * PaintDensity),
            radius * PaintDensity, color);
    }

    public void Polygon(Color color, params ReadOnlySpan<Vector2> points) => _painter.FillPolygon(ToPixels(points), color);

    public void Line(Vector2 a, Vector2 b, float width, Color color) => _painter.DrawLine(Px(a), Px(b), width * PaintDensity, color);

    public void Polyline(float width, Color color, params ReadOnlySpan<Vector2> points) =>
        _painter.DrawPolyline(ToPixels(points), width * PaintDensity, color);

    private Vector2 Px(Vector2 u) => new(_origin.X + u.X * PaintDensity, _origin.Y - u.Y * PaintDensity);

    private Vector2[] ToPixels(ReadOnlySpan<Vector2> points)
    {
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            pixels[i] = Px(points[i]);
        return pixels;
    }

    // Averages each block of fine pixels, weighting colour by coverage so edges keep their colour.
    private static PixelImage Downsample(PixelImage fine, int w, int h)
    {
        var image = new PixelImage(w, h);
        var src = fine.Pixels;
        var dst = image.Pixels;
        const int Samples = Supersample * Supersample;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var i = ((y * Supersample + sy) * fine.Width + x * Supersample + sx) * 4;
                        var alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                    }
                }
                var o = (y * w + x) * 4;
                if (a <= 0f)
                    continue;
                dst[o] = (byte)(r / a + 0.5f);
                dst[o + 1] = (byte)(g / a + 0.5f);
                dst[o + 2] = (byte)(b / a + 0.5f);
                dst[o + 3] = (byte)(a / Samples + 0.5f);
            }
        }
        return image;
    }
}
