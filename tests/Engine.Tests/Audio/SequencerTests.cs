/*
 * Renders short pieces and slices their samples to check where notes, lines, hits and chords land.
 * An Rms of exactly 0 shows that nothing plays in a slice, and counting zero crossings, two a
 * period, gives the pitch. Apart from the slide test the pieces run at 120 BPM, where a bar is 2 s
 * and a step of the default length a quarter second. Everything has to be written before Render,
 * which may be called once.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SequencerTests
{
    private const int Rate = AudioClip.SampleRate;

    // A held organ tone: every sample of a note is loud, so where it sounds is plain to see.
    private static readonly Instrument Organ = new(Tone.Square(0f), new Adsr(0f, 0f, 1f, 0f), Gain: 0.5f);

    [Fact]
    public void A_loop_is_its_bars_long_at_its_tempo()
    {
        // 120 BPM: a beat is 0.5 s, a bar of four 2 s.
        var song = new Sequencer(bpm: 120f, bars: 4, stepsPerBeat: 4);

        // 4 bars x 4 beats x 4 steps are 64 steps; each is 0.5 s / 4 = 0.125 s, and 64 of them
        // last 8 s.
        Assert.Equal(64, song.StepCount);
        Assert.Equal(0.125f, song.StepSeconds, precision: 5);
        Assert.Equal(8f, song.Render().Duration, precision: 3);
    }

    [Fact]
    public void A_note_plays_its_pitch_from_its_step_for_its_length()
    {
        var song = new Sequencer(bpm: 120f, bars: 1);
        // Step 2 begins at 0.5 s and two steps end at 1 s, so the note fills exactly the second
        // quarter of the bar.
        song.Note(Organ, step: 2, Note.Midi("A4"), steps: 2f);
        var samples = song.Render().Samples;

        Assert.Equal(0f, TestClips.Rms(samples[..(Rate / 2)]));
        var note = samples[(Rate / 2)..Rate];
        // Half a second of 440 Hz is 220 periods, or 440 crossings, with 2 to spare for the edges.
        Assert.InRange(TestClips.ZeroCrossings(note), 438, 442);
        Assert.Equal(0f, TestClips.Rms(samples[(Rate + 10)..]));
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_wraps_round_to_its_start()
    {
        var song = new Sequencer(bpm: 120f, bars: 1);
        var ringing = Organ with { Envelope = new Adsr(0f, 0f, 1f, 0.5f) };
        // Steps 6 and 7 end with the bar at 2 s, so the whole 0.5 s release lies past the end and
        // is mixed in from sample 0. The stretch between that tail and the note's start at 1.5 s
        // has to stay silent.
        song.Note(ringing, step: 6, Note.Midi("A4"), steps: 2f);
        var samples = song.Render().Samples;

        Assert.Equal(2 * Rate, samples.Length);
        Assert.True(TestClips.Rms(samples[..(Rate / 4)]) > 0.05f);
        Assert.Equal(0f, TestClips.Rms(samples[(Rate / 2 + 10)..(Rate + Rate / 2)]));
    }

    [Fact]
    public void A_piece_that_plays_once_grows_to_hold_its_last_tail_instead_of_wrapping()
    {
        var song = new Sequencer(bpm: 120f, bars: 1, loop: false);
        song.Note(Organ with { Envelope = new Adsr(0f, 0f, 1f, 0.5f) }, step: 6, Note.Midi("A4"), steps: 2f);
        var samples = song.Render().Samples;

        // 2 s of bar plus 0.5 s of release; the silent start shows that nothing wrapped as well.
        Assert.Equal(2 * Rate + Rate / 2, samples.Length);
        Assert.Equal(0f, TestClips.Rms(samples[..(Rate / 2)]));
    }

    [Fact]
    public void A_line_holds_a_note_over_its_dashes_and_rests_on_its_dots()
    {
        var song = new Sequencer(bpm: 120f, bars: 1);
        song.Line(Organ, "A4 - - . 69 . . .");
        var samples = song.Render().Samples;
        // Whole-number division gives 5512, half a sample short of the true step, so slices that
        // must be silent start 10 samples late. Three steps of A4 are 0.75 s, or 660 crossings,
        // and one step is 220.
        var step = Rate / 4;

        // A4 held for three steps, then silence, then the same note by number for one step.
        Assert.InRange(TestClips.ZeroCrossings(samples[..(3 * step)]), 658, 662);
        Assert.Equal(0f, TestClips.Rms(samples[(3 * step + 10)..(4 * step)]));
        Assert.InRange(TestClips.ZeroCrossings(samples[(4 * step)..(5 * step)]), 218, 222);
        Assert.Equal(0f, TestClips.Rms(samples[(5 * step + 10)..]));
    }

    [Fact]
    public void A_repeated_line_fills_the_whole_loop()
    {
        var song = new Sequencer(bpm: 120f, bars: 2);
        song.Line(Organ, "A4 .", repeat: true);
        var samples = song.Render().Samples;
        var step = Rate / 4;

        for (var s = 0; s < 16; s++)
        {
            // The rounding grows to 7.5 samples by step 15, still inside the 10 samples left out
            // at each side.
            var rms = TestClips.Rms(samples.Slice(s * step + 10, step - 20));
            Assert.True(s % 2 == 0 ? rms > 0.4f : rms == 0f, $"step {s}: {rms}");
        }
    }

    [Fact]
    public void Hits_land_on_the_steps_their_pattern_marks_all_through_the_loop()
    {
        var hit = Synth.Silence(0.01f);
        hit.Samples.Fill(1f);
        var song = new Sequencer(bpm: 120f, bars: 2);
        // The space in the pattern is skipped, so it is four steps long and repeats four times
        // over the 16 steps, striking the first and last step of each group.
        song.Hits(hit, "x. .x", gain: 0.5f);
        var samples = song.Render().Samples.ToArray();
        // A step is 5512.5 samples here; look a few samples in.
        int At(int step) => (int)(step * song.StepSeconds * Rate) + 4;

        var struck = Enumerable.Range(0, 16).Where(s => samples[At(s)] > 0f).ToArray();
        Assert.Equal(new[] { 0, 3, 4, 7, 8, 11, 12, 15 }, struck);
        Assert.Equal(0.5f, samples[At(3)]);
    }

    [Fact]
    public void A_chord_sounds_its_notes_together()
    {
        var song = new Sequencer(bpm: 120f, bars: 1);
        song.Chord(Organ, step: 0, Note.Chord("C", 4), steps: 8f);
        var samples = song.Render().Samples;

        // Three squares at full level and a gain of 0.5 reach 1.5 where their highs meet.
        Assert.Equal(1.5f, samples.ToArray().Max(), precision: 3);
    }

    [Fact]
    public void A_slide_bends_each_note_by_its_semitones()
    {
        var song = new Sequencer(bpm: 60f, bars: 1, stepsPerBeat: 1, loop: false);
        // At 60 BPM with one step a beat the note lasts 4 s. Twelve semitones down halves 440 Hz
        // to 220 Hz by its end, and the ranges allow for the pitch moving within each window.
        song.Note(Organ with { Slide = -12f }, step: 0, Note.Midi("A4"), steps: 4f);
        var samples = song.Render().Samples;

        // Two crossings a period: a tenth of a second holds a fifth of the frequency in crossings.
        Assert.InRange(TestClips.ZeroCrossings(samples[..(Rate / 10)]) * 5f, 415f, 450f);
        Assert.InRange(TestClips.ZeroCrossings(samples[^(Rate / 10)..]) * 5f, 210f, 235f);
    }

    [Fact]
    public void A_rendered_loop_cannot_be_written_to_any_more()
    {
        var song = new Sequencer(bpm: 120f, bars: 1);
        song.Render();

        Assert.Throws<InvalidOperationException>(() => song.Note(Organ, 0, 69, 1f));
        Assert.Throws<InvalidOperationException>(() => song.Render());
    }
}
