using Engine.Backends;
using Engine.Input;
using Game.Tests.Data;

namespace Game.Tests.Requests;

/// <summary>The game's managers and UI root in a headless engine, the game running and playable,
/// as a level leaves it between requests.</summary>
internal sealed class RequestRig : IDisposable
{
    public RequestRig()
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(H.Host);
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        _ = Mgr_Data.Instance;
        Mgr_UI.Instance.F_Init();
        H.Step();
        Mgr_Game._暂停游戏 = false;
        Mgr_Game._CanPlay = true;
    }

    public HeadlessHost H { get; }

    public LogRecorder Log { get; }

    public Mgr_Game Game => Mgr_Game.Instance;

    public PlayerGameData Save => Mgr_Data.Instance._Data_SL;

    public float Value(Enum_修改属性 id) => Save.F_Get_修改的数值类型(id);

    public float Default(Enum_修改属性 id) => Mgr_Data.Instance._SOData_试卷.F_获取修改数值默认值((int)id);

    /// <summary>Taps a key every other frame until <paramref name="done"/> holds.</summary>
    public void TapUntil(Func<bool> done, int maxFrames = 3000)
    {
        var keys = H.Host.Input.Keyboard;
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            if (i % 2 == 0)
            {
                keys.SetDown(Key.Space, true);
                keys.SetDown(Key.Space, false);
            }
            H.Step();
        }
        Assert.True(done(), "the dialogue never ended");
    }

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
    }
}
