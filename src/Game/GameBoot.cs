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

    /// <summary>Registers the game's object templates and sound recipes on an engine instance (the
    /// window and the headless tests both boot through this).</summary>
    public static void RegisterContent(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Mgr_AudioTemplate.Register(host);
        Mgr_CameraTemplate.Register(host);
        Mgr_UITemplate.Register(host);
        UI_InGameLayout.Register(host);
        MapTemplateKit.RegisterAll(host);
        PlayerTemplate.Register(host);
        PropTemplates.Register(host);
        GoodsTemplates.Register(host);
        // The world is seen from above: the boy and what stands on the floor sort by their feet.
        host.Rendering.SortByFeet(SortingLayers.Ground);
        host.Scenes.Register(StartScene, BuildStartScene);
        // The managers bring everything with them; the game scene only has to exist.
        host.Scenes.Register(Launcher.GameScene, _ => { });
    }

    /// <summary>Opens the start-up scene, whose launcher takes the game to its main menu.</summary>
    public static void Boot(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Load(StartScene);
    }

    private static void BuildStartScene(Scene scene)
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
        });
    }

    /// <summary>A fresh engine instance with the game's options.</summary>
    public static GameHost CreateHost(string? preferencesPath = null)
    {
        var options = HostOptions.Default(AppName);
        if (preferencesPath is not null)
            options = options with { PreferencesPath = preferencesPath };
        var host = new GameHost(options);
        RegisterContent(host);
        return host;
    }
}
