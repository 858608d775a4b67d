using Engine.Core;

namespace Engine.UI;

/// <summary>An ordered list of callbacks that take a value (a slider's new value, a field's text).
/// Each callback runs even if an earlier one throws (that one is logged).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>How many callbacks are registered.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a callback at the end; the same callback added twice runs twice.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of a callback; an unknown one is ignored.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
            _listeners.RemoveAt(i);
    }

    /// <summary>Removes every callback.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the callbacks in order with the value.</summary>
    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Fault("ui", $"a UI callback ({listener.Method.Name}) threw: {e}");
            }
        }
    }
}
