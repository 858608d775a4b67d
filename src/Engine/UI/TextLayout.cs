using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks a text into lines that fit a width: between words for spaced scripts, between
/// any two CJK characters, inside a word only when the word alone is too long, and never right
/// before closing punctuation. Explicit line breaks always start a new line.</summary>
internal sealed class TextLayout
{
    // Full-width comma, full stop, enumeration comma, colon, semicolon, marks, closing brackets, ellipsis.
    private const string NoBreakBefore = "\uFF0C\u3002\u3001\uFF1A\uFF1B\uFF01\uFF1F\uFF09\u3011\u300D\u300F\u300B\u3009\u2026,.!?;:)]}%";

    private readonly List<TextLine> _lines = [];
    private string? _text;
    private float _maxWidth = float.NaN;
    private float _size = float.NaN;
    private Font _font = null!;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Lays the text out again only when something it depends on changed.</summary>
    public void Update(string text, Font font, float size, float maxWidth)
    {
        if (ReferenceEquals(text, _text) && font == _font && size == _size && maxWidth == _maxWidth)
            return;
        _text = text;
        _font = font;
        _size = size;
        _maxWidth = maxWidth;
        _lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                Paragraph(text, start, text.Length);
                return;
            }
            Paragraph(text, start, end > start && text[end - 1] == '\r' ? end - 1 : end);
            start = end + 1;
        }
    }

    private void Paragraph(string text, int start, int end)
    {
        var lineStart = start;
        var lineEnd = start;
        var lineWidth = 0f;
        var pending = 0f;
        var empty = true;
        var i = start;
        while (i < end)
        {
            var j = TokenEnd(text, i, end);
            var width = TextMeasure.Width(_font, text, i, j - i, _size);
            if (text[i] == ' ' || text[i] == '\t')
            {
                if (lineEnd == start)
                {
                    // Indentation at the start of a paragraph is kept.
                    lineEnd = j;
                    lineWidth += width;
                }
                else
                {
                    pending += width;
                }
                i = j;
                continue;
            }
            if (empty)
            {
                PlaceBroken(text, i, j, ref lineStart, ref lineEnd, ref lineWidth);
                empty = false;
            }
            else if (lineWidth + pending + width <= _maxWidth || NoBreakBefore.Contains(text[i]))
            {
                lineEnd = j;
                lineWidth += pending + width;
            }
            else
            {
                Emit(text, lineStart, lineEnd, lineWidth);
                lineStart = lineEnd = i;
                lineWidth = 0f;
                pending = 0f;
                empty = true;
                continue;
            }
            pending = 0f;
            i = j;
        }
        Emit(text, lineStart, lineEnd, lineWidth);
    }

    // The first word of a line: split between characters only if it is wider than the line.
    private void PlaceBroken(string text, int from, int to, ref int lineStart, ref int lineEnd, ref float lineWidth)
    {
        var k = from;
        while (k < to)
        {
            var unit = char.IsHighSurrogate(text[k]) && k + 1 < to && char.IsLowSurrogate(text[k + 1]) ? 2 : 1;
            var advance = TextMeasure.Width(_font, text, k, unit, _size);
            if (lineWidth + advance > _maxWidth && lineEnd > lineStart)
            {
                Emit(text, lineStart, lineEnd, lineWidth);
                lineStart = lineEnd = k;
                lineWidth = 0f;
            }
            lineEnd = k + unit;
            lineWidth += advance;
            k += unit;
        }
    }

    private static int TokenEnd(string text, int i, int end)
    {
        var c = text[i];
        if (c == ' ' || c == '\t')
        {
            var j = i + 1;
            while (j < end && (text[j] == ' ' || text[j] == '\t'))
                j++;
            return j;
        }
        if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            return i + 2;
        if (TextMeasure.IsWide(c) || char.IsSurrogate(c))
            return i + 1;
        var k = i + 1;
        while (k < end && text[k] != ' ' && text[k] != '\t' && !TextMeasure.IsWide(text[k]) && !char.IsSurrogate(text[k]))
            k++;
        return k;
    }

    private void Emit(string text, int start, int end, float width) =>
        _lines.Add(new TextLine(start, end - start, width, text.Substring(start, end - start)));
}
