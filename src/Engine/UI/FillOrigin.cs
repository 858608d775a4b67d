namespace Engine.UI;

/// <summary>Where a fill starts: an edge for the strips (a horizontal fill takes Left or Right, a
/// vertical one Bottom or Top; others fall back to Left and Bottom), the side the sweep starts from
/// for a radial fill.</summary>
public enum FillOrigin
{
    /// <summary>The left edge.</summary>
    Left,
    /// <summary>The right edge.</summary>
    Right,
    /// <summary>The bottom edge.</summary>
    Bottom,
    /// <summary>The top edge.</summary>
    Top,
}
