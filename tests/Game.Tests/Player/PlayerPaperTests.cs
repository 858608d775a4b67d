/*
 * Checks raising and lowering the test paper, the animations that go with it, and the way keys
 * reach the player. F switches between 站立和移动 and 举起试卷; entering the paper state shows the object
 * and leaving it hides the object, whatever caused the change. Sounds and hand states are recorded
 * in order, so the lists show that each raise is matched by one lowering. Later tests destroy the
 * player or the input manager to check the key subscription, and then look at the state machine
 * itself.
 */
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Player;

public sealed class PlayerPaperTests
{
    private const string PaperSound = "小明_举起试卷";

    [Fact]
    public void F_raises_the_paper_and_F_again_lowers_it()
    {
        using var w = new PlayerWorld();
        Assert.False(w.Player._GO_试卷.ActiveSelf);

        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.举起试卷, w.State);
        // The controller keeps a copy of the state for display, which has to match the state
        // machine.
        Assert.Equal(Player_StateName_Type.举起试卷, w.Player.当前状态_仅显示);
        Assert.True(w.Player._GO_试卷.ActiveInHierarchy);
        Assert.Equal(new[] { PaperSound }, w.Sfx);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起试卷 }, w.HandStates);
        Assert.Equal("小明举道具待机", w.Animation);

        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.False(w.Player._GO_试卷.ActiveSelf);
        // Raising and lowering play the same sound, so two entries mean one of each.
        Assert.Equal(new[] { PaperSound, PaperSound }, w.Sfx);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起试卷, Eunm_玩家交互状态.空手 }, w.HandStates);
        Assert.Equal("小明待机", w.Animation);
    }

    [Theory]
    [InlineData(false, "小明待机", "小明移动")]
    [InlineData(true, "小明举道具待机", "小明举起试卷移动")]
    public void Walking_and_standing_play_their_animations_by_name(bool paper, string standing, string walking)
    {
        using var w = new PlayerWorld();
        if (paper)
            w.Tap(Key.F);

        w.Hold(Key.D);
        w.H.StepSeconds(0.2f);
        Assert.Equal(walking, w.Animation);

        w.ReleaseAll();
        // A single step without keys is enough to switch back to the standing animation.
        w.H.Step();
        Assert.Equal(standing, w.Animation);
    }

    [Fact]
    public void Walking_on_does_not_restart_the_walking_animation()
    {
        using var w = new PlayerWorld();
        w.Hold(Key.D);
        w.H.Step();
        var entry = w.Player._PlayerModel._SkelAni!.State.GetCurrent(0)!;

        w.H.StepSeconds(0.3f);

        // The same entry object proves that walking did not start the animation again on each
        // frame; a new one would also begin at time 0.
        Assert.Same(entry, w.Player._PlayerModel._SkelAni!.State.GetCurrent(0));
        Assert.True(entry.TrackTime > 0.25f);
    }

    [Fact]
    public void Entering_a_walking_state_restores_speed_layer_and_sorting_order()
    {
        using var w = new PlayerWorld();
        // Speed, layer and sorting order are spoiled on purpose, so that the values below must
        // come from entering the state.
        w.Player._PlayerModel._AniSpeed = 0.25f;
        w.Player.Node.Layer = 0;
        w.Player._SG.SortingOrder = 7;

        w.Tap(Key.F);

        Assert.Equal(1f, w.Player._PlayerModel._SkelAni!.State.TimeScale);
        Assert.Equal(PlayerController.PlayerLayer, w.Player.Node.Layer);
        Assert.Equal(0, w.Player._SG.SortingOrder);
    }

    [Fact]
    public void A_hit_while_holding_the_paper_puts_it_down_and_returns_to_standing_not_to_the_paper()
    {
        using var w = new PlayerWorld();
        w.Tap(Key.F);

        Assert.True(w.Player.BeAttack(PlayerWorld.Hit(10f, attackerX: 3f)));

        Assert.Equal(Player_StateName_Type.僵直, w.State);
        Assert.False(w.Player._GO_试卷.ActiveSelf);
        // The second sound and 空手 come from leaving the paper state, since F was pressed only
        // once.
        Assert.Equal(new[] { PaperSound, PaperSound }, w.Sfx);
        Assert.Equal(new[] { Eunm_玩家交互状态.举起试卷, Eunm_玩家交互状态.空手 }, w.HandStates);
        // Longer than the default stagger of 0.3 s, after which he stands with empty hands.
        w.H.StepSeconds(0.4f);
        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
    }

    [Fact]
    public void F_while_staggering_does_nothing()
    {
        using var w = new PlayerWorld();
        w.Player.BeAttack(PlayerWorld.Hit(10f, attackerX: 3f));

        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.僵直, w.State);
        Assert.Empty(w.Sfx);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Keys_are_dropped_while_the_gates_are_closed(bool canPlay, bool paused)
    {
        using var w = new PlayerWorld();
        Mgr_Game._CanPlay = canPlay;
        Mgr_Game._暂停游戏 = paused;

        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Empty(w.HandStates);
    }

    [Fact]
    public void A_destroyed_player_no_longer_hears_the_keys_and_a_new_one_hears_them_once()
    {
        using var w = new PlayerWorld();
        w.Player.Node.Destroy();
        // Lets the destruction take effect, so that the old player has given up its key
        // subscription before F is pressed.
        w.H.Step();

        w.Tap(Key.F);
        Assert.Empty(w.Sfx);

        var second = w.Host.Templates.Instantiate(PlayerTemplate.Path).Get<PlayerController>()!;
        w.H.Step();
        w.Tap(Key.F);

        Assert.Equal(Player_StateName_Type.举起试卷, second._FSM.currStateName);
        // A second sound here would mean that the destroyed player still reacts or that the new
        // one subscribed twice.
        Assert.Single(w.Sfx);
    }

    [Fact]
    public void A_player_outliving_the_input_manager_lets_go_without_making_a_new_one()
    {
        using var w = new PlayerWorld();
        // The manager goes first, so the player has to unsubscribe when there is nothing left to
        // unsubscribe from.
        Mgr_Input.Instance.Node.Destroy();
        w.H.Step();

        w.Player.Node.Destroy();
        w.H.Step();

        // Going through an accessor that creates a manager on demand would leave a new one behind
        // here.
        Assert.Empty(w.Host.FindAll<Mgr_Input>());
    }

    [Fact]
    public void The_state_mirror_follows_every_change_including_to_the_current_state()
    {
        using var w = new PlayerWorld();
        var seen = new List<Player_StateName_Type>();
        // The mirror is read inside the event, so it must already hold the new state when this
        // listener is called.
        w.Player._FSM.OnStateChange += (_, _) => seen.Add(w.Player.当前状态_仅显示);

        w.Player.ChangeState(Player_StateName_Type.举起试卷);
        w.Player.ChangeState(Player_StateName_Type.举起试卷);

        Assert.Equal(new[] { Player_StateName_Type.举起试卷, Player_StateName_Type.举起试卷 }, seen);
        // Re-entering the same state exits it, so the paper goes down and up again.
        Assert.Equal(new[] { Eunm_玩家交互状态.举起试卷, Eunm_玩家交互状态.空手, Eunm_玩家交互状态.举起试卷 }, w.HandStates);
    }

    [Theory]
    [InlineData(Player_StateName_Type.攻击J)]
    [InlineData(Player_StateName_Type.攻击K)]
    [InlineData(Player_StateName_Type.闪避)]
    public void The_attack_and_dodge_states_do_not_exist_and_the_change_is_refused(Player_StateName_Type name)
    {
        using var w = new PlayerWorld();

        // The request is turned down with a warning that contains the state's name, and the
        // current state stays; no exception is thrown.
        w.Player.ChangeState(name);

        Assert.Equal(Player_StateName_Type.站立和移动, w.State);
        Assert.Contains(w.Log.Lines, l => l.Level == Engine.Core.LogLevel.Warning && l.Message.Contains(name.ToString()));
    }
}
