using System.Numerics;
using Engine.Animation;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Art;

/// <summary>A painted rig built on a spot of a headless host and posed frame by frame. Any warning
/// fails the test: an animation keying a bone or part the rig lacks says so in the log.</summary>
public abstract class RigTestBase : IDisposable
{
    private readonly LogRecorder _log = new();
    protected readonly HeadlessHost _h = HeadlessHost.Create(delta: 1f / 16f);

    public void Dispose()
    {
        _h.Dispose();
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
        _log.Dispose();
    }

    /// <summary>A fresh node at <paramref name="at"/> to build a rig on.</summary>
    protected Node Spot(string name, Vector2 at)
    {
        var spot = _h.Host.Spawn(name);
        spot.Transform.LocalPosition = new Vector3(at, 0f);
        return spot;
    }

    /// <summary>Holds <paramref name="rig"/> in the animation <paramref name="name"/> at time <paramref name="t"/> and draws a frame.</summary>
    protected void Pose(Skeleton rig, string name, float t)
    {
        var entry = rig.State.SetAnimation(0, name, loop: true)!;
        entry.MixDuration = 0f;
        entry.TrackTime = t;
        entry.TimeScale = 0f;
        _h.Step();
    }
}
