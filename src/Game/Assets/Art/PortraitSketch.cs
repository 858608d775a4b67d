using Engine.Rendering;

/// <summary>Paints a portrait in coordinates around the circle's centre (pixels, y down): every filled
/// shape gets a thin ink line of its own, on top of the outline the whole figure gets afterwards.</summary>
internal sealed class PortraitSketch(Painter painter, Vector2 origin)
{
    private const float Line = 2f;

    public Vector2 At(float x, float y) => origin + new Vector2(x, y);

    public void Circle(float x, float y, float r, Color fill, bool outline = true)
    {
        painter.FillCircle(At(x, y), r, fill);
        if (outline)
            painter.StrokeCircle(At(x, y), r, Line, Palette.Ink);
    }

    public void Ellipse(float x, float y, float rx, float ry, Color fill, float rotation = 0f, bool outline = true)
    {
        painter.FillEllipse(At(x, y), new Vector2(rx, ry), fill, rotation);
        if (outline)
            painter.StrokeEllipse(At(x, y), new Vector2(rx, ry), Line, Palette.Ink, rotation);
    }

    /// <summary>A rounded box from its top-left corner.</summary>
    public void Box(float x, float y, float w, float h, float radius, Color fill, bool outline = true)
    {
        var area = new Rect(origin.X + x, origin.Y + y, w, h);
        painter.FillRoundedRect(area, radius, fill);
        if (outline)
            painter.StrokeRoundedRect(area, radius, Line, Palette.Ink);
    }

    /// <summary>A filled polygon through the points given as x, y pairs.</summary>
    public void Shape(Color fill, params ReadOnlySpan<float> xy)
    {
        var points = Points(xy);
        painter.FillPolygon(points, fill);
        painter.StrokePolygon(points, Line, Palette.Ink);
    }

    /// <summary>A filled polygon with no line of its own (patches inside another shape).</summary>
    public void Patch(Color fill, params ReadOnlySpan<float> xy) => painter.FillPolygon(Points(xy), fill);

    /// <summary>An open line through the points given as x, y pairs.</summary>
    public void Stroke(float width, Color color, params ReadOnlySpan<float> xy) => painter.DrawPolyline(Points(xy), width, color);

    public void Ring(float x, float y, float r, float width, Color color) => painter.StrokeCircle(At(x, y), r, width, color);

    /// <summary>The upper half of an ellipse standing on the line y: caps, helmets, scarves.</summary>
    public void Dome(float x, float y, float rx, float ry, Color fill)
    {
        const int steps = 24;
        var xy = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            xy[2 * i] = x - MathF.Cos(a) * rx;
            xy[2 * i + 1] = y - MathF.Sin(a) * ry;
        }
        Shape(fill, xy);
    }

    private Vector2[] Points(ReadOnlySpan<float> xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = At(xy[2 * i], xy[2 * i + 1]);
        return points;
    }
}
