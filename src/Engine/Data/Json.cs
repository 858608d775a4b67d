using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Data;

/// <summary>The engine's JSON setup for plain records: public fields in declaration order, names
/// exactly as declared, compact output, non-ASCII letters written directly.</summary>
public static class Json
{
    /// <summary>Shared, read-only serializer options; use them for every engine and game data file.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Writes <paramref name="value"/> as compact JSON.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a value from JSON text. A JsonException on bad text propagates so the caller
    /// chooses how to recover.</summary>
    public static T? Read<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonSerializer.Deserialize<T>(text, Options);
    }

    /// <summary>Reads a value from a UTF-8 JSON file. I/O and JSON exceptions propagate so the caller
    /// chooses how to recover.</summary>
    public static T? ReadFile<T>(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Read<T>(File.ReadAllText(path));
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // A stray NaN in game data must not make a save throw.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            PropertyNameCaseInsensitive = false,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
