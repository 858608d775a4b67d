using System.Globalization;
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;

// Boots the real game in a real window for a fixed number of frames and saves one frame as a PNG,
// so the window tests can look at what was drawn.
// Without a scenario it boots the game as the window does: start-up, then the main menu;
// "enter" does the same and presses start as soon as the menu shows.
// Usage: WindowProbe <frames> <capture-frame> <png> <prefs> [wipe-circle | wipe-rect | boy | boy-game | dialogue | confirm | map [id[:area][@x,y]] | player | hud]
// A wipe scenario puts a bright world in view and, at frame 2, asks for a 1 s covering transition
// (inward circle, or rectangle to the right); the probe prints how far it had got at the capture.
// "boy" lines the boy's poses up under a close camera ("boy-game": at the game's camera size).
// "map" shows a map (6th argument "101", "101:1" for area 1, "101@3,-2" for a point) at an arrival and prints the frame cost.
// "hud" shows the in-game HUD over map 101 with the boy, the prompt and the boss bar up.
// "quiz" opens the exam paper on a question set (6th argument "102", or "105:1" for the bicycle's second page).
// "player" shows boys made from the player template: standing, paper up, staggered, resized.
// "result" freezes a street under the pause panel (6th argument "pause" or "pause-title") or the result card ("100", "200", "201", "202").
// "action" stages a moment of play for a screenshot: "magnet" (lowering onto the coil), "melon" (in flight),
// or the principal: "chase" (after the boy, hit and stunned), "caught" (until the result card), "bribe" (paid, the win card).
// "ride" freezes the bicycle ride at the top of a jump over the first cone ("hit": in the flash of riding into it;
// "rack": the boy by the bike at the rack with its prompt up).
// "keys" boots and enters the game, then reports the boy, the panels and the clock for a driver sending real keys.
// "journey" plays the morning from the menu to home and back in, printing each step ("journey ok" at the end).
// "live" runs the game until its window closes and prints each moment (see LiveScenario).
// "shops" puts the shops on their maps (6th argument "102", "chase", "106" or "107").
// "throw" catches a melon in the air over the melon street, thrown east by the boy (6th argument
// "101@-1,-1.2" for another map and spot).
// "street" stages the shopping street: "crowd" (the boy at the full queue, paper up), "fox" (a duck thrown
// at the fox, which then leaves) or "kite" (the kite fox crossing the school gate, dropping ducks).
// "dialogue" and "confirm" freeze a plain street under the dialogue box mid-line or the confirm note.
// "devtools", "aspect [w:h]" and "beam [lifetime]": the developer aids, the aspect keeper, the beam.
const string WipeCircle = "wipe-circle", WipeRect = "wipe-rect";
const float WipeSeconds = 1f;

var scenario = args.Length > 4 ? args[4] : null;
if (args.Length < 4 || !int.TryParse(args[0], out var frames) || !int.TryParse(args[1], out var captureFrame)
    || scenario is not (null
        or WipeCircle
        or WipeRect
        or BoyScenario.Name
        or BoyScenario.GameSizeName
        or PanelScenario.Dialogue
        or PanelScenario.Confirm
        or MapScenario.Name
        or PlayerScenario.Name
        or HudScenario.Name
        or QuizScenario.Name
        or ResultScenario.Name
        or MenuScenario.Name
        or JourneyScenario.Name
        or LiveScenario.Name
        or PeripheryScenario.DevTools
        or PeripheryScenario.Aspect
        or PeripheryScenario.Beam
        or ShopScenario.Name
        or KeysScenario.Name
        or ActionScenario.Name
        or ThrowScenario.Name
        or StreetScenario.Name
        or RideScenario.Name
        ))
{
    Console.Error.WriteLine($"usage: WindowProbe <frames> <capture-frame> <png> <prefs-file> [{WipeCircle} | {WipeRect} | {BoyScenario.Name} | {BoyScenario.GameSizeName} | {PanelScenario.Dialogue} | {PanelScenario.Confirm} | {MapScenario.Name} [id[:area][@x,y]] | {PlayerScenario.Name} | {HudScenario.Name}]");
    return 2;
}
using var host = GameBoot.CreateHost(preferencesPath: args[3], developer: scenario == PeripheryScenario.DevTools);
if (scenario is BoyScenario.Name or BoyScenario.GameSizeName)
    BoyScenario.Stage(host, gameSize: scenario == BoyScenario.GameSizeName);
else if (scenario is PanelScenario.Dialogue or PanelScenario.Confirm)
    PanelScenario.Stage(host, scenario);
else if (scenario is QuizScenario.Name)
    QuizScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is PlayerScenario.Name)
    PlayerScenario.Stage(host);
else if (scenario is HudScenario.Name)
    HudScenario.Stage(host, captureFrame);
else if (scenario is ResultScenario.Name)
    ResultScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is MapScenario.Name)
    MapScenario.Stage(host, args.Length > 5 ? args[5] : null, captureFrame);
else if (scenario is ShopScenario.Name)
    ShopScenario.Stage(host, args.Length > 5 ? args[5] : null, captureFrame);
else if (scenario is MenuScenario.Name)
    MenuScenario.Stage(host);
else if (scenario is JourneyScenario.Name)
    JourneyScenario.Stage(host);
else if (scenario is PeripheryScenario.DevTools)
    PeripheryScenario.StageDevTools(host);
else if (scenario is PeripheryScenario.Aspect)
    PeripheryScenario.StageAspect(host, args.Length > 5 ? args[5] : null, captureFrame);
else if (scenario is PeripheryScenario.Beam)
    PeripheryScenario.StageBeam(host, args.Length > 5 ? args[5] : null, captureFrame);
else if (scenario is LiveScenario.Name)
    LiveScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is KeysScenario.Name)
    KeysScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is ActionScenario.Name)
    ActionScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is RideScenario.Name)
    RideScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is ThrowScenario.Name)
    ThrowScenario.Stage(host, args.Length > 5 ? args[5] : null, captureFrame);
else if (scenario is StreetScenario.Name)
    StreetScenario.Stage(host, args.Length > 5 ? args[5] : null);
else if (scenario is not null)
    StageWipe(host, scenario == WipeCircle, captureFrame);
else
    GameBoot.Boot(host);
RaylibBackend.Run(host, GameBoot.Title, new RunOptions { MaxFrames = frames, CaptureFrame = captureFrame, CapturePath = args[2] });
Console.WriteLine($"frames {host.Time.FrameCount}");
return 0;

static void StageWipe(GameHost host, bool circle, int captureFrame)
{
    var requestedAt = 0.0;
    host.BeforePhysics += () =>
    {
        switch (host.Time.FrameCount)
        {
            case 1:
                _ = Mgr_Camera.Instance;
                // One paper rectangle larger than the rig's first view (32 x 18 units).
                var paper = host.Spawn("paper");
                paper.Transform.LocalScale = new Vector3(40f, 24f, 1f);
                paper.Add<SpriteRenderer>(r =>
                {
                    r.Sprite = ProceduralSprites.WhiteSquare();
                    r.Color = Palette.Paper;
                });
                Mgr_UI.Instance.F_Init();
                break;
            case 2:
                // The overlay listens from its start, which ran in frame 1.
                if (circle)
                    Event_请求LoadingMask.Trigger_圆形遮罩(WipeSeconds, true, false, null);
                else
                    Event_请求LoadingMask.Trigger_矩形遮罩(WipeSeconds, true, Enum_矩形运动方向.右, null);
                requestedAt = host.Time.UnscaledTime - host.Time.UnscaledDeltaTime;
                break;
        }
    };
    host.Draw += () =>
    {
        if (host.Time.FrameCount != captureFrame)
            return;
        var mask = Mgr_UI.Instance.F_GetUIPanel<UI_LoadingMask>();
        var state = circle
            ? $"radius {mask._Img_SDF_圆形遮罩.Material!.GetFloat("_Radius"):F3}"
            : $"anchor max x {mask._Rect_矩形锚点.AnchorMax.X:F3}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wipe at {host.Time.UnscaledTime - requestedAt:F3} s of {WipeSeconds} s: {state}"));
    };
}
