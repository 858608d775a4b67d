using YZK;

/// <summary>The game's sounds by <see cref="Enum_音效"/> value.</summary>
public sealed class SOData_Audio
{
    public YZK_Dictionary<int, SO_Item_Audio> _Dict_Audio = new();
}
