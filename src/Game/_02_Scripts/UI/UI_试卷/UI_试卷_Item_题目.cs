using System.Globalization;

/// <summary>One question set on the sheet, with its blanks in the order they are filled and written.</summary>
public sealed class UI_试卷_Item_题目 : Component
{
    private const string Area = "UI";

    public Enum_题目 _Enum_题目;
    public List<UI_试卷_Item_题目_空位> _List_空位 = [];

    protected override void OnCreate()
    {
        foreach (var 空位 in _List_空位)
        {
            if (空位?._InputField is not { } field)
                continue;
            field.CharacterLimit = UI_试卷_Item_题目_空位._最长文本;
            if (!空位._允许负数)
                field.Validator = UI_试卷_Item_题目_空位.F_校验字符;
        }
    }

    // Typed values live only while the question is on the sheet.
    protected override void OnDisable()
    {
        foreach (var 空位 in _List_空位)
        {
            if (空位?._InputField is { IsDestroyed: false } field)
                field.Text = "";
        }
    }

    /// <summary>Fills every blank, hidden pages included, with the value it stands for now.</summary>
    public void F_显示当前数值()
    {
        var data = Mgr_Data.Instance._Data_SL;
        foreach (var 空位 in _List_空位)
        {
            if (空位?._InputField is not { } field)
                continue;
            var val = data is null ? 0f : data.F_Get_修改的数值类型(空位._Enum_修改属性);
            field.Text = val.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes every blank that holds a usable number; the rest are skipped.</summary>
    public void F_应用数值()
    {
        foreach (var 空位 in _List_空位)
        {
            if (空位?._InputField is not { } field)
                continue;
            if (UI_试卷_Item_题目_空位.F_解析(field.Text) is { } val)
                Mgr_Game.Instance.F_通过试卷修改属性(空位._Enum_修改属性, val);
            else if (field.Text.Length > 0)
                Log.Warning(Area, $"试卷>>{空位._Enum_修改属性}>>不是有效数字，未写入");
        }
    }
}
