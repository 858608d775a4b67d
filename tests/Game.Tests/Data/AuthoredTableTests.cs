/*
 * Reads the game's tables through Mgr_Data on a headless host and compares them with the enums
 * that name their records. A record is found by the enum's integer value and must carry the same
 * id and, where it has a name, the enum member's text. Most cases are generated from the enums, so
 * a new member without a record fails here first. The rest pins chosen values, the order of the
 * tables and the messages of failed lookups.
 */
using Engine.Backends;

namespace Game.Tests.Data;

/// <summary>The shipped tables: every id the code asks for is there, and the lookups that have no
/// fallback say which id was missing.</summary>
public sealed class AuthoredTableTests : IDisposable
{
    /// <summary>
    /// Longest spoken line allowed, in characters as string.Length counts them.
    /// </summary>
    private const int MaxLineLength = 24;

    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Data _data;

    public AuthoredTableTests()
    {
        // Read after the host exists, since the field initialisers run before the constructor
        // body.
        _data = Mgr_Data.Instance;
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// NULL means no entry, so it is left out here and in the two lists below.
    /// </summary>
    public static TheoryData<Enum_修改属性> ModifiableValues() => [.. Enum.GetValues<Enum_修改属性>().Where(id => id != Enum_修改属性.NULL)];

    public static TheoryData<Enum_对话> Dialogues() => [.. Enum.GetValues<Enum_对话>().Where(id => id != Enum_对话.NULL)];

    public static TheoryData<Enum_音效> Sounds() => [.. Enum.GetValues<Enum_音效>().Where(id => id != Enum_音效.NULL)];

    [Theory]
    [MemberData(nameof(ModifiableValues))]
    public void Every_modifiable_value_has_a_whole_default_under_its_own_id(Enum_修改属性 id)
    {
        var info = _data._SOData_试卷._Dict_修改的数值类型_Info[(int)id];

        Assert.Equal((int)id, info._ID);
        Assert.Equal(id.ToString(), info._Name);
        // Rounding must change nothing: 8 passes, while 8.5 would round to 8 and fail.
        Assert.Equal(MathF.Round(info._Val), info._Val);
    }

    [Theory]
    [InlineData(Enum_修改属性.时间_时, 8f)]
    [InlineData(Enum_修改属性.时间_分, 50f)]
    [InlineData(Enum_修改属性.金钱, 12f)]
    public void The_morning_starts_at_ten_to_nine_with_breakfast_money(Enum_修改属性 id, float expected)
    {
        // Goes through _Data_SL and not the table, so it checks the value a new game really starts
        // from: 8:50 and 12 in money.
        Assert.Equal(expected, _data._Data_SL.F_Get_修改的数值类型(id));
    }

    [Fact]
    public void Every_question_set_is_listed_under_its_own_id()
    {
        var sets = Enum.GetValues<Enum_题目>().Where(id => id != Enum_题目.NULL);

        Assert.All(sets, set => Assert.Equal(set.ToString(), _data._SOData_试卷.F_获得题目((int)set)._Name));
    }

    [Fact]
    public void The_fallback_dialogue_is_the_first_record()
    {
        // The fallback depends on the order of the records, so putting another one in front would
        // change what an unknown id shows.
        Assert.Equal((int)Enum_对话.对话1, _data._SOData_对话._Dict_对话内容.Keys.First());
    }

    [Theory]
    [MemberData(nameof(Dialogues))]
    public void Every_dialogue_has_a_few_short_lines_by_known_speakers(Enum_对话 id)
    {
        var table = _data._SOData_对话;
        var dialogue = table._Dict_对话内容[(int)id];

        Assert.Equal((int)id, dialogue._对话ID);
        Assert.Equal(id.ToString(), dialogue._只读_对话标题);
        Assert.Equal((int)Enum_对话回调事件.NULL, dialogue._回调事件ID);
        Assert.InRange(dialogue._对话内容.Count, 2, 6);
        Assert.All(dialogue._对话内容, line =>
        {
            Assert.InRange(line._说话内容.Length, 1, MaxLineLength);
            // Speakers are stored as ids into a second table; one without an entry there would
            // have no name or portrait to show.
            Assert.True(table._Dict_对话框.ContainsKey(line._说话人ID), $"speaker {line._说话人ID} of {id}");
        });
    }

    [Fact]
    public void Every_speaker_has_a_drawn_portrait_named_after_it()
    {
        Assert.All(_data._SOData_对话._Dict_对话框, entry =>
        {
            // The id is held twice, as the key and inside the record, and both must agree.
            Assert.Equal(entry.Key, entry.Value._说话人ID);
            Assert.Equal("portrait_" + entry.Value._说话人Name, entry.Value._说话人头像);
        });
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_has_a_clip_named_after_it(Enum_音效 id)
    {
        var sound = _data._SOData_Audio._Dict_Audio[(int)id];

        Assert.Equal((int)id, sound._音效ID);
        Assert.Equal(id.ToString(), sound._音效);
    }

    [Theory]
    [InlineData(101, "紧急起床")]
    [InlineData(104, "超绝自行车·小游戏")]
    [InlineData(107, "查岗的校长")]
    public void Each_map_is_built_from_the_template_of_its_id(int mapID, string name)
    {
        var map = _data._SOData_Map._List_Map_Info[mapID];

        Assert.Equal(mapID, map._MapID);
        Assert.Equal(name, _data._SOData_Map.F_Map_ID_Get_Name(mapID));
        Assert.Equal($"Maps/Map_{mapID}", map._MapController_Prefab);
        // The lookup by id must return the same path as the record itself.
        Assert.Equal(map._MapController_Prefab, _data._SOData_Map.F_Get地图Path(mapID));
    }

    [Fact]
    public void The_maps_run_from_101_to_107_and_chapter_one_is_named()
    {
        // Range takes a start and a count, so this is 101 to 107 and the order of the keys counts
        // too. The chapter is the map id divided by 100 as integers: 101 / 100 is 1.
        Assert.Equal(Enumerable.Range(101, 7), _data._SOData_Map._List_Map_Info.Keys);
        Assert.Equal("第一章 上学路上", _data._SOData_Map._List_章节地图Name[101 / 100]);
    }

    [Theory]
    [InlineData("default", "没找到该ID<<777")]
    [InlineData("question", "没找到该ID<<777")]
    [InlineData("map name", "没找到该ID对应的地图<<777")]
    [InlineData("map path", "没找到该ID对应的地图<<777")]
    public void A_lookup_without_a_fallback_names_the_missing_id(string lookup, string message)
    {
        // The calls are wrapped in delegates so that they run inside Assert.Throws. It accepts
        // that exact exception type, and the message check tells the table's own error from a
        // plain dictionary miss.
        Action call = lookup switch
        {
            "default" => () => _data._SOData_试卷.F_获取修改数值默认值(777),
            "question" => () => _data._SOData_试卷.F_获得题目(777),
            "map name" => () => _data._SOData_Map.F_Map_ID_Get_Name(777),
            _ => () => _data._SOData_Map.F_Get地图Path(777),
        };

        Assert.Equal(message, Assert.Throws<KeyNotFoundException>(call).Message);
    }
}
