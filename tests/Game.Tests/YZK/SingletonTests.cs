/*
 * Checks three singleton bases through small private subclasses: one that survives scene loads,
 * one that dies with its scene, and one that must be placed by hand. Each test reads Instance or
 * spawns components, steps the host so that creation and destruction run, then compares node
 * names, wake-ups and log lines. The wake-ups of TestMgr are gathered in a static list that the
 * constructor clears, because it is shared by all tests of the class.
 */
using Engine.Backends;
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the log is captured before the host exists, and
    /// Dispose undoes them in reverse.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();

    public SingletonTests() => TestMgr.Awakened.Clear();

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void First_Instance_creates_an_object_named_after_the_type_that_outlives_a_scene_load()
    {
        var mgr = TestMgr.Instance;
        LoadAnotherScene();

        Assert.Equal("TestMgr", mgr.Node.Name);
        Assert.False(mgr.Node.IsDestroyed);
        Assert.Same(mgr, TestMgr.Instance);
        // One entry means OnAwake ran once, although Instance was read again after the load.
        Assert.Equal(new[] { mgr }, TestMgr.Awakened);
        Assert.Equal(new[] { "全局单例：TestMgr" }, _log.Of(LogLevel.Info));
    }

    /// <summary>
    /// The duplicate never reaches OnAwake and logs nothing: the wake list and the log still hold
    /// only the first manager.
    /// </summary>
    [Fact]
    public void A_second_instance_placed_in_a_scene_destroys_its_own_object_silently()
    {
        var first = TestMgr.Instance;
        var duplicate = _h.Host.Spawn("Duplicate").Add<TestMgr>();
        _h.Step();

        Assert.True(duplicate.Node.IsDestroyed);
        Assert.False(first.Node.IsDestroyed);
        Assert.Same(first, TestMgr.Instance);
        Assert.Equal(new[] { first }, TestMgr.Awakened);
        Assert.Equal(new[] { "全局单例：TestMgr" }, _log.Of(LogLevel.Info));
    }

    [Fact]
    public void A_placed_manager_read_before_its_creation_step_is_registered_and_wakes_once()
    {
        var node = _h.Host.Spawn("Placed");
        // Kept inactive while the components are added, so neither runs its creation step until
        // both are in place.
        node.SetActive(false);
        // The reader sits first, so its creation step runs before the manager's.
        var reader = node.Add<InstanceReader>();
        var placed = node.Add<TestMgr>();
        node.SetActive(true);
        _h.Step();

        // The reader asks before the manager's own creation step, so Instance has to find and
        // register the placed component. That later step must not wake or log it again, hence the
        // single entry and the node's name, Placed, in the log.
        Assert.Same(placed, reader.Seen);
        Assert.Same(placed, TestMgr.Instance);
        Assert.Equal(new[] { placed }, TestMgr.Awakened);
        Assert.Equal(new[] { "全局单例：Placed" }, _log.Of(LogLevel.Info));
    }

    /// <summary>
    /// A destroyed manager still held in the static registration must not be returned; the wake
    /// list shows both, in order of creation.
    /// </summary>
    [Fact]
    public void Instance_after_the_registered_object_was_destroyed_creates_a_fresh_one()
    {
        var first = TestMgr.Instance;
        first.Node.Destroy();
        _h.Step();

        var second = TestMgr.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.Node.IsDestroyed);
        Assert.Equal("TestMgr", second.Node.Name);
        Assert.Equal(new[] { first, second }, TestMgr.Awakened);
    }

    [Fact]
    public void A_template_backed_manager_is_built_from_its_template_once()
    {
        var builds = 0;
        _h.Host.Templates.Register(nameof(TemplatedMgr), root =>
        {
            builds++;
            root.AddChild("Panel");
            root.Add<TemplatedMgr>();
        });

        var first = TemplatedMgr.Instance;
        LoadAnotherScene();

        Assert.Same(first, TemplatedMgr.Instance);
        // Reading Instance after the scene load must reuse the object, not run the template again.
        Assert.Equal(1, builds);
        Assert.NotNull(first.Node.Find("Panel"));
        Assert.False(first.Node.IsDestroyed);
        Assert.Equal(new[] { "全局单例：TemplatedMgr" }, _log.Of(LogLevel.Info));
    }

    /// <summary>
    /// No template is registered here: the getter logs an error naming the type, yet returns a live
    /// instance that later reads share.
    /// </summary>
    [Fact]
    public void A_template_backed_manager_without_its_template_logs_and_still_answers()
    {
        var mgr = TemplatedMgr.Instance;

        Assert.False(mgr.Node.IsDestroyed);
        Assert.Same(mgr, TemplatedMgr.Instance);
        Assert.Contains(_log.Of(LogLevel.Error), m => m.Contains(nameof(TemplatedMgr)));
    }

    [Fact]
    public void A_single_scene_singleton_goes_with_its_scene_and_is_made_again_on_demand()
    {
        var first = TestCommon.Instance;
        LoadAnotherScene();

        Assert.True(first.Node.IsDestroyed);
        var second = TestCommon.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.Node.IsDestroyed);
        // The line appears twice because each scene's instance registers anew.
        Assert.Equal(new[] { "单场景单例（可自动创建）：TestCommon", "单场景单例（可自动创建）：TestCommon" }, _log.Of(LogLevel.Info));
    }

    [Fact]
    public void A_placed_only_singleton_is_never_made_on_demand()
    {
        // The getter returns null and warns with the type's full name; for a nested class that
        // name has a plus sign between the outer and inner type.
        Assert.Null(TestLow.Instance);

        Assert.Null(_h.Host.FindAny<TestLow>());
        Assert.Equal(new[] { $"该单例为空<<{typeof(TestLow).FullName}>>" }, _log.Of(LogLevel.Warning));
        Assert.Empty(_log.Of(LogLevel.Info));
    }

    /// <summary>
    /// The log line is written for both, so it does not show which one won; AwakeCount does, being
    /// 1 for the first and 0 for the second.
    /// </summary>
    [Fact]
    public void Two_placed_only_singletons_both_log_and_the_second_destroys_itself()
    {
        var first = _h.Host.Spawn("LowA").Add<TestLow>();
        var second = _h.Host.Spawn("LowB").Add<TestLow>();
        _h.Step();

        Assert.Same(first, TestLow.Instance);
        Assert.True(second.Node.IsDestroyed);
        Assert.Equal(1, first.AwakeCount);
        Assert.Equal(0, second.AwakeCount);
        Assert.Equal(new[] { "单场单例（不可自动创建：LowA", "单场单例（不可自动创建：LowB" }, _log.Of(LogLevel.Info));
        Assert.Empty(_log.Of(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the manager's object goes first, then the reader asks for it
    public void A_singleton_read_while_the_engine_shuts_down_creates_nothing(bool managerExists)
    {
        TestMgr? seen = null;
        var reader = _h.Host.Spawn("Reader");
        // Reads Instance from inside a destroy callback, the moment when making a new manager
        // would leave an object behind in a closing engine.
        reader.Add<DestroyProbe>(p => p.OnDestroyed = () => seen = TestMgr.Instance);
        if (managerExists)
        {
            _ = TestMgr.Instance;
            // Moves the reader in with the objects that outlive scenes, after the manager, so that
            // it is torn down later.
            reader.KeepAcrossLoads();
        }
        // Snapshots taken before shutdown; equal lists afterwards prove that nothing woke or
        // logged meanwhile.
        var awakened = TestMgr.Awakened.ToArray();
        var infos = _log.Of(LogLevel.Info);

        // The class's own Dispose closes the host again after the test, so a second call has to be
        // harmless.
        _h.Dispose();

        // The getter still hands back an object, not null, so callers in destroy callbacks need no
        // check, but no scene may keep a root.
        Assert.NotNull(seen);
        Assert.Equal(awakened, TestMgr.Awakened);
        Assert.Equal(infos, _log.Of(LogLevel.Info));
        Assert.Empty(_log.Of(LogLevel.Error));
        Assert.Empty(_h.Host.Scenes.Active.Roots);
        Assert.Empty(_h.Host.Scenes.Persistent.Roots);
    }

    private void LoadAnotherScene()
    {
        _h.Host.Scenes.Register("Next", _ => { });
        _h.Host.Scenes.Load("Next");
        // Callers look at the result only after this step, once the frame that follows the load
        // has run.
        _h.Step();
    }

    private sealed class TestMgr : YZK_MonoSingleton<TestMgr>
    {
        public static readonly List<TestMgr> Awakened = [];

        protected override void OnAwake() => Awakened.Add(this);
    }

    private sealed class TemplatedMgr : YZK_MonoSingleton<TemplatedMgr>
    {
        /// <summary>
        /// Hides the inherited getter, so reads through TemplatedMgr go by way of the template
        /// registered under the type's name.
        /// </summary>
        public static new TemplatedMgr Instance => InstanceFromTemplate(nameof(TemplatedMgr));
    }

    private sealed class TestCommon : YZK_MonoSingleton_Common<TestCommon>
    {
    }

    private sealed class TestLow : YZK_MonoSingleton_Low<TestLow>
    {
        public int AwakeCount;

        protected override void OnAwake() => AwakeCount++;
    }

    private sealed class InstanceReader : Component
    {
        public TestMgr? Seen;

        /// <summary>
        /// Runs in the creation step, which is what lets a test read Instance before the manager's
        /// own step.
        /// </summary>
        protected override void OnCreate() => Seen = TestMgr.Instance;
    }

    private sealed class DestroyProbe : Component
    {
        public Action? OnDestroyed;

        protected override void OnDestroy() => OnDestroyed?.Invoke();
    }
}
