namespace Engine.UI;

/// <summary>A named animation of a UI object (idle bob, pop-in, shake): a duration and tracks of
/// keyframed floats, played once or looped.</summary>
public sealed class UiState
{
    private readonly List<UiTrack> _tracks = [];

    /// <summary>A state with no tracks yet; a negative or non-finite duration is refused.</summary>
    public UiState(string name, float duration, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "must be finite");
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    /// <summary>What <see cref="UiStatePlayer.Play"/> calls it by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Start over at the end instead of holding the last values.</summary>
    public bool Loop { get; }

    /// <summary>The tracks, in the order they are applied.</summary>
    public IReadOnlyList<UiTrack> Tracks => _tracks;

    /// <summary>Adds a track; returns the state so tracks chain.</summary>
    public UiState Track(Action<float> setter, params UiKeyframe[] keys)
    {
        _tracks.Add(new UiTrack(setter, keys));
        return this;
    }
}
