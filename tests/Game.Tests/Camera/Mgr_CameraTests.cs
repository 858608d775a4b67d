/*
 * Checks where the camera rig stands after follows, map limits, shakes, zooms and catch-ups, on a
 * headless host stepped frame by frame. Two positions are watched: the rig's own, which follows
 * the target inside the limits, and the camera's local one, which carries the offset and the
 * shake. A usual test calls ShowMap to set size and limits, then Follow to place the target and
 * run one frame. Limits depend on the size and offset at the time of a refresh, so the order of
 * these calls decides the numbers.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Camera;

public sealed class Mgr_CameraTests : IDisposable
{
    // A 2:1 screen keeps the limit sums exact: at size 5 the view is 20 x 10 units.
    private const int ScreenWidth = 1440, ScreenHeight = 720;
    /// <summary>
    /// The camera sits 3 above the rig, so vertical rig limits are 3 lower than the camera's: with
    /// top 20 and size 5 the rig stops at 20 - 5 - 3 = 12.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 3f, 0f);

    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Camera _rig;
    private readonly Node _target;

    public Mgr_CameraTests()
    {
        // Screen shape and templates come before the rig is built; the closing step gives it one
        // frame before a test looks at it.
        _h.Host.Rendering.SetScreenSize(ScreenWidth, ScreenHeight);
        GameBoot.RegisterContent(_h.Host);
        _rig = Mgr_Camera.Instance;
        _target = _h.Host.Spawn("Player");
        _h.Step();
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// World position of the rig, where following and limits show.
    /// </summary>
    private Vector3 Rig => _rig._Tsf_Camera.Position;

    /// <summary>
    /// Position relative to the rig, where offset and shake show without the follow mixed in.
    /// </summary>
    private Vector3 CameraLocal => _rig._Camera.Transform.LocalPosition;

    // The order a map switch produces: the size goes back to 5, then the map hands over its markers.
    private void ShowMap(float left, float right, float top, float bottom)
    {
        // The switch must come first, because -1 below means the current size. At the starting
        // size of 9 a right edge of 30 would give a limit of 30 - 18 = 12 instead of 20.
        Event_切换地图_开始.Trigger();
        _rig.F_刷新边界(new Vector2(left, 0f), new Vector2(right, 0f), new Vector2(0f, top), new Vector2(0f, bottom), -1f);
        _rig.F_重置镜头偏移();
    }

    /// <summary>
    /// Runs a single frame, which is enough for the rig to arrive unless a catch-up is running.
    /// </summary>
    private void Follow(float x, float y)
    {
        _target.Transform.Position = new Vector3(x, y, 0f);
        _rig._Tsf_跟随目标 = _target.Transform;
        _h.Step();
    }

    [Fact]
    public void Before_any_map_the_rig_rests_where_the_camera_looks_at_the_origin()
    {
        // The rig rests 3 below the origin, so the camera with its offset of 3 looks straight at
        // it. The size stays 9 until the first map switch.
        Assert.Equal(new Vector3(0f, -3f, -15f), Rig);
        Assert.Equal(Offset, CameraLocal);
        Assert.Equal(new Vector2(0f, 0f), _rig._Camera.Transform.Position2D);
        Assert.Equal(9f, _rig._Camera.OrthographicSize);
        Assert.True(_rig._水平保持中间);
        Assert.True(_rig._垂直保持0);
        Assert.Same(_rig, Mgr_Camera.Instance);
    }

    /// <summary>
    /// At size 5 the rig's range is left + 10 to right - 10, and bottom + 2 to top - 8. An empty or
    /// reversed range pins the axis to the map's middle: 0 to 12 gives x 6, and 10 over 4 gives 7 -
    /// 3 = 4 for y.
    /// </summary>
    [Theory]
    [InlineData(-30f, 30f, 20f, -20f, 4f, 2f, false, false)]   // room on both axes
    [InlineData(-10f, 10f, 20f, -20f, 0f, 2f, true, false)]    // exactly one view wide: an empty range pins too
    [InlineData(0f, 12f, 20f, -20f, 6f, 2f, true, false)]      // narrower than the view: its middle
    [InlineData(-30f, 30f, 5f, -5f, 4f, -3f, false, true)]     // exactly one view high
    [InlineData(-30f, 30f, 10f, 4f, 4f, 4f, false, true)]      // lower than the view
    [InlineData(-10f, 10f, 5f, -5f, 0f, -3f, true, true)]
    public void An_axis_with_no_room_is_pinned_and_reports_no_x(float left, float right, float top, float bottom,
        float rigX, float rigY, bool pinnedX, bool pinnedY)
    {
        var reported = new List<float>();
        _rig._On_LateUpdate += reported.Add;
        ShowMap(left, right, top, bottom);

        Follow(4f, 2f);

        Assert.Equal(new Vector3(rigX, rigY, -15f), Rig);
        Assert.Equal(pinnedX, _rig._水平保持中间);
        Assert.Equal(pinnedY, _rig._垂直保持0);
        // The rig's x is reported once per frame, and Follow runs one frame; with x pinned the
        // event stays quiet.
        float[] expected = pinnedX ? [] : [rigX];
        Assert.Equal(expected, reported.ToArray());
    }

    [Theory]
    [InlineData(25f, 0f, 20f, 0f)]
    [InlineData(-25f, 0f, -20f, 0f)]
    [InlineData(0f, 15f, 0f, 12f)]
    [InlineData(0f, -30f, 0f, -18f)]
    [InlineData(100f, -100f, 20f, -18f)]
    public void A_target_beyond_a_limit_is_held_at_that_limit(float x, float y, float rigX, float rigY)
    {
        // Limits: x from -30 + 10 to 30 - 10; y from -20 + 5 - 3 to 20 - 5 - 3.
        ShowMap(-30f, 30f, 20f, -20f);

        Follow(x, y);

        Assert.Equal(new Vector3(rigX, rigY, -15f), Rig);
        // The view never leaves the map.
        var view = _rig._Camera.WorldBounds;
        // The view is 20 wide, so its left edge may reach 10 at most: with the rig at x 20 it
        // spans 10 to 30.
        Assert.InRange(view.X, -30f, 30f - view.Width);
        Assert.InRange(view.Y, -20f, 20f - view.Height);
    }

    [Theory]
    [InlineData(3f, 6f)]    // under both limits
    [InlineData(4f, 6f)]    // between them: the lower one wins
    [InlineData(10f, 2f)]   // over both
    public void Limits_that_cross_without_a_pin_check_clamp_to_the_lower_one_first(float y, float rigY)
    {
        ShowMap(-30f, 30f, 20f, -20f);
        // Top 10 and bottom 4 at size 5: highest y 2, lowest 6, and nothing pins.
        _rig.F_更新上下边界(10f, 4f);

        // The lower limit is tested first: 3 and 4 lie below 6 and become 6, while 10 passes that
        // test and drops to 2. With the tests swapped, all three would end at 2.
        Follow(0f, y);

        Assert.Equal(rigY, Rig.Y);
    }

    [Theory]
    [InlineData(-1f, 20f, 12f)]   // negative: the current size, 5
    [InlineData(0f, 30f, 17f)]    // zero is taken as it is
    [InlineData(2f, 26f, 15f)]
    public void The_size_given_to_a_refresh_sets_the_limits_only(float size, float rigX, float rigY)
    {
        ShowMap(-30f, 30f, 20f, -20f);

        // The size serves the sums alone. Size 2 gives 30 - 4 = 26 and 20 - 2 - 3 = 15, while the
        // camera itself stays at 5.
        _rig.F_刷新边界(size);
        Follow(100f, 100f);

        Assert.Equal(new Vector3(rigX, rigY, -15f), Rig);
        Assert.Equal(5f, _rig._Camera.OrthographicSize);
        Assert.Equal(5f, _rig._Curr镜头大小);
    }

    [Fact]
    public void Every_map_switch_restores_the_default_size()
    {
        _rig._Curr镜头大小 = 7f;
        Assert.Equal(7f, _rig._Camera.OrthographicSize);

        Event_切换地图_开始.Trigger();
        Assert.Equal(5f, _rig._Camera.OrthographicSize);

        // A size animation still running is stopped, not finished.
        _rig.F_Tween_设置镜头大小(8f, 1f);
        _h.StepSeconds(0.5f);
        Event_切换地图_开始.Trigger();
        // Longer than the rest of the animation, so one that had survived the switch would have
        // moved the size away from 5.
        _h.StepSeconds(1f);

        Assert.Equal(5f, _rig._Camera.OrthographicSize);
        Assert.Equal(5f, _rig._Curr镜头大小);
    }

    [Fact]
    public void A_map_switch_stops_a_shake_where_it_is_and_showing_the_map_puts_the_camera_back()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        _rig.F_屏幕震动(0.77f, 0.3f, 10, true);
        _h.Step(10);
        var displaced = CameraLocal;
        Assert.NotEqual(Offset, displaced);

        Event_切换地图_开始.Trigger();
        _h.Step(10);
        // The switch leaves the camera displaced and frozen; F_重置镜头偏移 below is what brings it
        // home. The final second outlasts the 0.77 s shake, so a surviving one would show.
        Assert.Equal(displaced, CameraLocal);

        _rig.F_刷新边界(-1f);
        _rig.F_重置镜头偏移();
        _h.StepSeconds(1f);
        Assert.Equal(Offset, CameraLocal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_shake_starts_from_the_offset_unless_the_camera_is_controlled_from_outside(bool external)
    {
        _rig.F_屏幕震动(1f, 0.5f, 10, false);
        _h.Step(7);
        var displaced = CameraLocal;
        Assert.NotEqual(Offset, displaced);

        // The first shake is cut off after 7 frames, leaving the camera displaced. Normally the
        // next shake puts it back on the offset before starting; under outside control it takes
        // the displaced place as its base and ends there.
        _rig._由外部控制中 = external;
        _rig.F_屏幕震动(0.5f, 0.5f, 10, true);
        _h.StepSeconds(2f);

        // A shake ends exactly where it began.
        Assert.Equal(external ? displaced : Offset, CameraLocal);
    }

    [Fact]
    public void A_shake_without_a_camera_does_nothing()
    {
        // The step lets the destruction take effect before the calls. Neither of them may leave a
        // tween behind that would work on a camera that is gone.
        _rig._Camera.Node.Destroy();
        _h.Step();

        _rig.F_屏幕震动(0.5f, 0.3f, 10, true);
        _rig.F_屏幕缩放_闪一下(0.4f, 1f);
        _h.StepSeconds(1f);

        Assert.Equal(0, _h.Host.Tweens.Count);
    }

    [Fact]
    public void The_zoom_flash_closes_in_and_returns_to_the_size_counted_when_it_turns()
    {
        Event_切换地图_开始.Trigger();

        // Half of the 0.4 s goes inwards by 1 and half goes back. The inward goal, 5 - 1 = 4, is
        // fixed at the start, so the 6 set halfway in does not change it; the way back reads the
        // size at the turn and ends at 6.
        _rig.F_屏幕缩放_闪一下(0.4f, 1f);
        _h.StepSeconds(0.1f);
        // A size set on the way in is where it comes back to.
        _rig._Curr镜头大小 = 6f;
        _h.StepSeconds(0.1f);
        Assert.Equal(4f, _rig._Camera.OrthographicSize, precision: 3);
        _h.StepSeconds(0.25f);

        Assert.Equal(6f, _rig._Camera.OrthographicSize, precision: 3);
    }

    [Fact]
    public void The_animated_size_counts_at_once_for_the_limits()
    {
        ShowMap(-30f, 30f, 20f, -20f);

        // The counted size jumps to 8 at once while the visible one is still near 5 a frame later,
        // so a refresh right after the call already uses the final size.
        _rig.F_Tween_设置镜头大小(8f, 1f);
        _rig.F_刷新边界(-1f);
        Follow(100f, 100f);

        Assert.Equal(8f, _rig._Curr镜头大小);
        Assert.InRange(_rig._Camera.OrthographicSize, 5f, 5.5f);
        // 30 - 8 x 2 and 20 - 8 - 3.
        Assert.Equal(new Vector3(14f, 9f, -15f), Rig);
        _h.StepSeconds(1f);
        Assert.Equal(8f, _rig._Camera.OrthographicSize);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.1f, true)]    // the test is strictly greater
    [InlineData(0.11f, false)]
    [InlineData(0.5f, false)]
    public void Moving_a_bound_over_more_than_a_tenth_of_a_second_eases_the_follow(float time, bool snaps)
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(0f, 10f);
        Assert.Equal(10f, Rig.Y);

        // The highest rig y drops from 12 to 7.
        _rig.F_更新上边界(15f, time, -1f);
        _h.Step();

        if (snaps)
            Assert.Equal(7f, Rig.Y);
        else
            Assert.InRange(Rig.Y, 7.5f, 9.99f);
        _h.StepSeconds(time + 0.05f);
        Assert.Equal(7f, Rig.Y, precision: 4);
    }

    [Fact]
    public void A_second_catch_up_while_one_runs_is_ignored_with_its_speed()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(0f, 0f);

        _rig.F_设置补间跟随时间(1f, 60f);
        // Must change neither the duration nor the speed of the first call, so the next frame
        // moves at the first call's pace.
        _rig.F_设置补间跟随时间(0.2f, 6000f);
        Follow(6f, 0f);

        // One frame of a 1 s catch-up at speed 60 covers 1/60 of the way.
        Assert.Equal(0.1f, Rig.X, precision: 4);
        _h.StepSeconds(1f);
        Assert.Equal(6f, Rig.X);
    }

    [Fact]
    public void A_full_refresh_ends_a_catch_up()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(0f, 0f);
        _rig.F_设置补间跟随时间(1f, 60f);

        _rig.F_刷新边界(-1f);
        Follow(6f, 0f);

        // One frame covers the whole 6 units; with the catch-up still running it would have
        // covered 0.1.
        Assert.Equal(6f, Rig.X);
    }

    [Fact]
    public void A_running_catch_up_holds_the_rig_while_time_stands_still_but_the_plain_follow_does_not()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(0f, 0f);
        _h.Host.Time.TimeScale = 0f;

        _rig.F_设置补间跟随时间(1f, 60f);
        Follow(6f, 0f);
        _h.Step(30);
        // A catch-up advances with scaled time, so at scale 0 it holds the rig for as long as it
        // runs. The refresh ends it, and the plain follow, which needs no time, arrives in one
        // frame.
        Assert.Equal(0f, Rig.X);

        _rig.F_刷新边界(-1f);
        _h.Step();
        Assert.Equal(6f, Rig.X);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_catch_up_of_no_duration_is_no_catch_up_and_the_rig_snaps(float duration, float timeScale)
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(0f, 0f);
        _h.Host.Time.TimeScale = timeScale;

        // At time scale 0 a catch-up that had started would hold the rig at the origin, so
        // reaching the target proves that none did. NaN has its own row because every ordered
        // comparison with it is false, which lets it slip past a test such as duration <= 0.
        _rig.F_设置补间跟随时间(duration, 60f);
        Follow(6f, 4f);

        Assert.Equal(new Vector3(6f, 4f, -15f), Rig);
    }

    [Fact]
    public void A_destroyed_target_stops_the_follow_and_a_new_one_is_joined_in_the_same_frame()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(5f, 1f);

        _target.Destroy();
        _h.Step(5);
        // With the target gone the rig keeps its last place and does not fall back to the origin.
        Assert.Equal(new Vector3(5f, 1f, -15f), Rig);

        var next = _h.Host.Spawn("Player");
        next.Transform.Position = new Vector3(-7f, -2f, 0f);
        _rig._Tsf_跟随目标 = next.Transform;
        _h.Step();
        Assert.Equal(new Vector3(-7f, -2f, -15f), Rig);
    }

    [Fact]
    public void Under_outside_control_the_rig_does_not_follow_until_a_full_refresh()
    {
        ShowMap(-30f, 30f, 20f, -20f);
        Follow(5f, 1f);

        _rig._由外部控制中 = true;
        Follow(-5f, -1f);
        Assert.Equal(new Vector3(5f, 1f, -15f), Rig);

        // A full refresh also takes control back from outside, and the next frame catches up with
        // the target that moved meanwhile.
        _rig.F_刷新边界(-1f);
        _h.Step();
        Assert.Equal(new Vector3(-5f, -1f, -15f), Rig);
    }

    [Fact]
    public void The_camera_offset_moves_the_view_and_reaches_the_limits_at_the_next_refresh()
    {
        ShowMap(-30f, 30f, 20f, -20f);

        // Moves the camera at once, but the limits keep the old offset until the refresh below;
        // then the highest rig y is 14 instead of 12.
        _rig.F_设置镜头偏移(new Vector2(2f, 1f));
        Assert.Equal(new Vector3(2f, 1f, 0f), CameraLocal);
        _rig.F_刷新边界(-1f);
        Follow(0f, 100f);
        // 20 - 5 - 1.
        Assert.Equal(14f, Rig.Y);

        // Resets the sideways part alone: x returns to 0, while y keeps the 1 set above and does
        // not go back to 3.
        _rig.F_重置镜头偏移();
        Assert.Equal(new Vector3(0f, 1f, 0f), CameraLocal);
    }
}
