namespace Engine.Input;

/// <summary>A named set of actions and the bindings that feed them, in the order the JSON lists them.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = [];
    private readonly List<InputBinding> _bindings = [];

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    /// <summary>The map's name.</summary>
    public string Name { get; }

    /// <summary>The id from the JSON; carries no meaning.</summary>
    public string Id { get; }

    /// <summary>The asset that holds it.</summary>
    public InputActionAsset Asset { get; }

    /// <summary>The actions in map order; their callbacks run in this order each frame.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Every binding entry in map order, composite heads and parts and empty paths included.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True while at least one of its actions is enabled.</summary>
    public bool IsEnabled => _actions.Exists(a => a.IsEnabled);

    /// <summary>The action with this name (ignoring case) or id; throws when there is none, naming both.</summary>
    public InputAction this[string nameOrId] =>
        FindAction(nameOrId) ?? throw new KeyNotFoundException($"no action \"{nameOrId}\" in the input map \"{Name}\"");

    /// <summary>The action with this name (ignoring case) or id, or null.</summary>
    public InputAction? FindAction(string nameOrId)
    {
        ArgumentNullException.ThrowIfNull(nameOrId);
        var id = nameOrId.Trim('{', '}');
        foreach (var action in _actions)
        {
            if (string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase))
                return action;
        }
        foreach (var action in _actions)
        {
            if (action.Id.Length > 0 && string.Equals(action.Id.Trim('{', '}'), id, StringComparison.OrdinalIgnoreCase))
                return action;
        }
        return null;
    }

    /// <summary>Enables every action of the map.</summary>
    public void Enable()
    {
        foreach (var action in _actions)
            action.Enable();
    }

    /// <summary>Disables every action of the map (those in progress cancel).</summary>
    public void Disable()
    {
        foreach (var action in _actions)
            action.Disable();
    }

    internal void Add(InputAction action) => _actions.Add(action);

    internal void Add(InputBinding binding) => _bindings.Add(binding);

    internal void Update(InputSystem input)
    {
        foreach (var action in _actions)
            action.Update(input);
    }
}
