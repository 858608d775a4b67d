/*
 * Checks the drawing order of the player, a liftable melon and the bedroom's furniture through
 * their sorting layers and orders. The first test covers the shared ground layer, which is sorted
 * by feet, and the second the order a thing takes while held and gets back afterwards.
 */
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class DepthTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_boy_what_he_carries_and_the_furniture_share_the_ground_layer_sorted_by_feet_while_shadows_lie_under_them()
    {
        var melon = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath).Get<C_可举起物品>()!;
        var bedroom = _rig.Host.Templates.Instantiate(Map101Template.Path);
        _rig.H.Step();

        Assert.True(_rig.Host.Rendering.IsSortedByFeet(SortingLayers.Ground));
        Assert.Equal(SortingLayers.Ground, _rig.Player.Node.Get<SortingGroup>()!.SortingLayer);
        Assert.Equal(SortingLayers.Ground, melon.Node.Get<SortingGroup>()!.SortingLayer);
        // Inactive nodes are included, so a shadow that is hidden at the start is held to the same
        // rule.
        var renderers = bedroom.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        Assert.Contains(renderers, r => r.Node.Name == "书桌" && r.SortingLayer == SortingLayers.Ground);
        Assert.All(renderers.Where(r => r.Node.Name == "影子"), r => Assert.NotEqual(SortingLayers.Ground, r.SortingLayer));
    }

    [Fact]
    public void A_carried_thing_is_drawn_in_the_hand_like_the_paper_and_back_in_its_own_order_once_down()
    {
        var melon = _rig.Host.Templates.Instantiate(PropTemplates.MelonPath).Get<C_可举起物品>()!;
        _rig.H.Step();
        var model = melon._Tsf_SRModel.Node.Get<SortingGroup>()!;
        // Read before lifting, since the lift overwrites it and this value is the one that must
        // come back.
        var resting = model.SortingOrder;

        _rig.Player.F_举起物品(melon);
        // Captured while still in the hand, because the state change below puts the melon down and
        // restores its order.
        var held = model.SortingOrder;
        _rig.Player.ChangeState(Player_StateName_Type.站立和移动);

        Assert.Equal(-5, held);
        Assert.Equal(resting, model.SortingOrder);
        Assert.True(melon._Tsf_影子!.Node.ActiveSelf);
    }
}
