namespace Engine.Backends;

/// <summary>Thrown by the window backend when no window could be opened; the message is one line
/// fit to show the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
