using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collision hook learns about a touch between two solid colliders, seen from one of
/// them. A plain value: keeping it after the hook is safe.</summary>
public readonly struct Collision2D
{
    private readonly Vector2 _point0;
    private readonly Vector2 _point1;

    internal Collision2D(Collider2D own, Collider2D other, Rigidbody2D? otherBody, Vector2 normal,
        Vector2 relativeVelocity, int contactCount, Vector2 point0, Vector2 point1)
    {
        OwnCollider = own;
        Collider = other;
        Rigidbody = otherBody;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        ContactCount = contactCount;
        _point0 = point0;
        _point1 = point1;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The other object's body; null for a collider without one (static scenery).</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The other object: the node of its collider (read its tag or layer here).</summary>
    public Node Node => Collider.Node;

    /// <summary>This side's collider (a body may carry several).</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>Unit normal pointing from the other collider towards this one: the way this side is pushed.</summary>
    public Vector2 Normal { get; }

    /// <summary>This side's velocity minus the other's, taken before the step that reported the touch.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Number of contact points, 0 to 2; 0 when the touch has ended.</summary>
    public int ContactCount { get; }

    /// <summary>A contact point in world units, 0 to <see cref="ContactCount"/> - 1.</summary>
    public Vector2 GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, ContactCount);
        return index == 0 ? _point0 : _point1;
    }
}
