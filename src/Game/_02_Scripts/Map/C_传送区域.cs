/// <summary>A door or map exit, and at the same time an arrival point of a map address: the map reads
/// where the boy arrives and unlocks it each time the map is shown.</summary>
public sealed class C_传送区域 : Component
{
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
}
