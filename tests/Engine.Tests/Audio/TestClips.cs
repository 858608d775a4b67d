using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, so a mix can be checked by value wherever a voice has got to.</summary>
internal static class TestClips
{
    public static AudioClip Constant(string name, float level, float seconds = 1f, float trailingSilence = 0f)
    {
        var samples = new float[(int)MathF.Round(seconds * AudioClip.SampleRate)];
        Array.Fill(samples, level);
        return new AudioClip(name, samples, trailingSilence);
    }

    /// <summary>Counts sign changes, the cheapest honest measure of a tone's frequency.</summary>
    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                count++;
        }
        return count;
    }

    /// <summary>Mean power at one frequency (Goertzel), on the same scale as the mean square.</summary>
    public static double Power(ReadOnlySpan<float> samples, double hz)
    {
        var c = 2.0 * Math.Cos(2.0 * Math.PI * hz / AudioClip.SampleRate);
        double s1 = 0, s2 = 0;
        foreach (var x in samples)
        {
            var s0 = x + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        var n = (double)samples.Length;
        return 2.0 * (s1 * s1 + s2 * s2 - c * s1 * s2) / (n * n);
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }
}
