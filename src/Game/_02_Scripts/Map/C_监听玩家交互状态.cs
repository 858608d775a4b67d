using Engine.Rendering;
using YZK;

/// <summary>Follows what the boy holds and decides what the item's zone does: its normal action with
/// empty hands, its exam-paper action with the paper up (when it takes the paper), and no zone at all
/// otherwise.</summary>
public sealed class C_监听玩家交互状态 : Component
{
    private const string Area = "World";
    private const float HighlightSeconds = 0.2f;

    public bool _开启试卷交互;
    public SpriteRenderer? _SR_高亮_试卷;
    public Node? _GO_交互范围;
    public C_交互物品? _C_交互物品;
    public Action? _Action;

    private Action<Event_玩家交互状态>? _m监听;
    private Action? _m正常交互;
    private Action? _m试卷交互;
    // The bus it subscribed to: leaving must not make a new one while the world is torn down.
    private YZK_EventManager? _m总线;

    protected override void OnCreate()
    {
        _C_交互物品 = GetComponent<C_交互物品>();
        if (_C_交互物品 is null)
            F_报告没有物品();
        else
        {
            _m正常交互 = _C_交互物品.F_正常交互;
            _m试卷交互 = _C_交互物品.F_试卷交互;
        }
        _m监听 = F_Event_玩家交互状态;
    }

    protected override void OnEnable()
    {
        _m总线 = YZK_EventManager.Instance;
        _m总线.AddListener(_m监听!);
        F_空手();
    }

    protected override void OnDisable()
    {
        _m总线?.RemoveListener(_m监听!);
        _m总线 = null;
    }

    public void F_Event_玩家交互状态(Event_玩家交互状态 args)
    {
        switch (args._Eunm_玩家交互状态)
        {
            case Eunm_玩家交互状态.空手:
                F_空手();
                break;
            case Eunm_玩家交互状态.举起试卷:
                F_举起试卷();
                break;
            default:
                F_禁用交互();
                break;
        }
    }

    public void F_空手()
    {
        _SR_高亮_试卷.F_渐变透明(0f, HighlightSeconds);
        _GO_交互范围?.SetActive(true);
        if (_C_交互物品 is null)
            F_报告没有物品();
        _Action = _m正常交互;
    }

    public void F_举起试卷()
    {
        if (_开启试卷交互)
        {
            _SR_高亮_试卷.F_渐变透明(1f, HighlightSeconds);
            _Action = _m试卷交互;
            _GO_交互范围?.SetActive(true);
        }
        else
        {
            _SR_高亮_试卷.F_渐变透明(0f, HighlightSeconds);
            _Action = null;
            _GO_交互范围?.SetActive(false);
        }
    }

    public void F_禁用交互()
    {
        _SR_高亮_试卷.F_渐变透明(0f, HighlightSeconds);
        _GO_交互范围?.SetActive(false);
        _Action = null;
    }

    /// <summary>Bound to the zone's event in every template: runs the action the hand state chose.</summary>
    public void F_触发交互事件() => _Action?.Invoke();

    private void F_报告没有物品() => Log.Error(Area, Node.Name + " 的 交互物品 为null");
}
