/*
 * Tests ItemUIBase through a small Marker subclass on a bare canvas in a headless host, without
 * the HUD. F_Init has to come before F_SetPos, since it fetches the camera that turns a world
 * point into a screen position; showing and hiding work without it.
 */
using System.Numerics;
using Engine.Backends;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI;

public sealed class ItemUIBaseTests : IDisposable
{
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Marker _item;

    public ItemUIBaseTests()
    {
        GameBoot.RegisterContent(_h.Host);
        var canvas = _h.Host.Spawn("HUD");
        canvas.Add<Canvas>();
        _item = _h.Host.Spawn("marker", canvas).Add<Marker>();
        _h.Step();
    }

    public void Dispose()
    {
        // The host goes first, so the recorder is still there for whatever the shutdown logs.
        _h.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Init_hands_back_the_item_and_uses_the_rigs_camera_creating_the_rig()
    {
        // The rig must not exist yet, or the test could not show that F_Init creates it.
        Assert.Null(_h.Host.FindAny<Mgr_Camera>());

        Assert.Same(_item, _item.F_Init());

        Assert.Same(Mgr_Camera.Instance._Camera, _item.Camera);
    }

    /// <summary>
    /// The last row, for example, gives 640 - 16 * 40 = 0 and 360 + 9 * 40 = 720, the bottom-left
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]     // the rig rests looking at the origin
    [InlineData(1f, 1f, 680f, 320f)]     // size 9 on 720 pixels: 40 pixels a unit, y down
    [InlineData(-16f, -9f, 0f, 720f)]
    public void The_item_is_placed_over_its_world_point(float x, float y, float screenX, float screenY)
    {
        _item.F_Init();
        _h.Step();

        _item.F_SetPos(new Vector2(x, y));

        var rect = _item.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(screenX, rect.Center.X, precision: 3);
        Assert.Equal(screenY, rect.Center.Y, precision: 3);
    }

    [Fact]
    public void Placing_the_item_before_init_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => _item.F_SetPos(Vector2.Zero));
    }

    [Fact]
    public void Showing_and_hiding_turn_the_group_and_the_flag_together()
    {
        _item.F_显示();
        Assert.Equal((1f, true, true, true), (_item._CG.Alpha, _item._CG.Interactable, _item._CG.BlocksRaycasts, _item._可见性));

        _item.F_隐藏();
        Assert.Equal((0f, false, false, false), (_item._CG.Alpha, _item._CG.Interactable, _item._CG.BlocksRaycasts, _item._可见性));
    }

    private sealed class Marker : ItemUIBase<Marker>
    {
        /// <summary>
        /// Exposes the inherited field so that a test can compare it with the rig's camera.
        /// </summary>
        public Engine.Rendering.Camera? Camera => _MainCamera;
    }
}
