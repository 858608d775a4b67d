using Engine.Rendering;
using Engine.UI;

namespace YZK;

/// <summary>Replaces the alpha of a renderer's or a UI element's colour, keeping red, green and blue.</summary>
public static class AlphaExts
{
    /// <summary>A missing or destroyed renderer is left alone: fading scenery may outlive its sprites.</summary>
    public static void SetAlpha(this SpriteRenderer? renderer, float alpha)
    {
        if (renderer is null || renderer.IsDestroyed)
            return;
        renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    public static void SetAlpha(this Image image, float alpha)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = image.Color.WithAlpha(alpha);
    }

    public static void SetAlpha(this RawImage image, float alpha)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = image.Color.WithAlpha(alpha);
    }

    public static void SetAlpha(this Text text, float alpha)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Color = text.Color.WithAlpha(alpha);
    }
}
