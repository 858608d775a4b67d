using Engine.Animation;
using Engine.Rendering;

/// <summary>Builds the boy 小明 as a skeletal rig: about 1.6 u tall and 0.7 u wide, facing right
/// (mirror him by his node's scale), his feet on the node's origin so sorting by y works, with an ink
/// shadow at his feet and his five animations. The parts are painted once per engine instance.</summary>
public static class XiaoMingRig
{
    public const string 待机 = "小明待机";
    public const string 移动 = "小明移动";
    public const string 举道具待机 = "小明举道具待机";
    public const string 举起试卷移动 = "小明举起试卷移动";
    public const string 眩晕 = "小明眩晕";

    /// <summary>Raised by both walks at each footfall.</summary>
    public const string FootstepEvent = "event_走路";

    /// <summary>The bone a carried thing hangs from: above his head, between the raised hands. It
    /// follows the body's bob.</summary>
    public const string HandPoint = "hand";

    /// <summary>The name of the exam paper's node.</summary>
    public const string PaperName = "试卷";

    internal const int StarCount = 3;

    private const float HipHeight = 0.47f;
    private const float ShoulderHeight = 0.39f;
    private const float NeckHeight = 0.47f;
    private const float HandHeight = 1.24f;
    // Where the sheet's centre sits above the hand point: its lower edge just under the hands.
    private const float PaperLift = 0.24f;

    // Limbs on the far side are drawn a little darker, so they read as behind.
    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    /// <summary>Makes the rig on a new child node "小明" of <paramref name="parent"/> (which may still be
    /// detached, inside a template) and starts it idling. Returns its skeleton.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var art = XiaoMingArt.For(HostOf(parent));
        var skeleton = parent.AddChild("小明").Add<Skeleton>();
        AddBones(skeleton);
        AddParts(skeleton, art);
        foreach (var animation in XiaoMingAnimations.All)
            skeleton.RegisterAnimation(animation);
        skeleton.State.SetAnimation(0, 待机, loop: true);
        return skeleton;
    }

    /// <summary>The exam paper (a ruled sheet, 0.9 × 0.6 u), hidden until the player code shows it.
    /// Given the node the rig was built under (or the rig's own node) it hangs from the hand point above
    /// his head, moves with his hands and takes the rig's tint; given any other node it sits at the same
    /// height above that node's origin.</summary>
    public static Node BuildPaper(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var art = XiaoMingArt.For(HostOf(parent));
        var lift = new Vector2(0f, PaperLift);
        var skeleton = parent.Get<Skeleton>() ?? parent.Find("小明")?.Get<Skeleton>();
        Node paper;
        if (skeleton?.Bone(HandPoint) is not null)
        {
            paper = skeleton.Attach(HandPoint, PaperName, art.Paper, -5, lift).Node;
        }
        else
        {
            paper = parent.AddChild(PaperName);
            paper.Transform.LocalPosition = new Vector3(new Vector2(0f, HipHeight + HandHeight) + lift, 0f);
            paper.Add<SpriteRenderer>(r => r.Sprite = art.Paper);
        }
        paper.SetActive(false);
        return paper;
    }

    private static void AddBones(Skeleton s)
    {
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("hips", "root", new(0f, HipHeight));
        s.AddBone("legFar", "hips", new(-0.06f, 0.01f));
        s.AddBone("legNear", "hips", new(0.07f, 0.01f));
        s.AddBone("torso", "hips", Vector2.Zero);
        s.AddBone("backpack", "torso", new(-0.2f, 0.24f));
        s.AddBone("armFar", "torso", new(-0.06f, ShoulderHeight));
        s.AddBone("armNear", "torso", new(0.07f, ShoulderHeight));
        s.AddBone("scarf", "torso", new(0f, 0.46f));
        s.AddBone("scarfTail", "scarf", new(-0.16f, 0f), rotation: -35f);
        s.AddBone("head", "torso", new(0f, NeckHeight));
        s.AddBone("cowlick", "head", new(-0.03f, 0.635f));
        s.AddBone("stars", "head", new(0f, 0.8f));
        for (var i = 0; i < StarCount; i++)
            s.AddBone("star" + i, "stars", Vector2.Zero);
        s.AddBone(HandPoint, "torso", new(0.01f, HandHeight));
    }

    // Back to front. The raised near arm goes behind the head: the hands come up past his ears.
    private static void AddParts(Skeleton s, XiaoMingArt art)
    {
        s.Attach(null, "shadow", art.Shadow, -20);
        var farUp = s.Attach("armFar", "armFarUp", art.ArmUpFar, -4, visible: false);
        var far = s.Attach("armFar", "armFar", art.Arm, 1);
        var farLeg = s.Attach("legFar", "legFar", art.Leg, 2);
        s.Attach("backpack", "backpack", art.Backpack, 3);
        s.Attach("scarfTail", "scarfTail", art.ScarfTail, 4);
        s.Attach("legNear", "legNear", art.Leg, 5);
        s.Attach("torso", "torso", art.Torso, 6);
        s.Attach("armNear", "armNearUp", art.ArmUpNear, 7, visible: false);
        s.Attach("scarf", "scarf", art.Scarf, 8);
        s.Attach("cowlick", "cowlick", art.Cowlick, 9);
        s.Attach("head", "head", art.Head, 10);
        s.Attach("head", "eyes", art.Eyes, 11);
        s.Attach("head", "eyesDizzy", art.DizzyEyes, 11, visible: false);
        s.Attach("head", "mouth", art.Mouth, 11);
        s.Attach("head", "mouthDizzy", art.DizzyMouth, 11, visible: false);
        s.Attach("armNear", "armNear", art.Arm, 12);
        for (var i = 0; i < StarCount; i++)
            s.Attach("star" + i, "star" + i, art.Star, 13, visible: false);
        foreach (var part in new[] { farUp, far, farLeg })
            s.SetPartColor(part, FarSide);
    }

    private static GameHost HostOf(Node node) =>
        node.Host ?? GameHost.Current ?? throw new InvalidOperationException($"'{node.Path}': no engine instance to paint the boy for");
}
