/*
 * Checks in a fully booted game what becomes of a carried melon when the boy leaves the level.
 * Each case lifts a melon, runs one flow and waits for it to finish. A restart or a return to the
 * menu must destroy the melon, while a teleport must leave it on the new map, which then owns it.
 */
using Engine.Core;
using Game.Tests.Flow;

namespace Game.Tests.World;

public sealed class CarriedThroughFlowsTests
{
    [Theory]
    [InlineData("teleport")]
    [InlineData("restart")]
    [InlineData("home")]
    public void The_melon_in_his_hands_is_put_down_at_the_arrival_of_a_teleport_and_gone_after_a_restart_or_the_menu(string flow)
    {
        using var game = new BootedGame();
        game.ToMenu();
        game.Enter();
        var player = game.Player!;
        var melon = game.Host.Templates.Instantiate(PropTemplates.MelonPath, player.Transform.Position).Get<C_交互物品_瓜>()!;
        game.H.Step();
        melon.F_正常交互();
        Assert.Same(melon._C_可举起物品, player._Curr可举起物品);

        switch (flow)
        {
            case "teleport":
                Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 0), Enum_矩形运动方向.右);
                game.RunUntilPlaying();
                break;
            case "restart":
                Mgr_Game.Instance.F_重新开始本关卡();
                game.RunUntilPlaying();
                break;
            default:
                Mgr_Game.Instance.F_返回主页();
                // The menu must be visible and the mask gone before the melon is checked, so the
                // return has run to its end.
                Assert.True(game.H.RunUntil(() => game.Menu._可见性 && !game.Mask._可见性, 600));
                break;
        }
        game.H.Step();

        // The checks further down need the street as destination, which only the teleport reaches.
        if (flow != "teleport")
        {
            Assert.True(melon.Node.IsDestroyed);
            return;
        }
        var street = Mgr_Map.Instance.F_得到当前地图();
        Assert.Equal(102, street._MapID);
        Assert.False(melon.Node.IsDestroyed);
        Assert.Null(game.Player!._Curr可举起物品);
        // Being a child of the street's node ties the melon to that map, which is why the next
        // teleport destroys it.
        Assert.Same(street.Node, melon.Node.Parent);
        // Put down at his feet; he may nudge it a little as he stands on it.
        Assert.InRange(System.Numerics.Vector2.Distance(street.F_Get_传送点(0), melon.Transform.Position2D), 0f, 0.3f);

        // Left lying in the street, it goes with the street when the boy walks on.
        Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(103, 0), Enum_矩形运动方向.右);
        game.RunUntilPlaying();
        game.H.Step();
        Assert.True(melon.Node.IsDestroyed);
    }
}
