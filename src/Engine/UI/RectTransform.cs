using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The rectangle of a UI element relative to its parent's rectangle: anchors (normalised
/// 0..1 in the parent), a pivot, an anchored position and a size delta, all in canvas units.</summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot, normalised in the own rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchor box, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
