using Engine.Audio;

/// <summary>The music loops. Each is a few bars of chords repeated twice with a varied second half,
/// so it loops without a seam; the win and loss pieces play once, then stay silent.</summary>
internal static class MusicRecipes
{
    private const float OnceSilence = 60f;    // the looping music source waits this long before repeating

    private static readonly Adsr Plucked = Adsr.Pluck(decay: 0.18f, sustain: 0.35f, release: 0.05f);

    /// <summary>Main menu: 100 BPM, square arpeggio in eighths over a triangle bass, C–Am–F–G, off-beat hat.</summary>
    public static AudioClip 主界面(string name)
    {
        string[] chords = ["C", "Am", "F", "G"];
        var song = new Sequencer(bpm: 100f, bars: 8);
        var arp = new Instrument(Tone.Square(0f), Plucked, Gain: 0.16f);
        var bass = new Instrument(Tone.Triangle(0f), Adsr.Pluck(decay: 0.3f, sustain: 0.6f, release: 0.06f), Gain: 0.5f);
        int[] rising = [0, 1, 2, 3, 2, 1, 0, 1];
        int[] climbing = [0, 1, 2, 3, 4, 3, 2, 1];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = Note.Chord(chords[bar % 4], octave: 4);
            var tones = new[] { chord[0], chord[1], chord[2], chord[0] + 12, chord[1] + 12 };
            var order = bar < 4 ? rising : climbing;
            for (var i = 0; i < 8; i++)
                song.Note(arp, bar * 8 + i, tones[order[i]], 1f);
            var root = chord[0] - 24;
            song.Note(bass, bar * 8, root, 2f).Note(bass, bar * 8 + 2, root, 2f)
                .Note(bass, bar * 8 + 4, root + 7, 2f).Note(bass, bar * 8 + 6, root + 12, 2f);
        }
        song.Hits(DrumKit.Hat(), ".x", gain: 0.5f);
        return song.Render().AsMusic().ToClip(name);
    }

    /// <summary>Indoors: 84 BPM, a sine music box over a pulse bass, F–Dm–B♭–C, a clock ticking each beat.</summary>
    public static AudioClip 室内(string name)
    {
        string[] chords = ["F", "Dm", "Bb", "C"];
        var song = new Sequencer(bpm: 84f, bars: 8);
        var box = new Instrument(Tone.Sine(0f), Adsr.Pluck(decay: 0.5f, sustain: 0f, release: 0.3f), Gain: 0.45f);
        var shimmer = box with { Gain = 0.08f };
        var bass = new Instrument(Tone.Square(0f, duty: 0.25f), Adsr.Pluck(decay: 0.25f, sustain: 0.4f, release: 0.08f), Gain: 0.14f);
        const string Melody =
            "A5 . C6 . A5 G5 F5 . F5 . A5 . D6 - . . D6 . C6 A#5 A5 . F5 . G5 . E5 . C5 - . . " +
            "A5 . C6 . F6 . C6 A5 A5 . F5 . D5 - F5 . D6 . F6 . D6 C6 A#5 . C6 . G5 . E5 - . . ";
        song.Line(box, Melody);
        // The same tune an octave up, faint: a music box's comb rings with its octave.
        song.Line(shimmer, Transpose(Melody, 12));
        var low = new Sequencer(bpm: 84f, bars: 8);
        for (var bar = 0; bar < 8; bar++)
        {
            var root = Note.Chord(chords[bar % 4], octave: 2)[0];
            for (var beat = 0; beat < 4; beat++)
                low.Note(bass, bar * 8 + beat * 2, beat == 2 ? root + 7 : root, 1.5f);
        }
        song.Hits(DrumKit.Tick(2400f), "x.", gain: 0.5f);
        // A soft pulse: its upper harmonics would bury the music box.
        return Synth.Mix(song.Render(), low.Render().LowPass(800f)).AsMusic().ToClip(name);
    }

    /// <summary>City: 128 BPM, a 25 % square lead and a saw bass, G–Em–C–D, kick on 1 and 3, snare on 2 and 4.</summary>
    public static AudioClip 都市(string name)
    {
        string[] chords = ["G", "Em", "C", "D"];
        var lead = new Sequencer(bpm: 128f, bars: 8);
        lead.Line(new Instrument(Tone.Square(0f, duty: 0.25f), Adsr.Pluck(decay: 0.15f, sustain: 0.5f, release: 0.04f), Gain: 0.2f),
            "B4 . D5 . G5 - F#5 G5 E5 . G5 . B4 - . . C5 . E5 . G5 - E5 C5 D5 - F#5 - A5 - . . " +
            "D5 . G5 . B5 - A5 G5 G5 . E5 . B4 . E5 G5 E5 . C5 . G5 - E5 . F#5 . A5 . D6 - C6 A5 ");
        var bass = new Sequencer(bpm: 128f, bars: 8);
        var saw = new Instrument(Tone.Saw(0f), Adsr.Pluck(decay: 0.1f, sustain: 0.6f, release: 0.03f), Gain: 0.3f);
        for (var bar = 0; bar < 8; bar++)
        {
            var root = Note.Chord(chords[bar % 4], octave: 2)[0];
            for (var i = 0; i < 8; i++)
                bass.Note(saw, bar * 8 + i, i % 4 == 3 ? root + 12 : root, 0.8f);
        }
        var drums = new Sequencer(bpm: 128f, bars: 8);
        drums.Hits(DrumKit.Kick(), "x...").Hits(DrumKit.Snare(), "..x.", gain: 0.5f);
        return Synth.Mix(lead.Render(), bass.Render().LowPass(900f), drums.Render()).AsMusic().ToClip(name);
    }

    /// <summary>Bicycle: 150 BPM, 12.5 % square arpeggios in sixteenths, D–A–Bm–G, a bell on each downbeat.
    /// A second section climbs through G–A–F#m–Bm and back, so a long ride does not wear it thin.</summary>
    public static AudioClip 自行车(string name)
    {
        string[] chords = ["D", "A", "Bm", "G", "D", "A", "Bm", "G", "G", "A", "F#m", "Bm", "G", "A", "D", "A"];
        var song = new Sequencer(bpm: 150f, bars: chords.Length, stepsPerBeat: 4);
        var arp = new Instrument(Tone.Square(0f, duty: 0.125f), Adsr.Pluck(decay: 0.08f, sustain: 0.3f, release: 0.02f), Gain: 0.16f);
        var bass = new Instrument(Tone.Triangle(0f), Adsr.Pluck(decay: 0.2f, sustain: 0.5f, release: 0.05f), Gain: 0.45f);
        int[] upDown = [0, 1, 2, 3, 4, 5, 4, 3, 2, 1, 0, 1, 2, 3, 4, 5];
        int[] downUp = [5, 4, 3, 2, 1, 0, 1, 2, 3, 4, 5, 4, 3, 2, 1, 2];
        int[] leaping = [0, 3, 1, 4, 2, 5, 3, 4, 0, 3, 1, 4, 2, 5, 4, 3];
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var chord = Note.Chord(chords[bar], octave: 4);
            var tones = new[] { chord[0], chord[1], chord[2], chord[0] + 12, chord[1] + 12, chord[2] + 12 };
            var order = bar < 4 ? upDown : bar < 8 ? downUp : leaping;
            for (var i = 0; i < 16; i++)
                song.Note(arp, bar * 16 + i, tones[order[i]], 1f);
            var root = chord[0] - 24;
            for (var beat = 0; beat < 4; beat++)
            {
                // The second section's bass walks root, fifth, octave, fifth.
                var note = bar < 8 ? root : root + beat switch { 1 => 7, 2 => 12, 3 => 7, _ => 0 };
                song.Note(bass, bar * 16 + beat * 4, note, 3f);
            }
        }
        song.Hits(DrumKit.Bell(Note.Frequency("D6")), "x...............", gain: 0.3f);
        return song.Render().AsMusic().ToClip(name);
    }

    /// <summary>Boss: 140 BPM, the saw ostinato A-A-C-A-D-A-E-G under a square lead, Am–F–G–E, kick on every beat.
    /// A second section moves the ostinato up to D and lets the lead climb, then falls back to the first.</summary>
    public static AudioClip BOSS战(string name)
    {
        var ostinato = new Sequencer(bpm: 140f, bars: 16);
        var saw = new Instrument(Tone.Saw(0f), Adsr.Pluck(decay: 0.12f, sustain: 0.5f, release: 0.03f), Gain: 0.35f);
        ostinato.Line(saw, Repeat("A2 A2 C3 A2 D3 A2 E3 G3", 8));
        ostinato.Line(saw, Repeat("D3 D3 F3 D3 G3 D3 A3 C4", 4) + Repeat("E3 E3 G#3 E3 A3 E3 B3 D4", 4), startStep: 64);
        var lead = new Sequencer(bpm: 140f, bars: 16);
        lead.Line(new Instrument(Tone.Square(0f), Adsr.Pluck(decay: 0.2f, sustain: 0.6f, release: 0.05f), Gain: 0.14f),
            "E5 - A5 - C6 - B5 A5 C6 - A5 - F5 - A5 C6 D6 - B5 - G5 - B5 D6 E6 - - - G#5 - B5 - " +
            "A5 - C6 - E6 - D6 C6 F6 - E6 - C6 - A5 - G5 - B5 - D6 - F6 - E6 - - - - - . . " +
            "D6 - - F6 E6 D6 C6 - A5 - C6 D6 F6 - A6 - G6 - F6 E6 D6 - C6 - D6 - - - . . A5 C6 " +
            "E6 - - G#6 F6 E6 D6 - B5 - D6 E6 G#6 - B6 - A6 - - - G#6 - - - E6 - D6 - B5 - G#5 - ");
        var drums = new Sequencer(bpm: 140f, bars: 16);
        drums.Hits(DrumKit.Kick(), "x.").Hits(DrumKit.Hat(), ".x", gain: 0.3f)
            .Hits(DrumKit.Snare(), Repeat("................", 8) + Repeat("....x.......x...", 8), gain: 0.35f);
        return Synth.Mix(ostinato.Render().LowPass(1500f), lead.Render(), drums.Render()).AsMusic().ToClip(name);
    }

    /// <summary>Win: a 120 BPM fanfare on square and triangle, C–F–G–C, the last chord held 2 s; it plays once.</summary>
    public static AudioClip 通关(string name)
    {
        var song = new Sequencer(bpm: 120f, bars: 4, loop: false);
        var trumpet = new Instrument(Tone.Square(0f), Adsr.Pluck(decay: 0.1f, sustain: 0.7f, release: 0.06f), Gain: 0.18f);
        var horn = new Instrument(Tone.Triangle(0f), Adsr.Organ(release: 0.1f), Gain: 0.4f);
        song.Line(trumpet, "G4 G4 G4 C5 - - E5 - F5 F5 F5 A5 - - C6 - G5 G5 G5 B5 - - D6 -");
        string[] chords = ["C", "F", "G"];
        for (var bar = 0; bar < 3; bar++)
        {
            var chord = Note.Chord(chords[bar], octave: 3);
            song.Note(horn, bar * 8, chord[0] - 12, 4f).Note(horn, bar * 8 + 4, chord[0], 4f);
        }
        // The final chord: four beats, 2 s at this tempo.
        song.Chord(trumpet with { Envelope = Adsr.Organ(release: 0.3f) }, 24, [Note.Midi("C5"), Note.Midi("E5"), Note.Midi("G5"), Note.Midi("C6")], 7f);
        song.Chord(horn with { Envelope = Adsr.Organ(release: 0.3f) }, 24, Note.Chord("C", octave: 3), 7f);
        return song.Render().AsMusic().ToClip(name, trailingSilence: OnceSilence);
    }

    /// <summary>Loss: 70 BPM, triangle G–F–E♭–D, each note sliding down a semitone, over Cm–A♭–Fm–G; it plays once.</summary>
    public static AudioClip 失败(string name)
    {
        var song = new Sequencer(bpm: 70f, bars: 2, loop: false);
        var sigh = new Instrument(Tone.Triangle(0f), Adsr.Organ(attack: 0.02f, release: 0.25f), Gain: 0.5f) { Slide = -1f };
        var pad = new Instrument(Tone.Sine(0f), new Adsr(0.15f, 0.3f, 0.7f, 0.3f), Gain: 0.12f);
        string[] melody = ["G4", "F4", "Eb4", "D4"];
        string[] chords = ["Cm", "Ab", "Fm", "G"];
        for (var i = 0; i < 4; i++)
        {
            song.Note(sigh, i * 4, Note.Midi(melody[i]), i == 3 ? 5f : 3.5f);
            song.Chord(pad, i * 4, Note.Chord(chords[i], octave: 3), i == 3 ? 5f : 3.8f);
        }
        return song.Render().AsMusic().ToClip(name, trailingSilence: OnceSilence);
    }

    private static string Repeat(string line, int times) => string.Concat(Enumerable.Repeat(line + " ", times));

    private static string Transpose(string line, int semitones) =>
        string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t is "." or "-" ? t : (Note.Midi(t) + semitones).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
