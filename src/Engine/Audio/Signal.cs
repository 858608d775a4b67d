namespace Engine.Audio;

/// <summary>A sound being made: mono samples at <see cref="AudioClip.SampleRate"/> that the shaping
/// methods change in place and return, so a recipe reads as one chain. <see cref="ToClip"/> ends it.</summary>
public sealed class Signal
{
    private const int SweepRetuneSamples = 32;   // a swept filter is retuned this often
    private const float SixtyDecibels = 6.9078f; // ln(1000)

    /// <summary>The highest peak a levelled sound may reach: 1 dB under full scale.</summary>
    public const float PeakCeiling = 0.891f;

    private float[] _samples;

    internal Signal(float[] samples) => _samples = samples;

    /// <summary>Its samples, to read or write directly.</summary>
    public Span<float> Samples => _samples;

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => _samples.Length / (float)AudioClip.SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in _samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>Scales every sample.</summary>
    public Signal Gain(float gain)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= gain;
        return this;
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak = 0.8f)
    {
        var current = Peak;
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>Scales the sound to a loudness (decibels, see <see cref="Loudness"/>): the whole sound's
    /// for a loop, its loudest moment's for an effect. Its peak never passes <paramref name="ceiling"/>;
    /// a sound too spiky to reach the loudness stops there, quieter. Silence stays silent.</summary>
    public Signal Level(float loudness, LoudnessMeasure measure, float ceiling = PeakCeiling)
    {
        var current = measure == LoudnessMeasure.Whole ? Loudness.Whole(_samples) : Loudness.Loudest(_samples);
        var peak = Peak;
        if (current <= Loudness.Silent || peak <= 0f)
            return this;
        var gain = MathF.Pow(10f, (loudness - current) / 20f);
        return Gain(MathF.Min(gain, ceiling / peak));
    }

    /// <summary>Takes the sound's mean (its DC) off along a smooth bump that is zero at both ends, so a
    /// sound that starts and ends at silence still does, and a loop's seam is left as it was.</summary>
    public Signal RemoveDc()
    {
        var n = _samples.Length;
        if (n < 3)
            return this;
        var sum = 0.0;
        foreach (var s in _samples)
            sum += s;
        // A raised cosine over the length sums to (n - 1) / 2.
        var scale = (float)(sum / ((n - 1) / 2.0));
        var w = 2f * MathF.PI / (n - 1);
        for (var i = 0; i < n; i++)
            _samples[i] -= scale * 0.5f * (1f - MathF.Cos(w * i));
        return this;
    }

    /// <summary>Applies an envelope over the whole sound: the release ends exactly at the last sample.</summary>
    public Signal Shape(Adsr envelope)
    {
        var n = _samples.Length;
        var attack = ToSamples(envelope.Attack);
        var decay = ToSamples(envelope.Decay);
        var release = Math.Min(ToSamples(envelope.Release), n);
        var releaseStart = n - release;
        // The release falls from wherever the envelope stood when it began.
        var from = releaseStart > 0 ? LevelAt(envelope, releaseStart - 1, attack, decay) : 1f;
        for (var i = 0; i < n; i++)
        {
            _samples[i] *= i < releaseStart
                ? LevelAt(envelope, i, attack, decay)
                : from * (n - 1 - i) / MathF.Max(1f, release - 1f);
        }
        return this;
    }

    /// <summary>An exponential fall from full level: 60 dB down after <paramref name="seconds"/>, and
    /// exactly silent at the last sample whatever the length, so a cut never clicks.</summary>
    public Signal Decay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var n = _samples.Length;
        if (n == 0)
            return this;
        var k = SixtyDecibels / (seconds * AudioClip.SampleRate);
        var floor = MathF.Exp(-k * (n - 1));
        var scale = 1f / (1f - floor);
        var step = MathF.Exp(-k);
        var e = 1f;
        for (var i = 0; i < n; i++)
        {
            _samples[i] *= MathF.Max(0f, (e - floor) * scale);
            e *= step;
        }
        _samples[n - 1] = 0f;
        return this;
    }

    /// <summary>A linear rise from silence over the first seconds.</summary>
    public Signal FadeIn(float seconds)
    {
        var n = Math.Min(ToSamples(seconds), _samples.Length);
        for (var i = 0; i < n; i++)
            _samples[i] *= i / (float)n;
        return this;
    }

    /// <summary>A linear fall to silence over the last seconds.</summary>
    public Signal FadeOut(float seconds)
    {
        var n = Math.Min(ToSamples(seconds), _samples.Length);
        var start = _samples.Length - n;
        for (var i = 0; i < n; i++)
            _samples[start + i] *= (n - 1 - i) / (float)Math.Max(1, n - 1);
        return this;
    }

    /// <summary>Amplitude wobble: the level dips by <paramref name="depth"/> (0..1) <paramref name="rate"/> times a second.</summary>
    public Signal Tremolo(float rate, float depth)
    {
        var w = 2f * MathF.PI * rate / AudioClip.SampleRate;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= 1f - depth * (0.5f + 0.5f * MathF.Sin(w * i));
        return this;
    }

    /// <summary>Keeps what lies below the cutoff (hertz).</summary>
    public Signal LowPass(float cutoff, float q = 0.707f) => Filter(FilterKind.LowPass, cutoff, cutoff, q);

    /// <summary>Keeps what lies above the cutoff (hertz).</summary>
    public Signal HighPass(float cutoff, float q = 0.707f) => Filter(FilterKind.HighPass, cutoff, cutoff, q);

    /// <summary>Keeps a band around the centre (hertz); a higher q is a narrower band.</summary>
    public Signal BandPass(float centre, float q = 1f) => Filter(FilterKind.BandPass, centre, centre, q);

    /// <summary>A band-pass whose centre glides (exponentially) from one frequency to another.</summary>
    public Signal BandPass(float fromHz, float toHz, float q) => Filter(FilterKind.BandPass, fromHz, toHz, q);

    /// <summary>Mixes another sound in, starting at a time in seconds; the signal grows to hold it.</summary>
    public Signal Add(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(other);
        ArgumentOutOfRangeException.ThrowIfNegative(atSeconds);
        var start = ToSamples(atSeconds);
        var end = start + other._samples.Length;
        if (end > _samples.Length)
            Array.Resize(ref _samples, end);
        var source = other._samples;
        for (var i = 0; i < source.Length; i++)
            _samples[start + i] += source[i] * gain;
        return this;
    }

    /// <summary>A separate copy to shape differently.</summary>
    public Signal Copy() => new((float[])_samples.Clone());

    /// <summary>Hands the samples to a new clip, with <paramref name="trailingSilence"/> seconds of free
    /// silence and a random speed within <paramref name="pitchVariation"/> (0.1 = +-10 %) on each play.
    /// The signal is empty afterwards.</summary>
    public AudioClip ToClip(string name, float trailingSilence = 0f, float pitchVariation = 0f)
    {
        var clip = new AudioClip(name, _samples, trailingSilence, pitchVariation);
        _samples = [];
        return clip;
    }

    internal static int ToSamples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * AudioClip.SampleRate));

    private static float LevelAt(Adsr envelope, int i, int attack, int decay)
    {
        if (i < attack)
            return (i + 1f) / attack;
        if (i < attack + decay)
            return 1f - (1f - envelope.Sustain) * (i - attack + 1f) / decay;
        return envelope.Sustain;
    }

    private Signal Filter(FilterKind kind, float fromHz, float toHz, float q)
    {
        var filter = default(Biquad);
        var n = _samples.Length;
        var swept = fromHz != toHz;
        filter.Tune(kind, fromHz, q);
        for (var i = 0; i < n; i++)
        {
            if (swept && i % SweepRetuneSamples == 0)
                filter.Tune(kind, fromHz * MathF.Pow(toHz / fromHz, i / (float)n), q);
            _samples[i] = filter.Process(_samples[i]);
        }
        return this;
    }
}
