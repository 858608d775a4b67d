using System.Collections;
using Engine.UI;

namespace YZK.Example;

/// <summary>The framework's sample start-up: the same engine settings as the game's launcher, then
/// the scene "Game" loads behind a progress text and bar. It creates no manager and opens no menu.</summary>
public sealed class Launcher : Component
{
    public const string GameScene = "Game";

    private const string Area = "Launcher";
    private const float FirstWaitSeconds = 0.1f;

    public bool _m开启Debug;
    public bool _m是固定遥感;
    public bool _m开启歪瓜;
    public bool _m是PCUI;
    public Slider? _Slider_进度;
    public Text? _Text_进度;
    public int _测试帧率 = 120;
    public bool 开启垂直同步 = true;

    public static bool _开启Debug;
    public static bool _是固定遥感;
    public static bool _开启歪瓜;
    public static bool _是PCUI;
    public static float _镜头默认大小 = 9f;
    public static Vector2 _镜头偏移 = new(0f, 3f);

    protected override void OnCreate()
    {
        _开启Debug = _m开启Debug;
        _是固定遥感 = _m是固定遥感;
        _开启歪瓜 = _m开启歪瓜;
        _是PCUI = _m是PCUI;
        YZK_启动.F_应用引擎设置(Host, 开启垂直同步);
    }

    protected override void OnStart() => StartRoutine(F_启动());

    private IEnumerator F_启动()
    {
        yield return Wait.Seconds(FirstWaitSeconds);
        yield return YZK_启动.F_加载场景(Host, GameScene, Area, F_显示进度, _Slider_进度);
    }

    private void F_显示进度(string text)
    {
        if (_Text_进度 is not null)
            _Text_进度.Content = text;
    }
}
