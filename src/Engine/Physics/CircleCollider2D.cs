using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle centred on <see cref="Collider2D.Offset"/>. A node scaled unevenly keeps it round,
/// with the radius scaled by the larger factor.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the node's own space (0.5 by default); negative or non-finite values are refused.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value == _radius)
                return;
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeFactory.AddCircle(shapes, Density, toBody, Offset, _radius);
}
