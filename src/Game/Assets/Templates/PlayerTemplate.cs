using System.Collections;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The object template "Player": the boy's body, collider and controller on the root, his
/// rig, paper and model under the body anchor that height and weight scale, as an editor would lay
/// it out. Also the smoke puff "Effects/烟雾爆炸" the controller can spawn.</summary>
public static class PlayerTemplate
{
    public const string Path = "Player";
    public const string SmokePath = "Effects/烟雾爆炸";
    public const string PlayerTag = "Player";

    // The feet's footprint, top-down: the collider sits on the root, so height and weight never resize it.
    private static readonly Vector2 FootSize = new(0.6f, 0.4f);
    private static readonly Vector2 FootOffset = new(0f, 0.05f);
    // The hit path sets the same damping and never resets it, so the boy coasts alike before and
    // after his first hit, and stops soon when a dialogue takes the controls mid-stride.
    private const float Damping = 5f;
    private static readonly Vector3 SmokePoint = new(0f, 0.7f, 0f);

    private const float SmokeSeconds = 0.6f;
    private const float SmokeGrowth = 1.6f;
    private const float SmokeOutline = 0.035f;
    // The cloud: overlapping discs (centre and radius in units) painted as one shape with one outline.
    private static readonly (Vector2 At, float Radius)[] CloudDiscs =
    [
        (new(0f, 0f), 0.3f),
        (new(-0.28f, -0.1f), 0.22f),
        (new(0.28f, -0.08f), 0.24f),
        (new(-0.12f, 0.22f), 0.2f),
        (new(0.16f, 0.2f), 0.19f),
    ];
    // Small puffs thrown out of the cloud: where they fly to, and their size.
    private static readonly (Vector2 To, float Radius)[] Sparks =
    [
        (new(-0.75f, 0.35f), 0.1f),
        (new(0.8f, 0.3f), 0.12f),
        (new(0.1f, 0.75f), 0.09f),
        (new(-0.45f, -0.4f), 0.08f),
        (new(0.55f, -0.38f), 0.09f),
    ];

    /// <summary>Registers both templates; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
        host.Templates.Register(SmokePath, BuildSmoke);
        // The boy's parts keep their atlas places now, so the window paints them ahead of his first
        // appearance instead of in the frame he enters.
        _ = XiaoMingArt.For(host);
    }

    /// <summary>Builds one boy off-scene and throws him away (nothing wakes), so the code that builds
    /// him is compiled before the frame the game is entered in.</summary>
    public static void Rehearse(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Build(Path).Destroy();
    }

    private static void Build(Node root)
    {
        root.Tag = PlayerTag;
        root.Layer = PlayerController.PlayerLayer;
        var body = root.Add<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Dynamic;
            b.GravityScale = 0f;
            b.LinearDamping = Damping;
            b.FreezeRotation = true;
        });
        var feet = root.Add<CapsuleCollider2D>(c =>
        {
            c.Size = FootSize;
            c.Direction = CapsuleDirection2D.Horizontal;
            c.Offset = FootOffset;
        });
        // He stands among the furniture: the ground layer sorts him by his feet.
        var group = root.Add<SortingGroup>(g => g.SortingLayer = SortingLayers.Ground);

        var anchor = root.AddChild("_Tsf_锚点");
        var skeleton = XiaoMingRig.Build(anchor);
        var model = anchor.Add<PlayerModel>(m => m._SkelAni = skeleton);
        var paper = XiaoMingRig.BuildPaper(anchor);
        var hand = skeleton.Bone(XiaoMingRig.HandPoint)?.Node.Transform ?? anchor.Transform;

        var smoke = root.AddChild("_Tsf_烟雾");
        smoke.Transform.LocalPosition = SmokePoint;

        root.Add<PlayerController>(p =>
        {
            p._Rb2D = body;
            p._PlayerModel = model;
            p._Co2D = feet;
            p._Tsf_烟雾 = smoke.Transform;
            p._GO_烟雾爆炸特效_Prefab = SmokePath;
            p._SG = group;
            p._GO_试卷 = paper;
            p._Tsf_锚点 = anchor.Transform;
            p._Tsf_手 = hand;
        });
    }

    // A pale cloud with a few small puffs thrown out of it; all swell and fade, then remove
    // themselves. A map switch removes them sooner.
    private static void BuildSmoke(Node root)
    {
        var shade = Color.Lerp(Palette.Paper, Palette.SteelLight, 0.6f);
        var renderers = new List<SpriteRenderer>();
        var cloud = root.AddChild("烟");
        renderers.Add(cloud.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Cloud(shade);
            r.SortingLayer = SortingLayers.Foreground;
        }));
        var sparks = new List<(Transform Puff, Vector2 To)>();
        foreach (var (to, radius) in Sparks)
        {
            var spark = root.AddChild("烟星");
            renderers.Add(spark.Add<SpriteRenderer>(r =>
            {
                r.Sprite = ProceduralSprites.Circle(radius, shade, SmokeOutline, Palette.Ink);
                r.SortingLayer = SortingLayers.Foreground;
            }));
            sparks.Add((spark.Transform, to));
        }
        root.Add<C_特效>();
        var events = root.Add<C_Ani_事件>(e =>
        {
            e._List_SR = renderers;
            e._淡入淡出时间 = SmokeSeconds;
        });
        root.Add<SmokePlayer>(s =>
        {
            s.Events = events;
            s.Cloud = cloud.Transform;
            s.Sparks = sparks;
        });
    }

    private static Sprite Cloud(Color shade)
    {
        var ppu = Sprite.DefaultPixelsPerUnit;
        var margin = (SmokeOutline * ppu) + ProceduralSprites.Margin + 1f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (at, radius) in CloudDiscs)
        {
            min = Vector2.Min(min, at - new Vector2(radius));
            max = Vector2.Max(max, at + new Vector2(radius));
        }
        var size = (max - min) * ppu + new Vector2(2f * margin);
        var width = (int)MathF.Ceiling(size.X);
        var height = (int)MathF.Ceiling(size.Y);
        // The painter's y runs down; the centre of the cloud's box becomes the pivot.
        var centre = new Vector2(width, height) / 2f;
        var middle = (min + max) / 2f;
        var pivot = new Vector2(0.5f - middle.X * ppu / width, 0.5f - middle.Y * ppu / height);
        return ProceduralSprites.Paint(width, height, p =>
        {
            foreach (var (at, radius) in CloudDiscs)
            {
                var offset = (at - middle) * ppu;
                p.FillCircle(centre + new Vector2(offset.X, -offset.Y), radius * ppu, shade);
            }
            p.Outline(SmokeOutline * ppu, Palette.Ink);
        }, pivot, ppu, "烟雾");
    }

    // Stands in for the puff's animation clip: it calls the same event target a clip would.
    private sealed class SmokePlayer : Component
    {
        public C_Ani_事件 Events = null!;
        public Transform Cloud = null!;
        public List<(Transform Puff, Vector2 To)> Sparks = [];

        protected override void OnStart()
        {
            Cloud.TweenScale(SmokeGrowth, SmokeSeconds).SetTarget(Cloud.Node);
            foreach (var (puff, to) in Sparks)
                puff.TweenMoveLocal(new Vector3(to, 0f), SmokeSeconds).SetTarget(puff.Node);
            Events.F_图层淡出();
            StartRoutine(RemoveWhenFaded());
        }

        private IEnumerator RemoveWhenFaded()
        {
            yield return Wait.Seconds(SmokeSeconds);
            Events.F_销毁();
        }
    }
}
