/*
 * Gives callers a typed view of the actions a QXJInput holds and connects receivers to them. The
 * struct keeps only a reference to its wrapper, so copies and fresh views act on the same actions
 * and the same receiver list. AddCallbacks and RemoveCallbacks first consult that list, then walk
 * the table from Routes to attach or detach handlers.
 */
using Engine.Input;

/// <summary>The map "QXJPaly" of a <see cref="QXJInput"/>, one property per action.</summary>
public readonly struct QXJPalyActions
{
    private readonly QXJInput m_Wrapper;

    /// <summary>A view of the wrapper's map.</summary>
    public QXJPalyActions(QXJInput wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        m_Wrapper = wrapper;
    }

    public InputAction WSAD => m_Wrapper.m_QXJPaly_WSAD;
    public InputAction E => m_Wrapper.m_QXJPaly_E;
    public InputAction R => m_Wrapper.m_QXJPaly_R;
    public InputAction J => m_Wrapper.m_QXJPaly_J;
    public InputAction K => m_Wrapper.m_QXJPaly_K;
    public InputAction L => m_Wrapper.m_QXJPaly_L;
    public InputAction ESC => m_Wrapper.m_QXJPaly_ESC;
    public InputAction Tab => m_Wrapper.m_QXJPaly_Tab;
    public InputAction V => m_Wrapper.m_QXJPaly_V;
    public InputAction F => m_Wrapper.m_QXJPaly_F;
    public InputAction Q => m_Wrapper.m_QXJPaly_Q;
    public InputAction 技能1 => m_Wrapper.m_QXJPaly_技能1;
    public InputAction 技能2 => m_Wrapper.m_QXJPaly_技能2;
    public InputAction 技能3 => m_Wrapper.m_QXJPaly_技能3;
    public InputAction 技能4 => m_Wrapper.m_QXJPaly_技能4;
    public InputAction AnyKeyDown => m_Wrapper.m_QXJPaly_AnyKeyDown;
    public InputAction AnyKeyDown键盘 => m_Wrapper.m_QXJPaly_AnyKeyDown键盘;
    public InputAction AnyKeyDown手柄 => m_Wrapper.m_QXJPaly_AnyKeyDown手柄;
    public InputAction Mouse0 => m_Wrapper.m_QXJPaly_Mouse0;
    public InputAction Mouse0Down => m_Wrapper.m_QXJPaly_Mouse0Down;

    /// <summary>The map itself.</summary>
    public InputActionMap Get() => m_Wrapper.Map;

    /// <summary>Routes the start, perform and cancel of every action to the receiver's method of
    /// the same name. Adding the same receiver twice does nothing.</summary>
    public void AddCallbacks(IQXJPalyActions instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // Without this check a second add would attach the handlers again, and the receiver would
        // be called twice per event.
        if (m_Wrapper.m_QXJPalyActionsCallbackInterfaces.Contains(instance))
            return;
        m_Wrapper.m_QXJPalyActionsCallbackInterfaces.Add(instance);
        // One receiver takes 20 actions times 3 events, so 60 subscriptions. One method serves all
        // three events of an action, so its signature does not tell which of them was raised.
        foreach (var (action, callback) in Routes(instance))
        {
            action.Started += callback;
            action.Performed += callback;
            action.Canceled += callback;
        }
    }

    /// <summary>Undoes <see cref="AddCallbacks"/>; a receiver never added is ignored.</summary>
    public void RemoveCallbacks(IQXJPalyActions instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // Remove tests for membership and drops the entry in one call, so a later AddCallbacks
        // subscribes the receiver afresh.
        if (!m_Wrapper.m_QXJPalyActionsCallbackInterfaces.Remove(instance))
            return;
        // Routes builds new delegates, yet these still match the ones attached earlier, because
        // delegates for the same method on the same object compare equal.
        foreach (var (action, callback) in Routes(instance))
        {
            action.Started -= callback;
            action.Performed -= callback;
            action.Canceled -= callback;
        }
    }

    /// <summary>
    /// Adding and removing share this table, so a new row takes effect in both.
    /// </summary>
    private (InputAction Action, Action<InputAction> Callback)[] Routes(IQXJPalyActions i) =>
    [
        (WSAD, i.OnWSAD),
        (E, i.OnE),
        (R, i.OnR),
        (J, i.OnJ),
        (K, i.OnK),
        (L, i.OnL),
        (ESC, i.OnESC),
        (Tab, i.OnTab),
        (V, i.OnV),
        (F, i.OnF),
        (Q, i.OnQ),
        (技能1, i.On技能1),
        (技能2, i.On技能2),
        (技能3, i.On技能3),
        (技能4, i.On技能4),
        (AnyKeyDown, i.OnAnyKeyDown),
        (AnyKeyDown键盘, i.OnAnyKeyDown键盘),
        (AnyKeyDown手柄, i.OnAnyKeyDown手柄),
        (Mouse0, i.OnMouse0),
        (Mouse0Down, i.OnMouse0Down),
    ];
}
