namespace YZK;

/// <summary>Random picks and shuffles of lists, arrays and dictionaries, and additions without duplicates.</summary>
public static class ListExts
{
    private static Rng Random => GameHost.Current?.Random ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>A uniformly chosen element; the list must not be empty.</summary>
    public static T GetRanVal<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
            throw new ArgumentException("The list is empty.", nameof(list));
        return list[Random.Range(0, list.Count)];
    }

    /// <summary>A uniformly chosen element; the array must not be empty.</summary>
    public static T GetRanVal<T>(this T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Length == 0)
            throw new ArgumentException("The array is empty.", nameof(array));
        return array[Random.Range(0, array.Length)];
    }

    /// <summary>A uniformly chosen entry, in enumeration order.</summary>
    public static KeyValuePair<TKey, TValue> GetRanKeyVal<TKey, TValue>(this Dictionary<TKey, TValue>? dict)
        where TKey : notnull
    {
        if (dict is null || dict.Count == 0)
            throw new ArgumentException("字典为空", nameof(dict));
        var k = Random.Range(0, dict.Count);
        using var entries = dict.GetEnumerator();
        for (var step = 0; step <= k; step++)
            entries.MoveNext();
        return entries.Current;
    }

    /// <summary>Swaps each element in turn with one drawn from the whole list.</summary>
    public static void RandOrder<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            var j = Random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles in place, each element swapped with one drawn from itself to the end.</summary>
    public static void RandOrder<T>(this T[] 数组)
    {
        ArgumentNullException.ThrowIfNull(数组);
        for (var i = 0; i < 数组.Length; i++)
        {
            var j = Random.Range(i, 数组.Length);
            (数组[i], 数组[j]) = (数组[j], 数组[i]);
        }
    }

    /// <summary>Appends the item unless the list already holds an equal one.</summary>
    public static void TryAdd<T>(this List<T> list, T item)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>Appends the whole sequence when there is one; no duplicate check.</summary>
    public static void TryAddRange<T>(this List<T> list, IEnumerable<T>? listVal)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (listVal is not null)
            list.AddRange(listVal);
    }
}
