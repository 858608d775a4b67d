/*
 * Exercises the floating interact button with zones that come, go and replace each other. Zone
 * builds a zone with an anchor, Offer wraps it in a show or hide request, and
 * Event_更新_交互按钮.Trigger sends it. The button serves one zone at a time, and Q or a click runs that
 * zone's action. The callbacks in Offer append "zone:step" to _ran, so a test compares the exact
 * order of select, act and deselect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.UI.InGame;

public sealed class InteractButtonTests : IDisposable
{
    private readonly HudRig _rig = new();
    private readonly List<string> _ran = [];

    public InteractButtonTests() => _rig.Hud.F_显示();

    public void Dispose() => _rig.Dispose();

    private ItemUI_交互 Button => _rig.Hud._mItemUI_交互!;

    /// <summary>
    /// The zone stands at (2, 1) and its anchor one unit higher, so the anchor's world position is
    /// (2, 2, 0), the point the hover test projects to the screen.
    /// </summary>
    private Node Zone(string name)
    {
        var node = _rig.H.Host.Spawn(name);
        node.Transform.Position = new Vector3(2f, 1f, 0f);
        node.AddChild("anchor").Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return node;
    }

    /// <summary>
    /// A hide request names the same zone as the show request before it, which is how a request
    /// from a zone that is no longer current can be told apart.
    /// </summary>
    private Event_更新_交互按钮 Offer(Node zone, bool show = true, string text = "交互") => new()
    {
        _交互体 = zone,
        _是显示交互按钮 = show,
        _交互按钮文本 = text,
        _Tsf_世界UI位置 = zone.Find("anchor")?.Transform,
        _Action_交互事件 = () => _ran.Add($"{zone.Name}:act"),
        _Action_选中 = () => _ran.Add($"{zone.Name}:select"),
        _Action_取消选中 = () => _ran.Add($"{zone.Name}:deselect"),
    };

    /// <summary>
    /// Press and release each get a frame, so the key is seen going down and its handler has run
    /// before the test asserts.
    /// </summary>
    private void PressQ()
    {
        _rig.H.Host.Input.Keyboard.SetDown(Key.Q, true);
        _rig.H.Step();
        _rig.H.Host.Input.Keyboard.SetDown(Key.Q, false);
        _rig.H.Step();
    }

    [Fact]
    public void A_show_request_shows_the_caption_runs_the_select_action_and_q_runs_the_zones_action()
    {
        var a = Zone("A");

        Event_更新_交互按钮.Trigger(Offer(a, text: "睡觉"));
        PressQ();

        Assert.True(Button._可见性);
        Assert.Equal("睡觉", Button._Text.Content);
        Assert.Equal(["A:select", "A:act"], _ran);
    }

    [Fact]
    public void The_button_hovers_over_its_world_anchor()
    {
        var a = Zone("A");
        Event_更新_交互按钮.Trigger(Offer(a));
        _rig.H.Step();

        var expected = Mgr_Camera.Instance._Camera.WorldToScreenPoint(new Vector3(2f, 2f, 0f));
        var centre = Button.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.Equal(expected.X, centre.X, precision: 2);
        Assert.Equal(expected.Y, centre.Y, precision: 2);
    }

    [Fact]
    public void Clicking_the_floating_button_runs_the_zones_action()
    {
        Event_更新_交互按钮.Trigger(Offer(Zone("A")));
        _rig.H.Step();

        var mouse = _rig.H.Host.Input.Mouse;
        mouse.SetPosition(Button.GetComponent<RectTransform>()!.ScreenRect.Center);
        _rig.H.Step();
        mouse.SetDown(MouseButton.Left, true);
        _rig.H.Step();
        mouse.SetDown(MouseButton.Left, false);
        _rig.H.Step();

        Assert.Equal(["A:select", "A:act"], _ran);
    }

    [Fact]
    public void Entering_b_while_a_is_shown_deselects_a_first_and_leaving_a_keeps_b()
    {
        var a = Zone("A");
        var b = Zone("B");
        Event_更新_交互按钮.Trigger(Offer(a));
        Event_更新_交互按钮.Trigger(Offer(b, text: "B"));

        // A is no longer current, so its hide request must change nothing: the button stays and
        // A's deselect does not run a second time.
        Event_更新_交互按钮.Trigger(Offer(a, show: false));
        PressQ();

        Assert.Equal(["A:select", "A:deselect", "B:select", "B:act"], _ran);
        Assert.True(Button._可见性);
        Assert.Equal("B", Button._Text.Content);
    }

    [Fact]
    public void Leaving_the_current_zone_hides_the_button_and_q_does_nothing_any_more()
    {
        var a = Zone("A");
        Event_更新_交互按钮.Trigger(Offer(a));

        Event_更新_交互按钮.Trigger(Offer(a, show: false));
        PressQ();

        Assert.False(Button._可见性);
        // No "A:act" may follow, which shows that hiding also took the handler off Q.
        Assert.Equal(["A:select", "A:deselect"], _ran);
    }

    /// <summary>
    /// Plain names that the switch in the test below turns into the matching removal; the last one
    /// falls to its default arm.
    /// </summary>
    public static TheoryData<string> Disappearances => ["destroyed", "inactive", "parent inactive", "anchor destroyed"];

    [Theory]
    [MemberData(nameof(Disappearances))]
    public void A_zone_or_anchor_that_goes_away_closes_the_button_on_the_next_frame(string how)
    {
        var holder = _rig.H.Host.Spawn("map");
        var a = Zone("A");
        // The holder lets one case switch off just the parent. Keeping the world position leaves
        // the zone and its anchor where Zone put them.
        a.SetParent(holder, keepWorldPosition: true);
        Event_更新_交互按钮.Trigger(Offer(a));
        _rig.H.Step();

        switch (how)
        {
            case "destroyed": a.Destroy(); break;
            case "inactive": a.SetActive(false); break;
            case "parent inactive": holder.SetActive(false); break;
            // Here the zone itself stays active, and losing the anchor alone must be enough to
            // close the button.
            default: a.Find("anchor")!.Destroy(); break;
        }
        _rig.H.Step(2);
        PressQ();

        Assert.False(Button._可见性);
        // The deselect action still runs, once, although its zone or anchor is gone, and Q
        // afterwards adds no "A:act".
        Assert.Equal(["A:select", "A:deselect"], _ran);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void A_request_about_a_zone_already_gone_closes_whatever_is_shown()
    {
        var a = Zone("A");
        var gone = Zone("gone");
        gone.SetActive(false);
        Event_更新_交互按钮.Trigger(Offer(a));

        // Although this asks to show, the zone is inactive, so it acts as a close: A is deselected
        // and "gone:select" never runs.
        Event_更新_交互按钮.Trigger(Offer(gone));

        Assert.False(Button._可见性);
        Assert.Equal(["A:select", "A:deselect"], _ran);
    }

    [Fact]
    public void Losing_the_camera_leaves_the_button_where_it_was_with_one_warning()
    {
        Event_更新_交互按钮.Trigger(Offer(Zone("A")));
        _rig.H.Step();
        var before = Button.GetComponent<RectTransform>()!.ScreenRect.Center;

        Mgr_Camera.Instance.Node.Destroy();
        // Five frames pass without a camera, yet one warning is expected, so the loss must not be
        // reported on each frame.
        _rig.H.Step(5);

        Assert.Equal(before, Button.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Single(_rig.Log.Messages(LogLevel.Warning), m => m.Contains("镜头"));
        Assert.Empty(_rig.Errors);
    }
}
