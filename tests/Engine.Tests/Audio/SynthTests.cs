/*
 * Checks the synthesiser by measuring what it renders: zero crossings for pitch, Rms and Power for
 * energy, Loudness for how loud a sound reads. Many tests feed one operation a signal of known
 * content, such as a sine or a silence filled with 1, so that the result shows that operation
 * alone. Filters and Gain change the signal they are called on, so a test has to measure or copy
 * the samples beforehand if it needs the earlier state.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = AudioClip.SampleRate;

    [Theory]
    [InlineData(1f, 0f, 22050, 1f)]
    [InlineData(0.025f, 0f, 551, 0.025f)]
    [InlineData(2f, 60f, 22050 * 62, 62f)]   // music meant to sound once: the silence counts, costs nothing
    [InlineData(0f, 0.5f, 11025, 0.5f)]
    public void A_clip_lasts_its_samples_plus_its_trailing_silence(float seconds, float silence, int samples, float length)
    {
        var clip = Synth.Render(Tone.Sine(440f), seconds).ToClip("c", trailingSilence: silence);

        // SampleCount includes the trailing silence, while Samples holds only what was rendered:
        // the 62 s clip stores 2 s. Fractions are rounded, so 0.025 s is 551.25 and gives 551.
        Assert.Equal(samples, clip.SampleCount);
        Assert.Equal(length, clip.Length, precision: 3);
        Assert.Equal((int)MathF.Round(seconds * Rate), clip.Samples.Length);
    }

    [Theory]
    [InlineData(441f, 0.5f)]
    [InlineData(1000f, 0.25f)]
    [InlineData(220f, 0.125f)]
    [InlineData(2000f, 0.5f)]
    public void A_square_wave_crosses_zero_twice_a_period_whatever_its_duty(float hz, float duty)
    {
        var wave = Synth.Render(Tone.Square(hz, duty), 1f);

        // The duty moves the falling edge within the period but adds no crossing. The margin of 2
        // covers the ends of the signal.
        Assert.InRange(TestClips.ZeroCrossings(wave.Samples), 2 * hz - 2, 2 * hz + 2);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_oscillator_plays_its_frequency_at_full_level(Waveform wave)
    {
        var tone = Synth.Render(new Tone(wave, 300f), 1f);

        // One second of 300 Hz has 600 crossings. The peak may fall a little short of 1, since no
        // sample has to land on the crest, but may not pass it.
        Assert.InRange(TestClips.ZeroCrossings(tone.Samples), 598, 602);
        Assert.InRange(tone.Peak, 0.97f, 1f);
    }

    [Theory]
    [InlineData(Sweep.Linear, 300f, 600f)]
    [InlineData(Sweep.Exponential, 300f, 600f)]
    [InlineData(Sweep.Exponential, 600f, 200f)]
    public void A_sweep_starts_and_ends_at_its_frequencies(Sweep sweep, float from, float to)
    {
        var wave = Synth.Render(Tone.Square(from).To(to, sweep), 1f).Samples;
        // In a twentieth of a second, crossings x 10 give hertz: 600 Hz makes 30 periods, 60
        // crossings. One crossing thus counts for 10 Hz and the pitch moves within the window,
        // hence the wide ranges.
        var window = Rate / 20;

        var start = TestClips.ZeroCrossings(wave[..window]) * 10f;
        var end = TestClips.ZeroCrossings(wave[^window..]) * 10f;

        Assert.InRange(start, from * 0.9f, from * 1.12f);
        Assert.InRange(end, to * 0.9f, to * 1.1f);
    }

    [Fact]
    public void Half_way_through_an_exponential_sweep_sits_at_the_middle_pitch_not_the_middle_hertz()
    {
        // To is called without a sweep here, so this also pins that the default is the exponential
        // one.
        var wave = Synth.Render(Tone.Sine(200f).To(800f), 1f).Samples;
        var middle = wave[(Rate / 2 - Rate / 20)..(Rate / 2 + Rate / 20)];

        // 400 Hz is the pitch half way between 200 and 800; the linear middle would be 500.
        Assert.InRange(TestClips.ZeroCrossings(middle) * 5f, 380f, 420f);
    }

    [Fact]
    public void Vibrato_wobbles_the_pitch_around_its_frequency()
    {
        var wave = Synth.Render(Tone.Sine(200f).WithVibrato(rate: 5f, depth: 0.15f), 1f).Samples;
        var fastest = 0f;
        var slowest = float.MaxValue;
        // A vibrato cycle at 5 Hz lasts 0.2 s, which is four windows, so some windows lie near the
        // extremes of 200 x 1.15 = 230 Hz and 200 x 0.85 = 170 Hz. Over the full second the wobble
        // cancels out, leaving the 400 crossings of a plain 200 Hz.
        for (var at = 0; at + Rate / 20 <= wave.Length; at += Rate / 20)
        {
            var hz = TestClips.ZeroCrossings(wave.Slice(at, Rate / 20)) * 10f;
            fastest = MathF.Max(fastest, hz);
            slowest = MathF.Min(slowest, hz);
        }

        Assert.InRange(TestClips.ZeroCrossings(wave), 396, 404);
        Assert.InRange(fastest, 215f, 240f);
        Assert.InRange(slowest, 160f, 185f);
    }

    [Theory]
    [InlineData("adsr")]
    [InlineData("pluck")]
    [InlineData("release longer than the sound")]
    [InlineData("decay")]
    [InlineData("decay longer than the sound")]
    [InlineData("fade out")]
    public void Every_envelope_ends_in_silence_so_a_sound_never_stops_with_a_click(string envelope)
    {
        // A square stays near full level throughout, so any level the envelope leaves at the end
        // would show. The 5 s release and the 10 s decay cannot run out within this half second
        // and must reach zero all the same.
        var tone = Synth.Render(Tone.Square(440f), 0.5f);
        var shaped = (envelope switch
        {
            "adsr" => tone.Shape(new Adsr(0.05f, 0.1f, 0.5f, 0.2f)),
            "pluck" => tone.Shape(Adsr.Pluck(decay: 0.1f)),
            "release longer than the sound" => tone.Shape(new Adsr(0f, 0f, 1f, 5f)),
            "decay" => tone.Decay(0.3f),
            "decay longer than the sound" => tone.Decay(10f),
            _ => tone.FadeOut(0.1f),
        }).Samples;

        Assert.Equal(0f, shaped[^1]);
        // The sample before the last has to be nearly silent too, so the level glides into zero
        // and does not drop to it in one step.
        Assert.InRange(MathF.Abs(shaped[^2]), 0f, 0.02f);
    }

    [Fact]
    public void An_adsr_rises_falls_to_its_sustain_and_holds_it_until_the_release()
    {
        // With every sample at 1, the shaped signal is the envelope itself.
        var level = Synth.Silence(1f);
        level.Samples.Fill(1f);
        var env = level.Shape(new Adsr(0.1f, 0.1f, 0.4f, 0.2f)).Samples;

        // Half way through the attack the level is 0.5, and half way through the decay from 1 to
        // 0.4 it is 0.7. The release takes the last 0.2 s of the sound, so at 0.9 s it has fallen
        // half way from 0.4 to 0.
        Assert.Equal(0.5f, env[(int)(0.05f * Rate)], precision: 2);
        Assert.Equal(1f, env[(int)(0.1f * Rate)], precision: 2);
        Assert.Equal(0.7f, env[(int)(0.15f * Rate)], precision: 2);
        Assert.Equal(0.4f, env[(int)(0.5f * Rate)], precision: 3);
        Assert.Equal(0.2f, env[(int)(0.9f * Rate)], precision: 2);
    }

    [Fact]
    public void A_decay_falls_sixty_decibels_over_its_time()
    {
        // The signal is twice as long as the decay, which keeps the reading at 1 s clear of the
        // silence forced at the very end. Sixty decibels are a factor of 1000, so about 0.001 is
        // expected there.
        var level = Synth.Silence(2f);
        level.Samples.Fill(1f);
        var env = level.Decay(1f).Samples;

        Assert.Equal(1f, env[0], precision: 3);
        Assert.InRange(env[Rate], 0.0005f, 0.0015f);
    }

    [Fact]
    public void Tremolo_dips_the_level_by_its_depth()
    {
        var level = Synth.Silence(1f);
        level.Samples.Fill(1f);
        // A depth of 0.6 lowers the level to 1 - 0.6 = 0.4 at most. One second holds four cycles,
        // so both extremes are reached.
        var env = level.Tremolo(rate: 4f, depth: 0.6f).Samples.ToArray();

        Assert.Equal(0.4f, env.Min(), precision: 2);
        Assert.Equal(1f, env.Max(), precision: 2);
    }

    [Fact]
    public void Noise_with_the_same_seed_is_the_same_and_another_seed_is_not()
    {
        var a = Synth.Noise(0.1f, seed: 5).Samples.ToArray();
        var b = Synth.Noise(0.1f, seed: 5).Samples.ToArray();
        var c = Synth.Noise(0.1f, seed: 6).Samples.ToArray();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(TestClips.Rms(a), 0.5f, 0.65f);   // white noise over -1..1 has an rms of 1/sqrt(3)
    }

    [Theory]
    [InlineData("low-pass", 200f, true)]
    [InlineData("low-pass", 6000f, false)]
    [InlineData("high-pass", 200f, false)]
    [InlineData("high-pass", 6000f, true)]
    [InlineData("band-pass", 1000f, true)]
    [InlineData("band-pass", 150f, false)]
    [InlineData("band-pass", 7000f, false)]
    public void A_filter_lets_its_band_through_and_cuts_the_rest(string filter, float hz, bool passes)
    {
        var tone = Synth.Render(Tone.Sine(hz), 0.5f);
        // Taken before the switch, because the filter overwrites the samples of this same tone.
        var before = TestClips.Rms(tone.Samples);
        _ = filter switch
        {
            "low-pass" => tone.LowPass(1000f),
            "high-pass" => tone.HighPass(1000f),
            _ => tone.BandPass(1000f, q: 2f),
        };
        // The first tenth of a second is left out, so the filter's settling does not count as
        // sound let through.
        var ratio = TestClips.Rms(tone.Samples[(Rate / 10)..]) / before;

        if (passes)
            Assert.InRange(ratio, 0.8f, 1.1f);
        else
            Assert.InRange(ratio, 0f, 0.15f);
    }

    [Fact]
    public void A_swept_band_pass_follows_its_centre_from_start_to_end()
    {
        // The centre moves from 400 to 4000 Hz, so the low tone must be loud early and the high
        // one late. The early reading uses the second tenth, past the filter's settling.
        var low = Synth.Render(Tone.Sine(400f), 1f).BandPass(400f, 4000f, q: 3f).Samples;
        var high = Synth.Render(Tone.Sine(4000f), 1f).BandPass(400f, 4000f, q: 3f).Samples;
        var tenth = Rate / 10;

        Assert.True(TestClips.Rms(low[tenth..(2 * tenth)]) > 4 * TestClips.Rms(low[^tenth..]));
        Assert.True(TestClips.Rms(high[^tenth..]) > 4 * TestClips.Rms(high[tenth..(2 * tenth)]));
    }

    [Fact]
    public void Mixing_adds_sounds_that_start_together_and_concat_plays_them_one_after_another()
    {
        var a = Synth.Silence(0.1f);
        a.Samples.Fill(0.25f);
        var b = Synth.Silence(0.3f);
        b.Samples.Fill(0.5f);

        var mix = Synth.Mix(a, b).Samples;
        // The same a and b are used again, so Mix has to leave its inputs as they were; otherwise
        // the 0.25 expected from a would be wrong here.
        var row = Synth.Concat(a, b).Samples;

        // The longer sound sets the length of the mix: 0.25 + 0.5 for the first 0.1 s, then b
        // alone.
        Assert.Equal(Rate * 3 / 10, mix.Length);
        Assert.Equal(0.75f, mix[10]);
        Assert.Equal(0.5f, mix[^1]);
        Assert.Equal(Rate * 4 / 10, row.Length);
        Assert.Equal(0.25f, row[Rate / 10 - 1]);
        Assert.Equal(0.5f, row[Rate / 10]);
    }

    [Fact]
    public void Adding_a_sound_later_grows_the_signal_to_hold_it()
    {
        var click = Synth.Silence(0.1f);
        click.Samples.Fill(1f);

        // The click starts just where the signal ends, so 0.1 s grows to 0.2 s with silence in the
        // first half.
        var sound = Synth.Silence(0.1f).Add(click, atSeconds: 0.1f, gain: 0.5f).Samples;

        Assert.Equal(Rate / 5, sound.Length);
        Assert.Equal(0f, sound[Rate / 20]);
        Assert.Equal(0.5f, sound[^1]);
    }

    [Fact]
    public void A_clip_made_from_a_signal_keeps_its_samples_when_the_signal_is_reused()
    {
        var signal = Synth.Render(Tone.Sine(440f), 0.1f);
        var before = signal.Samples.ToArray();

        var clip = signal.ToClip("tone");
        // Gain silences the signal's own samples, so a clip that shared them would turn to zeros.
        signal.Gain(0f);

        Assert.Equal(before, clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(Waveform.Square, 880f, 0.5f)]
    [InlineData(Waveform.Square, 1760f, 0.25f)]
    [InlineData(Waveform.Square, 440f, 0.125f)]
    [InlineData(Waveform.Square, 3000f, 0.5f)]
    [InlineData(Waveform.Saw, 880f, 0.5f)]
    [InlineData(Waveform.Saw, 1760f, 0.5f)]
    public void Squares_and_saws_are_band_limited_and_pulses_carry_no_dc(Waveform wave, float hz, float duty)
    {
        var tone = Synth.Render(new Tone(wave, hz) { Duty = duty }, 1f).Samples.ToArray();

        // Total power is the rms squared. Taking away the power at each multiple of hz below half
        // the sample rate leaves what lies off pitch, such as aliases and any constant offset.
        var total = TestClips.Rms(tone) * TestClips.Rms(tone);
        var harmonics = 0.0;
        for (var h = 1; h * hz < Rate / 2; h++)
            harmonics += TestClips.Power(tone, h * hz);
        // The floor keeps rounding from passing zero or a negative number to the logarithm. It
        // comes out as -90 dB, which the range below still accepts.
        var offPitch = 10f * MathF.Log10((float)Math.Max(1e-9, (total - harmonics) / total));

        // A naive 880 Hz square folds back about -15 dB of its energy onto off-pitch tones.
        Assert.InRange(offPitch, -100f, -25f);
        // An uncorrected pulse between -1 and 1 with a duty of 0.125 would average 0.125 - 0.875 =
        // -0.75.
        Assert.InRange(tone.Average(), -0.002f, 0.002f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.125f, 0.25f)]
    public void Loudness_follows_the_power_a_sound_carries_not_its_peak(float quieterDuty, float louderDuty)
    {
        // A thin pulse has the same peak swing as a full square and less power, so it reads quieter.
        var thin = Synth.Render(Tone.Square(500f, quieterDuty), 0.5f).Normalize(0.5f).Samples;
        var full = Synth.Render(Tone.Square(500f, louderDuty), 0.5f).Normalize(0.5f).Samples;
        var sine = Synth.Render(Tone.Sine(1000f), 1f).Samples;

        Assert.True(Loudness.Whole(thin) <= Loudness.Whole(full) + 0.01f);
        // A full-level sine has a mean square of 0.5, which is about -3 dB.
        Assert.InRange(Loudness.Whole(sine), -3.2f, -2f);
        // Silence has no logarithm, so it gets a fixed value of its own.
        Assert.Equal(Loudness.Silent, Loudness.Whole(new float[100]));
    }

    [Theory]
    [InlineData(0.2f, 1f)]     // longer than the loudness window: heard at its full level
    [InlineData(0.01f, 0.2f)]  // a fifth of the window: heard about 7 dB quieter
    public void The_loudest_moment_of_a_short_blip_counts_as_padded_with_silence(float seconds, float share)
    {
        var blip = Synth.Render(Tone.Sine(1000f), seconds).Samples;
        var held = Synth.Render(Tone.Sine(1000f), 1f).Samples;

        // Padding spreads the blip's power over the window: a share of 0.2 is 10 x log10(0.2),
        // about -7 dB, and a share of 1 is 0 dB. Precision 0 compares whole decibels.
        Assert.Equal(10f * MathF.Log10(share), Loudness.Loudest(blip) - Loudness.Whole(held), precision: 0);
    }

    [Theory]
    [InlineData(LoudnessMeasure.Whole, -20f)]
    [InlineData(LoudnessMeasure.Loudest, -14f)]
    public void Levelling_meets_the_loudness_asked_for(LoudnessMeasure measure, float target)
    {
        // The low gain at the end makes the sound far quieter than either target, so Level has to
        // raise it.
        var tone = Synth.Render(Tone.Triangle(300f), 0.5f).Shape(Adsr.Pluck(decay: 0.2f, sustain: 0.3f)).Gain(0.05f);

        var levelled = tone.Level(target, measure).Samples;

        var loudness = measure == LoudnessMeasure.Whole ? Loudness.Whole(levelled) : Loudness.Loudest(levelled);
        Assert.Equal(target, loudness, precision: 1);
    }

    [Fact]
    public void A_sound_too_spiky_for_its_loudness_stops_at_the_peak_ceiling_and_silence_stays_silent()
    {
        var click = Synth.Silence(0.5f);
        // One sample of 0.1 in half a second carries almost no power. Reaching -3 dB would take a
        // peak far over full scale, so the ceiling decides, while pure silence has no gain that
        // could reach its target and stays at 0.
        click.Samples[100] = 0.1f;

        Assert.Equal(Signal.PeakCeiling, click.Level(-3f, LoudnessMeasure.Whole).Peak, precision: 5);
        Assert.Equal(0f, Synth.Silence(0.5f).Level(-10f, LoudnessMeasure.Loudest).Peak);
    }

    [Fact]
    public void Taking_the_dc_off_leaves_both_ends_where_they_were()
    {
        // Three periods of 60 Hz fit in 0.05 s, and the decay makes the first, positive half-wave
        // outweigh what follows, which gives the sound a mean above zero to take off.
        var thump = Synth.Render(Tone.Sine(60f), 0.05f).Decay(0.05f);
        var before = thump.Samples.ToArray();

        var after = thump.RemoveDc().Samples.ToArray();

        Assert.True(before.Average() > 0.01f, $"mean {before.Average()}");
        Assert.InRange(after.Average(), -1e-4f, 1e-4f);
        // The ends are compared exactly. Subtracting the mean from every sample would shift both
        // by more than 0.01 and could bring back a click, so the correction has to vanish there.
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[^1], after[^1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-0.25f)]
    public void A_square_with_a_duty_outside_zero_to_one_is_refused(float duty)
    {
        // Both limits are refused as well: at a duty of 0 or 1 the wave would never switch.
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Render(Tone.Square(440f, duty), 0.1f));
    }
}
