using Engine.Rendering;
using Engine.UI;

/// <summary>The level select's part of the "Mgr_UI" template: a narrow sticky note on the left edge
/// with a heading and one button per level, so the level stays playable beside it. Only the note
/// takes clicks.</summary>
internal static class UI_歪瓜Layout
{
    private const int NoteWidth = 240;
    private const int NoteHeight = 470;
    private const float NoteX = 140f;
    private const float HeadingSize = 26f;
    private const float CaptionSize = 22f;
    private const int ButtonWidth = 200;
    private const int ButtonHeight = 50;
    private const float FirstButtonY = 140f;
    private const float ButtonGap = 60f;

    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    public static UI_歪瓜 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_歪瓜>(parent);
        var note = UiNodes.Placed(panel.Node, "便签", new Vector2(NoteX, 0f), new Vector2(NoteWidth, NoteHeight), LeftMiddle);
        UiNodes.Picture(note, "纸", UiArt.StickyNote(NoteWidth, NoteHeight), Vector2.Zero);
        var heading = UiNodes.Placed(note, "标题", new Vector2(0f, 200f), new Vector2(NoteWidth, 40f));
        UiNodes.Label(heading, "选关", HeadingSize, Palette.Ink, TextAlignment.MiddleCenter);

        panel._Btn_紧急起床 = AddButton(note, "_Btn_紧急起床", "紧急起床", 0);
        panel._Btn_Borvik买瓜 = AddButton(note, "_Btn_Borvik买瓜", "Borvik买瓜", 1);
        panel._Btn_超绝自行车 = AddButton(note, "_Btn_超绝自行车", "超绝自行车", 2);
        panel._Btn_雷霆大钢卷 = AddButton(note, "_Btn_雷霆大钢卷", "雷霆大钢卷", 3);
        panel._Btn_商业街 = AddButton(note, "_Btn_商业街", "商业街", 4);
        panel._Btn_查岗的校长 = AddButton(note, "_Btn_查岗的校长", "查岗的校长", 5);
        return panel;
    }

    private static Button AddButton(Node note, string name, string caption, int row)
    {
        var image = UiNodes.Picture(note, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, Palette.Paper), new Vector2(0f, FirstButtonY - row * ButtonGap));
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, Palette.Ink, TextAlignment.MiddleCenter);
        return button;
    }
}
