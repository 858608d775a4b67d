/*
 * Copies raylib's keyboard, mouse, touch and gamepad state into the engine's input devices.
 * RaylibBackend.Run calls Feed before host.Frame, so the game's frame works on what was just read.
 * Feed passes on the window focus first, and only a focused input system gets its four devices
 * filled, each by its own method. The keyboard and gamepad go through static tables that pair
 * engine names with raylib's, so a key or button without a row there is not fed.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Key = Engine.Input.Key;
using MouseButton = Engine.Input.MouseButton;
using RlButton = Raylib_cs.GamepadButton;
using GamepadButton = Engine.Input.GamepadButton;

namespace Engine.Backends;

/// <summary>Feeds the engine's devices from raylib once per frame, before the loop's input stage.
/// raylib polls its events at the end of the previous frame, so this reads what happened since.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// Index of the one gamepad slot that is read; pads in other slots are ignored.
    /// </summary>
    private const int Pad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Buttons pair by position, not by label. Only the upper shoulder buttons (Trigger1) are here;
    /// the analogue triggers are read as axes in FeedGamepad.
    /// </summary>
    private static readonly (GamepadButton Button, RlButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, RlButton.RightFaceDown),
        (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft),
        (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.Select, RlButton.MiddleLeft),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp),
        (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RlButton.LeftFaceRight),
        (GamepadButton.LeftStickPress, RlButton.LeftThumb),
        (GamepadButton.RightStickPress, RlButton.RightThumb),
    ];

    /// <summary>
    /// Reused each frame to avoid an allocation. Entries past the current touch count are left over
    /// from earlier frames.
    /// </summary>
    private static readonly (int Id, Vector2 Position)[] TouchBuffer = new (int, Vector2)[Touchscreen.MaxTouches];

    public static void Feed(InputSystem input)
    {
        input.SetFocused(Raylib.IsWindowFocused());
        // Without focus the devices are not written at all this frame, and raylib's key and
        // character queues are not drained here.
        if (!input.IsFocused)
            return;
        FeedKeyboard(input.Keyboard);
        FeedMouse(input.Mouse);
        FeedTouches(input.Touchscreen);
        FeedGamepad(input.Gamepad);
    }

    private static void FeedKeyboard(Keyboard keyboard)
    {
        // The queue catches presses shorter than a frame; the poll below then gives the held state.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // A code that is not in the table matches nothing and is dropped.
            foreach (var (key, raylib) in Keys)
            {
                if ((int)raylib == code)
                    keyboard.SetDown(key, true);
            }
        }
        // Must follow the queue: a key tapped and released within the frame goes down above and up
        // here. In the reverse order it would stay down until the next frame's poll.
        foreach (var (key, raylib) in Keys)
            keyboard.SetDown(key, Raylib.IsKeyDown(raylib));
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // ConvertFromUtf32 throws on surrogates and on values above 0x10FFFF, so those are
            // skipped. A code point such as 0x1F600 is typed as a string of two chars.
            if (c > 0 && c <= 0x10FFFF && !(c >= 0xD800 && c <= 0xDFFF))
                keyboard.Type(char.ConvertFromUtf32(c));
        }
        // Backspace and Enter are typed by hand as control characters. Holding Backspace repeats
        // it, while Enter types one newline per press.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            keyboard.Type('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            keyboard.Type('\n');
    }

    private static void FeedMouse(Mouse mouse)
    {
        mouse.SetPosition(Raylib.GetMousePosition());
        mouse.SetDown(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        mouse.SetDown(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        mouse.SetDown(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        mouse.Scroll(Raylib.GetMouseWheelMove());
    }

    private static void FeedTouches(Touchscreen screen)
    {
        // The clamp keeps the index inside TouchBuffer; touches beyond MaxTouches are dropped.
        var count = Math.Clamp(Raylib.GetTouchPointCount(), 0, Touchscreen.MaxTouches);
        for (var i = 0; i < count; i++)
            TouchBuffer[i] = (Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        // Only the filled part is passed, and with no touches an empty span still goes through.
        screen.Sync(TouchBuffer.AsSpan(0, count));
    }

    private static void FeedGamepad(Gamepad pad)
    {
        var available = Raylib.IsGamepadAvailable(Pad);
        pad.SetConnected(available);
        if (!available)
            return;
        foreach (var (button, raylib) in PadButtons)
            pad.SetDown(button, Raylib.IsGamepadButtonDown(Pad, raylib));
        // raylib's stick y grows downwards and its triggers rest at -1.
        pad.SetStick(GamepadStick.Left, new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
        pad.SetStick(GamepadStick.Right, new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
        // Maps the range -1..1 to 0..1: at rest -1 gives 0, halfway 0 gives 0.5, fully pressed 1
        // gives 1.
        pad.SetTrigger(GamepadTrigger.Left, (Axis(GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        pad.SetTrigger(GamepadTrigger.Right, (Axis(GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Pairs by offset: Key.C is two past Key.A, so it gets KeyboardKey.A + 2. This holds only
        // while Key keeps its letters, digits and function keys as unbroken ascending runs.
        for (var k = Key.A; k <= Key.Z; k++)
            keys.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            keys.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            keys.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        keys.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. keys];
    }
}
