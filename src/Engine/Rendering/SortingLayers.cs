namespace Engine.Rendering;

/// <summary>Named sorting layers; any int works, higher draws later. Leave gaps so the game can
/// slot its own layers in between.</summary>
public static class SortingLayers
{
    /// <summary>Sky, far scenery, parallax layers.</summary>
    public const int Background = -100;

    /// <summary>Flat marks on the floor under everything standing: shadows, puddles.</summary>
    public const int Floor = -60;

    /// <summary>Things standing on the floor. A game that looks down on its world can make this layer
    /// sort by the feet of its units (<see cref="RenderSystem.SortByFeet"/>).</summary>
    public const int Ground = -50;

    /// <summary>Characters and props: the layer a renderer starts in.</summary>
    public const int Default = 0;

    /// <summary>Things in front of the characters (foreground scenery, effects).</summary>
    public const int Foreground = 100;

    /// <summary>World-space markers above everything else in the world.</summary>
    public const int Overlay = 200;
}
