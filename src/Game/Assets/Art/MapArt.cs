using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The maps' art, kept a place in the shared atlas of every engine that asks for it, so a whole
/// map draws from one texture. A piece is painted when first drawn or ahead of that by a worker; engines
/// alive at once (tests) share one painting, which is let go once no engine holds it.</summary>
public sealed class MapArt
{
    /// <summary>Screen resolution at the default camera size: 72 pixels a unit at 1280x720.</summary>
    public const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    /// <summary>The ink line around props and furniture.</summary>
    public const float PropLine = 0.035f;

    // Room for a prop's outline and the smooth edge around it.
    private const float Pad = 4f;

    private static readonly Dictionary<string, WeakReference<PixelImage>> Painted = [];
    private static readonly Lock Gate = new();
    private static readonly ConditionalWeakTable<SpriteAtlas, MapArt> ByAtlas = new();

    private readonly SpriteAtlas _atlas;
    private readonly Dictionary<string, Sprite> _sprites = [];

    private MapArt(SpriteAtlas atlas) => _atlas = atlas;

    /// <summary>The map art of one engine, packed into its atlas.</summary>
    public static MapArt Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return ByAtlas.GetValue(host.Rendering.Atlas, atlas => new MapArt(atlas));
    }

    /// <summary>A plain white unit square with its pivot at the bottom-left: tinted and scaled into the
    /// flat floors, walls and stripes, which then cost no painted pixels at all.</summary>
    public Sprite White => Piece("white", 1f, 1f, c => c.Rect(0f, 0f, 1f, 1f, Color.White), ppu: 4f, tile: true);

    /// <summary>The soft ink ellipse under standing things, one unit across; scale it to the footprint.</summary>
    public Sprite Shadow => Piece("shadow", 1f, 0.5f, c => c.Ellipse(0.5f, 0.25f, 0.5f, 0.25f, Palette.Ink.WithAlpha(0.25f)), ppu: 48f);

    /// <summary>A piece of <paramref name="width"/> by <paramref name="height"/> units under a unique
    /// name. A tile has no transparent border, so copies meet edge to edge.</summary>
    public Sprite Piece(string name, float width, float height, Action<ArtCanvas> paint, float ppu = PixelsPerUnit, bool tile = false)
    {
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;
        var pad = tile ? 0f : Pad;
        var (w, h, pivot) = ArtCanvas.Measure(width, height, ppu, pad);
        var job = new PaintJob(w, h, () => Shared(name, () => ArtCanvas.Paint(width, height, ppu, pad, paint).Image));
        sprite = _atlas.Add(job, pivot, ppu, name, GroupOf(name));
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Has the workers paint a map's own art ahead (the map is about to be shown); the art
    /// every map shares is painted ahead from the start.</summary>
    public void PaintAhead(int map) => _atlas.PaintAhead(map.ToString(CultureInfo.InvariantCulture));

    /// <summary>True once a map's own art is on the GPU (always, where nothing paints ahead).</summary>
    public bool IsReady(int map) => _atlas.IsReady(map.ToString(CultureInfo.InvariantCulture));

    /// <summary>Lets a hidden map's own art leave the GPU until it is painted ahead again.</summary>
    public void LetGo(int map) => _atlas.LetGo(map.ToString(CultureInfo.InvariantCulture));

    // A map's own pieces are named after it ("101 bed"): they share pages the GPU can let go while
    // the map is hidden.
    private static string? GroupOf(string name) =>
        name.Length > 4 && name[3] == ' ' && char.IsAsciiDigit(name[0]) && char.IsAsciiDigit(name[1]) && char.IsAsciiDigit(name[2]) ? name[..3] : null;

    // One painting per name while any engine still holds it; of two painting at once the first is kept.
    private static PixelImage Shared(string name, Func<PixelImage> paint)
    {
        lock (Gate)
        {
            if (Painted.TryGetValue(name, out var held) && held.TryGetTarget(out var image))
                return image;
        }
        var painted = paint();
        lock (Gate)
        {
            if (Painted.TryGetValue(name, out var held) && held.TryGetTarget(out var image))
                return image;
            Painted[name] = new WeakReference<PixelImage>(painted);
            return painted;
        }
    }

    /// <summary>Mixes a colour toward ink (positive) or toward white (negative) by a share of 0..1.</summary>
    public static Color Shade(Color color, float share) =>
        share >= 0f ? Color.Lerp(color, Palette.Ink, share) : Color.Lerp(color, Color.White, -share);
}
