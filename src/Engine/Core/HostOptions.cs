namespace Engine.Core;

/// <summary>How an engine instance is set up.</summary>
public readonly record struct HostOptions
{
    /// <summary>Seed of the engine's random numbers.</summary>
    public int Seed { get; init; }

    /// <summary>Folder of the authored assets (Tables/ ...); the program's Assets/ folder by default.</summary>
    public string AssetRoot { get; init; }

    /// <summary>The preferences file; the user's data folder by default.</summary>
    public string PreferencesPath { get; init; }

    /// <summary>Defaults: seed 0, Assets/ beside the program, the user's preferences file of the app.</summary>
    public static HostOptions Default(string appName) => new()
    {
        Seed = Environment.TickCount,
        AssetRoot = System.IO.Path.Combine(AppContext.BaseDirectory, "Assets"),
        PreferencesPath = Data.Preferences.DefaultPath(appName),
    };
}
