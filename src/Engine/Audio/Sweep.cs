namespace Engine.Audio;

/// <summary>How a tone's frequency travels from its start to its end frequency.</summary>
public enum Sweep
{
    /// <summary>Equal steps in hertz.</summary>
    Linear,
    /// <summary>Equal steps in pitch, the way the ear hears a slide.</summary>
    Exponential,
}
