using YZK;

/// <summary>An interaction zone offers or withdraws the floating interact button. One shared object:
/// the HUD keeps it to run the zone's actions.</summary>
public sealed class Event_更新_交互按钮
{
    public Node? _交互体;
    public bool _是显示交互按钮;
    public string _交互按钮文本 = "";
    public Transform? _Tsf_世界UI位置;
    public Action? _Action_交互事件;
    public Action? _Action_选中;
    public Action? _Action_取消选中;

    public static void Trigger(Event_更新_交互按钮 e) => YZK_EventManager.Instance.Trigger(e);
}
