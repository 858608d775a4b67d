using System.Security;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Data;

/// <summary>A key-value store of strings and floats backed by one JSON file. Changes stay in memory
/// until <see cref="Flush"/>. Not thread-safe: use it from one thread.</summary>
public sealed class Preferences
{
    private const string Area = "prefs";
    internal const string StringsSection = "strings";
    internal const string FloatsSection = "floats";
    private const string CorruptStem = ".corrupt";

    /// <summary>A larger file is set aside unread: no settings file is this big, and reading one
    /// whole would cost the memory of a copy per save.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    // A disk that keeps failing is reported once per kind of failure, not on every flush.
    private readonly HashSet<Type> _reportedWriteFailures = [];

    // Set when an unusable file could not be moved aside: saving would destroy the only copy.
    private bool _mustKeepFile;
    private bool _unsaved;
    private bool _reportedKeptFile;

    /// <summary>Opens the store at <paramref name="filePath"/>, loading it if it is a regular file of
    /// at most <see cref="MaxFileBytes"/>. Any other file, or one that cannot be read or parsed, is
    /// moved aside to "&lt;file&gt;.corrupt-&lt;time&gt;" (the newest few are kept), reported in one line
    /// and the store starts empty; nothing is read from pipes or devices.</summary>
    public Preferences(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>Absolute path of the backing file.</summary>
    public string FilePath { get; }

    /// <summary>True after a change that no successful <see cref="Flush"/> has written yet.</summary>
    public bool HasUnsavedChanges => _unsaved;

    private string TempPath => FilePath + ".tmp";

    private string Folder => Path.GetDirectoryName(FilePath) ?? ".";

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
        _unsaved = true;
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
        _unsaved = true;
    }

    /// <summary>Removes <paramref name="key"/> if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _strings.Remove(key);
        _floats.Remove(key);
        _unsaved = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _strings.Clear();
        _floats.Clear();
        _unsaved = true;
    }

    /// <summary>Writes the whole store to disk through a temp file and an atomic rename, so a crash
    /// keeps the last complete file. Returns false (values stay in memory) if the disk fails.</summary>
    public bool Flush()
    {
        if (_mustKeepFile)
        {
            if (!_reportedKeptFile)
                Log.Notice(Area, $"not saving over '{FilePath}': it could not be moved aside; the settings are kept in memory.");
            _reportedKeptFile = true;
            return false;
        }
        try
        {
            WriteAtomically(FilePath, TempPath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, WriterOptions);
                WriteStore(writer);
            });
            _reportedWriteFailures.Clear();
            _unsaved = false;
            return true;
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            if (_reportedWriteFailures.Add(ex.GetType()))
                Log.Notice(Area, $"could not save preferences to '{FilePath}' ({ex.GetType().Name}: {ex.Message}); they are kept in memory.");
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>Writes <paramref name="text"/> as it is (UTF-8) to a new file "&lt;name&gt;-&lt;time&gt;" beside the store
    /// (for backups the store itself should not carry); the newest few of that name are kept. Returns
    /// the file's path, or null after one log line when the disk refuses.</summary>
    public string? KeepBeside(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        var temp = Path.Combine(Folder, name + ".tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            var path = AsideCopies.NextPath(Folder, name);
            WriteAtomically(path, temp, stream => stream.Write(Encoding.UTF8.GetBytes(text)));
            AsideCopies.Prune(Folder, name);
            return path;
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            Log.Notice(Area, $"could not keep '{name}' beside '{FilePath}' ({ex.GetType().Name}: {ex.Message}).");
            TryDelete(temp);
            return null;
        }
    }

    /// <summary>The text of the newest file kept by <see cref="KeepBeside"/> under this name, or null.</summary>
    public string? ReadNewestBeside(string name)
    {
        try
        {
            var copies = Directory.GetFiles(Folder, name + "-*");
            if (copies.Length == 0)
                return null;
            Array.Sort(copies, StringComparer.Ordinal);
            var path = copies[^1];
            if (FileProbe.Inspect(path, out var size, out _) != FileKind.Regular || size > MaxFileBytes)
                return null;
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            return null;
        }
    }

    // Temp file, flushed to disk, renamed over the target, then the folder synced so the rename
    // itself survives a power cut.
    private void WriteAtomically(string path, string temp, Action<Stream> write)
    {
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        FileProbe.SyncFolder(Folder);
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            // Harmless: the next flush truncates it and loading never reads it.
        }
    }

    private void Load()
    {
        var kind = FileProbe.Inspect(FilePath, out var size, out var problem);
        // A folder in the file's place holds no settings to lose; saving reports it.
        if (kind is FileKind.Missing or FileKind.Folder)
            return;
        if (kind == FileKind.NotRegular)
        {
            SetAside("it is not a regular file");
            return;
        }
        if (kind == FileKind.Regular && size > MaxFileBytes)
        {
            SetAside($"{size} bytes, more than the {MaxFileBytes} a settings file may have");
            return;
        }

        byte[]? bytes = null;
        if (kind == FileKind.Regular)
        {
            try
            {
                bytes = PreferencesFile.ReadBounded(FilePath, MaxFileBytes);
                if (bytes is null)
                    problem = $"it grew past {MaxFileBytes} bytes while being read";
            }
            catch (Exception ex) when (IsDiskFailure(ex))
            {
                problem = $"{ex.GetType().Name}: {ex.Message}";
            }
        }
        if (bytes is null)
        {
            SetAside($"it cannot be read ({problem})");
            return;
        }

        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        try
        {
            problem = PreferencesFile.Parse(bytes, strings, floats);
        }
        // Invalid UTF-8 inside a string surfaces as InvalidOperationException.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            problem = ex.Message;
        }

        if (problem is not null)
        {
            SetAside(problem);
            return;
        }
        foreach (var (key, value) in strings)
            _strings[key] = value;
        foreach (var (key, value) in floats)
            _floats[key] = value;
    }

    // Moves the unusable file out of the way before anything can replace it; if it cannot be moved,
    // it stays and the store refuses to save over it.
    private void SetAside(string problem)
    {
        var stem = Path.GetFileName(FilePath) + CorruptStem;
        string kept;
        try
        {
            var aside = AsideCopies.NextPath(Folder, stem);
            File.Move(FilePath, aside);
            FileProbe.SyncFolder(Folder);
            AsideCopies.Prune(Folder, stem);
            kept = $"moved to '{aside}'";
        }
        catch (Exception ex) when (IsDiskFailure(ex))
        {
            _mustKeepFile = true;
            kept = $"it could not be moved aside ({ex.GetType().Name}: {ex.Message}) and will not be saved over";
        }
        Log.Notice(Area, $"preferences '{FilePath}' are unusable ({problem}); {kept}; starting empty.");
    }

    private static bool IsDiskFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;
}
