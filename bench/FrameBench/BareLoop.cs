/*
 * Measures how long plain Raylib-cs takes to draw the scene BenchScene describes, in a window of
 * its own. Run opens the window, turns the painted sprites into GPU textures through Upload, loads
 * the font and the wipe shader, then times a loop that draws sprites, text and wipe in that order.
 * The timestamps go to FrameStats once the warm-up ones are dropped. Textures, font and shader
 * need the GL context, so they are loaded after InitWindow and unloaded before CloseWindow.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FrameBench;

/// <summary>The same scene drawn straight with Raylib-cs: the floor the engine is measured against.
/// Same sprites (from one atlas page or three textures), the same glyphs at the same pixel size, the
/// same wipe shader.</summary>
internal static unsafe class BareLoop
{
    public static FrameStats Run(bool oneAtlas, int frames, int warmup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "FrameBench bare");
        Raylib.SetTargetFPS(0);
        var atlas = oneAtlas ? new SpriteAtlas() : null;
        var sprites = BenchScene.PaintSprites(atlas);
        // With one atlas the array holds just its first page, so the sprites must all have landed
        // on page 0; otherwise it holds one texture per sprite, in sprite order.
        var textures = oneAtlas ? [Upload(atlas!.Pages[0].Image!)] : sprites.Select(s => Upload(s.Texture.Image!)).ToArray();
        var white = Upload(Filled(1, 1));
        var text = string.Concat(BenchScene.Lines);
        // Runes rather than chars, so a surrogate pair would count as one codepoint; only the
        // distinct ones are rasterised into the font texture.
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "NotoSansSC-Subset.otf");
        // The size the engine's glyph atlas uses for this text: drawn 1:1, as the engine draws it.
        var file = new Engine.Rendering.Font(fontPath).File!;
        // Raylib sizes a font by ascent plus descent, while TextSize is the em size. If the two
        // heights summed to 1.5 em, 28 px would become 42.
        var baseSize = (int)MathF.Round(BenchScene.TextSize * (file.HheaAscent + file.HheaDescent) / file.UnitsPerEm);
        var font = Raylib.LoadFontEx(fontPath, baseSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var shader = Raylib.LoadShaderFromMemory((string?)null, Shaders.CircleMask);
        var radius = Raylib.GetShaderLocation(shader, "_Radius");
        var thickness = Raylib.GetShaderLocation(shader, "_OutLineThickness");
        var positions = Enumerable.Range(0, BenchScene.SpriteCount).Select(BenchScene.SpritePosition).ToArray();
        var paper = new RlColor(255, 248, 231, 255);
        var ink = new RlColor(43, 34, 51, 255);
        // One stamp more than the frames drawn: n intervals need n + 1 stamps.
        var stamps = new long[warmup + frames + 1];
        for (var frame = 0; frame < stamps.Length && !Raylib.WindowShouldClose(); frame++)
        {
            stamps[frame] = Stopwatch.GetTimestamp();
            // The last pass only closes the interval of the frame before it and draws nothing.
            if (frame == stamps.Length - 1)
                break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ink);
            for (var i = 0; i < positions.Length; i++)
            {
                var s = sprites[i % sprites.Length];
                var t = textures[oneAtlas ? 0 : i % textures.Length];
                var source = new Rectangle(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height);
                // 72 px per world unit, y up in the world.
                var centre = new Vector2(640 + positions[i].X * 72f, 360 - positions[i].Y * 72f);
                // The destination is given by its top-left corner because the origin passed below
                // is zero. World (1, 1) has its centre at pixel (712, 288), and a 40 px wide
                // sprite there starts at x = 692.
                var dest = new Rectangle(centre.X - source.Width / 2f, centre.Y - source.Height / 2f, source.Width, source.Height);
                Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0, RlColor.White);
            }
            for (var i = 0; i < BenchScene.Lines.Length; i++)
                Raylib.DrawTextEx(font, BenchScene.Lines[i], BenchScene.LinePosition(i), baseSize, 0, paper);
            // Copied to a local because a constant has no address to hand to SetShaderValue.
            var r = BenchScene.WipeRadius;
            var th = 1f;
            Raylib.SetShaderValue(shader, radius, &r, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, thickness, &th, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(shader);
            // One white texel stretched over the whole window makes the mask shader run for each
            // pixel, tinted with the ink colour.
            Raylib.DrawTexturePro(white, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0, ink);
            Raylib.EndShaderMode();
            Raylib.EndDrawing();
        }
        // Skipping the warm-up stamps leaves frames + 1 of them, hence the requested number of
        // frame times.
        var stats = FrameStats.FromStamps(stamps.AsSpan(warmup));
        Raylib.UnloadShader(shader);
        Raylib.UnloadFont(font);
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(white);
        Raylib.CloseWindow();
        return stats;
    }

    private static PixelImage Filled(int w, int h)
    {
        var image = new PixelImage(w, h);
        new Painter(image).Clear(Engine.Rendering.Color.White);
        return image;
    }

    private static Texture2D Upload(PixelImage image)
    {
        // The array stays pinned while raylib reads it through a raw pointer. The memory belongs
        // to the PixelImage, so the Image struct is never passed to UnloadImage.
        fixed (byte* pixels = image.Pixels)
        {
            var img = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
