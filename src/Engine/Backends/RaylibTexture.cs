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
        var image = texture.Image!;
        Texture2D gpu;
        fixed (byte* pixels = image.Pixels)
            gpu = Raylib.LoadTextureFromImage(Wrap(image, pixels));
        return new RaylibTexture(texture, gpu, default, isTarget: false);
    }

    public static RaylibTexture CreateTarget(Texture texture)
    {
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        return new RaylibTexture(texture, target.Texture, target, isTarget: true);
    }

    /// <summary>Uploads the pixels again (same size: textures never resize).</summary>
    public void Refresh(Texture texture)
    {
        fixed (byte* pixels = texture.Image!.Pixels)
            Raylib.UpdateTexture(Texture, pixels);
        Version = texture.Version;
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
