using Engine.Core;
using Engine.Input;

namespace FrameBench;

/// <summary>A played map as the game shows it: the camera rig, the HUD with its running clock, the map
/// with everything placed in it, and the boy from the "Player" template walking to and fro through it
/// with a melon lying by his path.</summary>
internal static class MapScene
{
    /// <summary>The map measured: the busiest of the ones played from bed to the steel yard.</summary>
    public const int MapID = 102;

    public static void Build(GameHost host)
    {
        GameBoot.RegisterContent(host);
        var keyboard = host.Input.Keyboard;
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount == 1)
            {
                _ = Mgr_Data.Instance;
                _ = Mgr_Camera.Instance;
                _ = Mgr_Input.Instance;
                _ = Mgr_Audio.Instance;
                Mgr_UI.Instance.F_Init();
            }
            else if (host.Time.FrameCount == 2)
            {
                Mgr_UI.Instance.F_GetUIPanel<UI_InGame>().F_显示();
                Mgr_Game.Instance.F_加载地图并重置玩家位置(new Vector2Int(MapID, 0), false, true);
                var boy = Mgr_Game.Instance.F_GetPlayer()!;
                host.Templates.Instantiate(PropTemplates.MelonPath, boy.Transform.Position + new System.Numerics.Vector3(3f, -1f, 0f));
                Mgr_Game._CanPlay = true;
                Mgr_Game._暂停游戏 = false;
            }
            else
            {
                // Three seconds east, three seconds back west and a little south: walking, turning,
                // the camera following, prompts coming and going.
                var east = host.Time.FrameCount / 180 % 2 == 0;
                keyboard.SetDown(Key.D, east);
                keyboard.SetDown(Key.A, !east);
                keyboard.SetDown(Key.S, !east && host.Time.FrameCount % 180 < 40);
            }
        };
    }
}
