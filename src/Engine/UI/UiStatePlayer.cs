using Engine.Core;

namespace Engine.UI;

/// <summary>Plays named animation states of a UI object. <see cref="Play"/> starts a state from its
/// beginning and applies its first values at once; from the next frame on it advances by the frame's
/// scaled time (real time when <see cref="Unscaled"/>). A one-shot state holds its last values at
/// the end; a looping one starts over. Asking for an unknown state logs a warning and changes nothing.</summary>
public sealed class UiStatePlayer : Component
{
    private readonly Dictionary<string, UiState> _states = new(StringComparer.Ordinal);
    private UiState? _current;
    private float _time;
    private long _startFrame = -1;
    private bool _finished;

    /// <summary>Advance on real time, so the state runs while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The state played when the player starts, if none was played before.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The name of the state playing (or held at its end); null before the first play.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current state (within one loop for a looping state).</summary>
    public float StateTime => _time;

    /// <summary>True once a one-shot state has reached its end.</summary>
    public bool IsFinished => _finished;

    /// <summary>Runs with the state's name when a one-shot state reaches its end.</summary>
    public UiEvent<string> OnStateFinished { get; } = new();

    /// <summary>The names of the states it knows.</summary>
    public IReadOnlyCollection<string> StateNames => _states.Keys;

    /// <summary>Adds a state, replacing one of the same name.</summary>
    public void AddState(UiState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _states[state.Name] = state;
    }

    /// <summary>True when a state of that name was added.</summary>
    public bool HasState(string name) => name is not null && _states.ContainsKey(name);

    /// <summary>Starts a state from its beginning, even the one already playing.</summary>
    public void Play(string stateName)
    {
        if (stateName is null || !_states.TryGetValue(stateName, out var state))
        {
            Log.Warning("ui", $"'{Node?.Path}' has no UI state \"{stateName}\"; staying in \"{CurrentState ?? "none"}\"");
            return;
        }
        _current = state;
        _time = 0f;
        _finished = false;
        _startFrame = Node?.Host?.Time.FrameCount ?? -1;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (_current is null && DefaultState is { } name)
            Play(name);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_current is not { } state || _finished || Time.FrameCount == _startFrame)
            return;
        _time += Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (state.Loop)
        {
            _time = state.Duration > 0f ? _time % state.Duration : 0f;
        }
        else if (_time >= state.Duration)
        {
            _time = state.Duration;
            _finished = true;
        }
        Apply();
        if (_finished)
            OnStateFinished.Invoke(state.Name);
    }

    private void Apply()
    {
        foreach (var track in _current!.Tracks)
        {
            try
            {
                track.Setter(track.Evaluate(_time));
            }
            catch (Exception e)
            {
                // A broken setter would throw every frame: report it once and hold the state.
                Log.Fault("ui", $"UI state \"{_current.Name}\" on '{Node?.Path}' stopped, a track threw: {e}");
                _finished = true;
                return;
            }
        }
    }
}
