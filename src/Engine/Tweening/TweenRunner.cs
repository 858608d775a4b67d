using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>The tweens of one engine instance (<c>host.Tweens</c>). Once per frame, after the late-frame
/// hooks, it steps every active tween by the scaled frame delta, or the real one for unscaled tweens.
/// A tween made during that step first runs next frame; one whose target was destroyed is dropped
/// silently. Stepping allocates nothing.</summary>
public sealed class TweenRunner
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.Lerp(a, b, t);

    private readonly Clock _clock;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _pending = [];

    internal TweenRunner(Clock clock) => _clock = clock;

    /// <summary>Tweens that have not finished, those made this frame included (parts of sequences are
    /// counted as their sequence).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var t in _active)
            {
                if (t.IsActive && t.Parent is null)
                    count++;
            }
            foreach (var t in _pending)
            {
                if (t.IsActive && t.Parent is null)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Animates a float from its value at the start to <paramref name="end"/>. Any property
    /// becomes a shortcut in one line: <c>To(() => cam.Size, v => cam.Size = v, 3f, 0.5f).SetTarget(cam)</c>.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(getter, setter, end, duration, LerpFloat));

    /// <summary>Animates a 2D vector from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, end, duration, LerpVector2));

    /// <summary>Animates a 3D vector from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, end, duration, LerpVector3));

    /// <summary>Animates a colour, channel by channel, from its value at the start to <paramref name="end"/>.</summary>
    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color>(getter, setter, end, duration, LerpColor));

    /// <summary>An empty sequence to place tweens on; it runs from the next step like any tween.</summary>
    public Sequence CreateSequence() => Add(new Sequence());

    /// <summary>Kills every running tween whose own target is <paramref name="target"/> (parts inside a
    /// sequence are not searched). With <paramref name="complete"/> each jumps to its end and runs its
    /// completion first. Returns how many were killed.</summary>
    public int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Counts taken first: tweens that completions start now are new, not the ones asked about.
        var active = _active.Count;
        var pending = _pending.Count;
        return KillIn(_active, active, target, complete) + KillIn(_pending, pending, target, complete);
    }

    /// <summary>True for a target that was destroyed: a node, a component, or a node's transform.</summary>
    internal static bool IsGone(object? target) => target switch
    {
        null => false,
        Component c => c.IsDestroyed,
        Node n => n.IsDestroyed,
        Transform t => t.Node.IsDestroyed,
        _ => false,
    };

    internal void Step()
    {
        foreach (var t in _pending)
        {
            if (t.IsActive && t.Parent is null)
                _active.Add(t);
        }
        _pending.Clear();

        var scaled = _clock.ScaledFrameDelta;
        var real = _clock.UnscaledDeltaTime;
        // New tweens land in _pending, so the count is fixed for this pass.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.Parent is not null)
                continue;
            if (IsGone(t.Target))
            {
                t.Deactivate();
                continue;
            }
            try
            {
                t.Advance(t.Unscaled ? real : scaled);
            }
            catch (Exception e)
            {
                Log.Fault("tween", $"{t} threw and was killed: {e}");
                t.Deactivate();
            }
        }

        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive && t.Parent is null)
                _active[kept++] = t;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _pending.Add(tween);
        return tween;
    }

    private static int KillIn(List<Tween> list, int count, object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent is not null || !Equals(t.Target, target))
                continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }
}
