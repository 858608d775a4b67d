using Engine.Physics;

namespace YZK;

/// <summary>Physics queries made on behalf of one body.</summary>
public static class RigidbodyExts
{
    /// <summary>The layer the default queries leave out.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Sweeps a circle of <paramref name="radius"/> from <paramref name="centre"/> along
    /// <paramref name="dir"/> for <paramref name="dis"/> units over the default layers; true when it
    /// meets a collider of another body (or of static scenery). A zero direction meets nothing.</summary>
    public static bool Raycast(this Rigidbody2D rigidbody, Vector2 centre, float radius, Vector2 dir, float dis)
    {
        ArgumentNullException.ThrowIfNull(rigidbody);
        var own = new List<Node>();
        foreach (var collider in rigidbody.Node.GetAllInChildren<Collider2D>(includeInactive: true))
        {
            if (collider.AttachedRigidbody == rigidbody && !own.Contains(collider.Node))
                own.Add(collider.Node);
        }
        // The cast reports its first hit only, and the body's own colliders usually hold the start
        // point: they step onto the left-out layer for the length of the cast.
        var layers = own.ConvertAll(n => n.Layer);
        RaycastHit? hit;
        try
        {
            foreach (var node in own)
                node.Layer = IgnoreRaycastLayer;
            hit = rigidbody.Host.Physics.CircleCast(centre, radius, dir, dis, DefaultLayers);
        }
        finally
        {
            for (var i = 0; i < own.Count; i++)
                own[i].Layer = layers[i];
        }
        return hit is { } h && h.Rigidbody != rigidbody;
    }
}
