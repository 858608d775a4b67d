namespace Engine.UI;

/// <summary>One laid-out line: where it starts in the source text, how many characters it
/// shows, its width in canvas units at the text's size, and the characters themselves.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width, string Value);
