namespace Engine.Input;

/// <summary>One binding entry of an action map, as written in its JSON: a control path, a composite
/// (its path holds the composite's name, such as "2DVector") or a part of the composite before it.</summary>
/// <param name="Name">The part name for composite parts ("up", "modifier"...), else usually empty.</param>
/// <param name="Id">The entry's id; carries no meaning.</param>
/// <param name="Path">The control path, the composite name, or empty for a binding that binds nothing.</param>
/// <param name="Action">Name (or id) of the action it feeds; composite parts follow their composite.</param>
/// <param name="Interactions">Interactions as written; not supported, so they must be empty.</param>
/// <param name="Processors">Processors as written; not supported, so they must be empty.</param>
/// <param name="Groups">Control-scheme groups as written; ignored.</param>
/// <param name="IsComposite">True for a composite's head entry.</param>
/// <param name="IsPartOfComposite">True for a part of the preceding composite.</param>
public sealed record InputBinding(
    string Name,
    string Id,
    string Path,
    string Action,
    string Interactions,
    string Processors,
    string Groups,
    bool IsComposite,
    bool IsPartOfComposite);
