/*
 * Builds input-action JSON for the tests and turns it into live actions on a headless host.
 * Action, Binding and Vector write single entries, Asset joins them into one map, and Load parses
 * the text, hands it to the host's input and enables it. Vector puts the composite entry ahead of
 * its parts, because a part belongs to the composite before it.
 */
using Engine.Backends;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Writes small action maps in the input-action JSON form, one map "M" in asset "T".</summary>
internal static class ActionJson
{
    public static string Asset(IEnumerable<string> actions, IEnumerable<string> bindings) =>
        $$"""{ "name": "T", "maps": [ { "name": "M", "id": "m-1", "actions": [ {{string.Join(", ", actions)}} ], "bindings": [ {{string.Join(", ", bindings)}} ] } ], "controlSchemes": [] }""";

    /// <summary>
    /// The id is built from the name, so Fire gets id-Fire and a test can look the action up either
    /// way.
    /// </summary>
    public static string Action(string name, string type = "Button", string expected = "", bool initialStateCheck = false) =>
        $$"""{ "name": "{{name}}", "type": "{{type}}", "id": "id-{{name}}", "expectedControlType": "{{expected}}", "processors": "", "interactions": "", "initialStateCheck": {{(initialStateCheck ? "true" : "false")}} }""";

    /// <summary>
    /// Arguments go into the JSON as they are, with no escaping, so they must hold no quotes or
    /// backslashes.
    /// </summary>
    public static string Binding(string action, string path, string name = "", bool composite = false, bool part = false) =>
        $$"""{ "name": "{{name}}", "id": "b", "path": "{{path}}", "interactions": "", "processors": "", "groups": "", "action": "{{action}}", "isComposite": {{(composite ? "true" : "false")}}, "isPartOfComposite": {{(part ? "true" : "false")}} }""";

    /// <summary>A 2DVector composite on <paramref name="action"/> with (part, path) entries.</summary>
    public static IEnumerable<string> Vector(string action, string composite, params (string Part, string Path)[] parts) =>
        parts.Select(p => Binding(action, p.Path, p.Part, part: true)).Prepend(Binding(action, composite, "2D Vector", composite: true));

    /// <summary>One action fed by plain control paths, loaded and enabled.</summary>
    public static InputAction Button(HeadlessHost h, params string[] paths) =>
        Load(h, Asset([Action("A")], paths.Select(p => Binding("A", p))))["M"]["A"];

    /// <summary>
    /// The returned asset is the one the host drives, so callers step the host and then read state
    /// from it.
    /// </summary>
    public static InputActionAsset Load(HeadlessHost h, string json)
    {
        var asset = InputActionAsset.FromJson(json);
        h.Host.Input.Load(asset);
        asset.Enable();
        return asset;
    }
}
