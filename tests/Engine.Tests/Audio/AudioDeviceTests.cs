/*
 * Tests how the audio system behaves with an output device, without one and after losing it.
 * FakeOutput stands for the device: it either refuses to open or takes a set number of samples per
 * pump and records them. A source plays a constant clip while the host is stepped, and its
 * PlaybackTime shows which clock drives the voices: the device when one is ready, the game's
 * frames otherwise.
 */
using Engine.Audio;
using Engine.Backends;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

public sealed class AudioDeviceTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Opening fails twice but only one warning may appear. The clip is still noted as last played,
    /// and half a second of frames moves playback on by half a second.
    /// </summary>
    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_says_so_once_and_keeps_its_bookkeeping()
    {
        var refused = new FakeOutput(ready: false);
        _h.Host.Audio.Open(refused);
        _h.Host.Audio.Open(new FakeOutput(ready: false));
        var source = _h.Host.Spawn("music").Add<AudioSource>(s => s.Clip = TestClips.Constant("song", 0.1f, seconds: 3f));

        source.Play();
        _h.StepSeconds(0.5f);

        Assert.False(_h.Host.Audio.IsDeviceReady);
        Assert.True(refused.IsClosed);
        var notices = _log.Lines.Where(l => l.Area == "audio").ToList();
        Assert.Single(notices);
        Assert.Equal(LogLevel.Warning, notices[0].Level);
        Assert.Equal("song", source.LastPlayed);
        Assert.Equal(0.5f, source.PlaybackTime, precision: 2);
    }

    [Fact]
    public void The_notice_gets_through_with_the_trace_log_switched_off()
    {
        var wasEnabled = Log.IsEnabled;
        // The switch is static and outlives the test, so the finally block restores it even when
        // Open throws.
        Log.IsEnabled = false;
        try
        {
            _h.Host.Audio.Open(new FakeOutput(ready: false));
        }
        finally
        {
            Log.IsEnabled = wasEnabled;
        }

        Assert.Single(_log.Lines, l => l.Area == "audio");
    }

    [Fact]
    public void With_a_device_the_voices_move_on_as_fast_as_the_device_takes_the_mix()
    {
        // 441 samples a frame is 20 ms, more than the 16.7 ms frames: only the device sets the pace.
        var device = new FakeOutput(ready: true, samplesPerPump: 441);
        _h.Host.Audio.Open(device);
        var source = _h.Host.Spawn("music").Add<AudioSource>(s => s.Clip = TestClips.Constant("song", 0.1f, seconds: 3f));
        source.Play();

        _h.Step(10);

        Assert.True(_h.Host.Audio.IsDeviceReady);
        Assert.Equal(10, device.Received.Count);
        // Ten mixes of 20 ms make 0.2 s; ten game frames would have made only about 0.167 s.
        Assert.Equal(0.2f, source.PlaybackTime, precision: 4);
        // The clip is a positive constant, so a buffer that starts above zero shows that the voice
        // was really mixed into it.
        Assert.All(device.Received, buffer => Assert.True(buffer[0] > 0f));
        Assert.DoesNotContain(_log.Lines, l => l.Area == "audio");
    }

    [Fact]
    public void Closing_the_device_releases_it_and_time_goes_on_without_it()
    {
        var device = new FakeOutput(ready: true);
        _h.Host.Audio.Open(device);
        var source = _h.Host.Spawn("music").Add<AudioSource>(s => s.Clip = TestClips.Constant("song", 0.1f, seconds: 3f));
        source.Play();

        // Closed before the first step, so the device must have received nothing at all. The voice
        // is not stopped by this; the frames take over its clock.
        _h.Host.Audio.Close();
        _h.StepSeconds(0.5f);

        Assert.True(device.IsClosed);
        Assert.Empty(device.Received);
        Assert.False(_h.Host.Audio.IsDeviceReady);
        Assert.Equal(0.5f, source.PlaybackTime, precision: 2);
    }
}
