using System.Globalization;

namespace Engine.Data;

/// <summary>Files kept beside the store under "&lt;stem&gt;-&lt;UTC time&gt;" names, so a new copy never
/// overwrites an earlier one; only the newest few are kept.</summary>
internal static class AsideCopies
{
    /// <summary>How many copies of one stem stay on disk.</summary>
    public const int Kept = 5;

    // Fine enough that copies made one after another sort in the order they were made.
    private const string StampFormat = "yyyyMMdd'T'HHmmss'.'fffffff'Z'";

    /// <summary>A free path for a new copy of <paramref name="stem"/> in <paramref name="folder"/>.</summary>
    public static string NextPath(string folder, string stem)
    {
        var stamp = DateTime.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{stem}-{stamp}");
        // Two copies in one second: number the later ones so they sort after the first.
        for (var n = 2; File.Exists(path) || Directory.Exists(path) || IsLink(path); n++)
            path = Path.Combine(folder, $"{stem}-{stamp}-{n:D3}");
        return path;
    }

    /// <summary>Deletes all but the newest <see cref="Kept"/> copies of <paramref name="stem"/>;
    /// a copy that cannot be deleted stays.</summary>
    public static void Prune(string folder, string stem)
    {
        try
        {
            var copies = Directory.GetFiles(folder, stem + "-*");
            Array.Sort(copies, StringComparer.Ordinal);
            for (var i = 0; i < copies.Length - Kept; i++)
                TryDelete(copies[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping one copy too many is harmless.
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
