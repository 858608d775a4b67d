namespace Engine.Animation;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum Curve
{
    /// <summary>Constant speed between keys.</summary>
    Linear,

    /// <summary>Holds each key's value until the next key.</summary>
    Stepped,

    /// <summary>Slow out of one key and into the next (a half sine): swings, breathing.</summary>
    Smooth,

    /// <summary>Starts slowly and speeds up towards the next key.</summary>
    EaseIn,

    /// <summary>Starts fast and settles into the next key.</summary>
    EaseOut,
}
