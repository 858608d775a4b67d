using YZK;

/// <summary>Speakers and dialogues. An unknown id falls back to the first record, so the table's first
/// dialogue is a harmless one.</summary>
public sealed class SOData_对话
{
    private const string Area = "Data";

    public YZK_Dictionary<int, DataInfo_对话框> _Dict_对话框 = new();
    public YZK_Dictionary<int, DataInfo_一条对话> _Dict_对话内容 = new();

    public DataInfo_一条对话 F_得到一条对话(Enum_对话 对话ID) => F_得到一条对话((int)对话ID);

    public DataInfo_一条对话 F_得到一条对话(int 对话ID)
    {
        if (_Dict_对话内容.TryGetValue(对话ID, out var found))
            return found;
        Log.Error(Area, $"没有名称为<<{对话ID}>>的对话!");
        foreach (var first in _Dict_对话内容.Values)
            return first;
        throw new KeyNotFoundException($"没有名称为<<{对话ID}>>的对话!");
    }

    public DataInfo_对话框 F_得到对话框(int 对话框数字ID)
    {
        if (_Dict_对话框.TryGetValue(对话框数字ID, out var found))
            return found;
        Log.Error(Area, $"没有名称为<<{对话框数字ID}>>的话框!");
        foreach (var first in _Dict_对话框.Values)
            return first;
        throw new KeyNotFoundException($"没有名称为<<{对话框数字ID}>>对话框!");
    }
}
