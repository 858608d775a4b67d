using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A block of text in the element's rectangle, wrapped to its width (between words, or
/// between any two CJK characters) and aligned in it. Sizes are canvas units, so text scales
/// with the canvas; glyphs stay upright when the element is rotated. Not a raycast target
/// unless asked.</summary>
public sealed class Text : Graphic
{
    private const float CaretWidth = 2f;
    private const double CaretBlink = 0.5;

    private readonly TextLayout _layout = new();
    private string _content = "";
    private float _fontSize = 28f;
    private float _lineSpacing = 1.2f;

    /// <summary>The text shown; null reads as empty. "\n" starts a new line.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>The font; null uses the UI's default font.</summary>
    public Font? Font { get; set; }

    /// <summary>Glyph size in canvas units; non-positive or non-finite sizes are ignored.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value > 0f && float.IsFinite(value))
                _fontSize = value;
        }
    }

    /// <summary>Distance between line tops, as a multiple of the font size; the glyphs sit centred in each line.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (value > 0f && float.IsFinite(value))
                _lineSpacing = value;
        }
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Break lines at the rectangle's width; off, only explicit breaks start lines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Cut off whatever falls outside the rectangle (an input field's long entry).</summary>
    public bool ClipToRect { get; set; }

    /// <inheritdoc/>
    public override bool RaycastTarget { get; set; }

    /// <summary>The lines as laid out for the current rectangle, font and size.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Relayout(RectTransform.Size.X);
            return _layout.Lines.Select(l => l.Value).ToList();
        }
    }

    // An input field shows its caret through the text it edits.
    internal int CaretIndex { get; set; } = -1;

    internal double CaretSince { get; set; }

    internal override void Draw(in UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        var caret = CaretIndex >= 0 && ((int)((context.Time - CaretSince) / CaretBlink) & 1) == 0;
        var font = ResolveFont();
        if (font is null)
            return;
        var rect = context.Space.LocalRect;
        Relayout(rect.Width);
        var lines = _layout.Lines;
        var lineHeight = _fontSize * _lineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + blockHeight) / 2f,
            _ => rect.Y + blockHeight,
        };
        if (ClipToRect)
            context.Queue.PushClip(RectTransform.Bounds(rect, context.ToScreen));
        var pixelSize = _fontSize * context.PixelScale;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = LineX(rect, line.Width, column);
            var y = top - i * lineHeight;
            if (line.Length > 0)
            {
                // The font centres its glyphs in its own line height; keep them centred in ours.
                var glyphTop = y - (lineHeight - font.LineHeight(_fontSize)) / 2f;
                context.Queue.DrawText(font, line.Value, Vector2.Transform(new Vector2(x, glyphTop), context.ToScreen), pixelSize, color);
            }
            if (caret && CaretOnLine(i))
            {
                var cx = x + TextMeasure.Width(font, _content, line.Start, Math.Min(CaretIndex, line.Start + line.Length) - line.Start, _fontSize);
                var bar = new Rect(cx, y - (lineHeight + _fontSize) / 2f, CaretWidth, _fontSize);
                ImageMesh.Draw(context.Queue, null, null, bar, new Rect(0f, 0f, 1f, 1f), context.ToScreen, color, 1f,
                    FillMethod.Horizontal, FillOrigin.Left, true);
            }
        }
        if (ClipToRect)
            context.Queue.PopClip();
    }

    private Font? ResolveFont() => Font ?? Node.Host?.UI.DefaultFont;

    private void Relayout(float width)
    {
        if (ResolveFont() is { } font)
            _layout.Update(_content, font, _fontSize, Wrap && width > 0f ? width : float.PositiveInfinity);
    }

    private static float LineX(Rect rect, float width, int column) => column switch
    {
        0 => rect.X,
        1 => rect.X + (rect.Width - width) / 2f,
        _ => rect.X + rect.Width - width,
    };

    // The caret belongs to the last line that starts at or before it.
    private bool CaretOnLine(int index)
    {
        var lines = _layout.Lines;
        return lines[index].Start <= CaretIndex && (index == lines.Count - 1 || lines[index + 1].Start > CaretIndex);
    }
}
