namespace Engine.Audio;

/// <summary>Which band a filter lets through.</summary>
internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
    HighShelf,
}
