namespace Engine.Audio;

/// <summary>The shape an oscillator repeats.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A pulse between +1 and -1; its duty sets the timbre (12.5, 25 or 50 %).</summary>
    Square,
    /// <summary>A ramp from -1 up to +1, bright and buzzy.</summary>
    Saw,
    /// <summary>A soft, flute-like ramp up and down.</summary>
    Triangle,
    /// <summary>White noise from a seed; the frequency is ignored.</summary>
    Noise,
}
