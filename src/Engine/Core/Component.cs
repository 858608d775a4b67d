using System.Collections;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Behaviour attached to a node. The main loop calls its hooks in this order: create (once,
/// when its node first becomes active), enable, start (before its first frame; deferred while
/// inactive), then every physics step (followed by the contact hooks), every frame and after all frame
/// updates, and disable and destroy at the end. A hook that throws is logged with the node's path and
/// the loop goes on.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awake;

    /// <summary>The node that carries this component.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The node's transform.</summary>
    public Transform Transform => Node.Transform;

    /// <summary>The engine instance running this component. Throws while the node is detached.</summary>
    public GameHost Host => Node.Host ?? throw new InvalidOperationException($"'{Node.Path}' is not in a scene.");

    /// <summary>The engine clock.</summary>
    public Clock Time => Host.Time;

    /// <summary>True once the create hook has run.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>True once the start hook has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once destroyed, on every reference still held.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component keeps its state but gets no frame or physics hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            if (!_awake)
                return;
            if (value)
                EnableNow();
            else
                DisableNow();
        }
    }

    /// <summary>Enabled and on an active node: the state in which hooks run.</summary>
    public bool IsActiveAndEnabled => _enabled && _awake && !IsDestroyed;

    internal bool IsRunning { get; private set; }

    /// <summary>Runs once, when the node first becomes active (at once if it already is).</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs each time the component starts running (enabled on an active node).</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every physics step (50 Hz of scaled time; never at time scale 0).</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Runs every frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs every frame after every component's frame hook.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs each time the component stops running.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once when the component or its node is destroyed (if it was ever created).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs in the physics step in which a trigger and another collider start to overlap. Every
    /// contact hook goes to the running components of both sides: the node of each collider and the node
    /// of the body it belongs to; <paramref name="other"/> is the other side's collider.</summary>
    protected virtual void OnTriggerEnter(Collider2D other) { }

    /// <summary>Runs in every later physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider2D other) { }

    /// <summary>Runs in the first physics step after the overlap ended, or after one of the two colliders
    /// was disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>Runs in the physics step in which two solid colliders start to touch (at least one of them
    /// on a dynamic body), on both sides like the trigger hooks.</summary>
    protected virtual void OnCollisionEnter(Collision2D collision) { }

    /// <summary>Runs in every later physics step while they keep touching.</summary>
    protected virtual void OnCollisionStay(Collision2D collision) { }

    /// <summary>Runs in the first physics step after they parted, or after one of them was disabled,
    /// deactivated or destroyed; the collision then has no contact points.</summary>
    protected virtual void OnCollisionExit(Collision2D collision) { }

    /// <summary>The first component of type T on this node.</summary>
    public T? GetComponent<T>() where T : class => Node.Get<T>();

    /// <summary>The first component of type T on this node or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetInChildren<T>(includeInactive);

    /// <summary>The first component of type T on this node or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => Node.GetInParent<T>();

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait
    /// and ends when the component is destroyed or its node deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Host.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component; a finished or foreign one is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Node.Host?.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (Node.Host is { } host)
            host.QueueDestroy(this);
        else
            DestroyNow();
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Node?.Path}:{GetType().Name}";

    internal void Wake()
    {
        if (_awake || IsDestroyed)
            return;
        _awake = true;
        if (!IsCreated)
        {
            IsCreated = true;
            Invoke(OnCreate, "create");
            if (IsDestroyed || !Node.ActiveInHierarchy)
                return;
        }
        if (_enabled)
            EnableNow();
    }

    internal void Sleep()
    {
        if (!_awake)
            return;
        if (_enabled)
            DisableNow();
        _awake = false;
        Node.Host?.Routines.StopAll(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Sleep();
        if (IsCreated)
            Invoke(OnDestroy, "destroy");
        Node.Host?.Routines.StopAll(this);
        IsDestroyed = true;
        Node.RemoveComponent(this);
    }

    internal void RunStart()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Invoke(OnStart, "start");
    }

    // The three per-frame hooks call their method directly: a method group passed to Invoke would
    // make a new delegate for every component every frame.
    internal void RunPhysicsStep()
    {
        try
        {
            OnPhysicsStep();
        }
        catch (Exception e)
        {
            Fault("physics step", e);
        }
    }

    internal void RunUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            Fault("frame", e);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            OnLateUpdate();
        }
        catch (Exception e)
        {
            Fault("late frame", e);
        }
    }

    // Contact hooks run every physics step while things touch: no delegate per call.
    internal void RunContact(ContactKind kind, Collider2D other, in Collision2D collision)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.TriggerEnter:
                    OnTriggerEnter(other);
                    break;
                case ContactKind.TriggerStay:
                    OnTriggerStay(other);
                    break;
                case ContactKind.TriggerExit:
                    OnTriggerExit(other);
                    break;
                case ContactKind.CollisionEnter:
                    OnCollisionEnter(collision);
                    break;
                case ContactKind.CollisionStay:
                    OnCollisionStay(collision);
                    break;
                case ContactKind.CollisionExit:
                    OnCollisionExit(collision);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Fault("loop", $"{kind} hook of {GetType().Name} on '{Node.Path}' threw: {e}");
        }
    }

    private void EnableNow()
    {
        IsRunning = true;
        Node.Host?.Register(this);
        Invoke(OnEnable, "enable");
    }

    private void DisableNow()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Node.Host?.Unregister(this);
        Invoke(OnDisable, "disable");
    }

    private void Invoke(Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Fault(name, e);
        }
    }

    private void Fault(string name, Exception e) =>
        Log.Fault("loop", $"{name} hook of {GetType().Name} on '{Node.Path}' threw: {e}");
}
