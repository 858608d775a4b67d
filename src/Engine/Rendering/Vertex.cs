using System.Numerics;

namespace Engine.Rendering;

/// <summary>One corner of a drawn triangle: a screen position in pixels (y down), a texture coordinate
/// (0..1, v down) and a colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
