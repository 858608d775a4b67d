/*
 * Sets up a physics-heavy walking scene on a GameHost: the player template, a yard of bouncing
 * circles and four walls around them. Build creates everything once, then leaves a BeforePhysics
 * handler that presses movement keys according to the frame count, so the boy walks without anyone
 * at the keyboard. A fixed random seed and frame-based input give each run the same starting
 * layout and key sequence.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace FrameBench;

/// <summary>The boy from the game's "Player" template walking through a yard of 150 bouncing physics
/// bodies inside four walls.</summary>
internal static class PlayerScene
{
    public const int BodyCount = 150;

    /// <summary>Builds the scene; the boy walks right and down-left in turns.</summary>
    public static void Build(GameHost host)
    {
        GameBoot.RegisterContent(host);
        host.Spawn("Camera").Add<Camera>(c =>
        {
            c.OrthographicSize = 5f;
            c.BackgroundColor = Palette.Pavement;
        }).Transform.LocalPosition = new Vector3(0, 0, -15);
        // The getters are read for their side effects alone; the results are dropped.
        _ = Mgr_Data.Instance;
        _ = Mgr_Input.Instance;
        _ = Mgr_Audio.Instance;
        Mgr_Game._CanPlay = true;
        Mgr_Game._暂停游戏 = false;
        host.Physics.Gravity = Vector2.Zero;
        host.Templates.Instantiate(PlayerTemplate.Path, new Vector3(0f, 0f, 0f));

        var ball = ProceduralSprites.Circle(0.25f, Palette.MelonRind, 0.035f, Palette.Ink, atlas: host.Rendering.Atlas);
        var yard = host.Spawn("yard");
        // The fixed seed repeats the layout. Position and velocity draw from the same sequence, so
        // adding or reordering a draw changes all the bodies after it.
        var rng = new Random(500);
        for (var i = 0; i < BodyCount; i++)
        {
            var node = yard.AddChild($"b{i}");
            node.Transform.LocalPosition = new Vector3((float)(rng.NextDouble() * 14 - 7), (float)(rng.NextDouble() * 8 - 4), 0);
            // Drawn outside the lambda and captured, between -2 and 2 units a second on each axis.
            var velocity = new Vector2((float)(rng.NextDouble() * 4 - 2), (float)(rng.NextDouble() * 4 - 2));
            node.Add<Rigidbody2D>(b =>
            {
                b.GravityScale = 0f;
                b.Velocity = velocity;
            });
            node.Add<CircleCollider2D>(c =>
            {
                c.Radius = 0.25f;
                c.Restitution = 0.9f;
            });
            node.Add<SpriteRenderer>(r => r.Sprite = ball);
        }
        // Walls keep the bodies in view.
        Wall(host, new Vector2(0, 5.2f), new Vector2(18, 0.4f));
        Wall(host, new Vector2(0, -5.2f), new Vector2(18, 0.4f));
        Wall(host, new Vector2(-9.1f, 0), new Vector2(0.4f, 11));
        Wall(host, new Vector2(9.1f, 0), new Vector2(0.4f, 11));

        var keyboard = host.Input.Keyboard;
        host.BeforePhysics += () =>
        {
            // Two seconds right, two seconds down-left: the walk cycle and turns stay in the measurement.
            var right = host.Time.FrameCount / 120 % 2 == 0;
            // Integer division makes blocks of 120 frames: 0 to 119 go right, 120 to 239
            // down-left, 240 onwards right again. That is two seconds only at 60 frames a second.
            keyboard.SetDown(Key.D, right);
            keyboard.SetDown(Key.A, !right);
            keyboard.SetDown(Key.S, !right);
        };
    }

    /// <summary>
    /// Adds a collider but no Rigidbody2D or renderer. Centred at y = 5.2 and 0.4 thick, the top
    /// wall has its inner face at 5.0, the edge of the camera's view.
    /// </summary>
    private static void Wall(GameHost host, Vector2 position, Vector2 size)
    {
        var node = host.Spawn("wall");
        node.Transform.LocalPosition = new Vector3(position, 0);
        node.Add<BoxCollider2D>(c => c.Size = size);
    }
}
