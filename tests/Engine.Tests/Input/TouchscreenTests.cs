/*
 * Checks how scripted fingers become touches with a slot, a phase and a tap flag. Begin, Move and
 * End name a finger by its id, while GetTouch looks up a slot, and Step moves the phases on. An
 * ended touch stays readable for one frame before its slot is emptied.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

public sealed class TouchscreenTests : IDisposable
{
    private readonly LogCapture _log = new();
    /// <summary>
    /// The frame time is fixed so that frame counts translate into touch durations in the tap test.
    /// </summary>
    private readonly HeadlessHost _h = HeadlessHost.Create(delta: 1f / 60f);

    private Touchscreen Screen => _h.Host.Input.Touchscreen;

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_touch_goes_through_began_stationary_moved_and_ended_then_leaves_its_slot()
    {
        var phases = new List<TouchPhase>();
        void Frame()
        {
            _h.Step();
            phases.Add(Screen.GetTouch(0)!.Value.Phase);
        }

        // Id 7 lands in slot 0, the lowest free one, which is why the lookups use 0.
        Screen.Begin(7, new Vector2(10f, 10f));
        Frame();
        Frame();
        Screen.Move(7, new Vector2(14f, 13f));
        Frame();
        // Delta covers the last frame only: (14, 13) - (10, 10) = (4, 3).
        Assert.Equal(new Vector2(4f, 3f), Screen.GetTouch(0)!.Value.Delta);
        Screen.End(7);
        Frame();
        // The step after Ended is what clears the slot; before it the touch could still be read.
        _h.Step();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Null(Screen.GetTouch(0));
        Assert.Empty(Screen.Touches);
        Assert.False(Screen.IsAnyDown);
    }

    [Fact]
    public void A_new_finger_takes_the_lowest_free_slot_and_the_others_keep_theirs()
    {
        Screen.Begin(1, Vector2.Zero);
        Screen.Begin(2, Vector2.One);
        _h.Step();
        Screen.End(1);
        _h.Step();
        Assert.Equal(TouchPhase.Ended, Screen.GetTouch(0)!.Value.Phase);

        // Slot 0 held the ended finger 1 in the last frame and is free again in this step, so
        // finger 3 goes there while finger 2 stays in slot 1.
        Screen.Begin(3, Vector2.One * 5f);
        _h.Step();

        Assert.Equal(3, Screen.GetTouch(0)!.Value.Id);
        Assert.Equal(2, Screen.GetTouch(1)!.Value.Id);
        Assert.Equal(new[] { 3, 2 }, Screen.Touches.Select(t => t.Id));
    }

    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(12, 0f, true)]     // 0.2 s at 60 fps: still a tap
    [InlineData(13, 0f, false)]    // held too long
    [InlineData(4, 9f, true)]
    [InlineData(4, 12f, false)]    // drifted too far
    public void A_tap_is_a_short_touch_that_stayed_in_place(int framesDown, float drift, bool expectedTap)
    {
        Screen.Begin(0, new Vector2(100f, 100f));
        for (var i = 0; i < framesDown; i++)
        {
            _h.Step();
            // The flag must not be set while the finger is down, since neither duration nor drift
            // is final yet.
            Assert.False(Screen.GetTouch(0)!.Value.IsTap);
            // Drifts once, after the first frame, so the start position is already recorded when
            // the finger moves.
            if (i == 0)
                Screen.Move(0, new Vector2(100f + drift, 100f));
        }
        Screen.End(0);
        _h.Step();

        var touch = Screen.GetTouch(0)!.Value;
        Assert.Equal(TouchPhase.Ended, touch.Phase);
        Assert.Equal(expectedTap, touch.IsTap);
    }

    [Fact]
    public void A_finger_down_and_up_between_two_frames_shows_one_frame_down_then_a_tap()
    {
        // As both calls precede the step, Ended is held back by a frame, and the touch shows Began
        // first.
        Screen.Begin(4, new Vector2(50f, 60f));
        Screen.End(4);

        _h.Step();
        Assert.Equal(TouchPhase.Began, Screen.GetTouch(0)!.Value.Phase);
        Assert.True(Screen.IsAnyDown);

        _h.Step();
        Assert.True(Screen.GetTouch(0)!.Value.IsTap);
        Assert.False(Screen.IsAnyDown);
    }

    [Fact]
    public void Scripting_a_finger_twice_or_moving_one_that_is_not_down_is_refused()
    {
        // No step follows, so the refusals below rely on Begin registering the finger at once.
        Screen.Begin(1, Vector2.Zero);

        Assert.Throws<InvalidOperationException>(() => Screen.Begin(1, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => Screen.Move(2, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => Screen.End(2));
    }
}
