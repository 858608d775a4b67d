namespace Engine.Audio;

/// <summary>The clips of the game by name. A clip can be added as a recipe that is synthesised the
/// first time the clip is asked for, so start-up and tests pay only for what they play.</summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal);

    /// <summary>Every name a clip or recipe is registered under.</summary>
    public IEnumerable<string> Names => _clips.Keys.Concat(_recipes.Keys);

    /// <summary>Adds (or replaces) a finished clip under its own name.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _recipes.Remove(clip.Name);
        _clips[clip.Name] = clip;
    }

    /// <summary>Adds (or replaces) a recipe, run on the first request; the clip it makes must carry the same name.</summary>
    public void Add(string name, Func<AudioClip> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        _clips.Remove(name);
        _recipes[name] = recipe;
    }

    /// <summary>True when a clip or recipe has the name.</summary>
    public bool Contains(string name) => _clips.ContainsKey(name) || _recipes.ContainsKey(name);

    /// <summary>True when the clip is already synthesised (or was added finished).</summary>
    public bool IsBuilt(string name) => _clips.ContainsKey(name);

    /// <summary>The clip of a name, synthesised now if it has not been; false when none is registered.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        if (_clips.TryGetValue(name, out clip!))
            return true;
        if (!_recipes.TryGetValue(name, out var recipe))
            return false;
        clip = recipe();
        if (clip is null || clip.Name != name)
            throw new InvalidOperationException($"The recipe of '{name}' made {(clip is null ? "nothing" : $"'{clip.Name}'")}.");
        _recipes.Remove(name);
        _clips[name] = clip;
        return true;
    }

    /// <summary>The clip of a name; throws <see cref="KeyNotFoundException"/> when none is registered.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named '{name}'.");

    /// <summary>Synthesises every recipe not yet run (a warm-up at a loading screen).</summary>
    public void BuildAll()
    {
        foreach (var name in _recipes.Keys.ToArray())
            TryGet(name, out _);
    }
}
