using Engine.Core;
using Game.Tests.Level;

namespace Game.Tests.Street;

/// <summary>The kite fox at the school gate: there only after the gift, one crossing per chase start,
/// a duck at each half second, at most one a frame.</summary>
public sealed class KiteFoxTests
{
    private static LevelPlay Gate(bool gift)
    {
        var play = new LevelPlay(107, save => save._给了酱板鸭给狐狸 = gift);
        play.ReadStart();
        return play;
    }

    private static C_交互物品_狐狸丢酱板鸭 Kite(LevelPlay play) =>
        Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_狐狸丢酱板鸭>(includeInactive: true)!;

    private static int Ducks(LevelPlay play) =>
        play.Host.FindAll<C_交互区域_攻击道具>().Count(d => !d.IsDestroyed && d.Node.Tag == GoodsTemplates.DuckTag);

    [Fact]
    public void Without_the_gift_no_fox_flies_and_no_duck_falls_when_the_chase_starts()
    {
        using var play = Gate(gift: false);

        Event_南山校长开始追击.Trigger();
        play.H.StepSeconds(9f);

        Assert.False(Kite(play).Node.ActiveInHierarchy);
        Assert.Equal(0, Ducks(play));
    }

    [Fact]
    public void After_the_gift_a_chase_start_sends_the_fox_across_dropping_fifteen_ducks_that_can_be_picked_up()
    {
        using var play = Gate(gift: true);
        var kite = Kite(play);
        Assert.Equal(new System.Numerics.Vector2(-18f, 0f), kite.Transform.Position2D);

        Event_南山校长开始追击.Trigger();
        play.H.StepSeconds(4f);
        var half = kite.Transform.Position2D;
        play.H.StepSeconds(4.5f);

        Assert.InRange(half.X, -2f, 2f);
        Assert.Equal(new System.Numerics.Vector2(18f, -6f), kite.Transform.Position2D);
        Assert.False(kite._空袭中);
        Assert.Equal(15, Ducks(play));
        var landed = play.Host.FindAll<C_可举起物品>().Where(c => c.Node.Tag == GoodsTemplates.DuckTag).ToList();
        Assert.All(landed, d => Assert.False(d._飞行中));
        Assert.All(landed, d => Assert.True(d._C_交互区域!._可交互));
    }

    // Frames of 0.6 s and longer: at most one duck a frame, the lag made up one a frame after, and no
    // duck in the frame that ends the crossing.
    [Fact]
    public void Long_frames_drop_at_most_one_duck_each_and_the_last_frame_none()
    {
        using var play = Gate(gift: true);
        var kite = Kite(play);
        Event_南山校长开始追击.Trigger();
        var perFrame = new List<int>();
        var before = Ducks(play);

        void Frame(float timeScale)
        {
            play.Host.Time.TimeScale = timeScale;
            play.H.Step();
            var now = Ducks(play);
            perFrame.Add(now - before);
            before = now;
        }

        play.H.Delta = 0.1f;
        // One frame of 1.8 s: three ducks owed after its own.
        Frame(18f);
        for (var i = 0; i < 5; i++)
            Frame(1f);
        Assert.Equal([1, 1, 1, 1, 0, 0], perFrame);

        // Frames of 0.6 s until the end; the one crossing 8 s drops nothing though one is owed.
        perFrame.Clear();
        while (kite._空袭中)
            Frame(6f);
        play.Host.Time.TimeScale = 1f;
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        Assert.Equal(0, perFrame[^1]);
        Assert.InRange(Ducks(play), 10, 15);
    }

    [Fact]
    public void A_second_chase_start_begins_a_new_crossing_instead_of_a_second_fox_in_the_air()
    {
        using var play = Gate(gift: true);
        var kite = Kite(play);
        Event_南山校长开始追击.Trigger();
        play.H.StepSeconds(5.75f);
        var first = Ducks(play);

        Event_南山校长开始追击.Trigger();
        play.H.StepSeconds(8.5f);

        Assert.Equal(11, first);
        Assert.Equal(11 + 15, Ducks(play));
        Assert.Equal(new System.Numerics.Vector2(18f, -6f), kite.Transform.Position2D);
    }
}
