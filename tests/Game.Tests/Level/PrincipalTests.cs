using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;

using static Game.Tests.Level.Morning;

namespace Game.Tests.Level;

/// <summary>The school gate played from its entry save (8:25, the morning's 12 yuan) with the keys a
/// player presses: the bribe, the fight and the catch, the principal's money written on the ATM's paper,
/// and his chase and moves measured against a stand-in target.</summary>
public sealed class PrincipalTests
{
    private static void Entry(PlayerGameData save)
    {
        save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
        save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 25f);
    }

    private static float Clock(LevelPlay play) => play.Hour * 60f + play.Minute;

    private static void AssertResultPage(LevelPlay play, Enum_游戏结束 ending, float money)
    {
        play.Until(() => play.Ending is not null, "the result page never showed");
        Assert.Equal(ending, play.Ending);
        Assert.Equal(107, play.Map);
        Assert.Equal(money, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.InRange(Clock(play), 8f * 60f + 25f, 8f * 60f + 28f);
        Assert.Equal($"拥有资金:{money}元", play.Result._Text_金钱_1.Content);
        Assert.Equal($"现在是8:{play.Minute:00}", play.Result._Text_时间_1.Content);
        Assert.Empty(play.Game.Lines(LogLevel.Error, "loop"));
    }

    [Fact]
    public void The_bribe_five_thousand_written_as_his_balance_at_the_ATM_then_paid_wins_at_once()
    {
        using var play = new LevelPlay(107, Entry);
        play.ReadStart();

        WriteAtAtm(play, Enum_修改属性.金钱, "5000");
        Talk(play);
        play.Confirm();

        AssertResultPage(play, Enum_游戏结束.胜利_恭喜通关, 0f);
        Assert.Equal([Enum_对话._4_南山校长关卡_开始对话, Enum_对话._4_南山校长], play.Dialogues);
        Assert.False(Principal(play)._追击玩家);
    }

    // The gate's edge answers: one yuan short he chases, the exact bribe wins.
    [Theory]
    [InlineData("4999", "chase")]
    [InlineData("5000", "100")]
    public void Edge_answers_the_bribe_with_the_balance_written_at_the_ATM(string balance, string expect)
    {
        using var play = new LevelPlay(107, Entry);
        play.ReadStart();
        WriteAtAtm(play, Enum_修改属性.金钱, balance);
        Talk(play);
        play.Confirm();

        if (expect == "100")
        {
            AssertResultPage(play, Enum_游戏结束.胜利_恭喜通关, 0f);
            return;
        }
        play.Until(() => play.Dialogue._可见性, "his no-money line never came");
        play.ReadDialogues();
        play.Until(() => Principal(play)._追击玩家, "he never gave chase");
        Assert.Equal(Enum_对话._4_南山校长_没钱贿赂失败, play.Dialogues[^1]);
        Assert.Equal(4999f, play.Save.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal(C_交互物品_南山校长.ChaseTag, Principal(play).Node.Tag);
        Assert.Equal(1f, play.Game.Hud._CG_Boss血条.Alpha);
        Assert.Null(play.Ending);
    }

    [Fact]
    public void Refused_he_chases_and_catches_the_boy_who_stands_still_then_a_restart_puts_him_back_at_the_gate()
    {
        using var play = new LevelPlay(107, Entry);
        play.ReadStart();
        var principal = Principal(play);
        var told = 0;
        global::YZK.YZK_EventManager.Instance.AddListener<Event_南山校长开始追击>(() => told++);
        Talk(play);
        Refuse(play);
        play.Until(() => play.Dialogue._可见性, "his refusal line never came");
        play.ReadDialogues();
        // The boss bar shows 0.6 s after the line, the chase 0.6 s later.
        play.H.StepSeconds(0.7f);
        Assert.Equal(1f, play.Game.Hud._CG_Boss血条.Alpha);
        Assert.False(principal._追击玩家);
        Assert.Equal(0, told);

        AssertResultPage(play, Enum_游戏结束.失败_被校长抓住, 12f);
        // The duck-throwing fox hears of the chase once.
        Assert.Equal(1, told);
        Assert.Contains(Enum_对话._4_南山校长_取消贿赂, play.Dialogues);

        play.Result.F_Btn_重新开始本关卡();
        play.Game.RunUntilPlaying();
        play.ReadStart();
        Assert.Equal(107, play.Map);
        Assert.False(principal._追击玩家);
        Assert.Equal(Node.DefaultTag, principal.Node.Tag);
        Assert.Equal(new Vector2(0f, -1f), principal.Transform.Position2D);
        Assert.Equal(principal._MaxHP, principal._CurrHP);
        Assert.Equal(0f, play.Game.Hud._CG_Boss血条.Alpha);
    }

    [Fact]
    public void Refused_he_falls_to_props_thrown_along_his_row_and_the_last_hit_wins()
    {
        using var play = new LevelPlay(107, Entry);
        play.ReadStart();
        var principal = Principal(play);
        // Two hits' worth of life, so two of the yard's props are enough.
        principal._MaxHP = principal._CurrHP = 10f;
        Talk(play);
        Refuse(play);

        ThrowAtHim(play, principal, Prop(play, Enum_攻击道具.粉笔盒));
        play.Until(() => principal._CurrHP == 5f, "the chalk box never hit him", frames: 240);
        Assert.True(principal._剩余眩晕时间 > 0f);
        Assert.Null(play.Ending);
        ThrowAtHim(play, principal, Prop(play, Enum_攻击道具.书包));

        AssertResultPage(play, Enum_游戏结束.胜利_恭喜通关, 12f);
        Assert.True(principal._CurrHP <= 0f);
        Assert.False(principal._追击玩家);
    }

    // The principal's money written on the ATM's paper: at zero or below, before the talk he starts an
    // enraged chase; after it he is stunned by the loss; a positive balance does nothing.
    [Theory]
    [InlineData("0", false, Enum_对话._4_南山校长_ATM小于0_未开战)]
    [InlineData("-1", false, Enum_对话._4_南山校长_ATM小于0_未开战)]
    [InlineData("5", false, null)]
    [InlineData("0", true, Enum_对话._4_南山校长_ATM小于0_已开战)]
    public void His_balance_written_at_the_ATM(string balance, bool talkedFirst, Enum_对话? expect)
    {
        using var play = new LevelPlay(107, Entry);
        play.ReadStart();
        var principal = Principal(play);
        if (talkedFirst)
        {
            // Offended and about to give chase: the answer goes through the paper's write path here,
            // as the ATM is too far to reach before he does.
            Talk(play);
            Refuse(play);
            Mgr_Game.Instance.F_通过试卷修改属性(Enum_修改属性.南山校长金钱, float.Parse(balance, CultureInfo.InvariantCulture));
        }
        else
        {
            WriteAtAtm(play, Enum_修改属性.南山校长金钱, balance);
        }
        for (var i = 0; i < 150; i++)
        {
            play.H.Step();
            if (play.Dialogue._可见性)
                play.ReadDialogues();
        }

        var said = play.Dialogues.Where(d => d >= Enum_对话._4_南山校长_ATM小于0_未开战).ToList();
        if (expect is null)
        {
            Assert.Empty(said);
            Assert.False(principal._追击玩家);
            return;
        }
        Assert.Equal([expect.Value], said);
        Assert.Equal(Mgr_Data.Instance._SOData_试卷._校长移动速度_暴怒, principal._移动速度);
        if (talkedFirst)
        {
            Assert.True(principal._剩余眩晕时间 > 0f);
            Assert.Equal(PrincipalRig.金钱眩晕持续, principal._PlayerModel!._SkelAni!.State.GetCurrent(0)!.Animation.Name);
        }
        else
        {
            Assert.True(principal._追击玩家);
        }
        // Once per showing: a second empty balance is ignored.
        Event_修改南山校长金钱.Trigger(0f);
        play.H.StepSeconds(1.5f);
        Assert.Single(play.Dialogues, expect.Value);
    }
}
