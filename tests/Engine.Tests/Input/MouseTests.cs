/*
 * Checks the mouse's per-frame position, movement, wheel and buttons. Input scripted between steps
 * is collected and published by Step; movement and wheel describe a single frame and fall back to
 * zero in the next one without input.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public sealed class MouseTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private Mouse Mouse => _h.Host.Input.Mouse;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Delta_is_the_movement_since_the_previous_frame_and_zero_when_it_stays()
    {
        // The first step fixes the reference position, so the second gives 130 - 100 = 30 and 40 -
        // 50 = -10.
        Mouse.SetPosition(new Vector2(100f, 50f));
        _h.Step();
        Mouse.SetPosition(new Vector2(130f, 40f));
        _h.Step();
        Assert.Equal(new Vector2(130f, 40f), Mouse.Position);
        Assert.Equal(new Vector2(30f, -10f), Mouse.Delta);

        _h.Step();
        Assert.Equal(Vector2.Zero, Mouse.Delta);
    }

    [Fact]
    public void Wheel_notches_add_up_within_a_frame_and_last_one_frame()
    {
        Mouse.Scroll(1f);
        Mouse.Scroll(2f);
        // NaN must be dropped on arrival; once added to the sum it would turn the total of 3 into
        // NaN.
        Mouse.Scroll(float.NaN);
        _h.Step();
        Assert.Equal(3f, Mouse.Wheel);

        _h.Step();
        Assert.Equal(0f, Mouse.Wheel);
    }

    [Fact]
    public void A_non_finite_position_keeps_the_pointer_where_it_was()
    {
        Mouse.SetPosition(new Vector2(10f, 20f));
        _h.Step();
        // Y is a valid number, yet it must not be taken over alone: one bad component rejects the
        // whole position.
        Mouse.SetPosition(new Vector2(float.NaN, 5f));
        _h.Step();

        Assert.Equal(new Vector2(10f, 20f), Mouse.Position);
    }

    [Theory]
    [InlineData(MouseButton.Left)]
    [InlineData(MouseButton.Right)]
    [InlineData(MouseButton.Middle)]
    public void Each_button_is_pressed_down_and_released_on_its_own(MouseButton button)
    {
        Mouse.SetDown(button, true);
        _h.Step();
        Assert.True(Mouse.WasPressed(button));
        // Looks at the remaining enum values too, so a press that leaks into another button is
        // caught.
        Assert.All(Enum.GetValues<MouseButton>().Where(b => b != button), b => Assert.False(Mouse.IsDown(b)));

        Mouse.SetDown(button, false);
        _h.Step();
        Assert.True(Mouse.WasReleased(button));
        Assert.False(Mouse.IsDown(button));
    }
}
