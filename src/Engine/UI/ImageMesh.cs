using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Builds the triangles of a (partly) filled image in its own space, then maps them to the screen.</summary>
internal static class ImageMesh
{
    private const int MaxVertices = 24;

    // rect: the drawn rectangle in own space, y up; uv: texture coordinates of its top-left corner
    // and extent (v down); toScreen maps own space to screen pixels.
    public static void Draw(RenderQueue queue, Texture? texture, Material? material, Rect rect, Rect uv, Matrix3x2 toScreen,
        Color color, float fill, FillMethod method, FillOrigin origin, bool clockwise)
    {
        Span<Vertex> vertices = stackalloc Vertex[MaxVertices];
        var count = 0;
        var mapper = new Mapper(rect, uv, toScreen, color);
        if (fill >= 1f)
        {
            count = Quad(vertices, mapper, rect);
        }
        else if (method == FillMethod.Radial360)
        {
            count = Radial(vertices, mapper, rect, fill, origin, clockwise);
        }
        else
        {
            count = Quad(vertices, mapper, StripPart(rect, fill, method, origin));
        }
        queue.DrawTriangles(texture, vertices[..count], material);
    }

    // The share of the rectangle a fill along a side shows, from its origin.
    private static Rect StripPart(Rect rect, float fill, FillMethod method, FillOrigin origin)
    {
        if (method == FillMethod.Vertical)
        {
            var h = rect.Height * fill;
            return origin == FillOrigin.Top ? rect with { Y = rect.Y + rect.Height - h, Height = h } : rect with { Height = h };
        }
        var w = rect.Width * fill;
        return origin == FillOrigin.Right ? rect with { X = rect.X + rect.Width - w, Width = w } : rect with { Width = w };
    }

    /// <summary>A nine-patch over <paramref name="rect"/>: corners and edges keep their share of the
    /// art's own size, the middle column and row stretch between them (sampled at their centres, so
    /// no neighbour bleeds in). A fill along a side cuts the patches; a radial fill shows it whole.</summary>
    public static void DrawSliced(RenderQueue queue, Sprite sprite, Material? material, Rect rect, Matrix3x2 toScreen,
        Color color, float fill, FillMethod method, FillOrigin origin)
    {
        var s = sprite.Slices!.Value;
        var texture = sprite.Texture;
        var region = sprite.Region;
        var size = sprite.Size;
        var shown = fill < 1f && method != FillMethod.Radial360 ? StripPart(rect, fill, method, origin) : rect;
        var sx = size.X > 0f ? rect.Width / size.X : 0f;
        var sy = size.Y > 0f ? rect.Height / size.Y : 0f;
        // Own space is y up: rows run from the top edge down.
        ReadOnlySpan<float> xs = [rect.X, rect.X + s.Left * sx, rect.X + rect.Width - s.Right * sx, rect.X + rect.Width];
        ReadOnlySpan<float> ys = [rect.Y + rect.Height, rect.Y + rect.Height - s.Top * sy, rect.Y + s.Bottom * sy, rect.Y];
        float u = region.X, v = region.Y;
        ReadOnlySpan<float> us = [u, u + s.Left, u + s.Left + 0.5f, u + s.Left + 0.5f, u + s.Left + 1f, u + s.Left + 1f + s.Right];
        ReadOnlySpan<float> vs = [v, v + s.Top, v + s.Top + 0.5f, v + s.Top + 0.5f, v + s.Top + 1f, v + s.Top + 1f + s.Bottom];
        Span<Vertex> vertices = stackalloc Vertex[54];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                var x0 = MathF.Max(part.X, shown.X);
                var x1 = MathF.Min(part.X + part.Width, shown.X + shown.Width);
                var y0 = MathF.Max(part.Y, shown.Y);
                var y1 = MathF.Min(part.Y + part.Height, shown.Y + shown.Height);
                if (x1 <= x0 || y1 <= y0)
                    continue;
                var uv = new Rect(us[column * 2] / texture.Width, vs[row * 2] / texture.Height,
                    (us[column * 2 + 1] - us[column * 2]) / texture.Width, (vs[row * 2 + 1] - vs[row * 2]) / texture.Height);
                count += Quad(vertices[count..], new Mapper(part, uv, toScreen, color), new Rect(x0, y0, x1 - x0, y1 - y0));
            }
        }
        queue.DrawTriangles(texture, vertices[..count], material);
    }

    private static int Quad(Span<Vertex> v, in Mapper m, Rect r)
    {
        var tl = m.Map(new Vector2(r.X, r.Y + r.Height));
        var tr = m.Map(new Vector2(r.X + r.Width, r.Y + r.Height));
        var br = m.Map(new Vector2(r.X + r.Width, r.Y));
        var bl = m.Map(new Vector2(r.X, r.Y));
        v[0] = tl;
        v[1] = bl;
        v[2] = br;
        v[3] = tl;
        v[4] = br;
        v[5] = tr;
        return 6;
    }

    // A fan from the centre over the boundary points the sweep passes: its start, every corner it
    // crosses and its end.
    private static int Radial(Span<Vertex> v, in Mapper m, Rect r, float fill, FillOrigin origin, bool clockwise)
    {
        var centre = r.Center;
        var half = r.Size / 2f;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var sign = clockwise ? -1f : 1f;
        var sweep = 2f * MathF.PI * fill;
        Span<float> steps = stackalloc float[6];
        var n = 0;
        steps[n++] = 0f;
        Span<Vector2> corners = [new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)];
        foreach (var corner in corners)
        {
            var along = Wrap((MathF.Atan2(corner.Y, corner.X) - start) * sign);
            if (along > 0f && along < sweep)
                steps[n++] = along;
        }
        steps[n++] = sweep;
        steps[..n].Sort();
        var count = 0;
        var previous = m.Map(Edge(centre, half, start));
        var c = m.Map(centre);
        for (var i = 1; i < n; i++)
        {
            var next = m.Map(Edge(centre, half, start + sign * steps[i]));
            v[count++] = c;
            v[count++] = previous;
            v[count++] = next;
            previous = next;
        }
        return count;
    }

    private static float Wrap(float angle)
    {
        var twoPi = 2f * MathF.PI;
        angle %= twoPi;
        return angle < 0f ? angle + twoPi : angle;
    }

    // Where a ray from the centre at an angle leaves the rectangle.
    private static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        return centre + d * MathF.Min(tx, ty);
    }

    private readonly struct Mapper(Rect rect, Rect uv, Matrix3x2 toScreen, Color color)
    {
        public Vertex Map(Vector2 local)
        {
            var fx = rect.Width != 0f ? (local.X - rect.X) / rect.Width : 0f;
            var fy = rect.Height != 0f ? (local.Y - rect.Y) / rect.Height : 0f;
            // Own space is y up, texture space v down: the rectangle's top is the uv rectangle's top.
            var texture = new Vector2(uv.X + fx * uv.Width, uv.Y + (1f - fy) * uv.Height);
            return new Vertex(Vector2.Transform(local, toScreen), texture, color);
        }
    }
}
