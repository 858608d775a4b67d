namespace Engine.Audio;

/// <summary>Makes sounds from nothing: oscillators, noise and silence, and joins them by mixing or
/// one after another. Shape the results with <see cref="Signal"/>'s methods.</summary>
public static class Synth
{
    /// <summary>Renders a tone for a length in seconds at full level (-1..1). A sweep reaches its end
    /// frequency at the last sample.</summary>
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
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            buffer[i] = tone.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
                Waveform.Square => phase < tone.Duty ? 1f : -1f,
                Waveform.Saw => 2f * phase - 1f,
                _ => 1f - 4f * MathF.Abs(phase - 0.5f),
            };
            var now = hasVibrato ? f * (1f + tone.VibratoDepth * MathF.Sin(vibrato * i)) : f;
            phase += now * InverseRate;
            phase -= MathF.Floor(phase);
            f = exponential ? f * ratio : f + increment;
        }
    }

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
