/*
 * Walks the boy around three furnished maps with held keys and checks where he ends up. Each test
 * opens a map, reads the opening dialogue and calls Lock before moving him, so that an exit cannot
 * change the map halfway. Two tests set his position directly and then walk; the stair test goes
 * entirely on foot.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.Level;

/// <summary>The walls and furniture of the furnished maps, walked into with the real keys.</summary>
public sealed class WallTests
{
    private static readonly Key[][] Directions =
    [
        [Key.W], [Key.S], [Key.A], [Key.D], [Key.W, Key.A], [Key.W, Key.D], [Key.S, Key.A], [Key.S, Key.D],
    ];

    [Theory]
    [InlineData(101, -11f, 11f, 3f, -7f)]
    [InlineData(102, -26f, 26f, 3f, -9f)]
    [InlineData(105, -24f, 24f, 3f, -9f)]
    public void Walking_every_way_from_the_arrival_never_leaves_the_map_or_ends_inside_a_wall(int mapID, float left, float right, float top, float bottom)
    {
        using var play = new LevelPlay(mapID);
        play.ReadStart();
        Lock();
        var start = play.At;
        foreach (var keys in Directions)
        {
            play.Boy.Transform.Position = new Vector3(start, 0f);
            // One step runs with no key held, so the loop has seen the new position before the
            // walk begins.
            play.H.Step();
            play.Walk(4f, keys);
            var at = play.At;
            Assert.InRange(at.X, left, right);
            Assert.InRange(at.Y, bottom, top);
            // Being inside the bounds is not enough: his end point must also lie in no obstacle
            // collider.
            Assert.Null(play.Host.Physics.OverlapPoint(at, MapTemplateKit.ObstacleMask));
        }
    }

    [Theory]
    [InlineData(101, -6f, -3f, "A", 'x', -6.5f, float.MaxValue)]      // the bed's side
    [InlineData(101, -8f, -5f, "W", 'y', float.MinValue, -3.6f)]       // the bed's foot
    [InlineData(101, -1f, -3f, "W", 'y', float.MinValue, -1.9f)]       // the desk's front
    [InlineData(101, 9.5f, -5.5f, "D", 'x', float.MinValue, 10.2f)]    // the east wall below the door
    [InlineData(105, -12f, -4f, "W", 'y', float.MinValue, -1.2f)]      // the railing from the lanes
    [InlineData(105, -12f, 0.3f, "S", 'y', -0.9f, float.MaxValue)]     // the railing from the balcony
    [InlineData(105, 5f, -4f, "W", 'y', float.MinValue, -1f)]          // the machinery
    public void Walls_and_furniture_stop_him(int mapID, float x, float y, string key, char axis, float min, float max)
    {
        using var play = new LevelPlay(mapID);
        play.ReadStart();
        Lock();
        play.Boy.Transform.Position = new Vector3(x, y, 0f);
        play.H.Step();

        play.Walk(3f, Enum.Parse<Key>(key));

        // Only the blocked side has a real limit; float.MinValue or float.MaxValue leaves the
        // other open. Beside the bed he starts at x = -6, walks left for three seconds and must
        // stay at -6.5 or more.
        Assert.InRange(axis == 'x' ? play.At.X : play.At.Y, min, max);
    }

    [Fact]
    public void The_stair_leads_from_the_corridor_up_onto_the_balcony()
    {
        using var play = new LevelPlay(105);
        play.ReadStart();
        Lock();

        // The route goes by the west end first, then east along the balcony, ending within 0.4 of
        // (-12, 0.3) on each axis.
        play.WalkTo(-22f, 1f);
        play.WalkTo(-12f, 0.3f);

        Assert.InRange(play.At.X, -12.4f, -11.6f);
        Assert.InRange(play.At.Y, -0.1f, 0.7f);
    }

    // Exits would take him out of the map under test.
    private static void Lock()
    {
        // Works on the map being shown, so it has to run after LevelPlay has opened one.
        foreach (var area in Mgr_Map.Instance.F_得到当前地图()._List_传送区域)
            area._已上锁 = true;
    }
}
