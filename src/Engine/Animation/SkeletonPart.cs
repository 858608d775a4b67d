using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A sprite hung on a rig and what the rig remembers of it: its own colour (the tint is
/// multiplied into it), how it was attached (shown or hidden), and whether an animation keyed it last frame.</summary>
internal sealed class SkeletonPart(SpriteRenderer renderer, bool setupVisible)
{
    private bool _keyed;

    public SpriteRenderer Renderer { get; } = renderer;

    public Color Color { get; set; } = Color.White;

    /// <summary>The part's own material while the rig's flash material stands in for it.</summary>
    public Material? OwnMaterial { get; set; }

    /// <summary>-1: no playing animation keys it; 0 hidden; 1 shown. Parts no animation keys are left as
    /// the game set them.</summary>
    public void Show(sbyte shown)
    {
        bool visible;
        if (shown >= 0)
        {
            visible = shown == 1;
            _keyed = true;
        }
        else if (_keyed)
        {
            // The animation that keyed it stopped: back to how it was attached.
            visible = setupVisible;
            _keyed = false;
        }
        else
        {
            return;
        }
        if (!Renderer.IsDestroyed)
            Renderer.Node.SetActive(visible);
    }
}
