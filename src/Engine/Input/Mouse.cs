using System.Numerics;

namespace Engine.Input;

/// <summary>The mouse as seen in the current frame: position in window pixels (y down), its movement
/// since the previous frame, three buttons and the wheel. Fed by the window backend or by tests; a
/// write shows from the next frame's input update on.</summary>
public sealed class Mouse
{
    private readonly ButtonStates _buttons = new(3);
    private Vector2 _pendingPosition;
    private float _pendingWheel;

    internal Mouse()
    {
    }

    /// <summary>The pointer in window pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Wheel notches turned since the previous frame; positive away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>True while the button is held.</summary>
    public bool IsDown(MouseButton button) => _buttons.IsDown(Index(button));

    /// <summary>True only in the frame the button went down.</summary>
    public bool WasPressed(MouseButton button) => _buttons.WasPressed(Index(button));

    /// <summary>True only in the frame the button came up.</summary>
    public bool WasReleased(MouseButton button) => _buttons.WasReleased(Index(button));

    /// <summary>Holds or lifts a button from the next frame on (a click within one frame still
    /// shows as down for one frame).</summary>
    public void SetDown(MouseButton button, bool down) => _buttons.Set(Index(button), down);

    /// <summary>Moves the pointer for the next frame. A non-finite position is ignored.</summary>
    public void SetPosition(Vector2 position)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
            _pendingPosition = position;
    }

    /// <summary>Adds wheel notches to the next frame's <see cref="Wheel"/>. Non-finite amounts are ignored.</summary>
    public void Scroll(float notches)
    {
        if (float.IsFinite(notches))
            _pendingWheel += notches;
    }

    internal void Latch()
    {
        _buttons.Latch();
        Delta = _pendingPosition - Position;
        Position = _pendingPosition;
        Wheel = _pendingWheel;
        _pendingWheel = 0f;
    }

    internal void ReleaseAll()
    {
        _buttons.ReleaseAll();
        _pendingWheel = 0f;
    }

    private static int Index(MouseButton button)
    {
        if ((uint)button > (uint)MouseButton.Middle)
            throw new ArgumentOutOfRangeException(nameof(button), button, "not a mouse button");
        return (int)button;
    }
}
