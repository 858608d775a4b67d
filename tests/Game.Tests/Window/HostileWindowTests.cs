/*
 * Starts the game as a separate process and checks how it ends: after Esc, a close request, the
 * menu's quit button, SIGTERM, or a start with no display. The window tests go through LiveGame:
 * they wait for a line that marks the moment, act from outside, then collect the exit code and
 * output. The display test starts the game's own program directly, as it needs an environment
 * without a usable display.
 */
using System.Diagnostics;
using Engine.Data;

namespace Game.Tests.Window;

/// <summary>The game in a real window, treated the way players and their machines treat it: Esc
/// pressed anywhere, the window closed at an awkward moment, no display at all.</summary>
public sealed class HostileWindowTests
{
    // The main menu's quit button in the 1280x720 window.
    private const int QuitX = 940, QuitY = 522;

    [Theory]
    [InlineData("menu", "menu", false)]
    [InlineData("map", "map", false)]
    [InlineData("menu", "menu", true)]
    public void Esc_never_closes_the_game_and_the_close_button_or_the_menus_quit_ends_it_cleanly(string argument, string moment, bool byMenu)
    {
        // Disposal kills the process if it is still running, so a failed assertion leaves no game
        // behind.
        using var game = new LiveGame(argument);
        game.WaitFor(moment);

        game.Key("Escape");
        game.Key("Escape");
        // Gives the game time to shut down if Esc did reach a quit path; checked at once,
        // HasExited could still be false.
        Thread.Sleep(1500);

        Assert.False(game.HasExited, "Esc closed the game");
        if (byMenu)
            game.Click(QuitX, QuitY);
        else
            game.RequestClose();
        var (exitCode, output) = game.WaitForExit();
        Assert.Equal(0, exitCode);
        Assert.Contains("frames", output);
    }

    [Theory]
    [InlineData("volume", "volume set", false)]
    [InlineData("volume-wipe", "covering", false)]
    [InlineData("volume", "volume set", true)]
    public void Closing_the_window_with_the_settings_open_or_mid_wipe_keeps_the_volume_just_set(string argument, string moment, bool bySignal)
    {
        using var game = new LiveGame(argument);
        game.WaitFor(moment);

        // SIGTERM reaches the process directly, while RequestClose sends the window a close
        // message; the volume has to survive both.
        if (bySignal)
            game.Terminate();
        else
            game.RequestClose();

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, output);
        // Read back from the file after the process has ended, so the volume must have reached the
        // disk and not just the game's memory.
        Assert.Equal(0.25f, new Preferences(game.PrefsPath).GetFloat(UI_Pause._Key_音乐));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_with_1(string? display)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "XiaoMing.dll"));
        // Removed in both cases, so that a Wayland session on the test machine cannot stand in for
        // the missing X display.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        // The check comes before the data folder is touched; this keeps a slip away from the user's.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "xm-nodisplay", Guid.NewGuid().ToString("N"));
        using var process = Process.Start(info)!;
        // Started before stdout is awaited, so both pipes are drained together and the child
        // cannot block on a full stderr.
        var stderrRead = process.StandardError.ReadToEndAsync();
        var stdout = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        var stderr = await stderrRead;

        Assert.Equal(1, process.ExitCode);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("no display:", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal("", stdout);
    }
}
