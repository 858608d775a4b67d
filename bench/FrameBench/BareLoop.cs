using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FrameBench;

/// <summary>The same scene drawn straight with Raylib-cs: the floor the engine is measured against.</summary>
internal static unsafe class BareLoop
{
    public static double Run(int frames, int warmup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "FrameBench bare");
        Raylib.SetTargetFPS(0);
        var sprites = BenchScene.PaintSprites();
        var textures = sprites.Select(s => Upload(s.Texture.Image!)).ToArray();
        var white = Upload(new PixelImage(1, 1).Also(p => p.SetPixel(0, 0, Engine.Rendering.Color.White)));
        var text = string.Concat(BenchScene.Lines);
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "NotoSansSC-Subset.otf");
        var font = Raylib.LoadFontEx(fontPath, 64, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var shader = Raylib.LoadShaderFromMemory((string?)null, Shaders.CircleMask);
        var radius = Raylib.GetShaderLocation(shader, "_Radius");
        var thickness = Raylib.GetShaderLocation(shader, "_OutLineThickness");
        var positions = Enumerable.Range(0, BenchScene.SpriteCount).Select(BenchScene.SpritePosition).ToArray();
        var paper = new RlColor(255, 248, 231, 255);
        var ink = new RlColor(43, 34, 51, 255);
        var sw = new Stopwatch();
        for (var frame = 0; frame < warmup + frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == warmup)
                sw.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ink);
            for (var i = 0; i < positions.Length; i++)
            {
                var t = textures[i % textures.Length];
                // 72 px per world unit, y up in the world.
                var centre = new Vector2(640 + positions[i].X * 72f, 360 - positions[i].Y * 72f);
                var dest = new Rectangle(centre.X - t.Width / 2f, centre.Y - t.Height / 2f, t.Width, t.Height);
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0, RlColor.White);
            }
            for (var i = 0; i < BenchScene.Lines.Length; i++)
                Raylib.DrawTextEx(font, BenchScene.Lines[i], new Vector2(40, 40 + i * 50), BenchScene.TextSize, 0, paper);
            var r = BenchScene.WipeRadius;
            var th = 1f;
            Raylib.SetShaderValue(shader, radius, &r, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, thickness, &th, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(shader);
            Raylib.DrawTexturePro(white, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0, ink);
            Raylib.EndShaderMode();
            Raylib.EndDrawing();
        }
        sw.Stop();
        Raylib.UnloadShader(shader);
        Raylib.UnloadFont(font);
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(white);
        Raylib.CloseWindow();
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    private static Texture2D Upload(PixelImage image)
    {
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            var img = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }

    private static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
