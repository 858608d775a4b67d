/*
 * Checks what Mgr_Data does with stored text that is unreadable, incomplete, edited by hand or
 * left by an older build. Tests usually put the text on disk with Store, start a host on the same
 * file and touch Mgr_Data.Instance, which loads and repairs the save. Then they compare three
 * things: the record in memory, the preferences file and the backup read by Backup. Most also
 * count the log lines of the area "Data", where a repair gives one and a good save none.
 */
using Engine.Backends;
using Engine.Core;
using Engine.Data;

namespace Game.Tests.Data;

/// <summary>A save that is broken or hand-edited never stops the game from booting, and the text that
/// could not be used is kept in a backup file beside the preferences, never inside them.</summary>
public sealed class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// The key under which a backup used to sit inside the preferences. The tests check that it is
    /// absent after loading.
    /// </summary>
    private const string OldBackupKey = Mgr_Data._PlayerData_Key + ".bak";

    // 101 is kept as written; 105 is the value each case breaks.
    private const string PartialSave =
        """{"_存档地图ID":{"x":105,"y":0},"_购买过早餐":true,"_List_对话类型_ID_已完成":[1002],"_Dict_修改的数值类型_Info":{"pairs":[{"key":101,"value":{"_ID":101,"_Name":"小明身高","_Val":170}}BROKEN]}}""";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "xm-recovery-tests", Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("存档坏了")]
    [InlineData("")]
    [InlineData("""{"_周目":1,"_存档地图ID":""")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"_周目":"一"}""")]
    [InlineData("""{"_存档地图ID":{"x":"东","y":0}}""")]
    [InlineData("""{"_List_对话类型_ID_已完成":{"1002":true}}""")]
    [InlineData("""{"_Dict_修改的数值类型_Info":[160,45]}""")]
    [InlineData("""{"_Dict_修改的数值类型_Info":{"pairs":[{"key":"身高","value":{"_Val":160}}]}}""")]
    [InlineData("""{"_Dict_修改的数值类型_Info":{"pairs":[{"key":101,"value":{"_Val":"高"}}]}}""")]
    public void An_unreadable_save_is_backed_up_and_replaced_by_a_new_one(string stored)
    {
        // The text has to be on disk before the host is created, because the host opens the
        // preferences and Mgr_Data then loads from them.
        Store(stored);
        using var log = new LogRecorder(traceEnabled: false);
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        var data = Mgr_Data.Instance;

        Assert.Equal(12f, data._Data_SL.F_Get_修改的数值类型(Enum_修改属性.金钱));
        var disk = new Preferences(PrefsPath);
        // The backup must equal the stored text to the character, so that a player can still
        // repair it by hand.
        Assert.Equal(stored, Backup());
        Assert.False(disk.HasKey(OldBackupKey));
        // The replacement is already on disk after loading, without a call to F_保存数据.
        Assert.Equal(SaveFileTests.ExpectedNewSave(), disk.GetString(Mgr_Data._PlayerData_Key));
        Assert.Single(log.Lines, line => line.Area == "Data");
    }

    [Theory]
    [InlineData("")]
    [InlineData(""",{"key":105,"value":null}""")]
    [InlineData(""",{"key":105,"value":{"_ID":105,"_Name":"金钱"}}""")]
    [InlineData(""",{"key":105,"value":{"_ID":105,"_Name":"金钱","_Val":"NaN"}}""")]
    [InlineData(""",{"key":105,"value":{"_ID":105,"_Name":"金钱","_Val":"-Infinity"}}""")]
    [InlineData(""",{"key":105,"value":{"_ID":105,"_Name":"金钱","_Val":1e39}}""")]
    public void A_missing_or_broken_value_takes_its_default_and_the_rest_is_kept(string broken)
    {
        // Fills the gap after the pair for 101. Id 105 is then absent, null, without _Val, a text
        // for a non-finite number, or 1e39, which is beyond the largest float of about 3.4e38.
        var stored = PartialSave.Replace("BROKEN", broken);
        Store(stored);
        using var log = new LogRecorder(traceEnabled: false);
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        var record = Mgr_Data.Instance._Data_SL;

        Assert.Equal(12f, record.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal(170f, record.F_Get_修改的数值类型(Enum_修改属性.小明身高));
        // Id 102 isn't in the stored text in any case, so 45 comes from the table, while the 170
        // above comes from the save.
        Assert.Equal(45f, record.F_Get_修改的数值类型(Enum_修改属性.小明体重));
        Assert.Equal(new Vector2Int(105, 0), record._存档地图ID);
        Assert.True(record._购买过早餐);
        Assert.Equal([1002], record._List_对话类型_ID_已完成);
        // The repaired record has all keys from 101 to 120 in ascending order, although the save
        // held at most two of them.
        Assert.Equal(Enumerable.Range(101, 20), record._Dict_修改的数值类型_Info!.Keys);
        var disk = new Preferences(PrefsPath);
        Assert.Equal(stored, Backup());
        Assert.False(disk.HasKey(OldBackupKey));
        // The repaired value is written back to the store, so the next start finds a complete
        // save.
        Assert.Contains("""{"key":105,"value":{"_ID":105,"_Name":"金钱","_Val":12}}""", disk.GetString(Mgr_Data._PlayerData_Key));
        Assert.Single(log.Lines, line => line.Area == "Data");
    }

    [Fact]
    public void A_save_without_its_values_gets_every_default_and_keeps_its_flags()
    {
        // Has no dictionary of values at all and a null list. The values come from the table and
        // the list becomes an empty one, while the map id and the flag are kept.
        const string stored = """{"_周目":1,"_存档地图ID":{"x":103,"y":0},"_购买过哪吒仙饮":true,"_List_对话类型_ID_已完成":null}""";
        Store(stored);
        using var log = new LogRecorder(traceEnabled: false);
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        var record = Mgr_Data.Instance._Data_SL;

        Assert.Equal(160f, record.F_Get_修改的数值类型(Enum_修改属性.小明身高));
        Assert.Equal(2000f, record.F_Get_修改的数值类型(Enum_修改属性.家是本营业额));
        Assert.Equal(new Vector2Int(103, 0), record._存档地图ID);
        Assert.True(record._购买过哪吒仙饮);
        Assert.Empty(record._List_对话类型_ID_已完成);
        Assert.Equal(stored, Backup());
        Assert.Single(log.Lines, line => line.Area == "Data");
    }

    [Fact]
    public void A_tidy_hand_edited_save_loads_as_written_without_a_backup()
    {
        // Adds a changed number, line breaks, a comment and trailing commas. Strict JSON forbids
        // the last two, so loading must accept both.
        var lines = SaveFileTests.ExpectedNewSave()
            .Replace("\"_Val\":12}", "\"_Val\":99999.5}")
            .Replace("\"_购买过早餐\":false", "\n  // bought it yesterday\n  \"_购买过早餐\":true")
            .Replace("]}}", "],\n}\n}");
        Store(lines);
        using var log = new LogRecorder(traceEnabled: false);
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        var record = Mgr_Data.Instance._Data_SL;

        Assert.Equal(99999.5f, record.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.True(record._购买过早餐);
        Assert.Null(Backup());
        // A good save isn't written again on loading, so the comment and the layout of the player
        // survive until the next save.
        Assert.Equal(lines, h.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
        Assert.DoesNotContain(log.Lines, line => line.Area == "Data");
    }

    [Fact]
    public void A_value_the_table_does_not_know_is_kept()
    {
        // The closing "]}}" ends the list of pairs, the dictionary and the record, so the new pair
        // lands at the end of the list. Id 121 is one past the table's last.
        var stored = SaveFileTests.ExpectedNewSave()
            .Replace("]}}", """,{"key":121,"value":{"_ID":121,"_Name":"新数值","_Val":3}}]}}""");
        Store(stored);
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        var record = Mgr_Data.Instance._Data_SL;

        Assert.Equal(3f, record.F_Get_修改的数值类型((Enum_修改属性)121));
        Assert.Null(Backup());
    }

    [Fact]
    public void A_backup_an_older_build_kept_inside_the_store_moves_to_its_file_and_later_saves_are_small()
    {
        var oldBackup = "旧存档" + new string('x', 2_000_000);
        var prefs = new Preferences(PrefsPath);
        prefs.SetString(Mgr_Data._PlayerData_Key, SaveFileTests.ExpectedNewSave());
        // Recreates the older layout, with a valid save and a backup of about two million
        // characters side by side in one preferences file.
        prefs.SetString(OldBackupKey, oldBackup);
        Assert.True(prefs.Flush());
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        Mgr_Data.Instance.F_保存数据();

        Assert.Equal(oldBackup, Backup());
        Assert.False(new Preferences(PrefsPath).HasKey(OldBackupKey));
        // The preferences are written as one file, so a backup left inside would make it millions
        // of bytes long.
        Assert.True(new FileInfo(PrefsPath).Length < 10_000);
    }

    [Fact]
    public void Two_bad_saves_in_a_row_keep_both_backups()
    {
        Store("第一份坏存档");
        using (HeadlessHost.Create(preferencesPath: PrefsPath))
            _ = Mgr_Data.Instance;
        Store("第二份坏存档");
        using (HeadlessHost.Create(preferencesPath: PrefsPath))
            _ = Mgr_Data.Instance;

        // Backup files share a name prefix and differ after the dash. Sorting by name must give
        // the order of writing, and a backup that replaced the earlier one would leave just one
        // text.
        var backups = Directory.GetFiles(_folder, Mgr_Data._备份文件名 + "-*").Order(StringComparer.Ordinal)
            .Select(File.ReadAllText);
        Assert.Equal(["第一份坏存档", "第二份坏存档"], backups);
    }

    /// <summary>
    /// Opens the preferences anew each time, so it looks at the disk and not at a host's memory.
    /// The result is null when no backup exists.
    /// </summary>
    private string? Backup() => new Preferences(PrefsPath).ReadNewestBeside(Mgr_Data._备份文件名);

    private void Store(string text)
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString(Mgr_Data._PlayerData_Key, text);
        // Checked here so that a failed write shows up as a setup problem and not as a wrong
        // result of the recovery.
        Assert.True(prefs.Flush());
    }
}
