namespace Engine.Rendering;

/// <summary>What one queued command does.</summary>
public enum DrawCommandKind
{
    /// <summary>Triangles (three vertices each) from the queue's vertex list.</summary>
    Triangles,
    /// <summary>A line of text.</summary>
    Text,
    /// <summary>Start clipping to a screen rectangle (nested clips intersect).</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
    /// <summary>Start drawing into a render target instead of the screen.</summary>
    BeginTarget,
    /// <summary>Go back to the previous target.</summary>
    EndTarget,
    /// <summary>Fill the current target with a colour.</summary>
    ClearTarget,
}

/// <summary>One entry of a <see cref="RenderQueue"/>. Which fields matter depends on the kind.</summary>
public readonly record struct DrawCommand
{
    /// <summary>What the command does.</summary>
    public DrawCommandKind Kind { get; init; }

    /// <summary>Texture of triangles (null: plain colour), or the target of BeginTarget.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Shader and its floats for triangles; null draws plainly.</summary>
    public Material? Material { get; init; }

    /// <summary>First vertex in the queue's vertex list.</summary>
    public int FirstVertex { get; init; }

    /// <summary>Number of vertices (a multiple of three).</summary>
    public int VertexCount { get; init; }

    /// <summary>The clip rectangle, or the text's top-left position (X, Y).</summary>
    public Engine.Core.Rect Rect { get; init; }

    /// <summary>Text to draw.</summary>
    public string? Text { get; init; }

    /// <summary>Font of the text.</summary>
    public Font? Font { get; init; }

    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Extra space between letters in pixels.</summary>
    public float Spacing { get; init; }

    /// <summary>Text or clear colour.</summary>
    public Color Color { get; init; }
}
