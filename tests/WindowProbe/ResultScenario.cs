/*
 * Stages a still screen in two steps driven by the frame counter. Stage only sets the volumes and
 * subscribes a handler; the handler builds a backdrop of coloured blocks, fills the save and
 * initialises the UI on frame 1, then opens the requested panel and sets the pause flag on frame
 * 2. Show relies on that first step having run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>A frozen street under the pause panel ("pause" in a level, "pause-title" as the title's
/// settings) or under the result card for a result code ("100", "200", "201", "202"). The save reads
/// 8:47 and 36.5 yuan.</summary>
internal static class ResultScenario
{
    public const string Name = "result";

    public static void Stage(GameHost host, string? page)
    {
        // Part-way volumes, so the sliders show their tracks.
        host.Preferences.SetFloat("_Slider_音乐", 0.7f);
        host.Preferences.SetFloat("_Slider_音效", 0.4f);
        // The handler stays subscribed, but frames after 2 match no case, so each step runs once.
        host.BeforePhysics += () =>
        {
            switch (host.Time.FrameCount)
            {
                case 1:
                    Backdrop(host);
                    _ = Mgr_Input.Instance;
                    Mgr_Data.Instance.F_重置存档();
                    // Read after the reset, so the three values go into the save the reset leaves
                    // behind and are not wiped by it.
                    var data = Mgr_Data.Instance._Data_SL;
                    data.F_Set_修改的数值类型(Enum_修改属性.时间_时, 8f);
                    data.F_Set_修改的数值类型(Enum_修改属性.时间_分, 47f);
                    data.F_Set_修改的数值类型(Enum_修改属性.金钱, 36.5f);
                    Mgr_UI.Instance.F_Init();
                    break;
                case 2:
                    Show(page ?? "pause");
                    Mgr_Game._暂停游戏 = true;
                    break;
            }
        };
    }

    private static void Show(string page)
    {
        var ui = Mgr_UI.Instance;
        if (page is "pause" or "pause-title")
        {
            if (page == "pause")
                ui.F_GetUIPanel<UI_InGame>().F_显示();
            ui.F_GetUIPanel<UI_Pause>().F_显示();
            return;
        }
        // "201" becomes code 201, while text that is no integer, such as "abc", falls back to the
        // win code. The cast does not check that a number is a defined member.
        var code = int.TryParse(page, out var c) ? c : (int)Enum_游戏结束.胜利_恭喜通关;
        ui.F_GetUIPanel<UI_游戏结束>().F_显示游戏通关((Enum_游戏结束)code);
    }

    private static void Backdrop(GameHost host)
    {
        host.Spawn("camera").Add<Camera>(c =>
        {
            c.OrthographicSize = 5f;
            c.BackgroundColor = Palette.SkyTop;
        });
        Block(host, "pavement", new Vector2(0f, -1.5f), new Vector2(20f, 7f), Palette.Pavement);
        // Spans y -5.5 to -2.9 for a one-unit sprite, overlapping the pavement's -5 to 2 at the
        // same depth.
        Block(host, "road", new Vector2(0f, -4.2f), new Vector2(20f, 2.6f), Palette.Asphalt);
        Block(host, "shop", new Vector2(-5f, 2.8f), new Vector2(5f, 4.4f), Palette.WallPeach);
        Block(host, "school", new Vector2(6.5f, 2.6f), new Vector2(5f, 3.8f), Palette.WallSand);
    }

    private static void Block(GameHost host, string name, Vector2 at, Vector2 size, Color color)
    {
        var node = host.Spawn(name);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        node.Transform.LocalScale = new Vector3(size, 1f);
        node.Add<SpriteRenderer>(r =>
        {
            r.Sprite = ProceduralSprites.WhiteSquare();
            r.Color = color;
        });
    }
}
