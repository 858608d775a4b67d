using YZK;

/// <summary>The principal starts chasing the boy. Published with no value.</summary>
public sealed class Event_南山校长开始追击
{
    private Event_南山校长开始追击()
    {
    }

    public static void Trigger() => YZK_EventManager.Instance.Trigger<Event_南山校长开始追击>();
}
