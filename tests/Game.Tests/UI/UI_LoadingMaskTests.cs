/*
 * Checks the loading mask, which covers or reveals the screen with a circle or a rectangle and
 * then runs the requester's action. Each test sends a request event, steps a headless host through
 * the transition, and reads the material floats, the rectangle's anchors, the panel's visibility
 * and whether a raycast at the screen centre is blocked. Actions made by Record add their names to
 * _ran, so that list shows which ones ran and in what order. A new request replaces the one still
 * running, whose action is then dropped; several tests wait well past the old end time to prove
 * it.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI;

public sealed class UI_LoadingMaskTests : IDisposable
{
    private const string Radius = "_Radius";
    private const string Thickness = "_OutLineThickness";
    /// <summary>
    /// The middle of the 1280x720 screen, used as the raycast point for Blocking.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Declared before the host because field initialisers run in order, so the recorder already
    /// exists while the host is created; Dispose takes them down the other way round.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly UI_LoadingMask _mask;
    private readonly List<string> _ran = [];

    public UI_LoadingMaskTests()
    {
        // Content is registered before Mgr_UI starts, and one frame passes before the panel is
        // fetched, so the tests begin with a panel that has already been through a frame.
        GameBoot.RegisterContent(_h.Host);
        Mgr_UI.Instance.F_Init();
        _h.Step();
        _mask = Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>();
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    private Material Circle => _mask._Img_SDF_圆形遮罩.Material!;

    private RectTransform Rect => _mask._Rect_矩形锚点;

    private (float R, float T) Floats => (Circle.GetFloat(Radius), Circle.GetFloat(Thickness));

    /// <summary>
    /// Only builds the action; the name is added when the mask runs it, so an empty _ran means that
    /// no action has fired.
    /// </summary>
    private Action Record(string name) => () => _ran.Add(name);

    /// <summary>
    /// Counts a hit on any UI element at the centre, not just on the mask.
    /// </summary>
    private bool Blocking => _h.Host.UI.Raycast(Centre) is not null;

    /// <summary>
    /// Fills the event by hand so that tests can send kinds and direction vectors of their own
    /// choosing. A cover stays up when it ends and a reveal hides the panel, hence _结束后隐藏 is the
    /// opposite of cover.
    /// </summary>
    private static void Request(Enum_过度类型 kind, float time, bool cover, Vector2Int dir = default, Action? action = null) =>
        Event_请求LoadingMask.Trigger(new Event_请求LoadingMask
        {
            _Enum_过度类型 = kind,
            _time = time,
            _是遮盖屏幕 = cover,
            _结束后隐藏 = !cover,
            _dir_矩形运动方向 = dir,
            _action = action,
        });

    [Fact]
    public void At_start_the_iris_stands_open()
    {
        Assert.Equal((1f, 1f), Floats);
        Assert.False(_mask._可见性);
        Assert.False(Blocking);
    }

    [Theory]
    [InlineData(true, false, 1f, 1f, 0f, 1f)]    // cover inward: the opening closes on the centre
    [InlineData(true, true, 0f, 0f, 0f, 1f)]     // cover outward: a disc grows from the centre
    [InlineData(false, false, 0f, 1f, 0f, 0f)]   // reveal inward: the edges clear first
    [InlineData(false, true, 0f, 1f, 1f, 1f)]    // reveal outward: the opening grows from the centre
    public void The_circle_runs_from_its_start_to_its_end(bool cover, bool outward, float r0, float t0, float r1, float t1)
    {
        Event_请求LoadingMask.Trigger_圆形遮罩(1f, cover, outward, null);

        _h.Step();
        Assert.Equal(r0, Floats.R, precision: 2);
        Assert.Equal(t0, Floats.T, precision: 2);
        Assert.True(_mask._Img_SDF_圆形遮罩.Node.ActiveSelf);
        Assert.False(Rect.Node.ActiveSelf);

        // Together with the first frame this is more than the full second, so the end values must
        // be met exactly and not just to two decimals.
        _h.StepSeconds(1f);
        Assert.Equal((r1, t1), Floats);
    }

    [Theory]
    [InlineData(true, 1, 0, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 1f)]     // cover right: grows from the left edge
    [InlineData(true, 0, 1, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 1f)]     // cover up: from the bottom edge
    [InlineData(true, -1, 0, 1f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]    // cover left: from the right edge
    [InlineData(true, 0, -1, 0f, 1f, 1f, 1f, 0f, 0f, 1f, 1f)]    // cover down: from the top edge
    [InlineData(true, 1, 1, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f)]     // any other vector: out of the bottom-left corner
    [InlineData(false, 1, 0, 0f, 0f, 1f, 1f, 1f, 0f, 1f, 1f)]    // reveal right: slides off to the right
    [InlineData(false, 0, 1, 0f, 0f, 1f, 1f, 0f, 1f, 1f, 1f)]    // reveal up
    [InlineData(false, -1, 0, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f)]   // reveal left
    [InlineData(false, 0, -1, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 0f)]   // reveal down
    [InlineData(false, 0, 0, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]    // any other vector: the cover just stays
    public void The_rectangle_runs_from_its_start_to_its_end(bool cover, int dx, int dy,
        float minX0, float minY0, float maxX0, float maxY0, float minX1, float minY1, float maxX1, float maxY1)
    {
        Request(Enum_过度类型.矩形遮罩, 1f, cover, new Vector2Int(dx, dy));

        // After one frame the ease has barely begun: at 1/60 of a second its progress is about
        // 0.0007, which the two-decimal comparison rounds away.
        _h.Step();
        AssertNear(new Vector2(minX0, minY0), Rect.AnchorMin);
        AssertNear(new Vector2(maxX0, maxY0), Rect.AnchorMax);
        Assert.True(Rect.Node.ActiveSelf);
        Assert.False(_mask._Img_SDF_圆形遮罩.Node.ActiveSelf);

        _h.StepSeconds(1f);
        // The anchors are fractions of the screen. In a reveal to the right AnchorMin.X goes from
        // 0 to 1 while AnchorMax.X stays 1, so the box shrinks to nothing on the right edge.
        Assert.Equal(new Vector2(minX1, minY1), Rect.AnchorMin);
        Assert.Equal(new Vector2(maxX1, maxY1), Rect.AnchorMax);
    }

    [Fact]
    public void The_wipe_eases_in_and_out_and_draws_over_exactly_its_anchor_box()
    {
        // Moving right keeps the left edge at 0, so AnchorMax.X alone is the eased progress.
        Event_请求LoadingMask.Trigger_矩形遮罩(1f, true, Enum_矩形运动方向.右, null);

        _h.StepSeconds(0.25f);
        // -(cos(pi t) - 1) / 2 at a quarter and at the middle.
        Assert.Equal(0.1464f, Rect.AnchorMax.X, precision: 3);
        _h.StepSeconds(0.25f);
        Assert.Equal(0.5f, Rect.AnchorMax.X, precision: 3);
        var drawn = Rect.ScreenRect;
        Assert.Equal((0f, 0f, 720f), (drawn.X, drawn.Y, drawn.Height));
        // At the middle this is 0.5 * 1280, a strip 640 pixels wide.
        Assert.Equal(Rect.AnchorMax.X * 1280f, drawn.Width, precision: 3);
    }

    [Theory]
    [InlineData(true, 0f, true)]     // paused: the wipe runs on real time
    [InlineData(true, 1f, true)]
    [InlineData(false, 0f, false)]   // set to scaled time, a pause holds it
    public void A_half_second_transition_ends_after_half_a_second_of_real_time(bool unscaled, float timeScale, bool ends)
    {
        _mask._无视时间缩放 = unscaled;
        _h.Host.Time.TimeScale = timeScale;

        Event_请求LoadingMask.Trigger_圆形遮罩(0.5f, false, true, Record("loaded"));
        // Just short of the half second, so no row may have run its action yet; the next 0.05 s
        // completes it.
        _h.StepSeconds(0.45f);
        Assert.Empty(_ran);

        _h.StepSeconds(0.05f);
        string[] expected = ends ? ["loaded"] : [];
        Assert.Equal(expected, _ran);
    }

    [Fact]
    public void A_reveal_cancels_a_running_cover_whose_action_never_runs()
    {
        Event_请求LoadingMask.Trigger_矩形遮罩(1f, true, Enum_矩形运动方向.右, Record("cover"));
        _h.StepSeconds(0.3f);
        // The eased progress at 0.3 s is about 0.21, so the cover is caught partly drawn.
        Assert.InRange(Rect.AnchorMax.X, 0.1f, 0.5f);

        Event_请求LoadingMask.Trigger_矩形遮罩(0.5f, false, Enum_矩形运动方向.右, Record("reveal"));
        _h.Step();
        // The reveal starts from its own full cover, not from the half-drawn strip.
        AssertNear(Vector2.Zero, Rect.AnchorMin);
        AssertNear(Vector2.One, Rect.AnchorMax);

        // The cancelled cover had 0.7 s left, so its action would have shown up within these 2 s.
        _h.StepSeconds(2f);
        Assert.Equal(["reveal"], _ran);
        Assert.False(_mask._可见性);
        Assert.False(Blocking);
    }

    [Fact]
    public void A_cover_stays_up_and_blocking_until_a_reveal_takes_it_down()
    {
        Event_请求LoadingMask.Trigger_圆形遮罩(0.5f, true, false, Record("cover"));
        // Twice the transition's length: the second half shows that a finished cover does not take
        // itself down.
        _h.StepSeconds(1f);
        Assert.Equal(["cover"], _ran);
        Assert.True(_mask._可见性);
        Assert.Equal(1f, _mask._CG.Alpha);
        Assert.True(Blocking);

        Event_请求LoadingMask.Trigger_圆形遮罩(0.5f, false, true, Record("reveal"));
        _h.StepSeconds(0.25f);
        // Halfway through the reveal the screen is partly open, yet input must stay blocked until
        // the end.
        Assert.True(Blocking);
        _h.StepSeconds(0.5f);

        Assert.Equal(["cover", "reveal"], _ran);
        Assert.False(_mask._可见性);
        Assert.Equal((0f, false, false), (_mask._CG.Alpha, _mask._CG.Interactable, _mask._CG.BlocksRaycasts));
        Assert.False(Blocking);
    }

    [Fact]
    public void A_reveal_hides_the_panel_before_it_runs_the_action()
    {
        var seen = new List<(bool Visible, float Alpha)>();

        // The action records the panel's state at the moment it runs; reading it after the step
        // could not tell which came first.
        Event_请求LoadingMask.Trigger_矩形遮罩(0.2f, false, Enum_矩形运动方向.右, () => seen.Add((_mask._可见性, _mask._CG.Alpha)));
        _h.StepSeconds(1f);

        Assert.Equal([(false, 0f)], seen);
    }

    [Theory]
    [InlineData(Enum_过度类型.圆形遮罩, Enum_过度类型.矩形遮罩)]
    [InlineData(Enum_过度类型.矩形遮罩, Enum_过度类型.圆形遮罩)]
    [InlineData(Enum_过度类型.圆形遮罩, Enum_过度类型.圆形遮罩)]
    [InlineData(Enum_过度类型.矩形遮罩, Enum_过度类型.矩形遮罩)]
    public void Only_the_overlay_of_the_latest_kind_is_switched_on(Enum_过度类型 cover, Enum_过度类型 reveal)
    {
        Request(cover, 0.3f, true, new Vector2Int(1, 0), Record("cover"));
        // Outlasts the 0.3 s transition, so the cover ends and runs its action before the reveal
        // is requested.
        _h.StepSeconds(0.5f);
        Request(reveal, 0.3f, false, new Vector2Int(1, 0), Record("reveal"));
        _h.StepSeconds(0.5f);

        Assert.Equal(["cover", "reveal"], _ran);
        // The overlay's own active flag stays set even though the panel is hidden after the
        // reveal.
        Assert.Equal(reveal == Enum_过度类型.圆形遮罩, _mask._Img_SDF_圆形遮罩.Node.ActiveSelf);
        Assert.Equal(reveal == Enum_过度类型.矩形遮罩, Rect.Node.ActiveSelf);
        Assert.False(_mask._可见性);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_transition_of_no_time_finishes_on_the_next_frame(float time)
    {
        // NaN fails every ordered comparison, so a plain check for time <= 0 would let it through,
        // and an infinite time would never be reached. Both must end at once, just as 0 and -1 do.
        Event_请求LoadingMask.Trigger_圆形遮罩(time, false, true, Record("reveal"));

        _h.Step();

        Assert.Equal(["reveal"], _ran);
        // The end values of an outward reveal, so the final state is applied even though there was
        // no time to animate.
        Assert.Equal((1f, 1f), Floats);
        Assert.False(_mask._可见性);
        Assert.False(Blocking);
    }

    [Fact]
    public void An_unknown_kind_is_an_error_that_hides_the_overlay_and_drops_the_action()
    {
        Event_请求LoadingMask.Trigger_圆形遮罩(1f, true, false, Record("cover"));
        // Leaves the cover running, so the unknown kind has both a visible overlay and a pending
        // action to clear away.
        _h.StepSeconds(0.3f);

        Request((Enum_过度类型)7, 0.5f, false, action: Record("unknown"));
        // Longer than the cover's remaining 0.7 s and the new request's 0.5 s, so neither action
        // can still be on its way.
        _h.StepSeconds(2f);

        Assert.Empty(_ran);
        Assert.Contains("未知的过度类型7", _log.Messages(LogLevel.Error));
        Assert.False(_mask._可见性);
        Assert.False(Blocking);
        Assert.False(_mask._Img_SDF_圆形遮罩.Node.ActiveSelf);
        Assert.False(Rect.Node.ActiveSelf);
    }

    [Fact]
    public void A_transition_requested_from_an_ending_one_can_itself_be_cancelled()
    {
        // The usual flow: the cover's action loads, then asks for the reveal.
        Event_请求LoadingMask.Trigger_矩形遮罩(0.2f, true, Enum_矩形运动方向.右, () =>
        {
            _ran.Add("cover");
            Event_请求LoadingMask.Trigger_矩形遮罩(0.5f, false, Enum_矩形运动方向.右, Record("reveal"));
        });
        // The cover ends at about 0.2 s and its action starts the reveal, which is then some 0.2 s
        // into its 0.5 s.
        _h.StepSeconds(0.4f);
        Assert.Equal(["cover"], _ran);

        Event_请求LoadingMask.Trigger_矩形遮罩(0.2f, true, Enum_矩形运动方向.左, Record("second cover"));
        // The reveal had about 0.3 s to go, so "reveal" would be in _ran by now if the second
        // cover had not cancelled it.
        _h.StepSeconds(1f);

        Assert.Equal(["cover", "second cover"], _ran);
        Assert.True(_mask._可见性);
        Assert.Equal(Vector2.Zero, Rect.AnchorMin);
        Assert.Equal(Vector2.One, Rect.AnchorMax);
    }

    /// <summary>
    /// Compares to two decimals, for values read one frame after the start, when the ease may
    /// already have moved them slightly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, precision: 2);
        Assert.Equal(expected.Y, actual.Y, precision: 2);
    }
}
