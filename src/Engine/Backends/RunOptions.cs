namespace Engine.Backends;

/// <summary>How long the window runs and whether it captures a frame (for window tests and tools).</summary>
public readonly record struct RunOptions
{
    /// <summary>Stop after this many frames; 0 runs until the window is closed.</summary>
    public int MaxFrames { get; init; }

    /// <summary>The frame (counted from 1) to save as a PNG; 0 captures nothing.</summary>
    public int CaptureFrame { get; init; }

    /// <summary>Where the captured PNG goes.</summary>
    public string? CapturePath { get; init; }

    /// <summary>Run until the window closes.</summary>
    public static RunOptions UntilClosed => default;
}
