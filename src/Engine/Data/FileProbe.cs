using System.Runtime.InteropServices;

namespace Engine.Data;

/// <summary>Small file-system calls .NET does not offer: the type of a file behind its links, and a
/// sync of a folder so a rename inside it survives a power cut.</summary>
internal static unsafe class FileProbe
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int StatxModeOffset = 28, StatxSizeOffset = 40, StatxBufferSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
    private const int ReadOnly = 0;
    private const int NoEntry = 2, NotDirectory = 20;

    /// <summary>The kind of <paramref name="path"/> after following links, and its size in bytes
    /// (meaningful for a regular file only). <paramref name="problem"/> says why when Unknown.</summary>
    public static FileKind Inspect(string path, out long size, out string? problem)
    {
        size = 0;
        problem = null;
        if (OperatingSystem.IsLinux())
            return InspectLinux(path, out size, out problem);
        return InspectPortable(path, out size, out problem);
    }

    /// <summary>Flushes the folder's entries to disk; best effort, silent where the system has no
    /// such call.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        try
        {
            var fd = open(folder, ReadOnly);
            if (fd < 0)
                return;
            _ = fsync(fd);
            _ = close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An old C library: the rename itself still happened.
        }
    }

    private static FileKind InspectLinux(string path, out long size, out string? problem)
    {
        size = 0;
        problem = null;
        var buffer = stackalloc byte[StatxBufferSize];
        int result;
        try
        {
            result = statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return InspectPortable(path, out size, out problem);
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoEntry or NotDirectory)
                return FileKind.Missing;
            problem = Marshal.GetPInvokeErrorMessage(errno);
            return FileKind.Unknown;
        }
        var mode = *(ushort*)(buffer + StatxModeOffset);
        size = *(long*)(buffer + StatxSizeOffset);
        return (mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.NotRegular,
        };
    }

    private static FileKind InspectPortable(string path, out long size, out string? problem)
    {
        size = 0;
        problem = null;
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            if (Directory.Exists(info.FullName))
                return FileKind.Folder;
            if (!info.Exists)
                return FileKind.Missing;
            if (info.Attributes.HasFlag(FileAttributes.Device))
                return FileKind.NotRegular;
            size = ((FileInfo)info).Length;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileKind.Unknown;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
