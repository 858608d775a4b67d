using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A screen-space surface for UI. A root canvas covers the whole window; its units are
/// those of the reference resolution (1280x720 by default), scaled so the reference rectangle fits
/// the window: on 16:9 and wider the height matches, on narrower windows the width does, and the
/// extra room goes to the edges. A canvas under another canvas lays out like any rectangle and draws
/// with its parent unless it overrides the sorting order.</summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1280f, 720f);

    /// <summary>Drawing order among canvases: higher draws later (on top) and gets the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw it on its own at <see cref="SortingOrder"/> instead of in
    /// its parent's order. A root canvas always uses its own order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The layout size in canvas units the UI was designed at; non-positive sizes are ignored.
    /// Only a root canvas's counts.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y))
                _referenceResolution = value;
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => Node.Parent?.GetInParent<Canvas>() is null;

    /// <summary>The outermost canvas this one belongs to (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var n = Node.Parent; n is not null; n = n.Parent)
            {
                if (n.Get<Canvas>() is { } c)
                    root = c;
            }
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit, from the root canvas and the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return ScaleFor(root._referenceResolution, root.ScreenSize());
        }
    }

    /// <summary>The root canvas's size in canvas units: the whole screen.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var root = RootCanvas;
            var screen = root.ScreenSize();
            return screen / ScaleFor(root._referenceResolution, screen);
        }
    }

    /// <summary>The order this canvas draws at: its own when root or overriding, else its parent canvas's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var c = this;
            while (!c.IsRootCanvas && !c.OverrideSorting)
                c = c.Node.Parent!.GetInParent<Canvas>()!;
            return c.SortingOrder;
        }
    }

    internal long Sequence { get; private set; }

    /// <summary>Screen pixels per canvas unit for a reference size on a screen of the given pixels.</summary>
    public static float ScaleFor(Vector2 referenceResolution, Vector2 screenPixels)
    {
        if (screenPixels.X <= 0f || screenPixels.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return 1f;
        return MathF.Min(screenPixels.X / referenceResolution.X, screenPixels.Y / referenceResolution.Y);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Sequence = Host.UI.NextCanvasSequence();
        if (Node.Get<RectTransform>() is null)
            Node.Add<RectTransform>();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Host.UI.AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Node.Host?.UI.RemoveCanvas(this);

    /// <summary>The full-screen frame of a root canvas.</summary>
    internal UiSpace RootSpace(RectTransform? rect)
    {
        var screen = ScreenSize();
        var scale = ScaleFor(_referenceResolution, screen);
        var size = screen / scale;
        var pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var toScreen = new Matrix3x2(scale, 0f, 0f, -scale, 0f, screen.Y);
        return new UiSpace(Matrix3x2.CreateTranslation(pivot * size), size, pivot, toScreen);
    }

    private Vector2 ScreenSize() =>
        Node.Host?.UI.ScreenSize ?? new Vector2(RenderSystem.DefaultScreenWidth, RenderSystem.DefaultScreenHeight);
}
