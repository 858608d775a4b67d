using System.Numerics;
using Engine.Core;
using Engine.Timing;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>The engine's 2D physics, in world units (1 unit = 1 metre). It steps once per physics step
/// (0.02 s of scaled time, none at time scale 0) after the components' physics-step hooks, writes the
/// bodies back to their nodes and then runs the trigger and collision hooks. Layers and ignored pairs
/// filter contacts; queries see the scene as it is at the moment they are asked.</summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly uint[] _layerMasks = new uint[32];
    private readonly Dictionary<long, (Collider2D A, Collider2D B)> _ignored = [];
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private readonly ColliderSync _sync;
    private readonly ContactFinder _finder;
    private Vector2 _gravity = new(0f, -9.81f);
    private int _nextId;

    internal PhysicsWorld()
    {
        Array.Fill(_layerMasks, uint.MaxValue);
        _world = new World(AetherMath.ToAether(_gravity));
        // Triggers are found by the world's own overlap pass, so the library never pairs a sensor.
        _world.ContactManager.ContactFilter = (a, b) => !a.IsSensor && !b.IsSensor;
        // Layers and ignored pairs may change while two shapes touch: test them every step instead
        // of only when the library first pairs the shapes.
        _world.ContactManager.PreSolve = (Contact contact, ref Manifold _) =>
        {
            if (!ShouldTouch(Info(contact.FixtureA).Collider, Info(contact.FixtureB).Collider))
                contact.Enabled = false;
        };
        _sync = new ColliderSync(_world);
        _finder = new ContactFinder(_world, this, _contacts);
        _queries = new PhysicsQueries(this, _world);
    }

    /// <summary>Acceleration of dynamic bodies in units per second squared, (0, -9.81) by default;
    /// non-finite values are refused.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (!AetherMath.IsFinite(value))
                return;
            _gravity = value;
            _world.Gravity = AetherMath.ToAether(value);
        }
    }

    /// <summary>Whether raycasts, casts and overlap queries report triggers (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Lets colliders on two layers (0 to 31) touch or not, both ways; all pairs touch by
    /// default. Applies to triggers too, and at once to shapes already touching.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            _layerMasks[layerA] |= 1u << layerB;
            _layerMasks[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMasks[layerA] &= ~(1u << layerB);
            _layerMasks[layerB] &= ~(1u << layerA);
        }
        foreach (var body in _bodies)
            Wake(body.Body);
    }

    /// <summary>Whether colliders on the two layers touch.</summary>
    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerMasks[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>Makes two colliders pass through each other (or, with false, touch again), triggers
    /// included. Takes effect in the next step, also for a pair already touching; lasts until undone
    /// or until one of them is destroyed, through disabling and deactivation.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b)
            return;
        var key = PairKey(a, b);
        if (ignore == _ignored.ContainsKey(key))
            return;
        var step = ignore ? 1 : -1;
        if (ignore)
            _ignored.Add(key, (a, b));
        else
            _ignored.Remove(key);
        a.Link.IgnoreCount += step;
        b.Link.IgnoreCount += step;
        // A pair resting against each other may be asleep and would never notice.
        Wake(a.Link.FixtureBody);
        Wake(b.Link.FixtureBody);
    }

    /// <summary>Whether the pair was told to pass through each other.</summary>
    public bool IsIgnoringCollision(Collider2D a, Collider2D b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Link.IgnoreCount > 0 && b.Link.IgnoreCount > 0 && _ignored.ContainsKey(PairKey(a, b));
    }

    /// <summary>The nearest collider on the masked layers that a ray from <paramref name="origin"/>
    /// along <paramref name="direction"/> meets within <paramref name="distance"/> units; a ray that
    /// starts inside a collider hits it at distance 0. Null when nothing is hit, for a zero direction
    /// or a negative distance.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Sync();
        return _queries.Raycast(origin, direction, distance, layerMask);
    }

    /// <summary>Every collider the ray meets (one hit each, its first), nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Sync();
        return _queries.RaycastAll(origin, direction, distance, layerMask);
    }

    /// <summary>The first collider a circle of <paramref name="radius"/> meets when swept from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="distance"/>
    /// units; one it already overlaps at the start is hit at distance 0.</summary>
    public RaycastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Sync();
        return _queries.CircleCast(origin, radius, direction, distance, layerMask);
    }

    /// <summary>Every collider the swept circle meets (one hit each, its first), nearest first; those it
    /// overlaps at the start come first at distance 0.</summary>
    public List<RaycastHit> CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Sync();
        return _queries.CircleCastAll(origin, radius, direction, distance, layerMask);
    }

    /// <summary>A collider on the masked layers that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Sync();
        return _queries.OverlapPoint(point, layerMask);
    }

    /// <summary>A collider on the masked layers that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        Sync();
        return _queries.OverlapCircle(centre, radius, layerMask);
    }

    /// <summary>A collider on the masked layers that overlaps the box (size in units, turned by
    /// <paramref name="angle"/> degrees about its centre), or null.</summary>
    public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angle = 0f, int layerMask = AllLayers)
    {
        Sync();
        return _queries.OverlapBox(centre, size, angle, layerMask);
    }

    internal bool AcceptsInQuery(Fixture fixture, int layerMask) =>
        (QueriesHitTriggers || !fixture.IsSensor) && (layerMask & (1 << Info(fixture).Collider.Node.Layer)) != 0;

    internal static FixtureInfo Info(Fixture fixture) => (FixtureInfo)fixture.Tag;

    internal void Add(Rigidbody2D body)
    {
        body.CreateBody(_world);
        _bodies.Add(body);
    }

    internal void Remove(Rigidbody2D body)
    {
        if (body.Body is null)
            return;
        // The library drops the fixtures with the body; the colliders rebuild where they belong next.
        foreach (var c in _colliders)
        {
            if (c.Link.FixtureBody == body.Body)
                ColliderSync.ForgetFixtures(c);
        }
        body.DestroyBody(_world);
        _bodies.Remove(body);
    }

    internal void Add(Collider2D collider)
    {
        var link = collider.Link;
        if (link.IsRegistered)
            return;
        EnsureId(collider);
        link.IsRegistered = true;
        link.Generation++;
        link.ShapeDirty = true;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        var link = collider.Link;
        if (!link.IsRegistered)
            return;
        ColliderSync.RemoveFixtures(collider);
        _sync.RemoveStaticBody(collider);
        link.IsRegistered = false;
        link.Owner = null;
        _colliders.Remove(collider);
    }

    internal void Forget(Collider2D collider)
    {
        if (collider.Link.IgnoreCount == 0)
            return;
        List<long>? gone = null;
        foreach (var (key, pair) in _ignored)
        {
            if (pair.A == collider || pair.B == collider)
                (gone ??= []).Add(key);
        }
        foreach (var key in gone ?? [])
        {
            var (a, b) = _ignored[key];
            a.Link.IgnoreCount--;
            b.Link.IgnoreCount--;
            _ignored.Remove(key);
        }
    }

    internal Rect BoundsOf(Collider2D collider)
    {
        Sync();
        var link = collider.Link;
        if (link.FixtureBody is not { } body || link.Fixtures.Count == 0)
        {
            var p = collider.Node.Transform.Position2D;
            return new Rect(p.X, p.Y, 0f, 0f);
        }
        body.GetTransform(out var xf);
        AABB? total = null;
        foreach (var f in link.Fixtures)
        {
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            if (total is { } t)
                box.Combine(ref t);
            total = box;
        }
        var all = total!.Value;
        return Rect.FromMinMax(AetherMath.ToNumerics(all.LowerBound), AetherMath.ToNumerics(all.UpperBound));
    }

    /// <summary>One physics step: follow code that moved nodes, simulate 0.02 s, write the bodies back,
    /// then find the touching pairs and run the contact hooks.</summary>
    internal void Step()
    {
        Sync();
        foreach (var body in _bodies)
            body.BeforeStep(Clock.FixedDeltaTime, _gravity);
        _world.Step(Clock.FixedDeltaTime);
        foreach (var body in _bodies)
            body.AfterStep();
        _finder.Find(_colliders);
        _contacts.Deliver();
    }

    /// <summary>Brings the library up to date with the scene: bodies follow nodes moved by code, and
    /// colliders that changed shape, scale or owner are rebuilt.</summary>
    internal void Sync()
    {
        foreach (var body in _bodies)
            body.SyncFromNode();
        foreach (var c in _colliders)
            _sync.Sync(c);
    }

    internal bool ShouldTouch(Collider2D a, Collider2D b)
    {
        if ((_layerMasks[a.Node.Layer] & (1u << b.Node.Layer)) == 0)
            return false;
        return a.Link.IgnoreCount == 0 || b.Link.IgnoreCount == 0 || !_ignored.ContainsKey(PairKey(a, b));
    }

    private void EnsureId(Collider2D c)
    {
        if (c.Link.Id == 0)
            c.Link.Id = ++_nextId;
    }

    private long PairKey(Collider2D a, Collider2D b)
    {
        EnsureId(a);
        EnsureId(b);
        return ColliderLink.PairKey(a.Link, b.Link);
    }

    private static void Wake(Body? body)
    {
        if (body is { BodyType: not BodyType.Static })
            body.Awake = true;
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
    }
}
