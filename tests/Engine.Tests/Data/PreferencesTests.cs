/*
 * Tests the preferences store, which keeps string and float values in memory and writes them to
 * one JSON file on Flush. Tests usually set values, flush, then open a second store on the same
 * path, so that the answer comes from disk. A file that cannot be loaded is moved aside under a
 * corrupt- name with one warning, and the store starts empty; a failed write returns false and
 * keeps the values. The constructor redirects the log to a list and Dispose puts the old sink
 * back, so tests can count what was reported.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Data;

namespace Engine.Tests.Data;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Guarded by its own lock, because code on other threads may log while a test reads it.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Action<LogLevel, string, string> _oldSink;

    public PreferencesTests()
    {
        Directory.CreateDirectory(_folder);
        // The sink is shared by the whole process, so the previous one is kept for Dispose. It is
        // replaced before any store exists, because stores already report while loading.
        _oldSink = Log.SetSink(Capture);
    }

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    // The copies set aside so far, oldest first.
    private string[] AsideCopies()
    {
        // The dash matters: a plain prefs.json.corrupt, which one test plants, does not match.
        var copies = Directory.GetFiles(_folder, "prefs.json.corrupt-*");
        // Directory listings have no promised order. Sorting by name gives age order only as long
        // as the suffixes sort by time.
        Array.Sort(copies, StringComparer.Ordinal);
        return copies;
    }

    /// <summary>
    /// Returns a copy taken under the lock, so an assertion can walk it while logging continues.
    /// </summary>
    private List<(LogLevel Level, string Message)> PrefsLines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Dispose()
    {
        // Restored before the folder is deleted, so a delete that throws cannot leave this test's
        // sink in place.
        Log.SetSink(_oldSink);
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private void Capture(LogLevel level, string area, string message)
    {
        // Other test classes may log at the same time; only this area is ours.
        if (area != "prefs")
            return;
        lock (_lines)
            _lines.Add((level, message));
    }

    [Theory]
    [InlineData("已三连", "是")]
    [InlineData("name", "小明 \"the\" hero\n")]
    [InlineData("", "empty key")]
    [InlineData("emoji", "\U0001F600")]
    public void Strings_survive_a_flush_and_reload(string key, string value)
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString(key, value);

        Assert.True(prefs.Flush());

        // A second store has only the file to go by, so it proves what was written. The empty key
        // is valid and must survive like the others.
        var reloaded = new Preferences(PrefsPath);
        Assert.True(reloaded.HasKey(key));
        Assert.Equal(value, reloaded.GetString(key));
    }

    [Theory]
    [InlineData("_Slider_音乐", 0.8f)]
    [InlineData("tiny", float.Epsilon)]
    [InlineData("huge", float.MaxValue)]
    [InlineData("negative", -0.1f)]
    [InlineData("zero", 0f)]
    public void Floats_survive_a_flush_and_reload_exactly(string key, float value)
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetFloat(key, value);

        Assert.True(prefs.Flush());

        // The default of 42 is none of the tested values, so a lost key fails even where the value
        // is 0. The comparison is exact: no digits may be lost in the text.
        Assert.Equal(value, new Preferences(PrefsPath).GetFloat(key, 42f));
    }

    [Fact]
    public void The_file_has_a_strings_and_a_floats_section_with_Chinese_written_directly()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("已三连", "是");
        prefs.SetFloat("_Slider_音乐", 0.5f);
        prefs.Flush();

        var text = File.ReadAllText(PrefsPath);
        using var document = JsonDocument.Parse(text);

        // Checked on the raw text, because the parser used below would also accept escaped
        // characters and hide the difference.
        Assert.Contains("已三连", text);
        Assert.Contains("_Slider_音乐", text);
        Assert.Equal("是", document.RootElement.GetProperty("strings").GetProperty("已三连").GetString());
        Assert.Equal(0.5f, document.RootElement.GetProperty("floats").GetProperty("_Slider_音乐").GetSingle());
    }

    [Fact]
    public void A_file_written_by_hand_in_the_documented_shape_is_loaded()
    {
        File.WriteAllText(PrefsPath, """{"strings":{"name":"小明"},"floats":{"volume":0.75}}""");

        var prefs = new Preferences(PrefsPath);

        Assert.Equal("小明", prefs.GetString("name"));
        Assert.Equal(0.75f, prefs.GetFloat("volume"));
        Assert.Empty(PrefsLines);
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_loaded()
    {
        byte[] bom = [0xEF, 0xBB, 0xBF];
        // The mark must be skipped without a warning. The missing floats section is also fine and
        // simply leaves no floats.
        File.WriteAllBytes(PrefsPath, [.. bom, .. """{"strings":{"name":"小明"}}"""u8]);

        Assert.Equal("小明", new Preferences(PrefsPath).GetString("name"));
        Assert.Empty(PrefsLines);
    }

    [Fact]
    public void A_file_with_broken_UTF8_is_set_aside_rather_than_loaded_with_replacement_letters()
    {
        // Well-formed JSON apart from one bad pair: 0xC3 opens a two-byte character, and 0x28
        // cannot continue it. A lenient decoder would put a replacement letter there and load the
        // name.
        byte[] broken = [.. """{"strings":{"name":"""u8, (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}', (byte)'}'];
        File.WriteAllBytes(PrefsPath, broken);

        var prefs = new Preferences(PrefsPath);

        Assert.False(prefs.HasKey("name"));
        // Compared as bytes, since reading the copy as text would itself replace the bad pair.
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(AsideCopies())));
        Assert.Single(PrefsLines);
    }

    [Fact]
    public void Values_not_flushed_are_not_on_disk()
    {
        var first = new Preferences(PrefsPath);
        first.SetString("saved", "yes");
        first.Flush();
        first.SetString("unsaved", "no");
        // Replaces the string under "saved" in memory only; the file must still hold "yes".
        first.SetFloat("saved", 1f);

        var reloaded = new Preferences(PrefsPath);

        Assert.False(reloaded.HasKey("unsaved"));
        Assert.Equal("yes", reloaded.GetString("saved"));
    }

    [Fact]
    public void A_missing_file_gives_an_empty_store_and_no_file_until_flushed()
    {
        var path = Path.Combine(_folder, "nested", "deeper", "prefs.json");

        var prefs = new Preferences(path);

        Assert.False(prefs.HasKey("anything"));
        Assert.Equal("fallback", prefs.GetString("anything", "fallback"));
        Assert.False(File.Exists(path));
        // Flush writes even though nothing was set, and creates both missing folders on the way.
        Assert.True(prefs.Flush());
        Assert.True(File.Exists(path));
        Assert.Empty(PrefsLines);
    }

    [Fact]
    public void Deleted_keys_are_gone_from_memory_and_from_the_next_flush()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("a", "1");
        prefs.SetFloat("b", 2f);
        prefs.SetString("c", "3");
        prefs.Flush();

        prefs.DeleteKey("a");
        prefs.DeleteKey("b");
        // Deleting a key that was never set does nothing and does not throw.
        prefs.DeleteKey("never-set");

        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("b"));
        prefs.Flush();
        var reloaded = new Preferences(PrefsPath);
        Assert.False(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
        // The key left alone shows that the flush did not simply empty the file.
        Assert.True(reloaded.HasKey("c"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_the_flushed_file()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("a", "1");
        prefs.SetFloat("b", 2f);
        prefs.Flush();

        prefs.DeleteAll();
        // DeleteAll changes only memory, so the old file would come back without this flush.
        prefs.Flush();

        var reloaded = new Preferences(PrefsPath);
        Assert.False(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
    }

    [Fact]
    public void A_key_holds_one_value_so_setting_the_other_kind_replaces_it()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("k", "text");
        // A key has one value across both kinds: storing the float removes the string, so
        // GetString falls back to its default. The reverse is checked below, through the file.
        prefs.SetFloat("k", 3f);

        Assert.Equal("default", prefs.GetString("k", "default"));
        Assert.Equal(3f, prefs.GetFloat("k"));

        prefs.SetString("k", "back");
        prefs.Flush();
        var reloaded = new Preferences(PrefsPath);

        Assert.Equal("back", reloaded.GetString("k"));
        Assert.Equal(-1f, reloaded.GetFloat("k", -1f));
    }

    [Fact]
    public void Keys_are_compared_ordinally()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("Volume", "upper");

        // Differs only in case and so is another key.
        Assert.False(prefs.HasKey("volume"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_and_the_old_value_kept(float bad)
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetFloat("volume", 0.5f);
        prefs.SetString("name", "小明");

        prefs.SetFloat("volume", bad);
        // This key holds a string. The number must be refused before the other kind is removed, or
        // the name would be lost with nothing in its place.
        prefs.SetFloat("name", bad);

        Assert.Equal(0.5f, prefs.GetFloat("volume"));
        Assert.Equal("小明", prefs.GetString("name"));
        Assert.Contains(PrefsLines, line => line.Level == LogLevel.Warning);
        // The refused value must not spoil the save either: the file is written and holds the
        // earlier 0.5.
        Assert.True(prefs.Flush());
        Assert.Equal(0.5f, new Preferences(PrefsPath).GetFloat("volume"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"strings":5}""")]
    [InlineData("""{"floats":{"a":"1.5"}}""")]
    [InlineData("""{"strings":{"a":null}}""")]
    [InlineData("""{"floats":{"a":1e400}}""")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_empty(string corrupt)
    {
        // The cases range from broken syntax to valid JSON of the wrong shape: a section that is
        // not an object, a number given as text, a null string, a number too large for a float, a
        // root that is an array, and an empty file.
        File.WriteAllText(PrefsPath, corrupt);
        // An older file under the bare name must be neither overwritten nor counted as one of the
        // new copies.
        File.WriteAllText(PrefsPath + ".corrupt", "an older bad file");

        var prefs = new Preferences(PrefsPath);

        Assert.False(prefs.HasKey("a"));
        var aside = Assert.Single(AsideCopies());
        Assert.Equal(corrupt, File.ReadAllText(aside));
        Assert.Equal("an older bad file", File.ReadAllText(PrefsPath + ".corrupt"));
        // Moved, not copied, so the next start does not report the same bad file again.
        Assert.False(File.Exists(PrefsPath));
        var notice = Assert.Single(PrefsLines);
        Assert.Equal(LogLevel.Warning, notice.Level);
        // The warning names both the settings file and its copy, so a user can find the lost data.
        Assert.Contains(PrefsPath, notice.Message);
        Assert.Contains(aside, notice.Message);
    }

    [Fact]
    public void A_corrupt_file_is_reported_even_with_the_log_switched_off()
    {
        File.WriteAllText(PrefsPath, "{not json");
        // The switch is shared by the whole process, so it is put back even if the constructor
        // throws.
        var wasEnabled = Log.IsEnabled;
        Log.IsEnabled = false;
        try
        {
            _ = new Preferences(PrefsPath);
        }
        finally
        {
            Log.IsEnabled = wasEnabled;
        }

        // The notice reaches the sink in spite of the switch, because it tells of lost user data.
        Assert.Single(PrefsLines);
    }

    [Fact]
    public void After_a_corrupt_file_the_store_works_and_the_next_flush_writes_a_good_file()
    {
        File.WriteAllText(PrefsPath, "{not json");
        var prefs = new Preferences(PrefsPath);

        prefs.SetString("fresh", "start");

        Assert.True(prefs.Flush());
        Assert.Equal("start", new Preferences(PrefsPath).GetString("fresh"));
        Assert.Equal("{not json", File.ReadAllText(Assert.Single(AsideCopies())));
    }

    /// <summary>
    /// Each name picks a setup in the switch of the test below. The device path and the mkfifo
    /// command need a Unix system.
    /// </summary>
    public static TheoryData<string> HostileFiles => new()
    {
        "link-to-dev-zero",
        "named-pipe",
        "oversized",
        // A link to itself cannot be opened at all: the read error case.
        "link-loop",
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public async Task A_file_that_is_not_a_readable_settings_file_is_moved_aside_unread_and_at_once(string kind)
    {
        switch (kind)
        {
            case "link-to-dev-zero":
                // Reading this device never ends, so a plain read of the whole file would fill
                // memory.
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "named-pipe":
                // Opening a pipe for reading blocks until a writer appears, and none does here.
                // The wait ensures that the pipe exists before the store looks at it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsPath))
                    mkfifo.WaitForExit();
                break;
            case "oversized":
                // SetLength gives the size without writing content; one byte over the limit is the
                // smallest file to refuse.
                using (var big = File.Create(PrefsPath))
                    big.SetLength(Preferences.MaxFileBytes + 1);
                break;
            case "link-loop":
                File.CreateSymbolicLink(PrefsPath, PrefsPath);
                break;
        }

        // Run on a worker with a time limit, so a store that blocks on the file fails the test
        // after ten seconds instead of hanging the run.
        var opening = Task.Run(() => new Preferences(PrefsPath));
        var prefs = await opening.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(prefs.HasKey("a"));
        var notice = Assert.Single(PrefsLines);
        // Lists entries of any kind, since what was moved may be a link or a pipe.
        var aside = Directory.GetFileSystemEntries(_folder, "prefs.json.corrupt-*");
        Assert.Contains(Assert.Single(aside), notice.Message);
        prefs.SetString("a", "fresh");
        // The path must be free again: a save through a link left in place would go to its target.
        Assert.True(prefs.Flush());
        Assert.Equal("fresh", new Preferences(PrefsPath).GetString("a"));
        // Still one copy: the reload found a good file and set nothing aside.
        Assert.Single(Directory.GetFileSystemEntries(_folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void Corruptions_in_a_row_each_keep_their_copy_and_only_the_newest_few_stay()
    {
        // Each round opens a bad file, which is set aside, then saves a good one that the next
        // round overwrites with new bad text.
        for (var i = 1; i <= 7; i++)
        {
            File.WriteAllText(PrefsPath, "{bad " + i);
            var prefs = new Preferences(PrefsPath);
            prefs.SetString("round", i.ToString());
            prefs.Flush();
        }

        var kept = AsideCopies().Select(File.ReadAllText).ToArray();
        // Seven copies were made and the newest five stay, so rounds 1 and 2 are gone. Their order
        // also shows that the suffixes sort by age, even when made in quick succession.
        Assert.Equal(["{bad 3", "{bad 4", "{bad 5", "{bad 6", "{bad 7"], kept);
        Assert.Equal("7", new Preferences(PrefsPath).GetString("round"));
    }

    [Fact]
    public void Text_kept_beside_the_store_is_its_own_file_and_the_newest_is_read_back()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("small", "x");
        prefs.Flush();

        // The text need not be valid JSON; it is kept as it is and not parsed.
        var first = prefs.KeepBeside("save.bak", "{\"broken\":");
        var second = prefs.KeepBeside("save.bak", "第二份");

        Assert.NotNull(first);
        // Keeping text under the same name again makes a new file, so the earlier one is not
        // overwritten.
        Assert.NotEqual(first, second);
        Assert.Equal(Path.GetDirectoryName(PrefsPath), Path.GetDirectoryName(first));
        Assert.Equal("第二份", prefs.ReadNewestBeside("save.bak"));
        // A name never used gives null and not an exception.
        Assert.Null(prefs.ReadNewestBeside("never.kept"));
        Assert.DoesNotContain("第二份", File.ReadAllText(PrefsPath));
        // No temporary file may stay behind from either kind of write.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_crash_mid_write_keeps_the_last_save()
    {
        var good = new Preferences(PrefsPath);
        good.SetString("level", "3");
        good.Flush();
        // What a crash between writing the temp file and renaming it leaves behind.
        File.WriteAllText(PrefsPath + ".tmp", "{\"strings\":{\"level\":\"4");

        var prefs = new Preferences(PrefsPath);

        // Loading looks only at the real file: the half-written level 4 beside it is neither used
        // nor reported.
        Assert.Equal("3", prefs.GetString("level"));
        Assert.Empty(PrefsLines);
        prefs.SetString("level", "5");
        Assert.True(prefs.Flush());
        // The stale temporary file does not block the next save and is gone afterwards.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal("5", new Preferences(PrefsPath).GetString("level"));
    }

    public static TheoryData<string> FailingDisks => new()
    {
        // The parent folder cannot be created because a file has its name.
        "parent-is-a-file",
        // The temp file is written but cannot be renamed over a folder.
        "target-is-a-folder",
    };

    [Theory]
    [MemberData(nameof(FailingDisks))]
    public void A_failing_disk_makes_Flush_return_false_and_keeps_the_values(string failure)
    {
        string path;
        if (failure == "parent-is-a-file")
        {
            File.WriteAllText(Path.Combine(_folder, "blocker"), "I am a file");
            path = Path.Combine(_folder, "blocker", "prefs.json");
        }
        else
        {
            path = PrefsPath;
            // A folder stands where the file should go, so the temporary file can be written but
            // the final rename fails.
            Directory.CreateDirectory(path);
        }
        var prefs = new Preferences(path);
        prefs.SetString("name", "小明");
        prefs.SetFloat("volume", 0.3f);

        Assert.False(prefs.Flush());
        // Fails again on purpose: with a save attempted over and over, the log must not fill up,
        // so the single line at the end covers both failures.
        Assert.False(prefs.Flush());

        Assert.Equal("小明", prefs.GetString("name"));
        Assert.Equal(0.3f, prefs.GetFloat("volume"));
        // Either way of failing must clean up its temporary file.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Single(PrefsLines);
    }

    [Fact]
    public void Values_kept_through_a_failing_disk_are_saved_once_it_recovers()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "I am a file");
        var prefs = new Preferences(Path.Combine(blocker, "prefs.json"));
        prefs.SetString("name", "小明");
        Assert.False(prefs.Flush());

        // Frees the name so that the folder can be created. Nothing is set again, so the next
        // flush must still know that it has values to write.
        File.Delete(blocker);

        Assert.True(prefs.Flush());
        Assert.Equal("小明", new Preferences(prefs.FilePath).GetString("name"));
    }

    /// <summary>
    /// Null is refused for keys, values and the path alike, and by reads as well as writes, while
    /// an empty string is a valid key.
    /// </summary>
    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        var prefs = new Preferences(PrefsPath);

        Assert.Throws<ArgumentNullException>(() => prefs.SetString(null!, "v"));
        Assert.Throws<ArgumentNullException>(() => prefs.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => prefs.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => prefs.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => prefs.GetFloat(null!));
        Assert.Throws<ArgumentNullException>(() => prefs.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => prefs.DeleteKey(null!));
        Assert.Throws<ArgumentNullException>(() => new Preferences(null!));
    }

    [Theory]
    [InlineData(true, "/home/xm/data", "/home/xm/data")]
    [InlineData(true, null, "/home/xm/.local/share")]
    [InlineData(true, "", "/home/xm/.local/share")]
    [InlineData(true, "relative/data", "/home/xm/.local/share")]
    [InlineData(false, "/home/xm/data", "/appdata/local")]
    public void The_default_path_lives_in_the_users_data_folder(bool isLinux, string? xdgDataHome, string expectedRoot)
    {
        // The environment is passed in, so the result does not depend on the machine running the
        // test. On Linux an absolute data folder wins; null, empty or relative ones fall back to
        // .local/share under home. Elsewhere that setting is ignored and the local application
        // data folder is used.
        var path = Preferences.DefaultPath("XiaoMing", isLinux, xdgDataHome, "/home/xm", "/appdata/local");

        Assert.Equal(Path.Combine(expectedRoot, "XiaoMing", "prefs.json"), path);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    public void An_app_name_that_is_not_a_plain_folder_name_is_refused(string appName)
    {
        // The name becomes one folder in the path, so ".." would climb out of the data folder and
        // "a/b" would nest. ThrowsAny also accepts exceptions derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Preferences.DefaultPath(appName));
    }
}
