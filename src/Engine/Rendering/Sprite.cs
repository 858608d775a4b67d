using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A drawable part of a texture with a pivot and a pixel density (pixels per world unit).</summary>
public sealed class Sprite
{
    /// <summary>The art's default density: 72 pixels per world unit at 1280x720.</summary>
    public const float DefaultPixelsPerUnit = 72f;

    /// <summary>A sprite over a region of a texture.</summary>
    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>A nine-patch over a region of a texture that holds only the corners, the edges and one
    /// middle column and row of art <paramref name="size"/> pixels large: an image stretches the
    /// middle back out, so a panel costs the memory of its border alone.</summary>
    public Sprite(Texture texture, Rect region, SpriteSlices slices, Vector2 size, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "")
        : this(texture, region, pivot, pixelsPerUnit, name)
    {
        Slices = slices;
        _size = size;
    }

    private readonly Vector2? _size;

    /// <summary>A sprite over a whole texture, pivot in the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    /// <summary>The texture it draws from.</summary>
    public Texture Texture { get; }

    /// <summary>The source region in texture pixels (row 0 at the top).</summary>
    public Rect Region { get; }

    /// <summary>For a nine-patch, the pixels kept of each side: corners and edges are drawn as they
    /// are, the middle column and row stretched; null for plain art.</summary>
    public SpriteSlices? Slices { get; }

    /// <summary>The art's own size in pixels: the region's, or a nine-patch's unstretched size.</summary>
    public Vector2 Size => _size ?? Region.Size;

    /// <summary>The pivot, normalised: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A name for logs and lookups.</summary>
    public string Name { get; }

    /// <summary>Its place on an atlas page, when its pixels come from one.</summary>
    internal AtlasPiece? Piece { get; init; }

    /// <summary>True once its pixels are on their way to the GPU (always, for a texture of its own).</summary>
    public bool IsPainted => Piece is not { IsPlaced: false };

    /// <summary>Hands its pixels to its atlas page, painting them at upload if no worker did yet.
    /// Drawing calls this; calling it ahead moves the cost to a moment of choice.</summary>
    public void EnsurePainted()
    {
        if (Piece is { IsPlaced: false } piece)
            piece.Page.Place(piece);
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;
}

/// <summary>The pixels a nine-patch keeps of each side of its art (rows from the top).</summary>
public readonly record struct SpriteSlices(int Left, int Top, int Right, int Bottom);
