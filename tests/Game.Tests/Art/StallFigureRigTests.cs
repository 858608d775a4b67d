using System.Numerics;
using Engine.Animation;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Art;

public sealed class StallFigureRigTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create(delta: 1f / 16f);

    public void Dispose()
    {
        _h.Dispose();
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
        _log.Dispose();
    }

    public static TheoryData<string, float, float, string[]> Figures => new()
    {
        { "owner", 1.3f, 1.75f, [StallOwnerRig.抽烟, StallOwnerRig.逃跑] },
        { "liu", 1.75f, 2f, [LiuBorvikRig.待机, LiuBorvikRig.追] },
    };

    private Skeleton Build(string who, Vector2 at)
    {
        var spot = _h.Host.Spawn(who);
        spot.Transform.LocalPosition = new Vector3(at, 0f);
        return who == "owner" ? StallOwnerRig.Build(spot) : LiuBorvikRig.Build(spot);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_stands_on_its_origin_at_its_height_through_every_animation(string who, float minHeight, float maxHeight, string[] animations)
    {
        var rig = Build(who, new Vector2(2f, -3f));
        Assert.Equal(animations[0], rig.State.GetCurrent(0)!.Animation.Name);
        foreach (var name in animations)
        {
            Assert.NotNull(rig.FindAnimation(name));
            var entry = rig.State.SetAnimation(0, name, loop: true)!;
            entry.MixDuration = 0f;
            for (var t = 0f; t < entry.Duration; t += entry.Duration / 4f)
            {
                entry.TrackTime = t;
                entry.TimeScale = 0f;
                _h.Step();
                var (min, max) = PaintedBounds.Of(rig.Parts.Where(p => p.Node.Name != "shadow"));
                // Feet on the ground (a running foot may lift a little), the body about its height.
                Assert.InRange(min.Y, -3.05f, -2.85f);
                Assert.InRange(max.Y - (-3f), minHeight, maxHeight);
                Assert.InRange((min.X + max.X) / 2f, 1.6f, 2.4f);
            }
        }
    }
}
