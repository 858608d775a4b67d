using System.Globalization;
using Engine.UI;

/// <summary>One blank of a question: the value it shows and writes, and whether it may go negative.</summary>
public sealed class UI_试卷_Item_题目_空位
{
    /// <summary>The most characters a player may type into a blank; more is a paste gone wrong, not an answer.</summary>
    public const int _最大长度 = 9;

    /// <summary>The most a blank's text may hold at all: room for any pre-filled value in its default text.</summary>
    public const int _最长文本 = 16;

    public bool _允许负数;
    public Enum_修改属性 _Enum_修改属性;
    public InputField _InputField = null!;

    /// <summary>The blank's filter: only ASCII digits, and no leading zero except a lone 0. Full-width
    /// digits are refused too: they look like numbers but never parse.</summary>
    public static char F_校验字符(string text, int index, char addedChar) =>
        F_校验(text, index, addedChar, false);

    /// <summary>The filter of a blank that may go negative: the same, with one "-" allowed in front.</summary>
    public static char F_校验字符_允许负数(string text, int index, char addedChar) =>
        F_校验(text, index, addedChar, true);

    /// <summary>The typed answer as a number, or null when it is empty, not a plain decimal number,
    /// not finite or too long to be an answer.</summary>
    public static float? F_解析(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > _最长文本)
            return null;
        foreach (var c in text)
        {
            if (c > '\u007f')
                return null;
        }
        if (!float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var val))
            return null;
        return float.IsFinite(val) ? val : null;
    }

    private static char F_校验(string text, int index, char c, bool 允许负数)
    {
        text ??= "";
        index = Math.Clamp(index, 0, text.Length);
        if (text.Length >= _最大长度)
            return '\0';
        var signed = 允许负数 && text.StartsWith('-');
        if (c == '-')
            return 允许负数 && index == 0 && !signed ? c : '\0';
        if (c is < '0' or > '9')
            return '\0';
        // Nothing goes in front of the sign.
        if (signed && index == 0)
            return '\0';
        var digits = text.Insert(index, c.ToString());
        if (signed || (允许负数 && digits.StartsWith('-')))
            digits = digits[1..];
        return digits.Length < 2 || digits[0] != '0' ? c : '\0';
    }
}
