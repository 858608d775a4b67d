using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Writes "name:started", "name:performed" and "name:canceled" for every callback of the
/// actions it watches, in the order they arrive (several actions may share one list).</summary>
internal sealed class ActionRecorder
{
    public List<string> Calls { get; } = [];

    public ActionRecorder Watch(InputAction action)
    {
        action.Started += a => Calls.Add(a.Name + ":started");
        action.Performed += a => Calls.Add(a.Name + ":performed");
        action.Canceled += a => Calls.Add(a.Name + ":canceled");
        return this;
    }

    public string[] Take()
    {
        var calls = Calls.ToArray();
        Calls.Clear();
        return calls;
    }
}
