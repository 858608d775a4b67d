/*
 * Calls the helper and extension methods for random draws, shuffles, list additions, path
 * geometry, hierarchy searches, layer masks, rotations and transforms with small inputs whose
 * results can be worked out by hand. Random results are gathered over many draws in sorted sets,
 * which drop repeats and compare directly with ascending expected values. The hierarchy tests
 * share the tree from BuildHand, where names repeat at several depths so that the search order
 * shows in the answer. Tests that need nodes spawn them in the headless host in _h, and xUnit
 * builds a new instance of the class, with a new host, for each case.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using YZK;

namespace Game.Tests.YZK;

public sealed class ExtensionTests : IDisposable
{
    /// <summary>
    /// Enough draws that a reachable value is practically never missed: with three equally likely
    /// values, the chance of not seeing one of them is about 3 · (2/3)^300, or 10^-52.
    /// </summary>
    private const int Draws = 300;
    /// <summary>
    /// Absolute difference allowed between floats. Rotations need it, since the cosine of 90
    /// degrees in single precision is a tiny non-zero number.
    /// </summary>
    private const float Tolerance = 1e-5f;

    private readonly HeadlessHost _h = HeadlessHost.Create(seed: 7);

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    public void A_float_range_draws_inside_both_ends(float x, float y)
    {
        for (var i = 0; i < Draws; i++)
        {
            // InRange accepts both ends, so the 3 to 3 case allows exactly 3. The third component,
            // 100, lies outside all the tested ranges, so a draw that took it for a bound would
            // soon fall out of range.
            var value = new Vector2(x, y).GetRanVal();
            Assert.InRange(value, x, y);
            Assert.InRange(new Vector3(x, y, 100f).GetRanVal(), x, y);
        }
    }

    [Theory]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 0, new[] { -2, -1 })]
    [InlineData(4, 4, new[] { 4 })]   // an empty range gives its lower end
    public void An_integer_range_never_draws_its_upper_end(int x, int y, int[] possible)
    {
        // The set iterates in ascending order, so the expected arrays in the cases must be written
        // ascending too.
        var drawn = new SortedSet<int>();
        // The Vector3Int draws are collected as floats, which is why the expected integers are
        // cast before the second comparison.
        var drawn3 = new SortedSet<float>();
        for (var i = 0; i < Draws; i++)
        {
            drawn.Add(new Vector2Int(x, y).GetRanVal());
            drawn3.Add(new Vector3Int(x, y, 100).GetRanVal());
        }

        Assert.Equal(possible, drawn);
        Assert.Equal(possible.Select(v => (float)v), drawn3);
    }

    [Fact]
    public void A_random_pick_reaches_every_element_and_only_those()
    {
        // List and array are already in ascending order, so they can be compared with the sorted
        // sets as they stand.
        var list = new List<string> { "a", "b", "c" };
        var array = new[] { 1, 2, 3 };
        var dict = new Dictionary<int, string> { [10] = "x", [20] = "y", [30] = "z" };
        var fromList = new SortedSet<string>();
        var fromArray = new SortedSet<int>();
        var fromDict = new SortedSet<int>();

        for (var i = 0; i < Draws; i++)
        {
            fromList.Add(list.GetRanVal());
            fromArray.Add(array.GetRanVal());
            var entry = dict.GetRanKeyVal();
            // Key and value must come from the same entry; two independent picks would soon pair
            // 10 with "y".
            Assert.Equal(dict[entry.Key], entry.Value);
            fromDict.Add(entry.Key);
        }

        Assert.Equal(list, fromList);
        Assert.Equal(array, fromArray);
        // The keys are sorted first because a dictionary promises no iteration order.
        Assert.Equal(dict.Keys.Order(), fromDict);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_random_entry_of_no_dictionary_is_refused(bool missing)
    {
        // An extension method can be called on null, so the helper itself has to refuse it.
        // Assert.Throws wants the exact type: a NullReferenceException, or even the derived
        // ArgumentNullException, would fail the test.
        var dict = missing ? null : new Dictionary<int, int>();

        var error = Assert.Throws<ArgumentException>(() => dict.GetRanKeyVal());

        Assert.StartsWith("字典为空", error.Message);
    }

    [Fact]
    public void A_random_pick_from_an_empty_list_is_refused()
    {
        // The exact type counts here as well: an ArgumentOutOfRangeException from indexing an
        // empty list would not pass.
        Assert.Throws<ArgumentException>(() => new List<int>().GetRanVal());
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().GetRanVal());
    }

    /// <summary>
    /// Only the contents are compared, after sorting. That the order changed is not asserted,
    /// because a fair shuffle may return the original order, for 8 elements once in 40320 times.
    /// Counts 0 and 1 are the edges where there is nothing to swap.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void Shuffling_keeps_every_element(int count)
    {
        var original = Enumerable.Range(0, count).ToArray();
        var list = original.ToList();
        var array = original.ToArray();

        list.RandOrder();
        array.RandOrder();

        Assert.Equal(original, list.Order());
        Assert.Equal(original, array.Order());
    }

    /// <summary>
    /// The comparison is by position, so a new item has to go to the end: 3 added to {1, 2} gives
    /// {1, 2, 3}, while adding 2 leaves the list alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 2, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2 }, 3, new[] { 1, 2, 3 })]
    [InlineData(new int[0], 1, new[] { 1 })]
    public void TryAdd_appends_only_what_the_list_lacks(int[] initial, int item, int[] expected)
    {
        var list = initial.ToList();

        list.TryAdd(item);

        Assert.Equal(expected, list);
    }

    /// <summary>
    /// A null sequence counts as nothing to add and must not throw; the list then keeps its single
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 1 })]
    [InlineData(new int[0], new[] { 1 })]
    [InlineData(new[] { 1, 2 }, new[] { 1, 1, 2 })]   // no duplicate check
    public void TryAddRange_appends_a_whole_sequence_when_there_is_one(int[]? extra, int[] expected)
    {
        var list = new List<int> { 1 };

        list.TryAddRange(extra);

        Assert.Equal(expected, list);
    }

    /// <summary>
    /// The expected curve is the quadratic Bézier with (1, 2) as its control point: y = 2t(1 - t) ·
    /// 2 = 4t(1 - t). It peaks at t = 0.5 with y = 1, half the control point's height, so three
    /// points give (0, 0), (1, 1), (2, 0).
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_throw_path_runs_from_the_start_to_the_target_in_evenly_spaced_steps(int 细节)
    {
        // A symmetric arch: x = 2t and y = 4t(1 - t).
        var path = MyTools.F_抛物线路径(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f), 细节);

        // The argument counts points, not segments: 5 points make 4 steps.
        Assert.Equal(细节, path.Length);
        // Both ends are compared without a tolerance, so the path must hit them exactly.
        Assert.Equal(Vector3.Zero, path[0]);
        Assert.Equal(new Vector3(2f, 0f, 0f), path[^1]);
        for (var i = 0; i < 细节; i++)
        {
            // Dividing by the count less one puts the last index at t = 1; for 5 points t runs 0,
            // 0.25, 0.5, 0.75, 1.
            var t = i / (细节 - 1f);
            Assert.Equal(2f * t, path[i].X, Tolerance);
            Assert.Equal(4f * t * (1f - t), path[i].Y, Tolerance);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_throw_path_needs_at_least_two_points(int 细节)
    {
        // With one point the step 1 / (细节 - 1) would divide by zero, and a single point cannot be
        // both start and target.
        Assert.Throws<ArgumentOutOfRangeException>(() => MyTools.F_抛物线路径(Vector3.Zero, Vector3.One, Vector3.UnitX, 细节));
    }

    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 1f, 1f, 1f }, 0f)]
    [InlineData(new[] { 0f, 0f, 0f, 3f, 4f, 0f, 3f, 4f, 12f }, 17f)]
    public void A_path_length_adds_the_straight_legs(float[] coordinates, float expected)
    {
        // Attribute arguments cannot hold vectors, so the cases list flat coordinates, three to a
        // point. The last case goes (0, 0, 0), (3, 4, 0), (3, 4, 12): legs of 5 and 12, together
        // 17. No points, or the same point repeated, gives 0.
        var points = coordinates.Chunk(3).Select(c => new Vector3(c[0], c[1], c[2])).ToArray();

        Assert.Equal(expected, MyTools.F_返回路径长度(points), Tolerance);
    }

    /// <summary>
    /// Arm was added before the near Finger, so the search goes down into Arm first and returns
    /// Hand/Arm/Finger, although Hand/Finger lies closer. A miss gives null.
    /// </summary>
    [Theory]
    [InlineData("Finger", "Hand/Arm/Finger")]   // hierarchy order: a node before what lies below it, a branch before its next sibling
    [InlineData("Hand", "Hand/Wrist/Hand")]     // never the transform asked
    [InlineData("Nose", null)]
    public void FindChildren_gives_the_first_match_below_in_hierarchy_order(string name, string? expectedPath)
    {
        var hand = BuildHand();

        Assert.Equal(expectedPath, hand.FindChildren(name)?.Node.Path);
    }

    /// <summary>
    /// The text may sit anywhere in a name: "in" matches Finger but neither Wrist nor Hand. The
    /// order of the results is checked too, parents before children, and a miss gives an empty
    /// sequence, not null.
    /// </summary>
    [Theory]
    [InlineData("Hand", new[] { "Hand", "Hand/Wrist/Hand" })]   // the transform asked counts too
    [InlineData("in", new[] { "Hand/Arm/Finger", "Hand/Arm/Finger/Finger", "Hand/Finger" })]
    [InlineData("Nose", new string[0])]
    public void FindChildrens_gives_every_name_containing_the_text_from_here_down(string name, string[] expectedPaths)
    {
        var hand = BuildHand();

        Assert.Equal(expectedPaths, hand.FindChildrens(name).Select(t => t.Node.Path));
    }

    /// <summary>
    /// A node with the right name but no component does not end the search: Hand/Wrist is passed
    /// over and Hand/Arm/Wrist answers. For "Hand" the root has a marker but is left out, and the
    /// lower Hand has none, so the result is null.
    /// </summary>
    [Theory]
    [InlineData("Finger", "near finger")]   // level by level, unlike FindChildren
    [InlineData("Wrist", "deep wrist")]     // the nearer Wrist has no marker
    [InlineData("Hand", null)]              // the transform asked is not searched
    public void Get_子物体组件_searches_level_by_level_for_the_name_with_the_component(string name, string? expectedLabel)
    {
        var hand = BuildHand();

        Assert.Equal(expectedLabel, hand.Get_子物体组件<Marker>(name)?.Label);
    }

    /// <summary>
    /// The path is relative to the transform asked. "Wrist" names Hand/Wrist alone, which has no
    /// marker, so the answer is null with no fallback to the deeper Wrist.
    /// </summary>
    [Theory]
    [InlineData("Arm/Wrist", "deep wrist")]
    [InlineData("Finger", "near finger")]
    [InlineData("Wrist", null)]
    [InlineData("Arm/Nose", null)]
    public void GetComponentInPathChildren_follows_the_path(string path, string? expectedLabel)
    {
        var hand = BuildHand();

        Assert.Equal(expectedLabel, hand.GetComponentInPathChildren<Marker>(path)?.Label);
    }

    /// <summary>
    /// Shifting an int uses only the low five bits of the count, so layer 32 tests bit 0 and layer
    /// 34 tests bit 2. With int.MinValue the masked result is negative, so the check must be for
    /// non-zero, not for greater than zero.
    /// </summary>
    [Theory]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 1, false)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(0b1, 32, true)]     // layers wrap at 32
    [InlineData(0b100, 34, true)]
    [InlineData(0, 0, false)]
    public void A_layer_mask_contains_the_layers_whose_bits_are_set(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, mask.Contains(layer));
    }

    /// <summary>
    /// The pivot is subtracted, the offset turned and the pivot added back. For (3, 2) about (1, 1)
    /// by 180 degrees, the offset (2, 1) becomes (-2, -1) and the result is (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 90f, 1f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, 0f, 0f, -1f)]
    [InlineData(3f, 2f, 180f, 1f, 1f, -1f, 0f)]
    public void A_2D_rotation_turns_counter_clockwise_about_the_pivot(float x, float y, float angle, float px, float py, float ex, float ey)
    {
        var turned = new Vector2(x, y).Rotate(angle, new Vector2(px, py));
        // About the z axis a 3D turn must agree with the plane one.
        var turned3 = new Vector3(x, y, 5f).Rotate(angle, Vector3.UnitZ, new Vector3(px, py, 0f));

        Assert.Equal(ex, turned.X, Tolerance);
        Assert.Equal(ey, turned.Y, Tolerance);
        Assert.Equal(ex, turned3.X, Tolerance);
        Assert.Equal(ey, turned3.Y, Tolerance);
        // Turning about z must leave the height of 5 alone.
        Assert.Equal(5f, turned3.Z, Tolerance);
    }

    /// <summary>
    /// By the right-hand rule y × z = x, so a quarter turn about y takes (0, 0, 1) to (1, 0, 0).
    /// Plainly normalising a zero axis would give NaN, so that input has to return the point
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 1f, 0f, 0f)]     // z turns to x about y
    [InlineData(0f, 0f, 1f, 0f, 3f, 0f, 1f, 0f, 0f)]     // the axis length does not matter
    [InlineData(2f, 0f, 0f, 1f, 0f, 0f, 2f, 0f, 0f)]     // a point on the axis stays
    [InlineData(1f, 2f, 3f, 0f, 0f, 0f, 1f, 2f, 3f)]     // no axis, no turn
    public void A_3D_rotation_turns_by_the_right_hand_rule_about_the_axis(
        float x, float y, float z, float ax, float ay, float az, float ex, float ey, float ez)
    {
        var turned = new Vector3(x, y, z).Rotate(90f, new Vector3(ax, ay, az), Vector3.Zero);

        Assert.Equal(ex, turned.X, Tolerance);
        Assert.Equal(ey, turned.Y, Tolerance);
        Assert.Equal(ez, turned.Z, Tolerance);
    }

    [Fact]
    public void Plane_conversions_map_the_second_coordinate_to_z()
    {
        // The y of 2 is dropped and z becomes the second coordinate. In the other direction the
        // height is 0 unless one is passed.
        Assert.Equal(new Vector2(1f, 3f), new Vector3(1f, 2f, 3f).ConvertToVector2());
        Assert.Equal(new Vector3(1f, 0f, 2f), new Vector2(1f, 2f).ConvertToVector3());
        Assert.Equal(new Vector3(1f, 5f, 2f), new Vector2(1f, 2f).ConvertToVector3(5f));
    }

    /// <summary>
    /// No root is taken: (0, 0) to (3, 4) gives 9 + 16 = 25, not 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 25f)]
    [InlineData(-1f, -1f, 1f, 1f, 8f)]
    [InlineData(2f, 2f, 2f, 2f, 0f)]
    public void Both_distance_helpers_give_the_squared_distance(float ax, float ay, float bx, float by, float expected)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);

        Assert.Equal(expected, a.Distance_2(b), Tolerance);
        Assert.Equal(expected, a.Distance_2_2(b), Tolerance);
    }

    /// <summary>
    /// The offset (-2, 0) normalises to (-1, 0), and its dot product with (0.5, 0) is -0.5. Self
    /// stands at (1, 1), not at the origin, so using the other's position in place of the
    /// difference would show.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 3f, 1f, 0f, 0f)]
    [InlineData(-2f, 0f, 0.5f, 0f, -0.5f)]   // the way is normalised, the direction is not
    [InlineData(0f, 0f, 1f, 0f, 0f)]         // the same spot has no way to it
    public void GetDot_compares_a_direction_with_the_way_to_the_other(float ox, float oy, float dx, float dy, float expected)
    {
        var start = new Vector3(1f, 1f, 0f);
        var self = _h.Host.Spawn("Self");
        self.Transform.Position = start;
        var other = _h.Host.Spawn("Other");
        other.Transform.Position = start + new Vector3(ox, oy, 0f);

        Assert.Equal(expected, self.Transform.GetDot(other.Transform, new Vector2(dx, dy)), Tolerance);
    }

    /// <summary>
    /// The parent's 20 degrees must not leak into the rotation read back: a point straight up gives
    /// 90, not 70 or 110.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(3f, 3f, 45f)]
    [InlineData(0f, 0f, 30f)]   // standing on the point keeps the old facing
    public void LookAt2D_turns_the_x_axis_towards_the_point(float px, float py, float expectedRotation)
    {
        var parent = _h.Host.Spawn("Parent");
        parent.Transform.Rotation = 20f;
        var node = _h.Host.Spawn("Looker", parent);
        node.Transform.Rotation = 30f;

        node.Transform.LookAt2D(new Vector2(px, py));

        Assert.Equal(expectedRotation, node.Transform.Rotation, Tolerance);
    }

    [Fact]
    public void Setting_an_alpha_keeps_the_colour_of_every_kind_of_element()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var node = _h.Host.Spawn("ui");
        var image = node.AddChild("image").Add<Image>(i => i.Color = colour);
        var raw = node.AddChild("raw").Add<RawImage>(i => i.Color = colour);
        var text = node.AddChild("text").Add<Text>(t => t.Color = colour);
        var sprite = node.AddChild("sprite").Add<SpriteRenderer>(r => r.Color = colour);

        image.SetAlpha(0.25f);
        raw.SetAlpha(0.25f);
        text.SetAlpha(0.25f);
        sprite.SetAlpha(0.25f);
        // The step after Destroy lets the destruction take effect before the renderer is used
        // again.
        sprite.Node.Destroy();
        _h.Step();
        // A destroyed renderer must ignore the call, so the final check still finds its alpha at
        // 0.25 and not 0.5. The null call after it must simply return; its cast is there to pick
        // the overload.
        sprite.SetAlpha(0.5f);
        ((SpriteRenderer?)null).SetAlpha(0.5f);

        var expected = colour.WithAlpha(0.25f);
        Assert.All(new[] { image.Color, raw.Color, text.Color, sprite.Color }, c => Assert.Equal(expected, c));
    }

    // Hand [root marker]
    // ├─ Arm
    // │  ├─ Finger [deep finger]
    // │  │  └─ Finger
    // │  └─ Wrist  [deep wrist]
    // ├─ Finger    [near finger]
    // └─ Wrist
    //    └─ Hand
    private Transform BuildHand()
    {
        // The tests depend on the order in which children are added and on which nodes carry a
        // marker, so changing either here changes their expected results.
        var hand = _h.Host.Spawn("Hand");
        hand.Add<Marker>(m => m.Label = "root");
        var arm = hand.AddChild("Arm");
        var finger = arm.AddChild("Finger");
        finger.Add<Marker>(m => m.Label = "deep finger");
        // A Finger below a Finger shows that the containing-text search goes on beneath a match.
        finger.AddChild("Finger");
        arm.AddChild("Wrist").Add<Marker>(m => m.Label = "deep wrist");
        hand.AddChild("Finger").Add<Marker>(m => m.Label = "near finger");
        // This Wrist stays without a marker so that component searches have a near match to
        // reject; the Hand below it repeats the root's name.
        hand.AddChild("Wrist").AddChild("Hand");
        return hand.Transform;
    }

    private sealed class Marker : Component
    {
        /// <summary>
        /// Tells which node a component search ended at, since several nodes share a name.
        /// </summary>
        public string Label = "";
    }
}
