using Engine.Core;
using Engine.Input;

namespace FrameBench;

/// <summary>A played map as the game shows it: the camera rig, the HUD with its running clock, the map
/// with everything placed in it and its level running (the coil rolling its lanes), and the boy from
/// the "Player" template walking up and down by the west gate, clear of the coil, a melon at his feet.</summary>
internal static class MapScene
{
    /// <summary>The map measured: the busiest of the ones played from bed to the steel yard (the
    /// window probe's frame cost: 101 4.3 ms, 102 3.7 ms, 105 5.5 ms).</summary>
    public const int MapID = 105;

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
                host.Templates.Instantiate(PropTemplates.MelonPath, boy.Transform.Position + new System.Numerics.Vector3(1.6f, 0.2f, 0f));
                Mgr_Game._CanPlay = true;
                Mgr_Game._暂停游戏 = false;
            }
            else
            {
                // A second and a half north, then back south: walking, turning and the camera
                // following, while the level runs on around him.
                var north = host.Time.FrameCount / 90 % 2 == 0;
                keyboard.SetDown(Key.W, north);
                keyboard.SetDown(Key.S, !north);
            }
        };
    }
}
