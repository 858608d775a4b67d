using YZK;

/// <summary>The save record. All nine members are saved, in this order; the modifiable values come
/// from the exam-paper table's defaults when a new save is made.</summary>
public sealed class PlayerGameData
{
    private const string Area = "Data";
    private const float MinutesPerHour = 60f;

    public int _周目 = 1;
    public Vector2Int _存档地图ID = new(-1, -1);
    public List<int> _List_对话类型_ID_已完成 = [];
    public bool _关闭分进时;
    public bool _购买过早餐;
    public bool _购买过蜜雪冰城;
    public bool _购买过哪吒仙饮;
    public bool _给了酱板鸭给狐狸;
    public YZK_Dictionary<int, DataInfo_修改的数值类型>? _Dict_修改的数值类型_Info;

    /// <summary>Fills a new record from the exam-paper table held by <see cref="Mgr_Data"/>.</summary>
    public void F_初始化值()
    {
        _周目 = 1;
        _存档地图ID = new Vector2Int(-1, -1);
        _List_对话类型_ID_已完成 = [];
        _Dict_修改的数值类型_Info = new();
        foreach (var (id, info) in Mgr_Data.Instance._SOData_试卷._Dict_修改的数值类型_Info)
            _Dict_修改的数值类型_Info.Add(id, info.F_复制());
        _关闭分进时 = false;
        _购买过早餐 = false;
        _购买过蜜雪冰城 = false;
        _购买过哪吒仙饮 = false;
        _给了酱板鸭给狐狸 = false;
    }

    /// <summary>The value's current number; 0 with an error when the record has no such value.</summary>
    public float F_Get_修改的数值类型(Enum_修改属性 enumID) =>
        F_查找(enumID) is { } info ? info._Val : 0f;

    /// <summary>Stores the value and notifies its callbacks, also when it did not change.</summary>
    public void F_Set_修改的数值类型(Enum_修改属性 enumID, float val) => F_查找(enumID)?.F_Set_Val(val);

    /// <summary>The minute setter: 60 or more carries into the hours (hour callbacks first) unless
    /// <see cref="_关闭分进时"/> is set. Hours never wrap at 24.</summary>
    public void F_Set_修改的数值类型_时间_分(float val)
    {
        // Refused here already: an infinite minute would otherwise carry an infinite hour first.
        if (!float.IsFinite(val))
        {
            Log.Warning(Area, $"修改的数值类型:{Enum_修改属性.时间_分}:拒绝写入无效数值 {val}");
            return;
        }
        if (val >= MinutesPerHour && !_关闭分进时)
        {
            var hours = MathF.Floor(val / MinutesPerHour + F_Get_修改的数值类型(Enum_修改属性.时间_时));
            F_Set_修改的数值类型(Enum_修改属性.时间_时, hours);
            val %= MinutesPerHour;
        }
        F_Set_修改的数值类型(Enum_修改属性.时间_分, val);
    }

    /// <summary>Adds one change callback; adding it twice makes it run twice.</summary>
    public void F_绑定事件_修改的数值类型(Enum_修改属性 enumID, Action<float>? action)
    {
        if (action is null)
            return;
        if (F_查找(enumID) is { } info)
            info._OnChange_Val += action;
    }

    /// <summary>Removes the most recent registration of the callback, if there is one.</summary>
    public void F_注销事件_修改的数值类型(Enum_修改属性 enumID, Action<float>? action)
    {
        if (action is null)
            return;
        if (F_查找(enumID) is { } info)
            info._OnChange_Val -= action;
    }

    private DataInfo_修改的数值类型? F_查找(Enum_修改属性 enumID)
    {
        if (_Dict_修改的数值类型_Info is not null && _Dict_修改的数值类型_Info.TryGetValue((int)enumID, out var info) && info is not null)
            return info;
        Log.Error(Area, $"修改的数值类型中没有ID:{enumID}:{(int)enumID}");
        return null;
    }
}
