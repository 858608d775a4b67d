using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Packs many painted images into a few large textures, so sprites from it draw in one
/// batch: switching textures costs far more than drawing pixels on a software renderer. Images go in
/// rows, each where it fits most snugly; a full page opens the next. Each image's border pixels are
/// repeated around it, so smooth sampling never pulls in a neighbour. A place is kept for art at once,
/// but it is painted only when first drawn (or earlier, ahead of need), and the backend uploads only
/// the pieces that arrived.</summary>
public sealed class SpriteAtlas
{
    /// <summary>The side of a page in pixels unless chosen otherwise.</summary>
    public const int DefaultPageSize = 2048;

    // Pieces painted ahead are uploaded at most this many bytes a frame, so no frame takes them all.
    private const int PlaceBudgetBytes = 2 << 20;

    private readonly List<Texture> _pages = [];
    private readonly List<AtlasPiece> _waiting = [];
    // Rows of the open page: an image goes into the row it fits most snugly, else a new row opens
    // below the last; only the newest page stays open, so one map's art stays on few pages.
    private readonly List<(int Y, int Height, int X)> _rows = [];
    private int _nextRowY;

    /// <summary>An empty atlas whose pages are <paramref name="pageSize"/> pixels square.</summary>
    public SpriteAtlas(int pageSize = DefaultPageSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        PageSize = pageSize;
    }

    /// <summary>The side of every page in pixels.</summary>
    public int PageSize { get; }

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
    /// sprite is first drawn, or ahead of that. A job larger than a page gets a texture of its own.</summary>
    public Sprite Add(PaintJob job, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(job);
        var w = job.Width + 2 * AtlasPage.Border;
        var h = job.Height + 2 * AtlasPage.Border;
        if (w > PageSize || h > PageSize)
            return new Sprite(Texture.FromJob(job), new Rect(0, 0, job.Width, job.Height), pivot, pixelsPerUnit, name);
        var row = _pages.Count == 0 ? -1 : FindRow(w, h);
        if (row < 0)
        {
            NewPage();
            row = FindRow(w, h);
        }
        var (y, height, x) = _rows[row];
        _rows[row] = (y, height, x + w);
        var page = _pages[^1].Page!;
        var piece = page.Reserve(x + AtlasPage.Border, y + AtlasPage.Border, job);
        _waiting.Add(piece);
        PaintAhead.Enqueue(job);
        return new Sprite(page.Texture, new Rect(piece.X, piece.Y, job.Width, job.Height), pivot, pixelsPerUnit, name) { Piece = piece };
    }

    /// <summary>Queues every piece still waiting for the paint-ahead workers (art kept a place before
    /// they were turned on).</summary>
    public void QueueWaiting()
    {
        foreach (var piece in _waiting)
            PaintAhead.Enqueue(piece.Job);
    }

    /// <summary>Hands pieces painted ahead to their pages, a few each frame, so they reach the GPU
    /// before they are needed and their pixels leave memory.</summary>
    public void PlaceReady()
    {
        if (_waiting.Count == 0 || !PaintAhead.IsEnabled)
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

    // The open page's row with room for w x h that wastes the least height, else the bottom row grown,
    // else a new row; -1 when the page is full.
    private int FindRow(int w, int h)
    {
        var best = -1;
        for (var i = 0; i < _rows.Count; i++)
        {
            var (_, height, x) = _rows[i];
            if (h <= height && x + w <= PageSize && (best < 0 || height < _rows[best].Height))
                best = i;
        }
        if (best >= 0)
            return best;
        // The bottom row may grow taller while nothing lies below it.
        if (_rows.Count > 0 && _rows[^1] is var (y, _, lastX) && lastX + w <= PageSize && y + h <= PageSize)
        {
            _rows[^1] = (y, h, lastX);
            _nextRowY = y + h;
            return _rows.Count - 1;
        }
        if (_nextRowY + h > PageSize || w > PageSize)
            return -1;
        _rows.Add((_nextRowY, h, 0));
        _nextRowY += h;
        return _rows.Count - 1;
    }

    private void NewPage()
    {
        _pages.Add(new AtlasPage(PageSize).Texture);
        _rows.Clear();
        _nextRowY = 0;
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
}

/// <summary>An atlas page: its pieces in the order they reached it, for the backend to upload one by
/// one, and the whole image only when something reads it.</summary>
internal sealed class AtlasPage
{
    /// <summary>Pixels between packed images: one repeated border pixel on each side of every image.</summary>
    public const int Border = 1;

    private readonly List<AtlasPiece> _reserved = [];
    private readonly List<AtlasPiece> _placed = [];
    private PixelImage? _whole;
    private int _copied;

    public AtlasPage(int size)
    {
        Size = size;
        Texture = Texture.ForPage(this);
    }

    public int Size { get; }

    public Texture Texture { get; }

    /// <summary>The pieces handed over so far, oldest first; a backend keeps how many it uploaded.</summary>
    public IReadOnlyList<AtlasPiece> Placed => _placed;

    public bool IsMaterialized => _whole is not null;

    public AtlasPiece Reserve(int x, int y, PaintJob job)
    {
        var piece = new AtlasPiece(this, x, y, job);
        _reserved.Add(piece);
        return piece;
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
        _whole ??= new PixelImage(Size, Size);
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
