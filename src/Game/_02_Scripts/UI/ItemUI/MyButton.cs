using Engine.UI;

/// <summary>A press-and-release button for the on-screen keys: down and up each raise their own
/// parameterless event, so a key can act on the press instead of on a click.</summary>
public sealed class MyButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private Action? _m_Down = () => { };
    private Action? _m_Up = () => { };

    public event Action _Down { add => _m_Down += value; remove => _m_Down -= value; }
    public event Action _Up { add => _m_Up += value; remove => _m_Up -= value; }

    public void OnPointerDown(PointerEvent e) => _m_Down?.Invoke();

    public void OnPointerUp(PointerEvent e) => _m_Up?.Invoke();
}
