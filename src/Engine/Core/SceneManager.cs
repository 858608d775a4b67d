using System.Diagnostics;

namespace Engine.Core;

/// <summary>The scenes of one engine instance: builders registered by name, the loaded scenes and a
/// persistent scene for nodes kept across loads. Loading replaces every other scene.</summary>
public sealed class SceneManager
{
    // A load spreads its progress over a few frames so a loading screen has something to show.
    private const float ProgressPerFrame = 0.3f;
    private const float HeldProgress = 0.9f;

    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoad> _pending = [];

    internal SceneManager(GameHost host)
    {
        _host = host;
        Persistent = new Scene(host, "KeepAcrossLoads");
        Active = new Scene(host, "Untitled");
        _loaded.Add(Active);
    }

    /// <summary>The scene new nodes go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene that holds nodes kept across loads; it is never unloaded.</summary>
    public Scene Persistent { get; }

    /// <summary>How long one frame may spend on a load's steps: further steps start in the same frame
    /// while the time is not used up (a step that starts always finishes). Zero: one step a frame.</summary>
    public TimeSpan StepBudget { get; set; }

    /// <summary>The loaded scenes, the persistent one last.</summary>
    public IEnumerable<Scene> Loaded => _loaded.Append(Persistent);

    // The loaded scenes without the persistent one, for walks that must not allocate.
    internal List<Scene> LoadedList => _loaded;

    /// <summary>Registers how a scene is built; loading runs the builder on the fresh scene.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    /// <summary>True when a builder is registered under the name.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces every scene but the persistent one with the named scene, at once.</summary>
    public Scene Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No scene named '{name}' is registered.");
        foreach (var old in _loaded)
            old.Unload();
        _loaded.Clear();
        var scene = new Scene(_host, name);
        _loaded.Add(scene);
        Active = scene;
        build(scene);
        return scene;
    }

    /// <summary>Starts loading the named scene over the next frames.</summary>
    public SceneLoad LoadAsync(string name) => LoadAsync(name, []);

    /// <summary>Starts loading a scene after doing <paramref name="steps"/>, one a frame or as many as
    /// <see cref="StepBudget"/> allows: its progress
    /// climbs with the steps done (none: 0.3 a frame) and holds at 0.9.</summary>
    public SceneLoad LoadAsync(string name, IReadOnlyList<Action> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (!_builders.ContainsKey(name))
            throw new KeyNotFoundException($"No scene named '{name}' is registered.");
        var load = new SceneLoad(name, steps);
        _pending.Add(load);
        return load;
    }

    internal void Advance()
    {
        if (_pending.Count == 0)
            return;
        foreach (var load in _pending.ToArray())
        {
            if (load.Progress < HeldProgress)
            {
                load.Progress = load.Steps.Count == 0
                    ? MathF.Min(HeldProgress, load.Progress + ProgressPerFrame)
                    : HeldProgress * RunSteps(load) / load.Steps.Count;
                continue;
            }
            if (!load.AllowActivation)
                continue;
            _pending.Remove(load);
            // This runs inside the frame: a faulty builder or handler is logged, and the load still
            // completes so whoever waits on it goes on.
            try
            {
                load.Scene = Load(load.SceneName);
            }
            catch (Exception e)
            {
                Log.Fault("scene", $"building scene '{load.SceneName}' threw: {e}");
                load.Scene = Active;
            }
            load.Progress = 1f;
            load.IsDone = true;
            try
            {
                load.RaiseCompleted();
            }
            catch (Exception e)
            {
                Log.Fault("scene", $"a handler of the load of '{load.SceneName}' threw: {e}");
            }
        }
    }

    // The load's steps for this frame: one, then more while the budget lasts. Returns the steps done.
    private int RunSteps(SceneLoad load)
    {
        var start = Stopwatch.GetTimestamp();
        RunStep(load);
        while (load.StepsDone < load.Steps.Count && Stopwatch.GetElapsedTime(start) < StepBudget)
            RunStep(load);
        return load.StepsDone;
    }

    // The load's next step; one that throws is logged and the load goes on.
    private static void RunStep(SceneLoad load)
    {
        var step = load.Steps[load.StepsDone];
        load.StepsDone++;
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Fault("scene", $"a step of the load of '{load.SceneName}' threw: {e}");
        }
    }

    internal void UnloadAll()
    {
        foreach (var s in _loaded)
            s.Unload();
        _loaded.Clear();
        Persistent.Unload();
    }
}
