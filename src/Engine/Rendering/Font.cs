using System.Numerics;
using System.Text;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A font file shipped with the game. Sizes are em sizes in pixels (a Chinese character is
/// size x size); a line is 1.2 x size tall. Text is measured from the file's own advance widths, the
/// same headless and in the window; without a readable file, with an approximation (Chinese and
/// full-width characters one size wide, others 0.55). The window backend rasterises glyphs as they
/// are first used.</summary>
public sealed class Font
{
    /// <summary>Height of one line over the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    private const float NarrowAdvance = 0.55f;
    private const float ApproxAscent = 0.88f, ApproxDescent = 0.12f;
    private const int TabSpaces = 4;

    private FontFile? _file;
    private bool _read;
    private HashSet<int>? _reportedMissing;

    /// <summary>A font from a .ttf or .otf file; the file is read when first needed.</summary>
    public Font(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
    }

    /// <summary>The font file.</summary>
    public string Path { get; }

    /// <summary>True when the file could be read; false means approximate metrics and, in the window,
    /// raylib's built-in font.</summary>
    public bool IsAvailable => File is not null;

    internal FontFile? File
    {
        get
        {
            if (!_read)
            {
                _read = true;
                try
                {
                    _file = FontFile.Read(Path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    Log.Warning("font", $"cannot read '{Path}' ({e.Message}); text is measured approximately");
                }
            }
            return _file;
        }
    }

    /// <summary>Height of one line in pixels.</summary>
    public float LineHeight(float size) => size * LineHeightFactor;

    /// <summary>Distance from the top of a line to its baseline in pixels; the font's ascent and
    /// descent sit centred in the line.</summary>
    public float Baseline(float size)
    {
        var (ascent, descent) = File is { } f ? (f.Ascent, f.Descent) : (ApproxAscent, ApproxDescent);
        return size * ((LineHeightFactor - ascent - descent) / 2f + ascent);
    }

    /// <summary>True when the font can draw the character (always true without a file).</summary>
    public bool HasGlyph(int codepoint) => File is not { } f || f.TryGetAdvance(codepoint, out _);

    /// <summary>How far the pen moves after a character, in pixels. A character the font lacks keeps
    /// the placeholder's width (it is drawn blank) and is logged once.</summary>
    public float Advance(int codepoint, float size)
    {
        if (codepoint == '\t')
            return TabSpaces * Advance(' ', size);
        if (codepoint < 0x20)
            return 0f;
        if (File is not { } f)
            return (IsWide(codepoint) ? 1f : NarrowAdvance) * size;
        if (f.TryGetAdvance(codepoint, out var ems))
            return ems * size;
        ReportMissing(codepoint);
        return f.MissingAdvance * size;
    }

    /// <summary>Size in pixels of a text drawn at this size: the widest line (plus
    /// <paramref name="spacing"/> between letters) by the number of lines ("\n" breaks) x
    /// <see cref="LineHeight"/>. Empty text measures zero.</summary>
    public Vector2 MeasureText(string text, float size, float spacing = 0f)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
            return Vector2.Zero;
        float widest = 0f, line = 0f;
        var lines = 1;
        var glyphs = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                glyphs = 0;
                lines++;
                continue;
            }
            if (rune.Value == '\r')
                continue;
            if (glyphs++ > 0)
                line += spacing;
            line += Advance(rune.Value, size);
        }
        return new Vector2(MathF.Max(widest, line), lines * LineHeight(size));
    }

    /// <summary>Chinese, Japanese, Korean and full-width forms: one em wide in the approximation.</summary>
    internal static bool IsWide(int c) =>
        c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD) or 0x2014 or 0x2026;

    private void ReportMissing(int codepoint)
    {
        _reportedMissing ??= [];
        if (_reportedMissing.Add(codepoint))
            Log.Warning("font", $"'{(Rune.IsValid(codepoint) ? new Rune(codepoint).ToString() : "?")}' (U+{codepoint:X4}) is not in {System.IO.Path.GetFileName(Path)}; it is left blank");
    }
}
