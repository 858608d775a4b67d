using YZK;

/// <summary>A screen transition request for the transition panel, which runs <see cref="_action"/> when
/// the animation ends. A covering wipe keeps the panel shown at its end; a revealing one hides it.</summary>
public sealed class Event_请求LoadingMask
{
    public Enum_过度类型 _Enum_过度类型 = Enum_过度类型.圆形遮罩;
    public float _time = 0.5f;
    public bool _是遮盖屏幕;
    public bool _结束后隐藏 = true;
    public bool _圆形遮罩_是往外扩;
    public Vector2Int _dir_矩形运动方向;
    public Action? _action;

    public static void Trigger() => Trigger(new Event_请求LoadingMask());

    public static void Trigger(Event_请求LoadingMask e) => YZK_EventManager.Instance.Trigger(e);

    public static void Trigger_圆形遮罩(float time, bool 是遮盖屏幕, bool 是往外扩, Action? action) =>
        Trigger(new Event_请求LoadingMask
        {
            _Enum_过度类型 = Enum_过度类型.圆形遮罩,
            _time = time,
            _是遮盖屏幕 = 是遮盖屏幕,
            _结束后隐藏 = !是遮盖屏幕,
            _圆形遮罩_是往外扩 = 是往外扩,
            _action = action,
        });

    public static void Trigger_矩形遮罩(float time, bool 是遮盖屏幕, Enum_矩形运动方向 enum_矩形运动方向, Action? action) =>
        Trigger(new Event_请求LoadingMask
        {
            _Enum_过度类型 = Enum_过度类型.矩形遮罩,
            _time = time,
            _是遮盖屏幕 = 是遮盖屏幕,
            _结束后隐藏 = !是遮盖屏幕,
            _dir_矩形运动方向 = F_根据_Enum_矩形运动方向_获得Dir(enum_矩形运动方向),
            _action = action,
        });

    /// <summary>The unit direction of a wipe; anything unknown is treated as right, with a warning.</summary>
    public static Vector2Int F_根据_Enum_矩形运动方向_获得Dir(Enum_矩形运动方向 enum_矩形运动方向)
    {
        switch (enum_矩形运动方向)
        {
            case Enum_矩形运动方向.上:
                return new Vector2Int(0, 1);
            case Enum_矩形运动方向.右:
                return new Vector2Int(1, 0);
            case Enum_矩形运动方向.下:
                return new Vector2Int(0, -1);
            case Enum_矩形运动方向.左:
                return new Vector2Int(-1, 0);
            default:
                Log.Warning("Event", $"未知的矩形运动方向 {enum_矩形运动方向}");
                return new Vector2Int(1, 0);
        }
    }
}
