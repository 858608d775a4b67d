using Engine.Core;

namespace Engine.Animation;

/// <summary>One joint of a <see cref="Skeleton"/>: a child node whose local transform the skeleton
/// writes every frame from its setup pose and the playing animations. Parts hang below its node.</summary>
public sealed class Bone
{
    internal Bone(string name, Node node, Bone? parent, int index, BonePose setup)
    {
        Name = name;
        Node = node;
        Parent = parent;
        Index = index;
        SetupPose = setup;
        Pose = setup;
    }

    /// <summary>The name animations key it by (also its node's name).</summary>
    public string Name { get; }

    /// <summary>The node it moves; other objects may be parented here to follow the bone.</summary>
    public Node Node { get; }

    /// <summary>The bone it hangs from; null for one on the rig's own node.</summary>
    public Bone? Parent { get; }

    /// <summary>The pose with no animation playing; animations key offsets from it.</summary>
    public BonePose SetupPose { get; set; }

    /// <summary>The pose written to the node last frame.</summary>
    public BonePose Pose { get; internal set; }

    internal int Index { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
