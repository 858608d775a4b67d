using System.Text.Json;

namespace Engine.Data;

/// <summary>Reading the store's file: a bounded read and the check of its shape.</summary>
internal static class PreferencesFile
{
    // Hand-edited files are accepted as long as the shape is right.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Null when the file holds more than the limit; reads at most one byte past it.
    public static byte[]? ReadBounded(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(stream.Length + 1, 4096))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                    return null;
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
                break;
            total += read;
        }
        return total == buffer.Length ? buffer : buffer[..total];
    }

    // Returns null on success, else why the file is unusable.
    public static string? Parse(byte[] bytes, Dictionary<string, string> strings, Dictionary<string, float> floats)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith("\uFEFF"u8))
            json = json[3..];
        using var document = JsonDocument.Parse(json, ReaderOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";

        foreach (var section in root.EnumerateObject())
        {
            // Unknown sections are refused rather than dropped, so the next flush cannot lose them.
            if (section.Name != Preferences.StringsSection && section.Name != Preferences.FloatsSection)
                return $"unknown section '{section.Name}'";
            if (section.Value.ValueKind != JsonValueKind.Object)
                return $"'{section.Name}' is not an object";
            bool isStrings = section.Name == Preferences.StringsSection;
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (isStrings)
                {
                    if (entry.Value.ValueKind != JsonValueKind.String)
                        return $"string '{entry.Name}' is not a string";
                    floats.Remove(entry.Name);
                    strings[entry.Name] = entry.Value.GetString()!;
                }
                else
                {
                    if (entry.Value.ValueKind != JsonValueKind.Number
                        || !entry.Value.TryGetSingle(out var number) || !float.IsFinite(number))
                        return $"float '{entry.Name}' is not a finite number";
                    strings.Remove(entry.Name);
                    floats[entry.Name] = number;
                }
            }
        }
        return null;
    }
}
