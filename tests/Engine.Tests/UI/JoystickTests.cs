/*
 * Presses, drags and touches an on-screen joystick and checks its input vector, its filtered
 * direction and its handle. The constructor centres the stick at canvas (200, 200), and Centre
 * gives the same point in screen coordinates for the pointer. Input vectors are fractions of the
 * 100-unit radius with y up, while pointer positions are pixels with y down, so vertical offsets
 * change sign between the two.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Joystick _stick;
    private readonly RectTransform _handle;

    // A 200x200 background centred at canvas (200, 200), so its radius is 100 units.
    public JoystickTests()
    {
        var canvas = _rig.Canvas("hud", 200);
        var background = UiRig.Box(canvas.Node, "stick", 100f, 100f, 200f, 200f).Node;
        // Without anchors or a position the handle rests at the background's centre, so its
        // anchored position is its offset from there.
        _handle = UiRig.Element(background, "handle", size: new Vector2(80f));
        _handle.Node.Add<Engine.UI.Image>();
        _stick = background.Add<Joystick>(j => j.Handle = _handle);
    }

    public void Dispose() => _rig.Dispose();

    private static Vector2 Centre => UiRig.Screen(200f, 200f);

    [Theory]
    // drag offset in canvas units (y up) -> input vector
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, 200f, 0f, 1f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    [InlineData(-30f, -40f, -0.3f, -0.4f)]
    public void Dragging_moves_the_handle_no_further_than_the_radius(float dx, float dy, float x, float y)
    {
        // Pressing slightly off centre shows that the vector is measured from the stick's centre
        // and not from the press: a drag to 50 gives 0.5, not 0.45.
        _rig.Press(Centre + new Vector2(5f, 0f));
        _rig.MoveMouse(Centre + new Vector2(dx, -dy));

        // Offsets inside the radius are divided by 100; longer ones keep their direction at length
        // 1, so (300, 400) becomes (0.6, 0.8).
        Assert.Equal(x, _stick.InputVector.X, 4);
        Assert.Equal(y, _stick.InputVector.Y, 4);
        Assert.Equal(x * 100f, _handle.AnchoredPosition.X, 3);
        Assert.Equal(y * 100f, _handle.AnchoredPosition.Y, 3);
        // The small margin allows for floating-point rounding at full deflection.
        Assert.True(_stick.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void Releasing_recentres_the_stick_and_its_handle()
    {
        _rig.Press(Centre);
        _rig.MoveMouse(Centre + new Vector2(60f, 0f));
        Assert.True(_stick.IsHeld);

        _rig.Release();

        Assert.False(_stick.IsHeld);
        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(Vector2.Zero, _handle.AnchoredPosition);
    }

    [Theory]
    [InlineData(0.1f, 0.05f, 0.2f, false, false, 0f, 0f)]
    [InlineData(0.3f, 0.4f, 0.2f, false, false, 0.3f, 0.4f)]
    [InlineData(0.3f, 0.1f, 0.2f, true, false, 0.995f, 0.0995f)]   // snapped to (1, 0.1), then kept within length 1
    [InlineData(0.3f, 0.1f, 0.2f, true, true, 1f, 0f)]
    [InlineData(-0.6f, 0.6f, 0f, true, true, -0.7071f, 0.7071f)]
    [InlineData(3f, 4f, 0f, false, false, 0.6f, 0.8f)]   // a vector set by code is clamped too
    public void Direction_applies_the_dead_zone_and_snapping(float x, float y, float deadZone, bool snapX, bool snapY,
        float expectedX, float expectedY)
    {
        _stick.DeadZone = deadZone;
        _stick.SnapX = snapX;
        _stick.SnapY = snapY;

        // A length of about 0.11 falls inside the 0.2 dead zone and gives zero, while (0.3, 0.4)
        // passes unscaled. Snapping (-0.6, 0.6) on both axes gives (-1, 1), which is brought back
        // to length 1 as (-0.7071, 0.7071).
        _stick.InputVector = new Vector2(x, y);

        Assert.Equal(expectedX, _stick.Direction.X, 3);
        Assert.Equal(expectedY, _stick.Direction.Y, 3);
    }

    [Fact]
    public void A_second_finger_does_not_take_the_stick_from_the_first()
    {
        var touch = _rig.Host.Input.Touchscreen;
        touch.Begin(1, Centre);
        // Stepping between the two touches makes sure the first finger holds the stick before the
        // second arrives.
        _rig.Step();
        touch.Begin(2, Centre + new Vector2(-50f, 0f));
        _rig.Step();
        touch.Move(2, Centre + new Vector2(-90f, 0f));
        touch.Move(1, Centre + new Vector2(0f, -50f));
        _rig.Step();
        // Lifting the second finger must not release a stick that the first still holds.
        touch.End(2);
        _rig.Step();

        // Only the first finger counts: 50 pixels up the screen is half the radius.
        Assert.Equal(new Vector2(0f, 0.5f), _stick.InputVector);
        Assert.True(_stick.IsHeld);
    }

    [Fact]
    public void A_stick_whose_panel_goes_deaf_mid_drag_lets_go()
    {
        var group = _stick.Node.Parent!.Add<CanvasGroup>();
        _rig.Press(Centre);
        _rig.MoveMouse(Centre + new Vector2(80f, 0f));

        group.Interactable = false;
        // The pointer is still down and moves again, but the stick must let go and return to zero
        // instead of following it.
        _rig.MoveMouse(Centre + new Vector2(90f, 0f));

        Assert.Equal(Vector2.Zero, _stick.InputVector);
        Assert.False(_stick.IsHeld);
    }

    [Fact]
    public void The_game_can_recentre_value_and_handle_together()
    {
        _rig.Press(Centre);
        _rig.MoveMouse(Centre + new Vector2(80f, 0f));

        // The pointer is still held, so the zeros checked below come from these two assignments
        // and not from a release.
        _stick.InputVector = Vector2.Zero;
        _stick.Handle!.AnchoredPosition = Vector2.Zero;

        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(Vector2.Zero, _handle.AnchoredPosition);
    }
}
