namespace Engine.Audio;

/// <summary>What an oscillator plays: a waveform at a frequency, optionally swept to an end frequency
/// and wobbled by vibrato. Rendered by <see cref="Synth.Render(Tone, float)"/>.</summary>
public readonly record struct Tone(Waveform Wave, float Frequency)
{
    /// <summary>Hertz reached at the end of the sound; 0 keeps <see cref="Frequency"/> throughout.</summary>
    public float EndFrequency { get; init; }

    /// <summary>The path from start to end frequency.</summary>
    public Sweep Sweep { get; init; } = Sweep.Exponential;

    /// <summary>The share of each square period spent high, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato wobbles per second.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth as a share of the frequency (0.15 = +-15 %); 0 for none.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seed of the noise generator: the same seed gives the same noise.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A sine at a frequency in hertz.</summary>
    public static Tone Sine(float hz) => new(Waveform.Sine, hz);

    /// <summary>A pulse wave; duty 0.125, 0.25 or 0.5 give the thin, hollow and full timbres.</summary>
    public static Tone Square(float hz, float duty = 0.5f) => new(Waveform.Square, hz) { Duty = duty };

    /// <summary>A sawtooth at a frequency in hertz.</summary>
    public static Tone Saw(float hz) => new(Waveform.Saw, hz);

    /// <summary>A triangle at a frequency in hertz.</summary>
    public static Tone Triangle(float hz) => new(Waveform.Triangle, hz);

    /// <summary>White noise from a seed.</summary>
    public static Tone Noise(int seed = 1) => new(Waveform.Noise, 0f) { Seed = seed };

    /// <summary>The same tone sliding to another frequency by the end of the sound.</summary>
    public Tone To(float hz, Sweep sweep = Sweep.Exponential) => this with { EndFrequency = hz, Sweep = sweep };

    /// <summary>The same tone with vibrato, <paramref name="depth"/> a share of the frequency (0.05 = +-5 %).</summary>
    public Tone WithVibrato(float rate, float depth) => this with { VibratoRate = rate, VibratoDepth = depth };
}
