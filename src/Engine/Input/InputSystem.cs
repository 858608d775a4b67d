using Engine.Timing;

namespace Engine.Input;

/// <summary>The input devices and the loaded action assets of one engine instance. Once per frame,
/// in the stage before physics, every device publishes what was fed to it since the previous frame
/// and then every enabled action of the loaded assets updates and runs its callbacks. Without focus
/// every control reads released.</summary>
public sealed class InputSystem
{
    private readonly Clock _clock;
    private readonly List<InputActionAsset> _assets = [];
    private InputActionAsset[] _snapshot = [];

    internal InputSystem(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>The keyboard.</summary>
    public Keyboard Keyboard { get; } = new();

    /// <summary>The mouse.</summary>
    public Mouse Mouse { get; } = new();

    /// <summary>The touchscreen.</summary>
    public Touchscreen Touchscreen { get; } = new();

    /// <summary>The first gamepad.</summary>
    public Gamepad Gamepad { get; } = new();

    /// <summary>The assets whose actions update, in load order.</summary>
    public IReadOnlyList<InputActionAsset> Assets => _assets;

    /// <summary>Input updates run so far; "this frame" for the pressed and released queries.</summary>
    public long UpdateCount { get; private set; }

    /// <summary>False while the window has lost focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Makes the asset's actions update from the next frame on. An enabled button action
    /// ignores what is held right now unless it checks its initial state. Loading twice does nothing;
    /// an asset loaded by another instance throws.</summary>
    public void Load(InputActionAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (asset.System == this)
            return;
        if (asset.System is not null)
            throw new InvalidOperationException($"input actions \"{asset.Name}\" are loaded by another engine instance");
        asset.System = this;
        _assets.Add(asset);
        _snapshot = [.. _assets];
        asset.TakeBaselines(this);
    }

    /// <summary>Stops updating the asset; its actions in progress cancel at once.</summary>
    public void Unload(InputActionAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (asset.System != this)
            return;
        _assets.Remove(asset);
        _snapshot = [.. _assets];
        asset.ResetActions();
        asset.System = null;
    }

    /// <summary>The window gained or lost focus. Losing it releases every control, as
    /// <see cref="ReleaseAll"/>, and keeps them released until focus returns.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused && !focused)
            ReleaseAll();
        IsFocused = focused;
    }

    /// <summary>Lifts every key, button and finger and centres sticks and triggers: the next frame
    /// reports them released and actions in progress cancel.</summary>
    public void ReleaseAll()
    {
        Keyboard.ReleaseAll();
        Mouse.ReleaseAll();
        Touchscreen.ReleaseAll();
        Gamepad.ReleaseAll();
    }

    /// <summary>Runs once per frame, before physics: devices first, then the actions.</summary>
    internal void Update()
    {
        if (!IsFocused)
            ReleaseAll();
        UpdateCount++;
        Keyboard.Latch();
        Mouse.Latch();
        Touchscreen.Latch(_clock.UnscaledTime);
        Gamepad.Latch();
        foreach (var asset in _snapshot)
        {
            if (asset.System == this)
                asset.Update(this);
        }
    }
}
