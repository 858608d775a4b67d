/*
 * Drives the map manager through a fresh MapWorld per test. A test first registers templates and
 * records, then calls Started, whose single step builds the maps, and only then shows or loads
 * them. Results are read from the returned arrival point, the Journal that the enemy recorders
 * write to, and the logged errors. The build itself already writes a hide for each recorder it
 * drives, so tests that compare later calls clear the Journal first.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Map;

public sealed class Mgr_MapTests : IDisposable
{
    private static readonly Vector2 Bedside = new(-6f, -3f);
    private static readonly Vector2 Door = new(7f, -3f);

    private readonly MapWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The error expected when a map has no area at the index. Tests compare whole lists of errors,
    /// so both the wording and the order count.
    /// </summary>
    private static string NoArea(int index) => $"没有传送点<<{index}>>的传送区域";

    [Fact]
    public void A_new_save_address_shows_the_first_map_at_its_first_area_after_two_errors()
    {
        _w.SimpleMap(101, Bedside, Door);
        _w.SimpleMap(102, new Vector2(-23f, -5f));
        var maps = _w.Started();

        // Both halves of the address are invalid. The map is resolved first, -1 falling back to
        // 101, then index -1 falls back to area 0 of that map, which explains the order of the two
        // errors.
        var arrival = maps.F_加载地图_To_传送点(new Vector2Int(-1, -1), false);

        Assert.Equal(Bedside, arrival);
        Assert.Same(maps._Dict_ID_Map[101], maps.F_得到当前地图());
        Assert.Equal(["地图ID -1 不存在", NoArea(-1)], _w.MapErrors);
    }

    [Fact]
    public void The_start_step_builds_every_map_hidden_under_the_manager_and_each_hides_once()
    {
        _w.SimpleMap(101, Bedside);
        _w.SimpleMap(102, Bedside);

        var maps = _w.Started();

        // Compares in sequence, so the maps must also be built in the order of their records.
        Assert.Equal([101, 102], maps._Dict_ID_Map.Keys);
        Assert.All(maps._Dict_ID_Map.Values, m => Assert.Same(maps.Node, m.Node.Parent));
        Assert.All(maps._Dict_ID_Map.Values, m => Assert.False(m.Node.ActiveSelf));
        Assert.Equal(["101 hide", "102 hide"], _w.Journal);
    }

    [Fact]
    public void Showing_the_shown_map_again_hides_then_shows_its_objects_and_unlocks_its_areas()
    {
        _w.Template("Test/Map_101", map =>
        {
            MapTemplateKit.Arrival(map, "床边", Bedside);
            MapTemplateKit.Arrival(map, "房门", Door);
            _w.Enemy(map._List_Tsf_Enemy.Node, "a");
            _w.Enemy(map._List_Tsf_Enemy.Node, "b");
        });
        _w.Record(101, "Test/Map_101");
        var maps = _w.Started();
        var bedroom = maps.F_Get地图(101);
        maps.F_显示地图(bedroom, false);
        // Locked by hand, so that finding the areas unlocked below can only come from showing the
        // map again.
        bedroom._List_传送区域.ForEach(a => a._已上锁 = true);
        _w.Journal.Clear();

        maps.F_显示地图(bedroom, false);

        // The whole map is hidden before anything is shown: both hides come first, not a hide and
        // a show for each object in turn.
        Assert.Equal(["a hide", "b hide", "a show", "b show"], _w.Journal);
        Assert.All(bedroom._List_传送区域, a => Assert.False(a._已上锁));
        Assert.True(bedroom.Node.ActiveSelf);
        Assert.Same(bedroom, maps.F_得到当前地图());
    }

    [Fact]
    public void Showing_another_map_hides_the_one_shown_before_first()
    {
        _w.SimpleMap(101, Bedside);
        _w.SimpleMap(102, Bedside);
        var maps = _w.Started();
        maps.F_加载地图_To_传送点(new Vector2Int(101, 0), false);
        // Drops the hides of the build and the show of 101, leaving only what the switch to 102
        // causes.
        _w.Journal.Clear();

        maps.F_加载地图_To_传送点(new Vector2Int(102, 0), false);

        Assert.Equal(["101 hide", "102 show"], _w.Journal);
        Assert.False(maps._Dict_ID_Map[101].Node.ActiveSelf);
        Assert.True(maps._Dict_ID_Map[102].Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1f, -2f, false)]
    [InlineData(1, 3f, -4f, false)]   // the sign in between takes no index
    [InlineData(2, 1f, -2f, true)]
    [InlineData(-1, 1f, -2f, true)]
    public void An_arrival_index_counts_only_the_children_that_are_areas(int index, float x, float y, bool fellBack)
    {
        _w.Template("Test/Map_101", map =>
        {
            // The area stands away from its arrival point: the arrival is read in world space.
            MapTemplateKit.Exit(map, "门", new Vector2(1f, -2f), new Vector2Int(102, 0), new Rect(4f, -1f, 2f, 2f));
            // A plain child without an area. If raw children were counted, index 1 would land here
            // and index 2 would find the window; instead index 1 is the window at (3, -4), and
            // index 2 is out of range and falls back to area 0 at (1, -2).
            map._List_Tsf_传送点.Node.AddChild("路牌");
            MapTemplateKit.Arrival(map, "窗", new Vector2(3f, -4f));
        });
        _w.Record(101, "Test/Map_101");

        var arrival = _w.Started().F_加载地图_To_传送点(new Vector2Int(101, index), false);

        Assert.Equal(new Vector2(x, y), arrival);
        Assert.Equal(fellBack ? [NoArea(index)] : [], _w.MapErrors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_map_without_areas_places_the_boy_at_the_origin(int index)
    {
        _w.SimpleMap(101);

        var arrival = _w.Started().F_加载地图_To_传送点(new Vector2Int(101, index), false);

        Assert.Equal(Vector2.Zero, arrival);
        // The fallback to area 0 is looked up and reported like the first request, so index 0 logs
        // the same message twice. Only after both lookups fail does the arrival become the origin.
        Assert.Equal([NoArea(index), NoArea(0)], _w.MapErrors);
    }

    [Fact]
    public void Only_the_first_map_bound_object_on_each_direct_child_of_the_enemy_node_is_driven()
    {
        _w.Template("Test/Map_101", map =>
        {
            var enemies = map._List_Tsf_Enemy.Node;
            _w.Enemy(enemies, "direct");
            // The holder is a direct child but has no recorder of its own, and the search doesn't
            // go down into it, so "deeper" must stay out of the Journal.
            _w.Enemy(enemies.AddChild("holder"), "deeper");
            var two = _w.Enemy(enemies, "first");
            // A second recorder on the same node as "first". One object is taken per child, so
            // "second" is never called.
            two.Add<EnemyRecorder>(e =>
            {
                e.Journal = _w.Journal;
                e.Label = "second";
            });
            _w.Enemy(enemies, "last");
        });
        _w.Record(101, "Test/Map_101");
        var maps = _w.Started();
        _w.Journal.Clear();

        maps.F_显示地图(maps.F_Get地图(101), false);
        maps.F_重置();

        Assert.Equal(["direct show", "first show", "last show", "direct reset", "first reset", "last reset"], _w.Journal);
    }

    [Fact]
    public void Initialising_a_map_twice_changes_nothing_and_says_so()
    {
        _w.SimpleMap(101, Bedside);
        var map = _w.Started().F_Get地图(101);
        // The area and the enemy join the map after its first Init. They'd turn up in the checks
        // below if the second Init collected the children again.
        MapTemplateKit.Arrival(map, "后来的门", Door);
        _w.Enemy(map._List_Tsf_Enemy.Node, "later");

        var again = map.Init(555);
        map.F_显示(false);

        Assert.Null(again);
        Assert.Contains("MapController>>已经初始化！", _w.MapInfos);
        Assert.Equal(101, map._MapID);
        // Index 1 would be the late door. The areas known are still those gathered by the first
        // Init, so only index 0 exists.
        Assert.False(map.F_是否存在传送点(1));
        Assert.DoesNotContain("later show", _w.Journal);
    }

    [Theory]
    [InlineData(555)]
    [InlineData(0)]
    [InlineData(201)]
    public void An_unknown_map_id_falls_back_to_the_first_map_with_an_error(int mapID)
    {
        _w.SimpleMap(101, Bedside);
        _w.SimpleMap(102, Bedside);
        var maps = _w.Started();

        Assert.Same(maps._Dict_ID_Map[101], maps.F_Get地图(mapID));
        Assert.Equal([$"地图ID {mapID} 不存在"], _w.MapErrors);
    }

    [Fact]
    public void Without_the_first_map_an_unknown_id_is_a_content_fault()
    {
        // Map 102 exists, yet it isn't used: the fallback is the fixed id 101 and not whichever
        // map comes first in the table. That is why the exception names 101 and not the requested
        // 555.
        _w.SimpleMap(102, Bedside);
        var maps = _w.Started();

        var fault = Assert.Throws<KeyNotFoundException>(() => maps.F_Get地图(555));

        Assert.Equal("地图ID 101 不存在", fault.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // back to the menu hides the map and leaves none shown
    public void Asking_for_the_current_map_with_none_shown_throws(bool shownThenHidden)
    {
        _w.SimpleMap(101, Bedside);
        var maps = _w.Started();
        if (shownThenHidden)
        {
            maps.F_加载地图_To_传送点(new Vector2Int(101, 0), false);
            // Hiding also clears the current map, so asking for it fails just as it does before
            // any map was shown.
            maps.F_隐藏上一个地图();
        }

        var fault = Assert.Throws<InvalidOperationException>(maps.F_得到当前地图);

        Assert.Equal("当前没有地图", fault.Message);
        Assert.False(maps._Dict_ID_Map[101].Node.ActiveSelf);
    }

    [Fact]
    public void Showing_a_map_hands_its_markers_to_the_camera_and_recentres_the_camera()
    {
        _w.Template("Test/Map_101", map => MapTemplateKit.Arrival(map, "床边", Bedside), left: -26f, right: 26f, top: 3f, bottom: -9f);
        _w.Record(101, "Test/Map_101");
        var maps = _w.Started();
        var camera = Mgr_Camera.Instance;
        // The offset goes in before the load, so the X of 0 expected below shows that loading the
        // map dropped the offset's 2.
        camera.F_设置镜头偏移(new Vector2(2f, 3f));

        maps.F_加载地图_To_传送点(new Vector2Int(101, 0), false);

        Assert.Equal((-26f, 26f, 3f, -9f), (camera._左边界X, camera._右边界X, camera._上边界Y, camera._下边界Y));
        Assert.Equal(new Vector3(0f, 3f, 0f), camera._Camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_record_whose_template_is_not_registered_is_skipped_and_the_others_still_build()
    {
        _w.SimpleMap(101, Bedside);
        _w.Record(102, "Test/Nowhere");
        _w.SimpleMap(103, Door);

        var maps = _w.Started();

        Assert.Equal([101, 103], maps._Dict_ID_Map.Keys);
        var error = Assert.Single(_w.MapErrors);
        Assert.Contains("Test/Nowhere", error);
        // Keep this after the check for a single error: looking up the skipped 102 falls back to
        // 101, which logs an error of its own.
        Assert.Same(maps._Dict_ID_Map[101], maps.F_Get地图(102));
    }

    [Fact]
    public void Two_records_with_one_map_id_fail_the_build()
    {
        _w.SimpleMap(101, Bedside);
        // The separate table key lets the record into the table, where a repeated key would
        // already throw. The clash then arises in the build, which files maps under _MapID, 101
        // for both records.
        _w.Record(101, "Test/Map_101", key: 102);

        // Asking for the dictionary is enough to make the build run, so no step is needed and the
        // exception reaches the assertion directly.
        Assert.Throws<ArgumentException>(() => Mgr_Map.Instance._Dict_ID_Map);
    }

    [Fact]
    public void Loading_at_the_save_point_gives_a_point_of_its_rectangle_and_without_one_the_first_arrival()
    {
        _w.Template("Test/Map_101", map =>
        {
            MapTemplateKit.Arrival(map, "床边", Bedside);
            MapTemplateKit.SavePoint(map, Bedside);
        });
        _w.Record(101, "Test/Map_101");
        _w.SimpleMap(102, Door);
        var maps = _w.Started();

        // Area 5 doesn't exist in map 101, but with a save point present the index isn't looked
        // up, hence no error at the end.
        var saved = maps.F_加载地图_To_存档点(new Vector2Int(101, 5));
        var fallback = maps.F_加载地图_To_存档点(new Vector2Int(102, 0));

        // The arrival may be anywhere in the save point's rectangle, so it's checked against a
        // range of 1 unit either side of the centre and not for an exact value.
        Assert.InRange(saved.X, Bedside.X - 1f, Bedside.X + 1f);
        Assert.InRange(saved.Y, Bedside.Y - 1f, Bedside.Y + 1f);
        Assert.Equal(Door, fallback);
        Assert.Empty(_w.MapErrors);
    }

    [Fact]
    public void The_chapter_name_is_found_by_the_hundreds_of_the_map_id()
    {
        _w.SimpleMap(101, Bedside);
        var maps = _w.Started();

        // 101 / 100 = 1 picks entry 1 of the chapter names that MapWorld sets, entry 0 being the
        // prologue. The map's own name comes from its record.
        maps.F_传入地图ID获得大小地图名字(101, out var chapter, out var name);

        Assert.Equal(("第一章 上学路上", "图101"), (chapter, name));
    }
}
