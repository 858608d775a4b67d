using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An outline of points in the node's own space, shifted by <see cref="Collider2D.Offset"/>.
/// Concave or many-sided outlines are split into convex pieces; a self-crossing one touches nothing.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline in either winding (a unit square by default). Setting copies the points;
    /// fewer than three, or non-finite ones, make a collider that touches nothing.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = [.. value];
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        Span<Vector2> shifted = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            shifted[i] = _points[i] + Offset;
        ShapeFactory.AddPolygon(shapes, Density, toBody, shifted);
    }
}
