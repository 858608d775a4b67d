/*
 * Turns the key events of an input manager into a list of names that a test can compare. The
 * constructor subscribes one handler per event, and Take hands out what has gathered since the
 * previous Take.
 */
namespace Game.Tests.Input;

/// <summary>Listens to every public key event of a <see cref="Mgr_Input"/> and writes the event's
/// name each time it is raised, in order.</summary>
internal sealed class KeyEventRecorder
{
    /// <summary>
    /// Subscribe before the input is simulated, as earlier events are not seen. ESC and Tab are
    /// hooked for the press alone, the other keys for press and release. The handlers are anonymous
    /// and stay attached as long as the manager lives.
    /// </summary>
    public KeyEventRecorder(Mgr_Input m)
    {
        m._Key_Down_ESC += () => Calls.Add(nameof(m._Key_Down_ESC));
        m._Key_Down_Tab += () => Calls.Add(nameof(m._Key_Down_Tab));
        m._Key_Down_E += () => Calls.Add(nameof(m._Key_Down_E));
        m._Key_Up_E += () => Calls.Add(nameof(m._Key_Up_E));
        m._Key_Down_J += () => Calls.Add(nameof(m._Key_Down_J));
        m._Key_Up_J += () => Calls.Add(nameof(m._Key_Up_J));
        m._Key_Down_K += () => Calls.Add(nameof(m._Key_Down_K));
        m._Key_Up_K += () => Calls.Add(nameof(m._Key_Up_K));
        m._Key_Down_L += () => Calls.Add(nameof(m._Key_Down_L));
        m._Key_Up_L += () => Calls.Add(nameof(m._Key_Up_L));
        m._Key_Down_R += () => Calls.Add(nameof(m._Key_Down_R));
        m._Key_Up_R += () => Calls.Add(nameof(m._Key_Up_R));
        m._Key_Down_F += () => Calls.Add(nameof(m._Key_Down_F));
        m._Key_Up_F += () => Calls.Add(nameof(m._Key_Up_F));
        m._Key_Down_Q += () => Calls.Add(nameof(m._Key_Down_Q));
        m._Key_Up_Q += () => Calls.Add(nameof(m._Key_Up_Q));
        m._Key_Down_V += () => Calls.Add(nameof(m._Key_Down_V));
        m._Key_Up_V += () => Calls.Add(nameof(m._Key_Up_V));
    }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Copies the names before clearing, so the returned array keeps its content and the next call
    /// starts from an empty list.
    /// </summary>
    public string[] Take()
    {
        var calls = Calls.ToArray();
        Calls.Clear();
        return calls;
    }
}
