using Engine.Core;

namespace Engine.UI;

/// <summary>A one-field text entry. A click focuses it; typing then goes in at the caret, backspace
/// deletes before it, and enter, a press elsewhere or losing interactivity ends the edit. Every
/// added character passes the character limit and then the validator, which sees the text so far,
/// the insertion index and the character and returns the character to insert, or '\0' to refuse
/// it; deleting is never validated, nor is text set by code. Control characters and broken
/// surrogate halves are refused, so no typed input can throw.</summary>
public sealed class InputField : UiControl, IPointerClickHandler
{
    private string _text = "";
    private int _caret;
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private bool _validatorFaulted;

    /// <summary>Runs with the text after each frame of typing that changed it, and when code sets
    /// a different text through <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Judges each added character: (text so far, insertion index, character) to the
    /// character to insert, or '\0' to refuse. Null accepts everything printable.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 means no limit. Negative reads as 0.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set => _characterLimit = Math.Max(0, value);
    }

    /// <summary>The text; setting it bypasses the validator but honours the character limit.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Where typing goes in, 0..length.</summary>
    public int CaretIndex
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            Refresh();
        }
    }

    /// <summary>The text element that shows the entry (and the caret while focused).</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Refresh();
        }
    }

    /// <summary>Shown only while the entry is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    /// <summary>True while typing goes to this field.</summary>
    public bool IsFocused => Node?.Host?.UI.FocusedField == this;

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string? value) => SetText(value, notify: false);

    /// <summary>Gives the field the focus (ending another field's edit); ignored while not interactable.</summary>
    public void Focus()
    {
        if (!IsEffectivelyInteractable || IsFocused)
            return;
        var ui = Host.UI;
        ui.FocusedField?.EndEdit();
        ui.FocusedField = this;
        _caret = _text.Length;
        Refresh();
    }

    /// <summary>Ends the edit: the focus goes and <see cref="OnEndEdit"/> runs. Nothing happens when not focused.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
            return;
        Unfocus();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => Refresh();

    /// <inheritdoc/>
    protected override void OnDisable() => Unfocus();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            Focus();
    }

    internal void Unfocus()
    {
        if (Node.Host?.UI is { } ui && ui.FocusedField == this)
            ui.FocusedField = null;
        Refresh();
    }

    internal void ReceiveTyped(string typed)
    {
        if (!IsEffectivelyInteractable)
        {
            EndEdit();
            return;
        }
        _validatorFaulted = false;
        // The validator is shown the text after every accepted character, so each one costs a copy:
        // a long paste is quadratic, which is why the character limit is checked first.
        var text = _text;
        var caret = Math.Clamp(_caret, 0, text.Length);
        var ended = false;
        for (var i = 0; i < typed.Length && !ended; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                if (caret == 0)
                    continue;
                var n = caret >= 2 && char.IsLowSurrogate(text[caret - 1]) && char.IsHighSurrogate(text[caret - 2]) ? 2 : 1;
                text = text.Remove(caret - n, n);
                caret -= n;
            }
            else if (c is '\n' or '\r')
            {
                ended = true;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                // A pair goes in whole or not at all.
                var low = typed[++i];
                if (!HasRoom(text.Length, 2) || Validate(text, caret, c) != c)
                    continue;
                var half = text.Insert(caret, c.ToString());
                if (Validate(half, caret + 1, low) != low)
                    continue;
                text = text.Insert(caret, string.Concat(c.ToString(), low.ToString()));
                caret += 2;
            }
            else if (!char.IsSurrogate(c) && !char.IsControl(c) && HasRoom(text.Length, 1))
            {
                var accepted = Validate(text, caret, c);
                if (accepted == '\0' || char.IsSurrogate(accepted) || char.IsControl(accepted))
                    continue;
                text = caret == text.Length ? string.Concat(text, accepted.ToString()) : text.Insert(caret, accepted.ToString());
                caret++;
            }
        }
        var changed = !ReferenceEquals(text, _text) && text != _text;
        _text = text;
        _caret = caret;
        Refresh();
        if (changed)
            OnValueChanged.Invoke(_text);
        if (ended)
            EndEdit();
    }

    private bool HasRoom(int length, int adding) => _characterLimit == 0 || length + adding <= _characterLimit;

    private char Validate(string text, int index, char c)
    {
        if (Validator is not { } validator)
            return c;
        try
        {
            return validator(text, index, c);
        }
        catch (Exception e)
        {
            if (!_validatorFaulted)
                Log.Fault("ui", $"the validator of '{Node.Path}' threw; the character is refused: {e}");
            _validatorFaulted = true;
            return '\0';
        }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            var cut = _characterLimit;
            if (char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1]))
                cut--;
            value = value[..cut];
        }
        var changed = value != _text;
        _text = value;
        _caret = _text.Length;
        Refresh();
        if (changed && notify)
            OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        // Templates fill the fields before the component is on its node.
        if (Node is null)
            return;
        var focused = IsFocused;
        if (_textComponent is { IsDestroyed: false } text)
        {
            text.Content = _text;
            text.CaretIndex = focused ? _caret : -1;
            text.CaretSince = Node.Host?.Time.UnscaledTime ?? 0.0;
        }
        if (_placeholder is { IsDestroyed: false } placeholder)
            placeholder.Enabled = _text.Length == 0;
    }
}
