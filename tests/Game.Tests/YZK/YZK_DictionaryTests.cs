/*
 * Checks how a dictionary that serialises itself as a list of key and value pairs is written to
 * JSON and read back. Most tests go through Json and compare the exact text or the entries in
 * order; one calls BeforeSerialize and AfterDeserialize by hand to show the steps between
 * dictionary and pair list. Log lines are captured because bad records are reported there and do
 * not stop the read.
 */
using Engine.Core;
using Engine.Data;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_DictionaryTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void An_empty_dictionary_is_written_as_an_empty_pair_list_and_read_back_silently()
    {
        var json = Json.Write(new YZK_Dictionary<int, string>());
        var back = Json.Read<YZK_Dictionary<int, string>>(json)!;

        Assert.Equal("""{"pairs":[]}""", json);
        Assert.Empty(back);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Key 102 goes in before 101, so sorting by key would show in the text.
    /// </summary>
    [Fact]
    public void A_filled_dictionary_is_written_as_pairs_in_insertion_order_with_values_in_their_own_form()
    {
        var dict = new YZK_Dictionary<int, Info>
        {
            [102] = new Info { 数值 = 2, 名字 = "乙" },
            [101] = new Info { 数值 = 1, 名字 = "甲" },
        };

        var json = Json.Write(dict);

        Assert.Equal("""{"pairs":[{"key":102,"value":{"数值":2,"名字":"乙"}},{"key":101,"value":{"数值":1,"名字":"甲"}}]}""", json);
    }

    /// <summary>
    /// The second write must rebuild the pair list, not append to the one left from the first.
    /// </summary>
    [Fact]
    public void Writing_the_same_dictionary_twice_gives_the_same_pairs()
    {
        var dict = new YZK_Dictionary<int, string> { [1] = "A", [2] = "B" };

        Assert.Equal(Json.Write(dict), Json.Write(dict));
    }

    /// <summary>
    /// Key 101 keeps its first position but takes the value "C". Index=2 in the warning is the
    /// zero-based place of the repeated record.
    /// </summary>
    [Fact]
    public void A_duplicate_key_read_back_keeps_the_later_value_in_the_first_place_with_a_warning()
    {
        const string json = """{"pairs":[{"key":101,"value":"A"},{"key":102,"value":"B"},{"key":101,"value":"C"}]}""";

        var dict = Json.Read<YZK_Dictionary<int, string>>(json)!;

        Assert.Equal(new[] { KeyValuePair.Create(101, "C"), KeyValuePair.Create(102, "B") }, dict);
        Assert.Equal(new[] { "YZK_Dictionary 反序列化出现重复 Key，已覆盖旧值。Index=2, Key=101" }, _log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// An enumeration value without a name formats as its number, so key 7 appears as "7" while key
    /// 1 appears as "First".
    /// </summary>
    [Theory]
    [InlineData(1, "First")]
    [InlineData(7, "7")]   // no enumerator has this value
    public void A_duplicate_enumeration_key_is_named_in_the_warning(int key, string shown)
    {
        var json = $$"""{"pairs":[{"key":{{key}},"value":1},{"key":{{key}},"value":2}]}""";

        var dict = Json.Read<YZK_Dictionary<Kind, int>>(json)!;

        Assert.Equal(2, dict[(Kind)key]);
        Assert.Equal(new[] { $"YZK_Dictionary 反序列化出现重复 Key，已覆盖旧值。Index=1, Key={shown}" }, _log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// A dictionary throws ArgumentNullException for a null key. The error concerns that record
    /// alone: index 1 is dropped and "b" after it is still read.
    /// </summary>
    [Fact]
    public void A_record_whose_key_cannot_be_added_is_logged_and_skipped()
    {
        const string json = """{"pairs":[{"key":"a","value":1},{"key":null,"value":2},{"key":"b","value":3}]}""";

        var dict = Json.Read<YZK_Dictionary<string, int>>(json)!;

        Assert.Equal(new[] { KeyValuePair.Create("a", 1), KeyValuePair.Create("b", 3) }, dict);
        var error = Assert.Single(_log.Of(LogLevel.Error));
        Assert.StartsWith("YZK_Dictionary 反序列化失败。Index=1\n", error);
        Assert.Contains(nameof(ArgumentNullException), error);
    }

    /// <summary>
    /// Overwriting 101 keeps its place and the new 103 goes last, so the pairs must be taken from
    /// the live entries and not from the list that was read.
    /// </summary>
    [Fact]
    public void Changes_after_a_read_appear_in_the_next_write_in_iteration_order()
    {
        var dict = Json.Read<YZK_Dictionary<int, string>>("""{"pairs":[{"key":101,"value":"A"},{"key":102,"value":"B"}]}""")!;
        dict[101] = "Z";
        dict[103] = "C";

        Assert.Equal("""{"pairs":[{"key":101,"value":"Z"},{"key":102,"value":"B"},{"key":103,"value":"C"}]}""", Json.Write(dict));
    }

    [Fact]
    public void Reading_replaces_the_entries_a_dictionary_already_held()
    {
        // The record's constructor fills the dictionary before the stored one is read over it.
        var back = Json.Read<Holder>("""{"名字":"","_Dict":{"pairs":[{"key":5,"value":{"数值":50,"名字":"戊"}}]}}""")!;

        // Holder starts with key 1 by default; finding only 5 shows that reading replaces and does
        // not merge.
        Assert.Equal(new[] { 5 }, back._Dict.Keys);
        Assert.Equal(50, back._Dict[5].数值);
    }

    [Fact]
    public void Rebuilding_from_the_pairs_drops_entries_that_are_not_in_them()
    {
        var dict = new YZK_Dictionary<int, string> { [5] = "stored" };
        // Copies the entries into the pair list as they are now; key 1, added afterwards, is not
        // in it and so is lost in the rebuild.
        dict.BeforeSerialize();
        dict[1] = "added later";

        dict.AfterDeserialize();

        Assert.Equal(new[] { KeyValuePair.Create(5, "stored") }, dict);
    }

    /// <summary>
    /// A null list and an absent one are both normal input, not a failure to report.
    /// </summary>
    [Theory]
    [InlineData("""{"pairs":null}""")]
    [InlineData("""{}""")]
    public void A_missing_pair_list_reads_as_an_empty_dictionary_without_a_log(string json)
    {
        var dict = Json.Read<YZK_Dictionary<int, string>>(json)!;

        Assert.Empty(dict);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_dictionary_inside_a_record_round_trips()
    {
        var record = new Holder { 名字 = "存档" };
        // Removes the default entry. Without this, key 1 would already hold the first place and
        // the keys would come back as 1, 3.
        record._Dict.Clear();
        record._Dict[3] = new Info { 数值 = 30, 名字 = "丙" };
        record._Dict[1] = new Info { 数值 = 10, 名字 = "甲" };

        var back = Json.Read<Holder>(Json.Write(record))!;

        Assert.Equal("存档", back.名字);
        Assert.Equal(new[] { 3, 1 }, back._Dict.Keys);
        Assert.Equal(30, back._Dict[3].数值);
        Assert.Equal("甲", back._Dict[1].名字);
    }

    private enum Kind
    {
        None,
        First,
    }

    /// <summary>
    /// The expected JSON lists these fields in the order declared here, so reordering or renaming
    /// them breaks the text comparison.
    /// </summary>
    private sealed class Info
    {
        public int 数值;
        public string 名字 = "";
    }

    private sealed class Holder
    {
        public string 名字 = "";
        /// <summary>
        /// The default entry is there on purpose: it gives a read something to replace.
        /// </summary>
        public YZK_Dictionary<int, Info> _Dict = new() { [1] = new Info { 数值 = 1, 名字 = "默认" } };
    }
}
