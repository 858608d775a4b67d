/*
 * Plays the bike ride in the booted game, with LevelPlay entering map 103, reading dialogues and
 * stepping frames. The first test goes the long way, walking to the bike and writing its values on
 * the exam paper; most others start from Ride, which puts the values into the save and takes the
 * bike directly, so map 104 is already running. Hits, jumps and landings are counted from the
 * audio manager's play log. The helpers reach the game through static managers, so a LevelPlay
 * must be live when they are called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Level;

/// <summary>The bike rack and the ride: onto the bike from the rack's entry save, over the hazards to
/// the arch and on into the steel yard; what a hit costs, when Q may jump, and absurd bike values.</summary>
public sealed class BikeRideTests
{
    [Fact]
    public void The_bike_rack_the_paper_on_the_bike_then_over_every_hazard_to_the_arch_and_on_into_the_steel_yard()
    {
        // The clock is set to 8:03 before the map is entered, and the minute range at the end
        // depends on it.
        using var play = new LevelPlay(103, save =>
        {
            save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
            save.F_Set_修改的数值类型(Enum_修改属性.时间_分, 3f);
        });
        play.ReadStart();
        Assert.Equal(Enum_对话._3_交互自行车, play.Dialogues[0]);

        play.WalkTo(7f, -4.1f);
        play.OpenPaperHere();
        Assert.Equal(Enum_题目.超绝自行车, play.Paper._Curr当前题目!._Enum_题目);
        // Written as text in the blanks; the same values must come out as numbers on the rider
        // below.
        play.Answer((Enum_修改属性.自行车移动速度, "12"), (Enum_修改属性.自行车跳跃高度, "2"), (Enum_修改属性.自行车连跳次数, "2"));
        play.Tap(Key.Q);
        play.Until(() => play.Map == 104 && Mgr_Game._CanPlay && !Mgr_Game._暂停游戏, "the bike never rode off");

        Assert.Null(play.Host.FindAny<PlayerController>());
        // Item searches the current map only, so this has to wait until map 104 is shown.
        var rider = play.Item<Player_超绝自行车小游戏>();
        Assert.Equal((12f, 2f, 2), (rider._自行车移动速度, rider._自行车跳跃高度, rider._自行车连跳次数));
        Assert.Same(rider.Transform, Mgr_Camera.Instance._Tsf_跟随目标);
        var hits = Morning.RideJumping(play, rider);

        Assert.Equal(0, hits);
        Assert.Equal(new Vector2Int(105, 0), play.Save._存档地图ID);
        play.Until(() => Mgr_Game._CanPlay && play.Game.Player is not null, "no boy walked into the steel yard");
        Assert.Equal(105, play.Map);
        Assert.Equal(8f, play.Hour);
        // Only riding time may be added to the 3 minutes. One hit costs five, which would push a
        // ride that already reaches 5 past the upper bound.
        Assert.InRange(play.Minute, 5f, 8f);
        Assert.Null(play.Ending);
        // Reads the save back, which shows that 105 was written out and not just set in memory.
        Mgr_Data.Instance.F_读取数据();
        Assert.Equal(new Vector2Int(105, 0), play.Save._存档地图ID);
        // The ride let go of Q: in the steel yard it makes no bicycle sound.
        Assert.False(RideLevel()._已经绑定);
        // Counted before and after the tap, because the log already holds the jumps of the ride.
        var jumps = JumpSounds();
        play.Tap(Key.Q);
        Assert.Equal(jumps, JumpSounds());
    }

    [Theory]
    [InlineData(7f, 0f, false)]   // eleven hazards at five minutes each, on time
    [InlineData(8f, 50f, true)]   // the second contact carries the clock to nine
    public void Every_hazard_touched_costs_five_minutes_and_nine_oclock_ends_the_ride_late(float hour, float minute, bool late)
    {
        // The speed of 30 brings the hazards quickly, and no key is pressed, so he rides into
        // them.
        using var play = Ride(hour, minute, speed: 30f);
        var rider = play.Item<Player_超绝自行车小游戏>();
        var skeleton = rider._SkelAni!;

        play.Until(() => Hits() == 1, "the first cone never hit him", frames: 300);
        Assert.True(skeleton.Flash.A > 0f, "no flash on the hit");
        Assert.Equal(RiderRig.打击, skeleton.State.GetCurrent(0)!.Animation.Name);
        // Twelve frames, a fifth of a second at 60 a second, are enough for the flash to fade out.
        play.H.Step(12);
        Assert.Equal(0f, skeleton.Flash.A);

        if (late)
        {
            play.Until(() => play.Dialogue._可见性, "nine o'clock opened no dialogue", frames: 300);
            // From 8:50 the first hit gives 8:55 and the second 9:00, where the clock must stand
            // exactly.
            Assert.Equal(2, Hits());
            Assert.Equal((9f, 0f), (play.Hour, play.Minute));
            Assert.Equal(Enum_对话._1_迟到了, play.Dialogues[^1]);
            play.ReadDialogues();
            Assert.Equal(Enum_游戏结束.失败_迟到, play.Ending);
            return;
        }
        // Allows 20 seconds of frames for the whole ride.
        play.Until(() => play.Map == 105 && play.Game.Player is not null, "the ride never reached the steel yard", frames: 60 * 20);
        Assert.Equal(11, Hits());
        Assert.Equal(hour, play.Hour);
        // Eleven hits make 55 minutes from 7:00; the two minutes of room are for the ride itself.
        Assert.InRange(play.Minute, 55f, 57f);
        Assert.Null(play.Ending);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("dialogue")]
    [InlineData("result")]
    public void Q_does_not_jump_while_paused_in_a_dialogue_or_on_the_result_panel(string over)
    {
        // At speed 0 he stays where he starts, so no hazard disturbs the counts.
        using var play = Ride(8f, 0f, speed: 0f);
        var rider = play.Item<Player_超绝自行车小游戏>();
        switch (over)
        {
            case "pause":
                Mgr_Game.Instance.F_暂停游戏();
                break;
            case "dialogue":
                Mgr_Game.Instance.F_触发对话(Enum_对话._3_交互自行车, null);
                break;
            default:
                Mgr_Game.Instance.F_游戏结束(Enum_游戏结束.失败_迟到);
                break;
        }
        play.H.Step(5);
        var jumps = JumpSounds();

        play.Tap(Key.Q);

        Assert.Equal(jumps, JumpSounds());
        // The jump is still unspent: a press that was swallowed silently but used it up would fail
        // here.
        Assert.Equal(1, rider._Curr自行车连跳次数);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("2.9", 2)]
    [InlineData("-3", 0)]
    public void The_jump_count_is_truncated_and_landing_gives_every_jump_back_with_one_sound(string count, int jumps)
    {
        // Parsed with the invariant culture, so "2.9" reads the same on a machine that writes
        // decimals with a comma.
        using var play = Ride(8f, 0f, speed: 0f, save => save.F_Set_修改的数值类型(Enum_修改属性.自行车连跳次数, float.Parse(count, System.Globalization.CultureInfo.InvariantCulture)));
        var rider = play.Item<Player_超绝自行车小游戏>();
        var landings = Sounds(Enum_音效.自行车_落地);

        // Three presses are one more than the largest count in the rows, so the limit is reached
        // as well.
        for (var i = 0; i < 3; i++)
            play.Tap(Key.Q);

        Assert.Equal(jumps, JumpSounds());
        play.H.Step(90);
        // Two jumps in the air still end in one landing. With no jumps he never leaves the road,
        // so no landing sound is added.
        Assert.Equal(jumps > 0 ? landings + 1 : landings, Sounds(Enum_音效.自行车_落地));
        Assert.Equal(rider._自行车连跳次数, rider._Curr自行车连跳次数);
    }

    /// <summary>
    /// The two positive results fit the square root of 40 × 9.81 × height: 392.4 gives 19.81 and
    /// 784.8 gives 28.01, so double the height means about 1.41 times the speed. The other rows
    /// expect exactly 0 instead of NaN or infinity.
    /// </summary>
    [Theory]
    [InlineData(-9.81f, 1f, 19.81f)]
    [InlineData(-9.81f, 2f, 28.01f)]
    [InlineData(-9.81f, 0f, 0f)]
    [InlineData(-9.81f, -1f, 0f)]          // no square root of a negative number
    [InlineData(-9.81f, float.NaN, 0f)]
    [InlineData(-9.81f, float.PositiveInfinity, 0f)]
    [InlineData(9.81f, 1f, 0f)]            // gravity pointing up gives no take-off either
    public void The_take_off_speed_is_finite_for_any_height(float gravityY, float height, float expected) =>
        Assert.Equal(expected, Player_超绝自行车小游戏.F_起跳速度(gravityY, height), precision: 2);

    [Fact]
    public void A_negative_jump_height_spends_the_jump_with_its_sound_and_leaves_the_rider_on_the_road()
    {
        using var play = Ride(8f, 0f, speed: 5f, save => save.F_Set_修改的数值类型(Enum_修改属性.自行车跳跃高度, -4f));
        var rider = play.Item<Player_超绝自行车小游戏>();

        play.Tap(Key.Q);
        play.H.Step(30);

        Assert.Equal(1, JumpSounds());
        Assert.True(float.IsFinite(rider._Rb2D.Velocity.Y) && float.IsFinite(rider.Transform.Position.Y));
        // This narrow band is the height of the road, so he has neither risen nor sunk.
        Assert.InRange(rider.Transform.Position.Y, -2.3f, -2.1f);
        // The failed jump must not touch the forward speed.
        Assert.Equal(5f, rider._Rb2D.Velocity.X, precision: 2);
    }

    [Fact]
    public void Riding_again_after_a_restart_starts_at_the_start_with_every_jump_and_new_road_pictures()
    {
        using var play = Ride(8f, 0f, speed: 20f, save => save.F_Set_修改的数值类型(Enum_修改属性.自行车连跳次数, 2f));
        var rider = play.Item<Player_超绝自行车小游戏>();
        // The sprites are noted now, because the second ride changes them on the map.
        var road = Road(play);
        play.Tap(Key.Q);
        // At speed 20, forty frames carry him about 13 units, well past the 5 checked next.
        play.H.Step(40);
        Assert.True(rider.Transform.Position.X > 5f);

        Mgr_Game.Instance.F_重新开始本关卡();
        play.Until(() => play.Map == 103 && Mgr_Game._CanPlay, "the restart never went back to the rack");
        Assert.NotNull(play.Game.Player);
        Assert.False(RideLevel()._已经绑定, "Q stayed bound to the hidden rider");
        play.ReadStart();
        // Takes the bike without Ride's ten extra frames: at speed 20 they would move him about 3
        // units, beyond the start range checked below.
        play.Item<C_交互物品_自行车>().F_正常交互();
        play.Until(() => play.Map == 104 && Mgr_Game._CanPlay && !Mgr_Game._暂停游戏, "the second ride never started");

        // This is the rider component found in the first ride, so it shows that its old position
        // was reset.
        Assert.InRange(rider.Transform.Position.X, 0f, 0.5f);
        Assert.Equal(2, rider._Curr自行车连跳次数);
        var pictures = new[] { RideArt.Road(MapArt.Of(play.Host), 0), RideArt.Road(MapArt.Of(play.Host), 1), RideArt.Road(MapArt.Of(play.Host), 2) };
        var again = Road(play);
        Assert.All(again, s => Assert.Contains(s, pictures));
        // Lists are compared in order, so one changed piece of road is enough.
        Assert.NotEqual(road, again);
    }

    [Theory]
    [InlineData("flow")]     // a restart is loading
    [InlineData("paused")]   // the gates are shut
    public void A_refused_ride_does_not_take_the_boy_away_from_the_next_load(string refusal)
    {
        using var play = new LevelPlay(103);
        play.ReadStart();
        var bike = play.Item<C_交互物品_自行车>();

        // The two rows differ in order: either the restart is already running when the bike is
        // used, or the bike is refused first and the restart follows.
        if (refusal == "flow")
        {
            Mgr_Game.Instance.F_重新开始本关卡();
            bike.F_正常交互();
        }
        else
        {
            Mgr_Game._暂停游戏 = true;
            bike.F_正常交互();
            Mgr_Game._暂停游戏 = false;
            Mgr_Game.Instance.F_重新开始本关卡();
        }
        play.Until(() => Mgr_Game._CanPlay && !Mgr_Game._暂停游戏 && play.Game.Player is not null, "the restart brought no boy back");
        Assert.Equal(103, play.Map);
        // Half a second more, in case the refused ride would still start late.
        play.H.Step(30);
        Assert.Equal(103, play.Map);
    }

    // Enters the rack at the given clock with the bike's values, and takes the bike at once.
    private static LevelPlay Ride(float hour, float minute, float speed, Action<PlayerGameData>? values = null)
    {
        // The values go into the save before the level is entered. The extra ones are applied
        // last, so they can override the clock or the speed.
        var play = new LevelPlay(103, save =>
        {
            save.F_Set_修改的数值类型(Enum_修改属性.时间_时, hour);
            save.F_Set_修改的数值类型(Enum_修改属性.时间_分, minute);
            save.F_Set_修改的数值类型(Enum_修改属性.自行车移动速度, speed);
            values?.Invoke(save);
        });
        play.ReadStart();
        play.Item<C_交互物品_自行车>().F_正常交互();
        play.Until(() => play.Map == 104 && Mgr_Game._CanPlay && !Mgr_Game._暂停游戏, "the bike never rode off");
        play.H.Step(10);
        return play;
    }

    private static List<Sprite?> Road(LevelPlay play) =>
        Mgr_Map.Instance.F_得到当前地图().Node.Find("_Art")!.Find("_Tsf_道路")!.Children.Select(c => c.Get<SpriteRenderer>()!.Sprite).ToList();

    /// <summary>
    /// Map 104 is hidden once the ride is over, so inactive nodes have to be searched too.
    /// </summary>
    private static Level1_4_超绝自行车_小游戏 RideLevel() =>
        Mgr_Map.Instance.F_Get地图(104).Node.GetInChildren<Level1_4_超绝自行车_小游戏>(includeInactive: true)!;

    private static int Hits() => Sounds(Enum_音效.自行车_被撞击);

    private static int JumpSounds() => Sounds(Enum_音效.自行车_跳跃);

    /// <summary>
    /// Counts the log entries that equal the enum member's name. It is a running total, so a test
    /// that cares about one step compares before and after.
    /// </summary>
    private static int Sounds(Enum_音效 sound) => Mgr_Audio.Instance._AudioS_SFX.PlayLog.Count(n => n == sound.ToString());
}
