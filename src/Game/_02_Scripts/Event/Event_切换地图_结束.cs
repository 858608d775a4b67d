using YZK;

/// <summary>A map switch ended. Published with no value; nothing raises it yet.</summary>
public sealed class Event_切换地图_结束
{
    private Event_切换地图_结束()
    {
    }

    public static void Trigger()
    {
        Log.Error("Event", nameof(Event_切换地图_结束));
        YZK_EventManager.Instance.Trigger<Event_切换地图_结束>();
    }
}
