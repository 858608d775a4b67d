using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray or a cast circle first touched a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>The body the collider belongs to; null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The point touched, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal there, pointing out of the collider (against the cast when the cast
    /// started inside it).</summary>
    public Vector2 Normal { get; }

    /// <summary>How far along the direction the ray or circle travelled before touching; 0 when it
    /// started touching.</summary>
    public float Distance { get; }
}
