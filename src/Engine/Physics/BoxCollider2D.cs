using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A rectangle centred on <see cref="Collider2D.Offset"/>, turned and scaled with its node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the node's own space (1 x 1 by default); negative or non-finite
    /// sizes are refused, a zero size makes a collider that touches nothing.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!IsUsable(value) || value == _size)
                return;
            _size = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = _size / 2f;
        var c = Offset;
        ReadOnlySpan<Vector2> corners =
        [
            c + new Vector2(-h.X, -h.Y),
            c + new Vector2(h.X, -h.Y),
            c + new Vector2(h.X, h.Y),
            c + new Vector2(-h.X, h.Y),
        ];
        ShapeFactory.AddPolygon(shapes, Density, toBody, corners);
    }
}
