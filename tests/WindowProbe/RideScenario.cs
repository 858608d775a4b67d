using Engine.Core;

/// <summary>The bicycle ride staged for a screenshot at 60 fps with the bike's quiz answered 12 / 2 / 2:
/// "jump" (the default) takes off before the first cone and freezes at the top of the jump; "hit" rides
/// into it and freezes in the hit's flash; "rack" stands the boy by the bike at the rack with its prompt
/// up. The world runs as in play until the freeze.</summary>
internal static class RideScenario
{
    public const string Name = "ride";
    private const float TakeOff = 4.3f;

    public static void Stage(GameHost host, string? what)
    {
        if (what == "rack")
        {
            StageRack(host);
            return;
        }
        var hit = what == "hit";
        host.Time.TargetFrameRate = 60;
        GameBoot.Boot(host);
        Player_超绝自行车小游戏? rider = null;
        float cone = 0f;
        var jumped = false;
        var frozen = false;
        host.AfterLateUpdate += () =>
        {
            if (frozen)
                return;
            if (rider is null)
            {
                if (!Staging.AtTitle(host))
                    return;
                var data = Mgr_Data.Instance._Data_SL;
                data.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
                data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 5f);
                data.F_Set_修改的数值类型(Enum_修改属性.自行车移动速度, 12f);
                data.F_Set_修改的数值类型(Enum_修改属性.自行车跳跃高度, 2f);
                data.F_Set_修改的数值类型(Enum_修改属性.自行车连跳次数, 2f);
                Mgr_Game.Instance.F_禁用下一个场景生成角色();
                var map = Staging.ShowMap(104);
                rider = map.Node.GetInChildren<Player_超绝自行车小游戏>()!;
                cone = map.Node.GetAllInChildren<Enemy_超绝自行车小游戏_障碍>().Min(h => h.Transform.Position.X);
                Staging.Play();
                Console.WriteLine($"ride shown at frame {host.Time.FrameCount}");
                return;
            }
            var x = rider.Transform.Position.X;
            if (!hit && !jumped && cone - x <= TakeOff)
            {
                jumped = true;
                Mgr_Input.Instance.F_Key_Down_Q();
            }
            var atTop = jumped && rider._Rb2D.Velocity.Y <= 0f;
            if (atTop || (hit && rider._闪白中))
            {
                frozen = true;
                host.Time.TimeScale = 0f;
                Console.WriteLine($"ride frozen at frame {host.Time.FrameCount}, rider at ({x:F2}, {rider.Transform.Position.Y:F2})");
            }
        };
    }

    private static void StageRack(GameHost host)
    {
        host.Time.TargetFrameRate = 60;
        GameBoot.Boot(host);
        var shown = false;
        host.AfterLateUpdate += () =>
        {
            if (shown || !Staging.AtTitle(host))
                return;
            shown = true;
            Staging.ShowMap(103).Node.GetInChildren<LevelBase>()!.F_隐藏();
            var boy = Mgr_Game.Instance.F_GetPlayer()!;
            boy.Transform.Position = new System.Numerics.Vector3(6.6f, -4.2f, 0f);
            boy.F_玩家转向_强制(1f);
            Staging.Play();
            Console.WriteLine($"rack shown at frame {host.Time.FrameCount}");
        };
    }
}
