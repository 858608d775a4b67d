namespace Engine.Audio;

/// <summary>A finished sound: mono float samples at <see cref="SampleRate"/>, never changed after it is
/// made. A clip can end in silence that costs no memory (music meant to sound once on a looping source).</summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip and of the mix.</summary>
    public const int SampleRate = 22050;

    private readonly float[] _samples;

    /// <summary>Copies the samples (-1..1) into a new clip, followed by <paramref name="trailingSilence"/>
    /// seconds of silence; each play runs up to <paramref name="pitchVariation"/> faster or slower (0.1 = +-10 %).</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, float trailingSilence = 0f, float pitchVariation = 0f)
        : this(name, samples.ToArray(), trailingSilence, pitchVariation)
    {
    }

    internal AudioClip(string name, float[] samples, float trailingSilence, float pitchVariation)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(trailingSilence);
        if (!(pitchVariation >= 0f && pitchVariation < 1f))
            throw new ArgumentOutOfRangeException(nameof(pitchVariation), pitchVariation, "must be in [0, 1)");
        Name = name;
        _samples = samples;
        SilenceSampleCount = (int)MathF.Round(trailingSilence * SampleRate);
        PitchVariation = pitchVariation;
    }

    /// <summary>The name a library finds it by and a source's play log records.</summary>
    public string Name { get; }

    /// <summary>The sound itself, without the trailing silence.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Samples of the whole clip, trailing silence included.</summary>
    public int SampleCount => _samples.Length + SilenceSampleCount;

    /// <summary>Samples of silence after <see cref="Samples"/>.</summary>
    public int SilenceSampleCount { get; }

    /// <summary>Seconds the clip lasts at its own pitch, trailing silence included.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The random speed range of each play (0.1 = +-10 %); 0 plays every time alike.</summary>
    public float PitchVariation { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s)";

    internal float[] Data => _samples;
}
