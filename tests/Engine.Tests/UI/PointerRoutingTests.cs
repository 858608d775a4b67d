/*
 * Drives the mouse and touchscreen of a headless engine and checks which UI element receives a
 * press, drag, release or click. Tests build canvases and buttons through UiRig, whose mouse
 * helpers change the input and then advance a frame; touches are stepped by hand. Results are read
 * afterwards from listener lists, a PointerRecorder, button state or the colours of the last drawn
 * frame. Layout is in canvas units with y up, and UiRig.Screen flips it to pixels, which holds
 * because no test here changes the 1280x720 screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so canvases and input state
    /// from one row cannot leak into the next.
    /// </summary>
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(100, 200, "second")]
    [InlineData(300, 200, "first")]
    [InlineData(200, 200, "second")]   // equal orders: the later canvas draws on top
    [InlineData(-5, -10, "first")]
    public void The_topmost_canvas_gets_the_press(int firstOrder, int secondOrder, string winner)
    {
        var clicks = new List<string>();
        foreach (var (name, order) in new[] { ("first", firstOrder), ("second", secondOrder) })
        {
            var canvas = _rig.Canvas(name, order);
            // Both buttons cover 500..700 by 300..400, so the click at (600, 350) hits the two of
            // them and the sorting order alone decides.
            UiRig.ButtonBox(canvas.Node, "button", 500f, 300f, 200f, 100f).OnClick.AddListener(() => clicks.Add(name));
        }

        _rig.Click(UiRig.Screen(600f, 350f));

        // Comparing the whole list also proves that the losing canvas got no click.
        Assert.Equal([winner], clicks);
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top()
    {
        var canvas = _rig.Canvas("canvas");
        var clicks = new List<string>();
        UiRig.ButtonBox(canvas.Node, "under", 500f, 300f).OnClick.AddListener(() => clicks.Add("under"));
        UiRig.ButtonBox(canvas.Node, "over", 520f, 310f).OnClick.AddListener(() => clicks.Add("over"));

        // The boxes span 500..600 by 300..360 and 520..620 by 310..370. (550, 330) lies in both,
        // while (505, 305) lies in the lower one alone, which shows that it is still reachable
        // where nothing covers it.
        _rig.Click(UiRig.Screen(550f, 330f));
        _rig.Click(UiRig.Screen(505f, 305f));

        Assert.Equal(["over", "under"], clicks);
    }

    [Theory]
    [InlineData(false, true, "below")]   // a group that does not block: the ray passes through the whole panel
    [InlineData(true, false, "")]        // not interactable: the panel still stops the ray, and its button ignores it
    [InlineData(true, true, "panel")]
    public void A_covering_panel_passes_the_ray_only_when_its_group_does_not_block(bool blocks, bool interactable, string clicked)
    {
        var clicks = new List<string>();
        var below = _rig.Canvas("hud", 200);
        UiRig.ButtonBox(below.Node, "pause", 600f, 330f).OnClick.AddListener(() => clicks.Add("below"));
        var dialog = _rig.Canvas("dialog", 500);
        // Anchors from zero to one with a zero size delta stretch the panel over the whole canvas,
        // so it lies over the pause button as well.
        var panel = UiRig.Element(dialog.Node, "panel", Vector2.Zero, Vector2.One, size: Vector2.Zero).Node;
        panel.Add<Image>();
        // Set takes interactable before blocks, the reverse of this test's parameter order.
        panel.Add<CanvasGroup>(g => g.Set(1f, interactable, blocks));
        UiRig.ButtonBox(panel, "ok", 600f, 330f).OnClick.AddListener(() => clicks.Add("panel"));

        _rig.Click(UiRig.Screen(650f, 360f));

        // Concat turns an empty list into "", which is how the row without a click is matched.
        Assert.Equal(clicked, string.Concat(clicks));
    }

    [Fact]
    public void An_invisible_panel_that_blocks_still_swallows_the_press()
    {
        var clicks = 0;
        var below = _rig.Canvas("menu", 100);
        UiRig.ButtonBox(below.Node, "start", 600f, 330f).OnClick.AddListener(() => clicks++);
        var mask = _rig.Canvas("mask", 900);
        var cover = UiRig.Box(mask.Node, "cover", 0f, 0f, 1280f, 720f, Color.Black.WithAlpha(0f));
        // The group keeps its default settings, so this test also depends on a new group blocking
        // rays.
        cover.Node.Add<CanvasGroup>();

        _rig.Click(UiRig.Screen(650f, 360f));

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Button a spans 600..700 by 330..390 and b spans 200..300 at the same height, so (690, 380)
    /// is still inside a and (260, 360) is inside b.
    /// </summary>
    [Theory]
    [InlineData(650f, 360f, true)]    // released where it was pressed
    [InlineData(690f, 380f, true)]    // moved, but still over the button
    [InlineData(900f, 360f, false)]   // slid off
    [InlineData(260f, 360f, false)]   // onto another button, which does not click either
    public void A_click_needs_the_release_over_the_button_it_began_on(float releaseX, float releaseY, bool clicked)
    {
        var canvas = _rig.Canvas("canvas");
        var ups = 0;
        var clicks = new List<string>();
        var button = UiRig.ButtonBox(canvas.Node, "a", 600f, 330f);
        button.OnClick.AddListener(() => clicks.Add("a"));
        button.OnPointerUp.AddListener(_ => ups++);
        UiRig.ButtonBox(canvas.Node, "b", 200f, 330f).OnClick.AddListener(() => clicks.Add("b"));

        _rig.Press(UiRig.Screen(650f, 360f));
        // The move gets its own frame with the button still held, so the release happens at a
        // place the pointer has already reached.
        _rig.MoveMouse(UiRig.Screen(releaseX, releaseY));
        _rig.Release();

        Assert.Equal(clicked ? ["a"] : [], clicks);
        // The up event goes to the button that was pressed in every row, even when the release is
        // off it or over b.
        Assert.Equal(1, ups);
    }

    [Fact]
    public void The_nearest_handler_up_the_hierarchy_gets_each_event_with_the_hit_node()
    {
        var canvas = _rig.Canvas("canvas");
        // The stick has a handler but no graphic, and the knob has a graphic but no handler. The
        // ray therefore hits the knob, and the event climbs to the recorder on its parent.
        var stick = UiRig.Element(canvas.Node, "stick", size: new Vector2(300f)).Node;
        var recorder = stick.Add<PointerRecorder>();
        var knob = UiRig.Element(stick, "knob", size: new Vector2(80f)).Node;
        knob.Add<Image>();
        var label = UiRig.Element(knob, "label").Node.Add<Text>(t => t.Content = "Go");

        // The centre needs no flip, since 720 - 360 is 360 again.
        _rig.Press(new Vector2(640f, 360f));
        _rig.MoveMouse(new Vector2(650f, 355f));
        _rig.Release();

        Assert.Equal(["down", "drag", "up", "click"], recorder.Calls);
        Assert.All(recorder.Events, e => Assert.Same(knob, e.Hit));
        // Entry 1 is the drag. Its delta is in screen pixels with y down: (650, 355) minus (640,
        // 360).
        Assert.Equal(new Vector2(10f, -5f), recorder.Events[1].Delta);
        // Entry 3 is the click, which still carries the place of the press although the release
        // came at (650, 355).
        Assert.Equal(new Vector2(640f, 360f), recorder.Events[3].PressPosition);
        // The label lies over the knob at the press point; were it a raycast target, Hit would be
        // the label's node.
        Assert.False(label.RaycastTarget);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_but_still_stops_it()
    {
        var canvas = _rig.Canvas("canvas");
        // The recorder's panel is the button's parent, so it would log a "down" if the disabled
        // button let the event climb past it.
        var recorder = UiRig.Element(canvas.Node, "panel", size: new Vector2(400f)).Node.Add<PointerRecorder>();
        var button = UiRig.ButtonBox(recorder.Node, "b", 600f, 330f);
        var events = new List<string>();
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnPointerDown.AddListener(_ => events.Add("down"));
        button.Interactable = false;

        _rig.Click(UiRig.Screen(650f, 360f));

        Assert.Empty(events);
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void A_held_button_looks_fifteen_percent_darker_until_released()
    {
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.ButtonBox(canvas.Node, "b", 600f, 330f);
        // Unequal channels show that the tint multiplies the graphic's own colour: 0.5 * 0.85 =
        // 0.425 and 0.2 * 0.85 = 0.17, with alpha left at 0.8.
        button.TargetGraphic!.Color = new Color(1f, 0.5f, 0.2f, 0.8f);

        _rig.Press(UiRig.Screen(650f, 360f));
        var held = _rig.TriangleColors()[0];
        _rig.Release();
        // Off the button, so the hover look is not in the way.
        _rig.MoveMouse(UiRig.Screen(10f, 10f));
        var released = _rig.TriangleColors()[0];

        Assert.True(button.IsPressed is false);
        Assert.Equal(0.85f, held.R, 4);
        Assert.Equal(0.425f, held.G, 4);
        Assert.Equal(0.17f, held.B, 4);
        Assert.Equal(0.8f, held.A, 4);
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.8f), released);
    }

    [Theory]
    // Mouse at, overlay above, interactable: the button's red under the pointer.
    [InlineData(650f, false, true, 0.93f)]
    [InlineData(100f, false, true, 1f)]
    [InlineData(650f, true, true, 1f)]
    [InlineData(650f, false, false, 1f)]
    public void A_button_under_the_resting_mouse_looks_a_little_darker_unless_something_covers_it(float mouseX, bool covered, bool interactable, float red)
    {
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.ButtonBox(canvas.Node, "b", 600f, 330f);
        button.Interactable = interactable;
        // The cover spans 500..900 by 300..500 on a canvas of higher order, so it takes the hover
        // at (650, 360).
        if (covered)
            _ = UiRig.ButtonBox(_rig.Canvas("over", 10).Node, "cover", 500f, 300f, 400f, 200f);

        _rig.MoveMouse(UiRig.Screen(mouseX, 360f));

        // The lower canvas is drawn first, so entry 0 belongs to the button under test even when
        // the cover is present.
        Assert.Equal(red, _rig.TriangleColors()[0].R, 4);
        // Interactable plays no part here: in the last row the button counts as hovered although
        // its colour does not change.
        Assert.Equal(mouseX == 650f && !covered, button.IsHovered);
    }

    [Fact]
    public void The_hover_look_follows_the_mouse_and_a_press_shows_deeper_than_it()
    {
        var canvas = _rig.Canvas("canvas");
        var left = UiRig.ButtonBox(canvas.Node, "left", 100f, 100f);
        var right = UiRig.ButtonBox(canvas.Node, "right", 1000f, 100f);

        _rig.MoveMouse(UiRig.Screen(150f, 130f));
        Assert.Equal((true, false), (left.IsHovered, right.IsHovered));
        _rig.MoveMouse(UiRig.Screen(1050f, 130f));
        Assert.Equal((false, true), (left.IsHovered, right.IsHovered));
        _rig.Press(UiRig.Screen(1050f, 130f));

        // Left is drawn first and stays at 1. Right shows 0.85 and not 0.93 * 0.85, so the pressed
        // look replaces the hover look. Distinct folds the equal triangles of a button into one
        // entry and keeps their order.
        Assert.Equal([1f, 0.85f], _rig.TriangleColors().Select(c => MathF.Round(c.R, 4)).Distinct());
    }

    [Fact]
    public void Touches_route_like_the_mouse_each_with_its_own_id()
    {
        var canvas = _rig.Canvas("canvas");
        var left = UiRig.ButtonBox(canvas.Node, "left", 100f, 100f);
        var right = UiRig.ButtonBox(canvas.Node, "right", 1000f, 100f);
        var downs = new List<(string, int)>();
        var clicks = new List<string>();
        left.OnPointerDown.AddListener(e => downs.Add(("left", e.PointerId)));
        right.OnPointerDown.AddListener(e => downs.Add(("right", e.PointerId)));
        left.OnClick.AddListener(() => clicks.Add("left"));
        right.OnClick.AddListener(() => clicks.Add("right"));
        var touch = _rig.Host.Input.Touchscreen;

        touch.Begin(7, UiRig.Screen(150f, 130f));
        _rig.Step();
        touch.Begin(3, UiRig.Screen(1050f, 130f));
        _rig.Step();
        Assert.True(left.IsPressed && right.IsPressed);
        // The touches end in the reverse of the order they began, so the click order proves that
        // each release finds its own press.
        touch.End(3);
        _rig.Step();
        touch.End(7);
        _rig.Step();

        // Pointer ids follow the order in which the touches began, not the device's numbers: touch
        // 7 becomes 0 and touch 3 becomes 1.
        Assert.Equal([("left", 0), ("right", 1)], downs);
        Assert.Equal(["right", "left"], clicks);
    }

    [Fact]
    public void The_right_mouse_button_presses_but_never_clicks()
    {
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.ButtonBox(canvas.Node, "b", 600f, 330f);
        var events = new List<string>();
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnPointerDown.AddListener(e => events.Add(e.IsPrimary ? "primary down" : "other down"));

        // A right press does reach OnPointerDown, with IsPrimary false, but the release produces
        // no click.
        _rig.Click(UiRig.Screen(650f, 360f), MouseButton.Right);

        Assert.Equal(["other down"], events);
    }

    [Fact]
    public void A_throwing_click_listener_is_reported_and_the_others_still_run()
    {
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.ButtonBox(canvas.Node, "b", 600f, 330f);
        var ran = new List<int>();
        button.OnClick.AddListener(() => ran.Add(1));
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        button.OnClick.AddListener(() => ran.Add(3));

        _rig.Click(UiRig.Screen(650f, 360f));

        // The throwing listener sits between the other two, so 3 in the list proves that the loop
        // went on after the exception.
        Assert.Equal([1, 3], ran);
        var error = Assert.Single(_rig.Log.TakeErrors());
        Assert.Contains("broken", error.Message);
    }

    [Fact]
    public void A_button_deactivated_while_held_forgets_the_press()
    {
        var canvas = _rig.Canvas("canvas");
        var button = UiRig.ButtonBox(canvas.Node, "b", 600f, 330f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _rig.Press(UiRig.Screen(650f, 360f));
        // The node is inactive for one frame while the mouse stays down, then comes back before
        // the release. The pointer is over the button throughout, so a remembered press would end
        // in a click.
        button.Node.SetActive(false);
        _rig.Step();
        button.Node.SetActive(true);
        _rig.Release();
        // Moving away removes the hover tint, so anything but white would be a leftover pressed
        // look.
        _rig.MoveMouse(UiRig.Screen(10f, 10f));

        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, _rig.TriangleColors()[0]);
        Assert.Equal(0, clicks);
    }
}
