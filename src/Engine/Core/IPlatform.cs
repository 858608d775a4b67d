namespace Engine.Core;

/// <summary>What the backend's platform offers the game beyond the loop.</summary>
public interface IPlatform
{
    /// <summary>Opens a web address in the system browser; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the application to close after this frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was asked.</summary>
    bool QuitRequested { get; }
}
