using Engine.Core;

namespace Engine.Rendering;

/// <summary>Makes every renderer at or below its node sort as one unit at the group's layer and
/// order, so a character made of parts never interleaves with another sprite. Inside the group the
/// parts keep their own layers and orders. A group inside a group sorts as a unit inside it.</summary>
public sealed class SortingGroup : Component
{
    /// <summary>The group's layer among the other renderers and groups around it.</summary>
    public int SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>The group's order inside its layer.</summary>
    public int SortingOrder { get; set; }
}
