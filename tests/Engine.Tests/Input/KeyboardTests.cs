/*
 * Checks the keyboard's per-frame state: pressed and released edges, held keys and typed text.
 * SetDown and Type queue input between frames, and Step publishes it, so the polled properties
 * stay constant until the next step. Keys and text are separate channels, and neither feeds the
 * other.
 */
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public sealed class KeyboardTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    private Keyboard Keys => _h.Host.Input.Keyboard;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_held_key_is_pressed_in_its_first_frame_down_while_held_and_released_in_the_frame_it_comes_up()
    {
        // One tuple per frame, in the order pressed, down, released, to match the expected
        // sequence.
        var seen = new List<(bool Pressed, bool Down, bool Released)>();
        void Frame()
        {
            _h.Step();
            seen.Add((Keys.WasPressed(Key.W), Keys.IsDown(Key.W), Keys.WasReleased(Key.W)));
        }

        Keys.SetDown(Key.W, true);
        Assert.False(Keys.IsDown(Key.W));   // nothing shows before the next frame
        Frame();
        Frame();
        Keys.SetDown(Key.W, false);
        Frame();
        Frame();

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void A_press_lifted_before_the_next_frame_still_shows_down_for_one_frame()
    {
        // Both changes fall into one frame. The press is shown first and the release is put off to
        // the next step, so polling code cannot miss a quick tap.
        Keys.SetDown(Key.Space, true);
        Keys.SetDown(Key.Space, false);

        _h.Step();
        Assert.True(Keys.WasPressed(Key.Space));
        Assert.True(Keys.IsDown(Key.Space));

        _h.Step();
        Assert.True(Keys.WasReleased(Key.Space));
        Assert.False(Keys.IsDown(Key.Space));
    }

    [Fact]
    public void Any_key_is_down_while_one_is_held_and_pressed_only_in_frames_where_a_key_went_down()
    {
        Keys.SetDown(Key.A, true);
        _h.Step();
        Assert.True(Keys.WasAnyPressed);

        _h.Step();
        Assert.True(Keys.IsAnyDown);
        Assert.False(Keys.WasAnyPressed);

        // A is still held, so this shows that a second key counts as a new press even when some
        // key was already down.
        Keys.SetDown(Key.F5, true);
        _h.Step();
        Assert.True(Keys.WasAnyPressed);

        Keys.SetDown(Key.A, false);
        Keys.SetDown(Key.F5, false);
        _h.Step();
        Assert.False(Keys.IsAnyDown);
    }

    [Fact]
    public void Typed_text_arrives_in_order_for_exactly_one_frame_with_backspace_and_enter_as_control_characters()
    {
        // Mixes both Type overloads. The emoji takes two UTF-16 units, which must stay together
        // and in order.
        Keys.Type("小a");
        Keys.Type('\b');
        Keys.Type("😀\n");

        _h.Step();
        Assert.Equal("小a\b😀\n", Keys.TypedText);

        _h.Step();
        Assert.Equal("", Keys.TypedText);
    }

    [Fact]
    public void Typing_does_not_hold_keys_and_holding_keys_does_not_type()
    {
        Keys.Type("w");
        Keys.SetDown(Key.Q, true);
        _h.Step();

        Assert.False(Keys.IsDown(Key.W));
        Assert.Equal("w", Keys.TypedText);
    }

    [Fact]
    public void A_value_outside_the_key_enum_is_refused()
    {
        // The range check happens in SetDown itself, before any step.
        Assert.Throws<ArgumentOutOfRangeException>(() => Keys.SetDown((Key)999, true));
    }
}
