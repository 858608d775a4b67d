using Engine.Backends;
using Engine.Core;
using Engine.Data;
using Engine.Input;
using Engine.UI;
using Game.Tests.Data;
using YZK;

namespace Game.Tests.UI.Pause;

/// <summary>The game's UI root over a fresh save, started, with every transition request written
/// down as it is made (with the click count at that moment). The game is paused, as on the title
/// screen; <see cref="EnterLevel"/> puts the HUD up the way a level does.</summary>
internal sealed class PanelRig : IDisposable
{
    public PanelRig(Action<Preferences>? stored = null)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(H.Host);
        stored?.Invoke(H.Host.Preferences);
        _ = Mgr_Input.Instance;
        Mgr_Data.Instance.F_重置存档();
        _ = Mgr_Audio.Instance;
        Mgr_UI.Instance.F_Init();
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;
        YZK_EventManager.Instance.AddListener<Event_请求LoadingMask>(e => Masks.Add((e, Clicks, H.Host.Time.UnscaledTime)));
        H.Step();
    }

    public HeadlessHost H { get; }

    public LogRecorder Log { get; }

    public List<(Event_请求LoadingMask Request, int ClicksBefore, double At)> Masks { get; } = [];

    public Mgr_Audio Audio => Mgr_Audio.Instance;

    public T Panel<T>() where T : UIPanelBase => Mgr_UI.Instance.F_GetUIPanel<T>();

    // Click sounds on the interface source.
    public int Clicks => Mgr_Audio.Instance._AudioS_UISFX.PlayLog.Count(n => n == nameof(Enum_音效.UI_点击));

    public double Now => H.Host.Time.UnscaledTime;

    /// <summary>The HUD shown and the game running, as inside a level.</summary>
    public void EnterLevel()
    {
        Panel<UI_InGame>().F_显示();
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
        H.Step();
    }

    /// <summary>A real click: down and up at the middle of the button as drawn on the screen.</summary>
    public void Click(Button button)
    {
        var mouse = H.Host.Input.Mouse;
        mouse.SetPosition(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        mouse.SetDown(MouseButton.Left, true);
        H.Step();
        mouse.SetDown(MouseButton.Left, false);
        H.Step();
    }

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
    }
}
