using Engine.Core;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>The engine's sound: a library of clips, the voices the sources play, the listener pause
/// and the mixer. With a sound device the mix is streamed to it; without one (headless, or a machine
/// with no device) everything keeps time and bookkeeping the same and only the output is silent.</summary>
public sealed class AudioSystem
{
    /// <summary>Voices sounding at once; one more drops the oldest one-shot.</summary>
    public const int MaxVoices = 32;

    /// <summary>Seconds of the ramp that takes a voice out when it stops or is held and back in when it
    /// resumes: short enough to feel instant, long enough not to click.</summary>
    public const float DeclickSeconds = 0.005f;

    // Master level, so a few loud voices together rarely reach the clamp.
    private const float Headroom = 0.8f;
    private const float DeclickStep = 1f / (DeclickSeconds * AudioClip.SampleRate);

    private readonly List<Voice> _voices = [];
    private readonly Clock _clock;
    private readonly Rng _random;
    private IAudioOutput? _output;
    private bool _reportedSilent;

    internal AudioSystem(GameHost host)
    {
        _clock = host.Time;
        // Its own sequence: random pitches must not shift the game's random numbers.
        _random = new Rng(host.Options.Seed);
        host.BeforePhysics += Tick;
    }

    /// <summary>The clips the game plays, by name.</summary>
    public AudioLibrary Clips { get; } = new();

    /// <summary>The global pause: sources that do not ignore it hold their voices where they are
    /// (new ones wait too) and go on from there when it is lifted.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>True when a sound device takes the mix; false means the game runs silent.</summary>
    public bool IsDeviceReady => _output is { IsReady: true };

    /// <summary>Voices sounding or held, over all sources; those fading out after a stop or a switch no
    /// longer count.</summary>
    public int VoiceCount
    {
        get
        {
            var count = 0;
            foreach (var voice in _voices)
            {
                if (!voice.Leaving)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Writes the next samples of the mix (mono, <see cref="AudioClip.SampleRate"/>, -1..1)
    /// over <paramref name="output"/> and moves every voice that is not held on by as many samples.
    /// The device backend calls it; tests call it to hear the mix without a device.</summary>
    public void MixInto(Span<float> output)
    {
        output.Clear();
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            var held = !voice.Leaving && IsHeld(voice);
            // A held voice ramps out before it stops where it is, and ramps back in when it resumes.
            if (held && voice.Level <= 0f)
                continue;
            if (!Render(voice, output, held))
                _voices.RemoveAt(v);
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Starts sending the mix to a device, or reports once that the game runs silent.</summary>
    internal void Open(IAudioOutput output)
    {
        Close();
        if (output.IsReady)
        {
            _output = output;
            return;
        }
        output.Close();
        if (!_reportedSilent)
            Log.Notice("audio", $"no sound device ({output.Problem}); the game runs silent");
        _reportedSilent = true;
    }

    internal void Close()
    {
        var output = _output;
        _output = null;
        output?.Close();
    }

    internal void Start(AudioSource source, AudioClip clip, float gain, bool isMain)
    {
        if (_voices.Count >= MaxVoices)
        {
            // A voice on its way out goes first, then the oldest one-shot.
            var oldest = _voices.FindIndex(v => v.Leaving);
            if (oldest < 0)
                oldest = _voices.FindIndex(v => !v.IsMain);
            _voices.RemoveAt(oldest >= 0 ? oldest : 0);
        }
        var rate = clip.PitchVariation > 0f ? 1f + _random.Range(-clip.PitchVariation, clip.PitchVariation) : 1f;
        var voice = new Voice(source, clip, gain, rate, isMain);
        // The main clip (music) fades in over the source's fade; an effect starts at once, its own attack is its start.
        if (isMain && FadeStep(source) is var step and < 1f)
        {
            voice.Level = 0f;
            voice.RiseStep = step;
        }
        else
        {
            voice.RiseStep = DeclickStep;
            // Asked for while held: it waits silent and ramps in when the pause lifts.
            if (IsHeld(voice))
                voice.Level = 0f;
        }
        _voices.Add(voice);
    }

    /// <summary>Takes a source's voices out: the main clip fades over the source's fade (a switch of
    /// music crossfades), one-shots over the short declick ramp.</summary>
    internal void Stop(AudioSource source, bool mainOnly)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source != source || voice.Leaving || (mainOnly && !voice.IsMain))
                continue;
            voice.Leaving = true;
            voice.FallStep = voice.IsMain ? MathF.Min(FadeStep(source), DeclickStep) : DeclickStep;
        }
    }

    internal Voice? MainVoice(AudioSource source) => _voices.Find(v => v.Source == source && v.IsMain && !v.Leaving);

    internal int CountVoices(AudioSource source)
    {
        var count = 0;
        foreach (var voice in _voices)
        {
            if (voice.Source == source && !voice.Leaving)
                count++;
        }
        return count;
    }

    private static float FadeStep(AudioSource source) =>
        source.FadeSeconds > 0f ? 1f / (source.FadeSeconds * AudioClip.SampleRate) : 1f;

    /// <summary>Moves the voices on by real time when no device pulls the mix.</summary>
    internal void Advance(float seconds)
    {
        var samples = seconds * AudioClip.SampleRate;
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            if (voice.Leaving)
            {
                // Nothing is heard without a device; the fade only has to run out.
                voice.Level -= voice.FallStep * samples;
                if (voice.Level <= 0f)
                {
                    _voices.RemoveAt(v);
                    continue;
                }
            }
            else if (IsHeld(voice))
            {
                voice.Level = 0f;
                continue;
            }
            else
            {
                voice.Level = MathF.Min(1f, voice.Level + voice.RiseStep * samples);
            }
            var count = voice.Clip.SampleCount;
            voice.Position += voice.Rate * samples;
            if (voice.Position < count)
                continue;
            if (voice.Loops && count > 0)
                voice.Position %= count;
            else
                _voices.RemoveAt(v);
        }
    }

    private void Tick()
    {
        if (_output is { IsReady: true } output)
            output.Pump(this);
        else
            Advance(_clock.UnscaledDeltaTime);
    }

    private bool IsHeld(Voice voice) => ListenerPaused && !voice.Source.IgnoreListenerPause;

    /// <returns>False once the voice has finished or faded out.</returns>
    private static bool Render(Voice voice, Span<float> output, bool held)
    {
        var data = voice.Clip.Data;
        var pcm = voice.Clip.Pcm;
        var length = voice.Clip.SoundSampleCount;
        var count = voice.Clip.SampleCount;
        if (count == 0)
            return false;
        var gain = voice.Source.Volume * voice.Gain * Headroom;
        var rate = voice.Rate;
        var pos = voice.Position;
        var level = voice.Level;
        var falling = voice.Leaving || held;
        var step = voice.Leaving ? voice.FallStep : held ? DeclickStep : voice.RiseStep;
        for (var i = 0; i < output.Length; i++)
        {
            if (falling)
            {
                level -= step;
                if (level <= 0f)
                {
                    level = 0f;
                    if (voice.Leaving)
                        return false;
                    break;
                }
            }
            else if (level < 1f)
            {
                level = MathF.Min(1f, level + step);
            }
            if (pos >= count)
            {
                if (!voice.Loops)
                    return false;
                pos -= count;
            }
            var at = (int)pos;
            if (at < length && gain != 0f)
            {
                var s = data is not null ? data[at] : pcm![at] * AudioClip.FromPcm;
                if (rate != 1f)
                {
                    var next = at + 1 >= length ? 0f : data is not null ? data[at + 1] : pcm![at + 1] * AudioClip.FromPcm;
                    s += (next - s) * (float)(pos - at);
                }
                output[i] += s * gain * level;
            }
            pos += rate;
        }
        voice.Position = pos;
        voice.Level = level;
        return pos < count || voice.Loops;
    }
}
