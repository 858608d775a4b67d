/*
 * Checks how several bindings combine into one action value: the 2D vector composite with its
 * modes, a composite beside a stick, and a one-modifier composite. Each test loads an asset
 * through ActionJson, sets keys or pad controls, steps the host and reads the action or the
 * recorded callbacks. Device state persists between steps, so later stages of a test build on what
 * is already held.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;
using static Engine.Tests.Input.ActionJson;

namespace Engine.Tests.Input;

public sealed class CompositeTests : IDisposable
{
    /// <summary>
    /// One divided by the square root of 2: the size of each axis when (1, 1) is scaled to length
    /// 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private InputSystem Input => _h.Host.Input;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("W D", Diagonal, Diagonal)]
    [InlineData("S A", -Diagonal, -Diagonal)]
    [InlineData("W S", 0f, 0f)]                  // opposite parts cancel
    [InlineData("W S D", 1f, 0f)]
    [InlineData("W A S D", 0f, 0f)]
    [InlineData("W UpArrow", 0f, 1f)]            // two keys on one part count once
    [InlineData("UpArrow RightArrow", Diagonal, Diagonal)]
    [InlineData("W DownArrow", 0f, 0f)]
    public void A_2d_vector_composite_ors_each_part_cancels_opposites_and_normalises(string held, float x, float y)
    {
        var move = Wasd(_h, "2DVector");
        // All keys go down before the single step, so the composite sees them together.
        foreach (var key in held.Split(' '))
            Input.Keyboard.SetDown(Enum.Parse<Key>(key), true);
        _h.Step();

        // "W S D" cancels up against down first and leaves (1, 0), which already has length 1. "W
        // UpArrow" gives 1 and not 2, because two held keys on one part are ORed.
        var v = move.ReadValue<Vector2>();
        Assert.Equal(x, v.X, precision: 5);
        Assert.Equal(y, v.Y, precision: 5);
    }

    [Fact]
    public void The_digital_mode_leaves_a_diagonal_unnormalised()
    {
        // With mode=1, up and right stay at (1, 1), about 1.414 long, where the default mode
        // scales each axis to 0.7071.
        var move = Wasd(_h, "2DVector(mode=1)");
        Input.Keyboard.SetDown(Key.W, true);
        Input.Keyboard.SetDown(Key.D, true);
        _h.Step();

        Assert.Equal(new Vector2(1f, 1f), move.ReadValue<Vector2>());
    }

    [Fact]
    public void A_2d_vector_and_a_stick_on_one_action_take_the_stronger_input()
    {
        var asset = Load(_h, Asset(
            [Action("Move", "Value", "Vector2", initialStateCheck: true)],
            Vector("Move", "2DVector", ("up", "<Keyboard>/w")).Append(Binding("Move", "<Gamepad>/leftStick"))));
        var move = asset["M"]["Move"];

        // The stick's dead zone turns a raw 0.525 into 0.5: (0.525 - 0.125) / (0.925 - 0.125).
        Input.Gamepad.SetStick(GamepadStick.Left, new Vector2(-0.525f, 0f));
        _h.Step();
        Assert.Equal(-0.5f, move.ReadValue<Vector2>().X, precision: 5);

        // The stick is still held at length 0.5, but the key's vector has length 1 and replaces it
        // whole. If the two were added, X would stay at -0.5.
        Input.Keyboard.SetDown(Key.W, true);
        _h.Step();
        Assert.Equal(new Vector2(0f, 1f), move.ReadValue<Vector2>());
    }

    [Theory]
    [InlineData("modifier", "binding")]
    [InlineData("Modifier", "Binding")]
    [InlineData("MODIFIER", "BINDING")]
    public void A_one_modifier_composite_fires_only_while_its_modifier_is_held(string modifierPart, string bindingPart)
    {
        var asset = Load(_h, Asset([Action("Skill")],
        [
            Binding("Skill", "OneModifier", "One Modifier", composite: true),
            Binding("Skill", "<Gamepad>/rightTrigger", modifierPart, part: true),
            Binding("Skill", "<Gamepad>/buttonWest", bindingPart, part: true),
        ]));
        // Take empties the list, so each check below sees only the callbacks since the one before
        // it.
        var rec = new ActionRecorder().Watch(asset["M"]["Skill"]);

        // The binding goes down without its modifier and stays down to the end, so from here on
        // only the trigger decides what fires.
        Input.Gamepad.SetDown(GamepadButton.West, true);
        _h.Step();
        Assert.Empty(rec.Take());

        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 0.4f);   // below the press point: not held
        _h.Step();
        Assert.Empty(rec.Take());

        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 1f);
        _h.Step();
        Assert.Equal(new[] { "Skill:started", "Skill:performed" }, rec.Take());

        // Letting go of the modifier is enough to cancel, though West is still down.
        Input.Gamepad.SetTrigger(GamepadTrigger.Right, 0f);
        _h.Step();
        Assert.Equal(new[] { "Skill:canceled" }, rec.Take());
        // Each casing of the part names must be accepted without a log line from the input area.
        Assert.DoesNotContain(_log.Lines, l => l.Area == "input");
    }

    [Fact]
    public void The_modifier_alone_fires_nothing()
    {
        var asset = Load(_h, Asset([Action("Skill")],
        [
            Binding("Skill", "OneModifier", composite: true),
            Binding("Skill", "<Keyboard>/leftCtrl", "modifier", part: true),
            Binding("Skill", "<Keyboard>/b", "binding", part: true),
        ]));
        Input.Keyboard.SetDown(Key.LeftCtrl, true);
        _h.Step();
        Assert.False(asset["M"]["Skill"].IsPressed());

        // With the modifier already held, the binding completes the pair and the press lands in
        // this very step.
        Input.Keyboard.SetDown(Key.B, true);
        _h.Step();
        Assert.True(asset["M"]["Skill"].WasPressedThisFrame());
    }

    /// <summary>
    /// Gives each direction two keys, so every part name appears twice under one composite. The
    /// composite text becomes the binding's path, which is how a setting such as mode=1 gets in.
    /// </summary>
    private static InputAction Wasd(HeadlessHost h, string composite) =>
        Load(h, Asset([Action("Move", "Value", "Vector2", initialStateCheck: true)], Vector("Move", composite,
            ("up", "<Keyboard>/w"), ("up", "<Keyboard>/upArrow"),
            ("down", "<Keyboard>/s"), ("down", "<Keyboard>/downArrow"),
            ("left", "<Keyboard>/a"), ("left", "<Keyboard>/leftArrow"),
            ("right", "<Keyboard>/d"), ("right", "<Keyboard>/rightArrow"))))["M"]["Move"];
}
