/*
 * Checks how components are looked up on a node, down through its children, up through its parents
 * and across the whole host, by class, base class or interface. Labels on the probes tell which of
 * several candidates came back. The searches depend on whether nodes are active and on
 * destruction, which takes effect when the frame is stepped. No test here expects an error line,
 * so any that is logged fails the test through _log.
 */
using Engine.Backends;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LookupTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Get_finds_a_component_by_class_by_interface_and_by_base_class()
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("n");
        var recorder = node.Add<HookRecorder>();
        var probe = node.Add<Probe>(p => p.Label = "p");

        Assert.Same(probe, node.Get<Probe>());
        Assert.Same(probe, node.Get<IProbe>());
        // Both components match the base class; the one added first is returned.
        Assert.Same(recorder, node.Get<Component>());
        Assert.Same(probe, recorder.GetComponent<IProbe>());
        Assert.Equal([probe], node.GetAll<IProbe>());
        // A type that no component on the node has gives null, not an exception.
        Assert.Null(node.Get<IDisposable>());
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "hidden")]
    public void GetInChildren_skips_inactive_nodes_unless_asked(bool includeInactive, string expected)
    {
        using var h = HeadlessHost.Create();
        var root = h.Host.Spawn("root");
        var hidden = root.AddChild("hidden");
        // The probe's own node is never switched off; it is inactive only through its parent, and
        // that is enough to hide it from the search.
        hidden.AddChild("deep").Add<Probe>(p => p.Label = "hidden");
        hidden.SetActive(false);

        var found = root.GetInChildren<IProbe>(includeInactive);

        // The empty string stands for nothing found, since a null result is turned into it.
        Assert.Equal(expected, found?.Label ?? "");
        Assert.Equal(expected == "" ? 0 : 1, root.GetAllInChildren<Probe>(includeInactive).Count);
    }

    [Fact]
    public void GetInChildren_searches_depth_first_in_sibling_order_starting_with_the_node_itself()
    {
        using var h = HeadlessHost.Create();
        var root = h.Host.Spawn("root");
        var first = root.AddChild("first");
        first.AddChild("first-deep").Add<Probe>(p => p.Label = "first-deep");
        root.AddChild("second").Add<Probe>(p => p.Label = "second");

        // "second" sits nearer the root, but the whole branch under "first" is searched before it.
        Assert.Equal("first-deep", root.GetInChildren<Probe>()!.Label);
        Assert.Equal(["first-deep", "second"], root.GetAllInChildren<Probe>().Select(p => p.Label));

        // Added last and still found first: place in the tree decides, not age.
        root.Add<Probe>(p => p.Label = "root");
        Assert.Equal("root", root.GetInChildren<Probe>()!.Label);
    }

    [Fact]
    public void GetInParent_finds_the_nearest_one_starting_with_the_node_itself()
    {
        using var h = HeadlessHost.Create();
        var top = h.Host.Spawn("top");
        top.Add<Probe>(p => p.Label = "top");
        var mid = top.AddChild("mid");
        mid.Add<Probe>(p => p.Label = "mid");
        var leaf = mid.AddChild("leaf");

        // The leaf has no probe of its own, so the search climbs one level and stops at "mid"
        // without going on to "top".
        Assert.Equal("mid", leaf.GetInParent<IProbe>()!.Label);
        Assert.Equal("mid", mid.GetInParent<IProbe>()!.Label);
        Assert.Equal("top", top.GetInParent<IProbe>()!.Label);
        Assert.Null(leaf.GetInParent<HookRecorder>());
    }

    /// <summary>
    /// The state the probe or its node is put into before the host-wide search.
    /// </summary>
    public enum Where
    {
        Active,
        Inactive,
        UnderAnInactiveParent,
        NodeDestroyed,
        ComponentDestroyed,
        ComponentDisabled,
        KeptAcrossLoads,
    }

    [Theory]
    [InlineData(Where.Active, true)]
    [InlineData(Where.Inactive, false)]
    [InlineData(Where.UnderAnInactiveParent, false)]
    [InlineData(Where.NodeDestroyed, false)]
    [InlineData(Where.ComponentDestroyed, false)]
    [InlineData(Where.ComponentDisabled, true)]
    [InlineData(Where.KeptAcrossLoads, true)]
    public void FindAny_finds_only_live_components_on_active_nodes(Where where, bool found)
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        var node = parent.AddChild("n");
        var probe = node.Add<Probe>();
        // Active has no case because the nodes already start out that way.
        switch (where)
        {
            case Where.Inactive:
                node.SetActive(false);
                break;
            case Where.UnderAnInactiveParent:
                parent.SetActive(false);
                break;
            case Where.NodeDestroyed:
                node.Destroy();
                break;
            case Where.ComponentDestroyed:
                probe.Destroy();
                break;
            case Where.ComponentDisabled:
                probe.Enabled = false;
                break;
            case Where.KeptAcrossLoads:
                node.KeepAcrossLoads();
                break;
        }
        // Destruction waits for the end of a frame, so without this step the two destroyed cases
        // would still find the probe.
        h.Step();

        // A disabled component is still found, because the search goes by the state of the node
        // and not by Enabled.
        Assert.Equal(found ? probe : null, h.Host.FindAny<IProbe>());
        Assert.Equal(found ? 1 : 0, h.Host.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_destroyed_component_is_no_longer_found_on_its_node()
    {
        using var h = HeadlessHost.Create();
        var root = h.Host.Spawn("root");
        var child = root.AddChild("child");
        var probe = child.Add<Probe>();

        probe.Destroy();
        h.Step();

        Assert.Null(child.Get<Probe>());
        // Inactive nodes are included so that a null can only mean the component is gone.
        Assert.Null(root.GetInChildren<Probe>(includeInactive: true));
        Assert.Null(child.GetInParent<Probe>());
        Assert.False(child.TryGet<IProbe>(out _));
        Assert.Empty(child.Components);
    }
}
