/*
 * Pins how note names turn into MIDI numbers and hertz, how chord symbols turn into MIDI numbers
 * upward from the root, and that malformed text gives a FormatException.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class NoteTests
{
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("Bb3", 58, 233.08f)]
    [InlineData("A#3", 58, 233.08f)]
    [InlineData("F#5", 78, 739.99f)]
    [InlineData("Eb4", 63, 311.13f)]
    [InlineData("C-1", 0, 8.18f)]
    public void A_note_name_gives_its_midi_number_and_frequency(string name, int midi, float hz)
    {
        // Octave numbers change at C and C4 is 60, so Bb3 is 60 - 2 = 58, the same key as A#3.
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(hz, Note.Frequency(name), precision: 1);
    }

    /// <summary>
    /// The octave places the root only: Am in octave 4 is 69, 69 + 3 and 69 + 7, which runs into
    /// octave 5.
    /// </summary>
    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 4, new[] { 69, 72, 76 })]
    [InlineData("Bb", 3, new[] { 58, 62, 65 })]
    [InlineData("Ab", 3, new[] { 56, 60, 63 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    [InlineData("Bdim", 3, new[] { 59, 62, 65 })]
    public void A_chord_symbol_gives_its_notes_from_the_root_up(string symbol, int octave, int[] notes)
    {
        Assert.Equal(notes, Note.Chord(symbol, octave));
    }

    /// <summary>
    /// A bare C is refused for want of an octave, though it is a valid chord symbol.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Something_that_is_not_a_note_name_is_refused(string name)
    {
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    [Fact]
    public void An_unknown_chord_quality_is_refused()
    {
        Assert.Throws<FormatException>(() => Note.Chord("Csus9", 4));
    }
}
