using System.Security;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Data;

/// <summary>A key-value store of strings and floats backed by one JSON file. Changes stay in memory
/// until <see cref="Flush"/>. Not thread-safe: use it from one thread.</summary>
public sealed class Preferences
{
    private const string Area = "prefs";
    private const string StringsSection = "strings";
    private const string FloatsSection = "floats";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Hand-edited files are accepted as long as the shape is right.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    // A disk that keeps failing is reported once per kind of failure, not on every flush.
    private readonly HashSet<Type> _reportedWriteFailures = [];

    /// <summary>Opens the store at <paramref name="filePath"/>, loading it if the file exists. A file
    /// that cannot be read or parsed is reported, copied aside to "&lt;file&gt;.corrupt" and the store
    /// starts empty.</summary>
    public Preferences(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>Absolute path of the backing file.</summary>
    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    private string CorruptPath => FilePath + ".corrupt";

    /// <summary>The usual file for <paramref name="appName"/>: $XDG_DATA_HOME (or ~/.local/share) on
    /// Linux, the local application data folder elsewhere, then "&lt;appName&gt;/prefs.json".</summary>
    public static string DefaultPath(string appName) => DefaultPath(
        appName,
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string DefaultPath(string appName, bool isLinux, string? xdgDataHome, string home, string localAppData)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || appName.Contains('/') || appName.Contains('\\'))
            throw new ArgumentException($"'{appName}' is not a valid folder name.", nameof(appName));

        string root;
        if (!isLinux)
            root = localAppData;
        // The XDG rules say a relative value is to be ignored.
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            root = xdgDataHome;
        else
            root = Path.Combine(home, ".local", "share");
        return Path.Combine(root, appName, "prefs.json");
    }

    /// <summary>True if <paramref name="key"/> holds a string or a float.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.ContainsKey(key) || _floats.ContainsKey(key);
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if
    /// the key is missing or holds a float.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any float held there.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _floats.Remove(key);
        _strings[key] = value;
    }

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if
    /// the key is missing or holds a string.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Stores a float under <paramref name="key"/>, replacing any string held there. NaN and
    /// infinities are refused with a warning and the old value is kept.</summary>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // JSON has no NaN or infinity; storing one would make the file unreadable.
        if (!float.IsFinite(value))
        {
            Log.Warning(Area, $"refused to store {value} under '{key}'; keeping the old value.");
            return;
        }
        _strings.Remove(key);
        _floats[key] = value;
    }

    /// <summary>Removes <paramref name="key"/> if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _strings.Remove(key);
        _floats.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _strings.Clear();
        _floats.Clear();
    }

    /// <summary>Writes the whole store to disk through a temp file and an atomic rename, so a crash
    /// keeps the last complete file. Returns false (values stay in memory) if the disk fails.</summary>
    public bool Flush()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                    WriteStore(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            _reportedWriteFailures.Clear();
            return true;
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            if (_reportedWriteFailures.Add(ex.GetType()))
                Log.Notice(Area, $"could not save preferences to '{FilePath}' ({ex.GetType().Name}: {ex.Message}); they are kept in memory.");
            TryDeleteTemp();
            return false;
        }
    }

    private void WriteStore(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(StringsSection);
        foreach (var (key, value) in _strings)
            writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject(FloatsSection);
        foreach (var (key, value) in _floats)
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            // Harmless: the next flush truncates it and loading never reads it.
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            Log.Notice(Area, $"could not read preferences '{FilePath}' ({ex.GetType().Name}: {ex.Message}); starting empty.");
            return;
        }

        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        string? problem;
        try
        {
            problem = Parse(bytes, strings, floats);
        }
        // Invalid UTF-8 inside a string surfaces as InvalidOperationException.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            problem = ex.Message;
        }

        if (problem is not null)
        {
            SetAsideCorruptFile(problem);
            return;
        }
        foreach (var (key, value) in strings)
            _strings[key] = value;
        foreach (var (key, value) in floats)
            _floats[key] = value;
    }

    // Returns null on success, else why the file is unusable.
    private static string? Parse(byte[] bytes, Dictionary<string, string> strings, Dictionary<string, float> floats)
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
            if (section.Name != StringsSection && section.Name != FloatsSection)
                return $"unknown section '{section.Name}'";
            if (section.Value.ValueKind != JsonValueKind.Object)
                return $"'{section.Name}' is not an object";
            bool isStrings = section.Name == StringsSection;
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

    private void SetAsideCorruptFile(string problem)
    {
        string kept;
        try
        {
            File.Copy(FilePath, CorruptPath, overwrite: true);
            kept = $"a copy is kept at '{CorruptPath}'";
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            kept = $"no copy could be kept ({ex.GetType().Name}: {ex.Message})";
        }
        Log.Notice(Area, $"preferences '{FilePath}' are unreadable ({problem}); {kept}; starting empty.");
    }

    private static bool IsDiskFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;
}
