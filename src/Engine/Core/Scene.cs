namespace Engine.Core;

/// <summary>A loaded set of root nodes. Unloading destroys every node in it.</summary>
public sealed class Scene
{
    internal Scene(GameHost host, string name)
    {
        Host = host;
        Name = name;
    }

    /// <summary>The scene's name ("Game", the start-up scene's name, ...).</summary>
    public string Name { get; }

    /// <summary>The engine instance the scene belongs to.</summary>
    public GameHost Host { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Root nodes in sibling order.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Creates a node in this scene, as a root or under a parent.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is not null && parent.Scene != this)
            throw new ArgumentException($"'{parent.Path}' is not in scene '{Name}'.", nameof(parent));
        return Node.CreateIn(this, name, parent);
    }

    /// <summary>Makes a detached node (a template clone, say) a root of this scene.</summary>
    public void AddRoot(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Parent is not null)
        {
            node.SetParent(null);
            if (node.Scene == this)
                return;
            node.Scene?.RemoveRoot(node);
        }
        else if (node.Scene is { } old && old != this)
        {
            // A root of another scene moves over; left in both lists, the old scene's unload would destroy it.
            old.RemoveRoot(node);
        }
        if (!RootList.Contains(node))
            RootList.Add(node);
        node.SetSceneRecursive(this);
        node.RefreshActive();
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void RemoveRoot(Node node) => RootList.Remove(node);

    internal void Unload()
    {
        IsLoaded = false;
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
        RootList.Clear();
    }
}
