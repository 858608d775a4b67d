/*
 * The argument is parsed once, before the run starts, into a question set and a number of page
 * turns. A BeforePhysics handler then uses them: frame 1 prepares the camera, backdrop, managers
 * and UI, and frame 2 opens the paper and turns its pages.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>A bedroom-coloured backdrop frozen under the exam paper on one question set (6th argument,
/// e.g. "102"; "105:2" turns the bicycle's pages twice), opened the way the game opens it.</summary>
internal static class QuizScenario
{
    public const string Name = "quiz";

    public static void Stage(GameHost host, string? argument)
    {
        var (set, turns) = Parse(argument);
        host.BeforePhysics += () =>
        {
            switch (host.Time.FrameCount)
            {
                case 1:
                    host.Spawn("camera").Add<Camera>(c =>
                    {
                        c.OrthographicSize = 5f;
                        c.BackgroundColor = Palette.WallPeach;
                    });
                    Block(host, "floor", new Vector2(0f, -3f), new Vector2(20f, 4f), Palette.Pavement);
                    Block(host, "window", new Vector2(4f, 2f), new Vector2(3f, 2f), Palette.Glass);
                    _ = Mgr_Input.Instance;
                    _ = Mgr_Audio.Instance;
                    _ = Mgr_Data.Instance;
                    Mgr_UI.Instance.F_Init();
                    break;
                case 2:
                    // Opening comes first because the pager is looked up on the paper's current
                    // question.
                    Mgr_Game.Instance.F_打开试卷(set);
                    // Null when there is no current question or it has no pager; the requested
                    // turns are then ignored.
                    var pager = Mgr_UI.Instance.F_GetUIPanel<UI_试卷>()._Curr当前题目?.GetComponent<Item_超绝自行车_切题>();
                    for (var i = 0; i < turns && pager is not null; i++)
                        pager.F_切换();
                    break;
            }
        };
    }

    /// <summary>
    /// "105:2" gives set 105 with 2 turns, and no argument gives set 102 with none. A second part
    /// that is not a number counts as 0 turns.
    /// </summary>
    private static (Enum_题目 Set, int Turns) Parse(string? argument)
    {
        var parts = (argument ?? "102").Split(':');
        // The cast does not check that the number is a defined set; only text that fails to parse
        // falls back to 时钟.
        var set = int.TryParse(parts[0], out var id) ? (Enum_题目)id : Enum_题目.时钟;
        var turns = parts.Length > 1 && int.TryParse(parts[1], out var n) ? n : 0;
        return (set, turns);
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
