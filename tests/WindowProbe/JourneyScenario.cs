using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The headless morning again, in the real window: menu, start, a walk on the on-screen
/// joystick, pause, restart, a teleport to the street and back, home and start again. Each step waits
/// for what the flows promise and prints one line; a step that never comes prints where it stuck.
/// When it is done the boy stands in map 101 under the HUD until the capture.</summary>
internal static class JourneyScenario
{
    public const string Name = "journey";

    // Real-time wipes need about 1.2 s each; 20 s at 60 fps is plenty for any step.
    private const int StepFrameLimit = 1200;

    public static void Stage(GameHost host)
    {
        GameBoot.Boot(host);
        var steps = new List<(string Name, Func<bool> Ready, Action Act)>();
        var walkFrom = 0f;
        var walkUntil = 0L;
        UI_Pause Pause() => Mgr_UI.Instance.F_GetUIPanel<UI_Pause>();
        UI_InGame Hud() => Mgr_UI.Instance.F_GetUIPanel<UI_InGame>();
        UI_MainMenu Menu() => Mgr_UI.Instance.F_GetUIPanel<UI_MainMenu>();
        bool Mask() => Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>()._可见性;
        bool Playing() => Mgr_Game._CanPlay && !Mgr_Game._暂停游戏 && !Mask();
        int Map() => Mgr_Map.Instance.F_得到当前地图()._MapID;

        steps.Add(("menu", () => host.FindAny<Launcher>() is null && Menu()._可见性 && !Mask(), () => Menu()._Btn_开始游戏.OnClick.Invoke()));
        steps.Add(("map 101", () => Playing() && Map() == 101 && host.FindAny<PlayerController>() is not null, () =>
        {
            walkFrom = host.FindAny<PlayerController>()!.Transform.Position2D.X;
            walkUntil = host.Time.FrameCount + 30;
            Mgr_Input.Instance._Joystick!.InputVector = Vector2.UnitX;
        }));
        steps.Add(("walked", () => host.Time.FrameCount >= walkUntil, () =>
        {
            Mgr_Input.Instance._Joystick!.InputVector = Vector2.Zero;
            var x = host.FindAny<PlayerController>()!.Transform.Position2D.X;
            if (x <= walkFrom + 0.5f)
                throw new InvalidOperationException($"the boy did not walk ({walkFrom} -> {x})");
            Hud()._Btn_暂停.OnClick.Invoke();
        }));
        steps.Add(("paused", () => Pause()._可见性 && host.Time.TimeScale == 0f, () => Pause()._Btn_重新开始本关卡.OnClick.Invoke()));
        steps.Add(("restarted", () => Mask() && !Pause()._可见性, () => { }));
        steps.Add(("map 101 again", () => Playing() && Map() == 101,
            () => Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(102, 0), Enum_矩形运动方向.右)));
        steps.Add(("map 102", () => Playing() && Map() == 102,
            () => Mgr_Game.Instance.F_传送区域_触发传送(new Vector2Int(101, 0), Enum_矩形运动方向.左)));
        steps.Add(("back in 101", () => Playing() && Map() == 101, () => Hud()._Btn_暂停.OnClick.Invoke()));
        steps.Add(("paused again", () => Pause()._可见性, () => Pause()._Btn_返回主页.OnClick.Invoke()));
        steps.Add(("home", () => Menu()._可见性 && !Mask() && host.FindAny<PlayerController>() is null
            && !Mgr_Game._CanPlay && Mgr_Game._暂停游戏, () => Menu()._Btn_开始游戏.OnClick.Invoke()));
        steps.Add(("entered again", () => Playing() && Map() == 101 && host.FindAny<PlayerController>() is not null,
            () => Console.WriteLine("journey ok")));

        var index = 0;
        var since = 0L;
        host.AfterLateUpdate += () =>
        {
            // This journey is about the flows: each level's start is silenced while its map loads
            // behind the cover, before its start dialogue could open.
            if (Mgr_Game._暂停游戏 && Mgr_Map.Instance is { } maps && host.FindAny<LevelBase>() is not null)
            {
                foreach (var map in maps._Dict_ID_Map.Values)
                {
                    if (map.Node.ActiveInHierarchy && map.Node.GetInChildren<LevelBase>() is { _CurrGameData: not null } level)
                        level.F_隐藏();
                }
            }
            if (index >= steps.Count)
                return;
            var (name, ready, act) = steps[index];
            if (!ready())
            {
                if (host.Time.FrameCount - since > StepFrameLimit)
                {
                    Console.WriteLine($"journey stuck before '{name}'");
                    index = steps.Count;
                }
                return;
            }
            Console.WriteLine($"journey: {name} at {host.Time.UnscaledTime:F2} s");
            index++;
            since = host.Time.FrameCount;
            act();
        };
    }
}
