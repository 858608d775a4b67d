using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using LibraryBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine.Physics;

/// <summary>Puts its node under physics: after every physics step the node's world position (and
/// rotation, unless frozen) is the body's. Moving the node by code between steps moves the body there.
/// The colliders on its node and below belong to it. Settings made before the body takes part are
/// kept and applied when it does.</summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _gravityScale = 1f;
    private float? _mass;
    private bool _freezeRotation = true;
    private bool _isSimulated = true;
    private Vector2? _moveTarget;
    private AVec _restoreVelocity;
    private bool _restoreAfterStep;

    /// <summary>Dynamic, kinematic or static; may change at any time. Becoming static stops the body.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (Body is null)
                return;
            Body.BodyType = ToLibrary(value);
            ApplyMass();
        }
    }

    /// <summary>Linear velocity in units per second. A static body reads zero and ignores writes.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : AetherMath.ToNumerics(Body.LinearVelocity);
        set
        {
            if (!AetherMath.IsFinite(value))
                return;
            _velocity = value;
            if (Body is not null)
                Body.LinearVelocity = AetherMath.ToAether(value);
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise; has no effect while rotation is frozen.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * AetherMath.RadToDeg;
        set
        {
            if (!float.IsFinite(value))
                return;
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value * AetherMath.DegToRad;
        }
    }

    /// <summary>How fast the velocity decays on its own, per second (0 by default); each step multiplies
    /// it by 1 - 0.02 x damping (not below 0). Negative or non-finite values are refused.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                return;
            _linearDamping = value;
            if (Body is not null)
                Body.LinearDamping = value;
        }
    }

    /// <summary>The same for the spin (0.05 by default).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                return;
            _angularDamping = value;
            if (Body is not null)
                Body.AngularDamping = value;
        }
    }

    /// <summary>Multiplier of the world's gravity on this body (1 by default; 0 for bodies on the
    /// top-down ground plane, negative to fall upwards). Only dynamic bodies feel gravity.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value))
                return;
            _gravityScale = value;
            if (Body is not null)
                Body.IgnoreGravity = value == 0f;
        }
    }

    /// <summary>Mass in kilograms. Unless set, the colliders' areas times their densities, updated at the
    /// next step after a collider changes; kinematic and static bodies read 0. Setting a value above 0
    /// fixes it.</summary>
    public float Mass
    {
        get => Body?.Mass ?? _mass ?? 0f;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                return;
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Keeps the body from turning (true by default); the node's rotation is then left to code.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null)
                Body.FixedRotation = value;
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation without losing their
    /// settings: no motion, no contacts (current ones end), invisible to queries.</summary>
    public bool IsSimulated
    {
        get => _isSimulated;
        set
        {
            _isSimulated = value;
            if (Body is not null)
                Body.Enabled = value;
        }
    }

    /// <summary>The body's world position; setting it teleports body and node at once.</summary>
    public Vector2 Position
    {
        get => Body is null ? Node.Transform.Position2D : AetherMath.ToNumerics(Body.Position);
        set
        {
            if (!AetherMath.IsFinite(value))
                return;
            Node.Transform.Position2D = value;
            if (Body is not null)
                PlaceAtNode();
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns body and node at once.</summary>
    public float Rotation
    {
        get => Body is null ? Node.Transform.Rotation : Body.Rotation * AetherMath.RadToDeg;
        set
        {
            if (!float.IsFinite(value))
                return;
            Node.Transform.Rotation = value;
            if (Body is not null)
                PlaceAtNode();
        }
    }

    internal Body? Body { get; private set; }

    internal Vector2 NodePosition { get; private set; }

    internal float NodeRotation { get; private set; }

    internal Vector2 PreStepVelocity { get; private set; }

    private AVec BodyPosition { get; set; }

    private float BodyRotation { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => Node.Host?.Physics.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Node.Host?.Physics.Remove(this);

    /// <summary>Moves the body to a world position in the next physics step: a kinematic body travels
    /// there during the step (pushing dynamic bodies on its way) and keeps its own velocity afterwards;
    /// a dynamic or static body is teleported.</summary>
    public void MovePosition(Vector2 position)
    {
        if (AetherMath.IsFinite(position))
            _moveTarget = position;
    }

    /// <summary>Pushes a dynamic body with a force in newtons during the next physics step; ignored
    /// while the body does not take part.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is not null && AetherMath.IsFinite(force))
            Body.ApplyForce(AetherMath.ToAether(force));
    }

    /// <summary>Changes a dynamic body's velocity at once by impulse / mass; ignored while the body does
    /// not take part.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is not null && AetherMath.IsFinite(impulse))
            Body.ApplyLinearImpulse(AetherMath.ToAether(impulse));
    }

    internal void CreateBody(World world)
    {
        var t = Node.Transform;
        var body = world.CreateBody(AetherMath.ToAether(t.Position2D), t.Rotation * AetherMath.DegToRad, ToLibrary(_bodyType));
        body.Tag = this;
        body.FixedRotation = _freezeRotation;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.IgnoreGravity = _gravityScale == 0f;
        body.LinearVelocity = AetherMath.ToAether(_velocity);
        body.AngularVelocity = _angularVelocity * AetherMath.DegToRad;
        body.Enabled = _isSimulated;
        Body = body;
        RememberPose();
        ApplyMass();
    }

    internal void DestroyBody(World world)
    {
        if (Body is null)
            return;
        // Keep the motion so a body that comes back carries on.
        _velocity = AetherMath.ToNumerics(Body.LinearVelocity);
        _angularVelocity = Body.AngularVelocity * AetherMath.RadToDeg;
        world.Remove(Body);
        Body = null;
        _moveTarget = null;
        _restoreAfterStep = false;
    }

    /// <summary>Follows the node when code moved it since the last step wrote it.</summary>
    internal void SyncFromNode()
    {
        var t = Node.Transform;
        if (Body is not null && (t.Position2D != NodePosition || t.Rotation != NodeRotation))
            PlaceAtNode();
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        if (Body is not { Enabled: true } body)
            return;
        if (_moveTarget is { } target)
        {
            _moveTarget = null;
            if (body.BodyType == LibraryBodyType.Kinematic)
            {
                _restoreVelocity = body.LinearVelocity;
                _restoreAfterStep = true;
                body.LinearVelocity = AetherMath.ToAether((target - AetherMath.ToNumerics(body.Position)) / dt);
            }
            else
            {
                body.SetTransform(AetherMath.ToAether(target), body.Rotation);
            }
        }
        PreStepVelocity = AetherMath.ToNumerics(body.LinearVelocity);
        // The library has one gravity for all; a scale other than 0 or 1 is the difference as a force.
        if (body.BodyType == LibraryBodyType.Dynamic && _gravityScale != 0f && _gravityScale != 1f)
            body.ApplyForce(AetherMath.ToAether((_gravityScale - 1f) * body.Mass * gravity));
    }

    internal void AfterStep()
    {
        if (Body is not { Enabled: true } body)
            return;
        if (_restoreAfterStep)
        {
            _restoreAfterStep = false;
            body.LinearVelocity = _restoreVelocity;
        }
        if (body.Position == BodyPosition && body.Rotation == BodyRotation)
            return;
        var t = Node.Transform;
        t.Position2D = AetherMath.ToNumerics(body.Position);
        if (!_freezeRotation)
            t.Rotation = body.Rotation * AetherMath.RadToDeg;
        RememberPose();
    }

    internal void ApplyMass()
    {
        if (_mass is { } mass && Body is { BodyType: LibraryBodyType.Dynamic } body)
            body.Mass = mass;
    }

    private void PlaceAtNode()
    {
        var t = Node.Transform;
        Body!.SetTransform(AetherMath.ToAether(t.Position2D), t.Rotation * AetherMath.DegToRad);
        RememberPose();
    }

    // What node and body read right after they were last made to agree; a difference later means code
    // moved the node, or the step moved the body.
    private void RememberPose()
    {
        var t = Node.Transform;
        NodePosition = t.Position2D;
        NodeRotation = t.Rotation;
        BodyPosition = Body!.Position;
        BodyRotation = Body.Rotation;
    }

    private static LibraryBodyType ToLibrary(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => LibraryBodyType.Kinematic,
        RigidbodyType2D.Static => LibraryBodyType.Static,
        _ => LibraryBodyType.Dynamic,
    };
}
