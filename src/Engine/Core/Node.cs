namespace Engine.Core;

/// <summary>A scene object: a named, tagged, layered node in a transform hierarchy that carries
/// components. A node outside any scene (while a template builds it) runs no hooks; joining a scene
/// wakes its components. Destroying is deferred to the end of the frame.</summary>
public sealed class Node
{
    /// <summary>The tag every node starts with.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<Node> _children = [];
    private readonly List<Transform> _childTransforms = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    private Node(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The node's name; child lookups by path use it.</summary>
    public string Name { get; set; }

    /// <summary>A free-form tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = DefaultTag;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    /// <summary>The node's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The parent node; null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The scene the node belongs to; null while detached (a template being built).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<Node> Children => _children;

    internal IReadOnlyList<Transform> ChildTransforms => _childTransforms;

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node, all its parents and its scene are active: only then do its
    /// components run.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the node has been destroyed; stays true on every reference held.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the destroy request until the end of the frame, when it is destroyed.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>The sibling index under the parent or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Parent is { } p ? p._children.IndexOf(this) : Scene?.RootList.IndexOf(this) ?? 0;
        set
        {
            var list = Parent?._children ?? Scene?.RootList;
            if (list is null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Parent?.RebuildChildTransforms();
        }
    }

    /// <summary>The slash-separated path from the root, for log lines.</summary>
    public string Path => Parent is { } p ? p.Path + "/" + Name : Name;

    /// <summary>The engine instance that runs this node, or null while detached.</summary>
    public GameHost? Host => Scene?.Host;

    /// <summary>Makes a node that belongs to no scene yet; nothing runs until it joins one.</summary>
    public static Node CreateDetached(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return new Node(name);
    }

    internal static Node CreateIn(Scene scene, string name, Node? parent)
    {
        var node = new Node(name);
        if (parent is not null)
            node.SetParent(parent);
        else
            scene.AddRoot(node);
        return node;
    }

    /// <summary>Creates a child node at the end of the sibling list.</summary>
    public Node AddChild(string name)
    {
        ThrowIfDestroyed();
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Switches the node's own active flag; components below wake or sleep accordingly.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the node under a new parent (null: a root of its scene). With
    /// <paramref name="keepWorldPosition"/> it stays where it is in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        ThrowIfDestroyed();
        if (parent == Parent && (parent is not null || Scene is not null))
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Path}' cannot be parented under its own child '{parent!.Path}'.");
        }
        var world = Transform.Position;
        var rotation = Transform.Rotation;
        Detach();
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
            parent._childTransforms.Add(Transform);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            Scene?.AddRoot(this);
        }
        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.Rotation = rotation;
        }
        RefreshActive();
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("A/B/C"); null if none.</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.FirstOrDefault(c => c.Name == part);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>Adds a new component of type T; <paramref name="init"/> runs before any of its hooks,
    /// the way an editor would fill its fields.</summary>
    public T Add<T>(Action<T>? init = null) where T : Component, new()
    {
        var component = new T();
        init?.Invoke(component);
        Attach(component);
        return component;
    }

    /// <summary>Adds a new component of a run-time type that has a parameterless constructor.</summary>
    public Component Add(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>The first live component of type T (a class or an interface) on this node, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>Tries to get a component of type T on this node.</summary>
    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this node.</summary>
    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        return list;
    }

    /// <summary>The first component of type T on this node or below it, depth first in sibling order.
    /// Inactive nodes are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this node and below, depth first in sibling order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type T on this node or one of its parents, nearest first.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (n.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyRequested)
            return;
        IsDestroyRequested = true;
        if (Host is { } host)
            host.QueueDestroy(this);
        else
            DestroyNow();
    }

    /// <summary>Keeps the node's root alive when scenes are loaded or unloaded.</summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.Scene is { } scene && scene != scene.Host.Scenes.Persistent)
        {
            scene.RemoveRoot(root);
            scene.Host.Scenes.Persistent.AddRoot(root);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyRequested = true;
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            foreach (var c in _components.ToArray())
                c.Sleep();
        }
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        foreach (var c in _components.ToArray())
            c.DestroyNow();
        Detach();
        IsDestroyed = true;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    internal void RefreshActive()
    {
        var now = _activeSelf && !IsDestroyed && (Parent is { } p ? p._activeInHierarchy : Scene?.IsLoaded == true);
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        if (now)
        {
            foreach (var c in _components.ToArray())
            {
                if (!_activeInHierarchy)
                    return;
                c.Wake();
            }
        }
        else
        {
            foreach (var c in _components.ToArray())
                c.Sleep();
        }
        foreach (var child in _children.ToArray())
            child.RefreshActive();
    }

    internal void DetachFromSceneList() => Scene = null;

    private void Attach(Component component)
    {
        ThrowIfDestroyed();
        component.Node = this;
        _components.Add(component);
        if (_activeInHierarchy)
            component.Wake();
    }

    private void Detach()
    {
        if (Parent is { } p)
        {
            p._children.Remove(this);
            p._childTransforms.Remove(Transform);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    private void RebuildChildTransforms()
    {
        _childTransforms.Clear();
        foreach (var c in _children)
            _childTransforms.Add(c.Transform);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        foreach (var child in _children)
            child.CollectInChildren(list, includeInactive);
    }

    private void ThrowIfDestroyed() => ObjectDisposedException.ThrowIf(IsDestroyed, this);
}
