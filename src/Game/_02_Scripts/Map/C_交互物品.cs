/// <summary>An interactable's root: its action with empty hands and its action with the exam paper
/// raised. The listener on the same object picks which of the two the zone runs.</summary>
public abstract class C_交互物品 : Component
{
    /// <summary>Runs when the boy interacts empty-handed.</summary>
    public abstract void F_正常交互();

    /// <summary>Runs when the boy interacts with the exam paper raised.</summary>
    public abstract void F_试卷交互();
}
