using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A small emitter of sprites: a steady rate per second of scaled time from a point or an
/// edge, each particle living <see cref="Lifetime"/> seconds at a fixed speed, with its size and colour
/// following curves over its life. Particles live in world space, so moving the emitter leaves them
/// behind. The pool is fixed at <see cref="MaxParticles"/>: a settled system allocates nothing.</summary>
public sealed class ParticleSystem : Renderer
{
    private const int DefaultMax = 256;

    private Particle[] _particles = new Particle[DefaultMax];
    private int _alive;
    private float _owed;
    private float _rate = 10f;
    private float _lifetime = 1f;

    /// <summary>Particles at once; more are not emitted until some die. Changing it clears the system.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var max = Math.Max(1, value);
            if (max == _particles.Length)
                return;
            _particles = new Particle[max];
            _alive = 0;
        }
    }

    /// <summary>Particles per second of scaled time; negative or NaN values emit none.</summary>
    public float RateOverTime
    {
        get => _rate;
        set => _rate = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Seconds each particle lives; at least a millisecond.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = float.IsFinite(value) ? MathF.Max(1e-3f, value) : 1f;
    }

    /// <summary>World units per second, away from the shape.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Side of a particle's square in world units, before <see cref="SizeOverLifetime"/>.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Colour a particle is born with, before <see cref="ColorOverLifetime"/>.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size multiplier over the particle's life (0 at birth, 1 at death).</summary>
    public KeyCurve SizeOverLifetime { get; set; } = KeyCurve.Constant(1f);

    /// <summary>Colour multiplier over the particle's life (0 at birth, 1 at death).</summary>
    public ColorGradient ColorOverLifetime { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>The emitter shape.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>Half the edge's length, in the node's units.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>The shape's centre in the node's own space.</summary>
    public Vector2 ShapePosition { get; set; }

    /// <summary>The shape's turn in the node's own space, degrees counter-clockwise.</summary>
    public float ShapeRotation { get; set; }

    /// <summary>What each particle shows; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Starts emitting whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True while it emits (live particles finish their lives after a stop).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _alive;

    /// <summary>Starts emitting, on the particle systems of the children too by default.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, p => p.IsPlaying = true);

    /// <summary>Stops emitting (children too by default); <paramref name="clear"/> also removes the live particles.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, p =>
    {
        p.IsPlaying = false;
        p._owed = 0f;
        if (clear)
            p._alive = 0;
    });

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => Simulate(Host.Time.ScaledFrameDelta);

    internal override bool Render(RenderQueue queue, in CameraView view)
    {
        if (_alive == 0)
            return false;
        var texture = Sprite?.Texture;
        var uv = new Rect(0f, 0f, 1f, 1f);
        if (Sprite is { } sprite)
        {
            var r = sprite.Region;
            uv = new Rect(r.X / texture!.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
        }
        var drew = false;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / _lifetime;
            var half = MathF.Max(0f, StartSize * SizeOverLifetime.Evaluate(life)) / 2f;
            var color = StartColor * ColorOverLifetime.Evaluate(life);
            if (half <= 0f || color.A <= 0f)
                continue;
            var h = new Vector2(half);
            if (!view.Overlaps(p.Position - h, p.Position + h))
                continue;
            queue.DrawQuad(texture, view.ToScreen(p.Position + new Vector2(-half, half)), view.ToScreen(p.Position + h),
                view.ToScreen(p.Position + new Vector2(half, -half)), view.ToScreen(p.Position - h), uv, color, Material);
            drew = true;
        }
        return drew;
    }

    // Ages and moves the live particles, drops the dead ones, then emits what the rate owes.
    internal void Simulate(float dt)
    {
        if (dt <= 0f || !float.IsFinite(dt))
            return;
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= _lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying)
            return;
        _owed += _rate * dt;
        while (_owed >= 1f)
        {
            _owed -= 1f;
            if (_alive < _particles.Length)
                _particles[_alive++] = Emit();
        }
    }

    private Particle Emit()
    {
        var random = Host.Random;
        var turn = Matrix3x2.CreateRotation(ShapeRotation * MathF.PI / 180f);
        Vector2 local, direction;
        if (Shape == ParticleShape.Edge)
        {
            local = ShapePosition + Vector2.Transform(new Vector2(random.Range(-1f, 1f) * ShapeRadius, 0f), turn);
            direction = Vector2.TransformNormal(Vector2.UnitY, turn);
        }
        else
        {
            local = ShapePosition;
            var angle = random.Range(0f, 2f * MathF.PI);
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        var world = Transform.WorldMatrix;
        var worldDirection = Vector2.TransformNormal(direction, world);
        if (worldDirection.LengthSquared() > 1e-12f)
            worldDirection = Vector2.Normalize(worldDirection);
        return new Particle
        {
            Position = Vector2.Transform(local, world),
            Velocity = worldDirection * StartSpeed,
        };
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> apply)
    {
        apply(this);
        if (!withChildren)
            return;
        foreach (var child in Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            if (child != this)
                apply(child);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }
}
