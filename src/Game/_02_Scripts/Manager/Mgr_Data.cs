using System.Text.Json;
using Engine.Data;
using YZK;

/// <summary>Owns the live save record and the four authored tables for the whole run. The save is
/// the record's JSON text under one preferences key; nothing is saved automatically.</summary>
public sealed class Mgr_Data : YZK_MonoSingleton<Mgr_Data>
{
    public const string _PlayerData_Key = "PlayerData-0.2";
    public const string _已三连_Key = "已三连";

    private const string Area = "Data";
    /// <summary>A save we could not use is kept in a file of this name beside the preferences (the
    /// newest few), so a hand edit gone wrong can be put right by hand.</summary>
    public const string _备份文件名 = _PlayerData_Key + ".bak";
    // Older builds kept that backup inside the store, where it was rewritten with every save.
    private const string OldBackupKey = _PlayerData_Key + ".bak";
    private const string MapTablePath = "SOData/SOData_Map";
    private const string PaperTablePath = "SOData/SOData_试卷";
    private const string DialogueTablePath = "SOData/SOData_对话";
    private const string AudioTablePath = "SOData/SOData_Audio";
    private const float 已三连Min = 1f;
    private const float 已三连Max = 999f;

    private float _m已三连;
    private bool _m写盘失败已报告;

    public PlayerGameData _Data_SL = null!;
    public SOData_Map _SOData_Map = null!;
    public SOData_试卷 _SOData_试卷 = null!;
    public SOData_对话 _SOData_对话 = null!;
    public SOData_Audio _SOData_Audio = null!;

    /// <summary>A float setting: read with default 1 and clamped to 1..999 while the cache is below 1;
    /// written unclamped and flushed at once. NaN and infinities are refused like the store refuses
    /// them, so the cache never holds what the file does not.</summary>
    public float _已三连
    {
        get
        {
            if (_m已三连 < 已三连Min)
                _m已三连 = Math.Clamp(Host.Preferences.GetFloat(_已三连_Key, 已三连Min), 已三连Min, 已三连Max);
            return _m已三连;
        }
        set
        {
            // The store logs the refusal.
            Host.Preferences.SetFloat(_已三连_Key, value);
            if (!float.IsFinite(value))
                return;
            _m已三连 = value;
            Host.Preferences.Flush();
        }
    }

    /// <summary>Reads the four tables and writes and reads a save once on a worker, all thrown away:
    /// the serializer's first use costs about 0.1 s of compiling, paid here while the window opens
    /// instead of in the first frame. The real load reports any fault.</summary>
    public static Task F_预热(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var templates = host.Templates;
        return Task.Run(() =>
        {
            try
            {
                _ = Json.ReadFile<SOData_Map>(templates.TablePath(MapTablePath));
                _ = Json.ReadFile<SOData_试卷>(templates.TablePath(PaperTablePath));
                _ = Json.ReadFile<SOData_对话>(templates.TablePath(DialogueTablePath));
                _ = Json.ReadFile<SOData_Audio>(templates.TablePath(AudioTablePath));
                var save = new PlayerGameData { _Dict_修改的数值类型_Info = new() };
                save._Dict_修改的数值类型_Info.Add(0, new DataInfo_修改的数值类型());
                _ = Json.Read<PlayerGameData>(Json.Write(save));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException
                or InvalidOperationException or ArgumentException)
            {
                // Only a warm-up: the load reads the same files again and says what is wrong.
            }
        });
    }

    protected override void OnAwake()
    {
        var templates = Host.Templates;
        _SOData_Map = templates.LoadTable<SOData_Map>(MapTablePath);
        _SOData_试卷 = templates.LoadTable<SOData_试卷>(PaperTablePath);
        _SOData_对话 = templates.LoadTable<SOData_对话>(DialogueTablePath);
        _SOData_Audio = templates.LoadTable<SOData_Audio>(AudioTablePath);
        F_读取数据();
    }

    /// <summary>Loads the save into <see cref="_Data_SL"/>, or makes and stores a new one. A save that
    /// cannot be read is backed up and replaced by a new one; missing or broken values are backed up
    /// and filled from the table's defaults.</summary>
    public void F_读取数据()
    {
        Log.Info(Area, "读取--" + _PlayerData_Key);
        var prefs = Host.Preferences;
        F_迁出旧备份();
        if (!prefs.HasKey(_PlayerData_Key))
        {
            F_重置存档();
            return;
        }
        var text = prefs.GetString(_PlayerData_Key);
        Log.Info(Area, text);

        PlayerGameData? loaded = null;
        var problem = "内容为空";
        try
        {
            loaded = Json.Read<PlayerGameData>(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            problem = e.Message;
        }
        if (loaded is null)
        {
            var backup = F_备份存档(text);
            Log.Notice(Area, $"存档 {_PlayerData_Key} 无法读取（{problem}），{backup}，已换成新存档。");
            F_重置存档();
            return;
        }

        var repairs = PlayerGameData_修补.F_修补(loaded, text, _SOData_试卷);
        _Data_SL = loaded;
        if (repairs.Count == 0)
            return;
        var kept = F_备份存档(text);
        Log.Notice(Area, $"存档 {_PlayerData_Key} 有缺失或无效的内容（{string.Join("，", repairs)}），已用默认值补上，{kept}。");
        F_保存数据();
    }

    /// <summary>Replaces the live record with a new one from the table defaults and stores it.</summary>
    public void F_重置存档()
    {
        _Data_SL = new PlayerGameData();
        _Data_SL.F_初始化值();
        F_保存数据();
    }

    /// <summary>Writes the live record to the store and flushes. Never throws: when the text cannot be
    /// made or the disk refuses, it says so and the record stays in memory.</summary>
    public void F_保存数据()
    {
        if (_Data_SL is null)
            F_重置存档();

        string text;
        try
        {
            text = Json.Write(_Data_SL);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Notice(Area, $"存档写不成文本（{e.Message}），这次没有保存，内存里的记录保留。");
            return;
        }
        Log.Info(Area, "保存-PlayerData-0.2-Data:" + text);
        var prefs = Host.Preferences;
        prefs.SetString(_PlayerData_Key, text);
        if (prefs.Flush())
        {
            _m写盘失败已报告 = false;
            return;
        }
        // The store reports the disk fault itself; this says what it costs the player, once.
        if (!_m写盘失败已报告)
            Log.Notice(Area, "存档没能写到磁盘，进度只在内存里，退出游戏会丢失。");
        _m写盘失败已报告 = true;
    }

    /// <summary>True when the dialogue counts as done: id 0, or already finished.</summary>
    public bool F_判断对话(int 对话ID)
    {
        var name = (Enum_对话)对话ID;
        if (对话ID == 0)
        {
            Log.Warning(Area, $"对话:{name}:0");
            return true;
        }
        if (_Data_SL._List_对话类型_ID_已完成.Contains(对话ID))
        {
            Log.Warning(Area, $"对话:{name}:已经完成");
            return true;
        }
        Log.Warning(Area, $"对话:{name}:未触发");
        return false;
    }

    /// <summary>Marks a dialogue finished in the live record; it lasts only until the next load
    /// unless a save comes first.</summary>
    public void F_完成对话(int 对话ID) => _Data_SL._List_对话类型_ID_已完成.TryAdd(对话ID);

    // Says where the text went, for the log line.
    private string F_备份存档(string text) =>
        Host.Preferences.KeepBeside(_备份文件名, text) is { } path ? $"原文已备份到 {path}" : "原文没能备份";

    private void F_迁出旧备份()
    {
        var prefs = Host.Preferences;
        if (!prefs.HasKey(OldBackupKey))
            return;
        // Only dropped from the store once its file is safely written.
        if (prefs.KeepBeside(_备份文件名, prefs.GetString(OldBackupKey)) is null)
            return;
        prefs.DeleteKey(OldBackupKey);
        prefs.Flush();
    }
}
