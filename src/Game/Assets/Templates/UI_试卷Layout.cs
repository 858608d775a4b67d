/*
 * Builds the exam paper from the Sets table: each row becomes one node under "_Tsf_题目", with a
 * component that holds the set's enum value and its list of blanks. Add sends the bicycle set to
 * AddPagedSet and the others to AddSet; both call AddQuestion, which splits a sentence at its gap,
 * estimates widths and places the text and the input field. A row counter passed by ref carries
 * the vertical position from one question to the next. The sets lie over one another and none is
 * hidden here, so showing the right one is up to the code that uses the panel.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>The exam paper's part of the "Mgr_UI" template: the world dimmed behind a ruled sheet
/// 820 x 620 titled "随堂小测", one question object per question set under the sheet, each sentence
/// with its 160 x 44 blanks written in blue, and the buttons "不写了" and "交卷" along the foot. The
/// bicycle's three questions are pages cycled by "下一题 ▶".</summary>
internal static class UI_试卷Layout
{
    private const int SheetWidth = 820;
    private const int SheetHeight = 620;
    private const float SheetTilt = -0.8f;
    private const float FirstRule = 110f;
    private const float RuleGap = 40f;
    private const float MarginLine = 70f;
    private const float TextLeft = 96f;
    private const float TextRight = 40f;
    /// <summary>
    /// The second rule, 110 + 40 from the sheet's top. RowGap is two rules, so later rows meet a
    /// rule as well; change these along with FirstRule and RuleGap.
    /// </summary>
    private const float FirstRow = 150f;
    private const float RowGap = 80f;
    private const int BlankWidth = 160;
    private const int BlankHeight = 44;
    private const float BlankGap = 8f;
    private const float TitleSize = 34f;
    private const float QuestionSize = 28f;
    private const float CaptionSize = 28f;
    private const int ButtonWidth = 200;
    private const int ButtonHeight = 64;
    private const float ButtonSpread = 150f;
    /// <summary>
    /// Counted up from the sheet's lower edge: -310 + 62 = -248. PagerY builds on it, at -152, so
    /// both follow a change of SheetHeight.
    /// </summary>
    private const float ButtonY = -SheetHeight / 2f + 62f;
    private const float PagerWidth = 180f;
    private const float PagerY = ButtonY + 96f;
    /// <summary>
    /// Must match the underscores in the sentences exactly: AddQuestion cuts out these three
    /// characters, and a fourth would be left in the text after the blank.
    /// </summary>
    private const string Gap = "___";

    private static readonly Color Dim = Palette.Ink.WithAlpha(0.4f);
    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);
    private static readonly Color BlankTint = Palette.PaperRule.WithAlpha(0.35f);
    private static readonly Color Handwriting = Palette.Uniform;

    // One sentence with one blank: the value it writes and whether it may go negative.
    private sealed record Question(string Sentence, Enum_修改属性 Value, bool Negative = false);

    /// <summary>
    /// To add a question, write one gap per sentence and name the value it sets. A value may appear
    /// in several sets, as 金钱 does, but AddBlank names its node after the value, so within a set
    /// each value appears once. The order here is the order of rows, or of pages for the bicycle.
    /// </summary>
    private static readonly (Enum_题目 Set, Question[] Questions)[] Sets =
    [
        (Enum_题目.身高体重秤, [new("小明的身高是___厘米。", Enum_修改属性.小明身高), new("小明的体重是___公斤。", Enum_修改属性.小明体重)]),
        (Enum_题目.时钟, [new("闹钟的时针指向___点。", Enum_修改属性.时间_时), new("分针指向___分。", Enum_修改属性.时间_分)]),
        (Enum_题目.钱包, [new("小明的钱包里有___元零花钱。", Enum_修改属性.金钱)]),
        (Enum_题目.瓜摊, [new("这个西瓜重___斤。", Enum_修改属性.西瓜重量), new("西瓜每斤卖___元。", Enum_修改属性.西瓜单价),
            new("买瓜的小明兜里有___元。", Enum_修改属性.金钱)]),
        (Enum_题目.超绝自行车, [new("超绝自行车每秒骑___米。", Enum_修改属性.自行车移动速度), new("它一跳有___级台阶高。", Enum_修改属性.自行车跳跃高度),
            new("落地前最多连跳___次。", Enum_修改属性.自行车连跳次数)]),
        (Enum_题目.ATM机, [new("小明的银行卡余额是___元。", Enum_修改属性.金钱), new("南山校长的银行卡余额是___元。", Enum_修改属性.南山校长金钱, Negative: true)]),
        (Enum_题目.磁铁遥感, [new("左摇杆推一下，磁铁向左挪___小格（5格=1米）。", Enum_修改属性.左摇杆移动距离),
            new("右摇杆推一下，向右挪___小格。", Enum_修改属性.右摇杆移动距离)]),
        (Enum_题目.磁铁按钮, [new("电磁铁的吸力是___公斤。", Enum_修改属性.磁铁吸力), new("站在磁铁下的小明身高___厘米。", Enum_修改属性.小明身高)]),
        (Enum_题目.钢卷, [new("这卷雷霆大钢卷重___公斤。", Enum_修改属性.钢卷重量)]),
        (Enum_题目.酱板鸭哪吒蜜雪, [new("一只酱板鸭卖___元。", Enum_修改属性.酱板鸭价格), new("一杯哪吒仙饮卖___元。", Enum_修改属性.哪吒仙饮价格),
            new("一杯雪山冰城卖___元。", Enum_修改属性.蜜雪冰城价格)]),
        (Enum_题目.家是本, [new("家是本门口的吵闹声有___分贝。", Enum_修改属性.家是本音量), new("家是本今天的营业额是___元。", Enum_修改属性.家是本营业额)]),
    ];

    public static UI_试卷 Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_试卷>(parent);
        var node = panel.Node;
        // Dims the world and takes every click that misses the sheet.
        UiNodes.Stretched(node, "遮罩").Add<Image>(i => i.Color = Dim);

        // This node stays square and only the shadow and paper pictures below are tilted, so
        // texts, blanks and buttons are not turned with them.
        var sheet = UiNodes.Placed(node, "_Tsf_纸", Vector2.Zero, new Vector2(SheetWidth, SheetHeight));
        UiNodes.Picture(sheet, "阴影", UiArt.Flat(SheetWidth, SheetHeight, UiArt.PanelRadius), new Vector2(8f, -10f), ShadowTint, SheetTilt);
        UiNodes.Picture(sheet, "纸", UiArt.RuledPaper(SheetWidth, SheetHeight, FirstRule, RuleGap, MarginLine), Vector2.Zero, rotation: SheetTilt);
        // Insets from the sheet's edges: 22 from the top and 620 - 110 + 8 = 518 from the bottom
        // leave a strip 80 high that ends 8 above the first rule.
        var titleNode = UiNodes.Stretched(sheet, "标题", TextLeft, TextRight, 22f, SheetHeight - FirstRule + 8f);
        UiNodes.Label(titleNode, "随堂小测", TitleSize, Palette.Ink, TextAlignment.MiddleCenter);

        var questions = UiNodes.Stretched(sheet, "_Tsf_题目");
        foreach (var (set, list) in Sets)
        {
            // Paging goes by this one enum value, not by the number of questions; the other sets
            // of three get three rows on one page.
            if (set == Enum_题目.超绝自行车)
                AddPagedSet(questions, set, list);
            else
                AddSet(questions, set, list);
        }

        var cancel = AddButton(sheet, "_Btn_取消", "不写了", -ButtonSpread, Palette.Paper, Palette.Ink);
        var submit = AddButton(sheet, "_Btn_提交", "交卷", ButtonSpread, Palette.RedPen, Palette.Paper);

        panel._Tsf_纸 = sheet.Transform;
        panel._Tsf_题目 = questions.Transform;
        panel._Btn_取消 = cancel;
        panel._Btn_提交 = submit;
        return panel;
    }

    /// <summary>
    /// One counter runs through the whole list, so a question that wraps pushes down the ones after
    /// it. The blanks are collected before the component is added, which then receives the complete
    /// list.
    /// </summary>
    private static void AddSet(Node questions, Enum_题目 set, Question[] list)
    {
        var node = UiNodes.Stretched(questions, set.ToString());
        var blanks = new List<UI_试卷_Item_题目_空位>();
        var line = 0;
        foreach (var question in list)
            blanks.Add(AddQuestion(node, question, ref line));
        node.Add<UI_试卷_Item_题目>(q =>
        {
            q._Enum_题目 = set;
            q._List_空位 = blanks;
        });
    }

    // One question per page, all on the first row, and a button to turn the page.
    private static void AddPagedSet(Node questions, Enum_题目 set, Question[] list)
    {
        // All pages hang under one set node and their blanks go into one list, so the set still
        // counts as a single question object with three blanks.
        var node = UiNodes.Stretched(questions, set.ToString());
        var blanks = new List<UI_试卷_Item_题目_空位>();
        var pages = new List<Node>();
        for (var i = 0; i < list.Length; i++)
        {
            var page = UiNodes.Stretched(node, $"第{i + 1}页");
            // Starts again at 0 for every page, which puts each question on the top row.
            var line = 0;
            blanks.Add(AddQuestion(page, list[i], ref line));
            // The centre is 60 in from the text's left edge and the box 120 wide, so the number
            // starts flush with the sentences.
            var number = UiNodes.Placed(page, "页码", new Vector2(-SheetWidth / 2f + TextLeft + 60f, PagerY), new Vector2(120f, BlankHeight));
            UiNodes.Label(number, $"{i + 1} / {list.Length}", QuestionSize, Palette.Ink.WithAlpha(0.55f), TextAlignment.MiddleLeft);
            pages.Add(page);
        }
        // Centred at 410 - 40 - 90 = 280, so the right edge falls at 370, on the text's right
        // margin.
        var pager = UiNodes.Picture(node, "_Btn_切换", UiArt.ButtonFace((int)PagerWidth, ButtonHeight - 10, Palette.Paper),
            new Vector2(SheetWidth / 2f - TextRight - PagerWidth / 2f, PagerY));
        var button = pager.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(pager.Node, "文字", 0f, 34f), "下一题", CaptionSize, Palette.Ink, TextAlignment.MiddleCenter);
        // The font has no arrow glyph: the arrow is drawn, the down mark turned to point on.
        UiNodes.Picture(pager.Node, "箭头", UiArt.NextMark(18f, Palette.RedPen), new Vector2(PagerWidth / 2f - 30f, 0f), rotation: 90f);
        // Receives the pages in table order, the same order as their printed numbers.
        node.Add<Item_超绝自行车_切题>(s =>
        {
            s._Btn_切换 = button;
            s._List_题目 = pages;
        });
        node.Add<UI_试卷_Item_题目>(q =>
        {
            q._Enum_题目 = set;
            q._List_空位 = blanks;
        });
    }

    // The sentence before the blank, the blank, the rest; a sentence too long for one row puts the
    // blank and the rest on the next.
    private static UI_试卷_Item_题目_空位 AddQuestion(Node parent, Question question, ref int line)
    {
        // Only the first gap counts. A sentence without one gives -1: the whole text goes before
        // the blank and nothing after it.
        var cut = question.Sentence.IndexOf(Gap, StringComparison.Ordinal);
        var before = cut < 0 ? question.Sentence : question.Sentence[..cut];
        var after = cut < 0 ? "" : question.Sentence[(cut + Gap.Length)..];
        // 820 - 96 - 40 = 684 for a whole row, blank included.
        var room = SheetWidth - TextLeft - TextRight;
        var beforeWidth = Width(before);
        var x = -SheetWidth / 2f + TextLeft;
        AddText(parent, before, x, beforeWidth, line);
        var blankX = x + beforeWidth + BlankGap;
        // "小明的身高是___厘米。" needs 168 + 16 + 160 + 84 = 428 and stays on one row.
        // "左摇杆推一下，磁铁向左挪___小格（5格=1米）。" needs 336 + 16 + 160 + 242.2 = 754.2 and wraps. An exact 684
        // still fits.
        if (beforeWidth + 2f * BlankGap + BlankWidth + Width(after) > room)
        {
            line++;
            // A wrapped blank is indented by two characters, 56. What follows it is not measured
            // again, so keep that part within 684 - 56 - 168 = 460.
            blankX = x + QuestionSize * 2f;
        }
        var field = AddBlank(parent, blankX, line, question);
        AddText(parent, after, blankX + BlankWidth + BlankGap, Width(after), line);
        // Leaves the counter on the next free row: one further for a question on one row, two for
        // a wrapped one.
        line++;
        return new UI_试卷_Item_题目_空位
        {
            _允许负数 = question.Negative,
            _Enum_修改属性 = question.Value,
            _InputField = field,
        };
    }

    /// <summary>
    /// Centre of a row, 178 - 80 * line: 178, 98, 18. The box of row 0 reaches down to 156, just
    /// under the rule at 310 - 150 = 160, so the writing appears to sit on it.
    /// </summary>
    private static float RowY(int line) => SheetHeight / 2f - FirstRow - RowGap * line + BlankHeight / 2f - 4f;

    /// <summary>
    /// Takes the left edge and turns it into the centre that Placed expects. An empty part, such as
    /// the end of a sentence that stops at its blank, makes no node.
    /// </summary>
    private static void AddText(Node parent, string text, float left, float width, int line)
    {
        if (text.Length == 0)
            return;
        var node = UiNodes.Placed(parent, text, new Vector2(left + width / 2f, RowY(line)), new Vector2(width + 4f, BlankHeight));
        var label = UiNodes.Label(node, text, QuestionSize, Palette.Ink, TextAlignment.MiddleLeft);
        // The width is only an estimate, so a glyph slightly wider than reckoned must not break
        // the line.
        label.Wrap = false;
    }

    /// <summary>
    /// The tinted box carries the input field and its label is what the field writes into. The
    /// label is inset by 6 on both sides, which leaves 148 for the digits.
    /// </summary>
    private static InputField AddBlank(Node parent, float left, int line, Question question)
    {
        var box = UiNodes.Picture(parent, $"空位_{question.Value}", UiArt.Flat(BlankWidth, BlankHeight, 6f),
            new Vector2(left + BlankWidth / 2f, RowY(line)), BlankTint);
        UiNodes.Picture(box.Node, "下划线", UiArt.Flat(BlankWidth, 3, 1.5f), new Vector2(0f, -BlankHeight / 2f + 2f), Palette.Ink);
        var text = UiNodes.Label(UiNodes.Stretched(box.Node, "文字", 6f, 6f), "", QuestionSize, Handwriting, TextAlignment.MiddleCenter);
        text.Wrap = false;
        return box.Node.Add<InputField>(f =>
        {
            f.TextComponent = text;
            f.CharacterLimit = UI_试卷_Item_题目_空位._最长文本;
            // The panel filters the other blanks; this one also takes a sign in front.
            if (question.Negative)
                f.Validator = UI_试卷_Item_题目_空位.F_校验字符_允许负数;
        });
    }

    // Full-width characters take the whole size, the rest about half of it.
    private static float Width(string text)
    {
        // Decides where the blank stands and whether a sentence wraps, so it must follow
        // QuestionSize. "（5格=1米）" has four full characters and three narrow ones: 4 * 28 + 3 *
        // 15.4 = 158.2.
        var w = 0f;
        foreach (var c in text)
            w += c is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F' ? QuestionSize : QuestionSize * 0.55f;
        return w;
    }

    /// <summary>
    /// For the two buttons at the foot: centres at -150 and 150 with a width of 200 leave 100
    /// between them.
    /// </summary>
    private static Button AddButton(Node sheet, string name, string caption, float x, Color face, Color ink)
    {
        var image = UiNodes.Picture(sheet, name, UiArt.ButtonFace(ButtonWidth, ButtonHeight, face), new Vector2(x, ButtonY));
        var button = image.Node.Add<Button>();
        UiNodes.Label(UiNodes.Stretched(image.Node, "文字"), caption, CaptionSize, ink, TextAlignment.MiddleCenter);
        return button;
    }
}
