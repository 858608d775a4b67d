using System.Collections;
using Engine.UI;
using YZK;

/// <summary>The component of the start-up scene: applies the engine settings when it is created, then
/// creates the managers, loads the scene "Game" behind a progress text and hands over to the main
/// menu with the game paused.</summary>
public sealed class Launcher : Component
{
    /// <summary>The scene the launcher loads.</summary>
    public const string GameScene = "Game";

    private const string Area = "Launcher";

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

    /// <summary>The number the progress text shows for a load progress (see <see cref="YZK_启动"/>).</summary>
    public static int F_进度百分比(float progress) => YZK_启动.F_进度百分比(progress);

    protected override void OnCreate()
    {
        _开启Debug = _m开启Debug;
        _是固定遥感 = _m是固定遥感;
        _开启歪瓜 = _m开启歪瓜;
        _是PCUI = _m是PCUI;
        YZK_启动.F_应用引擎设置(Host, 开启垂直同步);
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
        // The 0.1 s pause comes after the managers, which are now the load's own steps.
        yield return YZK_启动.F_加载场景(Host, GameScene, Area, F_显示进度, _Slider_进度, ManagerSteps(), pauseSeconds: 0.1f);

        // The swap itself happens in a later frame, so the steps below still run.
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
