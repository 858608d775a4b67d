namespace Engine.Animation;

/// <summary>An animation resolved against one skeleton: the bone or part index of each timeline
/// (-1 when the rig has no such bone), so applying a pose looks nothing up by name.</summary>
internal sealed class BoundAnimation(SkeletonAnimation animation)
{
    public SkeletonAnimation Animation { get; } = animation;

    public int[] Targets { get; set; } = [];

    /// <summary>Bones and parts of the rig when it was resolved; a grown rig resolves again.</summary>
    public (int Bones, int Parts) Stamp { get; set; } = (-1, -1);
}
