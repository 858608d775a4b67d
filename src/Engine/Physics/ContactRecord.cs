using System.Numerics;

namespace Engine.Physics;

/// <summary>One touching pair of colliders, kept from the step it began until the step it is seen
/// no more. A is the collider with the lower id. Pooled: no allocation while contacts come and go.</summary>
internal sealed class ContactRecord
{
    public long Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public int GenerationA;
    public int GenerationB;
    public bool IsTrigger;
    public bool IsNew;
    public int Pass;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;

    /// <summary>Unit normal from A towards B.</summary>
    public Vector2 Normal;

    /// <summary>A's velocity minus B's, before the step.</summary>
    public Vector2 RelativeVelocity;

    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;

    public bool IsCurrentFor(Collider2D a, Collider2D b, bool trigger) =>
        GenerationA == a.Link.Generation && GenerationB == b.Link.Generation && IsTrigger == trigger;
}
