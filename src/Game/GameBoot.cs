using Engine.Rendering;
using Engine.UI;

/// <summary>Builds the engine instance the game runs on; the window and the window tests share it.</summary>
public static class GameBoot
{
    /// <summary>The first scene: the launcher with its progress text and bar.</summary>
    public const string StartScene = "启动";

    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The window title.</summary>
    public const string Title = "小明的早晨";

    /// <summary>The folder name of the save under the user's data folder.</summary>
    public const string AppName = "XiaoMing";

    // Spare cores compile the game's code ahead of its first use (a few MB of code, ~0.1 s less boot).
    private static readonly int WarmUpWorkers = Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    private const float FpsTextSize = 20f;
    private const int FpsSortingOrder = 10000;
    private static readonly Vector2 FpsSpot = new(0f, 22f);
    private static readonly Vector2 FpsSize = new(104f, 30f);

    /// <summary>True in a developer build (<c>dotnet build -p:DevTools=true</c>): the start-up scene
    /// then turns the level select on and shows the frame rate. A player's build has neither.</summary>
#if DEV_TOOLS
    public static bool DeveloperBuild { get; } = true;
#else
    public static bool DeveloperBuild { get; } = false;
#endif

    /// <summary>Registers the game's object templates and sound recipes on an engine instance (the
    /// window and the headless tests both boot through this). <paramref name="developer"/> builds the
    /// start-up scene with the developer aids; by default only a developer build has them.</summary>
    public static void RegisterContent(GameHost host, bool? developer = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        Mgr_AudioTemplate.Register(host);
        Mgr_CameraTemplate.Register(host);
        Mgr_UITemplate.Register(host);
        UI_InGameLayout.Register(host);
        MapTemplateKit.RegisterAll(host);
        PlayerTemplate.Register(host);
        BeamTemplate.Register(host);
        PropTemplates.Register(host);
        GoodsTemplates.Register(host);
        // The world is seen from above: the boy and what stands on the floor sort by their feet.
        host.Rendering.SortByFeet(SortingLayers.Ground);
        var aids = developer ?? DeveloperBuild;
        host.Scenes.Register(StartScene, scene => BuildStartScene(scene, aids));
        // The managers bring everything with them; the game scene only has to exist.
        host.Scenes.Register(Launcher.GameScene, _ => { });
    }

    /// <summary>Opens the start-up scene, whose launcher takes the game to its main menu.</summary>
    public static void Boot(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Load(StartScene);
    }

    private static void BuildStartScene(Scene scene, bool developer)
    {
        var root = scene.Host.Spawn(nameof(Launcher));
        root.Add<Canvas>(c => c.ReferenceResolution = ReferenceResolution);
        var textNode = UiNodes.Placed(root, "_Text_进度", new Vector2(0f, -40f), new Vector2(600f, 40f));
        var text = UiNodes.Label(textNode, "", 28f, Palette.Paper, TextAlignment.MiddleCenter);
        var barNode = UiNodes.Placed(root, "_Slider_进度", new Vector2(0f, -90f), new Vector2(600f, 16f));
        barNode.Add<Image>(i => i.Color = Palette.Paper.WithAlpha(0.25f));
        var fill = UiNodes.Stretched(barNode, "Fill");
        fill.Add<Image>(i => i.Color = Palette.RedPen);
        var bar = barNode.Add<Slider>(s => s.FillRect = fill.Get<RectTransform>());
        root.Add<Launcher>(l =>
        {
            l._Text_进度 = text;
            l._Slider_进度 = bar;
            l._m开启歪瓜 = developer;
        });
        if (developer)
            AddFrameRate(scene.Host);
    }

    // Bottom centre, clear of the HUD, above every panel and the wipes; it keeps itself across loads.
    private static void AddFrameRate(GameHost host)
    {
        var root = host.Spawn(nameof(UI_帧率));
        root.Add<Canvas>(c =>
        {
            c.ReferenceResolution = ReferenceResolution;
            c.SortingOrder = FpsSortingOrder;
        });
        var textNode = UiNodes.Placed(root, "_Text_帧率", FpsSpot, FpsSize, new Vector2(0.5f, 0f));
        var backing = textNode.Add<Image>(i => i.Color = Palette.Ink.WithAlpha(0.6f));
        backing.RaycastTarget = false;
        var text = UiNodes.Label(UiNodes.Stretched(textNode, "文字"), "", FpsTextSize, Palette.Paper, TextAlignment.MiddleCenter);
        root.Add<UI_帧率>(f => f._Text_帧率 = text);
    }

    /// <summary>A fresh engine instance with the game's options; the data serializer and the game's code
    /// warm up on workers meanwhile, while the window opens.</summary>
    public static GameHost CreateHost(string? preferencesPath = null, bool? developer = null)
    {
        // First, so the engine's construction below already finds some of its code compiled.
        _ = CodeWarmUp.Start([typeof(GameBoot).Assembly, typeof(GameHost).Assembly], WarmUpWorkers);
        var options = HostOptions.Default(AppName);
        if (preferencesPath is not null)
            options = options with { PreferencesPath = preferencesPath };
        var host = new GameHost(options);
        RegisterContent(host, developer);
        _ = Mgr_Data.F_预热(host);
        return host;
    }
}
