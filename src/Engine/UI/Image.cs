using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite, or a plain colour when there is none, stretched over the element's
/// rectangle. It can show only part of itself (a fill bar, a pie timer) and draw through a
/// material (the transition iris). Without a sprite the texture coordinates run 0..1 over the
/// rectangle, which is what full-screen shaders read.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>What to draw; null draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shader and floats to draw with; null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>How much of the image shows, 0..1. Values outside are clamped and NaN reads as 0,
    /// so a bar fed a bad ratio shows empty or full rather than garbage.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How a partial fill is shaped.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a partial fill starts.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill's sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions: it is drawn as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(in UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f || _fillAmount <= 0f)
            return;
        var rect = context.Space.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var uv = new Rect(0f, 0f, 1f, 1f);
        Texture? texture = null;
        if (Sprite is { Slices: not null } sliced)
        {
            sliced.EnsurePainted();
            if (PreserveAspect && sliced.Size.X > 0f && sliced.Size.Y > 0f)
                rect = Fit(rect, sliced.Size.X / sliced.Size.Y);
            ImageMesh.DrawSliced(context.Queue, sliced, Material, rect, context.ToScreen, color, _fillAmount, FillMethod, FillOrigin);
            return;
        }
        if (Sprite is { } sprite)
        {
            sprite.EnsurePainted();
            texture = sprite.Texture;
            var region = sprite.Region;
            uv = new Rect(region.X / texture.Width, region.Y / texture.Height, region.Width / texture.Width, region.Height / texture.Height);
            if (PreserveAspect && region.Width > 0f && region.Height > 0f)
                rect = Fit(rect, region.Width / region.Height);
        }
        ImageMesh.Draw(context.Queue, texture, Material, rect, uv, context.ToScreen, color, _fillAmount, FillMethod, FillOrigin, FillClockwise);
    }

    private static Rect Fit(Rect rect, float aspect)
    {
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}
