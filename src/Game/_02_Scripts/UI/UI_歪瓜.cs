using System.Collections;
using Engine.UI;

/// <summary>The developer level select: one button per level points the save at its map, stores it
/// and restarts there. It lives only when the launcher's developer switch is on: then it shows
/// itself two physics steps after its start and V toggles it. A restart leaves it on screen.</summary>
public sealed class UI_歪瓜 : UIPanelBase
{
    private const string Area = "UI";
    private const float CoverSeconds = 0.5f;
    private const int WaitSteps = 3;
    // Longest a chosen restart can be on its way (cover, wait, margin); a cover whose completion was
    // dropped by a newer wipe must not lock the panel for good.
    private const double PendingSeconds = 1.5;

    public Button? _Btn_紧急起床;
    public Button? _Btn_Borvik买瓜;
    public Button? _Btn_超绝自行车;
    public Button? _Btn_雷霆大钢卷;
    public Button? _Btn_商业街;
    public Button? _Btn_查岗的校长;

    private Mgr_Input? _m监听的输入;
    private double _m重新开始在途至 = double.NegativeInfinity;

    /// <summary>Each button with the map it starts; the bicycle ride has none, it is reached from its level.</summary>
    public (Button? Button, int MapID)[] _按钮与地图 =>
    [
        (_Btn_紧急起床, 101),
        (_Btn_Borvik买瓜, 102),
        (_Btn_超绝自行车, 103),
        (_Btn_雷霆大钢卷, 105),
        (_Btn_商业街, 106),
        (_Btn_查岗的校长, 107),
    ];

    protected override void OnStart() => StartRoutine(F_开始());

    protected override void OnDestroy()
    {
        if (_m监听的输入 is { IsDestroyed: false } input)
            input._Key_Down_V -= F_切换;
        _m监听的输入 = null;
    }

    /// <summary>A restart is on its way or a flow of the game manager loads: a new choice now would
    /// be stored but lost (its wipe replaced, or its restart refused), so it is ignored.</summary>
    public bool _切换中 => Host.Time.UnscaledTime < _m重新开始在途至 || Mgr_Game.Instance._流程进行中;

    /// <summary>Points the save at a map (its arrival index kept), stores it and restarts there.</summary>
    public void F_选择关卡(int mapID)
    {
        if (F_忽略(mapID))
            return;
        var save = Mgr_Data.Instance._Data_SL;
        save._存档地图ID = new Vector2Int(mapID, save._存档地图ID.Y);
        F_重新开始本关卡();
    }

    /// <summary>Pauses, stores the save at once (a quit during the wipe still starts here next
    /// time), covers the screen and restarts the level from the stored save.</summary>
    public void F_重新开始本关卡()
    {
        if (F_忽略(Mgr_Data.Instance._Data_SL._存档地图ID.X))
            return;
        _m重新开始在途至 = Host.Time.UnscaledTime + PendingSeconds;
        Mgr_Game._暂停游戏 = true;
        Mgr_Data.Instance.F_保存数据();
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        Event_请求LoadingMask.Trigger_圆形遮罩(CoverSeconds, true, false, () => StartRoutine(F_遮盖后重新开始()));
    }

    private IEnumerator F_开始()
    {
        var maps = Mgr_Data.Instance._SOData_Map._List_Map_Info;
        foreach (var (button, mapID) in _按钮与地图)
        {
            if (button is null)
                continue;
            button.OnClick.AddListener(() => F_选择关卡(mapID));
            // The caption is the map's own name from the map table; the authored one stays without it.
            if (maps.TryGetValue(mapID, out var map) && button.Node.GetInChildren<Text>() is { } caption)
                caption.Content = map._MapName;
        }
        if (!Launcher._开启歪瓜)
            yield break;
        _m监听的输入 = Mgr_Input.Instance;
        _m监听的输入._Key_Down_V += F_切换;
        yield return Wait.PhysicsSteps(2);
        F_显示();
    }

    private bool F_忽略(int mapID)
    {
        if (!_切换中)
            return false;
        Log.Warning(Area, $"上一次切换还没有结束，忽略选关 {mapID}");
        return true;
    }

    private void F_切换()
    {
        if (_可见性)
            F_隐藏();
        else
            F_显示();
    }

    private IEnumerator F_遮盖后重新开始()
    {
        Log.Error(Area, "1");
        // A level chosen on the title screen: the menu would otherwise stay drawn over the level.
        var menu = Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>();
        if (menu._可见性)
            menu.F_隐藏();
        yield return Wait.RealSeconds(WaitSteps * Clock.FixedDeltaTime);
        Log.Error(Area, "2");
        _m重新开始在途至 = double.NegativeInfinity;
        Mgr_Game.Instance.F_重新开始本关卡();
    }
}
