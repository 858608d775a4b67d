using Engine.Core;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>Runs the main loop in a resizable desktop window until it is closed.</summary>
public static class RaylibBackend
{
    /// <summary>Default window size in pixels (16:9, landscape).</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>Opens the window, runs <paramref name="host"/> frame by frame and closes cleanly.
    /// <paramref name="maxFrames"/> stops after that many frames (0: until the window closes).</summary>
    public static void Run(GameHost host, string title, int maxFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(host);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (host.Time.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        var platform = new RaylibPlatform();
        host.Platform = platform;
        void Present()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(43, 34, 51, 255));
            Raylib.EndDrawing();
        }
        host.Draw += Present;
        try
        {
            var targetFps = -1;
            var frames = 0;
            while (!Raylib.WindowShouldClose() && !platform.QuitRequested)
            {
                if (host.Time.TargetFrameRate != targetFps)
                {
                    targetFps = host.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }
                host.Frame(Raylib.GetFrameTime());
                if (maxFrames > 0 && ++frames >= maxFrames)
                    break;
            }
        }
        finally
        {
            host.Draw -= Present;
            Raylib.CloseWindow();
        }
    }
}
