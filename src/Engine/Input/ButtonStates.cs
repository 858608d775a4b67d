namespace Engine.Input;

/// <summary>Down, pressed-this-frame and released-this-frame for a set of buttons. Writes go to a
/// pending state that the next latch publishes, so every reader of one frame sees the same thing.
/// A press released again before the latch still shows as down for one frame.</summary>
internal sealed class ButtonStates
{
    private readonly bool[] _next;
    private readonly bool[] _pulse;
    private readonly bool[] _down;
    private readonly bool[] _wasDown;

    public ButtonStates(int count)
    {
        _next = new bool[count];
        _pulse = new bool[count];
        _down = new bool[count];
        _wasDown = new bool[count];
    }

    public bool AnyDown { get; private set; }

    public bool AnyPressed { get; private set; }

    public bool IsDown(int i) => _down[i];

    public bool WasPressed(int i) => _down[i] && !_wasDown[i];

    public bool WasReleased(int i) => !_down[i] && _wasDown[i];

    public void Set(int i, bool down)
    {
        if (down && !_next[i])
            _pulse[i] = true;
        _next[i] = down;
    }

    public void Latch()
    {
        var any = false;
        var anyPressed = false;
        for (var i = 0; i < _next.Length; i++)
        {
            _wasDown[i] = _down[i];
            _down[i] = _next[i] || (_pulse[i] && !_wasDown[i]);
            _pulse[i] = false;
            any |= _down[i];
            anyPressed |= _down[i] && !_wasDown[i];
        }
        AnyDown = any;
        AnyPressed = anyPressed;
    }

    public void ReleaseAll()
    {
        Array.Clear(_next);
        Array.Clear(_pulse);
    }
}
