/*
 * Lets MapScenario set up map 101, then works by frame number in BeforePhysics. Frame 1 resets the
 * save data and initialises the UI manager, which frame 3 relies on when it fetches and shows the
 * in-game panel and raises the events for prompt and bar.
 */
using System.Numerics;
using Engine.Core;

/// <summary>The HUD over map 101 with the boy: the clock a few minutes on, the interact prompt over a
/// point beside him and the principal's bar two-thirds full.</summary>
internal static class HudScenario
{
    public const string Name = "hud";

    public static void Stage(GameHost host, int captureFrame)
    {
        MapScenario.Stage(host, "101", captureFrame);
        host.BeforePhysics += () =>
        {
            switch (host.Time.FrameCount)
            {
                case 1:
                    Mgr_Data.Instance.F_重置存档();
                    Mgr_UI.Instance.F_Init();
                    break;
                case 3:
                    var data = Mgr_Data.Instance._Data_SL;
                    data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 12f);
                    Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
                    var boy = FindPlayer(host);
                    var zone = host.Spawn("床");
                    // Without a player the zone lands 1.5 to the right of the origin.
                    zone.Transform.Position = (boy?.Position ?? Vector3.Zero) + new Vector3(1.5f, 0f, 0f);
                    zone.AddChild("anchor").Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
                    Event_更新_交互按钮.Trigger(new Event_更新_交互按钮
                    {
                        _交互体 = zone,
                        _是显示交互按钮 = true,
                        _交互按钮文本 = "睡觉",
                        _Tsf_世界UI位置 = zone.Find("anchor")!.Transform,
                    });
                    // 66 of 100 gives the two-thirds bar.
                    Event_Boss生命_Change.Trigger(true, 66f, -4f, 100f);
                    break;
            }
        };
    }

    /// <summary>
    /// Searches the active scene's root nodes by name and gives null if there is no scene or no
    /// match.
    /// </summary>
    private static Transform? FindPlayer(GameHost host) =>
        host.Scenes.Active?.Roots.FirstOrDefault(n => n.Name == "Player")?.Transform;
}
