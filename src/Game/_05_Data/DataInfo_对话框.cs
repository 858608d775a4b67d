/// <summary>A speaker of the dialogues. The portrait is the id of a head drawn in code ("portrait_小明").</summary>
public sealed class DataInfo_对话框
{
    public int _说话人ID;
    public string _说话人Name = "";
    public string _说话人头像 = "";
}
