using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Packs many painted images into a few large textures, so sprites from it draw in one
/// batch: switching textures costs far more than drawing pixels on a software renderer. Images go in
/// rows; a full page opens the next. Each image's border pixels are repeated around it, so smooth
/// sampling never pulls in a neighbour.</summary>
public sealed class SpriteAtlas
{
    /// <summary>The side of a page in pixels unless chosen otherwise.</summary>
    public const int DefaultPageSize = 2048;

    // Pixels between packed images: one repeated border pixel on each side of every image.
    private const int Border = 1;

    private readonly List<Texture> _pages = [];
    private int _x, _y, _rowHeight;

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

    /// <summary>Copies an image into the atlas and returns a sprite over it. An image larger than a
    /// page gets a texture of its own.</summary>
    public Sprite Add(PixelImage image, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(image);
        var w = image.Width + 2 * Border;
        var h = image.Height + 2 * Border;
        if (w > PageSize || h > PageSize)
            return new Sprite(Texture.FromImage(image), new Rect(0, 0, image.Width, image.Height), pivot, pixelsPerUnit, name);
        if (_pages.Count == 0 || !Fits(w, h))
            NewPage();
        var page = _pages[^1];
        Blit(image, page.Image!, _x + Border, _y + Border);
        var region = new Rect(_x + Border, _y + Border, image.Width, image.Height);
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        page.MarkChanged();
        return new Sprite(page, region, pivot, pixelsPerUnit, name);
    }

    private bool Fits(int w, int h)
    {
        if (_x + w > PageSize)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        return _y + h <= PageSize;
    }

    private void NewPage()
    {
        _pages.Add(Texture.FromImage(new PixelImage(PageSize, PageSize)));
        _x = 0;
        _y = 0;
        _rowHeight = 0;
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
