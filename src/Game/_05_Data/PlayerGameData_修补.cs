using System.Text.Json;
using YZK;

/// <summary>Puts a loaded save right before the game uses it: values that are missing, have no number
/// or hold NaN or an infinity take the table's default; values the table does not know are kept.</summary>
internal static class PlayerGameData_修补
{
    private const string DictMember = "_Dict_修改的数值类型_Info";
    private const string ValMember = "_Val";

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <param name="text">The text the record was read from; it tells a missing number from a zero.</param>
    /// <returns>What was put right; empty when the save was sound.</returns>
    public static List<string> F_修补(PlayerGameData data, string text, SOData_试卷 table)
    {
        var repairs = new List<string>();
        if (data._List_对话类型_ID_已完成 is null)
        {
            data._List_对话类型_ID_已完成 = [];
            repairs.Add("缺少_List_对话类型_ID_已完成");
        }

        var loaded = data._Dict_修改的数值类型_Info;
        if (loaded is null)
            repairs.Add("缺少" + DictMember);
        var withoutNumber = F_缺少数值的ID(text);

        // Rebuilt in the table's order, so a repaired save reads like a new one.
        var rebuilt = new YZK_Dictionary<int, DataInfo_修改的数值类型>();
        foreach (var (id, fallback) in table._Dict_修改的数值类型_Info)
        {
            var name = (Enum_修改属性)id;
            if (loaded is null || !loaded.TryGetValue(id, out var info) || info is null)
            {
                if (loaded is not null)
                    repairs.Add("缺少" + name);
                rebuilt.Add(id, fallback.F_复制());
                continue;
            }
            if (withoutNumber.Contains(id))
            {
                repairs.Add(name + "没有数值");
                info._Val = fallback._Val;
            }
            else if (!float.IsFinite(info._Val))
            {
                repairs.Add($"{name}={info._Val}");
                info._Val = fallback._Val;
            }
            if (info._ID != id)
            {
                repairs.Add($"{name}的_ID是{info._ID}");
                info._ID = id;
            }
            info._Name ??= fallback._Name;
            rebuilt.Add(id, info);
        }

        if (loaded is not null)
        {
            foreach (var (id, info) in loaded)
            {
                if (rebuilt.ContainsKey(id))
                    continue;
                if (info is null)
                {
                    repairs.Add($"ID {id} 是空的");
                    continue;
                }
                if (!float.IsFinite(info._Val))
                {
                    repairs.Add($"ID {id}={info._Val}");
                    info._Val = 0f;
                }
                info._Name ??= "";
                rebuilt.Add(id, info);
            }
        }
        data._Dict_修改的数值类型_Info = rebuilt;
        return repairs;
    }

    // The serialiser leaves an absent "_Val" at 0, which looks like a real answer; only the text tells.
    private static HashSet<int> F_缺少数值的ID(string text)
    {
        var last = new Dictionary<int, bool>();
        using var document = JsonDocument.Parse(text, ReaderOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty(DictMember, out var dict)
            || dict.ValueKind != JsonValueKind.Object
            || !dict.TryGetProperty("pairs", out var pairs)
            || pairs.ValueKind != JsonValueKind.Array)
            return [];
        foreach (var pair in pairs.EnumerateArray())
        {
            if (pair.ValueKind != JsonValueKind.Object
                || !pair.TryGetProperty("key", out var key) || !key.TryGetInt32(out var id)
                || !pair.TryGetProperty("value", out var value) || value.ValueKind != JsonValueKind.Object)
                continue;
            // A later pair with the same key replaces the earlier one when the dictionary is rebuilt.
            last[id] = value.TryGetProperty(ValMember, out _);
        }
        return [.. last.Where(entry => !entry.Value).Select(entry => entry.Key)];
    }
}
