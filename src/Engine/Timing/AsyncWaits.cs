using Engine.Core;

namespace Engine.Timing;

/// <summary>Asynchronous waits of one engine instance, resumed by the main loop on its own thread, so
/// async code needs no locks: milliseconds of scaled or real time, and frames of a loop stage.</summary>
public sealed class AsyncWaits
{
    private readonly Clock _clock;
    private readonly List<LoopAwaitable> _pending = [];
    private readonly List<LoopAwaitable> _due = [];

    internal AsyncWaits(Clock clock) => _clock = clock;

    /// <summary>Number of waits not yet resumed.</summary>
    public int Count => _pending.Count;

    /// <summary>Resumes after this many milliseconds of scaled time (frozen at time scale 0) or, with
    /// <paramref name="realTime"/>, of real time; never earlier than the next frame.</summary>
    public LoopAwaitable Delay(int milliseconds, bool realTime = false)
    {
        var frame = _clock.FrameCount;
        var seconds = Math.Max(0, milliseconds) / 1000.0;
        LoopAwaitable wait;
        if (realTime)
        {
            var end = _clock.UnscaledTime + seconds;
            wait = new LoopAwaitable(LoopStage.Update, () => _clock.FrameCount > frame && _clock.UnscaledTime >= end - 1e-6);
        }
        else
        {
            var end = _clock.Time + seconds;
            wait = new LoopAwaitable(LoopStage.Update, () => _clock.FrameCount > frame && _clock.Time >= end - 1e-6);
        }
        _pending.Add(wait);
        return wait;
    }

    /// <summary>Resumes at the given stage of the frame <paramref name="frames"/> after this one (for
    /// <see cref="LoopStage.PhysicsStep"/>: after that many physics steps).</summary>
    public LoopAwaitable Frames(int frames = 1, LoopStage stage = LoopStage.Update)
    {
        frames = Math.Max(1, frames);
        LoopAwaitable wait;
        if (stage == LoopStage.PhysicsStep)
        {
            var step = _clock.PhysicsStepCount + frames;
            wait = new LoopAwaitable(stage, () => _clock.PhysicsStepCount >= step);
        }
        else
        {
            var frame = _clock.FrameCount + frames;
            wait = new LoopAwaitable(stage, () => _clock.FrameCount >= frame);
        }
        _pending.Add(wait);
        return wait;
    }

    internal void Run(LoopStage stage)
    {
        if (_pending.Count == 0)
            return;
        _due.Clear();
        foreach (var w in _pending)
        {
            if (w.Stage == stage && w.IsDue())
                _due.Add(w);
        }
        if (_due.Count == 0)
            return;
        foreach (var w in _due)
            _pending.Remove(w);
        foreach (var w in _due.ToArray())
        {
            try
            {
                w.Resume();
            }
            catch (Exception e)
            {
                Log.Fault("async", $"code resumed after a wait threw: {e}");
            }
        }
    }

    internal void DropAll() => _pending.Clear();
}
