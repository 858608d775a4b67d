/*
 * Builds the result screen, its win and lose pages stacked in the same place on one card, and
 * returns the panel with the pages, reasons, texts and buttons stored in its fields. Add makes the
 * pages first, and their stamps gather in one shared list; Entrance then turns the card and that
 * list into a single animation state. AddNumbers and AddButton serve both pages, AddReason only
 * the lose page. Nothing here chooses a page or plays the state: that is left to the code that
 * holds the panel.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>The result panel's part of the "Mgr_UI" template: a ruled card 900 x 560 over the dimmed
/// world. Each page has its red stamp turned a little, a picture on the right, the time and money on
/// the left and its own back button; the restart button sits on the card, so both pages have it.
/// The state "游戏结束" drops the card in and thumps the stamps down, on real time.</summary>
internal static class UI_游戏结束Layout
{
    private const int CardWidth = 900;
    private const int CardHeight = 560;
    private const float FirstRule = 120f;
    private const float RuleGap = 50f;
    private const float MarginLine = 72f;
    private const float StampTilt = -8f;
    private const float StampSize = 42f;
    private const float LineSize = 28f;
    private const float CaptionSize = 28f;
    private const int ButtonWidth = 220;
    private const int ButtonHeight = 64;
    private const float ButtonY = -200f;
    private const float LeftColumn = -190f;

    private static readonly Color Dim = Palette.Ink.WithAlpha(0.6f);
    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);
    /// <summary>
    /// As wide as the text lines below it. Keep both numbers whole, since AddStamp casts them to
    /// int for the drawing.
    /// </summary>
    private static readonly Vector2 StampBox = new(380f, 100f);

    public static UI_游戏结束 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_游戏结束>(parent);
        var node = panel.Node;
        UiNodes.Stretched(node, "遮罩").Add<Image>(i => i.Color = Dim);

        var card = UiNodes.Placed(node, "卡片", Vector2.Zero, new Vector2(CardWidth, CardHeight));
        UiNodes.Picture(card, "阴影", UiArt.Flat(CardWidth, CardHeight, UiArt.PanelRadius), new Vector2(9f, -11f), ShadowTint);
        UiNodes.Picture(card, "纸", UiArt.RuledPaper(CardWidth, CardHeight, FirstRule, RuleGap, MarginLine), Vector2.Zero);

        // Gathers the win page's stamp and the three reasons' stamps. The entrance scales the
        // whole list, so it needs no knowledge of which page is showing.
        var stamps = new List<Transform>();

        var win = UiNodes.Stretched(card, "_GO_胜利");
        stamps.Add(AddStamp(win, "恭喜通关"));
        Line(win, "说明", "小明终于走进了校门！", new Vector2(LeftColumn, 80f), Palette.Ink);
        UiNodes.Picture(win, "插图", ResultArt.Win(), new Vector2(220f, 40f));
        var (time1, money1) = AddNumbers(win);
        var home1 = AddButton(win, "_Btn_返回主页_1", "返回主页", 130f, Palette.Paper, Palette.Ink);

        // The three reasons cover the same area with stamp and picture at the same spots, so they
        // are readable only one at a time. Time, money and the home button hang on the page itself
        // and stay whichever reason shows.
        var lose = UiNodes.Stretched(card, "_GO_失败");
        var late = AddReason(lose, "_GO_迟到", "迟到了！", ResultArt.Late(), stamps);
        var caught = AddReason(lose, "_GO_被校长抓住", "被校长抓住了！", ResultArt.Caught(), stamps);
        var flat = AddReason(lose, "_GO_被压扁", "被压扁了！", ResultArt.Flattened(), stamps);
        var (time2, money2) = AddNumbers(lose);
        var home2 = AddButton(lose, "_Btn_返回主页_2", "返回主页", 130f, Palette.Paper, Palette.Ink);

        // At -130, against 130 for the home buttons, two buttons 220 wide keep 40 between them.
        var restart = AddButton(card, "_Btn_重新开始本关卡", "重新开始", -130f, Palette.RedPen, Palette.Paper);

        // Built after both pages, because the state takes the finished card and the filled stamp
        // list.
        var ani = node.Add<UiStatePlayer>(p =>
        {
            p.Unscaled = true;
            p.AddState(Entrance(card.Transform, stamps));
        });

        panel._Btn_重新开始本关卡 = restart;
        panel._Btn_返回主页_1 = home1;
        panel._Btn_返回主页_2 = home2;
        panel._Text_时间_1 = time1;
        panel._Text_时间_2 = time2;
        panel._Text_金钱_1 = money1;
        panel._Text_金钱_2 = money2;
        panel._GO_胜利 = win;
        panel._GO_失败 = lose;
        panel._Ani = ani;
        panel._GO_迟到 = late;
        panel._GO_被校长抓住 = caught;
        panel._GO_被压扁 = flat;
        return panel;
    }

    // The card drops in slightly large and settles; a beat later the stamps come down hard.
    private static UiState Entrance(Transform card, List<Transform> stamps)
    {
        // The name comes from the panel class instead of a second copy of the text. The length of
        // 0.6 s has to reach past the last key, at 0.5.
        var state = new UiState(UI_游戏结束._State_游戏结束, 0.6f);
        // The last key must be 1, or the card would come to rest at the wrong size.
        state.Track(s => card.LocalScale = new Vector3(s, s, 1f),
            new UiKeyframe(0f, 0.85f), new UiKeyframe(0.18f, 1.03f), new UiKeyframe(0.28f, 1f));
        // Two keys at 0 hold the stamps invisible until 0.25 s; without the second they would
        // already be growing while the card drops. Only the scale is written, so each stamp keeps
        // its tilt.
        state.Track(s =>
            {
                foreach (var stamp in stamps)
                    stamp.LocalScale = new Vector3(s, s, 1f);
            },
            new UiKeyframe(0f, 0f), new UiKeyframe(0.25f, 0f), new UiKeyframe(0.26f, 1.8f), new UiKeyframe(0.42f, 0.95f),
            new UiKeyframe(0.5f, 1f));
        return state;
    }

    /// <summary>
    /// Adds the stamp to the caller's list as well as to the page; a reason built without this
    /// would miss the entrance animation.
    /// </summary>
    private static Node AddReason(Node lose, string name, string stamp, Sprite picture, List<Transform> stamps)
    {
        var reason = UiNodes.Stretched(lose, name);
        stamps.Add(AddStamp(reason, stamp));
        UiNodes.Picture(reason, "插图", picture, new Vector2(220f, 40f));
        return reason;
    }

    // A red rubber stamp: a double frame and the words, both turned together.
    private static Transform AddStamp(Node page, string words)
    {
        var stamp = UiNodes.Picture(page, "印章", ResultArt.Stamp((int)StampBox.X, (int)StampBox.Y), new Vector2(LeftColumn, 170f),
            rotation: StampTilt).Node;
        UiNodes.Label(UiNodes.Stretched(stamp, "文字"), words, StampSize, Palette.RedPen, TextAlignment.MiddleCenter);
        return stamp.Transform;
    }

    /// <summary>
    /// Both texts start empty and carry the same node names on either page, so the returned pair,
    /// stored in the _1 or _2 fields, is what tells them apart.
    /// </summary>
    private static (Text Time, Text Money) AddNumbers(Node page)
    {
        var time = Line(page, "_Text_时间", "", new Vector2(LeftColumn, 0f), Palette.Uniform);
        var money = Line(page, "_Text_金钱", "", new Vector2(LeftColumn, -50f), Palette.Uniform);
        return (time, money);
    }

    /// <summary>
    /// The box is 44 high, so lines placed 50 apart, as time and money are, do not touch.
    /// </summary>
    private static Text Line(Node page, string name, string content, Vector2 position, Color color) =>
        UiNodes.Label(UiNodes.Placed(page, name, position, new Vector2(380f, 44f)), content, LineSize, color, TextAlignment.MiddleCenter);

    private static Button AddButton(Node parent, string name, string caption, float x, Color face, Color ink)
    {
        var image = UiNodes.Picture(parent, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, face), new Vector2(x, ButtonY));
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, ink, TextAlignment.MiddleCenter);
        return button;
    }
}
