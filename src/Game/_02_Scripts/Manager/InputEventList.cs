/// <summary>The handlers of one key event of <see cref="Mgr_Input"/>, raised in the order they were
/// added. Removing takes out the last equal handler (same target and method) and ignores one that is
/// not there. Raising runs the handlers present when it began, so a handler may add or remove
/// others; one that throws is logged and the rest still run.</summary>
public sealed class InputEventList
{
    private readonly string _name;
    private Action[] _handlers;

    /// <param name="name">The event's name, for the log.</param>
    /// <param name="initial">The handler it starts with.</param>
    public InputEventList(string name, Action initial)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(initial);
        _name = name;
        _handlers = [initial];
    }

    /// <summary>The handlers in raising order.</summary>
    public IReadOnlyList<Action> Handlers => _handlers;

    public void Add(Action? handler)
    {
        if (handler is not null)
            _handlers = [.. _handlers, handler];
    }

    public void Remove(Action? handler)
    {
        if (handler is null)
            return;
        var at = Array.LastIndexOf(_handlers, handler);
        if (at >= 0)
            _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
    }

    public void Clear() => _handlers = [];

    public void Raise()
    {
        foreach (var handler in _handlers)
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Fault("Mgr_Input", $"{_name} 的回调出错：{e}");
            }
        }
    }
}
