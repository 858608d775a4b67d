/*
 * Checks the hit box component C_攻击判断 in a running physics world: whom it hits, how often, what
 * its message carries and when its callback runs. Box spawns a trigger of one by one units with
 * the component on it, and Dummy a weightless body whose Target records the hits it gets. The
 * tests place these, or use the player of PlayerWorld, step the clock so that the physics reports
 * contacts, and then read health, recorded hits, the box's set of people hit and the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Player;

namespace Game.Tests.Atk;

public sealed class C_攻击判断Tests
{
    private static C_攻击判断 Box(PlayerWorld w, Vector2 at, int faction, Action<C_攻击判断>? init = null, Node? parent = null)
    {
        var node = parent is null ? w.Host.Spawn("攻击判断") : parent.AddChild("攻击判断");
        // A world position, set after parenting, so the box lands at the given point even under a
        // parent that stands elsewhere.
        node.Transform.Position = new Vector3(at, 0f);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(1f, 1f);
            c.IsTrigger = true;
        });
        return node.Add<C_攻击判断>(b =>
        {
            // Set before init runs, so a test's own setup can still override the faction.
            b._阵营 = faction;
            init?.Invoke(b);
        });
    }

    // A body at the origin with its hittable component on the root and its collider on a child.
    private static Target Dummy(PlayerWorld w, Vector2 at, int colliders = 1)
    {
        var root = w.Host.Spawn("木人");
        root.Transform.Position = new Vector3(at, 0f);
        root.Add<Rigidbody2D>(b => b.GravityScale = 0f);
        // Colliders sit 0.8 units apart with a radius of 0.2, so they never touch one another.
        for (var i = 0; i < colliders; i++)
        {
            var part = root.AddChild("部位" + i);
            part.Transform.LocalPosition = new Vector3(i * 0.8f, 0f, 0f);
            part.Add<CircleCollider2D>(c => c.Radius = 0.2f);
        }
        return root.Add<Target>();
    }

    [Theory]
    [InlineData(0, true)]     // faction 0 hits everybody
    [InlineData(2, true)]
    [InlineData(1, false)]    // the player's own faction
    public void A_hit_box_hits_the_player_unless_it_is_of_his_faction(int faction, bool hit)
    {
        using var w = new PlayerWorld();
        w.H.StepSeconds(0.1f);

        Box(w, new Vector2(0.5f, 0f), faction, b => b._伤害 = 30f);
        w.H.StepSeconds(0.1f);

        // 30 damage off 100 health leaves 70.
        Assert.Equal(hit ? 70f : 100f, w.Player._Data._Curr生命);
        // His name goes to the error log in all three cases, even when his faction spares him.
        Assert.Contains(w.Player.Node.Name, w.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Standing_in_a_hit_box_hits_once_and_walking_out_and_back_in_hits_again()
    {
        using var w = new PlayerWorld();
        var box = Box(w, new Vector2(0f, 0f), 2, b =>
        {
            b._伤害 = 10f;
            b._开启僵直效果 = false;
        });
        // A whole second of contact still costs only one hit of 10.
        w.H.StepSeconds(1f);
        Assert.Equal(90f, w.Player._Data._Curr生命);

        w.PutPlayerAt(5f, 0f);
        // The box has to see him leave during this time; only then does coming back count as a new
        // entry.
        w.H.StepSeconds(0.2f);
        w.PutPlayerAt(0f, 0f);
        w.H.StepSeconds(0.2f);

        Assert.Equal(80f, w.Player._Data._Curr生命);
        Assert.Contains(w.Player, box._Hsah_本次受击人员);
    }

    [Fact]
    public void A_refused_hit_is_not_tried_again_while_the_target_stays_inside()
    {
        using var w = new PlayerWorld();
        // While this static flag is false the player refuses hits. It outlives the test's world,
        // so it has to be true again by the end.
        Mgr_Game._CanPlay = false;
        var taken = new List<float>();
        var box = Box(w, Vector2.Zero, 2);
        box._攻击命中回调 += taken.Add;
        w.H.StepSeconds(0.2f);

        Mgr_Game._CanPlay = true;
        // He is still inside and could be hurt now, but the box does not try again without a new
        // entry.
        w.H.StepSeconds(0.5f);
        Assert.Equal(100f, w.Player._Data._Curr生命);
        Assert.Empty(taken);

        w.PutPlayerAt(5f, 0f);
        w.H.StepSeconds(0.1f);
        w.PutPlayerAt(0f, 0f);
        w.H.StepSeconds(0.1f);
        Assert.Equal(90f, w.Player._Data._Curr生命);
        // The callback receives the damage; this box sets none of its own, so 10 is its default.
        Assert.Equal(new[] { 10f }, taken);
    }

    [Fact]
    public void A_hit_on_a_collider_of_a_child_object_reaches_the_hittable_thing_above_it()
    {
        using var w = new PlayerWorld();
        var dummy = Dummy(w, new Vector2(6f, 0f));

        Box(w, new Vector2(6f, 0f), 0);
        w.H.StepSeconds(0.1f);

        // The collider is on a child and the Target on the root, so the box must have searched
        // upwards.
        Assert.Single(dummy.Hits);
    }

    [Fact]
    public void A_target_with_two_colliders_inside_is_hit_once_and_again_after_one_of_them_left()
    {
        using var w = new PlayerWorld();
        var dummy = Dummy(w, new Vector2(6f, 0f), colliders: 2);
        // The colliders are centred at x = 6 and 6.8, and the box spans 5.9 to 6.9, so it touches
        // both.
        var box = Box(w, new Vector2(6.4f, 0f), 0);
        w.H.StepSeconds(0.2f);
        Assert.Single(dummy.Hits);

        // The first collider stays inside. One collider leaving is already enough to forget the
        // target, so its return brings a second hit.
        dummy.Node.Children[1].SetActive(false);
        w.H.StepSeconds(0.1f);
        dummy.Node.Children[1].SetActive(true);
        w.H.StepSeconds(0.1f);

        Assert.Equal(2, dummy.Hits.Count);
        Assert.Contains(dummy, box._Hsah_本次受击人员);
    }

    [Fact]
    public void A_collider_that_cannot_be_hit_only_writes_its_name()
    {
        using var w = new PlayerWorld();
        var wall = w.Host.Spawn("墙");
        wall.Transform.Position = new Vector3(6f, 0f, 0f);
        wall.Add<Rigidbody2D>(b => b.GravityScale = 0f);
        // A solid body with nothing hittable on it: the box logs its name but does not add it to
        // the set.
        wall.Add<BoxCollider2D>(c => c.Size = new Vector2(1f, 1f));

        var box = Box(w, new Vector2(6f, 0f), 0);
        w.H.StepSeconds(0.1f);

        Assert.Contains("墙", w.Log.Messages(LogLevel.Error));
        Assert.Empty(box._Hsah_本次受击人员);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_message_carries_the_tuning_and_the_position_of_the_box_s_parent(bool withParent)
    {
        using var w = new PlayerWorld();
        var dummy = Dummy(w, new Vector2(6f, 0f));
        Node? parent = null;
        if (withParent)
        {
            parent = w.Host.Spawn("敌人");
            parent.Transform.Position = new Vector3(7f, 0.5f, 0f);
        }
        var box = Box(w, new Vector2(6f, 0f), 0, b =>
        {
            // Mostly distinct values, so a number copied into the wrong field of the message would
            // show.
            b._伤害 = 12f;
            b._僵直伤害 = 3f;
            b._击退力度 = 8f;
            b._是地面伤害 = true;
            b._可以被闪避 = false;
            b._是强破坏力 = true;
            b._是蓄力攻击 = true;
            b._强制受击 = true;
            b._开启僵直效果 = false;
        }, parent);
        w.H.StepSeconds(0.1f);

        var hit = Assert.Single(dummy.Hits);
        // With a parent, the blow comes from the parent's place at (7, 0.5), although the box
        // itself is at (6, 0).
        Assert.Equal(withParent ? new Vector2(7f, 0.5f) : new Vector2(6f, 0f), hit.atk_Pos);
        Assert.Equal(12f, hit.atk_生命);
        Assert.Equal(3f, hit.atk_僵直);
        Assert.Equal(8f, hit.atk_击退力度);
        Assert.False(hit.atk_Is远程);
        Assert.True(hit.atk_Is地面);
        Assert.False(hit.atk_可以被闪避);
        Assert.True(hit.atk_强破坏力);
        Assert.True(hit.atk_是蓄力攻击);
        Assert.True(hit.atk_强制受击);
        Assert.False(hit.atk_有僵直);
        // Not set in the setup above, so -1 is what the box sends by default.
        Assert.Equal(-1f, hit.atk_受击时长);
        Assert.Same(box.Transform, box._Tsf_攻击位置);
    }

    [Fact]
    public void The_hit_callback_runs_only_for_taken_hits_and_clearing_drops_the_subscribers()
    {
        using var w = new PlayerWorld();
        var taken = new List<float>();
        var refusing = Dummy(w, new Vector2(6f, 0f));
        // The target gets the message but turns the hit down, so the callback must stay silent.
        refusing.Takes = false;
        var box = Box(w, new Vector2(6f, 0f), 0, b => b._伤害 = 7f);
        box._攻击命中回调 += taken.Add;
        w.H.StepSeconds(0.1f);
        Assert.Empty(taken);

        var willing = Dummy(w, new Vector2(-6f, 0f));
        var second = Box(w, new Vector2(-6f, 0f), 0, b => b._伤害 = 7f);
        second._攻击命中回调 += taken.Add;
        w.H.StepSeconds(0.1f);
        Assert.Equal(new[] { 7f }, taken);

        second.F_清空回调();
        // Called directly, without a physics step: the target still in range is hit a second time,
        // but the list keeps its single entry because the subscriber is gone.
        second.F_对范围人员造成伤害();
        Assert.Equal(2, willing.Hits.Count);
        Assert.Equal(new[] { 7f }, taken);
    }
}
