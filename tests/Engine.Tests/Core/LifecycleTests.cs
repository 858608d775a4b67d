/*
 * Pins down which lifecycle hooks a component gets, in what order and how often, as its node is
 * added, hidden, shown, attached and destroyed. Most tests add a HookRecorder, step a headless
 * host by whole frames and compare the full call list, so a missing, extra or misplaced hook
 * fails. Create and enable come straight from adding or activating; start and the per-frame hooks
 * come from the loop; destruction in a scene waits for the end of the frame. A recorder's Then
 * callback lets a test act, or throw, from inside a hook.
 */
using Engine.Backends;
using Engine.Core;
using static Engine.Tests.Core.HookRecorder;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    // One physics step a frame, so every frame reads physics, frame, late.
    private const float Step = 0.02f;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The expected calls of settled frames, valid only when the host's delta is Step. Frames(2)
    /// gives physics, frame, late, physics, frame, late.
    /// </summary>
    private static string[] Frames(int count) =>
        [.. Enumerable.Repeat(new[] { HookRecorder.Physics, Frame, Late }, count).SelectMany(f => f)];

    /// <summary>
    /// Only whole physics steps run: 1/60 s is too short for one, 0.02 s covers one and 0.05 s
    /// covers two. Start comes even in a frame without physics.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, new[] { Create, Enable, Start, Frame, Late })]
    [InlineData(0.02f, new[] { Create, Enable, Start, HookRecorder.Physics, Frame, Late })]
    [InlineData(0.05f, new[] { Create, Enable, Start, HookRecorder.Physics, HookRecorder.Physics, Frame, Late })]
    public void Hooks_of_a_first_frame_run_create_enable_start_then_physics_frame_late(float delta, string[] expected)
    {
        using var h = HeadlessHost.Create(delta: delta);
        var hooks = h.Host.Spawn("n").Add<HookRecorder>();

        h.Step();

        Assert.Equal(expected, hooks.Calls);
    }

    [Fact]
    public void Create_and_enable_run_at_once_on_an_active_node_and_start_waits_for_the_loop()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var hooks = h.Host.Spawn("n").Add<HookRecorder>();

        // No step has run yet, so both calls were made inside Add.
        Assert.Equal([Create, Enable], hooks.Calls);
        Assert.True(hooks.IsCreated);
        Assert.False(hooks.IsStarted);
    }

    [Fact]
    public void Start_waits_until_the_node_is_active_and_runs_once()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var node = h.Host.Spawn("n");
        node.SetActive(false);
        var hooks = node.Add<HookRecorder>();
        h.Step(3);
        // On an inactive node even Create is held back, however many frames pass.
        Assert.Empty(hooks.Calls);

        node.SetActive(true);
        h.Step();
        node.SetActive(false);
        h.Step(2);
        node.SetActive(true);
        h.Step();

        // The first activation brings Create and Enable, and the next step brings Start. The
        // second activation brings only Enable, because Create and Start are already spent.
        Assert.Equal([Create, Enable, Start, .. Frames(1), Disable, Enable, .. Frames(1)], hooks.Calls);
    }

    [Fact]
    public void A_component_deactivated_before_its_first_frame_starts_only_once_it_is_back()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var node = h.Host.Spawn("n");
        var hooks = node.Add<HookRecorder>();
        node.SetActive(false);
        h.Step(3);
        // Start was still pending when the node was hidden, and the three frames don't run it.
        Assert.Equal([Create, Enable, Disable], hooks.Calls);

        node.SetActive(true);
        h.Step(2);

        // The second Enable doesn't repeat Create, and the pending Start now runs ahead of the
        // first physics hook.
        Assert.Equal([Create, Enable, Disable, Enable, Start, .. Frames(2)], hooks.Calls);
    }

    [Theory]
    [InlineData(0)]   // the node itself
    [InlineData(1)]   // its parent
    [InlineData(2)]   // its grandparent
    public void Deactivating_a_node_or_an_ancestor_disables_and_reactivating_enables_without_a_second_create_or_start(int levelsUp)
    {
        using var h = HeadlessHost.Create(delta: Step);
        var top = h.Host.Spawn("top");
        var leaf = top.AddChild("mid").AddChild("leaf");
        var hooks = leaf.Add<HookRecorder>();
        var toggled = leaf;
        // Climbs from the leaf: 0 stays on "leaf", 1 reaches "mid" and 2 reaches "top".
        for (var i = 0; i < levelsUp; i++)
            toggled = toggled.Parent!;
        h.Step();

        toggled.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // ActiveSelf turns false only on the node that was switched off. Under a hidden ancestor
        // the leaf keeps its own flag and only ActiveInHierarchy changes.
        Assert.Equal(levelsUp == 0, !leaf.ActiveSelf);
        h.Step(2);
        toggled.SetActive(true);
        h.Step();

        Assert.Equal([Create, Enable, Start, .. Frames(1), Disable, Enable, .. Frames(1)], hooks.Calls);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void A_disabled_component_keeps_its_node_but_gets_no_frame_hooks()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var hooks = h.Host.Spawn("n").Add<HookRecorder>();
        h.Step();

        // Switching off the component gives the same Disable and Enable pair as hiding its node,
        // and the two frames between leave no calls, physics included.
        hooks.Enabled = false;
        h.Step(2);
        hooks.Enabled = true;
        h.Step();

        Assert.Equal([Create, Enable, Start, .. Frames(1), Disable, Enable, .. Frames(1)], hooks.Calls);
    }

    [Fact]
    public void A_component_disabled_in_its_create_hook_starts_only_once_enabled()
    {
        using var h = HeadlessHost.Create(delta: Step);
        // The init callback sets Then before Create runs, which is what lets the recorder switch
        // itself off inside that hook.
        var hooks = h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            if (hook == Create)
                self.Enabled = false;
        });
        h.Step(2);
        // Enable is skipped altogether, not run and then undone by a Disable.
        Assert.Equal([Create], hooks.Calls);
        Assert.False(hooks.IsStarted);

        hooks.Enabled = true;
        h.Step();

        Assert.Equal([Create, Enable, Start, .. Frames(1)], hooks.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_seen_on_every_reference()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var node = h.Host.Spawn("n");
        // Starts as true so that the test fails if the late hook never runs to overwrite it.
        var destroyedDuringLate = true;
        var hooks = node.Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            // Record adds the name before calling Then, so the count is already 1 in the first
            // frame hook and the node is destroyed from there.
            if (hook == Frame && self.Count(Frame) == 1)
                self.Node.Destroy();
            if (hook == Late)
                destroyedDuringLate = self.Node.IsDestroyed || self.IsDestroyed;
        });
        // A second reference, read from the scene while the node is alive, to check that both
        // report the destruction.
        var sameNode = h.Host.Scenes.Active.Roots.Single();

        h.Step();
        h.Step(3);

        Assert.False(destroyedDuringLate);
        // The frame that asked for the destruction still runs its late hook; Disable and Destroyed
        // follow, and the three later frames add nothing.
        Assert.Equal([Create, Enable, Start, .. Frames(1), Disable, Destroyed], hooks.Calls);
        Assert.True(node.IsDestroyed);
        Assert.True(sameNode.IsDestroyed);
        Assert.True(hooks.IsDestroyed);
        Assert.False(hooks.IsActiveAndEnabled);
        Assert.Empty(h.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_once()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var calls = new List<string>();
        var parent = h.Host.Spawn("parent");
        var child = parent.AddChild("child");
        var grandchild = child.AddChild("grandchild");
        foreach (var n in new[] { parent, child, grandchild })
            n.Add<HookRecorder>(r => { r.Calls = calls; r.Prefix = n.Name + ":"; });
        h.Step();
        // Drops the calls of the first frame, so that only those around the destruction are
        // counted.
        calls.Clear();

        parent.Destroy();
        // The child is now due twice, by its own request and through its parent, yet its destroy
        // hook must run once.
        child.Destroy();
        Assert.False(child.IsDestroyed);
        h.Step();
        // Taken after the frame that destroys the nodes; the two further frames must not add a
        // call.
        var afterDestroy = calls.Count;
        h.Step(2);

        Assert.All(new[] { parent, child, grandchild }, n => Assert.True(n.IsDestroyed));
        Assert.Equal(1, calls.Count(c => c == "parent:destroy"));
        Assert.Equal(1, calls.Count(c => c == "child:destroy"));
        Assert.Equal(1, calls.Count(c => c == "grandchild:destroy"));
        Assert.Equal(afterDestroy, calls.Count);
        Assert.Null(h.Host.FindAny<HookRecorder>());
    }

    [Fact]
    public void Destroying_a_component_keeps_its_node_and_its_other_components()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var node = h.Host.Spawn("n");
        var doomed = node.Add<HookRecorder>(r => r.Value = 1);
        var kept = node.Add<HookRecorder>(r => r.Value = 2);
        h.Step();

        doomed.Destroy();
        // A component waiting to be destroyed is still found until the frame ends. Only then does
        // the same lookup give the second recorder.
        Assert.Same(doomed, node.Get<HookRecorder>());
        h.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.False(node.IsDestroyed);
        Assert.Same(kept, node.Get<HookRecorder>());
        // The doomed component gets all the hooks of its second frame before Disable and
        // Destroyed, so both recorders count two frames.
        Assert.Equal([Create, Enable, Start, .. Frames(2), Disable, Destroyed], doomed.Calls);
        Assert.Equal([Create, Enable, Start, .. Frames(2)], kept.Calls);
    }

    [Fact]
    public void A_node_that_never_woke_is_destroyed_without_hooks()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var node = h.Host.Spawn("n");
        node.SetActive(false);
        var hooks = node.Add<HookRecorder>();

        node.Destroy();
        h.Step();

        Assert.True(hooks.IsDestroyed);
        // Create never ran, so neither Disable nor Destroyed is due, although the component does
        // end up destroyed.
        Assert.Empty(hooks.Calls);
    }

    [Fact]
    public void Add_with_init_fills_fields_before_the_create_hook()
    {
        using var h = HeadlessHost.Create(delta: Step);
        // A value that neither the default 0 nor the expected 42 can match, so a Create hook that
        // never ran shows up.
        var seen = -1;

        h.Host.Spawn("n").Add<HookRecorder>(r =>
        {
            r.Value = 42;
            r.Then = (self, hook) =>
            {
                if (hook == Create)
                    seen = self.Value;
            };
        });

        Assert.Equal(42, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_detached_node_runs_no_hooks_until_it_joins_a_scene(bool underAParent)
    {
        using var h = HeadlessHost.Create(delta: Step);
        var root = Node.CreateDetached("clone");
        var rootHooks = root.Add<HookRecorder>();
        var childHooks = root.AddChild("part").Add<HookRecorder>();
        // The host's frames don't reach a node that belongs to no scene.
        h.Step(3);
        Assert.Empty(rootHooks.Calls);
        Assert.Empty(childHooks.Calls);
        Assert.False(root.ActiveInHierarchy);

        if (underAParent)
            root.SetParent(h.Host.Spawn("holder"));
        else
            h.Host.Scenes.Active.AddRoot(root);
        // Either way of joining runs Create and Enable at once; only Start waits for the step
        // below.
        Assert.Equal([Create, Enable], rootHooks.Calls);
        h.Step();

        Assert.Equal([Create, Enable, Start, .. Frames(1)], rootHooks.Calls);
        Assert.Equal([Create, Enable, Start, .. Frames(1)], childHooks.Calls);
    }

    [Theory]
    [InlineData(Create)]
    [InlineData(Enable)]
    [InlineData(Start)]
    [InlineData(HookRecorder.Physics)]
    [InlineData(Frame)]
    [InlineData(Late)]
    [InlineData(Disable)]
    [InlineData(Destroyed)]
    public void A_throwing_hook_is_logged_with_the_node_path_even_with_the_log_off_and_the_loop_goes_on(string throwingHook)
    {
        using var h = HeadlessHost.Create(delta: Step);
        // Errors must reach the sink even with the switch off. LogCapture puts the switch back
        // when disposed.
        Log.IsEnabled = false;
        var thrower = h.Host.Spawn("Boss").AddChild("Arm").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            // Throws only at the first call of the chosen hook, so exactly one error is expected.
            // The name is recorded before the throw, so the list stays complete.
            if (hook == throwingHook && self.Count(hook) == 1)
                throw new InvalidOperationException("boom");
        });
        var bystander = h.Host.Spawn("Other").Add<HookRecorder>();

        h.Step(2);
        thrower.Node.Destroy();
        h.Step();

        var fault = Assert.Single(_log.TakeErrors());
        Assert.Contains("'Boss/Arm'", fault.Message, StringComparison.Ordinal);
        Assert.Contains("boom", fault.Message, StringComparison.Ordinal);
        // Two plain frames and the one in which the node is destroyed make three. The throw
        // neither stops the component nor costs it a later hook.
        Assert.Equal([Create, Enable, Start, .. Frames(3), Disable, Destroyed], thrower.Calls);
        Assert.Equal([Create, Enable, Start, .. Frames(3)], bystander.Calls);
    }

    /// <summary>
    /// When the spawner adds a component in its Start, the newcomer starts in time for that frame's
    /// physics. Added in physics, it starts before the frame hook and misses only that physics
    /// step. Added in the frame or late hook, it waits for the next frame, so two steps give it one
    /// round of hooks.
    /// </summary>
    [Theory]
    [InlineData(Start, new[] { Create, Enable, Start, HookRecorder.Physics, Frame, Late, HookRecorder.Physics, Frame, Late })]
    [InlineData(HookRecorder.Physics, new[] { Create, Enable, Start, Frame, Late, HookRecorder.Physics, Frame, Late })]
    [InlineData(Frame, new[] { Create, Enable, Start, HookRecorder.Physics, Frame, Late })]
    [InlineData(Late, new[] { Create, Enable, Start, HookRecorder.Physics, Frame, Late })]
    public void A_component_added_during_a_hook_starts_before_its_first_frame_and_gets_no_late_frame_before(string addedIn, string[] expected)
    {
        using var h = HeadlessHost.Create(delta: Step);
        HookRecorder? added = null;
        h.Host.Spawn("spawner").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            // The hook may come again in the second frame; the null check keeps it to one spawned
            // component.
            if (hook == addedIn && added is null)
                added = self.Host.Spawn("spawned").Add<HookRecorder>();
        });

        h.Step(2);

        Assert.NotNull(added);
        Assert.Equal(expected, added.Calls);
    }

    [Fact]
    public void A_component_added_during_a_frame_hook_starts_in_the_next_frame()
    {
        using var h = HeadlessHost.Create(delta: Step);
        HookRecorder? added = null;
        long addedInFrame = 0, startedInFrame = 0;
        h.Host.Spawn("spawner").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            if (hook != Frame || added is not null)
                return;
            addedInFrame = self.Time.FrameCount;
            // Frame counts are compared here instead of call lists, so the test shows in which
            // frame Start ran, not just that it came later.
            added = self.Node.Add<HookRecorder>(a => a.Then = (s, hk) =>
            {
                if (hk == Start)
                    startedInFrame = s.Time.FrameCount;
            });
        });

        h.Step(2);

        Assert.Equal(addedInFrame + 1, startedInFrame);
    }

    /// <summary>
    /// Only counts, so its hooks allocate nothing themselves, whereas a HookRecorder builds strings
    /// and grows a list.
    /// </summary>
    private sealed class Ticking : Component
    {
        public int Ticks;

        protected override void OnPhysicsStep() => Ticks++;

        protected override void OnUpdate() => Ticks++;

        protected override void OnLateUpdate() => Ticks++;
    }

    [Fact]
    public void A_settled_frame_allocates_nothing_for_running_hooks_or_for_components_waiting_inactive_for_their_start()
    {
        using var h = HeadlessHost.Create(delta: Step);
        // ToList spawns the nodes right here and once; a lazy query would spawn them again each
        // time it was read.
        var ticking = Enumerable.Range(0, 20).Select(i => h.Host.Spawn($"t{i}").Add<Ticking>()).ToList();
        // Enabled, then put away before the loop could start them, as a hidden map's things are.
        var asleep = Enumerable.Range(0, 50).Select(i => h.Host.Spawn($"n{i}").Add<HookRecorder>()).ToList();
        foreach (var hooks in asleep)
            hooks.Node.SetActive(false);
        h.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Woken after the measurement, to show that the sleeping components were still waiting for
        // their start and had not been forgotten.
        asleep[7].Node.SetActive(true);
        h.Step();

        Assert.Equal(0, allocated);
        // 3 + 10 + 1 frames with three hooks each make 42.
        Assert.Equal(42, ticking[0].Ticks);
        Assert.Equal([Create, Enable, Disable, Enable, Start, HookRecorder.Physics, Frame, Late], asleep[7].Calls);
        Assert.DoesNotContain(Start, asleep[8].Calls);
    }

    [Fact]
    public void Each_phase_runs_for_every_component_before_the_next_phase_begins()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var calls = new List<string>();
        foreach (var name in new[] { "a", "b", "c" })
            h.Host.Spawn(name).Add<HookRecorder>(r => { r.Calls = calls; r.Prefix = name + ":"; });
        h.Step();
        // The first frame also holds Create, Enable and Start, which would blur the phases.
        calls.Clear();

        h.Step();

        // No order is promised between components within one phase.
        Assert.Equal([HookRecorder.Physics, HookRecorder.Physics, HookRecorder.Physics, Frame, Frame, Frame, Late, Late, Late], calls.Select(c => c.Split(':')[1]));
        // Three components with three hooks each give nine different entries. Without this check,
        // one component called three times in a phase would pass as three components.
        Assert.Equal(9, calls.Distinct().Count());
    }

    [Fact]
    public void Running_hooks_and_components_that_never_started_under_a_hidden_node_cost_no_allocation_per_frame()
    {
        using var h = HeadlessHost.Create(delta: Step);
        var hidden = h.Host.Spawn("hidden");
        hidden.SetActive(false);
        // Spawned under a node that is already hidden, so these components never wake, unlike
        // those that are enabled first and hidden later.
        for (var i = 0; i < 300; i++)
            h.Host.Spawn($"n{i}", hidden).Add<Probe>();
        var shown = h.Host.Spawn("shown").Add<Probe>();
        var ticker = h.Host.Spawn("ticker").Add<Ticker>();
        // Done once before measuring, so that a one-time cost of the first lookup isn't counted.
        // The repeat inside the measured part must be free.
        _ = h.Host.FindAny<Ticker>();
        h.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(60);
        Assert.Same(ticker, h.Host.FindAny<Ticker>());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shown.IsStarted);
        // 5 + 60 frames with three hooks each make 195 calls.
        Assert.Equal(65 * 3, ticker.Calls);
        Assert.Equal(0, allocated);
        // Showing the parent and stepping once must start the waiting components, so the free
        // frames were not bought by dropping them.
        hidden.SetActive(true);
        h.Step();
        Assert.All(hidden.GetAllInChildren<Probe>(), p => Assert.True(p.IsStarted));
    }

    private sealed class Ticker : Component
    {
        public int Calls { get; private set; }

        protected override void OnPhysicsStep() => Calls++;

        protected override void OnUpdate() => Calls++;

        protected override void OnLateUpdate() => Calls++;
    }
}
