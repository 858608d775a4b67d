using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Takes over the log sink (and the log switch) for one test. Errors nobody took out with
/// <see cref="TakeErrors"/> fail the test when it is disposed.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string, string> _previous;
    private readonly bool _wasEnabled = Log.IsEnabled;
    private readonly List<(LogLevel Level, string Area, string Message)> _lines = [];

    public LogCapture() => _previous = Log.SetSink(Write);

    public IReadOnlyList<(LogLevel Level, string Area, string Message)> Lines => _lines;

    public List<(string Area, string Message)> TakeErrors()
    {
        var errors = _lines.Where(l => l.Level == LogLevel.Error).Select(l => (l.Area, l.Message)).ToList();
        _lines.RemoveAll(l => l.Level == LogLevel.Error);
        return errors;
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        Log.IsEnabled = _wasEnabled;
        var errors = _lines.Where(l => l.Level == LogLevel.Error).ToList();
        if (errors.Count > 0)
            Assert.Fail("unexpected error lines:\n" + string.Join("\n", errors.Select(e => $"[{e.Area}] {e.Message}")));
    }

    private void Write(LogLevel level, string area, string message) => _lines.Add((level, area, message));
}
