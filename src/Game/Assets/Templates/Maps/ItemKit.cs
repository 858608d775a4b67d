using Engine.Physics;

/// <summary>Lays out an interactable as the maps place it: the item and the hand-state listener on the
/// root, and on a child the zone with its trigger box and the point the floating prompt follows.</summary>
public static class ItemKit
{
    private const float PromptAbove = 0.6f;

    /// <summary>An item of type <typeparamref name="T"/> at <paramref name="at"/> (local to
    /// <paramref name="parent"/>) whose zone of <paramref name="zone"/> units sits at <paramref name="zoneOffset"/>
    /// from it; <paramref name="paper"/> lets the exam paper use it.</summary>
    public static T Item<T>(Node parent, string name, Vector2 at, Vector2 zone, string text, bool paper, Action<T>? init = null,
        Vector2 zoneOffset = default) where T : C_交互物品, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        root.Transform.LocalPosition = new Vector3(at, 0f);
        var item = root.Add(init);
        var range = root.AddChild("_GO_交互范围");
        range.Transform.LocalPosition = new Vector3(zoneOffset, 0f);
        var prompt = range.AddChild("_Tsf_UI");
        prompt.Transform.LocalPosition = new Vector3(0f, zone.Y / 2f + PromptAbove, 0f);
        range.Add<BoxCollider2D>(c =>
        {
            c.Size = zone;
            c.IsTrigger = true;
        });
        var area = range.Add<C_交互区域>(z =>
        {
            z._Tsf_UI = prompt.Transform;
            z._Text_交互 = text;
        });
        var listener = root.Add<C_监听玩家交互状态>(l =>
        {
            l._开启试卷交互 = paper;
            l._GO_交互范围 = range;
        });
        area._Event_交互事件.Add(listener.F_触发交互事件);
        return item;
    }
}
