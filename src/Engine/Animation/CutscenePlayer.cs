namespace Engine.Animation;

/// <summary>Plays a <see cref="Cutscene"/> on scaled time from the frame hook, so it stands still at
/// time scale 0. <see cref="Play"/> runs on from the current time, <see cref="Stop"/> halts where it is,
/// setting <see cref="Position"/> and calling <see cref="Evaluate"/> poses every track at once (rewind:
/// Position = 0, then Evaluate). At the end playback stops and the last pose holds.</summary>
public sealed class CutscenePlayer : Core.Component
{
    private Cutscene? _cutscene;
    private float _time;

    /// <summary>What it plays; replacing it stops playback and goes back to 0 without posing anything.</summary>
    public Cutscene? Cutscene
    {
        get => _cutscene;
        set
        {
            _cutscene = value;
            IsPlaying = false;
            _time = 0f;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the cutscene, clamped to 0..its length; setting it poses nothing by itself.</summary>
    public float Position
    {
        get => _time;
        set => _time = _cutscene is null || !float.IsFinite(value) ? 0f : Math.Clamp(value, 0f, _cutscene.Duration);
    }

    /// <summary>Raised once when playback reaches the end.</summary>
    public event Action? Finished;

    /// <summary>Runs on from the current time (from 0 again once it has finished). The current pose is
    /// applied at once, so keys at the start take effect in this frame.</summary>
    public void Play()
    {
        if (_cutscene is null)
            return;
        if (_time >= _cutscene.Duration)
            _time = 0f;
        IsPlaying = true;
        Apply(force: false);
    }

    /// <summary>Halts playback where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Poses every track at <see cref="Position"/>, applying the current key of every discrete track.</summary>
    public void Evaluate() => Apply(force: true);

    /// <summary>Advances playback by the frame's scaled seconds.</summary>
    protected override void OnUpdate()
    {
        if (!IsPlaying || _cutscene is null)
            return;
        var dt = Host.Time.ScaledFrameDelta;
        if (!(dt > 0f))
            return;
        _time = MathF.Min(_time + dt, _cutscene.Duration);
        Apply(force: false);
        if (_time < _cutscene.Duration)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }

    private void Apply(bool force)
    {
        if (_cutscene is null)
            return;
        // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
        var tracks = _cutscene.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            tracks[i].Apply(_time, force);
    }
}
