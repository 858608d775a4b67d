using Engine.Core;

namespace Engine.Input;

/// <summary>The handlers of one action event. Adding appends; removing takes out the last equal
/// handler. Raising runs the handlers present when it began, in order, and a handler that throws is
/// logged without stopping the rest.</summary>
internal sealed class CallbackList<T>
{
    private Action<T>[] _handlers = [];

    public void Add(Action<T>? handler)
    {
        if (handler is not null)
            _handlers = [.. _handlers, handler];
    }

    public void Remove(Action<T>? handler)
    {
        if (handler is null)
            return;
        var at = Array.LastIndexOf(_handlers, handler);
        if (at >= 0)
            _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
    }

    public void Raise(T arg, string what)
    {
        // The array is replaced, never changed, so handlers may add or remove while it runs.
        foreach (var handler in _handlers)
        {
            try
            {
                handler(arg);
            }
            catch (Exception e)
            {
                Log.Fault("input", $"a {what} callback threw: {e}");
            }
        }
    }
}
