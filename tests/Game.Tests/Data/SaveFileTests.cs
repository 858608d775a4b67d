/*
 * Checks how Mgr_Data writes its record to the preferences and reads it back, down to the exact
 * JSON text. The first access to Mgr_Data.Instance under a host loads the save or creates a new
 * one, so tables and stored values must be in place before it. To see what really reached the
 * disk, tests open a second Preferences on the same path; the host's own copy only shows what is
 * in memory. Each test works in its own temporary folder, which Dispose deletes.
 */
using System.Text.Json;
using Engine.Backends;
using Engine.Core;
using Engine.Data;

namespace Game.Tests.Data;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The table file is read from the test's output folder, so it has to be copied there by the
    /// build.
    /// </summary>
    private static readonly string PaperTableFile =
        Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", "SOData", "SOData_试卷.json");

    /// <summary>
    /// xUnit creates the class anew for each case, so the new Guid keeps saves from leaking between
    /// cases.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "xm-save-tests", Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        // A test may end before anything was written, and deleting a folder that doesn't exist
        // would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_with_an_empty_store_writes_and_flushes_the_new_save()
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);

        // The value is discarded because the access itself creates and stores the new save.
        _ = Mgr_Data.Instance;

        var expected = ExpectedNewSave();
        Assert.Equal(expected, h.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
        Assert.Equal(expected, new Preferences(PrefsPath).GetString(Mgr_Data._PlayerData_Key));
    }

    [Fact]
    public void A_new_save_copies_exactly_the_table_values_in_the_table_order()
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);
        var table = new SOData_试卷();
        // Id 120 is added before 101 on purpose: sorting by id would swap the pairs and fail the
        // comparison.
        table._Dict_修改的数值类型_Info.Add(120, new DataInfo_修改的数值类型 { _ID = 120, _Name = "营业额", _Val = 7f });
        table._Dict_修改的数值类型_Info.Add(101, new DataInfo_修改的数值类型 { _ID = 101, _Name = "身高", _Val = 1.5f });
        // Must happen before the first access to Mgr_Data.Instance, which builds the new save from
        // this table.
        h.Host.Templates.SetTable("SOData/SOData_试卷", table);

        _ = Mgr_Data.Instance;

        Assert.EndsWith(
            """_Dict_修改的数值类型_Info":{"pairs":[{"key":120,"value":{"_ID":120,"_Name":"营业额","_Val":7}},{"key":101,"value":{"_ID":101,"_Name":"身高","_Val":1.5}}]}}""",
            h.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
    }

    [Fact]
    public void A_save_read_back_after_a_restart_holds_the_same_record_without_callbacks()
    {
        var heard = new List<float>();
        // The block disposes the first host before the second one starts on the same file, which
        // stands for a restart of the game.
        using (var h = HeadlessHost.Create(preferencesPath: PrefsPath))
        {
            var data = Mgr_Data.Instance;
            var record = data._Data_SL;
            record._存档地图ID = new Vector2Int(105, 0);
            record._关闭分进时 = true;
            record._购买过早餐 = true;
            record._给了酱板鸭给狐狸 = true;
            data.F_完成对话((int)Enum_对话._1_时钟);
            data.F_完成对话((int)Enum_对话._2_瓜摊);
            record.F_绑定事件_修改的数值类型(Enum_修改属性.金钱, heard.Add);
            record.F_Set_修改的数值类型(Enum_修改属性.金钱, 99999f);
            record.F_Set_修改的数值类型(Enum_修改属性.小明身高, 152.5f);
            data.F_保存数据();
        }
        // The write of 99999 was heard in the first run. Clearing the list leaves it empty unless
        // the loaded record still calls the old callback.
        heard.Clear();

        using (HeadlessHost.Create(preferencesPath: PrefsPath))
        {
            var loaded = Mgr_Data.Instance._Data_SL;
            Assert.Equal(new Vector2Int(105, 0), loaded._存档地图ID);
            Assert.True(loaded._关闭分进时);
            Assert.True(loaded._购买过早餐);
            Assert.False(loaded._购买过蜜雪冰城);
            Assert.False(loaded._购买过哪吒仙饮);
            Assert.True(loaded._给了酱板鸭给狐狸);
            // These are the numbers of _1_时钟 and _2_瓜摊, in the order they were finished.
            Assert.Equal([1003, 1024], loaded._List_对话类型_ID_已完成);
            Assert.Equal(99999f, loaded.F_Get_修改的数值类型(Enum_修改属性.金钱));
            Assert.Equal(152.5f, loaded.F_Get_修改的数值类型(Enum_修改属性.小明身高));
            // This value was never touched, so it must come back as the default of 50.
            Assert.Equal(50f, loaded.F_Get_修改的数值类型(Enum_修改属性.时间_分));

            loaded.F_Set_修改的数值类型(Enum_修改属性.金钱, 1f);
            Assert.Empty(heard);
        }
    }

    [Fact]
    public void Resetting_the_save_starts_from_the_defaults_and_stores_them()
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);
        var data = Mgr_Data.Instance;
        data._Data_SL._购买过早餐 = true;
        data._Data_SL.F_Set_修改的数值类型(Enum_修改属性.金钱, 5f);
        // Puts the changed record on disk first, so the last check shows that the reset overwrites
        // the stored text as well as the record in memory.
        data.F_保存数据();

        data.F_重置存档();

        Assert.False(data._Data_SL._购买过早餐);
        Assert.Equal(12f, data._Data_SL.F_Get_修改的数值类型(Enum_修改属性.金钱));
        Assert.Equal(ExpectedNewSave(), new Preferences(PrefsPath).GetString(Mgr_Data._PlayerData_Key));
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 5000f, 999f)]
    [InlineData(true, 0.5f, 1f)]
    [InlineData(true, 42f, 42f)]
    public void The_已三连_setting_reads_clamped_with_a_default_of_one(bool stored, float value, float expected)
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);
        // Writes straight to the store, past the property, so the value is clamped when Mgr_Data
        // reads it: 5000 becomes 999, 0.5 becomes 1 and 42 stays.
        if (stored)
            h.Host.Preferences.SetFloat(Mgr_Data._已三连_Key, value);

        Assert.Equal(expected, Mgr_Data.Instance._已三连);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_已三连_is_refused_and_the_last_good_value_still_reads(float bad)
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);
        var data = Mgr_Data.Instance;
        data._已三连 = 7f;

        data._已三连 = bad;

        Assert.Equal(7f, data._已三连);
        // The refused value must not reach the disk either, where the earlier 7 was already
        // flushed.
        Assert.Equal(7f, new Preferences(PrefsPath).GetFloat(Mgr_Data._已三连_Key));
    }

    [Fact]
    public void The_已三连_setting_is_written_unclamped_and_flushed_at_once()
    {
        using var h = HeadlessHost.Create(preferencesPath: PrefsPath);
        var data = Mgr_Data.Instance;

        data._已三连 = 5000f;

        // Only the value taken from the store is clamped. In the same session the property returns
        // the 5000 just written, and the file holds it too.
        Assert.Equal(5000f, data._已三连);
        Assert.Equal(5000f, new Preferences(PrefsPath).GetFloat(Mgr_Data._已三连_Key));
    }

    [Fact]
    public void A_disk_that_refuses_the_save_is_reported_once_and_the_record_stays_in_memory()
    {
        Directory.CreateDirectory(_folder);
        // A file where the store's folder should be: every flush fails.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        // Opened before the host, so lines logged during start-up are recorded. With tracing off,
        // only lines that get through regardless are seen.
        using var log = new LogRecorder(traceEnabled: false);
        using var h = HeadlessHost.Create(preferencesPath: Path.Combine(blocker, "prefs.json"));

        var data = Mgr_Data.Instance;
        data._Data_SL._购买过早餐 = true;
        data.F_保存数据();
        data.F_保存数据();

        // The new save and both calls to F_保存数据 meet the same failing disk, yet only one line with
        // the area "Data" may appear.
        Assert.Single(log.Lines, line => line.Area == "Data");
        Assert.True(data._Data_SL._购买过早餐);
        // The failed flush doesn't undo the write in memory, so the host's preferences still hold
        // the latest record.
        Assert.Contains("\"_购买过早餐\":true", h.Host.Preferences.GetString(Mgr_Data._PlayerData_Key));
    }

    // Built from the shipped table file itself, so the test follows the authored defaults.
    internal static string ExpectedNewSave()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(PaperTableFile));
        var pairs = table.RootElement.GetProperty("_Dict_修改的数值类型_Info").GetProperty("pairs")
            .EnumerateArray()
            .Select(pair =>
            {
                var value = pair.GetProperty("value");
                // The raw JSON text keeps numbers and names just as the table file spells them, so
                // the comparison is exact to the character.
                string Raw(JsonElement element, string member) => element.GetProperty(member).GetRawText();
                return $$$"""{"key":{{{Raw(pair, "key")}}},"value":{"_ID":{{{Raw(value, "_ID")}}},"_Name":{{{Raw(value, "_Name")}}},"_Val":{{{Raw(value, "_Val")}}}}}""";
            })
            .ToList();
        // One enum member has no row in the table. The count fails when a value is added to the
        // enum or to the table alone.
        Assert.Equal(Enum.GetValues<Enum_修改属性>().Length - 1, pairs.Count);
        // Fixes the member order, the compact format and the starting flags, so adding or moving a
        // saved member means changing this text.
        return """{"_周目":1,"_存档地图ID":{"x":-1,"y":-1},"_List_对话类型_ID_已完成":[],"_关闭分进时":false,"_购买过早餐":false,"_购买过蜜雪冰城":false,"_购买过哪吒仙饮":false,"_给了酱板鸭给狐狸":false,"_Dict_修改的数值类型_Info":{"pairs":["""
            + string.Join(",", pairs) + "]}}";
    }
}
