using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Level;

/// <summary>The level scripts as the maps carry them: their start, their time rule and their exits.</summary>
public sealed class LevelScriptTests
{
    [Theory]
    [InlineData(101, Enum_对话._1_起床关卡_开始对话, Enum_音效.室内_BGM)]
    [InlineData(102, Enum_对话._2_瓜摊关卡_开始对话, Enum_音效.都市_BGM)]
    [InlineData(103, Enum_对话._3_交互自行车, Enum_音效.都市_BGM)]
    [InlineData(105, Enum_对话._5_雷霆大钢卷关卡_开始对话, Enum_音效.BOSS战_BGM)]
    [InlineData(106, Enum_对话._6_商业街_开始对话, Enum_音效.都市_BGM)]
    [InlineData(107, Enum_对话._4_南山校长关卡_开始对话, Enum_音效.BOSS战_BGM)]
    public void A_level_starts_its_music_and_opens_its_dialogue_once_time_runs(int mapID, Enum_对话 start, Enum_音效 music)
    {
        using var play = new LevelPlay(mapID);

        play.ReadStart();

        Assert.Equal([start], play.Dialogues);
        Assert.Equal(music.ToString(), Mgr_Audio.Instance._AudioS_BGM.PlayLog[^1]);
    }

    // The edge answers of the furnished maps, written on the real paper: the bedroom clock (hour,
    // minute) and what the morning comes to; the steel yard's pull at the button and whether the magnet,
    // dropped on the coil as it passes, holds it (the coil weighs 8000).
    [Theory]
    [InlineData(101, "6", "50", "8:50")]           // back to sleep: woken at eight, minutes kept
    [InlineData(101, "9", "50", "9:50 late")]
    [InlineData(101, "8", "60", "9:0 late")]       // sixty minutes carry into nine
    [InlineData(101, "8", "75", "8:75")]           // 61 or more: the minutes never carry again
    [InlineData(101, "7", "50", "7:50")]
    [InlineData(105, "7999", "", "no catch")]
    [InlineData(105, "8000", "", "catch")]
    public void Edge_answers_on_the_paper(int mapID, string first, string second, string expect)
    {
        using var play = new LevelPlay(mapID);
        play.ReadStart();
        if (mapID == 105)
        {
            Assert.Equal(expect == "catch", DropOnTheCoilWithPull(play, first));
            return;
        }
        play.WalkTo(-1f, -2.3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.时间_时, first), (Enum_修改属性.时间_分, second));
        play.ReadDialogues();
        // Back to sleep: a covering circle, 600 ms, the revealing circle.
        play.H.Step(120);

        var clock = expect.Split(' ')[0].Split(':');
        Assert.Equal(float.Parse(clock[0]), play.Hour);
        Assert.InRange(play.Minute, float.Parse(clock[1]), float.Parse(clock[1]) + 1f);
        Assert.Equal(expect.EndsWith("late", StringComparison.Ordinal) ? Enum_游戏结束.失败_迟到 : null, play.Ending);
        if (first == "6")
            Assert.Contains(Enum_对话._1_太早了再睡会, play.Dialogues);
    }

    // Up on the balcony, the pull written at the button, the magnet dropped as the coil comes west under it.
    private static bool DropOnTheCoilWithPull(LevelPlay play, string pull)
    {
        var magnet = play.Item<C_交互物品_磁铁>();
        var coil = play.Item<C_交互物品_钢卷>();
        play.WalkTo(-22f, 1f);
        play.WalkTo(-12f, 0.3f);
        play.OpenPaperHere();
        play.Answer((Enum_修改属性.磁铁吸力, pull));
        play.Until(() => !coil._向右滚动 && coil.Transform.Position.X is > 1.5f and < 2.2f, "the coil never came by", frames: 60 * 20);
        play.Tap(Key.Q);
        play.H.Step(90);
        return magnet._Caught && !coil._滚动中;
    }

    [Fact]
    public void Back_to_sleep_freezes_the_world_behind_a_circle_for_real_time_then_wakes_him_at_eight()
    {
        using var play = new LevelPlay(101);
        play.ReadStart();

        Mgr_Game.Instance.F_通过试卷修改属性(Enum_修改属性.时间_时, 6f);
        play.ReadDialogues();
        // Read to the end: the step has already covered the screen and frozen time.
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(6f, play.Hour);
        play.Until(() => play.Hour == 8f, "he never woke at eight");
        Assert.False(Mgr_Game._暂停游戏);
        Assert.Equal(1f, play.Host.Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_bedroom_while_back_to_sleep_drops_the_wake_up()
    {
        using var play = new LevelPlay(101);
        play.ReadStart();
        Mgr_Game.Instance.F_通过试卷修改属性(Enum_修改属性.时间_时, 6f);
        play.ReadDialogues();

        // The map is hidden before the 600 ms are up: a restart is one way.
        Mgr_Map.Instance.F_隐藏上一个地图();
        play.H.Step(60);

        Assert.Equal(6f, play.Hour);
    }

    [Fact]
    public void A_map_hidden_before_its_start_dialogue_never_opens_it()
    {
        using var play = new LevelPlay(101);
        play.ReadStart();
        var level = play.Item<Level1_1_紧急起床>();

        level.F_显示();
        level.F_隐藏();
        play.H.Step(30);

        Assert.Single(play.Dialogues);
    }

    [Fact]
    public void Showing_a_level_twice_or_after_a_reload_leaves_one_hour_listener_on_the_live_record()
    {
        using var play = new LevelPlay(102);
        play.ReadStart();
        var level = play.Item<Level1_2_西瓜与陨石坑>();
        var old = play.Save;

        level.F_显示();
        Mgr_Data.Instance.F_读取数据();
        level.F_显示();
        play.ReadDialogues();
        play.Save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 9f);
        old.F_Set_修改的数值类型(Enum_修改属性.时间_时, 9f);

        Assert.Same(play.Save, level._CurrGameData);
        Assert.Single(play.Dialogues, Enum_对话._1_迟到了);
    }

    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(105)]
    public void The_clock_reaching_nine_ends_the_level_late(int mapID)
    {
        using var play = new LevelPlay(mapID, save => save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 59f));
        play.ReadStart();

        play.Until(() => play.Dialogue._可见性, "nine never struck", frames: 60 * 7);
        play.ReadDialogues();

        Assert.Contains(Enum_对话._1_迟到了, play.Dialogues);
        Assert.Equal(Enum_游戏结束.失败_迟到, play.Ending);
    }

    [Fact]
    public void At_the_school_gate_nine_oclock_ends_nothing()
    {
        using var play = new LevelPlay(107);
        play.ReadStart();

        Mgr_Game.Instance.F_通过试卷修改属性(Enum_修改属性.时间_时, 9f);
        play.H.Step(30);

        Assert.False(play.Dialogue._可见性);
        Assert.Null(play.Ending);
    }

    [Fact]
    public void The_bedroom_door_refuses_from_eight_on_and_saves_nothing()
    {
        using var play = new LevelPlay(101);
        play.ReadStart();

        play.WalkTo(9.8f, -3f);
        play.ReadDialogues();

        Assert.Equal(101, play.Map);
        Assert.Contains(Enum_对话._1_出门时间太少, play.Dialogues);
        Mgr_Data.Instance.F_读取数据();
        Assert.NotEqual(new Vector2Int(102, 0), play.Save._存档地图ID);
    }

    [Fact]
    public void The_street_exit_refuses_without_breakfast_on_every_attempt()
    {
        using var play = new LevelPlay(102);
        play.ReadStart();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Past the crater, which is not the subject here.
            play.Boy.Transform.Position = new Vector3(22f, -5f, 0f);
            play.WalkTo(25f, -5f);
            play.ReadDialogues();
            play.WalkTo(22f, -5f);
        }

        Assert.Equal(102, play.Map);
        Assert.Equal(2, play.Dialogues.Count(d => d == Enum_对话._2_结束时没买早餐));
    }

    [Fact]
    public void The_steel_yard_exit_waits_for_the_coil_and_the_foreman_speaks_only_on_the_first_attempt()
    {
        using var play = new LevelPlay(105);
        play.ReadStart();
        var coil = play.Item<C_交互物品_钢卷>();

        Attempt(play);
        Assert.Equal(105, play.Map);
        Assert.Single(play.Dialogues, Enum_对话._5_钢卷没停止触碰传送门);
        Attempt(play);
        Assert.Equal(105, play.Map);
        Assert.Single(play.Dialogues, Enum_对话._5_钢卷没停止触碰传送门);

        coil.F_磁铁吸住钢卷();
        Attempt(play);
        play.Until(() => play.Map == 106, "the exit never let him through");
        Assert.Equal(new Vector2Int(106, 0), play.Save._存档地图ID);
    }

    [Fact]
    public void A_first_attempt_with_the_coil_already_stopped_saves_at_once_and_leaves_once_the_line_is_read()
    {
        using var play = new LevelPlay(105);
        play.ReadStart();
        play.Item<C_交互物品_钢卷>().F_磁铁吸住钢卷();

        Attempt(play, read: false);
        Assert.True(play.Dialogue._可见性, $"map {play.Map}, dialogues {string.Join(",", play.Dialogues)}, at {play.At}");
        Assert.Equal(new Vector2Int(106, 0), play.Save._存档地图ID);
        play.H.Step(60);
        Assert.Equal(105, play.Map);
        Assert.True(play.Dialogue._可见性, "the line was cut off");

        play.ReadDialogues();
        play.Until(() => play.Map == 106, "he never left after the line");
        Assert.Contains(Enum_对话._5_钢卷没停止触碰传送门, play.Dialogues);
    }

    // Steps into the east exit from the middle strip, clear of both lanes, and back out.
    private static void Attempt(LevelPlay play, bool read = true)
    {
        play.Boy.Transform.Position = new Vector3(21f, -4f, 0f);
        play.WalkTo(23.2f, -4f);
        if (!read)
            return;
        play.ReadDialogues();
        if (play.Map == 105)
            play.WalkTo(21f, -4f);
    }
}
