/*
 * Plays three maps through LevelPlay. Each test opens a map, calls ReadStart, hands the play to a
 * Morning route and then checks what that route left in the save, the clock, the ending and, for
 * the steel yard, the dialogue list. The steel yard and the street get their starting hour from
 * the callback passed to LevelPlay.
 */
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

        Morning.Bedroom(play);
        Assert.Equal(new Vector2Int(102, 0), play.Save._存档地图ID);
        Assert.Equal(7f, play.Hour);
        Assert.InRange(play.Minute, 50f, 54f);
        Assert.Null(play.Ending);
        // The address is checked again after F_读取数据, so it has to survive a load as well as stand
        // in the live save.
        Mgr_Data.Instance.F_读取数据();
        Assert.Equal(new Vector2Int(102, 0), play.Save._存档地图ID);
    }

    [Fact]
    public void The_steel_yard_the_magnet_brought_over_the_lane_drops_on_the_coil_and_the_east_gate_opens()
    {
        using var play = new LevelPlay(105, save => save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f));
        play.ReadStart();
        Morning.SteelYard(play);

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

        Morning.MelonStreet(play);
        Assert.Equal(2f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal(new Vector2Int(103, 0), play.Save._存档地图ID);
        // Folded into minutes of the day because the window crosses the hour: 8:05 gives 485,
        // between 470 and 490.
        Assert.InRange(play.Hour * 60f + play.Minute, 7f * 60f + 50f, 8f * 60f + 10f);
        Assert.Null(play.Ending);
    }
}
