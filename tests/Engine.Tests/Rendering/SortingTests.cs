/*
 * Checks the order in which sprite renderers are drawn: by layer, then order, then place in the
 * hierarchy, with sorting by feet and sorting groups changing those rules. A test spawns named
 * renderers in a headless host, steps it so that a frame is built, and compares the names from
 * DrawOrder with the expected ones. A name later in the list is drawn later and so covers the
 * earlier ones. The last test checks which renderers are left out altogether.
 */
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class SortingTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>Names of the renderers in the order their quads were queued.</summary>
    private static List<string> DrawOrder(HeadlessHost h, IEnumerable<SpriteRenderer> renderers)
    {
        // Turns queued quads back into names through their textures, so the renderers need
        // textures of their own: a shared one makes ToDictionary throw. The list must also name
        // whatever is drawn, because a quad with an unlisted texture fails the lookup. Its order
        // does not matter.
        var byTexture = renderers.ToDictionary(r => r.Sprite!.Texture, r => r.Node.Name);
        return DrawnQuad.All(h.Host.Rendering.Queue).Select(q => byTexture[q.Texture!]).ToList();
    }

    /// <summary>
    /// In the fourth row b has the lowest order and goes first, then a and c tie and keep their
    /// spawn order. In the last row the layers -100, 0 and 100 alone give a, c, b.
    /// </summary>
    [Theory]
    // three sprites spawned in the order a, b, c, each "layer:order"
    [InlineData("0:0", "0:0", "0:0", "a b c")]          // ties keep hierarchy order
    [InlineData("0:2", "0:1", "0:0", "c b a")]          // higher orders draw later
    [InlineData("100:-5", "0:9", "-100:50", "c b a")]   // the layer outranks any order
    [InlineData("0:1", "0:0", "0:1", "b a c")]
    [InlineData("-100:0", "100:0", "0:0", "a c b")]
    public void Renderers_draw_by_layer_then_order_then_hierarchy(string a, string b, string c, string expected)
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // Select is lazy: ToList at the end is what spawns the sprites, in the order a, b, c and
        // before the step. The ties depend on that order.
        var renderers = new[] { ("a", a), ("b", b), ("c", c) }.Select(s => TestArt.Renderer(h.Host, s.Item1, init: r =>
        {
            // "100:-5" gives layer 100 and order -5.
            var parts = s.Item2.Split(':');
            r.SortingLayer = int.Parse(parts[0]);
            r.SortingOrder = int.Parse(parts[1]);
        })).ToList();
        h.Step();

        Assert.Equal(expected.Split(' '), DrawOrder(h, renderers));
    }

    [Theory]
    // the boy's feet y against a desk whose front edge is at y -1.9: behind it, level with it, in front
    [InlineData(-1.0f, "boy desk")]
    [InlineData(-1.9f, "desk boy")]   // a tie falls back to order: the boy's 10 over the desk's 5
    [InlineData(-3.0f, "desk boy")]
    public void A_layer_sorted_by_feet_draws_what_stands_lower_on_the_screen_in_front(float boyY, string expected)
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        // From here on, y decides within the Ground layer before the sorting order does. Other
        // layers keep their place below or above it.
        h.Host.Rendering.SortByFeet(SortingLayers.Ground);
        var desk = TestArt.Renderer(h.Host, "desk", init: r => { r.SortingLayer = SortingLayers.Ground; r.SortingOrder = 5; });
        desk.Node.Transform.Position = new System.Numerics.Vector3(0f, -1.9f, 0f);
        // The boy is a group of parts whose own layers do not matter outside it.
        var boy = h.Host.Spawn("boy-root");
        // The group stands for the boy in the Ground layer, with its own y and order. At y -1.0 he
        // is higher on the screen than the desk at -1.9, so he is drawn first and the desk covers
        // him, although his order 10 is above the desk's 5.
        boy.Add<SortingGroup>(g => { g.SortingLayer = SortingLayers.Ground; g.SortingOrder = 10; });
        boy.Transform.Position = new System.Numerics.Vector3(0.2f, boyY, 0f);
        // Named "boy" because the part's quad is what shows up in the draw order.
        var body = TestArt.Renderer(h.Host, "boy", boy, r => r.SortingLayer = SortingLayers.Foreground);
        var wall = TestArt.Renderer(h.Host, "wall", init: r => r.SortingLayer = SortingLayers.Background);
        // Far down the screen, yet on a layer below: never in front.
        wall.Node.Transform.Position = new System.Numerics.Vector3(0f, -3.5f, 0f);
        h.Step();

        // The wall leads in all three cases because Background lies below Ground, even though its
        // y of -3.5 is the lowest.
        Assert.Equal(("wall " + expected).Split(' '), DrawOrder(h, [desk, body, wall]));
    }

    [Fact]
    public void Sorting_by_feet_is_off_until_asked_for_and_costs_no_allocation_once_settled()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var high = TestArt.Renderer(h.Host, "high", init: r => r.SortingLayer = SortingLayers.Ground);
        high.Node.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        var low = TestArt.Renderer(h.Host, "low", init: r => r.SortingLayer = SortingLayers.Ground);
        low.Node.Transform.Position = new System.Numerics.Vector3(0f, -1f, 0f);
        h.Step();
        // Layer and order are equal, so the one spawned first is drawn first.
        Assert.Equal(new[] { "high", "low" }, DrawOrder(h, [high, low]));

        h.Host.Rendering.SortByFeet(SortingLayers.Ground);
        // Moves "high" below "low" at -1, so sorting by feet must reverse the order, while the
        // hierarchy still has "high" first.
        high.Node.Transform.Position = new System.Numerics.Vector3(0f, -2f, 0f);
        // Settles the new order and any buffers first, so the single step measured next shows the
        // steady cost.
        h.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { "low", "high" }, DrawOrder(h, [high, low]));
        Assert.True(h.Host.Rendering.IsSortedByFeet(SortingLayers.Ground));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Hierarchy_order_puts_a_parent_before_its_children_and_siblings_in_sibling_order()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var parent = TestArt.Renderer(h.Host, "parent");
        var second = TestArt.Renderer(h.Host, "second", parent.Node);
        var first = TestArt.Renderer(h.Host, "first", parent.Node);
        // Spawned after "second" but moved to the front of its siblings, so spawn order alone
        // would give the wrong result.
        first.Node.SiblingIndex = 0;
        // A root that comes after "parent", so it is drawn after the whole subtree and not between
        // the children.
        var after = TestArt.Renderer(h.Host, "after");
        h.Step();

        Assert.Equal(new[] { "parent", "first", "second", "after" }, DrawOrder(h, [parent, second, first, after]));
    }

    [Fact]
    public void A_sorting_group_keeps_a_characters_parts_together_between_two_other_sprites()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var behind = TestArt.Renderer(h.Host, "behind", init: r => r.SortingOrder = 4);
        var front = TestArt.Renderer(h.Host, "front", init: r => r.SortingOrder = 6);
        var character = h.Host.Spawn("character");
        // Order 5 places the whole character between 4 and 6. Sorted on their own, the arm with 10
        // would cover "front" and the body with 0 would fall under "behind".
        character.Add<SortingGroup>(g => g.SortingOrder = 5);
        // Part orders that on their own would scatter around the other two sprites.
        var arm = TestArt.Renderer(h.Host, "arm", character, r => r.SortingOrder = 10);
        var body = TestArt.Renderer(h.Host, "body", character, r => r.SortingOrder = 0);
        // Inside the group the layer still outranks the order, so the shadow is the first part in
        // spite of its 99. It does not drop beneath "behind", because its layer counts among the
        // parts alone.
        var shadow = TestArt.Renderer(h.Host, "shadow", character, r => { r.SortingLayer = SortingLayers.Background; r.SortingOrder = 99; });
        h.Step();

        Assert.Equal(new[] { "behind", "shadow", "body", "arm", "front" }, DrawOrder(h, [behind, front, arm, body, shadow]));
    }

    [Fact]
    public void A_group_inside_a_group_sorts_as_one_part_of_it()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var rider = h.Host.Spawn("rider");
        rider.Add<SortingGroup>();
        var legs = TestArt.Renderer(h.Host, "legs", rider, r => r.SortingOrder = 1);
        var bike = h.Host.Spawn("bike", rider);
        // To the rider the bike is one part of order 2, between the legs with 1 and the torso with
        // 3. The frame's 50 and the wheel's -50 are compared with each other and not with the legs
        // or torso.
        bike.Add<SortingGroup>(g => g.SortingOrder = 2);
        var frame = TestArt.Renderer(h.Host, "frame", bike, r => r.SortingOrder = 50);
        var wheel = TestArt.Renderer(h.Host, "wheel", bike, r => r.SortingOrder = -50);
        var torso = TestArt.Renderer(h.Host, "torso", rider, r => r.SortingOrder = 3);
        h.Step();

        Assert.Equal(new[] { "legs", "wheel", "frame", "torso" }, DrawOrder(h, [legs, frame, wheel, torso]));
    }

    [Fact]
    public void A_disabled_sorting_group_lets_its_parts_sort_on_their_own()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var character = h.Host.Spawn("character");
        var group = character.Add<SortingGroup>(g => g.SortingOrder = 100);
        var part = TestArt.Renderer(h.Host, "part", character, r => r.SortingOrder = 0);
        var other = TestArt.Renderer(h.Host, "other", init: r => r.SortingOrder = 1);
        h.Step();
        // The group's 100 stands in for the part's own 0, so the part is drawn after "other" with
        // 1.
        Assert.Equal(new[] { "other", "part" }, DrawOrder(h, [part, other]));

        // Now the part's own 0 counts against 1, and the next step draws it first.
        group.Enabled = false;
        h.Step();
        Assert.Equal(new[] { "part", "other" }, DrawOrder(h, [part, other]));
    }

    [Fact]
    public void Only_live_renderers_on_active_nodes_in_the_culling_mask_draw()
    {
        using var h = HeadlessHost.Create();
        // All bits set except bit 5, so the camera skips nodes on layer 5 and sees the rest.
        TestArt.Camera(h.Host, c => c.CullingMask = ~(1 << 5));
        var shown = TestArt.Renderer(h.Host, "shown");
        var disabled = TestArt.Renderer(h.Host, "disabled", init: r => r.Enabled = false);
        var inactive = TestArt.Renderer(h.Host, "inactive");
        inactive.Node.SetActive(false);
        var hiddenParent = h.Host.Spawn("hidden");
        var underHidden = TestArt.Renderer(h.Host, "under-hidden", hiddenParent);
        // The child itself stays active; an inactive parent is enough to hide it.
        hiddenParent.SetActive(false);
        var masked = TestArt.Renderer(h.Host, "masked");
        masked.Node.Layer = 5;
        // Left out of the DrawOrder list below, which reads the texture of each sprite and cannot
        // take a null one.
        var empty = TestArt.Renderer(h.Host, "empty", init: r => r.Sprite = null);
        // Also left out of that list, so if a fully transparent sprite were queued, the texture
        // lookup would throw and fail the test.
        var invisible = TestArt.Renderer(h.Host, "invisible", init: r => r.Color = Engine.Rendering.Color.White.WithAlpha(0f));
        var kept = TestArt.Renderer(h.Host, "kept");
        kept.Node.KeepAcrossLoads();
        h.Step();

        Assert.Equal(new[] { "shown", "kept" }, DrawOrder(h, [shown, disabled, inactive, underHidden, masked, kept]));
        Assert.Equal(2, h.Host.Rendering.DrawnRendererCount);
    }
}
