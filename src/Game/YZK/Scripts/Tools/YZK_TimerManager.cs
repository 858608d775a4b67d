using System.Globalization;

namespace YZK;

/// <summary>Calls actions after a delay, once or repeatedly, in scaled seconds, real seconds or
/// frames. Timers added or cancelled inside a callback take effect from the next frame; a timer
/// whose owner has gone is dropped without firing. Nothing advances while the window has no focus.</summary>
public sealed class YZK_TimerManager : YZK_MonoSingleton<YZK_TimerManager>
{
    private const string Area = "YZK";

    private readonly Dictionary<int, YZK_Timer> _Times = [];
    private readonly HashSet<int> _DeleteTimesID = [];
    private readonly Dictionary<int, YZK_Timer> _AddTimes = [];
    private bool _mIsFocus = true;
    private GameHost? _m监听的引擎;

    /// <summary>Timers that run now (merged and not yet removed).</summary>
    public int _运行中数量 => _Times.Count;

    protected override void OnAwake()
    {
        _m监听的引擎 = Host;
        Host.FocusChanged += F_焦点变化;
    }

    protected override void OnDestroy()
    {
        if (_m监听的引擎 is { } host)
            host.FocusChanged -= F_焦点变化;
        _m监听的引擎 = null;
    }

    protected override void OnUpdate()
    {
        foreach (var (id, timer) in _AddTimes)
            _Times[id] = timer;
        _AddTimes.Clear();
        if (!_mIsFocus || _Times.Count == 0)
            return;

        var dt = Host.Time.ScaledFrameDelta;
        var undt = Host.Time.UnscaledDeltaTime;
        foreach (var (id, timer) in _Times)
        {
            if (!timer.UpdateTime(dt, undt, 1f))
                continue;
            if (timer._Is完成 || !F_所有者存在(timer._Owner))
            {
                _DeleteTimesID.Add(id);
                continue;
            }
            try
            {
                timer._OnComplete?.Invoke();
            }
            catch (Exception e)
            {
                // One broken callback must not stop the other timers of this frame.
                Log.Fault(Area, $"计时器 {id} 的回调出错: {e}");
            }
            if (timer._循环次数 <= 0)
            {
                timer._Is完成 = true;
                _DeleteTimesID.Add(id);
            }
        }
        foreach (var id in _DeleteTimesID)
            _Times.Remove(id);
        _DeleteTimesID.Clear();
    }

    /// <summary>Adds a timer under a new id and returns the id; it starts in the next frame.</summary>
    public int AddTimer(object? Owner, float 单次循环时间, Action? OnComplete, float 延时启动时间 = 0f,
        YZK_UpdateTimeMode 更新模式 = YZK_UpdateTimeMode.默认, int 循环次数 = 1)
    {
        var id = F_创建ID();
        _AddTimes[id] = new YZK_Timer(Owner, id, 单次循环时间, OnComplete, 延时启动时间, 更新模式, 循环次数);
        return id;
    }

    /// <summary>Adds a timer under the caller's id; a timer already holding the id is replaced.</summary>
    public void AddTimer(object? Owner, int ID, float 单次循环时间, Action? OnComplete, float 延时启动时间 = 0f,
        YZK_UpdateTimeMode 更新模式 = YZK_UpdateTimeMode.默认, int 循环次数 = 1)
    {
        var timer = new YZK_Timer(Owner, ID, 单次循环时间, OnComplete, 延时启动时间, 更新模式, 循环次数);
        var format = _AddTimes.ContainsKey(ID) ? "AddTimes>>修改>>ID>>{0}" : "AddTimes>>添加>>ID>>{0}";
        Log.Info(Area, string.Format(CultureInfo.InvariantCulture, format, ID));
        _AddTimes[ID] = timer;
    }

    /// <summary>Cancels the timer with that id: it fires no more and leaves at its current period's
    /// end. An unknown id does nothing.</summary>
    public void RemoveTimer(int id)
    {
        if (_Times.TryGetValue(id, out var running))
            running._Is完成 = true;
        if (_AddTimes.TryGetValue(id, out var added))
            added._Is完成 = true;
    }

    /// <summary>A fresh id from a new globally unique identifier; one already in use is drawn again,
    /// so a new timer never silently replaces a running one.</summary>
    public int F_创建ID()
    {
        int id;
        do
            id = Guid.NewGuid().GetHashCode();
        while (_Times.ContainsKey(id) || _AddTimes.ContainsKey(id));
        return id;
    }

    private void F_焦点变化(bool hasFocus) => _mIsFocus = hasFocus;

    private static bool F_所有者存在(object? owner) => owner switch
    {
        null => false,
        Component c => !c.IsDestroyed && !c.Node.IsDestroyed,
        Node n => !n.IsDestroyed,
        _ => true,
    };
}
