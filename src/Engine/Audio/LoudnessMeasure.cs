namespace Engine.Audio;

/// <summary>Which loudness <see cref="Signal.Level"/> matches.</summary>
public enum LoudnessMeasure
{
    /// <summary>The whole sound's: what a loop sounds like over its length.</summary>
    Whole,
    /// <summary>The loudest moment's: what an effect sounds like when it hits.</summary>
    Loudest,
}
