using Engine.Core;

namespace Engine.Rendering;

/// <summary>The frame's renderers in drawing order: one pass over the loaded scenes collects the
/// live renderers as a tree of sort units (a sorting group is a unit holding its members), each
/// level sorted by layer, order and hierarchy position. Units are pooled across frames.</summary>
internal sealed class SortTree
{
    // A cached delegate: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<Unit> ByDrawOrder = Compare;

    private readonly List<Unit> _roots = [];
    private readonly HashSet<int> _feetLayers = [];
    private readonly List<Unit> _pool = [];
    private int _used;
    private int _usedBefore;
    private int _sequence;

    /// <summary>Units of the layer sort by the world y of their node (higher y first, so what stands
    /// nearer the bottom of the screen draws in front), then by order and hierarchy.</summary>
    public void SetSortByFeet(int layer, bool enabled)
    {
        if (enabled)
            _feetLayers.Add(layer);
        else
            _feetLayers.Remove(layer);
    }

    public bool IsSortedByFeet(int layer) => _feetLayers.Contains(layer);

    public void Build(SceneManager scenes)
    {
        _roots.Clear();
        _used = 0;
        _sequence = 0;
        if (scenes.Active.IsLoaded)
            Collect(scenes.Active.Roots, _roots);
        Collect(scenes.Persistent.Roots, _roots);
        Sort(_roots);
        // Units left over from a busier frame must not keep unloaded scenes (and their textures) alive.
        for (var i = _used; i < _usedBefore; i++)
        {
            _pool[i].Renderer = null;
            _pool[i].Children.Clear();
        }
        _usedBefore = _used;
    }

    /// <summary>Queues every unit's renderers for one camera; returns how many drew.</summary>
    public int Draw(RenderQueue queue, in CameraView view, int cullingMask) => Draw(_roots, queue, view, cullingMask);

    private static int Draw(List<Unit> units, RenderQueue queue, in CameraView view, int cullingMask)
    {
        var drawn = 0;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.Renderer is { } renderer)
            {
                if ((cullingMask & (1 << renderer.Node.Layer)) != 0 && renderer.Render(queue, view))
                    drawn++;
            }
            else
            {
                drawn += Draw(unit.Children, queue, view, cullingMask);
            }
        }
        return drawn;
    }

    private static void Sort(List<Unit> units)
    {
        if (units.Count > 1)
            units.Sort(ByDrawOrder);
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].Renderer is null)
                Sort(units[i].Children);
        }
    }

    private void Collect(IReadOnlyList<Node> nodes, List<Unit> into)
    {
        for (var i = 0; i < nodes.Count; i++)
            Collect(nodes[i], into);
    }

    private void Collect(Node node, List<Unit> into)
    {
        // A node destroyed this frame goes at the frame's end; it is not shown meanwhile.
        if (!node.ActiveInHierarchy || node.IsDestroyRequested)
            return;
        var components = node.Components;
        var target = into;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
            {
                var unit = Rent(group.SortingLayer, group.SortingOrder, null, node);
                into.Add(unit);
                target = unit.Children;
                break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
                target.Add(Rent(renderer.SortingLayer, renderer.SortingOrder, renderer, node));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], target);
    }

    private static int Compare(Unit a, Unit b)
    {
        if (a.Layer != b.Layer)
            return a.Layer.CompareTo(b.Layer);
        // Both share the layer, so both or neither sort by their feet.
        if (a.FeetY != b.FeetY)
            return b.FeetY.CompareTo(a.FeetY);
        if (a.Order != b.Order)
            return a.Order.CompareTo(b.Order);
        return a.Sequence.CompareTo(b.Sequence);
    }

    private Unit Rent(int layer, int order, Renderer? renderer, Node node)
    {
        if (_used == _pool.Count)
            _pool.Add(new Unit());
        var unit = _pool[_used++];
        unit.Layer = layer;
        unit.Order = order;
        unit.Sequence = _sequence++;
        unit.Renderer = renderer;
        // Read once here, not in every comparison of the sort.
        unit.FeetY = _feetLayers.Count > 0 && _feetLayers.Contains(layer) ? node.Transform.Position.Y : 0f;
        unit.Children.Clear();
        return unit;
    }

    private sealed class Unit
    {
        public int Layer;
        public int Order;
        public int Sequence;
        public float FeetY;
        public Renderer? Renderer;
        public readonly List<Unit> Children = [];
    }
}
