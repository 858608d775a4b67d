using Engine.Input;
using Engine.UI;
using YZK;

/// <summary>Where device input enters the game: it owns the action map, writes the movement axes
/// every frame and turns button actions into parameterless key events. It never gates input; the
/// listeners check whether the game may be played.</summary>
public sealed class Mgr_Input : YZK_MonoSingleton<Mgr_Input>
{
    // Shared by every event at construction and by an interact handler that was cleared.
    private static readonly Action Nothing = () => { };

    private readonly InputEventList _m_Key_Down_ESC = new(nameof(_Key_Down_ESC), Nothing);
    private readonly InputEventList _m_Key_Down_Tab = new(nameof(_Key_Down_Tab), Nothing);
    private readonly InputEventList _m_Key_Down_交互 = new(nameof(_Key_Down_交互), Nothing);
    private readonly InputEventList _m_Key_Down_E = new(nameof(_Key_Down_E), Nothing);
    private readonly InputEventList _m_Key_Up_E = new(nameof(_Key_Up_E), Nothing);
    private readonly InputEventList _m_Key_Down_J = new(nameof(_Key_Down_J), Nothing);
    private readonly InputEventList _m_Key_Up_J = new(nameof(_Key_Up_J), Nothing);
    private readonly InputEventList _m_Key_Down_K = new(nameof(_Key_Down_K), Nothing);
    private readonly InputEventList _m_Key_Up_K = new(nameof(_Key_Up_K), Nothing);
    private readonly InputEventList _m_Key_Down_L = new(nameof(_Key_Down_L), Nothing);
    private readonly InputEventList _m_Key_Up_L = new(nameof(_Key_Up_L), Nothing);
    private readonly InputEventList _m_Key_Down_R = new(nameof(_Key_Down_R), Nothing);
    private readonly InputEventList _m_Key_Up_R = new(nameof(_Key_Up_R), Nothing);
    private readonly InputEventList _m_Key_Down_F = new(nameof(_Key_Down_F), Nothing);
    private readonly InputEventList _m_Key_Up_F = new(nameof(_Key_Up_F), Nothing);
    private readonly InputEventList _m_Key_Down_Q = new(nameof(_Key_Down_Q), Nothing);
    private readonly InputEventList _m_Key_Up_Q = new(nameof(_Key_Up_Q), Nothing);
    private readonly InputEventList _m_Key_Down_V = new(nameof(_Key_Down_V), Nothing);
    private readonly InputEventList _m_Key_Up_V = new(nameof(_Key_Up_V), Nothing);

    private InputAction? wsadAction;
    private InputAction? Mouse0;
    private InputAction? Mouse0Down;

    /// <summary>The action map wrapper; exists from the start step on.</summary>
    public QXJInput? _QXJInput { get; private set; }

    /// <summary>x of this frame's movement vector (length at most 1).</summary>
    public static float Horizontal { get; private set; }

    /// <summary>y of this frame's movement vector (length at most 1).</summary>
    public static float Vertical { get; private set; }

    /// <summary>The HUD's on-screen joystick; empty or destroyed adds nothing.</summary>
    public Joystick? _Joystick { get; set; }

    public event Action _Key_Down_ESC { add => _m_Key_Down_ESC.Add(value); remove => _m_Key_Down_ESC.Remove(value); }
    public event Action _Key_Down_Tab { add => _m_Key_Down_Tab.Add(value); remove => _m_Key_Down_Tab.Remove(value); }

    /// <summary>The interact handler: only <see cref="F_更新交互事件"/> changes it.</summary>
    private event Action _Key_Down_交互 { add => _m_Key_Down_交互.Add(value); remove => _m_Key_Down_交互.Remove(value); }

    public event Action _Key_Down_E { add => _m_Key_Down_E.Add(value); remove => _m_Key_Down_E.Remove(value); }
    public event Action _Key_Up_E { add => _m_Key_Up_E.Add(value); remove => _m_Key_Up_E.Remove(value); }
    public event Action _Key_Down_J { add => _m_Key_Down_J.Add(value); remove => _m_Key_Down_J.Remove(value); }
    public event Action _Key_Up_J { add => _m_Key_Up_J.Add(value); remove => _m_Key_Up_J.Remove(value); }
    public event Action _Key_Down_K { add => _m_Key_Down_K.Add(value); remove => _m_Key_Down_K.Remove(value); }
    public event Action _Key_Up_K { add => _m_Key_Up_K.Add(value); remove => _m_Key_Up_K.Remove(value); }
    public event Action _Key_Down_L { add => _m_Key_Down_L.Add(value); remove => _m_Key_Down_L.Remove(value); }
    public event Action _Key_Up_L { add => _m_Key_Up_L.Add(value); remove => _m_Key_Up_L.Remove(value); }
    public event Action _Key_Down_R { add => _m_Key_Down_R.Add(value); remove => _m_Key_Down_R.Remove(value); }
    public event Action _Key_Up_R { add => _m_Key_Up_R.Add(value); remove => _m_Key_Up_R.Remove(value); }
    public event Action _Key_Down_F { add => _m_Key_Down_F.Add(value); remove => _m_Key_Down_F.Remove(value); }
    public event Action _Key_Up_F { add => _m_Key_Up_F.Add(value); remove => _m_Key_Up_F.Remove(value); }
    public event Action _Key_Down_Q { add => _m_Key_Down_Q.Add(value); remove => _m_Key_Down_Q.Remove(value); }
    public event Action _Key_Up_Q { add => _m_Key_Up_Q.Add(value); remove => _m_Key_Up_Q.Remove(value); }
    public event Action _Key_Down_V { add => _m_Key_Down_V.Add(value); remove => _m_Key_Down_V.Remove(value); }
    public event Action _Key_Up_V { add => _m_Key_Up_V.Add(value); remove => _m_Key_Up_V.Remove(value); }

    /// <summary>The Mouse0 action's value (pointer or first touch position); zero before the start step.</summary>
    public static Vector2 mousePosition
    {
        get
        {
            if (Live() is not { _QXJInput: { } input } self)
                return Vector2.Zero;
            self.Mouse0 ??= input.QXJPaly.Mouse0;
            return self.Mouse0.ReadValue<Vector2>();
        }
    }

    /// <summary>Whether Mouse0Down fired this frame (left button or a first-touch tap); false before
    /// the start step.</summary>
    public static bool mouse0Down
    {
        get
        {
            if (Live() is not { _QXJInput: { } input } self)
                return false;
            self.Mouse0Down ??= input.QXJPaly.Mouse0Down;
            return self.Mouse0Down.Triggered;
        }
    }

    protected override void OnAwake()
    {
        // A new manager starts still; the axes are class-wide and may hold an old run's values.
        Horizontal = 0f;
        Vertical = 0f;
    }

    protected override void OnStart()
    {
        // A duplicate is on its way out (see the creation step); only the registered one listens.
        if (_instance != this)
            return;
        var input = new QXJInput();
        _QXJInput = input;
        Host.Input.Load(input.asset);
        input.Enable();
        var map = input.QXJPaly;
        wsadAction = map.WSAD;
        map.ESC.Started += _ => F_Key_Down_ESC();
        map.Tab.Started += _ => F_Key_Down_Tab();
        map.E.Started += _ => F_Key_Down_E();
        map.E.Canceled += _ => F_Key_Up_E();
        map.J.Started += _ => F_Key_Down_J();
        map.J.Canceled += _ => F_Key_Up_J();
        map.K.Started += _ => F_Key_Down_K();
        map.K.Canceled += _ => F_Key_Up_K();
        map.L.Started += _ => F_Key_Down_L();
        map.L.Canceled += _ => F_Key_Up_L();
        map.R.Started += _ => F_Key_Down_R();
        map.R.Canceled += _ => F_Key_Up_R();
        map.F.Started += _ => F_Key_Down_F();
        map.F.Canceled += _ => F_Key_Up_F();
        map.Q.Started += _ => F_Key_Down_Q();
        map.Q.Canceled += _ => F_Key_Up_Q();
        map.V.Started += _ => F_Key_Down_V();
        map.V.Canceled += _ => F_Key_Up_V();
    }

    protected override void OnUpdate()
    {
        if (wsadAction is null)
            return;
        var move = wsadAction.ReadValue<Vector2>();
        if (_Joystick is { IsDestroyed: false } joystick)
            move += joystick.Direction;
        // Cap at length 1 only: analog input below full deflection stays proportional.
        if (move.LengthSquared() > 1f)
            move /= move.Length();
        Horizontal = move.X;
        Vertical = move.Y;
    }

    protected override void OnDestroy()
    {
        // At shutdown the input system goes with the engine; only a manager replaced mid-run lets go,
        // which releases what its map still holds.
        if (_QXJInput?.asset is { System: { } system } asset && Node.Host is { IsShuttingDown: false })
            system.Unload(asset);
    }

    /// <summary>Makes <paramref name="action"/> the one interact handler (replacing, not adding);
    /// nothing installs the empty handler.</summary>
    public void F_更新交互事件(Action? action)
    {
        _m_Key_Down_交互.Clear();
        _Key_Down_交互 += action ?? Nothing;
    }

    /// <summary>Runs the current interact handler (the floating interact button).</summary>
    public void F_触发交互事件() => _m_Key_Down_交互.Raise();

    /// <summary>Raises <see cref="_Key_Down_Q"/>, then runs the interact handler as it is by then.</summary>
    public void F_Key_Down_Q()
    {
        _m_Key_Down_Q.Raise();
        F_触发交互事件();
    }

    public void F_Key_Down_F() => _m_Key_Down_F.Raise();
    public void F_Key_Down_ESC() => _m_Key_Down_ESC.Raise();
    public void F_Key_Down_Tab() => _m_Key_Down_Tab.Raise();
    public void F_Key_Down_E() => _m_Key_Down_E.Raise();
    public void F_Key_Up_E() => _m_Key_Up_E.Raise();
    public void F_Key_Down_J() => _m_Key_Down_J.Raise();
    public void F_Key_Up_J() => _m_Key_Up_J.Raise();
    public void F_Key_Down_K() => _m_Key_Down_K.Raise();
    public void F_Key_Up_K() => _m_Key_Up_K.Raise();
    public void F_Key_Down_L() => _m_Key_Down_L.Raise();
    public void F_Key_Up_L() => _m_Key_Up_L.Raise();
    public void F_Key_Down_R() => _m_Key_Down_R.Raise();
    public void F_Key_Up_R() => _m_Key_Up_R.Raise();
    public void F_Key_Up_F() => _m_Key_Up_F.Raise();
    public void F_Key_Up_Q() => _m_Key_Up_Q.Raise();
    public void F_Key_Down_V() => _m_Key_Down_V.Raise();
    public void F_Key_Up_V() => _m_Key_Up_V.Raise();

    /// <summary>True for the left button or the first touch.</summary>
    public static bool F_是鼠标左键或者第一个Touch(PointerEvent eventData) =>
        eventData.Button == PointerButton.Left || eventData.PointerId == 0;

    private static Mgr_Input? Live() => YZK_Liveness.IsLive(_instance) ? _instance : null;
}
