/*
 * Tests the single call through which a quiz answer reaches the save, F_通过试卷修改属性. Most values are
 * stored as given and their callbacks run at once, but height and weight also resize the boy, the
 * minute may carry into the hour, and the principal's money raises an event. The call changes the
 * record in memory only, and writing it to the preferences is a separate step by the data manager.
 * RequestRig gives each test its game and save, with Value and Default to read the stored and
 * starting numbers.
 */
using System.Numerics;
using Engine.Core;
using YZK;

namespace Game.Tests.Requests;

public sealed class ExamWritePathTests : IDisposable
{
    private readonly RequestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(Enum_修改属性.时间_时, 6f)]
    [InlineData(Enum_修改属性.时间_时, 9f)]
    [InlineData(Enum_修改属性.金钱, 99999f)]
    [InlineData(Enum_修改属性.西瓜重量, 0f)]
    [InlineData(Enum_修改属性.自行车连跳次数, 99f)]
    [InlineData(Enum_修改属性.钢卷重量, 5f)]
    [InlineData(Enum_修改属性.家是本营业额, 1500f)]
    public void Other_values_are_stored_as_typed_and_their_callbacks_run_at_once(Enum_修改属性 id, float val)
    {
        // No frame is stepped between the write and the check, so a callback put off to a later
        // frame would fail here.
        var heard = new List<float>();
        _rig.Save.F_绑定事件_修改的数值类型(id, heard.Add);

        _rig.Game.F_通过试卷修改属性(id, val);

        Assert.Equal(val, _rig.Value(id));
        Assert.Equal([val], heard);
    }

    /// <summary>
    /// The scale is the new value divided by the default. Three times the default weight gives X =
    /// 3 and leaves Y at 1, and half the default height gives Y = 0.5 and leaves X at 1.
    /// </summary>
    [Theory]
    [InlineData(Enum_修改属性.小明身高, 2f, 1f, 2f)]
    [InlineData(Enum_修改属性.小明身高, 0.5f, 1f, 0.5f)]
    [InlineData(Enum_修改属性.小明体重, 2f, 2f, 1f)]
    [InlineData(Enum_修改属性.小明体重, 3f, 3f, 1f)]
    public void Height_scales_the_boy_in_y_and_weight_in_x_by_the_ratio_to_the_default(
        Enum_修改属性 id, float times, float expectedX, float expectedY)
    {
        var player = _rig.Game.F_GetPlayer()!;
        _rig.H.Step();
        var val = _rig.Default(id) * times;

        _rig.Game.F_通过试卷修改属性(id, val);

        Assert.Equal(val, _rig.Value(id));
        var size = player.F_Get锚点大小();
        Assert.Equal(expectedX, size.X, 4);
        Assert.Equal(expectedY, size.Y, 4);
    }

    [Theory]
    [InlineData(Enum_修改属性.小明身高, 0f)]
    [InlineData(Enum_修改属性.小明身高, -160f)]
    [InlineData(Enum_修改属性.小明体重, 0f)]
    [InlineData(Enum_修改属性.小明体重, -45f)]
    public void A_size_of_zero_or_below_leaves_the_boy_small_but_never_broken(Enum_修改属性 id, float val)
    {
        var player = _rig.Game.F_GetPlayer()!;
        _rig.H.Step();

        _rig.Game.F_通过试卷修改属性(id, val);

        var size = player.F_Get锚点大小();
        // The plain ratio would be zero or negative here, which would flatten or mirror the boy.
        // Each axis must stay finite and above zero.
        foreach (var axis in new[] { size.X, size.Y, size.Z })
        {
            Assert.True(float.IsFinite(axis), size.ToString());
            Assert.True(axis > 0f, size.ToString());
        }
    }

    [Fact]
    public void Without_a_player_height_is_stored_and_nothing_is_made()
    {
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.小明身高, 320f);

        Assert.Equal(320f, _rig.Value(Enum_修改属性.小明身高));
        // This test does not ask the game for a player, so any that turned up would have been made
        // by the write itself.
        Assert.Empty(_rig.H.Host.FindAll<PlayerController>());
    }

    /// <summary>
    /// The hour starts at 7. A minute of 60 becomes 8:00 and 59 changes nothing else. From 61 on
    /// the minute is kept as typed, the hour stays at 7 and the flag that ends the carry is set.
    /// </summary>
    [Theory]
    [InlineData(60f, 8f, 0f, false)]
    [InlineData(59f, 7f, 59f, false)]
    [InlineData(61f, 7f, 61f, true)]
    [InlineData(99f, 7f, 99f, true)]
    [InlineData(150f, 7f, 150f, true)]
    public void A_minute_of_sixty_carries_and_one_of_sixty_one_or_more_ends_the_carry(
        float minute, float expectedHour, float expectedMinute, bool carryOff)
    {
        _rig.Save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 7f);

        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_分, minute);

        Assert.Equal(expectedHour, _rig.Value(Enum_修改属性.时间_时));
        Assert.Equal(expectedMinute, _rig.Value(Enum_修改属性.时间_分));
        Assert.Equal(carryOff, _rig.Save._关闭分进时);
    }

    [Fact]
    public void Once_the_carry_is_off_later_minutes_never_reach_the_next_hour()
    {
        _rig.Save.F_Set_修改的数值类型(Enum_修改属性.时间_时, 7f);
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_分, 61f);

        // The clock's ticks go through the plain minute setter.
        _rig.Save.F_Set_修改的数值类型_时间_分(62f);
        // With the carry on, reaching 60 would move the hour. Both the plain setter and the quiz
        // call have to respect the flag, so the hour is still 7 after 120 and after 60.
        _rig.Save.F_Set_修改的数值类型_时间_分(120f);
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_分, 60f);
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_分, 75f);

        Assert.Equal(7f, _rig.Value(Enum_修改属性.时间_时));
        Assert.Equal(75f, _rig.Value(Enum_修改属性.时间_分));
        Assert.True(_rig.Save._关闭分进时);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(123456f)]
    public void The_principals_money_is_announced_after_it_is_stored(float val)
    {
        var heard = new List<(float Payload, float Stored)>();
        // The stored value is read inside the listener, so a pair such as (-1, -1) proves that the
        // save was written before the event went out.
        void listener(Event_修改南山校长金钱 e) => heard.Add((e._CurrVal, _rig.Value(Enum_修改属性.南山校长金钱)));
        YZK_EventManager.Instance.AddListener<Event_修改南山校长金钱>(listener);
        try
        {
            _rig.Game.F_通过试卷修改属性(Enum_修改属性.南山校长金钱, val);
        }
        finally
        {
            // The event manager is a shared instance, so the listener is taken off even if the
            // write throws. Otherwise it would stay registered after this block.
            YZK_EventManager.Instance.RemoveListener<Event_修改南山校长金钱>(listener);
        }

        Assert.Equal([(val, val)], heard);
    }

    [Fact]
    public void Other_values_announce_nothing_to_the_principal()
    {
        var heard = 0;
        void listener(Event_修改南山校长金钱 e) => heard++;
        YZK_EventManager.Instance.AddListener<Event_修改南山校长金钱>(listener);
        try
        {
            _rig.Game.F_通过试卷修改属性(Enum_修改属性.金钱, 5000f);
        }
        finally
        {
            YZK_EventManager.Instance.RemoveListener<Event_修改南山校长金钱>(listener);
        }

        Assert.Equal(0, heard);
    }

    [Fact]
    public void An_answer_is_not_saved_until_the_next_save_point()
    {
        var prefs = _rig.H.Host.Preferences;
        var before = prefs.GetString(Mgr_Data._PlayerData_Key);

        _rig.Game.F_通过试卷修改属性(Enum_修改属性.金钱, 777f);
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_分, 61f);

        // Two answers have been written and the preferences still hold the old text. It changes
        // only with the explicit save below.
        Assert.Equal(before, prefs.GetString(Mgr_Data._PlayerData_Key));
        Mgr_Data.Instance.F_保存数据();
        var saved = prefs.GetString(Mgr_Data._PlayerData_Key);
        Assert.NotEqual(before, saved);
        Assert.Contains("777", saved);
    }

    [Theory]
    [InlineData(Enum_修改属性.金钱, float.NaN)]
    [InlineData(Enum_修改属性.金钱, float.PositiveInfinity)]
    [InlineData(Enum_修改属性.南山校长金钱, float.NegativeInfinity)]
    [InlineData(Enum_修改属性.小明身高, float.NaN)]
    [InlineData(Enum_修改属性.时间_分, float.PositiveInfinity)]
    public void A_number_that_is_not_finite_is_refused_and_the_save_still_writes(Enum_修改属性 id, float val)
    {
        var player = _rig.Game.F_GetPlayer()!;
        _rig.H.Step();
        // Value and size are noted before the call, since a refusal must leave both exactly as
        // they were.
        var kept = _rig.Value(id);
        var size = player.F_Get锚点大小();
        var announced = 0;
        void listener(Event_修改南山校长金钱 e) => announced++;
        YZK_EventManager.Instance.AddListener<Event_修改南山校长金钱>(listener);
        try
        {
            _rig.Game.F_通过试卷修改属性(id, val);
        }
        finally
        {
            YZK_EventManager.Instance.RemoveListener<Event_修改南山校长金钱>(listener);
        }

        Assert.Equal(kept, _rig.Value(id));
        Assert.Equal(size, player.F_Get锚点大小());
        Assert.Equal(0, announced);
        // An infinite minute is greater than 61, so it would end the carry if the finite check
        // came after the minute rule.
        Assert.False(_rig.Save._关闭分进时);
        Mgr_Data.Instance.F_保存数据();
        // JSON has no plain number for NaN or infinity, so one bad value in the record could spoil
        // the whole save. Reading it back shows that the record is still whole.
        var reread = Engine.Data.Json.Read<PlayerGameData>(_rig.H.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
        Assert.Equal(kept, reread!.F_Get_修改的数值类型(id));
    }

    [Fact]
    public void Without_a_save_record_nothing_is_written_and_the_error_is_logged()
    {
        // With no record there is nowhere to store the value. The call must log this and return,
        // not throw.
        Mgr_Data.Instance._Data_SL = null!;

        _rig.Game.F_通过试卷修改属性(Enum_修改属性.金钱, 5f);

        Assert.Contains("_Data_SL 为空", _rig.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Writing_never_moves_the_gates()
    {
        // Pausing and resuming belong to opening and closing the sheet. The write alone leaves the
        // gates and the time scale as they were.
        _rig.Game.F_通过试卷修改属性(Enum_修改属性.时间_时, 7f);

        Assert.False(Mgr_Game._暂停游戏);
        Assert.True(Mgr_Game._CanPlay);
        Assert.Equal(1f, _rig.H.Host.Time.TimeScale);
    }
}
