/*
 * Runs the sample launcher in a headless host until it switches to its game scene. One test wires
 * up a text and a slider and watches them frame by frame through a late-update hook, then checks
 * the timing, the copied switches and the engine settings. The other leaves both out and expects
 * the switch without an error in the log.
 */
using Engine.Backends;
using Engine.UI;
using Game.Tests.Data;
using SampleLauncher = YZK.Example.Launcher;

namespace Game.Tests.YZK;

public sealed class SampleLauncherTests : IDisposable
{
    /// <summary>
    /// Created before the host and disposed after it, so it also records what the host logs while
    /// starting and closing.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
        // These switches are static and outlive the host, so they are put back for later tests.
        SampleLauncher._开启歪瓜 = false;
        SampleLauncher._开启Debug = false;
    }

    [Fact]
    public void The_sample_loads_the_game_scene_behind_its_progress_and_creates_no_manager()
    {
        var host = _h.Host;
        host.Scenes.Register(SampleLauncher.GameScene, _ => { });
        var texts = new List<string>();
        // Filled in when the scene is built; the hook may run before that, hence its null check.
        Slider bar = null!;
        double barMoved = -1, swapped = -1;
        host.Scenes.Register("sample", scene =>
        {
            var root = host.Spawn("launcher");
            root.Add<Canvas>();
            var text = root.AddChild("text").Add<Text>();
            bar = root.AddChild("bar").Add<Slider>();
            root.Add<SampleLauncher>(l =>
            {
                l._Text_进度 = text;
                l._Slider_进度 = bar;
                l._m开启歪瓜 = true;
                l._m开启Debug = true;
            });
        });
        host.AfterLateUpdate += () =>
        {
            // Stores a text only when it differs from the last one, so each progress step is kept
            // once.
            if (host.FindAny<SampleLauncher>()?._Text_进度?.Content is { Length: > 0 } t && (texts.Count == 0 || texts[^1] != t))
                texts.Add(t);
            if (barMoved < 0 && bar is { Value: > 0f })
                barMoved = host.Time.UnscaledTime;
            if (swapped < 0 && host.Scenes.Active.Name == SampleLauncher.GameScene)
                swapped = host.Time.UnscaledTime;
        };

        host.Scenes.Load("sample");
        Assert.True(_h.RunUntil(() => swapped > 0, 300), "the game scene never came");

        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Matches(@"^搭建场景中\.\.\. \d+%$", t));
        Assert.True(SampleLauncher._开启歪瓜);
        Assert.True(SampleLauncher._开启Debug);
        Assert.False(Launcher._开启歪瓜);
        Assert.False(host.Physics.QueriesHitTriggers);
        Assert.False(Engine.Core.Log.IsEnabled);
        Assert.True(host.Time.VSync);
        // The scene may change only about a second after the bar first leaves zero.
        Assert.InRange(swapped - barMoved, 0.95, 1.1);
        Assert.Equal(1f, bar.Value, 3);
        Assert.Null(host.FindAny<Mgr_UI>());
        Assert.Null(host.FindAny<Mgr_Data>());
    }

    [Fact]
    public void The_sample_runs_without_its_text_and_bar()
    {
        _h.Host.Scenes.Register(SampleLauncher.GameScene, _ => { });
        _h.Host.Spawn("launcher").Add<SampleLauncher>();

        Assert.True(_h.RunUntil(() => _h.Host.Scenes.Active.Name == SampleLauncher.GameScene, 300));
        Assert.DoesNotContain(_log.Lines, l => l.Level == Engine.Core.LogLevel.Error);
    }
}
