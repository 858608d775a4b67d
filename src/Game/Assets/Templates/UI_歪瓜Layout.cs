using Engine.Rendering;
using Engine.UI;

/// <summary>The level select's part of the "Mgr_UI" template: a wide sticky note at the top centre,
/// between the HUD's clock and its pause button, with a heading and the level buttons in two rows
/// of three, so the level stays playable below it. Only the note takes clicks. The captions are
/// the map names; the panel reads them from the map table when it starts.</summary>
internal static class UI_歪瓜Layout
{
    private const int NoteWidth = 660;
    private const int NoteHeight = 170;
    private const float NoteTop = 8f;
    private const float HeadingSize = 24f;
    private const float HeadingY = 60f;
    private const float CaptionSize = 22f;
    private const int ButtonWidth = 196;
    private const int ButtonHeight = 46;
    private const float ColumnGap = 210f;
    private const float FirstRowY = 14f;
    private const float RowGap = 56f;
    private const int Columns = 3;

    private static readonly Vector2 TopMiddle = new(0.5f, 1f);

    public static UI_歪瓜 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_歪瓜>(parent);
        var note = UiNodes.Placed(panel.Node, "便签", new Vector2(0f, -NoteTop - NoteHeight / 2f), new Vector2(NoteWidth, NoteHeight), TopMiddle);
        UiNodes.Picture(note, "纸", UiArt.StickyNote(NoteWidth, NoteHeight), Vector2.Zero);
        var heading = UiNodes.Placed(note, "标题", new Vector2(0f, HeadingY), new Vector2(NoteWidth, 34f));
        UiNodes.Label(heading, "选关（V 键开关）", HeadingSize, Palette.Ink, TextAlignment.MiddleCenter);

        panel._Btn_紧急起床 = AddButton(note, "_Btn_紧急起床", "紧急起床", 0);
        panel._Btn_Borvik买瓜 = AddButton(note, "_Btn_Borvik买瓜", "西瓜与陨石坑", 1);
        panel._Btn_超绝自行车 = AddButton(note, "_Btn_超绝自行车", "超绝自行车", 2);
        panel._Btn_雷霆大钢卷 = AddButton(note, "_Btn_雷霆大钢卷", "雷霆大钢卷", 3);
        panel._Btn_商业街 = AddButton(note, "_Btn_商业街", "商业街", 4);
        panel._Btn_查岗的校长 = AddButton(note, "_Btn_查岗的校长", "查岗的校长", 5);
        return panel;
    }

    // Buttons fill the rows left to right, in the order of the levels.
    private static Button AddButton(Node note, string name, string caption, int index)
    {
        var at = new Vector2((index % Columns - 1) * ColumnGap, FirstRowY - index / Columns * RowGap);
        var image = UiNodes.Picture(note, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, Palette.Paper), at);
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, Palette.Ink, TextAlignment.MiddleCenter);
        return button;
    }
}
