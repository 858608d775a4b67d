using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>One track of a <see cref="Cutscene"/>: keys in ascending time and what they drive.</summary>
internal abstract class CutsceneTrack(float[] times)
{
    protected float[] Times { get; } = times;

    /// <summary>Brings the target to <paramref name="time"/>. With <paramref name="force"/> a discrete
    /// track applies its current key even if it applied the same key last time (a rewind).</summary>
    public abstract void Apply(float time, bool force);

    // The last key at or before `time`, or -1 before the first.
    protected int KeyAt(float time)
    {
        var found = -1;
        for (var i = 0; i < Times.Length && Times[i] <= time; i++)
            found = i;
        return found;
    }
}

internal sealed class MoveTrack(Transform target, Curve curve, float[] times, Vector2[] positions) : CutsceneTrack(times)
{
    public override void Apply(float time, bool force)
    {
        if (target.Node.IsDestroyed)
            return;
        var i = KeyAt(time);
        Vector2 p;
        if (i < 0)
            p = positions[0];
        else if (i == Times.Length - 1)
            p = positions[i];
        else
        {
            var t = (time - Times[i]) / (Times[i + 1] - Times[i]);
            p = Vector2.Lerp(positions[i], positions[i + 1], Curves.Apply(curve, t));
        }
        var z = target.LocalPosition.Z;
        target.LocalPosition = new Vector3(p, z);
    }
}

internal sealed class AnimateTrack(Skeleton target, int track, float[] times, (string Name, bool Loop)[] animations) : CutsceneTrack(times)
{
    private int _applied = -1;

    public override void Apply(float time, bool force)
    {
        var i = KeyAt(time);
        if (i < 0 || (i == _applied && !force) || target.IsDestroyed)
        {
            _applied = i;
            return;
        }
        _applied = i;
        target.State.SetAnimation(track, animations[i].Name, animations[i].Loop);
    }
}

internal sealed class ShowTrack(Node target, float[] times, bool[] active) : CutsceneTrack(times)
{
    public override void Apply(float time, bool force)
    {
        var i = KeyAt(time);
        if (i >= 0 && !target.IsDestroyed)
            target.SetActive(active[i]);
    }
}
