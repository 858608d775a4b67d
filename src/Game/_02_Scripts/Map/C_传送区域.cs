using Engine.Physics;

/// <summary>A door or map exit, and at the same time an arrival point of a map address: the map reads
/// where the boy arrives and unlocks it each time the map is shown. Only the beginning of the boy's
/// contact tries a teleport, so one already standing in it when the gates reopen must step out and in.</summary>
public sealed class C_传送区域 : Component
{
    private const string Area = "Map";

    public bool _禁止传送;
    public bool _禁用触发器传送;
    public Vector2Int _NextMap = new(-1, -1);
    public Transform _PlayerPos = null!;
    public Enum_矩形运动方向 _Dir_进入时遮罩方向 = Enum_矩形运动方向.右;
    public bool _已上锁;

    /// <summary>The door event: receivers in the order the template bound them.</summary>
    public List<Action> _Event_进入门 = [];

    /// <summary>Where the boy stands when he arrives through this area (x, y of the arrival point).</summary>
    public Vector2 F_GetPlayerPos() => (_PlayerPos ?? Transform).Position2D;

    /// <summary>The area's map has been shown: the area takes the boy again.</summary>
    public void F_显示() => _已上锁 = false;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag != C_交互区域.PlayerTag)
            return;
        Log.Info(Area, $"进入传送区域>>{Node.Name}>>_CanPlay:{Mgr_Game._CanPlay}>>暂停游戏:{Mgr_Game._暂停游戏}>>_已上锁:{_已上锁}>>_禁用传送区域:{_禁用触发器传送}");
        if (_已上锁 || _禁用触发器传送 || _NextMap.X < 0 || _NextMap.Y < 0)
            return;
        F_触发传送();
    }

    /// <summary>The teleport attempt: only while the boy may play. The door event runs first and may
    /// veto through <see cref="_禁止传送"/>. Code (the bicycle) calls it directly, past the lock, the
    /// contact switch and the address check. <paramref name="不生成角色"/>: the map it leads to gets no
    /// walking player (the bicycle's ride).</summary>
    public void F_触发传送(bool 不生成角色 = false)
    {
        if (!Mgr_Game._CanPlay || Mgr_Game._暂停游戏)
            return;
        foreach (var receiver in _Event_进入门)
            receiver();
        if (_禁止传送)
        {
            Log.Info(Area, "这里已经禁止传送");
            return;
        }
        Log.Error(Area, $"触发传送:{_NextMap}");
        Mgr_Game.Instance.F_传送区域_触发传送(_NextMap, _Dir_进入时遮罩方向, 不生成角色);
    }
}
