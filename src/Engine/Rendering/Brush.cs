using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a painted shape is coloured: one colour, or a gradient along a line or around a
/// centre. Positions are image pixels (y down). A colour converts to a solid brush.</summary>
public readonly struct Brush
{
    private readonly Kind _kind;
    private readonly Color _start, _end;
    private readonly Vector2 _from, _to;
    private readonly float _radius;

    private Brush(Kind kind, Color start, Color end, Vector2 from, Vector2 to, float radius)
    {
        _kind = kind;
        _start = start;
        _end = end;
        _from = from;
        _to = to;
        _radius = radius;
    }

    private enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    /// <summary>One colour everywhere.</summary>
    public static Brush Solid(Color color) => new(Kind.Solid, color, color, default, default, 0f);

    /// <summary>From <paramref name="start"/> at point <paramref name="from"/> to <paramref name="end"/>
    /// at <paramref name="to"/>, constant across; beyond the ends the end colours hold.</summary>
    public static Brush Linear(Vector2 from, Vector2 to, Color start, Color end) => new(Kind.Linear, start, end, from, to, 0f);

    /// <summary>Top to bottom between two rows (image y grows down).</summary>
    public static Brush Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Linear(new Vector2(0f, top), new Vector2(0f, bottom), topColor, bottomColor);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and beyond.</summary>
    public static Brush Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(Kind.Radial, inner, outer, center, default, MathF.Max(radius, 1e-3f));

    /// <summary>A solid brush of the colour.</summary>
    public static implicit operator Brush(Color color) => Solid(color);

    /// <summary>The colour at an image point.</summary>
    public Color At(Vector2 p)
    {
        switch (_kind)
        {
            case Kind.Linear:
                var axis = _to - _from;
                var lengthSquared = axis.LengthSquared();
                var t = lengthSquared > 0f ? Vector2.Dot(p - _from, axis) / lengthSquared : 0f;
                return Color.Lerp(_start, _end, t);
            case Kind.Radial:
                return Color.Lerp(_start, _end, Vector2.Distance(p, _from) / _radius);
            default:
                return _start;
        }
    }

    internal bool IsSolid => _kind == Kind.Solid;
}
