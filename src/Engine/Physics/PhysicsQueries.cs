/*
 * Answers ray, circle-sweep and overlap questions in two stages: the library's ray or box query
 * proposes fixtures, then a callback filters them by mask and runs any exact test still needed. A
 * public method checks its input, stores the query in fields and starts the library call; the
 * callback reads those fields and writes its result back to them. With `_hits` null the callbacks
 * keep a single answer in the `_found` fields, otherwise they collect into the list. Because this
 * state is shared, one query must finish before the next begins.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using LibraryTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>Raycasts, circle casts and overlap tests on the library world. The broad-phase callbacks
/// are built once and read the query from fields, so a query per step allocates nothing.</summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Longest cast in world units. Begin cuts longer distances to it, infinity included, so the
    /// end point can be computed.
    /// </summary>
    private const float MaxDistance = 1e5f;
    /// <summary>
    /// Half the side of the small box that stands for a point in the broad phase; TestPoint then
    /// decides exactly.
    /// </summary>
    private const float PointBox = 1e-3f;

    private readonly PhysicsWorld _physics;
    private readonly World _world;
    /// <summary>
    /// Same tolerance as the trigger test in ContactFinder, so both agree on what counts as
    /// touching.
    /// </summary>
    private readonly float _overlapTolerance = 10f * Settings.Epsilon;
    private readonly RayCastReportFixtureDelegate _nearestRay;
    private readonly RayCastReportFixtureDelegate _everyRay;
    private readonly QueryReportFixtureDelegate _containing;
    private readonly QueryReportFixtureDelegate _overlapping;
    private readonly QueryReportFixtureDelegate _sweeping;
    private readonly CircleShape _probeCircle = new(1f, 1f);
    /// <summary>
    /// Must be rebuilt whenever the radius of `_probeCircle` changes; OverlapCircle does so.
    /// </summary>
    private DistanceProxy _probeCircleProxy;

    private int _mask;
    private AVec _point;
    private DistanceProxy _probe;
    private LibraryTransform _probeTransform;
    private Vector2 _origin;
    private Vector2 _dir;
    private float _radius;
    private float _distance;
    private Collider2D? _found;
    private Vector2 _foundPoint;
    private Vector2 _foundNormal;
    /// <summary>
    /// For a ray this is the fraction of its length, for a sweep the distance in world units, so
    /// the callers of TakeFound convert differently.
    /// </summary>
    private float _foundAt;
    private List<RaycastHit>? _hits;

    public PhysicsQueries(PhysicsWorld physics, World world)
    {
        _physics = physics;
        _world = world;
        _probeCircleProxy = new DistanceProxy(_probeCircle, 0);
        _nearestRay = (f, point, normal, fraction) =>
        {
            // To the library, -1 means "ignore this fixture and leave the ray as long as it was".
            if (!_physics.AcceptsInQuery(f, _mask))
                return -1f;
            if (fraction < _foundAt)
                Found(PhysicsWorld.Info(f).Collider, point, normal, fraction);
            // Clip the ray here: only nearer shapes are reported from now on.
            return fraction;
        };
        _everyRay = (f, point, normal, fraction) =>
        {
            // The library reports a fraction: 0.25 on a ray of 8 units is stored as distance 2.
            // Returning 1 keeps the ray at full length, so farther shapes are reported too.
            if (_physics.AcceptsInQuery(f, _mask))
                AddHit(PhysicsWorld.Info(f).Collider, AetherMath.ToNumerics(point), AetherMath.ToNumerics(normal), fraction * _distance);
            return 1f;
        };
        _containing = f =>
        {
            if (!_physics.AcceptsInQuery(f, _mask) || !f.TestPoint(ref _point))
                return true;
            // Without a list any one collider will do, so the first match ends the query; where
            // several overlap, broad-phase order decides which.
            if (_hits is null)
            {
                _found = PhysicsWorld.Info(f).Collider;
                return false;
            }
            // Only RaycastAll gets here with a list, after Begin has set `_dir`. A ray that starts
            // inside a shape hits at its origin, facing back along the ray.
            AddHit(PhysicsWorld.Info(f).Collider, AetherMath.ToNumerics(_point), -_dir, 0f);
            return true;
        };
        _overlapping = f =>
        {
            if (!_physics.AcceptsInQuery(f, _mask))
                return true;
            f.Body.GetTransform(out var xf);
            var input = new DistanceInput
            {
                ProxyA = _probe,
                ProxyB = PhysicsWorld.Info(f).Proxy,
                TransformA = _probeTransform,
                TransformB = xf,
                UseRadii = true,
            };
            Distance.ComputeDistance(out var output, out _, input);
            // True moves on to the next candidate; the first one within tolerance is the answer
            // and stops the query.
            if (output.Distance >= _overlapTolerance)
                return true;
            _found = PhysicsWorld.Info(f).Collider;
            return false;
        };
        _sweeping = f =>
        {
            if (!_physics.AcceptsInQuery(f, _mask))
                return true;
            f.Body.GetTransform(out var xf);
            if (!CircleSweep.Cast(f.Shape, ref xf, _origin, _dir, _radius, _distance, out var at, out var normal, out var point))
                return true;
            // A box query cannot be shortened like a ray, so every candidate is swept and the
            // nearest is picked by comparing distances.
            if (_hits is not null)
            {
                AddHit(PhysicsWorld.Info(f).Collider, point, normal, at);
            }
            else if (at < _foundAt)
            {
                _found = PhysicsWorld.Info(f).Collider;
                _foundAt = at;
                _foundNormal = normal;
                _foundPoint = point;
            }
            return true;
        };
    }

    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        if (!Begin(origin, direction, distance, mask))
            return null;
        // Must follow Begin, which sets the mask and `_dir`. An origin inside a collider counts as
        // a hit at distance 0 and no ray is cast.
        if (Containing(origin) is { } inside)
            return new RaycastHit(inside, origin, -_dir, 0f);
        _found = null;
        _foundAt = float.PositiveInfinity;
        _world.RayCast(_nearestRay, AetherMath.ToAether(origin), AetherMath.ToAether(origin + _dir * _distance));
        // `_foundAt` is still infinite after a miss, but TakeFound then returns null without using
        // it.
        return TakeFound(_foundAt * _distance);
    }

    public List<RaycastHit> RaycastAll(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        var hits = new List<RaycastHit>();
        if (!Begin(origin, direction, distance, mask))
            return hits;
        _hits = hits;
        try
        {
            _point = AetherMath.ToAether(origin);
            var box = new AABB(_point - new AVec(PointBox), _point + new AVec(PointBox));
            // Colliders around the origin go in first at distance 0, so a later ray hit on the
            // same collider cannot replace them.
            _world.QueryAABB(_containing, ref box);
            _world.RayCast(_everyRay, _point, AetherMath.ToAether(origin + _dir * _distance));
        }
        finally
        {
            // Left set, the list would make the next single-answer query add to it instead of
            // filling `_found`.
            _hits = null;
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    public RaycastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        // Written as a negation so that NaN is caught too; a zero, negative or non-finite radius
        // becomes a plain ray.
        if (!(radius > 0f) || !float.IsFinite(radius))
            return Raycast(origin, direction, distance, mask);
        if (!Begin(origin, direction, distance, mask))
            return null;
        _found = null;
        _foundAt = float.PositiveInfinity;
        Sweep(radius);
        // Already in world units, so unlike in Raycast nothing is multiplied.
        return TakeFound(_foundAt);
    }

    public List<RaycastHit> CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        if (!(radius > 0f) || !float.IsFinite(radius))
            return RaycastAll(origin, direction, distance, mask);
        var hits = new List<RaycastHit>();
        if (!Begin(origin, direction, distance, mask))
            return hits;
        _hits = hits;
        try
        {
            Sweep(radius);
        }
        finally
        {
            _hits = null;
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    public Collider2D? OverlapPoint(Vector2 point, int mask)
    {
        if (!AetherMath.IsFinite(point))
            return null;
        _mask = mask;
        return Containing(point);
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int mask)
    {
        if (!(radius > 0f) || !float.IsFinite(radius))
            return OverlapPoint(centre, mask);
        if (!AetherMath.IsFinite(centre))
            return null;
        // Building a proxy allocates, so repeated queries with one radius reuse it.
        if (_probeCircle.Radius != radius)
        {
            _probeCircle.Radius = radius;
            _probeCircleProxy = new DistanceProxy(_probeCircle, 0);
        }
        return Overlapping(_probeCircle, _probeCircleProxy, new LibraryTransform(AetherMath.ToAether(centre), 0f), mask);
    }

    public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angle, int mask)
    {
        if (!AetherMath.IsFinite(centre) || !float.IsFinite(angle))
            return null;
        if (!AetherMath.IsFinite(size) || size.X <= 0f || size.Y <= 0f)
            return OverlapPoint(centre, mask);
        // The library takes half extents: a size of 4 by 2 is passed as 2 and 1.
        var box = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 1f);
        return Overlapping(box, new DistanceProxy(box, 0), new LibraryTransform(AetherMath.ToAether(centre), angle * AetherMath.DegToRad), mask);
    }

    private bool Begin(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        var length = direction.Length();
        // Refuses a direction too short to normalise or whose length overflows. A distance of 0 or
        // infinity passes.
        if (!AetherMath.IsFinite(origin) || !float.IsFinite(length) || length < 1e-6f || float.IsNaN(distance) || distance < 0f)
            return false;
        _mask = mask;
        _origin = origin;
        _dir = direction / length;
        _distance = MathF.Min(distance, MaxDistance);
        return true;
    }

    private void Sweep(float radius)
    {
        _radius = radius;
        var end = _origin + _dir * _distance;
        // Covers the circle from start to end: from (0, 0) to (10, 0) with radius 1 the box runs
        // from (-1, -1) to (11, 1). On a slanted path its corners hold shapes the circle misses,
        // which CircleSweep.Cast rejects.
        var box = new AABB(AetherMath.ToAether(Vector2.Min(_origin, end) - new Vector2(radius)),
            AetherMath.ToAether(Vector2.Max(_origin, end) + new Vector2(radius)));
        _world.QueryAABB(_sweeping, ref box);
    }

    private Collider2D? Containing(Vector2 point)
    {
        // Expects `_hits` to be null, since otherwise matches go to the list and this returns
        // null.
        _point = AetherMath.ToAether(point);
        _found = null;
        var box = new AABB(_point - new AVec(PointBox), _point + new AVec(PointBox));
        _world.QueryAABB(_containing, ref box);
        var found = _found;
        _found = null;
        return found;
    }

    private Collider2D? Overlapping(Shape probe, DistanceProxy proxy, LibraryTransform xf, int mask)
    {
        _mask = mask;
        _probe = proxy;
        _probeTransform = xf;
        _found = null;
        probe.ComputeAABB(out var box, ref xf, 0);
        _world.QueryAABB(_overlapping, ref box);
        var found = _found;
        _found = null;
        return found;
    }

    private void Found(Collider2D collider, AVec point, AVec normal, float at)
    {
        _found = collider;
        _foundPoint = AetherMath.ToNumerics(point);
        _foundNormal = AetherMath.ToNumerics(normal);
        _foundAt = at;
    }

    private RaycastHit? TakeFound(float distance)
    {
        if (_found is not { } collider)
            return null;
        // Cleared so that the field does not hold on to the collider after the query.
        _found = null;
        return new RaycastHit(collider, _foundPoint, _foundNormal, distance);
    }

    // One hit per collider: its nearest.
    private void AddHit(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        var hits = _hits!;
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != collider)
                continue;
            // A collider with several shapes can report more than once: distances 5, 3 and 4 leave
            // a single hit at 3.
            if (distance < hits[i].Distance)
                hits[i] = new RaycastHit(collider, point, normal, distance);
            return;
        }
        hits.Add(new RaycastHit(collider, point, normal, distance));
    }
}
