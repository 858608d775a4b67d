using YZK;

/// <summary>What the player holds changed; interactables switch their action or their zone.</summary>
public struct Event_玩家交互状态
{
    public Eunm_玩家交互状态 _Eunm_玩家交互状态;

    public static void Trigger(Eunm_玩家交互状态 state) =>
        YZK_EventManager.Instance.Trigger(new Event_玩家交互状态 { _Eunm_玩家交互状态 = state });
}
