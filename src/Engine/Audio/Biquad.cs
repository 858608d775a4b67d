/*
 * Filters a signal sample by sample: Tune turns a shape, frequency and q into five coefficients,
 * and Process applies them with two delay values kept between calls, so each signal needs its own
 * tuned copy.
 */
namespace Engine.Audio;

/// <summary>A second-order filter (the usual cookbook shapes), run in transposed direct form II.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Tune leaves these alone, so retuning mid-signal keeps the filter's history.
    /// </summary>
    private float _z1, _z2;

    public void Tune(FilterKind kind, float hz, float q, float shelfDecibels = 0f)
    {
        // Past about 0.45 of the sample rate the coefficients fold back; keep below it.
        var f = Math.Clamp(hz, 10f, AudioClip.SampleRate * 0.45f);
        var w0 = 2f * MathF.PI * f / AudioClip.SampleRate;
        var cos = MathF.Cos(w0);
        var alpha = MathF.Sin(w0) / (2f * MathF.Max(q, 0.05f));
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            case FilterKind.HighShelf:
                // Dividing by 40 gives the square root of the gain: 4 dB makes a about 1.259, and
                // the highest frequencies gain a * a, about 1.585.
                TuneShelf(cos, alpha, MathF.Pow(10f, shelfDecibels / 40f));
                return;
            default:
                // BandPass comes here; its gain is 1 at the clamped frequency, whatever the q.
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }
        var a0 = 1f + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    private void TuneShelf(float cos, float alpha, float a)
    {
        var root = 2f * MathF.Sqrt(a) * alpha;
        var a0 = a + 1f - (a - 1f) * cos + root;
        _b0 = a * (a + 1f + (a - 1f) * cos + root) / a0;
        _b1 = -2f * a * (a - 1f + (a + 1f) * cos) / a0;
        _b2 = a * (a + 1f + (a - 1f) * cos - root) / a0;
        _a1 = 2f * (a - 1f - (a + 1f) * cos) / a0;
        _a2 = (a + 1f - (a - 1f) * cos - root) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        // Needs the previous sample's _z2, so it must run before the next line overwrites it.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
