/*
 * Checks two street figures, the stall owner and Liu, with one theory: each must stand on its
 * spot, at its own height, through its listed animations. Figures supplies the data, Build picks
 * the rig, and each animation is posed at quarters of its length and measured by its painted
 * pixels.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Art;

public sealed class StallFigureRigTests : RigTestBase
{
    /// <summary>
    /// Name, least and greatest height, animations. The first animation listed must be the one the
    /// rig plays once built.
    /// </summary>
    public static TheoryData<string, float, float, string[]> Figures => new()
    {
        { "owner", 1.3f, 1.75f, [StallOwnerRig.抽烟, StallOwnerRig.逃跑] },
        { "liu", 1.75f, 2f, [LiuBorvikRig.待机, LiuBorvikRig.追] },
    };

    /// <summary>
    /// Every name other than "owner" builds Liu, so a third figure needs its own branch here.
    /// </summary>
    private Skeleton Build(string who, Vector2 at) =>
        who == "owner" ? StallOwnerRig.Build(Spot(who, at)) : LiuBorvikRig.Build(Spot(who, at));

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_stands_on_its_origin_at_its_height_through_every_animation(string who, float minHeight, float maxHeight, string[] animations)
    {
        var rig = Build(who, new Vector2(2f, -3f));
        Assert.Equal(animations[0], rig.State.GetCurrent(0)!.Animation.Name);
        foreach (var name in animations)
        {
            var animation = rig.FindAnimation(name);
            Assert.NotNull(animation);
            var duration = animation.Duration;
            for (var t = 0f; t < duration; t += duration / 4f)
            {
                Pose(rig, name, t);
                var (min, max) = PaintedBounds.Of(rig.Parts.Where(p => p.Node.Name != "shadow"));
                // Feet on the ground (a running foot may lift a little), the body about its height.
                Assert.InRange(min.Y, -3.05f, -2.85f);
                Assert.InRange(max.Y - (-3f), minHeight, maxHeight);
                Assert.InRange((min.X + max.X) / 2f, 1.6f, 2.4f);
            }
        }
    }
}
