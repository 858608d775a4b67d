/*
 * Checks the rules a single node keeps: the range of its layer, finding children by path, its own
 * path and defaults, and what it refuses once destroyed or when given a wrong type. Most tests
 * spawn nodes in a fresh headless host; the last uses a detached node, which has no host and so no
 * frame to wait for.
 */
using Engine.Backends;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class NodeTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(31, true)]
    [InlineData(-1, false)]
    [InlineData(32, false)]
    public void Layer_accepts_0_to_31_only(int layer, bool accepted)
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("n");

        if (accepted)
        {
            node.Layer = layer;
            Assert.Equal(layer, node.Layer);
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => node.Layer = layer);
            // A refused value leaves the layer at its default of 0.
            Assert.Equal(0, node.Layer);
        }
    }

    /// <summary>
    /// Names are matched one level at a time from the node's children, and the last match is
    /// returned. Empty parts are skipped, so "/Body//Arm/" reads as Body, then Arm. One missing
    /// name makes the whole result null.
    /// </summary>
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Arm/Hand", "Hand")]
    [InlineData("/Body//Arm/", "Arm")]
    [InlineData("Body/Leg", null)]
    [InlineData("Arm", null)]         // only direct children match the first name
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        using var h = HeadlessHost.Create();
        var root = h.Host.Spawn("Player");
        root.AddChild("Body").AddChild("Arm").AddChild("Hand");

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void A_node_reads_its_path_and_default_tag()
    {
        using var h = HeadlessHost.Create();
        var hand = h.Host.Spawn("Player").AddChild("Body").AddChild("Hand");

        // The path starts with the root's own name, unlike the paths given to Find, which start
        // below the node.
        Assert.Equal("Player/Body/Hand", hand.Path);
        Assert.Equal(Node.DefaultTag, hand.Tag);
        Assert.Same(h.Host, hand.Host);
        Assert.Null(Node.CreateDetached("loose").Host);
    }

    [Fact]
    public void A_destroyed_node_refuses_new_children_components_and_parents()
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("n");
        var other = h.Host.Spawn("other");
        node.Destroy();
        // The node only counts as destroyed once the frame has ended, so the refusals are checked
        // after a step.
        h.Step();

        Assert.Throws<ObjectDisposedException>(() => node.AddChild("c"));
        Assert.Throws<ObjectDisposedException>(() => node.Add<Probe>());
        Assert.Throws<ObjectDisposedException>(() => node.SetParent(other));
        Assert.Equal("n (destroyed)", node.ToString());
    }

    [Fact]
    public void Adding_a_component_by_a_type_that_is_not_one_throws()
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("n");

        Assert.Throws<ArgumentException>(() => node.Add(typeof(string)));
        // The base class itself is refused too, not only unrelated types.
        Assert.Throws<ArgumentException>(() => node.Add(typeof(Component)));
        Assert.IsType<Probe>(node.Add(typeof(Probe)));
    }

    [Fact]
    public void A_detached_node_is_destroyed_at_once()
    {
        var node = Node.CreateDetached("loose");
        var probe = node.AddChild("child").Add<Probe>();

        // No step follows: the node and the component on its child must be destroyed by the time
        // this returns.
        node.Destroy();

        Assert.True(node.IsDestroyed);
        Assert.True(probe.IsDestroyed);
    }
}
