namespace Engine.Audio;

/// <summary>One clip sounding on a source: where it has got to, how it plays, and the level of its
/// fade (in, out, or the short ramp that keeps a hold or a stop from clicking).</summary>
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

    /// <summary>The fade's level now, 0..1.</summary>
    public float Level { get; set; } = 1f;

    /// <summary>How much the level rises a sample while it fades in.</summary>
    public float RiseStep { get; set; } = 1f;

    /// <summary>How much the level falls a sample while it leaves.</summary>
    public float FallStep { get; set; } = 1f;

    /// <summary>Stopped or replaced: it fades out and is gone; its source no longer counts it.</summary>
    public bool Leaving { get; set; }

    public bool Loops => IsMain && Source.Loop;
}
