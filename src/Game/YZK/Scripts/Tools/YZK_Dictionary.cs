using System.Text.Json.Serialization;
using Engine.Data;

namespace YZK;

/// <summary>A dictionary that the JSON serialiser stores as one member "pairs", a list of key-value
/// records in insertion order, and rebuilds after reading. It is part of the save format.</summary>
[JsonConverter(typeof(YZK_DictionaryConverterFactory))]
public class YZK_Dictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks where TKey : notnull
{
    /// <summary>One stored entry.</summary>
    public struct Pair
    {
        public TKey key;
        public TValue value;

        public Pair(TKey key, TValue value)
        {
            this.key = key;
            this.value = value;
        }
    }

    private List<Pair> pairs = [];

    internal List<Pair> StoredPairs
    {
        get => pairs;
        set => pairs = value;
    }

    /// <summary>Copies the entries into the pair list, reusing its storage.</summary>
    public void BeforeSerialize()
    {
        pairs.Clear();
        if (pairs.Capacity < Count)
            pairs.Capacity = Count;
        foreach (var entry in this)
            pairs.Add(new Pair(entry.Key, entry.Value));
    }

    /// <summary>Rebuilds the entries from the pair list: a later duplicate key wins with a warning; a
    /// record that cannot be added is logged and skipped.</summary>
    public void AfterDeserialize()
    {
        Clear();
        if (pairs is null || pairs.Count == 0)
            return;
        for (var i = 0; i < pairs.Count; i++)
        {
            try
            {
                var pair = pairs[i];
                if (ContainsKey(pair.key))
                {
                    this[pair.key] = pair.value;
                    Log.Warning("YZK", $"YZK_Dictionary 反序列化出现重复 Key，已覆盖旧值。Index={i}, Key={pair.key}");
                }
                else
                {
                    Add(pair.key, pair.value);
                }
            }
            catch (Exception e)
            {
                Log.Error("YZK", $"YZK_Dictionary 反序列化失败。Index={i}\n{e}");
            }
        }
    }
}
