/*
 * Instantiates the shopping street template in a world rig, runs one frame and reads the sorting
 * layers back: the fox, the queue and at least one crate draw on the ground layer, while sprites
 * named 影子 are on some other layer.
 */
using Engine.Rendering;
using Game.Tests.World;

namespace Game.Tests.Street;

public sealed class StreetDepthTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_fox_its_crates_and_the_queue_stand_on_the_ground_layer_and_their_shadows_lie_under_it()
    {
        var street = _rig.Host.Templates.Instantiate(Map106Template.Path);
        _rig.H.Step();

        var fox = street.GetInChildren<C_交互物品_狐狸>()!;
        Assert.Equal(SortingLayers.Ground, fox._SkelAni!.Node.Get<SortingGroup>()!.SortingLayer);
        var people = street.GetAllInChildren<C_交互物品_家是本单个人>(includeInactive: true);
        // Inactive people count too; 16 and 20 themselves are allowed.
        Assert.InRange(people.Count, 4 * 4, 4 * 5);
        // The group is looked up on the person's own node, not below it.
        Assert.All(people, p => Assert.Equal(SortingLayers.Ground, p.Node.Get<SortingGroup>()!.SortingLayer));
        var renderers = street.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        Assert.Contains(renderers, r => r.Node.Name == "箱子" && r.SortingLayer == SortingLayers.Ground);
        Assert.All(renderers.Where(r => r.Node.Name == "影子"), r => Assert.NotEqual(SortingLayers.Ground, r.SortingLayer));
    }
}
