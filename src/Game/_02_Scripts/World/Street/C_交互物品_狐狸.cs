/// <summary>The street fox on its box. For now it only takes the street level's call to show itself;
/// its dialogue, the duck and the crowd come with the street.</summary>
public sealed class C_交互物品_狐狸 : C_交互物品
{
    /// <summary>Called by the street level each time its map is shown.</summary>
    public void F_显示狐狸()
    {
    }

    public override void F_正常交互()
    {
    }

    public override void F_试卷交互()
    {
    }
}
