using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>Stands the boy in view for a look at his art: idle, mid-stride, holding the paper up, dizzy,
/// and walking mirrored, on paper under a close camera; every pose is held still.</summary>
internal static class BoyScenario
{
    public const string Name = "boy";

    /// <summary>The same line-up at the game's own camera size.</summary>
    public const string GameSizeName = "boy-game";

    private const float CloseSize = 2.5f;
    private const float GameSize = 5f;

    public static void Stage(GameHost host, bool gameSize)
    {
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount != 1)
                return;
            host.Spawn("camera").Add<Camera>(c =>
            {
                c.OrthographicSize = gameSize ? GameSize : CloseSize;
                c.BackgroundColor = Palette.Paper;
            });
            var spacing = gameSize ? 1.6f : 1.75f;
            Place(host, "idle", -2f * spacing, XiaoMingRig.待机, 0.3f, paper: false, mirrored: false);
            Place(host, "stride", -spacing, XiaoMingRig.移动, 0f, paper: false, mirrored: false);
            Place(host, "paper", 0f, XiaoMingRig.举道具待机, 0.3f, paper: true, mirrored: false);
            Place(host, "dizzy", spacing, XiaoMingRig.眩晕, 0.1f, paper: false, mirrored: false);
            Place(host, "back", 2f * spacing, XiaoMingRig.举起试卷移动, 0.25f, paper: true, mirrored: true);
        };
    }

    private static void Place(GameHost host, string name, float x, string animation, float time, bool paper, bool mirrored)
    {
        var spot = host.Spawn(name);
        spot.Transform.LocalPosition = new System.Numerics.Vector3(x, -1.2f, 0f);
        if (mirrored)
            spot.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
        var skeleton = XiaoMingRig.Build(spot);
        if (paper)
            XiaoMingRig.BuildPaper(skeleton.Node).SetActive(true);
        var entry = skeleton.State.SetAnimation(0, animation, loop: true)!;
        entry.MixDuration = 0f;
        entry.TrackTime = time;
        entry.TimeScale = 0f;
    }
}
