using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>A named action of an action map fed by its bindings. It updates once per frame in the
/// input stage (before physics) while enabled and its asset is loaded into the input system; its
/// callbacks run there, in the map's action order. With several bindings held at once, the
/// strongest one drives it, so a button starts once when the first goes down and cancels once
/// when the last comes up.</summary>
public sealed class InputAction
{
    /// <summary>Control value at which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private readonly List<BoundInput> _inputs = [];
    private readonly List<InputBinding> _bindings = [];
    private readonly CallbackList<InputAction> _started = new();
    private readonly CallbackList<InputAction> _performed = new();
    private readonly CallbackList<InputAction> _canceled = new();
    private Vector2 _value;
    private bool _pressed;
    private bool _suppressed;
    private long _pressedAt = -1;
    private long _releasedAt = -1;
    private long _performedAt = -1;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    /// <summary>The action's name, unique in its map (compared ignoring case).</summary>
    public string Name { get; }

    /// <summary>The id from the JSON; carries no meaning.</summary>
    public string Id { get; }

    /// <summary>Button, value or pass-through.</summary>
    public InputActionType Type { get; }

    /// <summary>"Vector2" for a 2D value; anything else reads as a float.</summary>
    public string ExpectedControlType { get; }

    /// <summary>When set, controls already held at enable time are reported at the next update;
    /// when clear, a button ignores a held control until it is released. Value actions always
    /// report the current state.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>The map that holds it.</summary>
    public InputActionMap Map { get; }

    /// <summary>The binding entries that feed it, in map order, composite parts included.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True between <see cref="Enable"/> and <see cref="Disable"/>.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>True between a start and its cancel.</summary>
    public bool IsInProgress { get; private set; }

    /// <summary>True in the frame it performed (for a button: the frame it was pressed).</summary>
    public bool Triggered => _performedAt == Now;

    internal bool IsVector => string.Equals(ExpectedControlType, "Vector2", StringComparison.OrdinalIgnoreCase);

    private long Now => Map.Asset.System?.UpdateCount ?? -2;

    /// <summary>Raised when the action goes from rest to actuated (a button: pressed).</summary>
    public event Action<InputAction>? Started
    {
        add => _started.Add(value);
        remove => _started.Remove(value);
    }

    /// <summary>Raised right after a start, and for a value action on every change while actuated.</summary>
    public event Action<InputAction>? Performed
    {
        add => _performed.Add(value);
        remove => _performed.Remove(value);
    }

    /// <summary>Raised when an actuated action returns to rest (a button: released) or is disabled.</summary>
    public event Action<InputAction>? Canceled
    {
        add => _canceled.Add(value);
        remove => _canceled.Remove(value);
    }

    /// <summary>Starts listening to the bindings from the next input update on.</summary>
    public void Enable()
    {
        if (IsEnabled)
            return;
        IsEnabled = true;
        IsInProgress = false;
        _pressed = false;
        _value = Vector2.Zero;
        if (Map.Asset.System is { } input)
            TakeBaseline(input);
    }

    /// <summary>Stops listening; an action in progress is canceled at once.</summary>
    public void Disable()
    {
        if (!IsEnabled)
            return;
        IsEnabled = false;
        Reset(raise: true);
    }

    /// <summary>The current value as float (a button's control value, 0 at rest), Vector2 (for a
    /// "Vector2" action) or bool (<see cref="IsPressed"/>). The wrong type throws.</summary>
    public T ReadValue<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            if (!IsVector)
                throw new InvalidOperationException($"action \"{Name}\" reads a float, not a Vector2");
            var v = _value;
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            if (IsVector)
                throw new InvalidOperationException($"action \"{Name}\" reads a Vector2, not a float");
            var f = _value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            var b = _pressed;
            return Unsafe.As<bool, T>(ref b);
        }
        throw new NotSupportedException($"action \"{Name}\" cannot be read as {typeof(T).Name}");
    }

    /// <summary>True while the strongest control is at or past the press point.</summary>
    public bool IsPressed() => _pressed;

    /// <summary>True only in the frame it crossed the press point going up.</summary>
    public bool WasPressedThisFrame() => _pressedAt == Now;

    /// <summary>True only in the frame it fell back below the press point.</summary>
    public bool WasReleasedThisFrame() => _releasedAt == Now;

    /// <inheritdoc/>
    public override string ToString() => $"{Map.Name}/{Name}";

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void AddInput(BoundInput input) => _inputs.Add(input);

    /// <summary>A button that does not check its initial state ignores what is held right now.</summary>
    internal void TakeBaseline(InputSystem input)
    {
        _suppressed = Type == InputActionType.Button && !InitialStateCheck && Read(input).Magnitude >= PressPoint;
    }

    internal void Reset(bool raise)
    {
        var was = IsInProgress;
        IsInProgress = false;
        _pressed = false;
        _suppressed = false;
        _value = Vector2.Zero;
        if (was && raise)
            _canceled.Raise(this, $"cancel of {this}");
    }

    internal void Update(InputSystem input)
    {
        if (!IsEnabled)
            return;
        var (value, magnitude) = Read(input);
        if (_suppressed)
        {
            if (magnitude >= PressPoint)
                (value, magnitude) = (Vector2.Zero, 0f);
            else
                _suppressed = false;
        }
        var now = input.UpdateCount;
        var pressed = magnitude >= PressPoint;
        if (pressed != _pressed)
        {
            _pressed = pressed;
            if (pressed)
                _pressedAt = now;
            else
                _releasedAt = now;
        }
        switch (Type)
        {
            case InputActionType.Button:
                Step(pressed, pressed ? value : Vector2.Zero, now, performOnChange: false);
                break;
            case InputActionType.Value:
                Step(magnitude > 0f, value, now, performOnChange: true);
                break;
            default:
                IsInProgress = magnitude > 0f;
                if (value != _value)
                {
                    _value = value;
                    Perform(now);
                }
                break;
        }
    }

    private void Step(bool actuated, Vector2 value, long now, bool performOnChange)
    {
        if (actuated && !IsInProgress)
        {
            IsInProgress = true;
            _value = value;
            _started.Raise(this, $"start of {this}");
            if (IsEnabled && IsInProgress)
                Perform(now);
        }
        else if (actuated)
        {
            var changed = value != _value;
            _value = value;
            if (changed && performOnChange)
                Perform(now);
        }
        else if (IsInProgress)
        {
            IsInProgress = false;
            _value = Vector2.Zero;
            _canceled.Raise(this, $"cancel of {this}");
        }
    }

    private void Perform(long now)
    {
        _performedAt = now;
        _performed.Raise(this, $"perform of {this}");
    }

    private (Vector2 Value, float Magnitude) Read(InputSystem input)
    {
        var best = Vector2.Zero;
        var bestMagnitude = 0f;
        foreach (var source in _inputs)
        {
            var v = source.Read(input);
            var m = source.IsVector ? v.Length() : MathF.Abs(v.X);
            if (m > bestMagnitude)
            {
                bestMagnitude = m;
                best = source.IsVector && IsVector ? v : new Vector2(m, 0f);
            }
        }
        return (best, bestMagnitude);
    }
}
