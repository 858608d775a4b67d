using Engine.UI;

/// <summary>A full-screen panel under the UI root. Panels stay active once initialised: hidden means
/// transparent and deaf to the pointer, so their routines, tweens and listeners keep running.</summary>
public class UIPanelBase : Component
{
    private CanvasGroup? _mCG;
    private bool _m可见性;

    /// <summary>The panel's own canvas group, added when the object has none.</summary>
    public CanvasGroup _CG
    {
        get
        {
            if (_mCG is null || _mCG.IsDestroyed)
                _mCG = GetComponent<CanvasGroup>() ?? Node.Add<CanvasGroup>();
            return _mCG;
        }
    }

    public virtual bool _可见性
    {
        get => _m可见性;
        protected set => _m可见性 = value;
    }

    /// <summary>Activates the panel and hides it at once.</summary>
    public virtual void F_Init()
    {
        Node.SetActive(true);
        F_直接隐藏();
    }

    public virtual void F_直接显示()
    {
        _CG.Set(1f, true, true);
        _m可见性 = true;
    }

    public virtual void F_直接隐藏()
    {
        _CG.Set(0f, false, false);
        _m可见性 = false;
    }

    /// <summary>Shows the panel; panels override it with their animations.</summary>
    public virtual void F_显示()
    {
        _CG.Set(1f, true, true);
        _可见性 = true;
    }

    /// <summary>Hides the panel; panels override it with their animations.</summary>
    public virtual void F_隐藏()
    {
        _CG.Set(0f, false, false);
        _可见性 = false;
    }

    /// <summary>The panels' restart: a closing 0.5 s circle covers the screen, then this panel hides,
    /// 100 ms of real time pass and the level reloads from the last save.</summary>
    protected void F_遮盖后重新开始本关卡() =>
        Event_请求LoadingMask.Trigger_圆形遮罩(RestartCoverSeconds, true, false, () => _ = F_隐藏后重新开始本关卡());

    private const float RestartCoverSeconds = 0.5f;
    private const int RestartDelayMs = 100;

    private async Task F_隐藏后重新开始本关卡()
    {
        try
        {
            F_隐藏();
            await Host.Waits.Delay(RestartDelayMs, realTime: true);
            Mgr_Game.Instance.F_重新开始本关卡();
        }
        catch (Exception e)
        {
            Log.Fault("UI", $"{GetType().Name}>>重新开始失败: {e}");
        }
    }
}
