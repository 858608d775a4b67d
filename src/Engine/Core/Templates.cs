using System.Numerics;
using Engine.Data;

namespace Engine.Core;

/// <summary>Object templates and authored tables by resource path. A template is a C# builder that
/// fills a fresh detached root node, the way an editor would lay out a prefab; a table is a JSON file
/// under the asset folder's Tables/ read into its record type once and cached.</summary>
public sealed class Templates
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Node>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _tables = new(StringComparer.Ordinal);

    internal Templates(GameHost host, string assetRoot)
    {
        _host = host;
        AssetRoot = assetRoot;
    }

    /// <summary>The folder that holds Tables/ and the other authored files.</summary>
    public string AssetRoot { get; }

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void Register(string path, Action<Node> build)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        _builders[path] = build;
    }

    /// <summary>True when a template is registered under the path.</summary>
    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>Builds a clone of the template under a parent (or as a root of the active scene)
    /// and wakes it. The clone is named after the path's last segment.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        var root = Build(path);
        if (parent is not null)
            root.SetParent(parent);
        else
            _host.Scenes.Active.AddRoot(root);
        return root;
    }

    /// <summary>Builds a clone at a world position, under a parent or as a root of the active scene.</summary>
    public Node Instantiate(string path, Vector3 position, Node? parent = null)
    {
        var root = Build(path);
        // Place it before it joins the tree: joining wakes its components, and their create hooks
        // must already see where they are.
        if (parent is not null)
        {
            var local = parent.Transform.InverseTransformPoint(new Vector2(position.X, position.Y));
            root.Transform.LocalPosition = new Vector3(local, position.Z - parent.Transform.Position.Z);
            root.SetParent(parent);
        }
        else
        {
            root.Transform.Position = position;
            _host.Scenes.Active.AddRoot(root);
        }
        return root;
    }

    /// <summary>Builds the template into a detached node without waking anything.</summary>
    public Node Build(string path)
    {
        if (!_builders.TryGetValue(path, out var build))
            throw new KeyNotFoundException($"No template at resource path '{path}'.");
        var root = Node.CreateDetached(path[(path.LastIndexOf('/') + 1)..]);
        build(root);
        return root;
    }

    /// <summary>The table at a resource path ("SOData/SOData_Map" reads Tables/SOData/SOData_Map.json),
    /// read once and shared afterwards. Throws when the file is missing or malformed: tables ship with
    /// the game, so that is a build fault.</summary>
    public T LoadTable<T>(string path) where T : class
    {
        if (_tables.TryGetValue(path, out var cached))
            return (T)cached;
        var file = TablePath(path);
        if (!File.Exists(file))
            throw new FileNotFoundException($"No table at resource path '{path}'.", file);
        var table = Json.ReadFile<T>(file) ?? throw new InvalidDataException($"Table '{path}' is empty.");
        _tables[path] = table;
        return table;
    }

    /// <summary>Puts a table in the cache in place of its file (tests, tools).</summary>
    public void SetTable<T>(string path, T table) where T : class
    {
        ArgumentNullException.ThrowIfNull(table);
        _tables[path] = table;
    }

    /// <summary>The file a table path maps to.</summary>
    public string TablePath(string path) => System.IO.Path.Combine(AssetRoot, "Tables", path + ".json");
}
