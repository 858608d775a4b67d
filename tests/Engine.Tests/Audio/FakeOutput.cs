using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A sound device stand-in: takes a fixed number of samples of the mix each frame, or
/// refuses to open like the machines without one.</summary>
internal sealed class FakeOutput(bool ready, int samplesPerPump = 441) : IAudioOutput
{
    public bool IsReady { get; private set; } = ready;

    public string Problem => "no device in this test";

    public List<float[]> Received { get; } = [];

    public bool IsClosed { get; private set; }

    public void Pump(AudioSystem audio)
    {
        var buffer = new float[samplesPerPump];
        audio.MixInto(buffer);
        Received.Add(buffer);
    }

    public void Close()
    {
        IsClosed = true;
        IsReady = false;
    }
}
