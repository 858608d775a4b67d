using Engine.UI;

/// <summary>The floating interact button over the interactable the boy stands at; a click runs the
/// input manager's current interact handler, the same one Q runs.</summary>
public sealed class ItemUI_交互 : ItemUIBase<ItemUI_交互>
{
    private const string Area = "UI";

    public Button _Btn_交互 = null!;
    public Text _Text = null!;

    private bool _m已报无镜头;

    protected override void OnStart() => _Btn_交互.OnClick.AddListener(F_交互);

    public void F_交互() => Mgr_Input.Instance.F_触发交互事件();

    public void F_SetText(string text) => _Text.Content = text ?? "";

    /// <summary>Places the button over a world point. Without a live camera (the rig gone) it stays
    /// where it was; a rig that comes back is picked up again.</summary>
    public void F_跟随(Vector3 world)
    {
        if (_MainCamera is not { IsDestroyed: false })
        {
            _MainCamera = Host.FindAny<Mgr_Camera>()?._Camera;
            if (_MainCamera is not { IsDestroyed: false })
            {
                if (!_m已报无镜头)
                    Log.Warning(Area, "交互按钮找不到镜头，停在原处");
                _m已报无镜头 = true;
                return;
            }
        }
        _m已报无镜头 = false;
        F_SetPos(new Vector2(world.X, world.Y));
    }
}
