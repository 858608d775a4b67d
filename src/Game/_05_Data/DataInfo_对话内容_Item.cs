/// <summary>One line of a dialogue and who says it (a key of the speaker table).</summary>
public sealed class DataInfo_对话内容_Item
{
    public int _说话人ID;
    public string _说话内容 = "";
}
