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
}
