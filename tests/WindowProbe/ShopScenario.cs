using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>Puts the shops on their maps at the level design's spots, with the boy standing by:
/// "102" the breakfast counter, the melon stall and 刘Borvik; "chase" the same a second into his chase
/// with a free melon in the air; "106" the three street counters; "107" the cash machine. After the
/// capture it prints the mean wall time of a frame, uncapped.</summary>
internal static class ShopScenario
{
    public const string Name = "shops";

    public static void Stage(GameHost host, string? which, int captureFrame)
    {
        which ??= "102";
        C_交互物品_瓜摊? stall = null;
        C_交互物品_刘Borvik? liu = null;
        // Uncapped, so the measured time is the frame's own work; the chase keeps real time to be seen mid-run.
        if (which != "chase")
            host.Time.TargetFrameRate = 0;
        var clock = new Stopwatch();
        var measured = 0;
        host.AfterLateUpdate += () =>
        {
            if (measured > 0 && measured % 60 == 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"shops {which}: {clock.Elapsed.TotalMilliseconds / measured:F2} ms per frame over {measured} frames"));
        };
        host.BeforePhysics += () =>
        {
            var frame = host.Time.FrameCount;
            if (frame == captureFrame + 1)
                clock.Start();
            else if (clock.IsRunning)
                measured++;
            if (frame == 1)
            {
                _ = Mgr_Camera.Instance;
                _ = Mgr_Data.Instance;
                return;
            }
            if (frame == 2)
            {
                var mapID = which is "106" ? 106 : which is "107" ? 107 : 102;
                var maps = Mgr_Map.Instance;
                Event_切换地图_开始.Trigger();
                maps.F_显示地图(maps.F_Get地图(mapID), false);
                var map = maps.F_Get地图(mapID).Node;
                Vector2 boy;
                switch (mapID)
                {
                    case 106:
                        ShopTemplates.DuckShop(map, new Vector2(-20f, -1.2f));
                        ShopTemplates.DrinkShop(map, new Vector2(-13f, -1.2f));
                        ShopTemplates.IceShop(map, new Vector2(-7f, -1.2f));
                        boy = new Vector2(-12f, -3.6f);
                        break;
                    case 107:
                        ShopTemplates.Atm(map, new Vector2(13f, 0.5f));
                        boy = new Vector2(11.5f, -1.5f);
                        break;
                    default:
                        ShopTemplates.Breakfast(map, new Vector2(-16f, -1.2f));
                        stall = ShopTemplates.MelonStall(map, new Vector2(-4f, -2f), PropTemplates.MelonPath);
                        liu = ShopTemplates.LiuBorvik(map, new Vector2(-10f, -6f), stall);
                        boy = new Vector2(-7f, -4.2f);
                        break;
                }
                Stand(host, boy);
                return;
            }
            if (which == "chase" && frame == 4)
            {
                liu!._PD_刘Borvik追瓜摊老板!.Play();
                stall!._存在老板 = false;
            }
            if (which == "chase" && frame == captureFrame - 12)
            {
                stall!._西瓜重量 = 10f;
                stall._西瓜重量_默认值 = 10f;
                stall.F_确认购买_2();
            }
        };
    }

    private static void Stand(GameHost host, Vector2 at)
    {
        var spot = host.Spawn("Player");
        spot.Transform.Position = new Vector3(at, 0f);
        Mgr_Camera.Instance._Tsf_跟随目标 = spot.Transform;
        var skeleton = XiaoMingRig.Build(spot);
        skeleton.State.SetAnimation(0, XiaoMingRig.待机, loop: true);
    }
}
