using Engine.Core;

namespace Engine.Rendering;

/// <summary>Something drawn by the cameras. Renderers sort by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then hierarchy order (earlier draws first); a
/// <see cref="SortingGroup"/> above them sorts its whole subtree as one unit.</summary>
public abstract class Renderer : Component
{
    /// <summary>Coarse draw order: higher layers draw later (on top). See <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Draw order inside the layer: higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A shader to draw with; null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>Adds this renderer's drawing for one camera to the queue; false when it drew nothing
    /// (culled or empty).</summary>
    internal abstract bool Render(RenderQueue queue, in CameraView view);
}
