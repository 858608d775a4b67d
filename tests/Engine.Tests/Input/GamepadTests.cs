/*
 * Checks what the gamepad reports after a host step for scripted raw values: stick dead zone,
 * trigger clamping, the button views of triggers and sticks, and the release of controls on
 * disconnect. Tests write through the Set methods, step the host, then read. Pressed and released
 * are changes between steps, so a test for a release needs one step with the control held and
 * another after it goes.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public sealed class GamepadTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private Gamepad Pad => _h.Host.Input.Gamepad;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.125f, 0f)]       // the dead zone's edge is still centred
    [InlineData(0.525f, 0.5f)]
    [InlineData(0.925f, 1f)]
    [InlineData(1.0f, 1f)]
    [InlineData(1.6f, 1f)]         // a stray reading past the rim is cut to full
    public void The_stick_dead_zone_rescales_the_length_and_keeps_the_direction(float rawLength, float expectedLength)
    {
        // The direction is (0.6, -0.8). Unequal axes with different signs would expose a dead zone
        // applied to each axis alone, or a lost sign.
        var direction = Vector2.Normalize(new Vector2(3f, -4f));
        Pad.SetStick(GamepadStick.Left, direction * rawLength);
        _h.Step();

        // Lengths from 0.125 to 0.925 are spread over 0 to 1, so 0.525 gives 0.4 / 0.8 = 0.5.
        Assert.Equal(expectedLength, Pad.LeftStick.Length(), precision: 4);
        // A centred stick has no direction, and normalising a zero vector gives NaN, so those rows
        // stop here.
        if (expectedLength > 0f)
        {
            Assert.Equal(direction.X, Vector2.Normalize(Pad.LeftStick).X, precision: 5);
            Assert.Equal(direction.Y, Vector2.Normalize(Pad.LeftStick).Y, precision: 5);
        }
    }

    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, true)]       // clamped to 1
    public void A_trigger_reads_as_a_button_from_the_press_point(float value, bool expectedDown)
    {
        Pad.SetTrigger(GamepadTrigger.Right, value);
        _h.Step();

        Assert.Equal(expectedDown, Pad.IsDown(GamepadButton.RightTrigger));
        // This is the host's first step, so a trigger that reads as down is also newly pressed.
        Assert.Equal(expectedDown, Pad.WasPressed(GamepadButton.RightTrigger));
        // Unlike the stick, the trigger value is not rescaled: 0.49 reads back as 0.49, and 1.5 as
        // 1.
        Assert.Equal(Math.Min(value, 1f), Pad.RightTrigger);
        Assert.False(Pad.IsDown(GamepadButton.LeftTrigger));
    }

    [Theory]
    [InlineData(0f, 1f, GamepadButton.LeftStickUp)]
    [InlineData(0f, -1f, GamepadButton.LeftStickDown)]
    [InlineData(-1f, 0f, GamepadButton.LeftStickLeft)]
    [InlineData(1f, 0f, GamepadButton.LeftStickRight)]
    [InlineData(0.8f, 0.8f, GamepadButton.LeftStickUp)]
    [InlineData(0.8f, 0.8f, GamepadButton.LeftStickRight)]
    public void A_stick_pushed_far_enough_reads_as_its_direction_buttons(float x, float y, GamepadButton expected)
    {
        // The pair (0.8, 0.8) is about 1.13 long and is cut to length 1, leaving 0.7071 on each
        // axis. Both axes pass the press point, so a diagonal holds two direction buttons, and
        // each row checks one.
        Pad.SetStick(GamepadStick.Left, new Vector2(x, y));
        _h.Step();

        Assert.True(Pad.IsDown(expected));
        // The opposite direction on the same axis must stay up, which catches a swapped sign.
        Assert.False(Pad.IsDown(expected switch
        {
            GamepadButton.LeftStickUp => GamepadButton.LeftStickDown,
            GamepadButton.LeftStickDown => GamepadButton.LeftStickUp,
            GamepadButton.LeftStickLeft => GamepadButton.LeftStickRight,
            _ => GamepadButton.LeftStickLeft,
        }));
        Assert.False(Pad.IsDown(GamepadButton.RightStickUp));
    }

    [Fact]
    public void Half_a_push_after_the_dead_zone_is_not_yet_a_stick_button()
    {
        // 0.5 raw is 0.47 after the dead zone: below the press point.
        Pad.SetStick(GamepadStick.Right, new Vector2(0f, 0.5f));
        _h.Step();
        Assert.False(Pad.IsDown(GamepadButton.RightStickUp));

        // A raw 0.6 is about 0.594 after the dead zone, which is past the press point.
        Pad.SetStick(GamepadStick.Right, new Vector2(0f, 0.6f));
        _h.Step();
        Assert.True(Pad.WasPressed(GamepadButton.RightStickUp));
    }

    [Fact]
    public void Disconnecting_releases_every_control()
    {
        Pad.SetConnected(true);
        Pad.SetDown(GamepadButton.South, true);
        Pad.SetTrigger(GamepadTrigger.Left, 1f);
        Pad.SetStick(GamepadStick.Left, Vector2.UnitX);
        // This step makes the controls count as held. Without it the disconnect would have nothing
        // to release, and WasReleased would stay false.
        _h.Step();

        Pad.SetConnected(false);
        _h.Step();

        Assert.False(Pad.IsConnected);
        Assert.True(Pad.WasReleased(GamepadButton.South));
        Assert.True(Pad.WasReleased(GamepadButton.LeftTrigger));
        Assert.Equal(Vector2.Zero, Pad.LeftStick);
    }

    [Fact]
    public void The_analog_views_cannot_be_scripted_as_buttons()
    {
        // These buttons are worked out from the trigger and stick values, so a script has to move
        // them with SetTrigger or SetStick.
        Assert.Throws<ArgumentOutOfRangeException>(() => Pad.SetDown(GamepadButton.RightTrigger, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => Pad.SetDown(GamepadButton.LeftStickUp, true));
    }
}
