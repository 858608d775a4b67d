/// <summary>One sound: its <see cref="Enum_音效"/> id, a label and the id of the clip synthesised for it.</summary>
public sealed class SO_Item_Audio
{
    public int _音效ID;
    public string _音效名 = "";
    public string _音效 = "";
}
