using System.Diagnostics;
using System.Globalization;

namespace FrameBench;

/// <summary>Frame times of one trial in milliseconds: median, 95th percentile and worst.</summary>
internal readonly record struct FrameStats(int Frames, double Median, double P95, double Max)
{
    /// <summary>From timestamps taken at the start of each frame: n + 1 stamps give n frames.</summary>
    public static FrameStats FromStamps(ReadOnlySpan<long> stamps)
    {
        var ms = new double[stamps.Length - 1];
        for (var i = 0; i < ms.Length; i++)
            ms[i] = Stopwatch.GetElapsedTime(stamps[i], stamps[i + 1]).TotalMilliseconds;
        return FromTimes(ms);
    }

    public static FrameStats FromTimes(double[] ms)
    {
        if (ms.Length == 0)
            return default;
        var sorted = ms.Order().ToArray();
        return new FrameStats(sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.95), sorted[^1]);
    }

    public double Spread => Median > 0 ? P95 / Median : 0;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median,6:F2}  p95 {P95,6:F2}  max {Max,6:F2} ms");

    // Nearest rank: the smallest time at least this share of frames stay within.
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}

/// <summary>A folder in the temp directory for one run's preferences, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "framebench-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
