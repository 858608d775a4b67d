using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>The physics world's bookkeeping for one collider: where its shapes live now and what they
/// were built from, so a step rebuilds them only when something changed.</summary>
internal sealed class ColliderLink
{
    public readonly List<Fixture> Fixtures = [];

    /// <summary>Unique in its world, assigned on first use; orders the two sides of a contact.</summary>
    public int Id;

    /// <summary>Bumped on every registration and trigger switch: a contact begun under an older value
    /// is over, even if the two still overlap.</summary>
    public int Generation;

    public bool IsRegistered;
    public bool ShapeDirty = true;
    public bool WarnedShape;
    public int IgnoreCount;

    /// <summary>The body the collider belonged to when last synchronised.</summary>
    public Rigidbody2D? Owner;

    /// <summary>The library body that holds the fixtures now: the owner's, or its own static one.</summary>
    public Body? FixtureBody;

    /// <summary>A static library body of its own, for a collider without a rigid body above it.</summary>
    public Body? StaticBody;

    public Matrix3x2 BuiltTransform;
    public Vector2 NodePosition;
    public float NodeRotation;

    /// <summary>One key per unordered pair of colliders that have ids.</summary>
    public static long PairKey(ColliderLink a, ColliderLink b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
