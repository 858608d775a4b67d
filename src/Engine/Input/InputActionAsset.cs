namespace Engine.Input;

/// <summary>Action maps read from JSON text in the input-action form (format version 1). Its actions
/// update only while it is loaded into an input system (<see cref="InputSystem.Load"/>) and enabled.</summary>
public sealed class InputActionAsset
{
    /// <summary>The newest JSON format version this reader knows.</summary>
    public const int FormatVersion = 1;

    private readonly List<InputActionMap> _maps = [];

    internal InputActionAsset(string name) => Name = name;

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>The maps in file order.</summary>
    public IReadOnlyList<InputActionMap> Maps => _maps;

    /// <summary>The input system it is loaded into, or null.</summary>
    public InputSystem? System { get; internal set; }

    /// <summary>The map with this name (ignoring case) or id; throws when there is none.</summary>
    public InputActionMap this[string nameOrId] =>
        FindActionMap(nameOrId) ?? throw new KeyNotFoundException($"no input map \"{nameOrId}\" in \"{Name}\"");

    /// <summary>Builds an asset from its JSON text. Text that is not JSON throws a JsonException; an
    /// unknown control path, composite or action name logs one warning and binds nothing; empty
    /// paths and devices the platform lacks bind nothing silently.</summary>
    public static InputActionAsset FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return InputActionJson.Read(json);
    }

    /// <summary>The map with this name (ignoring case) or id, or null.</summary>
    public InputActionMap? FindActionMap(string nameOrId)
    {
        ArgumentNullException.ThrowIfNull(nameOrId);
        var id = nameOrId.Trim('{', '}');
        return _maps.Find(m => string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase))
            ?? _maps.Find(m => m.Id.Length > 0 && string.Equals(m.Id.Trim('{', '}'), id, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>An action by "map/action", or by action name in the first map that has it; null if none.</summary>
    public InputAction? FindAction(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/');
        if (slash >= 0)
            return FindActionMap(path[..slash])?.FindAction(path[(slash + 1)..]);
        foreach (var map in _maps)
        {
            if (map.FindAction(path) is { } action)
                return action;
        }
        return null;
    }

    /// <summary>Enables every action of every map.</summary>
    public void Enable()
    {
        foreach (var map in _maps)
            map.Enable();
    }

    /// <summary>Disables every action of every map.</summary>
    public void Disable()
    {
        foreach (var map in _maps)
            map.Disable();
    }

    internal void Add(InputActionMap map) => _maps.Add(map);

    internal void Update(InputSystem input)
    {
        foreach (var map in _maps)
            map.Update(input);
    }

    internal void TakeBaselines(InputSystem input)
    {
        foreach (var map in _maps)
        {
            foreach (var action in map.Actions)
            {
                if (action.IsEnabled)
                    action.TakeBaseline(input);
            }
        }
    }

    internal void ResetActions()
    {
        foreach (var map in _maps)
        {
            foreach (var action in map.Actions)
                action.Reset(raise: true);
        }
    }
}
