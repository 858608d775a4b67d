using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless engine with helpers to build canvases and elements and to drive the real
/// mouse, touchscreen and keyboard. Screen and canvas are both 1280x720 unless changed, so a
/// canvas point (x, y) is the screen pixel (x, 720 - y).</summary>
public sealed class UiRig : IDisposable
{
    public UiRig()
    {
        Log = new LogCapture();
        Headless = HeadlessHost.Create(seed: 1);
        Host.UI.DefaultFont = ApproximateFont;
    }

    /// <summary>A font with no file: Chinese one em wide, everything else 0.55 em.</summary>
    public static Font ApproximateFont { get; } = new("no-such-font.otf");

    public LogCapture Log { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public Mouse Mouse => Host.Input.Mouse;

    public RenderQueue Queue => Host.Rendering.Queue;

    public void Dispose()
    {
        Headless.Dispose();
        Log.Dispose();
    }

    public void Step(int frames = 1) => Headless.Step(frames);

    public Canvas Canvas(string name, int order = 0, Node? parent = null)
    {
        var node = Host.Spawn(name, parent);
        return node.Add<Canvas>(c => c.SortingOrder = order);
    }

    /// <summary>An element with explicit anchors; by default a 100x100 box centred on its parent.</summary>
    public static RectTransform Element(Node parent, string name, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? pivot = null, Vector2? position = null, Vector2? size = null)
    {
        var node = parent.AddChild(name);
        return node.Add<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin ?? new Vector2(0.5f);
            r.AnchorMax = anchorMax ?? new Vector2(0.5f);
            r.Pivot = pivot ?? new Vector2(0.5f);
            r.AnchoredPosition = position ?? Vector2.Zero;
            r.SizeDelta = size ?? new Vector2(100f);
        });
    }

    /// <summary>An image whose bottom-left corner is at a canvas point, with a size.</summary>
    public static Image Box(Node parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return rect.Node.Add<Image>(i => i.Color = color ?? Color.White);
    }

    public static Button ButtonBox(Node parent, string name, float x, float y, float w = 100f, float h = 60f)
    {
        var image = Box(parent, name, x, y, w, h);
        return image.Node.Add<Button>();
    }

    /// <summary>A canvas point as a screen pixel at 1280x720.</summary>
    public static Vector2 Screen(float x, float y) => new(x, 720f - y);

    public void MoveMouse(Vector2 screen)
    {
        Mouse.SetPosition(screen);
        Step();
    }

    public void Press(Vector2 screen, MouseButton button = MouseButton.Left)
    {
        Mouse.SetPosition(screen);
        Mouse.SetDown(button, true);
        Step();
    }

    public void Release(Vector2? screen = null, MouseButton button = MouseButton.Left)
    {
        if (screen is { } at)
            Mouse.SetPosition(at);
        Mouse.SetDown(button, false);
        Step();
    }

    public void Click(Vector2 screen, MouseButton button = MouseButton.Left)
    {
        Press(screen, button);
        Release(screen, button);
    }

    public void Type(string text)
    {
        Host.Input.Keyboard.Type(text);
        Step();
    }

    /// <summary>The colours of the drawn quads and triangles of the last frame, one per triangle.</summary>
    public List<Color> TriangleColors()
    {
        var colors = new List<Color>();
        foreach (var command in Queue.Commands)
        {
            if (command.Kind != DrawCommandKind.Triangles)
                continue;
            for (var i = command.FirstVertex; i < command.FirstVertex + command.VertexCount; i += 3)
                colors.Add(Queue.Vertices[i].Color);
        }
        return colors;
    }
}
