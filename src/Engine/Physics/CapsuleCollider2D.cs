using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A rectangle with round ends, centred on <see cref="Collider2D.Offset"/>: built as a box and
/// two circles. When the long side is not longer than the short one it is a plain circle.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Total width and height, round ends included (0.5 x 1 by default); negative or
    /// non-finite sizes are refused.</summary>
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

    /// <summary>Which axis is long and which ends are round.</summary>
    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            if (value == _direction)
                return;
            _direction = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var across = vertical ? _size.X : _size.Y;
        var along = vertical ? _size.Y : _size.X;
        var r = across / 2f;
        var c = Offset;
        if (along <= across)
        {
            ShapeFactory.AddCircle(shapes, Density, toBody, c, r);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var side = vertical ? Vector2.UnitX : Vector2.UnitY;
        var reach = along / 2f - r;
        ReadOnlySpan<Vector2> body =
        [
            c - axis * reach - side * r,
            c - axis * reach + side * r,
            c + axis * reach + side * r,
            c + axis * reach - side * r,
        ];
        ShapeFactory.AddPolygon(shapes, Density, toBody, body);
        ShapeFactory.AddCircle(shapes, Density, toBody, c + axis * reach, r);
        ShapeFactory.AddCircle(shapes, Density, toBody, c - axis * reach, r);
    }
}
