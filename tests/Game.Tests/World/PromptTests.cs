/*
 * Follows the interact prompt from physics contact to the HUD and on to the item it lifts. The
 * tests place things with zones, move the boy between them, and read through Owner whose prompt is
 * on screen. The rig is built with UI and the in-game panel is shown in the constructor, since
 * Owner reads its state from that panel.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.World;

/// <summary>Zones with the real HUD: what the boy is offered and what Q then does.</summary>
public sealed class PromptTests : IDisposable
{
    private readonly WorldRig _rig = new(ui: true);

    public PromptTests()
    {
        Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
        _rig.H.Step();
    }

    public void Dispose() => _rig.Dispose();

    private static UI_InGame Hud => Mgr_UI.Instance.F_GetUIPanel<UI_InGame>();

    /// <summary>
    /// The HUD holds the zone's own node, so the thing's name is found on its parent. A hidden
    /// prompt gives null even if the HUD still remembers a zone.
    /// </summary>
    private static string? Owner => Hud._m显示交换按钮中 ? Hud._mCurr交互体?.Parent?.Name : null;

    [Fact]
    public void Of_two_overlapping_zones_the_last_entered_owns_the_prompt_until_the_boy_leaves_it()
    {
        var west = _rig.Thing(new Vector2(2.6f, 0f), name: "西瓜");
        var east = _rig.Thing(new Vector2(3.4f, 0f), name: "东瓜");
        _rig.H.Step();

        _rig.PutPlayerAt(1.6f, 0f);
        _rig.H.Step(2);
        Assert.Equal("西瓜", Owner);
        // At x 3 he touches both zones and the newcomer takes over; at 4.4 he has left the west
        // one, which must not clear the east one's prompt.
        _rig.PutPlayerAt(3f, 0f);
        _rig.H.Step(2);
        Assert.Equal("东瓜", Owner);
        _rig.PutPlayerAt(4.4f, 0f);
        _rig.H.Step(2);
        Assert.Equal("东瓜", Owner);

        _rig.Tap(Key.Q);
        Assert.Same(east, _rig.Player._Curr可举起物品);
        _ = west;
    }

    [Fact]
    public void A_zone_switched_off_by_the_paper_offers_its_prompt_again_when_the_paper_goes_down()
    {
        var thing = _rig.Thing(new Vector2(3f, 0f), name: "瓜");
        _rig.H.Step();
        _rig.PutPlayerAt(3f, 0f);
        _rig.H.Step(2);
        Assert.Equal("瓜", Owner);

        _rig.Tap(Key.F);
        Assert.Equal(Player_StateName_Type.举起试卷, _rig.Player._FSM.currStateName);
        Assert.Null(Owner);
        // The boy has not moved since the first F, so the prompt has to return without him walking
        // in again.
        _rig.Tap(Key.F);

        Assert.Equal("瓜", Owner);
        _ = thing;
    }

    [Fact]
    public void Q_on_a_prompt_does_nothing_while_a_dialogue_holds_the_game()
    {
        var thing = _rig.Thing(new Vector2(3f, 0f));
        _rig.H.Step();
        _rig.PutPlayerAt(3f, 0f);
        _rig.H.Step(2);
        Mgr_Game.Instance.F_触发对话(Enum_对话._1_时钟, null);

        // Raises the interact event directly, so the refusal is tested past the key handling. The
        // prompt stays on screen although nothing is lifted.
        Mgr_Input.Instance.F_触发交互事件();

        Assert.Null(_rig.Player._Curr可举起物品);
        Assert.Equal("物品", Owner);
        _ = thing;
    }
}
