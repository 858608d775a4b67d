/// <summary>One dialogue: its <see cref="Enum_对话"/> id, the callback run at its end and its lines in order.
/// The two labels only help whoever edits the table.</summary>
public sealed class DataInfo_一条对话
{
    public int _对话ID;
    public string _只读_对话标题 = "";
    public int _回调事件ID;
    public string _只读_回调事件 = "";
    public List<DataInfo_对话内容_Item> _对话内容 = [];
}
