using System.Globalization;
using Pitch = Engine.Audio.Note;

namespace Engine.Audio;

/// <summary>A tiny step sequencer for music: a tempo, a number of bars cut into steps (eighths at 2
/// steps a beat, sixteenths at 4), notes, chords and drum hits placed on steps. In a loop, notes that
/// ring past the end wrap round to the start, so it repeats without a seam; a piece that plays once
/// grows to hold its last note's tail instead.</summary>
public sealed class Sequencer
{
    private readonly float _stepSamples;
    private readonly bool _loop;
    private float[] _buffer;
    private bool _rendered;
    // Music repeats itself: a note of the same instrument, pitch and length is synthesised once.
    private readonly Dictionary<(Instrument, int, float), Signal> _notes = [];

    /// <summary>An empty piece of a length in bars at a tempo in beats per minute; a loop unless
    /// <paramref name="loop"/> is false.</summary>
    public Sequencer(float bpm, int bars, int beatsPerBar = 4, int stepsPerBeat = 2, bool loop = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        StepsPerBeat = stepsPerBeat;
        StepsPerBar = beatsPerBar * stepsPerBeat;
        StepCount = bars * StepsPerBar;
        StepSeconds = 60f / bpm / stepsPerBeat;
        _stepSamples = StepSeconds * AudioClip.SampleRate;
        _loop = loop;
        _buffer = new float[(int)MathF.Round(StepCount * _stepSamples)];
    }

    /// <summary>Steps in one beat.</summary>
    public int StepsPerBeat { get; }

    /// <summary>Steps in one bar.</summary>
    public int StepsPerBar { get; }

    /// <summary>Steps in the whole loop.</summary>
    public int StepCount { get; }

    /// <summary>Seconds of one step.</summary>
    public float StepSeconds { get; }

    /// <summary>Seconds of the whole piece (with a tail past the last bar when it does not loop).</summary>
    public float Duration => _buffer.Length / (float)AudioClip.SampleRate;

    /// <summary>Plays one note (a MIDI number) from a step for a number of steps.</summary>
    public Sequencer Note(Instrument instrument, float step, int midi, float steps, float velocity = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        if (!_notes.TryGetValue((instrument, midi, steps), out var sound))
        {
            var hz = Pitch.Frequency(midi);
            var tone = instrument.Voice with
            {
                Frequency = hz,
                EndFrequency = instrument.Slide != 0f ? hz * MathF.Pow(2f, instrument.Slide / 12f) : 0f,
            };
            sound = Synth.Render(tone, steps * StepSeconds + instrument.Tail).Shape(instrument.Envelope);
            _notes[(instrument, midi, steps)] = sound;
        }
        return Place(sound, step, instrument.Gain * velocity);
    }

    /// <summary>Plays several notes together.</summary>
    public Sequencer Chord(Instrument instrument, float step, IEnumerable<int> midis, float steps, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(midis);
        foreach (var midi in midis)
            Note(instrument, step, midi, steps, velocity);
        return this;
    }

    /// <summary>A melody written one token a step: a note name ("E4") or MIDI number, "-" to hold the
    /// note before, "." for a rest. With <paramref name="repeat"/> it fills the loop.</summary>
    public Sequencer Line(Instrument instrument, string notes, int startStep = 0, bool repeat = false, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0)
            return this;
        var end = repeat ? StepCount : startStep + tokens.Length;
        var held = -1;
        var heldFrom = 0;
        for (var step = startStep; step <= end; step++)
        {
            var token = step < end ? tokens[(step - startStep) % tokens.Length] : ".";
            if (token == "-" && held >= 0)
                continue;
            if (held >= 0)
                Note(instrument, heldFrom, held, step - heldFrom, velocity);
            held = token is "." or "-" ? -1 : ParseNote(token);
            heldFrom = step;
        }
        return this;
    }

    /// <summary>Places a sound (a drum hit) on the steps a pattern marks, one character a step: "x" a
    /// hit, "X" an accent, anything else a rest; spaces are ignored. The pattern repeats over the loop.</summary>
    public Sequencer Hits(Signal hit, string pattern, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(hit);
        ArgumentNullException.ThrowIfNull(pattern);
        var marks = pattern.Replace(" ", "", StringComparison.Ordinal);
        if (marks.Length == 0)
            return this;
        for (var step = 0; step < StepCount; step++)
        {
            var mark = marks[step % marks.Length];
            if (mark is 'x' or 'X')
                Place(hit, step, mark == 'X' ? gain * 1.4f : gain);
        }
        return this;
    }

    /// <summary>Places a sound at a step.</summary>
    public Sequencer Hit(Signal sound, float step, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(sound);
        return Place(sound, step, gain);
    }

    /// <summary>The finished loop. The sequencer is spent afterwards.</summary>
    public Signal Render()
    {
        if (_rendered)
            throw new InvalidOperationException("This loop was already rendered.");
        _rendered = true;
        _notes.Clear();
        return new Signal(_buffer);
    }

    private static int ParseNote(string token) =>
        char.IsAsciiDigit(token[0]) ? int.Parse(token, CultureInfo.InvariantCulture) : Pitch.Midi(token);

    private Sequencer Place(Signal sound, float step, float gain)
    {
        if (_rendered)
            throw new InvalidOperationException("This loop was already rendered.");
        var samples = sound.Samples;
        var start = (int)MathF.Round(step * _stepSamples);
        if (!_loop && start + samples.Length > _buffer.Length)
            Array.Resize(ref _buffer, start + samples.Length);
        var n = _buffer.Length;
        if (n == 0)
            return this;
        start %= n;
        if (start < 0)
            start += n;
        for (var i = 0; i < samples.Length; i++)
        {
            var at = start + i;
            if (at >= n)
                at %= n;
            _buffer[at] += samples[i] * gain;
        }
        return this;
    }
}
