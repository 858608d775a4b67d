/*
 * Checks the principal's rig by posing it at chosen moments and looking at what is then painted or
 * switched on. RigTestBase supplies the host, the spot to build on and Pose; Body measures the
 * painted box without the signs above his head. One test samples the standing animations for
 * position and height, the other checks which parts each mood shows.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Art;

public sealed class PrincipalRigTests : RigTestBase
{
    private Skeleton Build(Vector2 at) => PrincipalRig.Build(Spot("spot", at));

    // What shows above his head (steam, stars, coins) is not his height.
    private static (Vector2 Min, Vector2 Max) Body(Skeleton rig) =>
        PaintedBounds.Of(rig.Parts.Where(p => !p.Node.Name.StartsWith("steam", StringComparison.Ordinal)
            && !p.Node.Name.StartsWith("star", StringComparison.Ordinal) && !p.Node.Name.StartsWith("yen", StringComparison.Ordinal)));

    [Theory]
    [InlineData(PrincipalRig.待机)]
    [InlineData(PrincipalRig.追逐持续)]
    [InlineData(PrincipalRig.眩晕持续)]
    [InlineData(PrincipalRig.金钱眩晕持续)]
    public void He_stands_on_his_origin_about_one_point_nine_tall_through_his_standing_animations(string name)
    {
        var rig = Build(new Vector2(2f, -3f));
        Assert.Equal(PrincipalRig.待机, rig.State.GetCurrent(0)!.Animation.Name);
        var length = rig.FindAnimation(name)!.Duration;
        // Starts at 0 and moves on by quarters of the animation's length.
        for (var t = 0f; t < length; t += length / 4f)
        {
            Pose(rig, name, t);
            var (min, max) = Body(rig);
            Assert.InRange(min.Y, -3.06f, -2.85f);
            // The origin lies at y = -3, so adding 3 turns the top edge into a height above the
            // ground.
            Assert.InRange(max.Y + 3f, 1.75f, 2.05f);
            Assert.InRange((min.X + max.X) / 2f, 1.6f, 2.4f);
        }
    }

    [Fact]
    public void The_chase_shows_his_temper_and_each_stun_its_own_sign_over_his_head()
    {
        var rig = Build(Vector2.Zero);
        // A part can be hidden by its node, by a parent or by its renderer, so all of these have
        // to be on.
        bool Shown(string part) => rig.Part(part)!.Node.ActiveInHierarchy && rig.Part(part)!.Enabled;

        Pose(rig, PrincipalRig.待机, 0.3f);
        Assert.False(Shown("cheeks") || Shown("steamBack") || Shown("star0") || Shown("yen0"));
        Pose(rig, PrincipalRig.追逐持续, 0.1f);
        Assert.True(Shown("cheeks") && Shown("brows") && Shown("steamBack"));
        Pose(rig, PrincipalRig.眩晕持续, 0.3f);
        Assert.True(Shown("star0") && Shown("eyesDizzy") && !Shown("yen0") && !Shown("glasses"));
        Pose(rig, PrincipalRig.金钱眩晕持续, 0.3f);
        Assert.True(Shown("yen0") && !Shown("star0"));
        // Looks up the animations by name, including the three that no test here poses: each must
        // exist on the rig.
        Assert.Equal(7, new[] { PrincipalRig.待机, PrincipalRig.追逐持续, PrincipalRig.受击, PrincipalRig.眩晕持续,
            PrincipalRig.金钱眩晕持续, PrincipalRig.铁山靠, PrincipalRig.跳跃起跳 }.Count(n => rig.FindAnimation(n) is not null));
    }
}
