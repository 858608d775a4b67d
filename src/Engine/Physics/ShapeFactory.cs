using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>Turns collider outlines into library shapes. Degenerate input (no area, non-finite
/// numbers) adds nothing instead of throwing, so a bad template field cannot stop the step.</summary>
internal static class ShapeFactory
{
    private const float MinRadius = 1e-4f;
    private const float MinArea = 1e-6f;

    /// <summary>The largest factor by which the transform stretches any direction.</summary>
    public static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static void AddCircle(List<Shape> shapes, float density, in Matrix3x2 toBody, Vector2 centre, float radius)
    {
        var r = radius * MaxScale(toBody);
        var c = Vector2.Transform(centre, toBody);
        if (!float.IsFinite(r) || r < MinRadius || !AetherMath.IsFinite(c))
            return;
        shapes.Add(new CircleShape(r, density) { Position = AetherMath.ToAether(c) });
    }

    public static void AddPolygon(List<Shape> shapes, float density, in Matrix3x2 toBody, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return;
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var v = Vector2.Transform(p, toBody);
            if (!AetherMath.IsFinite(v))
                return;
            vertices.Add(AetherMath.ToAether(v));
        }
        if (vertices.GetArea() < MinArea)
            return;
        // A mirrored node reverses the winding; the library wants counter-clockwise outlines.
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, density));
            return;
        }
        try
        {
            foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            {
                if (part.Count >= 3 && part.GetArea() >= MinArea)
                    shapes.Add(new PolygonShape(part, density));
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // A self-crossing outline the decomposition refuses; the collider warns that it has no shape.
        }
    }
}
