using Engine.Core;

namespace Game.Tests.YZK;

/// <summary>Keeps every log line, with the log switched on, until disposed; then the previous sink
/// and switch come back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string, string> _previous;
    private readonly bool _wasEnabled;

    public LogCapture()
    {
        _wasEnabled = Log.IsEnabled;
        Log.IsEnabled = true;
        _previous = Log.SetSink((level, _, message) => Lines.Add((level, message)));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public string[] Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();

    public void Dispose()
    {
        Log.SetSink(_previous);
        Log.IsEnabled = _wasEnabled;
    }
}
