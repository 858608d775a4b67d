using Engine.Rendering;

/// <summary>The object template "Effects/光束": a beam as an editor would lay it out. Under the root
/// sit the emitter (a glow line, a core line and an edge of sparks as its children), the target
/// and the impact burst. The emitter starts at the root, the target 6 units to the right; callers
/// move them (or use <see cref="BeamEmitter.F_SetTarget"/>). The beam is permanent; set a lifetime
/// for a timed one and play it again.</summary>
public static class BeamTemplate
{
    public const string Path = "Effects/光束";

    private const float GlowWidth = 0.7f;
    private const float CoreWidth = 0.22f;
    private const float SparkRate = 24f;
    private const float SparkLife = 0.45f;
    private const float SparkSpeed = 0.8f;
    private const float SparkSize = 0.16f;
    private const float BurstRate = 40f;
    private const float BurstLife = 0.35f;
    private const float BurstSpeed = 2.2f;
    private const float BurstSize = 0.22f;
    private const float SparkPixels = 32f;
    private static readonly Vector3 TargetStart = new(6f, 0f, 0f);

    private static readonly Color Glow = Color.FromHex("#6FE3FF");
    private static readonly Color Core = Color.FromHex("#FFFDF2");
    private static readonly Color Spark = Color.FromHex("#B8F3FF");

    /// <summary>Registers the template; the game's boot calls it once.</summary>
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static void Build(Node root)
    {
        var dot = ProceduralSprites.Circle(0.5f, Color.White, pixelsPerUnit: SparkPixels, name: "beam-spark");
        var target = root.AddChild("Target");
        target.Transform.LocalPosition = TargetStart;

        var emitter = root.AddChild("BeamEmitter");
        AddLine(emitter, "Glow", 0, GlowWidth, KeyCurve.Linear(1f, 0.75f), ColorGradient.Linear(Glow.WithAlpha(0.35f), Glow.WithAlpha(0.6f)));
        AddLine(emitter, "Core", 1, CoreWidth, KeyCurve.Constant(1f), ColorGradient.Constant(Core));
        emitter.AddChild("Edge").Add<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Edge;
            p.RateOverTime = SparkRate;
            p.Lifetime = SparkLife;
            p.StartSpeed = SparkSpeed;
            p.StartSize = SparkSize;
            p.StartColor = Spark;
            p.SizeOverLifetime = KeyCurve.Linear(1f, 0.2f);
            p.ColorOverLifetime = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f));
            p.Sprite = dot;
            p.SortingLayer = SortingLayers.Foreground;
            p.SortingOrder = 2;
        });

        var hit = root.AddChild("HitFX");
        hit.Add<ParticleSystem>(p =>
        {
            p.RateOverTime = BurstRate;
            p.Lifetime = BurstLife;
            p.StartSpeed = BurstSpeed;
            p.StartSize = BurstSize;
            p.StartColor = Core;
            p.SizeOverLifetime = KeyCurve.Linear(1f, 0f);
            p.ColorOverLifetime = ColorGradient.Linear(Color.White, Glow.WithAlpha(0f));
            p.Sprite = dot;
            p.SortingLayer = SortingLayers.Foreground;
            p.SortingOrder = 3;
        });

        var beam = emitter.Add<BeamEmitter>(b =>
        {
            b.beamTarget = target.Transform;
            b.beamTargetHitFX = hit;
        });
        beam.AssignChildBeamsToArray();
        beam.AssignBeamThickness();
    }

    private static void AddLine(Node emitter, string name, int order, float width, KeyCurve curve, ColorGradient colors) =>
        emitter.AddChild(name).Add<LineRenderer>(l =>
        {
            l.WidthMultiplier = width;
            l.WidthCurve = curve;
            l.ColorGradient = colors;
            l.SortingLayer = SortingLayers.Foreground;
            l.SortingOrder = order;
        });
}
