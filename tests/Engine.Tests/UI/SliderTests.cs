/*
 * Presses and drags a slider through the real mouse input, or sets its value directly, and checks
 * the value, the change notifications and the anchors of the fill and handle. The constructor
 * builds one horizontal track with both parts for every test, and a listener collects the notified
 * values in _changes. Since the track starts at x 400 and is 400 units long, a pointer at x gives
 * (x - 400) / 400 from left to right.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Slider _slider;
    private readonly RectTransform _fill;
    private readonly RectTransform _handle;
    private readonly List<float> _changes = [];

    // A 400x40 track from (400, 300) to (800, 340) in canvas units.
    public SliderTests()
    {
        var canvas = _rig.Canvas("settings");
        var track = UiRig.Box(canvas.Node, "volume", 400f, 300f, 400f, 40f).Node;
        // With a zero size delta the fill is exactly as large as its anchor box, so the slider can
        // size it by moving anchors alone.
        _fill = UiRig.Element(track, "fill", size: Vector2.Zero);
        _fill.Node.Add<Engine.UI.Image>();
        _handle = UiRig.Element(track, "handle", size: new Vector2(20f, 0f));
        _slider = track.Add<Slider>(s =>
        {
            s.FillRect = _fill;
            s.HandleRect = _handle;
        });
        // Subscribed after the slider is set up, so the list holds just what a test itself causes.
        _slider.OnValueChanged.AddListener(_changes.Add);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The reversed directions give one minus the fraction: x 500 is 0.25 or 0.75. The vertical
    /// ones measure along the 40-unit height, so y 310 is 10 / 40 = 0.25 from the bottom.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 500f, 320f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 500f, 320f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 600f, 310f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 600f, 310f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 790f, 335f, 0.975f)]
    public void Pressing_on_the_track_sets_the_value_along_its_direction(SliderDirection direction, float x, float y, float expected)
    {
        _slider.Direction = direction;

        _rig.Press(UiRig.Screen(x, y));

        Assert.Equal(expected, _slider.NormalizedValue, 3);
        Assert.Equal(expected, Assert.Single(_changes), 3);
    }

    [Fact]
    public void Dragging_follows_the_pointer_clamps_at_the_ends_and_moves_fill_and_handle()
    {
        _slider.MinValue = 0f;
        _slider.MaxValue = 10f;

        _rig.Press(UiRig.Screen(500f, 320f));
        _rig.MoveMouse(UiRig.Screen(700f, 500f));   // off the track vertically still counts
        _rig.MoveMouse(UiRig.Screen(1200f, 320f));  // past the end
        _rig.Release();

        // The release adds no fourth entry, since it comes at the place of the last move.
        Assert.Equal([2.5f, 7.5f, 10f], _changes);
        Assert.Equal(new Vector2(0f, 0f), _fill.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), _fill.AnchorMax);
        // At the maximum the handle's anchor sits at the right end of the track.
        Assert.Equal(new Vector2(1f, 0f), _handle.AnchorMin);
    }

    [Fact]
    public void Setting_without_notify_moves_the_visuals_but_tells_nobody()
    {
        _slider.SetValueWithoutNotify(0.4f);

        Assert.Empty(_changes);
        Assert.Equal(0.4f, _slider.Value);
        Assert.Equal(new Vector2(0.4f, 1f), _fill.AnchorMax);
        Assert.Equal(0.4f, _handle.AnchorMin.X);
    }

    /// <summary>
    /// Values out of range go to the nearer end, NaN leaves 0, and whole numbers round to the
    /// nearest, so 2.4 gives 2 and 2.6 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 2f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(-5f, 5f, true, 2.4f, 2f)]
    [InlineData(-5f, 5f, true, 2.6f, 3f)]
    [InlineData(10f, 20f, false, 15f, 15f)]
    public void The_value_stays_within_range(float min, float max, bool whole, float set, float expected)
    {
        _slider.WholeNumbers = whole;
        _slider.MinValue = min;
        _slider.MaxValue = max;

        _slider.Value = set;

        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        _slider.Interactable = false;

        // An interactable slider would report 0.25 and then 0.75 for these two positions.
        _rig.Press(UiRig.Screen(500f, 320f));
        _rig.MoveMouse(UiRig.Screen(700f, 320f));

        Assert.Equal(0f, _slider.Value);
        Assert.Empty(_changes);
    }
}
