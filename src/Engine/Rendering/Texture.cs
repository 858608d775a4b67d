namespace Engine.Rendering;

/// <summary>An image the renderer can draw: painted in memory, painted when first needed, a page of a
/// <see cref="SpriteAtlas"/>, or a render target that a camera draws into. The window backend uploads
/// it on first use and again whenever <see cref="Version"/> changes; pixels painted on demand are
/// dropped from memory once the GPU has them, unless something read <see cref="Image"/>.</summary>
public sealed class Texture
{
    private static int _nextId;

    private readonly PaintJob? _job;
    private PixelImage? _image;

    private Texture(int width, int height, PixelImage? image, PaintJob? job, bool isRenderTarget)
    {
        Width = width;
        Height = height;
        _image = image;
        _job = job;
        IsRenderTarget = isRenderTarget;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A process-unique id the backend keys its GPU copy by.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, for painted textures (painted now if they were waiting, and kept from then
    /// on); null for render targets.</summary>
    public PixelImage? Image
    {
        get
        {
            if (IsRenderTarget)
                return null;
            if (Page is { } page)
                return page.Materialize();
            return _image ??= _job?.Take();
        }
    }

    /// <summary>True for a texture a camera renders into.</summary>
    public bool IsRenderTarget { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The atlas page behind this texture, if it is one: the backend uploads its pieces one by one.</summary>
    internal AtlasPage? Page { get; private init; }

    /// <summary>True while the whole image sits in memory (given, or read through <see cref="Image"/>).</summary>
    internal bool HoldsImage => Page is { } page ? page.IsMaterialized : _image is not null;

    /// <summary>A texture over a painted image.</summary>
    public static Texture FromImage(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new Texture(image.Width, image.Height, image, null, isRenderTarget: false);
    }

    /// <summary>A texture whose pixels the job paints when they are first needed.</summary>
    public static Texture FromJob(PaintJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        var texture = new Texture(job.Width, job.Height, null, job, isRenderTarget: false);
        job.Owner = texture;
        PaintAhead.Enqueue(job);
        return texture;
    }

    internal static Texture ForPage(AtlasPage page) =>
        new(page.Width, page.Height, null, null, isRenderTarget: false) { Page = page };

    /// <summary>An empty render target of the given size.</summary>
    public static Texture CreateRenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Texture(width, height, null, null, isRenderTarget: true);
    }

    /// <summary>Tells the backend the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The pixels for an upload of a whole, non-page texture: the held image, or freshly
    /// painted ones the caller drops afterwards.</summary>
    internal PixelImage PixelsForUpload() => _image ?? _job?.Take() ?? throw new InvalidOperationException("a render target has no pixels");
}
