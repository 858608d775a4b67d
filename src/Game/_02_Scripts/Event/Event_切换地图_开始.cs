using YZK;

/// <summary>A map switch starts. Published with no value: the type is the whole message.</summary>
public sealed class Event_切换地图_开始
{
    private Event_切换地图_开始()
    {
    }

    public static void Trigger()
    {
        Log.Error("Event", nameof(Event_切换地图_开始));
        YZK_EventManager.Instance.Trigger<Event_切换地图_开始>();
    }
}
