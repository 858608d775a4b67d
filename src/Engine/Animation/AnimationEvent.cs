namespace Engine.Animation;

/// <summary>A named moment of an animation (a footfall, a hit frame) with optional payloads; the
/// animation state raises it when playback crosses <see cref="Time"/> (seconds into the animation).</summary>
public sealed record AnimationEvent(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
