using Engine.Rendering;
using Engine.UI;

/// <summary>The dialogue panel's part of the "Mgr_UI" template: a ruled-paper box 1180 x 190 at the
/// bottom centre, the portrait in the margin on its left, the speaker's name above the line, and a
/// small mark at the bottom-right while a complete line waits for a key.</summary>
internal static class UI_对话Layout
{
    private const int BoxWidth = 1180;
    private const int BoxHeight = 190;
    private const float BottomGap = 24f;
    private const float FirstRule = 84f;
    private const float RuleGap = 40f;
    private const float MarginLine = 186f;
    private const float TextLeft = 206f;
    private const float TextRight = 44f;
    private const float NameSize = 26f;
    private const float LineSize = 28f;
    // The typing step the game plays at; 0.2 would stretch a 24-character line to 4.8 s.
    private const float TypingInterval = 0.05f;

    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.22f);

    public static UI_对话 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_对话>(parent);
        var node = panel.Node;
        // Clear and full-screen: while the box shows, taps stay away from the panels below.
        UiNodes.Stretched(node, "遮挡").Add<Image>(i => i.Color = Color.Clear);

        var anchor = UiNodes.Placed(node, "_Tsf_锚点", new Vector2(0f, BottomGap + BoxHeight / 2f), new Vector2(BoxWidth, BoxHeight),
            anchor: new Vector2(0.5f, 0f));
        UiNodes.Picture(anchor, "阴影", UiArt.Flat(BoxWidth, BoxHeight, UiArt.PanelRadius), new Vector2(5f, -7f), ShadowTint);
        UiNodes.Picture(anchor, "纸", UiArt.RuledPaper(BoxWidth, BoxHeight, FirstRule, RuleGap, MarginLine), Vector2.Zero);

        var portraitX = -BoxWidth / 2f + (MarginLine - 16f) / 2f;
        var portrait = UiNodes.Picture(anchor, "_Img_对话框", Portraits.Get("portrait_旁白"), new Vector2(portraitX, 0f));

        // The name sits in the strip above the first rule; the line's rows sit on the rules.
        var lineTop = FirstRule + 2f - RuleGap;
        var nameNode = UiNodes.Stretched(anchor, "_Text_说话的人Name", TextLeft, TextRight, 10f, BoxHeight - lineTop);
        var name = UiNodes.Label(nameNode, "", NameSize, Palette.RedPen, TextAlignment.MiddleLeft);
        var lineNode = UiNodes.Stretched(anchor, "_Text_对话文本", TextLeft, TextRight, lineTop, 8f);
        var line = UiNodes.Label(lineNode, "", LineSize, Palette.Ink, TextAlignment.TopLeft);
        line.LineSpacing = RuleGap / LineSize;

        var hint = UiNodes.Picture(anchor, "_Img_翻页提示", UiArt.NextMark(20f, Palette.RedPen),
            new Vector2(BoxWidth / 2f - 36f, -BoxHeight / 2f + 24f), Color.White.WithAlpha(0f));

        panel._Img_对话框 = portrait;
        panel._Text_说话的人Name = name;
        panel._Text_对话文本 = line;
        panel._Tsf_锚点 = anchor.Transform;
        panel._Img_翻页提示 = hint;
        panel._打字间隔 = TypingInterval;
        return panel;
    }
}
