using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The rectangle of a UI element relative to its parent's rectangle: anchors (normalised
/// 0..1 in the parent), a pivot, an anchored position and a size delta, all in canvas units.
/// The node's Transform adds its local scale and rotation about the pivot (pop-ins, a tilted
/// stamp); its local position is not used. Canvas space has its origin at the bottom-left and
/// y up; screen space is pixels with y down.</summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Lower-left anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = Finite(value, _anchorMin);
    }

    /// <summary>Upper-right anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = Finite(value, _anchorMax);
    }

    /// <summary>The pivot, normalised in the own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = Finite(value, _pivot);
    }

    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = Finite(value, _anchoredPosition);
    }

    /// <summary>Size added to the anchor box, in canvas units.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = Finite(value, _sizeDelta);
    }

    /// <summary>The own size in canvas units, before any scale.</summary>
    public Vector2 Size => OwnSpace().Size;

    /// <summary>The own rectangle relative to the pivot, in canvas units, before scale and rotation.</summary>
    public Rect LocalRect => OwnSpace().LocalRect;

    /// <summary>Where the element lies in its canvas, in canvas units (origin bottom-left, y up),
    /// scale included; the bounding box when rotated.</summary>
    public Rect Rect
    {
        get
        {
            var space = OwnSpace();
            return Bounds(space.LocalRect, space.ToCanvas);
        }
    }

    /// <summary>Where the element lies on the screen, in pixels with y down; the bounding box when rotated.</summary>
    public Rect ScreenRect
    {
        get
        {
            var space = OwnSpace();
            return Bounds(space.LocalRect, space.ToScreen);
        }
    }

    /// <summary>Sets the anchor box and zeroes the offsets, so the element covers exactly that part
    /// of its parent.</summary>
    public void Stretch(Vector2 anchorMin, Vector2 anchorMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Moves the element so its pivot lands on a screen point (pixels, y down), whatever
    /// its anchors; a screen point the parent cannot map (zero scale) is ignored.</summary>
    public void SetScreenPosition(Vector2 screenPixels)
    {
        if (!float.IsFinite(screenPixels.X) || !float.IsFinite(screenPixels.Y))
            return;
        var parent = ParentSpace();
        if (!Matrix3x2.Invert(parent.ToScreen, out var toParent))
            return;
        var local = Vector2.Transform(screenPixels, toParent);
        AnchoredPosition = local - AnchorReference(parent);
    }

    /// <summary>The screen point (pixels, y down) in this element's own space: canvas units from its
    /// pivot, y up, before its scale and rotation. Null when the element has no area on screen.</summary>
    public Vector2? ScreenToLocalPoint(Vector2 screenPixels)
    {
        var space = OwnSpace();
        return Matrix3x2.Invert(space.ToScreen, out var inverse) ? Vector2.Transform(screenPixels, inverse) : null;
    }

    /// <summary>Maps a point of the own space (canvas units from the pivot, y up) to screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, OwnSpace().ToScreen);

    /// <summary>True when the screen point (pixels, y down) lies on the element, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPixels)
    {
        var space = OwnSpace();
        return Contains(space, screenPixels);
    }

    internal static bool Contains(in UiSpace space, Vector2 screenPixels)
    {
        if (!Matrix3x2.Invert(space.ToScreen, out var inverse))
            return false;
        return space.LocalRect.Contains(Vector2.Transform(screenPixels, inverse));
    }

    /// <summary>The frame this element's children lay out in.</summary>
    internal UiSpace OwnSpace()
    {
        if (Node.Get<Canvas>() is { } canvas && canvas.IsRootCanvas)
            return canvas.RootSpace(this);
        return Layout(ParentSpace());
    }

    /// <summary>The element's frame inside a given parent frame.</summary>
    internal UiSpace Layout(in UiSpace parent)
    {
        var parentMin = -parent.Pivot * parent.Size;
        var boxMin = parentMin + _anchorMin * parent.Size;
        var boxMax = parentMin + _anchorMax * parent.Size;
        var size = boxMax - boxMin + _sizeDelta;
        var pivotPoint = AnchorReference(parent) + _anchoredPosition;
        var scale = Node.Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(Node.Transform.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotPoint);
        return new UiSpace(local * parent.ToCanvas, size, _pivot, parent.CanvasToScreen);
    }

    /// <summary>The frame of the nearest rectangle above a node (or at it).</summary>
    internal static UiSpace SpaceOf(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Get<RectTransform>() is { } rect)
                return rect.OwnSpace();
            if (n.Get<Canvas>() is { } canvas && canvas.IsRootCanvas)
                return canvas.RootSpace(null);
        }
        return UiSpace.Empty;
    }

    internal static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), m);
        var d = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    private UiSpace ParentSpace() => SpaceOf(Node.Parent);

    // The point of the parent the anchored position is measured from: the pivot's share of the anchor box.
    private Vector2 AnchorReference(in UiSpace parent)
    {
        var parentMin = -parent.Pivot * parent.Size;
        return parentMin + (_anchorMin + (_anchorMax - _anchorMin) * _pivot) * parent.Size;
    }

    private static Vector2 Finite(Vector2 value, Vector2 fallback) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : fallback;
}
