using Engine.Rendering;
using Engine.UI;

/// <summary>The confirm dialog's part of the "Mgr_UI" template: the world dimmed behind a yellow sticky
/// note 640 x 300 in the middle, the question across it and the two buttons along its foot. Only the
/// paper is turned a little; the text and the buttons stay square, so what you press is where it looks.</summary>
internal static class UI_确认界面Layout
{
    private const int NoteWidth = 640;
    private const int NoteHeight = 300;
    private const float NoteTilt = -1.5f;
    private const int ButtonWidth = 200;
    private const int ButtonHeight = 64;
    private const float ButtonSpread = 125f;
    private const float ButtonY = -96f;
    private const float QuestionSize = 28f;
    private const float CaptionSize = 28f;

    private static readonly Color Dim = Palette.Ink.WithAlpha(0.4f);
    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);
    private static readonly Color Tape = Palette.Paper.WithAlpha(0.7f);

    public static UI_确认界面 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_确认界面>(parent);
        var node = panel.Node;
        // Dims the world and takes every click that misses the note.
        UiNodes.Stretched(node, "遮罩").Add<Image>(i => i.Color = Dim);

        var note = UiNodes.Placed(node, "便签", new Vector2(0f, 10f), new Vector2(NoteWidth, NoteHeight));
        UiNodes.Picture(note, "阴影", UiArt.Flat(NoteWidth, NoteHeight, UiArt.PanelRadius), new Vector2(8f, -10f), ShadowTint, NoteTilt);
        UiNodes.Picture(note, "纸", UiArt.StickyNote(NoteWidth, NoteHeight), Vector2.Zero, rotation: NoteTilt);
        UiNodes.Picture(note, "胶带", UiArt.Flat(150, 34, 3f), new Vector2(0f, NoteHeight / 2f), Tape, 3f);

        var questionNode = UiNodes.Stretched(note, "_Text_确认内容", 56f, 56f, 50f, 104f);
        var question = UiNodes.Label(questionNode, "", QuestionSize, Palette.Ink, TextAlignment.MiddleCenter);

        var cancel = AddButton(note, "_Btn_取消", "取消", -ButtonSpread, Palette.Paper, Palette.Ink);
        var confirm = AddButton(note, "_Btn_确认", "确认", ButtonSpread, Palette.RedPen, Palette.Paper);

        panel._Text_确认内容 = question;
        panel._Btn_取消 = cancel;
        panel._Btn_确认 = confirm;
        return panel;
    }

    private static Button AddButton(Node note, string name, string caption, float x, Color face, Color ink)
    {
        var image = UiNodes.Picture(note, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, face), new Vector2(x, ButtonY));
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, ink, TextAlignment.MiddleCenter);
        return button;
    }
}
