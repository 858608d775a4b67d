using Engine.UI;

/// <summary>The title screen: start from the save, a new game, settings and quit. Shown by start-up
/// and by the way back from a level, both times with the game paused.</summary>
public sealed class UI_MainMenu : UIPanelBase
{
    private const string Area = "UI";
    private const float CoverSeconds = 0.5f;
    private const int EnterDelayMs = 100;

    public Button _Btn_开始游戏 = null!;
    public Button _Btn_重新开始 = null!;
    public Button _Btn_退出游戏 = null!;
    public Button _Btn_游戏设置 = null!;

    protected override void OnStart()
    {
        _Btn_开始游戏?.OnClick.AddListener(F_Btn_开始游戏);
        _Btn_重新开始?.OnClick.AddListener(F_Btn_重新开始);
        _Btn_退出游戏?.OnClick.AddListener(F_Btn_退出游戏);
        _Btn_游戏设置?.OnClick.AddListener(F_Btn_游戏设置);
    }

    /// <summary>Shows at once and starts the menu music.</summary>
    public override void F_显示()
    {
        base.F_显示();
        Mgr_Audio.Instance.F_Play_BGM(Enum_音效.主界面_BGM);
        // The map the start button enters is painted while the menu shows.
        Mgr_Map.Instance.F_预备地图(Mgr_Data.Instance._Data_SL._存档地图ID);
    }

    /// <summary>Continues from the save behind a rightward wipe.</summary>
    public void F_Btn_开始游戏()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        F_进入游戏();
    }

    /// <summary>Stores a fresh save at once, then starts like the start button.</summary>
    public void F_Btn_重新开始()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        Mgr_Data.Instance.F_重置存档();
        F_进入游戏();
    }

    /// <summary>Quits at once; nothing is saved.</summary>
    public void F_Btn_退出游戏() => Host.Platform.Quit();

    /// <summary>Opens the pause panel as the title screen's settings.</summary>
    public void F_Btn_游戏设置()
    {
        Mgr_Audio.Instance.F_Play_UISFX(Enum_音效.UI_点击);
        Mgr_UI.Instance.F_GetUIPanel<UI_Pause>().F_显示();
    }

    private void F_进入游戏()
    {
        // Further presses are ignored until the menu shows again.
        _CG.Interactable = false;
        Mgr_Map.Instance.F_预备地图(Mgr_Data.Instance._Data_SL._存档地图ID);
        Event_请求LoadingMask.Trigger_矩形遮罩(CoverSeconds, true, Enum_矩形运动方向.右, () => _ = F_遮盖后进入Async());
    }

    private async Task F_遮盖后进入Async()
    {
        try
        {
            F_隐藏();
            await Host.Waits.Delay(EnterDelayMs, realTime: true);
            Mgr_Game.Instance.F_从主菜单进入游戏();
        }
        catch (Exception e)
        {
            // The game manager shows the screen again when its own flow fails; this is before it.
            Log.Notice(Area, $"进入游戏出错：{e}");
            F_显示();
            Event_请求LoadingMask.Trigger_矩形遮罩(CoverSeconds, false, Enum_矩形运动方向.右, null);
        }
    }
}
