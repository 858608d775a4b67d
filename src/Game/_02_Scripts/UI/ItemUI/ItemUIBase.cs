using Engine.Rendering;
using Engine.UI;

/// <summary>A HUD item that floats over a point of the game world: a canvas group, a visibility flag
/// and a placement through the rig's camera. <typeparamref name="T"/> is the item's own class, so
/// <see cref="F_Init"/> hands back the concrete item.</summary>
public abstract class ItemUIBase<T> : Component where T : ItemUIBase<T>
{
    private CanvasGroup? _mCG;
    private bool _m可见性;
    protected Camera? _MainCamera;
    protected RectTransform? _RTsf;

    /// <summary>The item's own canvas group, added when the object has none.</summary>
    public CanvasGroup _CG
    {
        get
        {
            if (_mCG is null || _mCG.IsDestroyed)
                _mCG = GetComponent<CanvasGroup>() ?? Node.Add<CanvasGroup>();
            return _mCG;
        }
    }

    public virtual bool _可见性 => _m可见性;

    /// <summary>Puts the item over a world point (its depth ignored: the point is taken at z 0).</summary>
    public void F_SetPos(Vector2 Pos)
    {
        if (_RTsf is null || _MainCamera is null)
            throw new InvalidOperationException($"'{Node.Path}': {nameof(F_Init)} must run before {nameof(F_SetPos)}.");
        _RTsf.SetScreenPosition(_MainCamera.WorldToScreenPoint(new Vector3(Pos.X, Pos.Y, 0f)));
    }

    /// <summary>Caches the item's rectangle and the rig's camera (creating the rig if need be).</summary>
    public virtual T F_Init()
    {
        _RTsf = GetComponent<RectTransform>() ?? Node.Add<RectTransform>();
        _MainCamera = Mgr_Camera.Instance._Camera;
        return (T)this;
    }

    public virtual void F_隐藏()
    {
        _CG.Set(0f, false, false);
        _m可见性 = false;
    }

    public virtual void F_显示()
    {
        _CG.Set(1f, true, true);
        _m可见性 = true;
    }
}
