using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Input;
using Game.Tests.Data;

namespace Game.Tests.Shops;

/// <summary>A small test street with every shop on it, built by the shop builders the maps use: the
/// breakfast counter, the melon stall with 刘Borvik, the three street counters and the cash machine,
/// with the game's managers and panels, the boy, open gates and every log line recorded.</summary>
internal sealed class ShopStreet : IDisposable
{
    public ShopStreet()
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(Host);
        Host.Physics.QueriesHitTriggers = false;
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        _ = Mgr_Data.Instance;
        Mgr_UI.Instance.F_Init();
        Street = Host.Spawn("测试商店街");
        Breakfast = ShopTemplates.Breakfast(Street, new Vector2(-16f, -1.2f));
        Stall = ShopTemplates.MelonStall(Street, new Vector2(-4f, -2f), PropTemplates.MelonPath);
        Liu = ShopTemplates.LiuBorvik(Street, new Vector2(-10f, -6f), Stall);
        Duck = ShopTemplates.DuckShop(Street, new Vector2(14f, -1.2f));
        Drink = ShopTemplates.DrinkShop(Street, new Vector2(20f, -1.2f));
        Ice = ShopTemplates.IceShop(Street, new Vector2(26f, -1.2f));
        Atm = ShopTemplates.Atm(Street, new Vector2(34f, 0.5f));
        Player = Mgr_Game.Instance.F_GetPlayer()!;
        Player.Transform.Position = new Vector3(0f, -8f, 0f);
        H.Step();
        Mgr_Game._暂停游戏 = false;
        Mgr_Game._CanPlay = true;
        H.Step();
        Log.Lines.Clear();
    }

    public LogRecorder Log { get; }
    public HeadlessHost H { get; }
    public GameHost Host => H.Host;
    public Node Street { get; }
    public C_交互物品_早餐店 Breakfast { get; }
    public C_交互物品_瓜摊 Stall { get; }
    public C_交互物品_刘Borvik Liu { get; }
    public C_交互物品_酱板鸭店 Duck { get; }
    public C_交互物品_哪吒仙饮 Drink { get; }
    public C_交互物品_雪山冰城 Ice { get; }
    public C_交互物品_ATM机 Atm { get; }
    public PlayerController Player { get; }

    public PlayerGameData Save => Mgr_Data.Instance._Data_SL;
    public UI_确认界面 Box => Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
    public UI_对话 Dialogue => Mgr_UI.Instance.F_GetUIPanel<UI_对话>();
    public IReadOnlyList<string> UiSounds => Mgr_Audio.Instance._AudioS_UISFX.PlayLog;

    public float Money
    {
        get => Save.F_Get_修改的数值类型(Enum_修改属性.金钱);
        set => Save.F_Set_修改的数值类型(Enum_修改属性.金钱, value);
    }

    public void Set(Enum_修改属性 id, float value) => Save.F_Set_修改的数值类型(id, value);

    /// <summary>The dialogues started so far, by the request's trace.</summary>
    public List<string> Dialogues => Log.Lines.Where(l => l.Message.StartsWith("触发对话>>", StringComparison.Ordinal))
        .Select(l => l.Message.Split(">>")[1]).ToList();

    public List<T> All<T>() where T : Component => Host.FindAll<T>().Where(c => !c.IsDestroyed).ToList();

    /// <summary>Interacts empty-handed and checks the confirm box opened paused with <paramref name="text"/>.</summary>
    public void Ask(C_交互物品 shop, string text)
    {
        shop.F_正常交互();
        Assert.True(Box._可见性);
        Assert.True(Mgr_Game._暂停游戏);
        Assert.Equal(text, Box._Text_确认内容.Content);
    }

    /// <summary>Presses the confirm button, then lets the game run for a few frames.</summary>
    public void Confirm(int frames = 6)
    {
        Box.F_Btn_确认();
        H.Step(frames);
    }

    /// <summary>Taps through the open dialogue until it is gone.</summary>
    public void FinishDialogue()
    {
        var keys = Host.Input.Keyboard;
        for (var i = 0; i < 3000 && Dialogue._可见性; i++)
        {
            if (i % 2 == 0)
            {
                keys.SetDown(Key.Space, true);
                keys.SetDown(Key.Space, false);
            }
            H.Step();
        }
        Assert.False(Dialogue._可见性, "the dialogue never ended");
        H.Step(2);
    }

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
        Mgr_Game._CanPlay = false;
        Mgr_Game._暂停游戏 = true;
    }
}
