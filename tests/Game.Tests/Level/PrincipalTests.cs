using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Level;

/// <summary>The school gate played from its entry save (8:25, the morning's 12 yuan) with the keys a
/// player presses: the bribe, the fight and the catch, the principal's money written on the ATM's paper,
/// and his chase and moves measured against a stand-in target.</summary>
public sealed class PrincipalTests
{
    private static readonly Vector2 AtAtm = new(13f, -0.8f);
    private static readonly Vector2 BeforeHim = new(0f, -2f);

    private static void Entry(PlayerGameData save)
    {
        save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
        save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 25f);
    }

    private static C_交互物品_南山校长 Principal(LevelPlay play) => play.Item<C_交互物品_南山校长>();

    private static float Clock(LevelPlay play) => play.Hour * 60f + play.Minute;

    // The paper raised at the ATM, one of its blanks written.
    private static void WriteAtAtm(LevelPlay play, Enum_修改属性 value, string answer)
    {
        play.WalkTo(AtAtm.X, AtAtm.Y);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.ATM机, play.Paper._Curr当前题目!._Enum_题目);
        play.Answer((value, answer));
    }

    // Down from the ATM first, clear of his body, then along to stand before him; Q and his talk.
    private static void Talk(LevelPlay play)
    {
        play.WalkTo(play.At.X, BeforeHim.Y);
        play.WalkTo(BeforeHim.X, BeforeHim.Y);
        play.Tap(Key.Q);
        play.Until(() => play.Dialogue._可见性, "he never talked");
        play.ReadDialogues();
    }

    private static void Refuse(LevelPlay play)
    {
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
        play.Until(() => box._可见性, "the bribe was never offered");
        Assert.Equal("花费5000元贿赂南山校长,直接进入学校.", box._Text_确认内容.Content);
        play.H.Step(20);
        box.F_Btn_取消();
        play.H.Step(5);
    }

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

    private static C_交互区域_攻击道具 Prop(LevelPlay play, Enum_攻击道具 kind) =>
        Mgr_Map.Instance.F_得到当前地图().Node.GetAllInChildren<C_交互区域_攻击道具>().Single(p => p.Node.Name == "攻击道具_" + kind);

    // Down to the prop's row, along to it, lift it; up to his row, turn to him and throw once he is
    // chasing within reach. Dialogues on the way are read.
    private static void ThrowAtHim(LevelPlay play, C_交互物品_南山校长 principal, C_交互区域_攻击道具 prop)
    {
        var at = prop.Transform.Position2D;
        play.WalkAndRead(play.At.X, at.Y + 0.1f);
        play.WalkAndRead(at.X, at.Y + 0.1f);
        play.Tap(Key.Q);
        play.H.Step(10);
        Assert.Same(prop._C_可举起物品, play.Boy._Curr可举起物品);
        // His feet box is a little above his origin: the throw's ray must cross it.
        play.WalkAndRead(play.At.X, principal.Transform.Position.Y + 0.15f, near: 0.12f);
        play.ReadDialogues();
        play.Until(() => principal._追击玩家, "he never gave chase");
        var him = principal.Transform.Position2D;
        play.Tap(him.X > play.At.X ? Key.D : Key.A);
        play.Until(() => MathF.Abs(principal.Transform.Position.X - play.At.X) < 9f, "he never came within reach");
        play.Tap(Key.Q);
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
