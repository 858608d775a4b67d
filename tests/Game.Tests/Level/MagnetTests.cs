/*
 * Plays the steel yard, map 105, in a running game and checks how the magnet, its levers and the
 * rolling coil act on each other and on the boy. The constructor reads the start dialogue and
 * parks the boy, so a test begins with the level live. Tests then change values through Set,
 * trigger the magnet or a lever directly, advance simulated frames, and read positions, flags and
 * the ending.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Level;

/// <summary>The magnet, its controls and the coil in the steel yard as it ships, after the level's start
/// dialogue. The boy stands in the middle strip, clear of both lanes, unless a test moves him.</summary>
public sealed class MagnetTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each fact and each data row, so no test inherits another's
    /// values or coil position.
    /// </summary>
    private readonly LevelPlay _play = new(105);

    public MagnetTests()
    {
        _play.ReadStart();
        Stand(new Vector2(-20f, -4f));
    }

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Both are looked up on every access, so nothing is held across the restart one test performs.
    /// </summary>
    private C_交互物品_磁铁 Magnet => _play.Item<C_交互物品_磁铁>();
    private C_交互物品_钢卷 Coil => _play.Item<C_交互物品_钢卷>();

    private void Set(Enum_修改属性 value, float number) => Mgr_Game.Instance.F_通过试卷修改属性(value, number);

    private void Stand(Vector2 at)
    {
        _play.Boy.Transform.Position = new Vector3(at, 0f);
        _play.H.Step();
    }

    /// <summary>
    /// Sixty steps make a second; the cast drops any fraction of a step.
    /// </summary>
    private void Seconds(float s) => _play.H.Step((int)(s * 60f));

    [Theory]
    [InlineData(160f, true)]    // head threshold 2.1: the magnet comes down to 2 on him
    [InlineData(200f, true)]    // 2.7
    [InlineData(150f, false)]   // 1.95, below the lowest height: it never touches him
    public void The_magnet_coming_down_on_the_boy_crushes_him_only_when_he_is_taller_than_its_lowest_height(float height, bool crushed)
    {
        // Height goes in before the magnet is lowered. The magnet rests at x 0 until a lever moves
        // it, so the next line puts him under it.
        Set(Enum_修改属性.小明身高, height);
        Stand(new Vector2(0f, -4f));

        Magnet.F_触发升降();
        Seconds(1.5f);

        Assert.Equal(crushed ? Enum_游戏结束.失败_被压扁 : null, _play.Ending);
    }

    [Theory]
    [InlineData(8000f, 8000f, true)]
    [InlineData(7999f, 8000f, false)]
    [InlineData(5f, 0f, true)]
    public void Lowered_onto_the_coil_it_catches_it_when_the_pull_is_at_least_the_weight(float pull, float weight, bool caught)
    {
        Set(Enum_修改属性.磁铁吸力, pull);
        Set(Enum_修改属性.钢卷重量, weight);
        // The coil rolls west along lane A from x 18: it is under the magnet after 3.6 s.
        Seconds(3.2f);
        // Eighteen units in 3.6 s is 5 a second, so the coil is now near x 2 and the magnet has
        // 0.4 s to come down.
        Magnet.F_触发升降();
        Seconds(2f);

        Assert.Equal(caught, Magnet._Caught);
        Assert.Equal(!caught, Coil._滚动中);
        if (!caught)
            return;
        var at = Coil.Transform.Position.X;
        // Lift -2 is holding the coil at the bottom: it stays there until triggered again, while
        // an empty magnet goes back up by itself.
        Assert.Equal(-2, Magnet._Lift);
        Seconds(3f);
        Assert.Equal(-2, Magnet._Lift);
        Magnet.F_触发升降();
        Seconds(2f);
        Assert.Equal(0, Magnet._Lift);
        Assert.False(Coil._滚动中);
        Assert.Equal(at, Coil.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(2.1f, true)]
    [InlineData(2.11f, false)]
    public void The_catch_reaches_a_tenth_above_the_lowest_height(float height, bool caught)
    {
        Set(Enum_修改属性.磁铁吸力, 8000f);
        // Height is set and the check called by hand with no frame between, so only the limit 2 +
        // 0.1 decides.
        Magnet._当前高度 = height;

        Magnet.F_检测吸住钢卷(Coil._Co2D_碰撞);

        Assert.Equal(caught, Magnet._Caught);
    }

    [Fact]
    public void Levers_move_the_magnet_a_unit_per_five_only_while_it_rests_and_never_past_the_rail_ends()
    {
        var left = Lever(left: true);
        var right = Lever(left: false);

        right.F_正常交互();
        Seconds(0.5f);
        Assert.Equal(1f, Magnet.Transform.Position.X, 3);

        Magnet.F_触发升降();
        _play.H.Step(2);
        left.F_正常交互();
        Seconds(0.5f);
        Assert.Equal(1f, Magnet.Transform.Position.X, 3);
        // Time to return to rest, since a lever is ignored until then.
        Seconds(2f);

        // 999 / 5 would be almost 200 units, so only the rail end can stop it at -10.
        Set(Enum_修改属性.左摇杆移动距离, 999f);
        left.F_正常交互();
        Seconds(0.5f);
        Assert.Equal(-10f, Magnet.Transform.Position.X, 3);
    }

    [Fact]
    public void A_second_lever_press_takes_over_the_running_move_without_a_jump_back()
    {
        var right = Lever(left: false);
        right.F_正常交互();
        _play.H.Step(12);
        right.F_正常交互();
        var xs = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _play.H.Step();
            xs.Add(Magnet.Transform.Position.X);
        }

        // Already sorted means no frame moved back. Ending at 2 shows the second unit is added to
        // the first move's target, not to where the magnet was when pressed.
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(2f, xs[^1], 3);
    }

    [Fact]
    public void A_weight_change_resizes_the_coil_and_keeps_the_side_it_faces_and_a_new_showing_restores_the_default()
    {
        Coil._向右滚动 = true;
        Set(Enum_修改属性.钢卷重量, 16000f);

        var scale = Coil._Tsf_锚点.LocalScale;
        Assert.True(scale.X < 0f, "the coil turned round");
        // Double the default 8000, so the size is 2^0.2, about 1.149; the negative X is only the
        // facing.
        Assert.Equal(MathF.Pow(2f, 0.2f), scale.Y, 3);
        Assert.Equal(16000f, Coil._Weight);

        // Out through a restart and back in: the level shows again.
        Mgr_Game.Instance.F_重新开始本关卡();
        _play.Game.RunUntilPlaying();
        _play.ReadStart();
        var reset = Coil._Tsf_锚点.LocalScale;
        Assert.True(Vector3.Distance(Vector3.One, reset) < 1e-4f, $"scale {reset}");
        Assert.Equal(8000f, Coil._Weight);
        Assert.True(Coil._滚动中);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(99999999f)]
    [InlineData(1e30f)]
    public void The_coil_size_stays_finite_and_positive_for_any_weight(float weight)
    {
        // The fifth-root rule alone would give size 0 for weight 0.
        Set(Enum_修改属性.钢卷重量, weight);

        var scale = Coil._Tsf_锚点.LocalScale;
        Assert.True(float.IsFinite(scale.Y) && scale.Y > 0f, $"scale {scale}");
        Assert.Equal(MathF.Abs(scale.X), scale.Y);
    }

    [Fact]
    public void The_rolling_coil_crushes_the_boy_it_runs_into_and_a_stopped_one_does_not()
    {
        Coil.F_磁铁吸住钢卷();
        var at = Coil.Transform.Position2D;
        Stand(at - new Vector2(1.5f, 0f));
        _play.Walk(1f, Engine.Input.Key.D);
        Assert.Null(_play.Ending);

        Coil._滚动中 = true;
        // In the lane, 4 units west of the coil: under a second away at its rolling speed.
        Stand(new Vector2(at.X - 4f, -2.5f));
        Seconds(2f);
        Assert.Equal(Enum_游戏结束.失败_被压扁, _play.Ending);
    }

    [Fact]
    public void The_coil_takes_the_paper_and_the_hands_only_once_stopped_and_light_enough()
    {
        Coil.F_试卷交互();
        Coil.F_正常交互();
        Assert.False(_play.Paper._可见性);
        Assert.Null(_play.Boy._Curr可举起物品);

        Coil.F_磁铁吸住钢卷();
        Coil.F_正常交互();
        Assert.Null(_play.Boy._Curr可举起物品);
        // Stopped at 8000 it was still too heavy; only the weight changes here.
        Set(Enum_修改属性.钢卷重量, 5f);
        Coil.F_正常交互();
        _play.H.Step(5);
        Assert.NotNull(_play.Boy._Curr可举起物品);
    }

    [Fact]
    public void The_coil_template_makes_a_liftable_coil_whose_body_the_magnet_knows()
    {
        var coil = _play.Host.Templates.Instantiate(SteelCoilTemplate.Path).Get<C_交互物品_钢卷>()!;

        Assert.NotNull(coil._C_可举起物品);
        Assert.Equal(SteelCoilTemplate.CoilTag, coil._Co2D_碰撞.Node.Tag);
        // The magnet's check receives a bare collider, so the coil must be reachable from it.
        Assert.Same(coil, coil._Co2D_碰撞.Node.GetInParent<C_交互物品_钢卷>());
    }

    private static C_交互物品_磁铁遥感 Lever(bool left) =>
        Mgr_Map.Instance.F_得到当前地图().Node.Find(left ? "_List_Tsf_Enemy/左摇杆" : "_List_Tsf_Enemy/右摇杆")!.Get<C_交互物品_磁铁遥感>()!;
}
