/*
 * Checks when an exit portal sends the boy on, and what stops it. Door builds one portal with a
 * listener that notes each run of its door event, WalkIn makes the contact, and Teleported looks
 * for the request in the error log. The tests separate conditions that apply to contact alone
 * (lock, contact switch, whole address) from the play and pause gates, and from a veto set by a
 * listener during the door event.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.World;

public sealed class PortalTests : IDisposable
{
    private readonly WorldRig _rig = new();
    private readonly List<string> _doors = [];

    public void Dispose() => _rig.Dispose();

    private C_传送区域 Door(Vector2Int next, bool locked = false, bool codeOnly = false)
    {
        var map = _rig.Map("Map_T");
        var door = MapTemplateKit.Exit(map, "门", new Vector2(3f, 0f), next, new Rect(4f, -1f, 1.5f, 2f), codeOnly);
        door._已上锁 = locked;
        door._Event_进入门.Add(() => _doors.Add("门"));
        _rig.H.Step();
        return door;
    }

    private void WalkIn()
    {
        // The portal's rect spans x 4 to 5.5, so 4.7 is inside it. The steps let physics report
        // the contact.
        _rig.PutPlayerAt(4.7f, 0f);
        _rig.H.Step(2);
    }

    /// <summary>
    /// The address is fixed in the text, so this recognises requests for map 102, area 0, and no
    /// other target.
    /// </summary>
    private bool Teleported => _rig.Log.Messages(LogLevel.Error).Contains("触发传送:(102, 0)");

    [Theory]
    [InlineData(102, 0, false, false, true)]
    [InlineData(-1, -1, false, false, false)]
    [InlineData(102, -1, false, false, false)]
    [InlineData(-1, 0, false, false, false)]
    [InlineData(102, 0, true, false, false)]
    [InlineData(102, 0, false, true, false)]
    public void Walking_in_teleports_only_an_unlocked_contact_portal_with_a_whole_address(int map, int area, bool locked, bool codeOnly, bool teleports)
    {
        var door = Door(new Vector2Int(map, area), locked, codeOnly);

        WalkIn();

        Assert.Equal(teleports, Teleported);
        Assert.Equal(teleports ? new[] { "门" } : [], _doors);
        // An accepted teleport takes control from the boy at once; a refused one must leave him
        // free to walk.
        Assert.Equal(!teleports, Mgr_Game._CanPlay);
        Assert.Contains($"进入传送区域>>门>>_CanPlay:True>>暂停游戏:False>>_已上锁:{locked}>>_禁用传送区域:{codeOnly}",
            _rig.Log.Messages(LogLevel.Info));
        _ = door;
    }

    [Fact]
    public void A_call_from_code_passes_the_lock_the_contact_switch_and_the_address_but_not_the_gates()
    {
        var door = Door(new Vector2Int(102, 0), locked: true, codeOnly: true);
        // Pausing blocks even the call from code, and the blocked call is not queued: the door
        // event runs once, for the second call.
        Mgr_Game._暂停游戏 = true;
        door.F_触发传送();
        Assert.Empty(_doors);

        Mgr_Game._暂停游戏 = false;
        door.F_触发传送();

        Assert.Equal(new[] { "门" }, _doors);
        Assert.True(Teleported);
    }

    [Fact]
    public void Walking_in_while_paused_is_logged_but_runs_no_door_event_and_needs_a_new_contact_afterwards()
    {
        Door(new Vector2Int(102, 0));
        Mgr_Game._CanPlay = false;

        WalkIn();
        Mgr_Game._CanPlay = true;
        // The boy still stands in the zone with the gate open again, yet nothing fires, because
        // entry is what triggers the portal and not being inside.
        _rig.H.Step(5);

        Assert.Empty(_doors);
        Assert.False(Teleported);
        Assert.Contains("进入传送区域>>门>>_CanPlay:False>>暂停游戏:False>>_已上锁:False>>_禁用传送区域:False", _rig.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void An_exit_check_that_vetoes_keeps_the_boy_and_the_next_contact_asks_it_again()
    {
        var door = Door(new Vector2Int(102, 0));
        var allow = false;
        // This listener runs as part of the door event, before the portal reads the flag, so it
        // can decide afresh on each contact. The event is therefore noted for the vetoed visit
        // too, which gives two entries at the end.
        door._Event_进入门.Add(() => door._禁止传送 = !allow);

        WalkIn();
        Assert.True(door._禁止传送);
        Assert.Contains("这里已经禁止传送", _rig.Log.Messages(LogLevel.Info));
        Assert.False(Teleported);

        allow = true;
        // He has to leave the zone first, or the second WalkIn would make no new contact.
        _rig.PutPlayerAt(-10f, 0f);
        _rig.H.Step(2);
        WalkIn();

        Assert.True(Teleported);
        Assert.Equal(new[] { "门", "门" }, _doors);
    }
}
