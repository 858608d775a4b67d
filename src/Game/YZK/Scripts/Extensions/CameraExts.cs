using Engine.Rendering;

namespace YZK;

/// <summary>Screenshots of one camera. The camera draws into a new render target of its own pixel
/// size at the start of the next drawn frame, so the texture holds the picture from then on; the
/// camera's own target is left as it was. Render targets have one pixel format, RGBA, so the RGB and
/// RGBA variants return the same kind of texture.</summary>
public static class CameraExts
{
    public static Texture CameraScreenshotAsTexture(this Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var pixels = camera.PixelRect;
        // A viewport squeezed to nothing still gets a texture, so callers never hold a broken one.
        var target = Texture.CreateRenderTarget(Math.Max(1, (int)MathF.Round(pixels.Width)), Math.Max(1, (int)MathF.Round(pixels.Height)));
        camera.RenderOnce(target);
        return target;
    }

    public static Texture CameraScreenshotAsTextureRGB(this Camera camera) => camera.CameraScreenshotAsTexture();

    public static Texture CameraScreenshotAsTextureRGBA(this Camera camera) => camera.CameraScreenshotAsTexture();

    /// <summary>The screenshot as a sprite over the whole texture, pivot at the lower-left corner.</summary>
    public static Sprite CameraScreenshotAsSprite(this Camera camera) => camera.CameraScreenshotAsTexture().ConvertToSprite();

    public static Sprite CameraScreenshotAsSpriteRGB(this Camera camera) => camera.CameraScreenshotAsSprite();

    public static Sprite CameraScreenshotAsSpriteRGBA(this Camera camera) => camera.CameraScreenshotAsSprite();
}
