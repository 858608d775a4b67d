/*
 * Pins down what a quiz blank accepts at three levels: the two character filters, the parser that
 * turns finished text into a nullable number, and a live input field that receives typed keys. A
 * filter answers with the character itself to accept it and with '\0' to refuse it. The filter and
 * parser tests are plain static calls, while the last test needs a headless game with the sheet
 * already open.
 */
using Engine.Backends;
using Engine.UI;

namespace Game.Tests.Quiz;

public sealed class QuizFilterTests
{
    private static readonly string TenThousandDigits = new('7', 10_000);

    /// <summary>
    /// Each row gives the text so far, the insert position and the new character. The position
    /// decides about zeros: '5' after "0" is refused because it would make 05, but '5' before "0"
    /// makes 50 and passes. A tenth digit is refused. With negatives allowed, '-' passes only at
    /// the front of text that has no minus yet, and nothing may go in front of an existing minus.
    /// </summary>
    [Theory]
    [InlineData("", 0, '5', false, true)]
    [InlineData("", 0, '0', false, true)]
    [InlineData("1", 1, '0', false, true)]
    [InlineData("17", 2, '0', false, true)]
    [InlineData("0", 1, '5', false, false)]
    [InlineData("0", 1, '0', false, false)]
    [InlineData("0", 0, '5', false, true)]
    [InlineData("17", 0, '0', false, false)]
    [InlineData("", 0, '-', false, false)]
    [InlineData("5", 1, '.', false, false)]
    [InlineData("5", 1, ',', false, false)]
    [InlineData("5", 1, '+', false, false)]
    [InlineData("5", 1, 'e', false, false)]
    [InlineData("", 0, 'a', false, false)]
    [InlineData("", 0, 'N', false, false)]
    [InlineData("", 0, ' ', false, false)]
    [InlineData("", 0, '５', false, false)]
    [InlineData("1", 1, '０', false, false)]
    [InlineData("", 0, '٣', false, false)]
    [InlineData("", 0, '\uD83D', false, false)]
    [InlineData("12345678", 8, '9', false, true)]
    [InlineData("123456789", 9, '1', false, false)]
    [InlineData("", 0, '-', true, true)]
    [InlineData("5", 0, '-', true, true)]
    [InlineData("5", 1, '-', true, false)]
    [InlineData("-", 1, '-', true, false)]
    [InlineData("-", 0, '-', true, false)]
    [InlineData("-", 1, '0', true, true)]
    [InlineData("-0", 2, '5', true, false)]
    [InlineData("-5", 2, '0', true, true)]
    [InlineData("-5", 0, '3', true, false)]
    [InlineData("-5", 1, '0', true, false)]
    [InlineData("", 0, '５', true, false)]
    [InlineData("", 0, 'x', true, false)]
    public void A_blank_takes_only_plain_digits_without_a_leading_zero(string text, int index, char c, bool negative, bool accepted)
    {
        var result = negative
            ? UI_试卷_Item_题目_空位.F_校验字符_允许负数(text, index, c)
            : UI_试卷_Item_题目_空位.F_校验字符(text, index, c);

        Assert.Equal(accepted ? c : '\0', result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ten_thousand_characters_already_in_a_blank_take_no_more(bool negative)
    {
        var result = negative
            ? UI_试卷_Item_题目_空位.F_校验字符_允许负数(TenThousandDigits, 10_000, '1')
            : UI_试卷_Item_题目_空位.F_校验字符(TenThousandDigits, 10_000, '1');

        Assert.Equal('\0', result);
    }

    /// <summary>
    /// The parser takes forms that the key filter refuses, such as 45.5, padded text and 1,000. 1e3
    /// is a number, but 1e39 is beyond the float range and gives null. The seventeen-digit row
    /// would fit a float, so it is its length that rules it out.
    /// </summary>
    [Theory]
    [InlineData("170", 170f)]
    [InlineData("0", 0f)]
    [InlineData("-1", -1f)]
    [InlineData("45.5", 45.5f)]
    [InlineData(" 12 ", 12f)]
    [InlineData("1,000", 1000f)]
    [InlineData("1e3", 1000f)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("-", null)]
    [InlineData("abc", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData("-Infinity", null)]
    [InlineData("∞", null)]
    [InlineData("1e39", null)]
    [InlineData("１２", null)]
    [InlineData("1２", null)]
    [InlineData("12345678901234567", null)]
    public void Only_a_plain_finite_number_of_sensible_length_is_an_answer(string text, float? expected)
    {
        Assert.Equal(expected, UI_试卷_Item_题目_空位.F_解析(text));
    }

    [Fact]
    public void A_pasted_wall_of_digits_or_emoji_never_fills_a_blank_beyond_nine_digits()
    {
        using var h = HeadlessHost.Create();
        GameBoot.RegisterContent(h.Host);
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        Mgr_UI.Instance.F_Init();
        h.Step();
        Mgr_Game.Instance.F_打开试卷(Enum_题目.钱包);
        h.Step(20);
        var field = Mgr_UI.Instance.F_GetUIPanel<UI_试卷>()._Curr当前题目!._List_空位[0]._InputField;
        // An opened blank already holds the current value, which would use up some of the nine
        // places.
        field.Text = "";
        field.Focus();

        // The emoji arrives as two surrogate halves and the next digit is full-width, so both are
        // dropped and the sevens alone fill the blank.
        h.Host.Input.Keyboard.Type("😀１" + TenThousandDigits);
        h.Step();

        Assert.Equal(new string('7', UI_试卷_Item_题目_空位._最大长度), field.Text);
    }
}
