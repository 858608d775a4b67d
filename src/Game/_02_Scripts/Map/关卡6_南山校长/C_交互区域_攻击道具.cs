/// <summary>A weapon prop: lifted with empty hands, carried and thrown like any carryable, it hurts
/// the chasing principal. Props placed in a map come back at their start every time the map is
/// shown and hide after a hit; props made during play (banknote bundles) are destroyed by their hit.</summary>
public sealed class C_交互区域_攻击道具 : C_交互物品, IEnemy
{
    private const string Area = "World";

    public C_可举起物品? _C_可举起物品;
    public Transform? _Tsf_锚点;
    public Vector2 _StartPos;
    public bool _Is可重置;
    public Transform? _Tsf_父集;
    public C_交互区域_攻击道具碰撞检测? _C_交互区域_攻击道具碰撞检测;

    protected override void OnCreate()
    {
        _StartPos = Transform.Position2D;
        if (_C_交互区域_攻击道具碰撞检测 is { } detector)
        {
            detector._攻击力 = Mgr_Data.Instance._SOData_试卷._道具伤害;
            detector._攻击命中回调 += F_攻击命中回调;
        }
        _Tsf_父集 = Transform.Parent;
    }

    protected override void OnDestroy()
    {
        if (_C_交互区域_攻击道具碰撞检测 is { } detector)
            detector._攻击命中回调 -= F_攻击命中回调;
    }

    public override void F_正常交互()
    {
        Log.Info(Area, "这是一个 > 攻击道具 > 正常交互");
        Mgr_Game.Instance.F_GetPlayer()?.F_举起物品(_C_可举起物品);
    }

    public override void F_试卷交互() => Log.Info(Area, "这是一个 > 攻击道具 > 试卷交互");

    public void F_隐藏()
    {
        Node.SetActive(false);
        if (_Tsf_父集 is { Node.IsDestroyed: false } parent)
            Node.SetParent(parent.Node, keepWorldPosition: true);
    }

    public void F_显示()
    {
        _C_可举起物品?.F_重置();
        _Is可重置 = true;
        Node.SetActive(true);
        F_回到起点();
    }

    public void F_重置()
    {
        _C_可举起物品?.F_重置();
        Node.SetActive(false);
        F_回到起点();
    }

    public void F_攻击命中回调()
    {
        if (_Is可重置)
            F_隐藏();
        else
            Node.Destroy();
    }

    private void F_回到起点() => Transform.Position = new Vector3(_StartPos, 0f);
}
