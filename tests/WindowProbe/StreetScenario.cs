using System.Numerics;
using Engine.Core;

/// <summary>The shopping street and its fox at 60 fps, from a booted game with the HUD up: "crowd" has
/// the boy walk up to the full queue at 家是本 with the paper raised; "fox" has him throw a duck at the
/// fox along the south lane (the fox leaves about a second later); "kite" shows the school gate after
/// the gift, the kite fox crossing it with ducks falling. The level's start dialogue is skipped.</summary>
internal static class StreetScenario
{
    public const string Name = "street";
    private const int ThrowAfter = 40;

    public static void Stage(GameHost host, string? what)
    {
        what ??= "crowd";
        host.Time.TargetFrameRate = 60;
        GameBoot.Boot(host);
        var shownAt = -1L;
        host.AfterLateUpdate += () =>
        {
            if (shownAt < 0)
            {
                if (!Staging.AtTitle(host))
                    return;
                Mgr_Data.Instance._Data_SL._给了酱板鸭给狐狸 = what == "kite";
                var game = Mgr_Game.Instance;
                var map = Staging.ShowMap(what == "kite" ? 107 : 106);
                var level = map.Node.GetInChildren<LevelBase>()!;
                // The level's own set-up without its start dialogue.
                level.F_显示();
                level.F_隐藏();
                var boy = game.F_GetPlayer()!;
                switch (what)
                {
                    case "fox":
                        boy.Transform.Position = new Vector3(1.5f, -7.5f, 0f);
                        boy.F_玩家转向_强制(1f);
                        var duck = host.Templates.Instantiate(GoodsTemplates.DuckPath, map._List_Tsf_Enemy.Node);
                        duck.Transform.Position = boy.Transform.Position;
                        boy.F_举起物品(duck.Get<C_可举起物品>());
                        break;
                    case "kite":
                        boy.Transform.Position = new Vector3(0f, -3f, 0f);
                        break;
                    default:
                        boy.Transform.Position = new Vector3(1.4f, -3.6f, 0f);
                        boy.F_玩家转向_强制(1f);
                        break;
                }
                Staging.Play();
                shownAt = host.Time.FrameCount;
                Console.WriteLine($"street {what} shown at frame {shownAt}");
                return;
            }
            var since = host.Time.FrameCount - shownAt;
            if (what == "fox" && since == ThrowAfter)
                host.FindAny<PlayerController>()!.F_Key_Down_Q();
            if (what == "kite" && since == 2)
                Event_南山校长开始追击.Trigger();
            if (what == "crowd" && since == 2)
                host.FindAny<PlayerController>()!.F_Key_Down_F();
            if (since % 30 == 0 && Mgr_Map.Instance.F_得到当前地图().Node.GetInChildren<C_交互物品_狐狸>(includeInactive: true) is { } fox)
                Console.WriteLine($"frame {host.Time.FrameCount}: fox {(fox.Node.ActiveSelf ? fox._SkelAni!.State.GetCurrent(0)!.Animation.Name : "gone")}");
        };
    }
}
