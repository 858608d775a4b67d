namespace Engine.Audio;

/// <summary>One clip sounding on a source: where it has got to and how it plays.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float gain, float rate, bool isMain)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float Gain { get; } = gain;
    public float Rate { get; } = rate;

    /// <summary>The clip started by Play (it may loop); one-shots never loop.</summary>
    public bool IsMain { get; } = isMain;

    /// <summary>Position in samples of the clip, fractional when the rate is not 1.</summary>
    public double Position { get; set; }

    public bool Loops => IsMain && Source.Loop;
}
