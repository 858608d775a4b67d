using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Paints anti-aliased flat shapes into a <see cref="PixelImage"/>: circles, ellipses,
/// rounded rectangles, capsules, polygons, lines, gradients, and an ink outline around everything
/// painted so far. Coordinates are image pixels, y down, (0, 0) the top-left corner of the image;
/// shapes blend over what is there ("source over"). Deterministic: the same calls paint the same bytes.</summary>
public sealed class Painter
{
    private readonly PixelImage _image;

    /// <summary>A painter over an image.</summary>
    public Painter(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        _image = image;
    }

    /// <summary>The image painted into.</summary>
    public PixelImage Image => _image;

    /// <summary>Sets every pixel to one colour (transparent clears).</summary>
    public void Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var px = _image.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
    }

    /// <summary>Fills an axis-aligned rectangle; fractional edges are partly covered.</summary>
    public void FillRect(Rect area, Brush brush)
    {
        var c = area.Center;
        var half = area.Size / 2f;
        Fill(area.X, area.Y, area.X + area.Width, area.Y + area.Height, brush, p => BoxDistance(p - c, half));
    }

    /// <summary>Fills a rectangle with a gradient from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void FillLinearGradient(Rect area, Vector2 from, Vector2 to, Color start, Color end) =>
        FillRect(area, Brush.Linear(from, to, start, end));

    /// <summary>Fills a rectangle with a top-to-bottom gradient over its own height.</summary>
    public void FillVerticalGradient(Rect area, Color top, Color bottom) =>
        FillRect(area, Brush.Vertical(area.Y, area.Y + area.Height, top, bottom));

    /// <summary>Fills a disc.</summary>
    public void FillCircle(Vector2 center, float radius, Brush brush) =>
        Fill(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, brush, p => Vector2.Distance(p, center) - radius);

    /// <summary>Draws a ring centred on the circle's edge, <paramref name="width"/> pixels wide.</summary>
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) =>
        Stroke(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, width, color,
            p => Vector2.Distance(p, center) - radius);

    /// <summary>Fills an ellipse with radii (x, y), turned by <paramref name="rotation"/> degrees
    /// (clockwise on the image, as y runs down).</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Brush brush, float rotation = 0f)
    {
        var (x0, y0, x1, y1) = EllipseBounds(center, radii, rotation);
        Fill(x0, y0, x1, y1, brush, EllipseDistance(center, radii, rotation));
    }

    /// <summary>Draws an ellipse's outline, centred on its edge.</summary>
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color, float rotation = 0f)
    {
        var (x0, y0, x1, y1) = EllipseBounds(center, radii, rotation);
        Stroke(x0, y0, x1, y1, width, color, EllipseDistance(center, radii, rotation));
    }

    /// <summary>Fills a rectangle with rounded corners (the radius is clamped to half the shorter side).</summary>
    public void FillRoundedRect(Rect area, float radius, Brush brush) =>
        Fill(area.X, area.Y, area.X + area.Width, area.Y + area.Height, brush, RoundedRectDistance(area, radius));

    /// <summary>Draws a rounded rectangle's outline, centred on its edge.</summary>
    public void StrokeRoundedRect(Rect area, float radius, float width, Color color) =>
        Stroke(area.X, area.Y, area.X + area.Width, area.Y + area.Height, width, color, RoundedRectDistance(area, radius));

    /// <summary>Fills a capsule: every point within <paramref name="radius"/> of the segment a-b.</summary>
    public void FillCapsule(Vector2 a, Vector2 b, float radius, Brush brush)
    {
        var (x0, y0, x1, y1) = SegmentBounds(a, b, radius);
        Fill(x0, y0, x1, y1, brush, p => SegmentDistance(p, a, b) - radius);
    }

    /// <summary>Draws a capsule's outline, centred on its edge.</summary>
    public void StrokeCapsule(Vector2 a, Vector2 b, float radius, float width, Color color)
    {
        var (x0, y0, x1, y1) = SegmentBounds(a, b, radius);
        Stroke(x0, y0, x1, y1, width, color, p => SegmentDistance(p, a, b) - radius);
    }

    /// <summary>A straight line <paramref name="width"/> pixels wide; round caps reach half the
    /// width past the ends, square (butt) caps stop at them.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float width, Color color, bool roundCaps = true)
    {
        var half = width / 2f;
        var (x0, y0, x1, y1) = SegmentBounds(a, b, half);
        if (roundCaps)
        {
            Fill(x0, y0, x1, y1, color, p => SegmentDistance(p, a, b) - half);
            return;
        }
        var mid = (a + b) / 2f;
        var length = Vector2.Distance(a, b);
        var u = length > 0f ? (b - a) / length : Vector2.UnitX;
        var n = new Vector2(-u.Y, u.X);
        var extent = new Vector2(length / 2f, half);
        Fill(x0, y0, x1, y1, color, p => BoxDistance(new Vector2(Vector2.Dot(p - mid, u), Vector2.Dot(p - mid, n)), extent));
    }

    /// <summary>Connected lines through the points, with round joins.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length < 2)
            return;
        var pts = points.ToArray();
        var half = width / 2f;
        var (x0, y0, x1, y1) = PointsBounds(pts, half);
        Fill(x0, y0, x1, y1, color, p => PolylineDistance(p, pts, closed: false) - half);
    }

    /// <summary>Fills a polygon (any winding; self-crossing shapes fill by the even-odd rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush)
    {
        if (points.Length < 3)
            return;
        var pts = points.ToArray();
        var (x0, y0, x1, y1) = PointsBounds(pts, 0f);
        Fill(x0, y0, x1, y1, brush, p => PolygonDistance(p, pts));
    }

    /// <summary>Draws a closed polygon's outline, centred on its edges.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length < 2)
            return;
        var pts = points.ToArray();
        var half = width / 2f;
        var (x0, y0, x1, y1) = PointsBounds(pts, half);
        Fill(x0, y0, x1, y1, color, p => PolylineDistance(p, pts, closed: true) - half);
    }

    /// <summary>Scatters small dots over an area, placed by <paramref name="seed"/> (the same seed
    /// gives the same dots): grain on asphalt, seeds in a melon.</summary>
    public void Speckle(Rect area, int count, float radius, Color color, int seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var p = new Vector2(rng.Range(area.X, area.X + area.Width), rng.Range(area.Y, area.Y + area.Height));
            FillCircle(p, radius, color);
        }
    }

    /// <summary>Puts an outline <paramref name="width"/> pixels wide around everything painted so
    /// far, behind it, anti-aliased; the edge is found to within a fraction of a pixel from the
    /// coverage of the edge pixels.</summary>
    public void Outline(float width, Color color) => OutlinePass.Apply(_image, width, color);

    /// <summary>Gives fully transparent pixels the colour of their painted neighbours, so smooth
    /// sampling does not pull a dark fringe in from the transparent black around a shape.</summary>
    public void BleedEdges() => OutlinePass.Bleed(_image);

    private void Fill(float x0, float y0, float x1, float y1, Brush brush, Func<Vector2, float> distance)
    {
        var solid = brush.IsSolid ? brush.At(default) : default;
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(_image.Width - 1, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(_image.Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = iy0; y <= iy1; y++)
        {
            for (var x = ix0; x <= ix1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                Blend(x, y, brush.IsSolid ? solid : brush.At(p), coverage);
            }
        }
    }

    private void Stroke(float x0, float y0, float x1, float y1, float width, Color color, Func<Vector2, float> distance)
    {
        var half = width / 2f;
        Fill(x0 - half, y0 - half, x1 + half, y1 + half, color, p => MathF.Abs(distance(p)) - half);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = c.A * coverage;
        if (a <= 0f)
            return;
        var px = _image.Pixels;
        var i = (y * _image.Width + x) * 4;
        var da = px[i + 3] / 255f;
        var outA = a + da * (1f - a);
        var keep = da * (1f - a);
        px[i] = ToByte((c.R * a + px[i] / 255f * keep) / outA);
        px[i + 1] = ToByte((c.G * a + px[i + 1] / 255f * keep) / outA);
        px[i + 2] = ToByte((c.B * a + px[i + 2] / 255f * keep) / outA);
        px[i + 3] = ToByte(outA);
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static float BoxDistance(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    private static Func<Vector2, float> RoundedRectDistance(Rect area, float radius)
    {
        var c = area.Center;
        var half = area.Size / 2f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        return p => BoxDistance(p - c, half - new Vector2(r)) - r;
    }

    private static Func<Vector2, float> EllipseDistance(Vector2 center, Vector2 radii, float rotation)
    {
        var angle = -rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var r = Vector2.Max(radii, new Vector2(1e-3f));
        return p =>
        {
            var d = p - center;
            var q = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(r.X, r.Y);
        };
    }

    private static (float, float, float, float) EllipseBounds(Vector2 c, Vector2 radii, float rotation)
    {
        var angle = rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var ex = MathF.Sqrt(radii.X * radii.X * cos * cos + radii.Y * radii.Y * sin * sin);
        var ey = MathF.Sqrt(radii.X * radii.X * sin * sin + radii.Y * radii.Y * cos * cos);
        return (c.X - ex, c.Y - ey, c.X + ex, c.Y + ey);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static (float, float, float, float) SegmentBounds(Vector2 a, Vector2 b, float pad) =>
        (MathF.Min(a.X, b.X) - pad, MathF.Min(a.Y, b.Y) - pad, MathF.Max(a.X, b.X) + pad, MathF.Max(a.Y, b.Y) + pad);

    private static (float, float, float, float) PointsBounds(Vector2[] pts, float pad)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min.X - pad, min.Y - pad, max.X + pad, max.Y + pad);
    }

    private static float PolylineDistance(Vector2 p, Vector2[] pts, bool closed)
    {
        var best = float.MaxValue;
        var count = closed ? pts.Length : pts.Length - 1;
        for (var i = 0; i < count; i++)
            best = MathF.Min(best, SegmentDistance(p, pts[i], pts[(i + 1) % pts.Length]));
        return best;
    }

    private static float PolygonDistance(Vector2 p, Vector2[] pts)
    {
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        var d = PolylineDistance(p, pts, closed: true);
        return inside ? -d : d;
    }
}
