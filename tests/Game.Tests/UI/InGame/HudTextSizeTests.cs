/*
 * Lays the HUD out at three window sizes, fills it with wide values and reads the text commands of
 * the drawn frame back from the render queue. Each text is checked for height; one whose centre
 * lies in a named box is also measured against that box's edges.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI.InGame;

/// <summary>The HUD's text as drawn in small windows: big enough to read, and inside its box with
/// room to spare, even with long numbers.</summary>
public sealed class HudTextSizeTests : IDisposable
{
    private const float MinTextPixels = 14f;
    private const float MinRoomPixels = 2f;

    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Every_hud_text_is_at_least_14_px_high_and_clear_of_its_box_edges(int width, int height)
    {
        _rig.H.Host.Rendering.SetScreenSize(width, height);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.金钱, 123456f);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.小明身高, 160.5f);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.小明体重, 45f);
        _rig.Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 59f);
        _rig.Hud.F_显示();
        // The bar starts hidden, so its group is turned visible directly to have it drawn as well.
        _rig.Hud._CG_Boss血条.Set(1f, false, false);
        _rig.H.Step();

        var boxes = new[] { "时钟", "金钱", "身高", "体重" }
            .Select(name => _rig.Hud.Node.Children.Single(n => n.Name == name).Get<RectTransform>()!.ScreenRect).ToList();
        var texts = _rig.H.Host.Rendering.Queue.Commands.Where(c => c.Kind == DrawCommandKind.Text).ToList();

        // These two keep the loop below from passing on an empty list.
        Assert.Contains(texts, t => t.Text == "123456");
        Assert.Contains(texts, t => t.Text == "南山校长");
        foreach (var t in texts)
        {
            Assert.True(t.FontSize >= MinTextPixels, $"'{t.Text}' is {t.FontSize:F1} px high at {width}x{height}");
            // Only the corner comes from the command's rect; the width is the sum of the character
            // advances at this size.
            var drawn = new Rect(t.Rect.X, t.Rect.Y, t.Text!.Sum(c => t.Font!.Advance(c, t.FontSize)), t.FontSize);
            // With no box around the centre, FirstOrDefault gives a default that fails the width
            // pattern, and the edge check is skipped.
            if (boxes.FirstOrDefault(b => b.Contains(drawn.Center)) is not { Width: > 0 } box)
                continue;
            Assert.True(drawn.X - box.X >= MinRoomPixels && box.Max.X - drawn.Max.X >= MinRoomPixels
                && drawn.Y - box.Y >= MinRoomPixels && box.Max.Y - drawn.Max.Y >= MinRoomPixels,
                $"'{t.Text}' at {drawn} touches its box {box} at {width}x{height}");
        }
    }
}
