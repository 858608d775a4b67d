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

    // Master level, so a few loud voices together rarely reach the clamp.
    private const float Headroom = 0.8f;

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

    /// <summary>Voices sounding or held, over all sources.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Writes the next samples of the mix (mono, <see cref="AudioClip.SampleRate"/>, -1..1)
    /// over <paramref name="output"/> and moves every voice that is not held on by as many samples.
    /// The device backend calls it; tests call it to hear the mix without a device.</summary>
    public void MixInto(Span<float> output)
    {
        output.Clear();
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            if (IsHeld(voice))
                continue;
            if (!Render(voice, output))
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
            var oldest = _voices.FindIndex(v => !v.IsMain);
            _voices.RemoveAt(oldest >= 0 ? oldest : 0);
        }
        var rate = clip.PitchVariation > 0f ? 1f + _random.Range(-clip.PitchVariation, clip.PitchVariation) : 1f;
        _voices.Add(new Voice(source, clip, gain, rate, isMain));
    }

    internal void Stop(AudioSource source, bool mainOnly) =>
        _voices.RemoveAll(v => v.Source == source && (v.IsMain || !mainOnly));

    internal Voice? MainVoice(AudioSource source) => _voices.Find(v => v.Source == source && v.IsMain);

    internal int CountVoices(AudioSource source) => _voices.Count(v => v.Source == source);

    /// <summary>Moves the voices on by real time when no device pulls the mix.</summary>
    internal void Advance(float seconds)
    {
        var samples = seconds * AudioClip.SampleRate;
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            if (IsHeld(voice))
                continue;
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

    /// <returns>False once the voice has finished.</returns>
    private static bool Render(Voice voice, Span<float> output)
    {
        var data = voice.Clip.Data;
        var count = voice.Clip.SampleCount;
        if (count == 0)
            return false;
        var gain = voice.Source.Volume * voice.Gain * Headroom;
        var rate = voice.Rate;
        var pos = voice.Position;
        for (var i = 0; i < output.Length; i++)
        {
            if (pos >= count)
            {
                if (!voice.Loops)
                    return false;
                pos -= count;
            }
            var at = (int)pos;
            if (at < data.Length && gain != 0f)
            {
                var s = data[at];
                if (rate != 1f)
                {
                    var next = at + 1 < data.Length ? data[at + 1] : 0f;
                    s += (next - s) * (float)(pos - at);
                }
                output[i] += s * gain;
            }
            pos += rate;
        }
        voice.Position = pos;
        return pos < count || voice.Loops;
    }
}
