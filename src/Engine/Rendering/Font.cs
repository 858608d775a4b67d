namespace Engine.Rendering;

/// <summary>A font file shipped with the game. The window backend rasterises the glyphs it needs and
/// adds any letter it meets later; headless, text is measured with an approximation.</summary>
public sealed class Font
{
    /// <summary>A font from a .ttf or .otf file.</summary>
    public Font(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
    }

    /// <summary>The font file.</summary>
    public string Path { get; }
}
