using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The UI of one engine instance: its canvases, in drawing order; the pointer routing,
/// run once a frame in the input step before the physics steps; and which input field has focus.
/// Canvases draw after the world, lowest sorting order first (creation order breaks ties), each
/// one's elements in hierarchy order.</summary>
public sealed class UiSystem
{
    /// <summary>Where the UI pass sits among the render system's overlays: after the world cameras.</summary>
    public const int OverlayOrder = 1000;

    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _order = [];
    private readonly PointerRouter _router;
    private long _nextSequence;
    private Font? _defaultFont;

    internal UiSystem(GameHost host)
    {
        _host = host;
        _router = new PointerRouter(this);
        PointerSource = new DevicePointerSource(host.Input);
        TextInput = new DeviceTextSource(host.Input.Keyboard);
        // The input system subscribed first, so the devices are latched when the UI reads them.
        host.BeforePhysics += ProcessInput;
        host.Rendering.AddOverlay(OverlayOrder, Draw);
    }

    /// <summary>The screen in pixels that canvases cover: the render system's drawable size.</summary>
    public Vector2 ScreenSize => new(_host.Rendering.ScreenWidth, _host.Rendering.ScreenHeight);

    /// <summary>The font of texts that name none; the render system's default font unless set.</summary>
    public Font DefaultFont
    {
        get => _defaultFont ?? _host.Rendering.DefaultFont;
        set => _defaultFont = value;
    }

    /// <summary>Where pointers come from: the engine's mouse and touchscreen unless replaced; null
    /// means no pointer input.</summary>
    public IPointerSource? PointerSource { get; set; }

    /// <summary>Where the focused input field's typing comes from: the engine's keyboard unless
    /// replaced; null means none.</summary>
    public ITextInputSource? TextInput { get; set; }

    /// <summary>The input field that receives typing, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The enabled canvases on active nodes, in no particular order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal int IgnoringGroups { get; set; }

    /// <summary>Draws every visible canvas into a queue, in sorting order. Subtrees whose canvas
    /// groups leave them fully transparent are skipped without being visited.</summary>
    public void Draw(RenderQueue queue)
    {
        ArgumentNullException.ThrowIfNull(queue);
        var time = _host.Time.UnscaledTime;
        foreach (var canvas in SortedRoots())
        {
            var root = canvas.IsRootCanvas;
            var parent = root ? UiSpace.Empty : RectTransform.SpaceOf(canvas.Node.Parent);
            var alpha = root ? 1f : CanvasGroup.Resolve(canvas.Node.Parent).Alpha;
            DrawNode(queue, canvas.Node, parent, alpha, time, root ? canvas : null);
        }
    }

    /// <summary>The topmost raycast-target graphic under a screen point (pixels, y down): highest
    /// sorting order first, then the last drawn. Graphics under a group that does not block rays
    /// are passed through. Null when the point hits no UI.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var roots = SortedRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var canvas = roots[i];
            var root = canvas.IsRootCanvas;
            var parent = root ? UiSpace.Empty : RectTransform.SpaceOf(canvas.Node.Parent);
            var blocks = root || CanvasGroup.Resolve(canvas.Node.Parent).BlocksRaycasts;
            if (HitNode(canvas.Node, parent, blocks, screenPoint, root ? canvas : null) is { } hit)
                return hit;
        }
        return null;
    }

    internal long NextCanvasSequence() => ++_nextSequence;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void ProcessInput()
    {
        if (FocusedField is { } field)
        {
            if (!field.IsActiveAndEnabled)
                field.Unfocus();
            else if (!field.IsEffectivelyInteractable)
                field.EndEdit();
            else if (TextInput?.Typed is { Length: > 0 } typed)
                field.ReceiveTyped(typed);
        }
        if (PointerSource is { } source)
            _router.Process(source);
    }

    // Root canvases and nested ones that sort on their own, lowest order first.
    private List<Canvas> SortedRoots()
    {
        _order.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && (c.OverrideSorting || c.IsRootCanvas) && !HiddenByParentCanvas(c))
                _order.Add(c);
        }
        _order.Sort(static (a, b) =>
        {
            var order = a.SortingOrder.CompareTo(b.SortingOrder);
            return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
        });
        return _order;
    }

    private static bool HiddenByParentCanvas(Canvas canvas)
    {
        for (var n = canvas.Node.Parent; n is not null; n = n.Parent)
        {
            if (n.Get<Canvas>() is { Enabled: false })
                return true;
        }
        return false;
    }

    private static UiSpace SpaceAt(Node node, in UiSpace parent, Canvas? root)
    {
        var rect = node.Get<RectTransform>();
        if (root is not null)
            return root.RootSpace(rect);
        return rect is not null ? rect.Layout(parent) : parent;
    }

    // A nested canvas that sorts on its own, or is switched off, is not part of its parent's pass.
    private static bool DrawnSeparately(Node child) => child.Get<Canvas>() is { } c && (c.OverrideSorting || !c.Enabled);

    private void DrawNode(RenderQueue queue, Node node, in UiSpace parent, float alpha, double time, Canvas? root)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        if (alpha <= 0f && IgnoringGroups == 0)
            return;
        var space = SpaceAt(node, parent, root);
        if (alpha > 0f)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                    graphic.Draw(new UiDrawContext(queue, space, space.ToScreen, alpha, time));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!DrawnSeparately(children[i]))
                DrawNode(queue, children[i], space, alpha, time, null);
        }
    }

    // The reverse of the drawing pass: later siblings before earlier ones, children before their parent.
    private Graphic? HitNode(Node node, in UiSpace parent, bool blocks, Vector2 point, Canvas? root)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        if (!blocks && IgnoringGroups == 0)
            return null;
        var space = SpaceAt(node, parent, root);
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!DrawnSeparately(children[i]) && HitNode(children[i], space, blocks, point, null) is { } hit)
                return hit;
        }
        if (!blocks)
            return null;
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && RectTransform.Contains(space, point))
                return graphic;
        }
        return null;
    }
}
