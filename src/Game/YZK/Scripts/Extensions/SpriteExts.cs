using Engine.Rendering;

namespace YZK;

/// <summary>Sprites over whole textures.</summary>
public static class SpriteExts
{
    /// <summary>A sprite over the whole texture with its pivot at the lower-left corner.</summary>
    public static Sprite ConvertToSprite(this Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
    }
}
