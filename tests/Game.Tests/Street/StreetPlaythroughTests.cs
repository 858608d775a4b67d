using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Tests.Level;

namespace Game.Tests.Street;

/// <summary>The shopping street played from its entry save with the real keys: the duck bought free and
/// thrown at the fox, or the queue sent home by the turnover, then east into the school gate; and the
/// morning running out there.</summary>
public sealed class StreetPlaythroughTests
{
    // The entry save as the steel yard's exit writes it at the intended pace.
    private static void ArrivedOnTime(PlayerGameData save)
    {
        save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
        save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 18f);
    }

    [Fact]
    public void The_free_duck_thrown_at_the_fox_opens_the_south_lane_and_the_gift_is_kept_for_the_school_gate()
    {
        using var play = new LevelPlay(106, ArrivedOnTime);
        play.ReadStart();
        Morning.ShoppingStreet(play);
        Assert.Equal(12f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal(new Vector2Int(107, 0), play.Save._存档地图ID);
        Assert.Equal(8f, play.Hour);
        Assert.InRange(play.Minute, 23f, 27f);
        Assert.Null(play.Ending);
        var kite = Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_狐狸丢酱板鸭>(includeInactive: true)!;
        Assert.True(kite.Node.ActiveInHierarchy);
        Mgr_Data.Instance.F_读取数据();
        Assert.True(play.Save._给了酱板鸭给狐狸);
    }

    [Fact]
    public void A_turnover_of_nothing_sends_the_queue_home_and_the_north_lane_leads_to_the_school_gate()
    {
        using var play = new LevelPlay(106, ArrivedOnTime);
        play.ReadStart();

        play.WalkAndRead(-3f, -3f);
        play.WalkAndRead(1.6f, -3f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.家是本, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((Enum_修改属性.家是本营业额, "0"));
        play.WalkAndRead(29.2f, -3f);

        play.Until(() => play.Map == 107, "the school road never let him through");
        Assert.Contains(Enum_对话._6_人群, play.Dialogues);
        Assert.Equal(new Vector2Int(107, 0), play.Save._存档地图ID);
        Assert.Equal(8f, play.Hour);
        // A straight walk with no shopping is quicker than the design's pace: not after 8:27.
        Assert.InRange(play.Minute, 20f, 27f);
        Assert.Null(play.Ending);
        Assert.False(play.Save._给了酱板鸭给狐狸);
        var kite = Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_狐狸丢酱板鸭>(includeInactive: true)!;
        Assert.False(kite.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Nine_o_clock_on_the_street_is_late()
    {
        using var play = new LevelPlay(106, save =>
        {
            save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
            save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 59f);
        });
        play.ReadStart();

        play.Until(() => play.Dialogue._可见性, "nine o'clock came and went", frames: 60 * 8);
        play.ReadDialogues();

        play.Until(() => play.Ending is not null, "no ending");
        Assert.Equal(Enum_游戏结束.失败_迟到, play.Ending);
        Assert.Contains(Enum_对话._1_迟到了, play.Dialogues);
        Assert.Equal(106, play.Map);
    }

    // The turnover written on the real paper at the queue, then a walk east along the north lane.
    [Theory]
    [InlineData("251", false)]
    [InlineData("250", true)]
    [InlineData("1501", false)]
    [InlineData("0", true)]
    public void Edge_turnovers_on_the_paper_block_or_open_the_north_lane(string turnover, bool open)
    {
        using var play = new LevelPlay(106, ArrivedOnTime);
        play.ReadStart();
        play.WalkAndRead(-3f, -3f);
        play.WalkAndRead(1.6f, -3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.家是本营业额, turnover));

        play.WalkAndRead(14f, -3f);

        Assert.Equal(open, play.At.X > 12f);
        Assert.Equal(106, play.Map);
    }
}
