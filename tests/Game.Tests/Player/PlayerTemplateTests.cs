/*
 * Checks the boy that PlayerWorld makes from his template: first his tag, layer, body and starting
 * state, then that a wall holds him back while a movement key stays down.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Game.Tests.Player;

public sealed class PlayerTemplateTests
{
    [Fact]
    public void The_boy_is_found_by_his_tag_and_walks_on_layer_3_with_a_top_down_body()
    {
        using var w = new PlayerWorld();

        Assert.Equal("Player", w.Player.Node.Tag);
        Assert.Equal(3, w.Player.Node.Layer);
        Assert.Equal(RigidbodyType2D.Dynamic, w.Body.BodyType);
        Assert.Equal(0f, w.Body.GravityScale);
        Assert.Equal(Player_StateName_Type.站立和移动, w.Player.当前状态_仅显示);
        Assert.False(w.Player._Co2D.IsTrigger);
    }

    [Fact]
    public void A_wall_stops_the_boy()
    {
        using var w = new PlayerWorld();
        var wall = w.Host.Spawn("墙");
        wall.Layer = 6;
        wall.Transform.Position = new Vector3(2f, 0f, 0f);
        wall.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 4f));

        w.Hold(Key.D);
        w.H.StepSeconds(1f);

        // The wall's near face is at 2 - 0.25 = 1.75, so the upper bound is 1.46. The lower bound
        // of 1 proves that he walked at all, since a boy who never moved would also stay clear of
        // the wall.
        Assert.InRange(w.Player.Transform.Position.X, 1f, 1.75f - 0.29f);
    }
}
