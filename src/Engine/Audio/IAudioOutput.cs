namespace Engine.Audio;

/// <summary>A sound device the mix is sent to. The window backend implements it; without one the
/// audio system keeps time on its own.</summary>
internal interface IAudioOutput
{
    /// <summary>True when the device opened and takes samples.</summary>
    bool IsReady { get; }

    /// <summary>Why the device is not ready, for the one log line.</summary>
    string Problem { get; }

    /// <summary>Called once a frame: refills the device's buffers from <see cref="AudioSystem.MixInto"/>.</summary>
    void Pump(AudioSystem audio);

    /// <summary>Releases the device.</summary>
    void Close();
}
