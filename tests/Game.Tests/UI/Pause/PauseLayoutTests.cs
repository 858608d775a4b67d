/*
 * Measures the pause sheet as drawn, through screen rectangles, once the panel is shown and one
 * more frame has run to lay it out. One test checks the spacing of the buttons with and without
 * the restart button, the other that the volume labels clear the margin line.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.UI.Pause;

/// <summary>How the sheet reads in each of its jobs: no empty slot among the buttons, and the
/// volume labels clear of the red margin line.</summary>
public sealed class PauseLayoutTests : IDisposable
{
    // The margin line sits this many sheet units from the sheet's left edge.
    private const float MarginLine = 64f;
    /// <summary>
    /// Width of the sheet in its own units; dividing by it turns sheet units into screen pixels.
    /// </summary>
    private const float SheetWidth = 560f;

    private readonly PanelRig _rig = new();
    private readonly UI_Pause _pause;

    public PauseLayoutTests() => _pause = _rig.Panel<UI_Pause>();

    public void Dispose() => _rig.Dispose();

    private static Rect Screen(Component c) => c.GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shown_buttons_stand_evenly_with_no_empty_slot_and_the_sheet_keeps_its_margins(bool inLevel)
    {
        if (inLevel)
            _rig.EnterLevel();
        _pause.F_显示();
        _rig.H.Step();

        // Listed from top to bottom, so each gap below is the distance between the top edges of
        // two neighbours.
        var shown = new[] { _pause._Btn_关闭, _pause._Btn_重新开始本关卡, _pause._Btn_返回主页 }
            .Where(b => b.Node.ActiveInHierarchy).Select(b => Screen(b)).ToList();
        var gaps = shown.Zip(shown.Skip(1), (upper, lower) => lower.Y - upper.Y).ToList();
        var sheet = Screen(_pause._Btn_关闭.Node.Parent!.Get<RectTransform>()!);
        var above = shown[0].Y - Screen(_pause._Slider_音效).Max.Y;
        var below = sheet.Max.Y - shown[^1].Max.Y;

        Assert.Equal(inLevel ? 3 : 2, shown.Count);
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 1));
        // With two buttons there is a single gap, so evenness proves nothing; this limit is what
        // catches an empty slot left by the hidden one.
        Assert.True(gaps[0] < 1.5f * shown[0].Height, $"buttons {gaps[0]} px apart");
        Assert.True(below > 0.3f * above, $"{above} px above the buttons, {below} below");
    }

    [Fact]
    public void The_volume_labels_start_right_of_the_red_margin_line()
    {
        _pause.F_显示();
        _rig.H.Step();
        var sheet = Screen(_pause._Btn_关闭.Node.Parent!.Get<RectTransform>()!);
        // Scales the line's offset to the drawn size: a sheet drawn 280 px wide would have it at
        // 64 * 280 / 560 = 32 px from its left edge.
        var margin = sheet.X + MarginLine * sheet.Width / SheetWidth;

        foreach (var slider in new[] { _pause._Slider_音乐, _pause._Slider_音效 })
        {
            var label = slider.Node.Parent!.Children.Single(n => n.Name == slider.Node.Name + "_名称");
            Assert.True(Screen(label.Get<RectTransform>()!).X > margin + 4f, $"{label.Name} starts at or before the margin line");
        }
    }
}
