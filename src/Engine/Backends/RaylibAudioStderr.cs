using System.Runtime.InteropServices;

namespace Engine.Backends;

/// <summary>Mutes the process's native stderr for the moment the sound device is probed. On a Linux
/// machine without a sound card the system's sound library writes some thirty lines there before
/// giving up; the audio system's one notice says the same.</summary>
internal static partial class RaylibAudioStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    /// <summary>Points stderr at /dev/null; returns what <see cref="Restore"/> needs, or -1 when it could not.</summary>
    public static int Silence()
    {
        if (!OperatingSystem.IsLinux())
            return -1;
        try
        {
            var devNull = Open("/dev/null", WriteOnly);
            if (devNull < 0)
                return -1;
            var saved = Dup(StderrFd);
            if (saved >= 0 && Dup2(devNull, StderrFd) < 0)
            {
                Close(saved);
                saved = -1;
            }
            Close(devNull);
            return saved;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>Puts stderr back as it was before <see cref="Silence"/>.</summary>
    public static void Restore(int saved)
    {
        if (saved < 0)
            return;
        Dup2(saved, StderrFd);
        Close(saved);
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);
}
