/*
 * Tests the panel registry Mgr_UI and the show and hide behaviour of UIPanelBase on a headless
 * host. Reading Mgr_UI.Instance yields a registry built from the registered template, either the
 * game's own or one that FromTemplate puts in its place to add, repeat or leave out panels. Tests
 * then look panels up by type and check their sorting order, visibility and logged messages. Host
 * frames matter here: panels start on the first step, and drawing and clicks are checked after
 * F_Init and a further step.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI;

public sealed class Mgr_UITests : IDisposable
{
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Field order matters: the recorder exists before the host and is disposed after it, so
    /// messages logged while the host is set up are caught too.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    /// <summary>
    /// Content has to be registered before a test first reads Mgr_UI.Instance, since the UI root
    /// comes from a registered template.
    /// </summary>
    public Mgr_UITests() => GameBoot.RegisterContent(_h.Host);

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    // The registry from a template of our own, in place of the game's.
    private Mgr_UI FromTemplate(Action<Node> panels)
    {
        // Registers under the path of the game's template, so this has to run before Instance is
        // read below; the extra panels are added under the root that BuildRoot prepares.
        _h.Host.Templates.Register(Mgr_UITemplate.Path, root =>
        {
            Mgr_UITemplate.BuildRoot(root);
            panels(root);
        });
        return Mgr_UI.Instance;
    }

    /// <summary>
    /// Adds the panels the registry requires, in stacking order. One type can be left out through
    /// without, and afterPause adds nodes straight after UI_Pause, which is how a duplicate gets
    /// between two required panels.
    /// </summary>
    private static void RequiredPanels(Node root, Type? without = null, Action<Node>? afterPause = null)
    {
        void Add<T>() where T : UIPanelBase, new()
        {
            if (typeof(T) != without)
                Mgr_UITemplate.AddPanel<T>(root);
        }

        Add<UI_MainMenu>();
        Add<UI_InGame>();
        Add<UI_试卷>();
        Add<UI_歪瓜>();
        Add<UI_对话>();
        Add<UI_确认界面>();
        Add<UI_Pause>();
        afterPause?.Invoke(root);
        Add<UI_游戏结束>();
        Mgr_UITemplate.AddLoadingMask(root);
    }

    private static int Order(UIPanelBase panel) => panel.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void The_game_template_registers_the_nine_panels_and_stacks_them_in_order()
    {
        var ui = Mgr_UI.Instance;

        // Pairs each panel, in the order of the node tree, with its sorting order, so one
        // comparison checks the set of panels, their sequence and the steps of 100.
        var stack = ui.Node.GetAllInChildren<UIPanelBase>().Select(p => (p.GetType().Name, Order(p))).ToArray();

        (string, int)[] expected =
        [
            ("UI_MainMenu", 100), ("UI_InGame", 200), ("UI_试卷", 300), ("UI_歪瓜", 400), ("UI_对话", 500),
            ("UI_确认界面", 600), ("UI_Pause", 700), ("UI_游戏结束", 800), ("UI_LoadingMask", 900),
        ];
        Assert.Equal(expected, stack);
        Assert.Same(ui, Mgr_UI.Instance);
        Assert.Single(_h.Host.FindAll<Mgr_UI>());
        Assert.Empty(_log.Messages(LogLevel.Error));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Of_two_panels_of_one_type_the_first_is_kept_and_the_second_switched_off()
    {
        var ui = FromTemplate(root => RequiredPanels(root,
            afterPause: r => Mgr_UITemplate.AddPanel<UI_Pause>(r).Node.Name = "UI_Pause (1)"));

        var pause = ui.F_GetUIPanel<UI_Pause>();

        Assert.Equal("UI_Pause", pause.Node.Name);
        // The duplicate takes no place in the stack: the kept panel stays at 700 and the next type
        // still gets 800.
        Assert.Equal(700, Order(pause));
        Assert.False(ui.Node.Find("UI_Pause (1)")!.ActiveSelf);
        Assert.Equal(800, Order(ui.F_GetUIPanel<UI_游戏结束>()));
        Assert.Equal(["重复UIPanel类型: UI_Pause，将保留第一个实例: UI_Pause"], _log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_panel_is_one_error_and_the_others_keep_their_places()
    {
        var ui = FromTemplate(root => RequiredPanels(root, without: typeof(UI_歪瓜)));

        Assert.Equal(["缺少必要的UIPanel类型: UI_歪瓜，请确保在UIManager的子物体中添加该类型的UIPanel组件。"],
            _log.Messages(LogLevel.Error));
        // UI_歪瓜 would have had 400. Its place stays empty and UI_对话 keeps 500, so orders follow
        // the required list and not the number of panels found.
        Assert.Equal(500, Order(ui.F_GetUIPanel<UI_对话>()));
        Assert.Equal(900, Order(ui.F_GetUIPanel<UI_LoadingMask>()));
        var e = Assert.Throws<KeyNotFoundException>(ui.F_GetUIPanel<UI_歪瓜>);
        Assert.Equal("没有找到类型为 UI_歪瓜 的UIPanelBase", e.Message);
    }

    [Fact]
    public void Panels_are_found_by_their_exact_type_only()
    {
        var ui = Mgr_UI.Instance;

        // Every registered panel derives from UIPanelBase, so a lookup that accepted subclasses
        // would return one here instead of throwing.
        var e = Assert.Throws<KeyNotFoundException>(ui.F_GetUIPanel<UIPanelBase>);
        Assert.Equal("没有找到类型为 UIPanelBase 的UIPanelBase", e.Message);
    }

    [Fact]
    public void A_panel_outside_the_required_list_is_registered_and_hidden_and_keeps_its_own_order()
    {
        var ui = FromTemplate(root =>
        {
            RequiredPanels(root);
            var extra = Mgr_UITemplate.AddPanel<ExtraPanel>(root);
            // 42 is no multiple of 100, so it can't be mistaken for an assigned place. The node is
            // also switched off, to show that registering wakes it while leaving it invisible.
            extra.GetComponent<Canvas>()!.SortingOrder = 42;
            extra.Node.SetActive(false);
        });

        var panel = ui.F_GetUIPanel<ExtraPanel>();

        Assert.True(panel.Node.ActiveSelf);
        Assert.False(panel._可见性);
        Assert.Equal(0f, panel._CG.Alpha);
        Assert.Equal(42, Order(panel));
    }

    [Fact]
    public void Nothing_of_the_ui_shows_or_takes_a_click_before_it_is_switched_on()
    {
        var ui = Mgr_UI.Instance;
        // This first frame has to pass before the mask is shown, because a panel shown earlier is
        // hidden again when it starts.
        _h.Step();
        ui.F_GetUIPanel<UI_LoadingMask>().F_直接显示();

        _h.Step();
        // The mask is visible by now, so an empty draw queue and a raycast without a hit come from
        // the UI root still being off, not from a lack of content.
        Assert.Empty(_h.Host.Rendering.Queue.Commands);
        Assert.Null(_h.Host.UI.Raycast(Centre));

        ui.F_Init();
        _h.Step();
        Assert.NotEmpty(_h.Host.Rendering.Queue.Commands);
        Assert.NotNull(_h.Host.UI.Raycast(Centre));
    }

    [Fact]
    public void A_panel_shown_before_the_first_frame_is_hidden_again()
    {
        var ui = Mgr_UI.Instance;
        var pause = ui.F_GetUIPanel<UI_Pause>();
        pause.F_显示();

        _h.Step();
        Assert.False(pause._可见性);
        Assert.Equal(0f, pause._CG.Alpha);

        pause.F_显示();
        _h.Step();
        Assert.True(pause._可见性);
    }

    [Fact]
    public void Hiding_all_but_the_overlay_leaves_a_cover_up_and_blocking()
    {
        var ui = Mgr_UI.Instance;
        ui.F_Init();
        _h.Step();
        var hud = ui.F_GetUIPanel<UI_InGame>();
        var pause = ui.F_GetUIPanel<UI_Pause>();
        hud.F_显示();
        pause.F_显示();
        Event_请求LoadingMask.Trigger_矩形遮罩(0.5f, true, Enum_矩形运动方向.右, null);
        // The wipe lasts 0.5 s, so after 0.6 s it fully covers the screen.
        _h.StepSeconds(0.6f);

        ui.F_隐藏所有面板(typeof(UI_LoadingMask));

        var mask = ui.F_GetUIPanel<UI_LoadingMask>();
        Assert.True(mask._可见性);
        Assert.True(mask._CG.BlocksRaycasts);
        // The raycast hits a child of the mask, hence the comparison with the hit node's parent.
        Assert.Same(mask.Node, _h.Host.UI.Raycast(Centre)!.Node.Parent);
        Assert.False(hud._可见性);
        Assert.False(pause._可见性);
        Assert.Equal(0f, pause._CG.Alpha);
    }

    [Fact]
    public void Destroyed_panels_are_skipped_and_cannot_be_found()
    {
        var ui = Mgr_UI.Instance;
        // The step after Destroy lets the removal take effect before the bulk calls run; those
        // must then pass over the dead entry without throwing.
        ui.F_GetUIPanel<UI_Pause>().Node.Destroy();
        _h.Step();

        ui.F_隐藏所有面板();
        ui.F_直接隐藏所有面板();
        ui.F_初始化所有面板();

        Assert.Throws<KeyNotFoundException>(ui.F_GetUIPanel<UI_Pause>);
        Assert.NotNull(ui.F_GetUIPanel<UI_游戏结束>());
    }

    [Theory]
    [InlineData(nameof(UIPanelBase.F_直接显示), 1f, true)]
    [InlineData(nameof(UIPanelBase.F_显示), 1f, true)]
    [InlineData(nameof(UIPanelBase.F_直接隐藏), 0f, false)]
    [InlineData(nameof(UIPanelBase.F_隐藏), 0f, false)]
    public void A_plain_panel_shows_and_hides_through_a_canvas_group_it_adds_itself(string operation, float alpha, bool on)
    {
        var panel = _h.Host.Spawn("panel").Add<ExtraPanel>();
        panel.F_Init();
        // Puts the panel in the opposite state first, so the operation under test has to change
        // something. Without this, a hide that did nothing would pass, as F_Init already leaves
        // the panel hidden.
        if (on)
            panel.F_直接隐藏();
        else
            panel.F_直接显示();

        Action run = operation switch
        {
            nameof(UIPanelBase.F_直接显示) => panel.F_直接显示,
            nameof(UIPanelBase.F_显示) => panel.F_显示,
            nameof(UIPanelBase.F_直接隐藏) => panel.F_直接隐藏,
            _ => panel.F_隐藏,
        };
        run();

        // Single also proves that repeated calls reuse one CanvasGroup and don't add another.
        var group = Assert.Single(panel.Node.GetAll<CanvasGroup>());
        Assert.Equal((alpha, on, on, on), (group.Alpha, group.Interactable, group.BlocksRaycasts, panel._可见性));
    }

    [Fact]
    public void Init_wakes_an_inactive_panel_hidden()
    {
        var node = _h.Host.Spawn("panel");
        var panel = node.Add<ExtraPanel>();
        // Shown and then switched off, so F_Init has two things to undo: the inactive node and the
        // visible state.
        panel.F_直接显示();
        node.SetActive(false);

        panel.F_Init();

        Assert.True(node.ActiveInHierarchy);
        Assert.False(panel._可见性);
        Assert.Equal(0f, panel._CG.Alpha);
    }

    [Fact]
    public void Showing_a_canvas_group_turns_all_three_switches_together()
    {
        var group = _h.Host.Spawn("group").Add<CanvasGroup>();

        Mgr_UI.F_CG_设置可见(group, false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Mgr_UI.F_CG_设置可见(group, true);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    /// <summary>
    /// A panel with no overrides and no place in the required list, so what it does is the base
    /// class's behaviour alone.
    /// </summary>
    private sealed class ExtraPanel : UIPanelBase
    {
    }
}
