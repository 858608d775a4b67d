using Engine.Audio;
using Raylib_cs;

namespace Engine.Backends;

/// <summary>Streams the engine's mix to the sound device through one raylib audio stream. Every
/// raylib call is guarded: a machine without a device (or without the native audio code) just
/// reports it is not ready, and the game runs silent.</summary>
internal sealed unsafe class RaylibAudio : IAudioOutput
{
    // About 46 ms a buffer: short enough for effects to feel prompt, long enough to survive a slow frame.
    private const int BufferFrames = 1024;
    private const int MaxRefillsPerFrame = 4;

    private readonly float[] _buffer = new float[BufferFrames];
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamOpen;

    public RaylibAudio()
    {
        try
        {
            // raylib and the system's sound library complain at length when there is no device; the
            // audio system says it once instead.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var stderr = RaylibAudioStderr.Silence();
            try
            {
                Raylib.InitAudioDevice();
            }
            finally
            {
                RaylibAudioStderr.Restore(stderr);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            _deviceOpen = Raylib.IsAudioDeviceReady();
            if (!_deviceOpen)
            {
                Problem = "the audio device did not open";
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
            _streamOpen = Raylib.IsAudioStreamValid(_stream);
            if (!_streamOpen)
            {
                Problem = "the audio stream could not be made";
                return;
            }
            Raylib.PlayAudioStream(_stream);
            IsReady = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Problem = e.Message;
        }
    }

    public bool IsReady { get; private set; }

    public string Problem { get; private set; } = "";

    public void Pump(AudioSystem audio)
    {
        if (!IsReady)
            return;
        try
        {
            for (var i = 0; i < MaxRefillsPerFrame && Raylib.IsAudioStreamProcessed(_stream); i++)
            {
                audio.MixInto(_buffer);
                fixed (float* data = _buffer)
                    Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsReady = false;
            Problem = e.Message;
        }
    }

    public void Close()
    {
        IsReady = false;
        try
        {
            if (_streamOpen)
                Raylib.UnloadAudioStream(_stream);
            if (_deviceOpen)
                Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing was opened, so nothing is left to release.
        }
        _streamOpen = false;
        _deviceOpen = false;
    }
}
