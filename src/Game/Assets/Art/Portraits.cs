using Engine.Rendering;

/// <summary>The speakers' portraits: a head painted in code inside an ink-ringed circle, one per
/// portrait id of the speaker table ("portrait_小明"). An id nobody painted gets a plain stranger,
/// so a typo in the table shows a face rather than nothing. Each portrait is painted once per process.</summary>
public static class Portraits
{
    /// <summary>The circle's diameter in canvas pixels; the sprite adds a transparent margin.</summary>
    public const int Diameter = 150;

    private const string Area = "UI";
    private const string Prefix = "portrait_";
    private const float Ring = 3f;

    private static readonly Dictionary<string, Action<PortraitSketch>> Figures = new()
    {
        [Prefix + "小明"] = PortraitFigures.小明,
        [Prefix + "妈妈"] = PortraitFigures.妈妈,
        [Prefix + "旁白"] = PortraitFigures.旁白,
        [Prefix + "早餐店阿姨"] = PortraitFigures.早餐店阿姨,
        [Prefix + "瓜摊老板"] = PortraitFigures.瓜摊老板,
        [Prefix + "刘Borvik"] = PortraitFigures.刘Borvik,
        [Prefix + "工头"] = PortraitFigures.工头,
        [Prefix + "狐狸"] = PortraitFigures.狐狸,
        [Prefix + "路人"] = PortraitFigures.路人,
        [Prefix + "南山校长"] = PortraitFigures.南山校长,
    };

    private static readonly Dictionary<string, Sprite> Painted = [];
    private static readonly HashSet<string> Reported = [];
    private static readonly Lock Gate = new();

    /// <summary>Every portrait id that has a figure of its own.</summary>
    public static IReadOnlyCollection<string> Ids => Figures.Keys;

    /// <summary>True when the id has a figure of its own (not the stranger).</summary>
    public static bool Has(string? id) => id is not null && Figures.ContainsKey(id);

    /// <summary>The portrait for an id. An unknown or empty id is said once in the log and gets the stranger.</summary>
    public static Sprite Get(string? id)
    {
        var key = id ?? "";
        lock (Gate)
        {
            if (Painted.TryGetValue(key, out var sprite))
                return sprite;
            if (!Figures.TryGetValue(key, out var figure))
            {
                if (Reported.Add(key))
                    Log.Warning(Area, $"没有头像<<{key}>>，换成默认头像");
                figure = PortraitFigures.陌生人;
            }
            sprite = Paint(figure, key);
            Painted[key] = sprite;
            return sprite;
        }
    }

    // The figure is painted on its own layer and outlined as a whole, then laid over the circle's
    // colour and cut to the circle, so shoulders and hat brims end cleanly at the ring.
    private static Sprite Paint(Action<PortraitSketch> figure, string name)
    {
        var size = Diameter + 2 * ProceduralSprites.Margin;
        var center = new Vector2(size / 2f, size / 2f);
        var radius = Diameter / 2f - Ring / 2f;
        return ProceduralSprites.Paint(size, size, p =>
        {
            var layer = new PixelImage(size, size);
            var lp = new Painter(layer);
            figure(new PortraitSketch(lp, center));
            lp.Outline(2.5f, Palette.Ink);

            p.FillCircle(center, radius, PortraitFigures.Backdrop(name));
            Over(p.Image, layer);
            CutToCircle(p.Image, center, radius);
            p.StrokeCircle(center, radius, Ring, Palette.Ink);
        }, new Vector2(0.5f, 0.5f), 1f, name);
    }

    private static void Over(PixelImage target, PixelImage layer)
    {
        for (var y = 0; y < layer.Height; y++)
        {
            for (var x = 0; x < layer.Width; x++)
                target.BlendPixel(x, y, layer.GetPixel(x, y));
        }
    }

    private static void CutToCircle(PixelImage image, Vector2 center, float radius)
    {
        var px = image.Pixels;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var coverage = Math.Clamp(radius + 0.5f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center), 0f, 1f);
                var i = (y * image.Width + x) * 4 + 3;
                px[i] = (byte)(px[i] * coverage + 0.5f);
            }
        }
    }
}
