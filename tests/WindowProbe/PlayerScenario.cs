using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>Boys made from the "Player" template, as the game makes them: standing, holding the paper
/// up, staggered by a hit from the right, and a heavier, taller one facing left, with a smoke puff.</summary>
internal static class PlayerScenario
{
    public const string Name = "player";

    public static void Stage(GameHost host)
    {
        host.BeforePhysics += () =>
        {
            if (host.Time.FrameCount != 1)
                return;
            host.Spawn("camera").Add<Camera>(c =>
            {
                c.OrthographicSize = 2.5f;
                c.BackgroundColor = Palette.Pavement;
            });
            _ = Mgr_Data.Instance;
            _ = Mgr_Input.Instance;
            _ = Mgr_Audio.Instance;
            Mgr_Game._CanPlay = true;
            Mgr_Game._暂停游戏 = false;

            Boy(host, -3f);
            Boy(host, -1.2f).ChangeState(Player_StateName_Type.举起试卷);
            Boy(host, 0.6f).BeAttack(new AttackInfo { atk_生命 = 10f, atk_Pos = new Vector2(5f, 0f), atk_受击时长 = 5f });
            var big = Boy(host, 2.6f);
            big.F_玩家转向_强制(-1f);
            big.F_Set锚点大小(new Vector3(1.5f, 1.25f, 1f));
            big.F_生成烟雾();
        };
    }

    private static PlayerController Boy(GameHost host, float x)
    {
        var boy = host.Templates.Instantiate(PlayerTemplate.Path, new Vector3(x, -1.4f, 0f)).Get<PlayerController>()!;
        // Held where it stands: the look is what matters here, not the push.
        boy._Rb2D.BodyType = Engine.Physics.RigidbodyType2D.Kinematic;
        return boy;
    }
}
