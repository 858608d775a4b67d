namespace YZK;

/// <summary>One timer of <see cref="YZK_TimerManager"/>: a start delay in scaled seconds, then periods
/// in the unit of its mode. The overshoot of a period carries into the next one.</summary>
public class YZK_Timer
{
    public object? _Owner;
    public int _ID;
    public float _单次循环时间;
    public Action? _OnComplete;
    public float _延时启动时间;
    public YZK_UpdateTimeMode _更新模式;
    public int _循环次数;
    public bool _Is完成;
    private float _Timer;

    public YZK_Timer(object? Owner, int ID, float 单次循环时间, Action? OnComplete, float 延时启动时间, YZK_UpdateTimeMode 更新模式, int 循环次数)
    {
        _Owner = Owner;
        _ID = ID;
        _单次循环时间 = 单次循环时间;
        _OnComplete = OnComplete;
        _延时启动时间 = 延时启动时间;
        _更新模式 = 更新模式;
        _循环次数 = 循环次数;
        _Is完成 = false;
        _Timer = 0f;
    }

    /// <summary>Advances by one update; true when a period ended (at most one per update). The delay
    /// counts scaled seconds whatever the mode, and the update that finishes it does not count.</summary>
    public bool UpdateTime(float dt, float undt, float f)
    {
        if (_延时启动时间 > 0f)
        {
            _延时启动时间 -= dt;
            return false;
        }
        _Timer += _更新模式 switch
        {
            YZK_UpdateTimeMode.帧计算 => f,
            YZK_UpdateTimeMode.未缩放时间 => undt,
            _ => dt,
        };
        if (_Timer < _单次循环时间)
            return false;
        _循环次数 -= 1;
        _Timer -= _单次循环时间;
        return true;
    }
}
