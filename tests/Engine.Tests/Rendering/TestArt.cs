using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Small sprites for render tests: each has a texture of its own, so a quad in the queue
/// tells which sprite it came from.</summary>
public static class TestArt
{
    public static Sprite Sprite(int width = 72, int height = 72, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 72f) =>
        new(Texture.FromImage(new PixelImage(width, height)), new Rect(0, 0, width, height), new Vector2(pivotX, pivotY), pixelsPerUnit);

    /// <summary>A node with a camera at the world origin (size 5: 72 pixels a unit on a 720-pixel screen).</summary>
    public static Camera Camera(GameHost host, Action<Camera>? init = null)
    {
        var node = host.Spawn("camera");
        return node.Add<Camera>(init);
    }

    public static SpriteRenderer Renderer(GameHost host, string name, Node? parent = null, Action<SpriteRenderer>? init = null)
    {
        var node = host.Spawn(name, parent);
        return node.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite();
            init?.Invoke(r);
        });
    }

    /// <summary>A file of this repository, found from this source file's own path.</summary>
    public static string RepoFile(string relative, [CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", relative));
}
