/*
 * Builds the maps through GameBoot.RegisterContent and checks their data and drawing without
 * playing them. The constructor registers the content, takes the map and camera managers and steps
 * once; each test then asks Mgr_Map for a map or walks through all of them. Portal checks compare
 * areas with the expected texts or with the map edges, and drawing checks look at the sprite
 * renderers, down to single pixels for the background.
 */
using System.Globalization;
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Data;

namespace Game.Tests.Map;

/// <summary>The seven shipped maps, built from the shipped table the way start-up builds them.</summary>
public sealed class MapContentTests : IDisposable
{
    /// <summary>
    /// Created before the host, so it also records what is logged while the content is being built.
    /// </summary>
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Mgr_Map _maps;
    private readonly Mgr_Camera _camera;

    public MapContentTests()
    {
        // Must come before the managers are taken, because their instances are reached only once
        // the content is registered.
        GameBoot.RegisterContent(_h.Host);
        _camera = Mgr_Camera.Instance;
        _maps = Mgr_Map.Instance;
        _h.Step();
    }

    public void Dispose()
    {
        // The host goes first, so the recorder is still listening while it shuts down.
        _h.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Each text has the form Describe produces: node name, arrival point, target address, and a
    /// suffix when the trigger is off. Order matters, as the whole list is compared. The first
    /// entry leads to (-1, -1), which is nowhere: it only takes the boy in.
    /// </summary>
    public static TheoryData<int, string[]> Portals() => new()
    {
        { 101, ["床边 -6,-3 → (-1, -1)", "房门 7,-3 → (102, 0)"] },
        { 102, ["小区门口 -23,-5 → (-1, -1)", "街东口 22,-5 → (103, 0)"] },
        { 103, ["路口 -15,-4 → (-1, -1)", "单车出发 9,-3.5 → (104, 0) by code only"] },
        { 104, ["起点 0,-2.2 → (-1, -1)", "终点拱门 180,-2.2 → (105, 0) by code only"] },
        { 105, ["西门 -22.5,-4 → (-1, -1)", "东门 20.5,-4 → (106, 0)"] },
        { 106, ["西口 -27,-5 → (-1, -1)", "校门路 25,-5 → (107, 0)"] },
        { 107, ["校门广场 -17,-5 → (-1, -1)"] },
    };

    private IEnumerable<MapController> Maps => _maps._Dict_ID_Map.Values;

    [Theory]
    [InlineData(101, -11f, 11f, 3f, -7f, -6f, -3f)]
    [InlineData(102, -26f, 26f, 3f, -9f, -23f, -5f)]
    [InlineData(103, -18f, 18f, 3f, -7f, -15f, -4f)]
    [InlineData(104, -10f, 200f, 5f, -5f, 0f, -2.2f)]
    [InlineData(105, -24f, 24f, 3f, -9f, -22.5f, -4f)]
    [InlineData(106, -30f, 30f, 3f, -10f, -27f, -5f)]
    [InlineData(107, -20f, 20f, 4f, -10f, -17f, -5f)]
    public void Every_map_shows_with_its_bounds_and_takes_the_boy_in_at_area_0(int mapID, float left, float right, float top, float bottom,
        float x, float y)
    {
        var arrival = _maps.F_加载地图_To_传送点(new Vector2Int(mapID, 0), false);
        var savePoint = _maps.F_Get地图(mapID).F_Get_存档点(0);

        Assert.Equal(new Vector2(x, y), arrival);
        Assert.Equal((left, right, top, bottom), (_camera._左边界X, _camera._右边界X, _camera._上边界Y, _camera._下边界Y));
        // The arrival must match exactly, but the save point may lie up to one unit away on each
        // axis.
        Assert.InRange(savePoint.X, x - 1f, x + 1f);
        Assert.InRange(savePoint.Y, y - 1f, y + 1f);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error && l.Area == "Map");
    }

    [Theory]
    [MemberData(nameof(Portals))]
    public void Every_map_leads_where_the_design_says(int mapID, string[] areas)
    {
        var map = _maps.F_Get地图(mapID);

        Assert.Equal(areas, map._List_传送区域.Select(Describe));
    }

    [Fact]
    public void Every_forward_portal_arrives_at_area_0_of_a_built_map()
    {
        var forward = Maps.SelectMany(m => m._List_传送区域).Where(a => a._NextMap.X >= 0).ToList();

        // Assert.All passes on an empty list, so without this line a table that lost its portals
        // would go unnoticed.
        Assert.NotEmpty(forward);
        Assert.All(forward, a => Assert.Equal(0, a._NextMap.Y));
        Assert.All(forward, a => Assert.True(_maps._Dict_ID_Map.ContainsKey(a._NextMap.X), a.Node.Path));
    }

    [Fact]
    public void Every_walk_in_exit_is_a_strip_on_the_map_edge_with_its_arrival_well_clear()
    {
        foreach (var map in Maps)
        {
            var edge = map._Tsf_右边界.Position.X;
            // Leaves out arrival-only areas, whose target X is negative, and areas that only code
            // may use, which need no strip to walk into.
            foreach (var exit in map._List_传送区域.Where(a => a._NextMap.X >= 0 && !a._禁用触发器传送))
            {
                var box = exit.Node.Get<BoxCollider2D>();
                Assert.True(box is { IsTrigger: true }, exit.Node.Path);
                var center = exit.Transform.Position2D + box!.Offset;
                // The collider is given by centre and size while Rect takes a corner, so half the
                // size is subtracted on both axes.
                var strip = new Rect(center.X - box.Size.X / 2f, center.Y - box.Size.Y / 2f, box.Size.X, box.Size.Y);
                Assert.Equal(MapTemplateKit.ExitDepth, strip.Width, precision: 3);
                Assert.Equal(edge, strip.X + strip.Width, precision: 3);
                // The two clear units keep someone who arrives here from standing in the exit at
                // once. With the edge at 11 and the arrival at 7, the strip may start no further
                // left than 9.
                Assert.True(strip.X - exit.F_GetPlayerPos().X >= 2f, exit.Node.Path);
            }
        }
    }

    [Fact]
    public void Every_map_draws_only_from_the_shared_atlas()
    {
        var pages = _h.Host.Rendering.Atlas.Pages;
        foreach (var map in Maps)
        {
            // Inactive children are included because these maps are checked without being shown.
            var renderers = map.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            Assert.NotEmpty(renderers);
            Assert.All(renderers, r => Assert.Contains(r.Sprite!.Texture, pages));
        }
    }

    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    [InlineData(104)]
    [InlineData(105)]
    [InlineData(106)]
    [InlineData(107)]
    public void Every_map_covers_all_of_its_bounds_with_opaque_background(int mapID)
    {
        var map = _maps.F_Get地图(mapID);
        // The map has to be shown first, since the search below does not ask for inactive
        // children.
        _maps.F_显示地图(map, false);
        var background = map.Node.GetAllInChildren<SpriteRenderer>().Where(r => r.SortingLayer == SortingLayers.Background).ToList();
        var (left, right) = (map._Tsf_左边界.Position.X, map._Tsf_右边界.Position.X);
        var (top, bottom) = (map._Tsf_上边界.Position.Y, map._Tsf_下边界.Position.Y);
        var holes = new List<string>();

        // Samples a grid of half-unit steps that starts 0.1 inside the left and bottom edges, so
        // no sample falls on the border itself. On map 101 the first column is x = -10.9.
        for (var x = left + 0.1f; x < right; x += 0.5f)
        {
            for (var y = bottom + 0.1f; y < top; y += 0.5f)
            {
                var p = new Vector2(x, y);
                // One opaque background sprite under the point is enough; overlapping sprites and
                // their order do not matter.
                if (!background.Any(r => IsOpaqueAt(r, p)))
                    holes.Add(string.Create(CultureInfo.InvariantCulture, $"({x:F1}, {y:F1})"));
            }
        }

        Assert.True(holes.Count == 0, $"the backdrop shows through at {string.Join(" ", holes.Take(20))}");
    }

    [Theory]
    [InlineData(101, "第一章 上学路上", "紧急起床")]
    [InlineData(104, "第一章 上学路上", "超绝自行车·小游戏")]
    public void The_chapter_and_map_names_come_from_the_table(int mapID, string chapter, string name)
    {
        _maps.F_传入地图ID获得大小地图名字(mapID, out var big, out var small);

        Assert.Equal((chapter, name), (big, small));
    }

    private static string Describe(C_传送区域 area)
    {
        var at = area.F_GetPlayerPos();
        var line = string.Create(CultureInfo.InvariantCulture, $"{area.Node.Name} {at.X},{at.Y} → {area._NextMap}");
        return area._禁用触发器传送 ? line + " by code only" : line;
    }

    // Reads the sprite's own pixel under a world point: only a fully opaque one hides the backdrop.
    private static bool IsOpaqueAt(SpriteRenderer r, Vector2 world)
    {
        // A renderer with no image to read, or with a tint that is itself see-through, never
        // counts as cover.
        if (r.Sprite is not { Texture.Image: { } image } sprite || r.Color.A < 1f)
            return false;
        var scale = r.Transform.LossyScale;
        // Undoes the renderer's position and scale, giving an offset from the pivot in the
        // sprite's own units.
        var local = (world - r.Transform.Position2D) / new Vector2(scale.X, scale.Y);
        var size = sprite.WorldSize;
        // Turns the offset into a fraction of the width. For a sprite 4 wide with its pivot at
        // 0.5, a point 1 to the right gives 0.25 + 0.5 = 0.75.
        var u = local.X / size.X + sprite.Pivot.X;
        var v = local.Y / size.Y + sprite.Pivot.Y;
        if (u < 0f || u >= 1f || v < 0f || v >= 1f)
            return false;
        var px = (int)(sprite.Region.X + u * sprite.Region.Width);
        // World y grows upwards but image rows are counted downwards, hence 1 - v: at v = 0.75 in
        // a region 100 high, the row is 25 below the region's top.
        var py = (int)(sprite.Region.Y + (1f - v) * sprite.Region.Height);
        return image.GetPixel(px, py).A >= 0.99f;
    }
}
