/*
 * Reduces a moving circle to its centre point by adding its radius to the target, so a sweep
 * becomes a plain ray test. Cast picks the routine by shape type, and both routines first test for
 * contact at the origin, which gives distance 0, before looking along the ray. The polygon routine
 * keeps the nearest hit among its pushed-out edges and the circles around its corners, sharing
 * RayCircle with the circle routine. Shape data goes through the transform first, so origin,
 * direction and results share the transformed space. Direction must have length 1, because the ray
 * formulas leave out its length.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using LibraryTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>Where a circle moving along a ray first touches one library shape: the ray against the
/// shape grown by the circle's radius (edges pushed out, corners rounded).</summary>
internal static class CircleSweep
{
    /// <summary>
    /// Compared with plain lengths in some places and squared lengths in others; as a squared
    /// length it means about 0.0003 units.
    /// </summary>
    private const float Tiny = 1e-7f;

    /// <returns>False when the shape is not touched within <paramref name="maxDistance"/>.</returns>
    public static bool Cast(Shape shape, ref LibraryTransform xf, Vector2 origin, Vector2 dir, float radius,
        float maxDistance, out float distance, out Vector2 normal, out Vector2 point)
    {
        // Contact at the origin returns without writing a distance, so this zero is its result.
        // After a false return the outputs carry no meaning: the circle path may leave a distance
        // beyond the limit.
        distance = 0f;
        normal = Vector2.Zero;
        point = Vector2.Zero;
        return shape switch
        {
            CircleShape circle => CastAtCircle(circle, ref xf, origin, dir, radius, maxDistance, ref distance, ref normal, ref point),
            PolygonShape polygon => CastAtPolygon(polygon, ref xf, origin, dir, radius, maxDistance, ref distance, ref normal, ref point),
            _ => false,
        };
    }

    private static bool CastAtCircle(CircleShape circle, ref LibraryTransform xf, Vector2 origin, Vector2 dir, float radius,
        float maxDistance, ref float distance, ref Vector2 normal, ref Vector2 point)
    {
        var centre = AetherMath.ToNumerics(LibraryTransform.Multiply(circle.Position, ref xf));
        var reach = radius + circle.Radius;
        var away = origin - centre;
        if (away.LengthSquared() <= reach * reach)
        {
            // With the origin almost on the centre there is no usable direction to normalise, so
            // the normal faces back along the ray.
            normal = away.LengthSquared() > Tiny ? Vector2.Normalize(away) : -dir;
            point = centre + normal * circle.Radius;
            return true;
        }
        if (!RayCircle(origin, dir, centre, reach, out distance) || distance > maxDistance)
            return false;
        normal = (origin + dir * distance - centre) / reach;
        point = centre + normal * circle.Radius;
        return true;
    }

    private static bool CastAtPolygon(PolygonShape polygon, ref LibraryTransform xf, Vector2 origin, Vector2 dir, float radius,
        float maxDistance, ref float distance, ref Vector2 normal, ref Vector2 point)
    {
        var count = polygon.Vertices.Count;
        Span<Vector2> v = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
            v[i] = AetherMath.ToNumerics(LibraryTransform.Multiply(polygon.Vertices[i], ref xf));
        var reach = radius + polygon.Radius;
        if (DistanceTo(v, origin, out var closest) <= reach)
        {
            var away = origin - closest;
            normal = away.LengthSquared() > Tiny ? Vector2.Normalize(away) : -dir;
            point = closest;
            return true;
        }
        var best = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var a = v[i];
            var edge = v[(i + 1) % count] - a;
            var length = edge.Length();
            if (length < Tiny)
                continue;
            // Counter-clockwise outline: the outward normal is the edge turned clockwise.
            var n = new Vector2(edge.Y, -edge.X) / length;
            var approach = Vector2.Dot(dir, n);
            if (approach >= 0f)
                continue;
            // Solves for the travel at which the centre is exactly reach from the edge's line: 3
            // units away with reach 0.5 and approach -1 gives 2.5.
            var t = (reach - Vector2.Dot(origin - a, n)) / approach;
            if (t < 0f || t > maxDistance || t >= best)
                continue;
            var along = Vector2.Dot(origin + dir * t - a, edge) / length;
            // A hit beyond either end of the edge lies on the line but not on the outline; the
            // corner circles cover that region.
            if (along < 0f || along > length)
                continue;
            best = t;
            normal = n;
        }
        foreach (var corner in v)
        {
            if (RayCircle(origin, dir, corner, reach, out var t) && t <= maxDistance && t < best)
            {
                best = t;
                normal = (origin + dir * t - corner) / reach;
            }
        }
        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        // Steps back by the moving circle's radius only, so the point stays polygon.Radius outside
        // the vertices' outline.
        point = origin + dir * best - normal * radius;
        return true;
    }

    private static bool RayCircle(Vector2 origin, Vector2 dir, Vector2 centre, float reach, out float t)
    {
        t = 0f;
        var m = origin - centre;
        var b = Vector2.Dot(m, dir);
        var c = Vector2.Dot(m, m) - reach * reach;
        // Starting outside and heading away can never hit.
        if (c > 0f && b > 0f)
            return false;
        var disc = b * b - c;
        if (disc < 0f)
            return false;
        // The smaller root is the entry point: a centre 5 ahead with reach 1 gives b = -5, c = 24,
        // disc = 1 and t = 4. A start inside clamps to 0.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    // Distance from a point to a convex counter-clockwise polygon (0 inside) and the nearest point.
    private static float DistanceTo(ReadOnlySpan<Vector2> v, Vector2 p, out Vector2 closest)
    {
        var inside = true;
        var best = float.PositiveInfinity;
        closest = p;
        for (var i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var edge = v[(i + 1) % v.Length] - a;
            // Positive means the point is on the outer side of this edge; one such edge is enough
            // to put it outside a convex outline.
            if (edge.Y * (p.X - a.X) - edge.X * (p.Y - a.Y) > 0f)
                inside = false;
            var lengthSquared = edge.LengthSquared();
            var s = lengthSquared > Tiny ? Math.Clamp(Vector2.Dot(p - a, edge) / lengthSquared, 0f, 1f) : 0f;
            var q = a + edge * s;
            var d = Vector2.Distance(p, q);
            if (d < best)
            {
                best = d;
                closest = q;
            }
        }
        if (inside)
        {
            closest = p;
            return 0f;
        }
        return best;
    }
}
