/*
 * Lets System.Text.Json store YZK_Dictionary, and classes derived from it, as an object holding
 * one "pairs" list. CanConvert and CreateConverter both rely on the same base-type search, and the
 * converter is closed over the exact requested type, so reading yields that type. Write and Read
 * pass the data through the dictionary's StoredPairs list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace YZK;

/// <summary>Writes and reads <see cref="YZK_Dictionary{TKey,TValue}"/> in its pair form, running its
/// before-write and after-read steps.</summary>
public sealed class YZK_DictionaryConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => FindDictionaryBase(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var args = FindDictionaryBase(typeToConvert)!.GetGenericArguments();
        // The constraints are checked here at run time: a derived type without a public
        // parameterless constructor makes MakeGenericType throw.
        var converter = typeof(Converter<,,>).MakeGenericType(typeToConvert, args[0], args[1]);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    /// <summary>
    /// Climbs the base types because a class Bag : YZK_Dictionary&lt;string, int&gt; is not generic
    /// itself; its key and value types come from the base.
    /// </summary>
    private static Type? FindDictionaryBase(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(YZK_Dictionary<,>))
                return type;
        }
        return null;
    }

    private sealed class Converter<TDict, TKey, TValue> : JsonConverter<TDict>
        where TDict : YZK_Dictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        public override TDict? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return null;
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException($"Expected an object with \"pairs\" for {typeToConvert.Name}.");
            var dict = new TDict();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                if (reader.TokenType != JsonTokenType.PropertyName)
                    throw new JsonException("Malformed dictionary object.");
                var name = reader.GetString();
                reader.Read();
                // A null list becomes an empty one; other properties are skipped whole.
                if (name == "pairs")
                    dict.StoredPairs = JsonSerializer.Deserialize<List<YZK_Dictionary<TKey, TValue>.Pair>>(ref reader, options) ?? [];
                else
                    reader.Skip();
            }
            // Runs after the loop, so {} gives an empty dictionary.
            dict.AfterDeserialize();
            return dict;
        }

        public override void Write(Utf8JsonWriter writer, TDict value, JsonSerializerOptions options)
        {
            // Refreshes StoredPairs, which does not follow later changes to the entries.
            value.BeforeSerialize();
            writer.WriteStartObject();
            writer.WritePropertyName("pairs");
            // Pair holds public fields, which the serialiser ignores by default, so options must
            // include fields.
            JsonSerializer.Serialize(writer, value.StoredPairs, options);
            writer.WriteEndObject();
        }
    }
}
