/*
 * Checks how interaction zones offer prompts, run their event and show highlights, and how a
 * listener adapts an item to what the player holds. The hand state is broadcast with
 * Event_玩家交互状态.Trigger; the listener answers by switching its zone on or off and choosing the
 * action. Tests then fire the zone or listener directly and look at the effect on the player, the
 * PickUp or the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using YZK;

namespace Game.Tests.World;

public sealed class InteractionTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private C_交互区域 Zone(C_可举起物品 thing) => thing._C_交互区域!;

    private C_监听玩家交互状态 Listener(C_可举起物品 thing) => thing.Node.Get<C_监听玩家交互状态>()!;

    [Fact]
    public void Walking_in_offers_the_prompt_and_walking_out_withdraws_it_even_when_no_longer_interactable()
    {
        var thing = _rig.Thing(new Vector2(3f, 0f), name: "瓜");
        _rig.H.Step();

        _rig.PutPlayerAt(3f, 0f);
        _rig.H.Step(2);
        // Switched off while he stands inside, so leaving must withdraw the prompt even though the
        // zone could no longer offer one.
        Zone(thing)._可交互 = false;
        _rig.PutPlayerAt(-20f, 0f);
        _rig.H.Step(2);

        // The whole list is compared, so a repeated offer fails as well; a withdrawal carries an
        // empty text.
        Assert.Equal(new (string?, bool, string)[] { ("_GO_交互范围", true, "举起"), ("_GO_交互范围", false, "") }, _rig.Prompts);
    }

    [Fact]
    public void A_zone_entered_while_not_interactable_never_offers_its_prompt_while_the_boy_stays()
    {
        var thing = _rig.Thing(new Vector2(3f, 0f));
        _rig.H.Step();
        Zone(thing)._可交互 = false;

        _rig.PutPlayerAt(3f, 0f);
        _rig.H.Step(2);
        // The zone opens with the boy already inside. Prompts come from walking in, so the
        // following steps must not produce a late one.
        Zone(thing)._可交互 = true;
        _rig.H.Step(5);

        Assert.Empty(_rig.Prompts);
    }

    /// <summary>
    /// The first row has both gates open and the zone interactable; each later row closes just one
    /// of the three.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, false)]
    public void The_handed_over_interaction_runs_only_through_both_gates_and_while_interactable(bool paused, bool canPlay, bool interactable, bool runs)
    {
        var zone = _rig.Host.Spawn("区").Add<C_交互区域>();
        var ran = 0;
        zone._Event_交互事件.Add(() => ran++);
        _rig.H.Step();
        zone._可交互 = interactable;
        // These two gates are static on Mgr_Game and so not tied to this zone, unlike _可交互.
        Mgr_Game._CanPlay = canPlay;
        Mgr_Game._暂停游戏 = paused;

        zone.F_门控交互();

        Assert.Equal(runs ? 1 : 0, ran);
    }

    [Theory]
    // hand state, item takes the paper: zone on, which action runs, exam highlight
    [InlineData(Eunm_玩家交互状态.空手, false, true, "normal", 0f)]
    [InlineData(Eunm_玩家交互状态.举起试卷, true, true, "paper", 1f)]
    [InlineData(Eunm_玩家交互状态.举起试卷, false, false, "none", 0f)]
    [InlineData(Eunm_玩家交互状态.举起物体, true, false, "none", 0f)]
    [InlineData(Eunm_玩家交互状态.禁用交互, true, false, "none", 0f)]
    public void The_hand_state_picks_the_item_s_action_or_switches_its_zone_off(Eunm_玩家交互状态 state, bool takesPaper, bool zoneOn, string action, float highlight)
    {
        var thing = _rig.Thing(new Vector2(3f, 0f));
        var listener = Listener(thing);
        listener._开启试卷交互 = takesPaper;
        listener._SR_高亮_试卷 = thing.Node.AddChild("试卷高亮").Add<SpriteRenderer>();
        // Starting half-way makes both expected results, 0 and 1, need a real change; an untouched
        // highlight would fail.
        listener._SR_高亮_试卷.SetAlpha(0.5f);
        _rig.H.Step();
        _rig.Player.Transform.Position = new Vector3(3f, 0f, 0f);

        Event_玩家交互状态.Trigger(state);
        // Leaves time for the highlight's fade to reach its end value before it is read.
        _rig.H.StepSeconds(0.3f);
        Assert.Equal(zoneOn, listener._GO_交互范围!.ActiveSelf);
        Assert.Equal(highlight, listener._SR_高亮_试卷.Color.A, 3);
        // Called directly, even where the zone's node is off, so "none" means that no action is
        // left behind it and not merely that it is out of reach.
        Zone(thing).F_交互事件();

        var pickUp = thing.Node.Get<PickUp>()!;
        // Tells the actions apart by their traces: the normal one puts the thing in his hands, the
        // paper one raises the PickUp's count.
        var seen = _rig.Player._Curr可举起物品 is not null ? "normal" : pickUp.Papers > 0 ? "paper" : "none";
        Assert.Equal(action, seen);
    }

    [Fact]
    public void Lowering_the_paper_brings_the_zone_back_with_the_normal_action()
    {
        var thing = _rig.Thing(new Vector2(3f, 0f));
        _rig.H.Step();
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.举起试卷);
        // This item does not take the paper, so its zone goes off; without this check the return
        // below would prove little.
        Assert.False(Listener(thing)._GO_交互范围!.ActiveSelf);

        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.空手);
        Assert.True(Listener(thing)._GO_交互范围!.ActiveSelf);
        Listener(thing).F_触发交互事件();

        Assert.Same(thing, _rig.Player._Curr可举起物品);
    }

    [Fact]
    public void A_listener_without_an_item_says_so_and_does_nothing_in_every_hand_state()
    {
        var node = _rig.Host.Spawn("空物");
        var listener = node.Add<C_监听玩家交互状态>();
        _rig.H.Step();
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.举起试卷);
        Event_玩家交互状态.Trigger(Eunm_玩家交互状态.空手);

        listener.F_触发交互事件();

        Assert.Null(listener._Action);
        // Matching the full list demands exactly three messages across start-up, both hand states
        // and the direct call.
        Assert.Equal(new[] { "空物 的 交互物品 为null", "空物 的 交互物品 为null", "空物 的 交互物品 为null" },
            _rig.Log.Messages(Engine.Core.LogLevel.Error).Where(m => m.Contains("交互物品", StringComparison.Ordinal)));
    }

    [Fact]
    public void Selecting_fades_the_highlight_in_and_enabling_the_zone_clears_it_at_once()
    {
        var node = _rig.Host.Spawn("区");
        // Kept inactive while it is put together, so the zone is first enabled with its highlight
        // already assigned.
        node.SetActive(false);
        var zone = node.Add<C_交互区域>();
        zone._SR_高亮 = node.AddChild("高亮").Add<SpriteRenderer>();
        node.SetActive(true);
        _rig.H.Step();

        zone.F_选中();
        _rig.H.StepSeconds(0.1f);
        // Sampled during the fade; the wide range below accepts any point clearly between off and
        // full.
        var half = zone._SR_高亮.Color.A;
        // Interrupts the fade by disabling and enabling the node. The 0.3 s that follow would let
        // a surviving fade raise the alpha again, so exactly 0 shows it was stopped.
        zone.Node.SetActive(false);
        zone.Node.SetActive(true);
        _rig.H.StepSeconds(0.3f);

        Assert.InRange(half, 0.2f, 0.8f);
        Assert.Equal(0f, zone._SR_高亮.Color.A);
    }
}
