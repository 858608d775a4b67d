namespace Engine.Audio;

/// <summary>An attack-decay-sustain-release envelope in seconds, sustain as a level 0..1. Applied to a
/// whole sound, the release takes the last <see cref="Release"/> seconds and ends at silence.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant attack, then a fall to the sustain level.</summary>
    public static Adsr Pluck(float decay, float sustain = 0f, float release = 0.02f) => new(0.002f, decay, sustain, release);

    /// <summary>A held sound: short attack and release around a full sustain.</summary>
    public static Adsr Organ(float attack = 0.005f, float release = 0.03f) => new(attack, 0f, 1f, release);
}
