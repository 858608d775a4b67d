using Engine.Rendering;
using Engine.UI;

/// <summary>The object template "Mgr_UI": the UI root (a canvas laid out at 1280x720, a canvas group
/// and the registry) with every panel under it, bottom to top, each stretched over the screen on a
/// canvas of its own that the registry sorts.</summary>
public static class Mgr_UITemplate
{
    public const string Path = "Mgr_UI";

    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Registers the template; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    /// <summary>The root's own parts: the canvas, the canvas group and the registry. Panels added
    /// before the root joins a scene are found when it does.</summary>
    internal static void BuildRoot(Node root)
    {
        root.Add<Canvas>(c => c.ReferenceResolution = ReferenceResolution);
        root.Add<CanvasGroup>();
        root.Add<Mgr_UI>();
    }

    /// <summary>An empty panel object: stretched over its parent, with its own canvas.</summary>
    internal static T AddPanel<T>(Node parent) where T : UIPanelBase, new() => PanelNode(parent, typeof(T).Name).Add<T>();

    /// <summary>The transition overlay: a circle iris image and a rectangle wipe, both in ink.</summary>
    internal static UI_LoadingMask AddLoadingMask(Node parent)
    {
        var node = PanelNode(parent, nameof(UI_LoadingMask));
        var circle = Stretched(node, "_Img_SDF_圆形遮罩").Add<Image>(i =>
        {
            i.Color = Palette.Ink;
            i.Material = new Material("SDF_圆形遮罩", Shaders.CircleMask);
        });
        var rectNode = Stretched(node, "_Rect_矩形锚点");
        rectNode.Add<Image>(i => i.Color = Palette.Ink);
        var rect = rectNode.Get<RectTransform>()!;
        return node.Add<UI_LoadingMask>(m =>
        {
            m._Img_SDF_圆形遮罩 = circle;
            m._Rect_矩形锚点 = rect;
        });
    }

    private static void Build(Node root)
    {
        BuildRoot(root);
        UI_MainMenuLayout.Add(root);
        UI_InGameLayout.Add(root);
        UI_试卷Layout.Add(root);
        UI_歪瓜Layout.Add(root);
        UI_对话Layout.Add(root);
        UI_确认界面Layout.Add(root);
        UI_PauseLayout.Add(root);
        UI_游戏结束Layout.Add(root);
        AddLoadingMask(root);
    }

    private static Node PanelNode(Node parent, string name)
    {
        var node = Stretched(parent, name);
        // Sorts on its own: the registry gives each panel its place in the stack.
        node.Add<Canvas>(c => c.OverrideSorting = true);
        return node;
    }

    private static Node Stretched(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.Add<RectTransform>(r => r.Stretch(Vector2.Zero, Vector2.One));
        return node;
    }
}
