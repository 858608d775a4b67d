/*
 * Checks which loose things are destroyed along with the map they lie in. The tests build small
 * maps through the shared rig, deactivate a map's root node and step once before reading
 * IsDestroyed. Goods dropped into a map go with it, the thing in the boy's hands survives until he
 * has put it down in a later map, and a prop with an IEnemy component stays.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.World;

public sealed class LooseGoodsTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Goods_lying_in_a_map_go_with_it_when_it_is_hidden_and_the_carried_one_comes_along_into_the_next()
    {
        var street = _rig.Map("街");
        // Bought goods come from a template at the scene's root and are thrown into the map shown.
        var thrown = _rig.Thing(new Vector2(-5f, 3f), name: "抛出");
        var carried = _rig.Thing(new Vector2(-8f, 3f), name: "手里");
        _rig.H.Step();
        thrown.F_被丢下(Vector2.UnitX, 10f);
        _rig.H.StepSeconds(0.2f);
        _rig.PutPlayerAt(0f, 0f);
        _rig.Player.F_举起物品(carried);
        Assert.Same(street.Node, thrown.Node.Parent);

        street.Node.SetActive(false);
        var yard = _rig.Map("钢厂");
        _rig.H.Step();

        Assert.True(thrown.Node.IsDestroyed);
        Assert.False(carried.Node.IsDestroyed);
        // Q puts the carried thing down while 钢厂 is the active map, so it gets that node as parent
        // and shares its fate below.
        _rig.Tap(Key.Q);
        _rig.H.StepSeconds(1f);
        Assert.Same(yard.Node, carried.Node.Parent);

        yard.Node.SetActive(false);
        _rig.H.Step();
        Assert.True(carried.Node.IsDestroyed);
    }

    [Fact]
    public void A_placed_thing_that_its_map_brings_back_stays_when_the_map_is_hidden()
    {
        var map = _rig.Map("殿");
        var prop = _rig.Thing(new Vector2(2f, 0f), parent: map._List_Tsf_Enemy.Node, name: "道具");
        prop.Node.Add<Placed>();
        _rig.H.Step();
        prop.F_被丢下(Vector2.UnitX, 10f);
        _rig.H.StepSeconds(1f);

        map.Node.SetActive(false);
        _rig.H.Step();

        Assert.False(prop.Node.IsDestroyed);
    }

    /// <summary>
    /// The bodies are empty because the test needs just the interface to be present on the prop's
    /// node.
    /// </summary>
    private sealed class Placed : Engine.Core.Component, IEnemy
    {
        public void F_隐藏() { }

        public void F_显示() { }

        public void F_重置() { }
    }
}
