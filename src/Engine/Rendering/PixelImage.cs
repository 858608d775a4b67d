namespace Engine.Rendering;

/// <summary>An RGBA image in memory (8 bits a channel, straight alpha, row 0 at the top). Procedural
/// art is painted into these; a <see cref="Texture"/> carries one to the GPU.</summary>
public sealed class PixelImage
{
    /// <summary>A transparent image of the given size.</summary>
    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Reads a pixel; outside the image reads as transparent.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return Color.Clear;
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Writes a pixel; outside the image is ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = (y * Width + x) * 4;
        (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = c.ToBytes();
    }

    /// <summary>Blends a colour over a pixel ("source over"), for anti-aliased painting.</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A <= 0f)
            return;
        var dst = GetPixel(x, y);
        var a = c.A + dst.A * (1f - c.A);
        if (a <= 0f)
            return;
        SetPixel(x, y, new Color(
            (c.R * c.A + dst.R * dst.A * (1f - c.A)) / a,
            (c.G * c.A + dst.G * dst.A * (1f - c.A)) / a,
            (c.B * c.A + dst.B * dst.A * (1f - c.A)) / a,
            a));
    }
}
