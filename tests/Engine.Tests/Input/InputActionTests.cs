/*
 * Checks how input actions turn scripted device state into started, performed and canceled
 * callbacks and into values that can be polled. The tests build actions from JSON on a headless
 * host, script a device, then call Step, because a scripted change reaches the actions only in the
 * next step. ActionRecorder notes callbacks as "name:phase" strings, and Take returns and clears
 * them, so each assertion sees only what happened since the previous Take. xUnit creates a new
 * instance per test, so the host and log below are not shared between tests.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;
using static Engine.Tests.Input.ActionJson;

namespace Engine.Tests.Input;

public sealed class InputActionTests : IDisposable
{
    /// <summary>
    /// Created before the host and disposed after it, so the capture covers the host's whole
    /// lifetime.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private InputSystem Input => _h.Host.Input;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_button_starts_and_performs_once_on_press_and_cancels_once_on_release()
    {
        var action = Button(_h, "<Keyboard>/e");
        var rec = new ActionRecorder().Watch(action);

        Input.Keyboard.SetDown(Key.E, true);
        _h.Step();
        Assert.Equal(new[] { "A:started", "A:performed" }, rec.Take());

        // Five more frames with the key still down must stay silent: performed does not repeat
        // while a button is held.
        _h.Step(5);
        Assert.Empty(rec.Take());

        Input.Keyboard.SetDown(Key.E, false);
        _h.Step();
        Assert.Equal(new[] { "A:canceled" }, rec.Take());
    }

    [Fact]
    public void A_button_with_several_bindings_held_together_starts_at_the_first_and_cancels_after_the_last()
    {
        var action = Button(_h, "<Keyboard>/e", "<Gamepad>/buttonSouth");
        var rec = new ActionRecorder().Watch(action);

        Input.Keyboard.SetDown(Key.E, true);
        _h.Step();
        Input.Gamepad.SetDown(GamepadButton.South, true);
        _h.Step();
        Input.Keyboard.SetDown(Key.E, false);
        _h.Step();
        // The keyboard key is up by now, but the gamepad button still holds the action, so the
        // release of one binding must not cancel it.
        Assert.True(action.IsPressed());
        Input.Gamepad.SetDown(GamepadButton.South, false);
        _h.Step();

        // Take is called only here, so the list also proves that the second press raised no
        // further started or performed.
        Assert.Equal(new[] { "A:started", "A:performed", "A:canceled" }, rec.Take());
    }

    [Fact]
    public void Pressed_and_released_this_frame_each_last_exactly_one_frame()
    {
        var action = Button(_h, "<Keyboard>/space");
        var seen = new List<string>();
        void Frame()
        {
            _h.Step();
            // Column order matters for the expected strings below: pressed this frame, triggered,
            // held, released this frame.
            seen.Add($"{action.WasPressedThisFrame()} {action.Triggered} {action.IsPressed()} {action.WasReleasedThisFrame()}");
        }

        Input.Keyboard.SetDown(Key.Space, true);
        Frame();
        Frame();
        Input.Keyboard.SetDown(Key.Space, false);
        Frame();
        Frame();

        Assert.Equal(new[]
        {
            "True True True False",
            "False False True False",
            "False False False True",
            "False False False False",
        }, seen);
    }

    [Fact]
    public void A_trigger_binding_presses_a_button_only_from_the_press_point_and_reads_its_analog_value()
    {
        var action = Button(_h, "<Gamepad>/rightTrigger");
        var rec = new ActionRecorder().Watch(action);

        // The three levels bracket the thresholds: 0.4 must not press, 0.6 must, and falling back
        // to 0.45 must already release.
        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 0.4f);
        _h.Step();
        Assert.Empty(rec.Take());
        // The trigger is physically at 0.4, yet the action reads 0 because it has not been
        // pressed.
        Assert.Equal(0f, action.ReadValue<float>());

        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 0.6f);
        _h.Step();
        Assert.Equal(new[] { "A:started", "A:performed" }, rec.Take());
        Assert.Equal(0.6f, action.ReadValue<float>(), precision: 5);

        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 0.45f);
        _h.Step();
        Assert.Equal(new[] { "A:canceled" }, rec.Take());
    }

    [Fact]
    public void A_value_action_starts_on_leaving_rest_performs_on_each_change_and_cancels_at_rest()
    {
        var asset = Load(_h, Asset([Action("Move", "Value", "Vector2")], [Binding("Move", "<Gamepad>/leftStick")]));
        var move = asset["M"]["Move"];
        var rec = new ActionRecorder().Watch(move);

        Input.Gamepad.SetStick(GamepadStick.Left, new Vector2(0f, 1f));
        _h.Step();
        Assert.Equal(new[] { "Move:started", "Move:performed" }, rec.Take());
        // Both stick positions have length 1, so performed must come from comparing the whole
        // vector; a comparison of magnitudes would miss this change.
        Input.Gamepad.SetStick(GamepadStick.Left, new Vector2(1f, 0f));
        _h.Step();
        Assert.Equal(new[] { "Move:performed" }, rec.Take());
        Assert.Equal(new Vector2(1f, 0f), move.ReadValue<Vector2>());
        // The stick is still deflected but unchanged, so a value action stays quiet until the next
        // change.
        _h.Step();
        Assert.Empty(rec.Take());
        Input.Gamepad.SetStick(GamepadStick.Left, Vector2.Zero);
        _h.Step();
        Assert.Equal(new[] { "Move:canceled" }, rec.Take());
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
    }

    [Theory]
    [InlineData("Value", false, true)]      // a value always reports what is held
    [InlineData("Button", true, true)]
    [InlineData("Button", false, false)]    // a held key waits for a fresh press
    public void A_control_held_before_enabling_is_reported_only_with_an_initial_state_check(string type, bool check, bool expectedStart)
    {
        // The key goes down and a frame passes before the action exists, so no press edge is left
        // for it to see; only the held state can start it.
        Input.Keyboard.SetDown(Key.K, true);
        _h.Step();
        var asset = Load(_h, Asset([Action("A", type, "", check)], [Binding("A", "<Keyboard>/k")]));
        var rec = new ActionRecorder().Watch(asset["M"]["A"]);

        _h.Step(2);

        // Only the start is checked, since a started action also reports performed and the cases
        // differ just in whether it starts.
        Assert.Equal(expectedStart, rec.Take().Contains("A:started"));
    }

    [Fact]
    public void A_button_that_ignored_a_held_key_starts_when_the_key_is_pressed_again()
    {
        Input.Keyboard.SetDown(Key.K, true);
        _h.Step();
        var action = Button(_h, "<Keyboard>/k");
        var rec = new ActionRecorder().Watch(action);
        // This step lets the enabled action meet the held key and ignore it before the release is
        // scripted.
        _h.Step();

        // Releasing a key that never started the action must not produce a canceled callback.
        Input.Keyboard.SetDown(Key.K, false);
        _h.Step();
        Assert.Empty(rec.Take());

        Input.Keyboard.SetDown(Key.K, true);
        _h.Step();
        Assert.Equal(new[] { "A:started", "A:performed" }, rec.Take());
    }

    [Fact]
    public void Disabling_a_held_button_cancels_it_at_once_and_silences_it()
    {
        var action = Button(_h, "<Keyboard>/j");
        var rec = new ActionRecorder().Watch(action);
        Input.Keyboard.SetDown(Key.J, true);
        _h.Step();
        rec.Take();

        // No Step lies between Disable and Take, so the cancel has to be raised inside the Disable
        // call.
        action.Disable();
        Assert.Equal(new[] { "A:canceled" }, rec.Take());

        // A full release and new press is used because a key that merely stays held would raise
        // nothing even on an enabled action.
        Input.Keyboard.SetDown(Key.J, false);
        _h.Step();
        Input.Keyboard.SetDown(Key.J, true);
        _h.Step();
        Assert.Empty(rec.Take());
        Assert.False(action.IsPressed());
    }

    [Fact]
    public void Callbacks_run_in_the_order_of_the_actions_in_the_map_not_of_the_bindings()
    {
        // Bindings, recorder subscriptions and key presses all put Second before First, so only
        // the order of the actions in the map can give the expected result.
        var asset = Load(_h, Asset(
            [Action("First"), Action("Second")],
            [Binding("Second", "<Keyboard>/s"), Binding("First", "<Keyboard>/f")]));
        var rec = new ActionRecorder().Watch(asset["M"]["Second"]).Watch(asset["M"]["First"]);

        Input.Keyboard.SetDown(Key.S, true);
        Input.Keyboard.SetDown(Key.F, true);
        _h.Step();

        Assert.Equal(new[] { "First:started", "First:performed", "Second:started", "Second:performed" }, rec.Take());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_callbacks_still_run()
    {
        var asset = Load(_h, Asset([Action("A"), Action("B")], [Binding("A", "<Keyboard>/a"), Binding("B", "<Keyboard>/b")]));
        var calls = new List<string>();
        // The throwing handler is registered first, so "A second" shows that the rest of the same
        // event still runs, and "B" that later actions do too.
        asset["M"]["A"].Started += _ => throw new InvalidOperationException("boom");
        asset["M"]["A"].Started += _ => calls.Add("A second");
        asset["M"]["B"].Started += _ => calls.Add("B");

        Input.Keyboard.SetDown(Key.A, true);
        Input.Keyboard.SetDown(Key.B, true);
        _h.Step();

        Assert.Equal(new[] { "A second", "B" }, calls);
        // Exactly one error is expected: the exception is reported under the "input" area with its
        // message kept, and does not escape from Step.
        var error = Assert.Single(_log.TakeErrors());
        Assert.Equal("input", error.Area);
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void Removing_a_callback_takes_out_its_last_registration_only()
    {
        var action = Button(_h, "<Keyboard>/r");
        var count = 0;
        void Count(InputAction _) => count++;
        action.Started += Count;
        action.Started += Count;
        // Each use of Count makes a delegate with the same target and method. These compare equal,
        // which is how the removal finds a match; two additions minus one removal leave one call.
        action.Started -= Count;

        Input.Keyboard.SetDown(Key.R, true);
        _h.Step();

        Assert.Equal(1, count);
    }

    [Fact]
    public void Press_callbacks_run_before_the_frames_physics_and_update_hooks()
    {
        var action = Button(_h, "<Keyboard>/q");
        var hooks = _h.Host.Spawn("probe").Add<HookRecorder>();
        action.Started += _ => hooks.Calls.Add("input");
        // Runs the probe's first frame and then clears its list, so start-up hooks cannot take the
        // first place that is asserted below.
        _h.Step();
        hooks.Calls.Clear();

        Input.Keyboard.SetDown(Key.Q, true);
        _h.Step(2);

        Assert.Equal("input", hooks.Calls[0]);
        // Guards the check above: without a recorded frame hook, "input" would come first simply
        // for lack of competition.
        Assert.Contains(HookRecorder.Frame, hooks.Calls);
    }

    [Fact]
    public void Reading_a_value_as_the_wrong_type_is_refused()
    {
        // No bindings are needed, because the type check does not depend on any input having
        // arrived.
        var asset = Load(_h, Asset([Action("Move", "Value", "Vector2"), Action("Fire")], []));

        Assert.Throws<InvalidOperationException>(() => asset["M"]["Move"].ReadValue<float>());
        Assert.Throws<InvalidOperationException>(() => asset["M"]["Fire"].ReadValue<Vector2>());
        // The exception type tells two cases apart: float and Vector2 are readable types that may
        // mismatch the action, while int is not supported as a value type.
        Assert.Throws<NotSupportedException>(() => asset["M"]["Fire"].ReadValue<int>());
    }
}
