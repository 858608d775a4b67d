using System.Numerics;
using Engine.Core;

/// <summary>The principal's moments for a screenshot at 60 fps, on the school gate with its level
/// running and the start dialogue skipped: "chase" has him after the boy (two hits at 40 and 70 frames,
/// the stun, then the chase again and his first jump or dash as the stun ends); "caught" lets him run into the standing boy until the
/// result card shows; "bribe" pays him 5000 through the confirm action; "jump" and "dash" start that move at once.</summary>
internal static class PrincipalScenario
{
    public const string Chase = "chase", Caught = "caught", Bribe = "bribe", Jump = "jump", Dash = "dash";

    public static bool Handles(string? what) => what is Chase or Caught or Bribe or Jump or Dash;

    public static void Stage(GameHost host, string what)
    {
        host.Time.TargetFrameRate = 60;
        GameBoot.Boot(host);
        var shownAt = -1L;
        C_交互物品_南山校长? principal = null;
        host.AfterLateUpdate += () =>
        {
            if (shownAt < 0)
            {
                if (!Staging.AtTitle(host))
                    return;
                var game = Mgr_Game.Instance;
                var data = Mgr_Data.Instance._Data_SL;
                data.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
                data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 25f);
                data.F_Set_修改的数值类型(Enum_修改属性.金钱, what == Bribe ? 5000f : 12f);
                var map = Staging.ShowMap(107);
                // Hidden and shown again without its start dialogue; the music and the boss bar stay.
                map.Node.GetInChildren<LevelBase>()!.F_隐藏();
                principal = map.Node.GetInChildren<C_交互物品_南山校长>()!;
                var boy = game.F_GetPlayer()!;
                boy.Transform.Position = new Vector3(what == Caught ? -3f : what is Jump or Dash ? -7f : -10f, -4f, 0f);
                Staging.Play();
                if (what != Bribe)
                {
                    principal._Co2D_交互!.Enabled = false;
                    principal._Tsf_Player = boy.Transform;
                    principal._移动速度 = Mgr_Data.Instance._SOData_试卷._校长移动速度;
                    Event_Boss生命_Change.Trigger(true, principal._CurrHP, 0f, principal._MaxHP);
                    if (what is Jump or Dash)
                    {
                        principal._跳跃CD_Timer = 0f;
                        principal._连续次数 = what == Jump ? -1 : 1;
                    }
                    principal._追击玩家 = true;
                    principal.Node.Tag = C_交互物品_南山校长.ChaseTag;
                }
                shownAt = host.Time.FrameCount;
                Console.WriteLine($"{what} shown at frame {shownAt}");
                return;
            }
            var since = host.Time.FrameCount - shownAt;
            if (what == Chase && since is 40 or 70)
                principal!.BeAttack(new AttackInfo(5f));
            if (what == Bribe && since == 30)
            {
                principal!._贿赂南山校长 = Mgr_Data.Instance._SOData_试卷._贿赂南山校长;
                _ = principal.F_确认贿赂();
            }
        };
    }
}
