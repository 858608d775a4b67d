namespace YZK;

/// <summary>Child lookups by name or path in a transform hierarchy, and facing helpers in the plane.</summary>
public static class TransformExts
{
    /// <summary>Every transform from this one down whose name contains <paramref name="name"/>, in
    /// hierarchy order; this transform itself included.</summary>
    public static List<Transform> FindChildrens(this Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(name);
        var found = new List<Transform>();
        CollectContaining(transform, name, found);
        return found;
    }

    /// <summary>The first transform below this one, in hierarchy order, named exactly
    /// <paramref name="name"/>; never this transform itself.</summary>
    public static Transform? FindChildren(this Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(name);
        foreach (var child in transform.Children)
        {
            if (child.Node.Name == name)
                return child;
            if (child.FindChildren(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>The nearest descendant named <paramref name="name"/> that carries a T, level by level
    /// and in sibling order within a level; this transform itself is not searched.</summary>
    public static T? Get_子物体组件<T>(this Transform transform, string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(name);
        var queue = new Queue<Transform>(transform.Children);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (next.Node.Name == name && next.Node.Get<T>() is { } component)
                return component;
            foreach (var child in next.Children)
                queue.Enqueue(child);
        }
        return null;
    }

    /// <summary>The T on the descendant at a slash-separated path ("A/B"), or null.</summary>
    public static T? GetComponentInPathChildren<T>(this Transform transform, string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(path);
        return transform.Node.Find(path)?.Get<T>();
    }

    /// <summary>The dot product of <paramref name="targetDir"/> with the unit direction from this
    /// transform to <paramref name="other"/>; 0 when the two stand on the same spot.</summary>
    public static float GetDot(this Transform transform, Transform other, Vector2 targetDir)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(other);
        var toOther = other.Position2D - transform.Position2D;
        if (toOther.LengthSquared() == 0f)
            return 0f;
        return Vector2.Dot(targetDir, Vector2.Normalize(toOther));
    }

    /// <summary>Turns the transform so that its local x axis points at the point; nothing when it
    /// already stands there.</summary>
    public static void LookAt2D(this Transform transform, Vector2 lookAtPoint2D)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var direction = lookAtPoint2D - transform.Position2D;
        if (direction.LengthSquared() == 0f)
            return;
        transform.Rotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
    }

    private static void CollectContaining(Transform transform, string name, List<Transform> found)
    {
        if (transform.Node.Name.Contains(name, StringComparison.Ordinal))
            found.Add(transform);
        foreach (var child in transform.Children)
            CollectContaining(child, name, found);
    }
}
