using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace FrameBench;

/// <summary>The measured scene: a few hundred sprites, a screen of Chinese text and one half-closed
/// circle wipe. Both the engine and the bare loop draw exactly these, from one atlas page as the game
/// does, or from three textures of their own.</summary>
internal static class BenchScene
{
    public const int SpriteCount = 300;
    public const float TextSize = 28f;
    public const float WipeRadius = 0.5f;

    public static readonly string[] Lines =
    [
        "小明！都八点五十了！九点就要上课了！",
        "要是现在才七点就好了……按F举起试卷。",
        "走到东西旁按Q答题，你写下的答案会变成真的。",
        "包子豆浆，十块一份！不吃早饭走不动哦。",
        "告示：请填满一百斤再通过。一百斤上哪儿找？",
        "十斤一个，三块一斤！保熟！不熟不要钱！",
        "钢卷刹不住了！用电磁铁！摇杆挪磁铁。",
        "站住！同学，现在几点？五千块，我就当没看见。",
        "穿过商业街就到学校了！家是本门口排起了长队。",
        "冰冰凉凉，脚步轻快！浑身是劲！谁挡谁晕！",
        "现在是8:50，拥有资金:12元。随堂小测，交卷。",
        "铛——九点了。完了完了，全完了！重新开始。",
    ];

    /// <summary>Three painted sprites, the way the game's art is made: into <paramref name="atlas"/>,
    /// or each on a texture of its own when it is null.</summary>
    public static Sprite[] PaintSprites(SpriteAtlas? atlas) =>
    [
        ProceduralSprites.Circle(0.6f, Color.FromHex("#3FA34D"), 0.05f, Color.FromHex("#2B2233"), atlas: atlas),
        ProceduralSprites.RoundedRect(new Vector2(1.2f, 0.9f), 0.15f, Color.FromHex("#E8A87C"), 0.05f, Color.FromHex("#2B2233"), atlas: atlas),
        ProceduralSprites.Capsule(new Vector2(0.7f, 1.6f), Color.FromHex("#3C6FD1"), 0.05f, Color.FromHex("#2B2233"), atlas: atlas),
    ];

    /// <summary>Where sprite i stands, in world units inside a 17.8 x 10 view.</summary>
    public static Vector2 SpritePosition(int i)
    {
        var rng = new Random(1000 + i);
        return new Vector2((float)(rng.NextDouble() * 16.0 - 8.0), (float)(rng.NextDouble() * 9.0 - 4.5));
    }

    /// <summary>Top-left corner of text line i in screen pixels.</summary>
    public static Vector2 LinePosition(int i) => new(40, 40 + i * 50);

    /// <summary>Builds the scene on an engine instance.</summary>
    public static void Build(GameHost host, bool oneAtlas)
    {
        var cam = host.Spawn("Camera").Add<Camera>(c => c.OrthographicSize = 5f);
        cam.Transform.LocalPosition = new Vector3(0, 0, -15);
        var sprites = PaintSprites(oneAtlas ? host.Rendering.Atlas : null);
        var world = host.Spawn("World");
        for (var i = 0; i < SpriteCount; i++)
        {
            var node = world.AddChild($"s{i}");
            node.Transform.LocalPosition = new Vector3(SpritePosition(i), 0);
            var sprite = sprites[i % sprites.Length];
            node.Add<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.SortingOrder = i;
            });
        }

        var canvasNode = host.Spawn("Canvas");
        canvasNode.Add<Canvas>(c => c.SortingOrder = 100);
        canvasNode.Add<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = Vector2.Zero;
        });
        for (var i = 0; i < Lines.Length; i++)
        {
            var line = canvasNode.AddChild($"line{i}");
            var at = LinePosition(i);
            line.Add<RectTransform>(r =>
            {
                r.AnchorMin = new Vector2(0, 1);
                r.AnchorMax = new Vector2(0, 1);
                r.Pivot = new Vector2(0, 1);
                r.AnchoredPosition = new Vector2(at.X, -at.Y);
                r.SizeDelta = new Vector2(1200, 40);
            });
            var text = Lines[i];
            line.Add<Text>(t =>
            {
                t.Content = text;
                t.FontSize = TextSize;
                t.Color = Color.FromHex("#FFF8E7");
            });
        }
        var wipe = canvasNode.AddChild("wipe");
        wipe.Add<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = Vector2.Zero;
        });
        var material = new Material("circle", Shaders.CircleMask);
        material.SetFloat("_Radius", WipeRadius);
        material.SetFloat("_OutLineThickness", 1f);
        wipe.Add<Image>(i =>
        {
            i.Color = Color.FromHex("#2B2233");
            i.Material = material;
        });
    }
}
