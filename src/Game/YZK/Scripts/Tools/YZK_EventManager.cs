using System.Diagnostics.CodeAnalysis;

namespace YZK;

/// <summary>The game's publish-subscribe hub. An event is keyed by the type of its value: a struct
/// payload reaches each listener as its own copy, a class payload is one shared object, and a
/// field-less event type is published with no value to listeners that take none. Publishing calls a
/// snapshot of the listeners in subscription order; a throwing listener is logged and the rest run.</summary>
public sealed class YZK_EventManager : YZK_MonoSingleton<YZK_EventManager>
{
    private readonly Dictionary<Type, object> Dict_Events = [];

    /// <summary>Appends a listener for events of type T.</summary>
    public void AddListener<T>(Action<T> listener) => AddListenerInternal<Action<T>>(typeof(T), listener);

    /// <summary>Appends a listener for a field-less event type T, published with no value.</summary>
    public void AddListener<T>(Action listener) => AddListenerInternal<Action>(typeof(T), listener);

    /// <summary>Removes the last registration of an equal listener (same owner, same handler).</summary>
    public void RemoveListener<T>(Action<T> listener) => RemoveListenerInternal<Action<T>>(typeof(T), listener);

    /// <summary>Removes the last registration of an equal no-value listener of T.</summary>
    public void RemoveListener<T>(Action listener) => RemoveListenerInternal<Action>(typeof(T), listener);

    /// <summary>Calls every listener of T with the value.</summary>
    public void Trigger<T>(T value)
    {
        if (Snapshot<Action<T>>(typeof(T)) is not { } listeners)
            return;
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                LogFailure(typeof(T), listener, e);
            }
        }
    }

    /// <summary>Calls every no-value listener of the field-less event type T.</summary>
    public void Trigger<T>()
    {
        if (Snapshot<Action>(typeof(T)) is not { } listeners)
            return;
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                LogFailure(typeof(T), listener, e);
            }
        }
    }

    /// <summary>Number of listeners of the type, duplicates counted.</summary>
    public int GetListenerCount(Type? eventType) =>
        eventType is not null && Dict_Events.TryGetValue(eventType, out var list) ? ((System.Collections.IList)list).Count : 0;

    /// <summary>Whether the type has listeners.</summary>
    public bool HasListener(Type? eventType) => eventType is not null && Dict_Events.ContainsKey(eventType);

    /// <summary>Drops every subscription.</summary>
    public void RemoveAll() => Dict_Events.Clear();

    protected override void OnDestroy() => RemoveAll();

    private void AddListenerInternal<TDelegate>(Type? eventType, TDelegate? listener) where TDelegate : Delegate
    {
        if (!IsValid(eventType, listener))
            return;
        if (Dict_Events.TryGetValue(eventType, out var existing))
        {
            if (existing is not List<TDelegate> list)
            {
                Log.Error("YZK", "事件类型不匹配: " + eventType.FullName);
                return;
            }
            list.Add(listener);
        }
        else
        {
            Dict_Events[eventType] = new List<TDelegate> { listener };
        }
    }

    private void RemoveListenerInternal<TDelegate>(Type? eventType, TDelegate? listener) where TDelegate : Delegate
    {
        if (!IsValid(eventType, listener))
            return;
        if (!Dict_Events.TryGetValue(eventType, out var existing))
            return;
        if (existing is not List<TDelegate> list)
        {
            Log.Error("YZK", "事件类型不匹配: " + eventType.FullName);
            return;
        }
        var index = list.FindLastIndex(l => l.Equals(listener));
        if (index >= 0)
            list.RemoveAt(index);
        if (list.Count == 0)
            Dict_Events.Remove(eventType);
    }

    private static bool IsValid([NotNullWhen(true)] Type? eventType, [NotNullWhen(true)] Delegate? listener)
    {
        if (eventType is null)
        {
            Log.Error("YZK", "eventID 是空的");
            return false;
        }
        if (listener is null)
        {
            Log.Error("YZK", "事件内容是空的");
            return false;
        }
        return true;
    }

    private TDelegate[]? Snapshot<TDelegate>(Type eventType) where TDelegate : Delegate
    {
        if (!Dict_Events.TryGetValue(eventType, out var existing))
            return null;
        if (existing is not List<TDelegate> list)
        {
            Log.Error("YZK", "事件类型不匹配: " + eventType.FullName);
            return null;
        }
        return list.ToArray();
    }

    private static void LogFailure(Type eventType, Delegate listener, Exception e) =>
        Log.Error("YZK", $"事件执行异常: {eventType.FullName}\n监听器: {listener.Method.DeclaringType?.FullName ?? ""}.{listener.Method.Name}\n{e}");
}
