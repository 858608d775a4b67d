using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class WeaponPropTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Stands where the principal would, on layer 6, and writes down the hits.</summary>
    private sealed class Principal : Component, IBeAttack
    {
        public List<float> Hits { get; } = [];

        /// <summary>
        /// Reports camp 2 whatever is assigned, so the attack code cannot change the side he is on.
        /// </summary>
        public int _阵营 { get => 2; set { } }

        public bool BeAttack(AttackInfo attackInfo)
        {
            Hits.Add(attackInfo.atk_生命);
            return true;
        }
    }

    private Principal Stand(float x, bool chasing)
    {
        var node = _rig.Host.Spawn("南山校长");
        // The tag is the sole difference between a chasing and a harmless principal; layer, body
        // and collider are the same in both cases.
        node.Tag = chasing ? C_交互区域_攻击道具碰撞检测.PrincipalTag : Node.DefaultTag;
        node.Layer = C_可举起物品.ObstacleLayer;
        node.Transform.Position = new Vector3(x, -5f, 0f);
        node.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        node.Add<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 1f));
        return node.Add<Principal>();
    }

    private (MapController Map, C_交互区域_攻击道具 Prop) Yard()
    {
        C_交互区域_攻击道具 prop = null!;
        // The prop is created in the furnishing callback, which runs before the map's Init, so the
        // local is filled by the time Map returns.
        var map = _rig.Map("Map_107", m => prop = PropTemplates.WeaponProp(m, MapArt.Of(_rig.Host), Enum_攻击道具.皮球, new Vector2(-2f, -5f)));
        // Hiding and showing again puts the prop through the map's own cycle, the same one that
        // later has to bring it back.
        map.F_隐藏();
        map.F_显示(false);
        _rig.H.Step();
        return (map, prop);
    }

    private void ThrowEast(C_交互区域_攻击道具 prop)
    {
        // The boy stands on the prop and faces east before lifting it, so the throw runs along y
        // -5, the row the principal stands in. The 0.8 seconds cover flight and landing.
        _rig.PutPlayerAt(prop.Transform.Position.X, prop.Transform.Position.Y);
        _rig.Player.F_玩家转向_强制(1f);
        _rig.H.Step();
        prop.F_正常交互();
        _rig.Tap(Key.Q);
        _rig.H.StepSeconds(0.8f);
    }

    [Fact]
    public void A_placed_prop_that_hits_the_chasing_principal_deals_the_balance_damage_once_and_waits_for_the_next_show()
    {
        var (map, prop) = Yard();
        var principal = Stand(3f, chasing: true);

        ThrowEast(prop);

        Assert.Equal(new[] { 5f }, principal.Hits);
        Assert.False(prop.Node.ActiveSelf);
        // The spent prop is switched off but stays under the map's enemy list, from where the next
        // show can restore it to (-2, -5).
        Assert.Same(map._List_Tsf_Enemy.Node, prop.Node.Parent);

        _rig.PutPlayerAt(-20f, 0f);
        map.F_隐藏();
        map.F_显示(false);
        _rig.H.Step();
        Assert.True(prop.Node.ActiveSelf);
        Assert.Equal(new Vector2(-2f, -5f), prop.Transform.Position2D);
        Assert.True(_rig.Resting(prop._C_可举起物品!));
    }

    [Fact]
    public void A_prop_thrown_at_the_principal_before_the_chase_only_lands_and_can_be_lifted_again()
    {
        var (_, prop) = Yard();
        var principal = Stand(3f, chasing: false);

        ThrowEast(prop);

        Assert.Empty(principal.Hits);
        Assert.True(prop.Node.ActiveSelf);
        Assert.True(_rig.Resting(prop._C_可举起物品!));
        // The principal is 1.2 wide and stands at x 3, so his left edge is at 2.4: the prop comes
        // down in front of him and does not pass through.
        Assert.InRange(prop.Transform.Position.X, 0f, 2.5f);
        prop.F_正常交互();
        Assert.Same(prop._C_可举起物品, _rig.Player._Curr可举起物品);
    }

    [Fact]
    public void A_bundle_made_during_play_is_destroyed_by_its_hit_and_a_prop_at_rest_counts_when_he_walks_into_it()
    {
        var node = _rig.Host.Spawn("钞票");
        node.Transform.Position = new Vector3(0f, -5f, 0f);
        var art = MapArt.Of(_rig.Host);
        var bundle = PropTemplates.BuildWeapon(node, art.White, Vector2.One, art.Shadow, new Vector2(0.8f, 0.4f));
        _rig.H.Step();
        var principal = Stand(4f, chasing: true);

        // Here the target moves and the prop lies still. He covers the 4 units between them in
        // about a second, well within the 120 frames allowed.
        principal.Node.Get<Rigidbody2D>()!.Velocity = new Vector2(-4f, 0f);
        Assert.True(_rig.H.RunUntil(() => principal.Hits.Count > 0, 120));
        // One more step gives the destruction time to take effect, and would also expose a second
        // hit.
        _rig.H.Step();

        Assert.Equal(new[] { 5f }, principal.Hits);
        Assert.True(bundle.Node.IsDestroyed);
    }
}
