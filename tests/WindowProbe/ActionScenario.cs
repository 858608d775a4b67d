using System.Numerics;
using Engine.Core;

/// <summary>A moment of play staged for a screenshot at 60 fps: "magnet" lowers the magnet onto the
/// rolling coil in front of the boy on the balcony; "melon" has the boy throw a melon east over the
/// street toward the crater; "chase", "caught" and "bribe" are the principal's (see PrincipalScenario).
/// The level's start dialogue is skipped; the world runs as in play.</summary>
internal static class ActionScenario
{
    public const string Name = "action";
    private const int ShowFrame = 3;

    public static void Stage(GameHost host, string? what)
    {
        if (PrincipalScenario.Handles(what))
        {
            PrincipalScenario.Stage(host, what!);
            return;
        }
        var magnet = what != "melon";
        host.Time.TargetFrameRate = 60;
        GameBoot.Boot(host);
        var shownAt = -1L;
        host.AfterLateUpdate += () =>
        {
            if (shownAt < 0)
            {
                if (!Staging.AtTitle(host))
                    return;
                var game = Mgr_Game.Instance;
                var map = Staging.ShowMap(magnet ? 105 : 102);
                map.Node.GetInChildren<LevelBase>()!.F_隐藏();
                var boy = game.F_GetPlayer()!;
                if (magnet)
                {
                    map.Node.GetInChildren<C_交互物品_钢卷>()!.F_显示();
                    // In front of the button, so neither it nor its prompt hides him.
                    boy.Transform.Position = new Vector3(-12f, -0.3f, 0f);
                    map.Node.GetInChildren<C_交互物品_磁铁>()!.F_移动磁铁(-40f);
                }
                else
                {
                    boy.Transform.Position = new Vector3(3f, -4.8f, 0f);
                    boy.F_玩家转向_强制(1f);
                    var melon = host.Templates.Instantiate(PropTemplates.MelonPath, map._List_Tsf_Enemy.Node);
                    melon.Transform.Position = boy.Transform.Position;
                    boy.F_举起物品(melon.Get<C_可举起物品>());
                }
                Staging.Play();
                shownAt = host.Time.FrameCount;
                Console.WriteLine($"action shown at frame {shownAt}");
                return;
            }
            var since = host.Time.FrameCount - shownAt;
            if (magnet && since == ShowFrame + 300)
                Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_磁铁>()!.F_触发升降();
            if (!magnet && since == ShowFrame + 60)
                host.FindAny<PlayerController>()!.F_Key_Down_Q();
        };
    }
}
