using System.Numerics;
using Engine.Input;
using Game.Tests.Level;

namespace Game.Tests.World;

/// <summary>The bike corner, the shopping street and the school gate keep the boy in, walked with the real keys.</summary>
public sealed class OuterWallTests
{
    private static readonly Key[][] Directions =
    [
        [Key.W], [Key.S], [Key.A], [Key.D], [Key.W, Key.A], [Key.W, Key.D], [Key.S, Key.A], [Key.S, Key.D],
    ];

    [Theory]
    // map, where he starts, the bounds he stays in: x from, x to, y from, y to
    [InlineData(103, -15f, -4f, -18f, 14f, -7f, -1f)]     // the hoarding closes the east
    [InlineData(103, 10f, -4f, -18f, 14f, -7f, -1f)]
    [InlineData(106, -27f, -5f, -30f, 30f, -9.5f, -1f)]
    [InlineData(106, 6f, -3f, -30f, 30f, -9.5f, -1f)]    // the north lane, by the planter
    [InlineData(107, -17f, -5f, -20f, 20f, -10f, 0f)]
    [InlineData(107, 0f, -2f, -20f, 20f, -10f, 0f)]      // at the closed gate
    public void Walking_every_way_keeps_him_inside_the_map_and_out_of_its_walls(int mapID, float x, float y, float x0, float x1, float y0, float y1)
    {
        using var play = new LevelPlay(mapID);
        // Not every one of these levels opens with a dialogue: read one if it comes.
        play.H.RunUntil(() => play.Dialogue._可见性, 60);
        play.ReadDialogues();
        foreach (var area in Mgr_Map.Instance.F_得到当前地图()._List_传送区域)
            area._已上锁 = true;
        foreach (var keys in Directions)
        {
            play.Boy.Transform.Position = new Vector3(x, y, 0f);
            play.H.Step();
            play.Walk(3f, keys);
            Assert.InRange(play.At.X, x0, x1);
            Assert.InRange(play.At.Y, y0, y1);
            Assert.Null(play.Host.Physics.OverlapPoint(play.At, MapTemplateKit.ObstacleMask));
        }
    }

    [Theory]
    [InlineData(6f, -3f, "S", -5.6f, 0f)]        // from the north lane onto the planter
    [InlineData(6f, -7.5f, "W", -10f, -5.6f)]    // and from the south lane
    public void The_planter_stops_him_between_the_two_lanes(float x, float y, string key, float min, float max)
    {
        using var play = new LevelPlay(106);
        play.H.RunUntil(() => play.Dialogue._可见性, 60);
        play.ReadDialogues();
        play.Boy.Transform.Position = new Vector3(x, y, 0f);
        play.H.Step();

        play.Walk(2f, Enum.Parse<Key>(key));

        Assert.InRange(play.At.Y, min, max);
    }
}
