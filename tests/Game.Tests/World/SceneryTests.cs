/*
 * Tests two pieces of scenery that react to the boy or the camera: foliage that fades while he
 * stands in its trigger, and background layers that shift with the camera and drift by themselves.
 * Both are set up on an inactive node and then activated, so that their start-up code sees the
 * finished configuration. The tests then move the boy or the camera, step frames, and read alpha
 * or position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class SceneryTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Node Canopy()
    {
        var node = _rig.Host.Spawn("树冠");
        // Inactive until the test has added its sprites and component; activating earlier would
        // start the component with empty fields.
        node.SetActive(false);
        node.Transform.Position = new Vector3(5f, 0f, 0f);
        node.Add<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2f, 2f);
            c.IsTrigger = true;
        });
        return node;
    }

    [Fact]
    public void Scenery_turns_translucent_while_the_boy_is_behind_it_and_opaque_again_when_he_leaves()
    {
        var node = Canopy();
        var sprite = node.AddChild("叶").Add<SpriteRenderer>();
        var single = node.AddChild("不动").Add<SpriteRenderer>();
        var many = node.Add<C_场景_玩家在下面就_多个半透明>(c =>
        {
            c._SR = single;
            c._List_SR = [sprite];
        });
        sprite.Color = Color.White.WithAlpha(0.3f);
        node.SetActive(true);
        // Activation alone puts the listed sprite from alpha 0.3 to opaque, before any frame has
        // run.
        Assert.Equal(1f, sprite.Color.A);

        _rig.PutPlayerAt(5f, 0f);
        _rig.H.StepSeconds(0.4f);
        var behind = sprite.Color.A;
        _rig.PutPlayerAt(-20f, 0f);
        _rig.H.StepSeconds(0.4f);

        Assert.Equal(0.6f, behind, 3);
        Assert.Equal(1f, sprite.Color.A, 3);
        // The sprite given through _SR is left alone; the fade works on those in _List_SR.
        Assert.Equal(1f, single.Color.A);
        _ = many;
    }

    [Theory]
    // own speed, parallax factor, wrap, camera x, frames: the layer's x after them
    [InlineData(0f, 1f, 10f, 7f, 3, 7f)]
    [InlineData(0f, 0.5f, 10f, 8f, 3, 4f)]
    [InlineData(60f, 0f, 0.5f, 0f, 1, 0.5f)]   // a drift of one unit in a frame wraps once only
    [InlineData(-60f, 0f, 0.5f, 0f, 1, -0.5f)]
    [InlineData(30f, 0f, 1f, 0f, 3, 0.5f)]     // 0.5, 1.0 (not past), 1.5 wraps to 0.5
    public void A_parallax_layer_follows_its_share_of_the_camera_and_wraps_its_drift_once_a_frame(float speed, float factor, float wrap, float cameraX, int frames, float x)
    {
        var rig = Mgr_Camera.Instance;
        var layerNode = _rig.Host.Spawn("云");
        layerNode.Transform.Position = new Vector3(3f, 2f, 0f);
        var parallax = _rig.Host.Spawn("视差");
        parallax.SetActive(false);
        parallax.Add<C_背景视差>(p => p._List_背景视差 =
        [
            new C_Item_背景视差 { _Tsf = layerNode.Transform, _自身速度 = speed, _视差值 = factor, _复位值 = wrap },
        ]);
        parallax.SetActive(true);
        // Activation moves the layer from x 3 to 0 and keeps its y, so the expected values below
        // count from 0.
        Assert.Equal(new Vector3(0f, 2f, 0f), layerNode.Transform.Position);
        // Without a target the camera stays where the test puts it and does not follow the boy.
        rig._Tsf_跟随目标 = null;
        rig._Tsf_Camera.Position = new Vector3(cameraX, 0f, rig._Tsf_Camera.Position.Z);

        for (var i = 0; i < frames; i++)
        {
            rig._Tsf_Camera.Position = new Vector3(cameraX, 0f, rig._Tsf_Camera.Position.Z);
            _rig.H.Step();
        }

        // The result is camera x times the factor, plus the wrapped drift: 8 * 0.5 = 4 with no
        // speed of its own. At speed -60 one frame drifts by -1, and one wrap of 0.5 leaves -0.5.
        Assert.Equal(x, layerNode.Transform.Position.X, 3);
        Assert.Equal(2f, layerNode.Transform.Position.Y);
    }
}
