using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A shape that collides or, as a trigger, reports overlaps. It belongs to the nearest
/// <see cref="Rigidbody2D"/> on its node or above it and moves with it; without one it is static
/// scenery. Its node's transform (scale and mirroring included) places the shape, and its node's
/// layer filters it. It takes part while it is enabled on an active node.</summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _restitution;
    private float _density = 1f;

    private protected Collider2D()
    {
    }

    /// <summary>A trigger pushes nothing and reports overlaps with any collider (triggers included)
    /// through the trigger hooks. Switching it ends the current contacts.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Link.Generation++;
            MarkShapeDirty();
        }
    }

    /// <summary>The shape's centre in the node's own space, in world units before the node's scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!AetherMath.IsFinite(value) || value == _offset)
                return;
            _offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Sliding friction, 0 or more (0.4 by default); negative or non-finite values are refused.</summary>
    public float Friction
    {
        get => _friction;
        set => SetNonNegative(ref _friction, value);
    }

    /// <summary>Bounciness, 0 (none, the default) to 1; outside values are clamped.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            if (float.IsFinite(value))
                SetNonNegative(ref _restitution, Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>Mass per square unit (1 by default); a dynamic body's mass is the sum over its colliders
    /// unless set on the body.</summary>
    public float Density
    {
        get => _density;
        set => SetNonNegative(ref _density, value);
    }

    /// <summary>The body this collider belongs to: the nearest one on its node or above; null for static scenery.</summary>
    public Rigidbody2D? AttachedRigidbody => Node.GetInParent<Rigidbody2D>();

    /// <summary>The node's physics layer, which the layer matrix and query masks test.</summary>
    public int Layer => Node.Layer;

    /// <summary>The world-space box around the shape as the physics world holds it; a zero-sized box at
    /// the node while the collider is not taking part.</summary>
    public Rect Bounds
    {
        get
        {
            if (Link.IsRegistered && Node.Host is { } host)
                return host.Physics.BoundsOf(this);
            var p = Node.Transform.Position2D;
            return new Rect(p.X, p.Y, 0f, 0f);
        }
    }

    internal ColliderLink Link { get; } = new();

    /// <inheritdoc/>
    protected override void OnEnable() => Node.Host?.Physics.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Node.Host?.Physics.Remove(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => Node.Host?.Physics.Forget(this);

    /// <summary>Adds the library shapes of this collider, placed in its body's space by <paramref name="toBody"/>.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    private protected void MarkShapeDirty() => Link.ShapeDirty = true;

    private protected static bool IsUsable(Vector2 size) =>
        AetherMath.IsFinite(size) && size.X >= 0f && size.Y >= 0f;

    private void SetNonNegative(ref float field, float value)
    {
        if (!float.IsFinite(value) || value < 0f || value == field)
            return;
        field = value;
        MarkShapeDirty();
    }
}
