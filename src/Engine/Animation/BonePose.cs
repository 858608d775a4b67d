using System.Numerics;

namespace Engine.Animation;

/// <summary>A bone's placement relative to its parent bone: position in units, rotation in degrees
/// (counter-clockwise) and scale. Note that <c>default</c> has scale zero; use <see cref="At"/>.</summary>
public readonly record struct BonePose(Vector2 Position, float Rotation, Vector2 Scale)
{
    /// <summary>A pose at a position, turned by <paramref name="rotation"/> degrees, at scale one.</summary>
    public static BonePose At(Vector2 position, float rotation = 0f) => new(position, rotation, Vector2.One);

    /// <summary>Blends channel by channel: t = 0 gives a, 1 gives b. Rotations blend as plain numbers,
    /// so 350 to 10 turns the long way round.</summary>
    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Scale, b.Scale, t));
}
