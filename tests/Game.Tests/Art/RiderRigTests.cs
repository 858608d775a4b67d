/*
 * Checks that the rider's painted box stays on its spot while he rides or is hit, and that the
 * front wheel turns only when he pedals. The rig is posed at fifths of each animation with
 * RigTestBase's Pose.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Art;

public sealed class RiderRigTests : RigTestBase
{
    [Theory]
    [InlineData(RiderRig.移动)]
    [InlineData(RiderRig.打击)]
    public void The_rider_keeps_his_wheels_on_the_origin_and_his_height_through_the_animation(string name)
    {
        var rig = RiderRig.Build(Spot("rider", new Vector2(2f, -3f)));
        Assert.Equal(RiderRig.移动, rig.State.GetCurrent(0)!.Animation.Name);
        var duration = rig.FindAnimation(name)!.Duration;
        var wheel = rig.Bone("wheelFront")!.Node.Transform;
        var turns = new HashSet<float>();
        for (var t = 0f; t < duration; t += duration / 5f)
        {
            Pose(rig, name, t);
            var (min, max) = PaintedBounds.Of(rig.Parts);
            // The hit bucks the bike a little off the road; pedalling never does.
            Assert.InRange(min.Y, -3.06f, name == RiderRig.打击 ? -2.8f : -2.95f);
            Assert.InRange(max.Y - (-3f), 1.6f, 2.3f);
            Assert.InRange((min.X + max.X) / 2f, 1.6f, 2.4f);
            // Rounded so that float noise does not pass for a turn. The set keeps distinct angles
            // only: five samples give five entries for a turning wheel and one for a still wheel.
            turns.Add(MathF.Round(wheel.LocalRotation));
        }
        // Pedalling turns the wheels; the hit leaves them be.
        Assert.Equal(name == RiderRig.移动 ? 5 : 1, turns.Count);
    }
}
