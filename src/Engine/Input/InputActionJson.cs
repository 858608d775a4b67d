/*
 * Turns JSON text into an asset of maps, actions and the inputs that drive them. A private reader
 * instance is made for each call, holding the warnings already logged and the asset or map name
 * they mention. Within a map the actions are built first, because bindings find their action by
 * name. The binding list is then walked in order: a plain entry resolves to one control, while a
 * composite head stays open and collects the parts after it until the next entry that is not a
 * part. Mistakes inside the content go through Warn, but malformed JSON or a root that is not an
 * object throws.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core;

namespace Engine.Input;

/// <summary>Reads the input-action JSON form: { "name", "maps": [{ "name", "id", "actions": [...],
/// "bindings": [...] }], "controlSchemes": [] }. Authoring slips are logged and skipped so the rest
/// of the map still works.</summary>
internal sealed class InputActionJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Messages already logged by this reader. Read makes a new reader per call, so loading the
    /// same text again logs them again.
    /// </summary>
    private readonly HashSet<string> _warned = [];
    /// <summary>
    /// The asset name at first, then "asset/map" while a map is read. It is part of most warnings,
    /// so the same slip in two differently named maps is logged for both.
    /// </summary>
    private string _where = "";

    public static InputActionAsset Read(string json)
    {
        // Elements are only valid until the document is disposed on return, so the asset keeps
        // strings and flags, never a JsonElement.
        using var doc = JsonDocument.Parse(json, Options);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("input actions must be a JSON object");
        return new InputActionJson().ReadAsset(root);
    }

    private InputActionAsset ReadAsset(JsonElement root)
    {
        var asset = new InputActionAsset(Str(root, "name"));
        _where = asset.Name;
        // Only a whole number above FormatVersion warns, and reading goes on regardless. A missing
        // version, or one that is not an integer, passes silently.
        if (root.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.Number
            && v.TryGetInt32(out var version) && version > InputActionAsset.FormatVersion)
        {
            Warn($"input actions \"{asset.Name}\" are format version {version}; reading them as version {InputActionAsset.FormatVersion}");
        }
        foreach (var mapElement in Array(root, "maps"))
        {
            var map = new InputActionMap(asset, Str(mapElement, "name"), Str(mapElement, "id"));
            _where = $"{asset.Name}/{map.Name}";
            foreach (var actionElement in Array(mapElement, "actions"))
                ReadAction(map, actionElement);
            ReadBindings(map, mapElement);
            asset.Add(map);
        }
        return asset;
    }

    private void ReadAction(InputActionMap map, JsonElement e)
    {
        var name = Str(e, "name");
        // FindAction also matches ids, so a name equal to an earlier action's id counts as a
        // duplicate too. The first action wins.
        if (name.Length == 0 || map.FindAction(name) is not null)
        {
            Warn($"action \"{name}\" in {_where} is unnamed or a duplicate; ignored");
            return;
        }
        var typeText = Str(e, "type");
        // Enum.TryParse accepts numeric text even when no member has that number, hence the
        // IsDefined check. A missing type arrives as "" and also ends up as a warned value action.
        if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type) || !Enum.IsDefined(type))
        {
            Warn($"action \"{name}\" in {_where} has unknown type \"{typeText}\"; read as a value");
            type = InputActionType.Value;
        }
        if (Str(e, "processors").Length > 0 || Str(e, "interactions").Length > 0)
            Warn($"action \"{name}\" in {_where} has processors or interactions; they are not supported and ignored");
        map.Add(new InputAction(map, name, Str(e, "id"), type, Str(e, "expectedControlType"), Bool(e, "initialStateCheck")));
    }

    /// <summary>
    /// Entry order carries meaning here. With head, up, down, plain, the two parts go into the
    /// head's composite, and reaching the plain entry closes it before that entry is bound.
    /// </summary>
    private void ReadBindings(InputActionMap map, JsonElement mapElement)
    {
        InputAction? compositeAction = null;
        BoundInput? composite = null;
        var skipParts = false;
        foreach (var e in Array(mapElement, "bindings"))
        {
            var b = new InputBinding(
                Str(e, "name"), Str(e, "id"), Str(e, "path").Trim(), Str(e, "action"),
                Str(e, "interactions"), Str(e, "processors"), Str(e, "groups"),
                Bool(e, "isComposite"), Bool(e, "isPartOfComposite"));
            // Recorded before any check, so the map lists even the entries that end up feeding
            // nothing.
            map.Add(b);
            if (b.Interactions.Length > 0 || b.Processors.Length > 0)
                Warn($"binding \"{b.Path}\" in {_where} has processors or interactions; they are not supported and ignored");
            // An entry flagged as both head and part is treated as a head.
            if (b.IsPartOfComposite && !b.IsComposite)
            {
                if (compositeAction is null)
                {
                    if (!skipParts)
                        Warn($"composite part \"{b.Name}\" ({b.Path}) in {_where} follows no composite; ignored");
                    continue;
                }
                compositeAction.AddBinding(b);
                // The composite is null when its head had an unknown name. The part is still
                // listed on the action, but feeds nothing.
                AddPart(composite, b);
                continue;
            }
            Close(compositeAction, composite);
            compositeAction = null;
            composite = null;
            var action = map.FindAction(b.Action);
            // The parts of a composite that feeds nothing go with it, without a warning each.
            skipParts = action is null && b.IsComposite;
            if (action is null)
            {
                Warn($"binding \"{b.Path}\" in {_where} names no action (\"{b.Action}\"); ignored");
                continue;
            }
            action.AddBinding(b);
            if (b.IsComposite)
            {
                compositeAction = action;
                composite = CreateComposite(b.Path);
                continue;
            }
            // Resolve can succeed with a null control, for a path that is accepted but has nothing
            // to read. That case is skipped without a warning.
            if (!Resolve(b.Path, out var control) || control is null)
                continue;
            // Only this direction is refused. A 2D control on a float action works because
            // InputAction.Read takes its length: (0.6, 0.8) reads as 1.
            if (action.IsVector && !control.IsVector)
            {
                Warn($"binding \"{b.Path}\" in {_where} is not a 2D control but action \"{action.Name}\" reads a Vector2; ignored");
                continue;
            }
            action.AddInput(new ControlInput(control));
        }
        // A composite at the end of the list has no later entry to close it.
        Close(compositeAction, composite);
    }

    /// <summary>
    /// Attaches a finished composite to its action. It runs after the parts are in, so IsVector is
    /// asked of the filled composite. Null arguments mean no composite is open, or its name was
    /// unknown.
    /// </summary>
    private void Close(InputAction? action, BoundInput? composite)
    {
        if (action is null || composite is null)
            return;
        if (action.IsVector && !composite.IsVector)
        {
            Warn($"a composite in {_where} does not make a 2D value but action \"{action.Name}\" reads a Vector2; ignored");
            return;
        }
        action.AddInput(composite);
    }

    private BoundInput? CreateComposite(string path)
    {
        // "2DVector(mode=1)" splits into the name "2DVector" and the parameters "mode=1"; without
        // a parenthesis the whole path is the name.
        var open = path.IndexOf('(');
        var name = (open >= 0 ? path[..open] : path).Trim();
        var parameters = open >= 0 ? path[(open + 1)..].TrimEnd(')') : "";
        if (name.Equals("2DVector", StringComparison.OrdinalIgnoreCase) || name.Equals("Dpad", StringComparison.OrdinalIgnoreCase))
            return new Vector2Composite(ModeOf(parameters));
        if (name.Equals("OneModifier", StringComparison.OrdinalIgnoreCase) || name.Equals("ButtonWithOneModifier", StringComparison.OrdinalIgnoreCase))
            return new OneModifierComposite();
        Warn($"unknown composite \"{path}\" in {_where}; it binds nothing");
        return null;
    }

    private Vector2Composite.Mode ModeOf(string parameters)
    {
        // The first valid mode wins. Other keys are skipped silently, and a bad mode warns but
        // lets the scan go on to later pairs.
        foreach (var pair in parameters.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq < 0 || !pair[..eq].Trim().Equals("mode", StringComparison.OrdinalIgnoreCase))
                continue;
            if (int.TryParse(pair[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode)
                && Enum.IsDefined((Vector2Composite.Mode)mode))
            {
                return (Vector2Composite.Mode)mode;
            }
            Warn($"unknown 2DVector mode \"{pair}\" in {_where}; normalised digital used");
        }
        return Vector2Composite.Mode.DigitalNormalized;
    }

    private void AddPart(BoundInput? composite, InputBinding part)
    {
        if (composite is null || !Resolve(part.Path, out var control) || control is null)
            return;
        // Composite type and part name must match together, so "up" under a one-modifier composite
        // gives null and warns. Repeating a part name adds another control to the same list.
        var list = (composite, part.Name.ToLowerInvariant()) switch
        {
            (Vector2Composite v, "up") => v.Up,
            (Vector2Composite v, "down") => v.Down,
            (Vector2Composite v, "left") => v.Left,
            (Vector2Composite v, "right") => v.Right,
            (OneModifierComposite m, "modifier") => m.Modifier,
            (OneModifierComposite m, "binding") => m.Binding,
            _ => null,
        };
        if (list is null)
            Warn($"composite part \"{part.Name}\" ({part.Path}) in {_where} is not a part of its composite; ignored");
        else
            list.Add(control);
    }

    private bool Resolve(string path, out InputControl? control)
    {
        if (ControlPaths.TryResolve(path, out control))
            return true;
        Warn($"unknown control path \"{path}\" in {_where}; it binds nothing");
        return false;
    }

    private void Warn(string message)
    {
        if (_warned.Add(message))
            Log.Warning("input", message);
    }

    /// <summary>
    /// A missing property, a null or a value of another kind reads as "", so callers test Length
    /// and never null.
    /// </summary>
    private static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static bool Bool(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    /// <summary>
    /// Yields nothing when the property is missing or not an array, so a map without "actions" or
    /// "bindings" simply loads empty.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray()
            : [];
}
