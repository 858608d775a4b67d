/// <summary>One question set of the exam paper, as the table lists it.</summary>
public sealed class DataInfo_题目
{
    public int _ID;
    public string _Name = "";
}
