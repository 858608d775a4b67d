using System.Runtime.InteropServices;

namespace Engine.Backends;

/// <summary>Keeps the C heap that the window, the GL driver and the font rasteriser share from holding
/// freed memory. Their large temporary buffers (glyph sheets rebuilt as text grows, texture staging)
/// would otherwise land in the main heap once the C library has raised its mapping threshold, and
/// stay resident after they are freed. Only glibc on Linux has these knobs; elsewhere nothing happens.</summary>
internal static partial class NativeHeap
{
    // mallopt parameters of glibc's malloc.h.
    private const int TrimThresholdParam = -1;
    private const int MmapThresholdParam = -3;

    // Blocks from this size get mappings of their own, returned to the system when freed; fixing it
    // also stops the C library from raising it after the first large free.
    private const int MmapThresholdBytes = 256 << 10;
    private const int TrimThresholdBytes = 1 << 20;

    /// <summary>Sets the thresholds once, before the window opens.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallocOption(MmapThresholdParam, MmapThresholdBytes);
            _ = MallocOption(TrimThresholdParam, TrimThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int param, int value);
}
