using Engine.Rendering;
using Engine.UI;

/// <summary>Small builders for panel layouts. Positions and sizes are canvas units at 1280x720;
/// a picture takes its sprite's own pixel size, so the painted box lands where it was laid out.</summary>
internal static class UiNodes
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>An element covering its parent, less the given insets.</summary>
    public static Node Stretched(Node parent, string name, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        var node = parent.AddChild(name);
        node.Add<RectTransform>(r =>
        {
            r.Stretch(Vector2.Zero, Vector2.One);
            r.SizeDelta = new Vector2(-(left + right), -(top + bottom));
            r.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        });
        return node;
    }

    /// <summary>An element of a fixed size whose centre sits at <paramref name="position"/> from the
    /// anchor point of its parent (the parent's centre unless told otherwise).</summary>
    public static Node Placed(Node parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var node = parent.AddChild(name);
        node.Add<RectTransform>(r =>
        {
            r.AnchorMin = r.AnchorMax = anchor ?? Middle;
            r.Pivot = Middle;
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return node;
    }

    /// <summary>A sprite at its own size, centred at <paramref name="position"/> from the parent's centre.</summary>
    public static Image Picture(Node parent, string name, Sprite sprite, Vector2 position, Color? tint = null, float rotation = 0f)
    {
        var node = Placed(parent, name, position, sprite.Size);
        node.Transform.LocalRotation = rotation;
        return node.Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = tint ?? Color.White;
        });
    }

    /// <summary>A text on an element.</summary>
    public static Text Label(Node node, string content, float size, Color color, TextAlignment alignment) =>
        node.Add<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
        });
}
