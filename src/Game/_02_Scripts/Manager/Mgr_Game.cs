using YZK;

/// <summary>The game manager. This part holds the two play gates, class-level plain flags that the
/// player, the zones and the portals read directly, and the resume operation. The gates are not
/// counters: nested requests are not stacked and the last write wins.</summary>
public sealed partial class Mgr_Game : YZK_MonoSingleton<Mgr_Game>
{
    private static bool _m暂停游戏 = true;
    private static bool _mCanPlay;

    /// <summary>Paused: every write also sets the engine's time scale, 0 or 1, even when the flag does
    /// not change. With no engine running only the flag is stored.</summary>
    public static bool _暂停游戏
    {
        get => _m暂停游戏;
        set
        {
            _m暂停游戏 = value;
            if (GameHost.Current is { } host)
                host.Time.TimeScale = value ? 0f : 1f;
        }
    }

    /// <summary>Player input and world interactions are allowed (and only while not paused).</summary>
    public static bool _CanPlay
    {
        get => _mCanPlay;
        set => _mCanPlay = value;
    }

    /// <summary>Set by the first ending of a run; the flows that start a run again clear it.</summary>
    public bool _游戏已结束 { get; private set; }

    /// <summary>A new run starts (entering from the menu, a restart, the way home): it may end again.</summary>
    public void F_清除游戏结束() => _游戏已结束 = false;

    /// <summary>Resumes time; whether the player may act is left as it is.</summary>
    public void F_继续游戏() => _暂停游戏 = false;
}
