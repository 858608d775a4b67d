using Engine.Backends;
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.UI.InGame;

/// <summary>The game's UI root over a fresh save at 60 frames a second, with the HUD started but not
/// shown. The clock starts at 7:00.</summary>
internal sealed class HudRig : IDisposable
{
    /// <param name="secondsPerMinute">Written into the exam table before the HUD's start step reads it.</param>
    public HudRig(float? secondsPerMinute = null)
    {
        Log = new LogRecorder();
        H = HeadlessHost.Create();
        GameBoot.RegisterContent(H.Host);
        _ = Mgr_Input.Instance;
        _ = Mgr_Data.Instance;
        if (secondsPerMinute is { } s)
            Mgr_Data.Instance._SOData_试卷._分秒比 = s;
        Mgr_Data.Instance.F_重置存档();
        Data.F_Set_修改的数值类型(Enum_修改属性.时间_时, 7f);
        Data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 0f);
        Mgr_UI.Instance.F_Init();
        H.Step();
        Hud = Mgr_UI.Instance.F_GetUIPanel<UI_InGame>();
    }

    public HeadlessHost H { get; }

    public LogRecorder Log { get; }

    public UI_InGame Hud { get; }

    public PlayerGameData Data => Mgr_Data.Instance._Data_SL;

    public float Minutes => Data.F_Get_修改的数值类型(Enum_修改属性.时间_分);

    public List<string> Errors => Log.Messages(LogLevel.Error);

    public void Dispose()
    {
        H.Dispose();
        Log.Dispose();
    }
}
