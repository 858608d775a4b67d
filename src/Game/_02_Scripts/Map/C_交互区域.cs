using Engine.Physics;
using Engine.Rendering;
using YZK;

/// <summary>The trigger zone of an interactable: offers the floating interact button while the boy
/// stands in it, lights its highlight while it owns the button, and runs its bound action behind the
/// play gates when he interacts.</summary>
public sealed class C_交互区域 : Component
{
    public const string PlayerTag = "Player";
    private const float HighlightSeconds = 0.2f;

    public Transform _Tsf_UI = null!;
    public string _Text_交互 = "交互";
    public SpriteRenderer? _SR_高亮;

    /// <summary>What interacting does: in every template the root's listener, <see cref="C_监听玩家交互状态.F_触发交互事件"/>.</summary>
    public List<Action> _Event_交互事件 = [];

    // The two messages are kept and reused: the HUD copies what it needs out of them.
    private readonly Event_更新_交互按钮 _m显示 = new() { _是显示交互按钮 = true };
    private readonly Event_更新_交互按钮 _m隐藏 = new() { _是显示交互按钮 = false };

    /// <summary>Offers the prompt and acts only while set; the carrying component clears it while its
    /// object is carried or flying.</summary>
    public bool _可交互 { get; set; } = true;

    protected override void OnCreate()
    {
        _m显示._Action_交互事件 = F_门控交互;
        _m显示._Action_选中 = F_选中;
        _m显示._Action_取消选中 = F_取消选中;
    }

    protected override void OnEnable()
    {
        _SR_高亮.F_停止渐变();
        _SR_高亮.SetAlpha(0f);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Node.Tag != PlayerTag || !_可交互)
            return;
        _m显示._交互体 = Node;
        _m显示._交互按钮文本 = _Text_交互;
        _m显示._Tsf_世界UI位置 = _Tsf_UI ?? Transform;
        Event_更新_交互按钮.Trigger(_m显示);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Node.Tag != PlayerTag)
            return;
        _m隐藏._交互体 = Node;
        Event_更新_交互按钮.Trigger(_m隐藏);
    }

    public void F_选中() => _SR_高亮.F_渐变透明(1f, HighlightSeconds);

    public void F_取消选中() => _SR_高亮.F_渐变透明(0f, HighlightSeconds);

    /// <summary>Raises the bound action, only while the zone is interactable.</summary>
    public void F_交互事件()
    {
        if (!_可交互)
            return;
        foreach (var action in _Event_交互事件)
            action();
    }

    /// <summary>What the HUD hands to Q and the floating button: nothing while paused or while the
    /// player may not act.</summary>
    public void F_门控交互()
    {
        if (Mgr_Game._暂停游戏 || !Mgr_Game._CanPlay)
            return;
        F_交互事件();
    }
}
