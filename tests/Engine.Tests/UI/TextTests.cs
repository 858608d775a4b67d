/*
 * Checks how Text splits its content into lines and which draw commands it produces. Label builds
 * a text box of a given size on a new canvas; the wrapping tests then read Lines directly, while
 * the drawing tests step a frame and inspect the render queue. Expected numbers follow from the
 * approximate font's widths and from the box corner at canvas (100, 100), whose y is flipped in
 * the draw commands.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Measured with the font's approximation: Chinese one em wide, everything else 0.55 em;
/// at size 20 that is 20 and 11 units.</summary>
public sealed class TextTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A line may fill the width exactly: eleven characters of 11 units fit in 121. In the third
    /// row the comma stays on the first line although that makes it 60 units long in a width of 40.
    /// In the seventh, "go 去" takes 53 units and one more character would need 73.
    /// </summary>
    [Theory]
    [InlineData("你好世界", 80f, "你好世界")]
    [InlineData("你好世界", 50f, "你好|世界")]
    [InlineData("你好，世界", 40f, "你好，|世界")]        // closing punctuation never starts a line
    [InlineData("hello world", 70f, "hello|world")]
    [InlineData("hello world", 121f, "hello world")]
    [InlineData("abcdefghij", 50f, "abcd|efgh|ij")]      // a word longer than the line is cut
    [InlineData("go 去学校吧", 60f, "go 去|学校吧")]
    [InlineData("ab  cd", 30f, "ab|cd")]                 // the spaces at a break vanish
    [InlineData("  indented", 1000f, "  indented")]
    [InlineData("line one\nline two", 1000f, "line one|line two")]
    [InlineData("a\n\nb", 1000f, "a||b")]
    [InlineData("", 100f, "")]
    public void Lines_break_between_words_and_between_chinese_characters(string content, float width, string lines)
    {
        var text = Label(content, width, 200f);

        Assert.Equal(lines, string.Join("|", text.Lines));
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_start_lines()
    {
        var text = Label("你好世界 hello\n第二行", 30f, 200f);

        // Wrapping is switched off on a finished label, so Lines has to reflect the current
        // setting.
        text.Wrap = false;

        Assert.Equal(["你好世界 hello", "第二行"], text.Lines);
    }

    [Theory]
    // the box is 200x100 with its bottom-left at canvas (100, 100): screen x 100..300, y 520..620
    [InlineData(TextAlignment.TopLeft, 100f, 520f)]
    [InlineData(TextAlignment.TopCenter, 189f, 520f)]
    [InlineData(TextAlignment.TopRight, 278f, 520f)]
    [InlineData(TextAlignment.MiddleLeft, 100f, 558f)]
    [InlineData(TextAlignment.MiddleCenter, 189f, 558f)]
    [InlineData(TextAlignment.BottomRight, 278f, 596f)]
    public void Alignment_places_the_lines_in_the_box(TextAlignment alignment, float x, float y)
    {
        var text = Label("ab", 200f, 100f);
        text.Alignment = alignment;

        _rig.Step();

        var drawn = Assert.Single(_rig.Queue.Commands);
        Assert.Equal(DrawCommandKind.Text, drawn.Kind);
        Assert.Equal(x, drawn.Rect.X, 3);
        Assert.Equal(y, drawn.Rect.Y, 3);
    }

    [Fact]
    public void Lines_stack_by_the_line_spacing_and_centre_as_a_block()
    {
        // A width of 40 holds two 20-unit characters, so the four make two lines and two draw
        // commands.
        var text = Label("一二三四", 40f, 100f);
        text.Alignment = TextAlignment.MiddleLeft;
        text.LineSpacing = 1.5f;

        _rig.Step();

        var tops = _rig.Queue.Commands.Select(c => c.Rect.Y).ToList();
        // Two lines of 30 units in a 100-unit box: the block starts 20 units down; glyphs sit
        // centred in each 30-unit line, 3 units below its top.
        Assert.Equal([543f, 573f], tops.Select(t => MathF.Round(t, 3)));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 28f)]
    [InlineData(1920, 1080, 1f, 42f)]
    [InlineData(960, 540, 1f, 21f)]
    [InlineData(1280, 720, 0.5f, 14f)]
    public void Glyphs_scale_with_the_canvas_and_the_element(int width, int height, float elementScale, float pixels)
    {
        _rig.Host.Rendering.SetScreenSize(width, height);
        var text = Label("时钟", 200f, 50f);
        text.FontSize = 28f;
        text.Transform.LocalScale = new Vector3(elementScale, elementScale, 1f);

        _rig.Step();

        // The font size is multiplied by the canvas scale and the element's scale: 28 * 1.5 = 42
        // at 1920x1080.
        Assert.Equal(pixels, Assert.Single(_rig.Queue.Commands).FontSize, 3);
    }

    [Fact]
    public void A_text_that_clips_brackets_its_lines_with_its_screen_rect()
    {
        var text = Label("a very long entry indeed", 50f, 30f);
        (text.Wrap, text.ClipToRect) = (false, true);

        _rig.Step();

        var kinds = _rig.Queue.Commands.Select(c => c.Kind).ToList();
        // With wrapping off the long entry stays one Text command, and the clip is popped after it
        // so that later drawing is not cut.
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Text, DrawCommandKind.PopClip], kinds);
        // The box reaches up to canvas y 130, which is 720 - 130 = 590 on screen.
        Assert.Equal(new Rect(100f, 590f, 50f, 30f), _rig.Queue.Commands[0].Rect);
    }

    [Fact]
    public void Text_draws_with_the_ui_default_font_unless_it_names_one()
    {
        var own = new Font("other.otf");
        Label("甲", 100f, 50f);
        Label("乙", 100f, 50f).Font = own;

        _rig.Step();

        // The two labels are on separate canvases of equal order, so they draw in the order they
        // were created.
        Assert.Equal([UiRig.ApproximateFont, own], _rig.Queue.Commands.Select(c => c.Font));
    }

    private Text Label(string content, float width, float height)
    {
        var node = UiRig.Box(_rig.Canvas("canvas").Node, "label", 100f, 100f, width, height).Node;
        // Box is used for its placement; its image is disabled so that it adds no draw command,
        // which the tests that count commands rely on.
        node.Get<Engine.UI.Image>()!.Enabled = false;
        return node.Add<Text>(t =>
        {
            t.Content = content;
            t.FontSize = 20f;
        });
    }
}
