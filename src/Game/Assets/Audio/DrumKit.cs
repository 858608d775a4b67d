using Engine.Audio;

/// <summary>The short percussive hits the music loops place on their beats.</summary>
internal static class DrumKit
{
    /// <summary>A sine that drops fast from a knock to a boom.</summary>
    public static Signal Kick() =>
        Synth.Render(Tone.Sine(150f).To(45f), 0.22f).Decay(0.25f)
            .Add(Synth.Noise(0.008f, seed: 7).LowPass(3000f).Gain(0.4f));

    /// <summary>A burst of mid noise over a short tonal body.</summary>
    public static Signal Snare() =>
        Synth.Noise(0.16f, seed: 11).BandPass(1800f, 0.7f).Decay(0.16f).Gain(1.6f)
            .Add(Synth.Render(Tone.Triangle(190f).To(160f), 0.08f).Decay(0.08f).Gain(0.5f));

    /// <summary>A closed hi-hat: a tick of high noise.</summary>
    public static Signal Hat() => Synth.Noise(0.045f, seed: 13).HighPass(7000f).Decay(0.045f).Gain(0.8f);

    /// <summary>A clock's tick (or, higher, its tock): a dry wooden click.</summary>
    public static Signal Tick(float hz) =>
        Synth.Noise(0.02f, seed: 17).BandPass(hz, 4f).Decay(0.02f).Gain(3f)
            .Add(Synth.Render(Tone.Sine(hz), 0.012f).Decay(0.012f).Gain(0.3f));

    /// <summary>A small bell: its tone and two partials off the harmonic series, which make it ring like metal.</summary>
    public static Signal Bell(float hz) =>
        Synth.Mix(
            Synth.Render(Tone.Sine(hz), 0.9f).Decay(0.9f),
            Synth.Render(Tone.Sine(hz * 2.76f), 0.5f).Decay(0.35f).Gain(0.35f),
            Synth.Render(Tone.Sine(hz * 5.4f), 0.2f).Decay(0.12f).Gain(0.15f));
}
