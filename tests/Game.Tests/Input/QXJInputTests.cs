/*
 * Checks the input asset that QXJInput builds: its bindings in order, its actions with their
 * settings, the wrapper's properties and the callbacks sent to a receiver. Most tests build a
 * fresh QXJInput and read the map through QXJPaly.Get() without running a host, so no state passes
 * between them. MapOrder is the expected binding table, and the counts per action in the theory
 * have to agree with it. The last test needs running input: it loads and enables the asset,
 * changes a key over a few frames and reads what the private Receiver wrote down.
 */
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Game.Tests.Data;

namespace Game.Tests.Input;

public sealed class QXJInputTests
{
    /// <summary>
    /// Groups of neighbouring bindings, not one entry per action: WSAD and J appear twice because
    /// their bindings sit in two places in the map, and merging them would change the order. The
    /// "2DVector" and "OneModifier" entries are composite headers, which count as bindings of their
    /// own, and so does an empty path. That gives WSAD 9 + 2 = 11 bindings and J 1 + 2 = 3.
    /// </summary>
    private static readonly (string Action, string[] Paths)[] MapOrder =
    [
        ("WSAD", ["2DVector", "<Keyboard>/w", "<Keyboard>/upArrow", "<Keyboard>/s", "<Keyboard>/downArrow",
            "<Keyboard>/a", "<Keyboard>/leftArrow", "<Keyboard>/d", "<Keyboard>/rightArrow"]),
        ("E", ["<Gamepad>/rightTrigger", "<Keyboard>/e", ""]),
        ("J", ["<Gamepad>/buttonWest"]),
        ("K", ["<Gamepad>/buttonNorth", "<Keyboard>/k"]),
        ("L", ["<Gamepad>/buttonEast", "<Keyboard>/l", ""]),
        ("F", ["<Keyboard>/f", ""]),
        ("Q", ["<Keyboard>/q", ""]),
        ("WSAD", ["<Gamepad>/leftStick", "<AndroidJoystick>/stick"]),
        ("J", ["<Keyboard>/j", ""]),
        ("技能1", ["<Keyboard>/1", "OneModifier", "<Gamepad>/rightTrigger", "<Gamepad>/buttonWest"]),
        ("技能2", ["<Keyboard>/2", "OneModifier", "<Gamepad>/rightTrigger", "<Gamepad>/buttonNorth"]),
        ("技能3", ["<Keyboard>/3", "OneModifier", "<Gamepad>/rightTrigger", "<Gamepad>/buttonSouth"]),
        ("技能4", ["<Keyboard>/4", "OneModifier", "<Gamepad>/rightTrigger", "<Gamepad>/buttonEast"]),
        ("AnyKeyDown", ["<Keyboard>/anyKey", "<Mouse>/leftButton", "<Gamepad>/buttonSouth", "<Gamepad>/buttonEast",
            "<Touchscreen>/touch*/Press"]),
        ("AnyKeyDown键盘", ["<Keyboard>/anyKey"]),
        ("AnyKeyDown手柄", new[]
        {
            "leftStick/up", "leftStick/down", "leftStick/left", "leftStick/right", "dpad/up", "dpad/down", "dpad/left",
            "dpad/right", "select", "start", "leftTrigger", "leftShoulder", "rightTrigger", "rightShoulder",
            "buttonNorth", "buttonEast", "buttonSouth", "buttonWest", "rightStick/left", "rightStick/right",
            "rightStick/up", "rightStick/down",
        }.Select(p => "<Gamepad>/" + p).ToArray()),
        ("R", ["<Gamepad>/leftShoulder", "<Keyboard>/r", ""]),
        ("Tab", ["<Keyboard>/tab", "<Gamepad>/dpad/left"]),
        ("ESC", ["<Keyboard>/escape", "<Gamepad>/start"]),
        ("V", ["<Keyboard>/v"]),
        ("Mouse0", ["<Mouse>/position", "<VirtualMouse>/position", "<Touchscreen>/touch0/position"]),
        ("Mouse0Down", ["<Mouse>/leftButton", "<VirtualMouse>/leftButton", "<Touchscreen>/touch0/tap"]),
    ];

    [Fact]
    public void The_map_holds_its_84_bindings_in_map_order_six_of_them_empty()
    {
        var map = new QXJInput().QXJPaly.Get();
        // Repeats the action's name for each of its paths, so the E group becomes three pairs, the
        // last with an empty path.
        var expected = MapOrder.SelectMany(g => g.Paths.Select(p => (g.Action, p))).ToArray();

        Assert.Equal("QXJPaly", map.Name);
        // Checks the table itself before it is used, so a path lost from MapOrder shows up as a
        // wrong count.
        Assert.Equal(84, expected.Length);
        // Compared position by position: the same bindings in another order fail.
        Assert.Equal(expected, map.Bindings.Select(b => (b.Action, b.Path)));
        // These are the closing empty paths of E, L, F, Q, J and R.
        Assert.Equal(6, map.Bindings.Count(b => b.Path.Length == 0));
        // The joined text is empty only when all three parts are, so one comparison covers them.
        Assert.All(map.Bindings, b => Assert.Equal("", b.Interactions + b.Processors + b.Groups));
    }

    /// <summary>
    /// The index follows the order of the actions, which is not the order of the bindings: R is
    /// action 2, yet its bindings come late in MapOrder. The last number includes composite
    /// headers, their parts and empty paths, so a 技能 action has 4: one keyboard key, one header and
    /// two parts.
    /// </summary>
    [Theory]
    [InlineData(0, "WSAD", InputActionType.Value, "Vector2", true, 11)]
    [InlineData(1, "E", InputActionType.Button, "", false, 3)]
    [InlineData(2, "R", InputActionType.Button, "", false, 3)]
    [InlineData(3, "J", InputActionType.Button, "", false, 3)]
    [InlineData(4, "K", InputActionType.Button, "", false, 2)]
    [InlineData(5, "L", InputActionType.Button, "", false, 3)]
    [InlineData(6, "ESC", InputActionType.Button, "", true, 2)]
    [InlineData(7, "Tab", InputActionType.Button, "", false, 2)]
    [InlineData(8, "V", InputActionType.Button, "", false, 1)]
    [InlineData(9, "F", InputActionType.Button, "", false, 2)]
    [InlineData(10, "Q", InputActionType.Button, "", false, 2)]
    [InlineData(11, "技能1", InputActionType.Button, "", false, 4)]
    [InlineData(12, "技能2", InputActionType.Button, "", false, 4)]
    [InlineData(13, "技能3", InputActionType.Button, "", false, 4)]
    [InlineData(14, "技能4", InputActionType.Button, "", false, 4)]
    [InlineData(15, "AnyKeyDown", InputActionType.Button, "Button", false, 5)]
    [InlineData(16, "AnyKeyDown键盘", InputActionType.Button, "Button", false, 1)]
    [InlineData(17, "AnyKeyDown手柄", InputActionType.Button, "Button", false, 22)]
    [InlineData(18, "Mouse0", InputActionType.Value, "Vector2", true, 3)]
    [InlineData(19, "Mouse0Down", InputActionType.Button, "Button", true, 3)]
    public void Each_action_sits_at_its_place_with_its_kind_and_bindings(int index, string name, InputActionType type, string expected, bool check, int bindings)
    {
        var actions = new QXJInput().QXJPaly.Get().Actions;

        // Checked with every row, so an extra action at the end fails although no row has its
        // index.
        Assert.Equal(20, actions.Count);
        var action = actions[index];
        Assert.Equal(name, action.Name);
        Assert.Equal(type, action.Type);
        Assert.Equal(expected, action.ExpectedControlType);
        Assert.Equal(check, action.InitialStateCheck);
        Assert.Equal(bindings, action.Bindings.Count);
    }

    [Fact]
    public void The_wrapper_properties_reach_the_actions_of_the_same_name()
    {
        var input = new QXJInput();
        var map = input.QXJPaly;
        // Written in the order of the map's actions, because the comparison below goes by
        // position; a property that returned its neighbour's action would fail there.
        InputAction[] byProperty =
        [
            map.WSAD, map.E, map.R, map.J, map.K, map.L, map.ESC, map.Tab, map.V, map.F, map.Q,
            map.技能1, map.技能2, map.技能3, map.技能4, map.AnyKeyDown, map.AnyKeyDown键盘, map.AnyKeyDown手柄,
            map.Mouse0, map.Mouse0Down,
        ];

        Assert.Equal(map.Get().Actions, byProperty);
        // The callback test relies on this: it loads input.asset into the host but subscribes
        // through QXJPaly.
        Assert.Same(input.asset, map.Get().Asset);
    }

    [Fact]
    public void The_composite_parts_keep_their_names_including_the_fourth_modifiers_capital()
    {
        var bindings = new QXJInput().QXJPaly.Get().Bindings;

        // Each direction has two keys, the letter and then the arrow, hence the pairs. The filter
        // drops the composite header and the two stick bindings, which are not parts.
        Assert.Equal(new[] { "up", "up", "down", "down", "left", "left", "right", "right" },
            bindings.Where(b => b.IsPartOfComposite && b.Action == "WSAD").Select(b => b.Name));
        // The comparison is case-sensitive, so the capital in the 技能4 pair has to stay as it is.
        Assert.Equal(new[] { "modifier", "Binding", "modifier", "Binding", "modifier", "Binding", "Modifier", "Binding" },
            bindings.Where(b => b.IsPartOfComposite && b.Action.StartsWith("技能", StringComparison.Ordinal)).Select(b => b.Name));
        // One header for WSAD and one for each of the four 技能 actions.
        Assert.Equal(5, bindings.Count(b => b.IsComposite));
    }

    [Fact]
    public void Building_the_map_logs_nothing()
    {
        // The recorder has to exist before the constructor runs, or it would miss what is logged
        // there.
        using var log = new LogRecorder();

        _ = new QXJInput();

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_receiver_added_to_the_map_hears_each_action_until_it_is_removed()
    {
        using var h = HeadlessHost.Create();
        var input = new QXJInput();
        h.Host.Input.Load(input.asset);
        input.Enable();
        var receiver = new Receiver();
        input.QXJPaly.AddCallbacks(receiver);
        // Adding the same receiver again must change nothing: a double subscription would give six
        // V calls below, not three.
        input.QXJPaly.AddCallbacks(receiver);

        // Press and release each get a frame of their own, so the action runs through its whole
        // cycle.
        h.Host.Input.Keyboard.SetDown(Key.V, true);
        h.Step();
        h.Host.Input.Keyboard.SetDown(Key.V, false);
        h.Step();
        // Start, perform and cancel; the any-key actions hear the key as well.
        Assert.Equal(3, receiver.Calls.Count(c => c == "V"));
        Assert.Contains("AnyKeyDown", receiver.Calls);

        // One removal has to be enough after two adds. The count is taken afterwards, and the next
        // press must leave it unchanged.
        input.QXJPaly.RemoveCallbacks(receiver);
        var heard = receiver.Calls.Count;
        h.Host.Input.Keyboard.SetDown(Key.V, true);
        h.Step();
        Assert.Equal(heard, receiver.Calls.Count);
    }

    private sealed class Receiver : IQXJPalyActions
    {
        /// <summary>
        /// Holds one name per call in the order heard. The phase is not kept, so a full press shows
        /// only as the same name three times.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnWSAD(InputAction context) => Calls.Add(context.Name);
        public void OnE(InputAction context) => Calls.Add(context.Name);
        public void OnR(InputAction context) => Calls.Add(context.Name);
        public void OnJ(InputAction context) => Calls.Add(context.Name);
        public void OnK(InputAction context) => Calls.Add(context.Name);
        public void OnL(InputAction context) => Calls.Add(context.Name);
        public void OnESC(InputAction context) => Calls.Add(context.Name);
        public void OnTab(InputAction context) => Calls.Add(context.Name);
        public void OnV(InputAction context) => Calls.Add(context.Name);
        public void OnF(InputAction context) => Calls.Add(context.Name);
        public void OnQ(InputAction context) => Calls.Add(context.Name);
        public void On技能1(InputAction context) => Calls.Add(context.Name);
        public void On技能2(InputAction context) => Calls.Add(context.Name);
        public void On技能3(InputAction context) => Calls.Add(context.Name);
        public void On技能4(InputAction context) => Calls.Add(context.Name);
        public void OnAnyKeyDown(InputAction context) => Calls.Add(context.Name);
        public void OnAnyKeyDown键盘(InputAction context) => Calls.Add(context.Name);
        public void OnAnyKeyDown手柄(InputAction context) => Calls.Add(context.Name);
        public void OnMouse0(InputAction context) => Calls.Add(context.Name);
        public void OnMouse0Down(InputAction context) => Calls.Add(context.Name);
    }
}
