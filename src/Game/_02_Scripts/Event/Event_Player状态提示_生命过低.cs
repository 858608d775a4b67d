using YZK;

/// <summary>The player's life went low, or recovered.</summary>
public struct Event_Player状态提示_生命过低
{
    public bool _Is过低;

    public static void Trigger(bool 过低) =>
        YZK_EventManager.Instance.Trigger(new Event_Player状态提示_生命过低 { _Is过低 = 过低 });
}
