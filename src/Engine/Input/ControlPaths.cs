/*
 * Maps path text to controls through one table, built when the class is first initialised and only
 * read afterwards. Build fills it with small reader functions for keyboard, mouse, gamepad and
 * touchscreen, and TryResolve looks paths up in it. The readers take the InputSystem as an
 * argument at read time, so the table holds no input state and one control can serve several
 * systems.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Turns control paths such as "&lt;Keyboard&gt;/w" or "&lt;Gamepad&gt;/leftStick/up" into
/// controls. Device and control names are case-insensitive.</summary>
internal static class ControlPaths
{
    // Layouts the desktop never has: their bindings are authored for phones and quietly bind nothing.
    private static readonly HashSet<string> AbsentDevices = new(StringComparer.OrdinalIgnoreCase)
    {
        "AndroidJoystick", "AndroidGamepad", "VirtualMouse", "Joystick", "Pen", "Accelerometer",
        "Gyroscope", "GravitySensor", "AttitudeSensor", "XRController", "XRHMD", "TrackedDevice",
    };

    private static readonly Dictionary<string, InputControl> Controls = Build();

    /// <summary>False for a path nobody knows. True with a null control for an empty path or a
    /// device this platform does not have.</summary>
    public static bool TryResolve(string? path, out InputControl? control)
    {
        // Null stays the result for an empty path, which counts as resolved: the binding is simply
        // blank.
        control = null;
        var trimmed = path?.Trim() ?? "";
        if (trimmed.Length == 0)
            return true;
        if (Controls.TryGetValue(trimmed, out control))
            return true;
        // Reached only after the lookup failed, so control is null here. The index must exceed 1
        // so that at least one character lies between the brackets: "<Pen>/tip" gives 4 and the
        // name "Pen", which succeeds with no control, while "<>" gives 1 and fails. A misspelt
        // control on a supported device also fails.
        if (trimmed.StartsWith('<') && trimmed.IndexOf('>') is var close and > 1)
            return AbsentDevices.Contains(trimmed[1..close]);
        return false;
    }

    private static Dictionary<string, InputControl> Build()
    {
        var map = new Dictionary<string, InputControl>(StringComparer.OrdinalIgnoreCase);
        // A button's value goes in X and Y stays zero. Assigning through the indexer means a later
        // registration of the same path replaces the earlier one.
        void Button(string path, Func<InputSystem, float> read) =>
            map[path] = new InputControl(path, false, s => new Vector2(read(s), 0f));
        void Stick(string path, Func<InputSystem, Vector2> read) =>
            map[path] = new InputControl(path, true, read);
        static float On(bool down) => down ? 1f : 0f;

        // Enum member names become path names, so renaming a Key member breaks bindings that use
        // the old name.
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key.ToString();
            var k = key;
            // A digit key gets two paths: Digit1 answers to both "1" and "Digit1".
            if (name.StartsWith("Digit", StringComparison.Ordinal))
                Button("<Keyboard>/" + name[5..], s => On(s.Keyboard.IsDown(k)));
            Button("<Keyboard>/" + name, s => On(s.Keyboard.IsDown(k)));
        }
        Button("<Keyboard>/anyKey", s => On(s.Keyboard.IsAnyDown));
        Button("<Keyboard>/shift", s => On(s.Keyboard.IsDown(Key.LeftShift) || s.Keyboard.IsDown(Key.RightShift)));
        Button("<Keyboard>/ctrl", s => On(s.Keyboard.IsDown(Key.LeftCtrl) || s.Keyboard.IsDown(Key.RightCtrl)));
        Button("<Keyboard>/alt", s => On(s.Keyboard.IsDown(Key.LeftAlt) || s.Keyboard.IsDown(Key.RightAlt)));

        Stick("<Mouse>/position", s => s.Mouse.Position);
        Stick("<Mouse>/delta", s => s.Mouse.Delta);
        // The wheel is a single number, placed in Y so that scroll reads as a vector.
        Stick("<Mouse>/scroll", s => new Vector2(0f, s.Mouse.Wheel));
        Button("<Mouse>/leftButton", s => On(s.Mouse.IsDown(MouseButton.Left)));
        Button("<Mouse>/rightButton", s => On(s.Mouse.IsDown(MouseButton.Right)));
        Button("<Mouse>/middleButton", s => On(s.Mouse.IsDown(MouseButton.Middle)));
        Button("<Mouse>/press", s => On(s.Mouse.IsDown(MouseButton.Left)));

        foreach (var (name, button) in new[]
        {
            ("buttonSouth", GamepadButton.South), ("buttonEast", GamepadButton.East),
            ("buttonWest", GamepadButton.West), ("buttonNorth", GamepadButton.North),
            ("leftShoulder", GamepadButton.LeftShoulder), ("rightShoulder", GamepadButton.RightShoulder),
            ("start", GamepadButton.Start), ("select", GamepadButton.Select),
            ("dpad/up", GamepadButton.DpadUp), ("dpad/down", GamepadButton.DpadDown),
            ("dpad/left", GamepadButton.DpadLeft), ("dpad/right", GamepadButton.DpadRight),
            ("leftStickPress", GamepadButton.LeftStickPress), ("rightStickPress", GamepadButton.RightStickPress),
        })
        {
            Button("<Gamepad>/" + name, s => On(s.Gamepad.IsDown(button)));
        }
        Stick("<Gamepad>/dpad", s => Dpad(s.Gamepad));
        // Triggers pass their analog value through instead of 0 or 1.
        Button("<Gamepad>/leftTrigger", s => s.Gamepad.LeftTrigger);
        Button("<Gamepad>/rightTrigger", s => s.Gamepad.RightTrigger);
        AddStick(map, "leftStick", s => s.Gamepad.LeftStick);
        AddStick(map, "rightStick", s => s.Gamepad.RightStick);

        for (var slot = 0; slot < Touchscreen.MaxTouches; slot++)
        {
            // The lambdas below capture this copy. A for loop has one shared variable, so
            // capturing slot would make them all read index MaxTouches once the loop had ended.
            var i = slot;
            // A slot without a touch reads as zero here and as not pressed below.
            Stick($"<Touchscreen>/touch{i}/position", s => s.Touchscreen.GetTouch(i)?.Position ?? Vector2.Zero);
            Stick($"<Touchscreen>/touch{i}/delta", s => s.Touchscreen.GetTouch(i)?.Delta ?? Vector2.Zero);
            Button($"<Touchscreen>/touch{i}/press", s => On(s.Touchscreen.GetTouch(i)?.IsDown == true));
            Button($"<Touchscreen>/touch{i}/tap", s => On(s.Touchscreen.GetTouch(i)?.IsTap == true));
        }
        // Aliases reuse the control objects of touch 0, so this must follow the loop that
        // registers them; a missing key would throw.
        foreach (var alias in new[] { "<Touchscreen>/primaryTouch", "<Touchscreen>" })
        {
            map[alias + "/position"] = map["<Touchscreen>/touch0/position"];
            map[alias + "/press"] = map["<Touchscreen>/touch0/press"];
            map[alias + "/tap"] = map["<Touchscreen>/touch0/tap"];
        }
        // The star is literal text in the key, not a pattern; these two entries cover all touches.
        Button("<Touchscreen>/touch*/press", s => On(s.Touchscreen.IsAnyDown));
        Button("<Touchscreen>/touch*/tap", s => On(AnyTap(s.Touchscreen)));
        return map;
    }

    private static void AddStick(Dictionary<string, InputControl> map, string name, Func<InputSystem, Vector2> read)
    {
        var path = "<Gamepad>/" + name;
        map[path] = new InputControl(path, true, read);
        // Each direction is one half of an axis, with the opposite half cut to zero. A stick at
        // (-0.6, 0.3) reads left 0.6, up 0.3, right 0 and down 0.
        void Part(string part, Func<Vector2, float> pick) =>
            map[path + "/" + part] = new InputControl(path + "/" + part, false, s => new Vector2(MathF.Max(0f, pick(read(s))), 0f));
        Part("up", v => v.Y);
        Part("down", v => -v.Y);
        Part("left", v => -v.X);
        Part("right", v => v.X);
    }

    /// <summary>
    /// Opposite directions held together cancel to zero. A diagonal gives (1, 1), which is longer
    /// than 1 because nothing normalises it.
    /// </summary>
    private static Vector2 Dpad(Gamepad pad)
    {
        static float On(bool down) => down ? 1f : 0f;
        return new Vector2(
            On(pad.IsDown(GamepadButton.DpadRight)) - On(pad.IsDown(GamepadButton.DpadLeft)),
            On(pad.IsDown(GamepadButton.DpadUp)) - On(pad.IsDown(GamepadButton.DpadDown)));
    }

    private static bool AnyTap(Touchscreen screen)
    {
        foreach (var touch in screen.Touches)
        {
            if (touch.IsTap)
                return true;
        }
        return false;
    }
}
