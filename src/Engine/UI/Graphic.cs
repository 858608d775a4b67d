using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something a canvas draws in its rectangle: an image or a text. A graphic that is a
/// raycast target stops pointer rays and hands them to the handlers on its node and above.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    private protected Graphic() { }

    /// <summary>Tint and opacity; multiplied by the alpha of the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer rays stop at this graphic.</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle; one is added when the node has none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
                _rect = Node.Get<RectTransform>() ?? Node.Add<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The canvas this graphic draws on (the nearest above it), or null outside any canvas.</summary>
    public Canvas? Canvas => Node.GetInParent<Canvas>();

    // A button's pressed look multiplies in here, so the authored colour stays untouched.
    internal Color StateTint { get; set; } = Color.White;

    /// <inheritdoc/>
    protected override void OnCreate() => _ = RectTransform;

    internal abstract void Draw(in UiDrawContext context);

    /// <summary>The colour as drawn now: tint, state tint and group alpha.</summary>
    internal Color DrawColor(in UiDrawContext context)
    {
        var c = Color * StateTint;
        return c with { A = c.A * context.Alpha };
    }
}
