namespace Engine.Rendering;

/// <summary>An image the renderer can draw: painted in memory, or a render target that a camera draws
/// into. The window backend uploads it on first use and again whenever <see cref="Version"/> changes.</summary>
public sealed class Texture
{
    private static int _nextId;

    private Texture(int width, int height, PixelImage? image, bool isRenderTarget)
    {
        Width = width;
        Height = height;
        Image = image;
        IsRenderTarget = isRenderTarget;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A process-unique id the backend keys its GPU copy by.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, for painted textures; null for render targets.</summary>
    public PixelImage? Image { get; }

    /// <summary>True for a texture a camera renders into.</summary>
    public bool IsRenderTarget { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>A texture over a painted image.</summary>
    public static Texture FromImage(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new Texture(image.Width, image.Height, image, isRenderTarget: false);
    }

    /// <summary>An empty render target of the given size.</summary>
    public static Texture CreateRenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Texture(width, height, null, isRenderTarget: true);
    }

    /// <summary>Tells the backend the pixels changed.</summary>
    public void MarkChanged() => Version++;
}
