using Engine.UI;

/// <summary>The pause menu in a level and the settings panel on the title screen: which one it is
/// depends on whether the HUD shows. It owns the two volumes, applies them to the sound sources as
/// the sliders move and stores them every time it hides, and when the game is closed with the
/// panel still up or mid-transition.</summary>
public sealed class UI_Pause : UIPanelBase
{
    private const string Area = "UI";
    private const float DefaultVolume = 1f;

    public const string _Key_音乐 = "_Slider_音乐";
    public const string _Key_音效 = "_Slider_音效";

    public Slider _Slider_音乐 = null!;
    public Slider _Slider_音效 = null!;
    public Button _Btn_关闭 = null!;
    public Button _Btn_重新开始本关卡 = null!;
    public Button _Btn_返回主页 = null!;
    public Text? _Text_标题;

    private bool _m已读取设置;

    /// <summary>A level is being played: the HUD is up.</summary>
    public bool _在游戏中 => Mgr_UI.Instance.F_GetUIPanel<UI_InGame>()._可见性;

    protected override void OnStart()
    {
        _Btn_重新开始本关卡?.OnClick.AddListener(F_按下_重新开始本关卡);
        _Btn_返回主页?.OnClick.AddListener(F_按下_返回主页);
        _Btn_关闭?.OnClick.AddListener(F_按下_关闭);
        _Slider_音乐?.OnValueChanged.AddListener(F_设置音乐音量);
        _Slider_音效?.OnValueChanged.AddListener(F_设置音效音量);
        F_读取设置();
        Host.Quitting += F_保存设置;
    }

    protected override void OnDestroy() => Host.Quitting -= F_保存设置;

    /// <summary>Shows at once; the restart button only exists inside a level, and the heading says
    /// which of its two jobs the panel is doing.</summary>
    public override void F_显示()
    {
        base.F_显示();
        var 在游戏中 = _在游戏中;
        _Btn_重新开始本关卡?.Node.SetActive(在游戏中);
        UI_PauseLayout.PlaceButtons(this, 在游戏中);
        if (_Text_标题 is not null)
            _Text_标题.Content = 在游戏中 ? "暂停" : "设置";
    }

    /// <summary>Hides at once and stores the volumes.</summary>
    public override void F_隐藏()
    {
        base.F_隐藏();
        F_保存设置();
    }

    /// <summary>Writes both volumes and flushes the store, so they survive a quit.</summary>
    public void F_保存设置()
    {
        // A hide before the start step would otherwise overwrite the stored values with the template's.
        if (!_m已读取设置)
            F_读取设置();
        var prefs = Host.Preferences;
        if (_Slider_音乐 is not null)
            prefs.SetFloat(_Key_音乐, _Slider_音乐.Value);
        if (_Slider_音效 is not null)
            prefs.SetFloat(_Key_音效, _Slider_音效.Value);
        if (!prefs.Flush())
            Log.Warning(Area, "音量设置未能写入磁盘");
    }

    /// <summary>Covers the screen with a closing circle, then hides, waits and reloads the last save.</summary>
    public void F_Btn_重新开始本关卡() =>
        F_遮盖后重新开始本关卡();

    private void F_按下_重新开始本关卡()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        if (_在游戏中)
            F_Btn_重新开始本关卡();
        else
            F_隐藏();
    }

    private void F_按下_返回主页()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        // The flow's covered step hides every panel, this one included, which stores the volumes.
        if (_在游戏中)
            Mgr_Game.Instance.F_返回主页();
        else
            F_隐藏();
    }

    private void F_按下_关闭()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        // On the title screen the game stays paused under the menu.
        if (_在游戏中)
            Mgr_Game.Instance.F_继续游戏();
        F_隐藏();
    }

    private void F_设置音乐音量(float val) => Mgr_Audio.Instance._AudioS_BGM.Volume = val;

    private void F_设置音效音量(float val)
    {
        var audio = Mgr_Audio.Instance;
        audio._AudioS_UISFX.Volume = val;
        audio._AudioS_SFX.Volume = val;
    }

    private void F_读取设置()
    {
        _m已读取设置 = true;
        F_读取设置(_Slider_音乐, _Key_音乐, F_设置音乐音量);
        F_读取设置(_Slider_音效, _Key_音效, F_设置音效音量);
    }

    // The sources get the value even when the slider already holds it: they may have started elsewhere.
    private void F_读取设置(Slider? slider, string key, Action<float> apply)
    {
        var val = Host.Preferences.GetFloat(key, DefaultVolume);
        if (!float.IsFinite(val))
        {
            Log.Notice(Area, $"音量设置 {key} 无效({val})，改用 {DefaultVolume}");
            val = DefaultVolume;
        }
        if (slider is null)
            return;
        slider.SetValueWithoutNotify(val);
        apply(slider.Value);
    }
}
