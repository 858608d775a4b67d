using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Backends;
using Engine.Input;
using Game.Tests.Data;
using YZK;

namespace Game.Tests.World;

/// <summary>The player's test map with what the world needs on top: queries that ignore triggers
/// (as the launcher sets them), obstacle walls on layer 6, small maps to lie in, carryable things
/// built by the game's carry kit, and a record of every interact-button message.</summary>
internal sealed class WorldRig : IDisposable
{
    public WorldRig(bool ui = false)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(Host);
        Host.Physics.QueriesHitTriggers = false;
        _ = Mgr_Data.Instance;
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        if (ui)
            Mgr_UI.Instance.F_Init();
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
        YZK_EventManager.Instance.AddListener<Event_更新_交互按钮>(e =>
            Prompts.Add((e._交互体?.Name, e._是显示交互按钮, e._交互按钮文本)));
        // The boy the game's own items reach through the game manager.
        Player = Mgr_Game.Instance.F_GetPlayer()!;
        Player.Transform.Position = new Vector3(-20f, 0f, 0f);
        H.Step();
        Prompts.Clear();
    }

    public LogRecorder Log { get; }
    public HeadlessHost H { get; }
    public GameHost Host => H.Host;
    public PlayerController Player { get; }
    public List<(string? Zone, bool Show, string Caption)> Prompts { get; } = [];

    /// <summary>The dialogues the game manager was asked to open, by their ids, in order.</summary>
    public List<string> Dialogues => Log.Messages(Engine.Core.LogLevel.Error)
        .Where(m => m.StartsWith("触发对话>>", StringComparison.Ordinal)).Select(m => m.Split(">>")[1]).ToList();

    /// <summary>Pages through the open dialogue with Space until the game runs again.</summary>
    public void EndDialogue(int maxFrames = 3000)
    {
        var keys = Host.Input.Keyboard;
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
        for (var i = 0; i < maxFrames && (box._可见性 || !Mgr_Game._CanPlay || Mgr_Game._暂停游戏); i++)
        {
            keys.SetDown(Key.Space, i % 2 == 0);
            H.Step();
        }
        keys.SetDown(Key.Space, false);
        Assert.False(box._可见性, "the dialogue never ended");
    }

    public void PutPlayerAt(float x, float y) => Player.Transform.Position = new Vector3(x, y, 0f);

    public void Tap(Key key)
    {
        Host.Input.Keyboard.SetDown(key, true);
        H.Step();
        Host.Input.Keyboard.SetDown(key, false);
        H.Step();
    }

    /// <summary>A static wall on the obstacle layer whose left edge is at <paramref name="x"/>.</summary>
    public Node Wall(float x, float y = 0f, float width = 1f, float height = 6f)
    {
        var node = Host.Spawn("墙");
        node.Layer = C_可举起物品.ObstacleLayer;
        node.Transform.Position = new Vector3(x + width / 2f, y, 0f);
        node.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        node.Add<BoxCollider2D>(c => c.Size = new Vector2(width, height));
        return node;
    }

    /// <summary>An empty shown map: the map component on an active root.</summary>
    public MapController Map(string name, Action<MapController>? furnish = null)
    {
        var root = Host.Spawn(name);
        var map = MapTemplateKit.Begin(root, -30f, 30f, 10f, -10f);
        furnish?.Invoke(map);
        map.Init(name.Length);
        return map;
    }

    /// <summary>A carryable thing whose normal interaction hands it to the boy.</summary>
    public C_可举起物品 Thing(Vector2 at, Node? parent = null, string name = "物品")
    {
        var node = Host.Spawn(name, parent);
        node.Transform.Position = new Vector3(at, 0f);
        var art = MapArt.Of(Host);
        node.Add<PickUp>();
        var carry = CarryKit.Build(node, art.White, Vector2.One, art.Shadow, new Vector2(0.8f, 0.4f));
        node.Get<PickUp>()!.Carry = carry;
        return carry;
    }

    public float Height(C_可举起物品 thing) => thing._Tsf_SRModel.LocalPosition.Y;

    public bool Resting(C_可举起物品 thing) =>
        thing._GO_碰撞.ActiveSelf && thing._C_交互区域!._可交互 && !thing._飞行中;

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
        // The gates are class-level: leave them as a fresh run starts them.
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;
    }
}

/// <summary>An item that is picked up with empty hands and records the paper interaction.</summary>
internal sealed class PickUp : C_交互物品
{
    public C_可举起物品? Carry;
    public int Papers;

    public override void F_正常交互() => Mgr_Game.Instance.F_GetPlayer()?.F_举起物品(Carry);

    public override void F_试卷交互() => Papers++;
}
