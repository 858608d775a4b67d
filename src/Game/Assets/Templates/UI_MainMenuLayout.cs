/*
 * Builds the main menu's node tree in one pass and returns the panel component with its button
 * references filled in. Add creates the panel, lays down the paper, title and picture, then makes
 * each button through AddButton and stores it in a panel field. AddSupport builds the corner
 * widget through AddIconButton and hands the parts to that widget's own component. Nothing is kept
 * between calls and no click handler is attached here, so the fields are how other code reaches
 * the buttons.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>The main menu's part of the "Mgr_UI" template: a ruled sheet over the whole screen, the
/// title at the top, the boy on the left, the four buttons on the right (start in red, the others on
/// paper) and the support widget in the bottom-right corner.</summary>
internal static class UI_MainMenuLayout
{
    private const int SheetWidth = 1280;
    private const int SheetHeight = 720;
    private const int ButtonWidth = 280;
    private const int ButtonHeight = 64;
    private const float ButtonX = 300f;
    private const float FirstButtonY = 90f;
    /// <summary>
    /// Measured centre to centre: buttons 64 high at a step of 84 leave 20 between neighbours, and
    /// a step under 64 would make them overlap.
    /// </summary>
    private const float ButtonGap = 84f;
    private const float CaptionSize = 28f;
    private const float TitleSize = 84f;
    private const float HintSize = 18f;
    private const float BoySize = 360f;
    private const float IconSize = 44f;

    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);

    public static UI_MainMenu Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_MainMenu>(parent);
        var node = panel.Node;
        // The paper is 24 short of the sheet each way, 1256 x 696, so centred it leaves a border
        // of 12 on every side.
        UiNodes.Picture(node, "纸", UiArt.RuledPaper(SheetWidth - 24, SheetHeight - 24, 96f, 40f, 110f), Vector2.Zero);

        var titleNode = UiNodes.Placed(node, "标题", new Vector2(40f, 250f), new Vector2(900f, 110f));
        UiNodes.Label(titleNode, GameBoot.Title, TitleSize, Palette.Ink, TextAlignment.MiddleCenter);
        // The title box ends at 250 - 55 = 195 and this bar's top is at 189, so 6 lie between
        // them; move the two together.
        var underline = UiNodes.Placed(node, "标题下划线", new Vector2(40f, 186f), new Vector2(520f, 6f));
        underline.Add<Image>(i => i.Color = Palette.RedPen);

        var boy = UiNodes.Placed(node, "小明", new Vector2(-290f, -60f), new Vector2(BoySize, BoySize));
        // The boy's box ends at -60 - 180 = -240 and the shadow's centre lies 20 lower. Its width
        // follows BoySize (252 at 360), but its position is a fixed number.
        UiNodes.Picture(node, "小明阴影", ProceduralSprites.Shadow(new Vector2(BoySize * 0.7f, 40f), Palette.Ink, 0.25f, 1f),
            new Vector2(-290f, -260f));
        boy.Add<Image>(i => i.Sprite = Portraits.Get("portrait_小明"));

        panel._Btn_开始游戏 = AddButton(node, "_Btn_开始游戏", "开始游戏", 0, Palette.RedPen, Palette.Paper);
        panel._Btn_重新开始 = AddButton(node, "_Btn_重新开始", "新的游戏", 1, Palette.Paper, Palette.Ink);
        panel._Btn_游戏设置 = AddButton(node, "_Btn_游戏设置", "游戏设置", 2, Palette.Paper, Palette.Ink);
        panel._Btn_退出游戏 = AddButton(node, "_Btn_退出游戏", "退出游戏", 3, Palette.Paper, Palette.Ink);

        AddSupport(node);
        return panel;
    }

    private static Button AddButton(Node parent, string name, string caption, int row, Color face, Color ink)
    {
        // Rows count downwards from 0: row 3 gives 90 - 3 * 84 = -162.
        var position = new Vector2(ButtonX, FirstButtonY - row * ButtonGap);
        UiNodes.Picture(parent, name + "阴影", UiArt.Flat(ButtonWidth, ButtonHeight, UiArt.ButtonRadius), position + new Vector2(5f, -6f), ShadowTint);
        var image = UiNodes.Picture(parent, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, face), position);
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, ink, TextAlignment.MiddleCenter);
        return button;
    }

    private static void AddSupport(Node parent)
    {
        // Anchored to the bottom-right corner, so the offsets run left and up from there: half of
        // 260 x 100 taken from (150, 70) leaves 20 to both edges.
        var widget = UiNodes.Placed(parent, nameof(UI_MainMenu_一键三连), new Vector2(-150f, 70f), new Vector2(260f, 100f), new Vector2(1f, 0f));
        var like = AddIconButton(widget, "_Btn_点赞", -80f, Palette.RedPen);
        var coin = AddIconButton(widget, "_Btn_投币", 0f, Palette.Hazard);
        var star = AddIconButton(widget, "_Btn_收藏", 80f, Palette.Uniform);
        var thanksNode = UiNodes.Placed(widget, "_CG_三连成功文本提示", new Vector2(0f, -42f), new Vector2(260f, 24f));
        UiNodes.Label(thanksNode, "感谢支持！", HintSize, Palette.Ink, TextAlignment.MiddleCenter);
        // Alpha 0 keeps the thanks out of sight until something raises it through the widget's
        // field.
        var thanks = thanksNode.Add<CanvasGroup>(g => g.Alpha = 0f);
        widget.Add<UI_MainMenu_一键三连>(w =>
        {
            w._Btn_点赞 = like;
            w._Btn_投币 = coin;
            w._Btn_收藏 = star;
            w._CG_三连成功文本提示 = thanks;
        });
    }

    // The icon is the button's first child: it starts as an empty ring and fills in its colour.
    private static Button AddIconButton(Node parent, string name, float x, Color fill)
    {
        var ring = UiNodes.Picture(parent, name, ProceduralSprites.Circle(IconSize / 2f, Palette.Paper, UiArt.Outline, Palette.Ink, 1f), new Vector2(x, 10f));
        var icon = UiNodes.Placed(ring.Node, "图标", Vector2.Zero, new Vector2(IconSize - 10f, IconSize - 10f));
        icon.Add<Image>(i =>
        {
            // White, so that the image's colour alone decides the tint; 34 across inside the
            // ring's 44 leaves 5 all round.
            i.Sprite = ProceduralSprites.Circle((IconSize - 10f) / 2f, Color.White, 0f, default, 1f);
            i.Color = fill;
            i.FillMethod = FillMethod.Vertical;
            i.FillOrigin = FillOrigin.Bottom;
            i.FillAmount = 0.35f;
        });
        return ring.Node.Add<Button>();
    }
}
