/*
 * Checks how Mgr_Data records finished dialogues and how the dialogue table answers ids it doesn't
 * hold. The host is created before the constructor fetches the Mgr_Data singleton, and xUnit
 * builds a new instance for each test case, so each case gets its own host. Log texts are compared
 * in full, so rewording a message in the game breaks these tests.
 */
using Engine.Backends;
using Engine.Core;

namespace Game.Tests.Data;

public sealed class DialogueBookkeepingTests : IDisposable
{
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Data _data;

    public DialogueBookkeepingTests()
    {
        _data = Mgr_Data.Instance;
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(0, false, true, "对话:NULL:0")]
    [InlineData(1003, false, false, "对话:_1_时钟:未触发")]
    [InlineData(1003, true, true, "对话:_1_时钟:已经完成")]
    [InlineData(4242, false, false, "对话:4242:未触发")]
    [InlineData(4242, true, true, "对话:4242:已经完成")]
    public void A_dialogue_counts_as_done_when_it_is_none_or_finished(int id, bool finishFirst, bool done, string warning)
    {
        if (finishFirst)
            _data.F_完成对话(id);
        // Recording starts after the optional finishing call, so only the query's own warning is
        // compared. Id 1003 is printed by its enum name, while 4242 has none and is printed as
        // digits.
        using var log = new LogRecorder();

        Assert.Equal(done, _data.F_判断对话(id));
        Assert.Equal([warning], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Finishing_a_dialogue_twice_keeps_one_entry_in_order_of_completion()
    {
        _data.F_完成对话(1021);
        _data.F_完成对话(1003);
        // The repeated 1021 neither adds an entry nor moves the old one to the end, so the list
        // stays 1021, 1003.
        _data.F_完成对话(1021);

        Assert.Equal([1021, 1003], _data._Data_SL._List_对话类型_ID_已完成);
    }

    [Fact]
    public void A_finished_mark_is_lost_by_a_reload_without_a_save_in_between()
    {
        _data.F_完成对话(1006);

        // Loading takes the record from the store again, and the mark for 1006 was only in memory.
        _data.F_读取数据();

        Assert.False(_data.F_判断对话(1006));
    }

    [Fact]
    public void An_unknown_dialogue_falls_back_to_the_first_one_with_an_error()
    {
        using var log = new LogRecorder();

        var dialogue = _data._SOData_对话.F_得到一条对话(4242);

        Assert.Equal((int)Enum_对话.对话1, dialogue._对话ID);
        Assert.Equal(["没有名称为<<4242>>的对话!"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_unknown_speaker_falls_back_to_the_first_one_with_an_error()
    {
        using var log = new LogRecorder();

        var speaker = _data._SOData_对话.F_得到对话框(77);

        Assert.Equal(1, speaker._说话人ID);
        Assert.Equal(["没有名称为<<77>>的话框!"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_empty_dialogue_table_has_nothing_to_fall_back_to()
    {
        var empty = new SOData_对话();
        using var log = new LogRecorder();

        // With no first entry to fall back to, each lookup logs its error and then throws. For the
        // speaker the thrown text differs slightly from the logged one, so both are checked.
        var dialogue = Assert.Throws<KeyNotFoundException>(() => empty.F_得到一条对话(Enum_对话._6_人群));
        var speaker = Assert.Throws<KeyNotFoundException>(() => empty.F_得到对话框(3));

        Assert.Equal("没有名称为<<1065>>的对话!", dialogue.Message);
        Assert.Equal("没有名称为<<3>>对话框!", speaker.Message);
        Assert.Equal(["没有名称为<<1065>>的对话!", "没有名称为<<3>>的话框!"], log.Messages(LogLevel.Error));
    }
}
