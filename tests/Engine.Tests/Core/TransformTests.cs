/*
 * Tests how nodes are placed in a tree: local position, rotation and scale pass through each
 * parent to give world values, and setting a world value works back to the local one. Scale
 * applies first, then rotation in degrees, then the parent's position, while depth is only added
 * up. The remaining tests cover changing parents, sibling order, and the input that is refused:
 * parent loops and non-finite numbers. Expected places are worked out by hand and compared within
 * a small tolerance.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// Absolute slack for the rounding of sines, cosines and scale divisions; also passed to the
    /// single-number comparisons.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Compares by distance, so a NaN in the result fails too: NaN is never less than the
    /// tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Each row gives the parent's position, rotation and scale, then the child's local point and
    /// the expected world point. Fourth row: (0, 1) scaled by 2 is (0, 2), turned by 90 degrees is
    /// (-2, 0), moved by (10, 5) is (8, 5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 2f, 1f, 2f)]
    [InlineData(10f, 5f, 0f, 1f, 1f, 1f, 2f, 11f, 7f)]
    [InlineData(10f, 5f, 90f, 1f, 1f, 1f, 0f, 10f, 6f)]       // counter-clockwise: +x turns to +y
    [InlineData(10f, 5f, 90f, 2f, 2f, 0f, 1f, 8f, 5f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 1f, 1f, -1f, -1f)]
    [InlineData(0f, 0f, 0f, 2f, 3f, 1f, 1f, 2f, 3f)]         // non-uniform scale
    [InlineData(0f, 0f, 90f, 2f, 1f, 1f, 0f, 0f, 2f)]        // scale applies before rotation
    [InlineData(0f, 0f, 0f, -1f, 1f, 2f, 3f, -2f, 3f)]       // a negative x scale mirrors
    [InlineData(1f, 1f, 0f, 1f, -2f, 1f, 1f, 2f, -1f)]
    public void A_child_position_goes_through_the_parent_to_the_world_and_back(
        float px, float py, float rotation, float sx, float sy, float lx, float ly, float wx, float wy)
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        parent.Transform.LocalPosition = new Vector3(px, py, 0f);
        parent.Transform.LocalRotation = rotation;
        parent.Transform.LocalScale = new Vector3(sx, sy, 1f);
        var child = parent.AddChild("child");

        child.Transform.LocalPosition = new Vector3(lx, ly, 0f);
        AssertNear(new Vector2(wx, wy), child.Transform.Position2D);
        // TransformPoint must agree with the placement of a real child, and its inverse must undo
        // it.
        AssertNear(new Vector2(wx, wy), parent.Transform.TransformPoint(new Vector2(lx, ly)));
        AssertNear(new Vector2(lx, ly), parent.Transform.InverseTransformPoint(new Vector2(wx, wy)));

        // Moved away first, so the local position checked below can only come from the world
        // setter.
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.Position = new Vector3(wx, wy, 0f);
        AssertNear(new Vector3(lx, ly, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_negative_scale_mirrors_the_whole_subtree()
    {
        using var h = HeadlessHost.Create();
        var mirror = h.Host.Spawn("mirror");
        mirror.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var arm = mirror.AddChild("arm");
        arm.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var hand = arm.AddChild("hand");
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The mirror flips x before adding its own 10: the arm is at 10 - 2 = 8. The hand, 3 from
        // the mirror along x, is at 10 - 3 = 7.
        AssertNear(new Vector2(8f, 1f), arm.Transform.Position2D);
        AssertNear(new Vector2(7f, 1f), hand.Transform.Position2D);
        // The hand's own scale is 1; the sign comes from two levels up.
        Assert.Equal(-1f, hand.Transform.LossyScale.X);

        // An ancestor's change must reach nodes whose world position was already read: the hand
        // moves to 10 + 3 = 13, so a stale cached value would fail.
        mirror.Transform.LocalScale = Vector3.One;
        AssertNear(new Vector2(13f, 1f), hand.Transform.Position2D);
    }

    [Fact]
    public void Depth_is_summed_along_the_chain_and_not_scaled()
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        parent.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        parent.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var child = parent.AddChild("child");
        child.Transform.LocalPosition = new Vector3(1f, 0f, -5f);

        // X is scaled, 1 * 3 = 3, but depth is only summed: 2 - 5 = -3, where scaling would give 2
        // - 15 = -13.
        AssertNear(new Vector3(3f, 0f, -3f), child.Transform.Position);

        child.Transform.Position = new Vector3(0f, 0f, 1f);
        // The way back subtracts the parent's depth without dividing by its scale: 1 - 2 = -1.
        Assert.Equal(-1f, child.Transform.LocalPosition.Z, Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_only_when_asked(bool keepWorldPosition)
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("node");
        node.Transform.LocalPosition = new Vector3(3f, 4f, 1f);
        node.Transform.LocalRotation = 30f;
        var parent = h.Host.Spawn("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 2f);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        node.SetParent(parent, keepWorldPosition);

        Assert.Same(parent, node.Parent);
        // In both cases the node stops being a root, so it is not held by the scene and by its
        // parent at once.
        Assert.DoesNotContain(node, h.Host.Scenes.Active.Roots);
        if (keepWorldPosition)
        {
            // World values stay as they were, so the local ones must have been recalculated to
            // cancel the parent's offset, turn and scale.
            AssertNear(new Vector3(3f, 4f, 1f), node.Transform.Position);
            Assert.Equal(30f, node.Transform.Rotation, Tolerance);
        }
        else
        {
            AssertNear(new Vector3(3f, 4f, 1f), node.Transform.LocalPosition);
            Assert.Equal(30f, node.Transform.LocalRotation, Tolerance);
            // The local values now count from the parent: (3, 4) doubles to (6, 8), turns to (-8,
            // 6) and moves to (2, 6). Depth is 1 + 2 = 3.
            AssertNear(new Vector3(2f, 6f, 3f), node.Transform.Position);
        }
    }

    [Fact]
    public void Unparenting_with_keepWorldPosition_makes_a_root_in_the_same_place()
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        parent.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        parent.Transform.LocalRotation = 45f;
        var child = parent.AddChild("child");
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Read before the parent is removed, since this is the place to be kept.
        var world = child.Transform.Position;

        child.SetParent(null, keepWorldPosition: true);

        Assert.Null(child.Parent);
        Assert.Contains(child, h.Host.Scenes.Active.Roots);
        // For a root, local and world are the same, so the old world position must now be the
        // local one. The parent's 45 degrees likewise become the child's own.
        AssertNear(world, child.Transform.LocalPosition);
        Assert.Equal(45f, child.Transform.LocalRotation, Tolerance);
    }

    [Fact]
    public void Children_keep_sibling_order_and_SiblingIndex_moves_one()
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        var a = parent.AddChild("a");
        var b = parent.AddChild("b");
        var c = parent.AddChild("c");

        c.SiblingIndex = 0;
        Assert.Equal(["c", "a", "b"], parent.Children.Select(n => n.Name));
        // The node and its transform each expose the children, and both views must give the same
        // order.
        Assert.Equal(["c", "a", "b"], parent.Transform.Children.Select(t => t.Node.Name));
        Assert.Same(a.Transform, parent.Transform.GetChild(1));
        Assert.Equal(2, b.SiblingIndex);

        // An index past the end is clamped to the last place instead of throwing.
        a.SiblingIndex = 99;
        Assert.Equal(["c", "b", "a"], parent.Transform.Children.Select(t => t.Node.Name));

        var other = h.Host.Spawn("other");
        // Leaving and coming back puts a child at the end; its earlier index is not remembered.
        c.SetParent(other);
        c.SetParent(parent);
        Assert.Equal(["b", "a", "c"], parent.Transform.Children.Select(t => t.Node.Name));
        Assert.Equal(3, parent.Transform.ChildCount);
    }

    [Fact]
    public void Parenting_a_node_under_its_own_descendant_throws()
    {
        using var h = HeadlessHost.Create();
        var top = h.Host.Spawn("top");
        var leaf = top.AddChild("mid").AddChild("leaf");

        // Either call would close a loop, and a walk up the parents would then never end. The
        // refusal comes before any change, so top is still a root.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(leaf));
        Assert.Throws<InvalidOperationException>(() => top.SetParent(top));
        Assert.Null(top.Parent);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_placement_is_refused_and_the_old_one_kept(float bad)
    {
        using var h = HeadlessHost.Create();
        var t = h.Host.Spawn("n").Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalRotation = 10f;
        t.LocalScale = new Vector3(2f, 2f, 2f);

        // One bad component refuses the whole vector: the finite zeros beside it must not be
        // stored either.
        t.LocalPosition = new Vector3(bad, 0f, 0f);
        t.LocalRotation = bad;
        t.LocalScale = new Vector3(1f, bad, 1f);

        // Compared exactly, because values that were left alone have gone through no arithmetic.
        Assert.Equal(new Vector3(1f, 2f, 3f), t.LocalPosition);
        Assert.Equal(10f, t.LocalRotation);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.LocalScale);
    }
}
