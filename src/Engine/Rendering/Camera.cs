using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>An orthographic 2D camera looking at the world around its node's position (rotation and
/// scale of the node are ignored). It draws every frame while enabled, onto the screen or into
/// <see cref="TargetTexture"/>; cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units that a new camera starts with.</summary>
    public const float DefaultOrthographicSize = 5f;

    // A tween overshooting through zero must not flip or divide the view by zero.
    private const float MinOrthographicSize = 1e-3f;

    private float _orthographicSize = DefaultOrthographicSize;
    private Rect _viewport = new(0f, 0f, 1f, 1f);
    private Texture? _target;

    /// <summary>Half the view height in world units. Values below 0.001 are raised to it; non-finite
    /// values are ignored.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (float.IsFinite(value))
                _orthographicSize = MathF.Max(value, MinOrthographicSize);
        }
    }

    /// <summary>The part of the screen (or target) drawn into, normalised 0..1 with (0, 0) at the
    /// bottom-left like the UI anchors; (0, 0, 1, 1) is all of it. Clamped to the screen when used.</summary>
    public Rect Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>The colour the viewport is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#2B2233");

    /// <summary>False leaves what earlier cameras drew under this one's sprites.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Draw order among cameras: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Bit mask of node layers drawn (bit n for layer n); all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws; null is the screen. Must be a render target.</summary>
    public Texture? TargetTexture
    {
        get => _target;
        set
        {
            if (value is { IsRenderTarget: false })
                throw new ArgumentException($"camera on '{Node?.Path}': the texture is not a render target", nameof(value));
            _target = value;
        }
    }

    /// <summary>View width over height, from the viewport's size in pixels.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>The viewport in target pixels, y down from the top-left corner.</summary>
    public Rect PixelRect => PixelRectOn(TargetSize());

    /// <summary>The view's rectangle in world units (y up).</summary>
    public Rect WorldBounds => ViewOn(TargetSize()).WorldBounds;

    /// <summary>Where a world point appears, in pixels with y down from the top-left of the screen
    /// (of the target texture when there is one): the coordinates the UI works in.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>Where a world point of the plane appears, in pixels with y down.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => ViewOn(TargetSize()).ToScreen(world);

    /// <summary>The world point (of the plane) under a screen pixel position (y down).</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => ViewOn(TargetSize()).ToWorld(screen);

    /// <summary>Draws into <paramref name="target"/> once, at the start of the next drawn frame, even
    /// while the camera is disabled.</summary>
    public void RenderOnce(Texture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsRenderTarget)
            throw new ArgumentException($"camera on '{Node.Path}': the texture is not a render target", nameof(target));
        Host.Rendering.QueueRender(this, target);
    }

    /// <summary>Draws into <see cref="TargetTexture"/> once more, at the start of the next drawn frame.</summary>
    public void Render()
    {
        if (_target is null)
            throw new InvalidOperationException($"camera on '{Node.Path}' has no target texture to render into");
        RenderOnce(_target);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Host.Rendering.AddCamera(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Node.Host?.Rendering.RemoveCamera(this);

    internal CameraView ViewOn(Vector2 targetSize)
    {
        var p = Transform.Position;
        return new CameraView(new Vector2(p.X, p.Y), _orthographicSize, PixelRectOn(targetSize));
    }

    internal Rect PixelRectOn(Vector2 targetSize)
    {
        var x0 = Math.Clamp(_viewport.X, 0f, 1f);
        var y0 = Math.Clamp(_viewport.Y, 0f, 1f);
        var x1 = Math.Clamp(_viewport.X + _viewport.Width, x0, 1f);
        var y1 = Math.Clamp(_viewport.Y + _viewport.Height, y0, 1f);
        // Normalised y runs up from the bottom; pixels run down from the top.
        return new Rect(x0 * targetSize.X, (1f - y1) * targetSize.Y, (x1 - x0) * targetSize.X, (y1 - y0) * targetSize.Y);
    }

    internal Vector2 TargetSize() =>
        _target is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Host.Rendering.ScreenWidth, Host.Rendering.ScreenHeight);
}
