using Engine.Core;

namespace Engine.Backends;

/// <summary>Runs the main loop without a window: a fixed delta per frame, no devices, a private
/// preferences file. Every test of game behaviour drives the loop through this.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The default frame length: 60 frames per second.</summary>
    public const float DefaultDelta = 1f / 60f;

    private readonly string? _ownedPrefsFolder;

    private HeadlessHost(GameHost host, float delta, string? ownedPrefsFolder)
    {
        Host = host;
        Delta = delta;
        _ownedPrefsFolder = ownedPrefsFolder;
    }

    /// <summary>The engine instance being driven.</summary>
    public GameHost Host { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float Delta { get; set; }

    /// <summary>Builds a headless engine. Without a preferences path, a fresh temporary file is used
    /// and deleted on dispose.</summary>
    public static HeadlessHost Create(string? assetRoot = null, string? preferencesPath = null, int seed = 1, float delta = DefaultDelta)
    {
        string? owned = null;
        if (preferencesPath is null)
        {
            owned = Path.Combine(Path.GetTempPath(), "xm-headless", Guid.NewGuid().ToString("N"));
            preferencesPath = Path.Combine(owned, "prefs.json");
        }
        var options = new HostOptions
        {
            Seed = seed,
            AssetRoot = assetRoot ?? Path.Combine(AppContext.BaseDirectory, "Assets"),
            PreferencesPath = preferencesPath,
        };
        var headless = new HeadlessHost(new GameHost(options), delta, owned);
        // What the caller does between frames stands for input the loop would deliver inside one: an
        // await it starts resumes on the loop, in order, not on whatever pool the caller's thread had.
        SynchronizationContext.SetSynchronizationContext(headless.Host.LoopContext);
        return headless;
    }

    /// <summary>Runs this many frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Frame(Delta);
    }

    /// <summary>Runs frames until at least this many real seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Delta - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>What closing the window does: the quitting hooks run and unsaved preferences are written.</summary>
    public void Quit() => Host.NotifyQuitting();

    /// <summary>Runs frames until the condition holds; false if it still fails after the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Host.Frame(Delta);
        }
        return condition();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (SynchronizationContext.Current == Host.LoopContext)
            SynchronizationContext.SetSynchronizationContext(null);
        Host.Dispose();
        if (_ownedPrefsFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedPrefsFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
