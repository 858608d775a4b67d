/// <summary>Builds the engine instance the game runs on; the window and the window tests share it.</summary>
public static class GameBoot
{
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
        MapTemplateKit.RegisterAll(host);
        PlayerTemplate.Register(host);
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
