using System.Text;

namespace Engine.Input;

/// <summary>The keyboard as seen in the current frame. <see cref="SetDown"/> and <see cref="Type(string)"/>
/// are how the window backend and tests feed it; what they write shows from the next frame's input
/// update on, for the whole of that frame.</summary>
public sealed class Keyboard
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly ButtonStates _keys = new(KeyCount);
    private readonly StringBuilder _pendingText = new();

    internal Keyboard()
    {
    }

    /// <summary>Text typed since the previous frame, in order, as UTF-16 (characters outside the
    /// BMP as surrogate pairs). Backspace arrives as '\b' and enter as '\n'.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True while at least one key is held.</summary>
    public bool IsAnyDown => _keys.AnyDown;

    /// <summary>True in the frame at least one key went down.</summary>
    public bool WasAnyPressed => _keys.AnyPressed;

    /// <summary>True while the key is held.</summary>
    public bool IsDown(Key key) => _keys.IsDown(Index(key));

    /// <summary>True only in the frame the key went down.</summary>
    public bool WasPressed(Key key) => _keys.WasPressed(Index(key));

    /// <summary>True only in the frame the key came up.</summary>
    public bool WasReleased(Key key) => _keys.WasReleased(Index(key));

    /// <summary>Holds or lifts a key from the next frame on. A press lifted again before that frame
    /// still counts: it shows as down for one frame.</summary>
    public void SetDown(Key key, bool down) => _keys.Set(Index(key), down);

    /// <summary>Queues typed text for the next frame's <see cref="TypedText"/>; use '\b' for
    /// backspace and '\n' for enter. Holding keys is separate: see <see cref="SetDown"/>.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _pendingText.Append(text);
    }

    /// <summary>Queues one typed character (a UTF-16 unit; see <see cref="Type(string)"/>).</summary>
    public void Type(char c) => _pendingText.Append(c);

    internal void Latch()
    {
        _keys.Latch();
        TypedText = _pendingText.Length == 0 ? "" : _pendingText.ToString();
        _pendingText.Clear();
    }

    internal void ReleaseAll()
    {
        _keys.ReleaseAll();
        _pendingText.Clear();
    }

    private static int Index(Key key)
    {
        if ((uint)key >= (uint)KeyCount)
            throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        return (int)key;
    }
}
