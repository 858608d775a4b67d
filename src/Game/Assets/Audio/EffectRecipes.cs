using Engine.Audio;

/// <summary>The sound effects, each a few tones and noises shaped to read as what happens on screen and
/// levelled as a world or an interface sound by the source that plays it.</summary>
internal static class EffectRecipes
{

    /// <summary>A footstep: a 30 ms tap of noise around 800 Hz, a little higher or lower each step. It
    /// repeats all the time, so it sits under the other effects.</summary>
    public static AudioClip 小明_移动(string name) =>
        Synth.Noise(0.03f, seed: 8).BandPass(800f, 1.2f).Shape(new Adsr(0.002f, 0.01f, 0.5f, 0.015f))
            .AsWorld(lean: -2f).ToClip(name, pitchVariation: 0.1f);

    /// <summary>A jump: a square rising 300→600 Hz in 120 ms.</summary>
    public static AudioClip 小明_跳跃(string name) =>
        Synth.Render(Tone.Square(300f).To(600f), 0.12f).Shape(Adsr.Pluck(decay: 0.08f, sustain: 0.5f, release: 0.03f))
            .Gain(0.4f).AsWorld().ToClip(name);

    /// <summary>A landing: a sine thump falling 120→60 Hz in 80 ms, with a scuff of its soles that
    /// still carries on speakers too small for the thump.</summary>
    public static AudioClip 小明_落地(string name) =>
        Synth.Render(Tone.Sine(120f).To(60f), 0.08f).Decay(0.1f).Add(Body(320f, 0.08f, seed: 10)).AsWorld().ToClip(name);

    /// <summary>Paper lifted: two rustles of noise above 2 kHz in 180 ms.</summary>
    public static AudioClip 小明_举起试卷(string name)
    {
        var bump = new Adsr(0.02f, 0.04f, 0.3f, 0.03f);
        return Synth.Concat(
                Synth.Noise(0.09f, seed: 11).HighPass(2000f).Shape(bump),
                Synth.Noise(0.09f, seed: 12).HighPass(2000f).Shape(bump).Gain(0.8f))
            .AsWorld().ToClip(name);
    }

    /// <summary>The paper opens: a 250 ms swish of noise, then a sine chime at 880 Hz.</summary>
    public static AudioClip 小明_试卷打开(string name)
    {
        var swish = Synth.Noise(0.25f, seed: 12).BandPass(900f, 4000f, q: 1.2f).Shape(new Adsr(0.12f, 0f, 1f, 0.12f));
        var chime = Synth.Mix(
            Synth.Render(Tone.Sine(880f), 0.6f).Decay(0.6f),
            Synth.Render(Tone.Sine(1760f), 0.3f).Decay(0.25f).Gain(0.25f));
        return swish.Gain(0.8f).Add(chime, atSeconds: 0.22f).AsInterface().ToClip(name);
    }

    /// <summary>Answers written: three scratches of a pencil, then a triangle at 1320 Hz for 200 ms.</summary>
    public static AudioClip 小明_完成修改(string name)
    {
        var sound = Synth.Silence(0f);
        for (var i = 0; i < 3; i++)
        {
            var scratch = Synth.Noise(0.06f, seed: 130 + i).BandPass(3200f, 2200f, q: 2f).Shape(new Adsr(0.01f, 0.02f, 0.6f, 0.02f));
            sound.Add(scratch, atSeconds: i * 0.09f, gain: 1.2f);
        }
        var done = Synth.Render(Tone.Triangle(1320f), 0.2f).Shape(Adsr.Pluck(decay: 0.15f, sustain: 0.3f, release: 0.05f));
        return sound.Add(done, atSeconds: 0.3f, gain: 0.6f).AsInterface().ToClip(name);
    }

    /// <summary>Lifting something: a square rising 220→330 Hz in 100 ms, with vibrato.</summary>
    public static AudioClip 小明_举起(string name) =>
        Synth.Render(Tone.Square(220f).To(330f).WithVibrato(rate: 28f, depth: 0.04f), 0.1f)
            .Shape(Adsr.Pluck(decay: 0.06f, sustain: 0.6f, release: 0.03f)).AsWorld().ToClip(name);

    /// <summary>A throw: noise through a band sweeping 400→2000 Hz in 200 ms.</summary>
    public static AudioClip 小明_投掷(string name) =>
        Synth.Noise(0.2f, seed: 15).BandPass(400f, 2000f, q: 2f).Shape(new Adsr(0.07f, 0f, 1f, 0.11f)).AsWorld().ToClip(name);

    /// <summary>The melon seller: two low sine pops, 180 then 160 Hz.</summary>
    public static AudioClip 瓜摊老板_交互(string name) =>
        Pop(180f).Add(Pop(160f), atSeconds: 0.13f).AsInterface().ToClip(name);

    /// <summary>Liu: a growling saw at 80 Hz for 300 ms with tremolo, and a thud.</summary>
    public static AudioClip 刘Borvik_交互(string name)
    {
        var growl = Synth.Render(Tone.Saw(80f), 0.3f).LowPass(1400f).Tremolo(rate: 14f, depth: 0.7f)
            .Shape(new Adsr(0.02f, 0.1f, 0.7f, 0.08f));
        var thud = Synth.Render(Tone.Sine(90f).To(40f), 0.18f).Decay(0.18f)
            .Add(Synth.Noise(0.05f, seed: 17).LowPass(400f).Decay(0.05f), gain: 0.8f);
        return growl.Gain(0.7f).Add(thud, atSeconds: 0f).AsInterface().ToClip(name);
    }

    /// <summary>The bicycle's jump: a bright ding of sines at 2 and 3 kHz fading over 400 ms.</summary>
    public static AudioClip 自行车_跳跃(string name) =>
        Synth.Mix(Synth.Render(Tone.Sine(2000f), 0.4f), Synth.Render(Tone.Sine(3000f), 0.4f).Gain(0.6f))
            .Decay(0.4f).AsWorld().ToClip(name);

    /// <summary>The bicycle lands: a sine at 200 Hz wobbling ±30 Hz for 250 ms.</summary>
    public static AudioClip 自行车_落地(string name) =>
        Synth.Render(Tone.Sine(200f).WithVibrato(rate: 18f, depth: 30f / 200f), 0.25f).Decay(0.3f)
            .Add(Body(400f, 0.12f, seed: 19)).AsWorld().ToClip(name);

    /// <summary>The bicycle is hit: a crash of noise low-passed at 1.5 kHz for 300 ms over a square falling 150→80 Hz.</summary>
    public static AudioClip 自行车_被撞击(string name)
    {
        var crash = Synth.Noise(0.3f, seed: 20).LowPass(1500f).Decay(0.3f);
        var drop = Synth.Render(Tone.Square(150f).To(80f), 0.25f).Shape(Adsr.Pluck(decay: 0.2f, sustain: 0.3f, release: 0.05f));
        return crash.Add(drop, gain: 0.35f).AsWorld().ToClip(name);
    }

    /// <summary>A car passing: low rumbling noise under 600 Hz for 1.5 s, swelling then fading.</summary>
    public static AudioClip 场景_汽车驶过(string name) =>
        Synth.Noise(1.5f, seed: 21).LowPass(600f).LowPass(600f).Shape(new Adsr(0.8f, 0f, 1f, 0.7f)).AsWorld().ToClip(name);

    /// <summary>The principal's footstep: a 90 Hz sine of 60 ms with a click on top, and the stamp of a
    /// heavy shoe for speakers too small for the 90 Hz.</summary>
    public static AudioClip 南山校长_脚步(string name) =>
        Synth.Render(Tone.Sine(90f), 0.06f).Decay(0.08f).Add(Body(270f, 0.06f, seed: 23))
            .Add(Synth.Noise(0.004f, seed: 22).HighPass(3000f).Decay(0.004f), gain: 0.5f).AsWorld().ToClip(name);

    /// <summary>The principal charging up: a saw sweeping 100→400 Hz over 600 ms.</summary>
    public static AudioClip 南山校长_蓄力(string name) =>
        Synth.Render(Tone.Saw(100f).To(400f), 0.6f).LowPass(2500f).Shape(new Adsr(0.05f, 0f, 1f, 0.06f)).AsWorld().ToClip(name);

    /// <summary>The principal leaps: a square rising 140→280 Hz in 150 ms, with a whoosh of air.</summary>
    public static AudioClip 南山校长_起跳(string name)
    {
        var rise = Synth.Render(Tone.Square(140f).To(280f), 0.15f).Shape(Adsr.Pluck(decay: 0.1f, sustain: 0.5f, release: 0.03f));
        var whoosh = Synth.Noise(0.25f, seed: 24).BandPass(500f, 2500f, q: 1.5f).Shape(new Adsr(0.08f, 0f, 1f, 0.15f));
        return rise.Gain(0.5f).Add(whoosh, gain: 0.9f).AsWorld().ToClip(name);
    }

    /// <summary>The principal is hit: a triangle falling 600→200 Hz in 120 ms.</summary>
    public static AudioClip 南山校长_受击(string name) =>
        Synth.Render(Tone.Triangle(600f).To(200f), 0.12f).Shape(Adsr.Pluck(decay: 0.08f, sustain: 0.5f, release: 0.03f))
            .AsWorld().ToClip(name);

    /// <summary>The principal is dazed: three chirping tweets at 1.5, 1.8 and 2.1 kHz in 600 ms, each
    /// one heard apart from the next.</summary>
    public static AudioClip 南山校长_眩晕(string name) =>
        Synth.Concat(Tweet(1500f), Synth.Silence(TweetGap), Tweet(1800f), Synth.Silence(TweetGap), Tweet(2100f)).AsWorld().ToClip(name);

    /// <summary>A button: a 1 kHz square blip of 25 ms that decays at once.</summary>
    public static AudioClip UI_点击(string name) =>
        Synth.Render(Tone.Square(1000f), 0.025f).Decay(0.02f).AsInterface().ToClip(name);

    private static Signal Pop(float hz) =>
        Synth.Render(Tone.Sine(hz * 1.8f).To(hz), 0.1f).Decay(0.12f);

    private const float TweetGap = 0.06f;

    private static Signal Tweet(float hz) =>
        Synth.Render(Tone.Sine(hz * 0.92f).To(hz * 1.08f).WithVibrato(rate: 35f, depth: 0.03f), 0.16f)
            .Shape(new Adsr(0.008f, 0.06f, 0.5f, 0.07f));

    /// <summary>What a low thump sounds like on a small speaker: its low harmonics (the ear rebuilds the
    /// fundamental from them) and a knock of mid-range noise, together about as loud as the thump.</summary>
    private static Signal Body(float hz, float seconds, int seed) =>
        Synth.Mix(
            Synth.Render(Tone.Sine(hz).To(hz * 0.7f), seconds).Decay(seconds).Gain(0.7f),
            Synth.Render(Tone.Sine(hz * 1.5f).To(hz), seconds * 0.8f).Decay(seconds * 0.8f).Gain(0.4f),
            Synth.Noise(seconds * 0.6f, seed).BandPass(hz * 2.5f, 1.2f).Decay(seconds * 0.6f).Gain(1.4f));
}
