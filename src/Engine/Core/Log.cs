namespace Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>A trace of ordinary events.</summary>
    Info,
    /// <summary>Something odd that has a fallback.</summary>
    Warning,
    /// <summary>Something failed; the program goes on.</summary>
    Error,
}

/// <summary>The engine log: three levels and one global switch. Its sink is the only mutable
/// static of the engine, so tests can capture or fail on lines.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string, string> _sink = WriteToStderr;

    /// <summary>When false, <see cref="Info"/>, <see cref="Warning"/> and <see cref="Error"/> are
    /// dropped. <see cref="Notice"/> always goes through.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>Replaces where lines go (area, level, message); returns the previous sink.</summary>
    public static Action<LogLevel, string, string> SetSink(Action<LogLevel, string, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            var old = _sink;
            _sink = sink;
            return old;
        }
    }

    /// <summary>A trace line; dropped while the log is switched off.</summary>
    public static void Info(string area, string message) => Write(LogLevel.Info, area, message, force: false);

    /// <summary>A warning line; dropped while the log is switched off.</summary>
    public static void Warning(string area, string message) => Write(LogLevel.Warning, area, message, force: false);

    /// <summary>An error line; dropped while the log is switched off.</summary>
    public static void Error(string area, string message) => Write(LogLevel.Error, area, message, force: false);

    /// <summary>A line the player or maintainer must see even with the trace log off: a save that
    /// had to be recovered, a missing sound device. Written at warning level.</summary>
    public static void Notice(string area, string message) => Write(LogLevel.Warning, area, message, force: true);

    /// <summary>An engine fault (a hook that threw): an error line written even with the log off.</summary>
    public static void Fault(string area, string message) => Write(LogLevel.Error, area, message, force: true);

    private static void Write(LogLevel level, string area, string message, bool force)
    {
        if (!force && !IsEnabled)
            return;
        Action<LogLevel, string, string> sink;
        lock (Gate)
            sink = _sink;
        sink(level, area, message);
    }

    private static void WriteToStderr(LogLevel level, string area, string message)
    {
        var tag = level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        Console.Error.WriteLine($"[{area}] {tag}: {message}");
    }
}
