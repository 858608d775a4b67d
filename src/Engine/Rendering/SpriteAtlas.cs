using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Packs many painted images into a few large textures, so sprites from it draw in one
/// batch: switching textures costs far more than drawing pixels on a software renderer. Each image
/// goes as high up as it fits on the first page with room (free rectangles are kept per page), so the
/// pages fill from the top and the backend needs a texture only as tall as what is kept on it; a page
/// opens when none has room. Each image's border pixels are repeated around it, so smooth sampling
/// never pulls in a neighbour. A place is kept for art at once, but it is painted only when first
/// drawn (or earlier, ahead of need), and the backend uploads only the pieces that arrived.</summary>
public sealed class SpriteAtlas
{
    /// <summary>The width of a page in pixels unless chosen otherwise: one map's art fills about one.</summary>
    public const int DefaultPageWidth = 1024;

    /// <summary>The height of a page in pixels unless chosen otherwise.</summary>
    public const int DefaultPageHeight = 2048;

    // Pieces painted ahead are uploaded at most this many bytes a frame, so no frame takes them all.
    private const int PlaceBudgetBytes = 2 << 20;

    private readonly List<Texture> _pages = [];
    private readonly List<AtlasPiece> _waiting = [];

    /// <summary>An empty atlas with pages of the default size.</summary>
    public SpriteAtlas()
        : this(DefaultPageWidth, DefaultPageHeight)
    {
    }

    /// <summary>An empty atlas whose pages are <paramref name="pageSize"/> pixels square.</summary>
    public SpriteAtlas(int pageSize)
        : this(pageSize, pageSize)
    {
    }

    /// <summary>An empty atlas whose pages are <paramref name="pageWidth"/> by <paramref name="pageHeight"/> pixels.</summary>
    public SpriteAtlas(int pageWidth, int pageHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageWidth, 16);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageHeight, 16);
        PageWidth = pageWidth;
        PageHeight = pageHeight;
    }

    /// <summary>The width of every page in pixels.</summary>
    public int PageWidth { get; }

    /// <summary>The height of every page in pixels.</summary>
    public int PageHeight { get; }

    /// <summary>The page textures so far.</summary>
    public IReadOnlyList<Texture> Pages => _pages;

    /// <summary>Pieces kept a place but not yet handed to the pages.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>Puts a painted image into the atlas at once and returns a sprite over it (the atlas
    /// keeps the image). An image larger than a page gets a texture of its own.</summary>
    public Sprite Add(PixelImage image, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(image);
        var sprite = Add(PaintJob.Of(image), pivot, pixelsPerUnit, name);
        sprite.EnsurePainted();
        return sprite;
    }

    /// <summary>Keeps a place for the job's pixels and returns a sprite over it; the job paints when the
    /// sprite is first drawn, or ahead of that. A job larger than a page gets a texture of its own.
    /// Art of a <paramref name="group"/> (one map's) goes on pages of that group only and is not painted
    /// ahead until <see cref="PaintAhead(string)"/> asks for the group; a renderer may let such pages go
    /// while nothing draws from them, and they are painted again when next needed.</summary>
    public Sprite Add(PaintJob job, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "", string? group = null)
    {
        ArgumentNullException.ThrowIfNull(job);
        var w = job.Width + 2 * AtlasPage.Border;
        var h = job.Height + 2 * AtlasPage.Border;
        if (w > PageWidth || h > PageHeight)
            return new Sprite(Texture.FromJob(job), new Rect(0, 0, job.Width, job.Height), pivot, pixelsPerUnit, name);
        AtlasPage? page = null;
        var at = (X: -1, Y: -1);
        foreach (var candidate in PagesOf(group))
        {
            at = candidate.Find(w, h);
            if (at.X >= 0)
            {
                page = candidate;
                break;
            }
        }
        if (page is null)
        {
            page = new AtlasPage(PageWidth, PageHeight, group);
            _pages.Add(page.Texture);
            at = page.Find(w, h);
        }
        page.Take(at.X, at.Y, w, h);
        var piece = page.Reserve(at.X + AtlasPage.Border, at.Y + AtlasPage.Border, job);
        if (group is null)
            Queue(piece);
        return new Sprite(page.Texture, new Rect(piece.X, piece.Y, job.Width, job.Height), pivot, pixelsPerUnit, name) { Piece = piece };
    }

    /// <summary>Queues the art of a group that is not on its way to the GPU for the paint-ahead workers
    /// (a map about to be shown); the frames after hand it to its pages as it is ready.</summary>
    public void PaintAhead(string group)
    {
        if (!Rendering.PaintAhead.IsEnabled)
            return;
        foreach (var page in PagesOf(group))
        {
            page.Released = false;
            foreach (var piece in page.Reserved)
            {
                if (!piece.IsPlaced && !piece.Queued)
                    Queue(piece);
            }
        }
    }

    /// <summary>True when every piece of the group is on the GPU (or nothing paints ahead, so pieces
    /// are painted when drawn): a map waiting for its art can be shown without a long frame.</summary>
    public bool IsReady(string group)
    {
        if (!Rendering.PaintAhead.IsEnabled)
            return true;
        foreach (var page in PagesOf(group))
        {
            foreach (var piece in page.Reserved)
            {
                if (!piece.IsPlaced || piece.Queued)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Lets the renderer drop a group's pages from the GPU once nothing draws from them (its map
    /// was hidden); <see cref="PaintAhead(string)"/> wants them again.</summary>
    public void LetGo(string group)
    {
        foreach (var page in PagesOf(group))
            page.Released = true;
    }

    // The pages of one group (null: the art kept for good).
    private IEnumerable<AtlasPage> PagesOf(string? group) => _pages.Select(t => t.Page!).Where(p => p.Group == group);

    private void Queue(AtlasPiece piece)
    {
        piece.Queued = true;
        _waiting.Add(piece);
        Rendering.PaintAhead.Enqueue(piece.Job);
    }

    /// <summary>Queues every piece still waiting for the paint-ahead workers (art kept a place before
    /// they were turned on).</summary>
    public void QueueWaiting()
    {
        foreach (var piece in _waiting)
            Rendering.PaintAhead.Enqueue(piece.Job);
    }

    /// <summary>Hands pieces painted ahead to their pages, a few each frame, so they reach the GPU
    /// before they are needed and their pixels leave memory.</summary>
    public void PlaceReady()
    {
        if (_waiting.Count == 0 || !Rendering.PaintAhead.IsEnabled)
            return;
        var budget = PlaceBudgetBytes;
        var placedAny = false;
        for (var i = 0; i < _waiting.Count && budget > 0; i++)
        {
            var piece = _waiting[i];
            if (piece.IsPlaced)
            {
                placedAny = true;
                continue;
            }
            if (!piece.Job.IsReady)
                continue;
            piece.Page.Place(piece);
            budget -= piece.Job.Width * piece.Job.Height * 4;
            placedAny = true;
        }
        if (placedAny)
            _waiting.RemoveAll(static p => p.IsPlaced);
    }
}

/// <summary>One place kept on an atlas page: where the job's pixels go.</summary>
internal sealed class AtlasPiece(AtlasPage page, int x, int y, PaintJob job)
{
    public AtlasPage Page { get; } = page;

    /// <summary>Top-left pixel of the image on the page (inside its repeated border).</summary>
    public int X { get; } = x;

    public int Y { get; } = y;

    public PaintJob Job { get; } = job;

    /// <summary>True once drawn or painted ahead: the backend uploads it.</summary>
    public bool IsPlaced { get; set; }

    /// <summary>True while its job waits for (or sits with) the paint-ahead workers.</summary>
    public bool Queued { get; set; }
}

/// <summary>An atlas page: its pieces in the order they reached it, for the backend to upload one by
/// one, and the whole image only when something reads it.</summary>
internal sealed class AtlasPage
{
    /// <summary>Pixels between packed images: one repeated border pixel on each side of every image.</summary>
    public const int Border = 1;

    private readonly List<AtlasPiece> _reserved = [];
    private readonly List<AtlasPiece> _placed = [];
    // The page's free space as maximal rectangles, which may overlap one another.
    private readonly List<RectInt> _free = [];
    private readonly List<RectInt> _split = [];
    private PixelImage? _whole;
    private int _copied;

    public AtlasPage(int width, int height, string? group = null)
    {
        Width = width;
        Height = height;
        Group = group;
        Texture = Texture.ForPage(this);
        _free.Add(new RectInt(0, 0, width, height));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The art group the page holds, or null for art kept on the GPU for good.</summary>
    public string? Group { get; }

    /// <summary>True once its group was let go: the renderer drops its GPU copy when nothing drew from it.</summary>
    public bool Released { get; set; }

    /// <summary>Every place kept on the page.</summary>
    public IReadOnlyList<AtlasPiece> Reserved => _reserved;

    /// <summary>One past the lowest row any kept place reaches (border included): the rows a texture
    /// of this page needs.</summary>
    public int Bottom { get; private set; }

    public Texture Texture { get; }

    /// <summary>The pieces handed over so far, oldest first; a backend keeps how many it uploaded.</summary>
    public IReadOnlyList<AtlasPiece> Placed => _placed;

    public bool IsMaterialized => _whole is not null;

    /// <summary>Where a w x h block goes: the free spot whose block ends highest up (then furthest
    /// left); (-1, -1) when none has room.</summary>
    public (int X, int Y) Find(int w, int h)
    {
        var best = (X: -1, Y: -1);
        var bestBottom = int.MaxValue;
        foreach (var f in _free)
        {
            if (w > f.Width || h > f.Height)
                continue;
            var bottom = f.Y + h;
            if (bottom < bestBottom || (bottom == bestBottom && f.X < best.X))
            {
                best = (f.X, f.Y);
                bestBottom = bottom;
            }
        }
        return best;
    }

    /// <summary>Marks a block used: every free rectangle it cuts is split into the parts around it,
    /// and parts lying inside another are dropped.</summary>
    public void Take(int x, int y, int w, int h)
    {
        var used = new RectInt(x, y, w, h);
        _split.Clear();
        foreach (var f in _free)
        {
            if (!f.Overlaps(used))
            {
                _split.Add(f);
                continue;
            }
            if (used.X > f.X)
                _split.Add(new RectInt(f.X, f.Y, used.X - f.X, f.Height));
            if (used.Right < f.Right)
                _split.Add(new RectInt(used.Right, f.Y, f.Right - used.Right, f.Height));
            if (used.Y > f.Y)
                _split.Add(new RectInt(f.X, f.Y, f.Width, used.Y - f.Y));
            if (used.Bottom < f.Bottom)
                _split.Add(new RectInt(f.X, used.Bottom, f.Width, f.Bottom - used.Bottom));
        }
        _free.Clear();
        for (var i = 0; i < _split.Count; i++)
        {
            var contained = false;
            for (var j = 0; j < _split.Count && !contained; j++)
                contained = i != j && _split[j].Contains(_split[i]) && (_split[j] != _split[i] || j < i);
            if (!contained)
                _free.Add(_split[i]);
        }
        Bottom = Math.Max(Bottom, y + h);
    }

    public AtlasPiece Reserve(int x, int y, PaintJob job)
    {
        var piece = new AtlasPiece(this, x, y, job);
        _reserved.Add(piece);
        return piece;
    }

    /// <summary>The GPU let the page go: every piece waits to be placed (and painted) again.</summary>
    public void Evict()
    {
        foreach (var piece in _placed)
            piece.IsPlaced = false;
        _placed.Clear();
        Texture.MarkChanged();
    }

    public void Place(AtlasPiece piece)
    {
        if (piece.IsPlaced)
            return;
        piece.IsPlaced = true;
        _placed.Add(piece);
        Texture.MarkChanged();
    }

    /// <summary>The whole page in memory, every kept place painted in (for readers of the pixels; the
    /// game itself never needs it).</summary>
    public PixelImage Materialize()
    {
        _whole ??= new PixelImage(Width, Height);
        for (; _copied < _reserved.Count; _copied++)
        {
            var piece = _reserved[_copied];
            Blit(piece.Job.Take(), _whole, piece.X, piece.Y);
        }
        return _whole;
    }

    private static void Blit(PixelImage source, PixelImage page, int left, int top)
    {
        var src = source.Pixels;
        var dst = page.Pixels;
        int w = source.Width, h = source.Height;
        // Rows -1..h and columns -1..w: the edge rows and columns are repeated into the border.
        for (var y = -Border; y < h + Border; y++)
        {
            var sy = Math.Clamp(y, 0, h - 1);
            var dstRow = ((top + y) * page.Width + left) * 4;
            Array.Copy(src, sy * w * 4, dst, dstRow, w * 4);
            for (var b = 1; b <= Border; b++)
            {
                Array.Copy(src, sy * w * 4, dst, dstRow - b * 4, 4);
                Array.Copy(src, (sy * w + w - 1) * 4, dst, dstRow + (w - 1 + b) * 4, 4);
            }
        }
    }
}

/// <summary>A block of whole pixels on a page.</summary>
internal readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(RectInt o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public bool Contains(RectInt o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
}
