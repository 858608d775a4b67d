namespace Engine.Audio;

/// <summary>A voice of a <see cref="Sequencer"/>: the tone it plays (its frequency is replaced by each
/// note's), the envelope of each note and a level.</summary>
public readonly record struct Instrument(Tone Voice, Adsr Envelope, float Gain = 0.3f)
{
    /// <summary>Semitones each note slides by over its length (-1 bends every note down a semitone).</summary>
    public float Slide { get; init; }

    /// <summary>Seconds each note rings on after its written length (its release).</summary>
    public float Tail => Envelope.Release;
}
