namespace Engine.Audio;

/// <summary>Pitch names for music: "A4" is MIDI 69 at 440 Hz, "C4" is 60; sharps as "#", flats as
/// "b" ("Bb3"). Chord symbols are a root and a quality: "C", "Am", "G7", "Bdim".</summary>
public static class Note
{
    private static readonly int[] Major = [0, 4, 7];
    private static readonly int[] Minor = [0, 3, 7];
    private static readonly int[] Dominant = [0, 4, 7, 10];
    private static readonly int[] MinorSeventh = [0, 3, 7, 10];
    private static readonly int[] Diminished = [0, 3, 6];

    /// <summary>The MIDI number of a note name with its octave. Throws <see cref="FormatException"/>
    /// for anything else.</summary>
    public static int Midi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var at = 0;
        var pitch = PitchClass(name, ref at);
        if (at >= name.Length || !int.TryParse(name.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' is not a note name like C4 or Bb3.");
        return (octave + 1) * 12 + pitch;
    }

    /// <summary>Hertz of a MIDI note, equal temperament at A4 = 440 Hz.</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Hertz of a note name.</summary>
    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI notes of a chord with its root in an octave, lowest first.</summary>
    public static int[] Chord(string symbol, int octave)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var at = 0;
        var root = (octave + 1) * 12 + PitchClass(symbol, ref at);
        var steps = symbol[at..] switch
        {
            "" => Major,
            "m" => Minor,
            "7" => Dominant,
            "m7" => MinorSeventh,
            "dim" => Diminished,
            _ => throw new FormatException($"'{symbol}' is not a chord like C, Am, G7, Am7 or Bdim."),
        };
        return steps.Select(s => root + s).ToArray();
    }

    private static int PitchClass(string text, ref int at)
    {
        if (text.Length == 0)
            throw new FormatException("An empty note name.");
        var pitch = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{text}' does not start with a note letter A to G."),
        };
        at = 1;
        if (at < text.Length && text[at] == '#')
        {
            pitch++;
            at++;
        }
        else if (at < text.Length && text[at] == 'b')
        {
            pitch--;
            at++;
        }
        return pitch;
    }
}
