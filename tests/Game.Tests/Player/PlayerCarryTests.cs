/*
 * Follows an object from being handed to the boy until it is thrown, put down or destroyed. F_举起物品
 * stores the object and moves the player into 举起物体; Q or a hit takes him out of it and empties the
 * slot. Carried notes the interface calls it receives by name, so the Calls list shows both which
 * way the object was released and in what order. PlayerWorld records the sounds and hand states
 * published along the way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Player;

public sealed class PlayerCarryTests
{
    /// <summary>
    /// Spawns a fresh node with a Carried on it, so two things in one test have separate call
    /// lists.
    /// </summary>
    private static Carried Thing(PlayerWorld w, string name = "瓜") => w.Host.Spawn(name).Add<Carried>();

    [Fact]
    public void Handing_over_an_object_lifts_it_onto_the_boy_s_hand()
    {
        using var w = new PlayerWorld();
        var melon = Thing(w);

        w.Player.F_举起物品(melon);

        Assert.Equal(Player_StateName_Type.举起物体, w.State);
        Assert.Equal(new[] { nameof(I可举起物品.F_被举起) }, melon.Calls);
        Assert.Same(w.Player.Transform, melon.Carrier);
        Assert.Same(w.Player._Tsf_手, melon.Hand);
        Assert.Equal(new[] { "小明_举起" }, w.Sfx);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起物体 }, w.HandStates);
        Assert.Equal("小明举道具待机", w.Animation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Q_throws_the_object_the_way_the_boy_faces_and_he_stands_again(float x)
    {
        using var w = new PlayerWorld();
        var melon = Thing(w);
        w.Player.F_举起物品(melon);
        // The turn comes after the pick-up, so the throw has to use the facing at the moment Q is
        // pressed.
        w.Player.F_玩家转向(x);

        w.Tap(Key.Q);

        Assert.Equal(new Vector2(x, 0f), melon.ThrownAlong);
        Assert.Equal(new[] { nameof(I可举起物品.F_被举起), nameof(I可举起物品.F_被丢下) }, melon.Calls);
        Assert.Null(w.Player._Curr可举起物品);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Equal(new[] { "小明_举起", "小明_投掷" }, w.Sfx);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起物体, Eunm_玩家交互状态.空手 }, w.HandStates);
    }

    [Fact]
    public void A_second_object_handed_over_while_one_is_carried_is_ignored()
    {
        using var w = new PlayerWorld();
        var melon = Thing(w);
        var duck = Thing(w, "鸭");
        w.Player.F_举起物品(melon);

        w.Player.F_举起物品(duck);

        Assert.Same(melon, w.Player._Curr可举起物品);
        // No call at all reaches the refused object, so it is left as it was in the world.
        Assert.Empty(duck.Calls);
        Assert.Single(melon.Calls);
    }

    [Fact]
    public void A_hit_while_carrying_puts_the_object_down_instead_of_throwing_it()
    {
        using var w = new PlayerWorld();
        var melon = Thing(w);
        w.Player.F_举起物品(melon);

        w.Player.BeAttack(PlayerWorld.Hit(10f, 3f));

        // F_重置 takes the place of F_被丢下 here; a thrown object would have the latter as its second
        // call.
        Assert.Equal(new[] { nameof(I可举起物品.F_被举起), nameof(I可举起物品.F_重置) }, melon.Calls);
        Assert.Null(w.Player._Curr可举起物品);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起物体, Eunm_玩家交互状态.空手 }, w.HandStates);
        Assert.Equal(Player_StateName_Type.僵直, w.State);
    }

    [Fact]
    public void Q_while_standing_and_F_while_carrying_do_nothing()
    {
        using var w = new PlayerWorld();
        w.Tap(Key.Q);
        Assert.Empty(w.Sfx);

        var melon = Thing(w);
        w.Player.F_举起物品(melon);
        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.举起物体, w.State);
        Assert.Single(melon.Calls);
    }

    [Fact]
    public void Entering_the_carrying_state_with_nothing_to_carry_goes_straight_back_to_standing()
    {
        using var w = new PlayerWorld();

        // Skips F_举起物品, so the slot is empty when the state is entered. Listeners get 空手 but no
        // 举起物体, and no lifting sound is played.
        w.Player.ChangeState(Player_StateName_Type.举起物体);

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Equal(new[] { Eunm_玩家交互状态.空手 }, w.HandStates);
        Assert.Empty(w.Sfx);
    }

    [Fact]
    public void An_object_destroyed_while_carried_counts_as_gone_so_Q_and_a_new_pick_up_still_work()
    {
        using var w = new PlayerWorld();
        var melon = Thing(w);
        w.Player.F_举起物品(melon);
        melon.Node.Destroy();
        // Lets the destruction take effect before the key arrives.
        w.H.Step();

        w.Tap(Key.Q);

        // The throw is not called on the destroyed object, yet the player still leaves the
        // carrying state.
        Assert.Equal(new[] { nameof(I可举起物品.F_被举起) }, melon.Calls);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        var duck = Thing(w, "鸭");
        // This would be ignored if the destroyed melon still counted as carried.
        w.Player.F_举起物品(duck);
        Assert.Same(duck, w.Player._Curr可举起物品);
    }

    [Fact]
    public void Nothing_handed_over_is_ignored()
    {
        using var w = new PlayerWorld();

        w.Player.F_举起物品(null);

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Empty(w.HandStates);
    }
}
