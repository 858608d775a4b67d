/*
 * Checks how Font measures text, both from the shipped font file and by the approximation it falls
 * back to when the file is missing or unreadable. It also scans the game's sources for wide
 * characters the shipped font lacks, and checks that a host picks that font up from its asset
 * root. Tests make a Font from a path, measure with it, and look for warnings in the LogCapture
 * that lives as long as the test.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class FontTests : IDisposable
{
    /// <summary>
    /// The host test compares this string with the path the host builds, so both must be written in
    /// the same form.
    /// </summary>
    private static readonly string Shipped = TestArt.RepoFile("src/Game/Assets/Fonts/NotoSansSC-Subset.otf");

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("小明", 28f, 0f, 56f, 33.6f)]           // Chinese characters are one size wide
    [InlineData("ab", 20f, 0f, 22f, 24f)]               // others 0.55
    [InlineData("小a。", 20f, 2f, 55f, 24f)]            // full-width punctuation is wide; spacing goes between letters
    [InlineData("小明\nab", 10f, 0f, 20f, 24f)]         // the widest line, two lines high
    [InlineData("", 28f, 0f, 0f, 0f)]
    public void Without_its_file_a_font_measures_by_the_approximation(string text, float size, float spacing, float width, float height)
    {
        var font = new Font(Path.Combine(Path.GetTempPath(), "no-such-font.otf"));

        // Each line is 1.2 times the size high. For "小a。" at size 20 with spacing 2 the width is
        // 20 + 11 + 20, plus 2 gaps of 2, which is 55.
        var measured = font.MeasureText(text, size, spacing);

        Assert.False(font.IsAvailable);
        Assert.Equal(width, measured.X, precision: 3);
        Assert.Equal(height, measured.Y, precision: 3);
        // The warning is expected for the empty text too, so it must not depend on there being a
        // character to measure.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Area == "font");
    }

    [Fact]
    public void The_shipped_font_measures_chinese_one_em_wide_and_latin_by_its_own_widths()
    {
        var font = new Font(Shipped);

        Assert.True(font.IsAvailable);
        var chinese = font.MeasureText("小明的", 28f);
        Assert.Equal(84f, chinese.X, precision: 3);
        Assert.Equal(33.6f, chinese.Y, precision: 3);
        // The approximation would give both words 4 x 0.55 x 28 = 61.6, so a clear difference
        // proves that the file's own widths are used.
        var narrow = font.MeasureText("iiii", 28f).X;
        var wide = font.MeasureText("WWWW", 28f).X;
        Assert.True(narrow < wide / 2f, $"iiii {narrow}, WWWW {wide}");
        // Spacing adds once between each pair of letters, not after the last.
        Assert.Equal(font.MeasureText("WWWW", 28f).X + 3 * 5f, font.MeasureText("WWWW", 28f, 5f).X, precision: 3);
        Assert.Equal(2 * 33.6f, font.MeasureText("W\nW", 28f).Y, precision: 3);
    }

    [Fact]
    public void The_baseline_sits_so_the_glyphs_are_centred_in_the_line()
    {
        var font = new Font(Shipped);

        // Noto's ideographic box runs 0.88 em above the baseline and 0.12 below: 0.1 em of space on each side.
        Assert.Equal(0.98f * 40f, font.Baseline(40f), precision: 2);
    }

    [Fact]
    public void A_character_the_font_lacks_is_reported_once_and_keeps_a_width()
    {
        var font = new Font(Shipped);

        // This code point is the emoji in the texts below. It takes two chars in a string, so
        // measuring has to go by whole code points to report it as U+1F600.
        Assert.False(font.HasGlyph(0x1F600));
        var once = font.MeasureText("a😀", 20f).X;
        var twice = font.MeasureText("😀😀", 20f).X;

        Assert.True(twice > 0f);
        Assert.True(once > font.MeasureText("a", 20f).X);
        // The emoji is measured three times in two calls, yet exactly one warning may name it.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("U+1F600"));
    }

    [Fact]
    public void Every_character_the_game_writes_is_in_the_shipped_font()
    {
        var font = new Font(Shipped);
        var root = TestArt.RepoFile("src/Game");
        // The set lists a character once for each file, in a steady order, however often the file
        // uses it.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories))
        {
            // Build output is skipped so that only the sources count. The pattern takes both kinds
            // of path separator, so it works on Windows and elsewhere.
            if (!(file.EndsWith(".cs") || file.EndsWith(".json")) || Regex.IsMatch(file, @"[\\/](bin|obj)[\\/]"))
                continue;
            // The whole text is read, so characters in comments count as well as those in strings.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                // Chinese, full-width forms and CJK punctuation: what the subset is made for.
                if (Font.IsWide(rune.Value) && !font.HasGlyph(rune.Value))
                    missing.Add($"{rune} in {Path.GetRelativePath(root, file)}");
            }
        }

        Assert.True(missing.Count == 0, "run tools/make-font.sh; missing: " + string.Join(", ", missing.Take(20)));
    }

    [Fact]
    public void The_host_finds_the_game_font_under_its_asset_root()
    {
        using var h = HeadlessHost.Create(assetRoot: TestArt.RepoFile("src/Game/Assets"));

        Assert.Equal(Shipped, h.Host.Rendering.DefaultFont.Path);
        Assert.True(h.Host.Rendering.DefaultFont.IsAvailable);
        // Reading the property twice must give one and the same object, not a font loaded anew
        // each time.
        Assert.Same(h.Host.Rendering.DefaultFont, h.Host.Rendering.DefaultFont);
    }

    [Fact]
    public void A_file_that_is_not_a_font_falls_back_to_the_approximation()
    {
        // The unique name keeps test runs going on at the same time from sharing or deleting each
        // other's file.
        var path = Path.Combine(Path.GetTempPath(), $"not-a-font-{Guid.NewGuid():N}.otf");
        File.WriteAllBytes(path, [0, 1, 0, 0, 0, 9, 1, 2, 3]);
        try
        {
            var font = new Font(path);

            // One wide character at size 20 is 20 wide by the approximation, and a broken file
            // must lead there without an exception.
            Assert.Equal(20f, font.MeasureText("小", 20f).X);
            Assert.False(font.IsAvailable);
            Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(path));
        }
        finally
        {
            // Runs even when an assertion fails, so no file is left in the temporary folder.
            File.Delete(path);
        }
    }
}
