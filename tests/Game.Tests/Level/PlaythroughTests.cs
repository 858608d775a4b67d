using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Level;

/// <summary>Each furnished map played from its entry save by its intended solution, with the keys a
/// player presses: the map shown after it, the saved address, the clock and no ending.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public void The_bedroom_the_clock_rewritten_to_seven_and_out_by_the_door()
    {
        using var play = new LevelPlay(101);
        play.ReadStart();
        Assert.Equal((8f, 50f), (play.Hour, play.Minute));

        play.WalkTo(-1f, -2.3f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.时钟, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.时间_时, "7"));
        play.WalkTo(9f, -3f);
        play.WalkTo(10.5f, -3f);

        play.Until(() => play.Map == 102, "the door never let him out");
        Assert.Equal(new Vector2Int(102, 0), play.Save._存档地图ID);
        Assert.Equal(7f, play.Hour);
        Assert.InRange(play.Minute, 50f, 54f);
        Assert.Null(play.Ending);
        Mgr_Data.Instance.F_读取数据();
        Assert.Equal(new Vector2Int(102, 0), play.Save._存档地图ID);
    }

    [Fact]
    public void The_steel_yard_the_magnet_brought_over_the_lane_drops_on_the_coil_and_the_east_gate_opens()
    {
        using var play = new LevelPlay(105, save => save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f));
        play.ReadStart();
        var magnet = play.Item<C_交互物品_磁铁>();
        var coil = play.Item<C_交互物品_钢卷>();

        // Up the stair to the balcony, the paper up at the left lever: fifty steps.
        play.WalkTo(-22f, 1f);
        play.WalkTo(-15f, 0.3f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.磁铁遥感, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.左摇杆移动距离, "50"));
        play.WalkTo(-12f, 0.3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.磁铁吸力, "8000"));

        // One push of the left lever takes the magnet to x -10.
        play.WalkTo(-15f, 0.3f);
        play.Tap(Key.Q);
        play.H.Step(40);
        Assert.Equal(-10f, magnet.Transform.Position.X, 2);

        // The button when the coil is about 2 m east of the hatch on its way west.
        play.WalkTo(-12f, 0.3f);
        play.Until(() => coil._向右滚动 == false && coil.Transform.Position.X is > -8.2f and < -7.5f, "the coil never came by", frames: 60 * 20);
        play.Tap(Key.Q);
        play.Until(() => magnet._Caught, "the magnet never caught the coil", frames: 120);
        Assert.False(coil._滚动中);
        play.Tap(Key.Q);
        play.Until(() => magnet._Lift == 0, "the magnet never went back up", frames: 120);

        // Down the stair and east along the middle strip.
        play.WalkTo(-22f, -4f);
        play.WalkTo(23.2f, -4f);
        play.ReadDialogues();
        play.Until(() => play.Map == 106, "the east gate never let him through");

        Assert.Contains(Enum_对话._5_钢卷没停止触碰传送门, play.Dialogues);
        Assert.Equal(new Vector2Int(106, 0), play.Save._存档地图ID);
        Assert.Equal(8f, play.Hour);
        Assert.Null(play.Ending);
    }

    [Fact]
    public void The_street_breakfast_bought_the_owner_chased_off_a_free_hundred_jin_melon_into_the_crater_and_east()
    {
        using var play = new LevelPlay(102, save => save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 7f));
        play.ReadStart();

        // Breakfast: the talk at the counter, then Q and yes.
        play.WalkAndRead(-16f, -2.4f);
        play.Tap(Key.Q);
        play.Confirm();
        play.Until(() => play.Dialogue._可见性, "breakfast never came");
        play.ReadDialogues();
        Assert.True(play.Save._购买过早餐);
        Assert.Equal(2f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));

        // 刘Borvik chases the owner off.
        play.WalkAndRead(-10f, -5.2f);
        play.Tap(Key.Q);
        play.ReadDialogues();
        play.H.Step(180);

        // The paper at the stall: a hundred jin; then the melon is free.
        play.WalkAndRead(-4f, -2.9f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.瓜摊, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.西瓜重量, "100"));
        play.Tap(Key.Q);
        play.Confirm();
        play.H.Step(90);
        var melon = play.Item<C_交互物品_瓜>();
        Assert.Equal(2f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));

        // Lift it, carry it east to the crater and throw it in.
        var at = melon.Transform.Position2D;
        play.WalkAndRead(at.X, at.Y + 0.1f);
        play.Tap(Key.Q);
        play.H.Step(10);
        Assert.NotNull(play.Boy._Curr可举起物品);
        play.WalkAndRead(6f, -4.8f);
        play.Tap(Key.D);
        play.Tap(Key.Q);
        play.H.Step(90);
        // Filled, the crater is gone as a blocker: it is its own blocker.
        var crater = Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_陨石坑>(includeInactive: true)!;
        Assert.True(crater.F_已完成填充());
        Assert.False(crater.Node.ActiveSelf);

        play.WalkAndRead(25.2f, -4.8f);
        play.Until(() => play.Map == 103, "the street's east end never let him through");
        Assert.Equal(new Vector2Int(103, 0), play.Save._存档地图ID);
        Assert.InRange(play.Hour * 60f + play.Minute, 7f * 60f + 50f, 8f * 60f + 10f);
        Assert.Null(play.Ending);
    }
}
