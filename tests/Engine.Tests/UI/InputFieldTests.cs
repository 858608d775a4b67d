/*
 * Drives a text field the way a player would, through typed characters and clicks, and checks its
 * text, events, focus and drawing. The constructor builds one field with a text label and a
 * placeholder, and xUnit runs it anew for each test case. Typing reaches the field only while it
 * has the focus, so most tests set it up, call Focus and then send input through the rig. A
 * validator returns the character to insert, or a zero character to refuse it.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly InputField _field;
    private readonly Text _shown;
    private readonly Text _placeholder;

    public InputFieldTests()
    {
        var canvas = _rig.Canvas("sheet");
        // The field covers canvas x 500 to 660 and y 300 to 344; the click test picks its points
        // inside and outside this box.
        var blank = UiRig.Box(canvas.Node, "blank", 500f, 300f, 160f, 44f).Node;
        // Anchors from zero to one with no extra size stretch the label over the whole field.
        _shown = UiRig.Element(blank, "text", Vector2.Zero, Vector2.One, size: Vector2.Zero).Node.Add<Text>();
        _placeholder = UiRig.Element(blank, "hint", Vector2.Zero, Vector2.One, size: Vector2.Zero).Node.Add<Text>(t => t.Content = "…");
        _field = blank.Add<InputField>(f =>
        {
            f.TextComponent = _shown;
            f.Placeholder = _placeholder;
        });
    }

    public void Dispose() => _rig.Dispose();

    // Digits only, and no leading zero unless the zero stands alone.
    private static char WholeNumber(string text, int index, char added)
    {
        if (!char.IsDigit(added))
            return '\0';
        // Judges the text as it would be after the insertion, not just the character: a 5 after
        // "0" would give "05" and is refused, while a 0 after "1" gives "10" and passes.
        var next = text.Insert(index, added.ToString());
        return next.Length < 2 || next[0] != '0' ? added : '\0';
    }

    [Theory]
    [InlineData("", "123", "123")]
    [InlineData("", "12a.3-", "123")]
    [InlineData("", "0", "0")]
    [InlineData("", "05", "0")]
    [InlineData("", "105", "105")]
    [InlineData("", "１２", "１２")]      // full-width digits are digits: the validator's call
    [InlineData("", "😀7", "7")]
    [InlineData("45.5", "1", "45.51")]   // text set by code keeps its point; only additions are judged
    public void The_validator_decides_every_typed_character(string start, string typed, string expected)
    {
        _field.Validator = WholeNumber;
        // Text set by code does not pass through the validator, which is how a start text with a
        // point gets in. Focusing afterwards leaves the caret at its end, so typing appends.
        _field.Text = start;
        Focus();

        _rig.Type(typed);

        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected, _shown.Content);
    }

    [Fact]
    public void The_validator_sees_the_text_so_far_and_may_replace_the_character()
    {
        var seen = new List<(string, int, char)>();
        _field.Validator = (text, index, c) =>
        {
            seen.Add((text, index, c));
            return char.ToUpperInvariant(c);
        };
        _field.Text = "x";
        Focus();

        _rig.Type("ab");

        Assert.Equal("xAB", _field.Text);
        // The second call already sees the replaced "A", so characters are validated one at a time
        // against the updated text. Setting "x" by code made no call.
        Assert.Equal([("x", 1, 'a'), ("xA", 2, 'b')], seen);
    }

    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(50, 50)]
    public void A_huge_paste_goes_through_the_validator_up_to_the_limit(int limit, int expectedLength)
    {
        var calls = 0;
        // A limit of 0 means no limit, so the first row keeps all 10,000 characters.
        _field.CharacterLimit = limit;
        _field.Validator = (_, _, c) =>
        {
            calls++;
            return c;
        };
        Focus();
        var paste = string.Concat(Enumerable.Repeat("1234567890", 1_000));

        _rig.Type(paste);

        Assert.Equal(paste[..expectedLength], _field.Text);
        // Characters beyond the limit never reach the validator: 50 calls for a limit of 50, not
        // 10,000.
        Assert.Equal(expectedLength, calls);
    }

    [Theory]
    [InlineData("12", "\b", "1")]
    [InlineData("12", "\b\b\b\b", "")]
    [InlineData("ab", "\bc", "ac")]
    [InlineData("a😀", "\b", "a")]        // the whole emoji goes, not half of it
    [InlineData("", "\b\b1", "1")]
    public void Backspace_deletes_before_the_caret_and_stops_at_empty(string start, string typed, string expected)
    {
        // This validator would refuse a backspace, yet the deletions must still happen, so a
        // backspace is handled as an edit and not as a character to insert.
        _field.Validator = (_, _, c) => char.IsDigit(c) || c == 'c' ? c : '\0';
        _field.Text = start;
        Focus();

        _rig.Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    [Theory]
    // escaped, so the test runner carries the broken halves through intact
    [InlineData(@"\uD83Da", "a")]
    [InlineData(@"b\uDE00", "b")]
    [InlineData(@"a\u0000\t\u001Bb", "ab")]
    [InlineData(@"\uD83D\uDE00", "😀")]
    public void No_typed_input_breaks_the_text(string escaped, string expected)
    {
        Focus();

        // Unescaping here creates the lone surrogates and control characters. The field must drop
        // those but keep a complete pair as one emoji.
        _rig.Type(Regex.Unescape(escaped));

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_and_later_typing_goes_nowhere()
    {
        var ended = new List<string>();
        var changed = new List<string>();
        _field.OnEndEdit.AddListener(ended.Add);
        _field.OnValueChanged.AddListener(changed.Add);
        Focus();

        // The 7 arrives in the same batch as the Enter, so the edit has to end in the middle of
        // the batch and discard the rest.
        _rig.Type("42\n7");
        _rig.Type("9");

        Assert.Equal("42", _field.Text);
        Assert.Equal(["42"], ended);
        // One notification for the batch, carrying the finished text, rather than one per
        // character.
        Assert.Equal(["42"], changed);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void A_click_focuses_the_field_and_a_press_elsewhere_ends_the_edit()
    {
        var ended = 0;
        _field.OnEndEdit.AddListener(_ => ended++);

        // Before any focus, typed text must be ignored.
        _rig.Type("1");
        Assert.Equal("", _field.Text);

        _rig.Click(UiRig.Screen(580f, 320f));
        Assert.True(_field.IsFocused);
        Assert.Same(_field, _rig.Host.UI.FocusedField);
        _rig.Type("1");
        // This press lies outside the field, and it alone must end the edit, without an Enter.
        _rig.Click(UiRig.Screen(100f, 100f));

        Assert.False(_field.IsFocused);
        Assert.Equal("1", _field.Text);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_field_that_stops_being_interactable_loses_the_focus()
    {
        var ended = 0;
        _field.OnEndEdit.AddListener(_ => ended++);
        var group = _field.Node.Parent!.Add<CanvasGroup>();
        Focus();

        // The group sits on the field's parent. Losing interactability has to take the focus
        // before the 5 is inserted, and the end of the edit is still reported once.
        group.Interactable = false;
        _rig.Type("5");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty()
    {
        Assert.True(_placeholder.Enabled);
        Focus();

        _rig.Type("3");
        Assert.False(_placeholder.Enabled);
        _rig.Type("\b");
        Assert.True(_placeholder.Enabled);
        // Setting the text by code must hide the placeholder just as typing does.
        _field.Text = "170";
        Assert.False(_placeholder.Enabled);
    }

    [Fact]
    public void Text_set_by_code_notifies_unless_asked_not_to_and_honours_the_limit()
    {
        var changed = new List<string>();
        _field.OnValueChanged.AddListener(changed.Add);
        _field.CharacterLimit = 3;

        // The text is cut to three characters before listeners hear of it, so they receive "123".
        _field.Text = "12345";
        _field.SetTextWithoutNotify("9");
        // The silent call already stored "9", so assigning the same value again changes nothing
        // and raises no event.
        _field.Text = "9";

        Assert.Equal(["123"], changed);
        Assert.Equal("9", _field.Text);
    }

    [Fact]
    public void A_throwing_validator_refuses_the_character_and_is_reported_once()
    {
        _field.Validator = (_, _, _) => throw new FormatException("bad validator");
        Focus();

        _rig.Type("123");

        Assert.Equal("", _field.Text);
        // Three characters each meet the throwing validator, but only one error may be logged.
        var error = Assert.Single(_rig.Log.TakeErrors());
        Assert.Contains("bad validator", error.Message);
    }

    [Fact]
    public void The_focused_field_draws_a_caret_after_its_text()
    {
        _rig.Step();
        var idle = _rig.Queue.Commands.Count;
        Focus();
        _rig.Type("12");

        // The caret is a thin bar right after the second digit.
        var texts = _rig.Queue.Commands.Where(c => c.Kind == Engine.Rendering.DrawCommandKind.Text).ToList();
        var line = Assert.Single(texts, t => t.Text == "12");
        // The caret is drawn last, so its two triangles are the final six vertices.
        var caret = _rig.Queue.Vertices.Skip(_rig.Queue.Vertices.Count - 6).ToList();
        var left = caret.Min(v => v.Position.X);
        // Two characters, each 0.55 of the font size wide, put the caret that far right of the
        // line's start.
        Assert.Equal(line.Rect.X + 2 * 0.55f * _shown.FontSize, left, 2);
        Assert.True(_rig.Queue.Commands.Count > idle);
    }

    /// <summary>
    /// Focuses by code and checks at once that it worked, so a refused focus fails here and not
    /// later as missing text.
    /// </summary>
    private void Focus()
    {
        _field.Focus();
        Assert.True(_field.IsFocused);
    }
}
