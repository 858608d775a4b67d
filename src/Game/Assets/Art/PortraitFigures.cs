/*
 * Paints each speaker's portrait as a fixed list of shapes on a PortraitSketch, and looks up the
 * backdrop colour by portrait id. The order of calls is the depth: a later shape covers an earlier
 * one, so hair behind the head, shoulders and ears come before the face, and features come after
 * it. Small helpers draw the parts that several human speakers share, while the book and the fox
 * are built from shapes alone or nearly so. Nothing is kept between calls; all that changes is the
 * canvas behind the sketch.
 */
using Engine.Rendering;

/// <summary>The speakers as heads and shoulders, painted around the portrait circle's centre (the
/// circle's radius is about 73 px; anything below y 70 is cut off). The head sits a little above the
/// centre so the shoulders show.</summary>
internal static class PortraitFigures
{
    /// <summary>
    /// Negative is up, since y runs down. Head parts are placed relative to this, but neck,
    /// shoulders and clothes use fixed y values, so changing it slides the head over a body that
    /// stays put.
    /// </summary>
    private const float HeadY = -8f;
    /// <summary>
    /// Round faces use HeadR - 1 = 28 around HeadY + 3 = -5, so they reach from y -33 to 23 and
    /// overlap the neck, which starts at y 10. Faces drawn as an ellipse, box or polygon carry
    /// their own sizes.
    /// </summary>
    private const float HeadR = 29f;

    private static readonly Color HairBrown = Color.FromHex("#5B3A29");
    /// <summary>
    /// Inside this class the plain name Blush means this field, not Palette.Blush. The alpha lets
    /// the skin show through, so it has to be painted after the face.
    /// </summary>
    private static readonly Color Blush = Color.FromHex("#F29C9C").WithAlpha(0.55f);
    private static readonly Color Straw = Color.FromHex("#E7C46A");
    private static readonly Color StrawDark = Color.FromHex("#B8923E");
    private static readonly Color Vest = Color.FromHex("#26222B");
    /// <summary>
    /// Equal to Palette.Hazard today but a separate value, so recolouring the hazard yellow leaves
    /// the jewellery alone.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#F2B632");
    private static readonly Color Maroon = Color.FromHex("#7A1F2B");
    private static readonly Color GreyHair = Color.FromHex("#A3A1AA");
    private static readonly Color Blouse = Color.FromHex("#E8687A");
    private static readonly Color WorkShirt = Color.FromHex("#4D7EA8");
    private static readonly Color Smoke = Color.FromHex("#FFFFFF").WithAlpha(0.8f);

    /// <summary>
    /// Keys must match the id given to Backdrop exactly, including case; an id that isn't listed
    /// gets light grey instead of an error. The indexer form means a key entered twice would
    /// silently keep its last colour.
    /// </summary>
    private static readonly Dictionary<string, Color> Backdrops = new()
    {
        ["portrait_小明"] = Palette.PaperRule,
        ["portrait_妈妈"] = Color.FromHex("#F8D6C6"),
        ["portrait_旁白"] = Palette.LanePaint,
        ["portrait_早餐店阿姨"] = Palette.SkyBottom,
        ["portrait_瓜摊老板"] = Color.FromHex("#CDE6BE"),
        ["portrait_刘Borvik"] = Color.FromHex("#C8CCD8"),
        ["portrait_工头"] = Color.FromHex("#FBE3B5"),
        ["portrait_狐狸"] = Palette.SkyTop,
        ["portrait_路人"] = Color.FromHex("#E6DCCB"),
        ["portrait_南山校长"] = Color.FromHex("#F6E3A8"),
    };

    /// <summary>The circle's colour behind a speaker.</summary>
    public static Color Backdrop(string id) => Backdrops.TryGetValue(id, out var c) ? c : Color.FromHex("#DDDDDD");

    public static void 小明(PortraitSketch s)
    {
        Shoulders(s, Palette.Uniform, 104f);
        // Backpack straps over both shoulders.
        s.Box(-40f, 36f, 11f, 50f, 5f, Palette.Hazard);
        // Box takes the left edge, so the mirror of a strap starting at -40 and 11 wide starts at
        // 40 - 11 = 29.
        s.Box(29f, 36f, 11f, 50f, 5f, Palette.Hazard);
        s.Shape(Palette.Paper, -13f, 30f, 13f, 30f, 0f, 50f);
        s.Stroke(2f, Palette.Ink, 0f, 50f, 0f, 80f);
        // The red scarf and its tail.
        s.Shape(Palette.RedPen, 6f, 28f, 17f, 28f, 22f, 60f, 11f, 62f);
        s.Box(-22f, 20f, 44f, 14f, 7f, Palette.RedPen);
        Ears(s, 3f);
        // Hair behind the head: 33 px to each side against the face's 28, so a dark rim is left
        // once the face covers the middle. Ink on ink needs no line.
        s.Ellipse(0f, HeadY - 12f, 33f, 24f, Palette.Ink, outline: false);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        // Spiky fringe and the cowlick that never lies down.
        s.Patch(Palette.Ink, -30f, HeadY - 2f, -30f, HeadY - 30f, 30f, HeadY - 30f, 30f, HeadY - 2f, 21f, HeadY - 11f,
            11f, HeadY - 3f, 1f, HeadY - 13f, -9f, HeadY - 5f, -19f, HeadY - 13f);
        // Starts at HeadY - 33, inside the back hair that reaches up to HeadY - 36, so the lock
        // looks rooted in it.
        s.Stroke(4f, Palette.Ink, 2f, HeadY - 33f, 4f, HeadY - 45f, 12f, HeadY - 50f, 17f, HeadY - 44f);
        Eyes(s, 11f, HeadY + 4f);
        Smile(s, HeadY + 15f, 7f);
        Cheeks(s, HeadY + 13f);
    }

    public static void 妈妈(PortraitSketch s)
    {
        // The hair goes down before the shoulders and face, which then cover its lower and middle
        // parts.
        s.Circle(0f, HeadY, 36f, HairBrown);
        // With y down, 270 degrees is the top of the head. Eleven curls run from lower left (150)
        // over the top to lower right (390, the same as 30), leaving the gap below for neck and
        // shoulders. The sixth, at 270, lands at x 0, y HeadY - 33.
        for (var deg = 150; deg <= 390; deg += 24)
        {
            var a = deg * MathF.PI / 180f;
            s.Circle(MathF.Cos(a) * 35f, HeadY + MathF.Sin(a) * 33f, 10f, HairBrown);
        }
        Shoulders(s, Blouse, 100f);
        // The apron's bib and its straps.
        s.Stroke(4f, Palette.Paper, -18f, 46f, -12f, 30f);
        s.Stroke(4f, Palette.Paper, 18f, 46f, 12f, 30f);
        // Painted after the straps and starting at y 44, so it hides their lower ends at y 46.
        s.Box(-24f, 44f, 48f, 50f, 6f, Palette.Paper);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        // The curls sink a quarter pixel for each pixel from the middle, following the brow: 4.75
        // px at x -19 but 1.5 px at x 6.
        foreach (var x in (ReadOnlySpan<float>)[-19f, -7f, 6f, 18f])
            s.Circle(x, HeadY - 22f + MathF.Abs(x) * 0.25f, 8.5f, HairBrown);
        Eyes(s, 11f, HeadY + 4f);
        s.Stroke(3f, Palette.RedPen, -7f, HeadY + 15f, 0f, HeadY + 19f, 7f, HeadY + 15f);
        Cheeks(s, HeadY + 13f);
    }

    public static void 旁白(PortraitSketch s)
    {
        // An open book with a quill: the narrator has no face.
        s.Shape(Palette.Brick, -58f, -4f, 0f, 6f, 58f, -4f, 58f, 44f, 0f, 54f, -58f, 44f);
        // The pages stop 3 px either side of x 0, which leaves a strip of the cover showing as the
        // spine.
        s.Shape(Palette.Paper, -52f, -12f, -3f, -2f, -3f, 46f, -52f, 36f);
        s.Shape(Palette.Paper, 3f, -2f, 52f, -12f, 52f, 36f, 3f, 46f);
        for (var i = 0; i < 4; i++)
        {
            // Rows sit at y 4, 13, 22 and 31. Each line drops 8 px toward the spine over 37 px,
            // close to the slope of the page's top edge (10 over 49), so the writing lies flat on
            // the tilted page.
            var y = 4f + i * 9f;
            s.Stroke(1.5f, Palette.PaperRule, -46f, y - 4f, -9f, y + 4f);
            s.Stroke(1.5f, Palette.PaperRule, 9f, y + 4f, 46f, y - 4f);
        }
        // The 30 degree turn lays the feather along its shaft below, which climbs 60 px while
        // moving 34 px sideways, about 29.5 degrees from upright.
        s.Ellipse(30f, -40f, 9f, 27f, Palette.Paper, rotation: 30f);
        s.Stroke(2f, Palette.Ink, 10f, -6f, 44f, -66f);
        s.Shape(Palette.Ink, 8f, -2f, 12f, -12f, 15f, -9f);
    }

    public static void 早餐店阿姨(PortraitSketch s)
    {
        Shoulders(s, Palette.Paper, 104f);
        s.Box(-26f, 40f, 52f, 50f, 6f, Palette.WallSage);
        Ears(s, 4f);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        // The headscarf, spotted, knotted at the side.
        s.Dome(0f, HeadY - 6f, 33f, 30f, Palette.RedPen);
        // Spot heights are offsets from HeadY, and their centres must stay within the dome, which
        // spans HeadY - 36 to HeadY - 6.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-18f, -18f), (-4f, -28f), (12f, -22f), (22f, -12f), (-24f, -8f), (4f, -14f)])
            s.Circle(x, HeadY + y, 2.6f, Palette.Paper, outline: false);
        s.Ellipse(33f, HeadY - 4f, 6f, 9f, Palette.RedPen, rotation: -30f);
        s.Ellipse(38f, HeadY + 8f, 5f, 9f, Palette.RedPen, rotation: 20f);
        Eyes(s, 11f, HeadY + 5f);
        Smile(s, HeadY + 15f, 9f);
        Cheeks(s, HeadY + 13f);
    }

    public static void 瓜摊老板(PortraitSketch s)
    {
        Shoulders(s, Palette.Paper, 122f);
        // The outer edge at 61 is half the 122 passed to Shoulders; change the width and these two
        // panels must follow.
        s.Shape(Palette.MelonRind, -61f, 40f, -14f, 30f, 0f, 70f, -61f, 80f);
        s.Shape(Palette.MelonRind, 61f, 40f, 14f, 30f, 0f, 70f, 61f, 80f);
        // A spread of 33 equals the face's horizontal radius, so the face painted next hides the
        // inner half of each ear.
        Ears(s, 6f, 33f);
        s.Ellipse(0f, HeadY + 5f, 33f, 28f, Palette.Skin);
        // Brim first, then crown, then band: the crown has to cover the middle of the brim for the
        // hat to sit on it.
        s.Ellipse(0f, HeadY - 14f, 56f, 11f, Straw);
        s.Box(-26f, HeadY - 44f, 52f, 32f, 14f, Straw);
        s.Box(-26f, HeadY - 24f, 52f, 8f, 2f, Palette.RedPen);
        s.Stroke(1.5f, StrawDark, -48f, HeadY - 12f, -30f, HeadY - 9f);
        s.Stroke(1.5f, StrawDark, 30f, HeadY - 9f, 48f, HeadY - 12f);
        // Eyes screwed up into a salesman's smile.
        s.Stroke(2.5f, Palette.Ink, -17f, HeadY + 6f, -11f, HeadY + 2f, -5f, HeadY + 6f);
        s.Stroke(2.5f, Palette.Ink, 5f, HeadY + 6f, 11f, HeadY + 2f, 17f, HeadY + 6f);
        Smile(s, HeadY + 17f, 10f);
        Cheeks(s, HeadY + 14f);
        s.Stroke(4f, Palette.Paper, 8f, HeadY + 21f, 28f, HeadY + 25f);
        s.Circle(29f, HeadY + 25f, 2.2f, Palette.MelonFlesh, outline: false);
        // Smoke rises as y falls, from just above the glowing tip at HeadY + 25 to HeadY - 3.
        s.Stroke(2f, Smoke, 30f, HeadY + 21f, 34f, HeadY + 12f, 30f, HeadY + 4f, 35f, HeadY - 3f);
    }

    public static void 刘Borvik(PortraitSketch s)
    {
        // A 30 px neck laid beneath the 18 px one that Shoulders draws; the shirt covers its lower
        // end from y 30.
        s.Box(-15f, 6f, 30f, 30f, 4f, Palette.Skin);
        Shoulders(s, Palette.Paper, 142f);
        // Outer edges at 71 match half of the 142 shoulder width.
        s.Shape(Vest, -71f, 36f, -16f, 28f, -8f, 80f, -71f, 84f);
        s.Shape(Vest, 71f, 36f, 16f, 28f, 8f, 80f, 71f, 84f);
        // The gold chain hangs in a curve.
        for (var i = 0; i <= 10; i++)
        {
            // The sine is 0 at both ends and 1 halfway, so beads run from (-18, 32) down to (0,
            // 50) and back up to (18, 32). The pendant at y 55 with radius 6 overlaps the lowest
            // bead.
            var t = i / 10f;
            s.Circle(-18f + 36f * t, 32f + 18f * MathF.Sin(t * MathF.PI), 3f, Gold, outline: false);
        }
        s.Circle(0f, 55f, 6f, Gold);
        Ears(s, 4f, 31f);
        s.Box(-30f, HeadY - 30f, 60f, 64f, 22f, Palette.Skin);
        // One pixel wider than the head on each side and 2 px higher, so it caps the square head
        // completely.
        s.Box(-31f, HeadY - 32f, 62f, 18f, 10f, Palette.Ink);
        // The inner ends are 4 px lower than the outer ones, which makes the frown; the mouth
        // below turns down at its ends for the same mood.
        s.Stroke(4f, Palette.Ink, -19f, HeadY - 3f, -6f, HeadY + 1f);
        s.Stroke(4f, Palette.Ink, 6f, HeadY + 1f, 19f, HeadY - 3f);
        s.Circle(-12f, HeadY + 7f, 2.8f, Palette.Ink, outline: false);
        s.Circle(12f, HeadY + 7f, 2.8f, Palette.Ink, outline: false);
        s.Stroke(3f, Palette.Ink, -8f, HeadY + 22f, 0f, HeadY + 20f, 8f, HeadY + 22f);
    }

    public static void 工头(PortraitSketch s)
    {
        Shoulders(s, WorkShirt, 110f);
        s.Shape(Palette.FoxOrange, -55f, 40f, -12f, 30f, -6f, 84f, -55f, 84f);
        s.Shape(Palette.FoxOrange, 55f, 40f, 12f, 30f, 6f, 84f, 55f, 84f);
        s.Box(-52f, 54f, 44f, 7f, 2f, Palette.LanePaint);
        s.Box(8f, 54f, 44f, 7f, 2f, Palette.LanePaint);
        Ears(s, 4f);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        s.Dome(0f, HeadY - 10f, 31f, 27f, Palette.Hazard);
        // Covers the flat base of the dome at HeadY - 10, joining shell and brim.
        s.Box(-39f, HeadY - 14f, 78f, 9f, 4.5f, Palette.Hazard);
        s.Stroke(3f, Palette.Ink, 0f, HeadY - 36f, 0f, HeadY - 15f);
        s.Stroke(3.5f, Palette.Ink, -18f, HeadY - 1f, -6f, HeadY + 2f);
        s.Stroke(3.5f, Palette.Ink, 6f, HeadY + 2f, 18f, HeadY - 1f);
        // Set lower than the usual HeadY + 4 or 5 to clear the brim, which ends at HeadY - 5, and
        // the brows beneath it.
        Eyes(s, 11f, HeadY + 7f);
        // Shouting about the coil.
        s.Ellipse(0f, HeadY + 19f, 5f, 6f, Palette.MelonFlesh);
    }

    public static void 狐狸(PortraitSketch s)
    {
        Shoulders(s, Palette.FoxOrange, 96f);
        s.Ellipse(0f, 58f, 22f, 26f, Palette.FoxCream);
        // Ears and their dark insides come before the head, whose polygon then hides their bases.
        s.Shape(Palette.FoxOrange, -34f, HeadY - 10f, -36f, HeadY - 52f, -8f, HeadY - 28f);
        s.Shape(Palette.FoxOrange, 34f, HeadY - 10f, 36f, HeadY - 52f, 8f, HeadY - 28f);
        s.Patch(Palette.Duck, -30f, HeadY - 16f, -32f, HeadY - 42f, -14f, HeadY - 28f);
        s.Patch(Palette.Duck, 30f, HeadY - 16f, 32f, HeadY - 42f, 14f, HeadY - 28f);
        s.Shape(Palette.FoxOrange, -38f, HeadY, -24f, HeadY - 24f, 0f, HeadY - 30f, 24f, HeadY - 24f, 38f, HeadY,
            18f, HeadY + 24f, 0f, HeadY + 32f, -18f, HeadY + 24f);
        // The last three points repeat the head's jaw and chin, so reshape both polygons together.
        s.Patch(Palette.FoxCream, -36f, HeadY + 2f, -10f, HeadY + 8f, 0f, HeadY + 3f, 10f, HeadY + 8f, 36f, HeadY + 2f,
            18f, HeadY + 24f, 0f, HeadY + 32f, -18f, HeadY + 24f);
        s.Ellipse(-13f, HeadY - 4f, 3.5f, 5f, Palette.Ink, outline: false);
        s.Ellipse(13f, HeadY - 4f, 3.5f, 5f, Palette.Ink, outline: false);
        s.Ellipse(0f, HeadY + 22f, 5f, 4f, Palette.Ink, outline: false);
        // The middle point at HeadY + 26 is the bottom of the nose (22 + 4), so the mouth hangs
        // from it.
        s.Stroke(2f, Palette.Ink, -4f, HeadY + 29f, 0f, HeadY + 26f, 4f, HeadY + 29f);
    }

    public static void 路人(PortraitSketch s)
    {
        Shoulders(s, Palette.SteelDark, 100f);
        Ears(s, 3f);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        s.Dome(0f, HeadY - 8f, 31f, 26f, Palette.WallSage);
        // Centred 22 px to the right and spanning x -2 to 46, the peak points sideways.
        s.Ellipse(22f, HeadY - 8f, 24f, 6f, Palette.WallSage);
        // Sits on the cap's very top: HeadY - 8 - 26 = HeadY - 34.
        s.Circle(0f, HeadY - 34f, 3f, Palette.WallSage);
        Eyes(s, 11f, HeadY + 5f);
        s.Stroke(2.5f, Palette.Ink, -6f, HeadY + 17f, 6f, HeadY + 17f);
    }

    public static void 南山校长(PortraitSketch s)
    {
        Shoulders(s, Palette.Suit, 126f);
        s.Shape(Palette.Paper, -16f, 30f, 16f, 30f, 0f, 66f);
        s.Shape(Maroon, -5f, 32f, 5f, 32f, 7f, 40f, 4f, 72f, -4f, 72f, -7f, 40f);
        Ears(s, 4f, 31f);
        // What hair is left grows behind the ears.
        s.Ellipse(-32f, HeadY - 5f, 6f, 9f, GreyHair);
        s.Ellipse(32f, HeadY - 5f, 6f, 9f, GreyHair);
        // Covers the inner parts of the ears and grey tufts, leaving only their outer edges in
        // view.
        s.Ellipse(0f, HeadY, 31f, 33f, Palette.Skin);
        s.Ellipse(-11f, HeadY - 21f, 9f, 5f, Palette.Paper.WithAlpha(0.8f), rotation: -20f, outline: false);
        s.Stroke(4f, GreyHair, -21f, HeadY - 12f, -6f, HeadY - 10f);
        s.Stroke(4f, GreyHair, 6f, HeadY - 10f, 21f, HeadY - 12f);
        s.Circle(-12f, HeadY + 1f, 2.4f, Palette.Ink, outline: false);
        s.Circle(12f, HeadY + 1f, 2.4f, Palette.Ink, outline: false);
        // The rims share the pupils' centres. With radius 9 they come to x -3 and 3, just where
        // the bridge below starts and ends, so moving the eyes means moving all three.
        s.Ring(-12f, HeadY + 1f, 9f, 2.5f, Palette.Ink);
        s.Ring(12f, HeadY + 1f, 9f, 2.5f, Palette.Ink);
        s.Stroke(2.5f, Palette.Ink, -3f, HeadY, 3f, HeadY);
        s.Shape(Palette.Ink, -17f, HeadY + 17f, -7f, HeadY + 12f, 0f, HeadY + 14f, 7f, HeadY + 12f, 17f, HeadY + 17f,
            10f, HeadY + 20f, 0f, HeadY + 18f, -10f, HeadY + 20f);
        s.Stroke(2f, Palette.Ink, -5f, HeadY + 25f, 5f, HeadY + 25f);
    }

    /// <summary>Whoever the table names without a face of their own.</summary>
    public static void 陌生人(PortraitSketch s)
    {
        Shoulders(s, Palette.Concrete, 100f);
        Ears(s, 3f);
        s.Circle(0f, HeadY + 3f, HeadR - 1f, Palette.Skin);
        // Reaches down to HeadY - 6, over the top of the face at HeadY - 25, so it reads as a
        // fringe.
        s.Dome(0f, HeadY - 6f, 30f, 26f, Palette.Ink);
        Eyes(s, 11f, HeadY + 5f);
        s.Stroke(2.5f, Palette.Ink, -6f, HeadY + 17f, 6f, HeadY + 17f);
    }

    // Neck and shoulders; the circle cuts them off at the bottom.
    private static void Shoulders(PortraitSketch s, Color cloth, float width)
    {
        // Call this before drawing the head: the neck's top is meant to vanish under the chin, and
        // its bottom goes under the cloth from y 30.
        s.Box(-9f, 10f, 18f, 26f, 3f, Palette.Skin);
        // Centred on x 0. It runs to y 100, well past the cut, so the lower rounded corners, which
        // begin at y 72, stay out of sight.
        s.Box(-width / 2f, 30f, width, 70f, 28f, cloth);
    }

    /// <summary>
    /// Here y is an offset from HeadY, whereas Eyes, Smile and Cheeks expect HeadY already added.
    /// Call it before the face; the default spread equals the round face's radius, so half of each
    /// ear stays visible.
    /// </summary>
    private static void Ears(PortraitSketch s, float y, float spread = 28f)
    {
        s.Circle(-spread, HeadY + y, 7f, Palette.Skin);
        s.Circle(spread, HeadY + y, 7f, Palette.Skin);
    }

    private static void Eyes(PortraitSketch s, float spread, float y)
    {
        foreach (var x in (ReadOnlySpan<float>)[-spread, spread])
        {
            s.Circle(x, y, 3.6f, Palette.Ink, outline: false);
            // Shifted up and left in both eyes rather than mirrored, so the light seems to come
            // from one side.
            s.Circle(x - 1.2f, y - 1.2f, 1.2f, Palette.Paper, outline: false);
        }
    }

    /// <summary>
    /// The ends lie 4 px above the middle, which curves the mouth upward: y HeadY + 15 with half 7
    /// runs from (-7, 5) through (0, 9) to (7, 5).
    /// </summary>
    private static void Smile(PortraitSketch s, float y, float half) =>
        s.Stroke(2.5f, Palette.Ink, -half, y - 2f, -half / 2f, y + 1f, 0f, y + 2f, half / 2f, y + 1f, half, y - 2f);

    private static void Cheeks(PortraitSketch s, float y)
    {
        s.Circle(-18f, y, 5f, Blush, outline: false);
        s.Circle(18f, y, 5f, Blush, outline: false);
    }
}
