using Engine.Rendering;

namespace Engine.UI;

/// <summary>Glyph advances for layout, from the font's own widths. Advances add up (no kerning),
/// so lines are laid out in one pass however long the text.</summary>
internal static class TextMeasure
{
    /// <summary>The width of part of a text; a surrogate pair counts as one character.</summary>
    public static float Width(Font font, string text, int start, int length, float size)
    {
        var w = 0f;
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                w += font.Advance(char.ConvertToUtf32(c, text[i + 1]), size);
                i++;
            }
            else if (!char.IsSurrogate(c))
            {
                w += font.Advance(c, size);
            }
        }
        return w;
    }

    /// <summary>CJK characters, kana, hangul and full-width forms: a line may break on either side of one.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
