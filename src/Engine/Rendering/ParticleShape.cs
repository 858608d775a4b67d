namespace Engine.Rendering;

/// <summary>Where a <see cref="ParticleSystem"/> emits from.</summary>
public enum ParticleShape
{
    /// <summary>One point; particles leave in every direction.</summary>
    Point,

    /// <summary>A straight edge of half-length <see cref="ParticleSystem.ShapeRadius"/> along the
    /// shape's x axis; particles leave from one side of it, across the edge.</summary>
    Edge,
}
