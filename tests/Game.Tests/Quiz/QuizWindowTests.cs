/*
 * Runs the game through the window probe, captures frame 35 of 40 and judges the clock sheet by
 * its pixels. Fixed points are compared with expected colours, and BlueIn counts handwriting
 * pixels inside each blank. The coordinates belong to the captured layout, so moving the sheet
 * means measuring them again.
 */
using Game.Tests.UI.Dialogue;
using Game.Tests.Window;

namespace Game.Tests.Quiz;

public sealed class QuizWindowTests
{
    private static readonly (int R, int G, int B) Handwriting = (60, 111, 209);

    // Pixels of the handwriting blue inside a screen rectangle.
    private static int BlueIn(Png capture, int left, int top, int right, int bottom)
    {
        var n = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var p = capture.Pixel(x, y);
                // Each channel must be less than 30 away, so red passes from 31 to 89, green from
                // 82 to 140 and blue from 180 to 238.
                if (Math.Abs(p.R - Handwriting.R) < 30 && Math.Abs(p.G - Handwriting.G) < 30 && Math.Abs(p.B - Handwriting.B) < 30)
                    n++;
            }
        }
        return n;
    }

    [Fact]
    public void In_the_window_the_clock_sheet_is_fully_open_with_both_values_written_in_blue()
    {
        var (exitCode, output, capture) = WindowProbeRunner.Run(frames: 40, captureFrame: 35, "quiz", "102");

        Assert.True(exitCode == 0, output);
        DialogueWindowTests.AssertNear((156, 114, 95), capture.Pixel(20, 20));    // the room under 40 % ink
        DialogueWindowTests.AssertNear((216, 52, 58), capture.Pixel(790, 600));   // 交卷, red
        DialogueWindowTests.AssertNear((255, 248, 231), capture.Pixel(490, 590)); // 不写了, paper
        Assert.True(BlueIn(capture, 530, 160, 690, 205) > 20, "the hour blank holds no blue writing");
        Assert.True(BlueIn(capture, 446, 240, 606, 285) > 20, "the minute blank holds no blue writing");
        // No blue may appear lower on the sheet, so the two values are written in their own blanks
        // and nowhere in this area.
        Assert.Equal(0, BlueIn(capture, 446, 320, 1000, 440));
    }
}
