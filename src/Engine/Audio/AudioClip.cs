namespace Engine.Audio;

/// <summary>A finished sound: mono samples at <see cref="SampleRate"/>, never changed after it is made.
/// A clip can end in silence that costs no memory (music meant to sound once on a looping source). A long
/// clip (music) is kept as 16-bit samples, half the memory and far below what a speaker reproduces.</summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip and of the mix.</summary>
    public const int SampleRate = 22050;

    /// <summary>Clips of at least this many seconds keep 16-bit samples.</summary>
    public const float CompactSeconds = 4f;

    private const float PcmScale = 32767f;

    private readonly float[]? _samples;
    private readonly short[]? _pcm;
    private float[]? _unpacked;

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
        if (samples.Length >= CompactSeconds * SampleRate)
        {
            _pcm = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++)
                _pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * PcmScale);
        }
        else
        {
            _samples = samples;
        }
        SilenceSampleCount = (int)MathF.Round(trailingSilence * SampleRate);
        PitchVariation = pitchVariation;
    }

    /// <summary>The name a library finds it by and a source's play log records.</summary>
    public string Name { get; }

    /// <summary>The sound itself, without the trailing silence (a 16-bit clip unpacks a copy once, for
    /// readers such as tests; the mixer reads the 16-bit samples).</summary>
    public ReadOnlySpan<float> Samples => _samples ?? (_unpacked ??= Unpack(_pcm!));

    /// <summary>Samples of the sound itself, without the trailing silence.</summary>
    public int SoundSampleCount => _samples?.Length ?? _pcm!.Length;

    /// <summary>Samples of the whole clip, trailing silence included.</summary>
    public int SampleCount => SoundSampleCount + SilenceSampleCount;

    /// <summary>Samples of silence after <see cref="Samples"/>.</summary>
    public int SilenceSampleCount { get; }

    /// <summary>Seconds the clip lasts at its own pitch, trailing silence included.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The random speed range of each play (0.1 = +-10 %); 0 plays every time alike.</summary>
    public float PitchVariation { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s)";

    /// <summary>The float samples, or null for a 16-bit clip.</summary>
    internal float[]? Data => _samples;

    /// <summary>The 16-bit samples, or null for a float clip.</summary>
    internal short[]? Pcm => _pcm;

    /// <summary>The factor from a 16-bit sample to -1..1.</summary>
    internal const float FromPcm = 1f / PcmScale;

    private static float[] Unpack(short[] pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            samples[i] = pcm[i] * FromPcm;
        return samples;
    }
}
