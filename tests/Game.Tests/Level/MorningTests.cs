using System.Numerics;
using Engine.Core;
using Engine.Input;
using static Game.Tests.Level.Morning;

namespace Game.Tests.Level;

/// <summary>The whole morning from a new save, as a player plays it: every map by its intended solution,
/// and every ending on the way, each followed by the result page's restart, which takes the boy back to
/// the entry of the map he lost or won in.</summary>
public sealed class MorningTests
{
    private static float Clock(LevelPlay play) => play.Hour * 60f + play.Minute;

    private static void Ending(LevelPlay play, Enum_游戏结束 ending, int map, float money)
    {
        play.Until(() => play.Ending is not null, $"no result page for {ending}", frames: 60 * 20);
        Assert.Equal(ending, play.Ending);
        Assert.Equal(map, play.Map);
        Assert.Equal(money, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal($"现在是{play.Hour:0}:{play.Minute:00}", play.Result._Text_时间_1.Content);
        Assert.Equal($"拥有资金:{money}元", play.Result._Text_金钱_1.Content);
    }

    private static void Restart(LevelPlay play, int map)
    {
        play.Result.F_Btn_重新开始本关卡();
        play.Game.RunUntilPlaying();
        play.ReadStart();
        Assert.Equal(map, play.Map);
        Assert.Null(play.Ending);
    }

    private static void Arrived(LevelPlay play, int map, List<float> clocks)
    {
        Assert.Equal(map, play.Map);
        Assert.Equal(new Vector2Int(map, 0), play.Save._存档地图ID);
        Assert.Null(play.Ending);
        clocks.Add(Clock(play));
        // The greeting opens two physics steps after the map shows, unless the walk in already read it.
        play.H.RunUntil(() => play.Dialogue._可见性, 60);
        play.ReadDialogues();
    }

    [Fact]
    public void From_a_new_save_through_all_seven_maps_to_every_ending()
    {
        using var play = new LevelPlay(101);
        var clocks = new List<float>();
        play.ReadStart();
        Assert.Equal(8f * 60f + 50f, Clock(play));

        // Nine written on the clock: late at once.
        play.WalkTo(-1f, -2.3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.时间_时, "9"));
        play.ReadDialogues();
        Ending(play, Enum_游戏结束.失败_迟到, 101, 12f);
        Restart(play, 101);
        Assert.Equal(8f * 60f + 50f, Clock(play));

        Bedroom(play);
        Arrived(play, 102, clocks);
        MelonStreet(play);
        Assert.Equal(2f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Arrived(play, 103, clocks);
        Assert.Equal(0, BikeRide(play));
        Arrived(play, 105, clocks);

        // Standing in the coil's lane as it comes west: crushed.
        play.WalkTo(-12f, -2.5f);
        Ending(play, Enum_游戏结束.失败_被压扁, 105, 2f);
        Restart(play, 105);
        Assert.Equal(clocks[^1], Clock(play), 1);

        SteelYard(play);
        Arrived(play, 106, clocks);
        ShoppingStreet(play);
        Arrived(play, 107, clocks);
        // The kite fox was fed on the street: it waits over the gate.
        Assert.True(Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_狐狸丢酱板鸭>()!.Node.ActiveInHierarchy);
        Assert.All(clocks.Zip(clocks.Skip(1)), pair => Assert.True(pair.First < pair.Second, $"the clock went back: {pair}"));
        Assert.True(clocks[^1] < 9f * 60f, $"at the school gate at {clocks[^1]} minutes");

        // The bribe refused and the boy standing still: caught.
        Talk(play);
        Refuse(play);
        play.Until(() => play.Dialogue._可见性, "his refusal line never came");
        play.ReadDialogues();
        Ending(play, Enum_游戏结束.失败_被校长抓住, 107, 2f);
        Restart(play, 107);

        // The fight: two hits' worth of life, so two of the yard's props win it.
        var principal = Principal(play);
        principal._MaxHP = principal._CurrHP = 10f;
        Talk(play);
        Refuse(play);
        ThrowAtHim(play, principal, Prop(play, Enum_攻击道具.粉笔盒));
        play.Until(() => principal._CurrHP == 5f, "the chalk box never hit him", frames: 240);
        ThrowAtHim(play, principal, Prop(play, Enum_攻击道具.书包));
        Ending(play, Enum_游戏结束.胜利_恭喜通关, 107, 2f);
        Restart(play, 107);

        // The bribe: five thousand written as his balance at the ATM, then paid.
        WriteAtAtm(play, Enum_修改属性.金钱, "5000");
        Talk(play);
        play.Confirm();
        Ending(play, Enum_游戏结束.胜利_恭喜通关, 107, 0f);
    }
}
