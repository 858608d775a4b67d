using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Flow;

/// <summary>The real game booted headless from its start-up scene, with every log line recorded and
/// every text the launcher showed written down. The launcher switches the trace log off; the
/// fixture notes that and switches it back on, so the tests can read the warnings.</summary>
internal sealed class BootedGame : IDisposable
{
    /// <param name="developer">Boots with the developer aids (level select, frame rate) switched on.</param>
    public BootedGame(Action<GameHost>? beforeBoot = null, bool developer = false)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(Host, developer);
        beforeBoot?.Invoke(Host);
        Host.AfterLateUpdate += () =>
        {
            if (Host.FindAny<Launcher>() is { _Text_进度: { Content.Length: > 0 } text } && (ProgressTexts.Count == 0 || ProgressTexts[^1] != text.Content))
                ProgressTexts.Add(text.Content);
        };
        GameBoot.Boot(Host);
    }

    public LogRecorder Log { get; }
    public HeadlessHost H { get; }
    public GameHost Host => H.Host;
    public List<string> ProgressTexts { get; } = [];
    public bool LogWasOffAfterBoot { get; private set; }

    public UI_MainMenu Menu => Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>();
    public UI_InGame Hud => Mgr_UI.Instance.F_GetUIPanel<UI_InGame>();
    public UI_LoadingMask Mask => Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>();
    public PlayerController? Player => Host.FindAny<PlayerController>();
    public int ShownMap => Mgr_Map.Instance.F_得到当前地图()._MapID;
    public float TimeScale => Host.Time.TimeScale;
    public double Now => Host.Time.UnscaledTime;

    public List<string> Lines(LogLevel level, string area) =>
        Log.Lines.Where(l => l.Level == level && l.Area == area).Select(l => l.Message).ToList();

    /// <summary>Runs until the main menu shows over the game scene, and a few frames more so the scene swap is done.</summary>
    public void ToMenu()
    {
        Assert.True(H.RunUntil(() => Host.FindAny<Launcher>() is null && Host.Scenes.Active.Name == Launcher.GameScene
            && Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>()._可见性, 600), "the main menu never showed");
        LogWasOffAfterBoot = !Engine.Core.Log.IsEnabled;
        Engine.Core.Log.IsEnabled = true;
        H.Step(2);
    }

    /// <summary>From the menu into the level, until the gates are open.</summary>
    public void Enter()
    {
        Menu.F_Btn_开始游戏();
        RunUntilPlaying();
    }

    public void RunUntilPlaying() =>
        Assert.True(H.RunUntil(() => Mgr_Game._CanPlay && !Mgr_Game._暂停游戏, 600), "the gates never opened");

    /// <summary>Waits for the level's start dialogue (two physics steps after the map shows) and reads
    /// it to its end with key presses, so the world runs again.</summary>
    public void ReadStartDialogue()
    {
        var dialogue = Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
        Assert.True(H.RunUntil(() => dialogue._可见性, 120), "the start dialogue never opened");
        for (var i = 0; i < 600 && dialogue._可见性; i++)
        {
            Host.Input.Keyboard.SetDown(Engine.Input.Key.Space, true);
            H.Step();
            Host.Input.Keyboard.SetDown(Engine.Input.Key.Space, false);
            H.Step();
        }
        Assert.False(dialogue._可见性, "the start dialogue never closed");
        H.Step(2);
    }

    public void RunUntilMaskHidden() =>
        Assert.True(H.RunUntil(() => !Mask._可见性, 600), "the screen stayed covered");

    public void Dispose()
    {
        // The switch is a class-level copy; later rigs build the UI without a launcher.
        Launcher._开启歪瓜 = false;
        H.Dispose();
        Log.Dispose();
    }
}
