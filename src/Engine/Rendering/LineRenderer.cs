using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a strip through its points: each point's width is the width curve at its place along
/// the line times <see cref="WidthMultiplier"/>, its colour the gradient there. Points are world
/// coordinates, or the node's own space when <see cref="UseWorldSpace"/> is off. Corners take the
/// mean of their two segments' sides, so a strip has no gaps.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count = 2;
    private float _widthMultiplier = 1f;

    /// <summary>How many points the line has; the stored points keep their values when it grows
    /// (new ones start at the origin). Negative counts read as 0.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(0, value);
            if (count > _positions.Length)
                Array.Resize(ref _positions, count);
            for (var i = _count; i < count; i++)
                _positions[i] = Vector3.Zero;
            _count = count;
        }
    }

    /// <summary>Points are world coordinates (true, the default) or local to the node.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Scales the whole width curve, in world units; negative or NaN values draw nothing.</summary>
    public float WidthMultiplier
    {
        get => _widthMultiplier;
        set => _widthMultiplier = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Width along the line, 0 at the first point and 1 at the last; 1 everywhere by default.</summary>
    public KeyCurve WidthCurve { get; set; } = KeyCurve.Constant(1f);

    /// <summary>Colour along the line, 0 at the first point and 1 at the last; white by default.</summary>
    public ColorGradient ColorGradient { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>Moves one point; an index outside the line is refused.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        _positions[index] = position;
    }

    /// <summary>One point as stored.</summary>
    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _positions[index];
    }

    /// <summary>Replaces every point (the count follows).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>The width drawn at a point, in world units.</summary>
    public float WidthAt(int index) => MathF.Max(0f, WidthCurve.Evaluate(Along(index)) * _widthMultiplier);

    internal override bool Render(RenderQueue queue, in CameraView view)
    {
        if (_count < 2 || _widthMultiplier <= 0f)
            return false;
        if (!Overlaps(view))
            return false;
        var drew = false;
        Span<Vertex> quad = stackalloc Vertex[6];
        var (prevLeft, prevRight, prevColor) = Edge(0, view);
        for (var i = 1; i < _count; i++)
        {
            var (left, right, color) = Edge(i, view);
            quad[0] = new Vertex(prevLeft, Vector2.Zero, prevColor);
            quad[1] = new Vertex(prevRight, Vector2.Zero, prevColor);
            quad[2] = new Vertex(right, Vector2.Zero, color);
            quad[3] = new Vertex(prevLeft, Vector2.Zero, prevColor);
            quad[4] = new Vertex(right, Vector2.Zero, color);
            quad[5] = new Vertex(left, Vector2.Zero, color);
            queue.DrawTriangles(null, quad, Material);
            (prevLeft, prevRight, prevColor) = (left, right, color);
            drew = true;
        }
        return drew;
    }

    private float Along(int index) => _count > 1 ? index / (float)(_count - 1) : 0f;

    private Vector2 World(int index)
    {
        var p = _positions[index];
        return UseWorldSpace ? new Vector2(p.X, p.Y) : Vector2.Transform(new Vector2(p.X, p.Y), Transform.WorldMatrix);
    }

    // The two sides of the strip at a point, in screen pixels, and its colour.
    private (Vector2 Left, Vector2 Right, Color Color) Edge(int index, in CameraView view)
    {
        var here = World(index);
        var side = Vector2.Zero;
        if (index > 0)
            side += Normal(World(index - 1), here);
        if (index < _count - 1)
            side += Normal(here, World(index + 1));
        side = side.LengthSquared() > 1e-12f ? Vector2.Normalize(side) : Vector2.Zero;
        var half = side * (WidthAt(index) / 2f);
        return (view.ToScreen(here + half), view.ToScreen(here - half), ColorGradient.Evaluate(Along(index)));
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.Zero;
    }

    private bool Overlaps(in CameraView view)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var widest = 0f;
        for (var i = 0; i < _count; i++)
        {
            var p = World(i);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            widest = MathF.Max(widest, WidthAt(i));
        }
        var pad = new Vector2(widest / 2f);
        return view.Overlaps(min - pad, max + pad);
    }
}
