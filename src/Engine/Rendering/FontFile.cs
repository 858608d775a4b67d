/*
 * Turns the raw bytes of a font file into a lookup from Unicode codepoint to advance width in ems,
 * plus vertical metrics. Read loads the whole file and hands it to Parse, which finds the tables
 * by tag, takes scale and metrics from them, and joins the character map from ReadCharacterMap
 * with the glyph widths. Numbers are read big-endian through three small helpers whose bounds
 * checks double as the test for a damaged file. After construction nothing changes, and Font
 * scales the em values by its pixel size.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>What the engine reads from an OpenType or TrueType file itself: the character map,
/// the advance widths and the vertical metrics, so text measures the same headless and in the window.
/// The bytes are kept for the window backend, which rasterises the glyphs.</summary>
internal sealed class FontFile
{
    /// <summary>
    /// Keyed by codepoint, in ems. Characters mapped to glyph 0 are absent, so a failed lookup
    /// means the font lacks the character.
    /// </summary>
    private readonly Dictionary<int, float> _advances;

    private FontFile(byte[] data, Dictionary<int, float> advances, float missingAdvance, float ascent, float descent,
        float hheaAscent, float hheaDescent, int unitsPerEm)
    {
        Data = data;
        _advances = advances;
        MissingAdvance = missingAdvance;
        Ascent = ascent;
        Descent = descent;
        HheaAscent = hheaAscent;
        HheaDescent = hheaDescent;
        UnitsPerEm = unitsPerEm;
    }

    public byte[] Data { get; }

    /// <summary>Advance of the placeholder glyph, in ems.</summary>
    public float MissingAdvance { get; }

    /// <summary>Typographic ascent and descent (descent positive, below the baseline), in ems.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>The horizontal header's ascent and descent in font units: rasterisers scale by these.</summary>
    public float HheaAscent { get; }

    public float HheaDescent { get; }

    /// <summary>
    /// Parse rejects zero, so dividing by this is well defined.
    /// </summary>
    public int UnitsPerEm { get; }

    public IReadOnlyCollection<int> Codepoints => _advances.Keys;

    public bool TryGetAdvance(int codepoint, out float ems) => _advances.TryGetValue(codepoint, out ems);

    /// <summary>Reads the file; throws IOException or InvalidDataException when it cannot.</summary>
    public static FontFile Read(string path)
    {
        var data = File.ReadAllBytes(path);
        try
        {
            // A truncated file or a wild offset surfaces here as a range exception. Rethrowing it
            // as InvalidDataException matters because Font catches that type and falls back to
            // approximate metrics.
            return Parse(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"'{path}' is not a font file this engine can read", e);
        }
    }

    private static FontFile Parse(byte[] data)
    {
        var span = data.AsSpan();
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        var count = U16(span, 4);
        for (var i = 0; i < count; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records, with the table's
            // offset at byte 8 of each; record 2 starts at byte 44.
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(span, record + 8);
        }
        int Table(string tag) => tables.TryGetValue(tag, out var offset) ? offset
            : throw new InvalidDataException($"no '{tag}' table");

        var head = Table("head");
        int unitsPerEm = U16(span, head + 18);
        if (unitsPerEm == 0)
            throw new InvalidDataException("zero units per em");
        var hhea = Table("hhea");
        float hheaAscent = I16(span, hhea + 4);
        // The file stores depth below the baseline as a negative number; -200 becomes 200, so
        // Font.Baseline can subtract ascent and descent alike.
        float hheaDescent = -I16(span, hhea + 6);
        int metricsCount = U16(span, hhea + 34);
        float ascent = hheaAscent, descent = hheaDescent;
        // This table is optional here: its values replace the hhea ones for layout, while the hhea
        // pair is still passed on unscaled.
        if (tables.TryGetValue("OS/2", out var os2))
        {
            ascent = I16(span, os2 + 68);
            descent = -I16(span, os2 + 70);
        }
        var hmtx = Table("hmtx");
        var glyphs = ReadCharacterMap(span, Table("cmap"));
        // Entries are 4 bytes, advance first. Glyphs past the last entry share its advance: with 3
        // entries, glyph 10 reads entry 2 at hmtx + 8. An advance of 500 at 1000 units per em
        // gives 0.5.
        float Advance(int glyph) =>
            U16(data, hmtx + 4 * Math.Min(glyph, metricsCount - 1)) / (float)unitsPerEm;
        var advances = new Dictionary<int, float>(glyphs.Count);
        foreach (var (codepoint, glyph) in glyphs)
        {
            if (glyph != 0)
                advances[codepoint] = Advance(glyph);
        }
        return new FontFile(data, advances, Advance(0), ascent / unitsPerEm, descent / unitsPerEm, hheaAscent, hheaDescent, unitsPerEm);
    }

    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> s, int cmap)
    {
        // Prefer the full Unicode map (format 12), then the basic plane (format 4).
        var best = -1;
        var bestRank = 0;
        int count = U16(s, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(s, record), encoding = U16(s, record + 2);
            var offset = cmap + (int)U32(s, record + 4);
            int format = U16(s, offset);
            var rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding == 1)) ? 1 : 0;
            // The strict comparison keeps the first of equally ranked maps, and rank 0 is never
            // chosen.
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new InvalidDataException("no Unicode character map");
        var map = new Dictionary<int, int>();
        if (bestRank == 2)
        {
            var groups = (int)U32(s, best + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = best + 16 + g * 12;
                var start = (int)U32(s, at);
                var end = (int)U32(s, at + 4);
                var glyph = (int)U32(s, at + 8);
                // The upper bound stops a corrupt group from running past the last Unicode
                // codepoint.
                for (var c = start; c <= end && c <= 0x10FFFF; c++)
                    map[c] = glyph + (c - start);
            }
            return map;
        }
        var segments = U16(s, best + 6) / 2;
        var ends = best + 14;
        // Four parallel arrays follow one another, with 2 padding bytes after the first. For 3
        // segments they start at best + 14, + 22, + 28 and + 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var i = 0; i < segments; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            var delta = I16(s, deltas + i * 2);
            int rangeOffset = U16(s, rangeOffsets + i * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 16 bits: character 65 with delta -29 gives glyph 36,
                    // and a negative sum wraps round to a high number.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own entry's position, not from the table start:
                    // for segment 1, offset 4 and the third character, the read is at rangeOffsets
                    // + 2 + 4 + 4. A stored 0 skips the delta so that Parse still sees it as
                    // missing.
                    glyph = U16(s, rangeOffsets + i * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                map[c] = glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// Slice throws ArgumentOutOfRangeException when the bytes run out, which Read relies on.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));

    private static short I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));
}
