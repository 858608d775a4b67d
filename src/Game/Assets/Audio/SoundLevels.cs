using Engine.Audio;

/// <summary>The loudness each kind of sound is levelled to (<see cref="Loudness"/>, decibels), so no
/// sound jumps out of its kind: effects hit a little above the music's average, interface sounds sit
/// just under the world's. A recipe may lean a clip up or down a little (a footstep that repeats
/// all the time sits lower), never more than <see cref="MaxLean"/>.</summary>
internal static class SoundLevels
{
    /// <summary>A music loop over its whole length.</summary>
    public const float Music = -20f;

    /// <summary>A world effect at its loudest moment.</summary>
    public const float World = -16f;

    /// <summary>An interface effect at its loudest moment.</summary>
    public const float Interface = -17f;

    /// <summary>How far a recipe may lean a clip from its kind's level.</summary>
    public const float MaxLean = 2f;

    public static Signal AsMusic(this Signal sound) => sound.Level(Music, LoudnessMeasure.Whole);

    public static Signal AsWorld(this Signal sound, float lean = 0f) =>
        sound.RemoveDc().Level(World + Math.Clamp(lean, -MaxLean, MaxLean), LoudnessMeasure.Loudest);

    public static Signal AsInterface(this Signal sound, float lean = 0f) =>
        sound.RemoveDc().Level(Interface + Math.Clamp(lean, -MaxLean, MaxLean), LoudnessMeasure.Loudest);
}
