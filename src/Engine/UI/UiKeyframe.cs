namespace Engine.UI;

/// <summary>A value a track passes through at a time (seconds from the state's start).</summary>
public readonly record struct UiKeyframe(float Time, float Value);
