using Engine.Core;

namespace Engine.Audio;

/// <summary>Plays clips from a node: one main clip started by <see cref="Play"/> (looping if asked)
/// and any number of overlapping one-shots. Its voices stop when it is disabled or destroyed. It keeps
/// a log of what it played, so headless tests can tell which sound was asked for.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Entries the play log keeps; older ones drop out.</summary>
    public const int PlayLogLimit = 256;

    /// <summary>The longest fade a source takes.</summary>
    public const float MaxFadeSeconds = 5f;

    private readonly List<string> _playLog = [];
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _fadeSeconds;
    private AudioSystem? _audio;

    /// <summary>The main clip. Setting another one stops the main clip that plays now (it fades out
    /// over <see cref="FadeSeconds"/>).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            _audio?.Stop(this, mainOnly: true);
        }
    }

    /// <summary>The main clip starts over when it ends; takes effect at once, also while it plays.</summary>
    public bool Loop { get; set; }

    /// <summary>Level of everything this source plays, 0..1; other values are clamped, and a value that
    /// is not a number is ignored. Changes apply to voices already sounding.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsNaN(value))
                _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Seconds the main clip takes to fade in when it starts, and to fade out when it stops or
    /// another replaces it, so a switch of music crossfades; 0 starts and cuts it at once (a short ramp
    /// still keeps the cut from clicking). One-shots always start at once.</summary>
    public float FadeSeconds
    {
        get => _fadeSeconds;
        set
        {
            if (float.IsFinite(value))
                _fadeSeconds = Math.Clamp(value, 0f, MaxFadeSeconds);
        }
    }

    /// <summary>Keeps playing through the listener pause (music, the interface's sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while any of its voices has not finished, held ones included.</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>True while the listener pause holds its voices.</summary>
    public bool IsHeld => IsPlaying && _audio!.ListenerPaused && !IgnoreListenerPause;

    /// <summary>Voices sounding or held: the main clip and the one-shots not yet finished.</summary>
    public int VoiceCount => _audio?.CountVoices(this) ?? 0;

    /// <summary>Seconds into the main clip (at its own pitch); 0 when it does not play.</summary>
    public float PlaybackTime => _audio?.MainVoice(this) is { } voice ? (float)(voice.Position / AudioClip.SampleRate) : 0f;

    /// <summary>Names of the clips it was asked to play and played, oldest first (the last <see cref="PlayLogLimit"/>).</summary>
    public IReadOnlyList<string> PlayLog => _playLog;

    /// <summary>The name of the clip it played last; null before the first.</summary>
    public string? LastPlayed => _playLog.Count > 0 ? _playLog[^1] : null;

    /// <summary>Starts the main clip from the beginning, also when it already plays. A source that is
    /// not active and enabled plays nothing and says so.</summary>
    public void Play()
    {
        var clip = _clip ?? throw new InvalidOperationException($"The audio source on '{Node.Path}' has no clip to play.");
        if (!CanPlay(clip))
            return;
        _audio!.Stop(this, mainOnly: true);
        _audio.Start(this, clip, 1f, isMain: true);
        Record(clip);
    }

    /// <summary>Plays a clip once on top of whatever this source plays; it never loops. The
    /// <paramref name="volumeScale"/> (0..1, louder is clamped) applies on top of <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfNegative(volumeScale);
        if (!CanPlay(clip))
            return;
        _audio!.Start(this, clip, MathF.Min(volumeScale, 1f), isMain: false);
        Record(clip);
    }

    /// <summary>Stops every voice of this source, one-shots included; in the mix they ramp out (the
    /// main clip over <see cref="FadeSeconds"/>) rather than cut.</summary>
    public void Stop() => _audio?.Stop(this, mainOnly: false);

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    private bool CanPlay(AudioClip clip)
    {
        if (!IsActiveAndEnabled || Node.Host is not { } host)
        {
            Log.Warning("audio", $"'{Node.Path}' is not active; '{clip.Name}' was not played");
            return false;
        }
        _audio ??= host.Audio;
        return true;
    }

    private void Record(AudioClip clip)
    {
        if (_playLog.Count == PlayLogLimit)
            _playLog.RemoveAt(0);
        _playLog.Add(clip.Name);
    }
}
