using System.Numerics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of a node relative to its parent. The engine is 2D: x and y
/// are the plane, z only orders and is summed along the chain; rotation is degrees about z. A negative
/// scale mirrors the whole subtree.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(Node node) => Node = node;

    /// <summary>The node this transform places.</summary>
    public Node Node { get; }

    /// <summary>The parent's transform; null for a root.</summary>
    public Transform? Parent => Node.Parent?.Transform;

    /// <summary>Position relative to the parent, in world units.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = Finite(value, _localPosition);
    }

    /// <summary>Rotation about z relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = float.IsFinite(value) ? value : _localRotation;
    }

    /// <summary>Scale relative to the parent; (1, 1, 1) by default.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = Finite(value, _localScale);
    }

    /// <summary>The local-to-world matrix of the plane (x, y).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return Parent is { } p ? local * p.WorldMatrix : local;
        }
    }

    /// <summary>Position in world units. Setting it moves the node so it lands there whatever its parents.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent is not { } p)
            {
                LocalPosition = value;
                return;
            }
            if (!Matrix3x2.Invert(p.WorldMatrix, out var inv))
                return;
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z - p.WorldZ);
        }
    }

    /// <summary>The world position in the plane.</summary>
    public Vector2 Position2D
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(m.M31, m.M32);
        }
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales along the chain (ignores rotation skew).</summary>
    public Vector3 LossyScale => Parent is { } p ? _localScale * p.LossyScale : _localScale;

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => Node.ChildTransforms;

    /// <summary>Number of children.</summary>
    public int ChildCount => Node.Children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => Node.Children[index].Transform;

    /// <summary>Maps a point from this transform's space to the world plane.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Maps a world point into this transform's space; the point itself when the scale is 0.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world;

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0f);

    private static Vector3 Finite(Vector3 value, Vector3 fallback) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : fallback;
}
