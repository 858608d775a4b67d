using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running timed routine. It belongs to a component and ends with it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>The component that started it.</summary>
    public Component Owner { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Func<bool>? Ready { get; set; }

    internal long ResumeAtStep { get; set; } = -1;

    internal Routine? WaitingOn { get; set; }

    /// <summary>Stops it; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        Frames.Clear();
    }
}
