namespace YZK;

/// <summary>Random picks from ranges held in vectors, conversions between the 2D plane and 3D, and
/// rotations about a pivot. A float range includes both ends; an integer range excludes the upper end.</summary>
public static class VectorExts
{
    private static Rng Random => GameHost.Current?.Random ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>A float in [x, y].</summary>
    public static float GetRanVal(this Vector2 range) => Random.Range(range.X, range.Y);

    /// <summary>An integer in [x, y).</summary>
    public static int GetRanVal(this Vector2Int range) => Random.Range(range.X, range.Y);

    /// <summary>An integer in [x, y), as a float; z is not used.</summary>
    public static float GetRanVal(this Vector3Int range) => Random.Range(range.X, range.Y);

    /// <summary>A float in [x, y]; z is not used.</summary>
    public static float GetRanVal(this Vector3 range) => Random.Range(range.X, range.Y);

    /// <summary>A point in the box [-x, x] by [-y, y], x drawn first.</summary>
    public static Vector2 GetRanAreaVal(this Vector2 extent)
    {
        var x = Random.Range(-extent.X, extent.X);
        var y = Random.Range(-extent.Y, extent.Y);
        return new Vector2(x, y);
    }

    /// <summary>The squared distance, for comparisons that need no square root.</summary>
    public static float Distance_2(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    /// <summary>The squared distance, like <see cref="Distance_2"/>.</summary>
    public static float Distance_2_2(this Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    /// <summary>(x, z): the ground-plane point of a 3D vector.</summary>
    public static Vector2 ConvertToVector2(this Vector3 v) => new(v.X, v.Z);

    /// <summary>(x, 0, y): the ground-plane point lifted into 3D.</summary>
    public static Vector3 ConvertToVector3(this Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>(x, y, v.y): the ground-plane point at height <paramref name="y"/>.</summary>
    public static Vector3 ConvertToVector3(this Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>Rotates about the pivot by <paramref name="angle"/> degrees, counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float angle, Vector2 pivot) =>
        pivot + Vector2.Transform(v - pivot, Matrix3x2.CreateRotation(angle * MathF.PI / 180f));

    /// <summary>Rotates the point about the pivot by <paramref name="angle"/> degrees around the axis
    /// (right-hand rule). A zero axis leaves the point where it is.</summary>
    public static Vector3 Rotate(this Vector3 v, float angle, Vector3 axis, Vector3 pivot)
    {
        if (axis.LengthSquared() == 0f)
            return v;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathF.PI / 180f);
        return pivot + Vector3.Transform(v - pivot, rotation);
    }
}
