/*
 * Builds the in-game HUD in code. Add hangs a UI_InGame panel under the given parent, creates the
 * widgets through UiNodes and UiArt, and finishes by storing references to them in the panel's
 * fields. Register is a separate path: it gives the host the builder for the floating button,
 * while Add passes the panel only the template's path, so Register has to run before that path is
 * resolved. Positions are computed from the size constants, so changing one size also moves the
 * neighbours derived from it. The disc and pill sprites are static and shared by each HUD built.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>The HUD's part of the "Mgr_UI" template, and the floating interact button's own template.
/// Clock and value chips top-left, the principal's bar top-centre, pause top-right, the stick
/// bottom-left, Q and F bottom-right. Only the buttons and the stick take the pointer, so the rest of
/// the screen stays the world's.</summary>
internal static class UI_InGameLayout
{
    /// <summary>Template path of the floating interact button.</summary>
    public const string ItemPath = "UI/ItemUI_交互";

    private const float Edge = 20f;
    // Sized so that at 800x600 (0.625 px a unit) the smallest text is still 15 px high with room
    // around it in its chip.
    private const int ClockWidth = 260;
    private const int ClockHeight = 68;
    private const int ChipWidth = 260;
    private const int ChipHeight = 46;
    private const float ChipGap = 8f;
    private const int BarWidth = 560;
    private const int BarHeight = 28;
    private const int PauseSize = 64;
    private const int StickSize = 200;
    private const int KnobSize = 88;
    private const int QSize = 120;
    private const int FSize = 96;
    private const int PromptWidth = 140;
    private const int PromptHeight = 48;
    private const float ClockFont = 44f;
    private const float ChipFont = 27f;
    /// <summary>
    /// At 0.625 px a unit, 24 units come to exactly 15 px, so any smaller value breaks the limit
    /// stated above.
    /// </summary>
    private const float HintFont = 24f;
    private const float ChipInset = 14f;
    private const float NameInset = 30f;
    private const float KeyFont = 28f;

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from a top anchor have
    /// negative y and offsets from a right anchor have negative x.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color ShadowTint = Palette.Ink.WithAlpha(0.25f);
    private static readonly Color StickTint = Palette.Paper.WithAlpha(0.55f);

    /// <summary>
    /// Lazy puts off painting until the first HUD needs the sprite, then keeps the one result. If a
    /// factory throws, Lazy caches the exception and rethrows it on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> StickBase = new(() => Disc(StickSize, Palette.Paper));
    private static readonly Lazy<Sprite> Knob = new(() => Disc(KnobSize, Palette.Uniform));
    private static readonly Lazy<Sprite> QFace = new(() => Disc(QSize, Palette.RedPen));
    private static readonly Lazy<Sprite> FFace = new(() => Disc(FSize, Palette.Paper));
    /// <summary>
    /// A corner radius of half the height, 24 of 48, turns both short ends into half circles.
    /// </summary>
    private static readonly Lazy<Sprite> PromptFace = new(() =>
        ProceduralSprites.RoundedRect(new Vector2(PromptWidth, PromptHeight), PromptHeight / 2f, Palette.Paper, UiArt.Outline, Palette.Ink, 1f, "prompt"));

    /// <summary>Registers the floating button's template; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(ItemPath, BuildItem);
    }

    /// <summary>
    /// Creates the whole HUD under the parent and returns its panel. The panel's fields are filled
    /// only at the end, so code that runs while the panel is being added finds them not yet set
    /// from here.
    /// </summary>
    public static UI_InGame Add(Node parent)
    {
        var panel = Mgr_UITemplate.AddPanel<UI_InGame>(parent);
        var node = panel.Node;

        var tips = UiNodes.Stretched(node, "_RectPos_Tips");

        // Clock and chips, top-left.
        var clockNode = UiNodes.Placed(node, "时钟", new Vector2(Edge + ClockWidth / 2f, -Edge - ClockHeight / 2f), new Vector2(ClockWidth, ClockHeight), TopLeft);
        // Added before the paper so that it lies beneath it, showing only where it is shifted
        // right and down.
        UiNodes.Picture(clockNode, "阴影", UiArt.Flat(ClockWidth, ClockHeight, UiArt.PanelRadius), new Vector2(4f, -5f), ShadowTint);
        UiNodes.Picture(clockNode, "纸", UiArt.ButtonFace(ClockWidth, ClockHeight, Palette.Paper), Vector2.Zero);
        var clock = UiNodes.Label(UiNodes.Stretched(clockNode, "_Text_时间"), "7:00", ClockFont, Palette.Ink, TextAlignment.MiddleCenter);

        // Centre of the first chip: -20 - 68 - 8 - 23 = -119. Each further chip is 46 + 8 = 54
        // lower, giving -173 and -227.
        var chipTop = -Edge - ClockHeight - ChipGap - ChipHeight / 2f;
        var money = AddChip(node, "金钱", "元", chipTop, Palette.Hazard);
        var height = AddChip(node, "身高", "厘米", chipTop - (ChipHeight + ChipGap), Palette.Glass);
        var weight = AddChip(node, "体重", "公斤", chipTop - 2f * (ChipHeight + ChipGap), Palette.WallSage);

        // The principal's bar, top-centre; shown by alpha only and never hit by the pointer.
        var barGroup = UiNodes.Placed(node, "_CG_Boss血条", new Vector2(0f, -Edge - 22f - BarHeight / 2f), new Vector2(BarWidth, BarHeight + 26f), TopCentre);
        var barCg = barGroup.Add<CanvasGroup>(g => g.Set(0f, false, false));
        UiNodes.Label(UiNodes.Placed(barGroup, "名字", new Vector2(0f, BarHeight / 2f + 2f), new Vector2(BarWidth, 26f)), "南山校长", ChipFont, Palette.Ink, TextAlignment.MiddleCenter);
        var barNode = UiNodes.Placed(barGroup, "_Item_Boss血条", new Vector2(0f, -13f), new Vector2(BarWidth, BarHeight));
        UiNodes.Picture(barNode, "底", UiArt.ButtonFace(BarWidth, BarHeight, Palette.Paper), Vector2.Zero);
        // Inset by 4 on each side so the paper's edge stays visible round the red. Filling from
        // the left means the bar empties towards the left: at 0.5, the left 276 of its 552 units
        // remain.
        var fill = UiNodes.Stretched(barNode, "_Img_实", 4f, 4f, 4f, 4f).Add<Image>(i =>
        {
            i.Color = Palette.RedPen;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 1f;
            i.RaycastTarget = false;
        });
        var bar = barNode.Add<ItemUI_能量条>(b => b._Img_实 = fill);

        // Pause, top-right: two ink bars on a paper button.
        var pauseImage = UiNodes.Picture(node, "_Btn_暂停", UiArt.ButtonFace(PauseSize, PauseSize, Palette.Paper), Vector2.Zero);
        var pauseRect = pauseImage.Node.Get<RectTransform>()!;
        // Equal anchors pin the button to the corner at its own size; anchors that differ would
        // stretch it with the parent. The offset below is measured from this corner, so the
        // anchors and the position must change together.
        pauseRect.AnchorMin = pauseRect.AnchorMax = TopRight;
        pauseRect.AnchoredPosition = new Vector2(-Edge - PauseSize / 2f, -Edge - PauseSize / 2f);
        var pause = pauseImage.Node.Add<Button>(b => b.TargetGraphic = pauseImage);
        // Each bar is 10 wide, so they cover -14 to -4 and 4 to 14, with a gap of 8. They ignore
        // the pointer, leaving the press to the button's own image.
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f])
            UiNodes.Picture(pauseImage.Node, "竖", UiArt.Flat(10, 30, 3f), new Vector2(x, 0f), Palette.Ink).RaycastTarget = false;

        // The stick, bottom-left.
        var stickNode = UiNodes.Placed(node, "_自由遥感", new Vector2(Edge + 40f + StickSize / 2f, Edge + 30f + StickSize / 2f), new Vector2(StickSize, StickSize), BottomLeft);
        stickNode.Add<Image>(i =>
        {
            i.Sprite = StickBase.Value;
            i.Color = StickTint;
        });
        var knob = UiNodes.Picture(stickNode, "Handle", Knob.Value, Vector2.Zero);
        // The knob lies over the base, so it must let the pointer through for the press to land on
        // the node that carries the Joystick.
        knob.RaycastTarget = false;
        var stickRect = stickNode.Get<RectTransform>()!;
        var joystick = stickNode.Add<Joystick>(j =>
        {
            j.Handle = knob.Node.Get<RectTransform>();
            j.Background = stickRect;
            j.DeadZone = 0.1f;
        });

        // Q and F, bottom-right.
        var q = AddKey(node, "_Btn_Q", "Q", QFace.Value, new Vector2(-Edge - 30f - QSize / 2f, Edge + 40f + QSize / 2f), Palette.Paper);
        // F's centre is at x = -20 - 30 - 120 - 24 - 48 = -242, so its right edge at -194 stays 24
        // clear of Q's left edge at -170. Enlarging Q pushes F further left.
        var f = AddKey(node, "_Btn_F", "F", FFace.Value, new Vector2(-Edge - 30f - QSize - 24f - FSize / 2f, Edge + 30f + FSize / 2f), Palette.Ink);

        panel._Btn_暂停 = pause;
        panel._RectPos_Tips = tips.Get<RectTransform>()!;
        panel._Btn_Q = q;
        panel._Btn_F = f;
        panel._自由遥感 = joystick;
        // This field takes a template path, not a node, and must match the path used in Register.
        panel._ItemUI_交互_Prefab = ItemPath;
        panel._Text_时间 = clock;
        panel._Text_金钱 = money;
        panel._Text_小明身高 = height;
        panel._Text_小明体重 = weight;
        panel._CG_Boss血条 = barCg;
        panel._Item_Boss血条 = bar;
        return panel;
    }

    // The floating button: a paper pill with its caption, hidden until the HUD first shows it.
    private static void BuildItem(Node root)
    {
        var image = root.Add<Image>(i => i.Sprite = PromptFace.Value);
        root.Add<RectTransform>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
            // The size comes from the painted sprite, so the prompt constants set both the picture
            // and the area of the button.
            r.SizeDelta = PromptFace.Value.Size;
        });
        var button = root.Add<Button>(b => b.TargetGraphic = image);
        var caption = UiNodes.Label(UiNodes.Stretched(root, "_Text", 8f, 8f, 4f, 4f), "", ChipFont, Palette.Ink, TextAlignment.MiddleCenter);
        root.Add<CanvasGroup>(g => g.Set(0f, false, false));
        root.Add<ItemUI_交互>(item =>
        {
            item._Btn_交互 = button;
            item._Text = caption;
        });
    }

    /// <summary>
    /// Builds one chip and returns only its value label, which starts empty; the name and unit are
    /// fixed text.
    /// </summary>
    private static Text AddChip(Node parent, string name, string unit, float y, Color mark)
    {
        var chip = UiNodes.Placed(parent, name, new Vector2(Edge + ChipWidth / 2f, y), new Vector2(ChipWidth, ChipHeight), TopLeft);
        UiNodes.Picture(chip, "纸", UiArt.ButtonFace(ChipWidth, ChipHeight, Palette.Paper), Vector2.Zero);
        UiNodes.Picture(chip, "签", UiArt.Flat(8, ChipHeight - 14, 3f), new Vector2(-ChipWidth / 2f + 14f, 0f), mark);
        UiNodes.Label(UiNodes.Stretched(chip, "名", NameInset, 0f, 0f, 0f), name, HintFont, Palette.Ink.WithAlpha(0.7f), TextAlignment.MiddleLeft);
        UiNodes.Label(UiNodes.Stretched(chip, "单位", 0f, ChipInset, 0f, 0f), unit, HintFont, Palette.Ink.WithAlpha(0.7f), TextAlignment.MiddleRight);
        // The number ends a little before its unit begins and starts after the name.
        var unitWidth = ChipInset + 6f + unit.Length * HintFont;
        var nameWidth = NameInset + 8f + name.Length * HintFont;
        return UiNodes.Label(UiNodes.Stretched(chip, "值", nameWidth, unitWidth, 0f, 0f), "", ChipFont, Palette.Ink, TextAlignment.MiddleRight);
    }

    private static MyButton AddKey(Node parent, string name, string caption, Sprite face, Vector2 position, Color ink)
    {
        // The node takes its size from the face, while the caller works out the position from
        // QSize or FSize, so each face must be painted from the same constant.
        var node = UiNodes.Placed(parent, name, position, face.Size, BottomRight);
        node.Add<Image>(i => i.Sprite = face);
        UiNodes.Label(UiNodes.Stretched(node, "文字"), caption, KeyFont, ink, TextAlignment.MiddleCenter);
        return node.Add<MyButton>();
    }

    private static Sprite Disc(int size, Color fill) =>
        ProceduralSprites.Circle(size / 2f, fill, UiArt.Outline, Palette.Ink, 1f, "hud-disc");
}
