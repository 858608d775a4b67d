using System.Collections;
using System.Globalization;
using Engine.Tweening;
using Engine.UI;

/// <summary>The component of the start-up scene: applies the engine settings when it is created, then
/// creates the managers, loads the scene "Game" behind a progress text and hands over to the main
/// menu with the game paused.</summary>
public sealed class Launcher : Component
{
    /// <summary>The scene the launcher loads.</summary>
    public const string GameScene = "Game";

    private const string Area = "Launcher";
    private const string ProgressText = "搭建场景中...";
    private const string ProgressFormat = "搭建场景中... {0}%";
    // A held load stops here until it may activate.
    private const float HeldProgress = 0.9f;
    private const float FillSeconds = 0.5f;

    public bool _m开启Debug;
    public bool _m是固定遥感;
    public bool _m开启歪瓜;
    public bool _m是PCUI;
    public Slider? _Slider_进度;
    public Text? _Text_进度;
    public int _测试帧率 = 120;
    public bool 开启垂直同步 = true;

    private bool _m已报缺少文本;

    /// <summary>Copy of the debug switch.</summary>
    public static bool _开启Debug;

    /// <summary>Copy of the fixed-joystick switch.</summary>
    public static bool _是固定遥感;

    /// <summary>Enables the developer level select.</summary>
    public static bool _开启歪瓜;

    /// <summary>Copy of the PC-layout switch.</summary>
    public static bool _是PCUI;

    /// <summary>The orthographic size the camera rig goes back to on every map switch.</summary>
    public static float _镜头默认大小 = 5f;

    /// <summary>The camera offset of the original layout.</summary>
    public static Vector2 _镜头偏移 = new(0f, 3f);

    /// <summary>The number the progress text shows for a load progress: the share of the held point,
    /// in whole percent, halves going to the even neighbour.</summary>
    public static int F_进度百分比(float progress)
    {
        var share = float.IsFinite(progress) ? Math.Clamp(progress / (double)HeldProgress, 0d, 1d) : 0d;
        return (int)Math.Round(share * 100d, MidpointRounding.ToEven);
    }

    protected override void OnCreate()
    {
        Host.Physics.QueriesHitTriggers = false;
        _开启Debug = _m开启Debug;
        _是固定遥感 = _m是固定遥感;
        _开启歪瓜 = _m开启歪瓜;
        _是PCUI = _m是PCUI;
        // Every log line of the game is a developer trace.
        Log.IsEnabled = false;
        Host.Time.TargetFrameRate = 60;
        if (开启垂直同步)
            Host.Time.VSync = true;
    }

    protected override void OnStart() => StartRoutine(F_启动());

    // The managers in their fixed order, one a frame inside the load, so the loading screen is up
    // from the first frame and its number climbs as they are built. With the game's manager the boy
    // is built once off-scene, so entering the game does not pay for compiling that code.
    private Action[] ManagerSteps() =>
    [
        () => _ = Mgr_Data.Instance,
        () => _ = Mgr_Camera.Instance,
        () => _ = Mgr_Input.Instance,
        () =>
        {
            _ = Mgr_Game.Instance;
            PlayerTemplate.Rehearse(Host);
        },
        () => _ = Mgr_Map.Instance,
        () => _ = Mgr_UI.Instance,
        () => _ = Mgr_Audio.Instance,
    ];

    private IEnumerator F_启动()
    {
        var load = Host.Scenes.LoadAsync(GameScene, ManagerSteps());
        load.AllowActivation = false;
        Log.Info(Area, ProgressText);
        if (_Slider_进度 is not null)
            _Slider_进度.Value = 0f;
        while (load.Progress < HeldProgress)
        {
            F_显示进度(string.Format(CultureInfo.InvariantCulture, ProgressFormat, F_进度百分比(load.Progress)));
            yield return null;
        }
        yield return Wait.Seconds(0.1f);

        if (_Slider_进度 is { } bar)
            Host.Tweens.To(() => bar.Value, v => bar.Value = v, 1f, FillSeconds).SetEase(Ease.Linear).SetTarget(bar);
        yield return Wait.Seconds(FillSeconds);
        yield return Wait.Seconds(FillSeconds);

        // The swap itself happens in a later frame, so the steps below still run.
        load.AllowActivation = true;
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;
        Mgr_UI.Instance.F_Init();
        Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>().F_显示();
    }

    private void F_显示进度(string text)
    {
        if (_Text_进度 is null)
        {
            if (!_m已报缺少文本)
                Log.Error(Area, "缺少进度文本");
            _m已报缺少文本 = true;
            return;
        }
        _Text_进度.Content = text;
    }
}
