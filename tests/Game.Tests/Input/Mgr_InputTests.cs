/*
 * Drives Mgr_Input with simulated devices on a headless host and checks its axes, key events,
 * interact handler and pointer reads. The constructor fetches the manager and steps once, because
 * the action map is built in that step. After that a test sets a device state and steps a frame,
 * which is when the manager reads it, or calls one of the on-screen button methods, which act at
 * once. Press and Stick set up the inputs, and KeyEventRecorder lists the events raised.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.Input;

public sealed class Mgr_InputTests : IDisposable
{
    /// <summary>
    /// One over the square root of two: each part of a diagonal of length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so logging is already
    /// recorded when the host and the manager come up.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Input _mgr;

    public Mgr_InputTests()
    {
        _mgr = Mgr_Input.Instance;
        _h.Step();   // the start step builds the action map
    }

    private InputSystem Input => _h.Host.Input;

    /// <summary>
    /// The host goes first, so the recorder is still there while it shuts down.
    /// </summary>
    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData("W D", null, null, Diagonal, Diagonal)]        // the diagonal has length 1
    [InlineData("W", 0f, 1f, 0f, 1f)]                          // (0, 2) is cut to (0, 1)
    [InlineData("", 0f, 0.5f, 0f, 0.5f)]                       // half deflection stays half
    [InlineData("W S", null, null, 0f, 0f)]                    // opposite keys cancel
    [InlineData("W S", 0.3f, 0f, 0.3f, 0f)]
    [InlineData("D", 0.6f, 0.8f, 0.8944272f, 0.4472136f)]      // (1.6, 0.8) scaled back to length 1
    [InlineData("LeftArrow DownArrow", null, null, -Diagonal, -Diagonal)]
    public void The_axes_add_the_keys_and_the_on_screen_stick_and_are_capped_at_length_1(string keys, float? stickX, float? stickY, float x, float y)
    {
        // Dropping empty entries makes the "" row press no key at all, so that row tests the stick
        // alone.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Input.Keyboard.SetDown(Enum.Parse<Key>(key), true);
        // Null in the data means that no on-screen stick is attached, which is a different case
        // from a stick resting at zero.
        if (stickX is { } sx && stickY is { } sy)
            _mgr._Joystick = Stick(new Vector2(sx, sy));

        _h.Step();

        Assert.Equal(x, Mgr_Input.Horizontal, precision: 5);
        Assert.Equal(y, Mgr_Input.Vertical, precision: 5);
    }

    [Fact]
    public void A_gamepad_stick_below_full_deflection_moves_proportionally()
    {
        // A raw 0.525 arrives as 0.5, so the deflection is rescaled on the way and the expected
        // axis is not the number set here.
        Input.Gamepad.SetStick(GamepadStick.Left, new Vector2(0.525f, 0f));
        _h.Step();

        Assert.Equal(0.5f, Mgr_Input.Horizontal, precision: 4);
        Assert.Equal(0f, Mgr_Input.Vertical);
    }

    [Fact]
    public void A_destroyed_on_screen_stick_adds_nothing()
    {
        var stick = Stick(new Vector2(1f, 0f));
        _mgr._Joystick = stick;
        _h.Step();
        Assert.Equal(1f, Mgr_Input.Horizontal);

        // The manager still holds the reference in _Joystick, so it has to treat a destroyed stick
        // like a missing one, without logging an error.
        stick.Node.Destroy();
        _h.Step(2);

        Assert.Equal(0f, Mgr_Input.Horizontal);
        Assert.Empty(_log.Messages(Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void Recentring_the_stick_zeroes_its_input_and_its_handle_at_once()
    {
        var stick = Stick(new Vector2(0.4f, -0.9f));
        stick.Handle = _h.Host.Spawn("handle").Add<RectTransform>();
        stick.Handle.AnchoredPosition = new Vector2(30f, -60f);
        _mgr._Joystick = stick;

        // Both values are checked before the next step, so the reset has to act within the call.
        // The step after that shows that the manager reads the zero too.
        stick.F_重置值();

        Assert.Equal(Vector2.Zero, stick.InputVector);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        _h.Step();
        Assert.Equal(0f, Mgr_Input.Vertical);
    }

    /// <summary>
    /// A null in the last column marks a control with no release event. Several controls share an
    /// event: J, for example, comes from key J and from the pad's West button.
    /// </summary>
    [Theory]
    [InlineData("key E", nameof(Mgr_Input._Key_Down_E), nameof(Mgr_Input._Key_Up_E))]
    [InlineData("key J", nameof(Mgr_Input._Key_Down_J), nameof(Mgr_Input._Key_Up_J))]
    [InlineData("key K", nameof(Mgr_Input._Key_Down_K), nameof(Mgr_Input._Key_Up_K))]
    [InlineData("key L", nameof(Mgr_Input._Key_Down_L), nameof(Mgr_Input._Key_Up_L))]
    [InlineData("key R", nameof(Mgr_Input._Key_Down_R), nameof(Mgr_Input._Key_Up_R))]
    [InlineData("key F", nameof(Mgr_Input._Key_Down_F), nameof(Mgr_Input._Key_Up_F))]
    [InlineData("key Q", nameof(Mgr_Input._Key_Down_Q), nameof(Mgr_Input._Key_Up_Q))]
    [InlineData("key V", nameof(Mgr_Input._Key_Down_V), nameof(Mgr_Input._Key_Up_V))]
    [InlineData("key Escape", nameof(Mgr_Input._Key_Down_ESC), null)]
    [InlineData("key Tab", nameof(Mgr_Input._Key_Down_Tab), null)]
    [InlineData("pad West", nameof(Mgr_Input._Key_Down_J), nameof(Mgr_Input._Key_Up_J))]
    [InlineData("pad North", nameof(Mgr_Input._Key_Down_K), nameof(Mgr_Input._Key_Up_K))]
    [InlineData("pad East", nameof(Mgr_Input._Key_Down_L), nameof(Mgr_Input._Key_Up_L))]
    [InlineData("pad LeftShoulder", nameof(Mgr_Input._Key_Down_R), nameof(Mgr_Input._Key_Up_R))]
    [InlineData("pad DpadLeft", nameof(Mgr_Input._Key_Down_Tab), null)]
    [InlineData("pad Start", nameof(Mgr_Input._Key_Down_ESC), null)]
    [InlineData("trigger", nameof(Mgr_Input._Key_Down_E), nameof(Mgr_Input._Key_Up_E))]
    public void Each_button_raises_its_own_key_events_on_press_and_release(string control, string down, string? up)
    {
        var rec = new KeyEventRecorder(_mgr);

        Press(control, true);
        _h.Step();
        Assert.Equal(new[] { down }, rec.Take());
        // Three more frames with the control held. A repeated press event would turn up in the
        // next Take, which expects the release or nothing.
        _h.Step(3);
        Press(control, false);
        _h.Step();

        Assert.Equal(up is null ? [] : new[] { up }, rec.Take());
    }

    [Fact]
    public void The_right_trigger_reaches_the_e_events_but_no_skill_while_no_face_button_is_held()
    {
        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 1f);
        _h.Step();

        var map = _mgr._QXJInput!.QXJPaly;
        // The trigger by itself presses the E action, yet none of the four skill actions may
        // answer to it.
        Assert.True(map.E.IsPressed());
        Assert.False(map.技能1.IsPressed() || map.技能2.IsPressed() || map.技能3.IsPressed() || map.技能4.IsPressed());
    }

    [Fact]
    public void Q_with_no_interactable_offered_runs_the_q_listeners_and_nothing_else()
    {
        var calls = new List<string>();
        _mgr._Key_Down_Q += () => calls.Add("first");
        _mgr._Key_Down_Q += () => calls.Add("second");

        Input.Keyboard.SetDown(Key.Q, true);
        _h.Step();

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void Q_runs_its_listeners_then_the_interact_handler_that_is_current_by_then()
    {
        var calls = new List<string>();
        // The Q listener below swaps this handler while the press is being handled. "new prompt"
        // is what runs, so the manager looks the handler up after the listeners and not before.
        _mgr.F_更新交互事件(() => calls.Add("old prompt"));
        _mgr._Key_Down_Q += () =>
        {
            calls.Add("Q");
            _mgr.F_更新交互事件(() => calls.Add("new prompt"));
        };

        Input.Keyboard.SetDown(Key.Q, true);
        _h.Step();

        Assert.Equal(new[] { "Q", "new prompt" }, calls);
    }

    [Fact]
    public void The_floating_button_runs_the_interact_handler_only()
    {
        var rec = new KeyEventRecorder(_mgr);
        var interactions = 0;
        _mgr.F_更新交互事件(() => interactions++);

        // Goes straight to the handler. The empty recorder shows that no key event was raised
        // along the way.
        _mgr.F_触发交互事件();

        Assert.Equal(1, interactions);
        Assert.Empty(rec.Take());
    }

    [Fact]
    public void The_on_screen_q_and_f_buttons_raise_only_their_down_events()
    {
        var rec = new KeyEventRecorder(_mgr);
        var interactions = 0;
        _mgr.F_更新交互事件(() => interactions++);

        // Takes the same path as the key, so the interact handler runs as well; the F button adds
        // no second interaction. The step gives a stray release event a frame in which to show up.
        _mgr.F_Key_Down_Q();
        _mgr.F_Key_Down_F();
        _h.Step();

        Assert.Equal(new[] { nameof(Mgr_Input._Key_Down_Q), nameof(Mgr_Input._Key_Down_F) }, rec.Take());
        Assert.Equal(1, interactions);
    }

    [Fact]
    public void A_new_interact_handler_replaces_the_old_one_and_clearing_it_leaves_none()
    {
        var calls = new List<string>();
        _mgr.F_更新交互事件(() => calls.Add("melon stall"));
        _mgr.F_更新交互事件(() => calls.Add("crater"));
        _mgr.F_触发交互事件();
        // Null clears the handler, and the Q press that follows must get by without one: the list
        // still holds just "crater".
        _mgr.F_更新交互事件(null);
        _mgr.F_Key_Down_Q();

        Assert.Equal(new[] { "crater" }, calls);
    }

    [Fact]
    public void Removing_a_listener_takes_out_its_last_subscription_and_ignores_one_never_added()
    {
        var count = 0;
        // A local function, so that += and -= refer to an equal delegate; two separate lambdas
        // would not match. Two additions and one removal leave one call, and the removal from K
        // changes nothing.
        void Listener() => count++;
        _mgr._Key_Down_J += Listener;
        _mgr._Key_Down_J += Listener;
        _mgr._Key_Down_J -= Listener;
        _mgr._Key_Down_K -= Listener;

        _mgr.F_Key_Down_J();
        _mgr.F_Key_Down_K();

        Assert.Equal(1, count);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_later_ones_still_run()
    {
        var ran = false;
        // Added first, so the exception comes before the second listener's turn. A plain delegate
        // call would stop there; here the error is logged and the rest still run.
        _mgr._Key_Down_L += () => throw new InvalidOperationException("boom");
        _mgr._Key_Down_L += () => ran = true;

        Input.Keyboard.SetDown(Key.L, true);
        _h.Step();

        Assert.True(ran);
        Assert.Contains(_log.Messages(Engine.Core.LogLevel.Error), m => m.Contains("boom"));
    }

    [Theory]
    [InlineData("key X", true)]
    [InlineData("mouse", true)]
    [InlineData("pad South", true)]
    [InlineData("pad East", true)]
    [InlineData("touch", true)]
    [InlineData("pad North", false)]
    [InlineData("trigger", false)]
    public void Any_key_down_counts_only_in_the_frame_a_key_the_left_button_a_confirm_button_or_a_finger_goes_down(string control, bool counts)
    {
        // Reads the action itself, as no manager event is involved. Not every control counts: the
        // pad's North button and the trigger leave it unpressed.
        var anyKey = _mgr._QXJInput!.QXJPaly.AnyKeyDown;

        Press(control, true);
        _h.Step();
        Assert.Equal(counts, anyKey.WasPressedThisFrame());

        _h.Step();
        Assert.False(anyKey.WasPressedThisFrame());   // holding does not count again
    }

    [Fact]
    public void The_pointer_reads_follow_the_mouse_and_the_press_of_this_frame()
    {
        Input.Mouse.SetPosition(new Vector2(320f, 180f));
        Input.Mouse.SetDown(MouseButton.Left, true);
        _h.Step();
        Assert.Equal(new Vector2(320f, 180f), Mgr_Input.mousePosition);
        Assert.True(Mgr_Input.mouse0Down);

        // The button is still held, so the read is true for the frame of the press and not for as
        // long as the button stays down.
        _h.Step();
        Assert.False(Mgr_Input.mouse0Down);
    }

    [Fact]
    public void A_first_touch_tap_counts_as_a_pointer_press()
    {
        // The finger goes down in one frame and lifts in the next, and the press is read after the
        // frame of the lift. Begin and End need the same id to mean one finger.
        Input.Touchscreen.Begin(9, new Vector2(40f, 50f));
        _h.Step();
        Input.Touchscreen.End(9);
        _h.Step();

        Assert.True(Mgr_Input.mouse0Down);
    }

    /// <summary>
    /// Either condition is enough: the left button with any id, or id 0 with any button. Id 1
    /// passes through its left button, while id 2 with the right button meets neither.
    /// </summary>
    [Theory]
    [InlineData(-1, PointerButton.Left, true)]
    [InlineData(-1, PointerButton.Right, false)]
    [InlineData(0, PointerButton.Left, true)]
    [InlineData(0, PointerButton.Middle, true)]    // the first touch, whatever it reports
    [InlineData(1, PointerButton.Left, true)]
    [InlineData(2, PointerButton.Right, false)]
    public void The_left_button_or_the_first_touch_is_the_primary_pointer(int pointerId, PointerButton button, bool expected)
    {
        var e = new PointerEvent(pointerId, button, Vector2.Zero, Vector2.Zero, Vector2.Zero, null);

        Assert.Equal(expected, Mgr_Input.F_是鼠标左键或者第一个Touch(e));
    }

    /// <summary>
    /// Builds a stick whose input is set directly, with no dragging involved. It has no handle, so
    /// a test that needs one adds it.
    /// </summary>
    private Joystick Stick(Vector2 input)
    {
        var stick = _h.Host.Spawn("stick").Add<Joystick>();
        stick.InputVector = input;
        return stick;
    }

    /// <summary>
    /// Reads a control written as "kind name", such as "pad West". Trigger, mouse and touch have no
    /// second word, so parts[1] is read for keys and pad buttons alone. It changes the device state
    /// and steps no frame, so the caller has to step before checking.
    /// </summary>
    private void Press(string control, bool down)
    {
        var parts = control.Split(' ');
        switch (parts[0])
        {
            case "key":
                Input.Keyboard.SetDown(Enum.Parse<Key>(parts[1]), down);
                break;
            case "pad":
                Input.Gamepad.SetDown(Enum.Parse<GamepadButton>(parts[1]), down);
                break;
            case "trigger":
                Input.Gamepad.SetTrigger(GamepadTrigger.Right, down ? 1f : 0f);
                break;
            case "mouse":
                Input.Mouse.SetDown(MouseButton.Left, down);
                break;
            case "touch":
                // Touch has a beginning and an end in place of a held state, and both use id 1 so
                // that the release ends the same finger.
                if (down)
                    Input.Touchscreen.Begin(1, Vector2.One);
                else
                    Input.Touchscreen.End(1);
                break;
            // A misspelt kind in the test data fails loudly here, where it would otherwise press
            // nothing and could pass a row that expects no reaction.
            default:
                throw new ArgumentException(control);
        }
    }
}
