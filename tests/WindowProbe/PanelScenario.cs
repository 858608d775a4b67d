/*
 * Stage hooks one handler to BeforePhysics and lets the frame counter order the work: frame 1
 * builds the street and initialises the UI, frame 2 pauses the game and opens one panel through
 * Talk or Ask. Later frames match no case, so nothing is staged twice. Block makes the coloured
 * rectangles of the street and also serves PeripheryScenario's aspect stage.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>A plain street under the camera with the game frozen, and over it either the dialogue box
/// part-way through typing a line, or the confirm note asking about a purchase.</summary>
internal static class PanelScenario
{
    public const string Dialogue = "dialogue";
    public const string Confirm = "confirm";

    public static void Stage(GameHost host, string scenario)
    {
        host.BeforePhysics += () =>
        {
            switch (host.Time.FrameCount)
            {
                case 1:
                    Street(host);
                    // The values are discarded; the reads only reach both singletons before the UI
                    // is initialised.
                    _ = Mgr_Input.Instance;
                    _ = Mgr_Data.Instance;
                    Mgr_UI.Instance.F_Init();
                    break;
                case 2:
                    Mgr_Game._暂停游戏 = true;
                    // Any string other than Dialogue ends in Ask; Program passes only the two
                    // constants.
                    if (scenario == Dialogue)
                        Talk();
                    else
                        Ask();
                    break;
            }
        };
    }

    private static void Talk()
    {
        // Built by hand instead of looked up, so the wording on screen is fixed here.
        var dialogue = new DataInfo_一条对话
        {
            _对话ID = 1002,
            _对话内容 =
            [
                new DataInfo_对话内容_Item { _说话人ID = 2, _说话内容 = "小明！都八点五十了！还不起床！" },
                new DataInfo_对话内容_Item { _说话人ID = 1, _说话内容 = "要是现在才七点就好了……" },
            ],
        };
        Mgr_UI.Instance.F_GetUIPanel<UI_对话>().F_开始对话(dialogue, () => { });
    }

    private static void Ask()
    {
        var box = Mgr_UI.Instance.F_GetUIPanel<UI_确认界面>();
        box.F_显示();
        // Both answers get empty callbacks, so choosing one runs no purchase code from here.
        box.F_设置确认内容("包子豆浆，十块一份！\n要买一份吗？", () => { }, () => { });
    }

    private static void Street(GameHost host)
    {
        host.Spawn("camera").Add<Camera>(c =>
        {
            c.OrthographicSize = 5f;
            c.BackgroundColor = Palette.SkyTop;
        });
        Block(host, "pavement", new Vector2(0f, -1.5f), new Vector2(20f, 7f), Palette.Pavement);
        Block(host, "road", new Vector2(0f, -4.2f), new Vector2(20f, 2.6f), Palette.Asphalt);
        // Five dashes centred at x = -8, -4, 0, 4 and 8; each is 1.6 wide, which leaves gaps of
        // 2.4.
        for (var i = 0; i < 5; i++)
            Block(host, "lane", new Vector2(-8f + i * 4f, -4.2f), new Vector2(1.6f, 0.15f), Palette.LanePaint);
        Block(host, "shop", new Vector2(-5f, 2.8f), new Vector2(5f, 4.4f), Palette.WallPeach);
        Block(host, "awning", new Vector2(-5f, 1.6f), new Vector2(5.4f, 0.6f), Palette.RedPen);
        Block(host, "house", new Vector2(1f, 3.2f), new Vector2(4.5f, 5f), Palette.WallSage);
        Block(host, "school", new Vector2(6.5f, 2.6f), new Vector2(5f, 3.8f), Palette.WallSand);
        Block(host, "window", new Vector2(1f, 3.6f), new Vector2(1.6f, 1.2f), Palette.Glass);
    }

    /// <summary>
    /// The size becomes the node's scale, so (20, 7) gives (20, 7, 1), and z stays 0.
    /// </summary>
    internal static void Block(GameHost host, string name, Vector2 at, Vector2 size, Color color)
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
