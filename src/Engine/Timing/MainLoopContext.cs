using Engine.Core;

namespace Engine.Timing;

/// <summary>Sends continuations posted during a frame back to the main loop, which runs them after the
/// frame hooks. Exceptions of async void code land here and are logged, not lost.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly object _gate = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
            _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    public void Pump()
    {
        // Only what was queued before this pass runs now; new posts wait for the next frame.
        int count;
        lock (_gate)
            count = _queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_gate)
                item = _queue.Dequeue();
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Fault("async", $"async code threw: {e}");
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
            _queue.Clear();
    }
}
