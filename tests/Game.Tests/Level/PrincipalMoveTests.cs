/*
 * Drives the principal on map 107 by setting his chase fields directly and stepping the game, then
 * reads his position, scale, model height and animation. Most tests place the target, call Chase,
 * trigger a move through Move or F_跳跃, and step to a chosen moment of it. The catch test swaps the
 * real boy in as target, and the last test sends only a money event. Every test gets its own level
 * from the constructor, and Dispose adds a final check that the loop logged no error.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Level;

/// <summary>The principal's chase and moves on the real school gate, measured against a stand-in
/// target (a bare node he is set to chase) so no catch ends the run; the boy waits at the arrival.</summary>
public sealed class PrincipalMoveTests : IDisposable
{
    private readonly LevelPlay _play = new(107);
    private readonly C_交互物品_南山校长 _him;
    private readonly Node _target;

    public PrincipalMoveTests()
    {
        _play.ReadStart();
        _him = _play.Item<C_交互物品_南山校长>();
        _target = _play.Host.Spawn("目标");
        // The target starts on top of him, so a test has to place it through Chase before distance
        // matters.
        _target.Transform.Position = _him.Transform.Position;
    }

    public void Dispose()
    {
        // Nothing the principal runs may throw inside the loop.
        var faults = _play.Game.Lines(LogLevel.Error, "loop");
        // The error lines are collected before the level goes away and asserted after it, so a
        // failing check cannot leave the level undisposed.
        _play.Dispose();
        Assert.Empty(faults);
    }

    private Vector2 At => _him.Transform.Position2D;

    /// <summary>
    /// Puts him in a running chase without the talk. The default timer of 99 keeps him from
    /// starting moves of his own while a test steps, so F_跳跃 decides when one begins; a test of the
    /// countdown passes a short timer instead.
    /// </summary>
    private void Chase(Vector2 target, float timer = 99f)
    {
        _target.Transform.Position2D = target;
        _him._Tsf_Player = _target.Transform;
        _him._移动速度 = 5f;
        _him._跳跃CD_Timer = timer;
        _him._追击玩家 = true;
        _him.Node.Tag = C_交互物品_南山校长.ChaseTag;
    }

    // The next move of a pair: 1 makes it a dash, -1 a jump.
    private void Move(int kind)
    {
        _him._连续次数 = kind;
        _him.F_跳跃();
    }

    /// <summary>
    /// Counts by node name as well as type, since other throwable props on the map share the
    /// component.
    /// </summary>
    private int Bundles => _play.Host.FindAll<C_交互区域_攻击道具>().Count(p => p.Node.Name == "攻击钞票");

    private static void AssertFinite(Vector3 v) => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"not finite: {v}");

    [Fact]
    public void Standing_on_his_target_he_stays_put_a_dash_lunges_the_way_he_faced_and_a_jump_lands_in_place_all_finite()
    {
        var start = At;
        Chase(start);
        _play.H.StepSeconds(0.5f);
        AssertFinite(_him.Transform.Position);
        AssertFinite(_him.Transform.LocalScale);
        Assert.Equal(start, At);

        Move(1);
        _play.H.StepSeconds(0.28f + 0.33f + 0.1f);
        AssertFinite(_him.Transform.Position);
        // With no distance to give a direction he still travels 5.5 units towards +X, the same
        // length as a dash at a target five units away.
        Assert.Equal(start.X + 5.5f, At.X, 2);
        Assert.Equal(start.Y, At.Y, 2);
        _play.H.StepSeconds(0.6f);
        Assert.False(_him._跳跃中);

        _target.Transform.Position2D = At;
        var before = At;
        Move(-1);
        _play.H.StepSeconds(0.15f);
        Assert.True(_him._跳跃中);
        _play.H.StepSeconds(0.15f);
        AssertFinite(_him.Transform.Position);
        Assert.Equal(before, At);
        // The arc is carried by the model's local position, not by the node, so a finished jump
        // has to bring the model back to zero.
        Assert.Equal(Vector3.Zero, _him._Tsf_Model!.LocalPosition);
        Assert.Equal(3, Bundles);
    }

    [Fact]
    public void A_dash_at_five_ends_half_a_unit_past_the_target_and_a_jump_at_eight_lasts_its_arc_and_drops_three_bundles()
    {
        var start = At;
        Chase(start + new Vector2(5f, 0f));
        Move(1);
        _play.H.StepSeconds(0.25f);
        Assert.Equal(start, At);
        Assert.True(_him.Transform.LocalScale.X < 0f, "he leads with his back");
        _play.H.StepSeconds(0.03f + 0.33f + 0.05f);
        Assert.Equal(start.X + 5.5f, At.X, 2);
        _play.H.StepSeconds(0.6f);

        var from = At;
        Chase(from - new Vector2(8f, 0f));
        Move(-1);
        _play.H.StepSeconds(0.4f);
        // At 0.4 s he is half way, about 4 of the 8 units along and near the top of the arc. At
        // 0.73 s the model is still up and no bundle exists; by 0.83 s he has landed and dropped
        // all three.
        Assert.InRange(_him._Tsf_Model!.LocalPosition.Y, 4.8f, 5f);
        Assert.InRange(At.X, from.X - 4.3f, from.X - 3.7f);
        _play.H.StepSeconds(0.33f);
        Assert.True(_him._Tsf_Model.LocalPosition.Y > 0f);
        Assert.Equal(0, Bundles);
        _play.H.StepSeconds(0.1f);
        Assert.Equal(from.X - 8f, At.X, 2);
        Assert.Equal(0f, _him._Tsf_Model.LocalPosition.Y);
        Assert.Equal(3, Bundles);
        Assert.Contains(Enum_音效.南山校长_受击.ToString(), Mgr_Audio.Instance._AudioS_SFX.PlayLog);
    }

    [Fact]
    public void A_dash_toward_the_school_wall_stops_on_the_plaza_in_front_of_it()
    {
        // He walks through walls (his body is kinematic): the lunge must not carry him over one.
        Chase(At + new Vector2(0.5f, 1f));
        Move(1);
        _play.H.StepSeconds(0.28f + 0.33f + 0.1f);
        // He starts at (0, -1) with the target at (0.5, 0), so a full lunge would end above y = 0.
        // Ending at -0.4 means it was cut short.
        Assert.Equal(-0.4f, At.Y, 2);
        Assert.InRange(At.X, 0f, 2.5f);
    }

    [Fact]
    public void Moves_come_in_pairs_of_one_jump_and_one_dash()
    {
        var kinds = new List<string>();
        Chase(At + new Vector2(6f, 0f));
        for (var i = 0; i < 8; i++)
        {
            _him.F_跳跃();
            _play.H.Step(2);
            kinds.Add(_him._PlayerModel!._SkelAni!.State.GetCurrent(0)!.Animation.Name);
            _play.H.RunUntil(() => !_him._跳跃中, 300);
            // The target goes to the other side of x = 0 from him, so eight moves swing him back
            // and forth instead of carrying him off one way.
            _target.Transform.Position2D = At + new Vector2(At.X > 0f ? -6f : 6f, 0f);
        }
        // Only the two moves inside a pair must differ. Jump, dash, dash, jump passes, although
        // the middle two are equal.
        for (var pair = 0; pair < kinds.Count; pair += 2)
            Assert.NotEqual(kinds[pair], kinds[pair + 1]);
        Assert.All(kinds, k => Assert.Contains(k, new[] { PrincipalRig.铁山靠, PrincipalRig.跳跃起跳 }));
    }

    [Fact]
    public void Within_four_of_the_boy_no_move_starts_and_the_first_comes_in_the_step_he_is_farther()
    {
        Chase(At + new Vector2(3.5f, 0f), timer: 0.5f);
        for (var i = 0; i < 200; i++)
        {
            // He walks towards the target, so the gap is set back to 3.5 before each step;
            // otherwise it would shrink and the test would not hold one distance.
            _target.Transform.Position2D = At + new Vector2(3.5f, 0f);
            _play.H.Step();
            Assert.False(_him._跳跃中);
        }
        // The countdown has run out by now, so distance alone was holding the move back.
        Assert.True(_him._跳跃CD_Timer <= 0f);

        _target.Transform.Position2D = At + new Vector2(5f, 0f);
        _play.H.Step(2);
        Assert.True(_him._跳跃中);
    }

    [Fact]
    public void A_catch_and_a_lethal_hit_in_the_same_step_end_the_morning_once()
    {
        var boy = _play.Boy;
        Chase(At);
        // Chase points him at the bare node; the boy has to replace it here for a catch to count.
        _him._Tsf_Player = boy.Transform;
        _him._CurrHP = 5f;
        // Mid-move, his body is off: the boy on one side and a resting prop on the other, both inside it.
        _him._跳跃中 = true;
        _him._Co2D_碰撞!.Enabled = false;
        var prop = _play.Host.Templates.Instantiate(GoodsTemplates.BundlePath, new Vector3(At - new Vector2(0.7f, -0.15f), 0f));
        boy.Transform.Position = new Vector3(At + new Vector2(0.7f, 0.1f), 0f);
        _play.H.Step(3);
        Assert.Null(_play.Ending);

        // Back on, both contacts begin in one step.
        _him._Co2D_碰撞.Enabled = true;
        _him._跳跃中 = false;
        _play.H.Step(3);

        Assert.NotNull(_play.Ending);
        // This warning reports an end requested after the game is over, so its absence shows that
        // only one of the two contacts ended the run.
        Assert.DoesNotContain(_play.Game.Lines(LogLevel.Warning, "Game"), l => l.StartsWith("游戏已经结束", StringComparison.Ordinal));
        // Either contact may be handled first. A catch leaves his life at 5, while a lethal hit
        // stops the chase.
        if (_play.Ending == Enum_游戏结束.失败_被校长抓住)
            Assert.Equal(5f, _him._CurrHP);
        else
            Assert.False(_him._追击玩家);
        Assert.True(prop.IsDestroyed || !prop.ActiveSelf || _play.Ending == Enum_游戏结束.失败_被校长抓住);
    }

    [Fact]
    public void A_balance_that_is_not_a_number_empties_nothing()
    {
        // Ordered comparisons with NaN are false, so a check written as "not above zero" would
        // take it for an empty balance, while "zero or below" would not.
        Event_修改南山校长金钱.Trigger(float.NaN);
        _play.H.StepSeconds(1.5f);
        Assert.False(_him._已经触发_修改南山校长金钱);
        Assert.False(_him._追击玩家);
        Assert.Single(_play.Dialogues);
    }
}
