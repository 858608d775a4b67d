using Engine.Core;

/// <summary>The real game, run until its window is closed, for tests that drive it from outside with
/// X events. It prints one line as each moment comes: "menu" when the main menu can be used; with
/// "map", it starts and prints "map" once the boy can move; with "volume", it opens the settings from
/// the menu, sets the music to 0.25 and prints "volume set"; with "volume-wipe" it then starts the
/// game and prints "covering" while the wipe into the map covers the screen.</summary>
internal static class LiveScenario
{
    public const string Name = "live";
    public const float Volume = 0.25f;

    public static void Stage(GameHost host, string? argument)
    {
        GameBoot.Boot(host);
        var said = new HashSet<string>();
        void Say(string line)
        {
            if (said.Add(line))
                Console.WriteLine(line);
        }
        bool Mask() => Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>()._可见性;
        host.AfterLateUpdate += () =>
        {
            if (host.FindAny<Launcher>() is not null || host.FindAny<UI_MainMenu>() is not { } menu)
                return;
            if (!said.Contains("menu"))
            {
                if (!menu._可见性 || Mask())
                    return;
                Say("menu");
                if (argument == "map")
                    menu.F_Btn_开始游戏();
                else if (argument is "volume" or "volume-wipe")
                {
                    var pause = Mgr_UI.Instance.F_GetUIPanel<UI_Pause>();
                    pause.F_显示();
                    pause._Slider_音乐.Value = Volume;
                    Say("volume set");
                    if (argument == "volume-wipe")
                        menu.F_Btn_开始游戏();
                }
                return;
            }
            if (argument == "map" && Mgr_Game._CanPlay && !Mgr_Game._暂停游戏 && !Mask())
                Say("map");
            if (argument == "volume-wipe" && Mask() && !menu._可见性)
                Say("covering");
        };
    }
}
