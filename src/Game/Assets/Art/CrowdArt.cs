using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>The people queueing at 家是本: pastel capsules with a head on top, the men with short hair,
/// the women with a ponytail, in a few coat colours. Feet on the pivot, about 1.7 u tall.</summary>
internal sealed class CrowdArt
{
    private static readonly Color[] Coats =
    [
        Color.FromHex("#F4A7B9"), Color.FromHex("#A7D8C9"), Color.FromHex("#B9B4EC"), Color.FromHex("#F7D59C"), Color.FromHex("#9FC9EE"),
    ];

    private static readonly Color[] Hair = [Palette.Ink, Color.FromHex("#5B3A29"), Color.FromHex("#3A3340")];

    private static readonly ConditionalWeakTable<GameHost, CrowdArt> Cache = new();

    private readonly Sprite[] _men;
    private readonly Sprite[] _women;

    private CrowdArt(SpriteAtlas atlas)
    {
        Shadow = ProceduralSprites.Shadow(new Vector2(0.7f, 0.2f), Palette.Ink, 0.25f, PartPainter.PixelsPerUnit, atlas);
        _men = new Sprite[Coats.Length];
        _women = new Sprite[Coats.Length];
        for (var i = 0; i < Coats.Length; i++)
        {
            var coat = Coats[i];
            var hair = Hair[i % Hair.Length];
            _men[i] = PartPainter.Paint($"人群_男_{i}", new(-0.3f, 0f), new(0.3f, 1.72f), atlas, p => Paint(p, coat, hair, ponytail: false));
            _women[i] = PartPainter.Paint($"人群_女_{i}", new(-0.42f, 0f), new(0.3f, 1.66f), atlas, p => Paint(p, coat, hair, ponytail: true));
        }
    }

    public Sprite Shadow { get; }

    /// <summary>How many coat colours there are; a person's index picks one.</summary>
    public static int Looks => Coats.Length;

    public Sprite Man(int index) => _men[Math.Abs(index) % _men.Length];

    public Sprite Woman(int index) => _women[Math.Abs(index) % _women.Length];

    public static CrowdArt For(GameHost host) => Cache.GetValue(host, h => new CrowdArt(h.Rendering.Atlas));

    // Two dark legs, a capsule coat, a skin head turned a little right and the hair.
    private static void Paint(PartPainter p, Color coat, Color hair, bool ponytail)
    {
        var top = ponytail ? 1.3f : 1.34f;
        p.Capsule(new(-0.08f, 0.08f), new(-0.08f, 0.45f), 0.07f, Palette.Suit);
        p.Capsule(new(0.08f, 0.08f), new(0.08f, 0.45f), 0.07f, Palette.Suit);
        p.Capsule(new(0f, 0.5f), new(0f, 0.98f), 0.24f, coat);
        p.Line(new(0.02f, 0.35f), new(0.02f, 1.15f), 0.02f, MapArt.Shade(coat, 0.25f));
        if (ponytail)
        {
            p.Capsule(new(-0.2f, top + 0.12f), new(-0.34f, top - 0.14f), 0.07f, hair);
            p.Circle(new(-0.16f, top + 0.14f), 0.06f, Palette.RedPen);
        }
        p.Circle(new(0.02f, top), 0.2f, Palette.Skin);
        if (ponytail)
            p.Polygon(hair, new(-0.18f, top), new(-0.12f, top + 0.18f), new(0.05f, top + 0.22f), new(0.2f, top + 0.1f), new(0.12f, top + 0.05f), new(-0.05f, top + 0.08f));
        else
            p.Polygon(hair, new(-0.19f, top - 0.02f), new(-0.16f, top + 0.16f), new(0f, top + 0.22f), new(0.18f, top + 0.14f), new(0.2f, top + 0.06f), new(-0.02f, top + 0.08f), new(-0.1f, top - 0.04f));
        p.Circle(new(0.1f, top - 0.02f), 0.025f, Palette.Ink);
        p.Ellipse(new(0.15f, top - 0.1f), new(0.04f, 0.025f), Palette.Blush);
    }
}
