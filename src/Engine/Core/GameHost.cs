using Engine.Audio;
using Engine.Data;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>One engine instance: clock, scenes, templates, routines, async waits, random numbers and
/// preferences, and the main loop that a backend drives frame by frame. Game code that has no
/// component at hand reaches the running instance through <see cref="Current"/>.</summary>
public sealed class GameHost : IDisposable
{
    private readonly HookList _physics = new();
    private readonly HookList _update = new();
    private readonly HookList _late = new();
    // Only running components wait here: one that stops before its start leaves and rejoins when it
    // runs again, so hidden maps and panels cost nothing per frame.
    private List<Component> _pendingStart = [];
    private List<Component> _startBatch = [];
    private readonly HashSet<Component> _pendingSet = [];
    private readonly List<Node> _destroyNodes = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly MainLoopContext _context = new();

    /// <summary>The context continuations resume on: pumped once a frame by <see cref="Frame"/>.</summary>
    internal SynchronizationContext LoopContext => _context;
    private bool _disposed;
    private bool _quitting;

    /// <summary>Builds an engine instance and makes it <see cref="Current"/>.</summary>
    public GameHost(HostOptions options)
    {
        Options = options;
        Time = new Clock();
        Random = new Rng(options.Seed);
        Routines = new RoutineScheduler(Time);
        Waits = new AsyncWaits(Time);
        Scenes = new SceneManager(this);
        Templates = new Templates(this, options.AssetRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Assets"));
        Preferences = new Preferences(options.PreferencesPath ?? Preferences.DefaultPath("XiaoMing"));
        Input = new InputSystem(Time);
        BeforePhysics += Input.Update;
        Tweens = new TweenRunner(Time);
        AfterLateUpdate += Tweens.Step;
        Physics = new PhysicsWorld();
        PhysicsWorldStep += Physics.Step;
        Audio = new AudioSystem(this);
        Rendering = new RenderSystem(this);
        UI = new Engine.UI.UiSystem(this);
        Current = this;
    }

    /// <summary>The engine instance that runs now (the last one built and not yet disposed).</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>True while <see cref="Dispose"/> tears the scenes down: nothing new should be created.</summary>
    public bool IsShuttingDown { get; private set; }

    /// <summary>True while the application has the input focus; a new instance starts focused.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the application gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The options it was built with.</summary>
    public HostOptions Options { get; }

    /// <summary>Real and scaled time, the time scale and the frame rate settings.</summary>
    public Clock Time { get; }

    /// <summary>The engine's seeded random numbers.</summary>
    public Rng Random { get; }

    /// <summary>Timed routines of the components.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Asynchronous waits resumed by the loop.</summary>
    public AsyncWaits Waits { get; }

    /// <summary>Loaded scenes and scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Object templates and authored tables by resource path.</summary>
    public Templates Templates { get; }

    /// <summary>The key-value preferences store.</summary>
    public Preferences Preferences { get; }

    /// <summary>Input devices and action assets; they update first in the stage before physics.</summary>
    public InputSystem Input { get; }

    /// <summary>Tweens, stepped once per frame after the late-frame hooks.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>2D physics: bodies, colliders, contacts and queries; stepped inside each physics step
    /// after the components' hooks, then contact hooks run.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Sound: the clip library, the listener pause and the mixer; silent without a device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Drawing: cameras, sprites and overlays turned into one render queue per frame.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>The UI: canvases drawn over the world, pointer routing and input-field focus.</summary>
    public Engine.UI.UiSystem UI { get; }

    /// <summary>Platform services of the backend (browser, quitting); no-ops when headless.</summary>
    public IPlatform Platform { get; set; } = new NullPlatform();

    /// <summary>Runs once per frame before the physics steps (input devices and actions).</summary>
    public event Action? BeforePhysics;

    /// <summary>Runs inside each physics step after the components' hooks (the physics world, contacts).</summary>
    public event Action? PhysicsWorldStep;

    /// <summary>Runs once per frame after the late-frame hooks (tweens).</summary>
    public event Action? AfterLateUpdate;

    /// <summary>Runs once per frame to draw (the window backend).</summary>
    public event Action? Draw;

    /// <summary>Runs once when the game is about to end (its window closed, a quit asked), while every
    /// node still lives: the place to store settings not yet written.</summary>
    public event Action? Quitting;

    /// <summary>Raises <see cref="Quitting"/> once, then writes preferences left unsaved, so a close
    /// at any moment keeps what the player just set. Backends call it as their loop ends.</summary>
    public void NotifyQuitting()
    {
        if (_quitting || _disposed)
            return;
        _quitting = true;
        // Each hook on its own: one that throws must not keep the others from storing their state.
        foreach (var hook in Quitting?.GetInvocationList() ?? [])
            Raise((Action)hook, nameof(Quitting));
        if (Preferences.HasUnsavedChanges)
            Preferences.Flush();
    }

    /// <summary>Creates a node in the active scene, or under a parent.</summary>
    public Node Spawn(string name, Node? parent = null) =>
        parent is not null ? parent.AddChild(name) : Scenes.Active.CreateNode(name);

    /// <summary>Any live component of type T (class or interface) on an active node of the loaded
    /// scenes; which one, when there are several, is not defined.</summary>
    public T? FindAny<T>() where T : class
    {
        var scenes = Scenes.LoadedList;
        for (var s = 0; s <= scenes.Count; s++)
        {
            // The persistent scene last, as Loaded lists it.
            var roots = (s < scenes.Count ? scenes[s] : Scenes.Persistent).RootList;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].GetInChildren<T>() is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every live component of type T on active nodes of the loaded scenes.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
                list.AddRange(root.GetAllInChildren<T>());
        }
        return list;
    }

    /// <summary>The backend reports the focus; only a change raises <see cref="FocusChanged"/>.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        if (FocusChanged is null)
            return;
        // Each listener on its own: one that throws must not keep the others unaware.
        foreach (var handler in FocusChanged.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(focused);
            }
            catch (Exception e)
            {
                Log.Fault("loop", $"a {nameof(FocusChanged)} handler threw: {e}");
            }
        }
    }

    /// <summary>Runs one frame of the main loop with a real delta in seconds.</summary>
    /// <remarks>Fragile: the order below is what every component relies on; retest the lifecycle and
    /// timing tests after touching it.</remarks>
    public void Frame(float realDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            Time.BeginFrame(realDelta);
            Raise(BeforePhysics, nameof(BeforePhysics));
            RunPendingStarts();
            RunPhysicsSteps();
            RunPendingStarts();
            foreach (var c in _update.Snapshot())
            {
                if (c.IsRunning && c.IsStarted)
                    c.RunUpdate();
            }
            Scenes.Advance();
            Routines.RunFrame();
            Waits.Run(LoopStage.Update);
            _context.Pump();
            foreach (var c in _late.Snapshot())
            {
                if (c.IsRunning && c.IsStarted)
                    c.RunLateUpdate();
            }
            Waits.Run(LoopStage.LateUpdate);
            Raise(AfterLateUpdate, nameof(AfterLateUpdate));
            Raise(Draw, nameof(Draw));
            Waits.Run(LoopStage.EndOfFrame);
            FlushDestroyed();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Destroys every scene and drops pending waits; the instance stops being current.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        IsShuttingDown = true;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            FlushDestroyed();
            Scenes.UnloadAll();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Routines.StopAll();
        Waits.DropAll();
        _context.Clear();
        _physics.Clear();
        _update.Clear();
        _late.Clear();
        _disposed = true;
        if (Current == this)
            Current = null;
    }

    internal void Register(Component c)
    {
        var hooks = HookSets.Of(c.GetType());
        if ((hooks & HookSet.PhysicsStep) != 0)
            _physics.Add(c);
        if ((hooks & HookSet.Update) != 0)
            _update.Add(c);
        if ((hooks & HookSet.LateUpdate) != 0)
            _late.Add(c);
        // A component toggled on and off before its start must be queued only once.
        if (!c.IsStarted && _pendingSet.Add(c))
            _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        var hooks = HookSets.Of(c.GetType());
        if ((hooks & HookSet.PhysicsStep) != 0)
            _physics.Remove(c);
        if ((hooks & HookSet.Update) != 0)
            _update.Remove(c);
        if ((hooks & HookSet.LateUpdate) != 0)
            _late.Remove(c);
        if (_pendingSet.Remove(c))
            _pendingStart.Remove(c);
    }

    internal void QueueDestroy(Node node) => _destroyNodes.Add(node);

    internal void QueueDestroy(Component component)
    {
        if (!_destroyComponents.Contains(component))
            _destroyComponents.Add(component);
    }

    private void RunPendingStarts()
    {
        // Starts may enable more components; keep going until none waits. The two lists swap, so a
        // frame with nothing to start allocates nothing.
        for (var guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            foreach (var c in _startBatch)
                _pendingSet.Remove(c);
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                if (!c.IsDestroyed && !c.IsStarted && c.IsRunning)
                    c.RunStart();
            }
            _startBatch.Clear();
        }
    }

    private void RunPhysicsSteps()
    {
        Time.PhysicsAccumulator += Time.ScaledFrameDelta;
        // A few steps at most per frame; the frame delta is already clamped.
        var steps = 0;
        while (Time.PhysicsAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < 8)
        {
            Time.PhysicsAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Time.BeginPhysicsStep();
            try
            {
                foreach (var c in _physics.Snapshot())
                {
                    if (c.IsRunning && c.IsStarted)
                        c.RunPhysicsStep();
                }
                Raise(PhysicsWorldStep, nameof(PhysicsWorldStep));
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Time.CountPhysicsStep();
            Routines.RunPhysicsStep();
            Waits.Run(LoopStage.PhysicsStep);
        }
        if (steps == 8)
            Time.PhysicsAccumulator = MathF.Min(Time.PhysicsAccumulator, Clock.FixedDeltaTime);
    }

    // Subsystems and game callbacks hang off these events; one that throws must not end the frame.
    private static void Raise(Action? handlers, string name)
    {
        if (handlers is null)
            return;
        try
        {
            handlers();
        }
        catch (Exception e)
        {
            Log.Fault("loop", $"a {name} handler threw: {e}");
        }
    }

    private void FlushDestroyed()
    {
        for (var guard = 0; guard < 64 && (_destroyNodes.Count > 0 || _destroyComponents.Count > 0); guard++)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components)
                c.DestroyNow();
            var nodes = _destroyNodes.ToArray();
            _destroyNodes.Clear();
            foreach (var n in nodes)
                n.DestroyNow();
        }
    }
}
