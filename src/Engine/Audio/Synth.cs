namespace Engine.Audio;

/// <summary>Makes sounds from nothing: oscillators, noise and silence, and joins them by mixing or
/// one after another. Shape the results with <see cref="Signal"/>'s methods.</summary>
public static class Synth
{
    /// <summary>Renders a tone for a length in seconds at full level. A sweep reaches its end frequency at
    /// the last sample. Squares and saws are band-limited, so high notes carry no off-pitch aliases, and
    /// a pulse swings about zero (no DC): a thin one reaches past 1 on its short side.</summary>
    public static Signal Render(Tone tone, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var buffer = new float[Signal.ToSamples(seconds)];
        if (tone.Wave == Waveform.Noise)
        {
            FillNoise(buffer, tone.Seed);
            return new Signal(buffer);
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tone.Frequency);
        ArgumentOutOfRangeException.ThrowIfNegative(tone.EndFrequency);
        if (tone.Wave == Waveform.Square && !(tone.Duty > 0f && tone.Duty < 1f))
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Duty, "a square's duty must be in (0, 1)");
        Oscillate(buffer, tone);
        return new Signal(buffer);
    }

    /// <summary>White noise for a length in seconds; the same seed gives the same noise.</summary>
    public static Signal Noise(float seconds, int seed = 1) => Render(Tone.Noise(seed), seconds);

    /// <summary>Silence for a length in seconds, to mix into or to pad with.</summary>
    public static Signal Silence(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        return new Signal(new float[Signal.ToSamples(seconds)]);
    }

    /// <summary>The sum of several sounds that start together, as long as the longest.</summary>
    public static Signal Mix(params Signal[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var mix = new Signal([]);
        foreach (var part in parts)
            mix.Add(part);
        return mix;
    }

    /// <summary>Several sounds one after another.</summary>
    public static Signal Concat(params Signal[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var buffer = new float[parts.Sum(p => p.SampleCount)];
        var at = 0;
        foreach (var part in parts)
        {
            part.Samples.CopyTo(buffer.AsSpan(at));
            at += part.SampleCount;
        }
        return new Signal(buffer);
    }

    private static void Oscillate(float[] buffer, Tone tone)
    {
        var n = buffer.Length;
        var f = tone.Frequency;
        var end = tone.EndFrequency > 0f ? tone.EndFrequency : f;
        var steps = Math.Max(1, n - 1);
        var exponential = tone.Sweep == Sweep.Exponential;
        var ratio = MathF.Pow(end / f, 1f / steps);
        var increment = (end - f) / steps;
        var vibrato = 2f * MathF.PI * tone.VibratoRate / AudioClip.SampleRate;
        var hasVibrato = tone.VibratoDepth != 0f && tone.VibratoRate != 0f;
        const float InverseRate = 1f / AudioClip.SampleRate;
        var duty = tone.Duty;
        // A pulse's mean is 2 * duty - 1: taken off, a thin pulse swings about zero and wastes no headroom.
        var offset = 2f * duty - 1f;
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var now = hasVibrato ? f * (1f + tone.VibratoDepth * MathF.Sin(vibrato * i)) : f;
            // The phase moved this sample; below the Nyquist rate it is under a half.
            var dt = MathF.Min(MathF.Abs(now) * InverseRate, 0.5f);
            buffer[i] = tone.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
                Waveform.Square => (phase < duty ? 1f : -1f) - offset
                    + Blep(phase, dt) - Blep(Wrap(phase - duty + 1f), dt),
                Waveform.Saw => 2f * phase - 1f - Blep(phase, dt),
                _ => 1f - 4f * MathF.Abs(phase - 0.5f),
            };
            phase += now * InverseRate;
            phase -= MathF.Floor(phase);
            f = exponential ? f * ratio : f + increment;
        }
    }

    /// <summary>The band-limited step's correction around a jump at phase 0 (polyBLEP): it rounds the
    /// corner over the sample either side, which keeps the harmonics past the Nyquist rate from folding
    /// back as off-pitch tones.</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static void FillNoise(float[] buffer, int seed)
    {
        // xorshift32: cheap, and the seed alone decides the noise.
        var state = (uint)seed * 2654435761u;
        if (state == 0)
            state = 0x9E3779B9u;
        for (var i = 0; i < buffer.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            buffer[i] = state * (2f / uint.MaxValue) - 1f;
        }
    }
}
