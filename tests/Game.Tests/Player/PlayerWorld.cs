using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Data;
using YZK;

namespace Game.Tests.Player;

/// <summary>A small test map: a headless engine with the game's content, the data, input and sound
/// managers, open gates and the boy made from his template. It writes down the hand states and the
/// health events it sees, and every log line.</summary>
internal sealed class PlayerWorld : IDisposable
{
    public PlayerWorld(float delta = HeadlessHost.DefaultDelta, Action<PlayerWorld>? beforePlayer = null)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create(delta: delta);
        GameBoot.RegisterContent(Host);
        _ = Mgr_Data.Instance;
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
        var bus = YZK_EventManager.Instance;
        bus.AddListener<Event_玩家交互状态>(e => HandStates.Add(e._Eunm_玩家交互状态));
        bus.AddListener<Event_Player_生命_Change>(e => Health.Add((e._当前Val, e._变动Val, e._最大Val)));
        bus.AddListener<Event_Player状态提示_生命过低>(e => Low.Add(e._Is过低));
        bus.AddListener<Event_Player_气力_Change>(e => Stamina.Add((e._当前Val, e._变动Val, e._最大Val)));
        beforePlayer?.Invoke(this);
        Player = Host.Templates.Instantiate(PlayerTemplate.Path).Get<PlayerController>()!;
        // The input manager builds its action map in its start step.
        H.Step();
        ClearRecords();
    }

    public LogRecorder Log { get; }
    public HeadlessHost H { get; }
    public GameHost Host => H.Host;
    public PlayerController Player { get; }
    public List<Eunm_玩家交互状态> HandStates { get; } = [];
    public List<(float Now, float Change, float Max)> Health { get; } = [];
    public List<bool> Low { get; } = [];
    public List<(float Now, float Change, float Max)> Stamina { get; } = [];

    public Rigidbody2D Body => Player._Rb2D;
    public Player_StateName_Type State => Player._FSM.currStateName;
    public string Animation => Player._PlayerModel._SkelAni!.State.GetCurrent(0)!.Animation.Name;
    public IReadOnlyList<string> Sfx => Mgr_Audio.Instance._AudioS_SFX.PlayLog;
    public float FacingScale => Player.Transform.LocalScale.X;

    public void ClearRecords()
    {
        HandStates.Clear();
        Health.Clear();
        Low.Clear();
        Stamina.Clear();
        Log.Lines.Clear();
    }

    public void Hold(params Key[] keys)
    {
        foreach (var key in keys)
            Host.Input.Keyboard.SetDown(key, true);
    }

    public void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            Host.Input.Keyboard.SetDown(key, false);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Host.Input.Keyboard.SetDown(key, true);
        H.Step();
        Host.Input.Keyboard.SetDown(key, false);
        H.Step();
    }

    /// <summary>An analog stick held at <paramref name="direction"/>, added to the keys by the input manager.</summary>
    public void Stick(Vector2 direction)
    {
        var stick = Host.Spawn("stick").Add<Joystick>();
        stick.InputVector = direction;
        Mgr_Input.Instance._Joystick = stick;
    }

    public void PutPlayerAt(float x, float y) => Player.Transform.Position = new Vector3(x, y, 0f);

    public static AttackInfo Hit(float damage, float attackerX = 0f, float push = 5f) => new()
    {
        atk_生命 = damage,
        atk_击退力度 = push,
        atk_Pos = new Vector2(attackerX, 0f),
    };

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
        // The gates are class-level: leave them as a fresh run starts them.
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;
    }
}
