/*
 * Casts a circle of radius 0.2 from the origin through the player's body, with a single box placed
 * to the right of it, to check what the cast may meet.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using YZK;

namespace Game.Tests.Player;

public sealed class CircleCastTests
{
    [Theory]
    [InlineData(1f, 0f, 3f, true)]      // the wall 2 u to the right
    [InlineData(1f, 0f, 1f, false)]     // too short to reach it
    [InlineData(-1f, 0f, 3f, false)]    // only the boy himself that way
    [InlineData(0f, 0f, 3f, false)]     // no direction
    [InlineData(4f, 0f, 3f, true)]      // the direction's length does not matter
    public void The_circle_cast_of_a_body_meets_other_colliders_and_never_the_body_itself(float dx, float dy, float distance, bool hit)
    {
        using var w = new PlayerWorld();
        var wall = w.Host.Spawn("墙");
        wall.Layer = 6;
        // Centred at 2.25 and 0.5 wide, the wall has its near face at 2. The circle touches it
        // after 1.8 units, so 3 reaches it and 1 doesn't.
        wall.Transform.Position = new Vector3(2.25f, 0f, 0f);
        wall.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 4f));
        w.H.Step();

        var found = w.Body.Raycast(Vector2.Zero, 0.2f, new Vector2(dx, dy), distance);

        Assert.Equal(hit, found);
        // The body must still be on its own layer after the cast, whatever is done to leave it
        // out.
        Assert.Equal(PlayerController.PlayerLayer, w.Player.Node.Layer);
    }

    [Fact]
    public void Colliders_on_the_left_out_layer_are_not_met()
    {
        using var w = new PlayerWorld();
        var ghost = w.Host.Spawn("幽灵");
        ghost.Layer = RigidbodyExts.IgnoreRaycastLayer;
        // The near face is at 1.25, well within the 3 units, so only the layer can explain a miss.
        ghost.Transform.Position = new Vector3(1.5f, 0f, 0f);
        ghost.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 4f));
        w.H.Step();

        Assert.False(w.Body.Raycast(Vector2.Zero, 0.2f, Vector2.UnitX, 3f));
    }
}
