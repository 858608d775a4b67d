/*
 * Checks how binding paths from a loaded asset reach the controls of a headless host: which
 * control a path reads, which paths are skipped with or without a warning, and how maps and
 * actions are looked up. Most tests build JSON with ActionJson, set device state, step the host
 * and then read the action. Warnings are counted through the log capture, filtered to the input
 * area. xUnit makes a new instance for each test case, so each row gets its own host and capture.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Core;
using static Engine.Tests.Input.ActionJson;

namespace Engine.Tests.Input;

public sealed class BindingPathTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the capture exists before the host is created,
    /// and Dispose takes the two down in reverse.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private InputSystem Input => _h.Host.Input;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    // Each row: a path, a script that must press it, and a neighbouring control that must not.
    [Theory]
    [InlineData("<Keyboard>/w", "key W", "key S")]
    [InlineData("<Keyboard>/upArrow", "key UpArrow", "key W")]
    [InlineData("<Keyboard>/1", "key Digit1", "key Digit2")]
    [InlineData("<Keyboard>/escape", "key Escape", "key Tab")]
    [InlineData("<Keyboard>/tab", "key Tab", "key Escape")]
    [InlineData("<Keyboard>/anyKey", "key F3", "mouse Left")]
    [InlineData("<keyboard>/W", "key W", "key Q")]                 // names ignore case
    [InlineData("<Gamepad>/buttonSouth", "pad South", "pad East")]
    [InlineData("<Gamepad>/buttonEast", "pad East", "pad South")]
    [InlineData("<Gamepad>/buttonWest", "pad West", "pad North")]
    [InlineData("<Gamepad>/buttonNorth", "pad North", "pad West")]
    [InlineData("<Gamepad>/leftShoulder", "pad LeftShoulder", "pad RightShoulder")]
    [InlineData("<Gamepad>/rightShoulder", "pad RightShoulder", "pad LeftShoulder")]
    [InlineData("<Gamepad>/start", "pad Start", "pad Select")]
    [InlineData("<Gamepad>/select", "pad Select", "pad Start")]
    [InlineData("<Gamepad>/dpad/left", "pad DpadLeft", "pad DpadRight")]
    [InlineData("<Gamepad>/dpad/up", "pad DpadUp", "pad DpadDown")]
    [InlineData("<Gamepad>/leftTrigger", "trigger Left", "trigger Right")]
    [InlineData("<Gamepad>/rightTrigger", "trigger Right", "trigger Left")]
    [InlineData("<Gamepad>/leftStick/up", "stick Left 0 1", "stick Left 0 -1")]
    [InlineData("<Gamepad>/leftStick/left", "stick Left -1 0", "stick Right -1 0")]
    [InlineData("<Gamepad>/rightStick/down", "stick Right 0 -1", "stick Right 0 1")]
    [InlineData("<Gamepad>/rightStick/right", "stick Right 1 0", "stick Left 1 0")]
    [InlineData("<Mouse>/leftButton", "mouse Left", "mouse Right")]
    [InlineData("<Touchscreen>/touch*/Press", "touch 3", "mouse Left")]
    [InlineData("<Touchscreen>/touch0/press", "touch 0", "key Space")]
    public void Each_control_path_reads_its_own_control(string path, string press, string other)
    {
        // The action has this one path and nothing else, so IsPressed can only come from the path
        // under test.
        var action = Button(_h, path);

        // The neighbour goes first and is not let go, so the wanted control must then be seen on
        // top of it. Where both scripts name the same stick, the second position replaces the
        // first: Left 0 -1 becomes Left 0 1.
        Script(other);
        _h.Step();
        Assert.False(action.IsPressed(), $"{other} pressed {path}");

        Script(press);
        _h.Step();
        Assert.True(action.IsPressed(), $"{press} did not press {path}");
    }

    [Fact]
    public void The_first_touch_tap_fires_in_the_frame_a_short_touch_ends()
    {
        var action = Button(_h, "<Touchscreen>/touch0/tap");
        Input.Touchscreen.Begin(0, new Vector2(5f, 5f));
        // Three steps with the finger down must not trigger, because a touch only becomes a tap
        // when it ends.
        _h.Step(3);
        Assert.False(action.Triggered);

        Input.Touchscreen.End(0);
        _h.Step();
        Assert.True(action.Triggered);

        // Triggered lasts one frame, so a further step with no new input must clear it.
        _h.Step();
        Assert.False(action.Triggered);
    }

    [Fact]
    public void The_pointer_and_first_touch_positions_read_as_2d_values()
    {
        // Both positions feed one action, but no touch begins here, so the idle touch must not
        // hide the mouse value.
        var asset = Load(_h, Asset([Action("Point", "Value", "Vector2", initialStateCheck: true)],
            [Binding("Point", "<Mouse>/position"), Binding("Point", "<Touchscreen>/touch0/position")]));
        Input.Mouse.SetPosition(new Vector2(300f, 200f));
        _h.Step();

        Assert.Equal(new Vector2(300f, 200f), asset["M"]["Point"].ReadValue<Vector2>());
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("<AndroidJoystick>/stick", 0)]
    [InlineData("<VirtualMouse>/leftButton", 0)]
    [InlineData("<VirtualMouse>/position", 0)]
    [InlineData("<Keyboard>/notAKey", 1)]
    [InlineData("<Steering>/wheel", 1)]
    [InlineData("Keyboard/w", 1)]
    public void Empty_paths_and_absent_devices_bind_nothing_quietly_and_unknown_paths_warn_once(string path, int expectedWarnings)
    {
        // The path is bound twice to prove that an unknown one warns once and not once per
        // binding. The third binding, on K, shows that skipped bindings leave the rest of the
        // action working.
        var action = Load(_h, Asset([Action("A")],
            [Binding("A", path), Binding("A", path), Binding("A", "<Keyboard>/k")]))["M"]["A"];

        // Counted before any step, so these warnings come from loading and not from reading input.
        Assert.Equal(expectedWarnings, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Area == "input"));
        Input.Keyboard.SetDown(Key.K, true);
        _h.Step();
        Assert.True(action.IsPressed());
    }

    [Fact]
    public void A_binding_that_names_no_action_warns_and_the_others_still_bind()
    {
        var asset = Load(_h, Asset([Action("A")], [Binding("Jump2", "<Keyboard>/j"), Binding("A", "<Keyboard>/a")]));

        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Area == "input");
        Assert.Contains("Jump2", warning.Message);
        // The binding for Jump2 stays in the map's list, which is why the count is 2 while a
        // single entry names A.
        Assert.Single(asset["M"].Bindings, b => b.Action == "A");
        Assert.Equal(2, asset["M"].Bindings.Count);
    }

    [Fact]
    public void An_unknown_composite_warns_once_and_its_parts_bind_nothing()
    {
        var asset = Load(_h, Asset([Action("A")],
        [
            Binding("A", "3DVector", composite: true),
            Binding("A", "<Keyboard>/w", "up", part: true),
            Binding("A", "<Keyboard>/s", "down", part: true),
        ]));
        // W sits on a part of the rejected composite. If parts were bound on their own, holding it
        // would press A.
        Input.Keyboard.SetDown(Key.W, true);
        _h.Step();

        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Area == "input");
        Assert.False(asset["M"]["A"].IsPressed());
        // The composite entry and its two parts stay listed on the action even though none of them
        // reads a control.
        Assert.Equal(3, asset["M"]["A"].Bindings.Count);
    }

    [Fact]
    public void A_part_with_no_composite_before_it_warns()
    {
        // The message is checked too, which tells this warning from one about an unknown path or
        // composite.
        Load(_h, Asset([Action("A")], [Binding("A", "<Keyboard>/w", "up", part: true)]));

        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Area == "input" && l.Message.Contains("no composite"));
    }

    [Fact]
    public void Maps_and_actions_are_found_by_name_ignoring_case_or_by_id_and_a_missing_one_throws()
    {
        // The asset is parsed but not loaded into a host, as lookup needs only the JSON.
        var asset = InputActionAsset.FromJson(Asset([Action("Fire")], []));

        Assert.Same(asset["M"]["Fire"], asset["m"]["fire"]);
        // Here m-1 is the map id that Asset writes and id-Fire the one Action writes; an id may be
        // wrapped in braces.
        Assert.Same(asset["M"]["Fire"], asset["m-1"]["{id-Fire}"]);
        Assert.Same(asset["M"]["Fire"], asset.FindAction("M/Fire"));
        var missing = Assert.Throws<KeyNotFoundException>(() => asset["M"]["Jump"]);
        Assert.Contains("Jump", missing.Message);
        Assert.Throws<KeyNotFoundException>(() => asset["Other"]);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_an_action_asset_throws(string json)
    {
        // ThrowsAny also accepts types derived from JsonException, such as the one
        // System.Text.Json raises for malformed text. The second row is valid JSON, but its root
        // is an array and not an object.
        Assert.ThrowsAny<JsonException>(() => InputActionAsset.FromJson(json));
    }

    /// <summary>
    /// Turns a row's short text into device state: the first word picks the device, the rest are
    /// enum names or numbers. It does not step the host, so the caller must. For example, "stick
    /// Left 0 -1" sets GamepadStick.Left to (0, -1).
    /// </summary>
    private void Script(string script)
    {
        var parts = script.Split(' ');
        switch (parts[0])
        {
            case "key":
                Input.Keyboard.SetDown(Enum.Parse<Key>(parts[1]), true);
                break;
            case "pad":
                Input.Gamepad.SetDown(Enum.Parse<GamepadButton>(parts[1]), true);
                break;
            case "trigger":
                Input.Gamepad.SetTrigger(Enum.Parse<GamepadTrigger>(parts[1]), 1f);
                break;
            case "stick":
                Input.Gamepad.SetStick(Enum.Parse<GamepadStick>(parts[1]), new Vector2(float.Parse(parts[2]), float.Parse(parts[3])));
                break;
            case "mouse":
                Input.Mouse.SetDown(Enum.Parse<MouseButton>(parts[1]), true);
                break;
            // For "touch 3" this begins four fingers with ids 100 to 103 at x 0, 50, 100 and 150,
            // so an id never equals its slot number.
            case "touch":
                // Fingers in slots 0 up to the one named.
                for (var id = 0; id <= int.Parse(parts[1]); id++)
                    Input.Touchscreen.Begin(100 + id, new Vector2(id * 50f, 10f));
                break;
            // A mistyped script must fail here; if it pressed nothing, the check on the
            // neighbouring control would pass without testing anything.
            default:
                throw new ArgumentException(script);
        }
    }
}
