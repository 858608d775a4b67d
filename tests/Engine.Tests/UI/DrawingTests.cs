/*
 * Renders small UI trees through the rig and checks the resulting draw commands and vertices: draw
 * order, alpha, fills, sprites, nine-patches and rotation. A test builds canvases and boxes, calls
 * Step to fill the render queue, and then reads the queue, so changes to the tree show up only
 * after another Step. Canvas coordinates have y pointing up from the bottom, while queued vertices
 * are in screen space with y pointing down from the top of a 720-high screen. Bounds and
 * TriangleArea reduce the vertices to comparable numbers, and ExpectedSweptArea works out radial
 * fills independently of the image code.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Engine.Tests.UI;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);

    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Canvases_draw_by_sorting_order_with_ties_in_creation_order_after_the_world()
    {
        // The highest order is created first, so creation order alone would give the wrong result.
        // The two canvases at 200 share an order, so only their creation order separates green
        // from blue.
        foreach (var (name, order, color) in new[] { ("pause", 700, Red), ("hud", 200, Green), ("quiz", 200, Blue) })
            UiRig.Box(_rig.Canvas(name, order).Node, "bg", 0f, 0f, 100f, 100f, color);

        _rig.Step();

        // A plain box is two triangles, so each colour appears twice in a row.
        Assert.Equal([Green, Green, Blue, Blue, Red, Red], _rig.TriangleColors());
        // The cast turns the method group into a delegate. Delegates compare equal when target and
        // method match, so this finds the UI's own Draw among the overlay passes.
        Assert.Contains((Action<RenderQueue>)_rig.Host.UI.Draw, _rig.Host.Rendering.OverlayPasses);
    }

    [Fact]
    public void A_raw_image_draws_its_texture_part_over_its_rectangle()
    {
        var canvas = _rig.Canvas("canvas").Node;
        var target = Texture.CreateRenderTarget(64, 32);
        // Anchors and pivot sit at the bottom left, so the box covers canvas y 20 to 120, which is
        // screen y 600 to 700.
        var rect = UiRig.Element(canvas, "shot", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f, 20f), new Vector2(200f, 100f));
        rect.Node.Add<RawImage>(i =>
        {
            i.Texture = target;
            // The right half of the texture: u runs from 0.5 to 1 and v over the full height.
            i.UvRect = new Rect(0.5f, 0f, 0.5f, 1f);
            i.Color = Green;
        });

        _rig.Step();

        var command = Assert.Single(_rig.Queue.Commands);
        Assert.Same(target, command.Texture);
        // The command refers to its slice of the shared vertex list by start and count, so the
        // corners are cut out with those rather than taken from the whole list.
        var corners = _rig.Queue.Vertices.Skip(command.FirstVertex).Take(command.VertexCount).ToList();
        Assert.Equal(new Vector2(10f, 600f), corners.Select(v => v.Position).Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(210f, 700f), corners.Select(v => v.Position).Aggregate(Vector2.Max));
        Assert.Equal(new Vector2(0.5f, 0f), corners.Select(v => v.Uv).Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(1f, 1f), corners.Select(v => v.Uv).Aggregate(Vector2.Max));
        Assert.All(corners, v => Assert.Equal(Green, v.Color));
    }

    [Fact]
    public void Elements_draw_in_hierarchy_order_parents_before_children()
    {
        var canvas = _rig.Canvas("canvas").Node;
        var panel = UiRig.Box(canvas, "panel", 0f, 0f, 300f, 300f, Red).Node;
        UiRig.Box(panel, "child", 0f, 0f, 10f, 10f, Green);
        UiRig.Box(canvas, "sibling", 0f, 0f, 10f, 10f, Blue);

        _rig.Step();

        // The walk is depth first: the panel's child comes before the panel's sibling, although
        // the sibling sits higher in the tree.
        Assert.Equal([Red, Red, Green, Green, Blue, Blue], _rig.TriangleColors());
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]
    [InlineData(1f, 0.25f, 0.5f, 0.125f)]
    public void Drawn_alpha_is_the_colour_alpha_times_every_group_above(float panelAlpha, float itemAlpha, float colorAlpha, float drawn)
    {
        var canvas = _rig.Canvas("canvas").Node;
        var panel = UiRig.Element(canvas, "panel").Node;
        panel.Add<CanvasGroup>(g => g.Alpha = panelAlpha);
        var item = UiRig.Element(panel, "item").Node;
        item.Add<CanvasGroup>(g => g.Alpha = itemAlpha);
        // The icon's own colour alpha is the third factor: 0.5 * 0.5 * 0.8 gives the 0.2 of the
        // third row.
        UiRig.Box(item, "icon", 0f, 0f, 10f, 10f, Red.WithAlpha(colorAlpha));

        _rig.Step();

        Assert.All(_rig.TriangleColors(), c => Assert.Equal(drawn, c.A, 4));
    }

    [Fact]
    public void A_fully_transparent_subtree_draws_nothing_unless_a_group_below_ignores_it()
    {
        var canvas = _rig.Canvas("canvas").Node;
        var hidden = UiRig.Element(canvas, "hidden").Node;
        var group = hidden.Add<CanvasGroup>(g => g.Alpha = 0f);
        var badge = UiRig.Box(hidden, "badge", 0f, 0f, 10f, 10f, Red).Node;
        UiRig.Box(badge, "dot", 0f, 0f, 5f, 5f, Green);

        _rig.Step();
        // No command is queued at all, rather than triangles with zero alpha.
        Assert.Empty(_rig.Queue.Commands);

        // The new group keeps its default alpha and cuts the badge off from the hidden parent, so
        // the badge and the dot below it both come back.
        badge.Add<CanvasGroup>(g => g.IgnoreParentGroups = true);
        _rig.Step();
        Assert.Equal([Red, Red, Green, Green], _rig.TriangleColors());

        group.Alpha = 1f;
        // With its group disabled the badge follows the parent again, which is now at alpha 1.
        // Only the badge's own image is transparent, and that must not pass down to the dot:
        // colour alpha belongs to one image, group alpha to a subtree.
        badge.Get<CanvasGroup>()!.Enabled = false;
        badge.Get<Image>()!.Color = Red.WithAlpha(0f);
        _rig.Step();
        Assert.Equal([Green, Green], _rig.TriangleColors());
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 3 })]    // the nested canvas draws on its own, above the order-200 canvas
    [InlineData(false, new[] { 1, 3, 2 })]   // it draws with its parent
    public void A_nested_canvas_draws_with_its_parent_unless_it_overrides_the_order(bool overrides, int[] order)
    {
        var colors = new[] { Red, Green, Blue };
        var root = _rig.Canvas("ui", 100);
        UiRig.Box(root.Node, "menu", 0f, 0f, 10f, 10f, colors[0]);
        var other = _rig.Canvas("hud", 200);
        UiRig.Box(other.Node, "bar", 0f, 0f, 10f, 10f, colors[1]);
        // The nested canvas stretches over its parent. Its order of 900 is set in both cases, so
        // only the override flag decides whether that number counts.
        var nested = UiRig.Element(root.Node, "loading", Vector2.Zero, Vector2.One, size: Vector2.Zero).Node
            .Add<Canvas>(c => (c.SortingOrder, c.OverrideSorting) = (900, overrides));
        UiRig.Box(nested.Node, "mask", 0f, 0f, 10f, 10f, colors[2]);

        _rig.Step();

        // The rows number the colours from 1, and each box contributes two triangles. Without the
        // override, 1, 3, 2 becomes red, red, blue, blue, green, green.
        var expected = order.SelectMany(i => new[] { colors[i - 1], colors[i - 1] }).ToList();
        Assert.Equal(expected, _rig.TriangleColors());
        // Without the override the nested canvas reports its root's order, 100, and not its own
        // 900.
        Assert.Equal(overrides ? 900 : 100, nested.EffectiveSortingOrder);
    }

    [Fact]
    public void Switched_off_pieces_draw_nothing()
    {
        var canvas = _rig.Canvas("canvas");
        var inactive = UiRig.Box(canvas.Node, "a", 0f, 0f, 10f, 10f, Red);
        var disabled = UiRig.Box(canvas.Node, "b", 0f, 0f, 10f, 10f, Green);
        // Only the nested canvas is switched off below; its box stays active and enabled, so the
        // canvas has to silence what lies under it.
        var offCanvas = UiRig.Element(canvas.Node, "inner").Node.Add<Canvas>();
        UiRig.Box(offCanvas.Node, "c", 0f, 0f, 10f, 10f, Blue);
        // Nothing is switched off here: the zero width alone must keep the box out of the queue.
        var empty = UiRig.Box(canvas.Node, "d", 0f, 0f, 0f, 10f, Red);

        inactive.Node.SetActive(false);
        disabled.Enabled = false;
        offCanvas.Enabled = false;
        _rig.Step();

        Assert.Empty(_rig.Queue.Commands);
        Assert.Equal(0f, empty.RectTransform.Size.X);
    }

    [Theory]
    // method, origin, fill -> the drawn part of a 200x100 box at canvas (100, 100), as a screen rect
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 520f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 520f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3f, 100f, 590f, 200f, 30f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3f, 100f, 520f, 200f, 30f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 100f, 520f, 200f, 100f)]   // clamped to full
    public void A_strip_fill_draws_that_share_of_the_box(FillMethod method, FillOrigin origin, float fill, float x, float y, float w, float h)
    {
        // The box spans screen x 100 to 300 and y 520 to 620. A quarter from the right is 50 wide
        // and starts at x 250; 0.3 from the bottom is 30 high and starts at y 590.
        var image = UiRig.Box(_rig.Canvas("hud").Node, "bar", 100f, 100f, 200f, 100f);
        (image.FillMethod, image.FillOrigin, image.FillAmount) = (method, origin, fill);

        _rig.Step();

        var bounds = Bounds(_rig.Queue.Vertices.Select(v => v.Position));
        Assert.Equal(new Rect(x, y, w, h), bounds);
        // The texture coordinates cover the same share, so the art is cut rather than squeezed.
        var uv = Bounds(_rig.Queue.Vertices.Select(v => v.Uv));
        // Dividing by the full box size gives the share drawn: 50 of 200 means a texture width of
        // 0.25.
        Assert.Equal(w / 200f, uv.Width, 4);
        Assert.Equal(h / 100f, uv.Height, 4);
    }

    [Theory]
    [InlineData(0.125f, FillOrigin.Bottom, true)]
    [InlineData(0.25f, FillOrigin.Top, false)]
    [InlineData(0.6f, FillOrigin.Left, true)]
    [InlineData(0.9f, FillOrigin.Right, false)]
    [InlineData(0.999f, FillOrigin.Bottom, true)]
    public void A_radial_fill_covers_that_share_of_a_square(float fill, FillOrigin origin, bool clockwise)
    {
        var image = UiRig.Box(_rig.Canvas("hud").Node, "clock", 100f, 100f, 200f, 200f);
        (image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (FillMethod.Radial360, origin, clockwise, fill);

        _rig.Step();

        // On a square, equal angles sweep equal areas only at the corners; the boundary points are
        // exact, so compare against the area the sweep's edge polygon encloses.
        var area = TriangleArea(_rig.Queue.Vertices.Select(v => v.Position).ToList());
        // Compared to the nearest whole unit, which leaves room for the numeric sum. An eighth
        // from the bottom ends exactly at a corner and covers 5000 of the 40000.
        Assert.Equal(ExpectedSweptArea(fill, origin, clockwise), area, 0);
        Assert.InRange(area, 0f, 40000f);
    }

    [Fact]
    public void A_half_radial_fill_from_the_bottom_clockwise_covers_the_left_half()
    {
        // FillClockwise is left alone, so this case also relies on its default being clockwise.
        var image = UiRig.Box(_rig.Canvas("hud").Node, "clock", 100f, 100f, 200f, 200f);
        (image.FillMethod, image.FillOrigin, image.FillAmount) = (FillMethod.Radial360, FillOrigin.Bottom, 0.5f);

        _rig.Step();

        var bounds = Bounds(_rig.Queue.Vertices.Select(v => v.Position));
        // Clockwise from the bottom passes the left side first, so x stays between 100 and 200.
        // Canvas y 100 to 300 is screen y 420 to 620.
        Assert.Equal(new Rect(100f, 420f, 100f, 200f), bounds);
        // Bounds alone would also accept a shape with gaps; the area of 100 by 200 shows that the
        // half is filled.
        Assert.Equal(20000f, TriangleArea(_rig.Queue.Vertices.Select(v => v.Position).ToList()), 1);
    }

    [Fact]
    public void A_plain_image_with_a_material_spans_texture_coordinates_zero_to_one()
    {
        var material = new Material("iris", "void main() {}");
        var image = UiRig.Box(_rig.Canvas("mask", 900).Node, "circle", 0f, 0f, 1280f, 720f, Color.Black);
        image.Material = material;

        _rig.Step();

        var command = Assert.Single(_rig.Queue.Commands);
        Assert.Same(material, command.Material);
        // There is no sprite, so no texture is bound and the material draws alone, with the 0 to 1
        // coordinates checked below as its input.
        Assert.Null(command.Texture);
        Assert.Equal(new Rect(0f, 0f, 1280f, 720f), Bounds(_rig.Queue.Vertices.Select(v => v.Position)));
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), Bounds(_rig.Queue.Vertices.Select(v => v.Uv)));
    }

    [Fact]
    public void A_sprite_draws_its_region_and_can_keep_its_proportions()
    {
        var texture = Texture.FromImage(new PixelImage(100, 50));
        // The region is the right half of the texture and is square, while the box is twice as
        // wide as high, so keeping the proportions has to change the width.
        var sprite = new Sprite(texture, new Rect(50f, 0f, 50f, 50f), new Vector2(0.5f));
        var image = UiRig.Box(_rig.Canvas("hud").Node, "portrait", 0f, 0f, 300f, 150f);
        (image.Sprite, image.PreserveAspect) = (sprite, true);

        _rig.Step();

        var command = Assert.Single(_rig.Queue.Commands);
        Assert.Same(texture, command.Texture);
        // The largest square in 300 by 150 is 150 wide, centred with (300 - 150) / 2 = 75 free on
        // each side.
        Assert.Equal(new Rect(75f, 570f, 150f, 150f), Bounds(_rig.Queue.Vertices.Select(v => v.Position)));
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 1f), Bounds(_rig.Queue.Vertices.Select(v => v.Uv)));
    }

    [Fact]
    public void A_nine_patch_keeps_its_border_as_painted_and_stretches_only_the_middle()
    {
        // One paint routine feeds both the full-size reference and the sliced sprite, so their
        // pixels can be compared directly.
        static void Paint(Painter p) => p.FillRoundedRect(new Rect(2f, 2f, 56f, 36f), 8f, Color.FromHex("#D8343A"));
        var full = new PixelImage(60, 40);
        var painter = new Painter(full);
        Paint(painter);
        painter.BleedEdges();
        var sliced = ProceduralSprites.Sliced(60, 40, new SpriteSlices(12, 10, 12, 10), Paint, new Vector2(0.5f));
        var kept = sliced.Texture.Image!;

        // The borders stay and the middle shrinks to one texel: 12 + 1 + 12 = 25 wide and 10 + 1 +
        // 10 = 21 high.
        Assert.Equal((25, 21), (kept.Width, kept.Height));
        // The sprite still reports its painted size, not the size of the smaller texture.
        Assert.Equal(new Vector2(60f, 40f), sliced.Size);
        // Corners and edges are the painted pixels; the middle column and row are the painting's own.
        foreach (var (x, y, fx, fy) in new[] { (0, 0, 0, 0), (3, 12, 3, 12), (12, 10, 12, 10), (24, 20, 59, 39), (13, 2, 48, 2), (20, 15, 55, 34) })
            Assert.Equal(full.GetPixel(fx, fy), kept.GetPixel(x, y));

        var image = UiRig.Box(_rig.Canvas("hud").Node, "panel", 0f, 0f, 60f, 40f);
        image.Sprite = sliced;
        _rig.Step();

        var command = Assert.Single(_rig.Queue.Commands);
        // Nine patches of two triangles each: 9 * 6 = 54 vertices.
        Assert.Equal(54, command.VertexCount);
        Assert.Equal(new Rect(0f, 680f, 60f, 40f), Bounds(_rig.Queue.Vertices.Select(v => v.Position)));
        // Columns at 0, 12, 48 and 60: the corners map 1:1 and the stretched middle samples its one
        // column at the texel's centre, never a neighbour.
        var columns = _rig.Queue.Vertices.Select(v => (v.Position.X, MathF.Round(v.Uv.X * 25f, 3))).Distinct().Order().ToList();
        Assert.Equal([(0f, 0f), (12f, 12f), (12f, 12.5f), (48f, 12.5f), (48f, 13f), (60f, 25f)], columns);
    }

    [Fact]
    public void A_tilted_element_draws_turned_about_its_pivot()
    {
        // With no anchors or position given, the box is centred on the screen at (640, 360), so
        // its top-left corner starts at (540, 260).
        var stamp = UiRig.Element(_rig.Canvas("result").Node, "stamp", size: new Vector2(200f, 200f));
        stamp.Node.Add<Image>();
        stamp.Transform.LocalRotation = -90f;

        _rig.Step();

        // A quarter turn clockwise takes the top-left corner to the top-right.
        var topLeftCorner = _rig.Queue.Vertices[0].Position;
        Assert.Equal(740f, topLeftCorner.X, 3);
        Assert.Equal(260f, topLeftCorner.Y, 3);
    }

    /// <summary>
    /// Smallest rectangle around the points, rounded to three decimals so that rectangles can be
    /// compared exactly. Aggregate without a seed throws on an empty list, so a test that drew
    /// nothing fails here.
    /// </summary>
    private static Rect Bounds(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        var min = list.Aggregate(Vector2.Min);
        var max = list.Aggregate(Vector2.Max);
        return new Rect(MathF.Round(min.X, 3), MathF.Round(min.Y, 3), MathF.Round(max.X - min.X, 3), MathF.Round(max.Y - min.Y, 3));
    }

    /// <summary>
    /// Reads the list as triples, so its length must be a multiple of three. Each triangle adds
    /// half the absolute cross product of two edges: winding does not matter, and overlapping
    /// triangles count twice.
    /// </summary>
    private static float TriangleArea(List<Vector2> v)
    {
        var area = 0f;
        for (var i = 0; i < v.Count; i += 3)
        {
            var a = v[i + 1] - v[i];
            var b = v[i + 2] - v[i];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return area;
    }

    // The area swept on a 200x200 square by a ray from the centre turning through the fill's angle,
    // summed in small steps (independent of how the image cuts its triangles).
    private static float ExpectedSweptArea(float fill, FillOrigin origin, bool clockwise)
    {
        // Angles are in radians, counter-clockwise from the right with y up; the default arm
        // serves the bottom. Turning clockwise therefore lowers the angle.
        var start = origin switch { FillOrigin.Right => 0.0, FillOrigin.Top => Math.PI / 2, FillOrigin.Left => Math.PI, _ => -Math.PI / 2 };
        var sign = clockwise ? -1.0 : 1.0;
        const int steps = 200_000;
        var total = 2 * Math.PI * fill;
        var area = 0.0;
        for (var i = 0; i < steps; i++)
        {
            // The half step samples the middle of each slice, which keeps the error of the sum
            // small.
            var angle = start + sign * total * (i + 0.5) / steps;
            // Distance from the centre to the edge of a square with half side 100: 100 straight to
            // the right, about 141.4 towards a corner.
            var r = 100.0 / Math.Max(Math.Abs(Math.Cos(angle)), Math.Abs(Math.Sin(angle)));
            // Area of a thin sector, half the squared radius times its angle.
            area += 0.5 * r * r * (total / steps);
        }
        return (float)area;
    }
}
