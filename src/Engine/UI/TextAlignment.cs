namespace Engine.UI;

/// <summary>Where a text's lines sit in its rectangle, horizontally and vertically.</summary>
public enum TextAlignment
{
    /// <summary>Top edge, left-aligned lines.</summary>
    TopLeft,
    /// <summary>Top edge, centred lines.</summary>
    TopCenter,
    /// <summary>Top edge, right-aligned lines.</summary>
    TopRight,
    /// <summary>Vertically centred, left-aligned lines.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    MiddleCenter,
    /// <summary>Vertically centred, right-aligned lines.</summary>
    MiddleRight,
    /// <summary>Bottom edge, left-aligned lines.</summary>
    BottomLeft,
    /// <summary>Bottom edge, centred lines.</summary>
    BottomCenter,
    /// <summary>Bottom edge, right-aligned lines.</summary>
    BottomRight,
}
