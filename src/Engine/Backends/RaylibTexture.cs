using System.Buffers;
using Engine.Rendering;
using Texture = Engine.Rendering.Texture;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>The GPU copy of one <see cref="Texture"/>: an uploaded image or a render texture. It
/// holds the texture weakly, so the renderer can drop copies of textures the game let go of.</summary>
internal sealed unsafe class RaylibTexture
{
    private readonly WeakReference<Texture> _owner;
    private bool? _smooth;
    private int _uploadedPieces;

    private RaylibTexture(Texture owner, Texture2D texture, RenderTexture2D target, bool isTarget)
    {
        _owner = new WeakReference<Texture>(owner);
        Texture = texture;
        Target = target;
        IsTarget = isTarget;
        Version = owner.Version;
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public RenderTexture2D Target { get; }

    public bool IsTarget { get; }

    public uint Id => Texture.Id;

    public int Version { get; private set; }

    public bool IsAlive => _owner.TryGetTarget(out _);

    public static RaylibTexture CreateImage(Texture texture)
    {
        Texture2D gpu;
        if (texture.Page is { IsMaterialized: false })
        {
            // An atlas page starts blank; its pieces follow one by one as they arrive.
            var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var blank = new RaylibTexture(texture, gpu, default, isTarget: false);
            blank.Refresh(texture);
            return blank;
        }
        var image = texture.HoldsImage ? texture.Image! : texture.PixelsForUpload();
        fixed (byte* pixels = image.Pixels)
            gpu = Raylib.LoadTextureFromImage(Wrap(image, pixels));
        return new RaylibTexture(texture, gpu, default, isTarget: false);
    }

    public static RaylibTexture CreateTarget(Texture texture)
    {
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        return new RaylibTexture(texture, target.Texture, target, isTarget: true);
    }

    /// <summary>Uploads what changed (same size: textures never resize): an atlas page's new pieces,
    /// else the whole image.</summary>
    public void Refresh(Texture texture)
    {
        if (texture.Page is { IsMaterialized: false } page)
        {
            var placed = page.Placed;
            for (; _uploadedPieces < placed.Count; _uploadedPieces++)
            {
                var piece = placed[_uploadedPieces];
                // The pixels are painted now unless a worker did; afterwards only the GPU has them.
                UploadPiece(piece.Job.Take(), piece.X, piece.Y);
            }
        }
        else
        {
            var image = texture.HoldsImage ? texture.Image! : texture.PixelsForUpload();
            fixed (byte* pixels = image.Pixels)
                Raylib.UpdateTexture(Texture, pixels);
        }
        Version = texture.Version;
    }

    // The image, then its edge rows and columns repeated one pixel outside it, so smooth sampling at
    // the edge never reads a neighbour; the strips are small, the image is sent as it is.
    private void UploadPiece(PixelImage image, int x, int y)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        fixed (byte* pixels = px)
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, w, h), pixels);
        var strip = ArrayPool<byte>.Shared.Rent((Math.Max(w, h) + 2) * 4);
        try
        {
            fixed (byte* s = strip)
            {
                foreach (var (row, at) in (ReadOnlySpan<(int, int)>)[(0, y - 1), (h - 1, y + h)])
                {
                    Array.Copy(px, row * w * 4, strip, 4, w * 4);
                    Array.Copy(px, row * w * 4, strip, 0, 4);
                    Array.Copy(px, (row * w + w - 1) * 4, strip, (w + 1) * 4, 4);
                    Raylib.UpdateTextureRec(Texture, new Rectangle(x - 1, at, w + 2, 1), s);
                }
                foreach (var (column, at) in (ReadOnlySpan<(int, int)>)[(0, x - 1), (w - 1, x + w)])
                {
                    for (var r = 0; r < h; r++)
                        Array.Copy(px, (r * w + column) * 4, strip, r * 4, 4);
                    Raylib.UpdateTextureRec(Texture, new Rectangle(at, y, 1, h), s);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(strip);
        }
    }

    public void Filter(bool smooth)
    {
        if (_smooth == smooth)
            return;
        _smooth = smooth;
        Raylib.SetTextureFilter(Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    public void Unload()
    {
        if (IsTarget)
            Raylib.UnloadRenderTexture(Target);
        else
            Raylib.UnloadTexture(Texture);
    }

    private static Image Wrap(PixelImage image, byte* pixels) => new()
    {
        Data = pixels,
        Width = image.Width,
        Height = image.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
