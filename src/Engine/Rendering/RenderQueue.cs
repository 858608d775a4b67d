using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One frame's drawing, in order, as plain data: the renderer fills it, the window backend
/// executes it, and headless tests can read what would have been drawn. Coordinates are screen
/// pixels with y down.</summary>
public sealed class RenderQueue
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vertex> _vertices = [];

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The vertices the triangle commands index into.</summary>
    public IReadOnlyList<Vertex> Vertices => _vertices;

    internal ReadOnlySpan<Vertex> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Forgets last frame's commands (keeps the storage).</summary>
    public void Clear()
    {
        _commands.Clear();
        _vertices.Clear();
    }

    /// <summary>Queues triangles (a multiple of three vertices). Consecutive triangles of the same
    /// texture and material are merged into one command.</summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, Material? material = null)
    {
        if (vertices.Length == 0 || vertices.Length % 3 != 0)
            return;
        if (_commands.Count > 0)
        {
            var last = _commands[^1];
            if (last.Kind == DrawCommandKind.Triangles && last.Texture == texture && last.Material == material
                && last.FirstVertex + last.VertexCount == _vertices.Count)
            {
                foreach (var v in vertices)
                    _vertices.Add(v);
                _commands[^1] = last with { VertexCount = last.VertexCount + vertices.Length };
                return;
            }
        }
        var first = _vertices.Count;
        foreach (var v in vertices)
            _vertices.Add(v);
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Triangles, Texture = texture, Material = material, FirstVertex = first, VertexCount = vertices.Length,
        });
    }

    /// <summary>Queues a textured quad given its four corners (top-left, top-right, bottom-right,
    /// bottom-left) and the texture coordinates of its source rectangle.</summary>
    public void DrawQuad(Texture? texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Rect uv, Color color, Material? material = null)
    {
        Span<Vertex> v =
        [
            new(tl, new Vector2(uv.X, uv.Y), color),
            new(bl, new Vector2(uv.X, uv.Y + uv.Height), color),
            new(br, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color),
            new(tl, new Vector2(uv.X, uv.Y), color),
            new(br, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color),
            new(tr, new Vector2(uv.X + uv.Width, uv.Y), color),
        ];
        DrawTriangles(texture, v, material);
    }

    /// <summary>Queues an axis-aligned rectangle of plain colour.</summary>
    public void DrawRect(Rect dest, Color color, Material? material = null) =>
        DrawQuad(null, dest.Min, new Vector2(dest.X + dest.Width, dest.Y), dest.Max, new Vector2(dest.X, dest.Y + dest.Height),
            new Rect(0, 0, 1, 1), color, material);

    /// <summary>Queues a sprite stretched over an axis-aligned screen rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect dest, Color color, bool flipX = false, bool flipY = false, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.EnsurePainted();
        var t = sprite.Texture;
        var uv = new Rect(sprite.Region.X / t.Width, sprite.Region.Y / t.Height, sprite.Region.Width / t.Width, sprite.Region.Height / t.Height);
        if (flipX)
            uv = uv with { X = uv.X + uv.Width, Width = -uv.Width };
        if (flipY)
            uv = uv with { Y = uv.Y + uv.Height, Height = -uv.Height };
        DrawQuad(t, dest.Min, new Vector2(dest.X + dest.Width, dest.Y), dest.Max, new Vector2(dest.X, dest.Y + dest.Height), uv, color, material);
    }

    /// <summary>Queues a line of text with its top-left corner at a screen point.</summary>
    public void DrawText(Font font, string text, Vector2 topLeft, float fontSize, Color color, float spacing = 0f)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (string.IsNullOrEmpty(text) || color.A <= 0f)
            return;
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text, Font = font, Text = text, Rect = new Rect(topLeft.X, topLeft.Y, 0, 0),
            FontSize = fontSize, Spacing = spacing, Color = color,
        });
    }

    /// <summary>Starts clipping to a screen rectangle.</summary>
    public void PushClip(Rect clip) => _commands.Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = clip });

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawCommandKind.PopClip });

    /// <summary>Draws what follows into a render target until <see cref="EndTarget"/>.</summary>
    public void BeginTarget(Texture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsRenderTarget)
            throw new ArgumentException("not a render target", nameof(target));
        _commands.Add(new DrawCommand { Kind = DrawCommandKind.BeginTarget, Texture = target });
    }

    /// <summary>Goes back to drawing on the previous target.</summary>
    public void EndTarget() => _commands.Add(new DrawCommand { Kind = DrawCommandKind.EndTarget });

    /// <summary>Fills the current target with a colour.</summary>
    public void ClearTarget(Color color) => _commands.Add(new DrawCommand { Kind = DrawCommandKind.ClearTarget, Color = color });
}
