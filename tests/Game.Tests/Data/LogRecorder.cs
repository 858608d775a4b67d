using Engine.Core;

namespace Game.Tests.Data;

/// <summary>Keeps every log line written while it lives, then puts the previous sink and switch back.
/// With the trace log off only the lines that must always reach the player get through.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly Action<LogLevel, string, string> _previous;
    private readonly bool _wasEnabled;

    public LogRecorder(bool traceEnabled = true)
    {
        _wasEnabled = Log.IsEnabled;
        Log.IsEnabled = traceEnabled;
        _previous = Log.SetSink((level, area, message) => Lines.Add((level, area, message)));
    }

    public List<(LogLevel Level, string Area, string Message)> Lines { get; } = [];

    public List<string> Messages(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message).ToList();

    public void Dispose()
    {
        Log.SetSink(_previous);
        Log.IsEnabled = _wasEnabled;
    }
}
