using Engine.Core;

namespace Engine.UI;

/// <summary>An ordered list of callbacks a control raises (a button's click). Templates and game
/// code add to it; each callback runs even if an earlier one throws (that one is logged).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>How many callbacks are registered.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a callback at the end; the same callback added twice runs twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of a callback; an unknown one is ignored.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
            _listeners.RemoveAt(i);
    }

    /// <summary>Removes every callback.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the callbacks in order. Callbacks added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Fault("ui", $"a UI callback ({listener.Method.Name}) threw: {e}");
            }
        }
    }
}
