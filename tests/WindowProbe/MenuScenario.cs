using Engine.Core;

/// <summary>Boots the game to its main menu and presses start once the menu shows, to look at the
/// wipe into the first map and the boy standing in it.</summary>
internal static class MenuScenario
{
    public const string Name = "enter";

    public static void Stage(GameHost host)
    {
        GameBoot.Boot(host);
        var pressed = false;
        host.AfterLateUpdate += () =>
        {
            if (pressed || host.FindAny<UI_MainMenu>() is not { _可见性: true } menu)
                return;
            pressed = true;
            menu.F_Btn_开始游戏();
        };
    }
}
