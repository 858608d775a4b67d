namespace Engine.UI;

/// <summary>Where the focused input field reads typing from.</summary>
public interface ITextInputSource
{
    /// <summary>What was typed this frame, in order: characters as UTF-16 (pairs for emoji), '\b'
    /// for each backspace and '\n' for enter. Empty when nothing was typed.</summary>
    string Typed { get; }
}
