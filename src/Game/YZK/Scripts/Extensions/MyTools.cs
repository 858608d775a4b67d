namespace YZK;

/// <summary>Curves for thrown objects and path lengths.</summary>
public static class MyTools
{
    /// <summary>细节 points of the quadratic curve from 抛出点 to 目标点 pulled towards 锚点, evenly spaced
    /// in the curve parameter; the first is 抛出点 and the last 目标点.</summary>
    public static Vector3[] F_抛物线路径(Vector3 抛出点, Vector3 锚点, Vector3 目标点, int 细节)
    {
        // Fewer than two points has no spacing: the step below would divide by zero.
        ArgumentOutOfRangeException.ThrowIfLessThan(细节, 2);
        var 路径 = new Vector3[细节];
        for (var i = 0; i < 细节; i++)
            路径[i] = 贝塞尔曲线(抛出点, 锚点, 目标点, (float)i / (细节 - 1));
        return 路径;
    }

    /// <summary>The quadratic Bézier point at t; t is not clamped.</summary>
    public static Vector3 贝塞尔曲线(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * t * u * p1 + t * t * p2;
    }

    /// <summary>The sum of the straight distances between consecutive points; 0 for fewer than two.</summary>
    public static float F_返回路径长度(IReadOnlyList<Vector3> 路径点)
    {
        ArgumentNullException.ThrowIfNull(路径点);
        var length = 0f;
        for (var i = 1; i < 路径点.Count; i++)
            length += Vector3.Distance(路径点[i - 1], 路径点[i]);
        return length;
    }
}
