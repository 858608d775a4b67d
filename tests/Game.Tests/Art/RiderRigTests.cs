using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Art;

public sealed class RiderRigTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create(delta: 1f / 16f);

    public void Dispose()
    {
        _h.Dispose();
        // An animation keying a bone or part the rig lacks would warn here.
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
        _log.Dispose();
    }

    [Theory]
    [InlineData(RiderRig.移动)]
    [InlineData(RiderRig.打击)]
    public void The_rider_keeps_his_wheels_on_the_origin_and_his_height_through_the_animation(string name)
    {
        var spot = _h.Host.Spawn("rider");
        spot.Transform.LocalPosition = new Vector3(2f, -3f, 0f);
        var rig = RiderRig.Build(spot);
        Assert.Equal(RiderRig.移动, rig.State.GetCurrent(0)!.Animation.Name);
        var entry = rig.State.SetAnimation(0, name, loop: true)!;
        entry.MixDuration = 0f;
        var wheel = rig.Bone("wheelFront")!.Node.Transform;
        var turns = new HashSet<float>();
        for (var t = 0f; t < entry.Duration; t += entry.Duration / 5f)
        {
            entry.TrackTime = t;
            entry.TimeScale = 0f;
            _h.Step();
            var (min, max) = PaintedBounds.Of(rig.Parts);
            // The hit bucks the bike a little off the road; pedalling never does.
            Assert.InRange(min.Y, -3.06f, name == RiderRig.打击 ? -2.8f : -2.95f);
            Assert.InRange(max.Y - (-3f), 1.6f, 2.3f);
            Assert.InRange((min.X + max.X) / 2f, 1.6f, 2.4f);
            turns.Add(MathF.Round(wheel.LocalRotation));
        }
        // Pedalling turns the wheels; the hit leaves them be.
        Assert.Equal(name == RiderRig.移动 ? 5 : 1, turns.Count);
    }
}
