/*
 * Tests the gain ramps of the mixer by pulling samples straight out of AudioSystem.MixInto,
 * without stepping the host. The clips are mostly constant, so a difference between neighbouring
 * samples comes from a ramp or a click and not from the sound. Each test notes the settled level,
 * changes something, mixes long enough for the ramp to end, and checks with LargestStep that no
 * sample moved further than a linear ramp allows. Order matters: every mix moves the voices on, so
 * a buffer continues where the last one ended.
 */
using Engine.Audio;
using Engine.Backends;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

/// <summary>The mixer's fades: music fades in and crossfades, a hold or a stop ramps instead of clicking.</summary>
public sealed class AudioFadeTests : IDisposable
{
    private const float Fade = 0.1f;
    private const float Level = 0.5f;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    private AudioSystem Audio => _h.Host.Audio;

    private static int FadeSamples => Signal.ToSamples(Fade);

    private static int DeclickSamples => Signal.ToSamples(AudioSystem.DeclickSeconds);

    /// <summary>
    /// Loops, so the clip's end cannot cause a silence or a step of its own during a test.
    /// </summary>
    private AudioSource Music() => _h.Host.Spawn("music").Add<AudioSource>(s =>
    {
        s.Loop = true;
        s.FadeSeconds = Fade;
        s.Clip = TestClips.Constant("day", Level, seconds: 3f);
    });

    private float[] Mix(int samples)
    {
        var buffer = new float[samples];
        Audio.MixInto(buffer);
        return buffer;
    }

    /// <summary>
    /// Finds the biggest jump between neighbouring samples. The last sample of the previous buffer
    /// is passed in as before, so a click right at the seam counts too: for [0.1, 0.3] after 0 the
    /// steps are 0.1 and 0.2, and the result is 0.2. The mix must hold at least one sample.
    /// </summary>
    private static float LargestStep(float[] mix, float before)
    {
        var largest = MathF.Abs(mix[0] - before);
        for (var i = 1; i < mix.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(mix[i] - mix[i - 1]));
        return largest;
    }

    [Fact]
    public void Music_fades_in_crossfades_into_the_next_track_and_fades_out_when_stopped()
    {
        var music = Music();
        music.Play();
        // One and a half fades: the ramp ends after two thirds of the buffer, and the last sample
        // shows the settled level.
        var start = Mix(FadeSeconds(1.5f));
        // Measured and not taken from Level, so the checks do not depend on the gain the mixer
        // applies.
        var full = start[^1];

        Assert.InRange(start[0], 0f, full / 100f);
        // A linear fade moves by full / FadeSamples per sample; the 5 percent on top leaves room
        // for rounding.
        Assert.InRange(LargestStep(start, 0f), 0f, full / FadeSamples * 1.05f);

        // From +level to -level: a cut would jump by twice the level in one sample.
        music.Clip = TestClips.Constant("night", -Level, seconds: 3f);
        music.Play();
        var crossfade = Mix(FadeSeconds(1.5f));

        // The old track's voice is dropped once it has faded out, which leaves only the new one.
        Assert.Equal(1, music.VoiceCount);
        // The way from +full to -full is twice as long in the same time, so twice the step is
        // allowed.
        Assert.InRange(LargestStep(crossfade, full), 0f, 2f * full / FadeSamples * 1.05f);
        Assert.Equal(-full, crossfade[^1], precision: 5);

        music.Stop();
        var end = Mix(FadeSeconds(1.5f));

        Assert.False(music.IsPlaying);
        Assert.InRange(LargestStep(end, -full), 0f, full / FadeSamples * 1.05f);
        Assert.Equal(0f, end[^1]);
        Assert.Equal(0, Audio.VoiceCount);
    }

    [Fact]
    public void A_held_voice_ramps_out_and_back_in_and_goes_on_where_it_was()
    {
        var world = _h.Host.Spawn("world").Add<AudioSource>();
        world.PlayOneShot(TestClips.Constant("rain", Level, seconds: 3f));
        var full = Mix(64)[^1];

        // The hold is set between two mixes and must not cut in at the start of the next one: the
        // voice ramps to 0 within DeclickSamples, and the rest of the buffer is silent.
        Audio.ListenerPaused = true;
        var held = Mix(DeclickSamples * 3);
        // Read before the pause is lifted, as the state would be gone by the asserts.
        var heldAt = world.IsHeld;
        Audio.ListenerPaused = false;
        var resumed = Mix(DeclickSamples * 3);

        Assert.True(heldAt);
        Assert.InRange(LargestStep(held, full), 0f, full / DeclickSamples * 1.05f);
        Assert.Equal(0f, held[^1]);
        Assert.InRange(LargestStep(resumed, 0f), 0f, full / DeclickSamples * 1.05f);
        Assert.Equal(full, resumed[^1], precision: 5);
        Assert.True(world.IsPlaying);
    }

    [Fact]
    public void Without_a_fade_the_main_clip_starts_at_once_and_a_stop_still_ramps_out()
    {
        var source = _h.Host.Spawn("plain").Add<AudioSource>(s => s.Clip = TestClips.Constant("tone", Level));
        source.Play();
        // A single sample is enough here: it must already be audible, since no fade was asked for.
        var full = Mix(1)[0];

        source.Stop();
        var end = Mix(DeclickSamples * 2);

        Assert.True(full > 0f);
        Assert.InRange(LargestStep(end, full), 0f, full / DeclickSamples * 1.05f);
        Assert.Equal(0f, end[^1]);
    }

    [Fact]
    public void A_long_clip_keeps_16_bit_samples_and_mixes_as_its_float_form()
    {
        // One second over the limit, so that the clip is stored in its compact form.
        var wave = new float[Signal.ToSamples(AudioClip.CompactSeconds + 1f)];
        for (var i = 0; i < wave.Length; i++)
            wave[i] = 0.8f * MathF.Sin(i * 0.05f);
        var clip = new AudioClip("long", wave);
        Assert.Equal(wave.Length, clip.SoundSampleCount);
        // One step of a 16-bit sample is 1/32767, the most that the conversion may be off.
        Assert.True(MathF.Abs(clip.Samples[1000] - wave[1000]) <= 1f / 32767f);

        var source = _h.Host.Spawn("music").Add<AudioSource>(s => s.Clip = clip);
        source.Play();
        var mix = Mix(4000);

        // After the start's declick ramp the mix follows the float wave to 16-bit precision.
        var gain = mix[3000] / wave[3000];
        for (var i = 2000; i < 4000; i++)
            Assert.True(MathF.Abs(mix[i] - wave[i] * gain) < 1e-3f, $"sample {i}");
    }

    [Fact]
    public void The_mixer_allocates_nothing_while_music_crossfades()
    {
        var music = Music();
        // The longer fade outlasts the sixteen buffers mixed below, so the crossfade is running
        // during the whole measurement.
        music.FadeSeconds = 1f;
        music.Play();
        var buffer = new float[1024];
        // Mixed once before counting, to keep first-use allocations out of the result.
        Audio.MixInto(buffer);
        music.Clip = TestClips.Constant("night", -Level, seconds: 3f);
        music.Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 16; i++)
            Audio.MixInto(buffer);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(buffer[^1], -Level, Level);
    }

    /// <summary>
    /// A fade that is too long or negative is clamped to the nearest limit, while NaN and infinity
    /// are ignored and leave the 0.12 set before.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(100f, AudioSource.MaxFadeSeconds)]
    [InlineData(float.NaN, 0.12f)]               // not a number: the fade stays what it was
    [InlineData(float.PositiveInfinity, 0.12f)]
    public void The_fade_stays_between_none_and_its_longest(float asked, float kept)
    {
        var source = _h.Host.Spawn("s").Add<AudioSource>(s => s.FadeSeconds = 0.12f);

        source.FadeSeconds = asked;

        Assert.Equal(kept, source.FadeSeconds);
    }

    /// <summary>
    /// Gives a length in samples, not seconds, for a number of fades; the fraction is cut off, so
    /// 1.5 fades of 2205 samples make 3307.
    /// </summary>
    private static int FadeSeconds(float fades) => (int)(FadeSamples * fades);
}
