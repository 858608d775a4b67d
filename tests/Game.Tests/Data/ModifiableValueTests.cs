/*
 * Checks the numeric values of the save record: reading, writing, binding callbacks and carrying
 * minutes into hours. Each test works on the record that Mgr_Data loads under a new headless host,
 * so expected numbers such as 12 for 金钱 or 8 and 50 for the time are the defaults of a new save.
 * Callbacks append to lists, which lets a test check how often they ran, in what order and with
 * which values.
 */
using Engine.Backends;
using Engine.Core;

namespace Game.Tests.Data;

public sealed class ModifiableValueTests : IDisposable
{
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly PlayerGameData _record;

    public ModifiableValueTests()
    {
        _record = Mgr_Data.Instance._Data_SL;
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(7f, 75f, false, 8f, 15f, "时8 分15")]
    [InlineData(7f, 60f, false, 8f, 0f, "时8 分0")]
    [InlineData(7f, 59f, false, 7f, 59f, "分59")]
    [InlineData(7f, 150f, false, 9f, 30f, "时9 分30")]
    [InlineData(7f, -5f, false, 7f, -5f, "分-5")]
    [InlineData(23f, 60f, false, 24f, 0f, "时24 分0")]
    [InlineData(7f, 75f, true, 7f, 75f, "分75")]
    public void Minutes_of_sixty_or_more_carry_into_the_hours_first(
        float hour, float minutes, bool carryOff, float expectedHour, float expectedMinute, string expectedCalls)
    {
        // The hour is set before any callback is bound, so this write doesn't show up in the
        // recorded calls.
        _record.F_Set_修改的数值类型(Enum_修改属性.时间_时, hour);
        _record._关闭分进时 = carryOff;
        var calls = new List<string>();
        // Both callbacks write to one list, which exposes their order. With hour 7 and 75 minutes
        // the hour becomes 8 and is announced first, then minute 15. Without a carry only the
        // minute callback runs.
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, v => calls.Add($"时{v}"));
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_分, v => calls.Add($"分{v}"));

        // The carry takes whole hours: 150 minutes from hour 7 give 9 and 30. Exactly 60 carries,
        // 59 doesn't, a negative minute is stored as it is, and hour 23 becomes 24 without
        // wrapping to 0.
        _record.F_Set_修改的数值类型_时间_分(minutes);

        Assert.Equal(expectedHour, _record.F_Get_修改的数值类型(Enum_修改属性.时间_时));
        Assert.Equal(expectedMinute, _record.F_Get_修改的数值类型(Enum_修改属性.时间_分));
        Assert.Equal(expectedCalls, string.Join(" ", calls));
    }

    [Fact]
    public void Setting_a_value_it_already_holds_still_notifies_each_callback_once()
    {
        var first = new List<float>();
        var second = new List<float>();
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, first.Add);
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, second.Add);

        // Writes back the value just read, so nothing changes, yet each callback must still hear
        // 12 once.
        _record.F_Set_修改的数值类型(Enum_修改属性.金钱, _record.F_Get_修改的数值类型(Enum_修改属性.金钱));

        Assert.Equal([12f], first);
        Assert.Equal([12f], second);
    }

    [Fact]
    public void A_callback_bound_twice_runs_twice_and_one_unbinding_leaves_one_run()
    {
        var heard = new List<float>();
        Action<float> callback = heard.Add;
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.钢卷重量, callback);
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.钢卷重量, callback);

        _record.F_Set_修改的数值类型(Enum_修改属性.钢卷重量, 5f);
        // Each unbinding removes one binding. The 5 is heard twice, the 6 once, and after the
        // second unbinding the 7 isn't heard. The third unbinding finds nothing left and must do
        // no harm.
        _record.F_注销事件_修改的数值类型(Enum_修改属性.钢卷重量, callback);
        _record.F_Set_修改的数值类型(Enum_修改属性.钢卷重量, 6f);
        _record.F_注销事件_修改的数值类型(Enum_修改属性.钢卷重量, callback);
        _record.F_注销事件_修改的数值类型(Enum_修改属性.钢卷重量, callback);
        _record.F_Set_修改的数值类型(Enum_修改属性.钢卷重量, 7f);

        Assert.Equal([5f, 5f, 6f], heard);
    }

    [Fact]
    public void Callbacks_run_in_the_order_they_were_bound_and_see_the_stored_value()
    {
        var calls = new List<string>();
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.小明身高, v => calls.Add($"a{v}"));
        // This callback ignores its argument and reads the record instead, so "b150" shows that
        // the value is stored before the callbacks run.
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.小明身高,
            _ => calls.Add($"b{_record.F_Get_修改的数值类型(Enum_修改属性.小明身高)}"));

        _record.F_Set_修改的数值类型(Enum_修改属性.小明身高, 150f);

        Assert.Equal(["a150", "b150"], calls);
    }

    [Fact]
    public void Writing_a_value_never_changes_the_table_default()
    {
        _record.F_Set_修改的数值类型(Enum_修改属性.小明身高, 999f);

        // The record must hold its own copies of the table entries. If it shared them, writing 999
        // would change the default, and the reset below would start from 999 instead of 160.
        Assert.Equal(160f, Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)Enum_修改属性.小明身高));
        Mgr_Data.Instance.F_重置存档();
        Assert.Equal(160f, Mgr_Data.Instance._Data_SL.F_Get_修改的数值类型(Enum_修改属性.小明身高));
    }

    [Theory]
    [InlineData(Enum_修改属性.金钱, "修改的数值类型中没有ID:金钱:105")]
    [InlineData((Enum_修改属性)999, "修改的数值类型中没有ID:999:999")]
    public void A_value_missing_from_the_record_reads_zero_and_is_never_stored(Enum_修改属性 id, string error)
    {
        // Makes a known id missing. Id 999 is missing anyway, which covers both message forms: one
        // with the enum name and one with digits.
        _record._Dict_修改的数值类型_Info!.Remove((int)Enum_修改属性.金钱);
        using var log = new LogRecorder();

        var read = _record.F_Get_修改的数值类型(id);
        _record.F_绑定事件_修改的数值类型(id, _ => Assert.Fail("a missing value has no callbacks"));
        _record.F_Set_修改的数值类型(id, 40f);
        _record.F_注销事件_修改的数值类型(id, _ => { });

        Assert.Equal(0f, read);
        Assert.False(_record._Dict_修改的数值类型_Info.ContainsKey((int)id));
        // The read, the bind, the write and the unbind log one error each. The write of 40 must
        // not create the entry.
        Assert.Equal([error, error, error, error], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_absent_callback_is_ignored_without_a_word()
    {
        using var log = new LogRecorder();

        // Id 999 would log an error if it were looked up, so the null callback has to be noticed
        // before the lookup.
        _record.F_绑定事件_修改的数值类型((Enum_修改属性)999, null);
        _record.F_注销事件_修改的数值类型(Enum_修改属性.金钱, null);

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_value_that_is_not_a_number_is_refused_with_one_warning(float bad)
    {
        var heard = new List<float>();
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, heard.Add);
        using var log = new LogRecorder();

        _record.F_Set_修改的数值类型(Enum_修改属性.金钱, bad);

        Assert.Equal(12f, _record.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Empty(heard);
        // The refusal leaves the old 12 in place and skips the callbacks. Only the number of
        // warnings is fixed here, not their text.
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_minute_that_is_not_a_number_changes_neither_hours_nor_minutes(float bad)
    {
        // One list serves both bindings, so a call from either the hours or the minutes makes the
        // test fail.
        var heard = new List<float>();
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, heard.Add);
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_分, heard.Add);
        using var log = new LogRecorder();

        // Positive infinity is above sixty, so the value must be refused before the carry is
        // worked out, or the hours would already have changed.
        _record.F_Set_修改的数值类型_时间_分(bad);

        Assert.Equal(8f, _record.F_Get_修改的数值类型(Enum_修改属性.时间_时));
        Assert.Equal(50f, _record.F_Get_修改的数值类型(Enum_修改属性.时间_分));
        Assert.Empty(heard);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_later_ones_still_run()
    {
        var heard = new List<float>();
        // The throwing callback is bound first, so the 9 in the list shows that the remaining
        // callbacks still ran after the exception.
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, _ => throw new InvalidOperationException("HUD gone"));
        _record.F_绑定事件_修改的数值类型(Enum_修改属性.时间_时, heard.Add);
        using var log = new LogRecorder();

        _record.F_Set_修改的数值类型(Enum_修改属性.时间_时, 9f);

        Assert.Equal(9f, _record.F_Get_修改的数值类型(Enum_修改属性.时间_时));
        Assert.Equal([9f], heard);
        // The exception reaches the log as a single error that includes its message, and it
        // doesn't reach the caller of the write.
        Assert.Contains("HUD gone", Assert.Single(log.Messages(LogLevel.Error)));
    }
}
