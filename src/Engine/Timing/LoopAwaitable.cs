using System.Runtime.CompilerServices;

namespace Engine.Timing;

/// <summary>An awaitable wait of the main loop: the code after the await resumes on the main thread
/// at the wait's loop stage.</summary>
public sealed class LoopAwaitable : INotifyCompletion
{
    private Action? _continuation;

    internal LoopAwaitable(LoopStage stage, Func<bool> isDue)
    {
        Stage = stage;
        IsDue = isDue;
    }

    internal LoopStage Stage { get; }

    internal Func<bool> IsDue { get; }

    /// <summary>True once the wait has resumed. A wait dropped with its engine never resumes and
    /// stays false.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Lets the compiler await this wait.</summary>
    public LoopAwaitable GetAwaiter() => this;

    /// <summary>Called by the compiler after the wait; nothing to return.</summary>
    public void GetResult() { }

    /// <summary>Called by the compiler to register the code after the await.</summary>
    public void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (IsCompleted)
            continuation();
        else
            _continuation += continuation;
    }

    internal void Resume()
    {
        IsCompleted = true;
        var c = _continuation;
        _continuation = null;
        c?.Invoke();
    }
}
