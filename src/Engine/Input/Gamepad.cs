using System.Numerics;

namespace Engine.Input;

/// <summary>The first gamepad as seen in the current frame: digital buttons, two analog triggers
/// (0..1) and two sticks with a radial dead zone. The triggers and stick directions also read as
/// buttons at <see cref="PressPoint"/>. Fed by the window backend or by tests; a write shows from
/// the next frame's input update on.</summary>
public sealed class Gamepad
{
    /// <summary>Stick deflection below this reads as centred.</summary>
    public const float DeadzoneMin = 0.125f;

    /// <summary>Stick deflection above this reads as full.</summary>
    public const float DeadzoneMax = 0.925f;

    /// <summary>Analog value at which a trigger or stick direction counts as a pressed button.</summary>
    public const float PressPoint = 0.5f;

    private const int ButtonCount = (int)GamepadButton.RightStickRight + 1;

    private readonly ButtonStates _buttons = new(ButtonCount);
    private Vector2 _pendingLeftStick;
    private Vector2 _pendingRightStick;
    private float _pendingLeftTrigger;
    private float _pendingRightTrigger;

    internal Gamepad()
    {
    }

    /// <summary>Whether the backend sees a pad. Tests may script controls without connecting one.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The left stick after the dead zone: length 0..1, y up.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The right stick after the dead zone: length 0..1, y up.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>The left trigger, 0 released to 1 fully pulled.</summary>
    public float LeftTrigger { get; private set; }

    /// <summary>The right trigger, 0 released to 1 fully pulled.</summary>
    public float RightTrigger { get; private set; }

    /// <summary>True while the button is held (or the analog control is past the press point).</summary>
    public bool IsDown(GamepadButton button) => _buttons.IsDown(Index(button));

    /// <summary>True only in the frame the button went down.</summary>
    public bool WasPressed(GamepadButton button) => _buttons.WasPressed(Index(button));

    /// <summary>True only in the frame the button came up.</summary>
    public bool WasReleased(GamepadButton button) => _buttons.WasReleased(Index(button));

    /// <summary>A pad came or went; going releases every control.</summary>
    public void SetConnected(bool connected)
    {
        if (!connected)
            ReleaseAll();
        IsConnected = connected;
    }

    /// <summary>Holds or lifts a digital button from the next frame on. The analog views
    /// (<see cref="GamepadButton.LeftTrigger"/> and after) follow <see cref="SetTrigger"/> and
    /// <see cref="SetStick"/> and cannot be set here.</summary>
    public void SetDown(GamepadButton button, bool down)
    {
        if (IsAnalogView(Index(button)))
            throw new ArgumentOutOfRangeException(nameof(button), button, "an analog view; set the trigger or stick instead");
        _buttons.Set((int)button, down);
    }

    /// <summary>Sets a stick's raw deflection (y up) for the next frame; longer than 1 is cut to 1,
    /// non-finite reads as centred.</summary>
    public void SetStick(GamepadStick stick, Vector2 raw)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y))
            raw = Vector2.Zero;
        if (stick == GamepadStick.Left)
            _pendingLeftStick = raw;
        else if (stick == GamepadStick.Right)
            _pendingRightStick = raw;
        else
            throw new ArgumentOutOfRangeException(nameof(stick), stick, "not a stick");
    }

    /// <summary>Sets a trigger for the next frame, clamped to 0..1; non-finite reads as released.</summary>
    public void SetTrigger(GamepadTrigger trigger, float value)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (trigger == GamepadTrigger.Left)
            _pendingLeftTrigger = value;
        else if (trigger == GamepadTrigger.Right)
            _pendingRightTrigger = value;
        else
            throw new ArgumentOutOfRangeException(nameof(trigger), trigger, "not a trigger");
    }

    /// <summary>Radial dead zone: below <see cref="DeadzoneMin"/> is zero, above <see cref="DeadzoneMax"/>
    /// is length 1, and in between the length scales linearly; the direction is kept.</summary>
    public static Vector2 ApplyDeadzone(Vector2 raw)
    {
        var length = raw.Length();
        if (!(length >= DeadzoneMin))
            return Vector2.Zero;
        var scaled = (MathF.Min(length, DeadzoneMax) - DeadzoneMin) / (DeadzoneMax - DeadzoneMin);
        return raw * (scaled / length);
    }

    internal void Latch()
    {
        LeftStick = ApplyDeadzone(_pendingLeftStick);
        RightStick = ApplyDeadzone(_pendingRightStick);
        LeftTrigger = _pendingLeftTrigger;
        RightTrigger = _pendingRightTrigger;
        SetView(GamepadButton.LeftTrigger, LeftTrigger);
        SetView(GamepadButton.RightTrigger, RightTrigger);
        SetView(GamepadButton.LeftStickUp, LeftStick.Y);
        SetView(GamepadButton.LeftStickDown, -LeftStick.Y);
        SetView(GamepadButton.LeftStickLeft, -LeftStick.X);
        SetView(GamepadButton.LeftStickRight, LeftStick.X);
        SetView(GamepadButton.RightStickUp, RightStick.Y);
        SetView(GamepadButton.RightStickDown, -RightStick.Y);
        SetView(GamepadButton.RightStickLeft, -RightStick.X);
        SetView(GamepadButton.RightStickRight, RightStick.X);
        _buttons.Latch();
    }

    internal void ReleaseAll()
    {
        _buttons.ReleaseAll();
        _pendingLeftStick = _pendingRightStick = Vector2.Zero;
        _pendingLeftTrigger = _pendingRightTrigger = 0f;
    }

    private void SetView(GamepadButton view, float value) => _buttons.Set((int)view, value >= PressPoint);

    private static bool IsAnalogView(int index) => index >= (int)GamepadButton.LeftTrigger;

    private static int Index(GamepadButton button)
    {
        if ((uint)button >= ButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), button, "not a gamepad button");
        return (int)button;
    }
}
