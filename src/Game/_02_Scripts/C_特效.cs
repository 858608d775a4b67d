using YZK;

/// <summary>Marks a short-lived visual that must not outlive its map: it removes its own object as
/// soon as a map switch starts, hidden or not.</summary>
public sealed class C_特效 : Component
{
    private Action? _on切换地图;
    // The bus it listens on; leaving must not make a new one while the world is torn down.
    private YZK_EventManager? _bus;

    protected override void OnStart()
    {
        _on切换地图 = () => F_On_Event_切换地图(null);
        _bus = YZK_EventManager.Instance;
        _bus.AddListener<Event_切换地图_开始>(_on切换地图);
    }

    protected override void OnDestroy()
    {
        if (_on切换地图 is not null)
            _bus?.RemoveListener<Event_切换地图_开始>(_on切换地图);
        _on切换地图 = null;
        _bus = null;
    }

    /// <summary>The event has no fields and arrives with no value; the argument is never read.</summary>
    public void F_On_Event_切换地图(Event_切换地图_开始? args) => Node.Destroy();
}
