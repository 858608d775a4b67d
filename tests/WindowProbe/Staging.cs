using Engine.Core;

/// <summary>What the scenarios that stage a moment of play share: the booted game's title screen put
/// away, the HUD up and a map shown as a load shows it; then the gates opened that the level's greeting
/// would have closed.</summary>
internal static class Staging
{
    /// <summary>True once start-up has ended on the title screen.</summary>
    public static bool AtTitle(GameHost host) =>
        host.FindAny<Launcher>() is null && Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>()._可见性;

    /// <summary>Hides the title, shows the HUD and loads <paramref name="mapID"/> at area 0 with the
    /// boy's state reset; returns the map.</summary>
    public static MapController ShowMap(int mapID)
    {
        Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>().F_直接隐藏();
        Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
        Mgr_Game.Instance.F_加载地图并重置玩家位置(new Vector2Int(mapID, 0), false, true);
        return Mgr_Map.Instance.F_得到当前地图();
    }

    /// <summary>Lets the world run.</summary>
    public static void Play()
    {
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
    }
}
