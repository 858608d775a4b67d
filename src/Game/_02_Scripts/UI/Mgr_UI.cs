using System.Globalization;
using Engine.UI;
using YZK;

/// <summary>The UI root and panel registry. When it is created it finds every panel under it,
/// registers each under its exact type, gives the required panels their drawing order, and
/// initialises and hides them; afterwards it hands a panel to whoever asks for its type. There is no
/// panel stack: each panel shows and hides itself.</summary>
public sealed class Mgr_UI : YZK_MonoSingleton<Mgr_UI>
{
    private const string Area = "UI";
    private const int SortingStep = 100;

    private readonly Dictionary<Type, UIPanelBase> _Dict_UIPanel = [];

    // Bottom to top: position i draws at 100 × (i + 1).
    private readonly List<Type> _List_UIPanelType =
    [
        typeof(UI_MainMenu),
        typeof(UI_InGame),
        typeof(UI_试卷),
        typeof(UI_歪瓜),
        typeof(UI_对话),
        typeof(UI_确认界面),
        typeof(UI_Pause),
        typeof(UI_游戏结束),
        typeof(UI_LoadingMask),
    ];

    public CanvasGroup _CG = null!;

    /// <summary>Built from the "Mgr_UI" template the first time it is asked for.</summary>
    public static new Mgr_UI Instance => InstanceFromTemplate(Mgr_UITemplate.Path);

    /// <summary>Alpha, interactable and pointer blocking of a canvas group, all on or all off.</summary>
    public static void F_CG_设置可见(CanvasGroup cg, bool 可见)
    {
        ArgumentNullException.ThrowIfNull(cg);
        cg.Set(可见 ? 1f : 0f, 可见, 可见);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate root has already destroyed itself.
        if (_instance != this)
            return;
        _CG = GetComponent<CanvasGroup>() ?? Node.Add<CanvasGroup>();
        // Nothing of the UI shows or takes a click until F_Init.
        F_CG_设置可见(_CG, false);
        F_注册全部UIPanel();
        F_初始化所有面板();
    }

    protected override void OnStart() => F_直接隐藏所有面板();

    /// <summary>Shows the whole UI; start-up calls it once, right before the main menu.</summary>
    public void F_Init() => F_CG_设置可见(_CG, true);

    /// <summary>The panel registered under exactly <typeparamref name="TUI"/>; a base type finds nothing.</summary>
    public TUI F_GetUIPanel<TUI>() where TUI : UIPanelBase
    {
        if (_Dict_UIPanel.TryGetValue(typeof(TUI), out var panel) && IsLive(panel))
            return (TUI)panel;
        throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "没有找到类型为 {0} 的UIPanelBase", typeof(TUI).Name));
    }

    /// <summary>Runs every live panel's own hide except the excluded type's, which keeps its state.</summary>
    public void F_隐藏所有面板(Type 排除该面板)
    {
        foreach (var (type, panel) in _Dict_UIPanel)
        {
            if (IsLive(panel) && type != 排除该面板)
                panel.F_隐藏();
        }
    }

    /// <summary>Runs every live panel's own hide.</summary>
    public void F_隐藏所有面板()
    {
        foreach (var panel in _Dict_UIPanel.Values)
        {
            if (IsLive(panel))
                panel.F_隐藏();
        }
    }

    /// <summary>Activates and instantly hides every live panel, in registration order.</summary>
    public void F_初始化所有面板()
    {
        foreach (var panel in _Dict_UIPanel.Values)
        {
            if (IsLive(panel))
                panel.F_Init();
        }
    }

    /// <summary>Instantly hides every live panel, in registration order.</summary>
    public void F_直接隐藏所有面板()
    {
        foreach (var panel in _Dict_UIPanel.Values)
        {
            if (IsLive(panel))
                panel.F_直接隐藏();
        }
    }

    private void F_注册全部UIPanel()
    {
        _Dict_UIPanel.Clear();
        foreach (var panel in Node.GetAllInChildren<UIPanelBase>(includeInactive: true))
        {
            if (panel is null)
                continue;
            var type = panel.GetType();
            if (_Dict_UIPanel.TryGetValue(type, out var first))
            {
                Log.Warning(Area, "重复UIPanel类型: " + type.Name + "，将保留第一个实例: " + first.Node.Name);
                panel.Node.SetActive(false);
                continue;
            }
            _Dict_UIPanel.Add(type, panel);
        }
        for (var i = 0; i < _List_UIPanelType.Count; i++)
        {
            var type = _List_UIPanelType[i];
            if (type is null)
            {
                Log.Error(Area, string.Format(CultureInfo.InvariantCulture, "第{0}个UIPanel类型为null。", i));
            }
            else if (_Dict_UIPanel.TryGetValue(type, out var panel))
            {
                if (panel.GetComponent<Canvas>() is { } canvas)
                    canvas.SortingOrder = SortingStep * (i + 1);
                else
                    Log.Error(Area, type.Name + " 没有自己的Canvas，无法设置排序。");
            }
            else
            {
                Log.Error(Area, "缺少必要的UIPanel类型: " + type.Name + "，请确保在UIManager的子物体中添加该类型的UIPanel组件。");
            }
        }
    }

    private static bool IsLive(UIPanelBase panel) => !panel.IsDestroyed && !panel.Node.IsDestroyed;
}
