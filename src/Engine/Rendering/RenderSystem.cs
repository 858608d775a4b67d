using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Turns the scene into one <see cref="RenderQueue"/> per frame: cameras that draw into
/// textures first, then the screen cameras by depth, each clearing its viewport and drawing the
/// visible renderers in sorting order; then the overlays (the UI) by their order. Headless, the queue
/// is only built; the window backend executes it.</summary>
/// <remarks>Runs every frame: keep it free of LINQ and of allocations once the lists have grown.</remarks>
public sealed class RenderSystem
{
    /// <summary>The screen size until a window reports its own: the game's reference resolution.</summary>
    public const int DefaultScreenWidth = 1280, DefaultScreenHeight = 720;

    /// <summary>The font file the game ships, under the asset root's Fonts folder.</summary>
    public const string DefaultFontFile = "NotoSansSC-Subset.otf";

    private readonly GameHost _host;
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _ordered = [];
    private readonly List<(Camera Camera, Texture Target)> _once = [];
    private readonly List<Overlay> _overlays = [];
    private readonly List<Action<RenderQueue>> _overlayPasses = [];
    private readonly SortTree _tree = new();
    private Font? _defaultFont;

    internal RenderSystem(GameHost host)
    {
        _host = host;
        host.Draw += BuildFrame;
    }

    /// <summary>Makes a sorting layer sort by depth: its renderers and groups draw by the world y of
    /// their node, highest first, so a character whose feet are lower on the screen stands in front;
    /// order and hierarchy break ties. A group's node is its feet; a sprite's node its pivot.</summary>
    public void SortByFeet(int layer, bool enabled = true) => _tree.SetSortByFeet(layer, enabled);

    /// <summary>True when the layer sorts by the y of its units' feet.</summary>
    public bool IsSortedByFeet(int layer) => _tree.IsSortedByFeet(layer);

    /// <summary>Drawable width in pixels (the window's, or 1280 headless).</summary>
    public int ScreenWidth { get; private set; } = DefaultScreenWidth;

    /// <summary>Drawable height in pixels (the window's, or 720 headless).</summary>
    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>What the last frame drew, in order.</summary>
    public RenderQueue Queue { get; } = new();

    /// <summary>Renderers that the cameras drew in the last frame (after culling), counted once per camera.</summary>
    public int DrawnRendererCount { get; private set; }

    /// <summary>A shared atlas for procedural art painted at start-up: sprites packed together draw
    /// in one batch. Its pages are made on first use.</summary>
    public SpriteAtlas Atlas { get; } = new();

    /// <summary>The game's font: Fonts/NotoSansSC-Subset.otf under the asset root.</summary>
    public Font DefaultFont => _defaultFont ??= new Font(Path.Combine(_host.Templates.AssetRoot, "Fonts", DefaultFontFile));

    /// <summary>The enabled cameras, in the order they draw (by depth; ties in the order they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortCameras();
            return _ordered;
        }
    }

    /// <summary>The overlay callbacks in drawing order (by their order, ties in the order added).</summary>
    public IReadOnlyList<Action<RenderQueue>> OverlayPasses => _overlayPasses;

    /// <summary>Sets the drawable size; the window backend calls it every frame, tests call it to try
    /// other window shapes. Sizes below one pixel (a minimised window) are ignored.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width < 1 || height < 1)
            return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Adds a pass drawn after every camera, in screen pixels; lower orders draw first.</summary>
    public void AddOverlay(int order, Action<RenderQueue> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var overlay = new Overlay(order, draw);
        var i = _overlays.Count;
        while (i > 0 && _overlays[i - 1].Order > order)
            i--;
        _overlays.Insert(i, overlay);
        _overlayPasses.Insert(i, draw);
    }

    /// <summary>Removes an overlay pass added earlier; false when it was not there.</summary>
    public bool RemoveOverlay(Action<RenderQueue> draw)
    {
        var i = _overlayPasses.IndexOf(draw);
        if (i < 0)
            return false;
        _overlays.RemoveAt(i);
        _overlayPasses.RemoveAt(i);
        return true;
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void QueueRender(Camera camera, Texture target) => _once.Add((camera, target));

    /// <summary>Builds this frame's queue; runs on the host's Draw event, before the backend presents.</summary>
    internal void BuildFrame()
    {
        Queue.Clear();
        DrawnRendererCount = 0;
        Atlas.PlaceReady();
        // Headless tests run thousands of frames without a camera: skip the walk then.
        if (_cameras.Count > 0 || _once.Count > 0)
            _tree.Build(_host.Scenes);
        if (_once.Count > 0)
        {
            for (var i = 0; i < _once.Count; i++)
            {
                var (camera, target) = _once[i];
                if (!camera.IsDestroyed)
                    DrawCamera(camera, target);
            }
            _once.Clear();
        }
        SortCameras();
        // Cameras that feed textures go first, so sprites showing those textures see this frame.
        foreach (var camera in _ordered)
        {
            if (camera.TargetTexture is { } target)
                DrawCamera(camera, target);
        }
        foreach (var camera in _ordered)
        {
            if (camera.TargetTexture is null)
                DrawCamera(camera, null);
        }
        for (var i = 0; i < _overlays.Count; i++)
            _overlays[i].Draw(Queue);
    }

    private void DrawCamera(Camera camera, Texture? target)
    {
        var size = target is null ? new Vector2(ScreenWidth, ScreenHeight) : new Vector2(target.Width, target.Height);
        var pixels = camera.PixelRectOn(size);
        if (pixels.Width <= 0f || pixels.Height <= 0f)
            return;
        var view = camera.ViewOn(size);
        if (target is not null)
            Queue.BeginTarget(target);
        var clipped = pixels.X > 0f || pixels.Y > 0f || pixels.Width < size.X || pixels.Height < size.Y;
        if (clipped)
            Queue.PushClip(pixels);
        if (camera.ClearsBackground)
            Queue.ClearTarget(camera.BackgroundColor);
        DrawnRendererCount += _tree.Draw(Queue, view, camera.CullingMask);
        if (clipped)
            Queue.PopClip();
        if (target is not null)
            Queue.EndTarget();
    }

    private void SortCameras()
    {
        _ordered.Clear();
        foreach (var camera in _cameras)
        {
            // Insertion keeps equal depths in the order they were enabled.
            var i = _ordered.Count;
            while (i > 0 && _ordered[i - 1].Depth > camera.Depth)
                i--;
            _ordered.Insert(i, camera);
        }
    }

    private sealed class Overlay(int order, Action<RenderQueue> draw)
    {
        private bool _faulted;

        public int Order { get; } = order;

        public void Draw(RenderQueue queue)
        {
            try
            {
                draw(queue);
            }
            catch (Exception e)
            {
                // A broken overlay must not take the frame down; say so once, keep trying.
                if (!_faulted)
                    Log.Fault("render", $"an overlay pass (order {Order}) threw: {e}");
                _faulted = true;
            }
        }
    }
}
