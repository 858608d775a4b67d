using Engine.Rendering;
using Engine.UI;

/// <summary>The pause panel's part of the "Mgr_UI" template: the world dimmed behind a ruled sheet
/// with a heading, the two volume sliders and the three buttons stacked underneath. The sliders start
/// at 1, the sound sources' own starting volume. As the title's settings the restart button is
/// gone and the other two close up, centred in the space it leaves.</summary>
internal static class UI_PauseLayout
{
    private const int SheetWidth = 560;
    private const int SheetHeight = 520;
    private const float FirstRule = 96f;
    private const float RuleGap = 44f;
    private const float MarginLine = 64f;
    // Labels start this far right of the red margin line, clear of it.
    private const float LabelInset = 16f;
    private const float LabelWidth = 110f;
    private const float ButtonStep = 76f;
    private const float FirstButtonY = -40f;
    private const float HeadingSize = 34f;
    private const float LabelSize = 28f;
    private const float CaptionSize = 28f;
    private const int ButtonWidth = 300;
    private const int ButtonHeight = 60;
    private const float SliderWidth = 300f;
    private const float SliderHeight = 40f;
    private const float BarThickness = 12f;
    private const float KnobRadius = 16f;

    private static readonly Color Dim = Palette.Ink.WithAlpha(0.6f);
    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);
    private static readonly Color Bar = Palette.PaperRule;

    public static UI_Pause Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_Pause>(parent);
        var node = panel.Node;
        // Dims the world and takes every click that misses the sheet.
        UiNodes.Stretched(node, "遮罩").Add<Image>(i => i.Color = Dim);

        var sheet = UiNodes.Placed(node, "纸张", Vector2.Zero, new Vector2(SheetWidth, SheetHeight));
        UiNodes.Picture(sheet, "阴影", UiArt.Flat(SheetWidth, SheetHeight, UiArt.PanelRadius), new Vector2(7f, -9f), ShadowTint);
        UiNodes.Picture(sheet, "纸", UiArt.RuledPaper(SheetWidth, SheetHeight, FirstRule, RuleGap, MarginLine), Vector2.Zero);

        var heading = UiNodes.Placed(sheet, "标题", new Vector2(0f, 206f), new Vector2(SheetWidth - 2f * MarginLine, 60f));
        panel._Text_标题 = UiNodes.Label(heading, "设置", HeadingSize, Palette.Ink, TextAlignment.MiddleCenter);

        panel._Slider_音乐 = AddVolume(sheet, "_Slider_音乐", "音乐", 120f);
        panel._Slider_音效 = AddVolume(sheet, "_Slider_音效", "音效", 50f);

        panel._Btn_关闭 = AddButton(sheet, "_Btn_关闭", "继续", FirstButtonY, Palette.RedPen, Palette.Paper);
        panel._Btn_重新开始本关卡 = AddButton(sheet, "_Btn_重新开始本关卡", "重新开始", FirstButtonY - ButtonStep, Palette.Paper, Palette.Ink);
        panel._Btn_返回主页 = AddButton(sheet, "_Btn_返回主页", "返回主页", FirstButtonY - 2f * ButtonStep, Palette.Paper, Palette.Ink);
        return panel;
    }

    /// <summary>Stacks the buttons for the panel's job: three in a level; on the title two, moved down
    /// by half a step so the gap is shared above and below them.</summary>
    public static void PlaceButtons(UI_Pause panel, bool inLevel)
    {
        var top = inLevel ? FirstButtonY : FirstButtonY - ButtonStep / 2f;
        Place(panel._Btn_关闭, top);
        Place(panel._Btn_重新开始本关卡, top - ButtonStep);
        Place(panel._Btn_返回主页, top - (inLevel ? 2f : 1f) * ButtonStep);
    }

    private static void Place(Button? button, float y)
    {
        if (button?.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    // A label on the left and a slider from 0 to 1: a pale bar, a red fill up to the value and a knob.
    private static Slider AddVolume(Node sheet, string name, string caption, float y)
    {
        var labelX = -SheetWidth / 2f + MarginLine + LabelInset + LabelWidth / 2f;
        var label = UiNodes.Placed(sheet, name + "_名称", new Vector2(labelX, y), new Vector2(LabelWidth, SliderHeight));
        UiNodes.Label(label, caption, LabelSize, Palette.Ink, TextAlignment.MiddleLeft);

        var node = UiNodes.Placed(sheet, name, new Vector2(60f, y), new Vector2(SliderWidth, SliderHeight));
        // Clear but hit-testable: presses anywhere along the slider's height move it.
        node.Add<Image>(i => i.Color = Color.Clear);
        var inset = (SliderHeight - BarThickness) / 2f;
        UiNodes.Stretched(node, "背景", top: inset, bottom: inset).Add<Image>(i => i.Color = Bar);
        var fill = UiNodes.Stretched(node, "填充", top: inset, bottom: inset);
        fill.Add<Image>(i => i.Color = Palette.RedPen);
        var knob = node.AddChild("手柄");
        knob.Add<RectTransform>(r =>
        {
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.SizeDelta = new Vector2(2f * KnobRadius, 2f * KnobRadius - SliderHeight);
        });
        knob.Add<Image>(i => i.Sprite = ProceduralSprites.Circle(KnobRadius, Palette.Paper, UiArt.Outline, Palette.Ink, 1f, "volume-knob"));

        return node.Add<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.SetValueWithoutNotify(1f);
            s.FillRect = fill.Get<RectTransform>();
            s.HandleRect = knob.Get<RectTransform>();
        });
    }

    private static Button AddButton(Node sheet, string name, string caption, float y, Color face, Color ink)
    {
        var image = UiNodes.Picture(sheet, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, face), new Vector2(0f, y));
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, ink, TextAlignment.MiddleCenter);
        return button;
    }
}
