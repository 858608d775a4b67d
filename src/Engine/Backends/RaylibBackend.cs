using System.Runtime.InteropServices;
using Engine.Core;

using Raylib_cs;

namespace Engine.Backends;

/// <summary>Runs the main loop in a resizable desktop window until it is closed.</summary>
public static class RaylibBackend
{
    /// <summary>Default window size in pixels (16:9, landscape).</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    private static readonly Color Backdrop = new(43, 34, 51, 255);
    private static readonly TimeSpan LoadStepBudget = TimeSpan.FromMilliseconds(12);

    /// <summary>Opens the window, runs <paramref name="host"/> frame by frame and closes cleanly; the
    /// host's quitting hooks run before anything closes. Throws <see cref="NoDisplayException"/> when
    /// no window can be opened.</summary>
    public static void Run(GameHost host, string title, RunOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(host);
        NativeHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (host.Time.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // The sound device needs no window: it opens on a worker while the window and its GL context do.
        var audio = Task.Run(() => new RaylibAudio());
        try
        {
            OpenWindow(title);
        }
        catch (NoDisplayException)
        {
            audio.GetAwaiter().GetResult().Close();
            throw;
        }
        var platform = new RaylibPlatform();
        host.Platform = platform;
        using var terminate = QuitOn(PosixSignal.SIGTERM, platform);
        using var interrupt = QuitOn(PosixSignal.SIGINT, platform);
        host.Audio.Open(audio.GetAwaiter().GetResult());
        var renderer = new RaylibRenderer();
        // Art waiting to be painted is painted on spare cores while the game runs; two workers finish
        // well before the menu and keep the memory the painting passes through low.
        Engine.Rendering.PaintAhead.Enable(Math.Clamp(Environment.ProcessorCount - 2, 1, 2));
        host.Rendering.Atlas.QueueWaiting();
        // Music and effects are synthesised on a worker too, so a map's first music is ready when it starts.
        _ = host.Audio.Clips.BuildAhead();
        // A load's steps share a frame while it has room, instead of one a frame at the frame rate.
        if (host.Scenes.StepBudget == TimeSpan.Zero)
            host.Scenes.StepBudget = LoadStepBudget;
        var frames = 0;
        void Present()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            renderer.UploadPlaced(host.Rendering.Atlas);
            renderer.Execute(host.Rendering.Queue, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (options.CaptureFrame > 0 && frames + 1 == options.CaptureFrame && options.CapturePath is { } path)
                Capture(path);
            Raylib.EndDrawing();
        }
        host.Draw += Present;
        try
        {
            var targetFps = int.MinValue;
            while (!Raylib.WindowShouldClose() && !platform.QuitRequested)
            {
                if (host.Time.TargetFrameRate != targetFps)
                {
                    targetFps = host.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }
                host.SetFocus(Raylib.IsWindowFocused());
                RaylibInput.Feed(host.Input);
                host.Rendering.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                host.Frame(Raylib.GetFrameTime());
                frames++;
                if (options.MaxFrames > 0 && frames >= options.MaxFrames)
                    break;
            }
        }
        finally
        {
            host.NotifyQuitting();
            host.Draw -= Present;
            Engine.Rendering.PaintAhead.Enable(0);
            host.Audio.Close();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void OpenWindow(string title)
    {
        if (DisplayCheck.FindProblem() is { } problem)
            throw new NoDisplayException(problem);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException(DisplayCheck.WindowFailed);
        // Esc is a game key: the window closes only by its close button or the game's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    // Ctrl+C or a session's SIGTERM ends the loop like the close button, so settings are stored.
    private static PosixSignalRegistration QuitOn(PosixSignal signal, RaylibPlatform platform) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            platform.Quit();
        });

    private static void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path))
                Log.Notice("window", $"could not save the capture to {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
