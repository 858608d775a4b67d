using System.Numerics;
using Engine.Core;

/// <summary>The boy on the melon street throwing a melon east, caught mid-flight at the capture
/// frame, with a second melon resting by his feet and a third, heavier one behind him. "101@-1,-1.2"
/// stands him at a point of another map instead (to see him among its furniture).</summary>
internal static class ThrowScenario
{
    public const string Name = "throw";

    // The default arc takes 0.53 s; at the capture the melon is near the top of it.
    private const int ThrowFramesBeforeCapture = 14;

    public static void Stage(GameHost host, string? where, int captureFrame)
    {
        var at = (where ?? "102").Split('@');
        var mapID = int.TryParse(at[0], out var id) ? id : 102;
        Vector2? spot = at.Length > 1 && at[1].Split(',') is [var sx, var sy]
            && float.TryParse(sx, System.Globalization.CultureInfo.InvariantCulture, out var x)
            && float.TryParse(sy, System.Globalization.CultureInfo.InvariantCulture, out var y) ? new Vector2(x, y) : null;
        PlayerController? boy = null;
        C_交互物品_瓜? thrown = null;
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount == 1)
            {
                _ = Mgr_Camera.Instance;
                _ = Mgr_Data.Instance;
                _ = Mgr_Input.Instance;
                _ = Mgr_Audio.Instance;
            }
            else if (host.Time.FrameCount == 2)
            {
                var arrival = Mgr_Map.Instance.F_加载地图_To_传送点(new Vector2Int(mapID, 0), false) + new Vector2(8f, -1f);
                arrival = spot ?? arrival;
                Mgr_Game._CanPlay = true;
                Mgr_Game._暂停游戏 = false;
                boy = Mgr_Game.Instance.F_GetPlayer()!;
                boy.Transform.Position = new Vector3(arrival, 0f);
                boy.F_玩家转向_强制(1f);
                Mgr_Camera.Instance._Tsf_跟随目标 = boy.Transform;
                Melon(host, arrival + new Vector2(0.9f, -0.9f), 10f);
                Melon(host, arrival + new Vector2(-1.6f, 0.4f), 80f);
                thrown = Melon(host, arrival, 10f);
            }
            else if (host.Time.FrameCount == 4 && boy is not null)
            {
                // A level may have opened its start dialogue; with no panels here it never ends, so
                // the gates are opened again by hand.
                Mgr_Game._CanPlay = true;
                Mgr_Game._暂停游戏 = false;
                thrown?.F_正常交互();
            }
            else if (host.Time.FrameCount == captureFrame - ThrowFramesBeforeCapture && boy is not null)
            {
                boy.F_Key_Down_Q();
            }
        };
    }

    private static C_交互物品_瓜 Melon(GameHost host, Vector2 at, float weight)
    {
        var melon = host.Templates.Instantiate(PropTemplates.MelonPath, new Vector3(at, 0f)).Get<C_交互物品_瓜>()!;
        melon.F_初始化重量(weight, 10f);
        return melon;
    }
}
