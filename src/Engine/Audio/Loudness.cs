namespace Engine.Audio;

/// <summary>How loud a sound is heard, not how high its peaks go: the mean power after a weighting that
/// follows the ear (bass below about 40 Hz counts for little, presence above 2 kHz for a little more),
/// in decibels where a full-scale sine reads about -3.</summary>
public static class Loudness
{
    /// <summary>The window of <see cref="Loudest"/>: about the time the ear needs to hear a sound at its full level.</summary>
    public const float MomentSeconds = 0.05f;

    /// <summary>The reading of silence.</summary>
    public const float Silent = -120f;

    /// <summary>The level of a whole sound (a music loop).</summary>
    public static float Whole(ReadOnlySpan<float> samples)
    {
        var (low, shelf) = Weighting();
        var sum = 0.0;
        foreach (var s in samples)
        {
            var w = shelf.Process(low.Process(s));
            sum += w * (double)w;
        }
        return Decibels(samples.Length > 0 ? sum / samples.Length : 0.0);
    }

    /// <summary>The level of the loudest <see cref="MomentSeconds"/> of a sound (an effect). A sound
    /// shorter than that counts as padded with silence: a short blip is heard quieter than a long one.</summary>
    public static float Loudest(ReadOnlySpan<float> samples)
    {
        var weighted = Weigh(samples);
        var window = Signal.ToSamples(MomentSeconds);
        if (weighted.Length <= window)
            return Decibels(MeanSquare(weighted, 0, weighted.Length) * weighted.Length / window);
        // A running sum slid along one sample at a time.
        var sum = 0.0;
        for (var i = 0; i < window; i++)
            sum += weighted[i] * (double)weighted[i];
        var best = sum;
        for (var i = window; i < weighted.Length; i++)
        {
            sum += weighted[i] * (double)weighted[i] - weighted[i - window] * (double)weighted[i - window];
            best = Math.Max(best, sum);
        }
        return Decibels(best / window);
    }

    /// <summary>Decibels of full scale of a mean square.</summary>
    private static float Decibels(double meanSquare) =>
        meanSquare > 1e-12 ? (float)(10.0 * Math.Log10(meanSquare)) : Silent;

    private static double MeanSquare(float[] samples, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++)
            sum += samples[i] * (double)samples[i];
        return to > from ? sum / (to - from) : 0.0;
    }

    // The usual loudness weighting: a gentle high-pass at 38 Hz and a +4 dB shelf above 1.7 kHz.
    private static (Biquad Low, Biquad Shelf) Weighting()
    {
        var low = default(Biquad);
        low.Tune(FilterKind.HighPass, 38f, 0.5f);
        var shelf = default(Biquad);
        shelf.Tune(FilterKind.HighShelf, 1681f, 0.707f, shelfDecibels: 4f);
        return (low, shelf);
    }

    private static float[] Weigh(ReadOnlySpan<float> samples)
    {
        var (low, shelf) = Weighting();
        var weighted = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            weighted[i] = shelf.Process(low.Process(samples[i]));
        return weighted;
    }
}
