namespace YZK;

/// <summary>Whether a held component still counts: live, and in the engine that runs now (a stale
/// reference from an engine that was torn down counts as absent).</summary>
internal static class YZK_Liveness
{
    public static bool IsLive(Component? c) =>
        c is not null && !c.IsDestroyed && !c.Node.IsDestroyed && c.Node.Host is { } host && host == GameHost.Current;

    /// <summary>The engine that may create objects now; null when none runs or it is shutting down.</summary>
    public static GameHost? CreatingHost() =>
        GameHost.Current is { IsShuttingDown: false } host ? host : null;

    /// <summary>The on-demand lookup of the global and single-scene singletons: the registered instance
    /// while it lives; else any live one on an active node; else a new object named after the type,
    /// whose creation step registers it. While the engine shuts down nothing new is created.</summary>
    public static T FindOrCreate<T>(T? registered) where T : Component, new()
    {
        if (IsLive(registered))
            return registered!;
        if (CreatingHost() is not { } host)
            return registered ?? Inert<T>();
        var found = host.FindAny<T>();
        return IsLive(found) ? found! : host.Spawn(typeof(T).Name).Add<T>();
    }

    /// <summary>A component on a node outside every scene: it runs no hooks and registers nowhere.
    /// Handed out while the engine shuts down so late callers do no harm and create nothing.</summary>
    public static T Inert<T>() where T : Component, new() => Node.CreateDetached(typeof(T).Name).Add<T>();
}
