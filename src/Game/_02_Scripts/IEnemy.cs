/// <summary>Something that lives and dies with its map: the map hides, shows and resets it. It sits
/// on a direct child of the map's enemy node.</summary>
public interface IEnemy
{
    /// <summary>The map is being hidden (still active while this runs).</summary>
    void F_隐藏();

    /// <summary>The map has just been shown.</summary>
    void F_显示();

    /// <summary>Back to the state the map was built with.</summary>
    void F_重置();
}
