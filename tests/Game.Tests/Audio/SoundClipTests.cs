using Engine.Audio;

namespace Game.Tests.Audio;

/// <summary>Every clip rendered through its recipe once, for all the cases below.</summary>
public sealed class RenderedSounds
{
    private readonly AudioLibrary _library = new();

    public RenderedSounds()
    {
        SoundRecipes.AddTo(_library);
        _library.BuildAll();
    }

    public AudioClip this[Enum_音效 id] => _library.Get(id.ToString());
}

/// <summary>What every clip sounds like once made: levelled by loudness within its kind, under the peak
/// ceiling, without DC, ending (or looping) without a click, and audible on a small speaker.</summary>
public sealed class SoundClipTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    public enum Kind { Loop, Once, World, Interface }

    private const float LoopBand = 1f;          // every loop within 2 dB of every other
    private const float EffectBand = 3f;
    private const float SmallSpeakerLoss = 10f; // decibels a clip may lose on a speaker with no bass

    private static float[] Samples(AudioClip clip) => clip.Samples.ToArray();

    [Theory]
    [InlineData(Enum_音效.主界面_BGM, Kind.Loop)]
    [InlineData(Enum_音效.室内_BGM, Kind.Loop)]
    [InlineData(Enum_音效.都市_BGM, Kind.Loop)]
    [InlineData(Enum_音效.自行车_BGM, Kind.Loop)]
    [InlineData(Enum_音效.BOSS战_BGM, Kind.Loop)]
    [InlineData(Enum_音效.通关_BGM, Kind.Once)]
    [InlineData(Enum_音效.失败_BGM, Kind.Once)]
    [InlineData(Enum_音效.小明_移动, Kind.World)]
    [InlineData(Enum_音效.小明_跳跃, Kind.World)]
    [InlineData(Enum_音效.小明_落地, Kind.World)]
    [InlineData(Enum_音效.小明_举起试卷, Kind.World)]
    [InlineData(Enum_音效.小明_试卷打开, Kind.Interface)]
    [InlineData(Enum_音效.小明_完成修改, Kind.Interface)]
    [InlineData(Enum_音效.小明_举起, Kind.World)]
    [InlineData(Enum_音效.小明_投掷, Kind.World)]
    [InlineData(Enum_音效.瓜摊老板_交互, Kind.Interface)]
    [InlineData(Enum_音效.刘Borvik_交互, Kind.Interface)]
    [InlineData(Enum_音效.自行车_跳跃, Kind.World)]
    [InlineData(Enum_音效.自行车_落地, Kind.World)]
    [InlineData(Enum_音效.自行车_被撞击, Kind.World)]
    [InlineData(Enum_音效.场景_汽车驶过, Kind.World)]
    [InlineData(Enum_音效.南山校长_脚步, Kind.World)]
    [InlineData(Enum_音效.南山校长_蓄力, Kind.World)]
    [InlineData(Enum_音效.南山校长_起跳, Kind.World)]
    [InlineData(Enum_音效.南山校长_受击, Kind.World)]
    [InlineData(Enum_音效.南山校长_眩晕, Kind.World)]
    [InlineData(Enum_音效.UI_点击, Kind.Interface)]
    public void Every_clip_sits_in_its_kinds_loudness_band_under_the_ceiling_without_dc_or_a_click(Enum_音效 id, Kind kind)
    {
        var clip = sounds[id];
        var s = Samples(clip);

        var (loudness, target, band) = kind switch
        {
            Kind.Loop or Kind.Once => (Loudness.Whole(s), SoundLevels.Music, LoopBand),
            Kind.World => (Loudness.Loudest(s), SoundLevels.World, EffectBand),
            _ => (Loudness.Loudest(s), SoundLevels.Interface, EffectBand),
        };
        Assert.InRange(loudness, target - band, target + band);
        Assert.InRange(s.Max(MathF.Abs), 0.05f, Signal.PeakCeiling + 1e-4f);
        Assert.InRange(s.Average(x => (double)x), -0.002, 0.002);
        Assert.InRange(SpeakerLoss(s), -1f, SmallSpeakerLoss);

        if (kind == Kind.Loop)
        {
            Assert.InRange(ShareBelow40Hz(s), 0f, 0.03f);
            Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, LargestStepAround(s, 0) + 1e-3f);
        }
        else
        {
            // An effect, or a piece that plays once, stops at silence.
            Assert.InRange(MathF.Abs(s[^1]), 0f, 1e-3f);
        }
    }

    [Fact]
    public void The_dazed_tweets_are_three_sounds_with_silence_between_them()
    {
        var s = Samples(sounds[Enum_音效.南山校长_眩晕]);
        var window = AudioClip.SampleRate / 200;   // 5 ms
        var levels = Enumerable.Range(0, s.Length / window)
            .Select(w => Rms(s.AsSpan(w * window, window))).ToArray();
        var loud = levels.Max();

        var bursts = 0;
        var sounding = false;
        foreach (var level in levels)
        {
            if (!sounding && level > loud * 0.3f)
                bursts++;
            // A burst counts as over only once it has fallen well below a tweet.
            sounding = sounding ? level > loud * 0.01f : level > loud * 0.3f;
        }

        Assert.Equal(3, bursts);
    }

    [Theory]
    [InlineData(Enum_音效.自行车_BGM)]
    [InlineData(Enum_音效.BOSS战_BGM)]
    public void The_ride_and_boss_loops_have_a_second_section_that_is_not_the_first_again(Enum_音效 id)
    {
        var s = Samples(sounds[id]);
        var half = s.Length / 2;

        Assert.True(s.Length / (float)AudioClip.SampleRate >= 25f, $"{id} lasts {s.Length / (float)AudioClip.SampleRate:0.0} s");
        Assert.InRange(Correlation(s.AsSpan(0, half), s.AsSpan(half, half)), -1f, 0.7f);
    }

    // Loudness lost through a speaker that gives nothing below about 300 Hz (a laptop's, a phone's).
    private static float SpeakerLoss(float[] s)
    {
        var small = Synth.Silence(s.Length / (float)AudioClip.SampleRate);
        s.AsSpan(0, Math.Min(s.Length, small.SampleCount)).CopyTo(small.Samples);
        small.HighPass(300f).HighPass(300f);
        return Loudness.Whole(s) - Loudness.Whole(small.Samples);
    }

    private static float ShareBelow40Hz(float[] s)
    {
        var low = Synth.Silence(s.Length / (float)AudioClip.SampleRate);
        s.AsSpan(0, Math.Min(s.Length, low.SampleCount)).CopyTo(low.Samples);
        low.LowPass(40f).LowPass(40f);
        return Energy(low.Samples) / Energy(s);
    }

    // The loudest step between neighbouring samples within 5 ms either side of a point of a loop.
    private static float LargestStepAround(float[] s, int at)
    {
        var largest = 0f;
        for (var d = -110; d < 110; d++)
        {
            var i = ((at + d) % s.Length + s.Length) % s.Length;
            var j = (i + 1) % s.Length;
            if (j != at)
                largest = MathF.Max(largest, MathF.Abs(s[j] - s[i]));
        }
        return largest;
    }

    private static float Energy(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s)
            sum += x * (double)x;
        return (float)sum;
    }

    private static float Rms(ReadOnlySpan<float> s) => MathF.Sqrt(Energy(s) / s.Length);

    private static float Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var dot = 0.0;
        for (var i = 0; i < a.Length; i++)
            dot += a[i] * (double)b[i];
        return (float)(dot / Math.Sqrt(Energy(a) * (double)Energy(b)));
    }
}
