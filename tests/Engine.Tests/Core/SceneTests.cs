/*
 * Drives scene loading through a headless host that advances a frame per Step, so a test can pin
 * down the frame in which a load changes state. An asynchronous load climbs to 0.9 while its steps
 * run, holds there while activation is disallowed, and reaches 1 in a later frame, when the new
 * scene replaces the old one. Other tests cover immediate loads, nodes that outlive a load,
 * unknown scene names, and builders or handlers that throw. Hook recorders supply the call order,
 * and the log capture supplies the errors that were logged.
 */
using Engine.Backends;
using Engine.Core;
using static Engine.Tests.Core.HookRecorder;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts its own capture and
    /// releases it in Dispose.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The labelled Probe is a marker: finding it on the host tells a test that the new scene has
    /// come into play.
    /// </summary>
    private static void RegisterGame(HeadlessHost h) =>
        h.Host.Scenes.Register("Game", scene => scene.CreateNode("InGame").Add<Probe>(p => p.Label = "game"));

    [Fact]
    public void A_load_with_steps_does_one_a_frame_and_its_progress_follows_them_past_a_step_that_throws()
    {
        using var h = HeadlessHost.Create();
        RegisterGame(h);
        var done = new List<int>();
        var load = h.Host.Scenes.LoadAsync("Game",
            [() => done.Add(1), () => throw new InvalidOperationException("broken step"), () => done.Add(3), () => done.Add(4)]);
        var progress = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            h.Step();
            progress.Add(load.Progress);
        }

        // Four steps share the range up to 0.9, so each adds 0.9 / 4 = 0.225. The second step
        // throws and still counts, which gives 0.45 after frame two; rounding hides float noise.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f], progress.Select(p => MathF.Round(p, 3)));
        Assert.Equal([1, 3, 4], done);
        Assert.Contains(_log.TakeErrors(), e => e.Message.Contains("broken step", StringComparison.Ordinal));
        Assert.False(load.IsDone);
        // The last step only brings the load to 0.9; activation takes one more frame.
        h.Step();
        Assert.True(load.IsDone);
    }

    // Steps of 0 or 30 ms under a budget of 10 ms or 1 s: the steps each frame ran, frame by frame.
    [Theory]
    [InlineData(1000, 0, new[] { 4 })]
    [InlineData(10, 30, new[] { 1, 1, 1, 1 })]
    [InlineData(1000, 30, new[] { 4 })]
    public void A_step_budget_runs_steps_together_while_the_frame_has_room(int budgetMs, int stepMs, int[] perFrame)
    {
        using var h = HeadlessHost.Create();
        RegisterGame(h);
        // A 30 ms step overruns a 10 ms budget at once, yet one step still runs each frame, so a
        // small budget cannot stall the load. In 1000 ms all four fit, even at about 120 ms of
        // sleep.
        h.Host.Scenes.StepBudget = TimeSpan.FromMilliseconds(budgetMs);
        var ran = 0;
        var steps = Enumerable.Range(0, 4).Select(_ => (Action)(() =>
        {
            ran++;
            if (stepMs > 0)
                Thread.Sleep(stepMs);
        })).ToArray();
        var load = h.Host.Scenes.LoadAsync("Game", steps);
        var counts = new List<int>();
        // Stops at 0.9, before the activation frame, which would add a zero to the counts.
        while (load.Progress < 0.9f)
        {
            var before = ran;
            h.Step();
            counts.Add(ran - before);
        }

        Assert.Equal(perFrame, counts);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
    }

    [Fact]
    public void LoadAsync_climbs_to_0_9_and_holds_there_until_activation_is_allowed()
    {
        using var h = HeadlessHost.Create();
        RegisterGame(h);
        var old = h.Host.Spawn("Old");
        var oldHooks = old.Add<HookRecorder>();

        var load = h.Host.Scenes.LoadAsync("Game");
        // Set before the first frame, while the load cannot yet have activated.
        load.AllowActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            h.Step();
            progress.Add(load.Progress);
        }

        // Even a load without steps is spread over frames: the first one moves it, but not all the
        // way to 0.9.
        Assert.True(progress[0] is > 0f and < 0.9f, $"first frame at {progress[0]}");
        // Equal to its own sorted copy, so progress never went down.
        Assert.Equal(progress.Order(), progress);
        Assert.All(progress.Skip(5), p => Assert.Equal(0.9f, p));
        Assert.False(load.IsDone);
        // While the load waits, the old scene stays whole: its node lives, and nothing of the new
        // scene can be reached through the load or the host.
        Assert.Null(load.Scene);
        Assert.False(old.IsDestroyed);
        Assert.Null(h.Host.FindAny<Probe>());

        load.AllowActivation = true;
        // The load was already waiting at 0.9, so a single frame completes it.
        h.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Same(h.Host.Scenes.Active, load.Scene);
        Assert.Equal("Game", h.Host.Scenes.Active.Name);
        Assert.True(old.IsDestroyed);
        // The destroy hook comes last, so no other hook reached the old component after it.
        Assert.Equal(Destroyed, oldHooks.Calls[^1]);
        Assert.Equal("game", h.Host.FindAny<Probe>()!.Label);
    }

    [Fact]
    public void An_allowed_load_activates_the_frame_after_it_reaches_0_9_and_completes_once()
    {
        using var h = HeadlessHost.Create();
        RegisterGame(h);
        var load = h.Host.Scenes.LoadAsync("Game");
        var completed = 0;
        load.Completed += _ => completed++;
        var frames = 0;

        while (load.Progress < 0.9f)
        {
            h.Step();
            frames++;
        }
        Assert.False(load.IsDone);
        h.Step();
        // Extra frames after completion would expose a second Completed call.
        h.Step(5);

        Assert.True(frames > 1, "a load should take a few frames");
        Assert.True(load.IsDone);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Nodes_kept_across_loads_survive_and_go_on_running()
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        RegisterGame(h);
        var kept = h.Host.Spawn("Managers");
        var keptHooks = kept.AddChild("Audio").Add<HookRecorder>();
        // Called on the child, yet the whole tree is kept: the assertions below find its root, not
        // Audio, among the persistent roots.
        kept.Find("Audio")!.KeepAcrossLoads();
        var dropped = h.Host.Spawn("Level").Add<HookRecorder>();
        h.Step();

        h.Host.Scenes.LoadAsync("Game");
        // The frame limit makes a load that never activates fail here instead of looping forever.
        Assert.True(h.RunUntil(() => h.Host.Scenes.Active.Name == "Game", maxFrames: 20));
        // Counted after the switch, so three more frames must add exactly three calls.
        var framesBefore = keptHooks.Count(Frame);
        h.Step(3);

        Assert.False(kept.IsDestroyed);
        Assert.Contains(kept, h.Host.Scenes.Persistent.Roots);
        Assert.Equal(framesBefore + 3, keptHooks.Count(Frame));
        // Moving to the persistent scene must not look like a deactivation to the components.
        Assert.DoesNotContain(Disable, keptHooks.Calls);
        Assert.True(dropped.IsDestroyed);
        // The recorder on the dropped node is gone, so the search can only return the kept one.
        Assert.Same(keptHooks, h.Host.FindAny<HookRecorder>());
    }

    [Fact]
    public void A_root_moved_into_another_scene_leaves_the_old_one()
    {
        using var h = HeadlessHost.Create();
        RegisterGame(h);
        var moved = h.Host.Spawn("Moved");
        var hooks = moved.Add<HookRecorder>();

        // AddRoot must also take the node out of the active scene's roots; otherwise the load
        // below would destroy it along with that scene.
        h.Host.Scenes.Persistent.AddRoot(moved);
        h.Host.Scenes.Load("Game");

        Assert.Same(h.Host.Scenes.Persistent, moved.Scene);
        Assert.Equal([moved], h.Host.Scenes.Persistent.Roots);
        Assert.False(moved.IsDestroyed);
        Assert.DoesNotContain(Disable, hooks.Calls);
    }

    [Fact]
    public void A_scene_loaded_at_once_replaces_the_old_one_and_its_components_start_next_frame()
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        HookRecorder? inGame = null;
        h.Host.Scenes.Register("Game", scene => inGame = scene.CreateNode("InGame").Add<HookRecorder>());
        var old = h.Host.Spawn("Old");

        var scene = h.Host.Scenes.Load("Game");
        Assert.True(old.IsDestroyed);
        // Load builds the scene before it returns, so Create and Enable have already run, while
        // Start waits for the next frame.
        Assert.Equal([Create, Enable], inGame!.Calls);
        h.Step();

        Assert.Same(scene, h.Host.Scenes.Active);
        Assert.Equal([Create, Enable, Start, HookRecorder.Physics, Frame, Late], inGame.Calls);
        // The persistent scene is listed too, after the active one.
        Assert.Equal(["Game", "KeepAcrossLoads"], h.Host.Scenes.Loaded.Select(s => s.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_scene_builder_or_completion_handler_of_an_async_load_is_logged_and_the_frame_goes_on(bool inBuilder)
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        h.Host.Scenes.Register("Game", scene =>
        {
            // Added before the throw, so finding it later shows that what the builder had made is
            // kept.
            scene.CreateNode("InGame").Add<Probe>();
            if (inBuilder)
                throw new InvalidOperationException("boom");
        });
        var kept = h.Host.Spawn("Managers");
        var hooks = kept.Add<HookRecorder>();
        kept.KeepAcrossLoads();
        var load = h.Host.Scenes.LoadAsync("Game");
        if (!inBuilder)
            load.Completed += _ => throw new InvalidOperationException("boom");

        // Enough frames for the load to finish, so the fault falls inside one of them.
        h.Step(6);

        var fault = Assert.Single(_log.TakeErrors());
        Assert.Contains("boom", fault.Message, StringComparison.Ordinal);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Game", h.Host.Scenes.Active.Name);
        Assert.NotNull(h.Host.FindAny<Probe>());
        // Late ran in all six frames, so the frame with the fault went on to its end.
        Assert.Equal(6, hooks.Count(Late));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_an_unregistered_scene_throws(bool async)
    {
        using var h = HeadlessHost.Create();

        // No frame is stepped here: the asynchronous form must also throw from the call itself,
        // not later from the load.
        Assert.Throws<KeyNotFoundException>(() =>
        {
            if (async)
                h.Host.Scenes.LoadAsync("Nowhere");
            else
                h.Host.Scenes.Load("Nowhere");
        });
    }
}
