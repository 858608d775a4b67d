using Engine.Rendering;

/// <summary>The small pictures of the result card, in canvas pixels: the open gate with 小明 waving his
/// 100, the shut gate, the boy held by the collar and the boy pressed flat, plus the red stamp frame.
/// Painted once per process and shared, like the other panel art.</summary>
public static class ResultArt
{
    private const int Width = 360;
    private const int Height = 300;
    private const float Line = 3f;

    private static readonly Color ShadowInk = Palette.Ink.WithAlpha(0.25f);
    private static readonly Color Backpack = Palette.Hazard;
    private static readonly Color Bars = Color.FromHex("#3A3440");
    private static readonly Color Ground = Palette.Pavement;

    private static readonly Dictionary<string, Sprite> Cache = [];
    private static readonly Lock Gate = new();

    /// <summary>A stamp's frame: two red rounded outlines, the words go on top.</summary>
    public static Sprite Stamp(int width, int height) =>
        Shared($"stamp {width}x{height}", () => ProceduralSprites.Paint(width + 8, height + 8, p =>
        {
            var outer = new Rect(4f, 4f, width, height);
            p.StrokeRoundedRect(outer, 14f, 5f, Palette.RedPen);
            p.StrokeRoundedRect(new Rect(12f, 12f, width - 16f, height - 16f), 9f, 2f, Palette.RedPen.WithAlpha(0.8f));
        }, Center, 1f, "result-stamp"));

    /// <summary>The school gate swung open and 小明 inside it, his paper held high with a red 100.</summary>
    public static Sprite Win() => Shared("win", () => Picture("result-win", p =>
    {
        GroundStrip(p);
        Pillar(p, 40f);
        Pillar(p, 320f);
        // The two wings swung wide, seen edge-on as short slanted grilles.
        OpenWing(p, 62f, 1f);
        OpenWing(p, 298f, -1f);
        Boy(p, new Vector2(180f, 262f), 1f, raisedArm: true);
        Sheet(p, new Vector2(246f, 52f), mark: true);
    }));

    /// <summary>The gate shut, and a tiny 小明 left outside it.</summary>
    public static Sprite Late() => Shared("late", () => Picture("result-late", p =>
    {
        GroundStrip(p);
        Pillar(p, 40f);
        Pillar(p, 320f);
        p.FillRect(new Rect(62f, 80f, 236f, 10f), Bars);
        p.FillRect(new Rect(62f, 220f, 236f, 10f), Bars);
        for (var x = 74f; x < 298f; x += 22f)
            p.DrawLine(new Vector2(x, 70f), new Vector2(x, 250f), 6f, Bars);
        Boy(p, new Vector2(236f, 284f), 0.45f, raisedArm: false);
    }));

    /// <summary>A grey sleeve reaching down and lifting 小明 off the ground by his collar.</summary>
    public static Sprite Caught() => Shared("caught", () => Picture("result-caught", p =>
    {
        GroundStrip(p);
        // His shadow stays on the ground, small: his feet are off it.
        p.FillEllipse(new Vector2(180f, 270f), new Vector2(34f, 7f), ShadowInk);
        // The sleeve reaches in behind him; only the fist shows in front, on his collar.
        p.FillCapsule(new Vector2(350f, 20f), new Vector2(216f, 120f), 20f, Palette.Suit);
        Boy(p, new Vector2(180f, 236f), 1f, raisedArm: false, shadow: false);
        p.FillCircle(new Vector2(206f, 124f), 14f, Palette.Skin);
        p.StrokeCircle(new Vector2(206f, 124f), 14f, 2f, Palette.Ink);
        // Sweat.
        p.FillEllipse(new Vector2(128f, 96f), new Vector2(5f, 8f), Palette.Glass);
        p.FillEllipse(new Vector2(118f, 118f), new Vector2(4f, 6f), Palette.Glass);
    }));

    /// <summary>小明 pressed flat as paper under a steel coil's rolled track.</summary>
    public static Sprite Flattened() => Shared("flat", () => Picture("result-flat", p =>
    {
        GroundStrip(p);
        p.FillEllipse(new Vector2(180f, 262f), new Vector2(150f, 14f), ShadowInk);
        // Flat body, left to right: legs, jacket with the scarf, head.
        p.FillRoundedRect(new Rect(40f, 244f, 90f, 18f), 8f, Palette.Navy);
        p.FillRoundedRect(new Rect(120f, 238f, 120f, 26f), 10f, Palette.Uniform);
        p.FillRect(new Rect(228f, 238f, 12f, 26f), Palette.RedPen);
        p.FillEllipse(new Vector2(280f, 250f), new Vector2(44f, 16f), Palette.Skin);
        p.FillEllipse(new Vector2(300f, 250f), new Vector2(26f, 15f), Palette.Ink);
        // Crossed-out eyes.
        foreach (var x in (ReadOnlySpan<float>)[262f, 278f])
        {
            p.DrawLine(new Vector2(x - 4f, 244f), new Vector2(x + 4f, 252f), 2f, Palette.Ink);
            p.DrawLine(new Vector2(x + 4f, 244f), new Vector2(x - 4f, 252f), 2f, Palette.Ink);
        }
        // The coil rolling away: ring stripes and a dark core.
        var coil = new Vector2(110f, 130f);
        p.FillCircle(coil, 80f, Palette.SteelDark);
        for (var r = 74f; r > 30f; r -= 12f)
            p.StrokeCircle(coil, r, 3f, Palette.SteelLight);
        p.FillCircle(coil, 24f, Palette.Suit);
        p.StrokeCircle(coil, 80f, Line, Palette.Ink);
        foreach (var y in (ReadOnlySpan<float>)[110f, 140f, 170f])
            p.DrawLine(new Vector2(200f, y), new Vector2(250f, y), 3f, Palette.Ink.WithAlpha(0.5f));
    }));

    // The boy standing with his feet at `foot`, 1.6 units tall at scale 1 (about 190 px here).
    private static void Boy(Painter p, Vector2 foot, float s, bool raisedArm, bool shadow = true)
    {
        Vector2 At(float x, float y) => foot + new Vector2(x, y) * s;
        if (shadow)
            p.FillEllipse(At(0f, 0f), new Vector2(36f, 8f) * s, ShadowInk);
        p.FillCapsule(At(-10f, -4f), At(-10f, -44f), 9f * s, Palette.Navy);
        p.FillCapsule(At(10f, -4f), At(10f, -44f), 9f * s, Palette.Navy);
        p.FillRoundedRect(new Rect(foot.X - 44f * s, foot.Y - 110f * s, 22f * s, 52f * s), 8f * s, Backpack);
        p.FillRoundedRect(new Rect(foot.X - 28f * s, foot.Y - 112f * s, 56f * s, 72f * s), 14f * s, Palette.Uniform);
        if (raisedArm)
            p.FillCapsule(At(24f, -100f), At(56f, -182f), 8f * s, Palette.Uniform);
        else
            p.FillCapsule(At(24f, -100f), At(30f, -60f), 8f * s, Palette.Uniform);
        p.FillRoundedRect(new Rect(foot.X - 30f * s, foot.Y - 118f * s, 60f * s, 14f * s), 6f * s, Palette.RedPen);
        var head = At(0f, -150f);
        p.FillCircle(head, 34f * s, Palette.Skin);
        p.FillEllipse(head + new Vector2(0f, -16f) * s, new Vector2(34f, 20f) * s, Palette.Ink);
        p.DrawLine(head + new Vector2(4f, -34f) * s, head + new Vector2(16f, -50f) * s, 5f * s, Palette.Ink);
        p.FillCircle(head + new Vector2(-11f, 4f) * s, 3.5f * s, Palette.Ink);
        p.FillCircle(head + new Vector2(11f, 4f) * s, 3.5f * s, Palette.Ink);
        p.DrawLine(head + new Vector2(-8f, 16f) * s, head + new Vector2(8f, 16f) * s, 2.5f * s, Palette.Ink);
        p.StrokeCircle(head, 34f * s, Line * s, Palette.Ink);
    }

    // A lined sheet held up; with the mark it carries a red 100.
    private static void Sheet(Painter p, Vector2 center, bool mark)
    {
        var box = new Rect(center.X - 40f, center.Y - 30f, 80f, 60f);
        p.FillRect(box, Palette.Paper);
        for (var y = box.Y + 14f; y < box.Max.Y - 4f; y += 10f)
            p.DrawLine(new Vector2(box.X + 4f, y), new Vector2(box.Max.X - 4f, y), 1.5f, Palette.PaperRule, roundCaps: false);
        p.StrokeRoundedRect(box, 3f, 2.5f, Palette.Ink);
        if (!mark)
            return;
        p.DrawLine(new Vector2(center.X - 24f, center.Y - 14f), new Vector2(center.X - 24f, center.Y + 14f), 4f, Palette.RedPen);
        p.StrokeEllipse(new Vector2(center.X - 2f, center.Y), new Vector2(9f, 14f), 4f, Palette.RedPen);
        p.StrokeEllipse(new Vector2(center.X + 22f, center.Y), new Vector2(9f, 14f), 4f, Palette.RedPen);
    }

    private static void Pillar(Painter p, float x)
    {
        var box = new Rect(x - 22f, 40f, 44f, 220f);
        p.FillRect(box, Palette.Brick);
        for (var y = box.Y + 18f; y < box.Max.Y; y += 18f)
            p.DrawLine(new Vector2(box.X, y), new Vector2(box.Max.X, y), 1.5f, Palette.Paper.WithAlpha(0.45f), roundCaps: false);
        p.FillRect(new Rect(x - 28f, 30f, 56f, 14f), Palette.Concrete);
        p.StrokeRoundedRect(box, 2f, Line, Palette.Ink);
    }

    private static void OpenWing(Painter p, float hinge, float side)
    {
        var far = hinge + side * 44f;
        p.DrawLine(new Vector2(hinge, 86f), new Vector2(far, 104f), 6f, Bars);
        p.DrawLine(new Vector2(hinge, 226f), new Vector2(far, 214f), 6f, Bars);
        for (var t = 0f; t <= 1f; t += 0.25f)
        {
            var x = hinge + side * 44f * t;
            p.DrawLine(new Vector2(x, 80f + 20f * t), new Vector2(x, 232f - 14f * t), 4f, Bars);
        }
    }

    private static void GroundStrip(Painter p) =>
        p.FillRoundedRect(new Rect(8f, 250f, Width - 16f, 40f), 10f, Ground);

    private static Sprite Picture(string name, Action<Painter> paint) =>
        ProceduralSprites.Paint(Width, Height, paint, Center, 1f, name);

    private static Vector2 Center => new(0.5f, 0.5f);

    private static Sprite Shared(string key, Func<Sprite> paint)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var sprite))
                Cache[key] = sprite = paint();
            return sprite;
        }
    }
}
