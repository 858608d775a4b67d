/*
 * Checks what the input system does around its devices and actions: focus changes, and loading and
 * unloading of action assets. Tests script devices on a headless host and call Step to make the
 * changes visible, while SetFocused, Load and Unload are called directly between steps. Only a
 * loaded asset is updated, and it can belong to one host at a time.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;
using static Engine.Tests.Input.ActionJson;

namespace Engine.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private InputSystem Input => _h.Host.Input;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Losing_focus_releases_everything_held_and_ignores_input_until_focus_returns()
    {
        // Two bindings are held at once, so the single cancel below appears only if focus loss
        // clears both the key and the trigger.
        var action = Button(_h, "<Keyboard>/w", "<Gamepad>/rightTrigger");
        var rec = new ActionRecorder().Watch(action);
        Input.Keyboard.SetDown(Key.W, true);
        Input.Mouse.SetDown(MouseButton.Left, true);
        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 1f);
        _h.Step();
        rec.Take();

        Input.SetFocused(false);
        _h.Step();
        Assert.True(Input.Keyboard.WasReleased(Key.W));
        Assert.True(Input.Mouse.WasReleased(MouseButton.Left));
        Assert.Equal(0f, Input.Gamepad.RightTrigger);
        Assert.Equal(new[] { "A:canceled" }, rec.Take());

        // This press arrives without focus and is dropped, not stored, which is why the key is
        // scripted again once focus is back.
        Input.Keyboard.SetDown(Key.W, true);
        _h.Step();
        Assert.False(Input.Keyboard.IsDown(Key.W));

        Input.SetFocused(true);
        Input.Keyboard.SetDown(Key.W, true);
        _h.Step();
        Assert.True(Input.Keyboard.WasPressed(Key.W));
        Assert.Equal(new[] { "A:started", "A:performed" }, rec.Take());
    }

    [Fact]
    public void A_touch_cut_off_by_focus_loss_ends_without_being_a_tap()
    {
        // One frame without movement would count as a tap if the finger were lifted normally, so
        // focus loss alone makes the difference here.
        Input.Touchscreen.Begin(0, Vector2.Zero);
        _h.Step();

        Input.SetFocused(false);
        _h.Step();

        var touch = Input.Touchscreen.GetTouch(0)!.Value;
        Assert.Equal(TouchPhase.Ended, touch.Phase);
        Assert.False(touch.IsTap);
    }

    [Fact]
    public void Actions_of_an_asset_that_is_not_loaded_do_not_update()
    {
        var asset = InputActionAsset.FromJson(Asset([Action("A")], [Binding("A", "<Keyboard>/a")]));
        // Enabling is not enough: the asset has no input system to update it until Load is called.
        asset.Enable();
        Input.Keyboard.SetDown(Key.A, true);
        _h.Step();
        Assert.False(asset["M"]["A"].IsPressed());

        Input.Load(asset);
        // The key was already held when the asset was loaded, and a button needs a fresh press, so
        // it is released for a frame first.
        Input.Keyboard.SetDown(Key.A, false);
        _h.Step();
        Input.Keyboard.SetDown(Key.A, true);
        _h.Step();
        Assert.True(asset["M"]["A"].WasPressedThisFrame());
    }

    [Fact]
    public void Unloading_cancels_what_is_in_progress_and_stops_the_updates()
    {
        var asset = Load(_h, Asset([Action("A")], [Binding("A", "<Keyboard>/a")]));
        var rec = new ActionRecorder().Watch(asset["M"]["A"]);
        Input.Keyboard.SetDown(Key.A, true);
        _h.Step();
        rec.Take();

        Input.Unload(asset);
        // The cancel is raised within Unload itself, as no step has run since.
        Assert.Equal(new[] { "A:canceled" }, rec.Take());
        Assert.Empty(Input.Assets);

        Input.Keyboard.SetDown(Key.A, false);
        _h.Step();
        Input.Keyboard.SetDown(Key.A, true);
        _h.Step();
        Assert.Empty(rec.Take());
    }

    [Fact]
    public void An_asset_cannot_be_loaded_by_two_engine_instances()
    {
        var asset = Load(_h, Asset([Action("A")], []));
        using var other = HeadlessHost.Create();

        // The asset stays owned by the first host after the refusal, so loading it there again
        // succeeds and leaves one entry.
        Assert.Throws<InvalidOperationException>(() => other.Host.Input.Load(asset));
        _h.Host.Input.Load(asset);   // loading again where it is does nothing
        Assert.Single(_h.Host.Input.Assets);
    }
}
