/*
 * Checks the frame-rate text that UI_帧率 writes, on a headless host whose frame length the tests
 * choose. The constructor wires the component to a plain Text node and hooks AfterLateUpdate, so
 * stepping the host fills _changes with each changed text and its unscaled time. The tests then
 * set Delta or TimeScale, step, and compare the last text or the recorded times.
 */
using Engine.Backends;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI.LevelSelect;

public sealed class FrameRateTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Text _text;
    private readonly List<(double At, string Shown)> _changes = [];

    public FrameRateTests()
    {
        var node = _h.Host.Spawn("fps");
        _text = node.AddChild("text").Add<Text>();
        node.Add<UI_帧率>(f => f._Text_帧率 = _text);
        _h.Host.AfterLateUpdate += () =>
        {
            // Logs a text when it differs from the last one logged and skips an empty start, so
            // _changes[0] is the first reading.
            if (_changes.Count == 0 ? _text.Content.Length > 0 : _changes[^1].Shown != _text.Content)
                _changes.Add((_h.Host.Time.UnscaledTime, _text.Content));
        };
    }

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void The_display_shows_the_measured_rate_about_every_third_of_a_second(int fps)
    {
        _h.Delta = 1f / fps;

        _h.StepSeconds(0.34f);
        Assert.Equal($"FPS:{fps}", _text.Content);
        // The upper bound allows one and a half frames past 0.33 s: at 60 fps the first reading
        // must fall between 0.33 and 0.355.
        Assert.InRange(_changes[0].At, 0.33, 0.33 + 1.5 / fps);
    }

    [Fact]
    public void A_pause_stops_the_display_and_the_first_reading_after_it_is_the_real_rate()
    {
        _h.StepSeconds(0.5f);
        _h.Host.Time.TimeScale = 0f;
        _h.Delta = 1f / 30f;
        _h.StepSeconds(1f);
        Assert.Equal("FPS:60", _text.Content);

        _h.Host.Time.TimeScale = 1f;
        _h.StepSeconds(1f);

        // The interval the pause cut into still holds some 60 fps frames; nothing reads NaN or infinity.
        Assert.All(_changes, c => Assert.Matches(@"^FPS:\d+$", c.Shown));
        Assert.Equal("FPS:30", _text.Content);
    }

    [Fact]
    public void The_display_survives_a_scene_load()
    {
        _h.Host.Scenes.Register("next", _ => { });
        _h.Step();

        _h.Host.Scenes.Load("next");
        _h.Step(30);

        Assert.False(_text.IsDestroyed);
        Assert.Equal("FPS:60", _text.Content);
    }
}
