using Engine.Physics;

/// <summary>A trigger zone that plays one dialogue when the boy walks in: once per save, or on every
/// entry when set to repeat. No play gate applies. With <see cref="_禁止触发器触发"/> only a call of
/// <see cref="F_触发对话"/> plays it.</summary>
public sealed class C_对话 : Component
{
    private const string Area = "World";

    public bool _禁止触发器触发;
    public Enum_对话 _Enum_对话类型;
    public bool _需要重复触发;
    public bool _已触发对话;

    /// <summary>Raised after the dialogue ended, in the order the template bound the receivers.</summary>
    public List<Action> _Event_对话结束 = [];

    private Action? _m对话结束;

    protected override void OnCreate() => _m对话结束 = F_对话结束;

    protected override void OnEnable()
    {
        _已触发对话 = !_需要重复触发 && Mgr_Data.Instance.F_判断对话((int)_Enum_对话类型);
        Log.Info(Area, $"对话是否触发过<<{_Enum_对话类型}<<{_已触发对话}");
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag == C_交互区域.PlayerTag && !_禁止触发器触发 && !_已触发对话)
            F_触发对话();
    }

    public void F_触发对话()
    {
        if (_已触发对话)
            return;
        _已触发对话 = !_需要重复触发;
        Mgr_Game.Instance.F_触发对话(_Enum_对话类型, _m对话结束);
    }

    private void F_对话结束()
    {
        foreach (var receiver in _Event_对话结束)
            receiver();
    }
}
