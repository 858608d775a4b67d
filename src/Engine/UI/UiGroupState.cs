namespace Engine.UI;

/// <summary>What the canvas groups from a node up to the root (or to a group that ignores its
/// parents) add up to.</summary>
internal readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static UiGroupState Open => new(1f, true, true);

    public UiGroupState Apply(CanvasGroup group)
    {
        var baseState = group.IgnoreParentGroups ? Open : this;
        return new UiGroupState(baseState.Alpha * group.Alpha, baseState.Interactable && group.Interactable,
            baseState.BlocksRaycasts && group.BlocksRaycasts);
    }
}
