/*
 * Tests the template store, which turns registered builder functions into node trees and also
 * hands out data tables read from JSON. Instantiate runs the builder on a new root, places the
 * tree in a scene or under a parent, and only then lets component hooks run; Build stops after the
 * builder, so its tree stays detached. SpawnProbe records what its create hook saw, which is how
 * the tests observe that order. The table tests write their files into a temporary asset folder
 * owned by each test instance.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TemplateTests : IDisposable
{
    private readonly LogCapture _log = new();
    /// <summary>
    /// A fresh name for each instance keeps parallel or repeated runs apart. The folder is created
    /// only by the test that writes a table.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "template-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Many tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
        _log.Dispose();
    }

    public sealed class Stats
    {
        public int 血量;
        public float Speed;
        public List<string> Names = [];
    }

    // Reads what it was given when it is created, as game components do in their create hook.
    private sealed class SpawnProbe : Component
    {
        public int Value;
        /// <summary>
        /// Start values that no correct run produces. If the hook never ran, -1 differs from 7, and
        /// a distance to NaN is never below the tolerance.
        /// </summary>
        public int SeenValue = -1;
        public Vector2 SeenPosition = new(float.NaN, float.NaN);
        public bool WasActive;

        protected override void OnCreate()
        {
            SeenValue = Value;
            SeenPosition = Transform.Position2D;
            WasActive = Node.ActiveInHierarchy;
        }
    }

    // Sets fields after adding the component, the way an editor's saved values arrive.
    private static void BuildBat(Node root)
    {
        var wing = root.AddChild("Wing");
        var probe = wing.Add<SpawnProbe>();
        // Set after Add on purpose: a create hook that ran inside Add would see 0 here instead of
        // 7.
        probe.Value = 7;
    }

    private static SpawnProbe WingOf(Node clone) => clone.Find("Wing")!.Get<SpawnProbe>()!;

    [Fact]
    public void Instantiate_builds_a_fresh_tree_each_time()
    {
        using var h = HeadlessHost.Create();
        var built = 0;
        h.Host.Templates.Register("Enemy/Bat", root =>
        {
            built++;
            BuildBat(root);
        });

        var first = h.Host.Templates.Instantiate("Enemy/Bat");
        var second = h.Host.Templates.Instantiate("Enemy/Bat");
        // Changed once both trees exist, so a component shared between them would show 99 in the
        // second.
        WingOf(first).Value = 99;

        Assert.Equal(2, built);
        // The node takes the last part of the key as its name: "Enemy/Bat" gives "Bat".
        Assert.Equal("Bat", first.Name);
        Assert.NotSame(first, second);
        Assert.NotSame(first.Find("Wing"), second.Find("Wing"));
        Assert.Equal(7, WingOf(second).Value);
        Assert.Equal(2, h.Host.Scenes.Active.Roots.Count);
    }

    [Fact]
    public void Hooks_of_a_clone_run_after_the_builder_filled_its_fields()
    {
        using var h = HeadlessHost.Create();
        h.Host.Templates.Register("Enemy/Bat", BuildBat);

        var probe = WingOf(h.Host.Templates.Instantiate("Enemy/Bat"));

        Assert.Equal(7, probe.SeenValue);
        Assert.True(probe.WasActive);
    }

    [Fact]
    public void Build_makes_a_detached_tree_that_runs_nothing()
    {
        using var h = HeadlessHost.Create();
        h.Host.Templates.Register("Enemy/Bat", BuildBat);

        var root = h.Host.Templates.Build("Enemy/Bat");
        // Frames pass so that a tree wrongly attached to the scene would have its hooks run.
        h.Step(2);

        Assert.Null(root.Scene);
        Assert.False(WingOf(root).IsCreated);
        Assert.Empty(h.Host.Scenes.Active.Roots);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Instantiate_places_the_clone_under_a_parent_or_at_a_world_position_before_its_hooks_run(bool underParent, bool atPosition)
    {
        using var h = HeadlessHost.Create();
        h.Host.Templates.Register("Enemy/Bat", BuildBat);
        var parent = h.Host.Spawn("Enemies");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        // The offset and the turn expose a world position used as a local one: (3, 4) would turn
        // to (-4, 3) and land at (6, 3).
        parent.Transform.LocalRotation = 90f;
        var position = new Vector3(3f, 4f, 0f);

        var clone = (underParent, atPosition) switch
        {
            (false, false) => h.Host.Templates.Instantiate("Enemy/Bat"),
            (true, false) => h.Host.Templates.Instantiate("Enemy/Bat", parent),
            (false, true) => h.Host.Templates.Instantiate("Enemy/Bat", position),
            (true, true) => h.Host.Templates.Instantiate("Enemy/Bat", position, parent),
        };

        Assert.Same(underParent ? parent : null, clone.Parent);
        Assert.Equal(!underParent, h.Host.Scenes.Active.Roots.Contains(clone));
        // A given position is in world space, with or without a parent. Without one, the clone
        // sits at its parent's origin (10, 0), or at zero as a root.
        var expected = atPosition ? new Vector2(3f, 4f) : underParent ? new Vector2(10f, 0f) : Vector2.Zero;
        Assert.True(Vector2.Distance(expected, clone.Transform.Position2D) < 1e-4f, $"at {clone.Transform.Position2D}");
        // Wing has no offset of its own, so its hook must see the clone's final place. Placing the
        // clone after the hooks would pass the check above and fail here.
        var seen = WingOf(clone).SeenPosition;
        Assert.True(Vector2.Distance(expected, seen) < 1e-4f, $"the create hook saw {seen}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_missing_template_throws_KeyNotFoundException(int overload)
    {
        using var h = HeadlessHost.Create();

        Assert.Throws<KeyNotFoundException>(() => overload switch
        {
            0 => h.Host.Templates.Instantiate("Nope"),
            1 => h.Host.Templates.Instantiate("Nope", Vector3.One),
            _ => h.Host.Templates.Build("Nope"),
        });
        // The failed lookup must not leave an empty root behind.
        Assert.Empty(h.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void LoadTable_reads_json_under_the_asset_root_once_and_shares_it()
    {
        // The table name maps to this path: the asset root, then Tables, then the name with .json
        // added.
        var file = Path.Combine(_assets, "Tables", "SOData", "Stats.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"血量":12,"Speed":2.5,"Names":["甲","乙"]}""");
        using var h = HeadlessHost.Create(assetRoot: _assets);

        var table = h.Host.Templates.LoadTable<Stats>("SOData/Stats");
        // A second read of the disk would now give 1, so getting the same instance back proves
        // that the first result is kept.
        File.WriteAllText(file, """{"血量":1}""");
        var again = h.Host.Templates.LoadTable<Stats>("SOData/Stats");

        Assert.Equal(12, table.血量);
        Assert.Equal(2.5f, table.Speed);
        Assert.Equal(["甲", "乙"], table.Names);
        Assert.Same(table, again);
    }

    [Fact]
    public void A_table_set_in_code_replaces_its_file()
    {
        using var h = HeadlessHost.Create(assetRoot: _assets);
        var injected = new Stats { 血量 = 3 };

        // This test writes no Stats.json, so the load below can only succeed with the object set
        // here.
        h.Host.Templates.SetTable("SOData/Stats", injected);

        Assert.Same(injected, h.Host.Templates.LoadTable<Stats>("SOData/Stats"));
    }

    [Fact]
    public void A_missing_table_throws_FileNotFoundException_naming_its_path()
    {
        using var h = HeadlessHost.Create(assetRoot: _assets);

        var e = Assert.Throws<FileNotFoundException>(() => h.Host.Templates.LoadTable<Stats>("SOData/Missing"));

        // The message holds the name as the caller passed it, with a forward slash on any
        // platform.
        Assert.Contains("SOData/Missing", e.Message, StringComparison.Ordinal);
    }
}
