using System.Buffers;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Texture = Engine.Rendering.Texture;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>The GPU copy of one <see cref="Texture"/>: an uploaded image or a render texture. It
/// holds the texture weakly, so the renderer can drop copies of textures the game let go of.</summary>
internal sealed unsafe class RaylibTexture
{
    private readonly WeakReference<Texture> _owner;
    // The texture's own height, which texture coordinates are fractions of.
    private readonly int _height;
    private bool? _smooth;
    private int _uploadedPieces;

    private RaylibTexture(Texture owner, Texture2D texture, RenderTexture2D target, bool isTarget)
    {
        _owner = new WeakReference<Texture>(owner);
        Texture = texture;
        Target = target;
        IsTarget = isTarget;
        Version = owner.Version;
        _height = owner.Height;
        RowScale = (float)owner.Height / texture.Height;
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; private set; }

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
            // An atlas page starts blank, only as tall as the places kept on it; its pieces follow
            // one by one as they arrive.
            var blank = new RaylibTexture(texture, Blank(texture.Width, RowsFor(texture.Page)), default, isTarget: false);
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

    /// <summary>How much taller the page's texture is than this copy's: texture coordinates of the
    /// page reach this copy's rows once scaled by it.</summary>
    public float RowScale { get; private set; } = 1f;

    /// <summary>Uploads what changed: an atlas page's new pieces (first growing the copy when places
    /// were kept below it; true then), else the whole image (same size: such textures never resize).</summary>
    public bool Refresh(Texture texture)
    {
        var grew = false;
        if (texture.Page is { IsMaterialized: false } page)
        {
            var rows = RowsFor(page);
            if (rows > Texture.Height)
            {
                Grow(rows);
                grew = true;
            }
            var placed = page.Placed;
            for (; _uploadedPieces < placed.Count; _uploadedPieces++)
            {
                var piece = placed[_uploadedPieces];
                // The pixels are painted now unless a worker did; afterwards only the GPU has them.
                UploadPiece(piece.Job.Take(), piece.X, piece.Y);
                piece.Queued = false;
            }
        }
        else
        {
            var image = texture.HoldsImage ? texture.Image! : texture.PixelsForUpload();
            fixed (byte* pixels = image.Pixels)
                Raylib.UpdateTexture(Texture, pixels);
        }
        Version = texture.Version;
        return grew;
    }

    /// <summary>The renderer's frame that last drew from the texture or sent it pieces.</summary>
    public int LastUsedFrame { get; set; }

    // A page's texture grows in steps of this many rows, so a page filling up is copied a few times only.
    private const int RowStep = 64;
    private const int GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlColorBufferBit = 0x4000;

    private static int RowsFor(AtlasPage page) => Math.Clamp((page.Bottom + RowStep - 1) / RowStep * RowStep, RowStep, page.Height);

    private static Texture2D Blank(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    // A taller copy with the rows uploaded so far copied over on the GPU (the pixels left memory once
    // uploaded). Draws batched so far still read the old copy, so they go first; the framebuffer bound
    // before is bound again, and the caller restores its scissor.
    private void Grow(int rows)
    {
        Rlgl.DrawRenderBatchActive();
        var old = Texture;
        var grown = Blank(old.Width, rows);
        var active = Rlgl.GetActiveFramebuffer();
        var read = Rlgl.LoadFramebuffer();
        var draw = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(read, old.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(draw, grown.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlReadFramebuffer, read);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, draw);
        BlitFramebuffer(0, 0, old.Width, old.Height, 0, 0, old.Width, old.Height, GlColorBufferBit);
        Rlgl.UnloadFramebuffer(read);
        Rlgl.UnloadFramebuffer(draw);
        Rlgl.BindFramebuffer(GlFramebuffer, active);
        Rlgl.UnloadTexture(old.Id);
        Texture = grown;
        _smooth = null;
        RowScale = (float)_height / rows;
        Raylib.SetTextureWrap(grown, TextureWrap.Clamp);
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

    // The binding declares this one without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private static Image Wrap(PixelImage image, byte* pixels) => new()
    {
        Data = pixels,
        Width = image.Width,
        Height = image.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
