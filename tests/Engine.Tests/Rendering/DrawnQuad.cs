using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A quad read back from a render queue: the four screen corners of the art as painted
/// (top-left of the image first) and what it was drawn with.</summary>
public readonly record struct DrawnQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft,
    Texture? Texture, Engine.Rendering.Color Color, Material? Material)
{
    /// <summary>Every quad of the queue's triangle commands, in drawing order (six vertices each, as
    /// the queue lays a quad down: top-left, bottom-left, bottom-right, top-left, bottom-right, top-right).</summary>
    public static List<DrawnQuad> All(RenderQueue queue)
    {
        var quads = new List<DrawnQuad>();
        foreach (var c in queue.Commands)
        {
            if (c.Kind != DrawCommandKind.Triangles)
                continue;
            for (var i = c.FirstVertex; i + 5 < c.FirstVertex + c.VertexCount; i += 6)
            {
                var v = queue.Vertices;
                quads.Add(new DrawnQuad(v[i].Position, v[i + 5].Position, v[i + 2].Position, v[i + 1].Position, c.Texture, v[i].Color, c.Material));
            }
        }
        return quads;
    }

    public Vector2 Center => (TopLeft + TopRight + BottomRight + BottomLeft) / 4f;
}
