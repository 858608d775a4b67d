namespace Engine.Audio;

/// <summary>The clips of the game by name. A clip can be added as a recipe that is synthesised the
/// first time the clip is asked for, so start-up and tests pay only for what they play; in the window
/// a worker synthesises the recipes ahead (<see cref="BuildAhead"/>), so no first play waits for it.</summary>
public sealed class AudioLibrary
{
    private readonly object _gate = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    // The worker and a first play may run a recipe together; the first clip made is kept. A recipe
    // that throws is not remembered as failed, so each request runs it again as before.
    private readonly Dictionary<string, Lazy<AudioClip>> _recipes = new(StringComparer.Ordinal);

    /// <summary>Every name a clip or recipe is registered under.</summary>
    public IEnumerable<string> Names
    {
        get
        {
            lock (_gate)
                return [.. _clips.Keys, .. _recipes.Keys];
        }
    }

    /// <summary>Adds (or replaces) a finished clip under its own name.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (_gate)
        {
            _recipes.Remove(clip.Name);
            _clips[clip.Name] = clip;
        }
    }

    /// <summary>Adds (or replaces) a recipe, run on the first request; the clip it makes must carry the same name.</summary>
    public void Add(string name, Func<AudioClip> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        lock (_gate)
        {
            _clips.Remove(name);
            _recipes[name] = new Lazy<AudioClip>(recipe, LazyThreadSafetyMode.PublicationOnly);
        }
    }

    /// <summary>True when a clip or recipe has the name.</summary>
    public bool Contains(string name)
    {
        lock (_gate)
            return _clips.ContainsKey(name) || _recipes.ContainsKey(name);
    }

    /// <summary>True when the clip is already synthesised (or was added finished).</summary>
    public bool IsBuilt(string name)
    {
        lock (_gate)
            return _clips.ContainsKey(name);
    }

    /// <summary>The clip of a name, synthesised now if it has not been; false when none is registered.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        Lazy<AudioClip>? recipe;
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out clip!))
                return true;
            if (!_recipes.TryGetValue(name, out recipe))
                return false;
        }
        clip = recipe.Value;
        if (clip is null || clip.Name != name)
            throw new InvalidOperationException($"The recipe of '{name}' made {(clip is null ? "nothing" : $"'{clip.Name}'")}.");
        lock (_gate)
        {
            // A clip or recipe added meanwhile replaced this one and stays.
            if (_recipes.TryGetValue(name, out var current) && current == recipe)
            {
                _recipes.Remove(name);
                _clips[name] = clip;
            }
        }
        return true;
    }

    /// <summary>The clip of a name; throws <see cref="KeyNotFoundException"/> when none is registered.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named '{name}'.");

    /// <summary>Synthesises every recipe not yet run (a warm-up at a loading screen).</summary>
    public void BuildAll()
    {
        foreach (var name in Pending())
            TryGet(name, out _);
    }

    /// <summary>Synthesises the recipes not yet run on a worker, in the order they were added; a recipe
    /// that fails is left to fail again on its first play, where it is reported.</summary>
    public Task BuildAhead() => Task.Run(() =>
    {
        foreach (var name in Pending())
        {
            try
            {
                TryGet(name, out _);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Its first play runs it again and reports it there.
            }
        }
    });

    private string[] Pending()
    {
        lock (_gate)
            return [.. _recipes.Keys];
    }
}
