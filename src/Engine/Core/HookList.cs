namespace Engine.Core;

/// <summary>Components that get one hook, in registration order. Iterating takes a snapshot so
/// hooks may add or remove components mid-pass.</summary>
internal sealed class HookList
{
    private readonly List<Component> _items = [];
    private Component[] _snapshot = [];
    private bool _dirty = true;

    public int Count => _items.Count;

    public void Add(Component c)
    {
        _items.Add(c);
        _dirty = true;
    }

    public void Remove(Component c)
    {
        if (_items.Remove(c))
            _dirty = true;
    }

    public void Clear()
    {
        _items.Clear();
        _dirty = true;
    }

    public ReadOnlySpan<Component> Snapshot()
    {
        if (_dirty)
        {
            _snapshot = _items.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}
