/*
 * Tests the JSON helper used for data and settings: it writes public fields compactly and in
 * declaration order, leaves Chinese text unescaped and ignores the current culture. Reading
 * tolerates trailing commas and comments but matches names by case and throws on bad text. Small
 * record types serve as data, because their value equality lets a round trip be checked with one
 * comparison.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Data;

namespace Engine.Tests.Data;

public sealed class JsonTests : IDisposable
{
    /// <summary>
    /// A folder per instance, made in the constructor and removed in Dispose, so tests never meet
    /// each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "json-tests", Guid.NewGuid().ToString("N"));

    public JsonTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The names are out of alphabetical order, so sorted output would differ from declaration
    /// order.
    /// </summary>
    public sealed record class Shuffled
    {
        public int _b;
        public string _a = "";
        public bool _c;
    }

    public sealed record class Chinese
    {
        public int 分数;
        public string 名字 = "";
    }

    public sealed record class Scores
    {
        public float Volume;
        public double Best;
    }

    [Fact]
    public void Fields_are_written_compactly_in_declaration_order()
    {
        var json = Json.Write(new Shuffled { _b = 1, _a = "x", _c = true });

        Assert.Equal("""{"_b":1,"_a":"x","_c":true}""", json);
    }

    [Fact]
    public void Chinese_member_names_and_values_are_written_directly()
    {
        var json = Json.Write(new Chinese { 分数 = 3, 名字 = "小明" });

        Assert.Equal("""{"分数":3,"名字":"小明"}""", json);
    }

    [Fact]
    public void A_record_survives_a_round_trip()
    {
        var original = new Chinese { 分数 = -7, 名字 = "已三连 \"quoted\"\n" };

        Assert.Equal(original, Json.Read<Chinese>(Json.Write(original)));
    }

    [Fact]
    public void Numbers_use_a_dot_whatever_the_current_culture()
    {
        // The culture belongs to the running thread, which other tests may use next, so it is put
        // back in the finally block.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo? german = null;
        try
        {
            german = new CultureInfo("de-DE");
        }
        catch (CultureNotFoundException)
        {
            // Invariant globalization mode has no German culture; the dot is still checked below.
        }

        try
        {
            if (german is not null)
                CultureInfo.CurrentCulture = german;

            // German formatting would write 1,5, which JSON would take as two values.
            Assert.Equal("1.5", Json.Write(1.5f));
            Assert.Equal("""{"Volume":0.25,"Best":1234.5}""", Json.Write(new Scores { Volume = 0.25f, Best = 1234.5 }));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_stray_NaN_is_written_instead_of_throwing_and_reads_back()
    {
        // JSON has no number form for these, and the serializer throws on them by default, so this
        // depends on the shared options.
        var json = Json.Write(new Scores { Volume = float.NaN, Best = double.PositiveInfinity });

        var back = Json.Read<Scores>(json);

        Assert.NotNull(back);
        Assert.True(float.IsNaN(back.Volume));
        Assert.Equal(double.PositiveInfinity, back.Best);
    }

    [Theory]
    [InlineData("""{"_b":2,"_a":"y","_c":true,}""")]
    [InlineData("{\"_b\":2, /* hand edit */ \"_a\":\"y\", // note\n\"_c\":true}")]
    public void Hand_edited_text_with_trailing_commas_or_comments_is_read(string text)
    {
        Assert.Equal(new Shuffled { _b = 2, _a = "y", _c = true }, Json.Read<Shuffled>(text));
    }

    [Fact]
    public void Member_names_are_matched_case_sensitively()
    {
        // "_B" matches no field and is skipped without an error, so _b keeps its default of 0.
        var back = Json.Read<Shuffled>("""{"_B":5,"_a":"kept"}""");

        Assert.NotNull(back);
        Assert.Equal(0, back._b);
        Assert.Equal("kept", back._a);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("""{"_b":"one"}""")]
    public void Bad_text_throws_a_JsonException_for_the_caller_to_handle(string text)
    {
        // Broken syntax, empty text and a value of the wrong type all surface as the same
        // exception, so callers need only one catch.
        Assert.Throws<JsonException>(() => Json.Read<Shuffled>(text));
    }

    [Fact]
    public void A_file_written_as_UTF8_is_read_back()
    {
        var path = Path.Combine(_folder, "data.json");
        File.WriteAllText(path, Json.Write(new Chinese { 分数 = 9, 名字 = "小红" }));

        Assert.Equal(new Chinese { 分数 = 9, 名字 = "小红" }, Json.ReadFile<Chinese>(path));
    }

    [Fact]
    public void The_shared_options_cannot_be_changed()
    {
        Assert.True(Json.Options.IsReadOnly);
        // One options object serves all callers; a change to it would alter everyone's output.
        Assert.Throws<InvalidOperationException>(() => Json.Options.WriteIndented = true);
    }
}
