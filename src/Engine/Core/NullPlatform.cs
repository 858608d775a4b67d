namespace Engine.Core;

/// <summary>The headless platform: records requests and opens nothing.</summary>
public sealed class NullPlatform : IPlatform
{
    /// <summary>Every address the game asked to open, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <inheritdoc/>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;
}
